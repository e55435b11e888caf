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
    const int NewsEvery = 7;
    const string UnnamedAuthor = "Guest";

    static readonly string[] s_filtered = ["http://", "https://", "idiot"];

    public long Posted { get; set; }
    public Dictionary<int, List<SendRoomChatMessage>> Rooms { get; } = [];

    /// <summary>How many lines of small talk the regulars have made, in every room.</summary>
    public long SmallTalkSaid { get; set; }

    public static SendRoomChatMessage Say(
        Account author,
        int room,
        string body,
        ChatManager.ChatType type = ChatManager.ChatType.Message
    )
    {
        SimulatedPlayers.Seen(author);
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
                // The client shows no message of an author without a name.
                nickname = status.nickname is { Length: > 0 } name ? name : UnnamedAuthor,
                rank_id = status.rank_id,
                leader_card_id = status.leader_card_id,
                timestamp = (int)author.Call.Now,
            }
        );
        if (log.Count > Kept)
            log.RemoveAt(0);
        return log[^1];
    }

    /// <summary>Tells a room of something its author did: <paramref name="body"/> is the text or JSON of the kind.</summary>
    public static SendRoomChatMessage Announce(Account author, ChatManager.ChatType type, string body) =>
        Say(author, author.State<ChatSeat>().Room, body, type);

    /// <summary>
    /// A room's log, oldest first. A simulated player breaks a long silence in the reader's own room; other rooms are
    /// only read, so that reading them leaves nothing behind.
    /// </summary>
    internal static List<SendRoomChatMessage> Overhear(Account reader, int room)
    {
        var (call, chat) = (reader.Call, reader.Call.World<ChatRooms>());
        if (
            reader.State<ChatSeat>().Room == room
            && (
                chat.Rooms.GetValueOrDefault(room) is not [.., var newest]
                || call.Now - newest.timestamp >= QuietSeconds
            )
        )
        {
            var regulars = Regulars(call);
            if (regulars.Count > 0)
            {
                Chatter(regulars[(int)(chat.Posted % regulars.Count)], room, chat.Posted);
                chat.ForgetIdleRooms(call);
            }
        }
        return chat.Rooms.GetValueOrDefault(room) ?? [];
    }

    /// <summary>
    /// The simulated players who talk in the rooms: one for each leader card, so that no two of them in a room's log
    /// carry the same portrait, as long as the cards go round; the first of those who lead a card speaks for it.
    /// </summary>
    static List<Account> Regulars(Call call) =>
        [
            .. call
                .Everyone.Where(player => player.IsSimulated)
                .GroupBy(player => player.Status.leader_card_id)
                .Select(leading => leading.First()),
        ];

    /// <summary>Drops the rooms where no real player sits and only simulated players have spoken.</summary>
    void ForgetIdleRooms(Call call)
    {
        var real = call.Everyone.Where(player => !player.IsSimulated).ToList();
        var (authors, seats) = (
            real.Select(player => player.Id).ToHashSet(),
            real.Select(player => player.State<ChatSeat>().Room).ToHashSet()
        );
        Rooms
            .Where(pair => !seats.Contains(pair.Key) && !pair.Value.Exists(message => authors.Contains(message.sender)))
            .Select(pair => pair.Key)
            .ToList()
            .ForEach(room => Rooms.Remove(room));
    }

    /// <summary>A message as the realtime database holds it: a raid call's body is an object.</summary>
    internal static object NodeOf(SendRoomChatMessage message)
    {
        if (message.type != (int)ChatManager.ChatType.RaidCall)
            return message;
        var node = System.Text.Json.JsonSerializer.SerializeToNode(message, s_fields)!.AsObject();
        node["body"] = System.Text.Json.Nodes.JsonNode.Parse(message.body);
        return node;
    }

    static readonly System.Text.Json.JsonSerializerOptions s_fields = new() { IncludeFields = true };

    /// <summary>Small talk, and now and then news of the regular's own play.</summary>
    static void Chatter(Account regular, int room, long turn)
    {
        var card = regular.Status.leader_card_id;
        var said = (turn % NewsEvery) switch
        {
            1 when card > 0 => Say(regular, room, $"{card}", ChatManager.ChatType.CardGet),
            3 => Say(regular, room, $"{regular.Standing().ClassId}", ChatManager.ChatType.ArenaPromotion),
            5 when regular.MaxedCard() is { } maxed => Say(
                regular,
                room,
                $"{maxed.card_id}",
                ChatManager.ChatType.CardMaxLevel
            ),
            _ => null,
        };
        if (said is null && !(turn % NewsEvery == 6 && RaidCalls.CallForHelp(regular, room)))
            Say(regular, room, SmallTalk.For(regular.Call.World<ChatRooms>().SmallTalkSaid++));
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

    // The client takes the token of every answer, so a refusal brings a fresh one for the room the player stays in.
    [Post("/roomchat/change-room", Refused = nameof(Token))]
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
