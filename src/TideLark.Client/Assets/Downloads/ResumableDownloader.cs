namespace TideLark.Assets;

/// <summary>A download worker: fetches one file at a time, and starts it over when a pause cut it short.</summary>
public sealed class ResumableDownloader(int index)
{
    const int BufferSize = 64 * 1024;

    Status m_status;
    bool m_isRetry;
    byte[]? m_buffer;
    FileStream? m_fileStream;
    HttpCall? m_request;

    /// <summary>What the worker is doing.</summary>
    public enum Status
    {
        Waiting,
        DowanLoading,
        Aborting,
    }

    /// <summary>The worker's position in its pool.</summary>
    public int Index => index;

    /// <summary>The download-list entry of the current or last job.</summary>
    public int DataIndex { get; private set; }

    /// <summary>Hears (worker index, bytes received) every frame.</summary>
    public Action<int, long>? OnDownloading { get; set; }

    /// <summary>Hears (worker index, success); the worker is still busy during the call.</summary>
    public Action<int, bool>? OnFinish { get; set; }

    public bool IsWaiting => m_status == Status.Waiting;
    public bool IsDownloading => m_status == Status.DowanLoading;
    public bool IsAborting => m_status == Status.Aborting;

    /// <param name="length">The length that the file must have, when the resource list gives it.</param>
    public IEnumerator<Wait> DownloadAsync(int dataIndex, string url, string localFile, long? length = null)
    {
        if (!IsWaiting)
            yield break;
        (DataIndex, m_status) = (dataIndex, Status.DowanLoading);
        bool succeeded;

        // A pause starts the file again from its first byte; an abort that came meanwhile ends it without that.
        do
        {
            m_isRetry = false;
            FileUtil.Attempt(() => Send(url, localFile, length));
            while (m_request is { IsDone: false } && IsDownloading)
            {
                OnDownloading?.Invoke(Index, m_request.BytesReceived);
                yield return Wait.Frame;
            }
            succeeded = IsDownloading && m_request is { IsError: false };
            succeeded &= Clear();
            if (!succeeded)
            {
                // Failing within the owner's own call would have it use up its pool in one recursion.
                yield return Wait.Frame;
                FileUtil.TryDeleteFile(localFile);
            }
        } while (m_isRetry && IsDownloading);
        OnFinish?.Invoke(Index, succeeded);
        m_status = Status.Waiting;
    }

    public void Pause(bool pause)
    {
        if (!pause || !IsDownloading || m_request is not { IsDone: false })
            return;
        m_request.Cancel();
        m_isRetry = true;
    }

    public void Abort()
    {
        if (IsDownloading)
            m_status = Status.Aborting;
    }

    /// <summary>Ends the request and closes the file; false when the file's last bytes could not be written.</summary>
    internal bool Clear()
    {
        m_request?.Dispose();
        var isWritten = FileUtil.Attempt(() => m_fileStream?.Dispose());
        (m_request, m_fileStream) = (null, null);
        return isWritten;
    }

    void Send(string url, string localFile, long? length)
    {
        // Whatever stands under the name goes first, even a folder that a damaged disk left there.
        FileUtil.DeleteFile(localFile);
        m_fileStream = File.Create(localFile);
        m_request = new FileDownloadHandler(m_fileStream, m_buffer ??= new byte[BufferSize]).Send(url, length);
    }
}
