/*
 * Holds the GLSL and the settings of picture-tube noise for its subclasses, which supply the
 * shader. While random bursts are on, each tick overwrites the noise settings from the current
 * burst and starts a new burst when that one has run out. Ticking only changes the properties:
 * nothing reaches the material until SendShaderParam runs, which CrtNoise does just before drawing
 * and CrtNoiseDirect does in its late tick.
 */
namespace TideLark.Story;

/// <summary>The look of a disturbed picture tube, which can drive itself in random bursts.</summary>
public abstract class CrtNoiseBase : ImageEffect
{
    public const string NOISE_SHADER = "PostEffects/CrtNoise";

    /// <summary>
    /// Works on premultiplied colour, so red and blue, which are read a little to either side, are
    /// capped by this pixel's alpha. Rows go in threes: one is dimmed to 0.72 and two are raised to
    /// 1.12, which leaves the average brightness near 1.
    /// </summary>
    protected const string Source = """
        uniform float _NoiseX;
        uniform float _RGBNoise;
        uniform float _SinNoiseScale;
        uniform float _SinNoiseWidth;
        uniform float _SinNoiseOffset;
        uniform float _ScanLineSpeed;
        uniform float _ScanLineTail;
        uniform float _OutRangeAlpha;
        uniform float _IsTail;
        uniform float _IsVLine;
        uniform float _IsZeroAlphaDiscard;
        uniform vec4 _Offset;
        float chance(vec2 p) { return fract(sin(dot(p + fract(_Time) * 61.0, vec2(12.9898, 78.233))) * 43758.55); }
        vec4 shade() {
            vec2 pixel = floor(gl_FragCoord.xy);
            float line = floor(pixel.y / 3.0);
            vec2 uv = vUv + _Offset.xy * 0.03;
            uv.x += sin(uv.y * _SinNoiseWidth + _SinNoiseOffset) * _SinNoiseScale * 0.04;
            uv.x += (chance(vec2(line, 0.0)) - 0.5) * _NoiseX * 0.1;
            vec2 fringe = vec2(0.0015 + _RGBNoise * 0.01, 0.0);
            vec4 c = texel(uv);
            if (_IsZeroAlphaDiscard > 0.0 && c.a <= 0.0) discard;
            c.rb = min(vec2(texel(uv + fringe).r, texel(uv - fringe).b), c.a);
            vec2 speck = vec2(floor(pixel.x / 6.0), line);
            vec3 snow = vec3(chance(speck), chance(speck + 7.0), chance(speck + 13.0));
            c.rgb = mix(c.rgb, snow * c.a, clamp(_RGBNoise, 0.0, 1.0) * 0.5);
            c.rgb *= mod(pixel.y, 3.0) < 1.0 ? 0.72 : 1.12;
            c.rgb *= 1.0 + _IsVLine * (vec3(equal(vec3(mod(pixel.x, 3.0)), vec3(0, 1, 2))) - 0.33) * 0.35;
            float behind = fract(vUv.y + _Time * _ScanLineSpeed * 0.03);
            c.rgb *= 1.0 + _IsTail * (clamp(_ScanLineTail - behind, 0.0, 1.0) - 0.85) * 0.6;
            if (uv != clamp(uv, 0.0, 1.0)) c = vec4(0.0, 0.0, 0.0, c.a * _OutRangeAlpha);
            return c * premultiply(vColor);
        }
        """;

    const float ShortestInterval = 0.2f;
    const float LongestInterval = 2;
    const float MostBasePower = 0.01f;
    const float LongestNoisyShare = 0.5f;
    const float MostSinWidth = 30;
    const float MostOffset = 5;
    const float MostBaseOffset = 0.05f;
    const float NoiseXPerPower = 0.5f;
    const float RgbNoisePerPower = 0.7f;
    const float SinOffsetPerSecond = 2;
    const float DriftPerBasePower = 4;

    Burst m_burst;
    /// <summary>
    /// Seconds since the current burst began.
    /// </summary>
    float m_burstTime;

    public float NoiseX { get; set; }
    public float RGBNoise { get; set; }
    public float SinNoiseScale { get; set; }
    public float SinNoiseWidth { get; set; }
    public float SinNoiseOffset { get; set; }
    public Vector2 Offset { get; set; }
    public float ScanLineTail { get; set; } = 1.5f;
    public float ScanLineSpeed { get; set; } = 10;
    public float OutRangeAlpha { get; set; }
    public bool IsTail { get; set; } = true;
    public bool IsVLine { get; set; } = true;
    public bool IsZeroAlphaDiscard { get; set; }

    /// <summary>Whether random bursts write the noise values; without them the values stay as last written.</summary>
    public bool IsRand { get; set; }

    /// <summary>
    /// Flags go over as 1 or 0 because the shader declares them as floats. A changed property shows
    /// only after the next call.
    /// </summary>
    public void SendShaderParam() =>
        Material
            .Set("_NoiseX", NoiseX)
            .Set("_RGBNoise", RGBNoise)
            .Set("_SinNoiseScale", SinNoiseScale)
            .Set("_SinNoiseWidth", SinNoiseWidth)
            .Set("_SinNoiseOffset", SinNoiseOffset)
            .Set("_ScanLineSpeed", ScanLineSpeed)
            .Set("_ScanLineTail", ScanLineTail)
            .Set("_OutRangeAlpha", OutRangeAlpha)
            .Set("_Offset", new Vector4(Offset, 0, 0))
            .Set("_IsTail", IsTail ? 1 : 0)
            .Set("_IsVLine", IsVLine ? 1 : 0)
            .Set("_IsZeroAlphaDiscard", IsZeroAlphaDiscard ? 1 : 0);

    protected override void Tick()
    {
        if (!IsRand)
            return;
        // A fresh object has a zero-length burst, so 0 >= 0 starts a real one on the first tick,
        // before the division below.
        if (m_burstTime >= m_burst.TotalTime)
            StartBurst();
        // The share of the burst that has passed, from 0 to just under 1.
        var age = m_burstTime / m_burst.TotalTime;
        // The jolt falls in a straight line: with Power 0.8 and NoisyTime 0.4, an age of 0.1 adds
        // 0.75 * 0.8 = 0.6 to the base, and from 0.4 on only the base is left. The comparison also
        // keeps a NoisyTime of 0 from being divided by.
        var power = m_burst.BasePower + (age < m_burst.NoisyTime ? 1 - age / m_burst.NoisyTime : 0) * m_burst.Power;
        (NoiseX, RGBNoise, SinNoiseScale) = (power * NoiseXPerPower, power * RgbNoisePerPower, power);
        // Runs on across bursts, so the wave keeps its phase when a new one starts.
        SinNoiseOffset += SinOffsetPerSecond * FrameClock.Delta;
        // The shift follows the jolt, then creeps on with age if there is base power. With Offset
        // 4, BasePower 0.01 and age near 1 the factor is 0.01 + 0.04 = 0.05, a shift of 0.2, which
        // the shader scales by 0.03.
        Offset = m_burst.BaseOffset + m_burst.Offset * (power + age * m_burst.BasePower * DriftPerBasePower);
        // Advanced last, so a burst's first frame is drawn at age 0 with its full power.
        m_burstTime += FrameClock.Delta;
    }

    static Vector2 RandomWithin(float most) => new(EngineRandom.Range(-most, most), EngineRandom.Range(-most, most));

    void StartBurst()
    {
        m_burstTime = 0;
        SinNoiseWidth = EngineRandom.Range(0, MostSinWidth);
        // Draws of base power below zero are clamped to 0, and such a burst is still and free of
        // noise once its jolt has died away.
        m_burst = new(
            TotalTime: EngineRandom.Range(ShortestInterval, LongestInterval),
            Power: EngineRandom.Value,
            BasePower: Maths.Clamp01(EngineRandom.Range(-MostBasePower, MostBasePower)),
            NoisyTime: EngineRandom.Range(0, LongestNoisyShare),
            Offset: RandomWithin(MostOffset),
            BaseOffset: RandomWithin(MostBaseOffset)
        );
    }

    /// <summary>One interval: a jolt that dies away within its noisy share of the time, leaving the base values.</summary>
    readonly record struct Burst(
        float TotalTime,
        float Power,
        float BasePower,
        float NoisyTime,
        Vector2 Offset,
        Vector2 BaseOffset
    );
}
