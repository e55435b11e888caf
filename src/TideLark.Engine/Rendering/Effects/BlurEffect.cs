namespace TideLark.Engine;

/// <summary>Softens the picture, working on a smaller copy of it.</summary>
public sealed class BlurEffect : ImageEffect
{
    const int ShrinkPass = 0;
    const int VerticalPass = 1;
    const int HorizontalPass = 2;

    /// <summary>How many times the picture is halved first.</summary>
    public int Downsample { get; set; } = 1;
    public float BlurSize { get; set; } = 1;
    public int BlurIterations { get; set; } = 2;

    protected override Shader Shader => Shaders.Blur;

    public override void Apply(RenderTarget source, RenderTarget destination)
    {
        var small = Gpu.Borrow(source.Width >> Downsample, source.Height >> Downsample);
        Gpu.Blit(source, small, Material, ShrinkPass);
        Soften(small, Material, BlurSize, BlurIterations);
        Gpu.Blit(small, destination);
        Gpu.Return(small);
    }

    /// <summary>Blurs a target in place with a material of <see cref="Shaders.Blur"/>.</summary>
    public static void Soften(RenderTarget target, Material blur, float size, int iterations)
    {
        var spare = Gpu.Borrow(target.Width, target.Height);
        for (var i = 0; i < iterations; i++)
        {
            blur.Set("_Parameter", size * (1 + i / 2f));
            Gpu.Blit(target, spare, blur, VerticalPass);
            Gpu.Blit(spare, target, blur, HorizontalPass);
        }
        Gpu.Return(spare);
    }
}
