namespace TideLark.UI;

partial class PopupWindow
{
    /// <summary>The name of the window's drawn frame, its title and close button within.</summary>
    public const string FrameName = "Frame";

    /// <summary>The name of the dim that lies over the screen behind the window.</summary>
    public const string FilterName = "Input Filter";

    const string Frame = FrameName;
    const string Filter = FilterName;
    const string InAnimName = "In";
    const float InSeconds = 0.2f;

    /// <summary>Shorter than any frame: the window is opaque in the first frame after it opens.</summary>
    const float ShownAtOnce = 0.001f;

    [Template(TLBasePopup.WindowRootPath + "PopUpWindow")]
    static void BuildCommon(SceneObject root, PopupWindow window) => window.Assemble(Skins.Panel, startScale: 0.9f);

    /// <summary>For something won: it pops out of a warm light.</summary>
    [Template(TLBasePopup.WindowRootPath + "PopUpWindow_2")]
    static void BuildAcquisition(SceneObject root, PopupWindow window) =>
        window.Assemble(Skins.Panel, startScale: 0.6f, Aura(Theme.Brass), Kit.Highlight(Theme.Brass));

    [Template(TLBasePopup.WindowRootPath + "PopUpWindow_Login")]
    static void BuildLoginBonus(SceneObject root, PopupWindow window) =>
        window.Assemble(Skins.Panel, startScale: 0.8f, Aura(Theme.Glass), Kit.Highlight(Theme.Glass));

    /// <summary>A plainer frame that only shows, since a page fills it to the edge.</summary>
    [Template(TLBasePopup.WindowRootPath + "PopUpWindow_Webview")]
    static void BuildWebView(SceneObject root, PopupWindow window) =>
        window.Assemble(
            Skins.Well,
            startScale: 1,
            Kit.Image(Skins.Box).Tint(Theme.Deep).Fill(),
            Kit.Image(Skins.Frame).Tint(Theme.Brass).Fill(-2)
        );

    static SceneObject Aura(Color color) =>
        Kit.Light(color.WithAlpha(0.5f), 0).Span(new(-0.5f), new(1.5f)).Blinking(1.6f);

    void Assemble(Sprite skin, float startScale, params SceneObject[] behind)
    {
        var frame = Kit.Group(behind)
            .Named(Frame)
            .Children(
                Kit.Image(skin).Fill().CatchesTaps(),
                Kit.Layer().As(out m_rectLayout),
                Kit.CloseButton(out m_btnClose, OnClickClose)
            );
        Object
            .Fill()
            .Children(
                Kit.Scrim()
                    .Tint(Theme.PopupDim)
                    .Named(Filter)
                    .With<ScreenDim>()
                    .With<Button>(area => area.Clicked += OnClickInputFilter),
                frame
            );
        m_transTargetOffsetYChanges = m_transTargetSizeChanges = [frame.Rect];

        // The dim is drawn in full from the first frame, not faded in with the window: it takes every tap from then on,
        // while the window may still wait for its pictures, and a player must see what took one. The window stays
        // hidden until it opens, and then comes in whole, opaque from the first frame that it grows: a panel faded with
        // what lies on it, each at its own strength, would let the screen behind show through the panel and its words.
        var opening = new Clip(InAnimName)
            .Fade(Frame, (0, 0f), (ShownAtOnce, 1f))
            .Eased(Ease.OutBack)
            .Scale(Frame, (0, startScale), (InSeconds, 1f));
        m_anim = Object.Add<Animator>(animator => animator.Add(opening).IgnoresTimeScale = true);
    }
}
