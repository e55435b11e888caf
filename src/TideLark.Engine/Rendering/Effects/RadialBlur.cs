namespace TideLark.Engine;

/// <summary>Streaks the picture away from its centre.</summary>
public sealed class RadialBlur : ImageEffect
{
    /// <summary>The strength, 0 to 1.</summary>
    public float BlurRate { get; set; }

    protected override Shader Shader => Shaders.RadialBlur;

    public override void Apply(RenderTarget source, RenderTarget destination) =>
        Gpu.Blit(source, destination, BlurRate > 0 ? Material.Set("_Rate", BlurRate) : null);
}
