namespace TideLark.Rewards;

partial class ShopView
{
    const float Top = -HeaderMenuUI.Height - Theme.Gap;
    const float Left = Theme.Margin + ShopTypeTabButton.Width + Theme.Gap;
    const float Cards = 4 * (ShopLineupScrollableUI.Width + Theme.Gap);

    const float ListTop = -Top + ShopBannerScrollableUI.Height + 3 * Theme.Gap;

    /// <summary>Where the signs that the line-up goes on stand: level with the cards' icons.</summary>
    const float CueTop = ListTop + 72;

    const float CueSize = 40;

    /// <summary>The word over an empty line-up runs from the tabs to the screen's right margin.</summary>
    static readonly Insets ListMargins = new(Left, ListTop, Theme.Margin, 0);

    [ViewTemplate(ViewId.Shop)]
    static void Build(SceneObject root, ShopView view)
    {
        view.TitleLabel = "SHOP_TITLE";
        root.Children(
            Kit.Group(Templates.Draft(out view.m_tabTemplate).At(Anchor.TopLeft, 0, 0).Hidden())
                .Size(ShopTypeTabButton.Width, 7 * ShopTypeTabButton.Height)
                .At(Anchor.TopLeft, Theme.Margin, Top)
                .With<ShopTypeTabButtonsManager>()
                .As(out view.m_tabButtonBase),
            ShopBannerScrollUI
                .Draft(out view.m_bannerScrollUI)
                .At(Anchor.TopLeft, Left + (Cards - ShopBannerScrollableUI.Width) / 2, Top),
            Kit.Group(Templates.Draft(out view.m_pagerCirclesTemplate).Hidden())
                .Size(Cards, Theme.Gap)
                .At(Anchor.TopLeft, Left, Top - ShopBannerScrollableUI.Height - 2)
                .As(out view.m_pagerCirclesPos),
            // Four whole cards at every shape: a squarer screen is no wider, and a fifth card cut at the edge reads as
            // broken. The list's length is a cell more than its cards, less what the window holds beyond whole cells;
            // a window a unit short of four cells so ends the row on its last card. A sign at either end says that
            // there is more.
            Kit.ListGrid(out view.m_lineUpScrollUI, Templates.Draft(nameof(ShopLineupScrollableUI)), horizontal: true)
                .Size(Cards - 1, ShopLineupScrollableUI.Height + Theme.Gap)
                .At(Anchor.TopLeft, Left, -ListTop)
                .With<OneTextSize>()
                .As(out SceneObject lineUp),
            Kit.Icon(Glyph.Back, CueSize, Theme.Brass)
                .Named("MoreBefore")
                .At(Anchor.TopLeft, Left + Theme.SmallGap, -CueTop)
                .Hidden()
                .As(out SceneObject before),
            Kit.Icon(Glyph.Next, CueSize, Theme.Brass)
                .Named("MoreAfter")
                .At(Anchor.TopLeft, Left + Cards, -CueTop)
                .Hidden()
                .As(out SceneObject after),
            Kit.Group()
                .With<ScrollCue>(cue => (cue.View, cue.Start, cue.End) = (lineUp.Require<ScrollView>(), before, after)),
            Kit.EmptyNotice(Glyph.Shop, "SHOP_EMPTY")
                .Dock(Anchor.Top, ShopLineupScrollableUI.Height, ListMargins)
                .As(out view.m_emptyNotice)
        );
    }
}
