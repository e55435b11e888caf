/*
 * Lays out the class list: the player's standing on the left, a grid of classes in the middle, and
 * the chosen class with its grade rows on the right. Each grid cell holds empty groups for the
 * player's mark, the chosen mark and the icon, kept in arrays that share the class's position as
 * index. The other half of the class creates the icons and moves the two marks into these groups.
 */
namespace TideLark.RaidArena;

partial class PvPClassAndRemunerationListPopup
{
    /// <summary>
    /// The size of the chosen mark and, with 30 added, the height of a grid cell, 142.
    /// </summary>
    const float Cell = 112;

    /// <summary>The class list's columns stand a little closer than an emblem is wide, as its shield is narrower.</summary>
    const float Pitch = 108;

    /// <summary>Room for the longest range, "6,500 – 6,999 pt", at its own size beside the grade and the reward.</summary>
    const float RowWidth = 416;

    [Wired]
    CommonTextUI m_textPlayerNowPoint = null!,
        m_textPlayerNextClassPoint = null!;

    /// <summary>
    /// The arrays for range, reward text, grade and reward icon share one index, the row from 0 to
    /// Rows - 1.
    /// </summary>
    [Wired]
    CommonTextUI[] m_textPtRange = [],
        m_textRewardBerryQuantity = [];

    [Wired]
    Image[] m_gradeImages = [];

    [Wired]
    ItemLoader[] m_rewardImages = [];

    [Wired]
    SceneObject[] m_classListPositions = [],
        m_markPlayerPositions = [],
        m_markChosenPositions = [];

    /// <summary>
    /// m_labelNextClass holds both the caption and the number of the next class, so hiding it
    /// removes the two together.
    /// </summary>
    [Wired]
    SceneObject m_markPlayer = null!,
        m_markChosen = null!,
        m_markChosenBackground = null!,
        m_playerIconPosition = null!,
        m_chosenIconPosition = null!,
        m_labelNextClass = null!;

    [ViewTemplate(ViewId.PvPClassAndRemunerationListPopup)]
    static void Build(SceneObject root, PvPClassAndRemunerationListPopup popup)
    {
        // The grid below has room for five columns and two rows, 540 by 284, which ten classes
        // fill exactly; another count needs another grid size.
        var list = new SceneObject[ArenaArt.ClassCount];
        var playerMarks = new SceneObject[ArenaArt.ClassCount];
        var chosenMarks = new SceneObject[ArenaArt.ClassCount];
        var cells = new SceneObject[ArenaArt.ClassCount];
        for (var index = 0; index < ArenaArt.ClassCount; index++)
        {
            // The player's mark is lifted by its place in the list, so its anchor is lowered by as much.
            var lift = 10 * index + 110;
            // At position 3 the mark's group stands at -140 and OnInitialize lifts the mark by the
            // same 140, which brings it back to the cell's centre. The icon's group at 60 is
            // undone likewise by IconPlace. Change each pair together.
            cells[index] = Kit.Group(
                    Kit.Group().At(0, -lift).As(out playerMarks[index]),
                    Kit.Group().As(out chosenMarks[index]),
                    Kit.Group().At(0, 60).As(out list[index])
                )
                .Size(Pitch, Cell + 30);
        }
        (popup.m_classListPositions, popup.m_markPlayerPositions, popup.m_markChosenPositions) = (
            list,
            playerMarks,
            chosenMarks
        );
        var ranges = new CommonTextUI[Rows];
        var rewards = new CommonTextUI[Rows];
        var grades = new Image[Rows];
        var rewardIcons = new ItemLoader[Rows];
        // RefreshChosenClassInformation hides a whole row through the parent of its range text, so
        // that text must stay directly inside the element that is to vanish. The grade images take
        // sprites 1 to 3, as index 0 stands for no grade.
        var rows = new SceneObject[Rows];
        for (var row = 0; row < Rows; row++)
            rows[row] = Kit.Well()
                .Row(
                    Theme.SmallGap,
                    Kit.Image(out grades[row], ArenaArt.Grades[row + 1]).Size(48, 30),
                    Kit.Paragraph(out ranges[row]).Align(Anchor.Left).OneLine().Flex(),
                    Kit.ItemIcon(out rewardIcons[row], 40),
                    // A size that the largest reward fits at, so that every class's rewards read alike.
                    Kit.Number(out rewards[row]).FontSize(24).OneLine().Width(88)
                )
                .Size(RowWidth, 64);
        (popup.m_textPtRange, popup.m_textRewardBerryQuantity, popup.m_gradeImages, popup.m_rewardImages) = (
            ranges,
            rewards,
            grades,
            rewardIcons
        );
        // Every reward is shown in the same item, so the icons are loaded once here; choosing a
        // class changes only their visibility and the quantity.
        foreach (var icon in rewardIcons)
            icon.LoadItemIcon((int)ItemID.Berry);

        popup
            .Window(1240, 640)
            .Titled(
                "ARENA_POPUP_TITLE_CLASS_LIST",
                Kit.Row(
                        Theme.Gap,
                        Kit.Well(
                                Kit.Caption("ARENA_LABEL_YOUR_CLASS"),
                                Kit.Group()
                                    .Size(ArenaClassIcon.Side, ArenaClassIcon.Side + 30)
                                    .As(out popup.m_playerIconPosition),
                                Kit.Caption("ARENA_LABEL_ARENA_POINT"),
                                Kit.Number(out popup.m_textPlayerNowPoint),
                                Kit.Column(
                                        4,
                                        Kit.Caption("ARENA_LABEL_NEXT_CLASS"),
                                        Kit.Number(out popup.m_textPlayerNextClassPoint).Tint(Theme.Glass)
                                    )
                                    .As(out popup.m_labelNextClass)
                            )
                            .Width(180)
                            .Tall(),
                        Kit.Grid(5, new(Pitch, Cell + 30), 0, cells).Size(5 * Pitch, 2 * (Cell + 30)),
                        Kit.Column(
                                12,
                                Kit.Group()
                                    .Size(ArenaClassIcon.Side, ArenaClassIcon.Side + 30)
                                    .As(out popup.m_chosenIconPosition),
                                Kit.Column(8, rows)
                            )
                            .Width(RowWidth)
                    )
                    .Flex()
            );
        // Both marks are made once and wait hidden under the root until they are moved into a
        // cell; moving them, rather than making one for each cell, means that only one class can
        // carry each mark.
        popup.m_markPlayer = Kit.Image(Skins.Ring).Tint(Theme.Brass).Size(Cell - 8).Pulsing().Hidden().Enter(root);
        popup.m_markChosen = Kit.Group(
                Kit.Image(Skins.Glow).Tint(Theme.Glass).Size(Cell).As(out popup.m_markChosenBackground)
            )
            .Size(Cell)
            .Hidden()
            .Enter(root);
    }
}
