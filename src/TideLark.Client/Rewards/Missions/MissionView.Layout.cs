namespace TideLark.Rewards;

partial class MissionView
{
    const float PanelWidth = 832;

    /// <summary>The list panel's left edge: the guide stands in the room to its left.</summary>
    const float PanelLeft = Display.ReferenceWidth - UniversalNavi.ClearWidth - PanelWidth;

    const float CaptionHeight = 112;

    /// <summary>
    /// The foot of the guide's words, over her hat, which stands as high above the screen's foot at every shape: the
    /// plate then reads as hers, and at 16:9 it still clears the header.
    /// </summary>
    const float CaptionFoot = Display.ReferenceHeight - HeaderMenuUI.Height - Theme.SmallGap - CaptionHeight;
    static readonly string[] TabKeys =
    [
        "MISSION_TAB_DAILY",
        "MISSION_TAB_WEEKLY",
        "MISSION_TAB_MONTHLY",
        "MISSION_TAB_ACHIEVEMENTS",
    ];

    [ViewTemplate(ViewId.Mission)]
    static void Build(SceneObject root, MissionView view)
    {
        view.TitleLabel = "MISSION_TITLE";
        view.m_iconTrans = new SceneObject[TabKeys.Length];
        var tabs = Kit.Row(Theme.Gap, Kit.Repeat(TabKeys.Length, out view.m_tabButtons, i =>
            {
                var tab = Kit.PageTab(out _, TabKeys[i], () => view.OnClickTab(i)).Size(188, 52);
                // The badge sits on the tab's corner, above its label, which fills the tab at 4:3, and inside the tab's
                // right edge: across it, in the gap, it read as the next tab's.
                tab.Children(view.m_iconTrans[i] = Kit.Group().Size(0, 0).At(Anchor.TopRight, -26, 6));
                return tab;
            }));

        root.Children(
            Kit.Light(Theme.Glass.WithAlpha(0.3f), 620).At(-400, -40),
            Kit.Group().As(out view.m_chara2dRoot).Size(440, 660).At(Anchor.BottomLeft, 0, -30),
            // Her words stay up from tab to tab until she says something else, rather than leave her mute beside them.
            TalkCaption
                .Draft(out view.m_caption, PanelLeft - 2 * Theme.Margin, CaptionHeight)
                .At(Anchor.BottomLeft, Theme.Margin, CaptionFoot)
                .Set<TalkCaption>(caption => caption.Stays = true),
            Kit.Panel()
                .Column(
                    12,
                    tabs,
                    Kit.Row(
                            Theme.SmallGap,
                            Kit.Icon(Glyph.Clock, 24, Theme.Glass),
                            Kit.Caption(out view.m_txtTimeLimit).OneLine().Align(Anchor.Left).Flex()
                        )
                        .Height(28),
                    Kit.List(out view.m_scroll, Templates.Draft(nameof(MissionScrollItem))).Flex().Wide()
                )
                .Padding(Theme.Margin, 20)
                // 612 high at 16:9; a taller window lengthens the list. It ends clear of the footer's toggle beside it.
                .Dock(Anchor.Right, PanelWidth, new Insets(0, HeaderMenuUI.Height + 12, UniversalNavi.ClearWidth, 30))
        );
    }
}
