namespace TideLark.Engine;

/// <summary>What a track drives.</summary>
public enum TrackKind
{
    Move,
    Position,
    Turn,
    Rotation,
    Orientation,
    Scale,
    Size,
    Fade,
    Tint,
    Active,
    Member,
    MaterialColor,
    MaterialNumber,
}

/// <summary>One curve of a clip, and the object and property that it drives.</summary>
/// <param name="Path">Empty for the animator's own object, else a path or the name of an object anywhere below.</param>
/// <param name="Property">"Component.Member" for a member; the property's name for a material.</param>
public sealed record Track(string Path, TrackKind Kind, Curve Curve, string Property = "");

/// <summary>A moment of a clip at which the method of this name is called on the animator's object.</summary>
public sealed record ClipEvent(float Time, string Name, string Argument = "");
