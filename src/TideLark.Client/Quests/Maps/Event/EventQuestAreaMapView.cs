namespace TideLark.Quests;

/// <summary>The map of one time-limited event: its chapters as pages, its pictures, items and time left.</summary>
public sealed class EventQuestAreaMapView : QuestAreaMapBase
{
    const int END_EPISODE_NUM = ViewableChapterInfo.END_EPISODE_NUM;
    readonly List<IResource> m_resourceBoss = [];
    readonly string m_eventTitle = "";
    int m_eventId,
        m_latestChapterId = 1,
        m_currentChapterId = 1,
        m_currentQuestID,
        m_latestQuestID;
    string m_webViewUrl = "";
    bool m_isNeedUserDataUpdate;
    ChapterModulePartsBase? m_currentChapterModule;

    [Wired]
    Image m_imageLogo = null!,
        m_imageBoss = null!;

    [Wired]
    ItemLoader[] m_itemLoader = [];

    [Wired]
    CommonTextUI m_textEventQuestPeriod = null!,
        m_chapterTitle = null!;

    [Wired]
    ScrollSnapSelector m_snapSelecter = null!;

    [Wired]
    ChapterArrows m_chapterArrows = null!;

    [Wired]
    EventQuestChapterModuleBuilder m_builder = null!;

    static TimeSpan TimeLeft => QuestPeriods.Left(Progress.GetEventQuestLimitTime());
    MasterEventQuestDataEntity? Quest => Master.GetEventQuestData(m_currentQuestID);
    MasterEventQuestMainDataEntity? LatestChapter => Master.GetEventQuestMainData(m_eventId, m_latestChapterId);

    public int GetPrevChapter() => m_currentChapterId - 1;

    public int GetNextChapter() => m_currentChapterId + 1;

    public bool IsViewable(int chapter) => chapter >= 1 && chapter <= m_latestChapterId;

    public void OnPrevChapter() => CountdownChapter();

    public void OnNextChapter() => CountupChapter();

    public void CountupChapter()
    {
        if (m_latestChapterId >= GetNextChapter())
            ChangeChapter(GetNextChapter());
    }

    public void CountdownChapter()
    {
        if (m_currentChapterId > 1)
            ChangeChapter(GetPrevChapter());
    }

    public void OnClickEventDetailButton()
    {
        WebViewPopup.Show(TransitionType.Overlay, NetworkEnvironment.WebURL + m_webViewUrl, m_eventTitle);
        m_isNeedUserDataUpdate = true;
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        PlayHomeMusic();
        m_snapSelecter.OnRightScroll += OnNextChapter;
        m_snapSelecter.OnLeftScroll += OnPrevChapter;
        m_eventId = (m_takeOverParam as TakeOverParam)?.QuestID
            ?? Master.GetEventQuestData(User.LastPlayEventQuestID)?.event_id
            ?? 0;
        FindLatestQuest();
        if (LatestChapter is { } chapter)
        {
            m_webViewUrl = chapter.webview_url;
            LoadPicture(chapter, chapter.event_banner, m_imageBoss);
            LoadPicture(chapter, chapter.event_logo, m_imageLogo);
            RefreshItems();
        }
        m_builder.SetEventID(m_eventId);
        m_builder.CreateChapterFrame(m_latestChapterId);
        UpdateTransitionChapterBtn();
        return base.OnInitialize(request);
    }

    protected override IEnumerator<Wait> OnReInitialize(TransitionParameter request)
    {
        if (m_isNeedUserDataUpdate)
        {
            m_isNeedUserDataUpdate = false;
            m_transitionLauncher.Regist(_ => UserItemDataService.Instance.DoRefresh(RefreshItems));
        }
        else
            // A skip run over the map brings the event's items, and its answer has counted them already.
            RefreshItems();
        return base.OnReInitialize(request);
    }

    protected override IEnumerator<Wait> OnTransitionInWaiting()
    {
        m_EpisodeInfo.OnRefresh();
        m_EpisodeInfo.ShowQuestDetail();
        m_builder.Snap(m_currentChapterId - 1, glide: false);
        yield return Wait.Frame;
        UpdateChapterModules();
        m_EpisodeInfo.MissionClearNotification();
        yield return Wait.For(base.OnTransitionInWaiting());
    }

    protected override void OnTransitionComplete()
    {
        base.OnTransitionComplete();
        m_EpisodeInfo.MissionClearNotification();
    }

    protected override void OnUpdate(float deltaTime) =>
        m_textEventQuestPeriod.Text = DateTimeUtility.GetDateTimeFormatString(TimeLeft);

    protected override void Destroyed()
    {
        m_resourceBoss.ForEach(resource => resource.Release());
        m_resourceBoss.Clear();
        base.Destroyed();
    }

    protected override void OnUpdateEpisodeInfo(QuestEpisodeInfoParts panel)
    {
        if (Quest is not { } quest)
            return;
        var chapter = Master.GetEventQuestMainData(quest.event_id, quest.chapter_id);
        panel.SetQuestID(quest.id);
        panel.SetStartPartsState(chapter is { search_permit: not 0 });
        panel.SetLayoutType((QuestLayoutType)(chapter?.layout ?? (int)QuestLayoutType.Episode));
        panel.SetTitle(quest.episode_id);
        panel.SetDescription(quest.str_desc);
        panel.SetGoBtnState(Progress.IsEventQuestOpen(quest), QuestTexts.Of("QUEST_NEEDS_PREVIOUS"));
        panel.OnRefresh();
    }

    protected override QuestTicketButton.ViewState CheckTicketButtonState() =>
        m_currentQuestID <= 0 || m_currentQuestID > m_latestQuestID
            ? QuestTicketButton.ViewState.disable
            : TicketStateOf(m_currentQuestID);

    /// <summary>A mastered episode is skipped as on the main map: a question first, then the runs, then back here.</summary>
    protected override void OnTicketBtn()
    {
        if (TimeLeft <= TimeSpan.Zero)
            QuestPeriods.ShowTimeOver("EVENTQUEST_OPEN_TIMEOVER_TITLE", "EVENTQUEST_OPEN_TIMEOVER_MESSAGE", QueueBack);
        else if (Quest is { } quest && !MightRecoveryAP(quest.use_ap))
            Screens.Overlay(
                ViewId.TicketPopup,
                new TicketPopup.TakeOverParameter(() => OnTicketAgreeBtn(quest), quest.use_ap)
            );
    }

    void OnTicketAgreeBtn(MasterEventQuestDataEntity quest)
    {
        User.LastPlayEventQuestID = quest.id;
        Screens.Overlay(
            ViewId.TicketResultPopup,
            new TicketResultPopup.TakeOverParam(quest.id, quest.use_ap, new EventQuestTicketTitleBuilder(quest.id))
        );
    }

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

    /// <summary>The quest after the latest one cleared in this event, or the latest when none follows; after a new clear the map opens there.</summary>
    void FindLatestQuest()
    {
        if (Master.GetEventQuestData(UserQuestDataService.MakeEventQuestID(m_eventId, 1, 1)) is not { } first)
            return;
        // Only this event's records count, and its next row must be of this event too: the records and rows of
        // other events would otherwise carry the map into them.
        var cleared = Progress
            .UserEventQuestDatas.Where(record =>
                record.IsClear && Master.GetEventQuestData(record.quest_event_id)?.event_id == m_eventId
            )
            .Select(record => record.quest_event_id)
            .DefaultIfEmpty(first.id)
            .Max();
        var latest = cleared;
        if (
            Progress.IsEventQuestClear(cleared)
            && Master.GetNextEventQuestData(cleared) is { } next
            && next.event_id == m_eventId
        )
            latest = next.id;
        if (Master.GetEventQuestData(latest) is not { } row)
            return;
        (m_latestQuestID, m_currentQuestID, m_latestChapterId, m_currentChapterId) = (
            row.id,
            row.id,
            row.chapter_id,
            row.chapter_id
        );
        var played = User.LastPlayEventQuestID;
        if (
            played != 0
            && played != cleared
            && Master.GetEventQuestData(played) is { } last
            && last.event_id == m_eventId
        )
            (m_currentQuestID, m_currentChapterId) = (last.id, last.chapter_id);
    }

    void ChangeChapter(int chapter)
    {
        m_currentChapterId = chapter;
        m_builder.Snap(m_currentChapterId - 1, glide: true);
        m_currentQuestID = Math.Min(
            UserQuestDataService.MakeEventQuestID(m_eventId, m_currentChapterId, END_EPISODE_NUM),
            m_latestQuestID
        );
        // A chapter of fewer than eight quests opens on its last one.
        if (Quest is null && Master.GetEventQuestDatas(m_eventId, m_currentChapterId) is [.., var last])
            m_currentQuestID = Math.Min(last.id, m_latestQuestID);
        UpdateTransitionChapterBtn();
        UpdateChapterModules();
        m_EpisodeInfo.ShowQuestDetail();
    }

    void UpdateTransitionChapterBtn()
    {
        var previous = m_currentChapterId >= 2 && m_latestChapterId >= m_currentChapterId - 1;
        var next = m_latestChapterId >= m_currentChapterId + 1;
        m_chapterArrows.Show(previous, next);
        m_chapterTitle.Text = Master.GetEventQuestMainData(m_eventId, m_currentChapterId)?.title ?? "";
    }

    void UpdateChapterModules()
    {
        if (m_currentChapterModule is not null)
            m_currentChapterModule.OnClick = null;
        for (var chapter = 1; chapter <= m_latestChapterId; chapter++)
        {
            if (m_builder.GetModuleParts(chapter - 1) is not { } page)
                continue;
            page.Object.SetActive(true);
            if (chapter != m_currentChapterId)
                page.Select(ChapterModulePartsBase.NoSelection, TransitionCompleted);
        }
        m_currentChapterModule = m_builder.GetModuleParts(m_currentChapterId - 1);
        if (m_currentChapterModule is null)
            return;
        m_currentChapterModule.OnClick = OnSelectEpisode;
        m_currentChapterModule.Select(
            UserQuestDataService.QuestIDToEventQuestEpisodeNo(m_currentQuestID) - 1,
            TransitionCompleted
        );
    }

    void OnSelectEpisode(int episode)
    {
        var id = UserQuestDataService.MakeEventQuestID(m_eventId, m_currentChapterId, episode);
        if (id == m_currentQuestID || Master.GetEventQuestData(id) is null)
            return;
        m_currentQuestID = id;
        m_EpisodeInfo.ShowQuestDetail();
    }

    void LoadPicture(MasterEventQuestMainDataEntity chapter, string name, Image image) =>
        ResourceManager.Instance.LoadTextureEventQuestAreaMap(chapter, name, resource =>
        {
            if (IsDestroyed)
            {
                resource.Release();
                return;
            }
            m_resourceBoss.Add(resource);
            QuestPictures.Show(image, resource);
            if (image.Texture is null)
                return;
            if (image == m_imageBoss)
            {
                FrameIllustration();
                return;
            }
            image.SetNativeSize();
            if (image.NativeSize.Y > BannerHeight)
                image.Object.Size(image.NativeSize * (BannerHeight / image.NativeSize.Y));
            image.Object.SetActive(true);
        });

    /// <summary>
    /// The event's picture stands in the kit's frame at its own size, as wide as the room between the event's panel and
    /// the episode panel leaves it: a wider one is cropped at its left, keeping the side where its chimera stands.
    /// </summary>
    void FrameIllustration()
    {
        var frame = m_imageBoss.Object.Parent!;
        var framed = m_imageBoss.NativeSize + new Vector2(2 * FrameEdge);
        frame.Size(MathF.Min(framed.X, IllustrationRoom), framed.Y);
        frame.SetActive(true);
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
            if (!icon.IsLoadComplete)
                icon.LoadIcon(type, id);
            icon.Num = UserItemDataService.Instance.GetItemCount(id, true);
        }
    }

    /// <summary>The event's banner with the panel under it.</summary>
    public SceneObject BannerColumn => m_imageLogo.Object.Parent!;

    /// <summary>
    /// The event's banner, and the raid boss's icon beside it, stand under the beginner strip, which hangs from the header
    /// beside the side menu; the banner is drawn no higher than leaves the panel under it clear of the chapter strip's
    /// badges.
    /// </summary>
    const float BannerTop = 156;

    /// <summary>The height at which the event's logo is drawn.</summary>
    public const float BannerHeight = 116;

    /// <summary>The left of the event's panel, and its width.</summary>
    const float ColumnLeft = 24,
        ColumnWidth = 520;

    /// <summary>Where the event's picture ends on the right: a gap short of the episode panel.</summary>
    static float IllustrationRight => QuestEpisodeInfoParts.PanelLeft - Theme.Gap;

    /// <summary>The widest that the event's picture stands: from a gap past the event's panel to its right end.</summary>
    static float IllustrationRoom => IllustrationRight - (ColumnLeft + ColumnWidth + Theme.Gap);

    /// <summary>The kit's frame round a picture, by which its art is inset.</summary>
    const float FrameEdge = 1;

    /// <summary>How far below the screen's top the event's picture stands: its frame's foot clear of the chapter strip.</summary>
    const float IllustrationTop = 296 - 2 * FrameEdge;

    [ViewTemplate(ViewId.EventQuestAreaMap)]
    static void Build(SceneObject root, EventQuestAreaMapView view)
    {
        view.TitleLabel = "QUEST_TOP_EVENT";
        // The event's picture comes in at its own size and grows leftwards from a gap short of the episode panel, so
        // that the panel never covers its chimera, as far as a gap short of the event's panel.
        var illustration = Kit.Card(out view.m_imageBoss)
            .Named("Illustration")
            .At(Anchor.TopRight, IllustrationRight - Display.ReferenceWidth, -IllustrationTop)
            .Hidden();
        view.m_imageBoss.Object.Cover(Anchor.Right);
        root.Children(
            EventQuestAreaMapStage.Draft(out view.m_stage),
            illustration,
            Kit.Column(
                    12,
                    Kit.Image(out view.m_imageLogo).Hidden(),
                    Kit.Panel(
                            Kit.Heading(out view.m_chapterTitle),
                            Kit.Stat("QUEST_TIME_LEFT", out view.m_textEventQuestPeriod),
                            // The event's items at the kit's size, whose count has room for "x2,000" at the least
                            // size that reads at 4:3; the button takes what the panel has left, room enough for its
                            // words on one line.
                            Kit.Row(
                                12,
                                [
                                    .. Kit.Repeat(2, out view.m_itemLoader, _ => Kit.ItemIcon(out ItemLoader _)),
                                    Kit.Button("EVENT_QUEST_INFORMATION_TITLE", view.OnClickEventDetailButton)
                                        .Width(256),
                                ]
                            )
                        )
                        .Width(ColumnWidth)
                )
                .At(Anchor.TopLeft, ColumnLeft, -BannerTop),
            ChapterStrip(
                EventQuestChapterModuleBuilder.Draft(out view.m_builder, out view.m_snapSelecter),
                view.OnPrevChapter,
                view.OnNextChapter,
                out view.m_chapterArrows
            ),
            RaidIcon(view).At(Anchor.TopLeft, 560, -BannerTop),
            Kit.Layer().As(out view.m_EpisodeInfoPos)
        );
    }
}
