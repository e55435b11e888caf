namespace TideLark.Assets;

/// <summary>
/// The engine of every downloader. Name the files with <c>AddRequestData</c>, call <see cref="Run"/>, and wait while
/// <see cref="IsDownload"/>; only what is missing is fetched.
/// </summary>
public abstract partial class FileDownloadBase<T> : ManagerBase<T>
    where T : FileDownloadBase<T>
{
    const float BytesPerMegabyte = 1024 * 1024;

    readonly List<DownloadDataInfo> m_downloadList = [];
    FrameTask? m_coRunDownload;

    /// <summary>The per-frame step; however often a report is scheduled within a frame, one is sent.</summary>
    Action m_updateFunc = UpdateDummy;

    /// <summary>How many files may be fetched at once.</summary>
    public abstract int WorkerLimit { get; }

    /// <summary>Whether a run is in progress.</summary>
    public bool IsDownload => m_coRunDownload is not null;

    /// <summary>The run in progress, for a task to wait for; none between runs.</summary>
    protected FrameTask? RunningTask => m_coRunDownload;
    public virtual bool IsRunning => IsDownload;
    public bool IsAborting { get; private set; }

    /// <summary>The bytes that this run has to fetch.</summary>
    public long TotalSize { get; private set; }

    /// <summary>Hears (files fetched, files in all, bytes received, bytes in all), at most once a frame.</summary>
    public Action<int, int, long, long>? ReportCallback { get; set; }

    public static bool IsPartialDownloadFile(string name) => OnDemandFiles.Contains(name);

    /// <summary>Takes the on-demand files out of a bulk run, and deletes the outdated ones so that they are fetched anew.</summary>
    public static void CheckParticalDownloadFile(List<MasterResourceDataEntity> rows)
    {
        foreach (var row in rows.Where(row => IsPartialDownloadFile(row.n)))
        {
            row.IsDownload = false;
            if (row.IsVersionUp)
                FileUtil.TryDeleteFile(FileUtil.CreateCachePath(row));
        }
    }

    public virtual void Run() => m_coRunDownload ??= StartTask(DataDownload());

    /// <summary>Stops the run without its end hook; <see cref="IsAborting"/> holds until the workers have stopped.</summary>
    public void Abort()
    {
        IsAborting = true;
        StartTask(OnAbort());
    }

    /// <summary>
    /// Ends a run that would fetch nothing before it starts: every file named is present and none asks for the
    /// dependencies that only its manifest, read in a later frame, could name. False when there is a run to make.
    /// </summary>
    protected bool EndIfPresent()
    {
        if (IsDownload || m_downloadList.Exists(static info => info.isDownload || info.useManifest))
            return false;
        // Cleared before the end hook, which may name the files of another run.
        ClearList();
        SendReport();
        OnDownloadEnd();
        return true;
    }

    protected abstract void OnDownloadStart();

    /// <summary>Runs while <see cref="IsDownload"/> still holds, so it cannot start another run.</summary>
    protected abstract void OnDownloadEnd();

    protected virtual IEnumerator<Wait> OnAbort()
    {
        m_coRunDownload?.Stop();
        m_coRunDownload = null;
        m_workerList.ForEach(worker => worker.Abort());
        yield return Wait.Until(() => m_workerList.TrueForAll(worker => worker.IsWaiting));
        ClearList();
        IsAborting = false;
    }

    protected virtual IEnumerator<Wait> CheckRetry()
    {
        while (m_failedCount > 0)
        {
            var retry = false;
            DownloadPopups.AskRetry(() => retry = true);
            yield return Wait.Until(() => retry);
            yield return Wait.For(DownloadResource());
        }
    }

    protected virtual string CreateDownloadURL(MasterResourceDataEntity row) =>
        $"{NetworkEnvironment.AssetURL}/{row.p}{NetworkEnvironment.QueryParameter}";

    protected override void Tick() => m_updateFunc();

    protected override void OnDestroyed()
    {
        ReportCallback = null;
        ClearWorkerList();
    }

    IEnumerator<Wait> DataDownload()
    {
        OnDownloadStart();
        yield return Wait.For(ResolveDependencies());
        m_downloadList.RemoveAll(info => !info.isDownload);
        TotalSize = m_downloadList.Sum(info => info.FileSize);
        ClearRequests();
        yield return Wait.Frame;
        m_updateFunc = UpdateReporting;
        if (!CheckAvailbaleStrageSize())
        {
            DownloadPopups.ShowStorageFull();
            yield break;
        }
        if (m_downloadList.Count > 0)
        {
            CreateWorkerList();
            yield return Wait.For(DownloadResource());
            yield return Wait.For(CheckRetry());
        }
        SendReport();
        OnDownloadEnd();
        ClearList();
        m_coRunDownload = null;
    }

    bool CheckAvailbaleStrageSize() =>
        m_downloadList.Count == 0
        || MathF.Ceiling(TotalSize / BytesPerMegabyte) < MathF.Truncate(DeviceHelper.AvailbaleStrageSizeMB);

    // The per-frame step between reports.
    static void UpdateDummy() { }

    void UpdateReporting()
    {
        m_updateFunc = UpdateDummy;
        SendReport();
    }

    void SendReport()
    {
        if (IsAborting || ReportCallback is null)
            return;
        // Counted from the entries, so that a run's first report carries none of the previous run's figures.
        var received = m_downloadList.Sum(static info => info.downloadedBytes);
        ReportCallback(m_downloadList.Count(static info => info.isComplete), m_downloadList.Count, received, TotalSize);
    }

    void ClearList()
    {
        TotalSize = 0;
        m_updateFunc = UpdateDummy;
        ClearRequests();
        m_downloadList.Clear();
        ClearWorkerList();
    }

    /// <summary>One entry of the download list.</summary>
    sealed class DownloadDataInfo(bool isDownload, bool useManifest, MasterResourceDataEntity entity)
    {
        public readonly bool useManifest = useManifest;

        /// <summary>False for a file that is present with the right size.</summary>
        public readonly bool isDownload = isDownload;
        public readonly MasterResourceDataEntity entity = entity;
        public bool isComplete;
        public long downloadedBytes;

        public long FileSize => entity.l;
    }
}
