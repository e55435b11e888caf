/*
 * Plays the game from launch through title, policy, download and login, and starts it again to see
 * what the device has kept. Game.Launch leaves the way to the title to the test, while Game.Start
 * hands over a game already past it. Most steps return the game, so the order of a chain is the
 * order of play. Results are read from the requests sent, the files on disk and what is drawn on
 * the screen. Request lists run on across restarts, so tests note a count beforehand or expect a
 * single entry in the whole list.
 */
using TideLark.Platform;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.App;

public sealed class BootJourneys
{
    /// <summary>
    /// Passing an earlier request count as from skips that many entries and leaves only the
    /// downloads made since.
    /// </summary>
    static IEnumerable<string> Downloads(Game game, int from = 0) =>
        game.Requests.Skip(from).Where(path => path.StartsWith("/master/") || path.StartsWith("/asset"));

    /// <summary>
    /// Only a whole number followed by a percent sign counts: "42%" gives 42, while "42" and
    /// "Loading%" give null.
    /// </summary>
    static int? FigureOf(string text) => text.EndsWith('%') && int.TryParse(text[..^1], out var figure) ? figure : null;

    [Fact]
    public void A_new_device_registers_and_downloads_once_and_then_knows_its_account()
    {
        using var game = Game.Launch();
        game.WaitFor(ViewId.CorporateLogo).Wait(2.5f).Shot("logo").ReachTitle().Shot("title");
        game.Tap("Tap to Start")
            .See("New Game")
            .Settle()
            .Shot("game-start")
            .Tap("New Game")
            .WaitFor(ViewId.PolicyAgreePopup);
        game.Tap(MasterTextDataService.Instance.Get("POLICY_AGREE")).WaitFor(ViewId.Download).Wait(1).Shot("download");
        // The download and the first battle's loading, one straight after the other, read as one bar: it runs only
        // forward to the full figure, and the download's last figure is seen before its screen fades.
        List<int> shown = [];
        // Called on every poll, it notes the figure on screen only when it differs from the last
        // one noted. Readings of 10, 10, 35 leave [10, 35]. A screen without a figure reads as -1
        // and is not noted, so gaps between the two bars do no harm.
        bool Reads(int figure)
        {
            var now = game.Texts.Select(FigureOf).OfType<int>().FirstOrDefault(-1);
            if (now >= 0 && (shown is not [.., var last] || last != now))
                shown.Add(now);
            return now == figure;
        }
        // Either figure ends the wait. The second call within one poll adds nothing to the list,
        // since the figure it reads was noted by the first.
        game.Until(() => Reads(LoadingRoad.DownloadShare) || Reads(DownloadProgressUI.Whole), seconds: 120).Wait(0.4f);
        Assert.Equal(ViewId.Download, game.ViewId);
        Assert.False(TLTransitionManager.Instance.IsSystemFadeing);
        // Reads stands on the left so that it runs, and notes the figure, even on polls where the
        // battle scene is not yet there.
        game.Until(
            () => Reads(DownloadProgressUI.Whole) && TLTransitionManager.Instance.CurrentScene is SceneBattle,
            seconds: 120
        );
        // A bar that slipped back, as in 10, 35, 20, would differ from its sorted copy.
        Assert.True(shown.SequenceEqual(shown.Order()), $"the bar read {string.Join(", ", shown)}");
        // Both are taken before the restart: the account to compare with, and the count that marks
        // where the second start's requests begin.
        var (account, before) = (UserDataService.Instance.UserStatusData.id, game.Requests.Count);
        Assert.NotEmpty(Downloads(game));

        game.Restart();
        Assert.Equal(account, UserDataService.Instance.UserStatusData.id);
        // The list covers both starts, so one entry means that the second start did not register
        // again.
        Assert.Single(game.Requests, "/register/submit");
        Assert.DoesNotContain(Downloads(game, before), path => path.StartsWith("/master/"));
    }

    [Fact]
    public void A_second_start_fetches_nothing_and_a_damaged_table_alone_is_fetched_again()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        // Counted once Start is done, so that its own downloads are left out of both checks below.
        var (before, table) = (game.Requests.Count, FileUtil.GetMasterDataPath() + "card.json");
        Assert.Empty(Downloads(game.Restart(), before));

        game.Relaunch(() => File.WriteAllText(table, "damaged")).EnterFromTitle();
        // The same count still serves, because the restart above was shown to download nothing.
        // Paths containing "resource" are set aside before the one table is expected.
        Assert.EndsWith("/card.json", Assert.Single(Downloads(game, before), path => !path.Contains("resource")));
        game.AssertMatchesServer();
    }

    [Fact]
    public void A_new_policy_is_shown_once_and_then_the_login_goes_on()
    {
        using var game = Game.Launch(Preset.AfterTutorial);
        game.Server.Switches.PolicyVersion = "2";
        game.ReachTitle().Tap("Tap to Start").WaitFor(ViewId.PolicyAgreePopup);
        game.Tap(MasterTextDataService.Instance.Get("POLICY_AGREE")).PassDownload().Restart();
        // The restart logs in a second time; had the acceptance not been kept, a second update
        // would be in the list.
        Assert.Single(game.Requests, "/user/update-policy");
    }

    [Fact]
    public void An_emptied_policy_file_asks_once_and_reports_the_version_that_the_login_names()
    {
        using var game = Game.Launch(Preset.AfterTutorial);
        game.ReachTitle();
        var file = FileUtil.MakeSaveDataPath("policy_version");
        game.Relaunch(() => File.WriteAllText(file, "")).ReachTitle().Tap("Tap to Start");
        var agree = MasterTextDataService.Instance.Get("POLICY_AGREE");
        // Holds each popup that was answered. The same popup seen on later polls is not tapped
        // again, but a new one would be added and make the count two.
        HashSet<PolicyAgreePopup> asked = [];
        game.Until(() =>
        {
            // Add comes last on purpose: a popup noted before the game is calm would count as
            // answered without having been tapped, and the wait would run out.
            if (game.View is PolicyAgreePopup { IsDestroyed: false } question && game.IsCalm && asked.Add(question))
                game.Tap(agree);
            return game.ViewId == ViewId.Download;
        });

        game.PassDownload();
        Assert.Single(asked);
        var accepted = Assert.Single(game.Sent, sent => sent.Path == "/user/update-policy");
        // The closing "&" pins the whole value: a version of "2" would not be matched by "21".
        Assert.StartsWith($"checked_policy_version={game.Server.Switches.PolicyVersion}&", accepted.Fields);
        Assert.False(UserSaveDataService.Instance.DispPolicy);
    }

    [Fact]
    public void Data_repair_refills_the_folders_and_returns_to_the_title()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        // A file that no download would write back, so its absence later shows that the folder was
        // emptied and not merely written over.
        var stray = FileUtil.GetDownloadRootPath() + "stray";
        File.WriteAllText(stray, "");
        game.Relaunch().ReachTitle().Tap("Support").WaitFor(ViewId.SupportMenuPopup).Shot("support");
        // Answering No first shows that declining leaves the menu open for a second try.
        game.Tap("Repair Data").Tap("No").Tap("Repair Data").Tap("Yes").PassDownload().WaitFor(ViewId.Title);
        Assert.False(File.Exists(stray));
        Assert.True(File.Exists(FileUtil.GetMasterDataPath() + "card.json"));
    }

    /// <summary>
    /// Before a first stay the support menu's download and repair cannot be used, and it says why beneath them; once the
    /// player has an account the entries work and the word has gone.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void Support_says_why_its_entries_wait_for_a_first_stay(int width)
    {
        const string Why = "open once your first stay has begun";
        // The block disposes of the new player's game before the second one is started.
        using (var fresh = Game.Launch(shape: (width, 720)))
        {
            fresh.ReachTitle().Tap("Support").WaitFor(ViewId.SupportMenuPopup).Settle().Shot($"support-new-{width}");
            Assert.True(fresh.Shows(Why));
            Assert.False(fresh.LooksReady("Download All") || fresh.LooksReady("Repair Data"));
        }
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, 720));
        game.Relaunch().ReachTitle().Tap("Support").WaitFor(ViewId.SupportMenuPopup).Settle();
        Assert.False(game.Shows(Why));
        Assert.True(game.LooksReady("Download All") && game.LooksReady("Repair Data"));
    }

    /// <summary>
    /// The title has no frame of its own: whatever way leads back to it, from a screen whose footer menu stood open or
    /// through a repair begun from the options, the footer has gone and the credit in its corner stands clear.
    /// </summary>
    [Theory]
    [InlineData(1280, false)]
    [InlineData(960, false)]
    [InlineData(1280, true)]
    [InlineData(960, true)]
    public void The_title_comes_back_without_the_footer_over_its_credit(int width, bool throughRepair)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, 720));
        if (throughRepair)
        {
            game.Tap("Option").WaitFor(ViewId.Option).Tap("Others").Wait(0.5f);
            game.Tap("Repair Data").Tap("Yes").PassDownload();
        }
        else
        {
            game.Tap("Menu").Wait(0.5f);
            // Without a footer open beforehand, its absence on the title would prove nothing.
            Assert.True(CommonFrameUI.Instance.IsUniversalNaviOpen);
            ApplicationManager.Instance.SoftwareReset();
            game.Until(() => !ApplicationManager.Instance.IsRunSoftwareReset);
        }
        // From the frame that the title comes in, as it fades in and once it has settled.
        game.WaitFor(ViewId.Title);
        // Runs for two seconds' worth of frames at the target rate. The step comes after the
        // check, so the very first title frame is looked at too.
        for (var frame = 0; frame < 2 * FrameClock.TargetRate; frame++, game.Step())
            Assert.DoesNotContain(DrawnGraphic.OnScreen(), item =>
                item.Alpha > 0.01f && item.Graphic.Object.GetInParent<UniversalNavi>() is not null
            );
        game.Settle().Shot($"title-again-{width}-{(throughRepair ? "repair" : "reset")}");
        // Buttons that can be seen and that overlap the credit are gathered, except those as wide
        // as the display, which would cover the credit wherever it stood.
        var credit = UIGeometry.ScreenRect(game.Find<TitleView>().Object.FindDescendant("TITLE_COPYRIGHT")!);
        var controls = game
            .World.FindComponents<Button>()
            .Where(button => button.Object.ActiveInHierarchy && UIGeometry.GroupAlpha(button.Object) > 0.01f)
            .Select(button => UIGeometry.ScreenRect(button.Object))
            .Where(control => control.Overlaps(credit) && control.Width < Display.Width);
        Assert.Empty(controls);
    }

    [Fact]
    public void One_damaged_login_file_is_restored_and_two_start_a_new_player()
    {
        using var game = Game.Launch(Preset.AfterTutorial);
        game.ReachTitle();
        // Listed only after the title is reached. The listing has no promised order, so the test
        // must hold whichever file comes first.
        var files = Directory.GetFiles(FileUtil.SaveDataRootPath(), "register*");
        game.Relaunch(() => File.WriteAllText(files[0], "damaged")).ReachTitle();
        // Compared with the key that the game harness holds, since a newly made key would also let
        // the title appear.
        Assert.Equal(game.LoginKey, UserSaveDataService.Instance.LoginKey);

        game.Relaunch(() => Array.ForEach(files, file => File.WriteAllText(file, "damaged"))).ReachTitle();
        game.See(MasterTextDataService.Instance.Get("SAVEDATA_BROKEN_TITLE")).Wait(0.5f).Shot("broken-save").Tap("OK");
        game.Wait(3).Tap("Tap to Start").WaitFor(ViewId.GameStartCheckPopup);
    }

    [Fact]
    public void The_back_key_asks_before_it_quits()
    {
        using var game = Game.Launch();
        game.ReachTitle().Back().Tap("No").WaitFor(ViewId.Title);
        Assert.False(Application.IsQuitRequested);
        game.Back().Tap("Yes");
        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void Help_pictures_close_only_from_their_last_page()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        // Opened directly, without visiting the screen whose help it is.
        TutorialImagePopup.Show(ViewId.RaidTop);
        game.WaitFor(ViewId.TutorialImagePopup)
            .Wait(0.5f)
            .Shot("help-pictures")
            .Back()
            .WaitFor(ViewId.TutorialImagePopup);
        // Drags leftwards from 70% to 30% of the width, which turns one page; Next then turns
        // another.
        game.Drag(Display.Size * new Vector2(0.7f, 0.5f), Display.Size * new Vector2(0.3f, 0.5f))
            .Wait(1)
            .Tap("Next")
            .Wait(1);
        // Next can no longer be tapped on the last page, and only there does the tap that follows
        // close the popup.
        Assert.False(game.CanTap("Next"));
        game.TapOn().Until(() => game.ViewId != ViewId.TutorialImagePopup);
    }

    /// <summary>
    /// From the first frame that the help's frame is drawn, its page shows its picture, or a spinner while the picture is
    /// on its way, and never both: never an empty page with nothing said.
    /// </summary>
    [Fact]
    public void A_help_page_shows_its_picture_or_a_spinner_from_its_first_frame()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        TutorialImagePopup.Show(ViewId.PvP);
        game.Find<TutorialImagePopup>();
        var frames = new List<string>();
        game.Until(
            () =>
            {
                // Taken once per poll, so that the frame, picture and spinner are all judged from
                // the same drawn frame.
                var drawn = DrawnGraphic.OnScreen();
                var popup = game.World.FindComponent<TutorialImagePopup>()!.Object;
                // True if something more than half opaque belongs to a T inside this popup; a
                // spinner elsewhere on the screen does not count.
                bool Drawn<T>()
                    where T : Component =>
                    drawn.Exists(item =>
                        item.Alpha > 0.5f
                        && item.Graphic.Object.GetInParent<T>() is { } owner
                        && owner.Object.IsWithin(popup)
                    );
                var (framed, shown, spinning) = (
                    drawn.Exists(item =>
                        item.Alpha > 0.5f && item.Graphic.Object.Name == "Next" && item.InkRect().Width > 8
                    ),
                    Drawn<TutorialImageScrollItem>(),
                    Drawn<LoadingIndicator>()
                );
                frames.Add($"{FrameClock.Frame}: framed {framed}, picture {shown}, spinner {spinning}");
                // Before the frame is drawn anything passes. After that exactly one of the two
                // must show: both or neither fails, and the message lists every frame so far.
                Assert.True(!framed || shown ^ spinning, string.Join("\n", frames));
                return framed && shown;
            },
            10,
            "the first help picture"
        );
        game.Shot("help-picture");
    }

    [Fact]
    public void The_tutorial_overlay_lets_taps_through_its_hole_alone()
    {
        using var game = Game.Launch();
        game.ReachTitle();
        var overlay = InteractiveTutorialUI.Create();
        game.Step();
        overlay.SetMask(new Rect(-270, -150, 360, 80), InteractiveTutorialUI.Anchor.Center);
        overlay.EnableRectEffect(-30, 0.5f);
        overlay.PointHandAtHole();
        overlay.SetTelop("GAMESTART_MESSAGE");
        game.Wait(0.5f).Shot("tutorial-overlay");
        // From its creation the overlay holds the screen, its hole too, until the lesson lets the hole take taps.
        Assert.False(game.CanTap("Tap to Start"));
        // Despite how it reads, passing false is what lets taps through the hole. Support lies
        // outside the hole and stays blocked, while Tap to Start beneath it works.
        overlay.SetInputEnable(false);
        game.Step();
        Assert.False(game.CanTap("Support"));
        game.Tap("Tap to Start").WaitFor(ViewId.GameStartCheckPopup);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void New_game_acts_after_the_linking_reader_is_closed(float delay)
    {
        using var game = Game.Launch();
        game.ReachTitle().Tap("Tap to Start").Tap("About Linking").WaitFor(ViewId.WebPopup).Settle();
        var reader = game.Find<WebViewPopup>();
        game.Tap(reader.Object.GetInChildren<PopupWindow>()!.CloseButton!).Wait(delay);
        // Depending on the delay, the start menu may or may not be there to tap after the reader
        // closes. If it is not, tapping the title brings it up, and New Game must work either way.
        if (!game.CanTap("New Game"))
            game.Tap("Tap to Start");
        game.Tap("New Game").WaitFor(ViewId.PolicyAgreePopup);
    }
}
