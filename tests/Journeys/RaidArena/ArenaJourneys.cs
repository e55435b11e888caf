using TideLark.Server;
using TideLark.Social;
using TideLark.Testing;
using ArenaResultType = TideLark.RaidArena.ArenaResultController.ArenaResultType;

namespace TideLark.Journeys.RaidArena;

/// <summary>The arena, played as a guest does: from the home screen to battles, results and seasons.</summary>
public sealed class ArenaJourneys
{
    const int JustBelowKnight = 340;
    const int PawnOne = 21;
    const int KnightThree = 33;

    [Fact]
    public void A_win_across_a_class_border_is_announced_and_the_top_screen_agrees_with_the_result()
    {
        using var game = Game.Start(Preset.Veteran, player => player.Stand(JustBelowKnight));
        var top = game.EnterArena();
        Assert.Equal(PawnOne, top.UserArenaData!.arena_class_id);
        // The home guest's greeting holds the ranking's place while it is heard; the ranking follows.
        game.See("Not ranked yet").Shot("arena-top");
        // The season's end reads in the captions' own size, not shrunk into a sliver of its row.
        var drawn = DrawnGraphic.OnScreen();
        float Letters(string start) =>
            drawn.Single(item => item.Graphic is Label { Text: var text } && text.StartsWith(start)).InkRect().Height;
        Assert.InRange(Letters("Season ends"), 0.9f * Letters("Arena Points"), 40);

        game.Tap("To Battle").WaitFor(ViewId.ArenaDeckEdit).Wait(1);
        if (game.Find<DeckListScrollView>().DeckCardCount < Decks.Size)
            game.Tap("Auto-Set").Wait(1);
        game.Shot("arena-party").EnterBattle();
        game.Find<UIArenaMatching>(10);
        game.Wait(0.5f).Shot("arena-matching");
        game.EndBattle(isWin: true);
        var result = game.AwaitResult();
        game.WaitFor(ViewId.PvPClassUpAnnouncePopup).Wait(1).Shot("arena-class-up");
        game.Tap("OK").WaitFor(ViewId.PvPBattleResult).Wait(0.5f).Shot("arena-result");
        Assert.Equal(ArenaResultController.ArenaResultType.ResultVictoryClassUp, result.Panel!.ResultType);
        // The result's three buttons read at one size: none has its words shrunk to fit.
        float Shown(string text) =>
            game
                .World.FindComponents<Label>()
                .Single(label => label.Text == text && label.Object.ActiveInHierarchy)
                .ShownSize;
        Assert.Equal(Shown("Statistics"), Shown("To the Arena"), 0.5f);
        Assert.Equal(Shown("Statistics"), Shown("Home"), 0.5f);

        game.Tap("To the Arena").WaitFor(ViewId.ReviewGuidancePopup).Tap("No, Thanks").WaitFor(ViewId.PvP);
        var back = game.Find<PvPView>();
        game.Until(() => back.UserArenaData is { win_count: 1 }).Wait(1);
        Assert.False(game.Shows("Not ranked yet"));
        var log = BattleManager.Instance.ResultData.LogArena!;
        var arena = back.UserArenaData!;
        Assert.Equal(
            (log.arena_point + log.win_arena_point, KnightThree, 1),
            (arena.arena_point, arena.arena_class_id, arena.win_count)
        );
        game.AssertMatchesServer();
    }

    /// <summary>
    /// The record's four cells read as one row at either shape, the win rate at its widest too: each caption in one
    /// size and each figure in digits of one height, where "Win Rate" and "100%" were shrunk to fit their cell.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_record_reads_in_one_size_across_its_cells(int width)
    {
        using var game = Game.Start(
            Preset.Veteran,
            player =>
            {
                player.Stand(JustBelowKnight);
                var standing = player.Standing();
                (standing.Wins, standing.Streak) = (1, 1);
            },
            shape: (width, 720)
        );
        var top = game.EnterArena();
        game.Shot($"arena-record-{width}");
        Assert.Equal(
            3,
            ArenaStage.Field<Image[]>(top, "m_imagePercentageDigit").Count(digit => digit.Object.ActiveSelf)
        );
        var drawn = DrawnGraphic.OnScreen();
        Assert.Single(
            new[] { "Win Rate", "Streak", "Wins", "Losses" }
                .Select(caption => drawn.Single(item => item.Graphic is Label { Text: var text } && text == caption))
                .Select(caption => MathF.Round(((Label)caption.Graphic).ShownSize, 1))
                .Distinct()
        );
        Assert.Single(
            new[] { "m_imagePercentageDigit", "m_imageWinningStreakDigit", "m_imageWinDigit", "m_imageLoseDigit" }
                .Select(field =>
                    MathF.Round(UIGeometry.VisibleScreenRect(ArenaStage.Field<Image[]>(top, field)[0].Object).Height)
                )
                .Distinct()
        );
    }

    /// <remarks>
    /// Pawn III holds from 0 pt and Pawn II from 100, so the third win of 40 lifts the player a grade within one class:
    /// no promotion popup, only the panel, which must end on the class that the server stored, with the points to the
    /// class above that one, and say so.
    /// </remarks>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void Wins_from_no_points_end_each_result_on_the_class_and_border_that_the_server_stored(int width)
    {
        using var game = Game.Start(Preset.Veteran, player => player.Stand(0), shape: (width, 720));
        game.EnterArena();
        var arena = MasterArenaDataService.Instance;
        List<(int Points, int Class, bool IsCheered)> seen = [];
        for (var win = 1; win <= 3; win++)
        {
            game.StartBattle().EndBattle(isWin: true);
            var panel = game.AwaitResult().Panel!;
            var stored = game.OnServer(player => player.Standing());
            var log = BattleManager.Instance.ResultData.LogArena!;
            var isCheered =
                panel.Object.FindDescendant("ClassUp") is { ActiveInHierarchy: true } cheer
                && UIGeometry.GroupAlpha(cheer) > 0.9f;
            game.Shot($"arena-result-win{win}-{width}");
            seen.Add((stored.Points, stored.ClassId, isCheered));

            // The emblem drawn largest is the class held now, and the border is that of the class above it.
            var emblems = ArenaStage
                .Field<Image[]>(panel, "m_imageClassIcon")
                .Where(emblem => emblem.Object.ActiveInHierarchy)
                .OrderByDescending(emblem => UIGeometry.ScreenRect(emblem.Object).Width)
                .ToList();
            var (largest, next) = (
                UIGeometry.ScreenRect(emblems[0].Object).Width,
                UIGeometry.ScreenRect(emblems[1].Object).Width
            );
            Assert.True(largest > 1.2f * next, $"win {win}: the emblems are {largest} and {next} wide.");
            var held = arena.GetMasterArenaClassDataEntity(stored.ClassId)!;
            var grades = ArenaStage.Field<Image[]>(panel, "m_imageGradeIcon");
            var own = Array.IndexOf(ArenaStage.Field<Image[]>(panel, "m_imageClassIcon"), emblems[0]);
            Assert.Equal(
                (
                    ArenaStage.Field<Sprite[]>(panel, "m_spriteClassIcon")[arena.GetIndexArenaClass(held.id) - 1],
                    ArenaStage.Field<Sprite[]>(panel, "m_spriteGradeIcon")[held.arena_class_seq - 1]
                ),
                (emblems[0].Sprite, grades[own].Sprite)
            );
            var above = arena.GetUpperLevelMasterArenaClassDataEntity(held.id)!;
            Assert.Equal(
                $"{arena.GetMasterArenaRankDataEntity(above.id)!.border_arena_point - stored.Points}",
                panel.NextClassBorder
            );
            Assert.Equal(stored.ClassId != log.arena_class_id, isCheered);
            Assert.NotEqual(ViewId.PvPClassUpAnnouncePopup, game.ViewId);

            // The first win asks for a review once the top screen is in.
            game.Tap("To the Arena")
                .Until(() => game.ViewId is ViewId.PvP or ViewId.ReviewGuidancePopup && game.IsCalm, 30)
                .Wait(1);
            if (game.ViewId == ViewId.ReviewGuidancePopup)
                game.Tap("No, Thanks").WaitFor(ViewId.PvP);
            var top = game.Find<PvPView>();
            game.Until(() => top.UserArenaData?.arena_point == stored.Points).Wait(1);
            Assert.Equal(stored.ClassId, top.UserArenaData!.arena_class_id);
        }
        Assert.Equal([(40, 23, false), (80, 23, false), (120, 22, true)], seen);
    }

    /// <remarks>
    /// The clock decides by the share of HP that each side keeps: ahead wins, level or behind loses. A player with no
    /// points loses none, so the loss reads "0 -> 0 pt": the title above the panel is what says that it was a loss.
    /// </remarks>
    [Theory]
    [InlineData(1280, false, 0)]
    [InlineData(1280, true, 300)]
    [InlineData(960, false, 300)]
    [InlineData(960, true, 0)]
    public void A_match_run_to_the_clock_names_its_outcome_above_the_panel_with_the_points_that_the_server_stored(
        int width,
        bool isAhead,
        int points
    )
    {
        using var game = Game.Start(Preset.Veteran, player => player.Stand(points), shape: (width, 720));
        game.FightInArena();
        var waves = BattleWaveManager.Instance;
        var roster = BattleCharacterManager.Instance;
        foreach (var unit in isAhead ? roster.GetEnemyObjects() : roster.GetPlayerObjects())
            unit.CharacterData.HP = Math.Max(1, unit.CharacterData.HP / 3);
        waves.TimeLimit = 2 * FrameClock.TargetRate;
        game.WaitFor(ViewId.PvPBattleResult, 60);
        var view = game.AwaitResult();
        game.Wait(1).Shot($"arena-time-up-{(isAhead ? "won" : "lost")}-{width}");
        Assert.Equal(0, waves.TimeLimit);

        var panel = view.Panel!;
        var isWinShown = panel.ResultType is ArenaResultType.ResultVictory or ArenaResultType.ResultVictoryClassUp;
        Assert.Equal((isAhead, isAhead), (view.IsWin, isWinShown));
        var title = view.Object.FindDescendant("ResultTitle")!.Require<CommonMoviePlayerUI>();
        Assert.EndsWith(isAhead ? "Arena_Result_COMP.usm" : "Result_Lose.usm", title.MoviePath);
        Assert.True(title.HasPicture, "The title shows no picture.");
        var (band, body) = (
            UIGeometry.ScreenRect(title.Object),
            UIGeometry.ScreenRect(panel.Object.FindDescendant("Body")!)
        );
        Assert.True(
            new Rect(Vector2.Zero, Display.Size).Union(band) == new Rect(Vector2.Zero, Display.Size),
            $"The title at {band} leaves the screen."
        );
        var hidden = band.Intersect(body);
        Assert.True(hidden.IsEmpty || hidden.Height < band.Height / 4, $"The panel {body} hides the title at {band}.");

        var stored = game.OnServer(player => player.Standing());
        Assert.Equal(isAhead ? (1, 0) : (0, 1), (stored.Wins, stored.Losses));
        Assert.Equal(
            (points, stored.Points, Math.Abs(stored.Points - points)),
            (
                panel.ShownPoints("m_imagePointCurrent"),
                panel.ShownPoints("m_imagePointFix"),
                panel.ShownPoints("m_imagePointGet")
            )
        );
    }

    [Fact]
    public void A_season_ends_in_a_count_and_its_reward_is_reported_once_and_sent_to_the_box()
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            player.Stand(1300);
            player.Standing().Wins = 3;
        });
        var top = game.EnterArena();
        var season = top.UserArenaData!;
        var left = season.period_end_ts - game.Clock.GetUtcNow().ToUnixTimeSeconds();

        game.SkipTime(TimeSpan.FromSeconds(left + 5)).Wait(1.5f);
        Assert.Equal(PvPView.ArenaSeasonStatus.SeasonAggregate, top.SeasonStatus);
        game.Tap("To Battle").See("Counting the Results").Wait(0.5f).Shot("arena-aggregate");
        game.Tap("Close").WaitFor(ViewId.PvP);
        Assert.False(TLTransitionManager.Instance.IsCurrentScene(SceneId.ArenaDeckEdit));

        game.SkipTime(TimeSpan.FromHours(1)).GoHome();
        var presents = game.OnServer(player => player.State<PresentBox>().Waiting.Count);
        game.TapNode(HomeNode.Arena).WaitFor(ViewId.PvPRemunerationReceivedPopup).Wait(1).Shot("arena-season-reward");
        var reward = MasterArenaDataService.Instance.GetMasterArenaRewardDataEntity(season.arena_class_id)!;
        var sent = game.OnServer(player => player.State<PresentBox>().Waiting);
        Assert.Equal(presents + 1, sent.Count);
        Assert.Equal((reward.item_id, reward.item_num), (sent[^1].item_id, sent[^1].item_num));
        game.Tap("OK").WaitFor(ViewId.PvP);
        var next = game.Find<PvPView>().UserArenaData!;
        Assert.Equal((season.arena_period_no + 1, 0), (next.arena_period_no, next.win_count));

        game.GoHome().TapNode(HomeNode.Arena).WaitFor(ViewId.PvP).Wait(2);
        Assert.Equal(ViewId.PvP, game.ViewId);
        Assert.Equal(presents + 1, game.OnServer(player => player.State<PresentBox>().Waiting.Count));
    }

    [Fact]
    public void A_battle_left_midway_is_resumed_without_a_way_back_and_a_ranked_guest_can_be_visited_or_befriended()
    {
        using var game = Game.Start(Preset.Veteran, player => player.Stand(800));
        game.EnterArena();
        game.StartBattle().Wait(4);
        var stamina = game.OnServer(player => player.Status.arena_ap);

        game.Relaunch().ReachTitle().Tap("Tap to Start").See("interrupted", 120).Shot("arena-resume").Tap("Resume");
        game.WaitFor(ViewId.Battle, 60);
        Assert.True(BattleManager.Instance.IsComeBackBattle);
        game.EndBattle(isWin: false);
        game.AwaitResult();
        game.Shot("arena-resumed-result");
        Assert.False(game.CanTap("To the Arena"));
        Assert.Equal(stamina, game.OnServer(player => player.Status.arena_ap));
        var arena = game.OnServer(player => player.Standing());
        Assert.Equal((1, 0), (arena.Losses, arena.Wins));

        game.Tap("Home").PassArrival().Wait(2);
        // The news of the day greets the first arrival after a launch.
        if (game.ViewId == ViewId.WebPopup)
            game.Back().WaitFor(ViewId.Home);
        var top = game.EnterArena();
        var other = top.UserArenaData!.top_ranking_list.First(row =>
            row.user_id != UserDataService.Instance.UserUniqueID
        );
        game.Tap(other.nickname).Wait(0.5f).Shot("arena-player-popup");
        game.Tap("Befriend").WaitFor(ViewId.FriendPopupRequest).Shot("arena-friend-request");
        game.Back().WaitFor(ViewId.PvP);
        game.Tap(other.nickname).Wait(0.5f).Tap("Visit");
        game.Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.VisitUser), 30).Settle();
        Assert.Equal(other.user_id, game.Find<VisitUserView>().GetTakeParam<VisitUserView.TakeOverParameter>().UserId);
    }

    /// <summary>
    /// The guest's popup offers a request only to a player with no relation yet. To one already asked, one who asked the
    /// player, or a friend, its button is used and names the relation as the visit screen does, and a request sent from
    /// the popup is named there when the popup opens at the row again.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_guests_popup_offers_a_request_only_where_no_relation_stands(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        var others = game.EnterArena()
            .UserArenaData!.top_ranking_list.Where(row => row.user_id != UserDataService.Instance.UserUniqueID)
            .Take(4)
            .ToList();
        (FriendStatus Relation, string Word)[] cases =
        [
            (FriendStatus.Request, "Request sent"),
            (FriendStatus.Accept, "Request received"),
            (FriendStatus.Friend, "Friends"),
            (FriendStatus.None, "Befriend"),
        ];
        game.OnServer(player =>
        {
            foreach (var (row, (relation, _)) in others.Zip(cases))
                player.Relate(player.Call.Find(row.user_id)!, relation);
        });
        game.Back().WaitFor(ViewId.Home);
        game.EnterArena();
        foreach (var (row, (relation, word)) in others.Zip(cases))
            AssertOffers(row, word, isOpen: relation == FriendStatus.None);

        var asked = others[^1];
        game.Tap(asked.nickname).Wait(0.5f).Tap("Befriend").WaitFor(ViewId.FriendPopupRequest).Settle().Tap("Yes");
        game.See("Your friend request is on its way.").Back().WaitFor(ViewId.PvP).Settle();
        AssertOffers(asked, "Request sent", isOpen: false);

        void AssertOffers(RankingList row, string word, bool isOpen)
        {
            var popup = game.Tap(row.nickname).Wait(0.5f).Shot($"arena-guest-{word}-{width}").Find<ArenaAttachPopUp>();
            var request = popup
                .Object.GetAllInChildren<CommonButtonUI>()
                .Single(button => button.Object.ActiveInHierarchy && button.Text is not ("Visit" or ""));
            Assert.Equal((word, isOpen), (request.Text, request.Interactable));
            game.Back().Wait(0.5f);
        }
    }

    /// <summary>
    /// A tab tapped as soon as the top screen looks ready, while the rankings are still on their way, is the tab shown
    /// once they arrive: the player's tap is neither dropped nor undone by the answer.
    /// </summary>
    [Fact]
    public void A_tab_tapped_before_the_rankings_arrive_is_the_tab_shown_once_they_do()
    {
        using var game = Game.Start(Preset.Veteran).GoHome();
        game.Latency = 90;
        game.TapNode(HomeNode.Arena).Until(() => game.ViewId == ViewId.PvP && game.LooksReady("Around You"));
        var top = game.Find<PvPView>();
        Assert.Null(top.UserArenaData);
        game.TapAt(UIGeometry.VisibleScreenRect(game.Named("Around You").First(TapChecks.LooksReady)).Center);
        game.Until(() => top.UserArenaData is not null).Wait(1);
        Assert.False(game.CanTap("Around You"), "Around You, tapped before the rankings came, is not the tab shown.");
    }

    /// <summary>
    /// The small Visit and Befriend popup at a ranked guest's row lays no dim over the top screen: its buttons stay lit,
    /// and one tapped while the popup is open puts the popup away and does its own work too.
    /// </summary>
    [Theory]
    [InlineData("To Battle", ViewId.ArenaDeckEdit)]
    [InlineData("Classes", ViewId.PvPClassAndRemunerationListPopup)]
    [InlineData("Around You", ViewId.PvP)]
    public void A_button_of_the_top_screen_tapped_beside_the_guests_popup_puts_it_away_and_acts(
        string button,
        ViewId opens
    )
    {
        using var game = Game.Start(Preset.Veteran);
        var top = game.EnterArena();
        var other = top.UserArenaData!.top_ranking_list.First(row =>
            row.user_id != UserDataService.Instance.UserUniqueID
        );
        var popup = game.Tap(other.nickname).Wait(0.5f).Find<ArenaAttachPopUp>();
        Assert.True(game.LooksReady("Befriend"), "The guest's popup did not open at the row.");

        game.Tap(button).Until(() => game.ViewId == opens && game.IsCalm, what: $"{button} to act");
        Assert.False(popup.Object.ActiveInHierarchy, $"The guest's popup stays open after {button}.");
        if (opens == ViewId.PvP)
            Assert.False(game.CanTap("Around You"), "Around You did not become the tab shown.");
    }

    /// <summary>
    /// The guest's popup hides no name in the list, neither that of the row it came from, so that the player can read
    /// whose popup it is, nor that of a row beside it, which it once stood on below its own and seemed to belong to;
    /// wherever the row lies in the list, and its buttons stay whole inside the list.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_guests_popup_hides_no_name_in_the_list(int width)
    {
        using var game = Game.Start(Preset.Demo, shape: (width, 720));
        var top = game.EnterArena();
        var rows = top.UserArenaData!.top_ranking_list.Select(row =>
                (
                    row.user_id,
                    Stranger: row is { is_friend: 0, friend_status: (int)FriendStatus.None },
                    Name: game.Named(row.nickname).FirstOrDefault(TapChecks.LooksShown)
                )
            )
            .Where(row => row.Name is not null)
            .ToList();
        // Those whom the player may still ask, so that the popup offers both of its buttons.
        var names = rows.Where(row => row.user_id != UserDataService.Instance.UserUniqueID && row.Stranger)
            .Select(row => row.Name!)
            .ToList();
        Assert.True(names.Count >= 3, "Too few guests' rows in view to tap the first, a middle and the last.");

        foreach (var name in new[] { names[0], names[1], names[names.Count / 2], names[^1] })
        {
            var popup = game.TapAt(UIGeometry.VisibleScreenRect(name).Center).Wait(0.5f).Find<ArenaAttachPopUp>();
            var area = UIGeometry.ShownScreenRect(popup.Object);
            foreach (var (_, _, shown) in rows)
            {
                // A name's letters, from the left of its column.
                var (box, label) = (UIGeometry.VisibleScreenRect(shown!), shown!.Require<Label>());
                var rect = box with
                {
                    Width = label.PreferredWidth * UIGeometry.ScreenRect(shown!).Width / shown!.Rect.Size.X,
                };
                Assert.False(
                    area.Overlaps(rect),
                    $"The popup at {name.Get<Label>()!.Text}'s row lies on the name {shown!.Get<Label>()!.Text}."
                );
            }
            Assert.True(game.LooksReady("Visit") && game.LooksReady("Befriend"), "The popup's buttons are not whole.");
            Assert.Equal(UIGeometry.ScreenRect(popup.Object), UIGeometry.VisibleScreenRect(popup.Object));
            game.Back().Wait(0.5f);
            Assert.False(popup.Object.ActiveInHierarchy, "Esc did not put the guest's popup away.");
        }
    }

    /// <summary>
    /// Esc with the guest's popup open puts the popup away, as its close button does, and leaves the top screen in front;
    /// only the next Esc goes back.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void Esc_puts_the_guests_popup_away_and_only_the_next_goes_back(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        var top = game.EnterArena();
        var other = top.UserArenaData!.top_ranking_list.First(row =>
            row.user_id != UserDataService.Instance.UserUniqueID
        );
        // Its two buttons keep their words whole at either shape: at 4:3 "Befriend" with its icon outgrew a small button.
        var popup = game.Tap(other.nickname).Wait(0.5f).Shot($"arena-guest-popup-{width}").Find<ArenaAttachPopUp>();
        Assert.True(game.LooksReady("Befriend"), "The guest's popup did not open at the row.");

        game.Back().Wait(2).Settle();
        Assert.Equal(ViewId.PvP, game.ViewId);
        Assert.False(popup.Object.ActiveInHierarchy, "The guest's popup stays open after Esc.");
        game.Back().WaitFor(ViewId.Home);
    }

    /// <summary>
    /// "Around You" opens on the player's own row with the guest just above it in view, whether the player stands among
    /// the others or last of all, where the list runs out below the row.
    /// </summary>
    [Theory]
    [InlineData(1280, 40)]
    [InlineData(960, 40)]
    [InlineData(1280, 2000)]
    [InlineData(960, 2000)]
    public void Around_you_opens_on_the_players_own_row(int width, int points)
    {
        using var game = Game.Start(
            Preset.Veteran,
            player =>
            {
                player.Stand(points);
                player.Standing().Wins = 1;
            },
            shape: (width, 720)
        );
        var top = game.EnterArena();
        var own = top.UserArenaData!.ranking;
        game.Tap("Around You").Wait(1).Shot($"arena-around-you-{points}-{width}");

        var rows = game
            .World.FindComponents<ArenaRankingScrollable>()
            .Where(row => row.Object.ActiveInHierarchy && row.UserRankingData is not null)
            .ToList();
        foreach (var place in new[] { own - 1, own })
        {
            var row = rows.Single(row => row.UserRankingData!.ranking == place);
            var (drawn, view) = (
                UIGeometry.ScreenRect(row.Object),
                UIGeometry.ScreenRect(row.Object.GetInParent<ScrollView>()!.Viewport)
            );
            Assert.True(
                drawn.Intersect(view).Height > drawn.Height - 1,
                $"Place {place} stands at {drawn}, out of the list's view {view}."
            );
        }
        // A place past the digits is written with the same ending as the ranking plate's: 61st on both.
        var ownRow = rows.Single(row => row.UserRankingData!.ranking == own);
        var written = ownRow.Object.GetAllInChildren<Label>().Where(label => label.Object.ActiveInHierarchy);
        if (own > 50)
            Assert.Contains(written, label => label.Text == Ordinal(own));
        foreach (var place in new[] { 51, 52, 53, 61, 111, 112, 113, 1002 })
            Assert.Equal(Ordinal(place), ArenaArt.PlaceText(place));

        static string Ordinal(int place) =>
            $"{place:#,0}"
            + (
                (place % 100) is >= 11 and <= 13
                    ? "th"
                    : (place % 10) switch
                    {
                        1 => "st",
                        2 => "nd",
                        3 => "rd",
                        _ => "th",
                    }
            );
    }

    [Fact]
    public void A_first_visit_shows_the_help_and_then_a_result_left_from_an_earlier_season()
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            player.Status.tutorial_step_info.RemoveAll(step =>
                step.tutorial_type == (int)UserDataService.TutorialType.Arena
            );
            var standing = player.Standing();
            standing.Results.Add(
                new()
                {
                    arena_period_no = standing.Period - 1,
                    result_ranking = 12,
                    result_arena_class_id = 42,
                    arena_point = 1100,
                }
            );
            standing.HasUnreportedResult = true;
        });
        game.TapNode(HomeNode.Arena).WaitFor(ViewId.TutorialImagePopup).Wait(1).Shot("arena-help");
        game.Until(() => game.Shows("Season Results"), 10).Wait(0.5f).Shot("arena-help-and-result");
        game.Tap("OK").Wait(1);
        while (game.ViewId == ViewId.TutorialImagePopup && game.CanTap("Next"))
            game.Tap("Next").Wait(0.5f);
        if (game.ViewId == ViewId.TutorialImagePopup)
            game.TapOn();
        game.WaitFor(ViewId.PvP);
        Assert.True(UserDataService.Instance.IsTutorialComplete(UserDataService.TutorialType.Arena));
        var period = game.Find<PvPView>().UserArenaData!.arena_period_no;
        Assert.Equal(period - 1, UserSaveDataService.Instance.ArenaSaveData.arenaPreviousPeriod);
    }
}
