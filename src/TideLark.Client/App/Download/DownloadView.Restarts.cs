/*
 * Gives ConfirmBattleReturn one way to ask the server for an unfinished quest run, whatever kind
 * of quest it was. CreateQuestRestartAPI picks the caller for the battle type, and its Call sends
 * the request of that kind. The answers differ in type, so each passes through Report, which
 * flattens it into the arguments of one RestartCallback. Arena runs have another kind of log and
 * are requested by ConfirmBattleReturn itself.
 */
namespace TideLark.App;

partial class DownloadView
{
    /// <summary>Hears whether the run was handed out again, the answer's status, and the run's challenge and log.</summary>
    delegate void RestartCallback(bool isSuccess, int status, string challenge, LogQuest? log);

    /// <summary>Asks the server for the unfinished run of one kind of quest.</summary>
    interface IQuestRestartAPI
    {
        /// <summary>
        /// The callback has to run on failure too, as ConfirmBattleReturn waits for it before it
        /// goes on.
        /// </summary>
        void Call(RestartCallback callback);
    }

    /// <summary>
    /// Null means that this kind has no quest restart; ConfirmBattleReturn then leaves by the
    /// default exit.
    /// </summary>
    static IQuestRestartAPI? CreateQuestRestartAPI(Battle.BattleType type) =>
        type switch
        {
            Battle.BattleType.Quest => new MainQuestRestartAPI(),
            Battle.BattleType.SpQuest => new SPQuestRestartAPI(),
            Battle.BattleType.Tower => new TowerQuestRestartAPI(),
            Battle.BattleType.EventQuest => new EventQuestRestartAPI(),
            Battle.BattleType.AnotherQuest => new AnotherQuestRestartAPI(),
            _ => null,
        };

    /// <summary>
    /// An answer without data gives an empty challenge and a null log, so the receiver must test
    /// the log as well as isSuccess.
    /// </summary>
    static void Report<T>(ResponseData<T> answer, RestartCallback callback)
        where T : QuestStartData =>
        callback(answer.IsSuccess, answer.status, answer.data?.challenge_code ?? "", answer.data?.Log);

    sealed class MainQuestRestartAPI : IQuestRestartAPI
    {
        public void Call(RestartCallback callback) =>
            GameApiManager.Instance.APICall_PostQuestRestart(answer => Report(answer.Content, callback));
    }

    sealed class SPQuestRestartAPI : IQuestRestartAPI
    {
        public void Call(RestartCallback callback) =>
            GameApiManager.Instance.APICall_PostSPQuestRestart(answer => Report(answer.Content, callback));
    }

    sealed class TowerQuestRestartAPI : IQuestRestartAPI
    {
        public void Call(RestartCallback callback) =>
            GameApiManager.Instance.APICall_PostTowerQuestRestart(answer => Report(answer.Content, callback));
    }

    sealed class EventQuestRestartAPI : IQuestRestartAPI
    {
        public void Call(RestartCallback callback) =>
            GameApiManager.Instance.APICall_PostEventQuestRestart(answer => Report(answer.Content, callback));
    }

    sealed class AnotherQuestRestartAPI : IQuestRestartAPI
    {
        public void Call(RestartCallback callback) =>
            GameApiManager.Instance.APICall_PostAnotherQuestRestart(answer => Report(answer.Content, callback));
    }
}
