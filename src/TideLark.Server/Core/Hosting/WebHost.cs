/*
 * Builds and starts a Kestrel server that listens on the loopback address only, at the port from
 * the server's options. Start adds the few services that routing needs, lets each discovered
 * IRoutes map itself, and returns the application once it is listening.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace TideLark.Server;

/// <summary>Starts the web server, with nothing in it that the game does not need.</summary>
static class WebHost
{
    /// <summary>
    /// 1,048,576 bytes; Kestrel refuses a longer body.
    /// </summary>
    const int LargestRequest = 1 << 20;

    public static WebApplication Start(GameServer server)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Listen(IPAddress.Loopback, server.Options.Port);
                kestrel.Limits.MaxRequestBodySize = LargestRequest;
            });
        builder.Services.AddRoutingCore().AddLogging().AddSingleton<IHostLifetime, OwnedLifetime>();
        var web = builder.Build();
        foreach (var routes in Discovery.Instances<IRoutes>())
            routes.Map(web, server);
        // Runs on the thread pool, so blocking here cannot deadlock a caller that has a
        // synchronization context.
        Task.Run(() => web.StartAsync()).GetAwaiter().GetResult();
        return web;
    }

    /// <summary>Leaves the process's signals to whoever started the server.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        /// <summary>
        /// Completes at once, so startup waits for no signal or console event.
        /// </summary>
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
