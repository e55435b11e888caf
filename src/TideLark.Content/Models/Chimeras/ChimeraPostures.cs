/*
 * Derives the key postures of a chimera from its shape alone. For first makes a few base postures
 * (rest, ready, swell, pounce and roar), then fills the repertoire with variations on them, most
 * of them passed through the local Arms and some through Legs. The shape decides whether the body
 * floats, how its arms are lifted and how fast and far it breathes.
 */
using static TideLark.Content.ChimeraShape;
using static TideLark.Content.Joints;

namespace TideLark.Content;

/// <summary>The key postures of a chimera. Standing, it turns a little to its left, where the camera is.</summary>
public static class ChimeraPostures
{
    public static Repertoire For(ChimeraShape shape)
    {
        var floats = shape is Wisp or Jellyfish or Bat or Angler or Bell;
        var hasHangingArms = shape is Hound or Golem or Jellyfish;
        // Nearly all postures start from this one value, so the code counts on Posture's methods
        // returning a new posture and leaving rest as it was.
        var rest = Posture.AtRest;
        var ready = Arms(rest.Leaning(0, -26).Turn(Tail, 0, -14, 8), shape == Bat ? 26 : 4, 0);
        var swell = Arms(ready.Turn(Tail, 0, 18, -8).Looking(3, 0, -3), shape == Bat ? -30 : -10, 6);
        var pounce = rest.Shifted(0.05f, 0.75f).Leaning(shape == Hound ? 6 : 20).Looking(6).Turn(Tail, 25);
        var roar = Arms(rest.Leaning(-12).Looking(-12).Squashed(1.14f), 55, 10);
        return new()
        {
            Ready = ready,
            Breathing = floats
                ? Legs(swell.Shifted(0.14f).Squashed(1.04f), 0, 16)
                : swell.Shifted(-0.035f).Squashed(0.955f),
            Breaths = shape == Bat ? 4 : 1,
            Stride = (side, length) =>
                hasHangingArms
                    ? Legs(rest, 40 * side * length, 0)
                        .Turn(Paired(RightSide, "Arm"), 36 * side * length)
                        .Turn(Paired(LeftSide, "Arm"), -36 * side * length)
                    : Legs(Arms(rest, 44 * Math.Abs(length) - 14, -14), 30 * side * length, 0)
                        .Turn(Tail, 0, 24 * side * length),
            Crouch = Arms(rest.Shifted(-0.14f).Squashed(0.82f), -16, 10),
            Guard = Arms(rest.Shifted(-0.05f, -0.1f).Squashed(0.93f), 10, 55),
            Recoil = Arms(rest.Looking(-12, 0, 8), 34, 22),
            Sprawl = Legs(Arms(rest, 24, 18), 14, 12),
            Drop = 0.34f,
            WindUp = Arms(
                rest.Shifted(floats ? 0.3f : 0.08f, -0.28f).Leaning(-20, -10).Looking(-8).Squashed(1.08f),
                52,
                -24
            ),
            Strike = Arms(pounce, -14, 68),
            Backhand = Arms(pounce.Leaning(10, 40, -12), 24, -20),
            Gather = Arms(rest.Shifted(-0.08f).Looking(14).Squashed(0.9f), -12, 50),
            Release = roar,
            Whirl = Arms(rest, 26, 0),
            Cheer = roar.Shifted(0.14f),
            CheerSway = Arms(rest.Squashed(0.94f), 20, 0),
        };

        // Arms that hang are lifted by swinging them forward; those that stand out, by flapping.
        Posture Arms(Posture posture, float lift, float reach)
        {
            // Hanging arms have one angle to swing through, so lift and reach are folded into it.
            // Guard, with lift 10 and reach 55, gives a hound 10 + 33 = 43 degrees and a golem 26
            // + 55 = 81. A golem's negative lift or reach counts as zero, so its pitch never drops
            // below zero.
            var pitch = shape == Golem ? Math.Max(lift, 0) * 2.6f + Math.Max(reach, 0) : lift + reach * 0.6f;
            foreach (var side in BothSides)
                posture = hasHangingArms
                    ? posture.Turn(Paired(side, "Arm"), -pitch, 0, side * Math.Abs(lift) / 4)
                    : posture.Turn(Paired(side, "Arm"), 0, -side * reach, side * lift);
            return posture;
        }
    }

    /// <summary>
    /// The legs get opposite strides, so a negative stride swaps the leading leg, while a positive
    /// spread turns them apart in mirror image.
    /// </summary>
    static Posture Legs(Posture posture, float stride, float spread) =>
        posture
            .Turn(Paired(RightSide, "UpLeg"), -stride, 0, spread)
            .Turn(Paired(LeftSide, "UpLeg"), stride, 0, -spread);
}
