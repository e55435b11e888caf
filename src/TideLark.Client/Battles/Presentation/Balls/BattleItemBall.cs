namespace TideLark.Battles.Presentation;

/// <summary>One reward ball: it pops out of a fallen enemy, bounces, floats, and flies to its counter.</summary>
public sealed partial class BattleItemBall : Component
{
    public const int BOUND_MAX = 2;
    public const float SIZE = 2;
    public const float BASE_Y = 0.2f;

    const float FullTurn = 360;
    const float TapBoxSize = 0.2f;
    const float TapDistance = 100;

    /// <summary>How much faster than the battle's time the ball's own runs.</summary>
    readonly float m_speed = 6;

    Action? m_state;
    Vector3 m_nowPosition;
    float m_subTime;
    float m_rotateY;
    float m_rotateYFrom;
    float m_rotateYTo;
    float m_rotateYRate;
    float m_rotateYRateMax;
    Action<BattleItemBallManager.BallColor>? m_finishCallback;
    bool m_isDropAnimationEnd;
    bool m_isGetAnimationEnd;

    /// <summary>Null while the ball cannot be tapped.</summary>
    BoxCollider? m_boxcollider;

    public BattleItemBallManager.BallColor BallColor { get; set; }
    public bool IsDropAnimationEnd => m_isDropAnimationEnd;
    public bool IsGetAnimationEnd => m_isGetAnimationEnd;

    /// <summary>Whether the ball has taken off for its counter and has yet to be counted there.</summary>
    public bool IsFlying { get; private set; }

    float StepTime => FrameClock.Delta * m_speed;

    /// <summary>Eases the spin from one speed to another, over some of the ball's own time.</summary>
    public void SetRotateY(float from, float to, float rateMax) =>
        (m_rotateYFrom, m_rotateYTo, m_rotateYRate, m_rotateYRateMax) = (from, to, 0, rateMax);

    protected override void Tick()
    {
        if (BattleManager.Instance.IsPause)
            return;
        m_state?.Invoke();
        if (m_boudCount > 0 && IsTouched())
            Collect();
    }

    /// <summary>
    /// Whether the finger lies on the ball. A press that the battle screen's controls take, on a portrait, x1 or AUTO
    /// drawn over the ball, is theirs alone: the ball waits for a press on the field.
    /// </summary>
    bool IsTouched() =>
        m_boxcollider is not null
        && UserInput.TouchCount > 0
        && UISystem.HitTest(UserInput.Pointer) is null
        && MainCameraLookup.Find() is { } camera
        && m_boxcollider.Cast(camera.ScreenToRay(UserInput.Pointer), TapDistance) is not null;

    void Collect()
    {
        m_isDropAnimationEnd = true;
        var view = BattleManager.Instance.BattleView;
        var isGold = BallColor == BattleItemBallManager.BallColor.Gold;
        SetClean((isGold ? view?.GetGoldViewPoint() : view?.GetSilverViewPoint()) ?? Vector3.Zero);
    }

    void PlaceAndSpin(Vector3 position)
    {
        m_rotateYRate += StepTime;
        m_rotateY +=
            BattleUtility.QuadraticCurve(m_rotateYFrom, m_rotateYTo, m_rotateYRate / m_rotateYRateMax) * StepTime;
        if (m_rotateY >= FullTurn)
            m_rotateY = 0;
        Object.LocalPosition = position;
        Object.LocalRotation = Quaternion.Euler(0, m_rotateY, 0);
    }
}
