namespace TideLark.Engine;

/// <summary>Drains the picture of colour.</summary>
public sealed class GreyEffect : ImageEffect
{
    /// <summary>How much colour is left: 1 leaves the picture as it is, 0 makes it all grey.</summary>
    public float Rate { get; set; }

    protected override Shader Shader => Shaders.Grey;

    public override void Apply(RenderTarget source, RenderTarget destination) =>
        Gpu.Blit(source, destination, Material.Set("_Rate", Math.Clamp(Rate, 0, 1)));
}
