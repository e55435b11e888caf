namespace TideLark.UI;

/// <summary>Fluent steps that give an object of a layout a small motion of its own. Each returns the object.</summary>
public static class Animating
{
    extension(SceneObject item)
    {
        /// <summary>Fades in and out for ever, as a "tap to go on" does.</summary>
        public SceneObject Blinking(float seconds = 0.8f) =>
            item.With<AlphaTween>(tween => Repeat(tween, 1, 0.3f, seconds, TweenStyle.PingPong));

        /// <summary>Swells and shrinks for ever.</summary>
        public SceneObject Pulsing(float scale = 1.1f, float seconds = 0.6f) =>
            item.With<ScaleTween>(tween =>
                Repeat(tween, Vector3.One, new(scale, scale, 1), seconds, TweenStyle.PingPong)
            );

        /// <summary>Turns clockwise for ever.</summary>
        public SceneObject Spinning(float seconds = 1) =>
            item.With<RotationTween>(tween => Repeat(tween, Vector3.Zero, new(0, 0, -360), seconds, TweenStyle.Loop));

        /// <summary>Sways by an offset from where it was pinned; call it after <c>At</c>.</summary>
        public SceneObject Bobbing(float x = 0, float y = 8, float seconds = 0.6f)
        {
            var rest = new Vector3(item.Rect.AnchoredPosition, 0);
            return item.With<PositionTween>(tween =>
                Repeat(tween, rest, rest + new Vector3(x, y, 0), seconds, TweenStyle.PingPong)
            );
        }
    }

    static void Repeat<T>(Tween<T> tween, T from, T to, float seconds, TweenStyle style)
        where T : struct
    {
        (tween.From, tween.To, tween.Duration, tween.Style) = (from, to, seconds, style);
        tween.Ease = style == TweenStyle.PingPong ? Ease.InOutSine : Ease.Linear;
        tween.IgnoreTimeScale = true;
    }
}
