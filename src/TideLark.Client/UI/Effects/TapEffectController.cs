namespace TideLark.UI;

/// <summary>A little burst of sea-glass light wherever the player taps.</summary>
public sealed class TapEffectController : Component
{
    const float CameraDistance = 10;
    const int AboveEverything = 2000;

    /// <summary>The least share of the screen that a cover spans; a plate that takes taps for its panel is not one.</summary>
    const float CoverShare = 0.5f;

    [Wired]
    ParticleEmitter m_particle = null!;
    Camera? m_camera;

    protected override void Started() => m_camera = Object.GetInParent<Canvas>()?.Camera;

    protected override void Tick()
    {
        // The sparks would hang on the screen for as long as a battle is paused.
        if (FrameClock.Scale <= 0)
            m_particle.Stop(clear: true);
        else if (UserInput.WasPressed && m_camera.Exists() && !IsRefused())
        {
            m_particle.Object.Position = m_camera.ScreenToWorld(new Vector3(UserInput.Pointer, CameraDistance));
            m_particle.Play();
        }
    }

    /// <summary>
    /// Whether this frame's press is refused: the screen does not hear it, or it lands on a cover that hears nothing, as
    /// a screen's dim while it holds its controls. Sparks there would tell the player that the button under it took
    /// the tap. A press that waits for its control to hear is not refused: it acts once the control hears.
    /// </summary>
    public static bool IsRefused()
    {
        var tap = UISystem.Current.LastTap;
        if (tap.Held is not null)
            return false;
        if (tap.Pressed is not { } pressed)
            return !tap.InputEnabled || (TransitionManager.IsInstance && TLTransitionManager.Instance.InputLock);
        var area = UIGeometry.VisibleScreenRect(pressed).Intersect(new Rect(Vector2.Zero, Display.Size));
        return pressed.GetInParent<Control>() is null
            && area.Width * area.Height >= CoverShare * Display.Width * Display.Height;
    }

    [Template]
    static void Build(SceneObject root, TapEffectController effect) => root.With(out effect.m_particle, sparks =>
        {
            (sparks.PlayOnActivate, sparks.WorldSpace, sparks.Duration, sparks.Burst) = (false, true, 0, 8);
            (sparks.Shape, sparks.Radius, sparks.Speed, sparks.Drag) = (EmitShape.Circle, 6, (90, 200), 5);
            (sparks.Look, sparks.Color, sparks.Size, sparks.Lifetime) = (
                ParticleLook.Sparkle,
                Theme.Glass,
                (12, 24),
                0.35f
            );
            (sparks.SortingLayer, sparks.SortingOrder) = ((int)EngineConst.SortingLayerName.UISystem, AboveEverything);
        });
}
