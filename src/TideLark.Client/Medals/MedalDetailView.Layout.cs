namespace TideLark.Medals;

partial class MedalDetailView
{
    const float TabWidth = 536;
    const int TabCount = 4;

    /// <summary>Four tabs the kit's gap apart across the tab's panel, each a button of its own.</summary>
    const float TabButtonWidth = (TabWidth - (TabCount - 1) * Theme.Gap) / TabCount;

    const float ListWidth = 680;
    const float Top = -HeaderMenuUI.Height - 12;
    const float BodyTop = Top - 60;

    /// <summary>Below the tab's panel, the margin of the screen's foot; below the list, the menu button's corner.</summary>
    /// <remarks>They leave the panel 566 high at 16:9, and the list, clear of the corner, four whole cells, six at 4:3.</remarks>
    const float PanelFoot = Display.ReferenceHeight + BodyTop - 566;
    const float ListFoot = UniversalNavi.ClearHeight;

    /// <summary>
    /// A wearer's words stand under the list, in the room it leaves beside the menu button, with a gap to the list above
    /// the speaker's tab: they cover no medal, at either shape.
    /// </summary>
    const float CaptionHeight = ListFoot - 2 * Theme.SmallGap - Kit.TagHeight / 2;

    const float CaptionWidth = ListWidth + Theme.Margin - UniversalNavi.ClearWidth;

    [ViewTemplate(ViewId.MedalDetail)]
    static void Build(SceneObject root, MedalDetailView view)
    {
        view.TitleLabel = "MEDAL_DETAIL_TITLE";
        root.Children(
            Kit.Row(
                    Theme.Gap,
                    Kit.Repeat(TabCount, out view.m_tabButtons, tab =>
                        Kit.TabButton($"MEDAL_TAB_{(TabType)tab}".ToUpperInvariant(), () => view.OnClickTab(tab))
                            .NeverDim()
                            .Size(TabButtonWidth, 52)
                    )
                )
                .Size(TabWidth, 52)
                .At(Anchor.TopLeft, Theme.Margin, Top),
            Kit.Group(
                    Templates.Draft(out view.m_templateList),
                    Templates.Draft(out view.m_templateStatus),
                    Templates.Draft(out view.m_templateBuildup),
                    Templates.Draft(out view.m_templateSale)
                )
                .Dock(Anchor.Left, TabWidth, new Insets(Theme.Margin, -BodyTop, 0, PanelFoot))
                .As(out view.m_contentBase),
            Kit.Row(
                    Kit.Pill(Glyph.Medal, Theme.Brass, out view.m_textMedalCount),
                    Kit.Spacer(),
                    Kit.Button(out view.m_buttonSearchPopup, "COMMON_SORT", view.OnClickSort)
                        .Small()
                        .WithIcon(Glyph.Sort)
                )
                .Size(ListWidth, 52)
                .At(Anchor.TopRight, -Theme.Margin, Top),
            // Whole cells high, all but a few units, at 16:9 and at 4:3; the list gives up the remainder at its foot.
            Kit.Group(
                    Kit.ListGrid(out view.m_medalScrollUI, Templates.Draft(nameof(MedalScrollableUI)))
                        .Fill()
                        .As(out view.m_forStatus_SelectedConditions),
                    Kit.Plate(Kit.Icon(Glyph.Medal, 72, Theme.Mist), Kit.Text(out view.m_textEmptyMedalList))
                        .Fill()
                        .Hidden()
                        .As(out view.m_forStatus_UnSelectedConditions)
                )
                .Dock(Anchor.Right, ListWidth, new Insets(0, -BodyTop, Theme.Margin, ListFoot)),
            TalkCaption
                .Draft(out view.m_voiceCaption, CaptionWidth, CaptionHeight)
                .At(Anchor.BottomRight, -UniversalNavi.ClearWidth, Theme.SmallGap)
        );
    }
}
