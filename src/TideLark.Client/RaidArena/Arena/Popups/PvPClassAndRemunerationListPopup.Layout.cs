namespace TideLark.RaidArena;

partial class PvPClassAndRemunerationListPopup
{
    const float Cell = 112;
    const float RowWidth = 370;

    [Wired]
    CommonTextUI m_textPlayerNowPoint = null!,
        m_textPlayerNextClassPoint = null!;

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
        var list = new SceneObject[ArenaArt.ClassCount];
        var playerMarks = new SceneObject[ArenaArt.ClassCount];
        var chosenMarks = new SceneObject[ArenaArt.ClassCount];
        var cells = new SceneObject[ArenaArt.ClassCount];
        for (var index = 0; index < ArenaArt.ClassCount; index++)
        {
            // The player's mark is lifted by its place in the list, so its anchor is lowered by as much.
            var lift = 10 * index + 110;
            cells[index] = Kit.Group(
                    Kit.Group().At(0, -lift).As(out playerMarks[index]),
                    Kit.Group().As(out chosenMarks[index]),
                    Kit.Group().At(0, 60).As(out list[index])
                )
                .Size(Cell, Cell + 30);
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
        var rows = new SceneObject[Rows];
        for (var row = 0; row < Rows; row++)
            rows[row] = Kit.Well()
                .Row(
                    12,
                    Kit.Image(out grades[row], ArenaArt.Grades[row + 1]).Size(52, 32),
                    Kit.Paragraph(out ranges[row]).Align(Anchor.Left).OneLine().Flex(),
                    Kit.ItemIcon(out rewardIcons[row], 48),
                    Kit.Number(out rewards[row]).OneLine().Width(80)
                )
                .Size(RowWidth, 64);
        (popup.m_textPtRange, popup.m_textRewardBerryQuantity, popup.m_gradeImages, popup.m_rewardImages) = (
            ranges,
            rewards,
            grades,
            rewardIcons
        );
        foreach (var icon in rewardIcons)
            icon.LoadItemIcon((int)ItemID.Berry);

        popup
            .Window(1240, 640)
            .Titled(
                "ARENA_POPUP_TITLE_CLASS_LIST",
                Kit.Row(
                        Theme.Margin,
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
                            .Width(190)
                            .Tall(),
                        Kit.Grid(5, new(Cell, Cell + 30), 0, cells).Size(5 * Cell, 2 * (Cell + 30)),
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
        popup.m_markPlayer = Kit.Image(Skins.Ring).Tint(Theme.Brass).Size(Cell - 8).Pulsing().Hidden().Enter(root);
        popup.m_markChosen = Kit.Group(
                Kit.Image(Skins.Glow).Tint(Theme.Glass).Size(Cell).As(out popup.m_markChosenBackground)
            )
            .Size(Cell)
            .Hidden()
            .Enter(root);
    }
}
