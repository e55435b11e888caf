/*
 * Catches requests on any path and turns each into a Request for the one Dispatcher, which picks
 * the operation. The Answer comes back as JSON members, to which Envelope adds the status, time
 * and versions before it is written out.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace TideLark.Server;

/// <summary>Carries the operations over HTTP, and wraps each answer in a fresh envelope.</summary>
sealed class ApiRoutes : IRoutes
{
    const string UserAgentHeader = "GAME-USER-AGENT";

    public void Map(IEndpointRouteBuilder routes, GameServer server)
    {
        var dispatcher = new Dispatcher(server);
        routes.Map("/{**path}", async context =>
        {
            var answer = dispatcher.Dispatch(await Read(context.Request));
            // Headers can no longer change once the body is being written, so the cookie is set
            // first, and just for answers that carry a session.
            if (answer.Session is { } session)
                context.Response.Headers.SetCookie = $"{Sessions.Cookie}={session}; Path=/; HttpOnly";
            context.Response.ContentType = "application/json; charset=utf-8";
            await context.Response.WriteAsync(Envelope(server, answer));
        });
    }

    /// <summary>
    /// Missing headers and cookies become empty strings. The user agent is cut at its first percent
    /// sign: "a%b" is read as "a".
    /// </summary>
    static async Task<Request> Read(HttpRequest request) =>
        new(
            request.Method,
            request.Path.Value ?? "",
            await RequestFields.ReadEncoded(request),
            request.Headers.Authorization.ToString(),
            request.Headers[UserAgentHeader].ToString().Split('%')[0],
            request.Cookies[Sessions.Cookie] ?? ""
        );

    static string Envelope(GameServer server, Answer answer)
    {
        // The members must be a JSON object, and a member named like an envelope field is
        // overwritten.
        var envelope = JsonNode.Parse(answer.Members)!;
        envelope["status"] = answer.Status;
        envelope["server_ts"] = server.Options.Clock.GetUtcNow().ToUnixTimeSeconds();
        envelope["data_version"] = server.DataVersion;
        envelope["app_version"] = server.Switches.AppVersion;
        envelope["policy_version"] = server.Switches.PolicyVersion;
        if (server.Switches.PartialMaintenance is [_, ..] closed)
        {
            // The closed areas go in the second entry, behind an empty first one; with nothing
            // closed, no notifications are added.
            Notification[] notices = [new(), new() { partial_maintenance = [.. closed] }];
            envelope["notifications"] = JsonNode.Parse(ServerJson.Write(notices));
        }
        return envelope.ToJsonString();
    }
}
