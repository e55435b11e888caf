/*
 * Writes finished attempts into a player's QuestBook and answers the calls that read that progress
 * back. RecordAttempt is the writing side, called when a run is closed and when a ready-made
 * player is set up. The read handlers spread the book's lists into answers, except for SP quests,
 * where SPGroup builds one entry per row of the group table. The access check for SP quests and
 * the opening by key judge a group by that same entry.
 */
namespace TideLark.Server;

/// <summary>Keeps and reports quest progress.</summary>
public static class QuestRecords
{
    /// <summary>How long an SP group without a timetable is announced as open for.</summary>
    const int OpenEndedDays = 365;

    public static MasterMainQuestData MainQuests(this Masters masters) =>
        masters.Get<MasterMainQuestData>("quest.json");

    /// <summary>
    /// These rows have the same type as the main quests' rows, so a row alone does not tell its
    /// kind; callers must carry the QuestType along.
    /// </summary>
    public static MasterMainQuestData AnotherQuests(this Masters masters) =>
        masters.Get<MasterMainQuestData>("quest_another.json");

    /// <summary>Counts a finished attempt; 0 stars is a loss. It grants nothing.</summary>
    public static QuestProgress RecordAttempt(this Account player, QuestType type, int questId, int stars)
    {
        var record = player.State<QuestBook>().Open(type, questId);
        record.CountAttempt(isFail: stars == 0, stars);
        // The attempt is counted first, so that a first win already passes IsClear here. Max keeps
        // a replay from moving the player back: with 12 as the latest, clearing 5 leaves 12.
        if (
            record.IsClear
            && type == QuestType.Main
            && player.Call.Masters.MainQuests().ById(questId) is { IsTutorialOrArena: false }
        )
            player.Status.latest_quest_id = Math.Max(player.Status.latest_quest_id, questId);
        return record;
    }

    /// <summary>An SP group with the player's progress, and its present or next period.</summary>
    public static UserSPQuestMainDataEntity SPGroup(this Account player, MasterSPQuestMainDataEntity stage)
    {
        var (call, book) = (player.Call, player.State<QuestBook>());
        var groupId = UserQuestDataService.QuestIDToSPQuestMainID(
            UserQuestDataService.MakeSPQuestID(stage.type_id, stage.stage_id, 0)
        );
        var group = new UserSPQuestMainDataEntity
        {
            quest_sp_main_id = groupId,
            open_ticket_end_ts =
                book.KeyOpenings.GetValueOrDefault(groupId) is var until && until > call.Now ? until : 0,
            u_quest_sp_list = book.SP.FindAll(quest =>
                UserQuestDataService.QuestIDToSPQuestMainID(quest.QuestId) == groupId
            ),
        };
        // A closed group keeps end_ts at 0. Together with an open_ticket_end_ts of 0, that is what
        // RequireAccess and SPOpening read as closed.
        switch (call.Masters.Get<MasterScheduleSPQuestData>().NextChange(stage.type_id, stage.stage_id, call.LocalNow))
        {
            case (IsOpen: true, var closes):
                group.end_ts = call.ToUnix(closes);
                break;
            case (IsOpen: false, var opens):
                group.open_ts = call.ToUnix(opens);
                break;
            case null:
                // Without a timetable end_ts must still be set, or the group would count as
                // closed.
                group.end_ts = call.ToUnix(call.Today.AddDays(OpenEndedDays));
                break;
        }
        return group;
    }

    [Get("/quest")]
    static UserQuestData ReadMain(Call call) => [.. Book(call).Main];

    [Get("/quest-another")]
    static UserAnotherQuestData ReadAnother(Call call) => [.. Book(call).Another];

    [Get("/quest-event")]
    static UserEventQuestData ReadEvent(Call call) => [.. Book(call).Event];

    [Get("/tower/all")]
    static UserTowerQuestData ReadTower(Call call) => [.. Book(call).Tower];

    [Get("/quest-sp")]
    static UserSPQuestData ReadSP(Call call) =>
        [.. call.Masters.Get<MasterSPQuestMainData>().Select(call.Player.SPGroup)];

    static QuestBook Book(Call call) => call.Player.State<QuestBook>();
}
