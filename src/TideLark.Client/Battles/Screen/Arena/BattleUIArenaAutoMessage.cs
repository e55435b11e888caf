namespace TideLark.Battles.Screen;

/// <summary>
/// Slides in to say that arena battles always run on auto. A special's close-up hides it with the HUD's other words
/// over the field, while its slide, hold and fade run on, so it comes back where its run has got to.
/// </summary>
public sealed class BattleUIArenaAutoMessage : Component
{
    public const float WINDOW_WIDTH = 564;
    public const float WINDOW_WIDTH_HARF = 282;

    const float SlideSeconds = 0.3f;
    const float HoldSeconds = 1.5f;
    const float FadeSeconds = 0.5f;
    const float PulseCycle = 2;

    readonly float m_speed = 3;

    [Wired]
    Image m_base = null!;

    [Wired]
    CommonTextUI m_text = null!;

    /// <summary>It slides in from beyond the screen's edge, so for a moment its words pass that edge on purpose.</summary>
    [Wired]
    Travelling m_travel = null!;

    Action? m_state;
    float m_wait;
    float m_baseAlpha = 1;

    public void Initialize()
    {
        Object.Rect.SetX(WINDOW_WIDTH_HARF);
        m_text.LabelId = "BATTLE_ARENA_AUTO_WINDOW";
    }

    public void SetEnable(bool isActive) => m_base.Enabled = m_text.Enabled = isActive;

    public void SetAutoMessage()
    {
        if (m_state is not null)
            return;
        (m_wait, m_state) = (SlideSeconds, SlideIn);
        m_travel.IsResting = false;
        Object.Rect.SetX(WINDOW_WIDTH_HARF);
        SetEnable(true);
    }

    protected override void Tick()
    {
        m_wait -= FrameClock.Delta;
        m_state?.Invoke();
    }

    void SlideIn()
    {
        Pulse();
        var rate = Maths.Clamp01(1 - m_wait / SlideSeconds);
        Object.Rect.SetX(WINDOW_WIDTH_HARF - WINDOW_WIDTH * rate * rate);
        if (m_wait <= 0)
            (m_wait, m_state, m_travel.IsResting) = (HoldSeconds, Hold, true);
    }

    void Hold()
    {
        Pulse();
        if (m_wait <= 0)
            (m_baseAlpha, m_wait, m_state) = (m_base.Alpha, FadeSeconds, Fade);
    }

    void Fade()
    {
        m_baseAlpha -= FrameClock.Delta;
        SetAlpha(Maths.Clamp01(m_baseAlpha));
        if (m_wait > 0 || m_baseAlpha > 0)
            return;
        m_state = null;
        SetEnable(false);
    }

    void Pulse()
    {
        m_baseAlpha = (m_baseAlpha + FrameClock.Delta) % PulseCycle;
        SetAlpha(0.9f - 0.1f * MathF.Sin(m_baseAlpha * MathF.PI * m_speed));
    }

    void SetAlpha(float alpha) => m_base.Alpha = m_text.Alpha = alpha;

    /// <summary>
    /// Where on the screen the band stands while it shows, together with the place its slide ends, or nothing: what
    /// floats over the units keeps off it as off the skill log's plates, rather than lie under its words.
    /// </summary>
    public Rect? Area
    {
        get
        {
            if (m_state is null || !m_base.Enabled)
                return null;
            var (drawn, rest) = (UIGeometry.ScreenRect(Object), Resting);
            return Rect.FromCorners(Vector2.Min(drawn.Min, rest.Min), Vector2.Max(drawn.Max, rest.Max));
        }
    }

    /// <summary>Where on the screen the band stands once it has slid in.</summary>
    public Rect Resting
    {
        get
        {
            var drawn = UIGeometry.ScreenRect(Object);
            var scale = drawn.Width / Object.Rect.Width;
            var across = (WINDOW_WIDTH_HARF - WINDOW_WIDTH - Object.Rect.AnchoredPosition.X) * scale;
            return new(drawn.X + across, drawn.Y, drawn.Width, drawn.Height);
        }
    }

    /// <summary>
    /// The plate is narrower than its slide by a margin at each end: it ends its slide that far in from the screen's
    /// edge, as the rest of the HUD stands, and starts it as far out of sight.
    /// </summary>
    public const float PlateWidth = WINDOW_WIDTH - 2 * Theme.Gap;

    const float PlateHeight = 48;

    /// <summary>
    /// How far below the screen's top the plate's middle stands: the kit's gap under the arena's gauges, at the top of
    /// the field. Over the frames at the foot of the screen it would lie on the bubble of a member who speaks, and
    /// there is no moment in a battle when none may.
    /// </summary>
    public const float Drop = GaugesFoot + Theme.Gap + PlateHeight / 2;

    /// <summary>The arena's gauges stand 4 under the screen's top and are 96 tall.</summary>
    const float GaugesFoot = 100;

    [Template]
    static void Build(SceneObject root, BattleUIArenaAutoMessage message) =>
        root.Size(PlateWidth, PlateHeight)
            .Skin(HudSkins.Plate)
            .As(out message.m_base)
            .With(out message.m_travel)
            .With<HiddenInCloseUp>()
            .Children(Kit.Text(out message.m_text).Named("AutoMessage").FontSize(22).OneLine().Fill((16, 4)));
}
