namespace TideLark.App;

/// <summary>Counts the background download's files at the top of a screen, and removes itself when there is none.</summary>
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
            .Size(132, 32)
            // Centred under the header: the corners hold the tutorial screens' buttons and party slots.
            .At(Anchor.Top, 0, -(HeaderMenuUI.Height + Theme.SmallGap));
}
