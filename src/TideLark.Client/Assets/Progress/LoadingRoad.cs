namespace TideLark.Assets;

/// <summary>
/// The loads that follow one another straight on, with nothing shown between them, read as one bar: the download
/// screen hands the figure it reached to the loading display of the scene it leads into, which fills the rest of the
/// same bar. A bar of its own, from nothing, would read as the first one going back.
/// </summary>
public static class LoadingRoad
{
    /// <summary>How much of the one bar the download screen fills when a loading battle comes straight after it.</summary>
    public const int DownloadShare = 75;

    static int s_handedOver;

    /// <summary>Leaves the next loading display to start at <paramref name="figure"/>; 0 lets it start from nothing.</summary>
    public static void HandOver(int figure) => s_handedOver = Math.Clamp(figure, 0, DownloadProgressUI.Whole);

    /// <summary>The figure handed over, which only the next display takes up.</summary>
    public static int TakeOver()
    {
        var figure = s_handedOver;
        s_handedOver = 0;
        return figure;
    }
}
