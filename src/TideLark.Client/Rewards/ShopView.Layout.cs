namespace TideLark.Rewards;

partial class ShopView
{
    const float Top = -HeaderMenuUI.Height - Theme.Gap;
    const float Left = Theme.Margin + ShopTypeTabButton.Width + Theme.Gap;
    const float Cards = 4 * (ShopLineupScrollableUI.Width + Theme.Gap);

    const float ListTop = -Top + ShopBannerScrollableUI.Height + 3 * Theme.Gap;

    /// <summary>
    /// The line-up runs from the tabs to the screen's right margin; where its cards reach down to the footer's toggle, it
    /// ends short of it, and four whole cards still fit.
    /// </summary>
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
            Kit.ListGrid(out view.m_lineUpScrollUI, Templates.Draft(nameof(ShopLineupScrollableUI)), horizontal: true)
                .Dock(Anchor.Top, ShopLineupScrollableUI.Height + Theme.Gap, ListMargins),
            Kit.EmptyNotice(Glyph.Shop, "SHOP_EMPTY")
                .Dock(Anchor.Top, ShopLineupScrollableUI.Height, ListMargins)
                .As(out view.m_emptyNotice)
        );
    }
}
