namespace TideLark.Battles.Presentation;

// From the field to the counter.
partial class BattleItemBall
{
    const float FlightTime = 6;
    const float FlightLift = 0.001f;
    const float SmallestSize = 0.3f;

    /// <summary>How far in front of the field's camera a flight ends, under the counter, where a ball still shows.</summary>
    /// <remarks>
    /// The counter's own depth is that of the interface, whose camera stands far back from it: a flight that far into
    /// the field would pass beyond the camera's far plane and vanish long before it reached the counter.
    /// </remarks>
    const float CounterDepth = 7;

    Vector3 m_viewPoint;

    /// <summary>Flies to a point given in viewport coordinates.</summary>
    public void SetClean(Vector3 viewPoint)
    {
        m_boxcollider?.Remove();
        m_boxcollider = null;
        m_subTime = 0;
        m_viewPoint = viewPoint;
        IsFlying = true;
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
        var counter = MainCameraLookup.Find()?.ViewportToWorld(m_viewPoint with { Z = CounterDepth }) ?? m_nowPosition;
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
        IsFlying = false;
        m_state = null;
        Object.SetActive(false);
    }
}
