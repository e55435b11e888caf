using System.Runtime.ExceptionServices;

namespace TideLark.Engine;

/// <summary>
/// A post sent again and again with the same fields, as a poll is. Its call, its place on the clock and its hand-back
/// are made once, so that sending it once more makes nothing on the main thread; the request is made and sent on the
/// worker pool, and the answer comes back as any call's does. The fields are read there, and must not change.
/// </summary>
sealed class HttpRepeat : IPendingWork, IThreadPoolWorkItem
{
    readonly HttpCall m_call;
    readonly HttpTransport.Flight m_flight;
    readonly HttpExchange m_exchange;
    readonly ManualResetEventSlim m_finished = new(initialState: true);
    readonly Action m_handBack;
    HttpTransport? m_transport;
    HttpMessageHandler? m_handler;
    (HttpAnswer? Answer, HttpFailure Failure) m_outcome;
    ExceptionDispatchInfo? m_fault;
    bool m_isQueued;
    bool m_hasSent;

    public HttpRepeat(
        string url,
        IReadOnlyList<KeyValuePair<string, string>> form,
        Action<HttpCall> done,
        double timeoutSeconds
    )
    {
        m_call = new(HttpMethod.Post, url, done);
        m_flight = new(m_call, timeoutSeconds, isDownload: false);
        m_exchange = new(null) { Form = form, DeadlineSeconds = timeoutSeconds };
        m_handBack = HandBack;
    }

    public bool IsCompleted => m_finished.IsSet;

    public bool Wait(TimeSpan patience) => m_finished.Wait(patience);

    /// <summary>
    /// Sends the post once more, unless its last sending has not come back yet, or has but its exchange is still
    /// winding down after a time-out; then nothing is sent and false is returned.
    /// </summary>
    public bool TrySend()
    {
        if (m_isQueued || (m_hasSent && !m_call.IsDone))
            return false;
        var transport = World.Current.Get<HttpTransport>();
        (m_transport, m_handler, m_fault, m_isQueued, m_hasSent) = (transport, transport.Handler, null, true, true);
        transport.Restart(m_flight);
        if (transport.IsOffline)
            m_outcome = HttpTransport.Unsent;
        else
        {
            m_finished.Reset();
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
        World.Current.Get<JobQueue>().Add(this, isRequest: true, m_handBack);
        return true;
    }

    void IThreadPoolWorkItem.Execute() => _ = Exchange();

    async Task Exchange()
    {
        try
        {
            m_outcome = await m_exchange.Run(m_handler!, m_call).ConfigureAwait(false);
        }
        catch (Exception fault)
        {
            m_fault = ExceptionDispatchInfo.Capture(fault);
        }
        finally
        {
            m_finished.Set();
        }
    }

    void HandBack()
    {
        m_isQueued = false;
        m_fault?.Throw();
        m_transport!.Arrive(m_flight, m_outcome);
    }
}
