/*
 * Runs the quest map from opening to the start of a quest, for either story line; the quest type
 * decides which master rows, progress and last-played id are used. OnInitialize chooses a quest
 * and derives season and chapter from it, OnTransitionInWaiting shows that place, and
 * OnTransitionComplete may then turn to a newly opened chapter. The panel's buttons act on the
 * current quest id, so season, chapter and quest id have to change together.
 */
namespace TideLark.Quests;

/// <summary>The map of the main quests, and of the another quests.</summary>
public sealed partial class QuestAreaMapView : QuestAreaMapBase
{
    static string m_titlePref => nameof(NormalQuestExproreTitle);
    public const int DEFAULT_QUESTID = UserQuestDataService.FIRST_QUEST;
    const float GOTO_NEXT_CHAPTER_WAITTIME = 1.5f;
    QuestType m_type = QuestType.Main;
    /// <summary>
    /// The latest id is the furthest quest the map will choose or allow tickets for. The next id is
    /// a pending automatic turn to a new chapter, and 0 means there is none.
    /// </summary>
    int m_currentSeason = 1,
        m_currentChapter = 1,
        m_currentQuestID,
        m_latestQuestID,
        m_nextQuestID;
    ViewableChapterInfo m_viewableChapter = null!;
    InteractiveTutorialUI? m_tutorialUi;
    bool m_isTutorialEnd,
        m_hasAppeared;

    /// <summary>The last tap before the map began to come in: the one that opened it.</summary>
    int m_tapBefore;

    /// <summary>The quest shown in the panel.</summary>
    public int CurrentQuestID => m_currentQuestID;

    public static bool IsTutorial => User.IsNeedStartUpTutorial(UserDataService.StartUpTutorialStep.SelectMainQuest);
    bool IsMain => m_type == QuestType.Main;
    int FirstQuestID => IsMain ? DEFAULT_QUESTID : UserQuestDataService.MakeQuestIdByType(m_type, 1, 1, 1);
    /// <summary>
    /// An id without a row falls back to the story line's first quest, whose row must therefore
    /// exist.
    /// </summary>
    MasterMainQuestDataEntity Quest => Row(m_currentQuestID) ?? Row(FirstQuestID)!;
    int UseAp => ((IMasterQuestDataEntity)Quest).UseAp;

    public override void BackInputNotification(BackInputType type)
    {
        if (!IsTutorial)
            base.BackInputNotification(type);
    }

    public void EndTutorial() => m_isTutorialEnd = true;

    /// <summary>Whether the player has pressed anything since the map began to come in, even before it heard.</summary>
    bool IsTouched => UserInput.IsPointerDown || UISystem.Current.LastTap.Serial != m_tapBefore;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        // Taken before anything else, so that a tap made while the map is still coming in differs
        // from this serial and counts as a touch in StepForward.
        m_tapBefore = UISystem.Current.LastTap.Serial;
        m_viewableChapter = new(m_type);
        // The extra chapter gets no frame: a count of 13 with one present makes 12 frames.
        m_builder.CreateChapterFrame(
            m_viewableChapter.GetAllChapterCount() - (m_viewableChapter.HasExtraChapter ? 1 : 0)
        );
        PlayStageSelectMusic();
        // Swipes take the same path as the arrows, so the chosen quest, banners and pages follow
        // either way.
        m_snapSelecter.OnRightScroll += OnNextChapter;
        m_snapSelecter.OnLeftScroll += OnPrevChapter;
        m_currentQuestID = ChooseFirstQuest();
        // A quest asked for by the caller wins over the remembered one and cancels the automatic
        // turn, which would otherwise carry the player away from it. An id without a row is
        // ignored.
        if (m_takeOverParam is TakeOverParam param && Row(param.QuestID) is not null)
            (m_currentQuestID, m_nextQuestID) = (param.QuestID, 0);
        (m_currentSeason, m_currentChapter) = (Quest.season_id, Quest.chapter_id);
        UpdateTransitionChapterBtn();
        LoadBanners(animate: false);
        GameApiManager.Instance.APICall_GetLogPageViewQuest(null);
        return base.OnInitialize(request);
    }

    protected override IEnumerator<Wait> OnTransitionInWaiting()
    {
        // Precedes ShowEpisodeInfo, which sends the camera on to the chosen quest's landmark; the
        // other way round, the default position would replace it.
        SetDefaultCameraPosition();
        m_EpisodeInfo.PlaceMissionNoticeAt(NoticePlace);
        m_EpisodeInfo.OnRefresh();
        ShowEpisodeInfo(m_currentQuestID);
        m_seasonImage.Initialize(m_currentSeason);
        m_chapterScrollViewAnim.SetTrigger(Chapter_Module_Animetion);
        SnapCurrentChapter(glide: false);
        UpdateChapterModuleState();
        if (IsTutorial)
            StartTask(TutorialProc());
        return base.OnTransitionInWaiting();
    }

    protected override void OnTransitionComplete()
    {
        // The flag keeps a later completion of the transition from starting the step again.
        if (!m_hasAppeared)
            StartTask(StepForward());
        m_hasAppeared = true;
        base.OnTransitionComplete();
    }

    protected override IEnumerator<Wait> OnTransitionOut()
    {
        m_tutorialUi.OrNull()?.Object.Destroy();
        return base.OnTransitionOut();
    }

    protected override void OnUpdateEpisodeInfo(QuestEpisodeInfoParts panel)
    {
        var chapter = IsMain
            ? Master.GetMainQuestMainData(Quest.season_id, Quest.chapter_id)
            : Master.GetAnotherQuestMainData(Quest.season_id, Quest.chapter_id);
        panel.SetQuestID(m_currentQuestID);
        panel.SetState(QuestEpisodeInfoParts.PopupType.Episode);
        // A chapter without a main row gives false here, the same as one that does not permit it.
        panel.SetStartPartsState(chapter is { SearchPermit: true });
        panel.SetTitle(Quest.episode_id);
        panel.SetDescription(Quest.str_desc);
        panel.SetGoBtnState(
            IsMain ? Progress.IsQuestOpen(m_currentQuestID) : Progress.IsAnotherQuestOpen(m_currentQuestID),
            QuestTexts.Of("QUEST_NEEDS_PREVIOUS")
        );
        panel.OnRefresh();
    }

    protected override QuestTicketButton.ViewState CheckTicketButtonState() =>
        m_currentQuestID <= 0 || m_currentQuestID > m_latestQuestID
            ? QuestTicketButton.ViewState.disable
            : TicketStateOf(m_currentQuestID);

    protected override void OnQuestStartBtn()
    {
        // Leaves before anything is recorded, so a start held up by AP changes neither the
        // last-played quest nor the tutorial.
        if (MightRecoveryAP(UseAp))
            return;
        RecordLastPlay();
        EndTutorial();
        Screens.LoadSceneAsync(
            SceneId.QuestDeckEdit,
            IsMain
                ? new QuestDeckEditView.TakeoverParamQuestStandard(Quest)
                : new QuestDeckEditView.TakeOverParamAnotherQuest(Quest)
        );
    }

    protected override void OnTicketBtn()
    {
        if (!MightRecoveryAP(UseAp))
            Screens.Overlay(ViewId.TicketPopup, new TicketPopup.TakeOverParameter(OnTicketAgreeBtn, UseAp));
    }

    protected override void OnDropInfoBtn() => RewardInfoPopup.Show(TransitionType.Overlay, m_currentQuestID);

    protected override void OnEnemyInfoBtn() => EnemyInfoPopup.Show(TransitionType.Overlay, m_currentQuestID);

    void OnTicketAgreeBtn()
    {
        RecordLastPlay();
        var title = new MainQuestTicketTitleBuilder(
            m_currentQuestID,
            m_currentSeason,
            m_currentChapter,
            Quest.episode_id,
            m_titlePref
        );
        Screens.Overlay(ViewId.TicketResultPopup, new TicketResultPopup.TakeOverParam(m_currentQuestID, UseAp, title));
    }

    /// <summary>
    /// ChooseFirstQuest reads this id back, so the map next opens from the quest last started or
    /// ticketed.
    /// </summary>
    void RecordLastPlay()
    {
        if (IsMain)
            User.LastPlayMainQuestID = m_currentQuestID;
        else
            User.LastPlayAnotherQuestID = m_currentQuestID;
    }

    MasterMainQuestDataEntity? Row(int questId) =>
        IsMain ? Master.GetMainQuestData(questId) : Master.GetAnotherQuestData(questId);

    /// <summary>
    /// Picks the opening quest and sets m_latestQuestID on the way. A player who last played an
    /// older quest returns to it, capped at the latest. One who last played the newest goes
    /// straight to its successor, unless that opens a new main chapter not yet shown: if L ends a
    /// chapter and N begins the next, the map opens on L and keeps N in m_nextQuestID for
    /// StepForward.
    /// </summary>
    int ChooseFirstQuest()
    {
        var latest = Math.Max(
            FirstQuestID,
            IsMain ? User.UserStatusData.latest_quest_id : Progress.GetLatestAnotherQuestId()
        );
        var before = IsMain ? User.LastPlayMainQuestID : User.LastPlayAnotherQuestID;
        if (before < FirstQuestID)
            before = latest;
        var next = m_latestQuestID = GetLatestQuestID(latest);
        if (before != latest || next <= latest)
            return Math.Min(before, next);
        if (
            !IsMain
            || Row(next)?.chapter_id == Row(before)?.chapter_id
            || next == UserSaveDataService.Instance.ClearMovieSaveData.lastedPlayQuestID
        )
            return next;
        m_nextQuestID = next;
        return latest;
    }

    /// <summary>
    /// A cleared quest yields the one after it, or itself when no row follows. A quest without user
    /// data counts as not cleared and is returned as it is.
    /// </summary>
    int GetLatestQuestID(int latest)
    {
        var played = IsMain ? Progress.GetLatestPlayMainQuestIDOrElse(latest) : latest;
        if (Progress.GetQuestUserData(played) is not { IsClear: true })
            return played;
        IMasterQuestDataEntity? next = IsMain
            ? Master.NextEntityOrDefaultBy(played)
            : Master.NextAnotherEntityOrDefaultBy(played);
        return next?.QuestId ?? played;
    }

    /// <summary>
    /// Turns the page to a newly opened chapter, once, unless the player lays a finger on the map first: then the
    /// episode in front of them stays chosen, so that what they pressed, chose or paged to is what Start plays.
    /// </summary>
    IEnumerator<Wait> StepForward()
    {
        if (m_nextQuestID != 0)
        {
            var (turnAt, taken) = (FrameClock.PreciseNow + GOTO_NEXT_CHAPTER_WAITTIME, false);
            // The predicate stores the touch as it tests it, so the code below can tell a touch
            // from the 1.5 seconds running out; when both hold at once, the touch wins.
            yield return Wait.Until(() => (taken = IsTouched) || FrameClock.PreciseNow >= turnAt);
            if (!taken)
            {
                var shown = m_currentQuestID;
                // The saved id makes ChooseFirstQuest skip the turn on later openings. After a
                // touch it is not written, so the turn can still be offered another time.
                m_latestQuestID = UserSaveDataService.Instance.ClearMovieSaveData.lastedPlayQuestID = m_nextQuestID;
                CountupChapter();
                // CountupChapter leaves the quest alone when the next chapter is not viewable, so
                // the turn is noted only if the id really changed.
                if (m_currentQuestID != shown)
                    m_EpisodeInfo.NoteTurnedByItself();
                UserSaveDataService.Instance.Save(SaveData.Type.Info);
            }
            m_nextQuestID = 0;
        }
        // Held back until any waiting turn has been made or given up; without one it runs at once.
        m_EpisodeInfo.MissionClearNotification();
    }

    IEnumerator<Wait> TutorialProc()
    {
        var overlay = m_tutorialUi = InteractiveTutorialUI.Create();
        overlay.InvisibileAll();
        overlay.SetInputEnable(true);
        yield return Wait.Seconds(1);
        // Over the start button as the panel lays it out at this window's shape, not a fixed place in the corner.
        m_EpisodeInfo.HoldRoomAtStart(true);
        overlay.PointAt(m_EpisodeInfo.StartButton, -30, 0.5f);
        overlay.SetInputEnable(false);
        // EndTutorial, also called by the start button, releases this wait. Progress is written
        // only afterwards, so leaving the map earlier does not mark the step as done.
        yield return Wait.Until(() => m_isTutorialEnd);
        m_EpisodeInfo.HoldRoomAtStart(false);
        User.SetStartUpTutorialProgress(UserDataService.StartUpTutorialStep.SelectMainQuest);
    }
}
