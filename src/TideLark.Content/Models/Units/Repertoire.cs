namespace TideLark.Content;

/// <summary>The key postures of one kind of body, from which <see cref="UnitClips"/> makes every state.</summary>
public sealed record Repertoire
{
    public required Posture Ready { get; init; }

    /// <summary>The other end of the idle sway.</summary>
    public required Posture Breathing { get; init; }

    /// <summary>Breaths, or wing beats, in one round of idling.</summary>
    public int Breaths { get; init; } = 1;

    /// <summary>By the leading side, and the length of the stride from 0 to 1.</summary>
    public required Func<int, float, Posture> Stride { get; init; }

    public required Posture Crouch { get; init; }
    public required Posture Guard { get; init; }
    public required Posture Recoil { get; init; }

    /// <summary>Limbs thrown out, as in flight or on the ground.</summary>
    public required Posture Sprawl { get; init; }

    /// <summary>How far the hip sinks when the body lies.</summary>
    public required float Drop { get; init; }

    public required Posture WindUp { get; init; }
    public required Posture Strike { get; init; }
    public required Posture Backhand { get; init; }
    public required Posture Gather { get; init; }
    public required Posture Release { get; init; }

    /// <summary>Arms out, to be spun.</summary>
    public required Posture Whirl { get; init; }
    public required Posture Cheer { get; init; }
    public required Posture CheerSway { get; init; }
}
