using System.Collections.Immutable;

namespace TideLark.Content;

/// <summary>How a rig's joints are turned, moved and scaled from rest. Each call gives a changed copy.</summary>
public sealed class Posture
{
    Posture(ImmutableDictionary<(string Joint, TrackKind Kind), Vector3> values) => Values = values;

    public static Posture AtRest { get; } = new([]);

    internal ImmutableDictionary<(string Joint, TrackKind Kind), Vector3> Values { get; }

    /// <summary>Euler degrees: x leans forward, y turns to the right, z rolls to the left.</summary>
    public Posture Turn(string joint, float x, float y = 0, float z = 0) => With(joint, TrackKind.Turn, new(x, y, z));

    public Posture Move(string joint, float x, float y, float z) => With(joint, TrackKind.Move, new(x, y, z));

    public Posture Scale(string joint, float wide, float tall) => With(joint, TrackKind.Scale, new(wide, tall, wide));

    internal Vector3 this[(string Joint, TrackKind Kind) channel] =>
        Values.GetValueOrDefault(channel, channel.Kind == TrackKind.Scale ? Vector3.One : Vector3.Zero);

    Posture With(string joint, TrackKind kind, Vector3 value) => new(Values.SetItem((joint, kind), value));
}
