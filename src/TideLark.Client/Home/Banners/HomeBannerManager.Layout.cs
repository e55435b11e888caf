/*
 * Builds the strip as three slots side by side in a clipped frame, with a row of page marks below,
 * and connects the frame's drag events to the manager's pointer handlers. Scrolling moves the
 * group that holds the slots, while banners are put into slots as they are needed.
 */
namespace TideLark.Home;

partial class HomeBannerManager
{
    /// <summary>The height at which a banner shows, which the pictures' type is sized for.</summary>
    public const float BannerHeight = 120;

    /// <summary>
    /// This is 4 less than SCROLL_DISTANCE_MAX, which leaves a gap of 4 between neighbouring slots.
    /// </summary>
    public const float BannerWidth = 384;

    static readonly Vector2 s_bannerSize = new(BannerWidth, BannerHeight);

    [Template]
    static void Build(SceneObject root, HomeBannerManager strip)
    {
        // The slots stand at -388, 0 and 388. SetScrollPos picks them by index, so the order must
        // stay left, centre, right.
        strip.m_nodeBanner = [Slot(-1), Slot(0), Slot(1)];
        root.Size(s_bannerSize)
            .Children(
                Kit.Layer(Kit.Group(strip.m_nodeBanner).Size(s_bannerSize).At(Anchor.Center).As(out strip.m_nodeScroll))
                    .Named("Banners")
                    .Clipped()
                    .CatchesTaps()
                    .As(out strip.m_nodeBannerFrame)
                    .With<DragArea>(area =>
                    {
                        area.Pressed += strip.OnPointerDown;
                        area.Dragged += strip.OnDrag;
                        area.Released += strip.OnPointerUp;
                    }),
                Kit.Row(
                        Theme.SmallGap,
                        Kit.Image(Skins.Disc).Tint(Theme.Brass).Size(10).OnClick(null).As(out strip.m_originePageMark)
                    )
                    .Size(s_bannerSize.X, 12)
                    .At(Anchor.Bottom, 0, -18)
                    .As(out strip.m_nodePageMarkRoot)
            );

        static SceneObject Slot(int place) => Kit.Group().Size(s_bannerSize).At(place * SCROLL_DISTANCE_MAX, 0);
    }

    [Template(m_origineBanner)]
    static void BuildBanner(SceneObject root, HomeBannerLoader loader)
    {
        // Filling the parent lets a banner fit whichever slot it is moved to.
        root.Fill().Children(Kit.Card(out var art).Fill());
        loader.Image = art;
    }
}
