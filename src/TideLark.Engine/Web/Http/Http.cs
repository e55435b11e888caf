namespace TideLark.Engine;

/// <summary>Starts HTTP calls. Results arrive on the main thread in a later frame, never inside the call.</summary>
public static class Http
{
    /// <summary>
    /// How long a call may go without receiving anything, on the engine's unscaled clock. However its bytes trickle, a
    /// body must also have come whole within this time and a second more for each 16 KiB of it.
    /// </summary>
    public const double DefaultTimeoutSeconds = 30;

    const int DefaultBufferSize = 64 * 1024;

    static HttpTransport Transport => World.Current.Get<HttpTransport>();

    /// <summary>Whether a call to the address has a chance; a server on this machine always has.</summary>
    public static bool IsReachable(string url) => Transport.IsReachable(url);

    public static HttpCall Get(
        string url,
        Action<HttpCall>? done = null,
        IEnumerable<KeyValuePair<string, string>>? headers = null,
        double timeoutSeconds = DefaultTimeoutSeconds
    ) => Transport.Start(new HttpCall(HttpMethod.Get, url, done), new(headers), timeoutSeconds);

    /// <summary>Posts the fields URL-encoded, in their order.</summary>
    public static HttpCall Post(
        string url,
        IEnumerable<KeyValuePair<string, string>> form,
        Action<HttpCall>? done = null,
        IEnumerable<KeyValuePair<string, string>>? headers = null,
        double timeoutSeconds = DefaultTimeoutSeconds
    ) => Send(HttpMethod.Post, url, new FormUrlEncodedContent(form), done, headers, timeoutSeconds);

    public static HttpCall Send(
        HttpMethod method,
        string url,
        HttpContent? content,
        Action<HttpCall>? done = null,
        IEnumerable<KeyValuePair<string, string>>? headers = null,
        double timeoutSeconds = DefaultTimeoutSeconds
    ) => Transport.Start(new HttpCall(method, url, done), new(headers, content), timeoutSeconds);

    /// <summary>
    /// Streams the body through the buffer into the receiver. Any code outside 2xx is a failure, and so is a body of
    /// another length than the one given; without one, a body may be as long as it announces, within a bound.
    /// </summary>
    public static HttpCall Download(
        string url,
        ChunkReceiver receiver,
        byte[]? buffer = null,
        Action<HttpCall>? done = null,
        long? length = null,
        double timeoutSeconds = DefaultTimeoutSeconds
    ) =>
        Transport.Start(
            new HttpCall(HttpMethod.Get, url, done),
            new(null, null, receiver, buffer ?? new byte[DefaultBufferSize]) { Length = length },
            timeoutSeconds
        );
}
