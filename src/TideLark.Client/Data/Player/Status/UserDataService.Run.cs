namespace TideLark.Data.Player;

// State that is never saved and starts over with every run.
partial class UserDataService
{
    /// <summary>A call for help with a raid, received through the chat's notices.</summary>
    public sealed class RaidCallTokenData
    {
        public string Token { get; set; } = "";
        public string UserId { get; set; } = "";
    }

    public const int SPQUEST_CALL_UPDATE_SEC = 30;

    readonly HashSet<int> m_raidIDs = [];
    double m_SPQuestCallLastUpdate = double.NegativeInfinity;

    public bool IsHomeOpeningAction { get; private set; } = true;
    public bool IsHomeNoticeWebView { get; set; }

    public int LastPlayMainQuestID { get; set; }
    public int LastPlayTowerFloorNo { get; set; }
    public int LastPlayEventQuestID { get; set; }
    public int LastPlayAnotherQuestID { get; set; }

    public bool RaidAPRecoverable { get; set; }
    public bool IsRaidCall { get; set; }
    public List<RaidCallTokenData> RaidCallTokens { get; } = [];

    public List<UserSPQuestMainDataEntity>? SPQuestList { get; set; }
    public bool IsSPQuestCall => SPQuestList is { Count: > 0 };

    public void EnableHomeOpeningAction() => IsHomeOpeningAction = true;

    public void DisableHomeOpeningAction() => IsHomeOpeningAction = false;

    public bool IsRaidMoviePlayed(int raidId) => m_raidIDs.Contains(raidId);

    public void SetRaidMoviePlayed(int raidId) => m_raidIDs.Add(raidId);

    public List<UserSPQuestMainDataEntity>? GetSPQuestList() => SPQuestList;

    /// <summary>Tells whether any SP quest is on offer, asking the server only when the last answer is stale.</summary>
    public void GetSPQuestCall(Action<bool>? callback)
    {
        if (FrameClock.PreciseNow - m_SPQuestCallLastUpdate <= SPQUEST_CALL_UPDATE_SEC)
        {
            callback?.Invoke(IsSPQuestCall);
            return;
        }

        m_SPQuestCallLastUpdate = FrameClock.PreciseNow;
        GameApiManager.Instance.APICall_GetSPQuest(response =>
        {
            if (response.Content.IsSuccess)
                SPQuestList = [.. response.Content.data?.datas ?? []];
            callback?.Invoke(IsSPQuestCall);
        });
    }
}
