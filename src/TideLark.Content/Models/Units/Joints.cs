namespace TideLark.Content;

/// <summary>The joints that units have in common, and postures of the trunk in their terms.</summary>
public static class Joints
{
    public const int RightSide = 1;
    public const int LeftSide = -1;

    public const string Root = "Root";
    public const string Hip = "Hip";
    public const string Spine = UnitAssets.CentreJoint;
    public const string Head = "Head";
    public const string Tail = "Tail";

    /// <summary>
    /// A marker at a towering chimera's chest, its middle where the battle's cameras look and its hits land: the
    /// spine of so tall a body sits at its waist, and a camera that looks there from close by sees only its fists.
    /// </summary>
    public const string Chest = "Chest";

    public static IReadOnlyList<int> BothSides { get; } = [LeftSide, RightSide];

    /// <summary>A paired joint's name: "LeftArm" for side -1 and "Arm".</summary>
    public static string Paired(int side, string part) => (side == RightSide ? "Right" : "Left") + part;

    /// <summary>Moves the whole body.</summary>
    public static Posture Shifted(this Posture posture, float up, float forward = 0, float right = 0) =>
        posture.Move(Hip, right, up, forward);

    /// <summary>Turns the whole body.</summary>
    public static Posture Leaning(this Posture posture, float forward, float twist = 0, float roll = 0) =>
        posture.Turn(Hip, forward, twist, roll);

    public static Posture Bending(this Posture posture, float forward, float twist = 0, float roll = 0) =>
        posture.Turn(Spine, forward, twist, roll);

    public static Posture Looking(this Posture posture, float down, float right = 0, float roll = 0) =>
        posture.Turn(Head, down, right, roll);

    /// <summary>Squashes or stretches the whole body, keeping its bulk.</summary>
    public static Posture Squashed(this Posture posture, float height) =>
        posture.Scale(Hip, MathF.Round(1 / MathF.Sqrt(height), 2), height);
}
