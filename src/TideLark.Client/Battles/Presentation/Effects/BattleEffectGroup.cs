namespace TideLark.Battles.Presentation;

/// <summary>Loads the data that says which effects a skill shows, and when.</summary>
public sealed class BattleEffectGroup
{
    public const string AssetBundleName = "text/effectgroupdata";

    readonly List<string> m_loadAssetList = [];
    readonly List<IResource> m_dataeffectgroup = [];
    readonly List<DataEffectGroupObject> m_effectGroupData = [];

    bool m_isLoad;
    int m_loadCount;

    public bool IsLoadComplete => m_isLoad;

    public void AddLoadAsset(string assetName) => m_loadAssetList.Add(assetName);

    /// <summary>An asset that fails to load counts as answered; its skills show nothing.</summary>
    public void Load()
    {
        m_isLoad = m_loadAssetList.Count == 0;
        m_loadCount = 0;
        foreach (var name in m_loadAssetList)
            ResourceManager.Instance.LoadFromAssetBundleAsync<ResourceAsset>(
                FileUtil.AssetBundle_Text,
                $"{AssetBundleName}/{name}",
                name,
                OnLoaded,
                useManifest: true
            );
    }

    /// <summary>The group's records from the first asset that has any; null when none has.</summary>
    public DataEffectRecord[]? GetEffectGroupRecord(string effectGroupId)
    {
        foreach (var asset in m_effectGroupData)
            if (asset.list.FindAll(row => row.id == effectGroupId) is { Count: > 0 } rows)
                return [.. rows.ConvertAll(BattleUtility.DataToEffectRecord)];
        return null;
    }

    public void Destroy()
    {
        m_effectGroupData.ForEach(asset => asset.list.Clear());
        m_effectGroupData.Clear();
        m_dataeffectgroup.ForEach(resource => resource.Release(isForce: true));
        m_dataeffectgroup.Clear();
        m_isLoad = false;
    }

    void OnLoaded(IResource resource)
    {
        m_dataeffectgroup.Add(resource);
        if (resource.Get<DataAsset>() is DataEffectGroupObject asset)
            m_effectGroupData.Add(asset);
        m_isLoad = ++m_loadCount >= m_loadAssetList.Count;
    }
}
