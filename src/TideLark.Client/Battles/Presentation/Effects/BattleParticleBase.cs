namespace TideLark.Battles.Presentation;

/// <summary>Drives one copy of an effect: it holds still with its owner, and fades out when its time is over.</summary>
public sealed class BattleParticleBase : Component
{
    // One is made at every hit: its parts are gathered into lists kept for the next.
    static readonly List<ParticleEmitter> s_emitters = [];
    static readonly List<Animator> s_animators = [];

    float[] m_animatorSpeed = [];
    float m_timer;
    bool m_isHeld;

    /// <summary>The renderers switched off while a close-up films without this effect.</summary>
    readonly List<Renderer> m_outOfShot = [];
    bool m_isOutOfShot;

    /// <summary>Once the effect has been ended, the seconds that its last particles get.</summary>
    float? m_fadeTime;

    /// <summary>Null once the effect has been ended.</summary>
    public ParticleEmitter[]? ParticleSystems { get; private set; }

    public Animator[] Animators { get; private set; } = [];

    /// <summary>The owner's team; 0 without an owner.</summary>
    public int OwnerType { get; set; }

    public int OwnerId { get; set; } = BattleEffectManager.NoOwner;
    public int TargetType { get; set; }
    public BattleSkill? Skill { get; set; }
    public BattleAttack? Attack { get; set; }

    /// <summary>Whether it ends after <see cref="Duration"/> seconds, or as soon as its particles have run out.</summary>
    public bool AutoDestroy { get; set; }

    public float Duration { get; set; }
    public int EffectNum { get; set; }
    public SceneObject? LookAt { get; set; }
    public Vector3 OffsetLookAt { get; set; }
    public bool IsBillUpdate { get; set; }

    /// <summary>
    /// Whether the copy shows a status of its unit, a buff or a debuff landing, a bad status taking hold or a look that
    /// stays on the unit: that belongs to the fight, and is kept out of a special's close-up, where it would stand huge
    /// across the face that the close-up shows.
    /// </summary>
    public bool IsStatus
    {
        get;
        set
        {
            field = value;
            FollowCloseUp();
        }
    }

    public BattleCharacter? Owner =>
        BattleCharacterManager.IsInstance ? BattleCharacterManager.Instance.SearchByBattleId(OwnerId) : null;

    public bool IsPause => Owner?.IsPause ?? BattleManager.Instance.IsPause;
    public bool IsParticlePlayEnd => !Array.Exists(ParticleSystems ?? [], system => system.IsAlive);
    public bool IsParticleExist => Array.Exists(ParticleSystems ?? [], system => system.ParticleCount > 0);

    /// <summary>Ends the effect: at once, or by letting the particles that exist live out their time.</summary>
    public void End(bool immediate)
    {
        SetSpeed(1);
        if (ParticleSystems is not { } systems)
            return;
        var fadeTime = Duration;
        foreach (var system in systems)
        {
            system.Rate = 0;
            fadeTime = Math.Max(fadeTime, system.Duration);
            if (system.IsPaused)
                system.Play();
        }
        ParticleSystems = null;
        (m_fadeTime, m_timer) = (fadeTime, 0);
        if (immediate)
            Finish();
    }

    public void SetSpeed(float rate)
    {
        foreach (var system in ParticleSystems ?? [])
            system.PlaybackSpeed = rate;
        // A held animator takes the speed when it is let go.
        Array.Fill(m_animatorSpeed, rate);
        foreach (var animator in Animators)
            animator.Speed = m_isHeld ? 0 : rate;
    }

    // Not left until the start: an effect may be ended in the very frame that made it.
    protected override void Created()
    {
        ParticleSystems = Gather(s_emitters);
        Animators = Gather(s_animators);
        m_animatorSpeed = Array.ConvertAll(Animators, animator => animator.Speed);
        FollowCloseUp();
    }

    T[] Gather<T>(List<T> found)
        where T : class
    {
        Object.CollectInChildren(found);
        T[] parts = [.. found];
        found.Clear();
        return parts;
    }

    protected override void Started()
    {
        EffectNum = 1;
        foreach (var system in ParticleSystems ?? [])
            if (!system.PlayOnActivate)
                system.Play();
        if (!LookAt.Exists())
            return;
        Object.Add<Billboard>(billboard =>
        {
            (billboard.targetTrans, billboard.offsetLookAt) = (LookAt, OffsetLookAt);
            (billboard.IsBillUpdate, billboard.IsVerticalRotation) = (IsBillUpdate, true);
        });
    }

    protected override void Tick()
    {
        FollowCloseUp();
        if (IsPause != m_isHeld)
            Hold(!m_isHeld);
        if (m_isHeld)
            return;
        m_timer += FrameClock.Delta;
        if (m_fadeTime is { } fadeTime)
        {
            if (m_timer >= fadeTime)
                Finish();
        }
        else if (AutoDestroy && m_timer >= Duration)
            End(immediate: false);
        else if (AutoDestroy && ParticleSystems is { Length: > 0 } && IsParticlePlayEnd)
            Finish();
    }

    /// <summary>
    /// Hands the copy back to the pool, or destroys one that is not the pool's. This part goes either way, so that
    /// whoever kept it finds it ended, and the copy's next use gets a part of its own.
    /// </summary>
    void Finish()
    {
        var copy = Object;
        SetOutOfShot(false);
        copy.Get<Billboard>()?.Remove();
        Remove();
        if (!BattleEffectPoolManager.IsInstance || !BattleEffectPoolManager.Instance.Return(copy))
            copy.Destroy();
    }

    /// <summary>
    /// A special's close-up is filmed from among the field, whose effects would stand huge between its camera and its
    /// unit: only the effects on the close-up's layer, its unit's and the special's own, are drawn while it runs, and of
    /// those not the statuses of its unit (<see cref="IsStatus"/>), which move to that layer with the unit or land on
    /// it there. The others are switched off, which also holds their particles, and come back as they were once it is
    /// over.
    /// </summary>
    void FollowCloseUp() =>
        SetOutOfShot(
            BattleCameraManager.Instance is { IsCloseUp: true }
                && (IsStatus || Object.Layer != BattleCameraManager.CloseUpLayer)
        );

    void SetOutOfShot(bool isOut)
    {
        if (isOut == m_isOutOfShot)
            return;
        m_isOutOfShot = isOut;
        if (isOut)
        {
            Object.CollectInChildren(m_outOfShot);
            m_outOfShot.RemoveAll(renderer => !renderer.Enabled);
            foreach (var renderer in m_outOfShot)
                renderer.Enabled = false;
            return;
        }
        foreach (var renderer in m_outOfShot)
            if (renderer.Exists())
                renderer.Enabled = true;
        m_outOfShot.Clear();
    }

    void Hold(bool isHeld)
    {
        m_isHeld = isHeld;
        foreach (var system in ParticleSystems ?? [])
        {
            // Playing one that has run out would start it again.
            if (isHeld)
                system.Pause();
            else if (system.IsPaused)
                system.Play();
        }
        for (var i = 0; i < Animators.Length; i++)
        {
            if (isHeld)
                m_animatorSpeed[i] = Animators[i].Speed;
            Animators[i].Speed = isHeld ? 0 : m_animatorSpeed[i];
        }
    }
}
