namespace TideLark.UI;

/// <summary>Drives the properties of an image's material, each over its own stretch of time.</summary>
public sealed class GlitchTween : Component
{
    public float delay;
    public float duration = 1;
    public bool ignoreTimeScale;

    float m_time;

    public GlitchValue? value { get; set; }

    protected override void Activated() => m_time = 0;

    protected override void Tick()
    {
        m_time += ignoreTimeScale ? FrameClock.UnscaledDelta : FrameClock.Delta;
        if (value?.Image.Material is not { } material)
            return;
        foreach (var pair in value.colorValues)
            material.Set(pair.Key, Color.Lerp(pair.ValueFrom, pair.ValueTo, Factor(pair)));
        foreach (var pair in value.floatValues)
            material.Set(pair.Key, float.Lerp(pair.ValueFrom, pair.ValueTo, Factor(pair)));
    }

    float Factor<T>(ShaderKeyValuePair<T> pair) =>
        duration * pair.DurationMutilpyer is > 0 and var span
            ? Maths.Clamp01((m_time - delay - pair.DelayOffset) / span)
            : 1;
}

/// <summary>The image that a <see cref="GlitchTween"/> works on, and the properties that it drives.</summary>
[Copied]
public sealed record GlitchValue(
    Image Image,
    ShaderKeyValuePair<Color>[] colorValues,
    ShaderKeyValuePair<float>[] floatValues
);

/// <summary>One material property, its two values, and its timing relative to the tween's.</summary>
public sealed record ShaderKeyValuePair<T>(
    string Key,
    T ValueFrom,
    T ValueTo,
    float DelayOffset = 0,
    float DurationMutilpyer = 1
);
