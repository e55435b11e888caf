namespace TideLark.Quests;

partial class QuestTopView
{
    [ViewTemplate(ViewId.QuestTop)]
    static void Build(SceneObject root, QuestTopView view)
    {
        Vector2 large = new(552, 284),
            small = new(362, 210);
        view.TitleLabel = "QUEST_TOP_TITLE";
        root.Children(
            Kit.Backdrop(),
            QuestTopItem
                .Draft(out var main, QuestType.Main, large, view.OnMainQuestButtonDown, Hint("QUEST_TOP_MAIN_HINT"))
                .At(-283, 132),
            QuestTopItem
                .Draft(
                    out var festival,
                    QuestType.Event,
                    large,
                    view.OnEventButtonDown,
                    Kit.Note(out view.m_textEventQuestPeriod).TextColor(Theme.Glass)
                )
                .At(283, 132),
            QuestTopItem
                .Draft(
                    out var another,
                    QuestType.Another,
                    small,
                    view.OnQuestAnotherSideButtonDown,
                    Hint("QUEST_TOP_ANOTHER_HINT")
                )
                .At(-378, -131),
            QuestTopItem
                .Draft(out var special, QuestType.SP, small, view.OnSpecialButtonDown, Hint("QUEST_TOP_SP_HINT"))
                .At(0, -131)
                .Children(
                    QuestTopItemBadge
                        .Draft(out view.m_guerrillaIcon, out view.m_textGuerrillaPeriod)
                        .At(Anchor.TopRight, -8, -8)
                ),
            QuestTopItem
                .Draft(out var tower, QuestType.Tower, small, view.OnTowerButtonDown, Hint("QUEST_TOP_TOWER_HINT"))
                .At(378, -131)
        );
        view.m_normalInfo = view.m_eventInfo = new([new(main), new(festival), new(another), new(special), new(tower)]);

        static SceneObject Hint(string key) => Kit.Note(key).TextColor(Theme.Glass);
    }
}
