/*
 * Makes the clips for a unit's attack, skills and special from the key postures of its Repertoire.
 * Fighting lists beats, each a frame, a posture and often an ease, and Dance turns them into
 * clips. Each skill yields a Single clip that plays through, plus In, Start and the clips of
 * Endings, which split it into stages. LeapAt repeats the close-up's leap as a formula, which
 * SpecialCameraRig uses to aim its camera.
 */
using static TideLark.Content.Beat;
using static TideLark.Content.UnitTiming;

namespace TideLark.Content;

partial class UnitClips
{
    /// <summary>The frames in which a blow travels.</summary>
    const int Swing = 3;

    // The close-up's leap: the frames at which the hips leave the ground, stand highest and land, how high they rise,
    // and the eases of the way up and down. The close-up's camera follows it.
    internal const int LeapFrom = 20,
        LeapPeak = 32,
        LeapLanding = 40;
    /// <summary>
    /// Both the close-up's beats and LeapAt use these values; a height or ease changed in just one
    /// of them would let the face drift out of its place in the picture.
    /// </summary>
    internal const float LeapHeight = 0.35f;
    internal const Ease LeapRise = Ease.OutQuad,
        LeapFall = Ease.OutBack;

    /// <summary>How high the close-up's leap has lifted the hips at a time, in seconds from its start.</summary>
    internal static float LeapAt(float time)
    {
        var frame = time * FramesPerSecond;
        // Outside the leap the share passed to the eases would leave the range 0 to 1, so the
        // height is fixed at 0 there, both end frames included.
        if (frame <= LeapFrom || frame >= LeapLanding)
            return 0;
        // Frame 26 is halfway up, where OutQuad gives 0.75 and the lift is 0.2625. On the way down
        // OutBack overshoots 1, so the lift dips a little below 0 before it settles at landing.
        return frame < LeapPeak
            ? LeapHeight * LeapRise.At((frame - LeapFrom) / (LeapPeak - LeapFrom))
            : LeapHeight * (1 - LeapFall.At((frame - LeapPeak) / (LeapLanding - LeapPeak)));
    }

    IEnumerable<Clip> Fighting()
    {
        var (windUp, strike, backhand, whirl) = (m_body.WindUp, m_body.Strike, m_body.Backhand, m_body.Whirl);
        var (gather, release, crouch) = (m_body.Gather, m_body.Release, m_body.Crouch);
        // The position in this table gives the clip's name, Skill1 to Skill5, so reordering the
        // entries renames the skills.
        Beat[][] skills =
        [
            [
                (0, m_ready),
                (10, windUp, Ease.OutCubic),
                .. Blow(SkillHit, windUp.Squashed(0.88f), strike),
                (34, strike),
            ],
            [
                (0, m_ready),
                .. Blow(SkillHit - FlurryGap, windUp, strike),
                .. Blow(SkillHit, strike, backhand),
                .. Blow(SkillHit + FlurryGap, windUp, strike),
                (37, strike),
            ],
            [
                (0, m_ready),
                (9, gather, Ease.OutCubic),
                .. Blow(SkillHit, gather.Squashed(0.9f), release.Shifted(0.22f)),
                (35, release),
            ],
            [
                (0, m_ready),
                (9, crouch.Leaning(8, 70)),
                (SkillHit, whirl.Leaning(0, -FullTurn).Shifted(0.2f), Ease.InSine),
                (32, whirl.Leaning(0, -2 * FullTurn), Ease.OutSine),
                (Skill, m_ready.Leaning(0, 20 - 2 * FullTurn)),
            ],
            [
                (0, m_ready),
                (6, crouch),
                (15, windUp.Shifted(1.1f, 0.2f), Ease.OutCubic),
                (SkillHit, strike.Squashed(0.82f), Ease.InCubic),
                (25, strike),
                (34, strike),
            ],
        ];

        yield return Dance(
                "Attack",
                [(0, m_ready), .. Blow(AttackHit, windUp, strike), (20, strike), (Attack, m_ready)]
            )
            .Then(IdleState);
        foreach (var (index, beats) in skills.Index())
        {
            var name = $"Skill{index + 1}";
            // A skill counts as a spell if one of its beats holds the plain release posture. In
            // the third skill that is the closing beat at frame 35, as the blow itself uses a
            // shifted one; without that beat its stages would take windUp and strike.
            var isSpell = beats.Any(beat => beat.Posture == release);
            var (before, after) = isSpell ? (gather, release) : (windUp, strike);
            // Lists that stop short of Skill get a return to the ready posture. The whirl already
            // ends on that frame, still turned by its spins, and a second beat there would clash
            // with it.
            yield return Dance($"{name}Single", beats[^1].Frame < Skill ? [.. beats, (Skill, m_ready)] : beats)
                .Then(IdleState);
            yield return Dance($"{name}In", (0, m_ready), (SkillIn, before, Ease.OutCubic));
            yield return Dance(
                $"{name}Start",
                (0, m_ready),
                (10, before, Ease.OutCubic),
                (SkillHit, before.Squashed(0.9f))
            );
            foreach (var clip in Endings(name, before, after))
                yield return clip;
        }

        // The close-up's camera stays before the face, so the body keeps facing it; the spin comes with the strike.
        Beat[] closeUp =
        [
            (0, m_ready),
            (8, gather, Ease.OutCubic),
            (LeapFrom, gather.Squashed(0.94f)),
            (LeapPeak, whirl.Shifted(LeapHeight), LeapRise),
            (LeapLanding, release.Leaning(-6), LeapFall),
            (SpecialCloseUp, release.Leaning(-9).Shifted(0.04f)),
        ];
        // These share the opening of CriticalSingle, just as the camera rig plays one flight under
        // the same three names, so body and camera stay in step.
        yield return Dance("CriticalIn", closeUp);
        yield return Dance("CriticalStart", closeUp);
        yield return Dance(
                "CriticalSingle",
                [
                    .. closeUp,
                    (SpecialHit - 5, windUp.Leaning(-12, FullTurn + 25).Shifted(1, 0.1f), Ease.OutCubic),
                    (SpecialHit, strike.Leaning(12, FullTurn - 10).Squashed(0.84f), Ease.InCubic),
                    (SpecialHit + 6, strike.Leaning(10, FullTurn - 10)),
                    (88, strike.Leaning(8, FullTurn - 10)),
                    (Special, m_ready.Leaning(0, FullTurn + 20)),
                ]
            )
            .Then(IdleState);
        foreach (var clip in Endings("Critical", windUp, strike))
            yield return clip;
    }

    /// <summary>What follows the opening of a skill that loops or may fail.</summary>
    IEnumerable<Clip> Endings(string skill, Posture before, Posture after)
    {
        // Begins and ends in the same posture, so that the loop closes without a jump.
        yield return Dance($"{skill}Loop", (0, before), (Swing, after, Ease.OutQuad), (6, after), (SkillLoop, before))
            .Looping();
        yield return Dance($"{skill}Out", (0, after), (5, after), (SkillOut, m_ready)).Then(IdleState);
        // Success and Fail both start from the posture in which the In clip ends, whereas Out
        // starts from the one after the blow.
        yield return Dance(
                $"{skill}Success",
                (0, before),
                (Swing, after, Ease.OutQuad),
                (15, after),
                (SkillEnding, m_ready)
            )
            .Then(IdleState);
        yield return Dance(
                $"{skill}Fail",
                (0, before),
                (8, m_body.Crouch.Looking(22)),
                (15, m_body.Crouch.Looking(22, 20)),
                (SkillEnding, m_ready)
            )
            .Then(IdleState);
    }

    /// <summary>
    /// The blow lands on the given frame and its wind-up is reached Swing frames earlier. Blows in
    /// a row therefore need more than 3 frames between them, or the next wind-up would fall on or
    /// before the last hit.
    /// </summary>
    static Beat[] Blow(int frame, Posture before, Posture after) =>
        [(frame - Swing, before, Ease.OutSine), (frame, after, Ease.OutQuad)];
}
