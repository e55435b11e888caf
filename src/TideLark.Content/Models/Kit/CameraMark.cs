namespace TideLark.Content;

/// <summary>Where a camera is at a moment of a flight, and what it looks at.</summary>
public readonly record struct CameraMark(
    float Time,
    Vector3 Eye,
    Vector3 Target,
    float FieldOfView = 30,
    Ease Ease = Ease.InOutSine
)
{
    const float Near = 0.3f;
    const float Far = 300;

    /// <summary>A camera rig's clip. The scale of the object that moves carries the clip planes and the field of view.</summary>
    /// <param name="facesAway">For a rig on which the camera is mounted backwards.</param>
    public static Clip Flight(string name, string mover, string aimer, bool facesAway, params CameraMark[] marks)
    {
        return new Clip(name, marks[^1].Time)
            .Position(mover, Keys(mark => (mark.Time, mark.Eye)))
            .Scale(mover, Keys(mark => (mark.Time, Near, Far, mark.FieldOfView)))
            .Orientation(
                aimer,
                Keys(mark => (mark.Time, Quaternion.LookRotation((mark.Target - mark.Eye) * (facesAway ? -1 : 1))))
            )
            .EventAtEnd("OnMotionEnd");

        Key[] Keys(Func<CameraMark, Key> key) => [.. marks.Select(mark => Key.Eased(key(mark), mark.Ease))];
    }
}
