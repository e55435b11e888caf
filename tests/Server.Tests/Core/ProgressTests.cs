/*
 * Checks what a player's history adds up to: mission counts, special quest and shop periods, and
 * the past that presets give the players they make. The first tests replace a few rows of the
 * small tables, set up some progress and read the answers, often after moving the clock. The later
 * ones make veteran or demo players and compare their missions, stories, cards and raids with the
 * tables or with a second server. Each test starts its own server, because tables, seed and clock
 * differ between them.
 */
using TideLark.Testing;

namespace TideLark.Tests.Server;

public sealed class ProgressTests
{
    [Fact]
    public void Missions_count_their_own_subject_and_start_again_with_their_period()
    {
        // Missions 1 to 3 count quest clears by day, week and month, and mission 3 also asks for
        // subject 77. Mission 4 follows a different action, so clears must not move it.
        using var server = new TestServer(
            SmallWorld
                .Tables.Rows(
                    "mission_condition",
                    """{"condition_type":1,"action_type":2130},{"condition_type":2,"action_type":1110}"""
                )
                .Rows(
                    "mission",
                    """
                    {"id":1,"mission_type":10,"condition_type":1,"condition_value":2},
                    {"id":2,"mission_type":20,"condition_type":1,"condition_value":9},
                    {"id":3,"mission_type":30,"condition_type":1,"condition_value":9,"type_value_1":77},
                    {"id":4,"mission_type":1,"condition_type":2,"condition_value":5}
                    """
                )
        );
        var client = server.Join();
        // Two clears of 55 and one of 77 make 3 for the missions without a subject and 1 for
        // mission 3. The daily goal of 2 is thus reached.
        client.With(player => player.Count(ActionType.ACTION_QUEST_CLEAR, 2, 55));
        client.With(player => player.Count(ActionType.ACTION_QUEST_CLEAR, 1, 77));

        // After moves the clock on from where the last call left it, so the checks stand at day 0,
        // 6, 7 and 26 and can't be reordered. The daily, weekly and monthly counts fall back in
        // turn, while the achievement keeps its value.
        Assert.Equal((true, 3, 1, 1), After(days: 0));
        Assert.Equal((false, 3, 1, 1), After(days: 6));
        Assert.Equal((false, 0, 1, 1), After(days: 1));
        Assert.Equal((false, 0, 0, 1), After(days: 19));

        (bool Daily, int Weekly, int Monthly, int Rank) After(int days)
        {
            server.Clock.Advance(TimeSpan.FromDays(days));
            var lists = client.Get<UserMissionData>("/mission").datas!;
            return (
                lists.daily[0].IsWaiting,
                lists.weekly[0].condition_value,
                lists.monthly[0].condition_value,
                lists.achievements[0].condition_value
            );
        }
    }

    [Fact]
    public void Every_SP_group_is_listed_with_its_present_or_next_period()
    {
        // Group 1 is open until the day ends and group 2 from 18 to 20. The clock starts at noon
        // of that weekday, which is why the expected times lie 12 and 6 hours ahead.
        using var server = new TestServer(
            SmallWorld
                .Tables.Rows("quest_sp_main", """{"type_id":1,"stage_id":1},{"type_id":2,"stage_id":3}""")
                .Rows(
                    "schedule_quest_sp",
                    """
                    {"type_id":1,"stage_id":1,"day_week":1,"end_time":24},
                    {"type_id":2,"stage_id":3,"day_week":1,"start_time":18,"end_time":20}
                    """
                )
        );
        var (client, now) = (server.Join(), server.Clock.GetUtcNow().ToUnixTimeSeconds());
        // Quest 2020302 belongs to type 2, stage 3, so the attempt must show under 203 and not
        // under 101.
        client.With(player => player.RecordAttempt(QuestType.SP, 2020302, stars: 2));

        var groups = client.Get<UserSPQuestData>("/quest-sp");

        // A group that is open gives only its end, one still to open only its start, and the other
        // time is 0. The group id is type times 100 plus stage: 2 and 3 give 203.
        Assert.Equal(
            [(101, 0, now + 12 * 3600, 0), (203, now + 6 * 3600, 0, 1)],
            groups.Select(group => (group.quest_sp_main_id, group.open_ts, group.end_ts, group.u_quest_sp_list.Count))
        );
    }

    [Fact]
    public void A_purchase_counts_until_its_shop_renews()
    {
        var tables = SmallWorld
            .Tables.Rows("shop", """{"id":6001,"shop_type":6}""")
            .Rows("shop_type", """{"shop_type":6,"time_1":"18"}""")
            .Rows("shop_line_up", """{"shop_id":6001,"line_up_no":1,"id":5}""");
        using var server = new TestServer(tables);
        var client = server.Join();
        client.With(player =>
        {
            // PurchasesOf hands out the player's own record, so changing it here is what the shop
            // answer later shows.
            var bought = ShopLedger.PurchasesOf(player, tables.Get<MasterShopLineUpData>()[0]);
            (bought.buy_count, bought.last_buy_ts) = (1, (int)player.Call.Now);
        });

        // The hours add up: from noon the first look is at 17:00, before the renewal at 18, and
        // the second at 18:00 itself, when the count is already back to 0.
        Assert.Equal([1, 0], new[] { 5, 1 }.Select(CountAfter));

        int CountAfter(int hours)
        {
            server.Clock.Advance(TimeSpan.FromHours(hours));
            return client.Get<UserShopData>("/shop")[0].shop_line_up_list[0].buy_count;
        }
    }

    /// <summary>
    /// After the step come the latest quest, the level and grade of the first card, and the number
    /// of cards. Each row holds the results of the steps passed: by CardEnforce a quest is cleared
    /// and the card is at level 4, by Gacha it has grade 2 and there is a fourth card.
    /// </summary>
    [Theory]
    [InlineData(TutorialStep.DeckEdit, 0, 1, 1, 3)]
    [InlineData(TutorialStep.CardEnforce, 1010101, 4, 1, 3)]
    [InlineData(TutorialStep.Gacha, 1010101, 4, 2, 4)]
    public void A_player_made_at_a_tutorial_step_has_done_the_steps_before(
        TutorialStep step,
        int quest,
        int level,
        int grade,
        int cards
    )
    {
        using var server = new TestServer(SmallWorld.Tables);

        var start = server.Join(Preset.AtStep(step)).Get<UserStartDataEntity>("/user/start");

        Assert.Equal(
            (quest, level, grade, cards),
            (start.user!.latest_quest_id, start.cards![0].lv, start.cards[0].grade, start.cards.Count)
        );
    }

    [Fact]
    public void The_veterans_record_agrees_with_the_quests_it_has_cleared_it_stands_within_its_rank_and_a_raid_waits()
    {
        using var server = new TestServer();
        var veteran = server.Join(Preset.Veteran);

        veteran.With(player =>
        {
            var masters = player.Call.Masters;
            var cleared = player.State<QuestBook>().Main.Count(quest => quest.IsClear);
            // Missions name a condition and only the condition names the action, so the quest
            // clear missions are found in two steps.
            var clearing = masters
                .Get<MasterMissionConditionData>()
                .datas.Where(row => row.action_type == (int)ActionType.ACTION_QUEST_CLEAR)
                .Select(row => row.condition_type)
                .ToHashSet();
            var missions = masters.Get<MasterMissionData>().datas.FindAll(row => clearing.Contains(row.condition_type));
            // Assert.All passes on an empty list, so this first makes sure that an achievement is
            // among the missions. Below, achievements must equal the cleared quests and the other
            // types must stay at 0.
            Assert.Contains(missions, row =>
                row.mission_type == (int)MasterMissionDataService.MissionType.Achievements
            );
            Assert.All(missions, row =>
                Assert.Equal(
                    row.mission_type == (int)MasterMissionDataService.MissionType.Achievements ? cleared : 0,
                    player.ProgressIn(row).Value
                )
            );
            var read = player
                .State<UserStoryDataEntity>()
                .GetListByType(StoryType.Main)!
                .Select(story => story.story_id);
            // Every story that its quests opened, and none of those past them, which the story list keeps shut.
            var opened = masters
                .Get<MasterStoryMainData>("story_main.json")
                .datas.Where(row =>
                    row.open_condition == 0 || player.State<QuestBook>().HasCleared(QuestType.Main, row.open_condition)
                );
            Assert.Equal(opened.Select(row => row.id).Order(), read.Order());
            // Guards against two short lists that merely agree: more than four stories must have
            // been read.
            Assert.True(read.Count() > 4, $"{read.Count()} stories read");
            // Its rank bar shows progress: neither a rank just reached nor one about to be.
            var ranks = masters.Get<MasterRankData>();
            // InRange includes both ends, hence the 1 added and taken off: borders of 100 and 200
            // would allow 101 to 199. The rank must have a next one, or there is no upper border.
            Assert.InRange(
                player.Status.exp,
                ranks.ById(player.Status.rank_id).exp_border + 1,
                ranks.ById(player.Status.rank_id + 1).exp_border - 1
            );
        });
        var raid = Assert.Single(veteran.Post<RaidList>("/raid2").datas);
        Assert.Equal(0, raid.raid_info.is_finish);
    }

    /// <summary>
    /// What a seasoned player did before it was made is no work of today, this week or this month, and the goals of a
    /// lifetime that its past reached were received back then: it arrives with no cleared mission waiting to be told
    /// of, while what it has still to reach stands where its past left it.
    /// </summary>
    [Fact]
    public void A_seasoned_player_arrives_with_no_cleared_mission_waiting_and_its_past_counted_once()
    {
        using var server = new TestServer();
        var demo = server.Join(Preset.Demo);

        var lists = demo.Get<UserMissionData>("/mission").datas!;
        MissionInfo[] periodic = [.. lists.daily, .. lists.weekly, .. lists.monthly];
        Assert.All(periodic, mission => Assert.Equal(0, mission.condition_value));
        Assert.DoesNotContain(lists.achievements, mission => mission.IsWaiting);
        demo.With(player =>
        {
            var achievements = player
                .Call.Masters.Get<MasterMissionData>()
                .OfType((int)MasterMissionDataService.MissionType.Achievements);
            // Without a received mission the check below would run over an empty sequence and
            // pass.
            Assert.Contains(achievements, mission => player.ProgressIn(mission).ReceivedAt != 0);
            Assert.All(achievements.Where(mission => player.ProgressIn(mission).ReceivedAt != 0), mission =>
                Assert.True(player.HasCleared(mission), $"{mission.id} is received but not cleared.")
            );
        });
        // The next goal of a chain counts on from the past: the quests it cleared stand in its progress.
        Assert.Contains(lists.achievements, mission => mission is { is_clear: 0, condition_value: > 0 });
    }

    /// <summary>
    /// The demo player, at Rank 42 with six chapters behind it, finished the beginner course long ago: no mission, class
    /// or final reward of the course stands open or waits, so home does not tell it to clear its first quest.
    /// </summary>
    [Fact]
    public void The_demo_player_arrives_with_its_beginner_course_finished()
    {
        using var server = new TestServer();
        var lists = server.Join(Preset.Demo).Get<UserMissionData>("/mission").datas!;
        Assert.Empty(lists.beginner);
        // The count is checked as well, since Assert.All would pass with no groups at all.
        Assert.Equal(4, lists.beginner_group.Count);
        Assert.All(lists.beginner_group, group => Assert.NotEqual(0, group.receipt_ts));
        // A new player's course stands at its start.
        var newcomer = server.Join(Preset.AfterTutorial).Get<UserMissionData>("/mission").datas!;
        // Nine open missions here show that the course exists in these tables, so the demo
        // player's empty list means finished and not missing.
        Assert.Equal(9, newcomer.beginner.Count);
    }

    [Fact]
    public void The_demo_player_comes_out_the_same_on_every_new_server_whatever_that_server_has_rolled_before()
    {
        var tables = TestServer.SampleTables;

        // One server rolls from the clock and has made another veteran first; the other is seeded.
        Assert.Equal(Demo(seed: null, veteranFirst: true), Demo(seed: 1, veteranFirst: false));

        string Demo(int? seed, bool veteranFirst)
        {
            using var server = GameServer.Start(new ServerOptions { Masters = tables, Seed = seed });
            if (veteranFirst)
                server.CreatePlayer(Preset.Veteran);
            // The text sorts cards by id but takes medals in the order held, so that order must
            // agree as well. The raid is picked by its finder, as a veteran made earlier has one
            // of its own.
            return server.WithPlayer(server.CreatePlayer(Preset.Demo), player =>
                string.Join(
                    "; ",
                    player
                        .Cards.OrderBy(card => card.card_id)
                        .Select(card => $"{card.card_id} Lv{card.lv} G{card.grade} L{card.limit_break_count}")
                        .Concat(player.Medals.Select(medal => $"medal {medal.medal_id} on {medal.card_id}"))
                        .Append(
                            $"raid Lv{player.Call.World<RaidBoard>().Raids.Single(raid => raid.FinderId == player.Id).Lv}"
                        )
                )
            );
        }
    }

    [Fact]
    public void Two_new_unseeded_worlds_hold_the_same_other_players_and_the_same_hunters_at_the_demo_raid()
    {
        var tables = TestServer.SampleTables;
        Assert.Equal(World(), World());

        string World()
        {
            // The time is fixed because last_login_ts is part of the text and would differ between
            // two runs on a real clock.
            var clock = new VirtualClock(new DateTimeOffset(2030, 5, 6, 12, 0, 0, TimeSpan.Zero));
            using var server = GameServer.Start(new ServerOptions { Masters = tables, Clock = clock });
            var demo = server.CreatePlayer(Preset.Demo);
            return server.WithPlayer(demo, player =>
            {
                // Blows hold only a user id; this lookup turns it into a nickname and leader
                // level.
                var everyone = player.Call.Everyone.ToDictionary(other => other.Id);
                var others = everyone
                    .Values.Where(other => other.IsSimulated)
                    .Select(other =>
                        $"{other.Status.nickname} R{other.Status.rank_id} E{other.Status.exp} "
                        + $"{other.Status.leader_card_id} Lv{other.Status.leader_card_lv} {other.Status.last_login_ts}"
                    );
                var raid = player.Call.World<RaidBoard>().Raids.Single(raid => raid.FinderId == player.Id);
                var hunters = raid.Attacks.Select(blow =>
                    $"{everyone[blow.UserId].Status.nickname} Lv{everyone[blow.UserId].Status.leader_card_lv} "
                    + $"part {blow.PartsNo} {blow.Damage}"
                );
                // Joining here reads the lazy sequences while the server still runs. The order of
                // players and blows has to match too.
                return string.Join("; ", others.Concat(hunters));
            });
        }
    }

    [Fact]
    public void Seasoned_players_are_consistent_and_the_veteran_has_everything_unlocked()
    {
        using var server = new TestServer(SmallWorld.Tables);
        var veteran = server.Join(Preset.Veteran);

        Assert.Equal(1010103, veteran.Status.latest_quest_id);
        // Everyone holds the simulated players as well as the veteran, so the rules below bind
        // them too.
        server.Host.Run(call => Assert.All(call.Everyone, player =>
            {
                // Two cards of one character count once, so the arena deck needs five different
                // characters.
                Assert.Equal(
                    5,
                    player
                        .Deck(UserDeckDataService.DeckType.Arena)
                        .DistinctBy(slot => player.Card(slot.card_id).CharaId)
                        .Count()
                );
                Assert.All(player.Cards, card => Assert.InRange(card.lv, 1, player.LevelCapOf(card)));
                Assert.All(player.Cards, card => Assert.NotNull(player.FindCharacter(card.CharaId)));
                // Card and medal each note the other, and both lists of pairs must match: if card
                // 1001 wears medal 7, medal 7 must name card 1001. A card_id of 0 marks a medal
                // that is not worn.
                Assert.Equal(
                    player
                        .Cards.Where(card => card.IsEquipmentOcta)
                        .Select(card => (card.card_id, card.u_medal_seq_no_1))
                        .Order(),
                    player
                        .Medals.Where(medal => medal.card_id != 0)
                        .Select(medal => (medal.card_id, medal.seq_no))
                        .Order()
                );
            }));
    }
}
