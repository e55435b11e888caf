/*
 * Runs the menu of quest modes from opening to leaving. OnInitialize takes over the running
 * periods, has the entries load their pictures, waits for them, and then ShowItems opens or locks
 * each entry and queues the notices of new unlocks. Separate tasks carry on from there: the
 * deadline texts, the toasts and, when due, the tutorial overlay. They work on the view's own
 * fields, so the order counts: ShowItems fills the queue that the toast task drains, and the
 * guerrilla end time is fetched before its countdown starts.
 */
namespace TideLark.Quests;

/// <summary>The menu of quest modes.</summary>
public sealed partial class QuestTopView : TLBaseView
{
    const float UNLOCK_TOAST_DURATION = 1.5f;
    /// <summary>
    /// Filled by ShowItems in the order of the entries and emptied from the head by
    /// ShowUnlockToast, which takes a row's absence as the sign that its toast is over.
    /// </summary>
    readonly List<MasterUnlockDataEntity> m_unlockMessages = [];
    List<QuestTopItem> m_items = [];
    ItemEventInfo m_normalInfo = new([]),
        m_eventInfo = new([]);
    DateTime m_guerrillaQuestEndTime;
    InteractiveTutorialUI? m_tutorialUi;
    EventQuest? m_eventQuest;
    EventItemExchange? m_eventItemExchange;
    AnotherQuest? m_anotherQuest;

    [Wired]
    QuestTopItemBadge m_guerrillaIcon = null!;

    [Wired]
    CommonTextUI m_textGuerrillaPeriod = null!,
        m_textEventQuestPeriod = null!;

    static UserQuestDataService Progress => UserQuestDataService.Instance;
    static MasterUnlockDataService Unlocks => MasterUnlockDataService.Instance;
    static bool IsTutorial =>
        UserDataService.Instance.IsNeedStartUpTutorial(UserDataService.StartUpTutorialStep.GotoMainQuest);
    static TimeSpan EventTimeLeft => QuestPeriods.Left(Progress.GetEventQuestLimitTime());
    int EventId => m_eventQuest?.event_id ?? 0;
    bool IsEventQuestOpen => m_eventQuest is not null && QuestPeriods.IsAhead(m_eventQuest.end_ts);
    bool IsEventItemExchangeOpen => m_eventItemExchange is not null && QuestPeriods.IsAhead(m_eventItemExchange.end_ts);
    bool HasEvent => IsEventQuestOpen || IsEventItemExchangeOpen;
    /// <summary>
    /// An open event quest goes before an open item exchange. With neither the id is 0, which
    /// QuestTopItem.LoadImage takes as nothing to load.
    /// </summary>
    int EventResourceId =>
        IsEventQuestOpen ? m_eventQuest!.event_resource_id
        : IsEventItemExchangeOpen ? m_eventItemExchange!.event_resource_id
        : 0;

    public void OnMainQuestButtonDown() => Screens.LoadSceneAsync(SceneId.QuestAreaMap);

    public void OnQuestAnotherSideButtonDown() => Screens.LoadSceneAsync(SceneId.AnotherQuestAreaMap);

    public void OnSpecialButtonDown() => Screens.LoadSceneAsync(SceneId.SPQuestSelect);

    public void OnTowerButtonDown() => Screens.LoadSceneAsync(SceneId.QuestTowerAreaMap);

    /// <summary>
    /// The periods are checked again at the tap, since one may have run out while the menu stood
    /// open. An open exchange holds back the time-over message even when the quest's time is gone,
    /// and the tap then leads to the exchange page unless the quest itself still counts as open.
    /// </summary>
    public void OnEventButtonDown()
    {
        if (EventTimeLeft <= TimeSpan.Zero && !IsEventItemExchangeOpen)
            QuestPeriods.ShowTimeOver("EVENTQUEST_OPEN_TIMEOVER_TITLE", "EVENTQUEST_OPEN_TIMEOVER_MESSAGE");
        else if (IsEventQuestOpen)
            Screens.LoadSceneAsync(SceneId.EventQuestAreaMap, new QuestAreaMapBase.TakeOverParam(EventId));
        else if (IsEventItemExchangeOpen)
            WebViewPopup.Show(
                TransitionType.Overlay,
                NetworkEnvironment.WebURL + m_eventItemExchange!.event_exchange_url,
                QuestTexts.Of("EVENT_QUEST_INFORMATION_TITLE")
            );
    }

    public override void BackInputNotification(BackInputType type)
    {
        if (!IsTutorial)
            base.BackInputNotification(type);
    }

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle | CommonFrameUI.Parts.HeaderCommon | CommonFrameUI.Parts.UniversalNavi;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        // Opened with any other parameter, or none, the three fields stay null, and the event
        // entry is then locked.
        if (m_takeOverParam is TakeOverParam param)
            (m_eventQuest, m_eventItemExchange, m_anotherQuest) = param;
        var layout = HasEvent ? m_eventInfo : m_normalInfo;
        InitItems(layout);
        // Entries without a banner to load count as complete at once, so in practice this waits
        // for the event banner. Showing them only afterwards lets all the entries rise together,
        // each by its own delay.
        yield return Wait.Until(() => m_items.TrueForAll(item => item.IsLoadComplete));
        ShowItems(layout);
        var guerrilla = MasterQuestDataService.Instance.IsGuerrillaQuestOpen(out m_guerrillaQuestEndTime);
        m_guerrillaIcon.SetVisible(guerrilla);
        // The countdown task is started only when there is a period to count; without one the
        // badge is already hidden and the event entry is locked.
        if (guerrilla || HasEvent)
            StartTask(UpdateLimitTime());
        StartTask(ShowUnlockToast());
        if (IsTutorial)
            StartTask(TutorialProc());
    }

    protected override IEnumerator<Wait> OnTransitionOut()
    {
        HideBadge();
        TermTutorial();
        return base.OnTransitionOut();
    }

    protected override void Destroyed()
    {
        Screens
            .OrNull()
            ?.RemoveHistory(TLTransitionManager.MakeTransitionId((int)SceneId.Home, (int)ViewId.QuestTop, 0));
        base.Destroyed();
    }

    void InitItems(ItemEventInfo layout)
    {
        m_items = [.. layout.itemList.Select(entry => entry.item)];
        // Every entry is given the event's resource id, but the empty asset name of the other
        // types keeps them from loading anything with it.
        m_items.ForEach(item => item.LoadImage(GetAssetNameByType(item.Type), EventResourceId));
    }

    string GetAssetNameByType(QuestType type) =>
        type == QuestType.Event ? m_eventQuest?.event_banner ?? m_eventItemExchange?.event_banner ?? "" : "";

    void ShowItems(ItemEventInfo layout)
    {
        var saves = UserSaveDataService.Instance;
        foreach (var (item, position, scale) in layout.itemList)
        {
            var row = GetUnlockDataEntity(item.Type);
            var unlocked = IsUnlockByType(item.Type, row);
            if (!unlocked)
                item.UnlockText = LockReason(item.Type, row);
            else if (row is not null && !saves.UnlockSaveData.IsUnlockChecked(row))
                m_unlockMessages.Add(row);
            if (unlocked && IsShowAttentionByType(item.Type))
                item.ShowAttention();
            // Set before Show, because Show starts the rise that calls it at its end.
            item.OnTweenFinished = GetTweenFinishCallbackByType(item.Type);
            item.Show(unlocked, position, scale);
        }
        // The rows are marked and saved here, before their toasts have run, so a player who leaves
        // early is not told again. Nothing is saved when no entry is newly open.
        m_unlockMessages.ForEach(row => saves.UnlockSaveData.UnlockChecked(row));
        if (m_unlockMessages.Count > 0)
            saves.Save(SaveData.Type.Info);
    }

    /// <summary>
    /// Main and Event get no row, so their opening is never announced by a toast. Another gets one
    /// only while the season and chapter taken over have at least one episode.
    /// </summary>
    MasterUnlockDataEntity? GetUnlockDataEntity(QuestType type) =>
        type switch
        {
            QuestType.Tower => Unlocks.UnlockConditionForTower(1),
            QuestType.SP => Unlocks.UnlockConditionForSpQuest(),
            QuestType.Another
                when m_anotherQuest is { } open
                    && MasterQuestDataService.Instance.GetAnotherQuestEpisodeIds(open.season_id, open.chapter_id).Count
                        > 0 => Unlocks.UnlockConditionForAnother(),
            _ => null,
        };

    /// <summary>
    /// Why an entry is locked: the quest that opens it, as its unlock row says, even where no season or event is held to
    /// open it for; once that is cleared, that none of its kind is open just now. A lock never stands without a reason.
    /// </summary>
    static string LockReason(QuestType type, MasterUnlockDataEntity? row)
    {
        // A null row is replaced by the type's own condition, so that Another without a running
        // season can still name the quest that opens it.
        var condition = row
            ?? type switch
            {
                QuestType.Event => Unlocks.UnlockCondition(MasterUnlockDataService.ContentType.Event),
                QuestType.Another => Unlocks.UnlockConditionForAnother(),
                _ => null,
            };
        // The condition is the reason only while it is unmet. An event entry whose condition is
        // met but which has no event running passes on to the closed text below.
        if (condition is not null && !Unlocks.IsUnlocked(condition))
            return condition.str_condition;
        return type switch
        {
            QuestType.Event => QuestTexts.Of("QUEST_TOP_EVENT_CLOSED"),
            QuestType.Another => QuestTexts.Of("QUEST_TOP_ANOTHER_CLOSED"),
            _ => condition?.str_condition ?? "",
        };
    }

    /// <summary>
    /// Main is open in every case and Event goes by the running periods alone; its unlock row
    /// matters only for the reason shown in LockReason.
    /// </summary>
    bool IsUnlockByType(QuestType type, MasterUnlockDataEntity? row) =>
        type == QuestType.Main || (type == QuestType.Event ? HasEvent : Unlocks.IsUnlocked(row));

    static bool IsShowAttentionByType(QuestType type) =>
        type switch
        {
            QuestType.SP => !Progress.IsClearedSPQuest(),
            QuestType.Tower => Progress.GetTowerArrivalFloor() == 1,
            QuestType.Another => !Progress.IsClearedAnotherQuest(),
            _ => false,
        };

    /// <summary>
    /// Shows one toast at a time: each waits until the callback of the one before has removed its
    /// row. An empty queue ends the task at once.
    /// </summary>
    IEnumerator<Wait> ShowUnlockToast()
    {
        while (m_unlockMessages is [var head, ..])
        {
            Screens.ShowToastNotify(head.str_opened, UNLOCK_TOAST_DURATION, () => m_unlockMessages.Remove(head));
            yield return Wait.While(() => m_unlockMessages.Contains(head));
        }
    }

    /// <summary>Only the SP entry does anything once it has come in: it lights the guerrilla badge.</summary>
    Action? GetTweenFinishCallbackByType(QuestType type) => type == QuestType.SP ? EffectGuerrillaIcon : null;

    void EffectGuerrillaIcon()
    {
        // The period may have run out during the rise and hidden the badge, which must then stay
        // unlit.
        if (m_guerrillaIcon.Object.ActiveSelf)
            m_guerrillaIcon.StartEffect();
    }

    IEnumerator<Wait> UpdateLimitTime()
    {
        while (true)
        {
            UpdateDeadlineText();
            UpdateEventDeadlineText();
            yield return Wait.Frame;
        }
    }

    void UpdateDeadlineText()
    {
        // The end itself counts as over: with an end at 12:00:00, the badge goes in the first
        // frame at or after 12:00:00. Once it is hidden, later frames change nothing.
        var left = m_guerrillaQuestEndTime - DateTimeUtility.Now;
        if (left > TimeSpan.Zero)
            m_textGuerrillaPeriod.Text = QuestTexts.Of(
                "SPQUEST_TIME_LIMIT_CAPTION_QUESTTOP",
                DateTimeUtility.GetDateTimeFormatString(left)
            );
        else if (m_guerrillaIcon.Object.ActiveSelf)
            HideBadge();
    }

    /// <summary>Without any event the entry stays locked, and a countdown of nothing would read as one that ran out.</summary>
    void UpdateEventDeadlineText()
    {
        // Asks whether an event was taken over, not whether it is still open, so the text goes on
        // being written after the end has passed.
        if (m_eventQuest is not null || m_eventItemExchange is not null)
            m_textEventQuestPeriod.Text = DateTimeUtility.GetDateTimeFormatString(EventTimeLeft);
    }

    void HideBadge() => m_guerrillaIcon.SetVisible(false);

    IEnumerator<Wait> TutorialProc()
    {
        const InteractiveTutorialUI.Anchor centre = InteractiveTutorialUI.Anchor.Center;
        var overlay = m_tutorialUi = InteractiveTutorialUI.Create();
        overlay.InvisibileAll();
        overlay.SetInputEnable(true);
        yield return Wait.Seconds(0.7f);
        // The height is read from the live screen because a taller window stretches the upper row.
        // The mask is centred on the main entry, at -283 as in the layout, and is slightly larger:
        // 570 wide against 552, and 300 high for a row of 284.
        var (middle, height) = UpperRow(Object.Rect.Height);
        overlay.SetMask(new Rect(-283, middle, 570, height + 16), centre);
        overlay.EnableRectEffect(-35, 1.5f);
        overlay.SetTelopPos(new(0, -130));
        // At the entry's name, which a player reads as the entry, and with it as the entry rises into place.
        overlay.PointHandAt(m_items.Single(item => item.Type == QuestType.Main).Plate);
        overlay.SetInputEnable(false);
    }

    /// <summary>
    /// Runs at every transition out. Where no tutorial was shown there is no overlay to destroy,
    /// and only the progress is recorded.
    /// </summary>
    void TermTutorial()
    {
        m_tutorialUi.OrNull()?.Object.Destroy();
        UserDataService.Instance.SetStartUpTutorialProgress(UserDataService.StartUpTutorialStep.GotoMainQuest);
    }

    /// <summary>What the home screen knows of the running periods.</summary>
    public sealed record TakeOverParam(
        EventQuest? EventQuest,
        EventItemExchange? EventItemExchange,
        AnotherQuest? AnotherQuest
    ) : ITransitionTakeOverParameter;

    sealed record ItemEventInfo(ItemTransInfo[] itemList);

    /// <summary>
    /// A position or scale left at zero tells QuestTopItem.Show to keep the one the entry already
    /// has from the layout.
    /// </summary>
    sealed record ItemTransInfo(QuestTopItem item, Vector2 targetPos = default, Vector3 scale = default);
}
