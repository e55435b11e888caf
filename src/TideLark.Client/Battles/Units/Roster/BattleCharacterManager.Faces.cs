/*
 * Keeps the units' face materials in a cache by name and loads missing ones from their asset
 * bundles. A request the cache can fill is answered on the spot; otherwise its callback is queued
 * until OnFacesLoaded has stored the new materials. ReleaseFaceMaterials empties cache, pending
 * bundle names and queue together.
 */
namespace TideLark.Battles.Units;

partial class BattleCharacterManager
{
    readonly OrderedDictionary<string, ResourceMaterial> m_faceMaterials = [];
    readonly List<string> m_downloadList = [];
    Action<List<ResourceMaterial>>? m_downloadCallback;

    /// <summary>
    /// Fetches face materials, each bundle once however many units ask. A callback that had to wait is given every
    /// material held, again after each later load, and picks its own by name.
    /// </summary>
    public void CharacterFaceLoad(string bundleName, string[] materials, Action<List<ResourceMaterial>>? callback)
    {
        if (materials.All(m_faceMaterials.ContainsKey))
        {
            // Holds just the names asked for, in their order; an empty request also ends here,
            // with an empty list.
            callback?.Invoke(materials.Select(name => m_faceMaterials[name]));
            return;
        }
        // Queued before the check below, so a request for a bundle already on its way is still
        // answered when that load ends.
        m_downloadCallback += callback;
        if (!m_downloadList.AddDistinct(bundleName))
            return;
        ResourceManager.Instance.LoadFromAssetBundleAsync<ResourceMaterial>(
            FileUtil.AssetBundle_Unit,
            bundleName,
            materials,
            loaded => OnFacesLoaded(bundleName, materials, loaded),
            useManifest: true
        );
    }

    void OnFacesLoaded(string bundleName, string[] materials, List<IResource>? loaded)
    {
        if (loaded is null)
            return;
        foreach (var name in materials)
        {
            // Stored under the requested name, not the path, because CharacterFaceLoad looks it up
            // by that name.
            if (
                loaded.FindFirst(face => face.Path.StartsWith(name, StringComparison.Ordinal)) is ResourceMaterial match
            )
                m_faceMaterials.TryAdd(name, match);
        }
        m_downloadList.Remove(bundleName);
        m_downloadCallback?.Invoke([.. m_faceMaterials.Values]);
    }

    void ReleaseFaceMaterials()
    {
        foreach (var face in m_faceMaterials.Values)
            face.Release();
        m_faceMaterials.Clear();
        m_downloadList.Clear();
        m_downloadCallback = null;
    }
}
