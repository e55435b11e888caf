namespace TideLark.Battles.Units;

/// <summary>Plays the battle's numbered motions on one animated part of a model: the body, a weapon or a camera rig.</summary>
public partial class BattleCharacterAnimator : Component
{
    public const int NoState = -1;

    Animator? m_myAnimator;
    int m_stateId = NoState;
    float m_motionSpeed = 1;
    bool m_isPause;
    Action? m_eventCallback;
    Action? m_finishCallback;

    public Animator? MyAnimator => m_myAnimator = m_myAnimator.OrNull() ?? Object.Get<Animator>();

    /// <summary>Takes the clips' events over from the model's own receiver.</summary>
    public void Initialize() => Object.GetInChildren<MotionEventHandler>()?.Remove();

    /// <summary>Triggers a motion. Only the callbacks of the last request can fire.</summary>
    public bool RequestState(int stateId, Action? eventCallback = null, Action? finishCallback = null)
    {
        if (!MotionNameList.TryGetValue(stateId, out var trigger))
            return false;
        m_stateId = stateId;
        MyAnimator?.SetTrigger(trigger);
        m_eventCallback = eventCallback;
        m_finishCallback = finishCallback;
        return MyAnimator is not null;
    }

    public void ResetTrigger(int stateId)
    {
        if (MotionNameList.TryGetValue(stateId, out var trigger))
            MyAnimator?.ResetTrigger(trigger);
    }

    public bool IsRequestState(int stateId) => stateId == m_stateId;

    public int GetRequestState() => m_stateId;

    public bool IsExistState(int stateHash) => MyAnimator?.HasState(stateHash) ?? false;

    /// <summary>An animator has the one layer 0.</summary>
    public bool InTransition(int layer) => layer == 0 && IsInTransition();

    public bool IsInTransition() => MyAnimator?.InTransition ?? false;

    /// <summary>The state playing, which during a blend is the one being entered.</summary>
    public MotionProgress GetCurrentStateInfo() =>
        MyAnimator is { } animator
            ? new(animator.StateName, animator.Length, animator.NormalizedTime)
            : MotionProgress.None;

    public MotionProgress GetNextStateInfo() => IsInTransition() ? GetCurrentStateInfo() : MotionProgress.None;

    public bool IsMotion(string stateName) => GetCurrentStateInfo().Name == stateName;

    public bool IsMotion(int stateHash) => Animator.Hash(GetCurrentStateInfo().Name) == stateHash;

    public virtual float GetTime() => GetNormalizedTime() * GetLength();

    public float GetNormalizedTime() => GetCurrentStateInfo().NormalizedTime;

    public float GetLength() => GetCurrentStateInfo().Length;

    public int GetAnimationFrame() => BattleUtility.Seconds2Frame(GetLength());

    /// <summary>A speed set during a pause is lost: the part resumes as it was paused.</summary>
    public void SetSpeed(float speed)
    {
        if (m_isPause)
            return;
        MyAnimator?.Speed = speed;
        m_motionSpeed = speed;
    }

    public float GetSpeed() => m_motionSpeed;

    public void Pause()
    {
        if (m_isPause)
            return;
        m_isPause = true;
        m_motionSpeed = MyAnimator?.Speed ?? m_motionSpeed;
        MyAnimator?.Speed = 0;
    }

    public void Resume()
    {
        if (!m_isPause)
            return;
        m_isPause = false;
        MyAnimator?.Speed = m_motionSpeed;
    }

    /// <summary>Hit volumes follow the joints, so a part must animate off screen too. Every animator already does.</summary>
    public void SetCullModeAlways() { }

    // The clips raise these two by name. Their other events have no receiver here, and so do nothing.
    public void OnMotionEnd() => CallOnce(ref m_finishCallback);

    public void OnEventCallback() => CallOnce(ref m_eventCallback);

    static void CallOnce(ref Action? callback)
    {
        callback?.Invoke();
        callback = null;
    }
}
