using StoryEngine;

namespace TideLark.Story;

/// <summary>Where a figure's body, face and eyes point, each part from -1 to 1.</summary>
public readonly record struct CharaDirection(Vector2 Body, Vector3 Face, Vector2 Eye)
{
    public static CharaDirection Lerp(CharaDirection from, CharaDirection to, float t) =>
        new(
            Vector2.Lerp(from.Body, to.Body, t),
            Vector3.Lerp(from.Face, to.Face, t),
            Vector2.Lerp(from.Eye, to.Eye, t)
        );
}

/// <summary>The whole description of the figure that a slot is to show next.</summary>
/// <param name="JsonName">The pose folder.</param>
public sealed record CharaRequest(CharaPosition Pos, string CharaName, string JsonName)
{
    /// <summary>A folder of replacement textures inside the pose folder, or empty.</summary>
    public string TexDir { get; init; } = "";
    public CharaDirection Direction { get; init; }

    /// <summary>The length of the turn, in seconds.</summary>
    public float DirFade { get; init; }
    public int BodyHeight { get; init; }
    public string MotionName { get; init; } = "";
    public MotionLoopType MotionType { get; init; } = MotionLoopType.Once;
    public string Expression { get; init; } = "";
    public float LipCycle { get; init; }
    public float LipScale { get; init; }
    public float FadeIntervalMSec { get; init; }
    public float Scale { get; init; } = 1;
}
