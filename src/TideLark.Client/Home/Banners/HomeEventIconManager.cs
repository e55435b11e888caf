/*
 * Runs as a small state machine in m_updateFunc, which Tick calls. StartRebuild launches the
 * Rebuild task and clears the field, so nothing else runs meanwhile; the finished task sets
 * CheckTime, which returns to StartRebuild once an event starts or ends. A rebuild fades the old
 * icons out, releases them, loads the new set one by one and fades it in.
 */
namespace TideLark.Home;

/// <summary>Shows an icon for each running event, and rebuilds the set when one starts or ends.</summary>
public sealed class HomeEventIconManager : Component
{
    const float FadeSeconds = 0.3f;
    const float CheckSeconds = 1f;

    [Wired]
    AlphaGroup m_canvasGroup = null!;

    readonly List<HomeEventIcon> m_icons = [];
    /// <summary>
    /// Pictures are held here for as long as their icons use them, and Release lets both go.
    /// </summary>
    readonly List<IResource> m_resources = [];
    double m_checkLastTime;
    /// <summary>
    /// Null while a rebuild is running.
    /// </summary>
    Action? m_updateFunc;
    FrameTask? m_rebuild;
    MasterScheduleDataEntity? m_nextEvent;
    MasterScheduleDataEntity? m_firstEndEvent;

    static MasterScheduleDataService Schedules => MasterScheduleDataService.Instance;

    /// <summary>
    /// Starting at alpha 0 lets the first rebuild skip its fade-out.
    /// </summary>
    protected override void Started() => (m_canvasGroup.Alpha, m_updateFunc) = (0, StartRebuild);

    protected override void Tick() => m_updateFunc?.Invoke();

    /// <summary>Hiding the screen cuts a rebuild short, so it starts over on the return.</summary>
    protected override void Deactivated()
    {
        m_rebuild?.Stop();
        // The field is null only if a rebuild was under way; a pending CheckTime or StartRebuild
        // is kept.
        m_updateFunc ??= StartRebuild;
    }

    protected override void Destroyed() => Release();

    [Template]
    static void Build(SceneObject root, HomeEventIconManager icons) =>
        root.Column(Theme.Gap).Align(Anchor.Top).Size(HomeEventIcon.Size, 280).With(out icons.m_canvasGroup);

    void OnClickIcon(HomeEventIcon icon)
    {
        // If the row can no longer be found, the icons are out of date, so the tap rebuilds them
        // instead of opening a page.
        if (Schedules.GetScheduleData(icon.Id) is { } row)
            WebViewPopup.Show(TransitionType.Overlay, NetworkEnvironment.WebURL + row.argument_3, "");
        else
            m_updateFunc = StartRebuild;
    }

    void StartRebuild()
    {
        // Cleared before the task starts, so that the next Tick cannot start a second one.
        m_updateFunc = null;
        m_rebuild = StartTask(Rebuild());
    }

    IEnumerator<Wait> Rebuild()
    {
        yield return Wait.For(Fade(0));
        // Release also clears both event fields, so it must come before they are filled.
        Release();
        var now = DateTimeUtility.Now;
        m_nextEvent = Schedules.GetScheduleDataForBeforeEvent(MasterScheduleDataService.TYPE_HOME_ICON, now);
        foreach (
            var row in Schedules
                .GetScheduleDatas(MasterScheduleDataService.TYPE_HOME_ICON, now)
                .OrderBy(row => row.end_ts)
        )
        {
            // Rows come sorted by end time, so the first one taken is the earliest to end and
            // later rows leave it alone.
            m_firstEndEvent ??= row;
            yield return Wait.For(AddIcon(row));
        }
        // Without icons the group stays at alpha 0, but the time check still runs and picks up the
        // next event.
        if (m_icons.Count > 0)
            yield return Wait.For(Fade(1));
        m_updateFunc = CheckTime;
    }

    IEnumerator<Wait> AddIcon(MasterScheduleDataEntity row)
    {
        var icon = Templates.Instantiate<HomeEventIcon>(Object);
        (icon.Id, icon.Clicked, icon.Object.LocalEulerAngles) = (row.id, OnClickIcon, HomeEventIcon.HalfTurn);
        m_icons.Add(icon);

        IResource? picture = null;
        ResourceManager.Instance.LoadHomeEventIcon(row.argument_1, resource =>
        {
            picture = resource;
            // After destruction Release has already run, so a picture that arrives late must be
            // released here.
            if (IsDestroyed)
                resource.Release();
            else
                m_resources.Add(resource);
        });
        yield return Wait.Until(() => picture is not null);
        icon.Texture = picture!.Get<Texture>();
        // Icons are built hidden, and one whose picture is not valid stays so.
        icon.Object.SetActive(picture.IsValid);
    }

    /// <remarks>
    /// Icons on their way out take no tap; icons coming in take one as soon as they are drawn plainly enough to be seen,
    /// or the player's tap on one that looks there would be lost.
    /// </remarks>
    IEnumerator<Wait> Fade(float target)
    {
        var from = m_canvasGroup.Alpha;
        // When the alpha is already at the target the loop is skipped and the fade ends without
        // waiting a frame.
        for (var time = 0f; time < FadeSeconds && from != target; time += FrameClock.Delta)
        {
            m_canvasGroup.Alpha = Maths.Lerp(from, target, time / FadeSeconds);
            m_canvasGroup.Interactable = target > from && m_canvasGroup.Alpha >= UISystem.FaintestCover;
            yield return Wait.Frame;
        }
        (m_canvasGroup.Alpha, m_canvasGroup.Interactable) = (target, target > 0);
    }

    void CheckTime()
    {
        if (FrameClock.RealNow - m_checkLastTime < CheckSeconds)
            return;
        m_checkLastTime = FrameClock.RealNow;
        var now = DateTimeUtility.NowUnixTime;
        // Comparing with null gives false, so a missing next or ending event never triggers a
        // rebuild.
        if (now >= m_nextEvent?.start_ts || now >= m_firstEndEvent?.end_ts)
            m_updateFunc = StartRebuild;
    }

    void Release()
    {
        m_icons.ForEach(icon => icon.Object.Destroy());
        m_resources.ForEach(resource => resource.Release());
        m_icons.Clear();
        m_resources.Clear();
        m_nextEvent = m_firstEndEvent = null;
    }
}
