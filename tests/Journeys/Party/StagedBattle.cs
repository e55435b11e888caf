/*
 * Brings a quest to its result screen with a chosen outcome and made-up scores. Play starts the
 * quest on the server, puts the returned log and the scores from AwardPoints into the
 * BattleManager singleton, reports the quest cleared and then opens the result view. The start
 * answer has to come first, because the log it carries supplies the members and the guest that
 * AwardPoints scores.
 */
using TideLark.Server;
using TideLark.Testing;
using static TideLark.Const.Battle;

namespace TideLark.Journeys.Party;

/// <summary>Runs a main quest against the server without fighting it, so that a journey can choose the outcome.</summary>
static class StagedBattle
{
    public const int Quest = UserQuestDataService.FIRST_QUEST;

    /// <summary>
    /// The first member deals the most damage and the member at <paramref name="assistant"/> assists most. Ends on the
    /// result screen.
    /// </summary>
    public static LogQuest Play(
        this Game game,
        ResultType result,
        int[] party,
        bool withGuest = false,
        Action<LogQuest>? change = null,
        int quest = Quest,
        int assistant = 1
    )
    {
        var guestId = withGuest
            ? game.Server.WithPlayer(game.Server.CreatePlayer(Preset.Veteran), guest => guest.Id)
            : "";
        QuestStartData? start = null;
        GameApiManager.Instance.APICall_PostQuestStart(quest, party, guestId, new int[party.Length], answer =>
            start = answer.Content.data
        );
        // The answer comes through a callback, so the game runs on until it has filled start; the
        // null-forgiving reads below rely on this wait.
        game.Until(() => start?.Log is not null);

        var (battle, log) = (BattleManager.Instance, start!.Log!);
        battle.Initialize(quest, BattleType.Quest, 0, isQuestClear: true, isComeBack: false);
        (battle.Challenge, battle.ResultData.LogQuest, battle.ResultData.Result) = (start.challenge_code, log, result);
        (battle.ResultData.FriendNickName, battle.ResultData.FriendRank) = (log.friend_nickname, log.friend_rank_id);
        AwardPoints(battle, log, quest, assistant);

        var isOver = false;
        // Only Win sends the win code; any other ResultType is reported to the server as a loss.
        var code = result == ResultType.Win ? BattleWaveManager.WinCode : BattleWaveManager.LoseCode;
        BattleWaveManager.CallQuestClearAPI(
            quest,
            BattleType.Quest,
            code,
            party.Length,
            new(),
            0,
            ok => isOver = ok,
            false
        );
        // isOver takes the callback's own flag, so a clear answered with false does not end this
        // wait.
        game.Until(() => isOver).Settle();
        // The change runs after the clear has been answered and before the view opens, so it
        // alters what the screen is given and not what was reported.
        change?.Invoke(log);
        QuestResultView.Show();
        game.WaitFor(ViewId.QuestResult);
        return log;
    }

    static void AwardPoints(BattleManager battle, LogQuest log, int quest, int assistant)
    {
        // Damage falls with the slot: 12000, 6000, 4000 and so on. With assistant 1 the support
        // points run 0, 900, 200, 300, so 900 stays the highest for slots below 9.
        foreach (var (slot, member) in log.deck_info.Index())
            battle.ResultPoint[slot] = new()
            {
                CardID = member.card_id,
                Order = log.deck_info.Count - slot,
                BasePoint = 12_000 / (slot + 1),
                SupportPoint = slot == assistant ? 900 : 100 * slot,
            };
        // The guest is keyed by card id where members are keyed by slot. Its 9000 points fall
        // between the first member's 12000 and the second's 6000.
        if (log.friend_card_info is { } guest)
            battle.ResultPoint[guest.card_id] = new()
            {
                CardID = guest.card_id,
                Order = 6,
                IsSupport = true,
                BasePoint = 9000,
            };
        foreach (
            var (order, enemy) in MasterQuestDataService.Instance.GetQuestMaster(quest)!.GetEnemyDatas(quest).Index()
        )
            battle.ResultPointEnemy[order] = new()
            {
                CardID = enemy.EnemyId,
                Order = order,
                BasePoint = 700 * (order + 1),
            };
    }
}
