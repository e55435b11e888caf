namespace TideLark.App;

partial class TLTransitionManager
{
    /// <summary>When a back key that the screen could not take yet was pressed, in real seconds; NaN while none waits.</summary>
    double m_backHeldAt = double.NaN;

    /// <summary>The view in front when the screen change under way began.</summary>
    BaseView? m_leaving;

    bool TakesBackKey => !EnabledLoading && !InputLock && !IsErrorShown();

    /// <summary>
    /// A back key pressed on a screen drawn in front of the player, as one still settling after its change, or one that
    /// waits for an answer before the wait tag shows, is meant for that screen: it waits, as a tap on a button drawn
    /// ready does, and acts once the screen can take it. While the screen being left is still in front, or a fade darkens
    /// it, or the wait tag or an error tells the player to wait, it is dropped: a second press while the change that the
    /// first began is under way does not go back twice.
    /// </summary>
    void HoldBackKey()
    {
        if (!UserInput.BackReleased || (!Transitioning && TakesBackKey))
            return;
        var drawnAhead = CurrentScene?.Current is { } view && view != m_leaving;
        if (
            !ShowsLoading
            && !IsErrorShown()
            && (!Transitioning || drawnAhead)
            && (!IsFadeShown || m_fadeImage.IsLifting)
        )
            m_backHeldAt = FrameClock.RealNow;
    }

    protected override void CheckInputBackKey()
    {
        var held = FrameClock.RealNow - m_backHeldAt <= UISystem.LongestHeldTap;
        if (!(UserInput.BackReleased || held) || !TakesBackKey)
            return;
        m_backHeldAt = double.NaN;
        BackInputNotification(BackInputType.AndroidBackKey);
    }

    /// <summary>
    /// A back key that waits is for the screen in front when it was pressed, not for one that a later change brings; the
    /// view left is let go once the change is over.
    /// </summary>
    void FollowScreenChange(bool isStart)
    {
        if (isStart)
            m_backHeldAt = double.NaN;
        m_leaving = isStart ? CurrentScene?.Current : null;
    }
}
