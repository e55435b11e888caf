namespace TideLark.Engine;

/// <summary>The part of a call that runs off the main thread: sending it and reading the answer.</summary>
sealed record HttpExchange(
    IEnumerable<KeyValuePair<string, string>>? Headers,
    HttpContent? Content = null,
    ChunkReceiver? Receiver = null,
    byte[]? Buffer = null
)
{
    /// <summary>Fields to post URL-encoded, made into the content where the call is sent.</summary>
    public IReadOnlyList<KeyValuePair<string, string>>? Form { get; init; }

    /// <summary>Gives null when no whole answer came.</summary>
    public async Task<HttpAnswer?> Run(HttpMessageHandler handler, HttpCall call)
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
            byte[] body = [];
            if (Receiver is null)
                body = await response.Content.ReadAsByteArrayAsync(call.Cancellation).ConfigureAwait(false);
            else if (response.IsSuccessStatusCode && !await Stream(response, call).ConfigureAwait(false))
                return null;
            return new HttpAnswer((int)response.StatusCode, body, HeadersOf(response));
        }
        catch (Exception error) when (IsTransportFailure(error))
        {
            return null;
        }
    }

    async Task<bool> Stream(HttpResponseMessage response, HttpCall call)
    {
        using var body = await response.Content.ReadAsStreamAsync(call.Cancellation).ConfigureAwait(false);
        while (await body.ReadAsync(Buffer, call.Cancellation).ConfigureAwait(false) is > 0 and var count)
        {
            if (!call.Deliver(Buffer.AsSpan(0, count), Receiver!))
                return false;
        }
        return true;
    }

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
