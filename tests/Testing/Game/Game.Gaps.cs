namespace TideLark.Testing;

partial class Game
{
    /// <summary>How long after a popup closes the screen is watched for one that the game opens by itself.</summary>
    const float GapSeconds = 3f;

    /// <summary>Whether a popup was on top at the last frame.</summary>
    bool m_wasPopup;

    /// <summary>The player's last tap when the popup on top came.</summary>
    int m_tapAtPopup;

    /// <summary>The screen that was on top when no popup was.</summary>
    string m_screenUnder = "";

    /// <summary>The tap that the player last made when the popup on top closed, or null while no gap is watched.</summary>
    int? m_gapTap;

    double m_gapStart;

    /// <summary>The first control that looked ready to a tap in the gap, and when.</summary>
    (SceneObject Control, string Path, double At, int Frames)? m_readyInGap;

    /// <summary>Whether the gaps after popups are watched; a journey that lets the clock run over a gap on purpose turns it off.</summary>
    public bool WatchesGaps { get; set; } = true;

    /// <summary>
    /// Watches the time from a popup's close until the screen has stood for <see cref="GapSeconds"/> with no popup, as
    /// a player who taps at any moment of it: where a button there looks ready and a popup that the game opens by
    /// itself then comes over it, with no tap or key from the player in between, a tap aimed at the button would have
    /// been lost to the popup, and the journey fails. A run of popups comes back to back under a held dim, or the
    /// screen stays covered, or it looks disabled, until the last one has closed.
    /// </summary>
    void WatchGap()
    {
        var isPopup = View is TLBasePopup;
        var (wasPopup, tap) = (m_wasPopup, UISystem.Current.LastTap.Serial);
        if (!isPopup)
            m_screenUnder = ViewId.ToString();
        m_wasPopup = isPopup;
        if (IsKeyed())
            EndGap();
        if (isPopup)
        {
            if (!wasPopup)
                m_tapAtPopup = tap;
            if (
                !wasPopup
                && m_readyInGap is { } ready
                && m_gapTap == tap
                && !KnownFindings.ToleratesGap(m_screenUnder, ViewId.ToString())
            )
                throw Failure(
                    $"{ready.Path} looked ready to a tap {ready.At - m_gapStart:0.00} s after a popup closed, for "
                        + $"{ready.Frames} frames, and then {View!.Object.Name} came over it by itself: a tap aimed at it "
                        + $"would have been lost."
                );
            EndGap();
            return;
        }
        // Only a popup that the player closed opens a gap: one that closes by itself is part of what a tap began.
        if (wasPopup && WatchesGaps && tap != m_tapAtPopup)
            (m_gapTap, m_gapStart, m_readyInGap) = (tap, FrameClock.RealNow, null);
        if (m_gapTap is null)
            return;
        if (m_gapTap != tap || FrameClock.RealNow - m_gapStart > GapSeconds)
        {
            EndGap();
            return;
        }
        if (m_readyInGap is { } seen)
        {
            if (seen.Control.Exists() && LooksReady(seen.Control))
                m_readyInGap = seen with { Frames = seen.Frames + 1 };
        }
        else if (ReadyControls().FirstOrDefault() is { } control)
            m_readyInGap = (control, control.Path, FrameClock.RealNow, 1);
    }

    void EndGap() => (m_gapTap, m_readyInGap) = (null, null);

    /// <summary>Whether the player pressed a key or typed in this frame, which may open a popup of its own.</summary>
    static bool IsKeyed() => UserInput.TypedText.Length > 0 || Enum.GetValues<InputKey>().Any(UserInput.HasKey);

    /// <summary>
    /// The buttons of the screen under the popups, and of its header and footer, that a tap now reaches and that a
    /// player takes as ready to press; what belongs to a popup that is closing goes with it.
    /// </summary>
    IEnumerable<SceneObject> ReadyControls()
    {
        if (View?.Object is not { } screen)
            return [];
        var frame = TLTransitionManager.Instance.GetCanvasTransform(TLTransitionManager.CanvasType.FooterHeader);
        return ReadyControls(screen).Concat(ReadyControls(frame));
    }

    IEnumerable<SceneObject> ReadyControls(SceneObject root) =>
        root.GetAllInChildren<Control>()
            .Where(control =>
                control is IClickHandler
                && control.IsOperable
                && control.Object.HasRect
                && control.Object.ActiveInHierarchy
                && !TapChecks.CoversScreen(control.Object)
                && UIGeometry.VisibleScreenRect(control.Object) is { IsEmpty: false } area
                && UISystem.ClickTarget(area.Center) is { } target
                && (target.IsWithin(control.Object) || control.Object.IsWithin(target))
                && LooksReady(control.Object)
            )
            .Select(control => control.Object);
}
