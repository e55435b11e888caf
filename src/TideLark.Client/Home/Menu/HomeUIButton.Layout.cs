namespace TideLark.Home;

partial class HomeUIButton
{
    const float ButtonSize = 76;

    /// <summary>A column that hangs from its parent's top right corner; the pop-out opens to its left.</summary>
    [Template]
    static void Build(SceneObject root, HomeUIButton menu) =>
        root.Column(
                Theme.Margin,
                Slot(
                        out menu.m_beginnerParent,
                        menu.MiniPop(),
                        Kit.Layer(
                                Kit.MenuButton(Glyph.Flag, "HOME_BEGINNER", menu.ClickBeginnerFlag, ButtonSize)
                                    .NeverDim()
                                    .At(Anchor.Center)
                            )
                            .With(out menu.m_beginnerImages),
                        BadgeAnchor(out menu.m_beginnerBadge)
                    )
                    .With(out menu.m_beginnerSlot),
                Slot(
                    out menu.m_missionParent,
                    Kit.MenuButton(Glyph.Trophy, "HOME_MISSION", menu.ClickButtonMission, ButtonSize).At(Anchor.Center),
                    BadgeAnchor(out menu.m_missionBadge)
                ),
                menu.PremierButton()
            )
            .Align(Anchor.Top)
            .Size(ButtonSize, 3 * (ButtonSize + Theme.Margin))
            .At(Anchor.TopRight);

    static SceneObject Slot(out SceneObject slot, params SceneObject[] parts) =>
        slot = Kit.Group(parts).Size(ButtonSize);

    static SceneObject BadgeAnchor(out SceneObject anchor) =>
        anchor = Kit.Group().Size(0).At(Anchor.TopRight, -10, -10);

    /// <summary>A low strip along the top of the room, above the signs of its nodes.</summary>
    /// <remarks>
    /// The count stands beside the icon, where it has room for "x30,000", the largest of the beginner rewards, at the
    /// least size that reads at 4:3, a gap clear of the mission's words; the button keeps a narrow margin, so that its
    /// words fit on one line at the kit's least size. The mission's words are read, not glanced at, so they keep the
    /// size of running words and take what width is left, two lines of it at 4:3.
    /// </remarks>
    SceneObject MiniPop()
    {
        var strip = Kit.Image(Skins.Plate)
            .Size(StripWidth, StripHeight)
            .At(Anchor.TopRight, -(ButtonSize + Theme.SmallGap), Theme.SmallGap)
            .CatchesTaps()
            .With(out m_miniPop)
            .Children(
                // The strip comes in with the home, so its picture shows the moment that it is there, with no spinner
                // held up for its usual least time in its place.
                Kit.ItemIcon(out m_rewardIcon, IconSize).Set<ItemLoader>(loader => loader.IsIgnoreBufferTime = true),
                Kit.Outlined(out m_rewardCount).FontSize(CommonTextUI.SmallestSize).OneLine().Size(CountWidth, 24),
                Kit.Note(out m_missionText).Reading().Tint(Theme.Foam).Align(Anchor.Left),
                Kit.Button(out m_goButton, "MISSION_BEGINNER_MINI_GOTO_MISSION", ClickButtonBeginner)
                    .Small()
                    .Padding(Theme.SmallGap, 4)
                    .Size(GoWidth, GoHeight),
                Kit.IconButton(out m_closeButton, Glyph.Close, ClickButtonCloseMiniPop, CloseSize).Named("CloseMiniPop")
            );
        PlaceStripParts(isNarrow: false);
        return strip;
    }

    /// <summary>
    /// Lays the reward, the words and the buttons in the strip. A narrowed strip stands the count under the icon and the
    /// go button under the words, at the strip's foot, so that its words have the width of both: beside them, a
    /// narrowed strip's words had a fifth of its width, where "Learning the streets" took three lines at 4:3 and a
    /// longer title more than the strip's height.
    /// </summary>
    void PlaceStripParts(bool isNarrow)
    {
        if (isNarrow)
        {
            var middle = StripInset + CountWidth / 2;
            m_rewardIcon.Object.At(Anchor.TopLeft, middle - IconSize / 2, -Theme.SmallGap);
            m_rewardCount.Object.Align(Anchor.Center).At(Anchor.BottomLeft, StripInset, Theme.SmallGap);
            m_missionText.Object.Fill(WordsLeft(true), WordsInset, CloseRoom, GoHeight + 2 * WordsInset);
            m_goButton.Object.At(Anchor.BottomRight, -StripInset, WordsInset);
            m_closeButton.Object.At(Anchor.TopRight, -StripInset, -StripInset);
        }
        else
        {
            m_rewardIcon.Object.At(Anchor.Left, StripInset, 0);
            m_rewardCount.Object.Align(Anchor.Left).At(Anchor.Left, CountLeft, 0);
            m_missionText.Object.Fill(WordsLeft(false), WordsInset, GoRight + Theme.SmallGap, WordsInset);
            m_goButton.Object.At(Anchor.Right, -(GoRight - GoWidth), 0);
            m_closeButton.Object.At(Anchor.Right, -StripInset, 0);
        }
    }

    /// <summary>Where the mission's words begin, a gap past the count beside the icon or the icon over the count.</summary>
    static float WordsLeft(bool isNarrow) => (isNarrow ? StripInset : CountLeft) + CountWidth + Theme.Gap;

    /// <summary>
    /// The strip's width where nothing narrows it: its words have 176 units, where the longest of the beginner course's
    /// texts takes two lines at the size of running words at 4:3 (its first line, "Clear a quest of", is 166 units there).
    /// </summary>
    public const float StripWidth = 544;

    /// <summary>How far left of the menu's right edge the strip reaches where nothing narrows it.</summary>
    public const float StripReach = ButtonSize + Theme.SmallGap + StripWidth;

    public const float StripHeight = 80;

    /// <summary>
    /// A narrowed strip's height: two lines of running words at 4:3 over the go button, each with a small inset, so that
    /// the first and last lines keep off the strip's edges and the button.
    /// </summary>
    public const float NarrowStripHeight = 108;

    // The go button's left edge lies GoRight from the strip's right, past the close button; a narrowed strip's words
    // keep CloseRoom from its right, clear of the close button above the go button.
    const float StripInset = 6,
        WordsInset = 4,
        IconSize = 48,
        CountLeft = 60,
        CountWidth = 88,
        GoWidth = 154,
        GoHeight = 40,
        CloseSize = 32,
        GoRight = GoWidth + 42,
        CloseRoom = StripInset + CloseSize + Theme.SmallGap;

    SceneObject PremierButton()
    {
        var button = Kit.MenuButton(Glyph.Crown, "HOME_PREMIER", ClickButtonPremier, ButtonSize).At(Anchor.Center);
        m_premierLabel = button.Require<CommonButtonUI>().Label!.Object;
        button.Children(
            Kit.Outlined(out m_premierText).FontSize(18).OneLine().Size(100, Theme.Margin).At(Anchor.Bottom, 0, -10)
        );
        return Slot(out m_premierParent, Kit.Light(Theme.Brass, 180).Named("Glow").Alpha(0).At(Anchor.Center), button)
            .With(out m_animationController, animator =>
                animator.Add(
                    new Clip(RestingClip, 1),
                    new Clip(ReceivableClip)
                        .Looping()
                        .Eased(Ease.InOutSine)
                        .Fade("Glow", (0, 0.4f), (0.7f, 1), (1.4f, 0.4f))
                        .Spin(nameof(Kit.Icon), (0, -8), (0.7f, 8), (1.4f, -8))
                )
            );
    }
}
