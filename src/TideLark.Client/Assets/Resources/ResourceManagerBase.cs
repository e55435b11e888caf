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

    /// <summary>The frame whose budget <see cref="m_opensStarted"/> and <see cref="m_budgetSpent"/> count.</summary>
    int m_budgetFrame = -1;
    int m_opensStarted;
    int m_budgetSpent;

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
        StartQueuedLoads();
        ReportProgress();
    }

    /// <summary>
    /// Starts what the frame's budget allows. Besides the step of each frame, a routine that queues work later in the
    /// frame calls this too, so that the work starts in that frame, within what is left of its budget, rather than
    /// waiting a whole frame for the next step; the limits are those of one frame either way.
    /// </summary>
    void StartQueuedLoads()
    {
        if (m_budgetFrame != FrameClock.Frame)
            (m_budgetFrame, m_opensStarted, m_budgetSpent) = (FrameClock.Frame, 0, 0);
        StartBundleOpens();
        StartAssetLoads();
    }

    void StartBundleOpens()
    {
        m_assetBundleLoadQueue.RemoveAll(static loadState => loadState.IsSettled);
        for (var i = 0; i < m_assetBundleLoadQueue.Count && m_opensStarted < ACTIVE_LOAD_MAX; i++)
        {
            var loadState = m_assetBundleLoadQueue[i];
            if (loadState.state != LoadState.None)
                continue;
            m_opensStarted++;
            m_budgetSpent++;
            loadState.opening = StartTask(OpenBundle(loadState));
        }
    }

    void StartAssetLoads()
    {
        m_assetLoadBlockQueue.RemoveAll(static block => block.state == AssetBlockState.Finished);
        for (var i = 0; i < m_assetLoadBlockQueue.Count && m_budgetSpent < ACTIVE_LOADASSET_MAX; i++)
        {
            m_budgetSpent++;
            m_assetLoadBlockQueue[i].Load();
        }
    }

    /// <summary>
    /// For a task: goes on once the bundle is open, has failed or is closed, in the very frame that its open ends
    /// rather than at the next test of a frame later.
    /// </summary>
    static IEnumerator<Wait> UntilSettled(AssetBundleLoadState loadState)
    {
        yield return Wait.Until(() => loadState.IsSettled || loadState.opening is not null);
        yield return Wait.For(loadState.opening);
        yield return Wait.Until(() => loadState.IsSettled);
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
