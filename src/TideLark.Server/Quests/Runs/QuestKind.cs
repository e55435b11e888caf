/*
 * Describes the kinds of quest as data, so that one set of handlers can serve them all. Of picks
 * the kind from the path of a call, and Read takes the quest's id from the form and gathers its
 * rows from that kind's tables into a QuestSheet. The handlers in QuestOperations and the rolls
 * and grants in QuestSpoils then work on the sheet, and use the kind's delegates to wrap the
 * finished log in the answer type that fits. Error codes and mission actions default to those of
 * the main quests, and an entry overrides them where it differs.
 */
using static TideLark.Data.Master.MasterMissionDataService.ActionType;
using DeckType = TideLark.Data.Player.UserDeckDataService.DeckType;

namespace TideLark.Server;

/// <summary>What the five kinds of quest differ in: their paths, field names, tables, statuses and missions.</summary>
sealed record QuestKind(QuestType Type, string Path, string IdField, Battle.BattleType BattleType, DeckType DeckType)
{
    /// <summary>
    /// The order of the entries does not matter, because Of compares whole path segments and no two
    /// kinds share one. Main and Tower do share the form field "quest_id", so the field alone
    /// cannot tell the kind.
    /// </summary>
    static readonly QuestKind[] s_all =
    [
        new(QuestType.Main, "/quest", "quest_id", Battle.BattleType.Quest, DeckType.Main)
        {
            // Main and Another use the same enemy table type and are told apart by the file name,
            // so the name must be passed here.
            Find = (tables, id) =>
                Sheet(
                    id,
                    tables.MainQuests(),
                    tables.Get<MasterMainQuestResultData>(),
                    tables.Get<MasterMainQuestFirstRewardData>(),
                    tables.Get<MasterMainQuestEnemyData>("quest_enemy.json")
                ),
            Started = log => new QuestStart { log_quest = log },
            Cleared = log => new QuestClear { log_quest = log },
            Skipped = log => new QuestTicket { log_quest = log },
        },
        new(QuestType.Another, "/quest-another", "quest_another_id", Battle.BattleType.AnotherQuest, DeckType.Another)
        {
            Find = (tables, id) =>
                Sheet(
                    id,
                    tables.AnotherQuests(),
                    tables.Get<MasterAnotherQuestResultData>(),
                    tables.Get<MasterAnotherQuestFirstRewardData>(),
                    tables.Get<MasterMainQuestEnemyData>("quest_enemy_another.json")
                ),
            Started = log => new AnotherQuestStart { log_quest_another = log },
            Cleared = log => new AnotherQuestClear { log_quest_another = log },
            Skipped = log => new AnotherQuestTicket { log_quest_another = log },
        },
        new(QuestType.Event, "/quest-event", "quest_event_id", Battle.BattleType.EventQuest, DeckType.Event)
        {
            Find = (tables, id) =>
                Sheet(
                    id,
                    tables.Get<MasterEventQuestData>(),
                    tables.Get<MasterEventQuestResultData>(),
                    tables.Get<MasterEventQuestFirstRewardData>(),
                    tables.Get<MasterEventQuestEnemyData>()
                ),
            Started = log => new EventQuestStart { log_quest_event = log },
            Cleared = log => new EventQuestClear { log_quest_event = log },
            Skipped = log => new EventQuestTicket { log_quest_event = log },
            NotStarted = ERR_QUEST_EVENT_IS_NOT_START,
            NoTicket = ERR_QUEST_EVENT_NOT_AVAILABLE_TICKET,
        },
        new(QuestType.SP, "/quest-sp", "quest_sp_id", Battle.BattleType.SpQuest, DeckType.Sp)
        {
            Find = (tables, id) =>
                Sheet(
                    id,
                    tables.Get<MasterSPQuestData>(),
                    tables.Get<MasterSpQuestResultData>(),
                    tables.Get<MasterSPQuestFirstRewardData>(),
                    tables.Get<MasterSPQuestEnemyData>()
                ),
            Started = log => new SPQuestStart { log_quest_sp = log },
            Cleared = log => new SPQuestClear { log_quest_sp = log },
            Skipped = log => new SPQuestTicket { log_quest_sp = log },
            NotStarted = ERR_QUEST_SP_IS_NOT_START,
            NoTicket = ERR_QUEST_SP_NOT_AVAILABLE_TICKET,
            StartAction = ACTION_QUEST_SP_START,
            ClearActions = [ACTION_QUEST_SP_CLEAR, ACTION_QUEST_SP_CLEAR_STAGE],
            StarActions = [ACTION_QUEST_SP_CLEAR_STAR, ACTION_QUEST_SP_CLEAR_STAGE_STAR],
        },
        new(QuestType.Tower, "/tower", "quest_id", Battle.BattleType.Tower, DeckType.Tower)
        {
            Find = (tables, id) =>
                Sheet(
                    id,
                    tables.Get<MasterTowerQuestData>(),
                    tables.Get<MasterTowerQuestResultData>(),
                    tables.Get<MasterTowerQuestFirstRewardData>(),
                    tables.Get<MasterTowerQuestEnemyData>()
                ),
            Started = log => new TowerQuestStart { log_quest_tower = log },
            Cleared = log => new TowerQuestClear { log_quest_tower = log },
            Skipped = log => new TowerQuestTicket { log_quest_tower = log },
            NotStarted = ERR_QUEST_TOWER_IS_NOT_START,
            NoTicket = ERR_QUEST_TOWER_NOT_AVAILABLE_TICKET,
            StartAction = ACTION_QUEST_TOWER_START,
            ClearActions = [ACTION_QUEST_TOWER_CLEAR, ACTION_QUEST_TOWER_CLEAR_STAGE],
            StarActions = [ACTION_QUEST_TOWER_CLEAR_STAR, ACTION_QUEST_TOWER_CLEAR_STAGE_STAR],
        },
    ];

    /// <summary>
    /// Gives null for an id that the kind's quest table does not hold, which Read turns into a
    /// refusal.
    /// </summary>
    public required Func<Masters, int, QuestSheet?> Find { get; init; }
    /// <summary>
    /// Makes a new answer around the log at each call. Announce then writes the challenge code into
    /// it, so a restart gets its own answer object around the stored log.
    /// </summary>
    public required Func<LogQuestTower, QuestStartData> Started { get; init; }
    /// <summary>
    /// Receives the run's log after a win, or a bare one without rewards after a loss.
    /// </summary>
    public required Func<LogQuestTower, QuestClearData> Cleared { get; init; }
    /// <summary>
    /// Takes a LogQuestTicket, since a skip rolls its own log and leaves the stored run alone.
    /// </summary>
    public required Func<LogQuestTicket, QuestTicketData> Skipped { get; init; }
    /// <summary>
    /// The refusal when Restart or Clear finds no matching open battle, or when Clear names another
    /// quest than the one started.
    /// </summary>
    public int NotStarted { get; init; } = ERR_QUEST_IS_NOT_START;
    /// <summary>
    /// Skip refuses with this when the quest has no record or its record lacks full stars, before a
    /// ticket is charged.
    /// </summary>
    public int NoTicket { get; init; } = ERR_QUEST_NOT_AVAILABLE_TICKET;

    // Missions hear of these with the quest's id as their subject. The star actions need all three stars.
    public ActionType StartAction { get; init; } = ACTION_QUEST_START;
    /// <summary>
    /// Counted on a win and on a skip. A kind whose list lacks ACTION_QUEST_CLEAR gets that action
    /// counted separately by CountWin, so adding it to such a list moves the count here and does
    /// not double it.
    /// </summary>
    public ActionType[] ClearActions { get; init; } = [ACTION_QUEST_CLEAR, ACTION_QUEST_CLEAR_STAGE];
    /// <summary>
    /// Counted on top of ClearActions, not in their place.
    /// </summary>
    public ActionType[] StarActions { get; init; } = [ACTION_QUEST_CLEAR_STAR, ACTION_QUEST_CLEAR_STAGE_STAR];

    /// <summary>
    /// The added slash makes the match end at a segment: "/quest-sp/start" does not start with
    /// "/quest/", though it does start with "/quest". A path that fits no kind makes First throw,
    /// so a new route needs an entry in s_all.
    /// </summary>
    public static QuestKind Of(Call call) =>
        Enumerable.First(s_all, kind => call.Path.StartsWith(kind.Path + "/", StringComparison.Ordinal));

    /// <summary>The quest that the call names.</summary>
    public QuestSheet Read(Call call) =>
        Find(call.Masters, call.Form.Int(IdField)) ?? throw new Refusal(ERR_API_PARAM_VALUE);

    /// <summary>
    /// Joins the rows that share the quest's id across four tables. Only the quest row decides
    /// whether there is a sheet. The type parameters let tables with different row types pass
    /// through one method, and the constraints tie them to the base rows that the sheet is built
    /// on.
    /// </summary>
    static QuestSheet? Sheet<TQuest, TDrop, TFirst, TEnemy>(
        int id,
        QuestTable<TQuest> quests,
        QuestResultTable<TDrop> drops,
        QuestFirstRewardTable<TFirst> firstRewards,
        QuestEnemyTable<TEnemy> enemies
    )
        where TQuest : QuestRow
        where TDrop : QuestResultRow
        where TFirst : QuestFirstRewardRow
        where TEnemy : QuestEnemyRow =>
        quests.ById(id) is { } quest
            ? new(quest, quests.Previous(id), drops.ForQuest(id), firstRewards.ForQuest(id), enemies.ForQuest(id))
            : null;
}

/// <summary>All that the tables say of one quest.</summary>
sealed record QuestSheet(
    QuestRow Row,
    QuestRow? Previous,
    List<IMasterQuestResultDataEntity> Drops,
    IMasterQuestFirstRewardDataEntity? FirstReward,
    List<IMasterQuestEnemyDataEntity> Enemies
)
{
    /// <summary>
    /// The one id to use for any kind, whatever the id column of its row is called.
    /// </summary>
    public int Id => Row.QuestId;
}
