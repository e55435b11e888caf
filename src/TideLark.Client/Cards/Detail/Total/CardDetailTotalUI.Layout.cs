namespace TideLark.Cards;

// The panel's parts lie where the start-up tutorial points: its holes are cut from the places below. From the top: the
// stats under the card-art band, whose gains rise over the band; the level; the spheres; the suits' points. Beside
// them, the power, the two growth buttons and the medals. Rows stand a small gap apart, and all of them end a gap short
// of the panel's foot, which stands clear of the footer at every window's shape. In a canvas as tall as a 4:3 window's,
// the panel is taller: the stats, whose names are set larger there to read, take a row across the whole panel beneath
// the level and the grade-up, with the rows below them lower by as much as the panel's foot; the level's row stands
// higher, so that the stats' gains rise over their own plates into the room it leaves, and the card-art band reaches
// down behind it to the stats.
partial class CardDetailTotalUI
{
    const float StatWidth = 92;
    const float StatY = 76;
    const float StatHeight = 58;

    /// <summary>How much lower the rows below the level stand, with the panel's foot: none at 16:9.</summary>
    static float Lowered => CardDetailView.PanelGrowth;

    /// <summary>Whether the stats take a row of their own across the panel, beneath the level.</summary>
    static bool StatsBeneath => Lowered > 0;

    /// <summary>The panel's width, less a small gap at each end, shared by the stats of the row beneath the level.</summary>
    const float StatRowWidth = 944 - 2 * Theme.SmallGap;

    /// <summary>
    /// Centre and size of the level's well and the grade-up button: its foot where the medals keep clear of it, its top
    /// the kit's gap under the level-up above it, two buttons that read as two.
    /// </summary>
    internal static Rect LevelWell => new(100, 3 + LevelRowRise, 540, LevelWellHeight);

    internal static Rect GradeUp => new(474, -1 + LevelRowRise, 190, GradeUpHeight);

    /// <summary>
    /// The experience gauge's width, from the well's left: where the stats stand beneath the level, it ends shorter, so
    /// that the lesson's hand, pointing at Grade up from below, lies on no part of it.
    /// </summary>
    static float GaugeWidth => StatsBeneath ? 470 : 510;

    const float LevelWellHeight = 72,
        GradeUpHeight = 74;

    /// <summary>
    /// How much higher the level's row stands, with the level-up and the grade-up: none at 16:9, and where the stats
    /// stand beneath it, enough for their gains' row between their plates and the well, clear of either's shadow.
    /// </summary>
    internal static float LevelRowRise =>
        StatsBeneath ? StatsTop + GainsLane + ShadowReach - (3 - LevelWellHeight / 2) : 0;

    /// <summary>Centre and size of the sphere row and of the free points' star, lower where the stats stand beneath.</summary>
    internal static Rect SphereRow => new(8, -97 - Lowered, 480, SphereRowHeight);

    internal static Rect FreePoints => new(SuitRowX + CardDetailSuitLayout.FreeX, SuitRowY + 7, 112, 112);

    /// <summary>The pools' row across the panel: its caption a small gap in from the panel's left edge.</summary>
    const float SuitRowX = 160 - StatRowWidth / 2 + CardDetailSuitLayout.CaptionReach;

    /// <summary>The sphere row's height: a slot with a small gap above and below it.</summary>
    const float SphereRowHeight = SphereButtonUI.Side + 2 * Theme.SmallGap;

    /// <summary>Centre and size of the level-up button with the glow round it.</summary>
    internal static Rect LevelUp => new(484, 112 + LevelRowRise, 210, 130);

    /// <summary>Where the medals' column begins: a gap to the right of the sphere row's right end.</summary>
    const float MedalColumnX = 414;

    /// <summary>The height of a medal's row, the second under the first, lower where the stats stand beneath.</summary>
    static float MedalY(int medal) => -84 - 96 * medal - Lowered;

    /// <summary>The side of a medal's well.</summary>
    const float MedalSide = 74;

    /// <summary>Centre of the first sphere slot; the others follow it to the right.</summary>
    internal static Vector2 FirstSphereSlot => s_sphereGroup + s_sphereOrigin;

    /// <summary>The pools' row, its icons' tops a small gap under the sphere row, which the diamond's point had met.</summary>
    static float SuitRowY => SphereRow.Y - SphereRow.Height / 2 - Theme.SmallGap - CardDetailSuitLayout.IconTop;

    // The spheres stand in the middle of their row's height.
    static Vector2 s_sphereGroup => new(163, -88 - Lowered);

    /// <summary>
    /// The card-art band's top and height: its top under the tabs, as high as the panel's top stands; it ends at the
    /// stats' gains, or, where the stats stand beneath the level, behind the level's row down to a small gap above the
    /// stats, so that their gains rise over the card's art there too.
    /// </summary>
    static float BandTop => 223 + CardDetailView.PanelRise;

    /// <summary>The power's and the accessory's height, in the panel's top corner.</summary>
    static float CornerY => 200 + CardDetailView.PanelRise;

    static float BandHeight => StatsBeneath ? BandTop - (StatsTop + Theme.SmallGap) : 104;

    /// <summary>The panel's colour where the card-art band ends, a third of the way down its fill.</summary>
    static readonly Color BandFoot = Color.Hex("#19376A");

    /// <summary>
    /// Where a stat's rising gain starts: over its own plate, a small gap above the plates' tops. A gain with its name
    /// beside its figure is wider than a plate, so at 16:9 the gains of neighbouring stats rise in two rows, the even
    /// stats' in the lower row and the others' a row higher, each row's gains two plates apart. Where the stats stand
    /// beneath the level, a gain is its figure alone, narrower than its plate, and all rise in one row. A row is a line
    /// and its climb tall, so that the rows never meet as they rise.
    /// </summary>
    static Vector2 GainStart(int stat)
    {
        var (height, rise) = (CardStateUpText.Height, CardStateUpText.Rise);
        var row = stat % GainRows;
        return new(StatX(stat), StatsTop + PlateAir + height / 2 + row * (height + rise + GainAir));
    }

    /// <summary>Whether a gain shows its figure alone, over the plate that names its stat, rather than its name too.</summary>
    internal static bool GainsFigureOnly => StatsBeneath;

    /// <summary>The rows the gains rise in.</summary>
    static int GainRows => GainsFigureOnly ? 1 : 2;

    /// <summary>The height of the gains' rows over the stats' plates, from the plates' tops to the upper row's end.</summary>
    static float GainsLane =>
        PlateAir + GainRows * (CardStateUpText.Height + CardStateUpText.Rise) + (GainRows - 1) * GainAir;

    /// <summary>The scale of the stats' plates and words: larger where they stand beneath the level, to read at 4:3.</summary>
    static float StatScale => StatsBeneath ? MedalLineUnits / CommonTextUI.SmallestSize : 1;

    /// <summary>The distance from one stat's plate to the next.</summary>
    static float StatPitch => StatsBeneath ? StatRowWidth / CardStateUpTextManager.ENFORCE_PARAM_COUNT : StatWidth;

    /// <summary>The centre of a stat's plate across the panel.</summary>
    static float StatX(int stat) => (StatsBeneath ? 160 - StatRowWidth / 2 : -300) + StatPitch * (stat + 0.5f);

    /// <summary>
    /// The height of the stats' row: beneath the level, a small gap above the spheres and the medals, so that the room
    /// the panel has over them goes to the gains and the card's art.
    /// </summary>
    static float StatRowY =>
        StatsBeneath
            ? Math.Max(SphereRow.Y + SphereRow.Height / 2, MedalY(0) + MedalSide / 2)
                + Theme.SmallGap
                + StatHeight * StatScale / 2
            : StatY;

    /// <summary>The stats' plates' tops.</summary>
    static float StatsTop => StatRowY + StatHeight * StatScale / 2;

    /// <summary>How far a plate's or a well's shadow reaches past its edge.</summary>
    const float ShadowReach = Theme.Gap;

    /// <summary>The air above the stats' plates, clear of their shadows, and between the two rows of gains.</summary>
    const float GainAir = 2,
        PlateAir = ShadowReach + GainAir;

    [Wired]
    CommonTextUI m_textLv = null!,
        m_textExp = null!,
        m_textPower = null!;

    [Wired]
    Image m_fixedGauge = null!,
        m_gainGauge = null!;

    [Wired]
    CommonButtonUI m_enforceButton = null!,
        m_gradeUpButton = null!;

    [Wired]
    CardDetailSuitLayout m_suitLayout = null!;

    [Wired]
    CharacterFaceBackground m_faceBackground = null!;

    [Wired]
    SceneObject m_suitRow = null!,
        m_otherCover = null!,
        m_artBand = null!,
        m_sphereGroup = null!,
        m_sphereRow = null!,
        m_maxGradeCover = null!,
        m_skipButton = null!,
        m_gradeUpStage = null!,
        m_cardEffectNode = null!,
        m_levelUpCardEffect = null!,
        m_gradeUpCardEffect = null!,
        m_levelUpFlash = null!,
        m_enforceButtonEffect = null!,
        m_enforceBarEffect = null!,
        m_enforceBarMaxEffect = null!,
        m_levelCounterEffect = null!,
        m_gradeUpButtonEffect = null!;

    [Wired]
    SceneObject[] m_tapIcons = null!,
        m_medalNodes = null!,
        m_medalButtonNodes = null!,
        m_medalCaptions = null!,
        m_textNodes = null!;

    [Wired]
    CommonTextUI[] m_statValues = null!;

    /// <summary>
    /// Where the experience ends, in from the well's right edge; aside, a hand's breadth further in, where the lesson's
    /// hand pointing at Grade up beside the well finds no other place clear of words, as at 4:3.
    /// </summary>
    static float ExpRight(bool aside) => -16 - (aside ? RoomForTheHand.Breadth : 0);

    void LayExp(bool aside) => m_textExp.Object.At(Anchor.TopRight, ExpRight(aside), -10);

    [Template]
    static void Build(SceneObject root, CardDetailTotalUI panel)
    {
        var stats = new SceneObject[CardStateUpTextManager.ENFORCE_PARAM_COUNT];
        panel.m_statValues = new CommonTextUI[stats.Length];
        panel.m_textNodes = new SceneObject[stats.Length];
        // Beneath the level, the stats' words are set at the kit's smallest size in pixels, and their plates grow with
        // them.
        var scale = StatScale;
        for (var stat = 0; stat < stats.Length; stat++)
        {
            // A stat's name as every screen writes it, short enough for a plate of this width at the kit's smallest size.
            var key = $"Buff_{(Battle.BuffEffectId)(stat + 1)}";
            stats[stat] = Kit.Plate()
                .Size(StatPitch - 6, StatHeight * scale)
                .Children(
                    Kit.Caption(key)
                        .FontSize(CommonTextUI.SmallestSize * scale)
                        .OneLine()
                        .Dock(Anchor.Top, 22 * scale, 4),
                    Kit.Number(out panel.m_statValues[stat]).FontSize(20 * scale).Dock(Anchor.Bottom, 26 * scale, 4)
                )
                .At(StatX(stat), StatRowY);
            // The gains rise in a layer of their own over the sphere row and the suits, not under them.
            panel.m_textNodes[stat] = Kit.Group().Size(1).At(GainStart(stat).X, GainStart(stat).Y);
        }
        panel.m_medalNodes = new SceneObject[2];
        panel.m_medalButtonNodes = new SceneObject[2];
        panel.m_medalCaptions = new SceneObject[2];

        root.Fill()
            .Children(
                CardDetailView.TabPanel(),
                // The band fades into the panel at its foot, which at 4:3 meets the row of stats.
                Kit.Group(
                        Kit.Picture(out panel.m_faceBackground)
                            .Set<Image>(face => face.Object.Cover().Rounded())
                            .Fill(),
                        Kit.Image(Skins.Fade).Tint(BandFoot).Dock(Anchor.Bottom, 72)
                    )
                    .Size(928, BandHeight)
                    .At(160, BandTop - BandHeight / 2)
                    .Clipped()
                    .As(out panel.m_artBand),
                Kit.Text(out panel.m_textPower).Bold().OneLine().Size(180, 40).At(460, CornerY),
                Kit.Well()
                    .Size(LevelWell.Size)
                    .At(LevelWell.X, LevelWell.Y)
                    .Children(
                        Kit.Heading(out panel.m_textLv)
                            .OneLine()
                            .Align(Anchor.Left)
                            .Size(240, 40)
                            .At(Anchor.TopLeft, 16, -2),
                        Kit.Caption(out panel.m_textExp)
                            .OneLine()
                            .Align(Anchor.Right)
                            .Size(260, 32)
                            .At(Anchor.TopRight, ExpRight(aside: false), -10)
                            .With<RoomForTheHand>(room => room.Lay = panel.LayExp),
                        Kit.Group(
                                Kit.Gauge(out panel.m_fixedGauge, Theme.Glass).Fill(),
                                Kit.Gauge(out panel.m_gainGauge, Theme.Brass).Fill().Alpha(0.8f),
                                Kit.Light(Theme.Brass, 60)
                                    .At(-146, -18)
                                    .Hidden()
                                    .As(out panel.m_enforceBarEffect)
                                    .Pulsing(),
                                Kit.Light(Theme.Foam, 80)
                                    .At(-146, -18)
                                    .Hidden()
                                    .As(out panel.m_enforceBarMaxEffect)
                                    .With<ParticleEmitter>(sparks => Sparks(sparks, Theme.Brass, 14, 160))
                            )
                            .Size(GaugeWidth, 18)
                            .At((GaugeWidth - 510) / 2, -22),
                        // Beside the level, between it and the experience, rather than on its figures.
                        Kit.Tag("CARD_DETAIL_TOTAL_LEVEL_UP_MARK", Theme.Brass)
                            .AtLeast(CommonTextUI.ReadingSize)
                            .Hidden()
                            .As(out panel.m_levelCounterEffect)
                            .Pivot(Anchor.TopLeft)
                            .At(Anchor.TopLeft, 190, -14)
                    ),
                Kit.Group(stats).Fill(),
                Kit.Group(
                        Kit.Light(Theme.Brass, 240).Hidden().As(out panel.m_enforceButtonEffect).Pulsing(),
                        Kit.Primary(out panel.m_enforceButton, "CARD_DETAIL_TOTAL_LEVEL_UP")
                            .WithIcon(Glyph.Up)
                            .Size(LevelUp.Width - 10, LevelUp.Height - 10)
                            .Named("LevelUp"),
                        // Inside the ring that the tutorial draws round the button.
                        Kit.Note("CARD_DETAIL_TOTAL_LEVEL_UP_HOLD")
                            .TextColor(Theme.Ink)
                            .OneLine()
                            .Size(190, 24)
                            .At(0, -28)
                    )
                    .Size(LevelUp.Size)
                    .At(LevelUp.X, LevelUp.Y),
                Kit.Plate()
                    .Size(SphereRow.Size)
                    .At(SphereRow.X, SphereRow.Y)
                    .Named("Spheres")
                    .As(out panel.m_sphereRow),
                Kit.Group().Size(0).At(s_sphereGroup.X, s_sphereGroup.Y).As(out panel.m_sphereGroup),
                Kit.Plate(Kit.Caption("CARD_DETAIL_TOTAL_GRADE_MAX").Tint(Theme.Brass))
                    .Size(SphereRow.Size)
                    .At(SphereRow.X, SphereRow.Y)
                    .Hidden()
                    .As(out panel.m_maxGradeCover),
                Kit.Group(
                        Kit.Light(Theme.Glass, 220).Hidden().As(out panel.m_gradeUpButtonEffect).Pulsing(),
                        Kit.Button(out panel.m_gradeUpButton, "CARD_DETAIL_TOTAL_GRADE_UP", panel.OnClickGradeUp)
                            .Size(GradeUp.Size)
                            .Named("GradeUp")
                    )
                    .Size(GradeUp.Size)
                    .At(GradeUp.X, GradeUp.Y),
                CardDetailSuitLayout
                    .Draft(out panel.m_suitLayout, out panel.m_tapIcons)
                    .At(SuitRowX, SuitRowY)
                    .As(out panel.m_suitRow),
                Kit.Plate(Kit.Caption("CARD_DETAIL_TOTAL_OTHER_USER"))
                    .Size(480, 80)
                    .At(-24, SuitRowY)
                    .Hidden()
                    .As(out panel.m_otherCover),
                Medal(panel, 0, "CARD_DETAIL_TOTAL_MEDAL_OCTO", panel.OnClickEquipMedal1).At(MedalColumnX, MedalY(0)),
                Medal(panel, 1, "CARD_DETAIL_TOTAL_MEDAL_HEXA", panel.OnClickEquipMedal2).At(MedalColumnX, MedalY(1)),
                Kit.Group(panel.m_textNodes).Fill().Named("Gains"),
                // In the panel's corner beside the power, its tap area above the level-up and its gem clear of the
                // button's corner.
                Kit.IconButton(Glyph.Gem, panel.OnclickAccessory, 48).Named("Accessory").At(600, CornerY),
                Kit.Group(
                        Kit.Light(Theme.Brass.WithAlpha(0.6f), 420)
                            .Hidden()
                            .As(out panel.m_levelUpCardEffect)
                            .Pulsing(),
                        Kit.Light(Theme.Foam, 360)
                            .Hidden()
                            .As(out panel.m_levelUpFlash)
                            .With<ParticleEmitter>(sparks => Sparks(sparks, Theme.Brass, 28, 260)),
                        Kit.Light(Theme.Glass, 460)
                            .Hidden()
                            .As(out panel.m_gradeUpCardEffect)
                            .Pulsing()
                            .With<ParticleEmitter>(sparks => Sparks(sparks, Theme.Glass, 48, 380))
                    )
                    .Fill()
                    .As(out panel.m_cardEffectNode),
                Kit.Layer(
                        Kit.Scrim(),
                        // The grade-up's glow stands here while it plays, over the dim that holds the screen for it.
                        Kit.Group().As(out panel.m_gradeUpStage),
                        // Beside the footer's Menu, which stays over the effect, not under it.
                        Kit.Button("COMMON_SKIP", panel.OnClickSkip)
                            .WithIcon(Glyph.Skip)
                            .At(Anchor.BottomRight, -UniversalNavi.ClearWidth - Theme.Gap, 32)
                    )
                    .Hidden()
                    .As(out panel.m_skipButton)
            );
        panel.m_enforceButton.Pressed += panel.OnClickEnforceDown;
        panel.m_enforceButton.Released += panel.OnClickEnforceUp;
    }

    /// <summary>A burst of sparks each time its effect is shown.</summary>
    static void Sparks(ParticleEmitter sparks, Color color, int count, float speed)
    {
        (sparks.Shape, sparks.Look, sparks.Color, sparks.EndColor) = (
            EmitShape.Circle,
            ParticleLook.Sparkle,
            color,
            Theme.Foam.WithAlpha(0)
        );
        (sparks.Burst, sparks.Duration, sparks.Drag) = (count, 0.2f, 2);
        (sparks.Speed, sparks.Size, sparks.Lifetime) = ((speed / 3, speed), (12, 30), (0.5f, 1));
    }

    static SceneObject Medal(CardDetailTotalUI panel, int index, string key, Action open) =>
        Kit.Group(
                Kit.Image(Skins.Well)
                    .Size(MedalSide)
                    .At(Anchor.Left, 0, 0)
                    .OnClick(open)
                    .Named(key)
                    .Children(
                        Kit.Icon(Glyph.Medal, 36, Theme.Mist),
                        Kit.Group().Fill().As(out panel.m_medalButtonNodes[index])
                    ),
                Kit.Note(key)
                    .OneLine()
                    .Align(Anchor.Left)
                    .Size(200, 24)
                    .At(Anchor.Left, 92, 0)
                    .As(out panel.m_medalCaptions[index]),
                // Its buffs stand in a column beside it, clear of the menu button in the corner.
                Kit.Group().Size(0).At(Anchor.Left, 8, 0).As(out panel.m_medalNodes[index])
            )
            .Size(300, 88);
}
