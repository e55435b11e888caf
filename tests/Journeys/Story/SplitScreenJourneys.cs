using StoryEngine;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Story;

/// <summary>The stage split into two halves, each showing the middle of its own picture, and the item between them.</summary>
public sealed class SplitScreenJourneys
{
    [Fact]
    public void A_split_moves_to_its_rate_and_an_item_pushes_the_halves_apart_and_lets_them_back()
    {
        using var game = Game.Start(Preset.Veteran);
        var (screen, story) = ScenarioFlowTests.Play("!WaitTap;!WaitTap;!WaitTap");
        game.Until(() => story.IsWaitTap);

        story.SplitScreen(ScreenSplitType.Vertical, 0.4f);
        Assert.Equal(0.4f, story.SplitLine.AnchorMin.X);
        Assert.Equal(0.4f * story.FinalCanvas.Resolution.X, story.SplitMain.Size.X, 0.01f);
        AssertShows(story.SplitMain, 0.3f, 0.4f);
        AssertShows(story.SplitSub, 0.2f, 0.6f);

        story.ChangeSplitRate(0.9f, 1);
        game.Wait(0.5f);
        Assert.InRange(story.NowSplitRate, 0.6f, 0.7f);
        game.Wait(0.6f);
        Assert.Equal(0.9f, story.NowSplitRate);

        // The item opens over half a second; the halves give up a third of the width to it, and get it back.
        story.SetSplitRate(0.5f);
        story.StartItem(StoryEngine.ItemType.Split, "absent", ItemFitType.FitWidth);
        game.Wait(0.25f);
        Assert.InRange(Uv(story.SplitMain).Width, 0.34f, 0.49f);
        game.Until(() => story.IsWaitTap);
        AssertShows(story.SplitSub, 0.333325f, 0.33335f);
        Assert.False(story.SplitLine.Object.ActiveSelf);
        story.EndItem();
        game.Until(() => story.IsWaitTap);
        AssertShows(story.SplitMain, 0.25f, 0.5f);
        Assert.True(story.SplitLine.Object.ActiveSelf);
        screen.DestroyNow();
    }

    static Rect Uv(RectLayout half) => half.Object.Require<Image>().UvRect;

    /// <summary>A half shows the middle band of its picture, this far from the left and this wide.</summary>
    static void AssertShows(RectLayout half, float left, float width)
    {
        Assert.Equal(left, Uv(half).X, 0.0001f);
        Assert.Equal(width, Uv(half).Width, 0.0001f);
    }
}
