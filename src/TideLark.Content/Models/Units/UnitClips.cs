/*
 * Makes the animator's clips for one body by setting its postures on a timeline. All joins four
 * groups of clips, each an iterator that hands beats of a frame, a posture and sometimes an ease
 * to Dance. Gait and Hop hold the patterns that walks, runs, steps and dodges share. Looping clips
 * begin and end on the same posture so that their repeat does not jump, while others may name the
 * state that follows them through Then.
 */
using static TideLark.Content.Beat;
using static TideLark.Content.Joints;
using static TideLark.Content.UnitTiming;

namespace TideLark.Content;

/// <summary>Makes every state of a unit's animator from its key postures.</summary>
public sealed partial class UnitClips(Repertoire body)
{
    /// <summary>
    /// Other clips return to idling by this name, so it must stay the name under which the idle
    /// clip is made.
    /// </summary>
    const string IdleState = "Idle";
    const int FullTurn = 360;
    /// <summary>
    /// Half of the run's stride of 1, which also halves the lean and the bounce that Gait derives
    /// from it.
    /// </summary>
    const float WalkingStride = 0.5f;

    readonly Repertoire m_body = body;
    readonly Posture m_ready = body.Ready;

    /// <summary>Idling comes first, as the state to start in.</summary>
    public List<Clip> All() => [.. Standing(), .. Moving(), .. Fighting(), .. Suffering()];

    IEnumerable<Clip> Standing()
    {
        // Two turns a breath make the count even, so the last beat is the ready posture again and
        // the loop closes. Two breaths give beats at 0, 12, 24, 36 and 48; dividing by a float
        // keeps fractions where the count does not divide evenly.
        var turns = m_body.Breaths * 2;
        yield return Dance(
                IdleState,
                [
                    .. Enumerable
                        .Range(0, turns + 1)
                        .Select(i => new Beat(Idle * i / (float)turns, i % 2 == 0 ? m_ready : m_body.Breathing)),
                ]
            )
            .Looping();
        yield return Dance(
                "Idle2",
                (0, m_ready),
                (14, m_body.Breathing.Looking(-4, 38, 6)),
                (26, m_ready.Looking(0, 34, 8)),
                (42, m_body.Breathing.Looking(2, -30, -4)),
                (Idle2, m_ready)
            )
            .Then(IdleState);
        // The two equal beats hold the guard from frame 4 to 18.
        yield return Dance("Guard", (0, m_ready), (4, m_body.Guard), (18, m_body.Guard), (24, m_ready)).Then(IdleState);
        // The last beat is the posture with which WinLoop begins, so the one runs into the other.
        yield return Dance(
                "Win",
                (0, m_body.CheerSway),
                (3, m_body.CheerSway.Squashed(0.94f)),
                (9, m_body.Cheer.Shifted(0.08f), Ease.OutQuad),
                (15, m_body.Cheer, Ease.InQuad)
            )
            .Blend(0)
            .Then("WinLoop");
        yield return Dance("WinLoop", (0, m_body.Cheer), (14, m_body.CheerSway), (28, m_body.Cheer)).Looping();
    }

    IEnumerable<Clip> Moving()
    {
        yield return Gait("WalkFront", Walk, WalkingStride, 0);
        yield return Gait("WalkRight", Walk, WalkingStride, 55);
        yield return Gait("WalkLeft", Walk, WalkingStride, -55);
        // A negative stride swaps the reach of the legs and turns the lean backwards, while the
        // bounce, taken from its absolute value, still goes up.
        yield return Gait("WalkBack", Walk, -WalkingStride, 0);
        yield return Gait("Run", Run, 1, 0);
        yield return Dance(
                "RunStop",
                (0, m_body.Stride(RightSide, 1)),
                (5, m_body.Crouch.Leaning(-12)),
                (Step, m_ready)
            )
            .Then(IdleState);
        yield return Hop("StepFront", 14, 0);
        yield return Hop("StepBack", -14, 0);
        yield return Hop("StepLeft", 0, 14);
        yield return Hop("StepRight", 0, -14);
        yield return Hop("DodgeLeft", 0, 28, aside: -0.5f);
        yield return Hop("DodgeRight", 0, -28, aside: 0.5f);
    }

    Clip Gait(string name, float frames, float stride, float heading)
    {
        // A run with stride 1 leans by 14 and bounces by 0.09; a walk with 0.5 leans by 7 and
        // bounces by 0.045.
        var (lean, bounce) = (stride * 14, Math.Abs(stride) * 0.09f);
        // With no stride the legs pass each other, so one posture serves both halves of the cycle.
        // It sinks by a quarter of the bounce, and the reaches rise by all of it.
        var passing = m_body.Stride(RightSide, 0).Leaning(lean, heading).Shifted(-bounce / 4);
        return Dance(
                name,
                (0, Reach(RightSide)),
                (frames / 4, passing, Ease.InSine),
                (frames / 2, Reach(LeftSide), Ease.OutSine),
                (frames * 3 / 4, passing, Ease.InSine),
                (frames, Reach(RightSide), Ease.OutSine)
            )
            .Looping();

        Posture Reach(int side) =>
            m_body.Stride(side, stride).Leaning(lean, heading, side * stride * 3).Shifted(bounce);
    }

    /// <summary>
    /// The beats before the last stand at fixed frames, so Step must stay above 10 for the landing
    /// to come before the ready posture.
    /// </summary>
    Clip Hop(string name, float lean, float roll, float aside = 0) =>
        Dance(
                name,
                (0, m_body.Crouch),
                (5, m_body.Guard.Leaning(lean, 0, roll).Shifted(0.22f, 0, aside), Ease.OutQuad),
                (10, m_body.Crouch, Ease.InQuad),
                (Step, m_ready)
            )
            .Then(IdleState);
}
