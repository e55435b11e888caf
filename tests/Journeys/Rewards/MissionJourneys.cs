using System.Globalization;
using TideLark.Journeys.Party;
using TideLark.Rewards;
using TideLark.Server;
using TideLark.Testing;
using static TideLark.Const.Battle;
using static TideLark.UI.HeaderMenuUI.IconKind;

namespace TideLark.Journeys.Rewards;

/// <summary>Missions as a player meets them: announced at home, paid on the mission screen or by the beginner button.</summary>
public sealed class MissionJourneys
{
    const string FirstDaily = "Night patrol";

    static int[] Party =>
        [
            .. UserCardDataService
                .Instance.GetList()
                .DistinctBy(card => card.CharaId)
                .Take(5)
                .Select(card => card.card_id),
        ];

    [Fact]
    public void A_cleared_quest_is_announced_once_at_home_and_paid_on_the_mission_screen()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.Play(ResultType.Win, Party);
        game.GoTo(SceneId.Home);

        List<string> announced = [];
        MissionLine? cleared = null;
        var home = game.Find<TideLark.Home.HomeView>();
        game.PassArrivalUntil(() =>
        {
            if (game.View is MissionClearPopup { IsDestroyed: false } notice && !announced.Contains(notice.NormaText))
            {
                announced.Add(notice.NormaText);
                if (notice.NormaText == FirstDaily)
                    cleared = MissionLine.Of(
                        game.Wait(1).Shot("mission-cleared").Find<MissionClearPopup>(),
                        FirstDaily
                    );
            }
            return home.HasArrived;
        });
        Assert.Single(announced, FirstDaily);

        game.GoTo(SceneId.Option).GoTo(SceneId.Home);
        var again = game.Find<TideLark.Home.HomeView>();
        game.PassArrivalUntil(() => again.HasArrived || game.View is MissionClearPopup);
        Assert.IsNotType<MissionClearPopup>(game.View);

        var jewels = UserDataService.Instance.Jem;
        game.Tap("Missions").WaitFor(ViewId.Mission).Settle();
        var screen = game.Find<MissionView>();
        game.Until(() => !screen.IsLoading).Wait(1).Shot("missions-daily");
        AssertBadgesOnTheirTabs(screen);
        Assert.Equal((int)MissionView.Tab.Daily, screen.CurrentTabIndex);
        Assert.Equal(FirstDaily, screen.CurrentList[0].Master.str_title);
        Assert.Contains("missions renew in", screen.TimeLimitText);

        var first = screen
            .Object.GetAllInChildren<MissionScrollItem>()
            .Single(item => item.Current == screen.CurrentList[0]);
        SceneObject button = first!.Object.GetAllInChildren<CommonButtonUI>().Single()!.Object;
        var claim = UIGeometry.ScreenRect(button).Center;
        game.TapAt(claim).WaitFor(ViewId.MissionRewardPopup).Wait(0.5f).Shot("mission-reward");
        Assert.Equal("x10", game.Find<MissionRewardPopup>().ItemCount);
        // The popup that pays a mission is the one that announced it, with the mission's name set the same way.
        Assert.Equal(cleared, MissionLine.Of(game.Find<MissionRewardPopup>(), FirstDaily));
        game.Tap("OK").WaitFor(ViewId.Mission).Until(() => !screen.IsLoading).Settle();
        game.Wait(0.5f).Shot("missions-claimed");
        // The claimed row stays under the finger, marked, so that a second tap there claims nothing else.
        Assert.Equal((FirstDaily, true), (screen.CurrentList[0].Master.str_title, screen.CurrentList[0].IsReceived));
        var claimed = UserMissionDataService.Instance.UserMission.daily.Count(record => record.receipt_ts != 0);
        game.TapAt(claim).Wait(1);
        Assert.Equal(ViewId.Mission, game.ViewId);
        Assert.Equal(
            claimed,
            UserMissionDataService.Instance.UserMission.daily.Count(record => record.receipt_ts != 0)
        );
        Assert.Equal(jewels + 10, UserDataService.Instance.Jem);
        // Chosen again, the tab lists it after those still to do.
        game.Tap("Weekly").Settle().Tap("Daily").Settle();
        Assert.Equal((FirstDaily, true), (screen.CurrentList[^1].Master.str_title, screen.CurrentList[^1].IsReceived));

        game.Tap("Achievements").Settle().Wait(0.5f).Shot("missions-achievements");
        Assert.Equal("", screen.TimeLimitText);
        game.AssertMatchesServer();
    }

    /// <summary>
    /// Back from the Present Box and its History, the screen shows the tab the player left it on, not the first one with
    /// a reward; opened anew from home, it shows that first one again.
    /// </summary>
    [Fact]
    public void Back_from_the_present_box_the_missions_show_the_tab_the_player_left()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.Play(ResultType.Win, Party);
        game.GoTo(SceneId.Home).PassArrivalUntil(() => game.Find<TideLark.Home.HomeView>().HasArrived);
        game.Tap("Missions").WaitFor(ViewId.Mission).Until(() => !game.Find<MissionView>().IsLoading).Settle();
        Assert.Equal((int)MissionView.Tab.Daily, game.Find<MissionView>().CurrentTabIndex);

        game.Tap("Monthly").Settle();
        game.Tap("PresentBox").WaitFor(ViewId.PresentBox).Wait(0.5f).Tap("History").Wait(0.5f).Back().Wait(0.5f);
        game.Back().WaitFor(ViewId.Mission).Until(() => !game.Find<MissionView>().IsLoading).Settle();
        Assert.Equal((int)MissionView.Tab.Monthly, game.Find<MissionView>().CurrentTabIndex);

        game.GoTo(SceneId.Home).Tap("Missions").WaitFor(ViewId.Mission);
        game.Until(() => !game.Find<MissionView>().IsLoading).Settle();
        Assert.Equal((int)MissionView.Tab.Daily, game.Find<MissionView>().CurrentTabIndex);
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_tabs_badge_stands_on_its_own_tab_and_the_wheel_moves_its_list_at_either_shape(int width)
    {
        using var game = Game.Start(Preset.Demo, PlayedToday.Play);
        Display.FitWindow(width, 720);
        game.GoTo(SceneId.Mission);
        var screen = game.Find<MissionView>();
        game.Until(() => !screen.IsLoading).Wait(1).Shot($"missions-badges-{width}");
        AssertBadgesOnTheirTabs(screen);

        // The wheel over a tab's list longer than its view brings its end into view, as a drag does.
        game.Tap("Achievements").Settle();
        var scroll = screen.Object.GetInChildren<ScrollView>()!;
        var (view, before) = (UIGeometry.ScreenRect(scroll.Viewport), UIGeometry.ScreenRect(scroll.Content).Y);
        var overflow = UIGeometry.ScreenRect(scroll.Content).Height - UIGeometry.ScreenRect(scroll.Viewport).Height;
        Assert.True(width == 960 || overflow > 0, $"the achievements all fit in the list at {width}");
        game.WheelDown(view, 3);
        var moved = Math.Abs(UIGeometry.ScreenRect(scroll.Content).Y - before);
        Assert.True(
            moved >= overflow - 1,
            $"three notches of the wheel moved the list {moved} of the {overflow} that lie below its view"
        );
    }

    /// <summary>
    /// The guide's lines are written out under her name as she says them, on a plate over her head and clear of the list: as the screen
    /// opens, and again when a reward is claimed; they stay from tab to tab until she says something else.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_guide_s_words_stand_over_her_head_as_she_greets_and_as_a_reward_is_claimed(int width)
    {
        using var game = Game.Start(Preset.Demo, PlayedToday.Play, shape: (width, 720));
        game.GoTo(SceneId.Mission);
        var screen = game.Find<MissionView>();
        game.Until(() => !screen.IsLoading && screen.CaptionWords != "", what: "the guide's words").Wait(0.5f);
        game.Shot($"missions-guide-{width}");
        // Rewards wait to be claimed beside missions still to do: she says so, and does not call every mission done.
        Assert.Contains(screen.CurrentList, row => row.CanReceive);
        Assert.Contains(screen.CurrentList, row => !row.IsClear);
        Assert.Equal(Lines("MISSION", 3)[^1], screen.CaptionWords);
        Assert.Contains("claimed", screen.CaptionWords);
        // The guide is of the staff, with no row among the characters, and her words are signed all the same.
        Assert.Equal("Philippa", screen.Object.GetInChildren<TalkCaption>()!.Speaker);
        var plate = UIGeometry.ScreenRect(screen.Object.GetInChildren<TalkCaption>()!.Object);
        var list = UIGeometry.ScreenRect(screen.Object.GetInChildren<ScrollView>()!.Object);
        Assert.True(plate.XMax < list.X, $"the guide's words {plate} reach the list {list}");

        game.Tap("Claim").WaitFor(ViewId.MissionRewardPopup).Wait(0.5f);
        game.Tap("OK").WaitFor(ViewId.Mission).Until(() => !screen.IsLoading).Settle();
        game.Shot($"missions-guide-claimed-{width}");
        Assert.Contains(screen.CaptionWords, Lines("MISSION_ACHIEVEMENT", 3));

        // Her words stay once spoken, on whichever tab the player turns to, however long after the line.
        var said = screen.CaptionWords;
        foreach (var tab in new[] { "Daily", "Weekly", "Monthly", "Achievements" }.Where(tab => game.CanTap(tab)))
        {
            game.Tap(tab).Wait(5);
            Assert.True(said == screen.CaptionWords, $"On {tab} the guide's words are \"{screen.CaptionWords}\".");
        }
        game.Shot($"missions-guide-tabs-{width}");

        static string[] Lines(string stem, int count) =>
            [
                .. Enumerable
                    .Range(1, count)
                    .Select(number =>
                        MasterTextDataService.Instance.GetText(
                            VoiceWords.KeyOf(
                                string.Create(
                                    CultureInfo.InvariantCulture,
                                    $"vo_system_{stem.ToLowerInvariant()}{number}_c104"
                                )
                            )
                        )
                    )
                    .Where(words => words != ""),
            ];
    }

    /// <summary>
    /// A tab's badge sits on its corner above the line of the label, whose letters fill the tab at 4:3, and within the
    /// tab's own width: past its edge, in the gap, it reads as the next tab's.
    /// </summary>
    static void AssertBadgesOnTheirTabs(MissionView screen)
    {
        var drawn = DrawnGraphic.OnScreen();
        var badges = drawn
            .Where(item => item.Graphic.Object.Name == "Badge" && item.Graphic.Object.IsWithin(screen.Object))
            .ToList();
        Assert.NotEmpty(badges);
        foreach (var badge in badges)
        {
            var tab = badge.Graphic.Object.GetInParent<NotificationBadgeIcon>()!.Object.Parent!.Parent!;
            var label = drawn.Single(item => item.Graphic is Label && item.Graphic.Object.IsWithin(tab)).InkRect();
            var (mark, face) = (badge.InkRect(), UIGeometry.ScreenRect(tab));
            Assert.True(
                mark.Y >= label.YMax - 2,
                $"The badge at {mark} reaches into the line of the tab's label at {label}."
            );
            Assert.True(
                mark.X >= face.X && mark.XMax <= face.XMax,
                $"The badge at {mark} reaches past the sides of its tab at {face}."
            );
        }
    }

    [Fact]
    public void The_largest_goal_count_reads_whole_on_one_line_at_4_3_before_and_after_its_claim()
    {
        using var game = Game.Start(
            Preset.AfterTutorial,
            player =>
            {
                // The gold goal follows the sphere goal of its line.
                player.Count(MasterMissionDataService.ActionType.ACTION_SPHERE_GET, 50);
                player.Count(MasterMissionDataService.ActionType.ACTION_USER_GOLD, 100_000);
            },
            shape: (960, 720)
        );
        game.Tap("Missions").WaitFor(ViewId.Mission).Tap("Achievements").Settle();
        MissionView screen = game.Find<MissionView>();
        MissionScrollItem Row(string title) =>
            screen
                .Object.GetAllInChildren<MissionScrollItem>()
                .First(row => row.Object.GetAllInChildren<Label>().Any(label => label.Text == title));
        Label Count(string title) =>
            Row(title).Object.GetAllInChildren<Label>().First(label => label.Text.Contains('/'));
        void Claim(string title)
        {
            var button = Row(title).Object.GetAllInChildren<CommonButtonUI>().Single()!;
            game.TapAt(UIGeometry.ScreenRect(button.Object).Center).WaitFor(ViewId.MissionRewardPopup).Wait(0.5f);
            game.Tap("OK").WaitFor(ViewId.Mission).Until(() => !screen.IsLoading).Settle();
        }
        Claim("Glass gatherer");
        Claim("Deep pockets");
        game.Shot("missions-achievements-claimed-4-3");
        var count = Count("Deep pockets");
        Assert.Equal((1, false), (count.Block.LineCount, count.Overflows));
    }

    /// <summary>
    /// From the moment a claim is answered, behind its "Mission Reward" and after it, a row that reads Claimed reads its
    /// goal met on its bar, as the refresh that follows the claim shows it, even the row that counts the other claims.
    /// </summary>
    [Theory]
    [InlineData(960)]
    public void Every_daily_claimed_in_turn_reads_its_goal_met_from_the_moment_its_claim_is_answered(int width)
    {
        using var game = Game.Start(
            Preset.Demo,
            player =>
            {
                player.Count(MasterMissionDataService.ActionType.ACTION_QUEST_CLEAR, 3);
                player.Count(MasterMissionDataService.ActionType.ACTION_USER_AP, 30);
                player.Count(MasterMissionDataService.ActionType.ACTION_CARD_LEVEL_UP, 1);
                player.Count(MasterMissionDataService.ActionType.ACTION_FRIEND_GREET, 1);
            },
            shape: (width, 720)
        );
        game.Tap("Missions").WaitFor(ViewId.Mission).Settle();
        var screen = game.Find<MissionView>();
        MissionScrollItem[] Rows() => [.. screen.Object.GetAllInChildren<MissionScrollItem>().Where(Shown)];
        void AssertBarsAgree(string when)
        {
            foreach (var row in Rows())
            {
                var labels = row.Object.GetAllInChildren<Label>().Where(Shown).ToList();
                var goal = row.Current!.Master.condition_value;
                var written = labels.FirstOrDefault(label => label.Text.Contains('/'))?.Text;
                if (!labels.Any(label => label.Text == "Claimed") || !row.Current.IsProgressBar)
                    continue;
                Assert.True(
                    written == $"{goal:#,0}/{goal:#,0}",
                    $"{when}: \"{row.Current.Master.str_title}\" reads Claimed beside a bar at {written}"
                );
            }
        }
        for (var claims = 0; ; claims++)
        {
            game.Until(() => game.View is MissionView && !screen.IsLoading).Settle();
            AssertBarsAgree($"after {claims} claims");
            var next = Rows().FirstOrDefault(row => row.Current is { CanReceive: true });
            if (next is null)
                break;
            var title = next.Current!.Master.str_title;
            var claim = UIGeometry.ScreenRect(next.Object.GetAllInChildren<CommonButtonUI>().Single()!.Object);
            game.TapAt(claim.Center);
            for (var frame = 0; game.View is not MissionRewardPopup || screen.IsLoading; frame++)
            {
                game.Step();
                AssertBarsAgree($"{frame} frames after the claim of \"{title}\"");
            }
            game.Wait(0.3f);
            AssertBarsAgree($"behind the reward of \"{title}\"");
            game.Tap("OK");
        }
        game.Shot("missions-daily-all-claimed");
        Assert.Contains(UserMissionDataService.Instance.UserMission.daily, mission => mission.receipt_ts != 0);

        static bool Shown(Component part) => part.Object.ActiveInHierarchy;
    }

    [Fact]
    public void Achievements_claimed_one_right_after_another_each_pay_once()
    {
        using var game = Game.Start(Preset.AfterTutorial, player =>
        {
            player.Count(MasterMissionDataService.ActionType.ACTION_QUEST_CLEAR, 10);
            player.Count(MasterMissionDataService.ActionType.ACTION_SPHERE_GET, 50);
            player.Count(MasterMissionDataService.ActionType.ACTION_USER_GOLD, 100_000);
        });
        game.Tap("Missions").WaitFor(ViewId.Mission).Tap("Achievements").Settle();
        var screen = game.Find<MissionView>();
        var (jewels, gold) = (UserDataService.Instance.Jem, UserDataService.Instance.Money);
        // Each claim is tapped as soon as the previous reward's OK has closed its popup, before the list has calmed;
        // the gold goal follows the sphere goal of its line, in that row's place.
        Rect? chained = null;
        foreach (var title in new[] { "Known at the desk", "Glass gatherer", "Deep pockets" })
        {
            game.Until(() =>
                game.View is MissionView
                && screen
                    .Object.GetAllInChildren<MissionScrollItem>()
                    .Any(row => row.Current is { CanReceive: true } r && r.Master.str_title == title)
            );
            var row = screen
                .Object.GetAllInChildren<MissionScrollItem>()
                .First(row => row.Current?.Master.str_title == title);
            var claim = UIGeometry.ScreenRect(row.Object.GetAllInChildren<CommonButtonUI>().Single()!.Object);
            if (title == "Deep pockets")
                Assert.Equal(chained, claim);
            chained = claim;
            game.TapAt(claim.Center).WaitFor(ViewId.MissionRewardPopup);
            Assert.Equal(title, game.Find<MissionRewardPopup>().NormaText);
            game.Tap("OK").WaitFor(ViewId.Mission);
        }
        game.Until(() => !screen.IsLoading).Settle().Shot("missions-achievements-three-claimed");
        Assert.Equal((jewels + 80, gold + 8000), (UserDataService.Instance.Jem, UserDataService.Instance.Money));
        game.AssertMatchesServer();
    }

    /// <summary>How a popup shows a mission's name: its window's width, the well's, and the type of the name.</summary>
    sealed record MissionLine(float Window, float Well, float Size, FontWeight Weight, Color Color)
    {
        public static MissionLine Of(TLBasePopup popup, string norma)
        {
            var label = popup.Object.GetAllInChildren<Label>().OfType<Label>().First(label => label.Text == norma);
            var window = popup.Object.FindDescendant("Frame")!;
            return new(
                UIGeometry.ScreenRect(window).Width,
                UIGeometry.ScreenRect(label.Object.Parent!).Width,
                label.FontSize,
                label.Weight,
                label.Color
            );
        }
    }

    [Fact]
    public void A_claim_that_the_desk_refuses_leaves_the_row_and_frees_the_screen()
    {
        using var game = Game.Start(Preset.AfterTutorial, player =>
            player.Count(MasterMissionDataService.ActionType.ACTION_QUEST_CLEAR)
        );
        game.Tap("Missions").WaitFor(ViewId.Mission);
        var screen = game.Find<MissionView>();
        game.Until(() => !screen.IsLoading).Settle();
        var row = screen.CurrentList[0];
        Assert.True(row.CanReceive);

        // Claimed meanwhile on another device.
        game.OnServer(player =>
            player.ProgressIn(player.Call.Masters.Get<MasterMissionData>().ById(row.Master.id)!).ReceivedAt = 1
        );
        game.Tap("Claim").Until(() => game.View is not MissionView || game.IsCalm).Wait(0.5f).Shot("mission-refused");
        Assert.False(row.IsReceived);
        Assert.Null(game.World.FindComponent<MissionRewardPopup>());
        Assert.False(TLTransitionManager.Instance.InputLock);
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_class_rewards_show_their_icons_at_one_size_and_their_counts_readable_and_apart(int width)
    {
        using var game = Game.Start(Preset.AfterTutorial);
        Display.FitWindow(width, 720);
        BeginnerMissionPopup.Show();
        game.Until(() => game.View is BeginnerMissionPopup && game.IsCalm);
        game.Wait(1).Shot($"beginner-classes-{width}");

        // The class's count stands over a bar of its own, level with the course's bar under the course's count.
        var beginner = game.Find<BeginnerMissionPopup>();
        var (classBar, courseBar) = (
            UIGeometry.ScreenRect(beginner.ClassGauge.Object),
            UIGeometry.ScreenRect(beginner.TotalGauge.Object)
        );
        Assert.True(beginner.ClassGauge.Object.ActiveInHierarchy && classBar.Width > 100, $"class bar {classBar}");
        Assert.Equal((courseBar.Y, courseBar.Height), (classBar.Y, classBar.Height));
        Assert.Equal("0/3", beginner.ClassGaugeText);
        Assert.Equal(0, beginner.ClassGauge.Value);

        var drawn = DrawnGraphic.OnScreen();
        var strips = game.World.FindComponents<BeginnerMissionClassRewardView>().Where(s => s.Object.ActiveInHierarchy);
        Assert.NotEmpty(strips);
        foreach (var strip in strips)
        {
            var icons = strip.Rewards.Select(icon => UIGeometry.ScreenRect(icon.Image.Object).Size).ToList();
            Assert.All(icons, size => Assert.Equal(icons[0], size));
            var scale = strip.Object.GetInParent<Canvas>()!.ScaleFactor;
            var counts = strip
                .Rewards.Select(icon =>
                    drawn
                        .Single(item =>
                            item.Graphic is Label && item.Graphic.Object.IsWithin(icon.Object.Find("Count")!)
                        )
                        .InkRect()
                )
                .OrderBy(ink => ink.X)
                .ToList();
            // Figures' ink at least 14 units high, and 6 units clear of the next one.
            Assert.All(counts, ink => Assert.True(ink.Height / scale >= 14, $"count {ink} at scale {scale}"));
            Assert.All(counts.Zip(counts.Skip(1)), pair =>
                Assert.True((pair.Second.X - pair.First.XMax) / scale >= 6, $"counts {pair}")
            );
        }
    }

    /// <summary>
    /// The beginner course's class and final rewards, by the popup that shows them, with the counts that the sample
    /// world's first class and final reward read: a class writes its counts in plain digits (10,000 gold as "x10000").
    /// </summary>
    public static TheoryData<string, int, string> CourseRewardPopups =>
        new()
        {
            { "class", 1280, "x100 x10000 x1000" },
            { "class", 960, "x100 x10000 x1000" },
            { "final", 1280, "x500 x2" },
            { "final", 960, "x500 x2" },
        };

    [Theory]
    [MemberData(nameof(CourseRewardPopups))]
    public void The_course_rewards_write_their_counts_under_their_pictures_as_large_as_a_reward_cell_does(
        string popup,
        int width,
        string written
    )
    {
        using var game = Game.Start(Preset.AfterTutorial);
        Display.FitWindow(width, 720);
        if (popup == "class")
            BeginnerMissionClassClearPopup.Show((int)MasterMissionDataService.RewardGroup.First, 1, null);
        else
            BeginnerMissionFinalReward.Show(null);
        game.Until(() => game.View is BeginnerMissionClassClearPopup or BeginnerMissionFinalReward && game.IsCalm);
        game.Wait(1).Shot($"beginner-{popup}-rewards-{width}");

        // What the kit's own reward cell, drawn at its size, gives its count at this shape.
        Kit.ItemIcon(out ItemLoader cell);
        var peer = cell.NumText!.FontSize * Display.PixelsPerUnit;
        var counts = DrawnGraphic
            .OnScreen()
            .Where(item =>
                item.Graphic is Label { Text: ['x', ..] } && item.Graphic.Object.GetInParent<ItemLoader>() is not null
            )
            .Select(item =>
                (
                    Item: item,
                    Ink: item.InkRect(),
                    Tile: UIGeometry.ScreenRect(item.Graphic.Object.GetInParent<ItemLoader>()!.Object)
                )
            )
            .OrderBy(count => count.Ink.X)
            .ToList();
        Assert.Equal(written, string.Join(' ', counts.Select(count => ((Label)count.Item.Graphic).Text)));
        foreach (var (item, ink, tile) in counts)
        {
            var text = ((Label)item.Graphic).Text;
            var pixels = ((Label)item.Graphic).ShownSize * item.PixelsPerUnit();
            Assert.True(
                pixels >= peer - 0.01f,
                $"'{text}' is set at {pixels} px, where a reward cell's count is {peer} px."
            );
            // Screen rectangles run upwards: the count's top lies below the picture's foot, and under its middle.
            Assert.True(ink.YMax <= tile.Y, $"'{text}' at {ink} lies on its picture {tile}.");
            Assert.InRange(ink.X + ink.Width / 2, tile.X, tile.XMax);
        }
        Assert.All(counts.Zip(counts.Skip(1)), pair =>
            Assert.True(
                pair.Second.Ink.X - pair.First.Ink.XMax >= Theme.SmallGap * Display.PixelsPerUnit,
                $"counts {pair.First.Ink} and {pair.Second.Ink} touch"
            )
        );
    }

    [Fact]
    public void The_beginner_course_ends_with_three_classes_the_final_reward_and_no_button()
    {
        using var game = Game.Start(Preset.AfterTutorial, player =>
        {
            foreach (var mission in player.Offered(MasterMissionDataService.MissionType.Beginner))
                player.ProgressIn(mission).Value = mission.condition_value;
        });
        var menu = game.Find<TideLark.Home.HomeUIButton>();
        List<ViewId> seen = [];
        var finalShot = false;
        game.Until(
            () =>
            {
                if (!game.IsCalm || FrameClock.Frame % 6 != 0)
                    return false;
                if (game.View is TLBasePopup popup and not BeginnerMissionPopup)
                {
                    if (seen.LastOrDefault() != game.ViewId || popup is MissionRewardPopup or MissionClearPopup)
                        seen.Add(game.ViewId);
                    if (popup is BeginnerMissionFinalReward && !finalShot)
                    {
                        finalShot = true;
                        game.Wait(1).Shot("beginner-final");
                    }
                    else if (
                        popup is BeginnerMissionClassClearPopup
                        && seen.Count(view => view == ViewId.BeginnerMissionClassClearPopup) == 1
                    )
                        game.Wait(1).Shot("beginner-class");
                    game.Tap(game.CanTap("OK") ? "OK" : "Receive");
                }
                else if (!menu.BeginnerButtonDisplay)
                    return game.View is not TLBasePopup;
                else if (game.CanTap("Claim Reward"))
                    game.Tap("Claim Reward");
                else if (game.CanTap("Beginner"))
                    game.Tap("Beginner");
                return false;
            },
            seconds: 600,
            what: "the end of the beginner course"
        );

        Assert.Equal(3, seen.Count(view => view == ViewId.BeginnerMissionClassClearPopup));
        Assert.Equal(ViewId.BeginnerMissionFinalReward, seen.Last(view => view != ViewId.MissionClearPopup));
        Assert.Equal(9, seen.Count(view => view == ViewId.MissionRewardPopup));
        Assert.False(menu.BeginnerButtonDisplay);
        Assert.Empty(UserMissionDataService.Instance.UserMission.beginner);
        // No error popup came between them.
        Assert.All(seen, view =>
            Assert.Contains(
                view,
                new[]
                {
                    ViewId.MissionRewardPopup,
                    ViewId.MissionClearPopup,
                    ViewId.BeginnerMissionClassClearPopup,
                    ViewId.BeginnerMissionFinalReward,
                }
            )
        );
        game.AssertMatchesServer();
    }

    [Fact]
    public void Beginner_goals_met_out_of_order_are_paid_in_the_course_order_with_each_class_reward_after_its_last()
    {
        using var game = Game.Start(Preset.AfterTutorial, player =>
        {
            // The first class, and the second from its end: its first goal is still to be met.
            foreach (
                var mission in BeginnerCourse(player).Where(mission => mission.group_no == 1 || mission.seq_no > 1)
            )
                player.ProgressIn(mission).Value = mission.condition_value;
        });
        List<string> paid = [];
        var classes = 0;

        PlayBeginnerButton(game, paid, () => classes++, until: () => game.ViewId == ViewId.BeginnerMissionPopup);
        game.Wait(1).Shot("beginner-after-class-1");
        Assert.Equal(["First night out", "Training", "Settling in"], paid);
        Assert.Equal(1, classes);
        Assert.Equal("Learning the streets", game.Find<BeginnerMissionPopup>().MissionTitle);

        game.OnServer(player =>
            BeginnerCourse(player)
                .Where(mission => mission.group_no == 2)
                .ToList()
                .ForEach(mission => player.ProgressIn(mission).Value = mission.condition_value)
        );
        game.Back().GoTo(SceneId.Option).GoTo(SceneId.Home);
        PlayBeginnerButton(game, paid, () => classes++, until: () => classes == 2 && game.View is not TLBasePopup);
        Assert.Equal(["Learning the streets", "A medal of your own", "Fortune's favour"], paid[3..]);
        Assert.Equal(2, UserMissionDataService.Instance.UserMission.beginner_group.Count(row => row.receipt_ts != 0));
        game.AssertMatchesServer();
    }

    /// <summary>
    /// The last mission of a class, claimed on the banner: its reward, then "Class Complete!", each opened by the game
    /// itself after the OK before it, and no list of the missions in between.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_last_mission_of_a_class_is_followed_by_the_class_s_completion_and_nothing_else(int width)
    {
        using var game = Game.Start(Preset.AfterTutorial, player =>
        {
            foreach (var mission in BeginnerCourse(player).Where(mission => mission.group_no == 1))
            {
                var progress = player.ProgressIn(mission);
                progress.Value = mission.condition_value;
                if (mission.seq_no < 3)
                    progress.ReceivedAt = 1;
            }
        });
        Display.FitWindow(width, 720);
        var menu = game.Find<TideLark.Home.HomeUIButton>();
        List<ViewId> opened = [];
        var tapped = false;
        game.Until(
            () =>
            {
                if (game.View is TLBasePopup popup && opened.LastOrDefault() != game.ViewId)
                    opened.Add(game.ViewId);
                // A tap on the banner that reaches it late, while the chain goes from the reward to the class's.
                if (opened.Contains(ViewId.MissionRewardPopup) && game.View is not TLBasePopup)
                    menu.ClickButtonBeginner();
                if (!game.IsCalm || FrameClock.Frame % 6 != 0)
                    return false;
                if (game.View is BeginnerMissionClassClearPopup)
                    return true;
                // As a player does: a look at the screen first, then a press held for a moment.
                if (game.View is TLBasePopup)
                    game.Wait(1).Hold("OK", 0.15f);
                else if (!tapped && game.CanTap("Claim Reward"))
                    (tapped, _) = (true, game.Wait(1).Hold("Claim Reward", 0.15f));
                return false;
            },
            seconds: 60,
            what: "the class's completion"
        );
        game.Shot($"beginner-class-complete-{width}");
        Assert.Equal(
            [ViewId.MissionRewardPopup, ViewId.BeginnerMissionClassClearPopup],
            opened.Where(view => view != ViewId.MissionClearPopup)
        );
    }

    /// <summary>
    /// The server pays each beginner reward with its answer, while the screen still waits for the popup that tells of
    /// it: the header's gold and jewels move only once that popup opens, a mission's or "Class Complete!", and then
    /// count up to what was paid.
    /// </summary>
    [Fact]
    public void The_headers_figures_move_only_with_the_popup_that_tells_of_the_reward()
    {
        using var game = Game.Start(Preset.AfterTutorial, player =>
        {
            foreach (var mission in BeginnerCourse(player).Where(mission => mission.group_no == 1))
                player.ProgressIn(mission).Value = mission.condition_value;
        });
        List<string> paid = [];
        var classes = 0;
        (int Gold, int Jewels)? shown = null;
        var lastOpen = double.NegativeInfinity;
        List<string> early = [];

        PlayBeginnerButton(
            game,
            paid,
            () => classes++,
            until: () =>
            {
                if (game.View is TLBasePopup { IsWindowOpen: true })
                    lastOpen = FrameClock.RealNow;
                if (game.World.FindComponent<HeaderMenuUI>() is { } header)
                {
                    var now = (header.GetDispValue(Coin), header.GetDispValue(Jem));
                    if (
                        now != shown
                        && shown is not null
                        && FrameClock.RealNow - lastOpen > HeaderMenuUI.CountUpSeconds
                    )
                        early.Add($"{shown} → {now} over {game.ViewId}");
                    shown = now;
                }
                return classes == 1 && game.View is not TLBasePopup && game.IsCalm;
            }
        );
        game.Wait(1);

        Assert.Equal(["First night out", "Training", "Settling in"], paid);
        Assert.Empty(early);
        var bar = game.World.FindComponent<HeaderMenuUI>()!;
        Assert.Equal(
            (UserDataService.Instance.Money, UserDataService.Instance.Jem),
            (bar.GetDispValue(Coin), bar.GetDispValue(Jem))
        );
    }

    /// <summary>
    /// Under the reward's popup the screen is a picture: the header's count up to the reward goes on in it, so that a
    /// second after the popup opened the picture reads the figures paid, never one caught part way.
    /// </summary>
    [Fact]
    public void A_beginner_reward_counts_up_to_its_figure_in_the_picture_behind_its_popup()
    {
        using var game = Game.Start(Preset.AfterTutorial, player =>
        {
            foreach (var mission in BeginnerCourse(player).Where(mission => mission.group_no == 1))
                player.ProgressIn(mission).Value = mission.condition_value;
        });
        var (screens, bar) = (TLTransitionManager.Instance, game.Find<HeaderMenuUI>());
        var (taken, pictured) = (-1, "");
        bool LookAtPicture()
        {
            if (screens.CapturesTaken != taken)
                (taken, pictured) = (screens.CapturesTaken, $"{Figure(bar, Coin)} {Figure(bar, Jem)}");
            return game.View is MissionRewardPopup { IsWindowOpen: true };
        }
        var before = UserDataService.Instance.Jem;

        PlayBeginnerButton(game, [], () => { }, until: LookAtPicture);
        var popup = game.View;
        for (var end = FrameClock.RealNow + 1; FrameClock.RealNow < end; LookAtPicture())
            game.Step();

        Assert.Same(popup, game.View);
        Assert.True(UserDataService.Instance.Jem > before, "The first reward paid no jewels.");
        Assert.Contains(DrawnGraphic.OnScreen(), item =>
            item.Alpha > 0.99f && item.Graphic is Image { Texture: { } texture } && texture == screens.CaptureTexture
        );
        Assert.Equal($"{bar.GetDispValueString(Coin)} {bar.GetDispValueString(Jem)}", pictured);
        Assert.Equal(
            UserDataService.Instance.Jem.ToString("#,0", CultureInfo.InvariantCulture),
            bar.GetDispValueString(Jem)
        );
    }

    /// <summary>An amount's figure in the header, as its text was last made.</summary>
    internal static string Figure(HeaderMenuUI bar, HeaderMenuUI.IconKind kind) =>
        bar
            .Object.FindDescendant(kind.ToString())!
            .GetAllInChildren<Label>(includeInactive: true)
            .Single(label => label.Text.Length > 0 && char.IsAsciiDigit(label.Text[0]))
            .Text;

    /// <summary>
    /// A pass of the notices that comes in the middle of the chain (the quest map's timer, home's arrival) as the last
    /// mission of class 1 is paid: the class reward is claimed once, announced once by "Class Complete!", and the
    /// beginner button is left bright with no dim over home.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_class_reward_claimed_while_another_pass_of_the_notices_runs_is_announced_once(int framesAfterClose)
    {
        using var game = Game.Start(Preset.AfterTutorial, player =>
        {
            foreach (var mission in BeginnerCourse(player).Where(mission => mission.group_no == 1))
                player.ProgressIn(mission).Value = mission.condition_value;
        });
        var menu = game.Find<TideLark.Home.HomeUIButton>();
        List<string> paid = [];
        var classes = 0;
        PlayBeginnerButton(
            game,
            paid,
            () => classes++,
            until: () => paid.Count == 3 && game.View is not MissionRewardPopup
        );
        game.Step(framesAfterClose);
        menu.StartTask(menu.MissionClearNotification());

        TLBasePopup? last = null;
        var start = FrameClock.Frame;
        game.Until(
            () =>
            {
                if (game.View is BeginnerMissionClassClearPopup popup && popup != last)
                    (classes, last) = (classes + 1, popup);
                if (FrameClock.Frame - start > 900 || classes > 0 && game.View is not TLBasePopup && game.IsCalm)
                    return true;
                if (game.View is TLBasePopup && game.IsCalm && FrameClock.Frame % 6 == 0)
                    game.Tap("OK");
                return false;
            },
            what: "the class reward's popup"
        );
        game.Settle();
        var paidClasses = game.OnServer(player => player.State<MissionLedger>().GroupReceipts.Count);
        Assert.Equal((1, 1), (paidClasses, classes));
        Assert.Equal(1, game.Requests.Count(path => path == "/mission/receive-group"));
        Assert.True(
            game.Named("Beginner").Any(item => item.ActiveInHierarchy && TapChecks.LooksBright(item)),
            "The beginner button is left grey."
        );
        Assert.False(BareDims.IsShown(), "A dim stands over home with nothing on it.");
    }

    /// <summary>
    /// A player who has just closed "Class Complete!" taps the beginner button, or the strip's Claim Reward, at the
    /// first frame that it is drawn bright and uncovered, to collect the next class's first mission, already met: the
    /// tap must collect it, or the button must look unready until it can.
    /// </summary>
    [Theory]
    [InlineData("Beginner", false)]
    [InlineData("Claim Reward", false)]
    [InlineData("Beginner", true)]
    [InlineData("Claim Reward", true)]
    public void A_tap_on_the_beginner_button_drawn_bright_after_a_class_reward_collects(string entry, bool announced)
    {
        var (next, nextId) = ("", 0);
        using var game = Game.Start(Preset.AfterTutorial, player =>
        {
            foreach (
                var mission in BeginnerCourse(player).Where(mission => mission.group_no == 1 || mission.seq_no == 1)
            )
                player.ProgressIn(mission).Value = mission.condition_value;
            (next, nextId) = BeginnerCourse(player).Single(mission => mission.group_no == 2 && mission.seq_no == 1)
                is var m
                ? (m.str_title, m.id)
                : default;
        });
        // Met earlier, its notice already seen then.
        if (announced)
            UserSaveDataService.Instance.CheckedMissionNotification.AddCheckedMissionId(nextId);
        List<string> paid = [];
        var classes = 0;
        PlayBeginnerButton(game, paid, () => classes++, until: () => game.View is BeginnerMissionClassClearPopup);
        game.Until(() => game.IsCalm).Tap("OK");

        // The next mission's notice, when it has not been seen, comes first and is closed as soon as it may be.
        SceneObject? bright = null;
        game.Until(
            () =>
            {
                if (game.View is MissionClearPopup && game.IsCalm)
                    game.Tap("OK");
                bright = game.Named(entry)
                    .FirstOrDefault(item => item.ActiveInHierarchy && TapChecks.LooksBright(item));
                return game.View is not BeginnerMissionClassClearPopup && bright is not null;
            },
            what: $"{entry} to be drawn bright"
        );
        var point = UIGeometry.VisibleScreenRect(bright!).Center;
        UserInput.SendPointer(point, isDown: true);
        UserInput.SendPointer(point, isDown: false);
        game.Until(
            () => game.World.FindComponent<MissionRewardPopup>() is { NormaText: var title } && title == next,
            seconds: 5,
            what: $"the tap on {entry} to collect \"{next}\""
        );
    }

    /// <summary>
    /// The chain of one claim from the strip at home (the reward, the class's "Class Complete!", the next mission's
    /// notice) on a machine that draws three frames a second, where a popup takes frames to come while the dim of the
    /// one before has lifted: home stays covered or looks disabled from one popup to the next, so that no tap aimed at
    /// a button that looks ready is taken by the next popup. The harness fails the journey where it is not.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0.3f)]
    public void The_popups_of_a_claim_from_homes_strip_come_back_to_back_over_a_covered_home(float? frame)
    {
        using var game = Game.Start(Preset.AfterTutorial, player =>
        {
            foreach (
                var mission in BeginnerCourse(player).Where(mission => mission.group_no == 1 || mission.seq_no == 1)
            )
                player.ProgressIn(mission).Value = mission.condition_value;
        });
        game.FrameSeconds = frame;
        List<string> paid = [];
        var classes = 0;
        PlayBeginnerButton(game, paid, () => classes++, until: () => paid.Count == 4 && game.View is not TLBasePopup);
        Assert.Equal(["First night out", "Training", "Settling in", "Learning the streets"], paid);
        Assert.Equal(1, classes);
        game.Settle().Tap("Missions").WaitFor(ViewId.Mission);
    }

    /// <summary>
    /// On a machine that draws five frames a second, the OK on a reward claimed from home's strip, with the next mission
    /// met and its notice seen long ago, leaves nothing to come: from the frame the reward's window goes, home is not
    /// dimmed with nothing on it, and it takes a tap at once.
    /// </summary>
    [Fact]
    public void After_the_last_popup_of_a_claim_from_homes_strip_no_dim_stands_over_home_with_nothing_on_it()
    {
        using var game = Game.Start(
            Preset.AfterTutorial,
            player =>
            {
                foreach (
                    var mission in BeginnerCourse(player).Where(mission => mission.group_no == 1 && mission.seq_no <= 2)
                )
                    player.ProgressIn(mission).Value = mission.condition_value;
            },
            shape: (960, 720)
        );
        foreach (
            var mission in MasterMissionDataService.Instance.MasterMission.OfType(
                (int)MasterMissionDataService.MissionType.Beginner
            )
        )
            UserSaveDataService.Instance.CheckedMissionNotification.AddCheckedMissionId(mission.id);
        game.Settle().Tap("Claim Reward").Until(() => game.View is MissionRewardPopup && game.IsCalm);
        game.FrameSeconds = 0.2f;
        game.Tap("OK").Until(() => game.World.FindComponent<MissionRewardPopup>() is null, what: "the reward to go");
        var bare = 0;
        for (var start = FrameClock.RealNow; FrameClock.RealNow - start < 2; game.Step())
        {
            Assert.False(game.View is TLBasePopup, $"{game.ViewId} came after the last reward.");
            bare += BareDims.IsShown() ? 1 : 0;
        }
        Assert.True(bare == 0, $"Home stood dimmed with nothing on it for {bare} frames, {bare * 0.2f:0.0} s.");
        game.FrameSeconds = null;
        game.Tap("Missions").WaitFor(ViewId.Mission);
    }

    /// <summary>
    /// The strip's claim is redrawn at once, as a mission row turns "Claimed": behind the reward's window it shows the
    /// next mission of the course, with its claim where that one is met too, and never the claim just made.
    /// </summary>
    [Fact]
    public void Behind_the_reward_of_a_claim_from_homes_strip_the_strip_shows_the_next_mission()
    {
        using var game = Game.Start(Preset.AfterTutorial, player =>
        {
            foreach (
                var mission in BeginnerCourse(player).Where(mission => mission.group_no == 1 && mission.seq_no <= 2)
            )
                player.ProgressIn(mission).Value = mission.condition_value;
        });
        var course = MasterMissionDataService
            .Instance.MasterMission.OfType((int)MasterMissionDataService.MissionType.Beginner)
            .ToList();
        foreach (var mission in course)
            UserSaveDataService.Instance.CheckedMissionNotification.AddCheckedMissionId(mission.id);
        var (claimed, next) = (course[0].str_title, course[1].str_title);
        var strip = game.Find<TideLark.Home.HomeUIButton>().MissionStrip;
        Assert.Contains(claimed, Words());
        game.Settle().Tap("Claim Reward").Until(() => game.View is MissionRewardPopup && game.IsCalm);
        var words = Words();
        Assert.DoesNotContain(claimed, words);
        Assert.Contains(next, words);
        Assert.Contains(MasterTextDataService.Instance.GetText("MISSION_BEGINNER_MINI_GET_REWARD"), words);

        List<string> Words() =>
            [.. strip.GetAllInChildren<Label>().Where(text => text.Object.ActiveInHierarchy).Select(text => text.Text)];
    }

    static IEnumerable<MasterMissionDataEntity> BeginnerCourse(Account player) =>
        player.Call.Masters.Get<MasterMissionData>().OfType((int)MasterMissionDataService.MissionType.Beginner);

    /// <summary>Claims from the beginner button and closes what it shows, noting each paid mission; fails on the title.</summary>
    static void PlayBeginnerButton(Game game, List<string> paid, Action classCleared, Func<bool> until)
    {
        TLBasePopup? last = null;
        game.Until(
            () =>
            {
                Assert.NotEqual(ViewId.Title, game.ViewId);
                if (until())
                    return true;
                if (!game.IsCalm || FrameClock.Frame % 6 != 0)
                    return false;
                if (game.View is TLBasePopup popup and not BeginnerMissionPopup)
                {
                    if (popup != last)
                    {
                        if (popup is MissionRewardPopup reward)
                            paid.Add(reward.NormaText);
                        else if (popup is BeginnerMissionClassClearPopup)
                            classCleared();
                        last = popup;
                    }
                    game.Tap(game.CanTap("OK") ? "OK" : "Receive");
                }
                else if (game.CanTap("Claim Reward"))
                    game.Tap("Claim Reward");
                else if (game.CanTap("View Missions"))
                    game.Tap("View Missions");
                else if (game.CanTap("Beginner"))
                    game.Tap("Beginner");
                return false;
            },
            seconds: 300,
            what: "the beginner course"
        );
    }

    [Fact]
    public void The_beginner_popup_shows_the_current_class_and_its_challenge_leads_to_the_quests()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        // Missions already done in the tutorial are claimed first.
        while (game.Settle().ViewId != ViewId.BeginnerMissionPopup)
            game.Tap(
                    game.CanTap("OK") ? "OK"
                    : game.CanTap("Claim Reward") ? "Claim Reward"
                    : "View Missions"
                )
                .Wait(0.5f);
        game.WaitFor(ViewId.BeginnerMissionPopup).Wait(1).Shot("beginner-missions");
        var popup = game.Find<BeginnerMissionPopup>();
        Assert.Equal(3, popup.ClassRewardViews.Count);
        // Each class reward's count is written large enough to read beside its small icon, in the layout's units: a 4:3
        // window draws every screen smaller.
        var counts = popup
            .ClassRewardViews.SelectMany(strip => strip.Object.GetAllInChildren<Label>())
            .Where(label => label.Text.StartsWith('x'))
            .ToList();
        Assert.Equal(9, counts.Count);
        Assert.All(counts, label => Assert.True(CanvasHeight(label) >= 20, label.Text));
        Assert.Equal(0, popup.CurrentClass);
        Assert.StartsWith("0/", popup.TotalGaugeText);

        game.Tap("Take it on").Until(() => game.ViewId != ViewId.BeginnerMissionPopup).Settle();
        Assert.Equal(ViewId.QuestAreaMap, game.ViewId);
    }

    /// <summary>
    /// The beginner button read the missions before the one on show was done and opens the course built from the
    /// missions fetched since: the mission done there is claimed from the course, never taken on again.
    /// </summary>
    [Fact]
    public void A_beginner_mission_done_by_the_time_the_course_opens_is_claimed_from_it()
    {
        using var game = Game.Start(Preset.AfterTutorial, player =>
        {
            foreach (var mission in player.Offered(MasterMissionDataService.MissionType.Beginner))
                player.ProgressIn(mission).Value = 0;
        });
        game.Settle();
        var (title, id) = game.OnServer(player =>
        {
            var mission = player.Offered(MasterMissionDataService.MissionType.Beginner)[0];
            player.ProgressIn(mission).Value = mission.condition_value;
            UserSaveDataService.Instance.CheckedMissionNotification.AddCheckedMissionId(mission.id);
            return (mission.str_title, mission.id);
        });
        // The tap is read on the missions as they were; the course opens on the missions as they are.
        game.Find<TideLark.Home.HomeUIButton>().ClickButtonBeginner();
        UserMissionDataService.Instance.Refresh();
        game.Until(() => game.View is BeginnerMissionPopup && game.IsCalm).Wait(1).Shot("beginner-done-in-course");
        var popup = game.Find<BeginnerMissionPopup>();
        Assert.Equal(title, popup.MissionTitle);
        Assert.False(game.CanTap("Take it on"), $"\"{title}\" is done, yet the course offers to take it on");

        game.Tap("Claim Reward").WaitFor(ViewId.MissionRewardPopup, 10).Wait(1).Tap("OK");
        game.Until(() => game.ViewId == ViewId.Home && game.IsCalm, 10);
        Assert.NotEqual(id, UserMissionDataService.Instance.CurrentBeginnerMission?.mission_id);
    }

    static float CanvasHeight(Label label) =>
        UIGeometry.ScreenRect(label.Object).Height / label.Object.GetInParent<Canvas>()!.ScaleFactor;
}
