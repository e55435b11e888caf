namespace TideLark.Quests;

/// <summary>The tower's map: floors played from the bottom up, of which only the loop floors can be replayed.</summary>
public sealed class QuestTowerAreaMapView : QuestAreaMapBase
{
    const int MAX_FLOOR = 80;
    const string TOWERIN_VOICE_CUE_BASE = "_tower@vo_tower_in_c";
    const float ConditionSeconds = 2;
    readonly List<FloorButton> m_floors = [];

    // The room over the top floor is the filler floors' and no more: more than the list's height at 16:9 left its top
    // showing only sky.
    readonly int m_topMargin = 2,
        m_offsetCount = 2;
    readonly float m_floorHight = 104;

    /// <summary>The room between two floors of the list.</summary>
    const float FloorGap = 8;

    /// <summary>The shaft's foot under the bottom floor, which keeps it off the window's edge.</summary>
    const float FloorFoot = 12;

    /// <summary>The margin of open sky left of the floors.</summary>
    public const float FloorsLeft = 120;
    int m_arrivalFloorNo,
        m_selectedFloorNo;
    MasterTowerQuestDataEntity? m_selectFloor;
    FloorButton? m_currentSelectBtn;

    [Wired]
    ScrollView m_scllRectTower = null!;

    [Wired]
    SceneObject m_trLayoutTower = null!,
        m_trLayoutDummyTower = null!;

    /// <summary>
    /// The dark shaft that the floors stand on, from the foot to the top floor: the room between two floors shows it,
    /// not the sky, where the lighthouse's lamp and bands stood cut into slivers.
    /// </summary>
    SceneObject m_floorsBacking = null!;

    [Wired]
    TowerBackground m_background = null!;

    public int CurrentQuestID { get; private set; }
    public int CurrentAP { get; private set; }
    public int CurrentFloor { get; private set; }
    static MasterUnlockDataService Unlocks => MasterUnlockDataService.Instance;
    static string m_titlePref => nameof(TowerQuestExproreTitle);
    static string m_towerFloor => nameof(FloorButton);
    static string m_dummyFloor => nameof(QuestTowerAreaMapView) + "Dummy";
    bool IsLoop => Progress.IsLoopableFloor(CurrentFloor);
    bool IsSelectedCleared =>
        m_currentSelectBtn?.Data is { } row && Progress.GetTowerQuestUserData(row.quest_id) is { IsClear: true };

    public void SelectFloor(int floor) => SelectFloor(Master.TowerQuest.GetQuestDataByFloor(floor));

    public void SelectFloor(MasterTowerQuestDataEntity? row)
    {
        if (row is null)
            return;
        (CurrentFloor, CurrentAP, CurrentQuestID) = (row.floor, row.use_ap, row.quest_id);
        m_EpisodeInfo.ShowQuestDetail();
        if (Unlocks.IsUnlockedTower(row.floor))
            m_selectFloor = row;
        else if (Unlocks.UnlockConditionForTower(row.floor) is { } condition)
            Screens.ShowToastNotify(condition.str_condition, ConditionSeconds);
    }

    /// <summary>The climb is the distance scrolled up from the foot of the tower.</summary>
    public void BackGroundUpdate()
    {
        var travel = Math.Max(0, m_scllRectTower.Content.Rect.Height - m_scllRectTower.Object.Rect.Height);
        m_background.SetRate(Math.Abs(m_scllRectTower.NormalizedY * travel) / (m_floorHight * MAX_FLOOR));
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_arrivalFloorNo = Progress.GetTowerArrivalFloor();
        m_background.Initialize();
        StartTask(EveryFrame(BackGroundUpdate));
        m_selectedFloorNo = (m_takeOverParam as TakeOverParameter)?.FloorNo
            ?? (User.LastPlayTowerFloorNo > 0 ? User.LastPlayTowerFloorNo : m_arrivalFloorNo);
        InitializeFloor();
        InitialScroll();
        PlayStageSelectMusic();
        GameApiManager.Instance.APICall_GetLogPageViewTower(null);
        return base.OnInitialize(request);
    }

    protected override IEnumerator<Wait> OnTransitionInWaiting()
    {
        m_EpisodeInfo.CheckTicketButtonState = CheckTicketButtonState;
        m_EpisodeInfo.OnUpdateEpisodeInfo = OnUpdateEpisodeInfo;
        m_EpisodeInfo.PlaceMissionNoticeOverPanel();
        m_EpisodeInfo.OnRefresh();
        SelectFloor(m_selectedFloorNo);
        yield return Wait.While(() => TLTransitionManager.Instance.IsSystemFadeing);
        var (sound, guest) = (SoundManager.Instance, User.HomeChara2DId);
        sound.RegistCueSheet(sound.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Tower, guest));
        var cue = $"c{guest:D3}{TOWERIN_VOICE_CUE_BASE}{guest:D3}";
        sound.Play(SoundConfig.SoundType.Voice, cue);
        SayInPanelsRoom(cue, guest);
        StartTask(MightTutorial());
        yield return Wait.For(base.OnTransitionInWaiting());
    }

    /// <summary>Whether the panel kept its band where the words were placed, which tells where they stand.</summary>
    bool m_placedWithBand;

    /// <summary>
    /// The home guest's words stand where the floor's description would, which a tower floor hides: in the panel's band
    /// over the complete tag, or over the panel where it gives the band up. The notice takes the band from them.
    /// </summary>
    void SayInPanelsRoom(string cue, int guest)
    {
        if (m_EpisodeInfo.ShowsNotice)
            return;
        PlaceWords();
        m_caption.FadesOut = [m_EpisodeInfo.CompleteTag];
        m_caption.SayCueOf(cue, guest);
    }

    void PlaceWords()
    {
        m_placedWithBand = m_EpisodeInfo.HasBand;
        var (at, _) = QuestEpisodeInfoParts.TowerWordsRoom(m_placedWithBand);
        m_caption.Object.At(Anchor.BottomRight, at.X, at.Y);
    }

    /// <summary>The words follow the panel's top as it takes its band back or gives it up, and give way to the notice.</summary>
    protected override void OnUpdate(float deltaTime)
    {
        if (m_caption.Words.Length == 0)
            return;
        if (m_EpisodeInfo.ShowsNotice)
            m_caption.Hush();
        else if (m_EpisodeInfo.HasBand != m_placedWithBand)
            PlaceWords();
    }

    protected override void OnUpdateEpisodeInfo(QuestEpisodeInfoParts panel)
    {
        if (Master.TowerQuest.GetQuestDataByFloor(CurrentFloor) is not { } row)
            return;
        var passed = row.floor < m_arrivalFloorNo;
        var cleared = Progress.IsTowerClear(row.quest_id);
        panel.SetQuestID(row.quest_id);
        panel.SetFloorNo(row.floor);
        panel.SetGoBtnState(
            (row.floor == m_arrivalFloorNo && Unlocks.IsUnlockedTower(row.floor)) || (passed && IsLoop),
            WhyLocked(row.floor, passed)
        );
        panel.SetTowerMode(IsLoop, passed && !IsLoop && cleared);
        panel.OnRefresh();
    }

    /// <summary>What keeps a floor from starting, in the order the player meets it.</summary>
    string WhyLocked(int floor, bool passed) =>
        !Unlocks.IsUnlockedTower(floor) ? Unlocks.UnlockConditionForTower(floor)?.str_condition ?? ""
        : passed ? QuestTexts.Of("QUEST_TOWER_CLEARED_ONCE")
        : QuestTexts.Of("QUEST_TOWER_NEEDS_FLOOR", m_arrivalFloorNo);

    protected override QuestTicketButton.ViewState CheckTicketButtonState() =>
        CurrentFloor <= 0 ? QuestTicketButton.ViewState.disable
        : !IsLoop ? QuestTicketButton.ViewState.hide
        : !IsSelectedCleared ? QuestTicketButton.ViewState.disable
        : User.QuestTicket < 1 ? QuestTicketButton.ViewState.noticket
        : Progress.GetTowerQuestUserData(m_currentSelectBtn!.Data!.quest_id) is { IsStarMax: true }
            ? QuestTicketButton.ViewState.enable
        : QuestTicketButton.ViewState.disable;

    protected override void OnTicketBtn()
    {
        if (!MightRecoveryAP(CurrentAP))
            Screens.Overlay(ViewId.TicketPopup, new TicketPopup.TakeOverParameter(OnTicketAgreeBtn, CurrentAP));
    }

    protected override void OnDropInfoBtn() => RewardInfoPopup.Show(TransitionType.Overlay, SelectedQuestId);

    protected override void OnEnemyInfoBtn() => EnemyInfoPopup.Show(TransitionType.Overlay, SelectedQuestId);

    protected override void OnQuestStartBtn()
    {
        if (m_selectFloor is null || MightRecoveryAP(CurrentAP))
            return;
        User.LastPlayTowerFloorNo = IsSelectedCleared && IsLoop ? CurrentFloor : 0;
        Screens.LoadSceneAsync(SceneId.QuestDeckEdit, new QuestDeckEditView.TakeoverParamQuestTower(m_selectFloor));
    }

    int SelectedQuestId => m_currentSelectBtn?.Data?.quest_id ?? CurrentQuestID;

    void OnTicketAgreeBtn()
    {
        User.LastPlayTowerFloorNo = CurrentFloor;
        Screens.Overlay(
            ViewId.TicketResultPopup,
            new TicketResultPopup.TakeOverParam(
                CurrentQuestID,
                CurrentAP,
                new TowerQuestTicketTitleBuilder(CurrentFloor, m_titlePref)
            )
        );
    }

    /// <summary>The highest floor comes first, so the tower reads from the bottom up; filler floors crown it.</summary>
    void InitializeFloor()
    {
        var rows = Master.MasterTowerQuestDatas.datas;
        foreach (var row in Enumerable.Reverse(rows))
        {
            var button = Templates.Instantiate<FloorButton>(m_towerFloor, m_trLayoutTower);
            var record = Progress.GetTowerQuestUserData(row.quest_id);
            var (unlocked, selected) = (Unlocks.IsUnlockedTower(row.floor), row.floor == m_selectedFloorNo);
            var playable =
                (record is not null || (selected && unlocked))
                && (!selected ? record is not null && Progress.IsLoopableFloor(record.floor) : true);
            button.SetParams(
                row,
                unlocked ? FloorButton.FloorStauts.OPEN : FloorButton.FloorStauts.LOCK,
                OnTap,
                playable,
                record is { IsClear: true }
            );
            m_floors.Add(button);
            if (selected)
                (m_currentSelectBtn = button).Select(true);
        }
        for (var filler = 0; filler < m_topMargin; filler++)
            Templates.Instantiate(m_dummyFloor, m_trLayoutDummyTower).SiblingIndex = 0;
        m_scllRectTower.Content.Rect.Set(
            new(0, 1),
            Vector2.One,
            new(0.5f, 1),
            Vector2.Zero,
            new(0, m_floorHight * (rows.Count + m_offsetCount))
        );
        m_trLayoutDummyTower.Rect.AnchoredPosition = new(0, rows.Count * m_floorHight);
        m_floorsBacking.Dock(Anchor.Bottom, FloorFoot + Math.Max(0, rows.Count * m_floorHight - FloorGap));
    }

    /// <summary>Scrolls so that the chosen floor sits low in view; a tower shorter than the view does not scroll.</summary>
    void InitialScroll()
    {
        var count = Master.MasterTowerQuestDatas.datas.Count;
        var most = Math.Clamp(count - m_offsetCount + 1, 0, count);
        var now = Math.Clamp(m_selectedFloorNo - m_offsetCount + 1, 0, most);
        Layout.Settle(Object);
        m_scllRectTower.NormalizedY = most == 0 ? 0 : Math.Clamp((float)now / most, 0, 1);
    }

    void OnTap(FloorButton tapped)
    {
        m_currentSelectBtn?.Select(false);
        (m_currentSelectBtn = tapped).Select(true);
        SelectFloor(tapped.Data);
    }

    IEnumerator<Wait> MightTutorial()
    {
        yield return TLTransitionManager.UntilIdle;
        if (!User.IsTutorialComplete(UserDataService.TutorialType.Tower))
        {
            TutorialImagePopup.Show(ViewId.QuestTowerAreaMap);
            User.CompleteTutorial(UserDataService.TutorialType.Tower);
        }
        m_EpisodeInfo.MissionClearNotification();
    }

    static IEnumerator<Wait> EveryFrame(Action step)
    {
        while (true)
        {
            step();
            yield return Wait.Frame;
        }
    }

    static readonly Vector2 WordsRoom = QuestEpisodeInfoParts.TowerWordsRoom(withBand: false).Size;

    [Wired]
    TalkCaption m_caption = null!;

    [ViewTemplate(ViewId.QuestTowerAreaMap)]
    static void Build(SceneObject root, QuestTowerAreaMapView view)
    {
        view.TitleLabel = "QUEST_TOP_TOWER";
        root.Children(
            TowerBackground.Draft(out view.m_background),
            // The list runs from the header to the window's foot: a strip of sky over or under it, in the floors'
            // column, showed slivers of the lighthouse as the climb sank it past.
            Kit.Scroll(out view.m_scllRectTower, horizontal: false, bar: true)
                .Fill(FloorsLeft, HeaderMenuUI.Height, 660, 0),
            // Under the panel's side buttons, clear of them, of the floors and of the panel, its badge included.
            RaidIcon(view).At(Anchor.TopRight, -478, -284),
            Kit.Layer().As(out view.m_EpisodeInfoPos),
            // In the floor's panel, or over its top, clear of the floors, the lighthouse and the side menu at either
            // shape, as the panel stands on the screen's foot; placed as the words come.
            TalkCaption.Draft(out view.m_caption, WordsRoom.X, WordsRoom.Y)
        );
        view.m_scllRectTower.Content.Children(
            Kit.Box(Theme.Ink).Named("FloorsBacking").As(out view.m_floorsBacking),
            Kit.Column(FloorGap).Align(Anchor.Bottom).Fill(0, 0, 0, FloorFoot).As(out view.m_trLayoutTower),
            Kit.Column(FloorGap)
                .Align(Anchor.Bottom)
                .Height(view.m_floorHight * view.m_topMargin)
                .Wide()
                .At(Anchor.Bottom, 0, 0)
                .As(out view.m_trLayoutDummyTower)
        );
    }

    /// <summary>
    /// Room over the top floor, so that it can be scrolled down into view: open sky, where the tower's lamp shows. A
    /// plate there would read as a floor whose picture never came.
    /// </summary>
    [Template(nameof(QuestTowerAreaMapView) + "Dummy")]
    static void BuildDummy(SceneObject root) => root.Height(96);

    /// <summary>The floor to select.</summary>
    public sealed record TakeOverParameter(int FloorNo) : ITransitionTakeOverParameter;
}
