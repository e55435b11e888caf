using static TideLark.Const.Battle;

namespace TideLark.Battles.Flow;

// Reports the end of a battle to the server.
partial class BattleWaveManager
{
    // The values of "is_fail". A time-up counts as a loss.
    public const int WinCode = 0;
    public const int LoseCode = 1;
    public const int RetireCode = 2;

    /// <summary>Hears whether the run was closed, the answer's status and the closed run's log.</summary>
    delegate void ClearCallback(bool isSuccess, int status, LogQuest? log);

    /// <summary>Closes the run of one kind of quest.</summary>
    interface IQuestClearAPI
    {
        void Call(ClearReport report, ClearCallback callback);
    }

    /// <summary>Sends the clear request of a battle type; a type that has none never calls back.</summary>
    /// <param name="survivors">The deck's units, the guest among them, that have not fallen.</param>
    /// <param name="battleTime">In logic frames; only the arena sends it.</param>
    public static void CallQuestClearAPI(
        int questId,
        BattleType type,
        int result,
        int survivors,
        CheckBattleData log,
        int battleTime,
        Action<bool>? callback,
        bool noErrorHandling
    )
    {
        Manager.RaidEncount = null;
        var code = BattleUtility.ObtainStruggleErrorCode(Manager.Challenge, UserDataService.Instance.LoginKey);
        if (type == BattleType.Arena)
        {
            GameApiManager.Instance.APICall_PostArenaClear(
                code,
                (ResultType)result,
                log,
                battleTime,
                noErrorHandling,
                answer => callback?.Invoke(answer.Content.IsSuccess)
            );
            return;
        }
        CreateQuestClearAPI(type)
            ?.Call(new(code, questId, survivors, result, log, noErrorHandling), (isSuccess, _, closed) =>
            {
                if (closed?.raids is [var raid, ..])
                    Manager.RaidEncount = new()
                    {
                        raid_id = raid.raid_id,
                        raid_no = raid.raid_no,
                        lv = raid.lv,
                    };
                callback?.Invoke(isSuccess);
            });
    }

    /// <summary>Gives the battle up. The log goes as it is, with nothing filled in.</summary>
    public void RetireCallAPI()
    {
        if (Decide(Ending.Retire))
            Report(RetireCode, battleTime: 0);
    }

    static IQuestClearAPI? CreateQuestClearAPI(BattleType type) =>
        type switch
        {
            BattleType.Quest => new MainQuestClearAPI(),
            BattleType.SpQuest => new SPQuestClearAPI(),
            BattleType.Tower => new TowerQuestClearAPI(),
            BattleType.EventQuest => new EventQuestClearAPI(),
            BattleType.AnotherQuest => new AnotherQuestClearAPI(),
            _ => null,
        };

    static void Report(int result, int battleTime) =>
        CallQuestClearAPI(
            Manager.GetQuestID,
            Manager.BattleType,
            result,
            Roster.PlayerDeckInitialNum - Roster.PlayerDeadCount,
            Manager.CheckBattleData,
            battleTime,
            callback: null,
            noErrorHandling: false
        );

    void FillLog(List<BattleCharacter> units)
    {
        var log = Manager.CheckBattleData;
        (log.wave_num, log.frame) = (CurrentWave, TotalElapsedFrame);
        log.skill_buttons = [.. Manager.CriticalSkillLog.LogList];
        log.unit_datas =
        [
            .. units.Select(unit => new CheckBattleUnit
            {
                battle_id = unit.BattleId,
                hp = unit.CharacterData.HP,
                ep = unit.CharacterData.EP,
            }),
        ];
    }

    /// <summary>What the clear requests of all quest kinds are made from.</summary>
    sealed record ClearReport(
        string Code,
        int QuestId,
        int Survivors,
        int Result,
        CheckBattleData Log,
        bool NoErrorHandling
    );

    /// <summary>A clear request, given its operation and the way to its answer's content.</summary>
    abstract class QuestClearAPI<TResponse, TData>(
        Action<string, int, int, int, CheckBattleData, bool, Action<TResponse>> send,
        Func<TResponse, ResponseData<TData>> contentOf
    ) : IQuestClearAPI
        where TData : QuestClearData
    {
        public void Call(ClearReport report, ClearCallback callback) =>
            send(
                report.Code,
                report.QuestId,
                report.Survivors,
                report.Result,
                report.Log,
                report.NoErrorHandling,
                response =>
                {
                    var answer = contentOf(response);
                    callback(answer.IsSuccess, answer.status, answer.data?.Log);
                }
            );
    }

    sealed class MainQuestClearAPI()
        : QuestClearAPI<ResponseQuestClear, QuestClear>(GameApiManager.Instance.APICall_PostQuestClear, answer =>
            answer.Content
        );

    sealed class SPQuestClearAPI()
        : QuestClearAPI<ResponseSPQuestClear, SPQuestClear>(GameApiManager.Instance.APICall_PostSPQuestClear, answer =>
            answer.Content
        );

    sealed class TowerQuestClearAPI()
        : QuestClearAPI<ResponseTowerQuestClear, TowerQuestClear>(
            GameApiManager.Instance.APICall_PostTowerQuestClear,
            answer => answer.Content
        );

    sealed class EventQuestClearAPI()
        : QuestClearAPI<ResponseEventQuestClear, EventQuestClear>(
            GameApiManager.Instance.APICall_PostEventQuestClear,
            answer => answer.Content
        );

    sealed class AnotherQuestClearAPI()
        : QuestClearAPI<ResponseAnotherQuestClear, AnotherQuestClear>(
            GameApiManager.Instance.APICall_PostAnotherQuestClear,
            answer => answer.Content
        );
}
