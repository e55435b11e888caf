namespace TideLark.Engine;

/// <summary>The light and fog that a camera draws with; a transparent fog colour means no fog.</summary>
public readonly record struct Lighting(
    Vector3 ToLight,
    Color Light,
    Color Shade,
    Color Rim,
    Color Fog,
    float FogStart,
    float FogEnd
);

/// <summary>Sets the light and fog for the cameras that see its object; the one activated last holds.</summary>
public sealed class Atmosphere : Component
{
    static readonly Lighting s_plain = new(
        ToLight: new(-0.4f, 0.5f, -0.8f),
        Light: Color.White,
        Shade: new(0.78f, 0.74f, 0.86f, 1),
        Rim: new(0.55f, 0.85f, 1, 0.18f),
        Fog: default,
        FogStart: 20,
        FogEnd: 80
    );

    /// <summary>Where the light comes from, as the camera sees it, so that faces are lit from every angle.</summary>
    public Vector3 ToLight { get; set; } = s_plain.ToLight;
    public Color LightColor { get; set; } = s_plain.Light;
    public Color ShadeColor { get; set; } = s_plain.Shade;
    public Color RimColor { get; set; } = s_plain.Rim;

    /// <summary>Its alpha is how thick the fog gets at <see cref="FogEnd"/>.</summary>
    public Color FogColor { get; set; }
    public float FogStart { get; set; } = s_plain.FogStart;
    public float FogEnd { get; set; } = s_plain.FogEnd;

    internal static Lighting For(Camera camera)
    {
        var lighting = s_plain;
        foreach (var a in World.Current.Get<FrameRenderer>().Atmospheres)
            if (camera.Sees(a.Object))
                lighting = new(a.ToLight, a.LightColor, a.ShadeColor, a.RimColor, a.FogColor, a.FogStart, a.FogEnd);
        return lighting with { ToLight = camera.Object.Rotation.Rotate(lighting.ToLight.Normalized) };
    }

    protected override void Activated() => World.Current.Get<FrameRenderer>().Atmospheres.Add(this);

    protected override void Deactivated() => World.Current.Get<FrameRenderer>().Atmospheres.Remove(this);
}
