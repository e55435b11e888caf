namespace TideLark.Engine;

/// <summary>Why a call ended without a usable answer.</summary>
public enum HttpFailure
{
    None,
    Transport,
    TimedOut,
    Cancelled,

    /// <summary>A download was answered with a code outside 2xx, or with a body longer or shorter than it should be.</summary>
    Refused,
}

/// <summary>One HTTP attempt. Poll it, or give a callback when starting it; a cancelled call never calls back.</summary>
public sealed class HttpCall : IDisposable
{
    CancellationTokenSource m_cancellation = new();
    readonly Lock m_gate = new();
    readonly Action<HttpCall>? m_done;
    long m_bytesReceived;

    internal HttpCall(HttpMethod method, string url, Action<HttpCall>? done)
    {
        Method = method;
        Url = url;
        m_done = done;
    }

    public HttpMethod Method { get; }
    public string Url { get; }
    public bool IsDone { get; private set; }
    public HttpFailure Failure { get; private set; }
    public bool IsError => Failure != HttpFailure.None;

    /// <summary>Set once the call has ended without failure. A download's body is empty: it went to the receiver.</summary>
    public HttpAnswer? Answer { get; private set; }

    public long BytesReceived => Interlocked.Read(ref m_bytesReceived);

    internal CancellationToken Cancellation => m_cancellation.Token;

    /// <summary>Ends the call at once. After this returns, no further chunk reaches a download's receiver.</summary>
    public void Cancel() => End(null, HttpFailure.Cancelled);

    public void Dispose() => Cancel();

    /// <summary>Readies a call that has ended, and whose exchange is over, to be sent again as the same object.</summary>
    internal void Reuse()
    {
        (Answer, Failure, m_bytesReceived) = (null, HttpFailure.None, 0);
        // A source that has been cancelled cannot be used again.
        if (!m_cancellation.TryReset())
            m_cancellation = new();
        lock (m_gate)
            IsDone = false;
    }

    internal bool Deliver(ReadOnlySpan<byte> chunk, ChunkReceiver receiver)
    {
        lock (m_gate)
        {
            if (IsDone || !receiver(chunk))
                return false;
            Interlocked.Add(ref m_bytesReceived, chunk.Length);
            return true;
        }
    }

    internal void End(HttpAnswer? answer, HttpFailure failure)
    {
        lock (m_gate)
        {
            if (IsDone)
                return;
            IsDone = true;
        }

        Answer = answer;
        Failure = failure;
        if (failure is HttpFailure.Cancelled or HttpFailure.TimedOut)
            m_cancellation.Cancel();
        if (failure != HttpFailure.Cancelled)
            m_done?.Invoke(this);
    }
}

/// <summary>Takes one chunk of a download, off the main thread; false fails the download.</summary>
public delegate bool ChunkReceiver(ReadOnlySpan<byte> chunk);
