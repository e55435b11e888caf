namespace TideLark.Assets;

// Filling the download list, by name and through the bundles' manifests.
partial class FileDownloadBase<T>
{
    readonly Dictionary<string, int> m_dicRequestSearch = [];
    readonly Dictionary<string, BundleManifestData> m_manifestList = [];

    /// <summary>The rows of the resource list that this run has not yet asked for.</summary>
    List<MasterResourceDataEntity>? m_masterResourceData;

    /// <summary>Names a file for the next run. Ignored during a run, and for a name that the resource list lacks.</summary>
    /// <param name="useManifest">Whether the bundles that this one depends on come too.</param>
    /// <param name="fileNameOnly">Whether the name is only the last segment of the file's.</param>
    public void AddRequestData(string name, bool useManifest, bool fileNameOnly)
    {
        if (!IsDownload)
            AddRequest(name, fileNameOnly, useManifest);
    }

    public void AddRequestData(MasterResourceDataEntity row, bool useManifest) =>
        AddRequestData(row.n, useManifest, fileNameOnly: false);

    protected void AddDownloadList(bool isDownload, bool useManifest, MasterResourceDataEntity row) =>
        m_downloadList.Add(new(isDownload, useManifest, row));

    void AddRequest(string name, bool fileNameOnly, bool useManifest)
    {
        if (m_dicRequestSearch.ContainsKey(name) || SerachData(name, fileNameOnly) is not { } row)
            return;
        m_dicRequestSearch[name] = m_downloadList.Count;
        AddDownloadList(!FileUtil.IsPresent(row), useManifest, row);
    }

    MasterResourceDataEntity? SerachData(string name, bool fileNameOnly)
    {
        var rows = m_masterResourceData ??= MasterResourceDataService.Instance.Copy();
        var index = rows.FindLastIndex(row =>
            (fileNameOnly ? BundlePaths.LastSegment(row.n) : row.n).SequenceEqual(name)
        );
        if (index < 0)
            return null;
        var found = rows[index];
        rows.RemoveAt(index);
        return found;
    }

    /// <summary>Dependencies join the end of the list, so theirs are resolved in turn.</summary>
    IEnumerator<Wait> ResolveDependencies()
    {
        foreach (var info in m_downloadList.Where(info => info.useManifest))
            ManifestOf(BundlePaths.FolderOf(info.entity.n));
        for (var i = 0; i < m_downloadList.Count; i++)
        {
            if (m_downloadList[i].useManifest)
                yield return Wait.For(LoadAssetBundleManifest(m_downloadList[i].entity.n));
        }
    }

    IEnumerator<Wait> LoadAssetBundleManifest(string fileName)
    {
        var folder = BundlePaths.FolderOf(fileName);
        var data = ManifestOf(folder);
        yield return Wait.Until(() => data.isLoaded);
        foreach (var dependency in data.manifest?.GetAllDependencies(fileName.Replace(folder + "/", "")) ?? [])
            AddRequest(BundlePaths.LastSegment(dependency).ToString(), fileNameOnly: true, useManifest: true);
    }

    BundleManifestData ManifestOf(string folder) =>
        m_manifestList.GetValueOrDefault(folder) ?? (m_manifestList[folder] = new(folder));

    void ClearRequests()
    {
        ClearManifest();
        m_masterResourceData = null;
        m_dicRequestSearch.Clear();
    }

    void ClearManifest()
    {
        foreach (var data in m_manifestList.Values)
            data.Clear();
        m_manifestList.Clear();
    }

    /// <summary>A folder's manifest bundle, which starts to open when this is made.</summary>
    sealed class BundleManifestData(string name)
    {
        readonly Loading<Bundle> bundle = Bundle.Open(
            BundlePaths.ManifestUrl(FileUtil.GetDownloadPlatformPath(), name)
        );

        public bool isLoaded => bundle.IsDone;

        /// <summary>None when the file is unreadable; the folder's bundles then count as having no dependencies.</summary>
        public BundleManifest? manifest => bundle.Result?.Load<BundleManifest>(BundleManifest.AssetName);

        public void Clear() => bundle.Result?.Unload(keepTaken: false);
    }
}
