/*
 * Slows or freezes the replay by pushing one speed value into objects gathered beforehand.
 * Initialize empties the old lists, then finds animators, particles, scrolling materials and the
 * blur by object name or component type, so it must run after those objects exist. From then on
 * Update writes AnimationSpeed to them, and a new value set by code such as RaidPauser shows at
 * the next Update. Destroy clears the lists and puts a fresh instance in World.Current.
 */
namespace TideLark.RaidArena;

/// <summary>
/// The replay's motion speed: it drives the models' and the camera rig's animations, the stage's particles and
/// scrolling materials, and, the other way round, the replay camera's radial blur. The engine's time scale is left alone.
/// </summary>
public sealed class RaidPauseManager
{
    const string CostumePrefix = "cos_";
    const string WeaponPrefix = "wep_";
    const string RigSuffix = "AnimatorController";

    /// <summary>
    /// Each entry pairs a stage object with the material property to scale; its index is also its
    /// index in m_scrollMaterials and m_scrollBase.
    /// </summary>
    static readonly (string Object, string Property)[] s_scrolls =
    [
        ("map_012_c_00", Material.ReplaySpeedKey),
        ("map_012_c_01", Material.ScrollYKey),
        ("map_012_c_04", Material.ScrollXKey),
    ];

    readonly List<Animator> m_animatorList = [];
    readonly List<ParticleEmitter> m_particleList = [];
    readonly Material?[] m_scrollMaterials = new Material?[s_scrolls.Length];
    readonly float[] m_scrollBase = new float[s_scrolls.Length];
    RadialBlur? m_radialBlur;

    public static RaidPauseManager Instance => World.Current.Get<RaidPauseManager>();

    /// <summary>0 frozen, 1 normal.</summary>
    public float AnimationSpeed { get; set; } = 1;

    /// <summary>Collects what the speed drives, once the models, the stage and the camera exist.</summary>
    public void Initialize()
    {
        Reset();
        if (World.Current.FindObject(BattleCharacterManager.ManagerObjectName) is { } characters)
            m_animatorList.AddRange(
                characters
                    .GetAllInChildren<Animator>(includeInactive: true)
                    .Where(animator =>
                        animator.Object.Name.StartsWith(CostumePrefix, StringComparison.Ordinal)
                        || animator.Object.Name.StartsWith(WeaponPrefix, StringComparison.Ordinal)
                    )
            );
        // Without a stage, the model animators gathered above still follow the speed, while the
        // materials and the blur stay null and Update passes over them.
        if (World.Current.FindObject(RaidStageManager.RootObjectName) is not { } stage)
            return;
        m_animatorList.AddRange(
            stage
                .GetAllInChildren<Animator>(includeInactive: true)
                .Where(animator => animator.Object.Name.EndsWith(RigSuffix, StringComparison.Ordinal))
        );
        m_particleList.AddRange(stage.GetAllInChildren<ParticleEmitter>(includeInactive: true));
        m_radialBlur = stage.GetInChildren<RadialBlur>(includeInactive: true);
        for (var i = 0; i < s_scrolls.Length; i++)
        {
            var (name, property) = s_scrolls[i];
            if (stage.FindDescendant(name)?.Get<Renderer>() is not { } renderer || !Has(renderer, property))
                continue;
            m_scrollMaterials[i] = renderer.OwnMaterial();
            // The base is read once, before any scaling; reading it back in Update would compound
            // the speed, so that two frames at 0.5 would leave a quarter.
            m_scrollBase[i] = m_scrollMaterials[i]!.GetFloat(property);
        }
    }

    /// <summary>Applies the speed; once a frame, after the units and the effect containers.</summary>
    public void Update()
    {
        var speed = AnimationSpeed;
        foreach (var animator in m_animatorList)
        {
            if (animator.Exists())
                animator.Speed = speed;
        }
        foreach (var particle in m_particleList)
        {
            if (particle.Exists())
                particle.PlaybackSpeed = speed;
        }
        for (var i = 0; i < s_scrolls.Length; i++)
            m_scrollMaterials[i]?.Set(s_scrolls[i].Property, speed * m_scrollBase[i]);
        // The blur runs against the speed: 1 gives 0, 0.25 gives 0.75 and a frozen replay gives 1.
        if (m_radialBlur.Exists())
            m_radialBlur.BlurRate = 1 - speed;
    }

    public void Reset()
    {
        // RaidPauser stops writing once the speed is 0, so it cannot lift a freeze itself; this
        // does.
        AnimationSpeed = 1;
        m_animatorList.Clear();
        m_particleList.Clear();
        m_radialBlur = null;
        Array.Clear(m_scrollMaterials);
        Array.Clear(m_scrollBase);
    }

    public void Destroy()
    {
        Reset();
        World.Current.Set(new RaidPauseManager());
    }

    static bool Has(Renderer renderer, string property) => renderer.SharedMaterial?.Has(property) ?? false;
}
