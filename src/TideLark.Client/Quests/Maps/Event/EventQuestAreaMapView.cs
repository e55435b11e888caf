namespace TideLark.Quests;

/// <summary>The map of one time-limited event.</summary>
// Pending: the event's own logo, banner and background, swiping between chapters, and difficulty pages.
public sealed class EventQuestAreaMapView : QuestAreaMapBase
{
    int m_eventId,
        m_latestChapterId = 1,
        m_currentChapterId = 1,
        m_currentQuestID,
        m_latestQuestID;
    bool m_isNeedUserDataUpdate;

    [Wired]
    EventChapterModuleParts m_currentChapterModule = null!;

    [Wired]
    CommonButtonUI m_prevButton = null!,
        m_nextButton = null!;

    [Wired]
    CommonTextUI m_textEventQuestPeriod = null!,
        m_chapterTitle = null!;

    [Wired]
    ItemLoader[] m_itemLoader = [];

    static TimeSpan TimeLeft => QuestPeriods.Left(Progress.GetEventQuestLimitTime());
    MasterEventQuestDataEntity? Quest => Master.GetEventQuestData(m_currentQuestID);
    MasterEventQuestMainDataEntity? LatestChapter => Master.GetEventQuestMainData(m_eventId, m_latestChapterId);

    public void OnPrevChapter() => ShowChapter(m_currentChapterId - 1);

    public void OnNextChapter() => ShowChapter(m_currentChapterId + 1);

    public void OnClickEventDetailButton()
    {
        m_isNeedUserDataUpdate = true;
        WebViewPopup.Show(TransitionType.Overlay, NetworkEnvironment.WebURL + LatestChapter?.webview_url, "");
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        PlayHomeMusic();
        m_eventId = (m_takeOverParam as TakeOverParam)?.QuestID
            ?? Master.GetEventQuestData(User.LastPlayEventQuestID)?.event_id
            ?? 0;
        var rows = Master
            .MasterEventQuestDatas.datas.FindAll(row => row.event_id == m_eventId)
            .OrderBy(row => row.id)
            .ToList();
        var cleared = rows.FindLast(row => Progress.IsEventQuestClear(row.id));
        if ((rows.Find(row => row.id > (cleared?.id ?? 0)) ?? cleared) is { } latest)
        {
            var shown = rows.Find(row => row.id == User.LastPlayEventQuestID && row != cleared) ?? latest;
            (m_latestQuestID, m_latestChapterId, m_currentQuestID, m_currentChapterId) = (
                latest.id,
                latest.chapter_id,
                shown.id,
                shown.chapter_id
            );
        }
        m_currentChapterModule.CreateButtons(ViewableChapterInfo.END_EPISODE_NUM);
        m_currentChapterModule.OnClick = OnSelectEpisode;
        RefreshItems();
        return base.OnInitialize(request);
    }

    protected override IEnumerator<Wait> OnReInitialize(TransitionParameter request)
    {
        if (m_isNeedUserDataUpdate)
            m_transitionLauncher.Regist(_ => UserItemDataService.Instance.DoRefresh(RefreshItems));
        m_isNeedUserDataUpdate = false;
        return base.OnReInitialize(request);
    }

    protected override IEnumerator<Wait> OnTransitionInWaiting()
    {
        RefreshPage();
        m_EpisodeInfo.MissionClearNotification();
        return base.OnTransitionInWaiting();
    }

    protected override void OnUpdate(float deltaTime) =>
        m_textEventQuestPeriod.Text = DateTimeUtility.GetDateTimeFormatString(TimeLeft);

    protected override void OnUpdateEpisodeInfo(QuestEpisodeInfoParts panel)
    {
        if (Quest is not { } quest || Master.GetEventQuestMainData(m_eventId, quest.chapter_id) is not { } chapter)
            return;
        panel.SetQuestID(quest.id);
        panel.SetStartPartsState(chapter.search_permit != 0);
        panel.SetLayoutType((QuestLayoutType)chapter.layout);
        panel.SetTitle(quest.episode_id);
        panel.SetDescription(quest.str_desc);
        panel.SetGoBtnState(Progress.IsEventQuestOpen(quest));
        panel.OnRefresh();
    }

    protected override QuestTicketButton.ViewState CheckTicketButtonState() =>
        m_currentQuestID <= 0 || m_currentQuestID > m_latestQuestID
            ? QuestTicketButton.ViewState.disable
            : TicketStateOf(m_currentQuestID);

    /// <summary>Event quests cannot be skipped.</summary>
    protected override void OnTicketBtn() { }

    protected override void OnDropInfoBtn() => RewardInfoPopup.Show(TransitionType.Overlay, m_currentQuestID);

    protected override void OnEnemyInfoBtn() => EnemyInfoPopup.Show(TransitionType.Overlay, m_currentQuestID);

    protected override void OnQuestStartBtn()
    {
        if (TimeLeft <= TimeSpan.Zero)
            QuestPeriods.ShowTimeOver("EVENTQUEST_OPEN_TIMEOVER_TITLE", "EVENTQUEST_OPEN_TIMEOVER_MESSAGE", QueueBack);
        else if (Quest is { } quest && !MightRecoveryAP(quest.use_ap))
        {
            User.LastPlayEventQuestID = quest.id;
            Screens.LoadSceneAsync(SceneId.QuestDeckEdit, new QuestDeckEditView.TakeOverParamQuestEvent(quest));
        }
    }

    void ShowChapter(int chapter)
    {
        if (
            chapter < 1
            || chapter > m_latestChapterId
            || Master.GetEventQuestDatas(m_eventId, chapter) is not [.., var last]
        )
            return;
        (m_currentChapterId, m_currentQuestID) = (chapter, Math.Min(last.id, m_latestQuestID));
        RefreshPage();
    }

    void RefreshPage()
    {
        (m_prevButton.Interactable, m_nextButton.Interactable) = (
            m_currentChapterId > 1,
            m_currentChapterId < m_latestChapterId
        );
        m_chapterTitle.Text = Master.GetEventQuestMainData(m_eventId, m_currentChapterId)?.title ?? "";
        m_currentChapterModule.SetParams(QuestType.Event, m_eventId, m_currentChapterId);
        m_currentChapterModule.Select(
            UserQuestDataService.QuestIDToEventQuestEpisodeNo(m_currentQuestID) - 1,
            skip: true
        );
        m_EpisodeInfo.ShowQuestDetail();
    }

    void OnSelectEpisode(int episode)
    {
        m_currentQuestID = UserQuestDataService.MakeEventQuestID(m_eventId, m_currentChapterId, episode);
        m_EpisodeInfo.ShowQuestDetail();
    }

    void RefreshItems()
    {
        if (IsDestroyed || LatestChapter is not { } chapter)
            return;
        foreach (
            var (icon, (type, id)) in m_itemLoader.Zip([
                (chapter.item_type_1, chapter.item_id_1),
                (chapter.item_type_2, chapter.item_id_2),
            ])
        )
        {
            icon.Object.SetActive(type != 0 && id > 0);
            if (!icon.Object.ActiveSelf)
                continue;
            icon.LoadIcon(type, id);
            icon.Num = UserItemDataService.Instance.GetItemCount(id, true);
        }
    }

    [ViewTemplate(ViewId.EventQuestAreaMap)]
    static void Build(SceneObject root, EventQuestAreaMapView view)
    {
        view.TitleLabel = "QUEST_TOP_EVENT";
        root.Children(
            QuestAreaMapBackdrop.Draft(out view.m_stage, QuestType.Event),
            Kit.Panel(
                    Kit.Heading(out view.m_chapterTitle),
                    Kit.Stat("QUEST_TIME_LEFT", out view.m_textEventQuestPeriod),
                    Kit.Row(
                        12,
                        [
                            .. Kit.Repeat(2, out view.m_itemLoader, _ => Kit.ItemIcon(out ItemLoader _, 72)),
                            Kit.Button("EVENT_QUEST_INFORMATION_TITLE", view.OnClickEventDetailButton),
                        ]
                    )
                )
                .Width(480)
                .At(Anchor.TopLeft, 24, -88),
            Kit.Row(8).Size(672, 176).At(Anchor.BottomLeft, 80, 8).With(out view.m_currentChapterModule),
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
}
