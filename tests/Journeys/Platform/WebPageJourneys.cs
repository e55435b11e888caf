/*
 * Checks the game's web pages: how links and the back key move between them, how they load and fit
 * the window, and which commands they may run. Each test has its own instance, which starts a game
 * on the option screen and has ApplicationManager report executed commands to m_commands. Tests
 * then tap links in a page or pass a command text straight to ExecCommand, and some compare the
 * recorded ids with those expected.
 */
using TideLark.Testing;

namespace TideLark.Journeys.Platform;

public sealed class WebPageJourneys : IDisposable
{
    readonly Game m_game = PlatformJourney.AtOptions();
    readonly List<CommandId> m_commands = [];

    /// <summary>
    /// Field initializers run before this body, so the game has started and the list exists by the
    /// time the manager is asked to notify it.
    /// </summary>
    public WebPageJourneys() => ApplicationManager.Instance.AddExecCommandNotify(m_commands.Add);

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_home_link_in_the_help_closes_the_page_and_opens_home()
    {
        m_game.Tap("Others").Tap("Help").See("A Guest's Guide").Settle().Shot("help-page");
        m_game.Tap("Go to the lobby").Until(() => m_game.World.FindComponent<WebViewPopup>() is null);
        // Comparing the whole list also catches a link that runs its command twice.
        Assert.Equal([CommandId.OpenHome], m_commands);
        m_game.Find<HomeView>();
        m_game.PassArrival().WaitFor(ViewId.Home);
    }

    /// <summary>A screen opened from a page of the Others tab comes back to that tab, not to the first.</summary>
    [Fact]
    public void Coming_back_from_a_screen_that_the_help_opened_shows_the_others_tab_again()
    {
        m_game.Tap("Others").Tap("Help").See("A Guest's Guide").Settle();
        // The link lies below the page's first view.
        m_game.WheelDown(Rect.FromCorners(Vector2.Zero, Display.Size), 8);
        m_game.Tap("missions").WaitFor(ViewId.Mission).Settle().TapHeaderBack().WaitFor(ViewId.Option).Settle();
        m_game.Shot("options-back-from-missions");
        Assert.True(m_game.Shows("Terms of Service"));
        m_game.Tap("Player").Settle().TapHeaderBack().Settle();
        m_game.Find<HomeView>();
    }

    [Theory]
    [InlineData(960, 720)]
    [InlineData(1280, 720)]
    public void A_resized_window_keeps_the_page_s_title_and_close_in_view(int width, int height)
    {
        // The window starts at the other of the two widths, 1280 for 960 and 960 for 1280, so that
        // the later call really resizes it while the page is open.
        m_game.Shape(1280 + 960 - width, 720);
        m_game.Tap("Others").Tap("Terms of Service").See("House Rules").Settle();
        m_game.Shape(width, height).Wait(0.5f).Shot($"terms-resized-to-{width}");
        // The page is drawn at the screen's pixels, so its header keeps its size in pixels at either shape: the title
        // as a screen's header at 16:9, the close button no less than the least tap area.
        var popup = m_game.Find<WebViewPopup>();
        var title = popup.Object.GetAllInChildren<CommonTextUI>().Single(text => text.Text == "Terms of Service");
        Assert.InRange(title.ShownSize * Display.PixelsPerUnit, 29.5f, 30.5f);
        var close = UIGeometry.ScreenRect(m_game.Find<PopupWindow>().CloseButton!.Object);
        // The upper bound matters too: a button that grew with the window would fail as well as
        // one that shrank.
        Assert.InRange(close.Height, Theme.LeastTapSide - 0.5f, Theme.LeastTapSide + 0.5f);
        m_game.See("Terms of Service").Tap("Close").WaitFor(ViewId.Option);
    }

    [Fact]
    public void The_news_body_shows_a_spinner_until_its_page_has_come()
    {
        m_game.GoHome();
        // Raised only once home is reached, the latency draws out the loading of the news so that
        // the spinner can be observed.
        m_game.Latency = 90;
        m_game.Tap("News").Until(() => m_game.World.FindComponent<WebPageView>() is not null);
        var (page, spun, blank) = (m_game.World.FindComponent<WebPageView>()!, 0, 0);
        // Inactive children are searched too, so the spinner is found even if it is hidden at this
        // moment.
        var spinner = m_game
            .World.FindComponent<WebViewPopup>()!
            .Object.GetInChildren<LoadingIndicator>(includeInactive: true)!;
        // The condition doubles as a sampler. Each time it is evaluated it counts either a showing
        // spinner or, with the spinner off, a page that is not yet both visible and loaded. A
        // loaded but hidden page without a spinner therefore counts as blank, and a single such
        // sample fails the test.
        m_game.Until(() =>
        {
            if (spinner.Object.ActiveInHierarchy)
                spun++;
            else if (!page.Visible || page.Status != PageStatus.Loaded)
                blank++;
            return m_game.IsCalm && page.Status == PageStatus.Loaded && page.Visible;
        });
        m_game.Latency = 1;
        Assert.True(spun > 0);
        Assert.Equal(0, blank);
        Assert.False(spinner.Object.ActiveInHierarchy);
        m_game.See("The Harbour Gazette");
    }

    /// <summary>The News reads whole at either shape, from its top to its last notice: at 960 "See the missions" once broke.</summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_news_reads_whole_at_either_shape(int width)
    {
        m_game.Shape(width, 720).GoHome();
        // The pattern does not match null, so this waits first for the view to exist and then for
        // its page to load.
        m_game.Tap("News").Until(() => m_game.World.FindComponent<WebPageView>() is { Status: PageStatus.Loaded });
        m_game.See("The Harbour Gazette").Settle().Shot($"news-{width}");
        m_game.WheelDown(Rect.FromCorners(Vector2.Zero, Display.Size), 8).Settle().Shot($"news-{width}-end");
        m_game.See("See the missions");
    }

    [Fact]
    public void Every_page_that_a_text_names_is_served()
    {
        var view = new SceneObject("Page").Add<WebPageView>();
        // Only texts that begin with a slash are paths to append to the game's own web address;
        // other values are left out.
        var pages = MasterTextDataService
            .Instance.Datas.Where(row => row.id.StartsWith("WEB_URL_") && row.text.StartsWith('/'))
            .ToList();
        // Without this check an empty selection would skip the loop and pass with nothing tested.
        Assert.NotEmpty(pages);
        foreach (var page in pages)
        {
            view.Load(GamePages.Address(NetworkEnvironment.WebURL + page.text));
            // A failed load ends the wait too, and the comparison below then fails with the id of
            // the page in its message.
            m_game.Until(() => view.Status != PageStatus.Loading);
            Assert.Equal((page.id, PageStatus.Loaded), (page.id, view.Status));
        }
    }

    [Fact]
    public void A_page_reached_by_a_link_has_its_own_title_and_the_back_key_returns_to_the_first()
    {
        m_game.Tap("Others").Tap("Terms of Service").See("House Rules").Settle();
        m_game.Tap("Privacy Policy").See("What We Keep").Settle().Shot("privacy-from-terms");
        Assert.Contains("Privacy Policy", PopupTexts());
        Assert.DoesNotContain("Terms of Service", PopupTexts());

        // The first back steps to the earlier page inside the same popup; the second finds none
        // left and closes it.
        m_game.Back().See("House Rules");
        Assert.Equal(ViewId.WebPopup, m_game.ViewId);
        Assert.Contains("Terms of Service", PopupTexts());
        m_game.Back().WaitFor(ViewId.Option);

        // Reads the popup afresh at each call and keeps only labels active in the hierarchy, so a
        // hidden title is not taken for a shown one.
        List<string> PopupTexts() =>
            [
                .. m_game
                    .Find<WebViewPopup>()
                    .Object.SelfAndDescendants()
                    .Select(item => item.Get<Label>())
                    .OfType<Label>()
                    .Where(label => label.Object.ActiveInHierarchy)
                    .Select(label => label.Text),
            ];
    }

    [Fact]
    public void A_page_can_replace_itself_with_another()
    {
        m_game.Tap("Others").Tap("Help").See("A Guest's Guide").Settle();
        // The command comes while the help page is open. One press of back then reaches the option
        // screen, which shows that the new page took the old one's place instead of being added to
        // its history.
        ApplicationManager.Instance.ExecCommand(
            CommandId.OpenWebView,
            new() { sparam1 = NetworkEnvironment.WebURL + "/support", sparam2 = "Second" }
        );
        m_game.See("The Front Desk").Shot("support-page").Back().WaitFor(ViewId.Option);
    }

    [Fact]
    public void A_foreign_page_cannot_send_commands()
    {
        // Both names reach the same machine, but the host differs from that of the game's own
        // pages, so the same help page with the same link counts as foreign.
        var foreign = NetworkEnvironment.WebURL.Replace("127.0.0.1", "localhost");
        WebViewPopup.Show(TransitionType.Overlay, foreign + "/help", "Elsewhere");
        // Nothing may come of this tap, so it is pressed without the check that a tap acts.
        m_game.Hold("Go to the lobby", Game.WindowTapSeconds).Settle();
        Assert.Equal((ViewId.WebPopup, 0), (m_game.ViewId, m_commands.Count));
    }

    [Fact]
    public void A_bad_address_shows_a_notice_and_an_error_closes_the_page_once()
    {
        var closed = 0;
        WebViewPopup.Show(TransitionType.Overlay, "file:///etc/passwd", "Nowhere", () => closed++);
        m_game.See("could not be loaded").Settle();
        ErrorManager.Instance.GameError(ErrorManager.ErrorCode.ForbiddenData_GameAPI, false, 0);
        // The extra steps leave time for a second closing callback, which the count would then
        // reveal.
        m_game.Until(() => m_game.World.FindComponent<WebViewPopup>() is null).Step(5);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// The first text lacks the glmtl prefix and runs nothing. The second runs nothing either: a
    /// card command without parameters, a file address, and a name in the wrong case. In the third,
    /// the record behind "://", the empty one and the null are passed over, while the last runs
    /// although its brace is escaped as %7B. The fourth runs both records in order.
    /// </summary>
    [Theory]
    [InlineData("""other{"cmd":"stopse","sparam1":"a"}""")]
    [InlineData(
        """glmtl{"cmd":"open_carddetail"};{"cmd":"open_url","sparam1":"file:%2F%2F/bin/sh"};{"cmd":"Stopse"};"""
    )]
    [InlineData(
        """glmtl://{"cmd":"playse","sparam1":"a"};{};null;%7B"cmd":"stopse","sparam1":"a"}""",
        CommandId.StopSe
    )]
    [InlineData(
        """glmtl{"cmd":"open_url","sparam1":"https:%2F%2Fx.test"};{"cmd":"badgeicon_on","sparam1":"shop,x"}""",
        CommandId.OpenUrl,
        CommandId.BadgeIconOn
    )]
    public void A_command_text_runs_its_good_records_and_skips_the_rest(string text, params CommandId[] ran)
    {
        ApplicationManager.Instance.ExecCommand(text);
        // Cases that list no commands get an empty array here, so they demand that nothing was
        // notified.
        Assert.Equal(ran, m_commands);
    }

    [Fact]
    public void A_command_that_fails_is_reported_and_the_records_after_it_still_run()
    {
        // This is added after the recorder, and PlaySe is still expected in the list. The variable
        // keeps the delegate so that the same one can be removed.
        Action<CommandId> failing = id => _ = id == CommandId.PlaySe ? throw new InvalidOperationException() : 0;
        ApplicationManager.Instance.AddExecCommandNotify(failing);
        ApplicationManager.Instance.ExecCommand(
            """glmtl{"cmd":"playse","sparam1":"a"};{"cmd":"stopse","sparam1":"a"}"""
        );
        ApplicationManager.Instance.RemoveExecCommandNotify(failing);
        Assert.Equal([CommandId.PlaySe, CommandId.StopSe], m_commands);
        // The exception does not escape ExecCommand; it is kept among the world's faults and
        // surfaces only here.
        Assert.Throws<AggregateException>(m_game.World.ThrowFaults);
    }

    [Fact]
    public void A_folded_footer_gathers_its_badges_on_the_toggle()
    {
        var badges = BadgeManager.Instance;
        badges.CreateBadge(BadgeManager.BadgeID.NaviFriend, m_game.View!.Object);
        badges.CreateBadge(BadgeManager.BadgeID.UniversalNavi, m_game.View.Object);
        badges.BadgeData.Reset();
        // Setting this property folds the footer, while reading it tells whether the toggle shows
        // a badge. It therefore reads false straight after being set to true, as there is no badge
        // to gather yet.
        badges.UniversalNaviVisible = true;
        Assert.False(badges.UniversalNaviVisible);

        ApplicationManager.Instance.ExecCommand("""glmtl{"cmd":"badgeicon_on","sparam1":"friend"}""");
        Assert.Equal((false, true), (badges.FriendVisible, badges.UniversalNaviVisible));
        // Unfolding hands the same badge back from the toggle to the friend button, with no new
        // command.
        badges.UniversalNaviVisible = false;
        Assert.Equal((true, false), (badges.FriendVisible, badges.UniversalNaviVisible));
    }
}
