/*
 * Checks lookups over tables that track progress: stories, ranks, unlocks, missions and locations.
 * Tests fill the tables of a service directly, or build a table on its own, so no file or refresh
 * is involved except for the location, which is parsed from JSON. Rows are mostly added out of
 * order or mixed with rows of another kind, so that a lookup relying on list position would fail.
 */
using static TideLark.Data.Master.MasterMissionDataService;
using static TideLark.Data.Master.MasterUnlockDataService;

namespace TideLark.Tests.Data;

public sealed class ProgressTableTests : MasterServiceTest
{
    [Fact]
    public void The_opening_episode_is_always_open_and_listed()
    {
        var stories = Service<MasterStoryDataService>();
        stories.MasterStoryMains.Datas.AddRange(
            new()
            {
                season_id = 1,
                chapter_id = 2,
                chapter_title = "Hidden",
            },
            new()
            {
                season_id = 1,
                chapter_id = 2,
                episode_id = 1,
                chapter_title = "Low Tide",
                is_view = 1,
            },
            new()
            {
                season_id = 1,
                chapter_id = 1,
                open_condition = 1010101,
            }
        );

        // Season 1, chapter 1, episode 0 counts as open and visible although its row has an open
        // condition and no is_view.
        Assert.True(stories.IsUnlock(1, 1, 0) && stories.IsViewEpisode(1, 1, 0));
        // The same episode number in chapter 2 gets no such exception and stays hidden.
        Assert.False(stories.IsViewEpisode(1, 2, 0));
        // Chapters come back once each and in order, although chapter 2 was added first and has
        // two rows.
        Assert.Equal([1, 2], stories.GetChapterIds(1));
        // The title comes from the visible episode, not from the hidden row that precedes it.
        Assert.Equal("Low Tide", stories.GetChapterTitleAt(1, 2));
    }

    [Fact]
    public void A_script_is_looked_for_in_each_story_line()
    {
        var stories = Service<MasterStoryDataService>();
        stories.MasterStoryMains.Datas.AddRange(new() { id = 0, script_file = "unused" }, new() { id = 1 });
        stories.MasterStoryEvents.Add(new() { id = 1, script_file = "event" });
        stories.MasterStoryAnothers.Datas.AddRange(
            new() { id = 1, script_file = "shadowed" },
            new() { id = 2, script_file = "another" }
        );

        // Id 0 means no story and gives an empty string even though a row has it. Id 1 has no
        // script in the main line, so the event line supplies it before the other line is asked.
        // Id 3 is found nowhere.
        Assert.Equal(["", "event", "another", ""], Enumerable.Range(0, 4).Select(stories.GetStoryScript));
    }

    [Fact]
    public void Growth_opens_only_the_card_stories_that_were_closed()
    {
        MasterStoryCardData stories =
        [
            new() { id = 1, card_grade = 2 },
            new() { id = 2, card_grade = 3 },
            new()
            {
                id = 3,
                card_grade = 3,
                card_limit_break = 1,
            },
        ];

        // The card goes from grade 2 to 3 without a limit break: story 1 was open before, story 2
        // opens, and story 3 still lacks its limit break.
        Assert.Equal([2], stories.OpenedBetween(0, 2, 0, 3, 0).Select(row => row.id));
        // Now the grade stays at 3 and the limit break rises from 0 to 1, which opens story 3
        // alone.
        Assert.Equal([3], stories.OpenedBetween(0, 3, 0, 3, 1).Select(row => row.id));
    }

    [Fact]
    public void A_character_level_picks_its_own_stories_and_counts_those_up_to_it()
    {
        var stories = Service<MasterStoryDataService>();
        stories.MasterStoryCharas.Datas.AddRange(
            new()
            {
                id = 3,
                character_id = 5,
                character_level = 5,
            },
            new()
            {
                id = 1,
                character_id = 5,
                character_level = 3,
            },
            new()
            {
                id = 2,
                character_id = 5,
                character_level = 6,
            },
            new() { id = 4, character_id = 6 }
        );

        // The stories are sorted by id, not by level or by the order in which they were added.
        Assert.Equal([1, 2, 3], stories.GetCharaDatas(5).Select(row => row.id));
        // With a level given, only stories of exactly that level are returned.
        Assert.Equal([3], stories.GetCharaDatas(5, 5).Select(row => row.id));
        // The count with a level is cumulative instead: levels 3 and 5 count, and level 6 does
        // not.
        Assert.Equal((3, 2), (stories.GetCharaEpisodeNum(5), stories.GetCharaEpisodeNum(5, 5)));
    }

    [Fact]
    public void Total_experience_gives_the_highest_rank_reached()
    {
        MasterRankData ranks =
        [
            new() { id = 3, exp_border = 300 },
            new() { id = 1 },
            new() { id = 2, exp_border = 100 },
        ];

        // A border is reached when the total equals it, so 300 gives rank 3 and 299 still rank 2.
        // Below the lowest border the result is a blank row with id 0, not null.
        Assert.Equal([0, 1, 2, 3], new[] { -1, 0, 299, 300 }.Select(exp => ranks.ByTotalExp(exp).id));
    }

    [Fact]
    public void Tower_unlock_rows_cover_floor_ranges_and_content_without_a_row_is_locked()
    {
        var unlocks = Service<MasterUnlockDataService>();
        unlocks.MasterUnlock.Datas.AddRange(
            new()
            {
                id = 1,
                unlock_type = (int)ContentType.Tower,
                value_1 = 10,
            },
            new()
            {
                id = 2,
                unlock_type = (int)ContentType.Tower,
                value_1 = 20,
            }
        );

        // Each row reaches up to its own floor from just above the previous one: floor 10 belongs
        // to row 1, floor 11 to row 2, and floor 21 lies beyond the last row.
        Assert.Equal([1, 2, null], new[] { 10, 11, 21 }.Select(floor => unlocks.UnlockConditionForTower(floor)?.id));
        // Tower rows are found by floor only; asking for the content type alone gives none.
        Assert.Null(unlocks.UnlockCondition(ContentType.Tower));
        Assert.False(unlocks.IsUnlockedArena());
    }

    [Fact]
    public void Missions_are_placed_within_their_own_kind()
    {
        const int Beginner = (int)MissionType.Beginner;
        MasterMissionData missions =
        [
            new()
            {
                id = 1,
                mission_type = Beginner,
                group_no = 1,
                seq_no = 1,
            },
            new()
            {
                id = 2,
                mission_type = (int)MissionType.Daily,
                group_no = 1,
                seq_no = 9,
            },
            new()
            {
                id = 3,
                mission_type = Beginner,
                group_no = 1,
                seq_no = 2,
            },
            new()
            {
                id = 4,
                mission_type = Beginner,
                group_no = 2,
                seq_no = 3,
            },
        ];

        // The daily mission is skipped, so id 3 has index 1 although it stands third in the list.
        // An unknown id gives 3, the number of beginner missions.
        Assert.Equal([0, 1, 3], new[] { 1, 3, 99 }.Select(id => missions.IndexInType(Beginner, id)));
        Assert.False(missions.IsLastOfBeginnerClass(missions[0]));
        // Id 3 has the highest seq_no of beginner group 1. The daily mission with seq_no 9 and the
        // mission in group 2 do not count against it.
        Assert.True(missions.IsLastOfBeginnerClass(missions[2]));
    }

    [Theory]
    [InlineData(ActionType.ACTION_SPHERE_GET, SceneId.QuestAreaMap)]
    [InlineData(ActionType.ACTION_SPHERE_MAKE, SceneId.CharacterList)]
    [InlineData(ActionType.ACTION_QUEST_SP_STAGE_CLEAR_STAR, SceneId.SPQuestSelect)]
    [InlineData(ActionType.ACTION_RAID_FINISH, SceneId.None)]
    [InlineData(ActionType.ACTION_CARD_AWAKENING, SceneId.None)]
    [InlineData((ActionType)9135, SceneId.None)]
    public void A_mission_leads_to_its_scene_unless_that_is_locked(ActionType action, SceneId scene)
    {
        // The unlock table is left empty, so any content that is checked against it is locked, and
        // a mission leading there gives None.
        Service<MasterUnlockDataService>();
        Assert.Equal(scene, Service<MasterMissionDataService>().ActionTypeToScene(action));
    }

    [Fact]
    public void A_location_is_read_from_its_file_into_start_positions()
    {
        var maps = new JsonSerializerByProduct().Deserialize<MasterMapData>(
            """{"datas":[{"id":"pier","width":40,"own":{"no_3_x":7},"enemy":{"no_5_z":8},"friend":{"middle_z":9}}]}"""
        );

        var start = maps.ById("pier")!.ToStartPosition();
        // Places are numbered from 1 in the file and from 0 in the lists, so no_3 becomes index 2
        // and no_5 index 4. The friend's middle place becomes index 1 of the support list.
        Assert.Equal(
            (40, 7, 8, 9),
            (start.RoadWidth, start.PlaceList!.Player[2].X, start.PlaceList.Enemy[4].Z, start.SupportList!.Player[1].Z)
        );
    }
}
