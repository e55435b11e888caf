using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Cards;

/// <summary>One tap on the grade-up's Skip ends the show and nothing more: the result that comes up under it stays.</summary>
public sealed class GradeUpSkipTapJourneys
{
    /// <summary>
    /// A tap where Skip stands, pressed at each frame from just before the show ends by itself until the "Grade up!"
    /// result has stood for a moment, at a quick frame rate and on a machine too busy for it, leaves the result open
    /// for its first second, whatever part of the tap, press or release, met the show, the result's dim or the two
    /// changing places.
    /// </summary>
    [Theory]
    [InlineData(960, 1f / 30)]
    [InlineData(960, 0.25f)]
    public void A_tap_on_skip_as_the_show_ends_leaves_the_result_standing(int width, float frameSeconds)
    {
        var (ends, opens) = ShowFrames(width, frameSeconds);
        var hold = Math.Max(1, (int)MathF.Round(Game.WindowTapSeconds / frameSeconds));
        // The last press whose release still falls in the result's first second, which no tap on its dim may close.
        var last = opens + (int)(TLBasePopup.UnbiddenSeconds / frameSeconds) - hold - 1;
        for (var at = ends - 3; at <= last; at += at < opens + 3 ? 1 : Math.Max(1, (last - opens) / 4))
        {
            using var game = TapSkip(width, frameSeconds, at, hold);
            game.Until(() => game.View is CardGradeUpPopup { IsWindowOpen: true }, what: "the grade-up's result");
            var popup = (CardGradeUpPopup)game.View!;
            game.Until(() => FrameClock.UnscaledNow - popup.WindowOpenedAt > TLBasePopup.UnbiddenSeconds);
            Assert.True(
                game.View == popup && popup.IsWindowOpen,
                $"A tap on Skip pressed {at} frames into the show, of {ends}, closed the result that opened at frame "
                    + $"{opens}: {TapChecks.Describe(UISystem.Current.LastTap)}"
            );
        }
    }

    /// <summary>
    /// A tap on Skip anywhere in the show, held as the window's click is, ends the show and brings the "Grade up!"
    /// result, at the frame rate the game is built for and on a machine that manages a third of it.
    /// </summary>
    [Theory]
    [InlineData(960, 1f / 30)]
    [InlineData(960, 0.1f)]
    [InlineData(1280, 1f / 30)]
    [InlineData(960, 0.5f)]
    public void A_tap_on_skip_at_any_point_of_the_show_brings_the_result(int width, float frameSeconds)
    {
        var (ends, _) = ShowFrames(width, frameSeconds);
        // A frame longer than the click holds both its press and its release.
        var hold = (int)MathF.Round(Game.WindowTapSeconds / frameSeconds);
        for (var at = 0; at < ends - hold; at += Math.Max(1, (ends - hold) / 6))
        {
            using var game = TapSkip(width, frameSeconds, at, hold);
            game.Step(Math.Max(2, hold));
            Assert.False(game.CanTap("Skip"), $"A tap on Skip {at} frames into the show, of {ends}, did not end it.");
            game.Until(
                () => game.View is CardGradeUpPopup { IsWindowOpen: true },
                what: $"the grade-up's result after a tap on Skip {at} frames into the show, of {ends}"
            );
        }
    }

    /// <summary>
    /// The game closed once the "Grade up!" result has gone out but before it is removed closes without a word: the
    /// result tells the card screen nothing, which would go on to the next popup with the game's data already gone.
    /// </summary>
    [Fact]
    public void The_game_closed_as_the_result_goes_closes_quietly()
    {
        var game = StartShow(960, out _);
        game.Until(() => game.View is CardGradeUpPopup { IsWindowOpen: true }, what: "the grade-up's result");
        var popup = (CardGradeUpPopup)game.View!;
        game.Wait(TLBasePopup.UnbiddenSeconds + 0.1f).Tap("Close");
        game.Until(() => popup.TransitionOutCompleted || popup.IsDestroyed, what: "the result's going");
        Assert.False(popup.IsDestroyed, "The result was removed in the frame it went out: the test sees no gap.");
        game.Dispose();
    }

    /// <summary>
    /// Grades up as <see cref="StartShow"/> does and taps where Skip stands as the window does: pressed some frames into
    /// the show, held for some frames, released.
    /// </summary>
    static Game TapSkip(int width, float frameSeconds, int at, int hold)
    {
        var game = StartShow(width, out var skip);
        game.FrameSeconds = frameSeconds;
        game.Step(at);
        UserInput.SendPointer(skip, isDown: true);
        game.Step(hold);
        UserInput.SendPointer(skip, isDown: false);
        return game;
    }

    /// <summary>The frames from Skip's showing to the show's end, and to the result's window beginning to open.</summary>
    static (int Ends, int Opens) ShowFrames(int width, float frameSeconds)
    {
        using var game = StartShow(width, out _);
        game.FrameSeconds = frameSeconds;
        var ends = 0;
        for (; game.CanTap("Skip"); ends++)
            game.Step();
        var opens = ends;
        for (; game.View is not CardGradeUpPopup { IsWindowOpen: true }; opens++)
            game.Step();
        return (ends, opens);
    }

    /// <summary>Grades up the demo's strongest card that can, at once, and comes to the first frame of its show.</summary>
    static Game StartShow(int width, out Vector2 skip)
    {
        var game = Game.Start(Preset.Demo, shape: (width, 720));
        var card = GradeUpAfterHoldTapJourneys.StrongestUnderCap();
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id)).WaitFor(ViewId.CardDetail);
        game.Wait(1).Tap("GradeUp");
        game.Until(() => game.ViewId is ViewId.CardGradeUpBundlePopup or ViewId.CardGradeUpCheckPopup);
        game.Tap("Yes").Until(() => game.CanTap("Skip"));
        skip = UIGeometry.VisibleScreenRect(game.Named("Skip").First()).Center;
        return game;
    }
}
