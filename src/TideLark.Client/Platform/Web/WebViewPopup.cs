namespace TideLark.Platform;

/// <summary>Shows a web page inside the game.</summary>
// Pending: the popup itself.
public sealed class WebViewPopup
{
    public static bool ShowPage(string pageKey, string titleKey, Action? onClose) => false;
}
