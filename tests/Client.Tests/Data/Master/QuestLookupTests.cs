/*
 * Writes small quest tables through MasterFolder, loads them into the quest service and checks
 * what its lookups return. Tables have to be offered before Load, which refreshes the service and
 * steps one frame. Rows are often out of order or accompanied by an empty row, so that sorting and
 * filtering show in the result. The lookups differ in how they treat a missing row: some give null
 * or zero, others throw.
 */
namespace TideLark.Tests.Data;

/// <summary>Lookups in the quest tables.</summary>
public sealed class QuestLookupTests : IDisposable
{
    readonly MasterFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    /// <summary>
    /// Reuses the service if the world already has one, so a second call in a test refreshes the
    /// same object.
    /// </summary>
    MasterQuestDataService Load() => m_folder.Load<MasterQuestDataService>();

    /// <summary>
    /// The leading digit of the id selects the family of tables. Families name their key column
    /// differently, and those starting with 5 still report the type Main.
    /// </summary>
    [Theory]
    [InlineData(1010101, "quest", "quest_enemy", "quest_id", QuestType.Main)]
    [InlineData(2010101, "quest_sp", "quest_enemy_sp", "quest_sp_id", QuestType.SP)]
    [InlineData(3000001, "quest_tower", "quest_enemy_tower", "quest_id", QuestType.Tower)]
    [InlineData(4010101, "quest_event", "quest_enemy_event", "quest_event_id", QuestType.Event)]
    [InlineData(5010101, "quest_another", "quest_enemy_another", "quest_another_id", QuestType.Main)]
    public void A_quest_id_alone_finds_everything_about_its_quest(
        int id,
        string quests,
        string enemies,
        string key,
        QuestType type
    )
    {
        m_folder.Offer(quests, $"{{'id':{id},'quest_id':{id},'friend_grade':5,'story_id_after':7,'is_clear':1}}");
        // The drops are stored against their sort order, and the empty row belongs to no quest and
        // must not show up.
        m_folder.Offer(
            quests + "_result",
            $"{{'{key}':{id},'sort_no':2,'item_num_min':3}}",
            $"{{'{key}':{id},'sort_no':1,'item_num_min':4}}",
            "{}"
        );
        m_folder.Offer(quests + "_first_reward", "{}", $"{{'{key}':{id},'item_num':9}}");
        m_folder.Offer(
            enemies,
            $"{{'quest_id':{id},'wave':2,'status':{{'hp':20}}}}",
            $"{{'quest_id':{id},'wave':1}}",
            "{}"
        );

        var master = Load().GetQuestMaster(id)!;

        var quest = master.GetQuestData(id)!;
        // Every family's row carries is_clear 1, but only quests of type Main report it.
        Assert.Equal((type, true, type == QuestType.Main), (quest.Type, quest.HasStory, quest.IsClear == 1));
        Assert.Equal((5, 0), (master.GetFriendGrade(id), master.GetFriendGrade(id + 1)));
        // Drops are sorted by sort_no, giving 4 then 3, except for SP quests, which keep the order
        // of the file.
        Assert.Equal(type == QuestType.SP ? [3, 4] : [4, 3], master.GetResultDatas(id).Select(drop => drop.ItemNum));
        Assert.Equal(9, master.GetFirstRewardData(id)!.ItemNum);
        // Enemies are sorted by wave, and the one without a status gets an empty one with hp 0.
        Assert.Equal([0, 20], master.GetEnemyDatas(id).Select(enemy => enemy.Status.hp));
    }

    [Fact]
    public void The_next_quest_and_last_season_skip_the_tutorial_but_the_previous_quest_does_not()
    {
        m_folder.Offer(
            "quest",
            "{'id':1980101,'season_id':98}",
            "{'id':1010501,'season_id':1,'chapter_id':5}",
            "{'id':1010101,'season_id':1,'chapter_id':1}"
        );
        var quests = Load();

        // Starting from 0 gives the lowest id, whatever the order of the rows.
        Assert.Equal(1010101, quests.NextEntityOrDefaultBy(0)!.id);
        // Season 98 still follows in the table, yet it is not offered as the next quest.
        Assert.Null(quests.NextEntityOrDefaultBy(1010501));
        Assert.Null(quests.PrevEntityBy(1010101));
        // Going backwards has no such filter, and the id asked about need not exist itself.
        Assert.Equal(1980101, quests.PrevEntityBy(1980102)!.id);
        // The chapter count is the highest chapter number, 5, not the number of chapters that have
        // rows, which is 2.
        Assert.Equal((1, 5), (quests.GetMainQuestLastSeason(), quests.GetMainQuestChapterCount(1)));
    }

    [Fact]
    public void A_repeated_key_or_a_missing_required_row_is_a_data_error()
    {
        m_folder.Offer("quest_event", "{'event_id':1}", "{'event_id':1}");
        m_folder.Offer("quest_event_main", "{'event_id':1,'id':7}", "{'event_id':1,'id':8}");
        var quests = Load();

        // Two rows share the key of event 1, quest 0, so the lookup refuses to choose between
        // them.
        Assert.Throws<InvalidDataException>(() => quests.GetEventQuestData(1, 0, 0));
        Assert.Throws<InvalidDataException>(() => quests.GetSPQuestMainData(1010101));
        Assert.Throws<InvalidDataException>(() => quests.GetAnotherQuestLastSeason());
        // The event's main row is looked up leniently: of two matches the first is taken, and a
        // missing one gives null.
        Assert.Equal(7, quests.GetEventQuestMainData(1)!.id);
        Assert.Null(quests.GetEventQuestMainData(2));
        Assert.Null(quests.GetQuestMaster(6000000));
    }

    [Fact]
    public void Tower_floors_are_clamped_and_an_empty_tower_has_floor_zero()
    {
        Assert.Equal(0, Load().ClampTowerFloorNo(17));

        m_folder.Offer("quest_tower", "{'floor':50}", "{'floor':1}");

        // Only the highest floor limits the value: 17 is kept although it has no row, 51 drops to
        // 50, and -3 rises to 0, not to the lowest listed floor.
        Assert.Equal([0, 17, 50], new[] { -3, 17, 51 }.Select(Load().ClampTowerFloorNo));
        // A lap length of zero gives false instead of failing.
        Assert.False(MasterTowerQuestDataEntity.IsLoopFloor(10, lapLength: 0));
    }

    [Fact]
    public void Main_quests_outlive_their_listing_and_events_do_not()
    {
        m_folder.Offer("quest", "{}");
        m_folder.Offer("quest_event", "{}");
        Load();

        m_folder.OfferNothing();

        // After the empty list arrives, the main quest rows from the earlier load are kept while
        // the event rows are cleared.
        Assert.True(Load() is { MasterMainQuestDatas.Count: 1, MasterEventQuestDatas.Count: 0 });
    }

    [Fact]
    public void A_sphere_lists_its_main_and_tower_quests_by_id_but_no_events()
    {
        m_folder.Offer("quest", "{'id':1010101}");
        m_folder.Offer("quest_tower", "{'quest_id':3000001}");
        m_folder.Offer("quest_event", "{'id':4010101}");

        var drops = Load()
            .GetSphereQuests(
                new()
                {
                    drop_quest_id_1 = 3000001,
                    drop_quest_id_2 = 4010101,
                    drop_quest_id_8 = 1010101,
                }
            );

        // The drop slots name the tower first and the main quest last; the result is sorted by id
        // and leaves the event out.
        Assert.True(drops is [{ Type: QuestType.Main, Main: not null }, { Type: QuestType.Tower, Tower: not null }]);
    }

    /// <summary>
    /// The hours count from today's midnight, so 26 means 2:00 tomorrow. An all-day stage ends at
    /// 24 whatever its end_time says, and a stage of type 1 is not considered at all.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 26)]
    [InlineData(2, 1, 24)]
    [InlineData(1, 1, null)]
    public void An_open_guerrilla_stage_ends_so_many_hours_after_midnight(int typeId, int allDay, int? hours)
    {
        // The schedule row needs today's weekday, so it is built from the same clock that the
        // lookup reads.
        var today = DateTimeUtility.Now.Date;
        m_folder.Offer(
            "quest_sp_main",
            $"{{'id':1,'type_id':{typeId},'stage_id':1}}",
            $"{{'id':2,'type_id':{typeId},'stage_id':2}}"
        );
        m_folder.Offer(
            "schedule_quest_sp",
            $"{{'type_id':{typeId},'stage_id':2,'day_week':{(int)today.DayOfWeek},'is_all_day':{allDay},'end_time':26}}"
        );
        // The schedule has to be loaded as well, because the quest tables alone do not say when a
        // stage is open.
        m_folder.Load<MasterScheduleDataService>();

        Assert.Equal(hours is not null, Load().IsGuerrillaQuestOpen(out var end));
        Assert.Equal(hours is null ? default : today.AddHours(hours.Value), end);
    }
}
