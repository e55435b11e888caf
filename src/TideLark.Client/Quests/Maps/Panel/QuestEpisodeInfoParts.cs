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
    bool m_isNoticeOverPanel;
    Vector2? m_noticeAt;
    bool m_isFriendRestricted;

    /// <summary>The height that the side menu was last placed for; the screen's shape decides where it hangs.</summary>
    float m_placedForHeight = float.NaN;

    bool m_isTowerFloor;

    /// <summary>Whether the panel's top holds the band under the title, as it last laid it out.</summary>
    bool m_hasBand = true;

    [Wired]
    ThumbnailsLoader m_rewardThumbnail = null!,
        m_enemyThumbnail = null!;

    [Wired]
    CommonTextUI m_Title = null!,
        m_Difficulty = null!,
        m_Description = null!;

    [Wired]
    StaminaText m_Stamina = null!;

    [Wired]
    CommonTextUI m_startLockedReason = null!;

    [Wired]
    Stars m_questStars = null!,
        m_towerStars = null!;

    [Wired]
    QuestTicketButton m_questTicketButton = null!;

    [Wired]
    QuestGoButton m_enableGoButton1 = null!,
        m_enableGoButton2 = null!;

    [Wired]
    SpriteSwap m_firstReward = null!,
        m_towerImage = null!;

    [Wired]
    Image[] m_floorNumbers = [];

    [Wired]
    SpriteImageList m_floorNumberImageList = null!;

    [Wired]
    AlphaGroup m_actInfoCanvasGroup = null!;

    [Wired]
    SceneObject m_ActInfo1 = null!,
        m_ActInfo2 = null!,
        m_descriptionTitle = null!,
        m_descriptionDetail = null!,
        m_friendRestrictionsText = null!,
        m_completeImage = null!,
        m_enemyDetails = null!,
        m_towerHeading = null!,
        m_missionTransform = null!,
        m_panel = null!,
        m_titleObject = null!;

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
        m_homeUIButton.MissionStripOpensItself = false;
        BadgeManager.Instance.UpdateState();
    }

    /// <summary>
    /// The tower's floors reach up to the header, where the beginner strip hangs on the other maps: there it lies
    /// over the panel's empty band under the floor title instead.
    /// </summary>
    /// <summary>Whether the panel keeps the band at its top, which a tower floor gives up unless the notice or the tag lies on it.</summary>
    /// <remarks>Only a tower floor's description is hidden; its band stays for the complete tag, or for the notice.</remarks>
    public bool HasBand => !m_isTowerFloor || m_completeImage.ActiveSelf || ShowsNotice;

    /// <summary>The tag that a cleared tower floor shows in the band.</summary>
    public SceneObject CompleteTag => m_completeImage;

    /// <summary>Whether the beginner notice is open over the panel's band.</summary>
    public bool ShowsNotice => m_isNoticeOverPanel && m_homeUIButton?.MissionStrip.ActiveInHierarchy == true;

    public void PlaceMissionNoticeOverPanel()
    {
        m_isNoticeOverPanel = true;
        m_placedForHeight = float.NaN;
    }

    /// <summary>
    /// Stands the beginner strip with its top left at a place of the screen, in units from the screen's top left, where a
    /// map's titles and buttons leave it room.
    /// </summary>
    public void PlaceMissionNoticeAt(Vector2 topLeft)
    {
        m_noticeAt = topLeft;
        m_placedForHeight = float.NaN;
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
        m_actInfoCanvasGroup.Interactable = false;
        m_detailWaited = 0;
    }

    /// <summary>Called by the show clip while the contents are faded out.</summary>
    public void OnUpdateQuestDetail()
    {
        m_detailWaited = null;
        OnUpdateEpisodeInfo?.Invoke(this);
        m_actInfoCanvasGroup.Interactable = true;
        if (m_turnedByItself)
        {
            m_turnedByItself = false;
            NoteButtonsChanged();
        }
    }

    /// <summary>Whether the quest being shown now was chosen by the map itself, not by the player.</summary>
    bool m_turnedByItself;

    /// <summary>
    /// Tells the panel that its map has turned it to another quest by itself, as to a newly opened chapter: Start and the
    /// other buttons now act on a quest that the player did not choose, and a press on one that comes a moment after,
    /// while the panel fades or before the new quest has stood there long enough to be seen, was aimed at the quest
    /// shown before and is not taken.
    /// </summary>
    public void NoteTurnedByItself()
    {
        m_turnedByItself = true;
        NoteButtonsChanged();
    }

    void NoteButtonsChanged()
    {
        foreach (var control in m_actInfoCanvasGroup.Object.GetAllInChildren<Control>(includeInactive: true))
            UISystem.Current.NoteChange(control);
    }

    /// <summary>The seconds the panel has played since it asked for the show clip whose changeover has not come yet.</summary>
    float? m_detailWaited;

    /// <summary>
    /// The show clip's changeover fills the panel and lets Start hear again; a clip that never reaches it, as one whose
    /// object went off while it played, would leave Start drawn ready and deaf. So once the clip should have ended, the
    /// panel fills itself. The wait counts the frames' own time, as the clip does, and not the time scale's.
    /// </summary>
    void FinishLateDetail()
    {
        if (m_detailWaited is not { } waited)
            return;
        m_detailWaited = waited += FrameClock.UnscaledDelta;
        if (waited > ShowSeconds)
            OnUpdateQuestDetail();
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

    public void SetFriendRestrictionsText(bool shown)
    {
        m_isFriendRestricted = shown;
        ShowNotesUnderStart();
    }

    public void SetStar(int count)
    {
        m_questStars.SetStar(count);
        m_towerStars.SetStar(count);
    }

    public void SetObtain(bool obtained) => m_firstReward.SetState(obtained);

    public void SetState(PopupType type)
    {
        m_currentTitleState = type;
        if (type is not (PopupType.Episode or PopupType.Level or PopupType.Difficulty))
            return;
        m_Title.Object.SetActive(type != PopupType.Difficulty);
        m_Difficulty.Object.SetActive(type == PopupType.Difficulty);
    }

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
            m_Difficulty.LabelId = m_difficultyLabels[label];
    }

    public void SetDescription(string text)
    {
        m_Description.Text = text;
        m_descriptionDetail.SetActive(text.Length > 0);
    }

    /// <summary>Where searching is permitted the action area offers the skip button beside the start.</summary>
    public void SetStartPartsState(bool searchPermitted)
    {
        m_ActInfo1.SetActive(!searchPermitted);
        m_ActInfo2.SetActive(searchPermitted);
    }

    /// <summary>The start button that the panel shows: beside the skip button or on its own.</summary>
    public SceneObject StartButton => (m_ActInfo2.ActiveSelf ? m_enableGoButton2 : m_enableGoButton1).Object;

    /// <param name="lockedReason">What the player must do first; shown under the start button while it is off.</param>
    public void SetGoBtnState(bool enabled, string lockedReason = "")
    {
        m_enableGoButton1.SetActive(enabled);
        m_enableGoButton2.SetActive(enabled);
        m_startLockedReason.Text = enabled ? "" : lockedReason;
        ShowNotesUnderStart();
    }

    /// <summary>The reason a quest cannot start takes the place of the guest note, which does not matter until it can.</summary>
    void ShowNotesUnderStart()
    {
        var isLocked = m_startLockedReason.Text.Length > 0;
        m_startLockedReason.Object.SetActive(isLocked);
        m_friendRestrictionsText.SetActive(m_isFriendRestricted && !isLocked);
    }

    /// <summary>Shows the floor from its units digit up; leading zeros, and a floor of 0, show no digit.</summary>
    public void SetFloorNo(int floor)
    {
        for (var index = m_floorNumbers.Length - 1; index >= 0; index--)
        {
            m_floorNumbers[index].Sprite = m_floorNumberImageList.Get(floor % 10);
            m_floorNumbers[index].Object.SetActive(floor > 0);
            floor /= 10;
        }
    }

    public void SetTowerMode(bool isLoopFloor, bool showComplete)
    {
        m_ActInfo1.SetActive(!isLoopFloor);
        m_ActInfo2.SetActive(isLoopFloor);
        m_towerImage.SetState(isLoopFloor);
        m_descriptionTitle.SetActive(false);
        m_descriptionDetail.SetActive(false);
        m_towerHeading.SetActive(true);
        m_questStars.Object.SetActive(false);
        m_completeImage.SetActive(showComplete);
        m_isTowerFloor = true;
    }

    public void OnTicketBtn() => OnTicket?.Invoke();

    public void OnDropInfoBtn() => OnDropInfo?.Invoke();

    public void OnEnemyInfoBtn() => OnEnemyInfo?.Invoke();

    public void OnGoBtn() => OnQuestStart?.Invoke();

    protected override void LateTick()
    {
        FinishLateDetail();
        var hasBand = HasBand;
        if (hasBand != m_hasBand)
        {
            m_hasBand = hasBand;
            PlaceTop(hasBand);
            m_placedForHeight = float.NaN;
        }
        var height = Object.Rect.Height;
        if (height == m_placedForHeight)
            return;
        m_placedForHeight = height;
        PlaceMenu(height);
    }

    protected override void Destroyed() => BadgeManager.Instance.OrNull()?.RemoveQuestBadge();
}
