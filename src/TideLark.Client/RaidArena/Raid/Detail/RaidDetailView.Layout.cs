/*
 * Lays out the raid boss's screen: the stage with the rendered model on the left, the raid's facts
 * and the part buttons along the foot, and the chosen part's state with the hunters' ranking on
 * the right, above the attack button. Build creates the whole tree and stores the pieces that
 * change later in the wired fields, while presses go to the view's OnPush methods. FitStage then
 * stretches the stage and the panel on tall screens, starting from the same offsets that Build
 * uses, so the two must be changed together.
 */
namespace TideLark.RaidArena;

partial class RaidDetailView
{
    /// <summary>
    /// Twice ViewWidth and ViewHeight each way, 1280 by 960 for 640 by 480. Keep the two ratios
    /// equal, or the model's picture is stretched when shown.
    /// </summary>
    const int ModelTextureWidth = 1280;
    const int ModelTextureHeight = 960;
    const float ModelViewSize = 6.4f;
    const float ModelFarPlane = 100;
    const float ModelDistance = 20;
    const float ModelBaseScale = 1;
    /// <summary>
    /// The model's picture in canvas units. The plate behind it is 16 larger each way and starts 8
    /// further out, at (16, -76) against (24, -84), which leaves an even rim of 8.
    /// </summary>
    const float ViewWidth = 640;
    const float ViewHeight = 480;

    /// <summary>The hunters' panel: as wide as the room beside the stage allows, for each hunter's rank and attacks.</summary>
    const float HuntersWidth = 560;

    /// <summary>The canvas's height on a 16:9 screen, for which the stage and the hunters' panel are drawn.</summary>
    const float WideHeight = 720;

    /// <summary>The boss faces the camera, which looks down its own forward axis.</summary>
    static readonly Quaternion BaseTurn = Quaternion.Euler(0, 180, 0);

    /// <summary>The boss's stage: moonlit water that darkens towards its foot, so the model stands clear of it.</summary>
    static readonly Sprite s_stage = Brush.Skin("RaidStage", 96, 96, 24, brush =>
        brush.Round(16).Fill(Color.Lerp(Theme.Deep, Theme.Glass, 0.22f), Theme.Ink).Edge(2, Theme.Brass.WithAlpha(0.7f))
    );

    /// <summary>
    /// Shares its size and corners with s_checkFace and differs in fill and edge, so changing from
    /// one face to the other alters the colours and not the button's shape.
    /// </summary>
    static readonly Sprite s_attackFace = Brush.Skin("RaidGoAttack", 240, 72, 20, brush =>
        brush.Round(20).Shadow().Fill(Theme.Coral, Color.Lerp(Theme.Coral, Theme.Ink, 0.4f)).Edge(2, Theme.Brass)
    );
    static readonly Sprite s_checkFace = Brush.Skin("RaidGoCheck", 240, 72, 20, brush =>
        brush.Round(20).Shadow().Fill(Theme.Brass, Color.Lerp(Theme.Brass, Theme.Ink, 0.4f)).Edge(2, Theme.Foam)
    );

    /// <summary>
    /// Build fills these through its As and out calls; null! only quiets the compiler, so nothing
    /// may read them before Build has run.
    /// </summary>
    [Wired]
    SceneObject m_header = null!,
        m_headerTail = null!,
        m_lvSet = null!,
        m_goHighlight = null!,
        m_followRoot = null!,
        m_modelWait = null!,
        m_stage = null!,
        m_stageLight = null!,
        m_huntersPanel = null!;

    /// <summary>The canvas height that the stage was last fitted to.</summary>
    float m_fittedHeight = float.NaN;

    /// <summary>
    /// The discoverer, time and remaining count sit in the facts plate at the lower left; the
    /// part's name and HP head the right panel. The no-entry text starts hidden in the middle of
    /// the hunters' list.
    /// </summary>
    [Wired]
    CommonTextUI m_textLv = null!,
        m_textBossName = null!,
        m_textTime = null!,
        m_textPartsName = null!,
        m_textDiscoverer = null!,
        m_textHp = null!,
        m_textReminingCount = null!,
        m_textNoEntry = null!;

    /// <summary>
    /// Both start hidden, so no empty picture shows before there is a sprite for them.
    /// </summary>
    [Wired]
    Image m_currentPartsIcon = null!,
        m_modelRender = null!;

    [Wired]
    CommonButtonUI m_btnNext = null!,
        m_btnMember = null!;

    /// <summary>
    /// One entry for each part, in the order of the row. The same index picks a part's button,
    /// icon, attacked mark and broken tag, and is what OnPushParts receives.
    /// </summary>
    [Wired]
    CommonButtonUI[] m_partsBtn = [];

    /// <summary>
    /// m_goButtons is not per part: it holds one image, the attack button's own face.
    /// </summary>
    [Wired]
    Image[] m_partsBtnIcon = [],
        m_goButtons = [];

    /// <summary>
    /// Marks laid over a part's button, a sword at the top right and a tag at the foot. Both are
    /// hidden until turned on for that part.
    /// </summary>
    [Wired]
    SceneObject[] m_partsAttacked = [],
        m_partsBroken = [];

    /// <summary>
    /// Sits on the tap area that covers the model's picture, so FitStage has to move it along with
    /// the picture or touches would land beside the boss.
    /// </summary>
    [Wired]
    RaidModelRotator m_rotator = null!;

    [Wired]
    Slider m_hpGauge = null!;

    /// <summary>
    /// Its rows are made from the RaidDetailMemberScrollItem template, named here by type so that a
    /// rename carries over.
    /// </summary>
    [Wired]
    RaidDetailMemberScroll m_scrollMember = null!;

    /// <summary>
    /// The order matters to whoever indexes it: 0 is the attack face, 1 the check face.
    /// </summary>
    readonly Sprite[] m_goButtonImages = [s_attackFace, s_checkFace];
    bool m_onlyRot = true;

    /// <summary>
    /// Children are placed from fixed corners of the canvas, which is 1280 wide at 16:9. There the
    /// stage plate ends at 16 + 656 = 672 and the hunters' panel starts at 1280 - 16 - 560 = 704,
    /// leaving 32 between them. At the foot, the facts end at 24 + 300 = 324 and the parts' row
    /// starts at 360. Widening one of these means checking its neighbour.
    /// </summary>
    [ViewTemplate(ViewId.RaidDetail)]
    static void Build(SceneObject root, RaidDetailView view)
    {
        view.TitleLabel = "RAID_DETAIL_TITLE";
        const int Parts = RaidCaseParam.PARTS_MAX;
        // Made before the tree because the lambda given to Kit.Repeat writes each slot as it
        // builds a button. The chosen frames get no field on the view: only the handlers attached
        // at the end of Build use them.
        var (buttons, icons, attacked, broken, chosen) = (
            new CommonButtonUI[Parts],
            new Image[Parts],
            new SceneObject[Parts],
            new SceneObject[Parts],
            new SceneObject[Parts]
        );
        // The smaller pieces are centred on the model's picture by hand. The light is 480 wide, so
        // it starts at 24 + (640 - 480) / 2 = 104; the 64 spinner starts at 312 across and -84 -
        // 208 = -292 down. The title's underline lies at -140, just under a plate that runs from
        // -84 to -136.
        root.With<RaidResource>()
            .Children(
                Kit.Image(s_stage)
                    .Size(ViewWidth + 16, ViewHeight + 16)
                    .At(Anchor.TopLeft, 16, -76)
                    .Named("Stage")
                    .As(out view.m_stage),
                Kit.Light(Theme.Glass.WithAlpha(0.35f), ViewHeight)
                    .At(Anchor.TopLeft, 24 + (ViewWidth - ViewHeight) / 2, -84)
                    .As(out view.m_stageLight),
                Kit.Image(out view.m_modelRender).Size(ViewWidth, ViewHeight).At(Anchor.TopLeft, 24, -84).Hidden(),
                Kit.Spinner(64)
                    .At(Anchor.TopLeft, 24 + (ViewWidth - 64) / 2, -84 - (ViewHeight - 64) / 2)
                    .Hidden()
                    .As(out view.m_modelWait),
                Kit.Row(
                        Theme.SmallGap,
                        Kit.Row(
                                6,
                                Kit.Caption("RAID_COMMON_LV"),
                                Kit.Text(out view.m_textLv).Bold().TextColor(Theme.Brass)
                            )
                            .As(out view.m_lvSet),
                        Kit.Heading(out view.m_textBossName).OneLine()
                    )
                    .Padding(16, 6)
                    .Skin(Skins.TitlePlate)
                    .Size(360, 52)
                    .At(Anchor.TopLeft, 24, -84)
                    .Named("Boss title")
                    .As(out view.m_header),
                Kit.Box(Theme.Brass.WithAlpha(0.6f))
                    .Size(300, 4)
                    .At(Anchor.TopLeft, 24, -140)
                    .Named("Boss title underline")
                    .As(out view.m_headerTail),
                Kit.TapArea()
                    .Size(ViewWidth, ViewHeight)
                    .At(Anchor.TopLeft, 24, -84)
                    .With(out view.m_rotator)
                    .Children(Kit.Group().Fill().As(out view.m_followRoot)),
                // Close enough to stand below the stage's foot at 16:9 too, where the stage has no height to give.
                Kit.Column(
                        2,
                        Info("RAID_INFO_DISCOVERER", out view.m_textDiscoverer),
                        Info("RAID_INFO_TIME", out view.m_textTime),
                        Info("RAID_INFO_REMAINING_COUNT", out view.m_textReminingCount)
                    )
                    .Width(300)
                    .Padding(12, 6)
                    .Skin(Skins.Plate)
                    .At(Anchor.BottomLeft, 24, 24)
                    .Named("Raid facts"),
                Kit.Row(
                        Theme.Gap,
                        Kit.Repeat(
                            Parts,
                            i =>
                                // The chosen part cannot be pressed again, yet it is lit as chosen rather than dimmed.
                                Kit.Button("", () => view.OnPushParts(i))
                                    .Named($"RaidPart{i + 1}")
                                    .As(out buttons[i])
                                    .NeverDim()
                                    .Size(112, 96)
                                    .Children(
                                        Kit.Image(Skins.Frame)
                                            .Tint(Theme.Glass)
                                            .Fill()
                                            .Untouchable()
                                            .Hidden()
                                            .Named("Chosen")
                                            .As(out chosen[i]),
                                        Kit.Image(out icons[i]).Size(72).At(Anchor.Center).Rounded(12),
                                        Kit.Icon(Glyph.Sword, 28, Theme.Brass)
                                            .At(Anchor.TopRight, -4, -4)
                                            .Hidden()
                                            .As(out attacked[i]),
                                        Kit.Tag("RAID_DETAIL_BROKEN", Theme.Coral)
                                            .At(Anchor.Bottom, 0, 4)
                                            .Hidden()
                                            .As(out broken[i])
                                    )
                        )
                    )
                    .At(Anchor.BottomLeft, 360, 24),
                Kit.Column(
                        Theme.SmallGap,
                        Kit.Row(
                            Theme.Gap,
                            Kit.Image(out view.m_currentPartsIcon).Size(72).Rounded(12).Hidden(),
                            Kit.Column(
                                    4,
                                    Kit.Heading(out view.m_textPartsName).OneLine(),
                                    Kit.Text(out view.m_textHp).OneLine(),
                                    Kit.Gauge(out view.m_hpGauge, Theme.Coral).Height(14)
                                )
                                .Flex()
                        ),
                        Kit.Divider(),
                        Kit.Row(
                            Theme.Gap,
                            Kit.Caption("RAID_DETAIL_RANKING").Flex(),
                            Kit.Button("RAID_DETAIL_MEMBER", view.OnPushMember)
                                .Small()
                                .Size(160, 48)
                                .As(out view.m_btnMember),
                            Kit.Button("RAID_DETAIL_REWARD", view.OnPushRewardSummary).Small().Size(160, 48)
                        ),
                        Kit.Group(
                                Kit.List(out view.m_scrollMember, Templates.Draft(nameof(RaidDetailMemberScrollItem)))
                                    .Fill(),
                                Kit.Caption(out view.m_textNoEntry, "RAID_DETAIL_NO_MEMBER").At(Anchor.Center).Hidden()
                            )
                            .Flex()
                    )
                    .Padding(16)
                    .Skin(Skins.Panel)
                    .Size(HuntersWidth, 480)
                    .At(Anchor.TopRight, -16, -76)
                    .As(out view.m_huntersPanel),
                Kit.Group(
                        Kit.Light(Theme.Coral, 320).At(Anchor.Center).Pulsing().As(out view.m_goHighlight),
                        Kit.Primary("RAID_DETAIL_ATTACK", view.OnPushStart).As(out view.m_btnNext).Size(300, 80)
                    )
                    .Size(300, 80)
                    .At(Anchor.BottomRight, -116, 24)
            );
        // Must follow the tree, since m_btnNext is only set while the tree is built.
        view.m_goButtons = [view.m_btnNext.Object.Require<Image>()];
        (view.m_partsBtn, view.m_partsBtnIcon, view.m_partsAttacked, view.m_partsBroken) = (
            buttons,
            icons,
            attacked,
            broken
        );
        // The chosen frame follows the button's state: making a part's button uninteractable
        // lights its frame, and making it interactable puts the frame out. Code that selects a
        // part therefore only sets Interactable, and a button disabled for another reason would
        // look chosen too.
        foreach (var (button, frame) in buttons.Zip(chosen))
            button.OnInteractable += canPress => frame.SetActive(!canPress);

        // One line of the facts plate: the caption flexes to take the spare width, which pushes
        // the value to the right end.
        static SceneObject Info(string key, out CommonTextUI value) =>
            Kit.Row(Theme.SmallGap, Kit.Caption(key).Flex(), Kit.Text(out value).Bold().OneLine());
    }

    /// <summary>
    /// A screen taller than 16:9 gives its extra height to the stage, whose boss stands in its middle, and to the
    /// hunters' panel beside it, so that nothing leaves an empty band above the parts' row.
    /// </summary>
    void FitStage()
    {
        // Read from the view's own rectangle, so it is in canvas units like WideHeight, not in
        // screen pixels.
        var height = Object.Rect.Height;
        // The first call always gets past this, because NaN equals no number. Later calls return
        // here until the height changes, which keeps repeated calls cheap.
        if (height == m_fittedHeight)
            return;
        m_fittedHeight = height;
        // A gap is kept above the raid's facts, which stand taller than the parts' row.
        var extra = Math.Max(0, height - WideHeight - Theme.Gap);
        // The stage grows downwards from a fixed top, so its middle sinks by half the extra
        // height, and what stands in the middle must sink as much. With 200 extra, the plate is
        // 696 high with its middle at -76 - 348 = -424; the picture starts at -184 and has its
        // middle at -184 - 240 = -424 too. With no extra, the result is Build's own -84.
        var drop = -84 - extra / 2;
        m_stage.Rect.Size = new(ViewWidth + 16, ViewHeight + 16 + extra);
        // The panel takes the whole extra height, as the plate does, so the feet of the two keep
        // their distance. Its inner list group flexes and receives the added room.
        m_huntersPanel.Rect.Size = new(HuntersWidth, 480 + extra);
        m_stageLight.At(Anchor.TopLeft, 24 + (ViewWidth - ViewHeight) / 2, drop);
        m_modelRender.Object.At(Anchor.TopLeft, 24, drop);
        // m_followRoot is a child of this object and moves with it, so whatever is placed in it
        // keeps its position over the model.
        m_rotator.Object.At(Anchor.TopLeft, 24, drop);
        // The same centring as in Build, from the lowered top: with 200 extra, the spinner goes to
        // -184 - 208 = -392.
        m_modelWait.At(Anchor.TopLeft, 24 + (ViewWidth - 64) / 2, drop - (ViewHeight - 64) / 2);
    }
}
