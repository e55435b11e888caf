using System.Net;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>Keeps the form of every clear request that the client sends, as the server receives it.</summary>
sealed class ClearRecorder : DelegatingHandler
{
    ClearRecorder(HttpMessageHandler inner)
        : base(inner) { }

    public List<Dictionary<string, string>> Clears { get; } = [];

    /// <summary>Listens to the game's network until its client closes; listen again after a relaunch.</summary>
    public static ClearRecorder On(Game game)
    {
        var transport = game.World.Get<HttpTransport>();
        var recorder = new ClearRecorder(transport.Handler);
        transport.Handler = recorder;
        return recorder;
    }

    public Dictionary<string, string> Single() => Assert.Single(Clears);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        if (request.RequestUri!.AbsolutePath.EndsWith("/clear", StringComparison.Ordinal) && request.Content is { })
        {
            var form = await request.Content.ReadAsStringAsync(cancel);
            lock (Clears)
                Clears.Add(
                    form.Split('&')
                        .Select(pair => pair.Split('=', 2))
                        .ToDictionary(pair => pair[0], pair => WebUtility.UrlDecode(pair.ElementAtOrDefault(1) ?? ""))
                );
        }
        return await base.SendAsync(request, cancel);
    }

    // The inner handler is the world's, shared by every call.
    protected override void Dispose(bool disposing) { }
}
