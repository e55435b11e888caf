namespace TideLark.Platform;

partial class OptionOthersViewController
{
    public static SceneObject Build(out OptionOthersViewController tab, out SceneObject achievementButton) =>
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
                    .Children(Kit.Caption(out tab.m_versionText).At(Anchor.BottomRight, -32, 24))
            );

    static SceneObject Links(Glyph glyph, string titleKey, params SceneObject[] links) =>
        OptionView.Section(glyph, titleKey, Kit.Grid(3, new(320, 64), Theme.Gap, links).Flex()).Flex();

    static SceneObject Link(Glyph glyph, string key, Action clicked) => Kit.Button(key, clicked).WithIcon(glyph);
}
