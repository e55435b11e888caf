namespace TideLark.Battles.Presentation;

/// <summary>Holds one of each template that the battle copies: effects, reward balls and the shadow.</summary>
public sealed class BattleEffectPoolManager : SingletonBase<BattleEffectPoolManager, SingletonDefaultPolicy>
{
    const string EffectBundlePrefix = "ef_";

    readonly List<EffectTemplate> m_listEffectBase = [];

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

    /// <summary>Keeps a copy of an object as the template of its name.</summary>
    public void Store(SceneObject original)
    {
        var template = original.Copy(m_shelf);
        BattleUtility.InstanceNameRepracer(template);
        template.LocalPosition = Vector3.Zero;
        m_listEffectBase.Add(new(template, IsUse: false));
    }

    public void Destroy()
    {
        m_listEffectBase.ForEach(template => template.Obect.Destroy());
        m_listEffectBase.Clear();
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
}
