namespace TideLark.Quests;

/// <summary>The tower's map: floors played from the bottom up, of which only the loop floors can be replayed.</summary>
// Pending: the scrolling background with its drone.
public sealed class QuestTowerAreaMapView : QuestAreaMapBase
{
    const string TOWERIN_VOICE_CUE_BASE = "_tower@vo_tower_in_c";
    const float ConditionSeconds = 2;
    const int FloorsInView = 6;
    readonly List<FloorButton> m_floors = [];
    int m_arrivalFloorNo,
        m_selectedFloorNo;
    MasterTowerQuestDataEntity? m_selectFloor;

    [Wired]
    ScrollView m_scllRectTower = null!;

    public int CurrentQuestID { get; private set; }
    public int CurrentAP { get; private set; }
    public int CurrentFloor { get; private set; }
    static MasterUnlockDataService Unlocks => MasterUnlockDataService.Instance;
    bool IsLoop => Progress.IsLoopableFloor(CurrentFloor);
    bool IsCleared => Progress.IsTowerClear(CurrentQuestID);

    public void SelectFloor(int floor)
    {
        if (Master.TowerQuest.GetQuestDataByFloor(floor) is not { } row)
            return;
        (CurrentFloor, CurrentAP, CurrentQuestID) = (floor, row.use_ap, row.quest_id);
        m_floors.ForEach(button => button.Select(button.Data == row));
        m_EpisodeInfo.ShowQuestDetail();
        if (Unlocks.IsUnlockedTower(floor))
            m_selectFloor = row;
        else if (Unlocks.UnlockConditionForTower(floor) is { } condition)
            Screens.ShowToastNotify(condition.str_condition, ConditionSeconds);
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_arrivalFloorNo = Progress.GetTowerArrivalFloor();
        m_selectedFloorNo = (m_takeOverParam as TakeOverParameter)?.FloorNo
            ?? (User.LastPlayTowerFloorNo > 0 ? User.LastPlayTowerFloorNo : m_arrivalFloorNo);
        InitializeFloor();
        PlayStageSelectMusic();
        GameApiManager.Instance.APICall_GetLogPageViewTower(null);
        return base.OnInitialize(request);
    }

    protected override IEnumerator<Wait> OnTransitionInWaiting()
    {
        Layout.Settle(Object);
        var range = m_floors.Count - FloorsInView;
        m_scllRectTower.NormalizedY =
            range <= 0 ? 0 : Math.Clamp((m_selectedFloorNo - FloorsInView / 2f) / range, 0, 1);
        SelectFloor(m_selectedFloorNo);
        StartTask(Arrive());
        return base.OnTransitionInWaiting();
    }

    protected override void OnUpdateEpisodeInfo(QuestEpisodeInfoParts panel)
    {
        var passed = CurrentFloor < m_arrivalFloorNo;
        panel.SetQuestID(CurrentQuestID);
        panel.SetFloorNo(CurrentFloor);
        panel.SetGoBtnState(
            passed ? IsLoop : CurrentFloor == m_arrivalFloorNo && Unlocks.IsUnlockedTower(CurrentFloor)
        );
        panel.SetTowerMode(IsLoop, passed && !IsLoop && IsCleared);
        panel.OnRefresh();
    }

    protected override QuestTicketButton.ViewState CheckTicketButtonState() =>
        CurrentFloor > 0 && !IsLoop ? QuestTicketButton.ViewState.hide
        : CurrentFloor > 0 && IsCleared ? TicketStateOf(CurrentQuestID)
        : QuestTicketButton.ViewState.disable;

    protected override void OnTicketBtn()
    {
        if (!MightRecoveryAP(CurrentAP))
            Screens.Overlay(ViewId.TicketPopup, new TicketPopup.TakeOverParameter(OnTicketAgreeBtn, CurrentAP));
    }

    protected override void OnDropInfoBtn() => RewardInfoPopup.Show(TransitionType.Overlay, CurrentQuestID);

    protected override void OnEnemyInfoBtn() => EnemyInfoPopup.Show(TransitionType.Overlay, CurrentQuestID);

    protected override void OnQuestStartBtn()
    {
        if (m_selectFloor is null || MightRecoveryAP(CurrentAP))
            return;
        User.LastPlayTowerFloorNo = IsLoop && IsCleared ? CurrentFloor : 0;
        Screens.LoadSceneAsync(SceneId.QuestDeckEdit, new QuestDeckEditView.TakeoverParamQuestTower(m_selectFloor));
    }

    void OnTicketAgreeBtn()
    {
        User.LastPlayTowerFloorNo = CurrentFloor;
        Screens.Overlay(
            ViewId.TicketResultPopup,
            new TicketResultPopup.TakeOverParam(
                CurrentQuestID,
                CurrentAP,
                new TowerQuestTicketTitleBuilder(CurrentFloor)
            )
        );
    }

    void InitializeFloor()
    {
        foreach (var row in Enumerable.Reverse(Master.MasterTowerQuestDatas.datas))
        {
            m_floors.Add(Templates.Instantiate<FloorButton>(m_scllRectTower.Content));
            m_floors[^1]
                .SetParams(row, Unlocks.IsUnlockedTower(row.floor), Progress.IsTowerClear(row.quest_id), _ =>
                    SelectFloor(row.floor)
                );
        }
    }

    IEnumerator<Wait> Arrive()
    {
        yield return TLTransitionManager.UntilIdle;
        var (sound, guest) = (SoundManager.Instance, User.HomeChara2DId);
        sound.RegistCueSheet(sound.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Tower, guest));
        sound.Play(SoundConfig.SoundType.Voice, $"c{guest:D3}{TOWERIN_VOICE_CUE_BASE}{guest:D3}");
        if (!User.IsTutorialComplete(UserDataService.TutorialType.Tower))
        {
            TutorialImagePopup.Show(ViewId.QuestTowerAreaMap);
            User.CompleteTutorial(UserDataService.TutorialType.Tower);
        }
        m_EpisodeInfo.MissionClearNotification();
    }

    [ViewTemplate(ViewId.QuestTowerAreaMap)]
    static void Build(SceneObject root, QuestTowerAreaMapView view)
    {
        view.TitleLabel = "QUEST_TOP_TOWER";
        root.Children(
            QuestAreaMapBackdrop.Draft(out view.m_stage, QuestType.Tower),
            Kit.ScrollColumn(out view.m_scllRectTower, 8).Fill(120, 80, 660, 12),
            Kit.Layer().As(out view.m_EpisodeInfoPos)
        );
    }

    /// <summary>The floor to select.</summary>
    public sealed record TakeOverParameter(int FloorNo) : ITransitionTakeOverParameter;
}
