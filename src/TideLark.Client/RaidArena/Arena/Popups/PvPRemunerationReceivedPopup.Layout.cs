namespace TideLark.RaidArena;

partial class PvPRemunerationReceivedPopup
{
    const int RankingDigits = 6;
    const int PointDigits = 5;

    [Wired]
    Sprite[] m_spriteBigNumbers = [],
        m_spriteSmallNumbers = [];

    [Wired]
    Image[] m_imageRankingDigit = [],
        m_imagePointDigit = [];

    [Wired]
    SceneObject m_panelRanking = null!,
        m_classIconParent = null!;

    [Wired]
    CommonTextUI m_textRemunerationBerryQuantity = null!;

    /// <summary>The ending of the place: st, nd, rd or th.</summary>
    [Wired]
    Image m_imageSuffix = null!;

    [Wired]
    ArenaRankNameIcon m_arenaRankNameIcon = null!;

    [Wired]
    ItemLoader m_ItemImageLoader = null!;

    [Wired]
    TalkCaption m_caption = null!;

    const float WindowWidth = 760;

    /// <summary>The room at either side of the window, which is as wide at every shape.</summary>
    const float BesideWindow = (Display.ReferenceWidth - WindowWidth) / 2;

    [ViewTemplate(ViewId.PvPRemunerationReceivedPopup)]
    static void Build(SceneObject root, PvPRemunerationReceivedPopup popup)
    {
        (popup.m_spriteBigNumbers, popup.m_spriteSmallNumbers) = (ArenaArt.BigDigits, ArenaArt.SmallDigits);
        popup
            .Window(WindowWidth)
            .Titled(
                "ARENA_POPUP_TITLE_SEASON_RESULT",
                Kit.Caption("ARENA_LABEL_FINAL_RANKING"),
                // The ranking's panel is moved by the number of its digits, so it lies in a fixed frame.
                Kit.Group(
                        Kit.Group(
                                ArenaDigits.Row(out popup.m_imageRankingDigit, RankingDigits, new(62, 84)),
                                Kit.Image(out popup.m_imageSuffix).Size(60, 52),
                                Kit.Text("ARENA_LABEL_PLACE").FontSize(30).TextColor(Theme.Brass)
                            )
                            .Row(8)
                            .Hug()
                            .As(out popup.m_panelRanking)
                    )
                    .Size(600, 100),
                Kit.Row(
                    Theme.Margin,
                    Kit.Group().Size(ArenaClassIcon.Side).As(out popup.m_classIconParent),
                    Kit.Column(
                        12,
                        Templates.Draft(out popup.m_arenaRankNameIcon),
                        Kit.Well()
                            .Row(
                                12,
                                Kit.Caption("ARENA_LABEL_FINAL_POINT"),
                                Kit.Spacer(),
                                ArenaDigits.Row(out popup.m_imagePointDigit, PointDigits, new(30, 40)),
                                Kit.Caption("ARENA_LABEL_PT")
                            )
                            .Width(420)
                    )
                ),
                Kit.Well()
                    .Row(
                        12,
                        Kit.Caption("ARENA_LABEL_SEASON_REWARD"),
                        Kit.Spacer(),
                        Kit.ItemIcon(out popup.m_ItemImageLoader, 64),
                        Kit.Number(out popup.m_textRemunerationBerryQuantity)
                    )
                    .Width(560),
                Kit.Note("ARENA_LABEL_REWARD_SENT").Reading().Align(Anchor.Center),
                Kit.Buttons(Kit.Primary("COMMON_OK", popup.OnClickButton))
            );
        // The window has no room to spare at 16:9, so the home guest's words stand beside it, at the foot of its left
        // side, where the guest stands in the lobby under the popup.
        root.Children(
            TalkCaption
                .Draft(out popup.m_caption, BesideWindow - 2 * Theme.SmallGap, 128)
                .At(Anchor.BottomLeft, Theme.SmallGap, Theme.Margin)
        );
    }
}
