/*
 * Initialize builds one banner and one page mark for each scheduled event and shows the first.
 * From then on Tick either moves a running scroll towards nextBanner or counts up to the next
 * automatic turn. The pointer handlers move the strip directly and, on release, open the page or
 * start a scroll. Each scroll ends in SetBanner, which puts the new banner in the centre slot and
 * resets the offset to 0.
 */
namespace TideLark.Home;

/// <summary>The strip of home banners: it turns by itself, follows a drag or flick, and opens a banner's page on a tap.</summary>
public sealed partial class HomeBannerManager : Component
{
    const float TAP_DISTANCE_RANGE = 2f;
    const float FLICK_INPUT_TIME_RANGE = 0.25f;
    const float SCROLL_DISTANCE_MAX = 388f;
    /// <summary>
    /// Half of SCROLL_DISTANCE_MAX: a slow drag must cover this much to change the banner.
    /// </summary>
    const float DRAG_COMPLETE_DISTANCE = 194f;
    const float SCROLL_TIME = 0.25f;
    const float AUTO_SCROLL_INTERVAL = 5f;
    const string SE_TAP = "se_select";
    const int NoBanner = -1;
    const string m_origineBanner = "Home/Banner";

    [Wired]
    Button m_originePageMark = null!;

    [Wired]
    SceneObject m_nodeBannerFrame = null!;

    [Wired]
    RectLayout m_nodeScroll = null!;

    /// <summary>The left, centre and right slots.</summary>
    [Wired]
    SceneObject[] m_nodeBanner = null!;

    [Wired]
    SceneObject m_nodePageMarkRoot = null!;

    /// <summary>
    /// Banners, pageMarks and events share one index, so they must be filled and cleared together.
    /// </summary>
    readonly List<HomeBannerLoader> banners = [];
    readonly List<Button> pageMarks = [];
    List<MasterScheduleDataEntity> events = [];
    int m_currentBanner;
    /// <summary>
    /// Holds NoBanner at rest; any other value means a scroll is running.
    /// </summary>
    int nextBanner = NoBanner;
    double touchStartTime;
    /// <summary>
    /// Signed movement since the press, counted until it is large enough to be a drag.
    /// </summary>
    float tapDistance;
    /// <summary>
    /// The strip's offset under a drag, and the start of the scroll that follows. Positive values
    /// bring in the left banner.
    /// </summary>
    float scrollDistance;
    float autoScrollTimer;
    float scrollTargetPos;
    float scrollTime;

    /// <summary>Whether a finger is on the strip.</summary>
    public bool IsInputting { get; private set; }
    public bool IsHidden => banners.Count == 0;
    public bool isScrollable => banners.Count > 1;
    public bool isScrolling => nextBanner != NoBanner;
    public bool isWaiting => !IsHidden && !isScrolling;
    public int CurrentBanner => m_currentBanner;

    int leftBanner => Neighbour(-1);
    int rightBanner => Neighbour(1);

    public void Initialize()
    {
        Release();
        events = MasterScheduleDataService.Instance.GetMasterSchedules_ByEventTypeAndDatetime(
            MasterScheduleDataService.TYPE_HOME_BANNER,
            DateTimeUtility.Now
        );
        // With no events the strip is hidden, the loop adds nothing and SetBanner(0) returns at
        // once.
        Object.SetActive(events.Count > 0);
        foreach (var (index, row) in events.Index())
        {
            var banner = Templates.Instantiate(m_origineBanner, m_nodeBannerFrame).Named($"banner{index}");
            banners.Add(banner.GetInChildren<HomeBannerLoader>()!);
            banners[index].Load(row.argument_1, null);
            // The first page uses the mark from the layout and the others use copies, which is why
            // Release destroys all but the first.
            pageMarks.Add(index == 0 ? m_originePageMark : m_originePageMark.Copy(m_nodePageMarkRoot));
            pageMarks[index].Object.Name = $"page{index}";
        }
        (touchStartTime, tapDistance, IsInputting) = (0, 0, false);
        SetBanner(0);
    }

    public void Release()
    {
        foreach (var mark in pageMarks.Skip(1))
            mark.Object.Destroy();
        banners.ForEach(banner => banner.Object.Destroy());
        pageMarks.Clear();
        banners.Clear();
        (events, nextBanner) = ([], NoBanner);
    }

    protected override void Tick()
    {
        if (isScrolling)
        {
            scrollTime += FrameClock.Delta;
            SetScrollPos(Maths.SmoothStep(scrollDistance, scrollTargetPos, scrollTime / SCROLL_TIME));
            // When a short drag springs back, nextBanner is the current banner, so this only
            // settles it at 0.
            if (scrollTime >= SCROLL_TIME)
                SetBanner(nextBanner);
        }
        else if (isWaiting && !IsInputting && (autoScrollTimer += FrameClock.Delta) >= AUTO_SCROLL_INTERVAL)
            StartScroll(1);
    }

    /// <summary>A strip that is hidden under the finger never hears of its release.</summary>
    protected override void Deactivated() => IsInputting = false;

    /// <summary>
    /// Adding the count keeps the remainder from going negative: with 3 banners at index 0, a step
    /// of -1 gives 2. There must be at least one banner.
    /// </summary>
    int Neighbour(int step) => (m_currentBanner + banners.Count + step) % banners.Count;

    void SetBanner(int index)
    {
        if (index >= banners.Count)
            return;
        (m_currentBanner, nextBanner, scrollDistance, autoScrollTimer) = (index, NoBanner, 0, 0);
        banners[index].Object.SetParent(m_nodeBanner[1]);
        SetScrollPos(0);
        for (var i = 0; i < pageMarks.Count; i++)
            pageMarks[i].Interactable = i == index;
    }

    /// <summary>
    /// Step 1 moves to the right banner, -1 to the left, and 0 returns to the current one. The
    /// strip moves against the step, so step 1 aims at -388, which brings the right slot to the
    /// centre.
    /// </summary>
    void StartScroll(int step)
    {
        if (isScrollable)
            (nextBanner, scrollTargetPos, scrollTime) = (Neighbour(step), -step * SCROLL_DISTANCE_MAX, 0);
    }

    void SetScrollPos(float x)
    {
        // Only one neighbour is in place on either side, so the strip may not move further than
        // one slot.
        x = Maths.Clamp(x, -SCROLL_DISTANCE_MAX, SCROLL_DISTANCE_MAX);
        var (neighbour, slot) = x switch
        {
            < 0 => (rightBanner, m_nodeBanner[2]),
            > 0 => (leftBanner, m_nodeBanner[0]),
            _ => (m_currentBanner, m_nodeBanner[1]),
        };
        // With two banners the same one is both left and right neighbour, so it changes slot when
        // the offset changes sign.
        if (banners[neighbour].Object.Parent != slot)
            banners[neighbour].Object.SetParent(slot);
        for (var i = 0; i < banners.Count; i++)
            banners[i].Object.SetActiveValueChanged(i == m_currentBanner || i == neighbour);
        m_nodeScroll.AnchoredPosition = new(x, 0);
    }

    void OnPointerDown(PointerEvent pointer)
    {
        (touchStartTime, tapDistance, IsInputting) = (FrameClock.RealNow, 0, true);
        // A press during a scroll jumps to its end, so a drag starts from offset 0 and a tap opens
        // the banner that was coming in.
        SetBanner(isScrolling ? nextBanner : m_currentBanner);
    }

    void OnDrag(PointerEvent pointer)
    {
        // Dividing by the canvas scale turns pointer movement into the strip's own units.
        var moved = pointer.Delta.X / Object.GetInParent<Canvas>()!.ScaleFactor;
        // Movement up to the tap range is swallowed. Moves of 1.5, 1 and 5 leave tapDistance at
        // 2.5, and only the 5 shifts the strip.
        if (Math.Abs(tapDistance) < TAP_DISTANCE_RANGE)
        {
            tapDistance += moved;
            return;
        }
        // This grows even for a single banner, which does not move, so that releasing a drag there
        // is not taken for a tap.
        scrollDistance += moved;
        if (isScrollable)
            SetScrollPos(scrollDistance);
    }

    void OnPointerUp(PointerEvent pointer)
    {
        IsInputting = false;
        var isSlow = FrameClock.RealNow - touchStartTime >= FLICK_INPUT_TIME_RANGE;
        // An offset of 0 counts as a tap. A slow drag of 100 springs back, while a slow one of 200
        // or a quick one of 10 changes the banner. Dragging right gives a positive offset, hence
        // step -1 and the left banner.
        if (scrollDistance == 0)
            OpenPage();
        else if (isSlow && Math.Abs(scrollDistance) < DRAG_COMPLETE_DISTANCE)
            StartScroll(0);
        else
            StartScroll(-Math.Sign(scrollDistance));
    }

    void OpenPage()
    {
        UISound.Play(SE_TAP);
        WebViewPopup.Show(
            TransitionType.Overlay,
            NetworkEnvironment.WebURL + events[m_currentBanner].argument_3,
            MasterTextDataService.Instance.GetText("HOME_BANNER_INFO_TITLE")
        );
    }
}
