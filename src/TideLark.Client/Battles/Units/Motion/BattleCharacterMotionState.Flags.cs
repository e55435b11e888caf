/*
 * Numbers the timed states of a unit as bits and combines them into masks of what rules an action
 * out. The enum gives the bit positions, the constants shift 1 by them, and the masks build on one
 * another from moving, through attacking, up to the single skills. A mask is for a bitwise AND
 * with the unit's flags, where one shared bit is enough to block. The methods at the end turn a
 * zero-based skill index into a state or a mask and share one range check.
 */
namespace TideLark.Battles.Units;

partial class BattleCharacterMotionState
{
    /// <summary>The kinds of timed state. Each value is the number of its bit in a unit's state flags.</summary>
    public enum ActionState
    {
        /// <summary>
        /// Normal has a bit too: 1 &lt;&lt; 0 is 1, not an empty mask. Values must stay distinct
        /// and below 32, because a shift of an int wraps round at 32.
        /// </summary>
        Normal = 0,
        Air = 1,
        Down = 2,
        Bind = 3,
        Dead = 4,
        DontAttack = 10,
        SpecialSkillInterval = 12,
        SpecialSkillDirect = 13,
        LinkSkillDirect = 14,
        /// <summary>
        /// The seven intervals must stay consecutive, since GetSkillIntervalState adds the index to
        /// this value: index 2 gives 18, which is Skill3Interval.
        /// </summary>
        Skill1Interval = 16,
        Skill2Interval = 17,
        Skill3Interval = 18,
        Skill4Interval = 19,
        Skill5Interval = 20,
        Skill6Interval = 21,
        Skill7Interval = 22,
        NormalAction = 29,
    }

    public const int StateAirFlag = 1 << (int)ActionState.Air;
    public const int StateDownFlag = 1 << (int)ActionState.Down;
    public const int StateBindFlag = 1 << (int)ActionState.Bind;
    public const int StateDeadFlag = 1 << (int)ActionState.Dead;
    public const int StateDontAttackFlag = 1 << (int)ActionState.DontAttack;
    public const int StateSpecialSkillIntervalFlag = 1 << (int)ActionState.SpecialSkillInterval;
    public const int StateSpecialSkillDirectFlag = 1 << (int)ActionState.SpecialSkillDirect;
    public const int StateLinkSkillDirectFlag = 1 << (int)ActionState.LinkSkillDirect;
    public const int StateSkill1IntervalFlag = 1 << (int)ActionState.Skill1Interval;
    public const int StateSkill2IntervalFlag = 1 << (int)ActionState.Skill2Interval;
    public const int StateSkill3IntervalFlag = 1 << (int)ActionState.Skill3Interval;
    public const int StateSkill4IntervalFlag = 1 << (int)ActionState.Skill4Interval;
    public const int StateSkill5IntervalFlag = 1 << (int)ActionState.Skill5Interval;
    public const int StateSkill6IntervalFlag = 1 << (int)ActionState.Skill6Interval;
    public const int StateSkill7IntervalFlag = 1 << (int)ActionState.Skill7Interval;
    public const int StateNormalActionFlag = 1 << (int)ActionState.NormalAction;

    /// <summary>
    /// Bits 1 to 4 make 2 + 4 + 8 + 16 = 30. A unit that is down has flag 4, and 30 &amp; 4 is not
    /// 0, so it cannot move.
    /// </summary>
    public const int StateCannotMoveFlag = StateAirFlag | StateDownFlag | StateBindFlag | StateDeadFlag;
    public const int StateCannotAttackFlag = StateCannotMoveFlag | StateDontAttackFlag;
    public const int StateCannotNormalAttackFlag = StateCannotAttackFlag | StateNormalActionFlag;
    /// <summary>
    /// Built on the attack mask and not on the normal attack's, so a running NormalAction does not
    /// hold back the special skill.
    /// </summary>
    public const int StateCannotSpecialSkillFlag = StateCannotAttackFlag | StateSpecialSkillIntervalFlag;
    public const int StateCannotSkill1Flag = StateCannotNormalAttackFlag | StateSkill1IntervalFlag;
    public const int StateCannotSkill2Flag = StateCannotNormalAttackFlag | StateSkill2IntervalFlag;
    public const int StateCannotSkill3Flag = StateCannotNormalAttackFlag | StateSkill3IntervalFlag;
    public const int StateCannotSkill4Flag = StateCannotNormalAttackFlag | StateSkill4IntervalFlag;
    public const int StateCannotSkill5Flag = StateCannotNormalAttackFlag | StateSkill5IntervalFlag;
    public const int StateCannotSkill6Flag = StateCannotNormalAttackFlag | StateSkill6IntervalFlag;
    public const int StateCannotSkill7Flag = StateCannotNormalAttackFlag | StateSkill7IntervalFlag;

    // The sixth and seventh skills wait on the interval of the skill before them.
    static ReadOnlySpan<int> IntervalFlags =>
        [
            StateSkill1IntervalFlag,
            StateSkill2IntervalFlag,
            StateSkill3IntervalFlag,
            StateSkill4IntervalFlag,
            StateSkill5IntervalFlag,
            StateSkill5IntervalFlag,
            StateSkill6IntervalFlag,
        ];

    /// <summary>
    /// For indexes 5 and 6 this state is not the one whose bit the flag method below returns: index
    /// 5 gives state 21 here, but the flag 1 &lt;&lt; 20 there.
    /// </summary>
    public static ActionState GetSkillIntervalState(int skillIndex) =>
        HasInterval(skillIndex) ? ActionState.Skill1Interval + skillIndex : ActionState.Normal;

    /// <summary>
    /// The 0 for an index out of range shares no bit with any flags, so a test against it never
    /// blocks.
    /// </summary>
    public static int GetSkillIntervalStateFlag(int skillIndex) =>
        HasInterval(skillIndex) ? IntervalFlags[skillIndex] : 0;

    /// <summary>The states that keep a unit from linking with the skill at an index.</summary>
    public static int GetCannotSkillStateFlag(int skillIndex) =>
        HasInterval(skillIndex) ? StateCannotNormalAttackFlag | IntervalFlags[skillIndex] : 0;

    static bool HasInterval(int skillIndex) => skillIndex >= 0 && skillIndex < IntervalFlags.Length;
}
