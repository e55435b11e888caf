namespace TideLark.Platform;

partial class OptionOthersViewController
{
    public static SceneObject Build(out OptionOthersViewController tab, out SceneObject achievementButton) =>
        // Each box is as tall as its rows, and the boxes stand from the top: stretched down a taller window, they would hold
        // empty bands above and below their buttons.
        Kit.Group()
            .With(out tab)
            .Column(
                Theme.Gap,
                Links(
                    Glyph.Help,
                    "OPTION_SECTION_SUPPORT",
                    Link(Glyph.Help, "OPTION_HELP", tab.DoHelpView),
                    Link(Glyph.Mail, "COMMON_CONTACTUS", tab.DoSupportView),
                    Link(Glyph.Bell, "OPTION_TWITTER", tab.DoTwitterView),
                    Link(Glyph.Book, "OPTION_TERMS_OF_SERVICE", tab.DoUserPolicyView),
                    Link(Glyph.Shield, "OPTION_PRIVACY_POLICY", tab.DoPrivacyPolicyView),
                    Link(Glyph.List, "OPTION_LICENSE", tab.DoLicenseView)
                ),
                Links(
                        Glyph.Gear,
                        "OPTION_SECTION_ACCOUNT",
                        Link(Glyph.Key, "OPTION_GLIMMERFEN_ID", tab.DoGlimmerfenIDView),
                        Link(Glyph.Download, "COMMON_BUTTON_DATA_DOWMLOAD", tab.DoDataDownload),
                        Link(Glyph.Refresh, "COMMON_BUTTON_DATA_REPAIR", tab.DoClearCache),
                        Link(Glyph.Moon, "COMMON_TITLE_GOTO_TITLE", tab.DoTopPage),
                        Link(Glyph.Trophy, "OPTION_ACHIEVEMENTS", tab.DoAchievementView).As(out achievementButton)
                    )
                    .Children(
                        // Beside the last row, on its line, where the row leaves the right-hand cell free.
                        Kit.Caption(out tab.m_versionText)
                            .Height(Cell.Y)
                            .Align(Anchor.Right)
                            .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
                    )
            )
            .Align(Anchor.Top);

    static readonly Vector2 Cell = new(320, 64);

    /// <summary>A titled box of buttons, three to a row: the kit's gap under the title, and its margin under the rows.</summary>
    static SceneObject Links(Glyph glyph, string titleKey, params SceneObject[] links) =>
        OptionView.Section(
            glyph,
            titleKey,
            Kit.Grid(3, Cell, Theme.Gap, links)
                .Padding(new Insets(Top: Theme.Gap - Theme.SmallGap, Bottom: Theme.Margin - Theme.Gap))
        );

    static SceneObject Link(Glyph glyph, string key, Action clicked) => Kit.Button(key, clicked).WithIcon(glyph);
}
