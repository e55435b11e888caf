/*
 * Builds the panel that shows what an arena battle did to the player's points and class, together
 * with the animation clips it plays. From the top come the points gained or lost, the points
 * before and after, a row of class emblems, and a line with the next class's border, the friend
 * points and a ranking badge. Clips find their targets by the names given with Named, so a piece
 * and its clips have to be renamed together. Appear makes the clip for each outcome and leads on
 * to a resting clip; Held makes that resting clip after a change of class, when the enlarged
 * emblem is no longer the one built large.
 */
namespace TideLark.RaidArena;

partial class ArenaResultController
{
    public const float Width = 960;
    public const float Height = 420;
    /// <summary>
    /// Cells in each row of points, so 99999 is the largest number that fits. The stacked final
    /// points take their width from it too: 5 * 38 = 190.
    /// </summary>
    const int PointDigits = 5;
    /// <summary>
    /// Side of an ordinary emblem. The player's own is built at 96 * 1.3 = 124.8, and the row's
    /// height of 132.8 leaves 8 beyond that.
    /// </summary>
    const float IconSide = 96;

    /// <summary>
    /// Build cuts the first entry off the emblem and grade lists, so index 0 here is entry 1 in
    /// ArenaArt. The two number lists are taken whole.
    /// </summary>
    [Wired]
    Sprite[] m_spriteNumber = [],
        m_spriteRankNumber = [],
        m_spriteClassIcon = [],
        m_spriteGradeIcon = [];

    /// <summary>
    /// The class and grade images share one index, the cell's position in the row. The two rows of
    /// final points have the same cells and size, so their digits coincide when both show the same
    /// number.
    /// </summary>
    [Wired]
    Image[] m_imagePointGet = [],
        m_imagePointCurrent = [],
        m_imagePointFix = [],
        m_imagePointFixDuplicate = [],
        m_imageRanking = [],
        m_imageClassIcon = [],
        m_imageGradeIcon = [];

    /// <summary>
    /// Plus and minus both start hidden, so the gain carries no sign until one of them is shown.
    /// </summary>
    [Wired]
    Image m_imagePlus = null!,
        m_imageMinus = null!,
        m_imageArrow = null!;

    /// <summary>
    /// The badge starts hidden and has room for a place of two digits, up to 99.
    /// </summary>
    [Wired]
    SceneObject m_topBadge = null!,
        m_labelNextClass = null!,
        m_classRow = null!;

    [Wired]
    CommonTextUI m_textNextClassBorder = null!,
        m_textBondsPoint = null!;

    /// <summary>
    /// Added to the root at the end of Build with all its clips. The entries of m_animationClip are
    /// names of those clips and have to match them exactly.
    /// </summary>
    [Wired]
    Animator m_animation = null!;

    /// <summary>The final points and their glow, one over the other.</summary>
    SceneObject m_fixedPoints = null!;

    /// <summary>The panel's animation state for each <see cref="ArenaResultType"/>.</summary>
    readonly string[] m_animationClip = ["Victory", "VictoryClassUp", "Lose", "LoseClassDown"];

    /// <summary>
    /// The clips take Class2 for the emblem built large, Class3 for the class above and Class1 for
    /// the one below. That agrees with the cells only while Own is 2, and cells[Own + 1] needs
    /// Icons to be at least 4. In a class-up, Class2 shrinks between 0.6 and 1.0 seconds while
    /// Class3 grows to 1.45, then settles at 1.3 by 1.3 seconds. The last key, the end of the glow
    /// at 1.4, still falls within the clip's 1.6.
    /// </summary>
    [Template]
    static void Build(SceneObject root, ArenaResultController panel)
    {
        (panel.m_spriteNumber, panel.m_spriteRankNumber) = (ArenaArt.MiddleDigits, ArenaArt.SmallDigits);
        (panel.m_spriteClassIcon, panel.m_spriteGradeIcon) = (ArenaArt.Emblems[1..], ArenaArt.Grades[1..]);
        var icons = new Image[Icons];
        var grades = new Image[Icons];
        var cells = new SceneObject[Icons];
        // The clips scale the emblem inside a cell and not the cell, so the cells keep the sizes
        // given here when the large emblem changes.
        for (var index = 0; index < Icons; index++)
        {
            // The two sizes trade places exactly in a change of class: 124.8 scaled by 1 / 1.3 is
            // drawn at 96, and 96 scaled by 1.3 is drawn at 124.8.
            var side = index == Own ? IconSide * OwnScale : IconSide;
            cells[index] = Kit.Group(
                    Kit.Image(out icons[index]).Size(side).Named($"Class{index}"),
                    Kit.Image(out grades[index]).Size(44, 28).At(Anchor.BottomRight, 6, -4).Hidden()
                )
                .Size(side);
            // The grade mark sits on the emblem, so it hides with it.
            grades[index].Object.SetParent(icons[index].Object);
        }
        // The class above the player's is the one that a promotion reaches: the word of it rides on that emblem.
        cells[Own + 1]
            .Children(
                Kit.Image(Skins.Pill)
                    .Tint(Theme.Brass)
                    .Size(150, 32)
                    .At(Anchor.Top, 0, 18)
                    .Named("ClassUp")
                    .Alpha(0)
                    .Children(
                        Kit.Note("ARENA_RESULT_CLASS_UP")
                            .TextColor(Theme.Ink)
                            .Bold()
                            .OneLine()
                            .Align(Anchor.Center)
                            .Fill(6, 0, 6, 0)
                    )
            );
        (panel.m_imageClassIcon, panel.m_imageGradeIcon) = (icons, grades);

        // The glow is listed before the final points so that it lies beneath them, and at alpha 0
        // it stays unseen until VictoryClassUp fades it in and out again.
        root.Size(Width, Height)
            .Children(
                Kit.Panel(
                        Kit.Row(
                                Theme.Gap,
                                Kit.Caption("ARENA_RESULT_POINTS"),
                                Kit.Icon(Glyph.Plus, 44, Theme.Glass).As(out panel.m_imagePlus).Hidden(),
                                Kit.Icon(Glyph.Minus, 44, Theme.Coral).As(out panel.m_imageMinus).Hidden(),
                                ArenaDigits.Row(out panel.m_imagePointGet, PointDigits, new(38, 52)),
                                Kit.Caption("ARENA_LABEL_PT")
                            )
                            .Named("Gain"),
                        Kit.Well()
                            .Row(
                                Theme.Gap,
                                ArenaDigits.Row(out panel.m_imagePointCurrent, PointDigits, new(38, 52)),
                                Kit.Icon(Glyph.ArrowRight, 36, Theme.Mist),
                                Kit.Group(
                                        ArenaDigits
                                            .Row(out panel.m_imagePointFixDuplicate, PointDigits, new(38, 52))
                                            .Fill()
                                            .Named("FixGlow")
                                            .Alpha(0),
                                        ArenaDigits.Row(out panel.m_imagePointFix, PointDigits, new(38, 52)).Fill()
                                    )
                                    .Size(PointDigits * 38, 52)
                                    .Named("Fix")
                                    .As(out panel.m_fixedPoints),
                                Kit.Caption("ARENA_LABEL_PT")
                            )
                            .Width(Width - 80),
                        Kit.Row(Theme.Margin, cells).Height(IconSide * 1.3f + 8).As(out panel.m_classRow),
                        Kit.Row(
                                Theme.Gap,
                                Kit.Row(
                                        Theme.SmallGap,
                                        Kit.Icon(Glyph.ArrowUp, 28, Theme.Brass).As(out panel.m_imageArrow),
                                        Kit.Caption("ARENA_RESULT_NEXT_CLASS"),
                                        Kit.Number(out panel.m_textNextClassBorder),
                                        Kit.Caption("ARENA_LABEL_PT")
                                    )
                                    .As(out panel.m_labelNextClass),
                                Kit.Spacer(),
                                Kit.Caption("ARENA_RESULT_FRIEND_POINTS"),
                                Kit.Number(out panel.m_textBondsPoint).Tint(Theme.Glass),
                                Kit.Image(Skins.Pill)
                                    .Tint(Theme.Brass)
                                    .Size(220, 56)
                                    .As(out panel.m_topBadge)
                                    .Hidden()
                                    .Children(
                                        Kit.Row(
                                                4,
                                                Kit.Note("ARENA_RESULT_TOP_BADGE").TextColor(Theme.Ink).Bold(),
                                                ArenaDigits.Row(out panel.m_imageRanking, 2, new(30, 40))
                                            )
                                            .Fill()
                                    )
                            )
                            .Width(Width - 80)
                    )
                    .Padding(32, 24)
                    .Fill()
                    .Named("Body")
            );
        (panel.m_animation = root.Add<Animator>()).Add(
            new Clip("Rest", 1),
            Appear("Victory"),
            Appear("VictoryClassUp", "ClassUpHeld")
                .Scale("Class2", (0.6f, 1, 1, 1), (1.0f, Ordinary, Ordinary, 1))
                .Scale("Class3", (0.6f, 1, 1, 1), (1.0f, 1.45f, 1.45f, 1), (1.3f, OwnScale, OwnScale, 1))
                .Fade("ClassUp", (0.9f, 0), (1.2f, 1))
                .Scale("ClassUp", (0.9f, 0.6f, 0.6f, 1), (1.2f, 1, 1, 1))
                .Fade("FixGlow", (0.4f, 0), (0.8f, 1), (1.4f, 0)),
            Held("ClassUpHeld", "Class3").Fade("ClassUp", (0, 1)),
            Appear("Lose").Fade("Body", (0, 0), (0.3f, 0.92f)),
            Appear("LoseClassDown", "ClassDownHeld")
                .Fade("Body", (0, 0), (0.3f, 0.92f))
                .Scale("Class2", (0.6f, 1, 1, 1), (1.0f, Ordinary, Ordinary, 1))
                .Scale("Class1", (0.6f, 1, 1, 1), (1.0f, OwnScale, OwnScale, 1)),
            Held("ClassDownHeld", "Class1")
        );
    }

    /// <summary>How much larger than the others the emblem of the class held is drawn.</summary>
    const float OwnScale = 1.3f;

    /// <summary>The scale that draws the emblem of the class held before at the others' size.</summary>
    const float Ordinary = 1 / OwnScale;

    /// <summary>
    /// The body grows from 0.85 to full size in 0.35 seconds, and OutBack carries it slightly past
    /// before it settles. Callers add their own tracks to the clip returned. The default Rest moves
    /// nothing, so an outcome that changes the class names a Held clip instead, which repeats the
    /// final emblem scales from its first moment.
    /// </summary>
    static Clip Appear(string name, string rest = "Rest") =>
        new Clip(name, 1.6f).Eased(Ease.OutBack).Scale("Body", (0, 0.85f, 0.85f, 1), (0.35f, 1, 1, 1)).Then(rest);

    /// <summary>
    /// Where a class-up or class-down leaves the row: the emblem of the class now held drawn as large as the player's
    /// own, and the one held before at the others' size.
    /// </summary>
    static Clip Held(string name, string reached) =>
        new Clip(name, 1).Scale("Class2", (0, Ordinary, Ordinary, 1)).Scale(reached, (0, OwnScale, OwnScale, 1));
}
