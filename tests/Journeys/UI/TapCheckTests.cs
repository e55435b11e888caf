using TideLark.Testing;
using Xunit.Sdk;

namespace TideLark.Journeys.UI;

/// <summary>
/// A tap at a screen position that lands on a button drawn ready must act on it, and the journey fails when it does not;
/// what covers the button from the press on takes the tap rightly.
/// </summary>
public sealed class TapCheckTests : SharedScreenFixture
{
    /// <summary>What lies over the button when it is tapped, and whether the tap is lost to it.</summary>
    public static TheoryData<string, bool> Covers =>
        new()
        {
            { "nothing", false },
            // A layer that takes taps and draws nothing: the player sees the button and taps it in vain.
            { "an unseen catcher", true },
            // A veil that comes up as the button is pressed, and answers taps itself, as a tutorial's does.
            { "a veil at the press", false },
            // A dim that holds taps, as one held between two popups, and lifts with nothing more to show: the tap
            // waits under it and must act once it lifts.
            { "a held dim that lifts", false },
            // The same dim held for longer than a tap waits: the tap on the button under it goes unheard.
            { "a held dim that stays", true },
        };

    [Theory]
    [MemberData(nameof(Covers))]
    public void A_tap_on_a_button_drawn_ready_fails_the_journey_unless_it_acts_or_is_covered(string cover, bool lost)
    {
        var clicks = 0;
        CommonButtonUI control = null!;
        var button = Kit.Primary(out control, "COMMON_OK", () => control.Text = $"Pressed {++clicks}").At(0, -200);
        var veil = Kit.TapArea().Children(Kit.Box(Theme.Ink.WithAlpha(0.7f)).Fill()).Hidden();
        var held = Kit.Box(Theme.Ink.WithAlpha(0.85f)).Fill().Named("Held").Hidden();
        Show(button, Kit.Layer().CatchesTaps().Fill().Named("Catcher").Hidden(), veil, held);
        Game.View!.Object.FindDescendant("Catcher")!.SetActive(cover == "an unseen catcher");
        if (cover == "a veil at the press")
            control.Pressed += () => veil.SetActive(true);
        if (cover.StartsWith("a held dim", StringComparison.Ordinal))
        {
            var dim = held.Get<Graphic>()!;
            (dim.CatchesTaps, dim.HoldsTaps) = (true, true);
            held.Add<LiftsAfter>().Frames = cover == "a held dim that lifts" ? 8 : int.MaxValue;
            held.SetActive(true);
        }
        Game.Step(2);
        var middle = UIGeometry.VisibleScreenRect(button).Center;

        if (lost)
            Assert.Matches("was lost|waits for ever", Assert.Throws<XunitException>(() => Game.TapAt(middle)).Message);
        else
            Game.TapAt(middle);
        Assert.Equal(cover is "nothing" or "a held dim that lifts" ? 1 : 0, clicks);
    }

    /// <summary>
    /// A button drawn lit in a group that has its taps off without holding them looks ready to the player: the journey
    /// taps it at once, and fails on the tap that it drops, as Pause's was once a battle's last foe had fallen.
    /// </summary>
    [Fact]
    public void A_tap_on_a_button_drawn_lit_whose_group_drops_taps_fails_the_journey()
    {
        var clicks = 0;
        // Of its own look: it does not grey with its group, as the kit's buttons do.
        var button = Kit.Image(Skins.Primary)
            .Size(330, 88)
            .Named("Lit")
            .CatchesTaps()
            .With<CommonButtonUI>(control => control.Clicked += () => clicks++);
        Show(Kit.Group(button).Size(330, 88).At(0, -200).TakeTaps(false));
        Game.Step(2);

        Assert.Contains("was lost", Assert.Throws<XunitException>(() => Game.Tap("Lit")).Message);
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// A tap put down where the player sees the wait tag, or a veil that answers no tap, fails the journey with what the
    /// player saw, whatever the game then does with it, unless the journey means to tap there.
    /// </summary>
    [Theory]
    [InlineData("the wait tag", false)]
    [InlineData("the wait tag", true)]
    [InlineData("a veil", false)]
    [InlineData("a veil", true)]
    public void A_tap_where_the_player_sees_a_wait_fails_the_journey_unless_it_means_to(string wait, bool meant)
    {
        CommonButtonUI control = null!;
        var button = Kit.Primary(out control, "COMMON_OK").At(0, -200);
        Show(button, Kit.Box(Theme.Ink.WithAlpha(0.7f)).Fill().CatchesTaps().Named("Veil").Hidden());
        if (wait == "a veil")
            Game.View!.Object.FindDescendant("Veil")!.SetActive(true);
        else
            Screens.EnableConnectingImage(true);
        try
        {
            Game.Until(() => Game.WaitSeenAt(Display.Size / 2) is not null, 2, wait);
            var middle = UIGeometry.VisibleScreenRect(button).Center;
            Game.TapsThroughWaits = meant;
            if (meant)
                Game.TapAt(middle);
            else
                Assert.Contains(
                    $"where the player sees {(wait == "a veil" ? "the veil" : wait)}",
                    Assert.Throws<XunitException>(() => Game.TapAt(middle)).Message
                );
        }
        finally
        {
            Screens.EnableConnectingImage(false);
        }
    }

    /// <summary>
    /// A tap on a button under the wait tag, or under a veil that answers no tap, waits as a player does until it goes,
    /// and then acts on the button: one put down at its point once the wait has gone, and one aimed at the button itself.
    /// </summary>
    [Theory]
    [InlineData("the wait tag", false)]
    [InlineData("a veil", false)]
    [InlineData("the wait tag", true)]
    [InlineData("a veil", true)]
    public void A_tap_that_waits_while_a_wait_shows_acts_once_it_goes(string wait, bool aimed)
    {
        var clicks = 0;
        CommonButtonUI control = null!;
        var button = Kit.Primary(out control, "COMMON_OK", () => control.Text = $"Pressed {++clicks}").At(0, -200);
        var veil = Kit.Box(Theme.Ink.WithAlpha(0.7f)).Fill().CatchesTaps().Named("Veil").Hidden();
        Show(button, veil);
        if (wait == "a veil")
            veil.SetActive(true);
        else
            Screens.EnableConnectingImage(true);
        try
        {
            var middle = UIGeometry.VisibleScreenRect(button).Center;
            Game.Until(() => Game.WaitSeenAt(middle) is not null, 2, wait);
            var lifter = button.Add<LiftsAfter>();
            lifter.Frames = 8;
            lifter.Lift = wait == "a veil" ? () => veil.SetActive(false) : () => Screens.EnableConnectingImage(false);
            if (aimed)
                Game.Tap(button);
            else
                Game.WaitWhileWaitSeen(middle, 2).TapAt(middle);
            Assert.Equal(1, clicks);
        }
        finally
        {
            Screens.EnableConnectingImage(false);
        }
    }

    /// <summary>What a button's handler does with a tap that reached it, and whether the player saw nothing come of it.</summary>
    public static TheoryData<string, bool> Handlers =>
        new()
        {
            // Refuses without a sign, as a handler that returns early while its screen is busy.
            { "nothing", true },
            { "relabels the button", false },
            // Asks for a screen, which is queued; what comes of it is the screen's.
            { "asks for a screen", false },
            { "scrolls a list", false },
        };

    [Theory]
    [MemberData(nameof(Handlers))]
    public void A_tap_that_a_button_hears_fails_the_journey_unless_something_comes_of_it(string handler, bool lost)
    {
        var rows = Enumerable.Range(0, 30).Select(_ => Kit.Box(Theme.Deep).Size(200, 40));
        var list = Kit.ScrollColumn(out var scroll, children: rows).Size(240, 200).At(0, 150);
        CommonButtonUI control = null!;
        Action act = handler switch
        {
            "relabels the button" => () => control.Text = "Pressed",
            "asks for a screen" => () => Screens.Overlay((int)ViewId.Reboot, null, TransitionOption.None),
            "scrolls a list" => () => scroll.NormalizedY = 0.5f,
            _ => () => { },
        };
        var button = Kit.Primary(out control, "COMMON_OK", act).At(0, -200);
        Show(button, list);
        Game.Step(2);
        var middle = UIGeometry.VisibleScreenRect(button).Center;

        if (lost)
            Assert.Contains("nothing came of it", Assert.Throws<XunitException>(() => Game.TapAt(middle)).Message);
        else
            Game.TapAt(middle);
    }

    /// <summary>Lets taps through a held cover after a number of frames, as the popups' held dim does when let go.</summary>
    sealed class LiftsAfter : Component
    {
        public int Frames { get; set; }

        /// <summary>What goes once the frames have run: the object itself unless told otherwise.</summary>
        public Action? Lift { get; set; }

        protected override void Tick()
        {
            if (--Frames == 0)
                (Lift ?? (() => Object.SetActive(false)))();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_that_only_hands_a_page_to_a_browser_that_does_not_start_is_lost(bool browserStarts)
    {
        var opener = LinkOpener.Current;
        var button = Kit.Primary("COMMON_OK", () => opener.Open("https://elsewhere.test/posts")).At(0, -200);
        Show(button);
        Game.Step(2);
        var middle = UIGeometry.VisibleScreenRect(button).Center;
        opener.Browser = _ => browserStarts;
        try
        {
            if (browserStarts)
                Game.TapAt(middle);
            else
                Assert.Contains(
                    "a browser that did not start",
                    Assert.Throws<XunitException>(() => Game.TapAt(middle)).Message
                );
        }
        finally
        {
            opener.Browser = _ => true;
        }
    }
}
