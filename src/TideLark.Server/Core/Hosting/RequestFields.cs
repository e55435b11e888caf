using Microsoft.AspNetCore.Http;

namespace TideLark.Server;

/// <summary>
/// Reads the fields of a request as a form, whatever its body claims to be: a body that is no form holds no fields,
/// so the request is refused like any other that lacks them, rather than failing the server.
/// </summary>
static class RequestFields
{
    /// <summary>The body of a post, or else the query, still encoded.</summary>
    public static async Task<string> ReadEncoded(HttpRequest request)
    {
        if (!HttpMethods.IsPost(request.Method))
            return request.QueryString.Value ?? "";
        using var body = new StreamReader(request.Body);
        return await body.ReadToEndAsync();
    }

    public static async Task<Form> Read(HttpRequest request) => Dispatcher.Parse(await ReadEncoded(request));
}
