namespace TideLark.Home;

/// <summary>The side menu of missions, beginner missions and the premier pass; its popups queue in its owner's launcher.</summary>
public sealed partial class HomeUIButton : Component
{
    [Wired]
    SceneObject m_beginnerParent = null!;

    [Wired]
    SceneObject m_missionParent = null!;

    [Wired]
    SceneObject m_beginnerBadge = null!;

    [Wired]
    SceneObject m_missionBadge = null!;

    [Wired]
    AlphaGroup m_beginnerImages = null!;

    [Wired]
    AlphaGroup m_miniPop = null!;

    /// <summary>The beginner slot's look: it keeps its place in the column while its button is not yet shown.</summary>
    [Wired]
    AlphaGroup m_beginnerSlot = null!;

    /// <summary>The beginner mission strip; it hangs from the beginner button, where a screen may move it.</summary>
    public SceneObject MissionStrip => m_miniPop.Object;

    /// <summary>The screen box of the buttons that show, without the strip; empty when none does.</summary>
    public Rect ShownButtons()
    {
        var extent = default(Rect);
        foreach (var slot in Object.Children)
            if (slot.ActiveSelf)
                extent = WithDrawn(extent.Union(UIGeometry.ScreenRect(slot)), slot);
        return extent;
    }

    /// <summary>
    /// Adds what a slot draws past its own box, as a button's label wider than its face, or its badge: a sign that kept
    /// clear of the slot alone would slide under them. The strip, which the signs keep clear of by themselves, and the
    /// glows that only light the room do not count.
    /// </summary>
    Rect WithDrawn(Rect extent, SceneObject item)
    {
        foreach (var child in item.Children)
        {
            if (!child.ActiveSelf || child == MissionStrip || !child.HasRect)
                continue;
            if (child.Get<Graphic>() is { Enabled: true, Additive: false })
                extent = extent.Union(UIGeometry.ScreenRect(child));
            extent = WithDrawn(extent, child);
        }
        return extent;
    }

    /// <summary>The strip's screen box while it shows, else empty.</summary>
    public Rect ShownStrip() => MissionStrip.ActiveInHierarchy ? UIGeometry.ScreenRect(MissionStrip) : default;

    /// <summary>
    /// Narrows the strip, from its left, to the room that a screen has for it; its words take what is left, and a
    /// narrowed strip stands taller, with the count under the icon, so that they have three lines at the least size that reads.
    /// </summary>
    public void FitMissionStrip(float width)
    {
        var isNarrow = width < StripWidth;
        m_miniPop.Object.Rect.Size = isNarrow ? new(width, NarrowStripHeight) : new(StripWidth, StripHeight);
        PlaceStripParts(isNarrow);
    }

    [Wired]
    CommonTextUI m_missionText = null!;

    [Wired]
    CommonTextUI m_rewardCount = null!;

    [Wired]
    ItemLoader m_rewardIcon = null!;

    /// <summary>The reward whose picture the strip shows or is loading.</summary>
    (int Type, int Id) m_shownReward;

    [Wired]
    CommonButtonUI m_goButton = null!;

    [Wired]
    CommonButtonUI m_closeButton = null!;

    TransitionLauncher transitionLauncher = null!;
    bool m_isBeginnerDisplay;

    /// <summary>The beginner mission that the strip shows, and whether it could be collected then.</summary>
    (int MissionId, bool IsCollectable)? m_shownMission;

    /// <summary>
    /// Whether the strip opens of itself for a mission that the player has not closed. The quest maps have no room
    /// for it beside their banners and panels, so there it opens only when the beginner button is tapped.
    /// </summary>
    public bool MissionStripOpensItself { get; set; } = true;

    /// <summary>Whether a reward request or a premier popup is under way.</summary>
    public bool IsWorking
    {
        get => m_isWorking;
        private set
        {
            m_isWorking = value;
            HoldBeginnerWhileBusy();
        }
    }

    bool m_isWorking;

    /// <summary>Applied once, when the menu starts.</summary>
    public bool MissionButtonDisplay { get; set; } = true;

    /// <remarks>
    /// While beginner missions remain, the hidden button keeps its slot, unseen and deaf, so that the buttons below it
    /// stand where they will stay from the first frame and do not drop under the finger as it comes in.
    /// </remarks>
    public bool BeginnerButtonDisplay
    {
        get => m_isBeginnerDisplay;
        set
        {
            m_isBeginnerDisplay = value;
            m_beginnerParent.SetActive(value || Missions is { IsValid: true, IsBeginnerMissionComplete: false });
            (m_beginnerSlot.Alpha, m_beginnerSlot.CatchesTaps) = (value ? 1f : 0f, value);
        }
    }

    static UserMissionDataService Missions => UserMissionDataService.Instance;
    static MasterTextDataService Texts => MasterTextDataService.Instance;

    public void InitMission(TransitionLauncher launcher) => transitionLauncher = launcher;

    /// <summary>Fetches the missions afresh, and then shows the current beginner mission.</summary>
    /// <remarks>Missions asked for ahead (<see cref="FetchMissionsAhead"/>) are not asked for again.</remarks>
    public void UpdateMissionState()
    {
        RefreshMissions(ShowBeginnerMission, isAsked: m_isFetchedAhead);
        m_isFetchedAhead = false;
    }

    bool m_isFetchedAhead;

    /// <summary>Asks for the missions before the next <see cref="UpdateMissionState"/>, which then takes their answer.</summary>
    public void FetchMissionsAhead()
    {
        Missions.Refresh();
        m_isFetchedAhead = true;
    }

    public void ClickButtonMission() => TLTransitionManager.Instance.LoadSceneAsync(SceneId.Mission);

    /// <summary>Whether the beginner strip is out beside its button.</summary>
    public bool IsMiniPopOpen => BeginnerButtonDisplay && m_miniPop.Object.ActiveSelf;

    public void ClickButtonOpenMiniPop()
    {
        if (BeginnerButtonDisplay)
            RememberClosed(default);
        SetMiniPop(true);
    }

    /// <summary>
    /// The beginner button opens the strip; with the strip already out it does what the strip's own button does, so
    /// that a tap on it is never lost: it collects a cleared mission, or else opens the beginner missions.
    /// </summary>
    void ClickBeginnerFlag()
    {
        if (m_miniPop.Object.ActiveSelf)
            ClickButtonBeginner();
        else
            ClickButtonOpenMiniPop();
    }

    public void ClickButtonCloseMiniPop()
    {
        if (BeginnerButtonDisplay && m_shownMission is { } shown)
            RememberClosed(shown);
        SetMiniPop(false);
    }

    static void RememberClosed((int MissionId, bool IsCollectable) mission)
    {
        if (Saves.ClosedBeginnerMission == mission)
            return;
        Saves.ClosedBeginnerMission = mission;
        Saves.Save(SaveData.Type.Info);
    }

    protected override void Created()
    {
        BeginnerButtonDisplay = false;
        BadgeManager.Instance.CreateBadge(BadgeManager.BadgeID.BeginnerMission, m_beginnerBadge);
        BadgeManager.Instance.CreateBadge(BadgeManager.BadgeID.Mission, m_missionBadge);
    }

    protected override void Started()
    {
        m_missionParent.SetActive(MissionButtonDisplay);
        UpdatePenguinPremierStatus();
    }

    void RefreshMissions(Action then, bool isAsked = false)
    {
        if (!isAsked)
            Missions.Refresh();
        StartTask(Held(Run()));

        IEnumerator<Wait> Run()
        {
            yield return Wait.Until(() => Missions.IsValid);
            then();
        }
    }

    void ShowBeginnerMission()
    {
        if (Missions.IsBeginnerMissionComplete)
            return;
        BeginnerButtonDisplay = true;
        SetBeginnerMission(Missions.CurrentBeginnerMission);
    }

    void SetBeginnerMission(MissionInfo? progress)
    {
        if (progress is null || MasterMissionDataService.Instance.GetMission(progress) is not { } mission)
        {
            BeginnerButtonDisplay = false;
            return;
        }
        m_missionText.Text = mission.str_title;
        m_rewardCount.Text = Texts.Format("CARD_DETAIL_TOTAL_GRADE_UP_BUNDLE_SPHERE_NUM", mission.item_num);
        m_goButton.LabelId =
            progress.is_clear != 0 ? "MISSION_BEGINNER_MINI_GET_REWARD" : "MISSION_BEGINNER_MINI_GOTO_MISSION";
        // A mission shown afresh opens the strip unless the player closed it for that mission, on this screen or
        // another; the same mission filled again keeps the strip as it is.
        var shown = (progress.mission_id, progress.is_clear != 0);
        var isOpen =
            m_shownMission == shown
                ? m_miniPop.Object.ActiveSelf
                : MissionStripOpensItself && Saves.ClosedBeginnerMission != shown;
        m_shownMission = shown;
        SetMiniPop(isOpen);
        // The same reward is not loaded again, or each fresh look at the missions would blank its picture for a while;
        // a new one is loaded before the strip shows, so that it never shows an empty place or a spinner for it.
        var reward = (mission.item_type, mission.item_id);
        if (
            reward == m_shownReward
            && m_rewardIcon.State is SpriteLoaderEx.LoadState.Loading or SpriteLoaderEx.LoadState.LoadComplete
        )
            return;
        m_shownReward = reward;
        m_miniPop.Alpha = 0;
        m_rewardIcon.OnLoadComplete = () => m_miniPop.Alpha = 1;
        m_rewardIcon.LoadIcon(mission.item_type, mission.item_id);
    }

    /// <summary>
    /// The beginner button while its strip is open: grey, as a button held in, but keeping its hues. A tint of the
    /// kit's blue-grey turned its brass flag olive and its plate dull, the look of a button that cannot be pressed,
    /// though it takes a tap as ever.
    /// </summary>
    static readonly Color OpenShade = new(0.85f, 0.85f, 0.85f);

    void SetMiniPop(bool isOpen)
    {
        if (!BeginnerButtonDisplay)
            return;
        m_miniPop.Object.SetActive(isOpen);
        m_beginnerImages.Tint = isOpen ? OpenShade : Color.White;
    }
}
