namespace TideLark.Quests;

/// <summary>The map of one open group of SP quests.</summary>
public sealed class SPQuestAreaMapView : QuestAreaMapBase
{
    const int ReminiscenceType = 20;
    int m_currentTypeID,
        m_currentStageID,
        m_currentSelect = 1;

    [Wired]
    QuestSelectMenuParts m_menu = null!;

    [Wired]
    PictureLoader m_spriteLoaderIllust = null!;

    [Wired]
    CommonTextUI m_titleText = null!,
        m_englishTitleText = null!,
        m_remainingTime = null!;

    [Wired]
    SceneObject m_reminiscenceEffect = null!,
        m_usingKey = null!;

    static TimeSpan TimeLeft => QuestPeriods.Left(Progress.GetSPQuestLimitTime());
    int CurrentQuestID => UserQuestDataService.MakeSPQuestID(m_currentTypeID, m_currentStageID, m_currentSelect);
    MasterSPQuestMainDataEntity Group => Master.GetSPQuestMainData(CurrentQuestID);
    MasterSPQuestDataEntity Quest => Master.GetSPQuestData(m_currentTypeID, m_currentStageID, m_currentSelect);

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<SPQuestParam>();
        (m_currentTypeID, m_currentStageID) = (param.TypeID, param.StageID);
        PlayHomeMusic();
        m_spriteLoaderIllust.Load(SpriteLoaderEx.ResourceType.Thumbnail_QuestSpEnemyBoss, Group.stage_illust);
        (m_englishTitleText.Text, m_titleText.Text) = (Group.title_1, Group.title_2);
        m_reminiscenceEffect.SetActive(m_currentTypeID == ReminiscenceType);
        m_usingKey.SetActive(param.IsUseKey);
        m_menu.CreateButtons(Master.GetSPQuestDatas(m_currentTypeID, m_currentStageID).Count);
        m_menu.OnClick = OnBtnSelected;
        return base.OnInitialize(request);
    }

    protected override IEnumerator<Wait> OnTransitionInWaiting()
    {
        var rows = Master.GetSPQuestDatas(m_currentTypeID, m_currentStageID);
        m_menu.SetParams(QuestType.SP, m_currentTypeID, m_currentStageID);
        m_menu.OnClickButton(
            Math.Max(0, rows.FindLastIndex(row => Progress.IsSPQuestOpen(row.id) && Progress.IsSPQuestPlayed(row.id)))
        );
        m_menu.Object.SetActive(rows.Count > 1);
        m_EpisodeInfo.MissionClearNotification();
        return base.OnTransitionInWaiting();
    }

    protected override void OnUpdate(float deltaTime) =>
        m_remainingTime.Text = DateTimeUtility.GetDateTimeFormatString(TimeLeft);

    protected override void OnUpdateEpisodeInfo(QuestEpisodeInfoParts panel)
    {
        panel.SetQuestID(CurrentQuestID);
        panel.SetLayoutType((QuestLayoutType)Group.layout);
        panel.SetStartPartsState(Group.search_permit != 0);
        panel.SetTitle(Quest.difficulty);
        panel.SetDescription(Quest.str_desc);
        panel.SetGoBtnState(Progress.IsSPQuestOpen(CurrentQuestID));
        panel.OnRefresh();
    }

    protected override QuestTicketButton.ViewState CheckTicketButtonState() => TicketStateOf(CurrentQuestID);

    protected override void OnTicketBtn() =>
        Screens.Overlay(
            ViewId.TicketResultPopup,
            new TicketResultPopup.TakeOverParam(
                CurrentQuestID,
                Quest.use_ap,
                new SPQuestTicketTitleBuilder(CurrentQuestID)
            )
        );

    protected override void OnDropInfoBtn() => RewardInfoPopup.Show(TransitionType.Overlay, CurrentQuestID);

    protected override void OnEnemyInfoBtn() => EnemyInfoPopup.Show(TransitionType.Overlay, CurrentQuestID);

    protected override void OnQuestStartBtn()
    {
        if (TimeLeft <= TimeSpan.Zero)
            QuestPeriods.ShowTimeOver("SPQUEST_OPEN_TIMEOVER_TITLE", "SPQUEST_OPEN_TIMEOVER_MESSAGE", QueueBack);
        else if (!MightRecoveryAP(Quest.use_ap))
            Screens.LoadSceneAsync(SceneId.QuestDeckEdit, new QuestDeckEditView.TakeOverParamSPQuest(Quest));
    }

    void OnBtnSelected(int difficulty)
    {
        m_currentSelect = difficulty;
        m_EpisodeInfo.ShowQuestDetail();
        var unlocks = MasterUnlockDataService.Instance;
        if (
            unlocks.UnlockConditionForSpQuestType((MasterUnlockDataService.SpQuestType)m_currentTypeID, difficulty)
                is { } gate
            && !unlocks.IsUnlocked(gate)
        )
            Screens.ShowToastNotify(gate.str_condition);
    }

    [ViewTemplate(ViewId.SPQuestAreaMap)]
    static void Build(SceneObject root, SPQuestAreaMapView view)
    {
        view.TitleLabel = "QUEST_TOP_SP";
        root.Children(
            QuestAreaMapBackdrop.Draft(out view.m_stage, QuestType.SP),
            Kit.Light(Theme.Jewel, 520).Pulsing().At(-80, 10).As(out view.m_reminiscenceEffect),
            Kit.FramedPicture(out view.m_spriteLoaderIllust, Theme.Brass).Size(390, 260).At(-20, -10),
            Kit.Panel(
                    Kit.Caption(out view.m_englishTitleText),
                    Kit.Heading(out view.m_titleText),
                    Kit.Stat("QUEST_TIME_LEFT", out view.m_remainingTime),
                    Kit.Icon(Glyph.Key, 32, Theme.Brass).As(out view.m_usingKey)
                )
                .Width(380)
                .At(Anchor.TopLeft, 24, -88),
            Kit.Row(8).Size(820, 176).At(Anchor.BottomLeft, 8, 8).With(out view.m_menu),
            Kit.Layer().As(out view.m_EpisodeInfoPos)
        );
    }

    /// <summary>The group to show. Making one records when its period ends.</summary>
    public sealed class SPQuestParam : ITransitionTakeOverParameter
    {
        public SPQuestParam(int typeId, int stageId, bool isUseKey, DateTime limitTime)
        {
            (TypeID, StageID, IsUseKey) = (typeId, stageId, isUseKey);
            if (limitTime != DateTime.MinValue)
                UserQuestDataService.Instance.SetSPQuestLimitTime(limitTime);
        }

        public int TypeID { get; }
        public int StageID { get; }
        public bool IsUseKey { get; }
    }
}
