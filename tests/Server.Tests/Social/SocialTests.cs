/*
 * Plays friend requests, greetings, raid calls and room chat against a test server and checks what
 * players and the realtime database then hold. xUnit builds the class anew for each test, so Ann,
 * Bo, the rooms and the clock are not shared between tests. A test acts through a client's
 * requests, or through With and Host.Run directly on the server's state, and reads the outcome
 * back as JSON nodes through Read. Simulated players, called regulars here, speak in rooms that
 * have been quiet, so many tests advance the clock and read the room by turns.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using TideLark.Social;
using TideLark.Tests.Server;

namespace TideLark.Tests.Social;

/// <summary>Friends and chat on the server, as two players and the realtime database see them.</summary>
public sealed class SocialTests : IDisposable
{
    readonly TestServer m_server = new();
    readonly TestClient m_ann;
    readonly TestClient m_bo;

    /// <summary>
    /// Both players join the same server, Ann first, so each can find the other and they start in
    /// the same chat room.
    /// </summary>
    public SocialTests() => (m_ann, m_bo) = (m_server.Join(Preset.Veteran), m_server.Join(Preset.Veteran));

    public void Dispose() => m_server.Dispose();

    static string IdOf(TestClient client) => client.With(player => player.Id);

    /// <summary>Reads a node of the realtime database with the player's chat token.</summary>
    JsonObject Read(TestClient client, string path, int last = 0, string token = "")
    {
        // An empty token means a fresh one is fetched, at the cost of another request; a test that
        // reads many rooms or has just changed rooms passes in the token it holds.
        token = token.Length > 0 ? token : client.Get<RoomChat>("/chat/token").token;
        using var answer = Realtime("read", Fields(token, path, last));
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        // AsObject throws on anything but a JSON object, so a room with no messages has to answer
        // with an empty object, not null.
        return JsonNode.Parse(answer.Content.ReadAsStream())!.AsObject();
    }

    /// <summary>
    /// The field last asks for that many of the newest entries: with 1, a room answers with its
    /// latest message only. It is sent even when 0.
    /// </summary>
    static FormUrlEncodedContent Fields(string token, string path, int last = 0) =>
        new(
            new Dictionary<string, string>
            {
                ["token"] = token,
                ["path"] = path,
                ["last"] = $"{last}",
            }
        );

    /// <summary>
    /// The body may be null so that a test can post a request with no content; the status is left
    /// for the caller to check.
    /// </summary>
    HttpResponseMessage Realtime(string verb, HttpContent? body) =>
        m_server.Http.Send(
            new HttpRequestMessage(HttpMethod.Post, m_server.Host.Address + "/realtime/" + verb) { Content = body }
        );

    /// <summary>
    /// Sorted, because the tests compare the room numbers with a list in ascending order.
    /// </summary>
    int[] StoredRooms() => m_server.Host.Run(call => call.World<ChatRooms>().Rooms.Keys.Order().ToArray());

    /// <summary>
    /// The node holds the player's badge counts, such as friend, present and raid2. A count can be
    /// missing until something first sets it, and is 0 once it has been cleared.
    /// </summary>
    JsonObject Notices(TestClient client) => Read(client, $"prod/user_infos/{IdOf(client)}");

    [Fact]
    public void Two_players_befriend_by_short_id_and_each_reads_the_others_post_under_its_key()
    {
        var found = m_ann.Get<FriendSearchData>("/friend/search", new { friend_short_id = m_bo.Status.short_id });
        Assert.Equal(IdOf(m_bo), found.u_friend!.friend_user_id);
        Assert.Equal((int)FriendStatus.None, found.u_friend.friend_status);
        Assert.DoesNotContain("-", m_bo.Status.short_id);

        m_ann.Post<ResponseFriendPostInfoData>("/friend/request", new { friend_user_id = IdOf(m_bo) });
        // The request raises Bo's count to 1 and his answer brings it back to 0; the friendship is
        // then read from Ann's side, so accepting must reach the asker too.
        Assert.Equal(1, (int)Notices(m_bo)["friend"]!);
        m_bo.Post<ResponseFriendPostInfoData>("/friend/accept", new { friend_user_id = IdOf(m_ann) });
        Assert.Equal(0, (int)Notices(m_bo)["friend"]!);
        Assert.Equal(IdOf(m_bo), Assert.Single(m_ann.Get<FriendList>("/friend").u_friends).friend_user_id);

        var posted = m_ann.Post<SendRoomChatMessage>("/roomchat/message", new { message = "Ahoy, Bo" });
        // Regulars may have spoken in the room as well, so the whole log is read and Ann's post is
        // looked up by its key, not by its position.
        var room = Read(m_bo, "prod/roomchat/1", last: ChatManager.LOG_LIMIT_NUM);
        Assert.Equal("Ahoy, Bo", (string)room[posted.key]!["body"]!);
        Assert.Equal(IdOf(m_ann), (string)room[posted.key]!["sender"]!);
        var reply = m_bo.Post<SendRoomChatMessage>("/roomchat/message", new { message = "Evening, Ann" });
        // Keys have to sort in the order of posting. The ordinal comparison goes by character
        // codes, so no culture's sorting rules can change the outcome.
        Assert.True(string.CompareOrdinal(posted.key, reply.key) < 0);
        Assert.Equal("Evening, Ann", (string)Read(m_ann, "prod/roomchat/1", last: 1)[reply.key]!["body"]!);
    }

    [Fact]
    public void A_greeting_is_a_bond_present_from_the_friend_once_a_calendar_day()
    {
        var bo = IdOf(m_bo);
        // Relate sets the friendship on the server directly, so no request or acceptance touches
        // the notices checked below.
        m_ann.With(ann => ann.Relate(ann.Call.Find(bo)!, FriendStatus.Friend));
        var greet = () => m_ann.Post("/friend/hello", new { friend_user_id = IdOf(m_bo) });

        Assert.Equal(200, greet().Status);
        var present = Assert.Single(m_bo.With(bo => bo.State<PresentBox>().Waiting.ToList()));
        Assert.Equal((1, (int)ItemID.FriendPoint), (present.present_type, present.item_id));
        Assert.Equal((IdOf(m_ann), m_ann.Status.nickname), (present.send_user_id, present.nickname));
        // Without a message of its own the box words it from the sender's name.
        Assert.Equal("", present.send_message);
        Assert.Equal(m_ann.Status.leader_card_id, present.leader_card_id);
        Assert.Equal(1, (int)Notices(m_bo)["present"]!);

        var refused = greet();
        Assert.Equal(GameApiStatus.ERR_FRIEND_GREET_INTERVAL, refused.Status);
        Assert.Equal(m_ann.Status.nickname, refused.Member<ResponseFriendPostInfoData>("data").user!.nickname);

        // Twelve hours are less than a full day, so this success shows that the change of date
        // lifts the refusal, not the passing of 24 hours.
        m_server.Clock.Advance(TimeSpan.FromHours(12));
        Assert.Equal(200, greet().Status);
    }

    [Fact]
    public void A_simulated_friends_raid_call_leaves_a_token_keyed_by_its_caller_and_an_object_body_in_the_room()
    {
        var (callerId, raidId) = m_ann.With(ann =>
        {
            var caller = ann.Call.Others.First(other => other.IsSimulated);
            ann.Relate(caller, FriendStatus.Friend);
            var boss = ann.Call.Masters.Get<MasterRaidData>().datas.First(row => row.weight > 0);
            // Open comes first because Call announces the raid that Open returns.
            RaidCalls.Call(caller, RaidSightings.Open(ann.Call, caller, boss), 1);
            return (caller.Id, boss.id);
        });

        var notices = Notices(m_ann);
        Assert.Equal(1, (int)notices["raid2"]!);
        // Tokens are filed under the caller's id. The timestamp is in Unix seconds and must lie in
        // the future, since it marks when the token runs out.
        var token = notices["raid2_token"]![callerId]!;
        Assert.NotEmpty((string)token["token"]!);
        Assert.True((long)token["timestamp"]! > m_server.Clock.GetUtcNow().ToUnixTimeSeconds());

        var call = Read(m_ann, "prod/roomchat/1", last: 1).Single().Value!;
        Assert.Equal((int)ChatManager.ChatType.RaidCall, (int)call["type"]!);
        // A raid call's body is an object that holds the raid's id, where a spoken message has
        // plain text in the same field.
        Assert.Equal(raidId, (int)call["body"]!["id"]!);
        Assert.Equal(callerId, (string)call["sender"]!);
    }

    [Fact]
    public void A_raid_found_by_a_friend_leaves_a_token_that_lasts_until_the_raid_ends()
    {
        var bo = IdOf(m_bo);
        // Only Open is used here, with no call to the room, so finding the raid must by itself
        // leave the token and the notice.
        var ends = m_ann.With(ann =>
        {
            var friend = ann.Call.Find(bo)!;
            ann.Relate(friend, FriendStatus.Friend);
            var boss = ann.Call.Masters.Get<MasterRaidData>().datas.First(row => row.weight > 0);
            return RaidSightings.Open(ann.Call, friend, boss).EndTs;
        });
        var notices = Notices(m_ann);
        Assert.Equal(ends, (long)notices["raid2_token"]![bo]!["timestamp"]!);
        Assert.Equal(1, (int)notices["raid2"]!);
    }

    /// <summary>
    /// The demo's player arrives with friends to greet and visit, who stand beside it in the arena, and with requests
    /// that wait for its answer, where it had none and a daily greeting mission it could not play.
    /// </summary>
    [Fact]
    public void The_demo_player_arrives_with_friends_to_greet_and_visit_and_requests_to_answer()
    {
        var demo = m_server.Join(Preset.Demo);
        var list = demo.Get<FriendList>("/friend");
        Assert.InRange(list.u_friends.Count, 3, 10);
        Assert.InRange(list.accept_u_friends.Count, 1, 2);
        // Requests still waiting are left out of friend_count; they show up in the friend notice
        // instead.
        Assert.Equal(list.u_friends.Count, demo.Status.friend_count);
        Assert.Equal(list.accept_u_friends.Count, (int)Notices(demo)["friend"]!);
        // Ann shares the server with the demo player and has no friends, so the friends come with
        // the preset and not with joining.
        Assert.Empty(m_ann.Get<FriendList>("/friend").u_friends);

        var friend = list.u_friends[0].friend_user_id;
        var visit = demo.Get<UserSearch>("/user/search", new { other_user_id = friend }).other_user!;
        Assert.Equal((1, true), (visit.is_friend, visit.home_character_id != 0 && visit.deck_card_info_list.Count > 0));
        Assert.Equal(200, demo.Post("/friend/hello", new { friend_user_id = friend }).Status);
        var asker = list.accept_u_friends[0].friend_user_id;
        demo.Post<ResponseFriendPostInfoData>("/friend/accept", new { friend_user_id = asker });
        // The list was fetched before the acceptance, so its count is the old one: 5 friends then
        // would have to be 6 now.
        Assert.Equal(list.u_friends.Count + 1, demo.Get<FriendList>("/friend").u_friends.Count);
    }

    [Fact]
    public void A_simulated_stranger_asks_to_be_friends_a_while_after_the_player_comes_in()
    {
        // Before the first request the count is missing altogether; after the acceptance below it
        // is present and 0.
        Assert.Null(Notices(m_ann)["friend"]);
        m_server.Clock.Advance(TimeSpan.FromMinutes(6));
        Assert.Equal(1, (int)Notices(m_ann)["friend"]!);
        var asker = Assert.Single(m_ann.Get<FriendList>("/friend").accept_u_friends);
        Assert.Equal((int)FriendStatus.Accept, asker.friend_status);

        m_ann.Post<ResponseFriendPostInfoData>("/friend/accept", new { friend_user_id = asker.friend_user_id });
        // The extra minute shows that no further stranger asks straight after the first has been
        // answered.
        m_server.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(0, (int)Notices(m_ann)["friend"]!);
    }

    [Fact]
    public void A_regular_heard_in_a_room_was_last_logged_in_no_earlier_than_it_spoke()
    {
        var speakers = new Dictionary<string, int>();
        // Twelve turns of 46 seconds cover a little over nine minutes. Each reads only the newest
        // message, and a regular heard again overwrites its earlier time, so the check below uses
        // the last words heard from it.
        for (var turn = 0; turn < 12; turn++)
        {
            m_server.Clock.Advance(TimeSpan.FromSeconds(46));
            foreach (var message in Read(m_ann, "prod/roomchat/1", last: 1).Select(pair => pair.Value!))
                speakers[(string)message["sender"]!] = (int)message["timestamp"]!;
        }
        // Long after, as the player looks the regular up, the last login is still no earlier than the words heard.
        m_server.Clock.Advance(TimeSpan.FromHours(3));

        // With few or no speakers the loop below would check next to nothing and still pass.
        Assert.True(speakers.Count >= 5, $"{speakers.Count} regulars spoke");
        foreach (var (sender, spoke) in speakers)
        {
            var seen = m_ann.Get<UserSearch>("/user/search", new { other_user_id = sender }).other_user!;
            Assert.True(
                seen.last_login_ts >= spoke,
                $"{seen.nickname} spoke at {spoke}, last login {seen.last_login_ts}"
            );
        }
    }

    [Fact]
    public void A_regulars_news_of_a_card_at_its_maximum_level_names_only_a_card_at_that_level()
    {
        // Each regular brings one card other than its leader to the top of its rarity, and the one before it past that
        // top by a limit break, where the news's level would no longer be the card's; the rest can still grow.
        m_ann.With(ann =>
        {
            var grades = ann.Call.Masters.Get<MasterCardRarityGradeData>();
            // The two-element pattern matches only when Take(2) finds two cards besides the
            // leader; a regular with fewer is left as it was.
            foreach (var regular in ann.Call.Others.Where(other => other.IsSimulated))
                if (
                    regular.Cards.Where(card => card.card_id != regular.Status.leader_card_id).Take(2).ToList()
                    is [var broken, var card]
                )
                {
                    // If the highest cap of a rarity were 60 and its add_level 5, the broken card
                    // would stand at 65 and the other at 60.
                    var (brokenRarity, rarity) = (regular.RarityOf(broken.card_id), regular.RarityOf(card.card_id));
                    (broken.limit_break_count, broken.lv) = (
                        1,
                        grades.HighestCap(brokenRarity.id) + brokenRarity.add_level
                    );
                    card.lv = grades.HighestCap(rarity.id);
                }
        });

        var news = new List<(string Sender, int CardId)>();
        // Sixty turns of 46 seconds make 46 minutes, time enough for this kind of news to come up
        // among the other talk.
        for (var turn = 0; turn < 60; turn++)
        {
            m_server.Clock.Advance(TimeSpan.FromSeconds(46));
            // The body of this kind of message is the card's id written as text, hence the
            // parsing.
            foreach (var message in Read(m_ann, "prod/roomchat/1", last: 1).Select(pair => pair.Value!))
                if ((int)message["type"]! == (int)ChatManager.ChatType.CardMaxLevel)
                    news.Add(((string)message["sender"]!, int.Parse((string)message["body"]!)));
        }

        // Without any news the loop below would have nothing to compare and would pass.
        Assert.NotEmpty(news);
        m_ann.With(ann =>
        {
            var grades = ann.Call.Masters.Get<MasterCardRarityGradeData>();
            foreach (var (sender, cardId) in news)
            {
                var regular = ann.Call.Find(sender)!;
                var card = regular.Card(cardId);
                // A limit-broken card stands add_level above this cap, so news of one would fail
                // here.
                Assert.Equal(grades.HighestCap(regular.RarityOf(cardId).id), card.lv);
            }
        });
    }

    [Fact]
    public void An_hour_of_the_regulars_small_talk_says_no_line_twice_nor_again_in_the_next_room()
    {
        var regulars = m_ann.With(ann =>
            ann.Call.Others.Where(other => other.IsSimulated).Select(other => other.Id).ToHashSet()
        );
        // The keys cover both rooms and outlive each reading, so a message is taken once however
        // often it is read.
        var (smallTalk, keys) = (new List<string>(), new HashSet<string>());
        void Hear(string room, string token = "")
        {
            // A reading every five seconds mostly returns a message already heard. Add gives false
            // for its key, so a line counts as repeated only when it comes back under a new key.
            foreach (var (key, message) in Read(m_ann, room, last: 1, token: token))
                if (
                    keys.Add(key)
                    && (int)message!["type"]! == (int)ChatManager.ChatType.Message
                    && regulars.Contains((string)message["sender"]!)
                )
                    smallTalk.Add((string)message["body"]!);
        }

        // The client reads its room every few seconds, and a regular speaks after the room has been quiet a while.
        for (var second = 0; second < 3600; second += 5)
        {
            m_server.Clock.Advance(TimeSpan.FromSeconds(5));
            Hear("prod/roomchat/1");
        }
        // The hour holds 720 readings; fewer than 30 lines would be too small a sample to show
        // that nothing is repeated.
        Assert.True(smallTalk.Count >= 30, $"{smallTalk.Count} lines of small talk in an hour");
        var moved = m_ann.Post<RoomChat>("/roomchat/change-room", new { room_id = 2 }).token;
        for (var turn = 0; turn < 14; turn++)
        {
            m_server.Clock.Advance(TimeSpan.FromSeconds(46));
            Hear("prod/roomchat/2", moved);
        }

        // Distinct drops later copies, so a repeat leaves the two sequences unequal: a, b, a would
        // be compared with a, b.
        Assert.Equal(smallTalk.Distinct(), smallTalk);
    }

    [Fact]
    public void The_regulars_in_a_rooms_log_each_carry_a_portrait_of_their_own_as_far_as_the_leader_cards_go_round()
    {
        var leaders = m_ann.With(ann =>
            ann.Call.Others.Where(other => other.IsSimulated).Select(other => other.Status.leader_card_id).ToHashSet()
        );
        // A player scrolls back through the whole log the room keeps.
        const int Kept = 30;
        for (var turn = 0; turn < Kept; turn++)
        {
            m_server.Clock.Advance(TimeSpan.FromSeconds(46));
            // The answer is dropped; the reading plays the part of a client polling its room while
            // the log fills.
            Read(m_ann, "prod/roomchat/1", last: 1);
        }

        // One entry for each pair of sender and portrait, however many messages that regular has
        // in the log.
        var speakers = Read(m_ann, "prod/roomchat/1", last: Kept)
            .Select(pair => ((string)pair.Value!["sender"]!, (int)pair.Value["leader_card_id"]!))
            .Distinct()
            .ToList();
        // Grouped by portrait, so two regulars with the same leader card would make a group of two
        // and fail.
        Assert.All(speakers.GroupBy(speaker => speaker.Item2), portrait => Assert.Single(portrait));
        // With 4 different leader cards at least 4 regulars must have spoken; with 25, at least 10
        // are enough.
        Assert.True(
            speakers.Count >= Math.Min(leaders.Count, 10),
            $"{speakers.Count} speakers of {leaders.Count} leaders"
        );
    }

    [Fact]
    public void The_small_talk_says_every_line_once_before_any_again_and_opens_no_round_with_the_last_ones_close()
    {
        var said = Enumerable.Range(0, 200 * SmallTalk.Lines.Count).Select(turn => SmallTalk.For(turn)).ToList();

        // Each chunk is one round as long as the list. Sorted, it must equal the sorted list, so a
        // round leaves out no line and says none twice.
        Assert.All(said.Chunk(SmallTalk.Lines.Count), round => Assert.Equal(SmallTalk.Lines.Order(), round.Order()));
        // Zipping the sequence with itself moved on by one pairs each line with the next, across
        // rounds too: a, c, b followed by b, a, c would fail on b, b.
        Assert.DoesNotContain(said.Zip(said.Skip(1)), pair => pair.First == pair.Second);
        Assert.Equal(SmallTalk.Lines.Distinct(), SmallTalk.Lines);
        Assert.All(SmallTalk.Lines, line => Assert.InRange(line.Length, 1, 60));
    }

    [Fact]
    public void Gold_cards_from_a_draw_are_announced_in_the_players_room_by_card_id()
    {
        var prizes = m_ann.Post<GachaPrizeList>("/gacha/exec-multiple", new { gacha_id = 1 }).results;
        // The ids become text because the chat message carries the card's id as a string body.
        var gold = prizes
            .Where(prize => prize.draw_view_type == (int)MasterGachaDrawViewType.GoldCard)
            .Select(prize => $"{prize.item_id}")
            .ToList();
        // Only messages sent by Ann are kept, since others may announce cards in the same room.
        var announced = Read(m_ann, "prod/roomchat/1", last: ChatManager.LOG_LIMIT_NUM)
            .Select(pair => pair.Value!)
            .Where(message =>
                (int)message["type"]! == (int)ChatManager.ChatType.CardGet && (string)message["sender"]! == IdOf(m_ann)
            )
            .Select(message => (string)message["body"]!);
        // A draw without gold cards would let the next check pass by comparing two empty lists.
        Assert.NotEmpty(gold);
        // Order and number both count: two copies of a card need two announcements, in the order
        // they were drawn.
        Assert.Equal(gold, announced);
    }

    [Theory]
    [InlineData(0, GameApiStatus.ERR_ROOMCHAT_INVALID_ROOM_ID)]
    [InlineData(1_000_000, GameApiStatus.ERR_ROOMCHAT_INVALID_ROOM_ID)]
    public void A_refused_room_change_brings_a_working_token_for_the_room_kept(int room, int status)
    {
        var refused = m_ann.Post("/roomchat/change-room", new { room_id = room });
        Assert.Equal(status, refused.Status);
        var kept = refused.Member<RoomChat>("data");
        Assert.Equal((ChatManager.CHANNEL_MIN, true), (kept.room_id, kept.active_seconds > 0));
        // Read itself asserts an OK answer, so this line proves that the token from the refusal is
        // accepted.
        Assert.NotNull(Read(m_ann, "prod/roomchat/1", last: 1, token: kept.token));
    }

    [Fact]
    public void Friend_refusals_carry_the_players_whole_status()
    {
        // Bo has sent no request, so there is nothing for Ann to accept.
        var refused = m_ann.Post("/friend/accept", new { friend_user_id = IdOf(m_bo) });
        Assert.Equal(GameApiStatus.ERR_FRIEND_EXEC_IS_LOCK, refused.Status);
        Assert.Equal(m_ann.Status.short_id, refused.Member<ResponseFriendPostInfoData>("data").user!.short_id);
    }

    [Fact]
    public void Reading_rooms_leaves_in_the_store_only_those_where_a_real_player_sits_or_has_spoken()
    {
        // One token serves all 298 readings, because it also opens rooms where its player does not
        // sit.
        var token = m_ann.Get<RoomChat>("/chat/token").token;
        for (var room = 2; room < 300; room++)
            Assert.Empty(Read(m_ann, $"prod/roomchat/{room}", last: ChatManager.LOG_LIMIT_NUM, token: token));
        // Ann and Bo sit in room 1, so a reading there brings small talk and the room is stored,
        // unlike the empty ones before it.
        Assert.NotEmpty(Read(m_ann, "prod/roomchat/1", last: 1, token: token));
        Assert.Equal([1], StoredRooms());

        // Bo speaks in a room of his own; then both move on, and each new room hears small talk.
        m_bo.Post<RoomChat>("/roomchat/change-room", new { room_id = 7 });
        m_bo.Post<SendRoomChatMessage>("/roomchat/message", new { message = "Anyone here?" });
        foreach (var (client, room) in new[] { (m_bo, 8), (m_ann, 9) })
        {
            var moved = client.Post<RoomChat>("/roomchat/change-room", new { room_id = room }).token;
            Assert.NotEmpty(Read(client, $"prod/roomchat/{room}", last: 1, token: moved));
        }
        // Room 7 stays because Bo spoke in it, and 8 and 9 because someone sits there. Room 1 is
        // gone: only regulars had spoken in it and both players have left.
        Assert.Equal([7, 8, 9], StoredRooms());
        // Bo's message is the only one, so Ann's reading from outside drew no small talk into a
        // room where nobody sits.
        var heard = Read(m_ann, "prod/roomchat/7", last: ChatManager.LOG_LIMIT_NUM);
        Assert.Equal("Anyone here?", (string)Assert.Single(heard).Value!["body"]!);
    }

    [Fact]
    public void Hopping_rooms_to_hear_small_talk_opens_at_most_one_running_raid_for_each_simulated_friend()
    {
        // Every regular becomes a friend, so whichever of them speaks next may be one whose raid
        // Ann could join.
        m_ann.With(ann =>
        {
            foreach (var regular in ann.Call.Others.Where(other => other.IsSimulated))
                ann.Relate(regular, FriendStatus.Friend);
        });
        // Each new room is quiet, so each hears a regular at once; every seventh remark is a call for help.
        for (var room = 2; room < 300; room++)
        {
            // The loop enters 298 rooms; at one call in seven that makes some 42 chances for a
            // regular to open a second raid.
            var token = m_ann.Post<RoomChat>("/roomchat/change-room", new { room_id = room }).token;
            Assert.NotEmpty(Read(m_ann, $"prod/roomchat/{room}", last: 1, token: token));
        }

        // The clock is not advanced in between, so a second raid by the same finder would show up
        // here as a repeated id.
        var finders = m_server.Host.Run(call => call.World<RaidBoard>().Raids.ConvertAll(raid => raid.FinderId));
        Assert.NotEmpty(finders);
        Assert.Equal(finders.Distinct(), finders);
    }

    [Fact]
    public void A_realtime_request_that_is_no_form_or_names_a_room_outside_the_channels_is_forbidden()
    {
        // The token is a valid one, so the refusals below must come from the form or the room
        // number.
        var token = m_ann.Get<RoomChat>("/chat/token").token;
        // Functions, so that each verb gets content of its own. They give no body, JSON with the
        // right fields, plain text, a multipart body cut off before its closing boundary, and a
        // form type whose text holds no usable fields.
        Func<HttpContent?>[] noForms =
        [
            () => null,
            () =>
                new StringContent(
                    $$"""{"token":"{{token}}","path":"prod/roomchat/1","last":1}""",
                    null,
                    "application/json"
                ),
            () => new StringContent("Ahoy", null, "text/plain"),
            () =>
                new StringContent("--edge\r\nContent-Disposition: form-data")
                {
                    Headers = { ContentType = MediaTypeHeaderValue.Parse("multipart/form-data; boundary=edge") },
                },
            () => new StringContent("%%%&&==", null, "application/x-www-form-urlencoded"),
        ];
        // Four verbs with five bodies make 20 requests; the verb is part of the compared pair so
        // that a failure names it.
        foreach (var verb in new[] { "read", "sign-in", "zero", "remove" })
        foreach (var body in noForms)
            Assert.Equal((verb, HttpStatusCode.Forbidden), (verb, Realtime(verb, body()).StatusCode));

        // One below the lowest channel, one above the highest, and the smallest int, which has a
        // minus sign in the path.
        foreach (var room in new[] { ChatManager.CHANNEL_MIN - 1, ChatManager.CHANNEL_MAX + 1, int.MinValue })
            Assert.Equal(HttpStatusCode.Forbidden, Realtime("read", Fields(token, $"prod/roomchat/{room}")).StatusCode);
        // The highest channel itself is still allowed, so the upper limit is inclusive.
        Assert.Equal(
            HttpStatusCode.OK,
            Realtime("read", Fields(token, $"prod/roomchat/{ChatManager.CHANNEL_MAX}")).StatusCode
        );
        // Neither the refusals nor the one allowed reading may store a room, since nobody sits in
        // that channel.
        Assert.Empty(StoredRooms());
    }
}
