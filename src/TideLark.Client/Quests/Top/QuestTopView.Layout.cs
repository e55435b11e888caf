namespace TideLark.Quests;

partial class QuestTopView
{
    // At 16:9 the rows stand this far below the top and above the foot; a taller window lengthens them both.
    const float RowsTop = 86;
    const float RowsFoot = 124;
    const float RowGap = 16;
    const float UpperHeight = 284;
    const float LowerHeight = 210;

    /// <summary>The share of a taller window's extra height that the lower row takes.</summary>
    const float LowerShare = LowerHeight / (UpperHeight + LowerHeight);

    /// <summary>Where the rows meet, less the lower row's share of a 16:9 screen, which their anchor adds back.</summary>
    const float LowerTop = RowsFoot + LowerHeight - LowerShare * Display.ReferenceHeight;

    [ViewTemplate(ViewId.QuestTop)]
    static void Build(SceneObject root, QuestTopView view)
    {
        Vector2 large = new(552, UpperHeight),
            small = new(362, LowerHeight);
        view.TitleLabel = "QUEST_TOP_TITLE";
        root.Children(
            Kit.Backdrop(),
            Upper(
                QuestTopItem.Draft(
                    out var main,
                    QuestType.Main,
                    large,
                    view.OnMainQuestButtonDown,
                    Hint("QUEST_TOP_MAIN_HINT")
                ),
                -283
            ),
            Upper(
                QuestTopItem.Draft(
                    out var festival,
                    QuestType.Event,
                    large,
                    view.OnEventButtonDown,
                    Kit.Note(out view.m_textEventQuestPeriod).TextColor(Theme.Glass)
                ),
                283
            ),
            Lower(
                QuestTopItem.Draft(
                    out var another,
                    QuestType.Another,
                    small,
                    view.OnQuestAnotherSideButtonDown,
                    Hint("QUEST_TOP_ANOTHER_HINT")
                ),
                -378
            ),
            Lower(
                QuestTopItem
                    .Draft(out var special, QuestType.SP, small, view.OnSpecialButtonDown, Hint("QUEST_TOP_SP_HINT"))
                    .Children(
                        QuestTopItemBadge
                            .Draft(out view.m_guerrillaIcon, out view.m_textGuerrillaPeriod)
                            .At(Anchor.TopRight, -QuestTopItemBadge.Inset, -QuestTopItemBadge.Inset)
                    ),
                0
            ),
            Lower(
                QuestTopItem.Draft(
                    out var tower,
                    QuestType.Tower,
                    small,
                    view.OnTowerButtonDown,
                    Hint("QUEST_TOP_TOWER_HINT")
                ),
                378
            )
        );
        view.m_normalInfo = view.m_eventInfo = new([new(main), new(festival), new(another), new(special), new(tower)]);

        static SceneObject Hint(string key) => Kit.Note(key).TextColor(Theme.Glass);
    }

    /// <summary>The upper row's middle, from the screen's, and its height, on a screen this high.</summary>
    static (float Centre, float Height) UpperRow(float screenHeight)
    {
        var (bottom, top) = (LowerShare * screenHeight + LowerTop + RowGap, screenHeight - RowsTop);
        return ((bottom + top - screenHeight) / 2, top - bottom);
    }

    /// <summary>Hangs an entry of the upper row from the top, down to where the rows meet.</summary>
    static SceneObject Upper(SceneObject item, float x) =>
        Band(item, x, new(LowerShare, LowerTop + RowGap), new(1, -RowsTop));

    /// <summary>Stands an entry of the lower row on the foot, up to where the rows meet.</summary>
    static SceneObject Lower(SceneObject item, float x) => Band(item, x, new(0, RowsFoot), new(LowerShare, LowerTop));

    /// <summary>Spans an entry, at its own width, between two heights given as a share of the screen and an offset.</summary>
    static SceneObject Band(SceneObject item, float x, Vector2 from, Vector2 to)
    {
        var half = item.Rect.Width / 2;
        item.Rect.Set(new(0.5f, from.X), new(0.5f, to.X), new(0.5f), Vector2.Zero, Vector2.Zero);
        item.Rect.SetOffsets(new(x - half, from.Y), new(x + half, to.Y));
        return item.Floating();
    }
}
