/*
 * Follows one background download from its first count to its end, over the character list. The
 * test empties the cache of the required files, runs the downloader and the tutorial overlay, then
 * checks the indicator's text, its place on the screen and its removal. The deletion has to
 * precede the run, or there would be nothing to count.
 */
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.App;

/// <summary>The count that the start-up tutorial's screens show while the rest of the game downloads behind them.</summary>
public sealed class TutorialDownloadJourneys
{
    [Fact]
    public void The_background_download_counts_its_files_under_the_header_and_leaves_when_done()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.GoTo(SceneId.CharacterList).Wait(1);
        var rows = MasterResourceDataService.Instance.GetList(FileDownloadManager.DownloadType.Required);
        Assert.NotEmpty(rows);
        rows.ForEach(row => File.Delete(FileUtil.CreateCachePath(row)));

        new SceneObject(nameof(TutorialBackGroundDownloader), FileDownloadManager.Instance.Object)
            .Add<TutorialBackGroundDownloader>()
            .Run();
        var overlay = InteractiveTutorialUI.Create();
        overlay.InvisibileAll();
        var indicator = game.Find<TutorialLoadingIndicator>();
        // The total must equal the deleted rows: with 12 of them the text has to contain "/12".
        game.Until(() => game.Shows($"/{rows.Count}"), what: "the file count").Shot("tutorial-download-count");

        // Clear of the header's and footer's buttons; over the screen's own it lets taps through.
        var box = UIGeometry.ScreenRect(indicator.Object);
        var frame = TLTransitionManager.Instance.GetCanvasTransform(TLTransitionManager.CanvasType.FooterHeader);
        Assert.All(frame.GetAllInChildren<CommonButtonUI>(), button =>
            Assert.True(UIGeometry.ScreenRect(button.Object).Intersect(box).IsEmpty, button.Object.Name)
        );
        Assert.DoesNotContain(indicator.Object.GetAllInChildren<TapCatcher>(), catcher => catcher.CatchesTaps);

        // The indicator's destruction is the signal that the download ended; only then are the
        // files looked for on disk.
        game.Until(() => indicator.IsDestroyed, seconds: 120, what: "the end of the download");
        Assert.True(TutorialBackGroundDownloader.Instance.IsComplete);
        Assert.All(rows, row => Assert.True(FileUtil.IsPresent(row), row.n));
    }
}
