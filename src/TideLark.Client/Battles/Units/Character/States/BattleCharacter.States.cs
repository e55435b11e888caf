/*
 * Ties each routine state to the method that carries it out and holds the rules for passing from
 * one state to another. ChangeState first clears what belongs to the old state and then hands over
 * to the base class, while SetState, called by the Proc methods, records the state and picks its
 * step from m_steps. Restraint and expulsion also live here: their steps poll a condition and
 * return the unit to Idle once it has passed.
 */
using static TideLark.Battles.Units.BattleCharacterAnimator;

namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    /// <summary>Each state's step, kept so that a change of state allocates nothing.</summary>
    readonly Dictionary<RoutineStates, Action> m_steps;

    /// <summary>
    /// The table is filled in the constructor because a field initializer cannot refer to instance
    /// methods.
    /// </summary>
    public BattleCharacter() =>
        m_steps = new()
        {
            [RoutineStates.Enter] = EnterStep,
            [RoutineStates.Idle] = IdleStep,
            [RoutineStates.Attack] = AttackStep,
            [RoutineStates.LinkAttack] = LinkAttackStep,
            [RoutineStates.SpecialAttack] = SpecialAttackStep,
            [RoutineStates.ReactionAction] = ReactionActionStep,
            [RoutineStates.ReactionPassive] = ReactionPassiveStep,
            [RoutineStates.ReactionAttack] = ReactionAttackStep,
            [RoutineStates.Damage] = DamageStep,
            [RoutineStates.Dead] = DeadStep,
            [RoutineStates.Restraint] = RestraintStep,
            [RoutineStates.Expulsion] = ExpulsionStep,
        };

    /// <summary>
    /// The clean-up precedes the base call, so that it cannot undo what entering the new state sets
    /// up. Code that still needs the skill afterwards must keep its own copy, as m_lastSkill
    /// becomes null.
    /// </summary>
    public override void ChangeState(RoutineStates states)
    {
        ReleaseField();
        ResetTargetTurnAround();
        m_lastSkill = null;
        CharacterAgent?.StopMove();
        base.ChangeState(states);
    }

    public override void RestraintProc()
    {
        SetState(RoutineStates.Restraint);
        MotionRequest(AnimatorStateIdle, forceRequest: true);
        // Pausing comes after the forced request, so the unit is asked into its idle pose before
        // its motion stops.
        CharacterMotion.Pause();
    }

    public override void ExpulsionProc()
    {
        SetState(RoutineStates.Expulsion);
        MotionRequest(AnimatorStateIdle, forceRequest: true);
        Hide();
        WithdrawPassives();
    }

    void SetState(RoutineStates state)
    {
        CloseCutOffSkillLog();
        RoutineState = state;
        // A state without an entry, such as Win, gets a null action and so has no step of its own.
        m_action = m_steps.GetValueOrDefault(state);
    }

    void RestraintStep()
    {
        if (!IsStunned)
            ChangeState(RoutineStates.Idle);
    }

    void ExpulsionStep()
    {
        if (IsExpelled)
            return;
        Show();
        // ExpulsionProc withdrew the passives, so they are dealt with again before the unit
        // returns to Idle.
        PassiveSkill.PassiceSkillEachWave();
        ChangeState(RoutineStates.Idle);
    }

    /// <summary>Sheds all that only matters to a unit that still fights.</summary>
    void ClearStatuses()
    {
        ClearBadState();
        ClearBuff();
        ClearDebuff();
        DestroySpecialStundby();
        HpRegeneEffectControl();
    }

    void WithdrawPassives()
    {
        PassiveSkill.PassiveSkillDelete();
        PassiveSkill.ResetPassiveSkill();
    }
}
