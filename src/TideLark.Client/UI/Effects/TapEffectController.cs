namespace TideLark.UI;

/// <summary>A little burst of sea-glass light wherever the player taps.</summary>
public sealed class TapEffectController : Component
{
    const float CameraDistance = 10;
    const int AboveEverything = 2000;

    [Wired]
    ParticleEmitter m_particle = null!;
    Camera? m_camera;

    protected override void Started() => m_camera = Object.GetInParent<Canvas>()?.Camera;

    protected override void Tick()
    {
        // The sparks would hang on the screen for as long as a battle is paused.
        if (FrameClock.Scale <= 0)
            m_particle.Stop(clear: true);
        else if (UserInput.WasPressed && m_camera.Exists())
        {
            m_particle.Object.Position = m_camera.ScreenToWorld(new Vector3(UserInput.Pointer, CameraDistance));
            m_particle.Play();
        }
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
