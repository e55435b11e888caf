namespace TideLark.Medals;

/// <summary>Runs one of the medal screen's effects, and removes it once it has played out.</summary>
public sealed class MedalEffectObserver : Component
{
    public const string StateName = "UI_SfiaPlusAnimation";

    /// <summary>How many lengths of its animation an effect lives.</summary>
    const float Lifetime = 3f;

    Animator? m_animator;
    ParticleEmitter? m_particleSystem;

    /// <summary>A looping effect stays until it is destroyed.</summary>
    public bool IsLoop { get; set; }

    SceneObject? Picture => field ??= Object.Find("UI");

    /// <summary>Puts an effect under a parent and starts it.</summary>
    public static MedalEffectObserver Play(SceneObject effect, SceneObject parent, bool isLoop = false) =>
        effect.Enter(parent).Add<MedalEffectObserver>(observer => observer.IsLoop = isLoop);

    public void SetUISprite(Sprite? sprite)
    {
        if (sprite is null || Picture is null)
            return;
        Picture.SetActive(true);
        Picture.Require<Image>().Sprite = sprite;
    }

    public void SetUISpriteEmpty() => Picture?.SetActive(false);

    protected override void Started()
    {
        m_animator = Object.Get<Animator>();
        m_animator?.Play(StateName);
        m_particleSystem = (Object.Find("Particles") ?? Object.Find("inParticle"))?.Get<ParticleEmitter>();
        Object.LocalPosition = Vector3.Zero;
    }

    protected override void Tick()
    {
        Object.LocalPosition = Vector3.Zero;
        if (!IsLoop && (m_animator?.NormalizedTime >= Lifetime || m_particleSystem is { IsAlive: false }))
            Object.Destroy();
    }

    protected override void Deactivated() => Object.Destroy();
}
