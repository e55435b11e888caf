/*
 * Builds the options screen: a column of tab buttons and a layer holding the three tabs, with only
 * the first left visible. Section is the titled box that the tabs share for their groups of lines.
 * The tabs build themselves and hand back their controllers, which OptionView keeps in order to
 * call their Init when a tab is opened.
 */
namespace TideLark.Platform;

partial class OptionView
{
    /// <summary>A titled group of lines within a tab.</summary>
    internal static SceneObject Section(Glyph glyph, string titleKey, params IEnumerable<SceneObject> lines) =>
        Kit.Plate()
            .Column(
                Theme.SmallGap,
                [
                    Kit.Row(
                        Theme.SmallGap,
                        Kit.Icon(glyph, 28, Theme.Brass),
                        Kit.Heading(titleKey).FontSize(24).Align(Anchor.Left).Flex()
                    ),
                    .. lines,
                ]
            )
            .Padding(Theme.Margin, Theme.Gap)
            .Align(Anchor.Top);

    /// <summary>
    /// The tab buttons and the contents are both listed in the order of OptionView.Tab, since
    /// SetContent indexes the two arrays by its values; moving an entry in one means moving it in
    /// all three.
    /// </summary>
    [ViewTemplate(ViewId.Option)]
    static void Build(SceneObject root, OptionView view)
    {
        view.TitleLabel = "OPTION_TITLE";
        (string Key, Action Clicked)[] tabs =
        [
            ("OPTION_TAB_PLAYERINFO", view.OnClickPlayerInfo),
            ("OPTION_TAB_SETTINGS", view.OnClickSettings),
            ("OPTION_TAB_OTHERS", view.OnClickOthers),
        ];
        view.m_contents =
        [
            OptionPlayerInfoViewController.Build(out view.m_playerInfo).Fill(),
            OptionSettingsViewController.Build(out view.m_settings).Fill().Hidden(),
            OptionOthersViewController.Build(out view.m_others, out view.m_achievementButton).Fill().Hidden(),
        ];
        root.Children(
            Kit.Column(
                    Kit.Repeat(tabs.Length, out view.m_buttons, i =>
                        ChoiceLook.Button(tabs[i].Key, tabs[i].Clicked).Height(72)
                    )
                )
                .At(Anchor.TopLeft, 24, -88),
            Kit.Layer(view.m_contents).Fill(216, 88, 24, 120)
        );
    }
}
