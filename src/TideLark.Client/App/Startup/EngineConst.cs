namespace TideLark.App;

/// <summary>The sorting layers of the canvases, back to front.</summary>
public static class EngineConst
{
    static readonly string[] s_SortingLayerName =
    [
        "Default",
        "UIBG",
        "UIMain",
        "UIHeaderFooter",
        "UIPopup",
        "UISystem",
    ];

    /// <summary>A sorting layer's place in the order.</summary>
    public enum SortingLayerName
    {
        None = -1,
        Default,
        UIBG,
        UIMain,
        UIHeaderFooter,
        UIPopup,
        UISystem,
        NUM,
    }

    public static string SortingLayerNameToString(SortingLayerName layer) => s_SortingLayerName[(int)layer];

    public static SortingLayerName StringToSortingLayerName(string name) =>
        (SortingLayerName)Array.IndexOf(s_SortingLayerName, name);
}
