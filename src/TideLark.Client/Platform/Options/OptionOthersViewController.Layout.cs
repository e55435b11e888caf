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
                    .Children(Version(out tab.m_versionText))
            )
            .Align(Anchor.Top);

    /// <summary>
    /// Whether the window is tall enough for the boxes' buttons to stand two to a row, and a little taller, as a 4:3
    /// window is: three to a row, the two boxes take the height of a 16:9 window and leave two fifths of a 4:3 one empty
    /// beneath them. The rows are as wide either way.
    /// </summary>
    static bool IsTall => Display.ExtraHeight >= TallRoom;

    /// <summary>What the two boxes grow by with their buttons two to a row, less the room that 16:9 leaves under them.</summary>
    const float TallRoom = 144;

    static int Columns => IsTall ? 2 : 3;

    static Vector2 Cell => IsTall ? new(488, 80) : new(320, 64);

    /// <summary>
    /// The game's version, beside the account box's last row, on its line, where three to a row leave the right-hand
    /// cell free; two to a row take that cell, and it has a line of its own beneath them.
    /// </summary>
    static SceneObject Version(out CommonTextUI text)
    {
        var caption = Kit.Caption(out text).Align(Anchor.Right);
        return IsTall
            ? caption.Height(VersionLine)
            : caption.Height(Cell.Y).At(Anchor.BottomRight, -Theme.Margin, Theme.Margin);
    }

    const float VersionLine = 32;

    /// <summary>A titled box of buttons, in rows: the kit's gap under the title, and its margin under the rows.</summary>
    static SceneObject Links(Glyph glyph, string titleKey, params SceneObject[] links) =>
        OptionView.Section(
            glyph,
            titleKey,
            Kit.Grid(Columns, Cell, Theme.Gap, links)
                .Padding(new Insets(Top: Theme.Gap - Theme.SmallGap, Bottom: Theme.Margin - Theme.Gap))
        );

    static SceneObject Link(Glyph glyph, string key, Action clicked) => Kit.Button(key, clicked).WithIcon(glyph);
}
