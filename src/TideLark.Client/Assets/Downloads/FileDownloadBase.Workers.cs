namespace TideLark.Assets;

// Handing the download list to the workers.
partial class FileDownloadBase<T>
{
    /// <summary>A worker is still busy while its finish hands out the next file, so each transfer needs a spare.</summary>
    const int WorkersPerTransfer = 2;

    readonly List<ResumableDownloader> m_workerList = [];
    int m_dataIndex;
    int m_completeCount;
    int m_failedCount;

    /// <summary>The files that failed in the last pass.</summary>
    public int FailedCount => m_failedCount;

    /// <summary>One pass over the files that have not yet been fetched.</summary>
    protected IEnumerator<Wait> DownloadResource()
    {
        (m_dataIndex, m_failedCount) = (0, 0);
        m_completeCount = m_downloadList.Count(info => info.isComplete);
        for (var transfers = Math.Min(WorkerLimit, m_downloadList.Count - m_completeCount); transfers > 0; transfers--)
            RunDownload();
        yield return Wait.Until(() => m_completeCount >= m_downloadList.Count);
    }

    protected override void AppPaused(bool paused) => m_workerList.ForEach(worker => worker.Pause(paused));

    void CreateWorkerList()
    {
        while (m_workerList.Count < WorkersPerTransfer * Math.Min(WorkerLimit, m_downloadList.Count))
            m_workerList.Add(
                new(m_workerList.Count) { OnFinish = OnWorkerFinish, OnDownloading = OnWorkerDownloading }
            );
    }

    void ClearWorkerList()
    {
        foreach (var worker in m_workerList)
        {
            (worker.OnFinish, worker.OnDownloading) = (null, null);
            worker.Clear();
        }
        m_workerList.Clear();
    }

    bool RunDownload()
    {
        if (IsAborting)
            return false;
        while (m_dataIndex < m_downloadList.Count && m_downloadList[m_dataIndex].isComplete)
            m_dataIndex++;
        if (m_dataIndex >= m_downloadList.Count || m_workerList.Find(worker => worker.IsWaiting) is not { } idle)
            return false;

        var row = m_downloadList[m_dataIndex].entity;
        var file = FileUtil.CreateCachePath(row);

        // Without its folder the worker cannot create the file, and reports that as any other failure.
        FileUtil.Attempt(() => Directory.CreateDirectory(Path.GetDirectoryName(file)!));
        // A master table is known by its hash alone; every other file by its length too.
        StartTask(idle.DownloadAsync(m_dataIndex++, CreateDownloadURL(row), file, row.IsMaster ? null : row.l));
        return true;
    }

    void OnWorkerFinish(int workerIndex, bool success)
    {
        var info = EntryOf(workerIndex);
        (info.isComplete, info.downloadedBytes) = (success, success ? info.FileSize : 0);
        m_completeCount++;
        if (!success)
            m_failedCount++;
        RunDownload();
        m_updateFunc = UpdateReporting;
    }

    void OnWorkerDownloading(int workerIndex, long bytes)
    {
        EntryOf(workerIndex).downloadedBytes = bytes;
        m_updateFunc = UpdateReporting;
    }

    DownloadDataInfo EntryOf(int workerIndex) => m_downloadList[m_workerList[workerIndex].DataIndex];
}
