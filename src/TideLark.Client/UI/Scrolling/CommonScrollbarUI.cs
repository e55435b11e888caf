/*
 * Keeps a scrollbar's tap area and its drawn bar at separate widths. The root catches the taps and
 * takes the size given to SetSize, which also corrects the image inside it so that the bar stays
 * ScrollbarWidth wide.
 */
namespace TideLark.UI;

/// <summary>A scrollbar whose visible bar keeps its width when its tap area is resized.</summary>
public sealed class CommonScrollbarUI : Component
{
    [Wired]
    Image m_imageScrollBar = null!;
    BaseUI? m_targetBase;
    Scrollbar? m_targetScrollbar;

    public BaseUI Base => m_targetBase ??= Object.GetOrAdd<BaseUI>();
    public Scrollbar Scrollbar => m_targetScrollbar ??= Object.Require<Scrollbar>();
    /// <summary>
    /// A new value shows only at the next SetSize.
    /// </summary>
    public int ScrollbarWidth { get; set; } = (int)Theme.ScrollbarWidth;

    public Vector2 SizeDelta
    {
        get => Base.Rect.SizeDelta;
        set => SetSize(value);
    }

    public void SetSize(Vector2 size)
    {
        Base.Rect.SizeDelta = size;
        // The image fills the root, so its delta adds to the root's width: a width of 6 in a tap
        // area of 20 gives -14.
        m_imageScrollBar.Object.Rect.SizeDelta = new Vector2(ScrollbarWidth - size.X, 0);
    }

    [Template]
    static void Build(SceneObject root, CommonScrollbarUI bar)
    {
        var handle = Kit.Image(Skins.GaugeFill).Tint(Theme.Brass).Fill();
        root.CatchesTaps()
            .With<Scrollbar>(scrollbar => scrollbar.Handle = handle)
            .Children(Kit.Image(out bar.m_imageScrollBar, Skins.Pill).Tint(Theme.Scrim).Fill().Children(handle));
        bar.SetSize(new Vector2(Theme.Gap));
    }
}
