namespace TideLark.Medals;

partial class MedalDetailView
{
    const float TabWidth = 536;
    const float ListWidth = 680;
    const float Top = -HeaderMenuUI.Height - 12;
    const float BodyTop = Top - 60;

    [ViewTemplate(ViewId.MedalDetail)]
    static void Build(SceneObject root, MedalDetailView view)
    {
        view.TitleLabel = "MEDAL_DETAIL_TITLE";
        root.Children(
            Kit.Row(
                    Theme.SmallGap,
                    Kit.Repeat(4, out view.m_tabButtons, tab =>
                        Kit.TabButton($"MEDAL_TAB_{(TabType)tab}".ToUpperInvariant(), () => view.OnClickTab(tab))
                            .NeverDim()
                            .Size(128, 52)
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
                .Size(TabWidth, 566)
                .At(Anchor.TopLeft, Theme.Margin, BodyTop)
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
            // A whole number of cells high, since the list takes the remainder off its length.
            Kit.Group(
                    Kit.ListGrid(out view.m_medalScrollUI, Templates.Draft(nameof(MedalScrollableUI)))
                        .Fill()
                        .As(out view.m_forStatus_SelectedConditions),
                    Kit.Plate(Kit.Icon(Glyph.Medal, 72, Theme.Mist), Kit.Text(out view.m_textEmptyMedalList))
                        .Fill()
                        .Hidden()
                        .As(out view.m_forStatus_UnSelectedConditions)
                )
                .Size(ListWidth, 4 * MedalScrollableUI.Height)
                .At(Anchor.TopRight, -Theme.Margin, BodyTop)
        );
    }
}
