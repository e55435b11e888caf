namespace TideLark.App;

/// <summary>Counts the background download's files in a corner of a screen, and removes itself when there is none.</summary>
public sealed class TutorialLoadingIndicator : Component
{
    [Wired]
    CommonTextUI m_txtCount = null!;

    public bool EnableUpdate { get; private set; }

    static TutorialBackGroundDownloader? Downloader =>
        TutorialBackGroundDownloader.IsInstance ? TutorialBackGroundDownloader.Instance : null;

    protected override void Started()
    {
        Downloader?.ReportCallback += OnReport;
        m_txtCount.Text = "";
        EnableUpdate = true;
    }

    protected override void Tick()
    {
        if (!EnableUpdate || Downloader is { IsRunning: true })
            return;
        EnableUpdate = false;
        Object.Destroy();
    }

    protected override void Destroyed() => Downloader?.ReportCallback -= OnReport;

    void OnReport(int now, int max, long readSize, long totalSize) => m_txtCount.Text = $"{now}/{max}";

    [Template]
    static void Build(SceneObject root, TutorialLoadingIndicator indicator) =>
        root.Row(
                Theme.SmallGap,
                Kit.Icon(Glyph.Download, 22, Theme.Mist).Blinking(),
                Kit.Note(out indicator.m_txtCount).Outline()
            )
            .Size(140, 32)
            .At(Anchor.BottomLeft, Theme.SmallGap, Theme.SmallGap);
}
