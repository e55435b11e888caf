namespace TideLark.Effect;

/// <summary>Particles on a canvas, sorted into one of the interface's layers.</summary>
public class EffectUI : Component
{
    EngineConst.SortingLayerName m_sortingLayerName;
    int m_orederInLayer;
    Renderer[] m_particleRenderers = [];
    ParticleEmitter[]? m_particles;
    bool m_isShown = true;
    bool m_isCovered;
    TLBasePopup? m_popup;

    public string SortingLayerString => EngineConst.SortingLayerNameToString(m_sortingLayerName);

    public EngineConst.SortingLayerName SortingLayer
    {
        get => m_sortingLayerName;
        set
        {
            m_sortingLayerName = value;
            foreach (var renderer in m_particleRenderers)
                renderer.SortingLayer = (int)value;
        }
    }

    public int OderInLayer
    {
        get => m_orederInLayer;
        set
        {
            m_orederInLayer = value;
            foreach (var renderer in m_particleRenderers)
                renderer.SortingOrder = value;
        }
    }

    protected ParticleEmitter[] Particles => m_particles ?? [];

    /// <summary>For a layout: takes on every emitter on and below the object, just above a layer's canvas.</summary>
    public void Collect(EngineConst.SortingLayerName layer, int order = 1)
    {
        m_particles = [.. Object.GetAllInChildren<ParticleEmitter>(includeInactive: true)];
        UpdateRenderer();
        (SortingLayer, OderInLayer) = (layer, order);
    }

    /// <summary>Whether the particles are drawn; hidden ones go on moving, so that they come back where they would be.</summary>
    public bool ParticlesShown
    {
        set
        {
            m_isShown = value;
            ShowRenderers();
        }
    }

    /// <summary>Whether the particles are hidden because a popup opened over their own one stands in front of it.</summary>
    public bool IsCovered => m_isCovered;

    void ShowRenderers()
    {
        foreach (var renderer in m_particleRenderers)
            renderer.Enabled = m_isShown && !m_isCovered;
    }

    /// <remarks>
    /// Every popup lies on the one popup canvas, and the particles are drawn just above that canvas: so the particles
    /// of a popup that another has come over would be drawn on top of the newer one. They are hidden from the moment a
    /// later popup is there until it has gone, and go on moving meanwhile.
    /// </remarks>
    protected override void LateTick()
    {
        m_popup ??= Object.GetInParent<TLBasePopup>();
        var covered = m_popup is not null && HasPopupInFront(m_popup.Object);
        if (covered == m_isCovered)
            return;
        m_isCovered = covered;
        ShowRenderers();
    }

    static bool HasPopupInFront(SceneObject popup)
    {
        if (popup.Parent is not { } canvas)
            return false;
        var siblings = canvas.Children;
        for (var i = siblings.Count - 1; i >= 0 && siblings[i] != popup; i--)
            if (siblings[i].ActiveInHierarchy && siblings[i].Get<TLBasePopup>() is not null)
                return true;
        return false;
    }

    public void Play(bool includeChildren = true) =>
        Array.ForEach(Addressed(includeChildren), emitter => emitter.Play());

    public void Stop(bool includeChildren = true) =>
        Array.ForEach(Addressed(includeChildren), emitter => emitter.Stop());

    public void Pause(bool isPause, bool includeChildren = true)
    {
        foreach (var emitter in Addressed(includeChildren))
        {
            if (isPause)
                emitter.Pause();
            else if (emitter.IsPaused)
                emitter.Play();
        }
    }

    public bool IsAlive(bool includeChildren = true) =>
        Array.Exists(Addressed(includeChildren), emitter => emitter.IsAlive);

    /// <summary>
    /// How far a comet's trail of sparkles reaches from the path it runs on, for a comet of a given size and trail: where
    /// they are born round it, how far they drift, and the largest of them grown by the end of its life.
    /// </summary>
    protected static float TrailReach(float size, float trail = 1) =>
        trail * (TrailRadius + TrailSpeed * TrailLifetime + (1 + TrailGrowth) * size / 2);

    const float TrailRadius = 3,
        TrailSpeed = 12,
        TrailLifetime = 0.4f,
        TrailGrowth = 0.2f;

    /// <summary>A light that leaves a fading trail as it moves.</summary>
    /// <param name="trail">How large the trail is against the comet's own: its sparkles, their drift and where they are born.</param>
    protected static SceneObject Comet(float size, float trail = 1) =>
        Kit.Group(Kit.Light(Theme.Brass, 2 * size), Kit.Light(Theme.Foam, size))
            .With<ParticleEmitter>(sparkles =>
            {
                (sparkles.Loop, sparkles.Rate, sparkles.WorldSpace, sparkles.Shape) = (
                    true,
                    45,
                    true,
                    EmitShape.Circle
                );
                (sparkles.Look, sparkles.Color, sparkles.Size, sparkles.Growth) = (
                    ParticleLook.Sparkle,
                    Theme.Brass,
                    (trail * size / 2, trail * size),
                    TrailGrowth
                );
                (sparkles.Lifetime, sparkles.Speed, sparkles.Radius) = (
                    TrailLifetime,
                    trail * TrailSpeed,
                    trail * TrailRadius
                );
            });

    protected void UpdateRenderer()
    {
        m_particleRenderers = [.. Particles];
        if (!m_isShown || m_isCovered)
            ShowRenderers();
    }

    protected override void Created()
    {
        if (m_particles is null)
            Object.Destroy();
    }

    [Template]
    static void Build(SceneObject root, EffectUI effect)
    {
        root.Size(0)
            .With<ParticleEmitter>(sparks =>
            {
                (sparks.Burst, sparks.Shape, sparks.Radius, sparks.PlayOnActivate) = (24, EmitShape.Circle, 16, false);
                (sparks.Look, sparks.Color, sparks.EndColor) = (ParticleLook.Sparkle, Theme.Foam, Theme.Brass);
                (sparks.Size, sparks.Speed, sparks.Drag, sparks.Lifetime) = ((16, 40), (120, 420), 4, (0.4f, 0.8f));
            });
        effect.Collect(EngineConst.SortingLayerName.UIPopup);
    }

    /// <summary>The main emitter is the first.</summary>
    ParticleEmitter[] Addressed(bool includeChildren) => includeChildren ? Particles : [.. Particles.Take(1)];
}
