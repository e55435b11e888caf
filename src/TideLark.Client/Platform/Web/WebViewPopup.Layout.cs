/*
 * Lays out the full-screen web popup: an empty layer that OnInitialize adds the page view to, a
 * centred spinner, and a title that FitHeader docks again at the fitted height.
 */
namespace TideLark.Platform;

partial class WebViewPopup
{
    [ViewTemplate(ViewId.WebPopup)]
    static void Build(SceneObject root, WebViewPopup popup) =>
        popup
            .Window(Size_Type.FullScreen, WindowType.WebView)
            .Children(
                Kit.Layer().As(out popup.m_webContainer),
                Kit.Spinner(64).At(Anchor.Center).As(out popup.m_loading),
                Kit.Heading(out popup.m_title).NoMarkup().OneLine().Dock(Anchor.Top, DefaultTopMargin, (96, 0))
            );
}
