/*
 * Lays out the quest map's scene objects and stores them in the view's fields, through which the
 * rest of the class works. Both story lines share one layout: the main map enters it directly,
 * while the other sets its quest type first.
 */
namespace TideLark.Quests;

partial class QuestAreaMapView
{
    /// <summary>
    /// The beginner strip's place: under the season's and the chapter's titles, left of the panel, where it covers
    /// neither them nor the raid boss's icon beside them.
    /// </summary>
    static readonly Vector2 NoticePlace = new(TitleLeft, ChapterTop + QuestChapterImage.TitleHeight + Theme.SmallGap);

    /// <summary>
    /// The tops are distances downwards from the upper edge; Build negates them for At, so 84
    /// becomes an offset of -84.
    /// </summary>
    const float TitleLeft = 24,
        TitleTop = 84,
        ChapterTop = 152;

    [ViewTemplate(ViewId.QuestAreaMap)]
    static void Build(SceneObject root, QuestAreaMapView view)
    {
        view.TitleLabel = view.IsMain ? "QUEST_TOP_MAIN" : "QUEST_TOP_ANOTHER";
        // The strip's entrance clip shares its name constant with the trigger set in
        // OnTransitionInWaiting. Its fade ends at 0.3 seconds, while the move runs on to 0.45.
        root.Children(
            QuestAreaMapStage.Draft(out view.m_stage, view.m_type),
            SeasonImage.Draft(out view.m_seasonImage).At(Anchor.TopLeft, TitleLeft, -TitleTop),
            QuestChapterImage.Draft(out view.m_chapterImage).At(Anchor.TopLeft, TitleLeft, -ChapterTop),
            ChapterStrip(
                    ChapterModuleBuilder.Draft(out view.m_builder, out view.m_snapSelecter),
                    view.OnPrevChapter,
                    view.OnNextChapter,
                    out view.m_chapterArrows
                )
                .Named("Chapters")
                .With(out view.m_chapterScrollViewAnim, clips =>
                    clips.Add(
                        new Clip("Idle"),
                        new Clip(Chapter_Module_Animetion, 0.45f)
                            .Eased(Ease.OutCubic)
                            .Move("", (0, 0, -200), (0.45f, 0, 0))
                            .Fade("", (0, 0), (0.3f, 1))
                            .Then("Idle")
                    )
                ),
            RaidIcon(view).At(Anchor.TopLeft, 540, -TitleTop),
            Kit.Layer().As(out view.m_EpisodeInfoPos)
        );
    }

    [ViewTemplate(ViewId.AnotherQuestAreaMap)]
    static void BuildAnother(SceneObject root, QuestAreaMapView view)
    {
        // Must come before Build, which reads the type for the title label and the stage; the
        // field starts as Main.
        view.m_type = QuestType.Another;
        Build(root, view);
    }
}
