namespace TideLark.Content;

/// <summary>
/// The camera of a special skill: a slide past the face, then a sweep out to the whole figure from below that follows
/// its leap.
/// </summary>
static class SpecialCameraRig
{
    const string Dolly = "Dolly";
    const float End = UnitTiming.SpecialCloseUp / UnitTiming.FramesPerSecond;

    /// <summary>
    /// How far right of the picture's middle the face is framed, as a share of the picture's width: the skill's name
    /// plate lies across the left half, so the face keeps to the right of it.
    /// </summary>
    const float FaceAside = 0.19f;

    const float FramedAspect = 16f / 9;

    /// <summary>The longest time, in seconds, between two of the flight's aims.</summary>
    const float FollowStep = 0.05f;

    public static void AddTo(SceneObject unit)
    {
        var rig = unit.AddMarker("camera_special");
        rig.AddMarker(Dolly);
        CameraMark[] marks =
        [
            new(0, new(1.7f, 1.1f, 2.3f), new(0, 1.4f, 0), 38),
            new(0.65f, new(0.5f, 1.25f, 2.3f), new(0, 1.55f, 0), 34, Ease.OutSine),
            new(1.25f, new(-1.3f, 0.6f, 3.7f), new(0, 1.35f, 0), 40, Ease.InOutCubic),
            new(End, new(-1.6f, 0.5f, 3.4f), new(0, 1.25f, 0), 40, Ease.Linear),
        ];
        var flight = CameraMark.Flight(
            "CriticalSingle",
            Dolly,
            Dolly,
            facesAway: true,
            [.. Followed(marks).Select(Leaping).Select(Aside)]
        );
        rig.Add<Animator>().Add(new Clip("Idle"), flight, flight.As("CriticalIn"), flight.As("CriticalStart"));
    }

    /// <summary>
    /// The marks with others between them at short steps, each where the way from one mark to the next stands at its
    /// time: the camera then takes its aim at every step, and can follow what the figure does between the marks.
    /// </summary>
    static IEnumerable<CameraMark> Followed(CameraMark[] marks)
    {
        yield return marks[0];
        foreach (var (from, to) in marks.Zip(marks.Skip(1)))
        {
            var steps = Math.Max(1, (int)MathF.Ceiling((to.Time - from.Time) / FollowStep));
            for (var step = 1; step <= steps; step++)
            {
                var share = step / (float)steps;
                var eased = to.Ease.At(share);
                yield return new(
                    Maths.LerpUnclamped(from.Time, to.Time, share),
                    Vector3.Lerp(from.Eye, to.Eye, eased),
                    Vector3.Lerp(from.Target, to.Target, eased),
                    Maths.LerpUnclamped(from.FieldOfView, to.FieldOfView, eased),
                    Ease.Linear
                );
            }
        }
    }

    /// <summary>The mark aimed as far above its target as the figure's leap has lifted it, so that the face keeps its place.</summary>
    static CameraMark Leaping(CameraMark mark) =>
        mark with
        {
            Target = mark.Target + Vector3.UnitY * UnitClips.LeapAt(mark.Time),
        };

    /// <summary>The mark aimed to the left of its target, so that the target stands right of the picture's middle.</summary>
    static CameraMark Aside(CameraMark mark)
    {
        var sight = mark.Target - mark.Eye;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, sight));
        var halfWidth = MathF.Tan(mark.FieldOfView / 2 * MathF.PI / 180) * FramedAspect;
        return mark with { Target = mark.Target - right * (sight.Length() * halfWidth * 2 * FaceAside) };
    }
}
