namespace TideLark.RaidArena;

partial class RaidResultView
{
    const int Markers = 19;
    const float GaugeHeight = 396;
    const float GaugeWidth = 60;
    const float LabelLeft = 56;
    const float LabelWidth = 92;
    const float StatsWidth = 150;
    const int RewardCells = 6;
    const float RewardCellScale = 0.8f;
    const float BadgeSide = 220;

    /// <summary>The grade's middle across from the screen's, and where the damage's last digit ends.</summary>
    const float BadgeX = -400,
        DamageRight = 190;

    /// <summary>
    /// The reward cells' scale on the canvas: they are drawn as many pixels wide at any window shape, so that at 4:3, where
    /// the canvas is drawn at three quarters, the counts read at the size they read at in a 16:9 window.
    /// </summary>
    static float RewardCellShown => RewardCellScale / Math.Min(1, Display.PixelsPerUnit);

    static readonly string[] s_labelLetters = ["D", "C", "B", "A", "S"];

    [Wired]
    SceneObject m_buttonRoot = null!;

    [Wired]
    Image m_captureImage = null!,
        m_gaugeFill = null!;

    [Wired]
    CommonMoviePlayerUI m_movie = null!;

    [Wired]
    CommonTextUI m_partsName = null!,
        m_lvAverage = null!,
        m_totalPower = null!,
        m_weaponBonus = null!,
        m_currentRate = null!,
        m_brokenNote = null!,
        m_rewardText = null!;

    [Wired]
    SceneObject m_rankEffRoot = null!,
        m_damageRoot = null!;

    [Wired]
    RectLayout m_currentRateBar = null!;

    [Wired]
    CommonTextUI[] m_gaugeCheckpointRate = [];

    [Wired]
    SceneObject[] m_gaugeCheckpoint = [];

    [Wired]
    CommonButtonUI m_skipButton = null!;

    [Wired]
    RaidRewardItem[] m_rewardItems = [];

    readonly Sprite[] m_valFont = [.. ResultArt.BrassDigits.Take(10), RaidArt.RaisedComma];

    /// <summary>A burst of light behind the title.</summary>
    readonly Func<SceneObject> m_titleEffTemplate = () =>
        Kit.Group(
                Kit.Image(Skins.Light)
                    .Tint(Theme.Brass)
                    .Size(760, 200)
                    .Additive()
                    .Alpha(0.5f)
                    .At(Anchor.Center)
                    .Pulsing(),
                Templates.Draft(nameof(EffectUI)).At(Anchor.Center)
            )
            .Size(0);

    /// <summary>Slow rays behind the grade badge.</summary>
    readonly Func<SceneObject> m_bgEffTemplate = () =>
        Kit.Image(Skins.Ring).Tint(Theme.Glass.WithAlpha(0.35f)).Size(BadgeSide * 1.7f).Additive().Spinning();

    readonly Func<SceneObject>[] m_rankupEffTemplate =
    [
        () => Badge(Theme.Glass, 1f, false),
        () => Badge(Theme.Brass, 1.05f, false),
    ];
    readonly Func<SceneObject>[] m_rankfixEffTemplate =
    [
        () => Badge(Theme.Glass, 1.15f, true),
        () => Badge(Theme.Brass, 1.2f, true),
        () => Badge(Theme.Coral, 1.3f, true),
    ];

    /// <summary>A grade badge: its glow, its letter plate, the letter and the step mark, as the result names them.</summary>
    static SceneObject Badge(Color glow, float scale, bool isFinal)
    {
        var animation = Kit.Group(
                Kit.Image(Skins.Light).Tint(glow).Size(BadgeSide * 1.8f).Additive().At(Anchor.Center).Pulsing(),
                isFinal
                    ? Kit.Image(Skins.Ring).Tint(glow).Size(BadgeSide * 1.35f).Additive().At(Anchor.Center).Spinning()
                    : Kit.Space(0),
                Kit.Image()
                    .Named("Badge_Image")
                    .Size(BadgeSide)
                    .At(Anchor.Center)
                    .Children(
                        Kit.Image()
                            .Named("Rank_Image")
                            .Size(BadgeSide * 0.78f)
                            .At(Anchor.Center)
                            .Children(Kit.Image().Named("Rank_Offset").Size(64, 76).At(Anchor.TopRight, 34, 10))
                    ),
                Kit.Image().Named("Badge_Image_Front").Size(BadgeSide).Additive().Alpha(0.25f).At(Anchor.Center)
            )
            .Named("Raid_Result_RANKUP_Animation")
            .Size(BadgeSide)
            .At(Anchor.Center)
            .Scaled(scale);
        if (isFinal)
            animation.Pulsing();
        return SceneObject.Draft("RankEffect").Size(BadgeSide).Children(animation);
    }

    [ViewTemplate(ViewId.RaidResult)]
    static void Build(SceneObject root, RaidResultView view)
    {
        var (markers, labels, cells) = (
            new SceneObject[Markers],
            new CommonTextUI[s_labelLetters.Length],
            new RaidRewardItem[RewardCells]
        );
        const float Step = GaugeHeight / (Markers - 1);
        var gauge = Kit.Group(
                Kit.Box(Theme.Ink.WithAlpha(0.85f)).Size(28, GaugeHeight + 8).At(Anchor.Bottom, 0, -4).Rounded(14),
                Kit.Image(out view.m_gaugeFill, Skins.GaugeFill).Tint(Theme.Coral).Size(20, 0).At(Anchor.Bottom, 0, 0),
                Kit.Group([
                        .. Enumerable
                            .Range(0, Markers)
                            .Select(k =>
                                markers[k] = Kit.Box(k % 3 == 0 ? Theme.Brass : Theme.Mist.WithAlpha(0.6f))
                                    .Size(k % 3 == 0 ? 40 : 24, 3)
                                    .At(Anchor.Bottom, 0, k * Step)
                            ),
                    ])
                    .Fill(),
                Kit.Group(Kit.Icon(Glyph.ArrowRight, 26, Theme.Foam).At(-34, 0))
                    .Size(0)
                    .At(Anchor.Bottom, 0, 0)
                    .As(out view.m_currentRateBar)
            )
            .Size(GaugeWidth, GaugeHeight)
            .At(Anchor.BottomLeft, 0, 0);
        // Each grade's letter and border stand beside its tick, clear of the longest ticks.
        var scale = Kit.Group([
                gauge,
                .. s_labelLetters.Select(
                    (letter, i) =>
                        Kit.Row(
                                4,
                                Kit.Text().Says(letter).Bold().TextColor(Theme.Brass).OneLine(),
                                Kit.Note().As(out labels[i]).OneLine()
                            )
                            .Align(Anchor.Left)
                            .Size(LabelWidth, 26)
                            .At(Anchor.BottomLeft, LabelLeft, (3 * i + 3) * Step - 13)
                ),
            ])
            .Size(LabelLeft + LabelWidth, GaugeHeight);
        root.With<RaidResource>()
            .Children(
                Kit.Image(out view.m_captureImage).Fill().Hidden(),
                Templates.Draft(out view.m_movie).Fill().Hidden(),
                Kit.Scrim().Alpha(0.55f),
                Kit.Panel(Kit.Title("RAID_RESULT_TITLE"), Kit.Text(out view.m_partsName).OneLine())
                    .Width(560)
                    .At(Anchor.Top, -70, -24),
                // Right of the title's panel, above the gauge's.
                TalkCaption.Draft(out view.m_caption, 360, 96).At(Anchor.TopRight, -Theme.Margin, -Theme.Margin),
                // Low enough that the widest ring, the final grade's, stays below the title's panel in a 16:9 window,
                // and far enough left that the damage stands beside the rings, level with the grade, clear of them.
                Kit.Group().Size(BadgeSide).At(BadgeX, -10).As(out view.m_rankEffRoot),
                Kit.Group().Size(0).At(DamageRight, -10 - view.m_valFont[0].Size.Y / 2).As(out view.m_damageRoot),
                // Ends where the large damage ends, so that it keeps the large number's gap from the gauge's plate.
                Kit.Row(Theme.SmallGap, Kit.Caption("RAID_RESULT_SCORE"), Kit.Heading(out view.m_currentRate).OneLine())
                    .Named("Score")
                    .At(DamageRight, -170)
                    .Pivot(Anchor.Right),
                // Under the damage, once it has settled: why the part was credited less than the attack dealt.
                Kit.Note(out view.m_brokenNote).Reading().OneLine().At(DamageRight, -206).Pivot(Anchor.Right).Hidden(),
                Kit.Plate(
                        Kit.Row(
                            Theme.Gap * 2,
                            scale,
                            Kit.Column(
                                    Theme.SmallGap,
                                    Stat("RAID_RESULT_LV_AVERAGE", out view.m_lvAverage),
                                    Stat("RAID_RESULT_POWER", out view.m_totalPower),
                                    Stat("RAID_RESULT_BONUS", out view.m_weaponBonus)
                                )
                                .Width(StatsWidth)
                        )
                    )
                    .Padding(24)
                    .Named("Gauge plate")
                    .At(Anchor.Right, -48, -30),
                Kit.Column(
                        Theme.SmallGap,
                        // From the left, where the rings above curve away from it.
                        Kit.Caption("RAID_RESULT_REWARDS").Align(Anchor.Left),
                        Kit.Row(Theme.SmallGap, Kit.Repeat(RewardCells, i => Templates.Draft(out cells[i]).Hidden()))
                            .Pivot(Anchor.Left)
                            .Scaled(RewardCellShown),
                        Kit.Note(out view.m_rewardText, "RAID_POPUP_REWARD_PRESENT").Hidden()
                    )
                    .Align(Anchor.Left)
                    .At(Anchor.BottomLeft, 48, 24),
                Kit.Row(
                        Theme.Gap,
                        Kit.Button("QUEST_RESULT_STATISTICS", view.OnPushStatistics).WithIcon(Glyph.List),
                        Kit.Primary("RAID_RESULT_BACK", view.OnPushBackToRaid).Width(264)
                    )
                    .At(Anchor.BottomRight, -48, 32)
                    .Hidden()
                    .As(out view.m_buttonRoot),
                Kit.Button("RAID_RESULT_SKIP", view.OnPushSkip)
                    .WithIcon(Glyph.Skip)
                    .Small()
                    .At(Anchor.BottomRight, -48, 40)
                    .As(out view.m_skipButton)
            );
        (view.m_gaugeCheckpoint, view.m_gaugeCheckpointRate, view.m_rewardItems) = (markers, labels, cells);
        // Drawn at this scale in a 16:9 window, and at as many pixels elsewhere: the counts keep that window's size.
        foreach (var cell in cells)
            cell.DrawnAt(RewardCellScale);

        static SceneObject Stat(string key, out CommonTextUI value) =>
            Kit.Column(0, Kit.Caption(key), Kit.Heading(out value).OneLine()).Align(Anchor.Left);
    }
}
