namespace TideLark.Rewards;

partial class ShopView
{
    /// <summary>
    /// Below the header, by the small gap: with the kit's gap there, the cards ended a few pixels short of a 16:9 window's
    /// foot. A taller window stands the tabs, the banner and the cards in the middle of its extra room, where at the
    /// header's foot they left a band of bare night under the cards.
    /// </summary>
    static float Top => -HeaderMenuUI.Height - Theme.SmallGap - Display.ExtraHeight / 2;
    const float Left = Theme.Margin + ShopTypeTabButton.Width + Theme.Gap;
    const float Cards = 4 * (ShopLineupScrollableUI.Width + Theme.Gap);

    /// <summary>
    /// Where the cards start. The row cannot move over for a sign beside it, as where its cards reach down to the
    /// footer's toggle the window ends short of it, and a window narrower than four cells would cut a card at the row's
    /// end.
    /// </summary>
    const float Row = Left;

    /// <summary>One card and the gap after it: the row rests on whole cards.</summary>
    const float CardPitch = ShopLineupScrollableUI.Width + Theme.Gap;

    /// <summary>
    /// Below the banner, a gap, then the band of the page dots and of the signs that the line-up goes on: a sign against
    /// the banner's edge would read as the banner's own arrow, hanging off its corner.
    /// </summary>
    static float BandFoot => -Top + ShopBannerScrollableUI.Height + Theme.Gap + Theme.LeastTapSide;

    /// <summary>
    /// The cards start a small gap below the band, so that the greeting and the signs in it keep clear of the cards' top
    /// edge and of the badges on it, where they stood on them.
    /// </summary>
    static float ListTop => BandFoot + Theme.SmallGap;

    /// <summary>
    /// Where the signs that the line-up goes on stand: over the row's two ends, between the banner and the cards, where
    /// there is room for them to be as large as anything to tap. The margins beside the row are narrower than that.
    /// </summary>
    static float CueTop => BandFoot - Theme.LeastTapSide;

    /// <summary>
    /// The home guest's greeting stands in the band between the banner and the cards, between the signs at the row's
    /// ends, with its name's tab reaching up to the banner's foot: the banner, its page dots, the signs and the cards
    /// stay in view and answer taps while it is heard.
    /// </summary>
    static float CaptionTop => -Top + ShopBannerScrollableUI.Height + Kit.TagHeight / 2 + 1;

    /// <summary>
    /// The page dots lie along the banner's own foot, over its picture as a carousel's do, so that the greeting below
    /// leaves them in view.
    /// </summary>
    static float DotsTop => Top - ShopBannerScrollableUI.Height + Theme.Gap + Theme.SmallGap;

    static float CaptionHeight => BandFoot - CaptionTop - 1;

    /// <summary>
    /// The band holds one line of words, and they stand below the name's tab, which reaches half its height into the
    /// plate: with the plate's usual padding over them, the tab stood on their tops.
    /// </summary>
    static readonly Insets WordsPadding = new(Theme.Gap, Kit.TagHeight / 2 + Theme.SmallGap / 2, Theme.Gap, 2);
    const float CaptionLeft = Row + Theme.LeastTapSide + Theme.Gap;
    const float CaptionWidth = Cards - Theme.Gap - 2 * (Theme.LeastTapSide + Theme.Gap);

    /// <summary>The word over an empty line-up runs from the tabs to the screen's right margin.</summary>
    static Insets ListMargins => new(Left, ListTop, Theme.Margin, 0);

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
                .At(Anchor.TopLeft, Row + (Cards - ShopBannerScrollableUI.Width) / 2, Top),
            TalkCaption
                .Draft(out view.m_caption, CaptionWidth, CaptionHeight)
                .Padding(WordsPadding)
                .At(Anchor.TopLeft, CaptionLeft, -CaptionTop),
            Kit.Group(Templates.Draft(out view.m_pagerCirclesTemplate).Hidden())
                .Size(Cards, Theme.Gap)
                .At(Anchor.TopLeft, Row, DotsTop)
                .As(out view.m_pagerCirclesPos),
            // Four whole cards at every shape: a squarer screen is no wider, and a fifth card cut at the edge reads as
            // broken. The list's length is a cell more than its cards, less what the window holds beyond whole cells;
            // a window a unit short of four cells so ends the row on its last card. A sign at either end says that
            // there is more, in the margin at that end, clear of the cards; a tap on it scrolls a card that way.
            Kit.ListGrid(out view.m_lineUpScrollUI, Templates.Draft(nameof(ShopLineupScrollableUI)), horizontal: true)
                .Size(Cards - 1, ShopLineupScrollableUI.Height + Theme.Gap)
                .At(Anchor.TopLeft, Row, -ListTop)
                .With<OneTextSize>()
                .Set<ScrollView>(view => view.SnapPitch = CardPitch)
                .As(out SceneObject lineUp),
            Cue(Glyph.Back).Named("MoreBefore").At(Anchor.TopLeft, Row, -CueTop).Hidden().As(out SceneObject before),
            Cue(Glyph.Next)
                .Named("MoreAfter")
                .At(Anchor.TopLeft, Row + Cards - Theme.Gap - Theme.LeastTapSide, -CueTop)
                .Hidden()
                .As(out SceneObject after),
            Kit.Group()
                .With<ScrollCue>(cue => (cue.View, cue.Start, cue.End) = (lineUp.Require<ScrollView>(), before, after)),
            Kit.EmptyNotice(Glyph.Shop, "SHOP_EMPTY")
                .Dock(Anchor.Top, ShopLineupScrollableUI.Height, ListMargins)
                .As(out view.m_emptyNotice)
        );
    }

    static SceneObject Cue(Glyph glyph) => Kit.Round(glyph, size: Theme.LeastTapSide);
}
