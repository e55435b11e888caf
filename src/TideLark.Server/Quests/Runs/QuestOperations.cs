/*
 * Carries a run from start to result. Start checks access, rolls the spoils, reads the party and
 * guest, takes the stamina and stores the log in QuestRun next to an open battle. Restart answers
 * with that stored log, and Clear closes the battle, then grants what the log holds or answers
 * with an empty log after a loss. Skip does it all in one call for a ticket, without a battle or a
 * stored run. The routes of all kinds lead to the same handlers, which ask QuestKind for what
 * differs.
 */
namespace TideLark.Server;

/// <summary>Starts, resumes, closes and skips the runs of every kind of quest. The server never replays a battle.</summary>
static class QuestOperations
{
    /// <summary>The party and a guest.</summary>
    const int MostSurvivors = Decks.Size + 1;

    /// <summary>
    /// Stamina is spent only once the quest, the party and the guest have passed their checks. In
    /// the tower a "friend_id" is ignored, so its log stays without a guest.
    /// </summary>
    [Post("/quest/start")]
    [Post("/quest-sp/start")]
    [Post("/tower/start")]
    [Post("/quest-event/start")]
    [Post("/quest-another/start")]
    static QuestStartData Start(Call call)
    {
        var (player, kind) = (call.Player, QuestKind.Of(call));
        var quest = kind.Read(call);
        player.RequireAccess(kind, quest);
        var log = player.RollSpoils<LogQuestTower>(kind, quest);
        (log.quest_id, log.floor, log.card_exp) = (quest.Id, quest.Row.Floor, quest.Row.card_exp);
        (log.battle_seed_logic_value, log.battle_seed_view_value) = ((uint)call.Random.Next(), call.Random.Next());
        log.deck_info = call.ReadParty();
        if (kind.Type != QuestType.Tower && call.Form.OptionalText("friend_id") is { Length: > 0 } guestId)
            Invite(call, guestId, log);

        player.Spend(Stamina.Quest, quest.Row.use_ap);
        player.SaveDeck(kind.DeckType, log.DeckInfos);
        player.Count(kind.StartAction, 1, quest.Id);
        // Restart and Clear work from this log, so it must be complete by now. It replaces the log
        // of the run before.
        player.State<QuestRun>().Log = log;
        return Announce(kind, log, OpenBattle.Open(player, kind.BattleType, quest.Id));
    }

    /// <summary>
    /// Rolls and spends nothing: the player gets the same spoils, seeds and party as at the start,
    /// with the challenge of the battle that is still open.
    /// </summary>
    [Post("/quest/restart")]
    [Post("/quest-sp/restart")]
    [Post("/tower/restart")]
    [Post("/quest-event/restart")]
    [Post("/quest-another/restart")]
    static QuestStartData Restart(Call call)
    {
        var kind = QuestKind.Of(call);
        var challenge = OpenBattle.Require(call.Player, kind.BattleType, kind.NotStarted);
        return Announce(kind, call.Player.State<QuestRun>().Log, challenge);
    }

    [Post("/quest/clear")]
    [Post("/quest-sp/clear")]
    [Post("/tower/clear")]
    [Post("/quest-event/clear")]
    [Post("/quest-another/clear")]
    static QuestClearData Clear(Call call)
    {
        var (player, kind) = (call.Player, QuestKind.Of(call));
        // Closing comes before the log is read, because QuestRun keeps its last log after a run
        // has ended; the open battle is what shows that a run is under way.
        OpenBattle.Close(call, kind.BattleType, kind.NotStarted);
        var log = player.State<QuestRun>().Log;
        // The spoils were rolled for the quest that was started, so a result that names another
        // one is refused.
        Refusal.Unless(call.Form.Int(kind.IdField) == log.quest_id, kind.NotStarted);
        var survivors = call.Form.Int("deck_result_num", max: MostSurvivors);
        var isWon = call.Form.Int("is_fail", max: (int)Battle.ResultType.TimeUp) == (int)Battle.ResultType.Win;

        // Only Win pays out; any other accepted result counts as a loss. The bare log then has no
        // stars, which RecordAttempt takes as a failed attempt, and it shows the client none of
        // the spoils that were rolled.
        if (isWon)
            Reward(player, kind, kind.Read(call), log, survivors);
        else
            log = new()
            {
                quest_id = log.quest_id,
                floor = log.floor,
                rewards = [],
                first_rewards = [],
            };
        player.RecordAttempt(kind.Type, log.quest_id, log.star);
        return player.Changes(kind.Cleared(log));
    }

    [Post("/quest/ticket")]
    [Post("/quest-sp/ticket")]
    [Post("/tower/ticket")]
    [Post("/quest-event/ticket")]
    [Post("/quest-another/ticket")]
    static QuestTicketData Skip(Call call)
    {
        var (player, kind) = (call.Player, QuestKind.Of(call));
        var quest = kind.Read(call);
        player.RequireAccess(kind, quest);
        // Plain floors are refused before the star check, so they get their own error code.
        Refusal.If(IsPlainFloor(call, quest), ERR_QUEST_TOWER_IS_NOT_LOOP_FLOOR);
        Refusal.Unless(player.State<QuestBook>().Find(kind.Type, quest.Id) is { IsStarMax: true }, kind.NoTicket);
        player.Charge(Goods.Item(ItemID.AdventureTicket));
        player.Spend(Stamina.Quest, quest.Row.use_ap);

        // No party went, so the cards' share comes as points to spend on any of them.
        var log = player.RollSpoils<LogQuestTicket>(kind, quest);
        (log.is_ticket, log.star, log.exp_point_almighty) = (1, QuestProgress.MAX_STAR, quest.Row.exp_point_almighty);
        // A skipped run counts as started too, as GrantSpoils goes on to count it as won.
        player.Count(kind.StartAction, 1, quest.Id);
        player.GrantSpoils(kind, quest, log);
        return player.Changes(kind.Skipped(log));
    }

    static QuestStartData Announce(QuestKind kind, LogQuestTower log, string challenge)
    {
        var answer = kind.Started(log);
        answer.challenge_code = challenge;
        return answer;
    }

    /// <summary>Whether a quest is a tower floor that does not end a lap; such a floor has no stars to miss.</summary>
    static bool IsPlainFloor(Call call, QuestSheet quest) =>
        quest.Row is MasterTowerQuestDataEntity tower
        && !MasterTowerQuestDataEntity.IsLoopFloor(
            tower.floor,
            call.Masters.Global(GlobalDataId.QUEST_TOWER_LOOP_FLOOR)
        );

    /// <summary>
    /// Decides whether a quest may be played, for Start and Skip alike. SP quests depend only on
    /// their group being open, and the side-by-side chapters have no condition here. The rest need
    /// the quest before them cleared, if there is one.
    /// </summary>
    static void RequireAccess(this Account player, QuestKind kind, QuestSheet quest)
    {
        var isNext = quest.Previous is null || player.State<QuestBook>().HasCleared(kind.Type, quest.Previous.QuestId);
        switch (quest.Row)
        {
            case MasterSPQuestDataEntity special:
                var stage = player
                    .Call.Masters.Get<MasterSPQuestMainData>()
                    .Find(row => row.type_id == special.type_id && row.stage_id == special.stage_id);
                // An open key period or a running timetable is enough: the group is closed only
                // when both times are 0.
                Refusal.If(
                    stage is null || player.SPGroup(stage) is { open_ticket_end_ts: 0, end_ts: 0 },
                    ERR_QUEST_SP_OPEN
                );
                break;
            // These chapters stand side by side.
            case MasterEventQuestDataEntity { episode_id: 1 }:
            // Main quests use this row type as well, so without the check on the kind the first
            // main chapter would lose its order.
            case MasterMainQuestDataEntity { episode_id: 1 } when kind.Type == QuestType.Another:
                break;
            default:
                Refusal.Unless(isNext && quest.Row is not MasterMainQuestDataEntity { IsTutorialOrArena: true });
                break;
        }
    }

    static void Invite(Call call, string guestId, LogQuest log)
    {
        var guest = call.Find(guestId);
        // Players cannot bring themselves as a guest; that gets the same error as an unknown id.
        Refusal.If(guest is null || guest.Id == call.Player.Id, ERR_FRIEND_ID_IS_NOT_EXIST);
        (log.friend_id, log.friend_nickname, log.friend_rank_id) = (
            guest.Id,
            guest.Status.nickname,
            guest.Status.rank_id
        );
        log.friend_status = call.Player.FriendStatusOf(guest);
        log.friend_card_info = guest.CardForOthers(guest.Status.leader_card_id);
    }

    /// <summary>
    /// Sets the stars before GrantSpoils, which reads them to tell a perfect win.
    /// </summary>
    static void Reward(Account player, QuestKind kind, QuestSheet quest, LogQuest log, int survivors)
    {
        // The start-up tutorial fights with a guest that the server never hears of, so there can be one to spare.
        var deaths = Math.Max(0, log.deck_info.Count + (log.IsFriendEmpty ? 0 : 1) - survivors);
        // Each fallen fighter costs a star, but a win keeps at least one. Two cards and a guest
        // with two survivors make one death and 2 stars; with no survivors, three deaths still
        // give 1.
        log.star = IsPlainFloor(player.Call, quest)
            ? QuestProgress.MAX_STAR
            : Math.Max(1, QuestProgress.MAX_STAR - deaths);
        // Every card of the party gets the full amount, not a share of it. Supporters get none.
        foreach (var slot in log.deck_info)
            player.GainCardExp(player.Card(slot.card_id), log.card_exp);
        if (!log.IsFriendEmpty)
        {
            player.Grant(
                Goods.Item(ItemID.FriendPoint, player.Call.Masters.Global(GlobalDataId.QUEST_PLAY_FRIEND_POINT))
            );
            player.Count(ActionType.ACTION_FRIEND_QUEST);
        }
        player.GrantSpoils(kind, quest, log);
    }

    /// <summary>The run that a player started last, as its start was answered.</summary>
    sealed class QuestRun
    {
        /// <summary>
        /// Holds an empty log until the first start.
        /// </summary>
        public LogQuestTower Log { get; set; } = new();
    }
}
