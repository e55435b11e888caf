/*
 * Builds the clips in which a unit is hit, thrown, bound, knocked down or killed, as the last part
 * of the list that All gathers. Suffering takes the body's recoil, sprawl and crouch, bends them
 * into a few shared postures, and passes beats to Timed. There each beat's time is a share from 0
 * to 1, which Timed turns into frames by the rules' table before Dance makes the clip. Clips that
 * can follow one another meet in a shared posture such as lying, so a change to one of these
 * postures reaches both sides of the join.
 */
using static TideLark.Content.Beat;

namespace TideLark.Content;

partial class UnitClips
{
    const float LyingAngle = 80;

    // The rules end these states by a table of their own, so their beats are shares of the lengths given there.
    static readonly Dictionary<string, int> s_frames = BattleCharacterAnimator.MotionFrameList.ToDictionary(
        entry => BattleCharacterAnimator.MotionNameList[entry.Key],
        entry => entry.Value
    );

    IEnumerable<Clip> Suffering()
    {
        var (recoil, sprawl, crouch) = (m_body.Recoil, m_body.Sprawl, m_body.Crouch);
        // The sign mirrors one set of numbers for both sides: a jolt leans by -18 for Front and by
        // 18 for Back.
        foreach (var (side, tip) in ((string, int)[])[("Front", -1), ("Back", 1)])
        {
            var lying = Lying(tip);
            var jolt = recoil.Leaning(tip * 18).Shifted(0, tip * 0.12f);
            var reel = recoil.Leaning(tip * 32, 18).Shifted(0.12f, tip * 0.3f);
            var flying = sprawl.Leaning(tip * 65);
            yield return Timed(
                    $"Damage1{side}",
                    (0, jolt.Squashed(0.86f)),
                    (0.25f, jolt, Ease.OutBack),
                    (0.5f, jolt),
                    (1, m_ready)
                )
                .Blend(0);
            // The body whips back through upright before it crouches: for Front the lean runs from
            // -18 to -32, then over to 14.
            yield return Timed(
                    $"Damage2{side}",
                    (0, jolt.Squashed(0.8f)),
                    (0.15f, reel, Ease.OutCubic),
                    (0.4f, recoil.Leaning(-tip * 14, -14, 8).Shifted(-0.05f, tip * 0.25f)),
                    (0.7f, crouch),
                    (1, m_ready)
                )
                .Blend(0);
            yield return Timed(
                $"DamageAerial{side}",
                (0, reel),
                (0.4f, flying, Ease.OutCubic),
                (1, flying.Leaning(tip * 80, 0, 12))
            );
            yield return Timed(
                $"DamageBlow{side}",
                (0, jolt),
                (0.25f, flying, Ease.OutCubic),
                (1, flying.Leaning(tip * 85))
            );
            // A lean of 430 rather than 70 ends in the same direction, but a whole turn further
            // on.
            yield return Timed(
                $"DamageUp{side}",
                (0, jolt.Squashed(1.15f)),
                (1, sprawl.Leaning(tip * (FullTurn + 70)), Ease.OutQuad)
            );
            // The fall must end in the posture that Down holds and from which Bound, StandUp and
            // DeadAerial begin.
            yield return Timed($"DamageFall{side}", (0, reel), (1, lying, Ease.InQuad));
            yield return Timed($"Down{side}", (0, lying), (1, lying));
            // Lying is lowered by the whole drop and this peak by 0.2 less, so the body bounces
            // 0.2 off the ground.
            yield return Timed(
                $"Bound{side}",
                (0, lying),
                (0.35f, flying.Shifted(0.2f - m_body.Drop), Ease.OutQuad),
                (1, lying, Ease.OutBounce)
            );
            yield return Timed(
                $"StandUp{side}",
                (0, lying),
                (0.5f, crouch),
                (0.65f, crouch.Looking(8, 24)),
                (0.8f, crouch.Looking(8, -24)),
                (1, m_ready)
            );
            // The lean of 70 less a full turn is -290, the same direction reached from the other
            // way round, so the body rolls on its way to the crouch.
            yield return Timed(
                $"Ukemi{side}",
                (0, flying.Leaning(tip * (70 - FullTurn))),
                (0.5f, crouch.Shifted(0.25f), Ease.Linear),
                (0.7f, crouch.Squashed(0.85f), Ease.InQuad),
                (1, m_ready)
            );
            // The last two beats are equal, which holds the posture from 0.4 to the end.
            yield return Timed(
                $"DeadAerial{side}",
                (0, lying),
                (0.2f, lying.Looking(tip * -20)),
                (0.4f, lying.Looking(0, 35), Ease.OutBounce),
                (1, lying.Looking(0, 35))
            );
        }

        // This clip and DeadGround have no side in their names, so they are made once, outside the
        // loop, and both use the lying posture of Front.
        yield return Timed("DamageSpin", (0, recoil), (1, Lying(-1).Leaning(-LyingAngle, FullTurn), Ease.Linear));
        yield return Timed(
            "DeadGround",
            (0, recoil),
            (0.1f, recoil.Leaning(-14, 30, 10)),
            (0.18f, recoil.Leaning(-8, -20, -10)),
            (0.42f, Lying(-1), Ease.OutBounce),
            (1, Lying(-1))
        );
        // The lift raises the aerial sway to 0.7 and 0.805; on the ground it is 0, so the factor
        // 1.15 changes nothing there.
        foreach (var (place, lift) in ((string, float)[])[("Ground", 0), ("Aerial", 0.7f)])
        {
            var (left, right) = (
                recoil.Leaning(4, -22, 9).Shifted(lift),
                recoil.Leaning(4, 22, -9).Shifted(lift * 1.15f)
            );
            // Start ends on the left posture, Loop begins and ends on it, and End leaves from it,
            // so the three join without a jump.
            yield return Timed($"DamageBind{place}Start", (0, recoil), (1, left));
            yield return Timed(
                    $"DamageBind{place}Loop",
                    (0, left),
                    (0.25f, right),
                    (0.5f, left),
                    (0.75f, right),
                    (1, left)
                )
                .Looping();
            yield return Timed($"DamageBind{place}End", (0, left), (0.4f, crouch, Ease.InQuad), (1, m_ready));
        }
    }

    Posture Lying(int tip) => m_body.Sprawl.Leaning(tip * LyingAngle).Shifted(-m_body.Drop);

    /// <summary>
    /// The name both names the clip and picks its length, so it must stand in the rules' table, or
    /// the lookup throws. With a length of 30 there, a beat at 0.4 falls on frame 12.
    /// </summary>
    static Clip Timed(string name, params Beat[] beats) =>
        Dance(name, [.. beats.Select(beat => beat with { Frame = beat.Frame * s_frames[name] })]);
}
