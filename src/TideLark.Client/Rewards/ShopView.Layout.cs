namespace TideLark.Rewards;

partial class ShopView
{
    const float Top = -HeaderMenuUI.Height - Theme.Gap;
    const float Left = Theme.Margin + ShopTypeTabButton.Width + Theme.Gap;
    const float Cards = 4 * (ShopLineupScrollableUI.Width + Theme.Gap);

    /// <summary>Short of the footer's toggle, which would lie on the last card's corner: that card scrolls clear of it.</summary>
    const float ListWidth = Display.ReferenceWidth - Left - UniversalNavi.ClearWidth;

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
                .Size(ListWidth, ShopLineupScrollableUI.Height + Theme.Gap)
                .At(Anchor.TopLeft, Left, Top - ShopBannerScrollableUI.Height - 3 * Theme.Gap),
            Kit.Plate(Kit.Icon(Glyph.Shop, 72, Theme.Mist), Kit.Text("SHOP_EMPTY"))
                .Size(ListWidth, ShopLineupScrollableUI.Height)
                .At(Anchor.TopLeft, Left, Top - ShopBannerScrollableUI.Height - 3 * Theme.Gap)
                .Hidden()
                .As(out view.m_emptyNotice)
        );
    }
}
