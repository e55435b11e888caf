using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.UI;

/// <summary>A button held down may draw its words smaller for a moment; the lint reads them at their size at rest.</summary>
public sealed class HeldButtonJourneys
{
    /// <summary>
    /// A footer button shrinks by its own scale while it is held; in a 4:3 window its label stands at the least size
    /// at rest, and held it is a press, not words too small to read.
    /// </summary>
    [Fact]
    public void A_held_footer_button_is_judged_by_its_label_at_rest_in_a_four_by_three_window()
    {
        using var game = Game.Start(Preset.Veteran, shape: (960, 720));
        game.GoTo(SceneId.PresentBox).Wait(1).Tap("Menu").Wait(1);
        var story = game
            .World.FindComponents<FooterMenuButtonUI>()
            .Single(button => button.Object is { Name: "FOOTER_STORY", ActiveInHierarchy: true });
        UserInput.SendPointer(UIGeometry.ScreenRect(story.Object).Center, isDown: true);
        game.Step().Wait(0.5f);
        Assert.True(story.Object.LocalScale.X < 1, "The held footer button does not look pressed.");
        game.Lint("the footer's Story held down");
    }
}
