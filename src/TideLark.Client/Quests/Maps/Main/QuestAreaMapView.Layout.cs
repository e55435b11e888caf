namespace TideLark.Quests;

partial class QuestAreaMapView
{
    [ViewTemplate(ViewId.QuestAreaMap)]
    static void Build(SceneObject root, QuestAreaMapView view)
    {
        view.TitleLabel = view.IsMain ? "QUEST_TOP_MAIN" : "QUEST_TOP_ANOTHER";
        root.Children(
            QuestAreaMapStage.Draft(out view.m_stage, view.m_type),
            Kit.Picture(out view.m_seasonImage).Size(240, 60).At(Anchor.TopLeft, 24, -84),
            Kit.Picture(out view.m_chapterImage).Size(480, 120).At(Anchor.TopLeft, 24, -152),
            Kit.Title(out view.m_anotherTitle).Outline().Size(240, 60).At(Anchor.TopLeft, 24, -84),
            ChapterModuleBuilder.Draft(out view.m_builder, out view.m_snapSelecter).At(Anchor.BottomLeft, 80, 8),
            Kit.Round(Glyph.Back, view.OnPrevChapter, 60)
                .As(out view.m_prevButton)
                .Named("Previous Chapter")
                .At(Anchor.BottomLeft, 14, 66),
            Kit.Round(Glyph.Next, view.OnNextChapter, 60)
                .As(out view.m_nextButton)
                .Named("Next Chapter")
                .At(Anchor.BottomLeft, 758, 66),
            Kit.Layer().As(out view.m_EpisodeInfoPos)
        );
    }

    [ViewTemplate(ViewId.AnotherQuestAreaMap)]
    static void BuildAnother(SceneObject root, QuestAreaMapView view)
    {
        view.m_type = QuestType.Another;
        Build(root, view);
    }
}
