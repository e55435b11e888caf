using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>How the camera moves through each wave's opening, from its flight to the fight's first blow.</summary>
public sealed class WaveOpeningCameraJourneys
{
    /// <summary>
    /// How much further or shorter, or how much another way, the eye may move in one frame than in the frame before: a
    /// flight may be quick, but it gathers and loses its speed over many frames.
    /// </summary>
    const float LargestEyeJerk = 0.2f;

    /// <summary>How many degrees the aim may turn in one frame of an opening.</summary>
    const float WidestAimTurn = 4;

    /// <summary>
    /// Wide and at four by three, in a chapter-one quest and in chapter seven's first two episodes: while the flight's last
    /// pose is held, as the party runs in to its places and its passives are dealt, as the idle camera takes over from
    /// it, and from then on up to the wave's first close-up, the camera's eye and aim move only by a small step from one
    /// frame to the next, and gather and lose speed smoothly. A close-up is a cut, and the wave is left at it.
    /// </summary>
    [Theory]
    [InlineData(1010102, 1280)]
    [InlineData(1010102, 960)]
    [InlineData(1010701, 1280)]
    [InlineData(1010701, 960)]
    [InlineData(1010702, 1280)]
    [InlineData(1010702, 960)]
    public void Each_waves_opening_camera_moves_without_a_jump(int quest, int width)
    {
        using var game = CameraJourneys.EnterQuestBattle(Preset.Veteran, quest, width).Tap("AutoOFF");
        var (looked, jumps) = (0, new List<string>());
        var (lastWave, isCut) = (-1, false);
        (Vector3 Eye, Vector3 Aim, string Shot)? before = null;
        Vector3? lastStep = null;
        var (longest, widest) = (0f, 0f);
        CameraJourneys.EachFightFrame(
            game,
            (eye, cameras, waves) =>
            {
                if (waves.CurrentWave != lastWave)
                    (lastWave, isCut, before, lastStep) = (waves.CurrentWave, false, null, null);
                isCut |= cameras.IsSpecialCamera || cameras.IsFieldFraming;
                var isOpening =
                    !isCut
                    && waves.CurrentRoutine
                        is Battle.Routine.Enter
                            or Battle.Routine.PassiveSkillTurn
                            or Battle.Routine.Loop
                    && BattleCharacterManager.Instance.IsAliveEnemy()
                    && !BattleManager.Instance.IsPause;
                if (!isOpening)
                {
                    (before, lastStep) = (null, null);
                    return false;
                }
                var shot =
                    !cameras.IsAnimation ? "flight"
                    : cameras.IsFieldIdle ? "idle"
                    : "held";
                var now = (eye.Object.Position, eye.Object.Forward, shot);
                // The flight's last pose is held and fitted to the party each frame, and the idle camera takes over from it.
                if (before is var (lastEye, lastAim, lastShot) && shot != "flight")
                {
                    looked++;
                    var moved = now.Position - lastEye;
                    var step = lastStep is { } last ? Vector3.Distance(moved, last) : 0;
                    lastStep = moved;
                    var turn =
                        MathF.Acos(Math.Clamp(Vector3.Dot(lastAim, now.Forward), -1, 1)) * Maths.RadiansToDegrees;
                    (longest, widest) = (Math.Max(longest, step), Math.Max(widest, turn));
                    if (step > LargestEyeJerk || turn > WidestAimTurn)
                        jumps.Add(
                            $"frame {FrameClock.Frame}, wave {waves.CurrentWave}, {waves.CurrentRoutine}, "
                                + $"{lastShot} to {shot}: the eye {moved.Length():0.00} on, {step:0.00} from its last step, "
                                + $"the aim {turn:0.0} degrees round"
                        );
                }
                before = now;
                return false;
            },
            600,
            "the battle to end"
        );
        Assert.True(looked > 100, $"{looked}");
        Assert.True(
            jumps.Count == 0,
            $"{jumps.Count} jumps in {looked} frames (largest change of step {longest:0.00}, widest turn {widest:0.0}): "
                + string.Join("; ", jumps.Take(8))
        );
    }
}
