namespace TideLark.RaidArena;

partial class PvPView
{
    /// <summary>The step between the ranking's digits: a digit's advance and half its outline.</summary>
    internal const float DigitPitch = 55;
    const float LeftWidth = 500;
    const int PointDigits = 5;
    const int StatDigits = 4;
    const float UnitKerning = -5;

    /// <summary>
    /// The record's cells: the win rate's takes the room of its longer caption and its percent sign from the others, so
    /// that all four captions and figures stand in one size, none shrunk to fit its cell.
    /// </summary>
    const float StatWidth = 100,
        RateWidth = 124;

    /// <summary>Below the header and above the foot: 620 high at 16:9, and taller in a squarer window.</summary>
    static readonly Insets s_panelMargins = new(Theme.Margin, HeaderMenuUI.Height + 18, Theme.Margin, 16);

    [Wired]
    TalkCaption m_caption = null!;

    [Wired]
    Image[] m_imagePointDigit = [],
        m_imagePercentageDigit = [],
        m_imageWinningStreakDigit = [],
        m_imageWinDigit = [],
        m_imageLoseDigit = [];

    [Wired]
    Sprite[] m_spriteBigNumbers = [],
        m_spriteMiddleNumbers = [],
        m_spriteRankingNumbers = [];

    [Wired]
    Image m_imageRankingNumber = null!,
        m_imageRank = null!,
        m_imageComma = null!;

    [Wired]
    SceneObject m_rankingNumberParent = null!,
        m_classIconParent = null!,
        m_contentArea = null!;

    [Wired]
    CommonMoviePlayerUI m_movieBanner = null!;

    [Wired]
    ArenaRankNameIcon m_arenaRankNameIcon = null!;

    [Wired]
    CommonButtonUI[] m_tabButtons = [];

    [Wired]
    CommonTextUI m_labelNoList = null!,
        m_textSeasonLimitData = null!,
        m_textRewardsNum = null!,
        m_labelUnranked = null!;

    [Wired]
    ArenaAttachPopUp m_arenaAttachPopUp = null!;

    [Wired]
    Image m_rectGauge = null!;

    [Wired]
    Animator m_battleReady = null!;

    [Wired]
    ItemLoader m_imageRewardIcon = null!;

    [ViewTemplate(ViewId.PvP)]
    static void Build(SceneObject root, PvPView view)
    {
        view.TitleLabel = "ARENA_TITLE";
        (view.m_spriteBigNumbers, view.m_spriteMiddleNumbers) = (ArenaArt.BigDigits, ArenaArt.MiddleDigits);
        view.m_spriteRankingNumbers = ArenaArt.BigDigits;
        var tabs = new CommonButtonUI[(int)TabType.Num];
        string[] tabKeys = ["ARENA_TAB_TOP", "ARENA_TAB_AROUND_ME", "ARENA_TAB_FRIENDS"];
        root.Children(
            Kit.Panel(
                    Kit.Row(
                        Theme.Gap,
                        Kit.Group().Size(ArenaClassIcon.Side).As(out view.m_classIconParent),
                        Kit.Column(
                            Theme.SmallGap,
                            Templates.Draft(out view.m_arenaRankNameIcon),
                            Kit.Row(
                                Theme.SmallGap,
                                Kit.Caption("ARENA_LABEL_CLASS_REWARD"),
                                Kit.ItemIcon(out view.m_imageRewardIcon, 44).Hidden(),
                                Kit.Number(out view.m_textRewardsNum).Hidden()
                            )
                        )
                    ),
                    Banner(view),
                    Kit.Well()
                        .Row(
                            Theme.SmallGap,
                            Kit.Caption("ARENA_LABEL_ARENA_POINT"),
                            Kit.Spacer(),
                            ArenaDigits.Row(out view.m_imagePointDigit, PointDigits, new(52, 70)),
                            Kit.Text("ARENA_LABEL_PT").TextColor(Theme.Brass)
                        )
                        .Size(LeftWidth - 48, 96),
                    Kit.Row(
                        Theme.SmallGap,
                        Stat(
                                "ARENA_LABEL_WIN_RATE",
                                out view.m_imagePercentageDigit,
                                Kit.Image(ArenaArt.Percent).Size(24, 32)
                            )
                            .Width(RateWidth),
                        Stat("ARENA_LABEL_STREAK", out view.m_imageWinningStreakDigit),
                        Stat("ARENA_LABEL_WINS", out view.m_imageWinDigit),
                        Stat("ARENA_LABEL_LOSSES", out view.m_imageLoseDigit)
                    ),
                    Kit.Column(
                        6,
                        Kit.Row(
                                Theme.SmallGap,
                                Kit.Icon(Glyph.Clock, 24, Theme.Mist),
                                Kit.Caption(out view.m_textSeasonLimitData)
                                    .OneLine()
                                    .Align(Anchor.Left)
                                    .Height(CaptionHeight)
                                    .Flex()
                            )
                            // As wide as the gauge below and as tall as a caption, so that it keeps its size.
                            .Width(GaugeWidth + 8),
                        Kit.Image(Skins.PillWell)
                            .Size(GaugeWidth + 8, GaugeHeight + 8)
                            .Children(
                                Kit.Image(out view.m_rectGauge, Skins.GaugeFill)
                                    .Tint(Theme.Glass)
                                    .Size(GaugeWidth, GaugeHeight)
                                    .At(Anchor.Left, 4, 0)
                            )
                    ),
                    // In a taller window the panel grows, and the buttons keep to its foot.
                    Kit.Spacer(),
                    Kit.Row(
                        Theme.Gap,
                        Kit.Button("ARENA_BUTTON_CLASS_LIST", view.OnClickClassRemunerationList).WithIcon(Glyph.List),
                        Kit.Group(
                                // A light that follows the pill's own outline, close around it: a box's frame, standing clear of it at
                                // the panel's foot, read as a box laid on the panel's edge.
                                Kit.Image(Skins.PillGlow).Tint(Theme.Brass).Size(236, 76).Named("Ready").Additive(),
                                Kit.Primary("ARENA_BUTTON_PARTY", view.OnClickGoToArenaPartyOrganization)
                                    .WithIcon(Glyph.Swords)
                            )
                            .Size(224, 64)
                            .With<Animator>(out view.m_battleReady, animator =>
                                animator.Add(
                                    new Clip("Ready")
                                        .Looping()
                                        .Eased(Ease.InOutSine)
                                        .Fade("Ready", (0, 0.25f), (0.7f, 0.9f), (1.4f, 0.25f))
                                        .Scale(
                                            "Ready",
                                            (0, 0.94f, 0.94f, 1),
                                            (0.7f, 1.04f, 1.04f, 1),
                                            (1.4f, 0.94f, 0.94f, 1)
                                        )
                                )
                            )
                    )
                )
                .Padding(24, 20)
                .Dock(Anchor.Left, LeftWidth, s_panelMargins with { Right = 0 }),
            Kit.Column(
                    Theme.SmallGap,
                    Kit.Row(
                        Theme.Gap,
                        [
                            .. tabKeys.Select(
                                (key, index) => Kit.PageTab(out tabs[index], key, () => view.OnClickTab(index))
                            ),
                        ]
                    ),
                    Kit.Well(
                            Kit.Group().Fill(8).As(out view.m_contentArea),
                            Kit.Caption(out view.m_labelNoList).Align(Anchor.Center).Hidden().At(Anchor.Center)
                        )
                        .Flex()
                        .Wide()
                )
                .Dock(Anchor.Right, 740, s_panelMargins with { Left = 0 })
        );
        view.m_tabButtons = tabs;
        Templates.Draft(out view.m_arenaAttachPopUp).Hidden().Enter(view.m_contentArea);
    }

    /// <summary>The banner of the ranking: a movie behind the place, drawn in digits with its comma and suffix.</summary>
    /// <remarks>
    /// The home guest's greeting takes the banner's place by turns: the rest of the screen is the list's, the stats' and
    /// the buttons'.
    /// </remarks>
    static SceneObject Banner(PvPView view)
    {
        var banner = Kit.Group(
                Kit.Group(
                        Templates.Draft(out view.m_movieBanner).Size(LeftWidth - 48, 120),
                        Kit.Caption("ARENA_LABEL_RANKING").At(Anchor.TopLeft, 16, -8),
                        Kit.Caption(out view.m_labelUnranked, "ARENA_LABEL_UNRANKED")
                            .Align(Anchor.Center)
                            .Hidden()
                            .At(Anchor.Center, 0, -6),
                        Kit.Group(
                                // A digit's picture is as wide as its ink, drawn whole and undistorted at its place's height.
                                Kit.Image(out view.m_imageRankingNumber)
                                    .Size(62, 84)
                                    .Set<Image>(image => image.Fit = ImageFit.Height)
                                    .Hidden(),
                                Kit.Image(out view.m_imageComma, ArenaArt.Comma).Size(24, 84).Hidden(),
                                Kit.Image(out view.m_imageRank).Size(60, 52).Hidden()
                            )
                            .Size(10, 84)
                            .At(-40, -6)
                            .As(out view.m_rankingNumberParent)
                    )
                    .Fill()
                    .As(out SceneObject ranking),
                // The speaker's tab keeps a gap below the top of the banner, clear of the class emblem's point above it.
                TalkCaption
                    .Draft(out view.m_caption, LeftWidth - 48, 120 - Kit.TagHeight / 2 - Theme.SmallGap)
                    .At(Anchor.Bottom, 0, 0)
            )
            .Size(LeftWidth - 48, 120)
            .Clipped();
        view.m_caption.Displaces = [ranking];
        return banner;
    }

    /// <summary>
    /// A figure in digit pictures under its caption. A unit, painted in the same lettering, overlaps the blank sides
    /// of the pictures so that the two read as one figure; the narrow well gives a caption its full size.
    /// </summary>
    static SceneObject Stat(string key, out Image[] digits, params SceneObject[] unit) =>
        Kit.Well(
                Kit.Caption(key).OneLine(),
                Kit.Row(UnitKerning, [ArenaDigits.Row(out digits, StatDigits, new(20, 32)), .. unit])
            )
            .Padding(Theme.SmallGap, Theme.Gap)
            .Size(StatWidth, 96);
}
