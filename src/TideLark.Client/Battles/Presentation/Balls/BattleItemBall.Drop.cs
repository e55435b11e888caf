namespace TideLark.Battles.Presentation;

// From the enemy to rest.
partial class BattleItemBall
{
    const float DropHeight = 0.7f;
    const float Pull = 0.05f;
    const float TopSpeed = 2;
    const float BounceDrift = 0.04f;
    const float SlowingDrift = 0.1f;
    const float Bob = 0.01f;
    const float FirstBobPhase = 180;

    /// <summary>The frame rate at which the pull is given per frame.</summary>
    const float PullFramesPerSecond = 30;

    const int ScalingFrames = 5;
    const int SpinUpFrames = 10;
    const int SlowingFrames = 20;

    const float PopSpin = 300;
    const float BounceSpin = 80;
    const float BounceSpinTime = 2;
    const float FloatSpin = 100;
    const float FloatSpinTime = 0.5f;

    readonly float m_accelSign = -1;

    float m_scalingTime;
    Vector3 m_centerPosition;
    Vector3 m_moveVec = Vector3.Forward;

    /// <summary>The upward speed, and what each frame takes from it.</summary>
    float m_accel;
    float m_accelAdd;

    int m_boudCount;
    float m_baseY;

    /// <summary>The phase of the floating, in degrees.</summary>
    float m_prevPosY;

    /// <summary>Drops the ball at a place, heading some degrees about the vertical. The callback hears of its arrival.</summary>
    public void Initialize(Vector3 center, float lotY, Action<BattleItemBallManager.BallColor>? finishCallback)
    {
        m_isDropAnimationEnd = m_isGetAnimationEnd = false;
        m_centerPosition = center;
        m_moveVec = Quaternion.AngleAxis(lotY, Vector3.Up).Rotate(m_moveVec);
        m_finishCallback = finishCallback;
        m_baseY = m_centerPosition.Y + BASE_Y;
        (m_accel, m_accelAdd) = (1, Pull);
        m_nowPosition = m_centerPosition + Vector3.Up * (m_baseY + DropHeight);
        SetRotateY(0, PopSpin, BattleUtility.Frame2Seconds(SpinUpFrames));
        m_boxcollider = Object.Add<BoxCollider>(box => box.Size = new(TapBoxSize));
        (Object.LocalPosition, Object.LocalScale) = (m_nowPosition, Vector3.Zero);
        BattleUtility.PlaySE(Battle.SE_PUT_DROPITEM_NAME);
        m_state = StateScaling;
    }

    void StateScaling()
    {
        m_scalingTime += StepTime;
        var rate = m_scalingTime / BattleUtility.Frame2Seconds(ScalingFrames);
        Object.LocalScale = new(BattleUtility.QuadraticCurve(0, SIZE, rate));
        PlaceAndSpin(m_nowPosition);
        if (rate < 1)
            return;
        SetRotateY(PopSpin, BounceSpin, BounceSpinTime);
        m_state = StateBouncing;
    }

    void StateBouncing()
    {
        // The pull is so much a frame at the game's own rate: counted by the frame time instead, a bounce lasts as long
        // on a slow machine as on a fast one, and the wave's end or the victory waits no longer for the balls to land.
        var pull = m_accelAdd * m_accelSign * FrameClock.Delta * PullFramesPerSecond;
        m_accel = Math.Clamp(m_accel + pull, -TopSpeed, TopSpeed);
        m_nowPosition.Y += m_accel * StepTime;
        if (m_boudCount >= BOUND_MAX && m_accel <= 0)
        {
            SetRotateY(BounceSpin, FloatSpin, FloatSpinTime);
            m_subTime = 0;
            m_state = StateSlowing;
            return;
        }
        if (m_nowPosition.Y <= m_baseY)
        {
            m_nowPosition.Y = m_baseY;
            m_accel = -m_accel;
            m_accelAdd += Pull;
            m_boudCount++;
        }
        m_nowPosition += m_moveVec * (BounceDrift * StepTime);
        PlaceAndSpin(m_nowPosition);
    }

    void StateSlowing()
    {
        m_subTime += StepTime;
        var rate = Maths.Clamp01(m_subTime / BattleUtility.Frame2Seconds(SlowingFrames));
        m_nowPosition.Y += BattleUtility.QuadraticCurveInv(m_accel, 0, rate) * FrameClock.Delta;
        m_nowPosition += BattleUtility.QuadraticCurveInv(m_moveVec, Vector3.Zero, rate) * (SlowingDrift * StepTime);
        PlaceAndSpin(m_nowPosition);
        if (rate < 1)
            return;
        m_prevPosY = FirstBobPhase;
        m_isDropAnimationEnd = true;
        m_state = StateFloating;
    }

    void StateFloating()
    {
        m_prevPosY += StepTime;
        m_nowPosition.Y += MathF.Sin(m_prevPosY * Maths.DegreesToRadians) * Bob;
        if (m_prevPosY >= FullTurn)
            m_prevPosY = 0;
        PlaceAndSpin(m_nowPosition);
    }
}
