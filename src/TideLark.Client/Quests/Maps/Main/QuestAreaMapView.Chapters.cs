namespace TideLark.Quests;

partial class QuestAreaMapView
{
    const int MIN_CHAPTER = 1;
    const int MAX_CHAPTER = ViewableChapterInfo.MAX_CHAPTER;
    const string Chapter_Module_Animetion = "AnimetionStart";
    const int MAIN_QUEST_FINAL_SEASON = 4;
    const int FinalSeasonPause = 5;
    const float ComingSoonSeconds = 2;
    const string CAMING_SOON_NEXT_SEASON = "CAMING_SOON_NEXT_SEASON";

    [Wired]
    ChapterModuleBuilder m_builder = null!;

    [Wired]
    ScrollSnapSelector m_snapSelecter = null!;

    [Wired]
    ChapterArrows m_chapterArrows = null!;

    [Wired]
    QuestChapterImage m_chapterImage = null!;

    [Wired]
    SeasonImage m_seasonImage = null!;

    [Wired]
    Animator m_chapterScrollViewAnim = null!;

    (int Season, int Chapter) Current => (m_currentSeason, m_currentChapter);
    (int Season, int Chapter) Next =>
        m_currentChapter == ChapterCount(m_currentSeason)
            ? (m_currentSeason + 1, 1)
            : (m_currentSeason, m_currentChapter + 1);
    (int Season, int Chapter) Previous =>
        m_currentChapter > MIN_CHAPTER
            ? (m_currentSeason, m_currentChapter - 1)
            // The chapter before a season's first is the last of the season before, however long that is.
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
        {
            if (Next.Season != m_currentSeason)
                m_seasonImage.AnimetionLoad(Next.Season);
            UpdateAction(Next);
        }
        else if (Next.Season > lastSeason && (Next.Season <= MAIN_QUEST_FINAL_SEASON || IsAtFinalPause))
            Screens.ShowToastNotify(QuestTexts.Of(CAMING_SOON_NEXT_SEASON), ComingSoonSeconds);
    }

    void CountdownChapter()
    {
        if (!IsViewable(Previous))
            return;
        if (Previous.Season != m_currentSeason)
            m_seasonImage.AnimetionLoad(Previous.Season);
        UpdateAction(Previous);
    }

    void UpdateAction((int, int) place)
    {
        (m_currentSeason, m_currentChapter) = place;
        SnapCurrentChapter(glide: true);
        UpdateQuestID();
        UpdateTransitionChapterBtn();
        UpdateChapterModuleState();
        LoadBanners(animate: true);
        ShowEpisodeInfo(m_currentQuestID);
    }

    /// <summary>A chapter opens on its last episode, or on the latest quest when that comes first.</summary>
    void UpdateQuestID()
    {
        var last = Math.Min(EpisodeId(ViewableChapterInfo.END_EPISODE_NUM), m_latestQuestID);
        // A chapter of fewer than eight episodes opens on its last row.
        m_currentQuestID = Row(last) is not null ? last : LastRowOf(m_currentSeason, m_currentChapter) ?? last;
    }

    int? LastRowOf(int season, int chapter)
    {
        var rows = IsMain ? Master.GetMainQuestDatas(season, chapter) : Master.GetAnotherQuestDatas(season, chapter);
        return rows.Count == 0 ? null : Math.Min(((IMasterQuestDataEntity)rows[^1]).QuestId, m_latestQuestID);
    }

    int EpisodeId(int episode) =>
        UserQuestDataService.MakeQuestIdByType(m_type, m_currentSeason, m_currentChapter, episode);

    void SnapCurrentChapter(bool glide) =>
        m_builder.Snap((m_currentSeason - 1) * MAX_CHAPTER + m_currentChapter - 1, glide);

    /// <summary>Both story lines show the season's and the chapter's title pictures of the main story's place.</summary>
    void LoadBanners(bool animate) => m_chapterImage.LoadBanner(m_currentSeason, m_currentChapter, animate);

    void UpdateTransitionChapterBtn()
    {
        var previous = IsViewable(Previous);
        var next =
            IsViewable(Next)
            || m_viewableChapter.IsLastMasterChapterData(m_currentSeason, m_currentChapter)
            || IsAtFinalPause;
        var shown = !IsMain || Current != (MAIN_QUEST_FINAL_SEASON, MAX_CHAPTER);
        m_chapterArrows.Show(previous, next, shown);
    }

    void UpdateChapterModuleState()
    {
        foreach (var (slot, place) in new[] { Previous, Current, Next }.Index())
        {
            var page = m_builder.GetModuleParts(slot);
            page.OnClick = place == Current ? OnSelectEpisode : null;
            page.OnClickGliding = ChooseWhereCurrentWillStand;
            page.Object.SetActive(IsViewable(place));
            if (!IsViewable(place))
                continue;
            page.SetParams(m_type, place.Season, place.Chapter);
            page.Select(place == Current ? Quest.episode_id - 1 : ChapterModulePartsBase.NoSelection, m_hasAppeared);
        }
    }

    /// <summary>
    /// A tap on a page chooses the episode of the current chapter that stands, or will stand once its page is in place,
    /// where the finger came down: while the pager glides the player aimed at the chapter gliding in, whichever page's
    /// button was carried under the finger meanwhile. A tap that came down beside every button, as on a badge that stands
    /// past its button, is left to the page.
    /// </summary>
    bool ChooseWhereCurrentWillStand()
    {
        if (m_builder.GetCurrentParts() is not { } page)
            return false;
        var shift = UIGeometry.ScreenRect(m_builder.Object).Min - UIGeometry.ScreenRect(page.Object).Min;
        if (page.ButtonAt(UISystem.Current.LastTap.Position, shift) is not { } index)
            return false;
        page.Select(index, skip: false);
        OnSelectEpisode(index + 1);
        return true;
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
        SetCurrentQuestCameraPosition();
    }

    void SetCurrentQuestCameraPosition() => m_stage?.ChageCameraPosition(Quest.landmark_obj_id);

    void SetDefaultCameraPosition() => m_stage?.ChageCameraPosition(0);
}
