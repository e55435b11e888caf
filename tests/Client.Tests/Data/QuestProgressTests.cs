/*
 * Checks how the player's quest service turns recorded plays and clears into open quests, latest
 * positions, tower floors and newly met chimeras. A test installs master rows through its
 * ScriptedPlayer, feeds results to the service with the Add methods and reads the outcome back
 * from the same instance. Results are recorded after the tables, because what a clear opens
 * depends on the quests around it. xUnit builds a new object for each test, so no progress carries
 * over.
 */
using static TideLark.Data.Player.UserQuestDataService;

namespace TideLark.Tests.Data;

public sealed class QuestProgressTests : IDisposable
{
    /// <summary>
    /// After the leading type digit the digits read in pairs as season, chapter and episode:
    /// 1010102 is season 1, chapter 1, episode 2, and 1010201 is the first episode of chapter 2.
    /// </summary>
    const int Second = 1010102;
    const int Third = 1010201;
    /// <summary>
    /// Season 99 keeps this quest out of the run that the other two belong to.
    /// </summary>
    const int Tutorial = 1990101;

    readonly ScriptedPlayer m_player = new();

    /// <summary>
    /// A property and not a stored field, so that each test reaches the service its own player has
    /// added.
    /// </summary>
    static UserQuestDataService Quests => UserQuestDataService.Instance;

    public void Dispose() => m_player.Dispose();

    [Fact]
    public void An_id_decodes_only_as_its_own_type()
    {
        // Type 3, stage 12 and difficulty 4 are packed behind a leading 2 as 2 03 12 04, and the
        // main id joins the first two as 3 × 100 + 12 = 312.
        var sp = MakeSPQuestID(3, 12, 4);
        var festival = MakeEventQuestID(7, 2, 5);

        Assert.Equal(
            (2031204, 312, 3, 12, 4),
            (
                sp,
                QuestIDToSPQuestMainID(sp),
                QuestIDToSPQuestTypeID(sp),
                QuestIDToSPQuestStageID(sp),
                QuestIDToSPQuestDifficulty(sp)
            )
        );
        Assert.Equal((2, 5), (QuestIDToMainEventChapterID(festival), QuestIDToEventQuestEpisodeNo(festival)));
        // Both decoders are given an id of another type and must answer -1 instead of cutting
        // digits out of it.
        Assert.Equal((-1, -1), (QuestIDToSPQuestMainID(FIRST_QUEST), QuestIDToTowerFloor(sp)));
    }

    [Fact]
    public void Only_a_clear_opens_the_next_quest_and_a_failure_takes_nothing_away()
    {
        m_player.Refresh(Quests, "/quest", """{"datas":[{"quest_id":1990101,"is_clear":1}]}""");
        Assert.False(Quests.GetMainQuestUserData(Tutorial)!.IsTutorial);
        m_player.Tables(
            ("quest", string.Join(',', new[] { FIRST_QUEST, Second, Third, Tutorial }.Select(id => Row(id))))
        );
        // The cleared quest of season 99 moves neither value: the season stays 1 and the caller's
        // own default of -1 comes back.
        Assert.Equal((1, -1), (Quests.GetLatestMainQuestSeason(), Quests.GetLatestPlayMainQuestIDOrElse(-1)));

        Quests.AddMainQuestData(FIRST_QUEST, isFail: true, new());
        Assert.False(Quests.IsQuestOpen(Second));
        Quests.AddMainQuestData(FIRST_QUEST, isFail: false, new() { star = 3 });
        // A failure after the clear must raise the play count to 3 and leave the clear and its
        // three stars standing.
        Quests.AddMainQuestData(FIRST_QUEST, isFail: true, new());

        Assert.True(
            Quests.GetQuestUserData(FIRST_QUEST) is { IsClear: true, IsStarMax: true, PlayCount: 3, ClearCount: 1 }
        );
        // Third comes after Second, which has no clear yet, so one clear opens one quest and not
        // two.
        Assert.Equal((true, false), (Quests.IsQuestOpen(Second), Quests.IsQuestOpen(Third)));

        // The latest chapter and quest follow what was played, even a failed play of a quest that
        // was still shut.
        Quests.AddMainQuestData(Third, isFail: true, new());
        Assert.Equal((2, Third), (Quests.GetLatestMainQuestChapter(1), Quests.GetLatestPlayMainQuestIDOrElse(-1)));
    }

    [Fact]
    public void Another_and_event_quests_open_one_after_another_and_the_latest_is_the_furthest()
    {
        // Row cuts each id into its columns: 5010201 gives season 1, chapter 2, episode 1, and
        // 4070102 gives event 7, chapter 1, episode 2.
        m_player.Tables(
            ("quest_another", string.Join(',', new[] { 5010101, 5010102, 5010201, 5020101 }.Select(id => Row(id)))),
            ("quest_event", string.Join(',', new[] { 4010101, 4070101, 4070102 }.Select(id => Row(id, "event_id"))))
        );
        var festival = (MasterEventQuestDataEntity)MasterQuestDataService.Instance.EventQuest.GetQuestData(4070102)!;
        // With nothing played the two lookups fall back differently, one to 0 and the other to the
        // first event quest.
        Assert.Equal(
            (0, 4010101, false),
            (Quests.GetLatestAnotherQuestId(), Quests.GetLatestPlayEventQuestID(), Quests.IsEventQuestOpen(festival))
        );

        Quests.AddAnotherQuestData(5010101, isFail: false, new());
        Quests.AddAnotherQuestData(5010201, isFail: true, new());
        Quests.AddEventQuestData(4070101, isFail: false, new());

        // 5010201 is open though 5010102 before it was not cleared, as it has a play of its own.
        // 5020101 has no play, and the quest before it was only failed.
        Assert.Equal(
            [true, true, true, false],
            new[] { 5010101, 5010102, 5010201, 5020101 }.Select(id => Quests.IsAnotherQuestOpen(id))
        );
        Assert.Equal((2, 5010201), (Quests.GetLatestAnotherQuestChapter(1), Quests.GetLatestAnotherQuestId()));
        Assert.Equal((4070101, true), (Quests.GetLatestPlayEventQuestID(), Quests.IsEventQuestOpen(festival)));
    }

    [Fact]
    public void A_key_opens_only_an_SP_group_that_the_player_has_and_only_for_its_time()
    {
        m_player.Tables(("unlock", """{"unlock_type":3,"value_1":3,"value_2":4,"quest_id":1010101}"""));
        Quests.AddMainQuestData(FIRST_QUEST, isFail: false, new());
        var quest = MakeSPQuestID(3, 12, 4);
        // The key names its group by main id, 312 for type 3 and stage 12, and runs out 60 seconds
        // after the clock's start.
        var key = new SPQuestOpen
        {
            datas =
            [
                new() { quest_sp_main_id = 312, open_ticket_end_ts = ScriptedPlayer.Start.ToUnixTimeSeconds() + 60 },
            ],
        };

        // The player has no record of this group yet, so the key is dropped. The same key takes
        // effect below, once a result has been added.
        Quests.SetSPQuestOpenTime(key);
        Quests.AddSpQuestData(quest, isFail: false, new() { star = 2 });
        Assert.Equal((2, false), (Quests.GetSPQuestClearStar(quest), Quests.IsSPQuestOpening(quest)));

        Quests.SetSPQuestOpenTime(key);
        Assert.True(Quests.IsSPQuestOpening(quest));
        // 61 seconds carry the clock past the key's end.
        World.Current.Step(61);
        Assert.False(Quests.IsSPQuestOpening(quest));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 4)]
    [InlineData(6, 6)]
    public void The_tower_opens_above_the_highest_clear_but_not_past_a_lock_or_the_top(int cleared, int arrival)
    {
        m_player.Tables(
            ("global", """{"id_num":1601,"value":2}"""),
            (
                "quest_tower",
                string.Join(
                    ',',
                    Enumerable.Range(1, 6).Select(floor => $$"""{"id":{{3_000_000 + floor}},"floor":{{floor}}}""")
                )
            ),
            (
                "unlock",
                """{"unlock_type":1,"value_1":4,"quest_id":1010101},{"unlock_type":1,"value_1":6,"quest_id":1010102}"""
            )
        );
        Quests.AddMainQuestData(FIRST_QUEST, isFail: false, new());

        // The case of 0 records a failure at floor 0, so no floor counts as cleared and the
        // arrival is floor 1.
        Quests.AddTowerQuestData(3_000_000 + cleared, isFail: cleared == 0, new LogQuestTower { floor = cleared });

        // Clearing 2 leads to 3. Clearing 4 stays at 4, since quest 1010102 behind the next lock
        // has no clear, and clearing 6 stays at 6 because there is no floor 7.
        Assert.Equal(arrival, Quests.GetTowerArrivalFloor());
    }

    [Fact]
    public void A_clear_announces_only_the_chimeras_that_the_picture_book_lacks()
    {
        // Of the quest's three enemies, 901 is already in the picture book and 903 has no
        // collection number, which leaves 902 to announce.
        m_player.Tables(
            ("card", """{"id":901,"collection_number":1},{"id":902,"collection_number":2},{"id":903}"""),
            (
                "quest_enemy",
                string.Join(',', Enumerable.Range(901, 3).Select(id => $$"""{"quest_id":1010101,"enemy_id":{{id}}}"""))
            )
        );
        m_player.Refresh(
            UserPictureBookDataService.Instance,
            "/picturebook/chimera",
            """{"datas":{"id_list":[{"card_id":901}]}}"""
        );
        var saves = UserSaveDataService.Instance;

        Quests.AddMainQuestData(FIRST_QUEST, isFail: true, new());
        Assert.Empty(saves.GetNewChimerasList());

        Quests.AddMainQuestData(FIRST_QUEST, isFail: false, new());
        Assert.Equal([902], saves.GetNewChimerasList());
    }

    /// <summary>A master quest row whose place is read off its id; an event row names its event first.</summary>
    static string Row(int id, string first = "season_id") =>
        $$"""{"id":{{id}},"{{first}}":{{id / 10_000 % 100}},"chapter_id":{{id / 100 % 100}},"episode_id":{{id % 100}}}""";
}
