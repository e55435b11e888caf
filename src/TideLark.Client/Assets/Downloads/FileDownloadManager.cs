namespace TideLark.Assets;

/// <summary>The bulk downloader: fetches the master tables, then the assets, at every start-up.</summary>
public sealed partial class FileDownloadManager : FileDownloadBase<FileDownloadManager>
{
    /// <summary>The asset run counts its progress in units of 10 MiB.</summary>
    const float UnitsPerByte = 1f / (10 * Megabyte);

    readonly List<MasterResourceDataEntity> m_resourceDataList = [];
    bool m_isMasterDownload;
    DownloadType m_downloadType;
    Action? OnCompleteDownload;

    /// <summary>The kinds of asset run, which are also the download classes of the resource list.</summary>
    public enum DownloadType
    {
        None,
        Initial,
        Required,
        Normal,
        Repair,
        BatchDownload,
        Num,
    }

    /// <summary>Hears (files, files in all, 0, true) in a master run, (units, units in all, fraction, false) otherwise.</summary>
    public event Action<int, int, float, bool>? OnReportDownloadCount;

    public static string ResourceMaster => URIMapper.RESOURCE_MASTER;
    public static string CurrentResourceMaster => URIMapper.CURRENT_RESOURCE_MASTER;

    public override int WorkerLimit => 4;
    public bool IsAbortingTutorialDownloader => TutorialDownloader?.IsAborting ?? false;
    public bool IsCompleteInitial => TutorialDownloader?.IsCompleteInitial ?? true;
    public bool IsCompleteRequired => TutorialDownloader?.IsCompleteRequired ?? true;

    static TutorialBackGroundDownloader? TutorialDownloader =>
        TutorialBackGroundDownloader.IsInstance ? TutorialBackGroundDownloader.Instance : null;

    public override void Initialize()
    {
        FileUtil.Initialize();
        ReportCallback = OnReportDownload;
        Init();
        base.Initialize();
    }

    public override void SoftwareReset() => StartTask(AbortAndReport());

    public void AbortTutorailDownloader() => TutorialDownloader?.Abort();

    // The download screen shows its own progress from the reports.
    protected override void OnDownloadStart() { }

    protected override void OnDownloadEnd() => OnComplete();

    protected override string CreateDownloadURL(MasterResourceDataEntity row) =>
        row.IsMaster ? m_masterDownloadURL + row.n : base.CreateDownloadURL(row);

    /// <remarks>
    /// A list that could not be written left its failed write's error waiting for the end of a transition, and this
    /// one behind it; but the run stops here, and the loading screen makes no transition, so both are shown now, the
    /// write's first.
    /// </remarks>
    static void RaiseBrokenList()
    {
        ErrorManager.Instance.SystemError(ErrorManager.ErrorCode.ForbiddenData_Resource, immediate: true);
        if (ErrorManager.Instance.StatusInError)
            ErrorManager.Instance.ErrorHandle();
    }

    IEnumerator<Wait> AbortAndReport()
    {
        Abort();
        AbortTutorailDownloader();
        yield return Wait.While(() => IsAborting || IsAbortingTutorialDownloader);
        Init();
        SoftwareResetComplete?.Invoke();
    }

    void Init()
    {
        (m_downloadType, m_isMasterDownload, OnCompleteDownload) = (DownloadType.None, false, null);
        m_resourceDataList.Clear();
        Array.Fill(m_downloadResouceSizes, NotCounted);
    }

    void OnDownload()
    {
        if (m_resourceDataList.Count == 0)
        {
            OnComplete();
            return;
        }
        foreach (var row in m_resourceDataList)
            AddDownloadList(isDownload: true, useManifest: false, row);
        Run();
    }

    void OnComplete()
    {
        if (CorruptionCheck())
        {
            ShowRetryPopup();
            return;
        }
        if (m_isMasterDownload)
            SaveMasterVersion();
        else
            FinishAssetRun();
        OnCompleteDownload?.Invoke();
        Init();
    }

    /// <summary>Keeps only the bad files in the run, and tells whether there are any.</summary>
    bool CorruptionCheck()
    {
        if (m_isMasterDownload)
            LocalMasterHashCheck(m_resourceDataList);
        else
            LocalResourceDamageCheck(m_resourceDataList);
        return m_resourceDataList.Count > 0;
    }

    void ShowRetryPopup() => DownloadPopups.AskRetry(RetryDownload);

    void RetryDownload()
    {
        if (NetworkManager.Instance.IsReachability())
            OnDownload();
        else
            ShowRetryPopup();
    }

    void OnReportDownload(int files, int fileCount, long bytes, long totalBytes)
    {
        if (m_isMasterDownload)
        {
            OnReportDownloadCount?.Invoke(files, fileCount, 0f, true);
            return;
        }
        var units = (float)(bytes * (double)UnitsPerByte);
        var totalUnits = MathF.Ceiling(MathF.Max((float)(totalBytes * (double)UnitsPerByte), 1));
        OnReportDownloadCount?.Invoke((int)units, (int)totalUnits, units - (int)units, false);
    }
}
