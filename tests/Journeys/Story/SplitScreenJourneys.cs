using StoryEngine;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Story;

/// <summary>The stage split into two halves, each showing the middle of its own picture, and the item between them.</summary>
public sealed class SplitScreenJourneys
{
    /// <summary>
    /// The rates are shares of the width that the window shows, the middle three quarters of the stage at 4:3: the line
    /// stands that share across what the player sees, where the two halves meet, and each half shows the middle of its
    /// own picture.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_split_moves_to_its_rate_and_an_item_pushes_the_halves_apart_and_lets_them_back(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var (screen, story) = ScenarioFlowTests.Play("!WaitTap;!WaitTap;!WaitTap");
        game.Until(() => story.IsWaitTap);
        var shown = StoryChara2D.ShownShare;

        story.SplitScreen(ScreenSplitType.Vertical, 0.4f);
        // Where the line stands across the part of the stage that the window shows.
        Assert.Equal(0.4f, (story.SplitLine.AnchorMin.X - (1 - shown) / 2) / shown, 0.0001f);
        Assert.Equal(0.4f * shown * story.FinalCanvas.Resolution.X, story.SplitMain.Size.X, 0.01f);
        AssertShows(story.SplitMain, (1 - 0.4f * shown) / 2, 0.4f * shown);
        AssertShows(story.SplitSub, (1 - 0.6f * shown) / 2, 0.6f * shown);

        story.ChangeSplitRate(0.9f, 1);
        game.Wait(0.5f);
        Assert.InRange(story.NowSplitRate, 0.6f, 0.7f);
        game.Wait(0.6f);
        Assert.Equal(0.9f, story.NowSplitRate);

        // The item opens over half a second; the halves give up a third of the width to it, and get it back.
        story.SetSplitRate(0.5f);
        story.StartItem(StoryEngine.ItemType.Split, "absent", ItemFitType.FitWidth);
        game.Wait(0.25f);
        Assert.InRange(Uv(story.SplitMain).Width, 0.34f * shown, 0.49f * shown);
        game.Until(() => story.IsWaitTap);
        // Both halves show the same middle band round the item: a third of the stage each at 16:9.
        var band = Uv(story.SplitSub).Width;
        AssertShows(story.SplitSub, (1 - band) / 2, band);
        AssertShows(story.SplitMain, (1 - band) / 2, band);
        if (shown == 1)
            Assert.Equal(0.33335f, band, 0.0001f);
        Assert.False(story.SplitLine.Object.ActiveSelf);
        story.EndItem();
        game.Until(() => story.IsWaitTap);
        AssertShows(story.SplitMain, (1 - 0.5f * shown) / 2, 0.5f * shown);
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
