using LoadState = TideLark.Assets.AssetBundleLoadState.LoadState;

namespace TideLark.Assets;

/// <summary>Hands out reference-counted assets from shared bundles, and spreads the loading over frames.</summary>
public abstract partial class ResourceManagerBase : ManagerBase<ResourceManagerBase>
{
    /// <summary>The bundle opens started in one frame.</summary>
    public const int ACTIVE_LOAD_MAX = 8;

    /// <summary>The budget of one frame, which opens use up before asset loads.</summary>
    public const int ACTIVE_LOADASSET_MAX = 4;

    /// <summary>Keeps the bar from leaping to its end while only the first few assets have been asked for.</summary>
    const float LeastReportedTotal = 50;
    const int ReportScale = 100;

    readonly List<AssetBundleLoadState> m_loadedStateList = [];
    readonly List<IResourceData> m_resourceCacheList = [];
    readonly List<AssetBundleLoadState> m_assetBundleLoadQueue = [];
    readonly List<AssetBlockData> m_assetLoadBlockQueue = [];
    float m_loadCount;
    float m_needCount;

    enum AssetBlockState
    {
        None,
        Loading,
        Finished,
    }

    /// <summary>Hears (loaded, total) every frame, provided that <see cref="OnReportComplete"/> is set too.</summary>
    public Action<int, int>? OnReportProgressCount { get; set; }
    public Action? OnReportComplete { get; set; }

    /// <summary>Whether something was asked for since the last full unload, and all of it has been delivered.</summary>
    public bool IsLoadComplete => m_needCount > 0 && m_loadCount == m_needCount;

    public static Sprite CreateSprite(Texture texture, Rect rect, Vector4 border = default) =>
        new(texture, rect, border);

    /// <summary>The folder of the bundle files, ending in "/".</summary>
    public abstract string GetDownloadPlatformPath();

    public override void SoftwareReset()
    {
        StopAllTasks();
        UnloadAllResource();
        base.SoftwareReset();
    }

    protected override void Tick()
    {
        StartAssetLoads(StartBundleOpens());
        ReportProgress();
    }

    int StartBundleOpens()
    {
        m_assetBundleLoadQueue.RemoveAll(static loadState => loadState.IsSettled);
        var started = 0;
        for (var i = 0; i < m_assetBundleLoadQueue.Count && started < ACTIVE_LOAD_MAX; i++)
        {
            if (m_assetBundleLoadQueue[i].state != LoadState.None)
                continue;
            StartTask(OpenBundle(m_assetBundleLoadQueue[i]));
            started++;
        }
        return started;
    }

    void StartAssetLoads(int spent)
    {
        m_assetLoadBlockQueue.RemoveAll(static block => block.state == AssetBlockState.Finished);
        for (var i = 0; i < m_assetLoadBlockQueue.Count && spent < ACTIVE_LOADASSET_MAX; i++, spent++)
            m_assetLoadBlockQueue[i].Load();
    }

    void ReportProgress()
    {
        if (OnReportProgressCount is null || OnReportComplete is null || m_needCount <= 0)
            return;
        var total = MathF.Max(m_needCount, LeastReportedTotal);
        if (m_loadCount < total)
            OnReportProgressCount((int)(m_loadCount * ReportScale), (int)(total * ReportScale));
        else if (m_loadCount == total)
            OnReportComplete();
    }

    /// <summary>One queued asset load.</summary>
    sealed class AssetBlockData(string assetName, AssetBundleLoadState loadState, IResourceData resourceData)
    {
        public AssetBlockState state;

        public void Load()
        {
            state = AssetBlockState.Loading;
            if (loadState.bundle is { } bundle)
                resourceData.SetData(resourceData.LoadAsset(bundle, assetName), assetName);
            resourceData.IsLoading = false;
            state = AssetBlockState.Finished;
        }
    }
}
