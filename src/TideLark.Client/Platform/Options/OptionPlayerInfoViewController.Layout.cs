/*
 * Lays out the player tab: the picture with its two view buttons on the left, the profile above
 * the jewel and story counts on the right. Building also fills the fields that the rest of the
 * class reads and writes, through out arguments, so Build must come before Init. The two arrays
 * among them are allocated just before their elements are handed out.
 */
namespace TideLark.Platform;

partial class OptionPlayerInfoViewController
{
    /// <summary>
    /// Also sets the talk caption's width, which is this less Theme.Gap on both sides, so the
    /// caption follows when the picture is resized.
    /// </summary>
    const float PictureWidth = 384;
    const float JewelsWidth = 304;

    /// <summary>
    /// With(out tab) has to stay ahead of Row in the chain: the arguments of Row call methods on
    /// tab, which is assigned by then.
    /// </summary>
    public static SceneObject Build(out OptionPlayerInfoViewController tab) =>
        Kit.Group()
            .With(out tab)
            .Row(
                Theme.Gap,
                tab.Picture().Width(PictureWidth).Tall(),
                Kit.Column(tab.Profile(), tab.Records().Flex()).Flex().Tall()
            );

    SceneObject Picture()
    {
        // The array must exist before its elements are passed as out arguments below. Its three
        // slots are filled in the order 2, 0, 1, so each is addressed by its CharacterView value
        // and not by its place in the layout.
        m_buttons = new CommonButtonUI[(int)CharacterView.Num];
        // The figure and the card share one clipped layer, where ChangeCharaView shows one of them
        // at a time. The background is a node of its own, because it is switched off together with
        // the figure.
        return Kit.Column(
            Kit.Group(
                    Kit.Image(Skins.Well).Fill(),
                    Kit.Layer(
                            Kit.Backdrop().Rounded(Theme.CornerRadius),
                            Kit.Light(Theme.Glass.WithAlpha(0.4f), 380).At(0, 0)
                        )
                        .As(out m_figureBackground),
                    Kit.Layer(Kit.Layer().As(out m_figureNode), Kit.Layer().As(out m_cardNode)).Fill(3).Clipped(),
                    Kit.Image(Skins.Frame).Tint(Theme.Brass).Fill(),
                    // Over the figure's foot, within the frame.
                    TalkCaption
                        .Draft(out m_caption, PictureWidth - 2 * Theme.Gap, 104)
                        .At(Anchor.Bottom, 0, Theme.Gap),
                    Kit.TapArea(OnClickChara2D).NeverDim().As(out m_buttons[(int)CharacterView.Chara2DTap])
                )
                .Wide()
                .Flex(),
            Kit.Row(
                ChoiceLook
                    .Button("OPTION_FAVORITE", onPushFavorite)
                    .Flex()
                    .As(out m_buttons[(int)CharacterView.Favorite]),
                ChoiceLook.Button("OPTION_LEADER", onPushLeader).Flex().As(out m_buttons[(int)CharacterView.Leader])
            )
        );
    }

    /// <summary>
    /// The texts are left empty here, to be filled by Init. The nickname is the one text that
    /// players choose for themselves, so it is kept free of markup and to one line, whatever they
    /// type.
    /// </summary>
    SceneObject Profile() =>
        Kit.Panel(
            Kit.Row(
                Kit.Image(out m_genderImage).Size(48),
                Kit.Title(out m_nickNameText).NoMarkup().OneLine().Align(Anchor.Left).Flex(),
                Kit.Primary("OPTION_PLAYERINFO_EDIT", onPushPlayerInfoChange).Small()
            ),
            Kit.Row(
                Kit.Caption("OPTION_PLAYERID"),
                Kit.Number(out m_playerIdText).Align(Anchor.Left).Flex(),
                Kit.Button("OPTION_PLAYERID_COPY", onPushCopy).Small()
            ),
            Kit.Divider(),
            Kit.Row(
                Kit.Caption("OPTION_RANK"),
                Kit.Title(out m_rankText).TextColor(Theme.Brass),
                Kit.Column(
                        Theme.SmallGap,
                        Kit.Row(Kit.Spacer(), Kit.Note("OPTION_NEXT_RANK"), Kit.Number(out m_nextExpText).FontSize(22)),
                        Kit.Gauge(out m_expBar).Wide()
                    )
                    .Flex()
            )
        );

    /// <summary>The jewels and the stories read: side by side, each down to the column's foot, or one under the other.</summary>
    SceneObject Records() =>
        Kit.Row(
                OptionView
                    .Section(
                        Glyph.Gem,
                        "OPTION_JEWELS",
                        Kit.Stat("OPTION_JEWELS_PAID", out m_paidJewelText),
                        Kit.Stat("OPTION_JEWELS_FREE", out m_freeJewelText)
                    )
                    .Width(JewelsWidth)
                    .Tall(),
                OptionView.Section(Glyph.Book, "OPTION_STORIES", StoryCounts()).Flex().Tall()
            )
            .With<StackWhereTall>();

    /// <summary>
    /// Makes one line for each entry of s_storyKinds, four at present, and stores its text at the
    /// same index. UpdateStoryInfo pairs the two arrays by position, so both must come from the
    /// same list.
    /// </summary>
    SceneObject[] StoryCounts()
    {
        m_storyTexts = new CommonTextUI[s_storyKinds.Length];
        return Kit.Repeat(s_storyKinds.Length, i => Kit.Stat(s_storyKinds[i].Key, out m_storyTexts[i]));
    }
}
