using static TideLark.Battles.Units.BattleCharacterAnimator;

namespace TideLark.Battles.Units;

partial class BattleCharacterBase
{
    protected const int NoMotion = -1;
    protected const int UnknownFrames = -1;

    protected int m_lastMotionStateId = NoMotion;

    /// <summary>The percentage applied to root-motion distances.</summary>
    protected int m_motionScale = Percent;

    /// <summary>The motion's clock, which starts again with each pass through its key.</summary>
    int m_motionCount;

    /// <summary>The motion's clock without those restarts.</summary>
    // Skill durations, hit reactions and the death fade are timed by this one: on the key's clock a skill that lasts
    // longer than one pass of its motion's key would never end, and a looping key would restart the fade.
    int m_elapsedMotionCount;
    int m_motionLoopCount;
    bool m_isMotionCount;
    bool m_isMoveKeyInvalid;
    DataMotionKey? m_motionKeyData;
    MoveDirection m_moveDirection;

    /// <summary>Where root motion carries the unit: along its facing, or to its left.</summary>
    public enum MoveDirection
    {
        Normal,
        Side,
    }

    public DataMotionKeyList MotionKeyList { get; set; } = new();
    public float BaseAnimationSpeed { get; set; } = 1f;
    public float NowAnimationSpeed { get; set; } = 1f;
    public int HitSlowDurationCount { get; set; }
    public int LastMotionStateId => m_lastMotionStateId;

    /// <summary>The whole frames of the current pass through the motion.</summary>
    public int MotionCount => m_motionCount / MOTION_COUNT_DIVIDE_VALUE;

    /// <summary>The whole motion frames since the last motion request or change of state.</summary>
    protected int ElapsedMotionFrames => m_elapsedMotionCount / MOTION_COUNT_DIVIDE_VALUE;

    public void SetMotionScale(int scale) => m_motionScale = scale;

    /// <summary>Starts a motion; false when it is already playing and not forced.</summary>
    public bool MotionRequest(
        int stateId,
        int battleId = NoBattleId,
        bool forceRequest = false,
        bool moveKeyInvalid = false,
        bool moveSide = false
    )
    {
        if (stateId == m_lastMotionStateId && !forceRequest)
            return false;
        CharacterMotion.ResetState(m_lastMotionStateId);
        ResetMotionClock();
        m_motionLoopCount = 0;
        m_motionKeyData = null;
        m_lastMotionStateId = stateId;
        m_isMoveKeyInvalid = moveKeyInvalid;
        AttackLoopCount = 0;
        m_motionScale = Percent;
        m_moveDirection = moveSide ? MoveDirection.Side : MoveDirection.Normal;
        if (!CharacterMotion.RequestState(stateId, battleId))
            return false;
        MotionVoice(stateId);
        m_isMotionCount = MotionKeyList.MotionKeys.TryGetValue(stateId, out m_motionKeyData);
        if (!m_isMotionCount)
            CharacterAgent?.StopMove();
        return true;
    }

    /// <summary>The length of the current motion in frames; -1 when it is unknown.</summary>
    public int GetMotionKeyFrameNum()
    {
        if (m_motionKeyData?.MoveList is { } moves)
            return moves.Length;
        return m_lastMotionStateId switch
        {
            AnimatorStateIdle => Card.Idle1MotionFrame,
            AnimatorStateIdle2 => Card.Idle2MotionFrame,
            AnimatorStateDamageBindGroundStart
            or AnimatorStateDamageBindAerialStart when BattleUtility.IsChimera(this) => CHIMERA_BINDSTART_MOTION_FRAME,
            _ => MotionFrameList.GetValueOrDefault(m_lastMotionStateId, UnknownFrames),
        };
    }

    /// <summary>How far one pass of the current motion carries the unit, in ten-thousandths.</summary>
    public int GetMotionKeyMoveDistance()
    {
        var total = 0;
        foreach (var distance in m_motionKeyData?.MoveList ?? [])
            total += distance;
        return total;
    }

    /// <summary>The distance of one frame of the current motion, in ten-thousandths.</summary>
    public int GetCurrentMotionTrans(int keyIndex, float keyScale)
    {
        if (m_motionKeyData?.MoveList is not { Length: > 0 } moves)
            return 0;
        var index = keyIndex % moves.Length;
        // A run starts from rest, but must not stall on that key each time it loops.
        if (m_lastMotionStateId == AnimatorStateRun && m_motionLoopCount > 0 && index == 0 && moves is [0, _, ..])
            index = 1;
        return (int)(moves[index] * NowAnimationSpeed * keyScale);
    }

    /// <summary>Slows the animation to a percentage for some frames.</summary>
    public void SetHitSlow(int rate, int flame)
    {
        if (rate == Percent || flame == 0)
            return;
        SetAnimationSpeed(BaseAnimationSpeed * rate / Percent);
        HitSlowDurationCount = flame;
    }

    /// <summary>The frames of a motion's root-motion key; 0 without one.</summary>
    protected int KeyFramesOf(int stateId) =>
        MotionKeyList.MotionKeys.GetValueOrDefault(stateId)?.MoveList?.Length ?? 0;

    void ResetMotionClock()
    {
        m_motionCount = 0;
        m_elapsedMotionCount = 0;
        m_isMotionCount = false;
    }

    void AdvanceMotion()
    {
        var firstKey = MotionCount;
        var advance = (int)(NowAnimationSpeed * MOTION_COUNT_DIVIDE_VALUE);
        m_motionCount += advance;
        m_elapsedMotionCount += advance;
        if (!m_isMotionCount || m_isMoveKeyInvalid || m_motionKeyData?.MoveList is not { } moves)
            return;
        ApplyRootMotion(firstKey, MotionCount);
        if (MotionCount > moves.Length)
        {
            m_motionCount -= moves.Length * MOTION_COUNT_DIVIDE_VALUE;
            m_motionLoopCount++;
        }
    }

    void ApplyRootMotion(int firstKey, int endKey)
    {
        const float LeftTurn = -90f;
        if (CharacterAgent is null)
            return;
        var keyScale = MathF.Min(FrameClock.Scale, 1f);
        var total = GetCurrentMotionTrans(firstKey, keyScale);
        for (var key = firstKey + 1; key < endKey; key++)
            total += GetCurrentMotionTrans(key, keyScale);
        var direction = CharacterAgent.Object.Forward;
        if (m_moveDirection == MoveDirection.Side)
            direction = Quaternion.Euler(0, LeftTurn, 0).Rotate(direction);
        var distance = (long)m_motionScale * total / Percent;
        m_localVelocity = direction * distance / TenThousand;
    }

    void CountHitSlow()
    {
        if (HitSlowDurationCount > 0 && --HitSlowDurationCount == 0)
            SetAnimationSpeed(BaseAnimationSpeed);
    }

    void SetAnimationSpeed(float speed)
    {
        NowAnimationSpeed = speed;
        CharacterMotion.SetSpeed(speed);
    }
}
