/*
 * Holds the hashes by which the animator's states are recognised, as opposed to the numeric ids by
 * which motions are requested. IsExistState passes a hash to the animator to ask whether it has
 * that state, and IsMotion hashes the name of the state now playing and compares the two.
 * RequestState and IsRequestState take the ids instead, so the two kinds of int must not be
 * swapped: the compiler accepts either. The values are computed when the class is initialised, so
 * they cannot serve as case labels or other constants. A static field in another part of this
 * class should not be initialised from them, because the order between parts is undefined.
 */
namespace TideLark.Battles.Units;

partial class BattleCharacterAnimator
{
    /// <summary>
    /// The string, not the field name, decides what matches, so it has to equal the animator's
    /// state name. During a blend the state being entered counts as current: going from Idle to
    /// Run, IsMotion is already true for Run and false for Idle.
    /// </summary>
    public static readonly int AnimatorStateHashIdle = Animator.Hash("Idle");
    public static readonly int AnimatorStateHashIdle2 = Animator.Hash("Idle2");
    public static readonly int AnimatorStateHashWalkFront = Animator.Hash("WalkFront");
    public static readonly int AnimatorStateHashWalkRight = Animator.Hash("WalkRight");
    public static readonly int AnimatorStateHashWalkLeft = Animator.Hash("WalkLeft");
    public static readonly int AnimatorStateHashWalkBack = Animator.Hash("WalkBack");
    public static readonly int AnimatorStateHashRun = Animator.Hash("Run");
    public static readonly int AnimatorStateHashRunStop = Animator.Hash("RunStop");
    public static readonly int AnimatorStateHashStepFront = Animator.Hash("StepFront");
    public static readonly int AnimatorStateHashStepBack = Animator.Hash("StepBack");

    /// <summary>
    /// Dodges and side steps are separate states, so a test for any sideways move has to compare
    /// all four hashes.
    /// </summary>
    public static readonly int AnimatorStateHashDodgeLeft = Animator.Hash("DodgeLeft");
    public static readonly int AnimatorStateHashDodgeRight = Animator.Hash("DodgeRight");
    public static readonly int AnimatorStateHashStepLeft = Animator.Hash("StepLeft");
    public static readonly int AnimatorStateHashStepRight = Animator.Hash("StepRight");
    public static readonly int AnimatorStateHashGuard = Animator.Hash("Guard");

    /// <summary>
    /// A hash stands for one whole name, and nothing groups related states. A test for a light hit
    /// from either side therefore needs Damage1Front and Damage1Back, and Damage2 needs two more
    /// comparisons.
    /// </summary>
    public static readonly int AnimatorStateHashDamage1Front = Animator.Hash("Damage1Front");
    public static readonly int AnimatorStateHashDamage2Front = Animator.Hash("Damage2Front");
    public static readonly int AnimatorStateHashDamage1Back = Animator.Hash("Damage1Back");
    public static readonly int AnimatorStateHashDamage2Back = Animator.Hash("Damage2Back");
    /// <summary>
    /// This state has no Front and Back pair, unlike the aerial deaths further down, so facing need
    /// not be considered when testing for it.
    /// </summary>
    public static readonly int AnimatorStateHashDeadGround = Animator.Hash("DeadGround");
    public static readonly int AnimatorStateHashDamageAerialFront = Animator.Hash("DamageAerialFront");
    public static readonly int AnimatorStateHashDamageAerialBack = Animator.Hash("DamageAerialBack");
    public static readonly int AnimatorStateHashDamageBlowFront = Animator.Hash("DamageBlowFront");
    public static readonly int AnimatorStateHashDamageBlowBack = Animator.Hash("DamageBlowBack");
    public static readonly int AnimatorStateHashDamageUpFront = Animator.Hash("DamageUpFront");
    public static readonly int AnimatorStateHashDamageUpBack = Animator.Hash("DamageUpBack");
    /// <summary>
    /// Like DeadGround, this one is shared by both facings.
    /// </summary>
    public static readonly int AnimatorStateHashDamageSpin = Animator.Hash("DamageSpin");
    public static readonly int AnimatorStateHashDamageFallFront = Animator.Hash("DamageFallFront");
    public static readonly int AnimatorStateHashDamageFallBack = Animator.Hash("DamageFallBack");

    /// <summary>
    /// The five states of a unit that went down on one side. The block after it repeats them for
    /// the other side, so a state added to one generally needs its partner in the other.
    /// </summary>
    public static readonly int AnimatorStateHashDownFront = Animator.Hash("DownFront");
    public static readonly int AnimatorStateHashBoundFront = Animator.Hash("BoundFront");
    /// <summary>
    /// Spelled StandUp here and Standup in the id constants, so a case-sensitive search for one
    /// misses the other.
    /// </summary>
    public static readonly int AnimatorStateHashStandUpFront = Animator.Hash("StandUpFront");
    public static readonly int AnimatorStateHashUkemiFront = Animator.Hash("UkemiFront");
    public static readonly int AnimatorStateHashDeadAerialFront = Animator.Hash("DeadAerialFront");

    public static readonly int AnimatorStateHashDownBack = Animator.Hash("DownBack");
    public static readonly int AnimatorStateHashBoundBack = Animator.Hash("BoundBack");
    public static readonly int AnimatorStateHashStandUpBack = Animator.Hash("StandUpBack");
    public static readonly int AnimatorStateHashUkemiBack = Animator.Hash("UkemiBack");
    public static readonly int AnimatorStateHashDeadAerialBack = Animator.Hash("DeadAerialBack");

    /// <summary>
    /// A bind plays as three states, so asking whether a unit is bound on the ground means
    /// comparing Start, Loop and End. The aerial bind has its own three, which these hashes do not
    /// match.
    /// </summary>
    public static readonly int AnimatorStateHashDamageBindGroundStart = Animator.Hash("DamageBindGroundStart");
    public static readonly int AnimatorStateHashDamageBindGroundLoop = Animator.Hash("DamageBindGroundLoop");
    public static readonly int AnimatorStateHashDamageBindGroundEnd = Animator.Hash("DamageBindGroundEnd");

    public static readonly int AnimatorStateHashDamageBindAerialStart = Animator.Hash("DamageBindAerialStart");
    public static readonly int AnimatorStateHashDamageBindAerialLoop = Animator.Hash("DamageBindAerialLoop");
    public static readonly int AnimatorStateHashDamageBindAerialEnd = Animator.Hash("DamageBindAerialEnd");

    /// <summary>
    /// The plain attack has a single state, without the phases that the skills have.
    /// </summary>
    public static readonly int AnimatorStateHashAttack = Animator.Hash("Attack");

    /// <summary>
    /// Each skill has the same seven names: Single, In, Loop, Out, Start, Success and Fail. A
    /// caller can use IsExistState to learn which of them a model's animator has. A false result
    /// does not prove that the state is missing from the model, since it is also what an object
    /// without an animator gives.
    /// </summary>
    public static readonly int AnimatorStateHashSkill1Single = Animator.Hash("Skill1Single");
    public static readonly int AnimatorStateHashSkill1In = Animator.Hash("Skill1In");
    public static readonly int AnimatorStateHashSkill1Loop = Animator.Hash("Skill1Loop");
    public static readonly int AnimatorStateHashSkill1Out = Animator.Hash("Skill1Out");
    public static readonly int AnimatorStateHashSkill1Start = Animator.Hash("Skill1Start");
    public static readonly int AnimatorStateHashSkill1Success = Animator.Hash("Skill1Success");
    public static readonly int AnimatorStateHashSkill1Fail = Animator.Hash("Skill1Fail");

    /// <summary>
    /// The skill blocks differ by the digit alone, which appears in both the field name and the
    /// string. Nothing checks that the two agree: a copied line with the old digit in its string
    /// would compile and silently match the other skill's state.
    /// </summary>
    public static readonly int AnimatorStateHashSkill2Single = Animator.Hash("Skill2Single");
    public static readonly int AnimatorStateHashSkill2In = Animator.Hash("Skill2In");
    public static readonly int AnimatorStateHashSkill2Loop = Animator.Hash("Skill2Loop");
    public static readonly int AnimatorStateHashSkill2Out = Animator.Hash("Skill2Out");
    public static readonly int AnimatorStateHashSkill2Start = Animator.Hash("Skill2Start");
    public static readonly int AnimatorStateHashSkill2Success = Animator.Hash("Skill2Success");
    public static readonly int AnimatorStateHashSkill2Fail = Animator.Hash("Skill2Fail");

    public static readonly int AnimatorStateHashSkill3Single = Animator.Hash("Skill3Single");
    public static readonly int AnimatorStateHashSkill3In = Animator.Hash("Skill3In");
    public static readonly int AnimatorStateHashSkill3Loop = Animator.Hash("Skill3Loop");
    public static readonly int AnimatorStateHashSkill3Out = Animator.Hash("Skill3Out");
    public static readonly int AnimatorStateHashSkill3Start = Animator.Hash("Skill3Start");
    public static readonly int AnimatorStateHashSkill3Success = Animator.Hash("Skill3Success");
    public static readonly int AnimatorStateHashSkill3Fail = Animator.Hash("Skill3Fail");

    public static readonly int AnimatorStateHashSkill4Single = Animator.Hash("Skill4Single");
    public static readonly int AnimatorStateHashSkill4In = Animator.Hash("Skill4In");
    public static readonly int AnimatorStateHashSkill4Loop = Animator.Hash("Skill4Loop");
    public static readonly int AnimatorStateHashSkill4Out = Animator.Hash("Skill4Out");
    public static readonly int AnimatorStateHashSkill4Start = Animator.Hash("Skill4Start");
    public static readonly int AnimatorStateHashSkill4Success = Animator.Hash("Skill4Success");
    public static readonly int AnimatorStateHashSkill4Fail = Animator.Hash("Skill4Fail");

    public static readonly int AnimatorStateHashSkill5Single = Animator.Hash("Skill5Single");
    public static readonly int AnimatorStateHashSkill5In = Animator.Hash("Skill5In");
    public static readonly int AnimatorStateHashSkill5Loop = Animator.Hash("Skill5Loop");
    public static readonly int AnimatorStateHashSkill5Out = Animator.Hash("Skill5Out");
    public static readonly int AnimatorStateHashSkill5Start = Animator.Hash("Skill5Start");
    public static readonly int AnimatorStateHashSkill5Success = Animator.Hash("Skill5Success");
    public static readonly int AnimatorStateHashSkill5Fail = Animator.Hash("Skill5Fail");

    /// <summary>
    /// The critical has the same seven phases as a skill, under its own prefix, so code that
    /// handles a skill's phases maps onto it name for name.
    /// </summary>
    public static readonly int AnimatorStateHashCriticalSingle = Animator.Hash("CriticalSingle");
    public static readonly int AnimatorStateHashCriticalIn = Animator.Hash("CriticalIn");
    public static readonly int AnimatorStateHashCriticalLoop = Animator.Hash("CriticalLoop");
    public static readonly int AnimatorStateHashCriticalOut = Animator.Hash("CriticalOut");
    public static readonly int AnimatorStateHashCriticalStart = Animator.Hash("CriticalStart");
    public static readonly int AnimatorStateHashCriticalSuccess = Animator.Hash("CriticalSuccess");
    public static readonly int AnimatorStateHashCriticalFail = Animator.Hash("CriticalFail");

    /// <summary>
    /// Names are hashed whole, so Win does not match while WinLoop plays. Code waiting for the win
    /// pose to begin or to settle has to choose the right one of the two, or test both.
    /// </summary>
    public static readonly int AnimatorStateHashWin = Animator.Hash("Win");
    public static readonly int AnimatorStateHashWinLoop = Animator.Hash("WinLoop");
}
