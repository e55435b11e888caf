namespace TideLark.Battles.Presentation;

// From the field to the counter.
partial class BattleItemBall
{
    const float FlightTime = 6;
    const float FlightLift = 0.001f;
    const float SmallestSize = 0.3f;

    /// <summary>The interface lies far behind the field, so the flight ends this much nearer than the counter.</summary>
    const float CounterLead = 93;

    /// <summary>Where the flight ends for a counter so near that the lead would put it behind the camera.</summary>
    const float NearCounterDepth = 7;

    Vector3 m_viewPoint;

    /// <summary>Flies to a point given in viewport coordinates.</summary>
    public void SetClean(Vector3 viewPoint)
    {
        m_boxcollider?.Remove();
        m_boxcollider = null;
        m_subTime = 0;
        m_viewPoint = viewPoint;
        m_state = StateFlying;
    }

    /// <summary>As <see cref="SetClean"/>, if the ball is floating.</summary>
    public void SetCleanFlaot(Vector3 viewPoint)
    {
        if (m_state == StateFloating)
            SetClean(viewPoint);
    }

    void StateFlying()
    {
        m_subTime += StepTime;
        var rate = Maths.Clamp01(m_subTime / FlightTime);
        var depth = m_viewPoint.Z > CounterLead ? m_viewPoint.Z - CounterLead : NearCounterDepth;
        var counter = MainCameraLookup.Find()?.ViewportToWorld(m_viewPoint with { Z = depth }) ?? m_nowPosition;
        m_nowPosition.Y += FlightLift * StepTime;
        Object.LocalScale = new(Math.Max(BattleUtility.QuadraticCurve(SIZE, 0, rate), SmallestSize));
        PlaceAndSpin(BattleUtility.QuadraticCurve(m_nowPosition, counter, rate));
        if (rate >= 1)
            m_state = StateArrived;
    }

    void StateArrived()
    {
        m_finishCallback?.Invoke(BallColor);
        m_isGetAnimationEnd = true;
        m_state = null;
        Object.SetActive(false);
    }
}
