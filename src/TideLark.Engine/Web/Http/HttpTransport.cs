using System.Net.NetworkInformation;

namespace TideLark.Engine;

/// <summary>A world's calls in flight, their time-outs, and the seams where a test stands in for the network.</summary>
public sealed class HttpTransport : IFrameSystem, IDisposable
{
    const int ConnectionsPerHost = 4;

    // The client keeps the session cookie itself, and a redirect would carry it to another host.
    static readonly SocketsHttpHandler s_sockets = new()
    {
        UseCookies = false,
        AllowAutoRedirect = false,
        MaxConnectionsPerServer = ConnectionsPerHost,
    };

    readonly List<Flight> m_flights = [];

    public HttpMessageHandler Handler { get; set; } = s_sockets;

    /// <summary>Sees each answer before its caller does, and may delay, drop or replace it.</summary>
    public Func<HttpCall, HttpAnswer, HttpDelivery>? Interfere { get; set; }

    /// <summary>Makes every address unreachable and every call fail.</summary>
    public bool IsOffline { get; set; }

    public int CallsInFlight => m_flights.Count(flight => !flight.Call.IsDone);

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Completions)
            return;
        for (int i = 0, count = m_flights.Count; i < count; i++)
            m_flights[i].Advance();
        m_flights.RemoveAll(static flight => flight.Call.IsDone);
    }

    public void Dispose() => m_flights.ForEach(flight => flight.Call.Cancel());

    internal bool IsReachable(string url) =>
        !IsOffline
        && (
            Handler != s_sockets
            || (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.IsLoopback)
            || NetworkInterface.GetIsNetworkAvailable()
        );

    /// <param name="aside">Whether the request is made and sent on the worker pool rather than here.</param>
    internal HttpCall Start(HttpCall call, HttpExchange exchange, double timeoutSeconds, bool aside = false)
    {
        var flight = new Flight(call, timeoutSeconds, isDownload: exchange.Receiver is not null);
        exchange = exchange with { DeadlineSeconds = timeoutSeconds };
        m_flights.Add(flight);
        var handler = Handler;
        Workers.Await(
            IsOffline ? Task.FromResult<(HttpAnswer? Answer, HttpFailure Failure)>((null, HttpFailure.Transport))
                : aside ? Task.Run(() => exchange.Run(handler, call))
                : exchange.Run(handler, call),
            outcome =>
                flight.Arrive(
                    outcome.Answer is not { } answer ? new(null) : Interfere?.Invoke(call, answer) ?? new(answer),
                    outcome.Failure
                ),
            isRequest: true
        );
        return call;
    }

    /// <summary>A call's place on the clock.</summary>
    sealed class Flight(HttpCall call, double timeoutSeconds, bool isDownload)
    {
        double m_silence;
        long m_bytesSeen;
        HttpAnswer? m_answer;
        HttpFailure m_failure;
        double m_delay = double.PositiveInfinity;

        public HttpCall Call => call;

        /// <param name="failure">Why the exchange brought no answer, when it knows.</param>
        public void Arrive(HttpDelivery delivery, HttpFailure failure)
        {
            (m_answer, m_delay) = delivery;
            m_failure = failure;
            if (m_delay <= 0)
                Land();
        }

        public void Advance()
        {
            m_silence = call.BytesReceived == m_bytesSeen ? m_silence + FrameClock.UnscaledDelta : 0;
            m_bytesSeen = call.BytesReceived;
            m_delay -= FrameClock.UnscaledDelta;
            if (m_delay <= 0)
                Land();
            else if (m_silence >= timeoutSeconds)
                call.End(null, HttpFailure.TimedOut);
        }

        void Land()
        {
            if (m_answer is null)
                call.End(null, m_failure is HttpFailure.None ? HttpFailure.Transport : m_failure);
            else if (isDownload && !m_answer.IsSuccess)
                call.End(null, HttpFailure.Refused);
            else
                call.End(m_answer, HttpFailure.None);
        }
    }
}
