/*
 * Numbers the motions that battle code asks for. RequestState looks an id up in MotionNameList to
 * find the trigger to set, and returns false, leaving the earlier request and its callbacks in
 * place, if the id is not listed. GetRequestState gives back the last id accepted, which may
 * differ from the state now playing; the hashes answer that. As constants the values are copied
 * into the code that uses them, so changing one means rebuilding every assembly that refers to it.
 */
namespace TideLark.Battles.Units;

partial class BattleCharacterAnimator
{
    /// <summary>
    /// Zero is a real motion, so an int left at its default reads as Idle. The absence of a request
    /// is NoState, -1, which no id may take.
    /// </summary>
    public const int AnimatorStateIdle = 0;
    public const int AnimatorStateIdle2 = 1;
    public const int AnimatorStateWalkFront = 2;
    public const int AnimatorStateWalkRight = 3;
    public const int AnimatorStateWalkLeft = 4;
    public const int AnimatorStateWalkBack = 5;
    public const int AnimatorStateRun = 6;
    public const int AnimatorStateRunStop = 7;
    public const int AnimatorStateStepFront = 8;
    public const int AnimatorStateStepBack = 9;

    /// <summary>
    /// Numbering jumps from 9 to 20 and has more gaps below, so ids suit a keyed lookup and not an
    /// array index or a loop over a range.
    /// </summary>
    public const int AnimatorStateDodgeLeft = 20;
    public const int AnimatorStateDodgeRight = 21;
    public const int AnimatorStateStepLeft = 22;
    public const int AnimatorStateStepRight = 23;
    public const int AnimatorStateGuard = 24;

    /// <summary>
    /// Front and Back are not a fixed distance apart here: Damage1 has 30 and 32, while
    /// DamageAerial has 35 and 36.
    /// </summary>
    public const int AnimatorStateDamage1Front = 30;
    public const int AnimatorStateDamage2Front = 31;
    public const int AnimatorStateDamage1Back = 32;
    public const int AnimatorStateDamage2Back = 33;
    public const int AnimatorStateDeadGround = 34;
    public const int AnimatorStateDamageAerialFront = 35;
    public const int AnimatorStateDamageAerialBack = 36;
    public const int AnimatorStateDamageBlowFront = 37;
    public const int AnimatorStateDamageBlowBack = 38;
    public const int AnimatorStateDamageUpFront = 39;
    public const int AnimatorStateDamageUpBack = 40;
    public const int AnimatorStateDamageSpin = 41;
    public const int AnimatorStateDamageFallFront = 42;
    public const int AnimatorStateDamageFallBack = 43;

    /// <summary>
    /// In this block and the next, the same motion on the other side is 10 higher: UkemiFront is 53
    /// and UkemiBack is 63.
    /// </summary>
    public const int AnimatorStateDamageFront = 50;
    public const int AnimatorStateBoundFront = 51;
    public const int AnimatorStateStandupFront = 52;
    public const int AnimatorStateUkemiFront = 53;
    public const int AnimatorStateDeadAerialFront = 54;

    public const int AnimatorStateDownBack = 60;
    public const int AnimatorStateBoundBack = 61;
    public const int AnimatorStateStandupBack = 62;
    public const int AnimatorStateUkemiBack = 63;
    public const int AnimatorStateDeadAerialBack = 64;

    /// <summary>
    /// The aerial bind keeps the same order 10 higher, so Loop is 71 on the ground and 81 in the
    /// air.
    /// </summary>
    public const int AnimatorStateDamageBindGroundStart = 70;
    public const int AnimatorStateDamageBindGroundLoop = 71;
    public const int AnimatorStateDamageBindGroundEnd = 72;

    public const int AnimatorStateDamageBindAerialStart = 80;
    public const int AnimatorStateDamageBindAerialLoop = 81;
    public const int AnimatorStateDamageBindAerialEnd = 82;

    public const int AnimatorStateAttack = 100;

    /// <summary>
    /// A skill's id is 100 + 10 × its number + the phase, with phases 0 to 6 from Single to Fail.
    /// Skill 3's Loop is 100 + 30 + 2 = 132. New phases have to fit in 7 to 9 before the next
    /// skill's block begins.
    /// </summary>
    public const int AnimatorStateSkill1Single = 110;
    public const int AnimatorStateSkill1In = 111;
    public const int AnimatorStateSkill1Loop = 112;
    public const int AnimatorStateSkill1Out = 113;
    public const int AnimatorStateSkill1Start = 114;
    public const int AnimatorStateSkill1Success = 115;
    public const int AnimatorStateSkill1Fail = 116;

    public const int AnimatorStateSkill2Single = 120;
    public const int AnimatorStateSkill2In = 121;
    public const int AnimatorStateSkill2Loop = 122;
    public const int AnimatorStateSkill2Out = 123;
    public const int AnimatorStateSkill2Start = 124;
    public const int AnimatorStateSkill2Success = 125;
    public const int AnimatorStateSkill2Fail = 126;

    public const int AnimatorStateSkill3Single = 130;
    public const int AnimatorStateSkill3In = 131;
    public const int AnimatorStateSkill3Loop = 132;
    public const int AnimatorStateSkill3Out = 133;
    public const int AnimatorStateSkill3Start = 134;
    public const int AnimatorStateSkill3Success = 135;
    public const int AnimatorStateSkill3Fail = 136;

    public const int AnimatorStateSkill4Single = 140;
    public const int AnimatorStateSkill4In = 141;
    public const int AnimatorStateSkill4Loop = 142;
    public const int AnimatorStateSkill4Out = 143;
    public const int AnimatorStateSkill4Start = 144;
    public const int AnimatorStateSkill4Success = 145;
    public const int AnimatorStateSkill4Fail = 146;

    public const int AnimatorStateSkill5Single = 150;
    public const int AnimatorStateSkill5In = 151;
    public const int AnimatorStateSkill5Loop = 152;
    public const int AnimatorStateSkill5Out = 153;
    public const int AnimatorStateSkill5Start = 154;
    public const int AnimatorStateSkill5Success = 155;
    public const int AnimatorStateSkill5Fail = 156;

    /// <summary>
    /// The phases keep the skills' offsets from a base of 200, so Loop is again base + 2 and Fail
    /// is base + 6.
    /// </summary>
    public const int AnimatorStateCriticalSingle = 200;
    public const int AnimatorStateCriticalIn = 201;
    public const int AnimatorStateCriticalLoop = 202;
    public const int AnimatorStateCriticalOut = 203;
    public const int AnimatorStateCriticalStart = 204;
    public const int AnimatorStateCriticalSuccess = 205;
    public const int AnimatorStateCriticalFail = 206;

    public const int AnimatorStateWin = 400;
    public const int AnimatorStateWinLoop = 401;
}
