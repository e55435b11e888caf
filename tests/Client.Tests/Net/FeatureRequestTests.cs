/*
 * Compares the request that each operation sends with its full literal text. Calls maps that text
 * to the operation, Requests turns the keys into theory rows, and the test looks the call up again
 * by its key. Each row runs with a player of its own, settles, and expects one request and no
 * errors. To cover another operation, add an entry to Calls; the key is both the name of the case
 * and the expected result.
 */
using System.Text.RegularExpressions;
using TideLark.Tests.Data;

namespace TideLark.Tests.Net;

/// <summary>The literal requests of the social, battle, reward and growth operations; T stands for the stamp.</summary>
public sealed class FeatureRequestTests
{
    /// <summary>
    /// Too large for a signed 64-bit number, so a cast to long on the way to the form would show up
    /// in the raid start case.
    /// </summary>
    const ulong BigRaid = 18_000_000_000_000_000_001;
    /// <summary>
    /// Cards and supports are paired by position: [7, 8] with [9, 0] gives 7 with 9 and 8 with 0. A
    /// missing support is sent as 0 and not left out. Arena and raid starts share this form.
    /// </summary>
    const string Deck = """deck_info={"list":[{"card_id":7,"support_card_id":9},{"card_id":8,"support_card_id":0}]}""";

    /// <summary>
    /// The four numbers all differ, so a swapped field would show. The receive call sends item_id
    /// and item_type only when its flag is true; otherwise the present's number and type suffice.
    /// </summary>
    static readonly UserPresentData Present = new()
    {
        present_no = 12,
        present_type = 3,
        item_type = 4,
        item_id = 1001,
    };
    /// <summary>
    /// The frame of 90 differs from the battle time of 95 passed beside it, so the two cannot be
    /// mixed up unnoticed. The time-up case passes an empty object instead, which sends frame=0 and
    /// leaves unit_datas out.
    /// </summary>
    static readonly CheckBattleData Fought = new()
    {
        frame = 90,
        unit_datas =
        [
            new()
            {
                battle_id = 1,
                hp = 2,
                ep = 3,
            },
        ],
    };

    /// <summary>
    /// A key is the method, the path and, for a form, a space and its fields, written unescaped as
    /// in "Hi all" or "a#b+c". The order of the fields counts, because whole strings are compared.
    /// Two entries with the same key would not fail: the later would silently replace the earlier.
    /// Optional parts vanish when not given, as entry_token_info does without tokens, but an empty
    /// medal sale still sends an empty list. The medal level call keeps its materials in the given
    /// order, 34 before 12, and its argument 3 does not appear in the request.
    /// </summary>
    static readonly Dictionary<string, Action<GameApiManager>> Calls = new()
    {
        ["GET /friend?time_stamp=T"] = api => api.APICall_GetFriendList(null),
        ["POST /friend/hello friend_user_id=u2&time_stamp=T"] = api =>
            api.APICall_GetFriendHello("u2", "Mo", true, null),
        ["POST /friend/request friend_user_id=u2&time_stamp=T"] = api => api.APICall_GetFriendRequest("u2", null),
        ["POST /friend/cancel friend_user_id=u2&time_stamp=T"] = api => api.APICall_GetFriendCancel("u2", null),
        ["POST /friend/accept friend_user_id=u2&time_stamp=T"] = api => api.APICall_GetFriendAccept("u2", null),
        ["POST /friend/denial friend_user_id=u2&time_stamp=T"] = api => api.APICall_GetFriendDenial("u2", null),
        ["POST /friend/delete friend_user_id=u2&time_stamp=T"] = api => api.APICall_GetFriendDelete("u2", null),
        ["GET /friend/search?friend_short_id=a#b+c&time_stamp=T"] = api => api.APICall_GetFriendSearch("a#b+c", null),
        ["GET /user/search?time_stamp=T&other_user_id=u2"] = api => api.APICall_GetUserSearch("u2", null),
        ["GET /chat/token?time_stamp=T"] = api => api.APICall_GetRoomChat(null),
        ["POST /roomchat/message message=Hi all&time_stamp=T"] = api => api.APICall_PostSendChatMessage("Hi all", null),
        ["POST /roomchat/change-room room_id=5&time_stamp=T"] = api => api.APICall_RoomChatChangeRoom(5, null),
        ["POST /chat/append-block-list target_user_id=u2&time_stamp=T"] = api =>
            api.APICall_ChatBlockListAppend("u2", null),
        ["POST /chat/remove-block-list target_user_id=u2&time_stamp=T"] = api =>
            api.APICall_ChatBlockListRemove("u2", null),

        [$"POST /arena/start time_stamp=T&{Deck}"] = api => api.APICall_PostArenaStart([7, 8], [9, 0], null),
        ["POST /arena/restart time_stamp=T"] = api => api.APICall_PostArenaRestart(null),
        ["POST /arena/clear time_stamp=T&response_code=ab&is_fail=2&battle_time=0&frame=0"] = api =>
            api.APICall_PostArenaClear("ab", Battle.ResultType.TimeUp, new(), 0, true, null),
        [
            """POST /arena/clear time_stamp=T&response_code=ab&is_fail=0&battle_time=95&frame=90&unit_datas={"list":[{"battle_id":1,"hp":2,"ep":3}]}"""
        ] = api => api.APICall_PostArenaClear("ab", Battle.ResultType.Win, Fought, 95, false, null),
        ["POST /raid2 time_stamp=T"] = api => api.APICall_RaidList(null),
        ["""POST /raid2 time_stamp=T&entry_token_info={"list":[{"token":"t1"},{"token":"t2"}]}"""] = api =>
            api.APICall_RaidList(null, ["t1", "t2"]),
        [$"POST /raid2/start time_stamp=T&raid_no=18000000000000000001&raid_parts_no=2&{Deck}"] = api =>
            api.APICall_RaidStart(BigRaid, 2, [7, 8], [9, 0], null),
        ["GET /raid2/ranking?raid_no=4&raid_parts_no=2&time_stamp=T"] = api => api.APICall_RaidRanking(4, 2, null),
        ["POST /raid2/reward raid_no=4&time_stamp=T"] = api => api.APICall_RaidReward(4, null),

        ["GET /gacha?time_stamp=T"] = api => api.APICall_GetGachalist(null),
        ["POST /gacha/exec gacha_id=3&time_stamp=T"] = api => api.APICall_PostGachaPrizelist(false, 3, null),
        ["POST /gacha/exec-multiple gacha_id=3&time_stamp=T"] = api => api.APICall_PostGachaPrizelist(true, 3, null),
        ["GET /present?time_stamp=T"] = api => api.APICall_GetPresent(null),
        ["GET /present/history?time_stamp=T"] = api => api.APICall_GetPresentHistory(null),
        ["GET /present/ticket-select?present_no=12&present_type=3"] = api =>
            api.APICall_GetPresentTicketSelect(Present, null),
        ["POST /present/receive time_stamp=T&present_no=12&present_type=3"] = api =>
            api.APICall_PostPresentReceive(Present, false, null),
        ["POST /present/receive time_stamp=T&present_no=12&present_type=3&item_id=1001&item_type=4"] = api =>
            api.APICall_PostPresentReceive(Present, true, null),
        ["POST /mission/receive mission_type=10&group_seq_no=2&time_stamp=T"] = api =>
            api.APICall_MissionReceive(10, 2, null),
        ["POST /mission/receive-group mission_type=40&group_no=4&time_stamp=T"] = api =>
            api.APICall_MissionReceiveGroup(40, 4, null),
        ["POST /express/receive time_stamp=T&express_type=2"] = api => api.APICall_PostExpressReceive(2, null),
        ["GET /premium?time_stamp=T"] = api => api.APICall_GetPenguinPremier(null),
        ["POST /premium/receive/ time_stamp=T"] = api => api.APICall_PostPenguinPremierReceive(null),
        ["POST /user/login-bonus time_stamp=T"] = api => api.APICall_LoginBonus(null),
        ["POST /shop/buy shop_id=3001&line_up_no=2&time_stamp=T"] = api => api.APICall_UserShopBuy(3001, 2, null),

        ["POST /card/sphere card_id=7&position_no=1&time_stamp=T"] = api => api.APICall_CardSphere(7, 1, null),
        ["POST /card/grade card_id=7&grade=2&time_stamp=T"] = api => api.APICall_CardGrade(7, 2, null),
        ["POST /card/level-point card_id=7&exp_point=30&exp_point_almighty=5&time_stamp=T"] = api =>
            api.APICall_PostCardLevelPoint(7, 30, 5, null),
        ["POST /sphere/make sphere_id=6&time_stamp=T"] = api => api.APICall_SphereMake(6, null),
        ["POST /card/leader card_id=7&time_stamp=T"] = api => api.APICall_PostUserCardLeader(7, null),
        ["POST /card/story card_id=7&card_story_no=2&time_stamp=T"] = api => api.APICall_PostUserCardStory(7, 2, null),
        ["POST /character/home character_id=3&time_stamp=T"] = api => api.APICall_PostCharacterHome(3, null),
        ["POST /character/character-costume time_stamp=T&character_id=3&costume_id=2"] = api =>
            api.APICall_PostCharacterCostume(3, 2, null),
        ["POST /card/medal-installing u_medal_seq_no=5&card_id=0&time_stamp=T"] = api =>
            api.APICall_UserMedalInstalling(5, 0, null),
        [
            """POST /card/medal-level time_stamp=T&u_medal_seq_no=5&exp=210&money=80&medal_info={"list":[{"u_medal_seq_no":34},{"u_medal_seq_no":12}]}"""
        ] = api => api.APICall_UserMedalLvUp(5, 210, 3, 80, [34, 12], null),
        ["""POST /card/medal-sale time_stamp=T&money=0&medal_info={"list":[]}"""] = api =>
            api.APICall_UserMedalSale(0, [], null),
    };

    /// <summary>
    /// Only the key travels as test data: a string is something xUnit can display and serialise,
    /// unlike the delegate.
    /// </summary>
    public static TheoryData<string> Requests => [.. Calls.Keys];

    [Theory]
    [MemberData(nameof(Requests))]
    public void An_operation_sends_exactly(string request)
    {
        // A fresh player for each row keeps requests of other rows out of the count below.
        using var player = new ScriptedPlayer();

        Calls[request](GameApiManager.Instance);
        // The request has to be carried through before the log is read.
        player.Settle();

        // The lookbehind keeps "time_stamp=" and swaps exactly 13 digits for T, so
        // time_stamp=1234567890123 becomes time_stamp=T. A shorter stamp would stay as it is and
        // fail the comparison. A request without a stamp, such as /present/ticket-select, passes
        // through unchanged. Single also fails when nothing was sent or when a call sent two
        // requests.
        Assert.Equal(request, Regex.Replace(Assert.Single(player.Requests), @"(?<=time_stamp=)\d{13}", "T"));
        Assert.Empty(player.Errors);
    }
}
