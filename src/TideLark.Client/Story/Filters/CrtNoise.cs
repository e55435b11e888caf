namespace TideLark.Story;

/// <summary>The picture-tube look over all that a camera draws.</summary>
public sealed class CrtNoise : CrtNoiseBase
{
    static readonly Shader s_shader = new(NOISE_SHADER, SurfaceKind.Opaque, Source);

    protected override Shader Shader => s_shader;

    public override void Apply(RenderTarget source, RenderTarget destination)
    {
        SendShaderParam();
        base.Apply(source, destination);
    }
}
