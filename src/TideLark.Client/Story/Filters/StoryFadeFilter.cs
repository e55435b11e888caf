namespace TideLark.Story;

/// <summary>A filter's way from one rate to another: 1 is the untouched picture, 0 the full effect.</summary>
public readonly record struct FilterFade(float Start, float End, float Seconds)
{
    public static FilterFade In(float seconds) => new(1, 0, seconds);

    public static FilterFade Out(float seconds) => new(0, 1, seconds);
}

/// <summary>A filter that fades, and switches itself off once it leaves the picture untouched.</summary>
public abstract class StoryFadeFilter : ImageEffect
{
    public float Rate { get; set; } = 1;
    public float startFade { get; private set; }
    public float endFade { get; private set; }
    public float fadeTime { get; private set; }
    public float fadeLimit { get; private set; }

    public void StartFade(FilterFade fade)
    {
        Enabled = true;
        (startFade, endFade) = (Maths.Clamp01(fade.Start), Maths.Clamp01(fade.End));
        (fadeTime, fadeLimit) = (0, Math.Max(0, fade.Seconds));
        UpdateRate();
    }

    public sealed override void Apply(RenderTarget source, RenderTarget destination) =>
        Render(source, destination, Material.Set("_Rate", Rate));

    /// <summary>Draws through the material, which has been given the rate.</summary>
    protected virtual void Render(RenderTarget source, RenderTarget destination, Material material) =>
        Gpu.Blit(source, destination, material);

    protected override void Tick()
    {
        if (fadeTime < fadeLimit)
        {
            fadeTime = Math.Min(fadeTime + FrameClock.Delta, fadeLimit);
            UpdateRate();
        }
        else if (Rate == 1)
            Enabled = false;
    }

    /// <summary>A shader for GLSL that defines <c>vec4 effect(vec4 source)</c>; its result is mixed in by the rate.</summary>
    protected static Shader Mixed(string name, string effect) =>
        new(
            $"Story/{name}",
            SurfaceKind.Opaque,
            $$"""
            uniform float _Rate = 1.0;
            {{effect}}
            vec4 shade() { vec4 c = texel(vUv); return mix(effect(c), c, _Rate); }
            """
        );

    void UpdateRate() => Rate = fadeTime == fadeLimit ? endFade : Maths.Lerp(startFade, endFade, fadeTime / fadeLimit);
}
