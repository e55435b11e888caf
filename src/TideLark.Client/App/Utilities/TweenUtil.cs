namespace TideLark.App;

/// <summary>Sets tweens up in one call.</summary>
public static class TweenUtil
{
    /// <summary>Prepares a tween to play once in scaled time; it starts when it is enabled.</summary>
    public static TTween AddTween<TTween, TValue>(
        TTween tween,
        TValue from,
        TValue to,
        float duration,
        float delay = 0,
        Ease ease = Ease.Linear
    )
        where TTween : Tween<TValue>
        where TValue : struct
    {
        tween.From = from;
        tween.To = to;
        tween.Duration = duration;
        tween.Delay = delay;
        tween.Ease = ease;
        tween.Style = TweenStyle.Once;
        tween.IgnoreTimeScale = false;
        tween.Enabled = false;
        return tween;
    }
}
