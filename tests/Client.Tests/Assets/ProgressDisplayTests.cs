/*
 * Checks which picture the loading screen shows and when its texture is released. Pictures come
 * from the built-in bundle or from a downloaded one, which Download installs and copies; Open then
 * creates a screen and steps its Init for a few frames.
 */
namespace TideLark.Tests.Assets;

public sealed class ProgressDisplayTests : AssetFixture
{
    DownloadProgressUI m_display = null!;

    Texture? Picture => m_display.Object.Children[1].Require<Image>().Texture;

    [Fact]
    public void The_built_in_pictures_serve_until_downloaded_ones_take_turns()
    {
        var builtIn = Path.Combine(Application.BuiltInFolder, LoadingAssetName.BuiltInBundle);
        Write(builtIn, Pictures([.. LoadingAssetName.BuiltInPictures]));
        Open(nameof(DownloadProgressUI));
        Assert.Contains(Picture!.Name, LoadingAssetName.BuiltInPictures);

        Download("loading_c007", "loading_quay", "loading_c008");
        Open(nameof(DownloadProgressUI));
        var first = Picture;
        Step(125);
        // Sorted because either picture may come first. loading_quay is in the bundle too, but
        // must not take a turn here.
        Assert.Equal(["loading_c007", "loading_c008"], new[] { first.Name, Picture.Name }.Order());
        Assert.True(first.IsReleased);

        m_display.OnSwipe(Vector2.UnitX);
        Step(3);
        // With two pictures, a swipe leads back to the first. Its old texture was released, so the
        // name is compared and the texture must be a live one.
        Assert.Equal((first.Name, false), (Picture.Name, Picture.IsReleased));
    }

    [Fact]
    public void A_quest_keeps_its_one_picture_and_does_without_any()
    {
        Open(DownloadProgressUI.QuestTemplate, "loading_quay");
        Assert.Null(Picture);

        Download("loading_c007", "loading_quay");
        // No picture is named, so none shows although two are installed, and stepping back must
        // not bring one up.
        Open(DownloadProgressUI.QuestTemplate);
        m_display.OnClickPrev();
        Assert.Null(Picture);

        Open(DownloadProgressUI.QuestTemplate, "loading_quay");
        // As many frames as changed the picture in the other test, here without effect.
        Step(125);
        var shown = Picture!;
        Assert.Equal(("loading_quay", false), (shown.Name, shown.IsReleased));
        m_display.Object.DestroyNow();
        Assert.True(shown.IsReleased);
    }

    static void Download(params string[] pictures)
    {
        Install("single_loading/loading", Pictures(pictures));
        FileUtil.CopyLoadingAssetBundle();
    }

    void Open(string template, params string[] pictures)
    {
        m_display = Templates.Instantiate<DownloadProgressUI>(template);
        m_display.StartTask(m_display.Init(pictures));
        Step(6);
    }
}
