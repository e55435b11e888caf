using TideLark.Testing;

namespace TideLark.Journeys.App;

/// <summary>The title's buttons take a tap from the first frame that they look ready.</summary>
public sealed class TitleTapJourneys
{
    /// <summary>
    /// After the linking reader is closed, Tap to Start brings the welcome back, and its New Game, tapped at the first
    /// frame that a player sees it, begins a new game, at a quick frame rate and at a slow one.
    /// </summary>
    [Theory]
    [InlineData(1280, 0f)]
    [InlineData(960, 0f)]
    [InlineData(1280, 1f / 15)]
    [InlineData(1280, 0.25f)]
    public void New_game_tapped_as_the_welcome_comes_back_after_the_linking_reader_begins_a_new_game(
        int width,
        float frameSeconds
    )
    {
        using var game = Game.Launch(shape: (width, 720));
        game.ReachTitle().Tap("Tap to Start").Tap("About Linking").WaitFor(ViewId.WebPopup).Settle();
        var reader = game.Find<WebViewPopup>();
        if (frameSeconds > 0)
            game.FrameSeconds = frameSeconds;
        game.Tap(reader.Object.GetInChildren<PopupWindow>()!.CloseButton!).Tap("Tap to Start");
        game.TapAsSoonAsSeen(
            () => game.Named("New Game").FirstOrDefault(item => item.GetInParent<Control>() is not null),
            "New Game"
        );
        game.FrameSeconds = null;
        game.WaitFor(ViewId.PolicyAgreePopup);
    }
}
