namespace TideLark.Quests;

partial class QuestAreaMapView
{
    const int MAX_CHAPTER = ViewableChapterInfo.MAX_CHAPTER;
    const int MAIN_QUEST_FINAL_SEASON = 4;
    const int FinalSeasonPause = 5;
    const float ComingSoonSeconds = 2;
    const string CAMING_SOON_NEXT_SEASON = "CAMING_SOON_NEXT_SEASON";

    [Wired]
    ChapterModuleBuilder m_builder = null!;

    [Wired]
    ScrollSnapSelector m_snapSelecter = null!;

    [Wired]
    CommonButtonUI m_prevButton = null!,
        m_nextButton = null!;

    [Wired]
    PictureLoader m_chapterImage = null!,
        m_seasonImage = null!;

    [Wired]
    CommonTextUI m_anotherTitle = null!;

    (int Season, int Chapter) Current => (m_currentSeason, m_currentChapter);
    (int Season, int Chapter) Next =>
        m_currentChapter == ChapterCount(m_currentSeason)
            ? (m_currentSeason + 1, 1)
            : (m_currentSeason, m_currentChapter + 1);
    (int Season, int Chapter) Previous =>
        m_currentChapter > 1
            ? (m_currentSeason, m_currentChapter - 1)
            : (m_currentSeason - 1, ChapterCount(m_currentSeason - 1));
    bool IsAtFinalPause => IsMain && Current == (MAIN_QUEST_FINAL_SEASON, FinalSeasonPause);

    public void OnNextChapter() => CountupChapter();

    public void OnPrevChapter() => CountdownChapter();

    int ChapterCount(int season) =>
        season < 1 ? MAX_CHAPTER
        : IsMain ? Master.GetMainQuestChapterCount(season)
        : Master.GetAnotherQuestChapterCount(season);

    bool IsViewable((int Season, int Chapter) place) => m_viewableChapter.IsViewable(place.Season, place.Chapter);

    void CountupChapter()
    {
        var lastSeason = IsMain ? Master.GetMainQuestLastSeason() : Master.GetAnotherQuestLastSeason();
        if (IsViewable(Next))
            UpdateAction(Next);
        else if (Next.Season > lastSeason && (Next.Season <= MAIN_QUEST_FINAL_SEASON || IsAtFinalPause))
            Screens.ShowToastNotify(QuestTexts.Of(CAMING_SOON_NEXT_SEASON), ComingSoonSeconds);
    }

    void CountdownChapter()
    {
        if (IsViewable(Previous))
            UpdateAction(Previous);
    }

    void UpdateAction((int, int) place)
    {
        (m_currentSeason, m_currentChapter) = place;
        SnapCurrentChapter();
        m_currentQuestID = Math.Min(EpisodeId(ViewableChapterInfo.END_EPISODE_NUM), m_latestQuestID);
        UpdateTransitionChapterBtn();
        UpdateChapterModuleState();
        LoadBanners();
        ShowEpisodeInfo(m_currentQuestID);
    }

    int EpisodeId(int episode) =>
        UserQuestDataService.MakeQuestIdByType(m_type, m_currentSeason, m_currentChapter, episode);

    void SnapCurrentChapter() => m_builder.Snap((m_currentSeason - 1) * MAX_CHAPTER + m_currentChapter - 1);

    void LoadBanners()
    {
        const SpriteLoaderEx.ResourceType kind = SpriteLoaderEx.ResourceType.Icon_StoryTitle;
        if (!IsMain)
        {
            m_anotherTitle.Text = QuestTexts.Of("QUEST_CHAPTER", m_currentChapter);
            return;
        }
        m_seasonImage.Load(kind, Master.GetSeasonTitleFileName(m_currentSeason));
        m_chapterImage.Load(kind, Master.GetChapterTitleFileName(m_currentSeason, m_currentChapter));
    }

    void UpdateTransitionChapterBtn()
    {
        m_prevButton.Interactable = IsViewable(Previous);
        m_nextButton.Interactable =
            IsViewable(Next)
            || m_viewableChapter.IsLastMasterChapterData(m_currentSeason, m_currentChapter)
            || IsAtFinalPause;
        m_nextButton.Object.SetActive(!IsMain || Current != (MAIN_QUEST_FINAL_SEASON, MAX_CHAPTER));
    }

    void UpdateChapterModuleState()
    {
        foreach (var (slot, place) in new[] { Previous, Current, Next }.Index())
        {
            var page = m_builder.GetModuleParts(slot);
            page.OnClick = place == Current ? OnSelectEpisode : null;
            page.Object.SetActive(IsViewable(place));
            if (!IsViewable(place))
                continue;
            page.SetParams(m_type, place.Season, place.Chapter);
            page.Select(place == Current ? Quest.episode_id - 1 : ChapterModulePartsBase.NoSelection, m_hasAppeared);
        }
    }

    void OnSelectEpisode(int episode)
    {
        if (EpisodeId(episode) is var id && id != m_currentQuestID && Row(id) is not null)
            ShowEpisodeInfo(id);
    }

    void ShowEpisodeInfo(int questId)
    {
        m_currentQuestID = questId;
        m_EpisodeInfo.ShowQuestDetail();
        m_stage?.ChageCameraPosition(Quest.landmark_obj_id);
    }
}
