/*
 * Adds moving grain and upright scratches to the picture. Tick makes all the random choices, and
 * Render only scales the textures to the source and passes those choices to the shader. Scratches
 * hold their place for a random while, whereas grain moves each frame.
 */
namespace TideLark.Story;

/// <summary>Adds the grain and scratches of a worn film.</summary>
public sealed class StoryFilmNoise : StoryFadeFilter
{
    const float MostIntensity = 5;
    const float MostScratchFPS = 30;
    const float LeastGrainSize = 0.1f;
    const float MostGrainSize = 50;

    /// <summary>
    /// Grain is spread over -1 to 1, so it both darkens and brightens; scratches only brighten, at
    /// three times their intensity. Both are scaled by alpha to suit premultiplied colour.
    /// </summary>
    static readonly Shader s_shader = Mixed(
        "FilmNoise",
        """
        uniform sampler2D _GrainTex;
        uniform sampler2D _ScratchTex;
        uniform vec4 _GrainOffsetScale;
        uniform vec4 _ScratchOffsetScale;
        uniform vec4 _Intensity;
        vec4 effect(vec4 c) {
            float grain = texture(_GrainTex, _GrainOffsetScale.xy + vUv * _GrainOffsetScale.zw).r * 2.0 - 1.0;
            float scratch = texture(_ScratchTex, _ScratchOffsetScale.xy + vUv * _ScratchOffsetScale.zw).r;
            return vec4(c.rgb + (grain * _Intensity.x + scratch * _Intensity.y * 3.0) * c.a, c.a);
        }
        """
    );

    public float grainIntensityMin = 0.1f;
    public float grainIntensityMax = 0.2f;
    public float grainSize = 2;
    public float scratchIntensityMin = 0.05f;
    public float scratchIntensityMax = 0.25f;
    public float scratchFPS = 10;
    public float scratchJitter = 0.01f;

    /// <summary>
    /// Seconds until the scratches move to a new place; starting at 0, it makes the first tick pick
    /// one.
    /// </summary>
    float scratchTimeLeft;
    Vector2 m_scratchOffset;

    /// <summary>This frame's grain and scratches, picked once a frame: a frame drawn again shows the same.</summary>
    Vector2 m_grainAt;
    Vector2 m_scratchAt;
    Vector2 m_intensity;

    public Texture grainTexture => NoiseTextures.Grain;
    public Texture scratchTexture => NoiseTextures.Scratches;

    protected override Shader Shader => s_shader;

    static Vector2 RandomOffset => new(EngineRandom.Value, EngineRandom.Value);

    protected override void Tick()
    {
        base.Tick();
        // The wait is random, up to twice the mean: at 10 a second it lies between 0 and 0.2
        // seconds, 0.1 on average. Clamping the rate to at least 1 keeps the divisor above zero.
        if (scratchTimeLeft <= 0)
            (scratchTimeLeft, m_scratchOffset) = (
                2 * EngineRandom.Value / Math.Clamp(scratchFPS, 1, MostScratchFPS),
                RandomOffset
            );
        scratchTimeLeft -= FrameClock.Delta;
        m_grainAt = RandomOffset;
        // Jitter starts from the held place each frame, so it never adds up to a drift. At 0.01 it
        // moves the scratches by at most a hundredth of their texture.
        m_scratchAt = m_scratchOffset + RandomOffset * Maths.Clamp01(scratchJitter);
        m_intensity = new Vector2(
            Intensity(grainIntensityMin, grainIntensityMax),
            Intensity(scratchIntensityMin, scratchIntensityMax)
        );
    }

    protected override void Render(RenderTarget source, RenderTarget destination, Material material)
    {
        // How often the grain repeats across the picture. A width of 1920 with 256 texels and
        // grain size 2 gives 3.75, so each texel covers two pixels. The lower limit on the size
        // prevents a division by zero.
        var grainScale = source.Size / grainTexture.Size / Math.Clamp(grainSize, LeastGrainSize, MostGrainSize);
        material
            .Set("_GrainTex", grainTexture)
            .Set("_ScratchTex", scratchTexture)
            .Set("_GrainOffsetScale", Pack(m_grainAt, grainScale))
            .Set("_ScratchOffsetScale", Pack(m_scratchAt, source.Size / scratchTexture.Size))
            .Set("_Intensity", Pack(m_intensity, default));
        Gpu.Blit(source, destination, material);
    }

    /// <summary>
    /// Both ends are limited to between 0 and 5 before the draw.
    /// </summary>
    static float Intensity(float min, float max) =>
        EngineRandom.Range(Math.Clamp(min, 0, MostIntensity), Math.Clamp(max, 0, MostIntensity));

    /// <summary>
    /// Matches the shader's layout, with the offset in xy and the scale in zw.
    /// </summary>
    static Vector4 Pack(Vector2 first, Vector2 second) => new(first, second.X, second.Y);
}
