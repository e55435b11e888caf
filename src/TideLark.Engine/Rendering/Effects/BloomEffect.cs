/*
 * Shrinks the picture's bright parts into a borrowed quarter-size target, blurs them there and
 * adds them to the untouched source, so the glow is soft while the picture keeps its full detail.
 */
namespace TideLark.Engine;

/// <summary>Lets the bright parts of the picture glow.</summary>
public sealed class BloomEffect : ImageEffect
{
    const int Shrink = 4;
    const int BrightPass = 0;
    const int AddPass = 1;

    readonly Material m_blur = new(Shaders.Blur);

    public float Threshold { get; set; } = 0.7f;
    public float Intensity { get; set; } = 1;

    protected override Shader Shader => Shaders.Bloom;

    public override void Apply(RenderTarget source, RenderTarget destination)
    {
        var glow = Gpu.Borrow(source.Width / Shrink, source.Height / Shrink);
        Gpu.Blit(source, glow, Material.Set("_Threshold", Threshold), BrightPass);
        // The two rounds spread the taps 1 and then 1.5 glow pixels, about 4 and 6 of the
        // source's.
        BlurEffect.Soften(glow, m_blur, size: 1, iterations: 2);
        Gpu.Blit(source, destination, Material.Set("_GlowTex", glow).Set("_Intensity", Intensity), AddPass);
        Gpu.Return(glow);
    }
}
