namespace TideLark.Quests;

partial class QuestAreaMapView
{
    /// <summary>
    /// The beginner strip's place: under the season's and the chapter's titles, left of the panel, where it covers
    /// neither them nor the raid boss's icon beside them.
    /// </summary>
    static readonly Vector2 NoticePlace = new(TitleLeft, ChapterTop + QuestChapterImage.TitleHeight + Theme.SmallGap);

    /// <summary>
    /// On the side story's map, which has only its title there, the strip's place is just under the title's box (whose
    /// words keep their own air within it), well above the chosen episode's lantern, which the town's camera holds in
    /// the middle of the window.
    /// </summary>
    static readonly Vector2 AnotherNoticePlace = new(TitleLeft, TitleTop + AnotherTitleHeight);

    const float TitleLeft = 24,
        TitleTop = 84,
        AnotherTitleHeight = 60,
        ChapterTop = 152;

    [ViewTemplate(ViewId.QuestAreaMap)]
    static void Build(SceneObject root, QuestAreaMapView view)
    {
        view.TitleLabel = view.IsMain ? "QUEST_TOP_MAIN" : "QUEST_TOP_ANOTHER";
        root.Children(
            QuestAreaMapStage.Draft(out view.m_stage, view.m_type),
            SeasonImage.Draft(out view.m_seasonImage).At(Anchor.TopLeft, TitleLeft, -TitleTop).Hidden(!view.IsMain),
            QuestChapterImage
                .Draft(out view.m_chapterImage)
                .At(Anchor.TopLeft, TitleLeft, -ChapterTop)
                .Hidden(!view.IsMain),
            Kit.Title(out view.m_anotherTitle)
                .Outline()
                .Size(240, AnotherTitleHeight)
                .At(Anchor.TopLeft, TitleLeft, -TitleTop)
                .Hidden(view.IsMain),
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
        view.m_type = QuestType.Another;
        Build(root, view);
    }
}
