/*
 * Lays out the window that tells of a character's new level: portrait, levels and support effect
 * on top, then the lines on voices and stories, the caption and the button. Build stores each part
 * that is filled later in a field of the popup, so those fields can be used only once it has run.
 * The portrait's and the earlier level's nodes are left empty here, and the four lines on voices
 * and stories start hidden, for the popup to fill and show as needed.
 */
namespace TideLark.Party;

partial class QuestResultCharacterLevelUpPopup
{
    /// <summary>
    /// Shared by the window and its caption, which have to agree on the width.
    /// </summary>
    const float WindowWidth = 800;

    [ViewTemplate(ViewId.QuestResultCharacterLevelUpPopup)]
    static void Build(SceneObject root, QuestResultCharacterLevelUpPopup popup)
    {
        // Index 0 is the line for what has opened, index 1 the one for what opens later. Code that
        // picks a line by index depends on this order. The array must be filled before the window
        // is built, because the column below spreads it.
        popup.m_goNewVoice =
        [
            Opened(Glyph.Sound, "QUEST_RESULT_NEW_VOICE", out popup.m_textLabelOpenVoice),
            Later(out popup.m_textLabelNoOpenVoice),
        ];
        // Keeps the same order as the voices, so the column runs: voice opened, voice later, story
        // opened, story later.
        popup.m_goNewStory =
        [
            Opened(Glyph.Book, "QUEST_RESULT_NEW_STORY", out popup.m_textLabelOpenStory),
            Later(out popup.m_textLabelNoOpenStory),
        ];
        popup
            // The window grows upwards from its foot only as far as its content.
            .StandingWindow(WindowWidth, ResultKit.OkWindowFoot)
            .Titled(
                out var title,
                "QUEST_RESULT_BOND_UP_TITLE",
                Kit.Row(
                    Theme.Margin,
                    Kit.Image(Skins.Well)
                        .Size(184)
                        .Children(
                            Kit.Layer().Fill(4).As(out popup.m_thumbnailNode),
                            Kit.Image(Skins.Frame).Tint(Theme.Brass).Fill()
                        ),
                    Kit.Column(
                            0,
                            Kit.Text(out popup.m_textCharacterName).Bold().FontSize(30),
                            Kit.Row(
                                Kit.Group().Size(150, 96).As(out popup.m_beforeLvNode),
                                ResultKit.Arrow(40),
                                ResultKit.Spotlight(out popup.m_afterLvNode)
                            ),
                            ResultKit.Change(
                                "QUEST_RESULT_SUPPORT_EFFECT",
                                out popup.m_textSupportCardEffectBefore,
                                out popup.m_textSupportCardEffectAfter
                            )
                        )
                        .Flex()
                ),
                Kit.Column(Theme.SmallGap, [.. popup.m_goNewVoice, .. popup.m_goNewStory]),
                TalkCaption.InWindow(out popup.m_caption, WindowWidth),
                // The start-up tutorial points at the button here, after a card's level-up.
                ResultKit.OkButtonRoom(),
                ResultKit.OkButton(popup.OnClickOk),
                ResultKit.CheerSpot(out popup.m_titleNode)
            );
        // Needs the title that Titled hands out, so it can only follow the whole chain.
        ResultKit.AfterCheer(title);
    }

    /// <summary>
    /// The fixed caption width makes the names of the voice line and the story line start at the
    /// same place, whatever the length of the captions. The names take the remaining width.
    /// </summary>
    static SceneObject Opened(Glyph glyph, string key, out CommonTextUI names) =>
        Line(
            Kit.Icon(glyph, 28, Theme.Brass),
            Kit.Caption(key).Tint(Theme.Brass).Width(140).Align(Anchor.Left),
            Kit.Paragraph(out names).Flex()
        );

    /// <summary>
    /// Has no fixed caption: the whole sentence goes into the text handed out. The lock and the
    /// duller tint set it apart from an opened line.
    /// </summary>
    static SceneObject Later(out CommonTextUI text) =>
        Line(Kit.Icon(Glyph.Lock, 28, Theme.Mist), Kit.Caption(out text).Align(Anchor.Left).Flex());

    /// <summary>A note on what the bond opens: sunk in the window's ground as the support effect's line is, not raised as a button.</summary>
    static SceneObject Line(params SceneObject[] parts) =>
        Kit.Well().Row(12, parts).Padding(Theme.Gap, Theme.SmallGap).Hidden();
}
