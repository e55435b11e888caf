namespace TideLark.Quests;

/// <summary>The panel that describes the chosen quest. Its map fills it and hears its buttons.</summary>
public sealed partial class QuestEpisodeInfoParts : Component
{
    const string EPISODEINFO_SHOWTRIGER = "Show";
    const string FRIEND_RESTRICTIONS = "FRIEND_RESTRICTIONS";
    readonly string[] m_difficultyLabels =
    [
        "",
        "QUEST_DIFFICULTY_EASY",
        "QUEST_DIFFICULTY_NORMAL",
        "QUEST_DIFFICULTY_HARD",
        "QUEST_DIFFICULTY_EXPERT",
        "QUEST_DIFFICULTY_MASTER",
    ];
    PopupType m_currentTitleState;
    QuestLayoutType m_layoutType;
    HomeUIButton? m_homeUIButton;

    [Wired]
    ThumbnailsLoader m_rewardThumbnail = null!,
        m_enemyThumbnail = null!;

    [Wired]
    CommonTextUI m_Title = null!,
        m_Description = null!;

    [Wired]
    StaminaText m_Stamina = null!;

    [Wired]
    Stars m_questStars = null!;

    [Wired]
    QuestTicketButton m_questTicketButton = null!;

    [Wired]
    CommonButtonUI m_goButton = null!;

    [Wired]
    AlphaGroup m_actInfoCanvasGroup = null!;

    [Wired]
    SceneObject m_firstReward = null!,
        m_friendRestrictionsText = null!,
        m_completeImage = null!,
        m_loopMark = null!,
        m_missionTransform = null!;

    [Wired]
    Animator EpisodeInfoAnim = null!;

    public event Action? OnTicket,
        OnDropInfo,
        OnEnemyInfo,
        OnQuestStart;

    public enum PopupType
    {
        Episode,
        Level,
        Difficulty,
    }

    public Func<QuestTicketButton.ViewState>? CheckTicketButtonState { get; set; }
    public Action<QuestEpisodeInfoParts>? OnUpdateEpisodeInfo { get; set; }

    public void InitMission(TransitionLauncher launcher)
    {
        if (QuestAreaMapView.IsTutorial)
            return;
        m_homeUIButton = Templates.Instantiate<HomeUIButton>(m_missionTransform);
        m_homeUIButton.InitMission(launcher);
        m_homeUIButton.PenguinPremierDisplay = false;
        BadgeManager.Instance.UpdateState();
    }

    public void UpdateMission() => m_homeUIButton?.UpdateMissionState();

    public void MissionClearNotification()
    {
        if (m_homeUIButton is not null)
            StartTask(m_homeUIButton.MissionClearNotification());
    }

    public void ShowQuestDetail()
    {
        EpisodeInfoAnim.SetTrigger(EPISODEINFO_SHOWTRIGER);
        m_actInfoCanvasGroup.CatchesTaps = false;
    }

    /// <summary>Called by the show clip while the contents are faded out.</summary>
    public void OnUpdateQuestDetail()
    {
        OnUpdateEpisodeInfo?.Invoke(this);
        m_actInfoCanvasGroup.CatchesTaps = true;
    }

    public void OnRefresh()
    {
        m_questTicketButton.OnCheckButtonState = CheckTicketButtonState;
        m_questTicketButton.OnRefresh();
    }

    public void SetQuestID(int questId)
    {
        if (
            MasterQuestDataService.Instance.GetQuestMaster(questId) is not { } master
            || master.GetQuestData(questId) is not { } quest
        )
            return;
        var (enemies, record) = (
            master.GetEnemyDatas(questId),
            UserQuestDataService.Instance.GetQuestUserData(questId)
        );
        SetAP(quest.UseAp);
        SetEnemy(
            enemies.Find(row => row.IsBoss != 0),
            [.. enemies.Where(row => row.IsBoss == 0).Select(row => row.EnemyId).Distinct()]
        );
        SetDrop(master.GetFirstRewardData(questId), master.GetResultDatas(questId));
        SetFriendRestrictionsText(quest.FriendGrade != 0);
        SetStar(record?.MaxStar ?? 0);
        SetObtain(record is { IsClear: true });
    }

    public void SetAP(int ap) => m_Stamina.SetAP(ap);

    public void SetEnemy(IMasterQuestEnemyDataEntity? boss, IReadOnlyList<int> enemyIds)
    {
        m_enemyThumbnail.LoadBoss(boss?.EnemyId ?? 0);
        m_enemyThumbnail.LoadEnemies(enemyIds);
    }

    public void SetDrop(IMasterCommonQuestResultData? first, List<IMasterQuestResultDataEntity> drops)
    {
        m_rewardThumbnail.LoadFirstReward(first);
        m_rewardThumbnail.LoadRewards(drops);
    }

    public void SetFriendRestrictionsText(bool shown) => m_friendRestrictionsText.SetActive(shown);

    public void SetStar(int count) => m_questStars.SetStar(count);

    public void SetObtain(bool obtained) => m_firstReward.SetActive(obtained);

    public void SetState(PopupType type) => m_currentTitleState = type;

    public void SetLayoutType(QuestLayoutType layout)
    {
        m_layoutType = layout;
        SetState(
            layout switch
            {
                QuestLayoutType.Episode => PopupType.Episode,
                QuestLayoutType.Level => PopupType.Level,
                _ => PopupType.Difficulty,
            }
        );
    }

    public void SetTitle(int number)
    {
        var label = number + (m_layoutType == QuestLayoutType.DifficultyStartNormal ? 1 : 0);
        if (m_currentTitleState != PopupType.Difficulty)
            m_Title.Text = QuestTexts.Of(
                m_currentTitleState == PopupType.Episode
                    ? "QUEST_EPISODE_INFO_TITLE_EPISODE"
                    : "QUEST_EPISODE_INFO_TITLE_LEVEL",
                number
            );
        else if (label < m_difficultyLabels.Length)
            m_Title.LabelId = m_difficultyLabels[label];
    }

    public void SetDescription(string text) => m_Description.Text = text;

    /// <summary>The skip button is there only where searching is permitted.</summary>
    public void SetStartPartsState(bool searchPermitted) => m_questTicketButton.Object.SetActive(searchPermitted);

    public void SetGoBtnState(bool enabled) => m_goButton.Interactable = enabled;

    public void SetFloorNo(int floor) => m_Title.Text = QuestTexts.Of("QUEST_TOWER_FLOOR", floor);

    public void SetTowerMode(bool isLoopFloor, bool showComplete)
    {
        SetStartPartsState(isLoopFloor);
        SetDescription("");
        m_loopMark.SetActive(isLoopFloor);
        m_completeImage.SetActive(showComplete);
    }

    public void OnTicketBtn() => OnTicket?.Invoke();

    public void OnDropInfoBtn() => OnDropInfo?.Invoke();

    public void OnEnemyInfoBtn() => OnEnemyInfo?.Invoke();

    public void OnGoBtn() => OnQuestStart?.Invoke();

    protected override void Destroyed() => BadgeManager.Instance.OrNull()?.RemoveQuestBadge();
}
