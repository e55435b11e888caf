using static TideLark.Content.StageLayout;

namespace TideLark.Content;

/// <summary>A map's camera and its flights. Each flight ends near where the field camera takes over.</summary>
static class StageCameraRig
{
    const string Aim = "Aim";

    // Each flight looks at the party from above, and ends beside its flank looking across its line: a member behind
    // another, seen from so high, stands higher in the picture than the one in front and shows over their head.
    static readonly Vector3 s_overlook = new(14.3f, 7, -2.5f);
    static readonly Vector3 s_fight = new(0, 0.9f, 0);

    /// <param name="lastWave">The wave over whose ground the boss's flight ends.</param>
    public static void AddTo(SceneObject map, string name, int lastWave)
    {
        var root = map.AddMarker("camera_root");
        var lens = root.AddMarker($"{name}_Camera", s_overlook);
        lens.LocalRotation = Quaternion.LookRotation(s_fight - s_overlook);
        lens.Add<Camera>(camera => (camera.FieldOfView, camera.Far) = (30, 300));

        var rig = root.AddMarker($"{name}_AnimatorController", s_overlook);
        rig.AddMarker(Aim);
        CameraMark[] opening =
            name == TowerMap
                ?
                [
                    new(0, new(1, 1.6f, -5), new(0, 2.9f, -15), 38),
                    new(1.9f, new(3, 1.5f, -5), new(0, 2, -15), 38),
                    new(3.3f, new(11, 2.6f, -8), new(0, 1, -8)),
                    new(4.6f, s_overlook, s_fight),
                ]
                :
                [
                    new(0, new(7, 3.8f, -7), new(0, 1.1f, -5.5f), 36),
                    new(1.2f, new(9, 4.8f, -4.5f), new(0, 1, -4.5f), 34),
                    new(2.8f, s_overlook, s_fight),
                ];
        CameraMark[] march =
        [
            new(0, new(11, 5.2f, -12), new(0, 1, -9)),
            new(2, new(12, 5.8f, -9), new(0, 1, -3), Ease: Ease.Linear),
            new(3, s_overlook, s_fight, Ease: Ease.OutSine),
        ];
        rig.Add<Animator>()
            .Add(
                new Clip("Idle"),
                Flight("Wave1", 1, opening),
                Flight("Wave2", 2, march),
                Flight("Wave3", 3, march),
                Flight(
                    "Wave4",
                    Waves,
                    new(0, new(5, 1, 3), new(0, 1.3f, -3), 36),
                    new(1.3f, new(5, 1, -3), new(0, 1.3f, 3), 36),
                    new(2.8f, new(14.7f, 3.4f, -5.5f), s_fight)
                ),
                Flight(
                    "Boss1",
                    lastWave,
                    new(0, new(7, 1.6f, -11), new(0, 1.4f, 0)),
                    new(2, new(4.5f, 0.8f, -5), new(0, 1.8f, 3), 36),
                    new(2.7f, new(4.2f, 0.7f, -4), new(0, 1.9f, 3), 36),
                    new(3.8f, s_overlook, s_fight)
                )
            );
    }

    /// <param name="marks">Measured from the middle of the wave.</param>
    static Clip Flight(string state, int wave, params CameraMark[] marks) =>
        CameraMark.Flight(
            state,
            "",
            Aim,
            facesAway: false,
            [
                .. marks.Select(mark =>
                    mark with
                    {
                        Eye = mark.Eye + WaveCentre(wave),
                        Target = mark.Target + WaveCentre(wave),
                    }
                ),
            ]
        );
}
