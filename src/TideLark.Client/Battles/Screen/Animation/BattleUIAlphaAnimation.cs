/*
 * Runs one animation at a time on a graphic. The setters store a step in m_state, Advance calls it
 * with the time passed, and null means idle. A timed flash replaces its own step with the fade,
 * and both kinds of fade finish through End, which reports to the callback.
 */
namespace TideLark.Battles.Screen;

/// <summary>Flashes or fades one picture or text.</summary>
public sealed class BattleUIAlphaAnimation : BattleWidget
{
    const float FullTurn = 360;
    const float FlashDepth = 0.2f;

    [Wired]
    Graphic m_image = null!;

    bool m_isFlashing;
    float m_baseAlpha = 0.8f;
    float m_rotationSpeed = 0.2f;
    /// <summary>
    /// Holds an angle in degrees during a flash, but the alpha still left during a fade.
    /// </summary>
    float m_rotation;
    float m_timer;
    float m_timerMax;
    float m_scale = 1;
    Action<float>? m_state;
    Action? m_updateCallback;
    Action? m_callback;

    public Graphic Image => m_image;

    public bool IsPauseThrough { get; set; }

    protected override bool IsFrozen => !IsPauseThrough && base.IsFrozen;

    /// <summary>For a layout: animates the object's own graphic. The speed is in degrees for each frame.</summary>
    public void Wire(float speed = 0.2f, float baseAlpha = 0.8f, bool isFlashing = false) =>
        (m_image, m_rotationSpeed, m_baseAlpha, m_isFlashing) = (
            Object.Require<Graphic>(),
            speed,
            baseAlpha,
            isFlashing
        );

    /// <summary>
    /// Has no end of its own: it runs until Reset or another setter replaces it.
    /// </summary>
    public void SetFlashingAnimation() => m_state = _ => Flash();

    /// <summary>Flashes for a time and then fades out.</summary>
    public void SetAnimation(float time, Action? callback) =>
        (m_timer, m_timerMax, m_callback, m_state) = (0, time, callback, FlashThenFade);

    /// <summary>
    /// Starts from full alpha, so the fade lasts until the deltas add up to 1.
    /// </summary>
    public void SetFadeOut(Action? callback) => (m_rotation, m_callback, m_state) = (1, callback, Fade);

    /// <summary>Grows by <paramref name="scale"/> while it fades; ignored while any animation runs.</summary>
    public void SetScaleFadeoutAnimation(
        float time,
        float scale,
        Action? callback = null,
        Action? updateCallback = null
    )
    {
        if (m_state is not null)
            return;
        (m_timer, m_timerMax, m_scale) = (0, time, scale);
        (m_callback, m_updateCallback, m_state) = (callback, updateCallback, GrowAndFade);
    }

    /// <summary>
    /// Stops without calling the callback and leaves the graphic's alpha and scale as they are.
    /// </summary>
    public void Reset() => (m_state, m_isFlashing) = (null, false);

    /// <summary>
    /// Copies from this graphic to the other one, colour included.
    /// </summary>
    public void CopySize(Graphic other)
    {
        var (from, to) = (m_image.Object, other.Object);
        (to.Rect.SizeDelta, to.Rect.AnchoredPosition) = (from.Rect.SizeDelta, from.Rect.AnchoredPosition);
        (to.LocalScale, other.Color) = (from.LocalScale, m_image.Color);
    }

    protected override void Created()
    {
        if (m_isFlashing)
            SetFlashingAnimation();
    }

    protected override void Advance(float delta)
    {
        m_state?.Invoke(delta);
        m_updateCallback?.Invoke();
    }

    void Flash()
    {
        // Moves by frames and not by delta. At speed 0.2 and clock scale 1 a full turn takes 1800
        // frames, and a base alpha of 0.8 swings between 0.6 and 1.
        m_rotation = (m_rotation + m_rotationSpeed * FrameClock.Scale) % FullTurn;
        m_image.Color = Color.White.WithAlpha(
            m_baseAlpha + FlashDepth * MathF.Sin(m_rotation * Maths.DegreesToRadians)
        );
    }

    void FlashThenFade(float delta)
    {
        Flash();
        m_timer += delta;
        // The fade takes over from the current alpha, so there is no jump.
        if (m_timer >= m_timerMax)
            (m_rotation, m_state) = (m_image.Alpha, Fade);
    }

    void Fade(float delta)
    {
        m_rotation -= delta;
        m_image.Color = Color.White.WithAlpha(Maths.Clamp01(m_rotation));
        if (m_rotation <= 0)
            End();
    }

    void GrowAndFade(float delta)
    {
        // The cap makes the last rate exactly 1. Halfway, with m_scale 1, alpha is 0.5 and size
        // 1.5.
        m_timer = Math.Min(m_timer + delta * FrameClock.Scale, m_timerMax);
        var rate = m_timer / m_timerMax;
        m_image.Alpha = 1 - rate;
        m_image.Object.Rect.SetScale(1 + rate * m_scale);
        if (rate >= 1)
            End();
    }

    void End()
    {
        // Cleared before the callback, so that the callback can start another animation.
        m_state = null;
        m_callback?.Invoke();
    }
}
