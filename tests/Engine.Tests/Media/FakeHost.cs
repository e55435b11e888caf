using System.Net;

namespace TideLark.Tests.Engine;

/// <summary>Answers the current world's calls from a table of paths; any other path is not found.</summary>
sealed class FakeHost : HttpMessageHandler
{
    public FakeHost() => World.Current.Get<HttpTransport>().Handler = this;

    public Dictionary<string, byte[]> Files { get; } = [];

    protected override Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellation
    ) =>
        Task.FromResult(
            Files.TryGetValue(request.RequestUri!.AbsolutePath, out var body)
                ? new HttpResponseMessage { Content = new ByteArrayContent(body) }
                : new HttpResponseMessage(HttpStatusCode.NotFound)
        );
}
