namespace TideLark.Engine;

/// <summary>A span that each particle draws its own value from; written as one number or a pair.</summary>
public record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal readonly float Pick(Random random) => Min + (Max - Min) * random.NextSingle();
}

/// <summary>Where particles start and which way they fly.</summary>
public enum EmitShape
{
    /// <summary>Inside a ball, outward.</summary>
    Sphere,

    /// <summary>From a disc on the ground, up within the cone angle.</summary>
    Cone,

    /// <summary>From an upright circle, outward: the one for canvases.</summary>
    Circle,

    /// <summary>From a circle on the ground, outward.</summary>
    GroundCircle,

    /// <summary>Inside a box, up.</summary>
    Box,
}

/// <summary>Which way a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Viewer,

    /// <summary>To the viewer, and drawn out along its flight.</summary>
    Flight,

    /// <summary>Flat in the emitter's XZ plane.</summary>
    Ground,

    /// <summary>Flat in the emitter's XY plane.</summary>
    Upright,
}

/// <summary>The stock pictures of particles.</summary>
public enum ParticleLook
{
    Glow,
    Dot,
    Sparkle,
    Star,
    Ring,
    Smoke,
    Slash,
    Shard,
}
