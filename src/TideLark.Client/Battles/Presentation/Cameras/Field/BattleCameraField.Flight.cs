namespace TideLark.Battles.Presentation;

// Straight flights: to a boss and back, and the move that the skill framings share.
partial class BattleCameraField
{
    const float FlightEase = 3;
    const float ReturnLookSpeed = 6;

    // The boss is seen from a little below, and off centre.
    const float BossDistance = 3;
    const float BossEyeHeight = 0.85f;
    const float BossLookAside = 0.75f;
    const float BossLookHeight = 1.1f;

    /// <summary>How high over the straight way the flight back from a boss rises, at its middle.</summary>
    const float ReturnArcHeight = 2;

    readonly float m_toEncountTime = 0.6f;
    readonly float m_toIdleTime = 1;

    Vector3 m_centerJointPosition;
    Vector3 m_encountCamPosition;
    Vector3 m_encountCamLookPosition;
    Vector3 m_encountCamPositionBefore;
    Vector3 m_encountCamLookPositionBefore;

    public void SetBossEncount(BattleCharacter target, Action? callback)
    {
        var centre = CenterOf(target);
        m_target = target;
        StartFlight(centre, m_toEncountTime, callback);
        m_encountCamPosition = (centre + target.Object.Forward * BossDistance) with { Y = centre.Y * BossEyeHeight };
        m_encountCamLookPosition = (centre + target.Object.Right * BossLookAside) with
        {
            Y = centre.Y * BossLookHeight,
        };
        Begin(StateToEncount);
    }

    /// <summary>Flies back to the orbit, still looking at the boss, and waits there.</summary>
    public void SetToIdle(BattleCharacter target, Action? callback)
    {
        m_centerJointPosition = CenterOf(target);
        (m_target, m_callback) = (target, callback);
        StartBlend(m_toIdleTime);
        SetIdle(CameraType.Boss, isMove: false, ReturnLookSpeed);
        StateIdle();
        Begin(StateToIdle);
    }

    void StartFlight(Vector3 subject, float seconds, Action? callback)
    {
        m_centerJointPosition = subject;
        m_callback = callback;
        StartBlend(seconds);
        StartFraming();
        m_encountCamPositionBefore = Object.Position;
        m_encountCamLookPositionBefore =
            Object.Position + Object.Forward * Vector3.Distance(Object.Position, m_centerJointPosition);
    }

    void FlightStep()
    {
        m_attackZoomTime += FrameClock.Delta;
        if (!Roster.IsExistEnemy())
            return;
        // A skill's flight carries on the step back that its close-up took to hold the fight.
        Object.Position =
            BattleUtility.QuadraticCurveInv(m_encountCamPositionBefore, m_encountCamPosition, BlendRate, FlightEase)
            + m_framingStep;
        LookAt(
            BattleUtility.QuadraticCurveInv(
                m_encountCamLookPositionBefore,
                m_encountCamLookPosition,
                BlendRate,
                FlightEase
            )
        );
    }

    void StateToEncount()
    {
        FlightStep();
        if (IsBlendOver)
            Complete();
    }

    void StateToIdle()
    {
        m_attackZoomTime += FrameClock.Delta;
        if (Roster.IsExistEnemy())
        {
            // Over the heads of the party, which stands between the boss and the orbit: a straight way back would pass
            // through it at head height.
            Object.Position =
                BattleUtility.QuadraticCurve(m_encountCamPosition, m_moveGum.ToPosition, BlendRate)
                + Vector3.Up * (MathF.Sin(MathF.PI * BlendRate) * ReturnArcHeight);
            LookAt(m_encountCamLookPosition);
        }
        if (IsBlendOver)
            Complete();
    }
}
