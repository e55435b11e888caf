namespace TideLark.Quests;

/// <summary>What every quest map has: a stage behind, the episode panel with its four buttons, and the raid boss icon.</summary>
public abstract class QuestAreaMapBase : TLBaseView
{
    protected readonly TransitionLauncher m_transitionLauncher = new();

    /// <summary>The way to a raid that a quest turned up; a map may have none.</summary>
    protected RaidBossIcon? m_RaidBossIcon;
    protected QuestAreaMapStageBase? m_stage;
    protected QuestEpisodeInfoParts m_EpisodeInfo = null!;

    [Wired]
    protected SceneObject m_EpisodeInfoPos = null!;

    public QuestAreaMapStageBase? StageObject => m_stage;
    static string m_EpisodeInfoPref => nameof(QuestEpisodeInfoParts);
    protected static UserDataService User => UserDataService.Instance;
    protected static UserQuestDataService Progress => UserQuestDataService.Instance;
    protected static MasterQuestDataService Master => MasterQuestDataService.Instance;

    public override void NoticeTransitionProcessingStart()
    {
        base.NoticeTransitionProcessingStart();
        m_transitionLauncher.OutFocus();
    }

    public override void NoticeTransitionProcessingEnd()
    {
        base.NoticeTransitionProcessingEnd();
        m_transitionLauncher.InFocus();
    }

    public void GoToRaid() => Screens.LoadSceneAsync(SceneId.RaidTop);

    protected abstract void OnUpdateEpisodeInfo(QuestEpisodeInfoParts panel);
    protected abstract QuestTicketButton.ViewState CheckTicketButtonState();
    protected abstract void OnTicketBtn();
    protected abstract void OnDropInfoBtn();
    protected abstract void OnEnemyInfoBtn();
    protected abstract void OnQuestStartBtn();

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle | CommonFrameUI.Parts.HeaderCommon;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        LoadEpisodeinfoPart();
        if (m_takeOverParam is TakeOverParam param)
            m_stage?.Init(param.QuestID);
        m_EpisodeInfo.OnTicket += OnTicketBtn;
        m_EpisodeInfo.OnDropInfo += OnDropInfoBtn;
        m_EpisodeInfo.OnEnemyInfo += OnEnemyInfoBtn;
        m_EpisodeInfo.OnQuestStart += OnQuestStartBtn;
        m_EpisodeInfo.CheckTicketButtonState = CheckTicketButtonState;
        m_EpisodeInfo.OnUpdateEpisodeInfo = OnUpdateEpisodeInfo;
        if (m_RaidBossIcon is { } icon && MasterUnlockDataService.Instance.IsUnlockedRaid())
            icon.SetState(RaidIconState(BadgeManager.Instance));
        yield return Wait.Frame;
        // The map opens knowing its notices, so that one it has to tell of comes as it opens, before it looks ready.
        yield return Wait.Until(() => !UserMissionDataService.Instance.IsLoading);
    }

    static RaidBossIcon.State RaidIconState(BadgeManager badges) =>
        !badges.RaidVisible ? RaidBossIcon.State.Hide
        : badges.RaidFoundVisible ? RaidBossIcon.State.New
        : badges.RaidNotEntryVisible ? RaidBossIcon.State.Normal
        : RaidBossIcon.State.Hide;

    /// <summary>The chapter pager between its previous and next arrows, along the foot of a map.</summary>
    protected static SceneObject ChapterStrip(
        SceneObject pager,
        Action previous,
        Action next,
        out ChapterArrows arrows
    ) => ChapterArrows.Draft(pager, previous, next, out arrows).Size(832, 184).At(Anchor.BottomLeft, 0, 8);

    /// <summary>The raid icon of a map's template; it stays hidden until the map finds raids open.</summary>
    protected static SceneObject RaidIcon(QuestAreaMapBase view) =>
        Templates
            .Draft(out RaidBossIcon icon)
            .Named(nameof(RaidBossIcon))
            .OnClick(view.GoToRaid)
            .Set<RaidBossIcon>(made =>
            {
                made.SetState(RaidBossIcon.State.Hide);
                view.m_RaidBossIcon = made;
            });

    protected override IEnumerator<Wait> OnReInitialize(TransitionParameter request)
    {
        m_EpisodeInfo.OnRefresh();
        return base.OnReInitialize(request);
    }

    /// <summary>Offers a refill when stamina is short, in which case the caller stops.</summary>
    protected static bool MightRecoveryAP(int needed)
    {
        if (User.Ap >= needed)
            return false;
        Screens.Overlay(ViewId.StaminaRecoveryPopup);
        return true;
    }

    protected static void PlayStageSelectMusic() =>
        SoundManager.Instance.Play(
            SoundConfig.SoundType.BGM,
            SoundConfig.GetBGMCueName(SoundConfig.BGMType.StageSelect)
        );

    /// <summary>A ticket skips a quest that was cleared with every star.</summary>
    protected static QuestTicketButton.ViewState TicketStateOf(int questId) =>
        Progress.GetQuestUserData(questId) switch
        {
            { IsClear: false } => QuestTicketButton.ViewState.disable,
            _ when User.QuestTicket < 1 => QuestTicketButton.ViewState.noticket,
            { IsStarMax: true } => QuestTicketButton.ViewState.enable,
            _ => QuestTicketButton.ViewState.disable,
        };

    protected static void PlayHomeMusic() =>
        SoundManager.Instance.Play(SoundConfig.SoundType.BGM, SoundManager.Instance.GetHomeBGMCueName());

    /// <summary>Leaves the map once the popup above it has closed.</summary>
    protected void QueueBack() => m_transitionLauncher.Regist(_ => Screens.Back());

    void LoadEpisodeinfoPart()
    {
        m_EpisodeInfo = Templates.Instantiate<QuestEpisodeInfoParts>(m_EpisodeInfoPref, m_EpisodeInfoPos);
        m_EpisodeInfo.InitMission(m_transitionLauncher);
        m_EpisodeInfo.UpdateMission();
    }

    /// <summary>The quest to show; for the event map, the event.</summary>
    public sealed record TakeOverParam(int QuestID) : ITransitionTakeOverParameter;
}
