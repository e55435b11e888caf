/*
 * Wraps a scroll view, its content and its tap-catching image for screens built at run time.
 * Create instantiates the template that Build registers under the same path, and callers then add
 * their items to Content and set the size and position.
 */
namespace TideLark.UI;

/// <summary>A plain scroll view for code that builds its screen as it runs.</summary>
public sealed class ScrollViewUI : Component
{
    const string TemplatePath = "Prefabs/View/UI/Common/ScrollView";

    [Wired]
    RectLayout m_contentRect = null!;

    [Wired]
    ScrollView m_scrollRect = null!;

    [Wired]
    Image m_image = null!;

    public BaseUI Base => field ??= Object.GetOrAdd<BaseUI>();
    public SceneObject Content => m_contentRect.Object;
    public bool RaycastTarget => m_image.CatchesTaps;

    public static ScrollViewUI Create(SceneObject parent, string name) =>
        Templates.Instantiate(TemplatePath, parent).Named(name).Require<ScrollViewUI>();

    /// <summary>Moves the view and scrolls it to its bottom end.</summary>
    public void SetPosition(Vector2 position) => (Base.Rect.AnchoredPosition, m_scrollRect.NormalizedY) = (position, 0);

    /// <summary>
    /// Content takes the view's own size too, so a size given to it earlier is overwritten.
    /// </summary>
    public void SetSize(Vector2 size) => Base.Rect.SizeDelta = m_contentRect.SizeDelta = size;

    public void SetRaycastEnabled(bool isEnabled) => m_image.CatchesTaps = isEnabled;

    /// <summary>
    /// The content group must be wired before the scroll view is set up, because view.Content reads
    /// m_contentRect.
    /// </summary>
    [Template(TemplatePath)]
    static void Build(SceneObject root, ScrollViewUI view) =>
        root.Skin(Skins.Transparent)
            .CatchesTaps()
            .Clipped()
            .As(out view.m_image)
            .Children(Kit.Group().Named(nameof(Content)).At(Anchor.Top).As(out view.m_contentRect))
            .With(out view.m_scrollRect, scroll => scroll.Content = view.Content);
}
