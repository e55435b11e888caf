namespace TideLark.Quests;

/// <summary>The map of one open group of SP quests.</summary>
public sealed class SPQuestAreaMapView : QuestAreaMapBase
{
    const int ReminiscenceType = 20;
    static readonly Vector2 IllustrationSize = new(480, 320);

    /// <summary>
    /// The picture stands in the middle of the room between the title panel and the episode panel, at a scale that
    /// keeps it below the side menu that hangs beside the panel at 16:9 and above the difficulty buttons' tags.
    /// </summary>
    const float IllustrationScale = 0.8f,
        IllustrationFoot = MenuFoot + MenuHeight + 14;

    static float IllustrationLeft =>
        (TitleLeft + TitleWidth + QuestEpisodeInfoParts.PanelLeft - IllustrationSize.X * IllustrationScale) / 2;

    const float TitleLeft = 24,
        TitleWidth = 380,
        MenuFoot = 8,
        MenuHeight = 176;
    int m_currentTypeID,
        m_currentStageID,
        m_currentSelect = 1;

    QuestSelectMenuParts? m_menu;
    QuestLayoutType m_layoutType;

    [Wired]
    SceneObject m_menuParent = null!;

    [Wired]
    EnemySpriteLoader m_spriteLoaderIllust = null!;

    [Wired]
    Image m_enemyImage = null!;

    [Wired]
    CommonTextUI m_titleText = null!,
        m_englishTitleText = null!,
        m_remainingTime = null!;

    [Wired]
    SceneObject m_titlePanel = null!,
        m_reminiscenceEffect = null!,
        m_usingKey = null!;

    /// <summary>The group's titles and time left, at the top left.</summary>
    public SceneObject TitlePanel => m_titlePanel;

    static string m_titlePref => nameof(SPQuestExproreTitle);
    static string m_difficultyMenuPref => QuestSelectMenuParts.DifficultyTemplate;
    static string m_levelMenuPref => QuestSelectMenuParts.LevelTemplate;
    static TimeSpan TimeLeft => QuestPeriods.Left(Progress.GetSPQuestLimitTime());
    int CurrentQuestID => UserQuestDataService.MakeSPQuestID(m_currentTypeID, m_currentStageID, m_currentSelect);
    MasterSPQuestMainDataEntity Group => Master.GetSPQuestMainData(CurrentQuestID);
    MasterSPQuestDataEntity Quest => Master.GetSPQuestData(m_currentTypeID, m_currentStageID, m_currentSelect);

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<SPQuestParam>();
        (m_currentTypeID, m_currentStageID) = (param.TypeID, param.StageID);
        PlayHomeMusic();
        m_layoutType = (QuestLayoutType)Group.layout;
        m_spriteLoaderIllust.Load(Group.stage_illust, () => m_enemyImage.SetNativeSize());
        (m_englishTitleText.Text, m_titleText.Text) = (Group.title_1, Group.title_2);
        m_reminiscenceEffect.SetActive(m_currentTypeID == ReminiscenceType);
        m_usingKey.SetActive(param.IsUseKey);
        return base.OnInitialize(request);
    }

    protected override IEnumerator<Wait> OnTransitionInWaiting()
    {
        m_EpisodeInfo.CheckTicketButtonState = CheckTicketButtonState;
        m_EpisodeInfo.OnUpdateEpisodeInfo = OnUpdateEpisodeInfo;
        SetupBtns();
        m_EpisodeInfo.MissionClearNotification();
        return base.OnTransitionInWaiting();
    }

    void SetupBtns() => SetupMenu(m_layoutType == QuestLayoutType.Level ? m_levelMenuPref : m_difficultyMenuPref);

    /// <summary>Filling the menu chooses its default difficulty, which shows it in the panel.</summary>
    void SetupMenu(string template)
    {
        m_menu = Templates.Instantiate<QuestSelectMenuParts>(template, m_menuParent);
        var rows = Master.GetSPQuestDatas(m_currentTypeID, m_currentStageID);
        m_menu.SetLayoutType(m_layoutType);
        m_menu.CreateButtons(rows.Count);
        m_menu.OnClick += OnBtnSelected;
        m_menu.SetParams(QuestType.SP, m_currentTypeID, m_currentStageID);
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
        panel.SetGoBtnState(
            Progress.IsSPQuestOpen(CurrentQuestID),
            MasterUnlockDataService
                .Instance.UnlockConditionForSpQuestType(
                    (MasterUnlockDataService.SpQuestType)UserQuestDataService.QuestIDToSPQuestTypeID(CurrentQuestID),
                    UserQuestDataService.QuestIDToSPQuestDifficulty(CurrentQuestID)
                )
                ?.str_condition
                ?? ""
        );
        panel.OnRefresh();
    }

    protected override QuestTicketButton.ViewState CheckTicketButtonState() => TicketStateOf(CurrentQuestID);

    /// <summary>
    /// Opens the results at once, with no question first. Short of stamina, the first run could not be made, and the
    /// results would open empty and say nothing, so the refill is offered instead, as the other maps do.
    /// </summary>
    protected override void OnTicketBtn()
    {
        if (MightRecoveryAP(Quest.use_ap))
            return;
        Screens.Overlay(
            ViewId.TicketResultPopup,
            new TicketResultPopup.TakeOverParam(
                CurrentQuestID,
                Quest.use_ap,
                new SPQuestTicketTitleBuilder(CurrentQuestID, m_titlePref)
            )
        );
    }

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
    }

    [ViewTemplate(ViewId.SPQuestAreaMap)]
    static void Build(SceneObject root, SPQuestAreaMapView view)
    {
        view.TitleLabel = "QUEST_TOP_SP";
        root.Children(
            QuestAreaMapBackdrop.Draft(out view.m_stage, QuestType.SP),
            // The picture keeps its own size, scaled to the room between the title and the episode panel, and stands
            // on the difficulty buttons' tags, below the side menu that hangs beside the panel at 16:9.
            Kit.Group(
                    Kit.Light(Theme.Jewel, 520).Pulsing().At(Anchor.Center).As(out view.m_reminiscenceEffect),
                    Kit.Image(out view.m_enemyImage)
                        .Size(IllustrationSize)
                        .With(out view.m_spriteLoaderIllust, loader => loader.Target = view.m_enemyImage),
                    Kit.Image(Skins.Frame).Tint(Theme.Brass).Size(IllustrationSize + new Vector2(4))
                )
                .Size(IllustrationSize)
                .Named("Illustration")
                .At(Anchor.BottomLeft, IllustrationLeft, IllustrationFoot)
                .Scaled(IllustrationScale),
            // The titles and the raid boss's icon stand under the band where the beginner strip hangs from the header,
            // left of the picture.
            Kit.Column(
                    Theme.SmallGap,
                    Kit.Panel(
                            Kit.Caption(out view.m_englishTitleText),
                            Kit.Heading(out view.m_titleText),
                            Kit.Stat("QUEST_TIME_LEFT", out view.m_remainingTime),
                            Kit.Icon(Glyph.Key, 32, Theme.Brass).As(out view.m_usingKey)
                        )
                        .Width(TitleWidth)
                        .As(out view.m_titlePanel),
                    RaidIcon(view)
                )
                .At(Anchor.TopLeft, TitleLeft, -(QuestEpisodeInfoParts.NoticeFoot + Theme.SmallGap)),
            Kit.Group().Size(820, MenuHeight).At(Anchor.BottomLeft, 8, MenuFoot).As(out view.m_menuParent),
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
