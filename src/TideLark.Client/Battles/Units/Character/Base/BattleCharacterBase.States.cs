namespace TideLark.Battles.Units;

partial class BattleCharacterBase
{
    /// <summary>What the current routine state does in each logic frame.</summary>
    protected Action? m_action;

    /// <summary>The step that the current routine state has reached; 0 on entry.</summary>
    protected int m_procState;
    protected int m_attackTotalCount;
    protected bool m_isAttackTotalCount;

    /// <summary>What a unit is busy with; it is always in exactly one of these.</summary>
    public enum RoutineStates
    {
        None = -1,
        Enter,
        Idle,
        Attack,
        LinkAttack,
        SpecialAttack,
        ReactionAction,
        ReactionPassive,
        ReactionAttack,
        Damage,
        Dead,
        Win,
        Restraint,
        Expulsion,
    }

    public RoutineStates RoutineState { get; set; } = RoutineStates.None;

    /// <summary>Whether the judging attack of the running skill has hit.</summary>
    public bool IsAttackSuccess { get; set; }

    /// <summary>The logic frames since the running skill's motion started.</summary>
    public int AttackTotalCount => m_attackTotalCount;

    /// <summary>The passes that the running skill's loop motion has completed.</summary>
    public int AttackLoopCount { get; set; }

    /// <summary>Enters a state at its first step. A dead unit stays dead.</summary>
    public virtual void ChangeState(RoutineStates states)
    {
        m_procState = 0;
        m_attackTotalCount = 0;
        m_isAttackTotalCount = false;
        IsAttackSuccess = false;
        ResetMotionClock();
        if (RoutineState == RoutineStates.Dead)
            return;
        CharacterMotion.Resume();
        switch (states)
        {
            case RoutineStates.Enter:
                EnterProc();
                break;
            case RoutineStates.Idle:
                IdleProc();
                break;
            case RoutineStates.Attack:
                AttackProc();
                break;
            case RoutineStates.LinkAttack:
                LinkAttackProc();
                break;
            case RoutineStates.SpecialAttack:
                SpecialAttackProc();
                break;
            case RoutineStates.ReactionAction:
                ReactionActionProc();
                break;
            case RoutineStates.ReactionPassive:
                ReactionPassiveProc();
                break;
            case RoutineStates.ReactionAttack:
                ReactionAttackProc();
                break;
            case RoutineStates.Damage:
                DamageProc();
                break;
            case RoutineStates.Dead:
                DeadProc();
                break;
            case RoutineStates.Win:
                WinProc();
                break;
            case RoutineStates.Restraint:
                RestraintProc();
                break;
            case RoutineStates.Expulsion:
                ExpulsionProc();
                break;
        }
    }

    public virtual bool IsActionPermit() => RoutineState == RoutineStates.Idle;

    public virtual void EnterProc() { }

    public virtual void IdleProc() { }

    public virtual void AttackProc() { }

    public virtual void LinkAttackProc() { }

    public virtual void SpecialAttackProc() { }

    public virtual void ReactionActionProc() { }

    public virtual void ReactionPassiveProc() { }

    public virtual void ReactionAttackProc() { }

    public virtual void DamageProc() { }

    public virtual void DeadProc() { }

    public virtual void WinProc() { }

    public virtual void RestraintProc() { }

    public virtual void ExpulsionProc() { }

    /// <summary>Brings the unit to a standstill for the victory pose.</summary>
    public virtual void SetWin()
    {
        m_localVelocity = Vector3.Zero;
        m_worldVelocity = Vector3.Zero;
        m_isMoveKeyInvalid = true;
    }

    public void DebugRoutineSet(string text) { }
}
