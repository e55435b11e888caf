namespace TideLark.Battles.Presentation;

/// <summary>
/// Holds one of each template that the battle copies (effects, reward balls and the shadow), and the copies of
/// effects that have ended, for the next hit to take up again.
/// </summary>
public sealed class BattleEffectPoolManager : SingletonBase<BattleEffectPoolManager, SingletonDefaultPolicy>
{
    const string EffectBundlePrefix = "ef_";

    /// <summary>
    /// Copies of each effect made while the battle loads, so that its hits copy nothing: a party's heals and hits land
    /// on every unit of a side at once, and with their overlaps play up to about this many copies of one effect.
    /// </summary>
    public const int ReadyCopies = 8;

    readonly List<EffectTemplate> m_listEffectBase = [];
    readonly Dictionary<string, Spares> m_spares = [];

    Dictionary<string, string> m_effectBundles = [];
    List<string> m_assets = [];
    int m_needEffectCount;
    int m_loadEffectCount;

    /// <summary>Switched off, so that the templates are neither seen nor stepped.</summary>
    SceneObject m_shelf = null!;

    public bool IsLoading => m_loadEffectCount < m_needEffectCount;

    /// <summary>The root folder of a bundle of templates, and its path there.</summary>
    public static (string Folder, string Path) Locate(string bundle) =>
        bundle.StartsWith(EffectBundlePrefix, StringComparison.Ordinal)
            ? (FileUtil.AssetBundle_Effect, "effect/" + bundle)
            : (FileUtil.AssetBundle_Other, "other/" + bundle);

    /// <summary>Starts loading the listed bundles, and of each the templates that the map puts in it.</summary>
    public void Initialize(Dictionary<string, string> effectBundles, List<string> assets)
    {
        Destroy();
        (m_effectBundles, m_assets) = (effectBundles, assets);
        m_loadEffectCount = m_needEffectCount = 0;
        m_assets.ForEach(Load);
    }

    /// <summary>A live copy without a parent, which the caller owns; null for a name that was not loaded.</summary>
    public EffectTemplate? Instantiate(string name, Vector3 scale)
    {
        foreach (var template in m_listEffectBase)
        {
            if (template.IsUse || template.Obect.Name != name)
                continue;
            template.Obect.LocalScale = scale;
            return new(template.Obect.Copy(), IsUse: true);
        }
        return null;
    }

    /// <summary>
    /// A live effect without a parent, as <see cref="Instantiate"/> gives, but one that goes back to the pool through
    /// <see cref="Return"/> when it ends; null for a name that was not loaded.
    /// </summary>
    public SceneObject? Take(string name, Vector3 scale)
    {
        if (!m_spares.TryGetValue(name, out var spares))
            return Instantiate(name, scale)?.Obect;
        var copy = spares.Take();
        // Where a new copy starts: at the root of the world, placed as its template, before its emitters wake there.
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (
            spares.Template.LocalPosition,
            spares.Template.LocalRotation,
            scale
        );
        copy.SetParent(null);
        return copy;
    }

    /// <summary>
    /// Takes back an ended effect from <see cref="Take"/>, set as its template is, and switched off. The caller has
    /// removed its driving parts first, so that a reference kept to them finds them ended. False for an object that
    /// is not a pooled copy, which the caller destroys.
    /// </summary>
    public bool Return(SceneObject copy)
    {
        if (IsDestroyed || !copy.Exists() || copy.Get<PooledEffect>() is not { } pooled)
            return false;
        pooled.Spares.Return(pooled);
        return true;
    }

    /// <summary>Keeps a copy of an object as the template of its name.</summary>
    public void Store(SceneObject original)
    {
        var template = original.Copy(m_shelf);
        BattleUtility.InstanceNameRepracer(template);
        template.LocalPosition = Vector3.Zero;
        m_listEffectBase.Add(new(template, IsUse: false));
        if (Spares.IsEffect(template))
            m_spares.TryAdd(template.Name, new Spares(template, m_shelf));
    }

    public void Destroy()
    {
        m_listEffectBase.ForEach(template => template.Obect.Destroy());
        m_listEffectBase.Clear();
        foreach (var spares in m_spares.Values)
            spares.Destroy();
        m_spares.Clear();
    }

    protected override void OnAwaked()
    {
        m_shelf = new SceneObject("Templates", Object);
        m_shelf.SetActive(false);
    }

    void Load(string bundle)
    {
        string[] names =
        [
            .. m_effectBundles.Where(entry => entry.Value == bundle).Select(entry => entry.Key.ToLowerInvariant()),
        ];
        m_needEffectCount += names.Length;
        var (folder, path) = Locate(bundle);
        ResourceManager.Instance.LoadFromAssetBundleAsync<ResourceData>(
            folder,
            path,
            names,
            OnLoaded,
            useManifest: true
        );

        void OnLoaded(List<IResource> resources)
        {
            foreach (var resource in resources)
            {
                if (!IsDestroyed && resource.Get<SceneObject>() is { } original)
                    Store(original);
                resource.Release();
            }
            // What was asked for, not what came: a missing template must not hold the battle up.
            m_loadEffectCount += names.Length;
        }
    }

    /// <summary>A stored template, or a copy that was handed out.</summary>
    public sealed record EffectTemplate(SceneObject Obect, bool IsUse);

    /// <summary>Marks a copy of an effect as the pool's, with the parts that playing it changes.</summary>
    sealed class PooledEffect : Component
    {
        public Spares Spares { get; set; } = null!;

        public ParticleEmitter[] Emitters { get; set; } = [];

        public Animator[] Animators { get; set; } = [];
    }

    /// <summary>The ended copies of one template, and how its parts start.</summary>
    sealed class Spares
    {
        readonly Stack<SceneObject> m_free = new();
        readonly List<SceneObject> m_made = [];
        readonly ParticleEmitter[] m_emitters;
        readonly Animator[] m_animators;

        readonly SceneObject m_shelf;

        public Spares(SceneObject template, SceneObject shelf)
        {
            (Template, m_shelf) = (template, shelf);
            (m_emitters, m_animators) = (Gather<ParticleEmitter>(template), Gather<Animator>(template));
            for (var i = 0; i < ReadyCopies; i++)
                m_free.Push(Make());
        }

        public SceneObject Template { get; }

        /// <summary>Whether a template is an effect, which plays and ends, rather than a thing that stays.</summary>
        public static bool IsEffect(SceneObject template) => Gather<ParticleEmitter>(template).Length > 0;

        public SceneObject Take()
        {
            while (m_free.TryPop(out var copy))
                if (copy.Exists())
                    return copy;
            return Make();
        }

        public void Return(PooledEffect pooled)
        {
            var copy = pooled.Object;
            copy.SetParent(m_shelf);
            // Ending an effect stops its emitters and changes its speeds; the battle puts it on its owner's layer.
            var (emitters, animators) = (pooled.Emitters, pooled.Animators);
            for (var i = 0; i < emitters.Length; i++)
                (emitters[i].Rate, emitters[i].PlaybackSpeed) = (m_emitters[i].Rate, m_emitters[i].PlaybackSpeed);
            for (var i = 0; i < animators.Length; i++)
                animators[i].Speed = m_animators[i].Speed;
            ResetLayers(copy, Template);
            m_free.Push(copy);
        }

        public void Destroy()
        {
            foreach (var copy in m_made)
                copy.Destroy();
        }

        /// <summary>A copy on the shelf, which wakes as every other does when it is taken.</summary>
        SceneObject Make()
        {
            var copy = Template.Copy(m_shelf);
            var pooled = copy.Add<PooledEffect>(made =>
                (made.Spares, made.Emitters, made.Animators) = (
                    this,
                    Gather<ParticleEmitter>(copy),
                    Gather<Animator>(copy)
                )
            );
            // Room for its particles and its clips bound, so that playing the copy for the first time makes nothing.
            foreach (var emitter in pooled.Emitters)
                emitter.Reserve();
            foreach (var animator in pooled.Animators)
                animator.BindClips();
            m_made.Add(copy);
            return copy;
        }

        static void ResetLayers(SceneObject copy, SceneObject template)
        {
            copy.Layer = template.Layer;
            for (var i = 0; i < copy.Children.Count && i < template.Children.Count; i++)
                ResetLayers(copy.Children[i], template.Children[i]);
        }

        static T[] Gather<T>(SceneObject root)
            where T : class
        {
            List<T> found = [];
            root.CollectInChildren(found, includeInactive: true);
            return [.. found];
        }
    }
}
