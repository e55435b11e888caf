namespace TideLark.Engine;

/// <summary>The standard easing curves; after the first, each family comes as in, out and in-out.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}

/// <summary>Evaluates the easing curves.</summary>
public static class EaseCurves
{
    const int FormsPerFamily = 3;
    const float Overshoot = 1.70158f;

    /// <summary>The curve's value at a time from 0 to 1; exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t <= 0 || t >= 1)
            return Math.Clamp(t, 0, 1);
        var form = (ease - Ease.InQuad) % FormsPerFamily;
        var family = ease - form;
        return (Ease.InQuad + form) switch
        {
            Ease.InQuad => In(family, t),
            Ease.OutQuad => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    static float In(Ease family, float t) =>
        family switch
        {
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * MathF.Tau / 3),
            _ => 1 - Bounce(1 - t),
        };

    /// <summary>A fall and three ever smaller hops, each an arc of the same parabola.</summary>
    static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (apex, height) = x switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - apex) * (x - apex) + height;
    }
}
