/*
 * Runs the top-rarity cut-in until it rests, in a wide and in a narrower window, and compares
 * screen rectangles. The art must reach every edge, while the card must not cross one.
 */
using TideLark.Gacha;

namespace TideLark.Tests.Gacha;

/// <summary>The cut-in of a top-rarity card, at every shape of window the game takes.</summary>
public sealed class CutInTests : IDisposable
{
    readonly World m_world = new();

    public CutInTests() => new SceneObject("Sound").Add<SoundManager>();

    public void Dispose() => m_world.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_art_covers_the_screen_and_the_card_stays_inside_it_once_the_cut_in_rests(int width, int height)
    {
        // The window is fitted before the canvas exists, so the layout starts from the final size.
        Display.FitWindow(width, height);
        var canvas = new SceneObject("Canvas").With<Canvas>();
        var cutIn = Templates.Instantiate<GachaCardNewSSRSetter>(canvas);
        // Enough frames for the entrance to finish; measured earlier, the parts could still be
        // moving.
        m_world.StepFrames(400);

        var screen = new Rect(0, 0, Display.Width, Display.Height);
        var art = UIGeometry.ScreenRect(cutIn.Object.Find("Art")!);
        var card = UIGeometry.ScreenRect(cutIn.Object.Find("Card")!);
        Assert.True(art.X <= 0 && art.Y <= 0 && art.XMax >= screen.XMax && art.YMax >= screen.YMax, $"art {art}");
        Assert.True(card.X >= 0 && card.Y >= 0 && card.XMax <= screen.XMax && card.YMax <= screen.YMax, $"card {card}");
    }
}
