/*
 * Builds the two tables that tie animator states to movement: Table gives the shift of each frame
 * under a key, and Names tells which key belongs to which gait. Both make their gait keys with
 * Name from the same state numbers, so they agree as long as neither writes a key by hand. Skill
 * motions get keys from SkillKey and shifts of zero.
 */
using static TideLark.Battles.Units.BattleCharacterAnimator;

namespace TideLark.Content;

/// <summary>How far each frame of walking, running and stepping carries a unit, in ten-thousandths.</summary>
static class Gaits
{
    /// <summary>
    /// In ten-thousandths, so 500 is 0.05 a frame. Stopping from a run uses half of it, 250.
    /// </summary>
    const int WalkPace = 500;
    const int RunPace = 1800;
    const int StepPace = 900;

    // Forwards and to the left are positive.
    static readonly (int State, int Frames, int Pace)[] s_gaits =
    [
        (AnimatorStateWalkFront, UnitTiming.Walk, WalkPace),
        (AnimatorStateWalkRight, UnitTiming.Walk, -WalkPace),
        (AnimatorStateWalkLeft, UnitTiming.Walk, WalkPace),
        (AnimatorStateWalkBack, UnitTiming.Walk, -WalkPace),
        (AnimatorStateRun, UnitTiming.Run, RunPace),
        (AnimatorStateRunStop, UnitTiming.Step, WalkPace / 2),
        (AnimatorStateStepBack, UnitTiming.Step, -StepPace),
        (AnimatorStateUkemiFront, UnitTiming.Step, WalkPace),
        (AnimatorStateUkemiBack, UnitTiming.Step, -WalkPace),
    ];

    /// <summary>The motions of skills that loop or may fail stand still; their keys only time them.</summary>
    static readonly (int Offset, int Frames)[] s_skillMotions =
    [
        (AnimatorStateSkill1In - AnimatorStateSkill1Single, UnitTiming.SkillIn),
        (AnimatorStateSkill1Loop - AnimatorStateSkill1Single, UnitTiming.SkillLoop),
        (AnimatorStateSkill1Out - AnimatorStateSkill1Single, UnitTiming.SkillOut),
        (AnimatorStateSkill1Start - AnimatorStateSkill1Single, UnitTiming.SkillHit),
        (AnimatorStateSkill1Success - AnimatorStateSkill1Single, UnitTiming.SkillEnding),
        (AnimatorStateSkill1Fail - AnimatorStateSkill1Single, UnitTiming.SkillEnding),
    ];

    /// <summary>
    /// Each is a base to which the offsets measured on skill 1 are added. This holds only while the
    /// states of skills 2 to 5 are spaced like those of skill 1.
    /// </summary>
    static readonly int[] s_skills =
    [
        AnimatorStateSkill1Single,
        AnimatorStateSkill2Single,
        AnimatorStateSkill3Single,
        AnimatorStateSkill4Single,
        AnimatorStateSkill5Single,
    ];

    /// <summary>
    /// Holds 9 gaits and 5 × 6 skill motions, 39 keys in all, built anew at each read.
    /// </summary>
    public static DataMotionTrans Table =>
        new()
        {
            list =
            [
                .. s_gaits.Select(gait => Key(Name(gait.State), gait.Frames, gait.Pace)),
                .. s_skills.SelectMany(skill =>
                    s_skillMotions.Select(motion => Key(SkillKey(skill + motion.Offset), motion.Frames, 0))
                ),
            ],
        };

    /// <summary>The key of a skill's motion.</summary>
    public static string SkillKey(int state) => $"skill_{state:000}_all";

    /// <summary>
    /// Repeats one pace for every frame: 3 frames at 500 give 500, 500, 500. A pace of 0 still
    /// yields one entry a frame, so the length of the list carries the timing.
    /// </summary>
    static DataMotionTrans.Param Key(string name, int frames, int pace) =>
        new() { Name = name, Trans = [.. Enumerable.Repeat(pace, frames)] };

    /// <summary>
    /// A gait added here needs a row in s_gaits for the same state, or its name leads to no key.
    /// The idles have only a time, as they do not move.
    /// </summary>
    public static MotionFrameData Names =>
        new()
        {
            walk_front = Name(AnimatorStateWalkFront),
            walk_right = Name(AnimatorStateWalkRight),
            walk_left = Name(AnimatorStateWalkLeft),
            walk_back = Name(AnimatorStateWalkBack),
            run = Name(AnimatorStateRun),
            run_stop = Name(AnimatorStateRunStop),
            step_back = Name(AnimatorStateStepBack),
            avoid_down_front = Name(AnimatorStateUkemiFront),
            avoid_down_back = Name(AnimatorStateUkemiBack),
            idle_time = UnitTiming.Idle,
            idle2_time = UnitTiming.Idle2,
        };

    /// <summary>The client reads the state from the second-to-last field.</summary>
    static string Name(int state) => $"gait_{state:000}_all";
}
