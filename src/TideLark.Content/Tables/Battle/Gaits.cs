using static TideLark.Battles.Units.BattleCharacterAnimator;

namespace TideLark.Content;

/// <summary>How far each frame of walking, running and stepping carries a unit, in ten-thousandths.</summary>
static class Gaits
{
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

    public static DataMotionTrans Table =>
        new()
        {
            list =
            [
                .. s_gaits.Select(gait => new DataMotionTrans.Param
                {
                    Name = Name(gait.State),
                    Trans = [.. Enumerable.Repeat(gait.Pace, gait.Frames)],
                }),
            ],
        };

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
