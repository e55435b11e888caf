namespace TideLark.Content;

/// <summary>The camera of a special skill: a slide past the face, then a sweep out to the whole figure from below.</summary>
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

    public static void AddTo(SceneObject unit)
    {
        var rig = unit.AddMarker("camera_special");
        rig.AddMarker(Dolly);
        var flight = CameraMark.Flight(
            "CriticalSingle",
            Dolly,
            Dolly,
            facesAway: true,
            Aside(new(0, new(1.7f, 1.1f, 2.3f), new(0, 1.2f, 0))),
            Aside(new(0.65f, new(0.5f, 1.25f, 2.3f), new(0, 1.3f, 0), 28, Ease.OutSine)),
            Aside(new(1.25f, new(-1.3f, 0.6f, 3.7f), new(0, 1.15f, 0), 38, Ease.InOutCubic)),
            Aside(new(End, new(-1.6f, 0.5f, 3.4f), new(0, 1.15f, 0), 38, Ease.Linear))
        );
        rig.Add<Animator>().Add(new Clip("Idle"), flight, flight.As("CriticalIn"), flight.As("CriticalStart"));
    }

    /// <summary>The mark aimed to the left of its target, so that the target stands right of the picture's middle.</summary>
    static CameraMark Aside(CameraMark mark)
    {
        var sight = mark.Target - mark.Eye;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, sight));
        var halfWidth = MathF.Tan(mark.FieldOfView / 2 * MathF.PI / 180) * FramedAspect;
        return mark with { Target = mark.Target - right * (sight.Length() * halfWidth * 2 * FaceAside) };
    }
}
