using static TideLark.Platform.SoundConfig;

namespace TideLark.Rewards;

/// <summary>The mission screen: four tabs of missions, their rewards, the time to the next renewal and a guide who speaks.</summary>
public sealed partial class MissionView : TLBaseView
{
    public const uint CLEARED_DAILY = 1;
    public const uint CLEARED_WEEKLY = 2;
    public const uint CLEARED_MONTHLY = 4;
    public const uint CLEARED_ACHIEVEMENTS = 8;
    public const uint CLEARED_ALL = 15;

    const int CHARA2D_CHARA_ID = 104;
    const int CHARA2D_COSTUME_ID = 1;
    const string CHARA2D_VOICE_SYMBOL = "home";
    const string CHARA2D_MOTION = "c02";
    const string VOICE_CLEAR = "c104_system@vo_system_mission3_c104";
    const string VoiceSheet = "/C104/c104_system.acb";

    static readonly string[] VOICE_TOP = ["c104_system@vo_system_mission1_c104", "c104_system@vo_system_mission2_c104"];

    static readonly string[] VOICE_GET_REWARD =
    [
        "c104_system@vo_system_mission_achievement1_c104",
        "c104_system@vo_system_mission_achievement2_c104",
        "c104_system@vo_system_mission_achievement3_c104",
    ];

    static readonly uint[] Bits = [CLEARED_DAILY, CLEARED_WEEKLY, CLEARED_MONTHLY, CLEARED_ACHIEVEMENTS];

    List<MissionParam>[] missionList = [];
    int currentTabIndex;
    bool isLoading;

    /// <summary>The tab to refresh once more when the refresh under way has come, for a claim made during it.</summary>
    int? m_refreshAgain;
    uint isClear;
    string acbFileName = "";
    OutgameChara2D? chara;
    float m_updateTime;
    INotificationIcon?[] m_icons = [];

    /// <summary>
    /// Whether the rows keep their places and the list where it is scrolled to: after a claim, so that a claimed row
    /// stays under the finger, marked, and a second tap there does not take the row below, when the reward's popup
    /// closes or later. The list is sorted again when a tab is chosen or the screen is opened anew.
    /// </summary>
    bool m_keepsPlaces;

    [Wired]
    SceneObject m_chara2dRoot = null!;

    [Wired]
    TalkCaption m_caption = null!;

    /// <summary>The words of the guide's line; empty when the caption is down.</summary>
    public string CaptionWords => m_caption.Words;

    [Wired]
    CommonTextUI m_txtTimeLimit = null!;

    [Wired]
    MissionScroll m_scroll = null!;

    [Wired]
    CommonButtonUI[] m_tabButtons = null!;

    [Wired]
    SceneObject[] m_iconTrans = null!;

    /// <summary>The tabs of the screen.</summary>
    public enum Tab
    {
        Daily,
        Weekly,
        Monthly,
        Achievements,
        Num,
    }

    public int CurrentTabIndex => currentTabIndex;
    public bool IsLoading => isLoading;
    public IReadOnlyList<MissionParam> CurrentList => missionList.ElementAtOrDefault(currentTabIndex) ?? [];
    public string TimeLimitText => m_txtTimeLimit.Object.ActiveInHierarchy ? m_txtTimeLimit.Text : "";

    /// <summary>The time-limit text with its clock.</summary>
    SceneObject TimeLimitRow => m_txtTimeLimit.Object.Parent ?? m_txtTimeLimit.Object;

    static SoundManager Sounds => SoundManager.Instance;
    static UserMissionDataService Missions => UserMissionDataService.Instance;

    /// <summary>The next renewal of a periodic tab: tomorrow, next Monday or the first of next month, at midnight.</summary>
    public static DateTime NextReset(Tab tab, DateTime now)
    {
        var weekday = (int)now.DayOfWeek;
        var reset = tab switch
        {
            Tab.Daily => now.AddDays(1),
            Tab.Weekly => now.AddDays(1 - weekday > 0 ? 1 - weekday : 8 - weekday),
            _ => now.AddMonths(1) is var next ? next.AddDays(-(next.Day - 1)) : now,
        };
        return new DateTime(reset.Year, reset.Month, reset.Day, 0, 0, reset.Second, reset.Millisecond, reset.Kind);
    }

    /// <summary>Days, hours and, under a day, minutes.</summary>
    public static string TimeLeftText(TimeSpan left) =>
        TimePieces.Of(
            left.Days >= 1 ? left.Days : null,
            left.Hours >= 1 ? left.Hours : null,
            left.Days == 0 ? left.Minutes : null
        );

    /// <summary>The tab that was shown, kept with the screen's entry in the history for the way back to it.</summary>
    public sealed record TakeOverParam(int Shown) : ITransitionTakeOverParameter;

    public void OnClickTab(int index)
    {
        (m_updateTime, m_keepsPlaces) = (0, false);
        updateListView(index);
        foreach (var button in m_tabButtons)
            button.Interactable = true;
        m_tabButtons[index].Interactable = false;
        currentTabIndex = index;
        if (TLTransitionManager.Instance.CurrentHistory is { } entry && entry.Id == TransitionId)
            entry.TakeOverParam = new TakeOverParam(index);
    }

    public bool isClearedMission(uint bit) => (isClear & bit) != 0;

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle
        | CommonFrameUI.Parts.HeaderCommon
        | CommonFrameUI.Parts.UniversalNavi
        | CommonFrameUI.Parts.CommonBG;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_icons = new INotificationIcon?[(int)Tab.Num];
        missionList = [.. Enumerable.Range(0, (int)Tab.Num).Select(_ => new List<MissionParam>())];

        var figure = OutgameChara2D.CreateProfileChara2D(Screens.CurrentScene!.Object, m_chara2dRoot);
        chara = figure;
        figure.ReloadResource(CHARA2D_CHARA_ID, CHARA2D_COSTUME_ID, CHARA2D_VOICE_SYMBOL);
        while (!figure.IsLoaded)
            yield return Wait.Frame;
        figure.PlayMotion(CHARA2D_MOTION, MotionLoopType.Loop);
        while (isLoading)
            yield return Wait.Frame;

        initSound();
        EvaluateTabs();
        // Come back to from a screen it led to, it shows the tab the player left; opened anew, the first with a reward.
        var first = request.TakeOverParam is TakeOverParam left
            ? left.Shown
            : Math.Max(0, Array.FindIndex(Bits, isClearedMission));
        OnClickTab(first);
        updateList(currentTabIndex);
        GameApiManager.Instance.APICall_GetLogPageViewMission(_ => { });
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnReInitialize(TransitionParameter request)
    {
        if (missionList.ElementAtOrDefault(currentTabIndex) is not null && m_keepsPlaces)
            m_scroll.UpdateInPlace();
        else if (missionList.ElementAtOrDefault(currentTabIndex) is not null)
        {
            sortListItem(currentTabIndex);
            m_scroll.UpdateList();
        }
        yield return Wait.Frame;
    }

    protected override void OnTransitionComplete()
    {
        base.OnTransitionComplete();
        if (TransitionIn)
            playOpeningVoice();
        else if (TransitionOut)
            termSound();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (TimeLimitRow.ActiveSelf)
            updateTimeLimit(currentTabIndex);
    }

    protected override void Destroyed()
    {
        for (var i = m_icons.Length - 1; i >= 0; i--)
            m_icons[i]?.Detach();
        m_icons = [];
    }

    /// <summary>
    /// Refreshes the mission data, then rebuilds the tab; false while a refresh is under way. A claim made meanwhile
    /// is answered by one more refresh once that one has come: what it brought was asked for before the claim.
    /// </summary>
    public bool updateList(int index)
    {
        if (isLoading)
        {
            m_refreshAgain = index;
            return false;
        }
        isLoading = true;
        StartTask(Refresh(index));
        return true;
    }

    IEnumerator<Wait> Refresh(int index)
    {
        Screens.EnableLoadingImage(true);
        for (int? next = index; next is { } tab; next = m_refreshAgain)
        {
            m_refreshAgain = null;
            Missions.Refresh();
            while (!Missions.IsValid)
                yield return Wait.Frame;
            EvaluateTabs();
            updateListView(tab);
        }
        Screens.EnableLoadingImage(false);
        isLoading = false;
        yield return Wait.Frame;
    }

    void EvaluateTabs()
    {
        isClear = 0;
        foreach (var bit in Bits)
            updateClearedMission(bit);
    }

    public void updateListView(int index)
    {
        var list = missionList[index];
        var places = m_keepsPlaces ? list.Select(row => row.GroupSeqNo).ToList() : null;
        list.Clear();
        var data = Missions.UserMission;
        var source = index switch
        {
            3 => data.achievements,
            2 => data.monthly,
            1 => data.weekly,
            _ => data.daily,
        };
        list.AddRange(source.Select(record => new MissionParam(record, row => OnReceived(index, row))));
        sortListItem(index);
        m_scroll.SetList(list);
        if (places is null)
            m_scroll.UpdateList();
        else
        {
            // A row keeps its chain's place, so the next step of a claimed chain stands where the claim was and not
            // past the end of the list; a mission new to the list goes after those that were shown, in the list's order.
            var sorted = list.ToList();
            int PlaceOf(MissionParam row) =>
                places.IndexOf(row.GroupSeqNo) is >= 0 and var place ? place : places.Count + sorted.IndexOf(row);
            list.Sort((a, b) => PlaceOf(a).CompareTo(PlaceOf(b)));
            m_scroll.UpdateInPlace();
        }
        updateTimeLimit(index);
    }

    /// <summary>Claimable first, then those in progress, then those received, each by id.</summary>
    public void sortListItem(int index) =>
        missionList[index]
            .Sort(
                (a, b) =>
                    a.IsReceived != b.IsReceived ? a.IsReceived.CompareTo(b.IsReceived)
                    : a.IsClear != b.IsClear ? b.IsClear.CompareTo(a.IsClear)
                    : a.Master.id.CompareTo(b.Master.id)
            );

    public void updateClearedMission(uint bit)
    {
        var data = Missions.UserMission;
        var list = bit switch
        {
            CLEARED_DAILY => data.daily,
            CLEARED_WEEKLY => data.weekly,
            CLEARED_MONTHLY => data.monthly,
            CLEARED_ACHIEVEMENTS => data.achievements,
            _ => null,
        };
        if (list is null)
            return;
        var isWaiting = list.Exists(record => record.IsWaiting);
        if (isWaiting)
            isClear |= bit;
        SetNotificationIcon(bit, isWaiting);
    }

    public void SetNotificationIcon(uint bit, bool shown)
    {
        var index = Array.IndexOf(Bits, bit);
        if (index < 0 || index >= m_icons.Length)
            return;
        var icon = m_icons[index] ??= AttachNotificationBadge(m_iconTrans[index]);
        icon.SetActive(shown);
    }

    void updateTimeLimit(int index)
    {
        if (index > (int)Tab.Monthly)
        {
            TimeLimitRow.SetActive(false);
            return;
        }
        var reset = NextReset((Tab)index, DateTimeUtility.Now);
        var left = reset - DateTimeUtility.Now;
        TimeLimitRow.SetActive(true);
        if ((m_updateTime -= FrameClock.Delta) > 0)
            return;
        m_updateTime += 1;
        m_txtTimeLimit.Text = MasterTextDataService.Instance.Format(
            "MISSION_TIME_LIMIT_CAPTION",
            MasterTextDataService.Instance.Format(m_tabButtons[index].LabelId),
            TimeLeftText(left)
        );
    }

    void OnReceived(int index, MissionParam row)
    {
        m_keepsPlaces = true;
        updateList(index);
        playGetRewardVoice();
        var saves = UserSaveDataService.Instance;
        saves.CheckedMissionNotification.RemoveMissionId(row.Master.id);
        saves.Save(SaveData.Type.Info);
    }

    void initSound()
    {
        acbFileName = FileUtil.GetDownloadPath(FileUtil.FileType.Voice) + VoiceSheet;
        Sounds.RegistCueSheet(acbFileName);
    }

    void termSound()
    {
        if (!SoundManager.IsInstance)
            return;
        Sounds.Stop(SoundType.Voice);
        Sounds.UnregistCueSheet(acbFileName);
    }

    void playOpeningVoice() =>
        playVoice(isClearedMission(CLEARED_ALL) ? VOICE_CLEAR : VOICE_TOP[EngineRandom.Range(0, VOICE_TOP.Length)]);

    void playGetRewardVoice() => playVoice(VOICE_GET_REWARD[EngineRandom.Range(0, VOICE_GET_REWARD.Length)]);

    /// <summary>The guide says the line, and her words stand over her head while it is heard.</summary>
    void playVoice(string cue)
    {
        Sounds.Stop(SoundType.Voice);
        Sounds.Play(SoundType.Voice, cue);
        m_caption.SayCue(cue);
    }
}
