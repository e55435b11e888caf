using TideLark.Social;

namespace TideLark.Server;

/// <summary>A player's room, and the hash of the token that opens the realtime database to them.</summary>
public sealed class ChatSeat
{
    public int Room { get; set; } = ChatManager.CHANNEL_MIN;
    public string TokenHash { get; set; } = "";
    public long TokenEnds { get; set; }
}

/// <summary>The recent messages of every chat room.</summary>
public sealed class ChatRooms
{
    public const char TokenSeparator = '.';

    const int TokenSeconds = 3600;
    const int Kept = 30;
    const int LongestMessage = 60;
    const int Capacity = 100;
    const int QuietSeconds = 45;

    static readonly string[] s_filtered = ["http://", "https://", "idiot"];
    static readonly string[] s_smallTalk =
    [
        "Evening, all. The harbour is lovely tonight.",
        "Check the suits before a fight. It makes all the difference.",
        "Looking for friends who greet every day!",
        "That last chimera had me down to one guest.",
        "Remember to spend your stamina before bed.",
        "Has anyone found a good medal for a healer?",
        "One more quest, then I really am turning in.",
    ];

    public long Posted { get; set; }
    public Dictionary<int, List<SendRoomChatMessage>> Rooms { get; } = [];

    public static SendRoomChatMessage Say(
        Account author,
        int room,
        string body,
        ChatManager.ChatType type = ChatManager.ChatType.Message
    )
    {
        var (chat, status) = (author.Call.World<ChatRooms>(), author.Status);
        chat.Rooms.TryAdd(room, []);
        var log = chat.Rooms[room];
        log.Add(
            new()
            {
                key = $"m{++chat.Posted:D12}",
                type = (int)type,
                body = body,
                sender = author.Id,
                nickname = status.nickname,
                rank_id = status.rank_id,
                leader_card_id = status.leader_card_id,
                timestamp = (int)author.Call.Now,
            }
        );
        if (log.Count > Kept)
            log.RemoveAt(0);
        return log[^1];
    }

    /// <summary>A room's log, oldest first. A simulated player breaks a long silence.</summary>
    internal static List<SendRoomChatMessage> Overhear(Call call, int room)
    {
        var chat = call.World<ChatRooms>();
        if (chat.Rooms.GetValueOrDefault(room) is not [.., var newest] || call.Now - newest.timestamp >= QuietSeconds)
        {
            List<Account> regulars = [.. call.Everyone.Where(player => player.IsSimulated)];
            if (regulars.Count > 0)
                Say(regulars[(int)(chat.Posted % regulars.Count)], room, s_smallTalk[chat.Posted % s_smallTalk.Length]);
        }
        return chat.Rooms.GetValueOrDefault(room) ?? [];
    }

    [Get("/chat/token")]
    static RoomChat Token(Call call)
    {
        var (seat, token) = (call.Player.State<ChatSeat>(), call.Player.Id + TokenSeparator + Secrets.Create());
        (seat.TokenHash, seat.TokenEnds) = (Secrets.Hash(token), call.Now + TokenSeconds);
        return new()
        {
            token = token,
            room_id = seat.Room,
            active_seconds = TokenSeconds,
        };
    }

    // A refusal stores nothing, so it carries no token and the client keeps the one it has.
    [Post("/roomchat/change-room")]
    static RoomChat ChangeRoom(Call call)
    {
        var (seat, room) = (call.Player.State<ChatSeat>(), call.Form.Int("room_id"));
        Refusal.If(room is < ChatManager.CHANNEL_MIN or > ChatManager.CHANNEL_MAX, ERR_ROOMCHAT_INVALID_ROOM_ID);
        Refusal.If(
            call.Others.Count(other => other.State<ChatSeat>().Room == room) >= Capacity,
            ERR_ROOMCHAT_ROOM_IS_FULL
        );
        seat.Room = room;
        return Token(call);
    }

    [Post("/roomchat/message")]
    static SendRoomChatMessage Message(Call call)
    {
        var text = call.Form.Text("message").Trim();
        Refusal.If(text.Length is 0 or > LongestMessage, ERR_ROOMCHAT_INVALID_MESSAGE);
        Refusal.If(
            Array.Exists(s_filtered, word => text.Contains(word, StringComparison.OrdinalIgnoreCase)),
            ERR_ROOMCHAT_FILTERED_MESSAGE
        );
        return Say(call.Player, call.Player.State<ChatSeat>().Room, text);
    }
}
