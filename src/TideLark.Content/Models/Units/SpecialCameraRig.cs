namespace TideLark.Content;

/// <summary>The camera of a special skill: a slide past the face, then a sweep out to the whole figure from below.</summary>
static class SpecialCameraRig
{
    const string Dolly = "Dolly";
    const float End = UnitTiming.SpecialCloseUp / UnitTiming.FramesPerSecond;

    public static void AddTo(SceneObject unit)
    {
        var rig = unit.AddMarker("camera_special");
        rig.AddMarker(Dolly);
        var flight = CameraMark.Flight(
            "CriticalSingle",
            Dolly,
            Dolly,
            facesAway: true,
            new(0, new(1.7f, 1.1f, 2.3f), new(0, 1.2f, 0)),
            new(0.65f, new(0.5f, 1.25f, 2.3f), new(0, 1.3f, 0), 28, Ease.OutSine),
            new(1.25f, new(-1.3f, 0.6f, 3.7f), new(0, 1.15f, 0), 38, Ease.InOutCubic),
            new(End, new(-1.6f, 0.5f, 3.4f), new(0, 1.15f, 0), 38, Ease.Linear)
        );
        rig.Add<Animator>().Add(new Clip("Idle"), flight, flight.As("CriticalIn"), flight.As("CriticalStart"));
    }
}
