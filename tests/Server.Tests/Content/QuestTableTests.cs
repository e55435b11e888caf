using System.Numerics;
using TideLark.Content;
using static TideLark.Data.Master.MasterUnlockDataService;
using static TideLark.Tests.Content.SampleTables;

namespace TideLark.Tests.Content;

/// <summary>Every quest can be opened, fought and rewarded, and the story asks for growth.</summary>
public sealed class QuestTableTests
{
    static readonly ILookup<int, QuestEnemyRow> Enemies = RowsOf<QuestEnemyRow>().ToLookup(row => row.quest_id);

    [Fact]
    public void Every_quest_has_locations_gapless_waves_one_boss_and_one_first_reward()
    {
        var firstRewards = RowsOf<QuestFirstRewardRow>().ToLookup(row => row.QuestId);
        Assert.Distinct(RowsOf<QuestRow>().Select(quest => quest.QuestId));
        foreach (var quest in RowsOf<QuestRow>())
        {
            string[] locations =
            [
                quest.battle_location_wave_1,
                quest.battle_location_wave_2,
                quest.battle_location_wave_3,
            ];
            Assert.All(locations, id => Assert.NotNull(Tables.Get<MasterMapData>().ById(id)));
            Assert.Single(firstRewards[quest.QuestId]);
            // The loading screen names the stage that the battle is fought on, laid out for two waves or three.
            Assert.Equal(
                StageModel.Grounds.Single(ground => ground.Map == quest.map_model).LoadingBg,
                quest.loading_bg
            );
            if (quest.QuestId == Battle.ARENA_BATTLE_QUEST_ID)
            {
                Assert.Single(locations.Distinct());
                continue;
            }

            var waves = Enemies[quest.QuestId].GroupBy(row => row.wave / 10, row => row.wave % 10).ToList();
            Assert.Single(Enemies[quest.QuestId], row => row.is_boss > 0);
            Assert.Equal(Enumerable.Range(1, Math.Min(waves.Count, 3)), waves.Select(wave => wave.Key));
            Assert.All(waves, slots => Assert.Equal(Enumerable.Range(1, Math.Min(slots.Count(), 5)), slots));
        }
    }

    /// <summary>
    /// A replayed quest of the story, the Another story, the event or the tower drops something in a gold capsule at least
    /// every other run, so that a player who has cleared it all before still sees the battle's gold counter at work. (An
    /// SP stage is fought for its one kind of reward.)
    /// </summary>
    [Fact]
    public void A_replayed_quest_drops_a_gold_capsule_every_other_run()
    {
        var kinds = RowsOf<QuestResultRow>()
            .Where(row => row is not MasterSPQuestResultEntity)
            .GroupBy(row => (row.GetType(), row.QuestId))
            .ToList();
        Assert.Equal(4, kinds.Select(quest => quest.Key.Item1).Distinct().Count());
        foreach (var quest in kinds)
        {
            var none = quest
                .Where(row => row.is_first_reward == 0 && row.box_type == Reward.GoldBox)
                .Aggregate(1.0, (chance, row) => chance * (1 - row.rate / (double)QuestDrop.Certain));
            Assert.True(1 - none >= 0.5, $"{quest.Key} drops gold in {1 - none:P0} of its runs");
        }
    }

    [Theory]
    [InlineData("quest.json", "quest_main.json")]
    [InlineData("quest_another.json", "quest_another_main.json")]
    public void A_season_is_ten_chapters_of_eight_episodes(string quests, string chapters)
    {
        foreach (var chapter in Enumerable.Range(1, 10))
        {
            Assert.NotNull(Tables.Get<MasterMainQuestMainData>(chapters).Chapter(1, chapter));
            Assert.Equal(
                Enumerable.Range(1, 8),
                Tables.Get<MasterMainQuestData>(quests).Chapter(1, chapter).Select(row => row.episode_id)
            );
        }
    }

    [Fact]
    public void A_main_quest_opens_every_mode_floor_and_difficulty()
    {
        var unlocks = Tables.Get<MasterUnlockData>();
        IEnumerable<MasterUnlockDataEntity?> rows =
        [
            .. new[]
            {
                ContentType.SpQuest,
                ContentType.Arena,
                ContentType.Raid,
                ContentType.Event,
                ContentType.Another,
            }.Select(unlocks.For),
            .. Enum.GetValues<PengExType>().Select(kind => unlocks.ForPengEx((int)kind)),
            .. RowsOf<MasterTowerQuestDataEntity>().Select(quest => unlocks.ForTower(quest.floor)),
            .. RowsOf<MasterSPQuestDataEntity>()
                .Select(quest => unlocks.ForSpQuestType(quest.type_id, quest.difficulty)),
        ];
        Assert.All(rows, row => Assert.False(MainQuests.ById(row!.quest_id)!.IsTutorialOrArena));
    }

    [Fact]
    public void At_any_hour_a_gold_rush_is_on_and_its_countdown_agrees()
    {
        var timetable = Tables.Get<MasterScheduleSPQuestData>();
        var scheduled = RowsOf<MasterSPQuestMainDataEntity>()
            .Where(stage => timetable.OfStage(stage.type_id, stage.stage_id).Count > 0)
            .ToList();
        foreach (var now in Enumerable.Range(0, 7 * 24).Select(hour => new DateTime(2041, 3, 4).AddHours(hour)))
        {
            Assert.Contains(scheduled, stage => stage.IsGuerrilla && IsOpen(stage));
            Assert.All(scheduled, stage =>
                Assert.Equal(IsOpen(stage), timetable.NextChange(stage.type_id, stage.stage_id, now)?.IsOpen)
            );

            bool IsOpen(MasterSPQuestMainDataEntity stage) =>
                timetable.OpenAt(stage.type_id, stage.stage_id, now) is not null;
        }
    }

    [Theory]
    [InlineData(1010101, 1, 1, true)]
    [InlineData(1010108, 4, 1, true)]
    [InlineData(1010308, 4, 1, false)]
    [InlineData(1010308, 20, 3, true)]
    [InlineData(1011008, 30, 5, false)]
    [InlineData(1011008, 65, 9, true)]
    public void The_story_is_won_by_growing(int questId, int level, int grade, bool wins)
    {
        // The starters and a guest at first, later a full party.
        int[] cards = [2701, 1001, 51701, 3001, .. grade > 1 ? [52001] : Array.Empty<int>()];
        Assert.Equal(wins, Outlasts([.. cards.Select(card => StatsOf(card, level, grade))], questId));
    }

    static Basic StatsOf(int card, int level, int grade)
    {
        var row = Tables.Get<MasterCardLevelData>().ByLevel(card, level)!;
        var stats = new Basic
        {
            hp = row.hp,
            atk = Math.Max(row.atk, row.psy_atk),
            def = row.def,
        };
        return stats.Add(Tables.Get<MasterCardGradeData>().ByGrade(card, grade)!.basic);
    }

    /// <summary>A rough battle: everyone strikes the foremost foe once a round; skills double the party's blows.</summary>
    static bool Outlasts(List<Basic> party, int questId)
    {
        foreach (var wave in Enemies[questId].GroupBy(row => row.wave / 10))
        {
            List<Basic> foes = [.. wave.Select(row => new Basic().Add(row.status))];
            while (foes.Count > 0 && party.Count > 0)
            {
                Strike(party, foes, force: 2);
                Strike(foes, party, force: 1);
            }
        }
        return party.Count > 0;

        static void Strike(List<Basic> attackers, List<Basic> targets, int force)
        {
            foreach (var attacker in attackers.TakeWhile(_ => targets.Count > 0))
            {
                if ((targets[0].hp -= force * Math.Max(attacker.atk - targets[0].def / 2, attacker.atk / 20)) <= 0)
                    targets.RemoveAt(0);
            }
        }
    }

    [Fact]
    public void Every_location_keeps_whole_places_apart_and_sets_the_first_places_along_the_road()
    {
        const int Filled = 5;
        var rows = RowsOf<MasterMapDataEntity>().ToList();
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var places = row.ToStartPosition().PlaceList!;
            var (party, enemies) = (Points(places.Player), Points(places.Enemy));
            foreach (var side in (Vector2[][])[party, enemies])
            {
                Assert.All(side, point => Assert.True(point.X % 100 == 0 && point.Y % 100 == 0, $"{row.id}: {point}"));
                Assert.All(side.SelectMany((point, i) => side.Skip(i + 1), Vector2.Distance), apart =>
                    Assert.True(apart >= 200, $"{row.id}: {apart}")
                );
            }

            // The field camera measures its sway from the line through both first places. Off the line between the
            // sides' middles, one end of the sway would look at the party from behind the chimeras.
            var turn = Degrees(party[0] - enemies[0]) - Degrees(Middle(party) - Middle(enemies));
            Assert.InRange(turn, -10, 10);
        }

        Vector2[] Points(DataStartPosition.DataPlace[] side) =>
            [.. side.Take(Filled).Select(place => new Vector2(place.X, place.Z))];
        static Vector2 Middle(Vector2[] side) =>
            side.Aggregate(Vector2.Zero, (sum, point) => sum + point) / side.Length;
        static float Degrees(Vector2 line) => MathF.Atan2(line.X, -line.Y) * Maths.RadiansToDegrees;
    }

    /// <summary>
    /// The event's page lists its chapters as the map holds them, and tells of every chapter past the first when it
    /// opens, so that a player on the first chapter is not left looking for the others.
    /// </summary>
    [Fact]
    public void The_event_page_lists_its_chapters_and_says_when_the_later_ones_open()
    {
        var items = ContentFiles.Read("Pages/Site" + FestivalEvent.Page + ".html").Split("<li>").Skip(1).ToList();
        Assert.Equal(FestivalEvent.Chapters.Select(chapter => $"<b>{chapter.Title}:</b>"), items.Select(Heading));
        Assert.DoesNotContain("Opens once", items[0]);
        Assert.All(items.Skip(1), item => Assert.Contains("Opens once", item));

        static string Heading(string item) => item[..(item.IndexOf("</b>", StringComparison.Ordinal) + 4)];
    }
}
