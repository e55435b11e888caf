/*
 * Answers the chat client's posts to the realtime address, whose verb and path say what to read or
 * clear. Map reads the form, then within server.Run has Bearer match the token to a player and
 * Serve carry out the verb; null from either becomes a 403. Reading can change state: a room read
 * may prompt small talk through Overhear, and a notice read runs Friendships.Stir.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using TideLark.Social;

namespace TideLark.Server;

/// <summary>A player's notice node: counters, and raid calls by their caller's id.</summary>
public sealed class Notices
{
    public const string Friend = "friend";
    public const string Present = "present";
    public const string RaidTokens = "raid2_token";

    public Dictionary<string, int> Counters { get; } = [];
    /// <summary>
    /// Keyed by the caller's id, so a caller has at most one entry here.
    /// </summary>
    public Dictionary<string, RaidCall> RaidCalls { get; } = [];

    /// <summary>
    /// RaidCalls.Notify fills timestamp with the time the raid ends, not the time of the call.
    /// </summary>
    public sealed record RaidCall(string token, long timestamp);
}

/// <summary>The realtime database: any room of the chat may be read, and one's own notices read and cleared.</summary>
sealed class RealtimeRoutes : IRoutes
{
    /// <summary>
    /// System.Text.Json leaves public fields out unless told otherwise.
    /// </summary>
    static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public void Map(IEndpointRouteBuilder routes, GameServer server) =>
        routes.MapPost("/realtime/{verb}", async context =>
        {
            var form = await RequestFields.Read(context.Request);
            var node = server.Run(call =>
                Bearer(call, form.OptionalText("token")) is { } player
                    ? Serve(player, context.GetRouteValue("verb") as string, form)
                    : null
            );
            context.Response.StatusCode = node is null ? StatusCodes.Status403Forbidden : StatusCodes.Status200OK;
            await context.Response.WriteAsync(JsonSerializer.Serialize(node, s_json));
        });

    /// <summary>
    /// The account id is the part before the first separator, but the hash covers the whole token.
    /// The seat keeps one hash, so issuing a new token ends the one before.
    /// </summary>
    static Account? Bearer(Call call, string token) =>
        call.Find(token.Split(ChatRooms.TokenSeparator)[0]) is { } player
        && player.State<ChatSeat>() is var seat
        && call.Now <= seat.TokenEnds
        && Secrets.AreEqual(seat.TokenHash, Secrets.Hash(token))
            ? player
            : null;

    static Dictionary<string, object>? Serve(Account player, string? verb, Form form)
    {
        var notices = player.State<Notices>();
        switch (verb, form.OptionalText("path").Split('/'))
        {
            case ("sign-in", _):
                return [];
            case ("read", [_, "roomchat", var number])
                when int.TryParse(number, out var room)
                    && room is >= ChatManager.CHANNEL_MIN and <= ChatManager.CHANNEL_MAX
                    && int.TryParse(form.OptionalText("last"), out var last):
                var (log, after) = (ChatRooms.Overhear(player, room), form.OptionalText("after"));
                // Without "after" the newest messages are sent, up to "last". With it come those
                // of a greater key: keys are padded to twelve digits, so m000000000009 sorts
                // before m000000000010.
                var news =
                    after.Length == 0
                        ? log.TakeLast(last)
                        : log.SkipWhile(message => string.CompareOrdinal(message.key, after) <= 0);
                return news.ToDictionary(message => message.key, ChatRooms.NodeOf);
            // Another player's id falls through to the default and so to a 403. Stir runs before
            // the counters are copied, so what it adds is in this answer.
            case ("read", [_, "user_infos", var id]) when id == player.Id:
                Friendships.Stir(player);
                var node = notices.Counters.ToDictionary(pair => pair.Key, object (pair) => pair.Value);
                if (notices.RaidCalls.Count > 0)
                    node[Notices.RaidTokens] = notices.RaidCalls;
                return node;
            case ("zero", [_, "user_infos", var id, var counter]) when id == player.Id:
                // Only an existing counter is reset, so a request cannot create new ones.
                if (notices.Counters.ContainsKey(counter))
                    notices.Counters[counter] = 0;
                return [];
            case ("remove", [_, "user_infos", var id, Notices.RaidTokens, var caller]) when id == player.Id:
                notices.RaidCalls.Remove(caller);
                return [];
            default:
                return null;
        }
    }
}
