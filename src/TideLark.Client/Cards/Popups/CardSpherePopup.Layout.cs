namespace TideLark.Cards;

// The equip button lies where the start-up tutorial points, 220 below the centre of the screen.
partial class CardSpherePopup
{
    /// <summary>The deepest recipe path that the popup can show.</summary>
    public const int PathDepth = 5;
    const int MaterialCount = 4;

    /// <summary>The side of a sphere on the recipe's path, which are set smaller than the sphere they lead to.</summary>
    internal const float PathNode = 64;

    /// <summary>
    /// The window holds the sphere alone until the player asks how to get it, and widens to take in the recipe beside it:
    /// then each side stands in the middle of its half, the sphere's where it slides to and the recipe's opposite it.
    /// </summary>
    const float WindowWidth = 1200,
        AloneWidth = 540,
        WindowHeight = 620;

    /// <summary>The title's middle, as far under the window's top as a titled window's.</summary>
    const float TitleY = WindowHeight / 2 - Kit.TitleMiddle;

    /// <summary>The title's width, clear of the close button where the sphere stands alone.</summary>
    static float TitleWidth => Kit.TitleRoom(AloneWidth);

    /// <summary>The sphere's middle, under the title's line.</summary>
    const float SphereY = 166;

    /// <summary>
    /// The recipe's width: as wide as the sphere's side, so that in the middle of its half it ends a gap short of the
    /// window's close button, which keeps the corner above it.
    /// </summary>
    const float RecipeWidth = 460;

    /// <summary>The width of what stands in the recipe: a small gap inside its plate on either side.</summary>
    const float RecipeInner = RecipeWidth - 2 * Theme.Gap;

    [Wired]
    SceneObject m_mainSphereNode = null!,
        m_leftSide = null!,
        m_skipButton = null!,
        m_cursor = null!,
        m_recipeContent = null!,
        m_stageContent = null!,
        m_composeEffect = null!,
        m_synthesisEffect = null!,
        m_countUpEffect = null!,
        m_levelMet = null!;

    [Wired]
    AlphaGroup m_rightSide = null!;

    [Wired]
    SceneObject[] m_cursorNodes = null!,
        m_materialNodes = null!;

    [Wired]
    CommonTextUI m_textTitle = null!,
        m_textCount = null!,
        m_textBonusLabel = null!,
        m_textBonusValue = null!,
        m_textLevel = null!,
        m_textMethod = null!,
        m_textGold = null!;

    [Wired]
    CommonButtonUI m_buttonEquip = null!,
        m_buttonCompose = null!,
        m_buttonRecipe = null!;

    [Wired]
    SphereStageScrollUI m_stageList = null!;

    [ViewTemplate(ViewId.CardSpherePopup)]
    static void Build(SceneObject root, CardSpherePopup popup)
    {
        popup.m_cursorNodes = new SceneObject[PathDepth];
        popup.m_materialNodes = new SceneObject[MaterialCount];
        var path = Kit.Row(
            Theme.SmallGap,
            Enumerable
                .Range(0, PathDepth)
                .Select(depth => Kit.Group().Size(PathNode).As(out popup.m_cursorNodes[depth]))
        );
        var materials = Kit.Column(
            6,
            Enumerable
                .Range(0, MaterialCount)
                .Select(index => Kit.Group().Size(400, 80).As(out popup.m_materialNodes[index]))
        );

        popup
            .Window(WindowWidth, WindowHeight)
            .Children(
                Kit.Group(
                        // The sphere's name is the window's title, at the top as every window's is, over its line.
                        Kit.Heading(out popup.m_textTitle).OneLine().Size(TitleWidth, 40).At(0, TitleY),
                        Kit.Divider().Size(TitleWidth, 2).At(0, TitleY - 32),
                        Kit.Light(Theme.Glass.WithAlpha(0.4f), 220).At(0, SphereY),
                        Kit.Group().Size(SphereButtonUI.Side).At(0, SphereY).As(out popup.m_mainSphereNode),
                        Kit.Row(
                                8,
                                Kit.Caption("CARD_DETAIL_SPHERE_OWNED"),
                                Kit.Number(out popup.m_textCount)
                                    .Children(
                                        Kit.Tag("CARD_DETAIL_SPHERE_COUNT_UP", Theme.Glass)
                                            .Hidden()
                                            .As(out popup.m_countUpEffect)
                                    )
                            )
                            .At(0, 90),
                        Kit.Well(
                                Kit.Row(
                                    Kit.Paragraph(out popup.m_textBonusLabel).Flex(),
                                    Kit.Paragraph(out popup.m_textBonusValue).Align(Anchor.TopRight).Width(120)
                                )
                            )
                            .Size(420, 100)
                            .At(0, 10),
                        // A met requirement reads as one: the player sees the tick before the words.
                        Kit.Row(
                                8,
                                Kit.Icon(Glyph.Check, 24, Theme.Glass).As(out popup.m_levelMet),
                                Kit.Caption(out popup.m_textLevel).OneLine()
                            )
                            .At(0, -66),
                        // The screen's margin above the frame that the lesson draws round the main button, which grows
                        // it by 14 on each side: nearer, the frame and this button read as one, and at 4:3 the two
                        // buttons stood crammed together. What stands above makes room for it.
                        Kit.Button(out popup.m_buttonRecipe, "CARD_DETAIL_SPHERE_HOW_TO_GET", popup.PressRecipe)
                            .Size(240, 48)
                            .At(0, -120),
                        Kit.Primary(out popup.m_buttonEquip, "CARD_DETAIL_SPHERE_EQUIP", popup.PressEquip)
                            .Size(220, 72)
                            .At(0, -220)
                            .Named("Equip")
                    )
                    .Size(460, 600)
                    .Named("SphereSide")
                    .As(out popup.m_leftSide),
                Kit.Group(
                        Kit.Plate().Size(RecipeWidth, 580),
                        // The path's spheres stand inside the plate's top, a small gap below its edge.
                        path.At(0, 290 - Theme.SmallGap - PathNode / 2 - 4),
                        Kit.Image(Skins.Ring).Tint(Theme.Brass).Size(PathNode + 8).As(out popup.m_cursor),
                        Kit.Caption(out popup.m_textMethod).OneLine().Size(RecipeInner, 30).At(0, 196),
                        Kit.Group(
                                materials.At(0, 6),
                                Kit.Row(
                                        8,
                                        Kit.Icon(Glyph.Gold, 28, Theme.Brass),
                                        Kit.Number(out popup.m_textGold),
                                        Kit.Group(
                                                Kit.Light(Theme.Brass, 200)
                                                    .Pulsing()
                                                    .Hidden()
                                                    .As(out popup.m_composeEffect),
                                                Kit.Button(
                                                        out popup.m_buttonCompose,
                                                        "CARD_DETAIL_SPHERE_COMPOSE",
                                                        popup.PressCompose
                                                    )
                                                    .Size(200, 64)
                                            )
                                            .Size(200, 64)
                                    )
                                    .At(0, -230)
                            )
                            .Fill()
                            .As(out popup.m_recipeContent),
                        SphereStageScrollUI
                            .Draft(out popup.m_stageList)
                            .Size(RecipeInner, 380)
                            .At(0, -20)
                            .As(out popup.m_stageContent),
                        Kit.Light(Theme.Jewel, 120).Hidden().As(out popup.m_synthesisEffect)
                    )
                    .Size(RecipeWidth, 580)
                    .At(-LEFT_FIX_POS.X, 0)
                    .Named("RecipeSide")
                    .With<AlphaGroup>(out popup.m_rightSide, group => (group.Alpha, group.CatchesTaps) = (0, false)),
                Kit.Layer(
                        Kit.Scrim(),
                        Kit.Light(Theme.Jewel, 400).Pulsing(),
                        Kit.Button("COMMON_SKIP", popup.PressEffectSkip)
                            .WithIcon(Glyph.Skip)
                            .At(Anchor.BottomRight, -32, 32)
                    )
                    .Hidden()
                    .As(out popup.m_skipButton)
            );
    }
}
