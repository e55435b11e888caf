/*
 * Combines a player's mission record with its master entry into the values that mission rows and
 * the beginner popup display. The constructor works everything out once, so later changes to the
 * record or the player's rank don't show here; only IsReceived changes afterwards, through
 * Receive.
 */
using ActionType = TideLark.Data.Master.MasterMissionDataService.ActionType;

namespace TideLark.Rewards;

/// <summary>One mission as a list shows it: its row, its reward and how far the player has come.</summary>
public sealed class MissionParam
{
    public MissionParam(MissionInfo info, Action<MissionParam>? callback)
    {
        var missions = MasterMissionDataService.Instance;
        // An unknown mission gets an empty entry carrying just its id, so Master is never null.
        Master = missions.GetMission(info) ?? new MasterMissionDataEntity { id = info.mission_id };
        (RewardType, RewardId, RewardCount) = (Master.item_type, Master.item_id, Master.item_num);
        IsClear = info.is_clear != 0;
        IsReceived = info.receipt_ts != 0;
        IsProgressBar = missions.IsProgressBarEnable(Master);
        // A mission without a bar counts as a goal of 1, so it reads 0 of 1 or 1 of 1.
        Norma = IsProgressBar ? Master.condition_value : 1;
        // The order matters: a cleared mission shows its full goal whatever count is stored. A
        // level mission takes the player's rank instead of the stored count, so goal 10 at rank 7
        // gives 7 and a rate of 0.7.
        NormaCurrent =
            IsClear ? Norma
            : !IsProgressBar ? 0
            : missions.GetCondition(Master) is { action_type: (int)ActionType.ACTION_USER_LEVEL }
                ? UserDataService.Instance.UserRank
            : info.condition_value;
        ButtonCallback = callback;
    }

    public MasterMissionDataEntity Master { get; }
    public int RewardType { get; }
    public int RewardId { get; }
    public int RewardCount { get; }
    public bool IsClear { get; }
    public bool IsReceived { get; private set; }
    public bool CanReceive => IsClear && !IsReceived;
    public bool IsProgressBar { get; }
    public int Norma { get; }
    public int NormaCurrent { get; }
    public Action<MissionParam>? ButtonCallback { get; }

    public int MissionType => Master.mission_type;
    public int GroupSeqNo => Master.group_seq_no;
    public int NormaType => Master.condition_type;
    public float AchievementRate => Norma < 1 ? 0 : (float)NormaCurrent / Norma;

    public void Receive() => IsReceived = true;
}
