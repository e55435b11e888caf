using System.Diagnostics;

namespace TideLark.Engine;

/// <summary>The part of a call that runs off the main thread: sending it and reading the answer.</summary>
sealed record HttpExchange(
    IEnumerable<KeyValuePair<string, string>>? Headers,
    HttpContent? Content = null,
    ChunkReceiver? Receiver = null,
    byte[]? Buffer = null
)
{
    /// <summary>More than any answer of a game server, so that one that never ends cannot fill the memory.</summary>
    public const long MaxAnswerLength = 32 * 1024 * 1024;

    /// <summary>The most that a download of no given length may bring.</summary>
    public const long MaxUnlistedLength = 256 * 1024 * 1024;

    /// <summary>The slowest rate at which a body still counts as coming: its deadline grows by a second for each this many bytes.</summary>
    public const long LeastBytesPerSecond = 16 * 1024;

    /// <summary>Fields to post URL-encoded, made into the content where the call is sent.</summary>
    public IReadOnlyList<KeyValuePair<string, string>>? Form { get; init; }

    /// <summary>The length that a download's body must have, when it is known.</summary>
    public long? Length { get; init; }

    /// <summary>The real time that a body may take on top of what its length allows at the least rate.</summary>
    public double DeadlineSeconds { get; init; } = Http.DefaultTimeoutSeconds;

    /// <summary>Gives the answer, or no answer and why none came.</summary>
    public async Task<(HttpAnswer? Answer, HttpFailure Failure)> Run(HttpMessageHandler handler, HttpCall call)
    {
        try
        {
            using var request = new HttpRequestMessage(call.Method, call.Url)
            {
                Content = Form is null ? Content : new FormUrlEncodedContent(Form),
            };
            foreach (var (name, value) in Headers ?? [])
                request.Headers.TryAddWithoutValidation(name, value);

            using var invoker = new HttpMessageInvoker(handler, disposeHandler: false);
            using var response = await invoker.SendAsync(request, call.Cancellation).ConfigureAwait(false);
            var (body, failure) =
                Receiver is not null ? ([], HttpFailure.None)
                : response.Content.Headers.ContentLength > MaxAnswerLength ? (null, HttpFailure.Transport)
                : await ReadBounded(response, call).ConfigureAwait(false);
            if (Receiver is not null && response.IsSuccessStatusCode)
                failure = await Stream(response, call).ConfigureAwait(false);
            return failure == HttpFailure.None
                ? (new HttpAnswer((int)response.StatusCode, body!, HeadersOf(response)), HttpFailure.None)
                : (null, failure);
        }
        catch (Exception error) when (IsTransportFailure(error))
        {
            return (null, HttpFailure.Transport);
        }
    }

    /// <summary>
    /// The whole body; none when it is longer than any answer should be, or when it trickles in past its deadline.
    /// </summary>
    async Task<(byte[]? Body, HttpFailure Failure)> ReadBounded(HttpResponseMessage response, HttpCall call)
    {
        var (clock, announced) = (Stopwatch.StartNew(), response.Content.Headers.ContentLength);
        using var body = await response.Content.ReadAsStreamAsync(call.Cancellation).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (await body.ReadAsync(buffer, call.Cancellation).ConfigureAwait(false) is > 0 and var count)
        {
            if (kept.Length + count > MaxAnswerLength)
                return (null, HttpFailure.Transport);
            kept.Write(buffer, 0, count);
            if (IsLate(clock, announced, kept.Length))
                return (null, HttpFailure.TimedOut);
        }
        return (kept.ToArray(), HttpFailure.None);
    }

    /// <summary>
    /// Hands the body on, but never more of it than it should have: a body announced or found to be of another
    /// length is refused, and one that trickles in past its deadline has timed out.
    /// </summary>
    async Task<HttpFailure> Stream(HttpResponseMessage response, HttpCall call)
    {
        var announced = response.Content.Headers.ContentLength;
        var expected = Length ?? announced;
        if (Length is { } listed ? announced is { } given && given != listed : announced > MaxUnlistedLength)
            return HttpFailure.Refused;

        var clock = Stopwatch.StartNew();
        long received = 0;
        using var body = await response.Content.ReadAsStreamAsync(call.Cancellation).ConfigureAwait(false);
        while (await body.ReadAsync(Buffer, call.Cancellation).ConfigureAwait(false) is > 0 and var count)
        {
            if (received + count > (expected ?? MaxUnlistedLength))
                return HttpFailure.Refused;
            if (!call.Deliver(Buffer.AsSpan(0, count), Receiver!))
                return HttpFailure.Transport;
            received += count;
            if (IsLate(clock, expected, received))
                return HttpFailure.TimedOut;
        }
        return received == (expected ?? received) ? HttpFailure.None : HttpFailure.Refused;
    }

    /// <summary>
    /// Whether a body that is still coming has taken longer than its time-out and a second for each stretch of its
    /// length. One that has come whole is never late.
    /// </summary>
    bool IsLate(Stopwatch clock, long? expected, long received) =>
        received != expected
        && clock.Elapsed.TotalSeconds
            > DeadlineSeconds + (double)Math.Max(expected ?? 0, received) / LeastBytesPerSecond;

    static Dictionary<string, string> HeadersOf(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            headers[name] = values.FirstOrDefault() ?? "";
        return headers;
    }

    // The last three are how the library refuses a malformed, relative or non-HTTP address.
    static bool IsTransportFailure(Exception error) =>
        error
            is HttpRequestException
                or IOException
                or OperationCanceledException
                or FormatException
                or InvalidOperationException
                or NotSupportedException;
}
