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

    internal HttpCall Start(HttpCall call, HttpExchange exchange, double timeoutSeconds)
    {
        var flight = new Flight(call, timeoutSeconds, isDownload: exchange.Receiver is not null);
        exchange = exchange with { DeadlineSeconds = timeoutSeconds };
        m_flights.Add(flight);
        Workers.Await(
            IsOffline ? Task.FromResult(Unsent) : exchange.Run(Handler, call),
            outcome => Arrive(flight, outcome),
            isRequest: true
        );
        return call;
    }

    /// <summary>Puts a call that is made again and again back on the clock; its exchange is the caller's to run.</summary>
    internal void Restart(Flight flight)
    {
        flight.Restart();
        m_flights.Add(flight);
    }

    /// <summary>What an exchange gives when the transport is offline and sends nothing.</summary>
    internal static (HttpAnswer? Answer, HttpFailure Failure) Unsent => (null, HttpFailure.Transport);

    /// <summary>Hands an exchange's outcome to its call's flight, on the main thread, through the interference if any.</summary>
    internal void Arrive(Flight flight, (HttpAnswer? Answer, HttpFailure Failure) outcome) =>
        flight.Arrive(
            outcome.Answer is not { } answer ? new(null) : Interfere?.Invoke(flight.Call, answer) ?? new(answer),
            outcome.Failure
        );

    /// <summary>A call's place on the clock.</summary>
    internal sealed class Flight(HttpCall call, double timeoutSeconds, bool isDownload)
    {
        double m_silence;
        long m_bytesSeen;
        HttpAnswer? m_answer;
        HttpFailure m_failure;
        double m_delay = double.PositiveInfinity;

        public HttpCall Call => call;

        /// <summary>Readies the flight, and its call, for the call to be sent again.</summary>
        public void Restart()
        {
            call.Reuse();
            (m_silence, m_bytesSeen, m_answer, m_failure) = (0, 0, null, HttpFailure.None);
            m_delay = double.PositiveInfinity;
        }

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
