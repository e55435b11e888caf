namespace TideLark.Engine;

/// <summary>Fades the picture to a colour.</summary>
public sealed class FadeEffect : ImageEffect
{
    /// <summary>How much of the picture shows: 1 leaves it as it is.</summary>
    public float Alpha { get; set; } = 1;
    public Color Color { get; set; } = Color.Black;

    protected override Shader Shader => Shaders.Fade;

    public override void Apply(RenderTarget source, RenderTarget destination) =>
        Gpu.Blit(source, destination, Material.Set("_Alpha", Math.Clamp(Alpha, 0, 1)).Set(Material.ColorKey, Color));
}
