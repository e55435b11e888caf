/*
 * Pins the exact text of requests and answers. For requests, Calls maps the expected text to the
 * operation that should produce it; Requests feeds the keys to An_operation_sends, which runs the
 * operation and compares what reached the fake server. For answers, a JSON text is read into its
 * record and written back, and must come out the same. The table is static, but its lambdas look
 * up Api only when they run, so each test calls the manager of its own world.
 */
namespace TideLark.Tests.Net;

/// <summary>The server shares the client's records, so only literal texts can show that the wire has not moved.</summary>
public sealed class WireTests : NetFixture
{
    /// <summary>
    /// Cards and Supports paired by position, as the form carries them after decoding: 1001 with
    /// 1002, and 2001 with 0, which is written out and not left off.
    /// </summary>
    const string Deck =
        """deck_info={"list":[{"card_id":1001,"support_card_id":1002},{"card_id":2001,"support_card_id":0}]}""";
    /// <summary>
    /// The first two values come from the arguments 3 and 0 of the clear calls, the rest from Log.
    /// Both lists travel as JSON wrapped in an object with the key "list", as the deck does.
    /// </summary>
    const string Report =
        """deck_result_num=3&is_fail=0&wave_num=2&frame=900&skill_buttons={"list":[{"wave":1,"frame":40,"battle_id":2}]}&unit_datas={"list":[{"battle_id":2,"hp":55,"ep":7}]}""";

    static readonly int[] Cards = [1001, 2001];
    static readonly int[] Supports = [1002, 0];
    /// <summary>
    /// Both lists have an entry, so that their fields appear in the form. The /quest/clear row
    /// passes an empty log instead, and its form ends at frame=0: the zero numbers are sent and the
    /// empty lists are not.
    /// </summary>
    static readonly CheckBattleData Log = new()
    {
        wave_num = 2,
        frame = 900,
        skill_buttons =
        [
            new()
            {
                wave = 1,
                frame = 40,
                battle_id = 2,
            },
        ],
        unit_datas =
        [
            new()
            {
                battle_id = 2,
                hp = 55,
                ep = 7,
            },
        ],
    };

    // Each request as it must arrive, its form decoded; T stands for the time stamp.
    static readonly Dictionary<string, Action> Calls = new()
    {
        ["GET /quest/friend?T"] = () => Api.APICall_GetQuestFriend(null),
        ["GET /quest-event/friend?T"] = () => Api.APICall_GetEventQuestFriend(null),
        ["GET /quest-another/friend?T"] = () => Api.APICall_GetAnotherQuestFriend(null),
        [$"POST /quest/start T&quest_id=7&{Deck}&friend_id=u9"] = () =>
            Api.APICall_PostQuestStart(7, Cards, "u9", Supports, null),
        [$"POST /quest-sp/start T&quest_sp_id=7&{Deck}&friend_id="] = () =>
            Api.APICall_PostSPQuestStart(7, Cards, null, Supports, null),
        [$"POST /tower/start T&quest_id=7&{Deck}&friend_id="] = () =>
            Api.APICall_PostTowerQuestStart(7, Cards, "", Supports, null),
        [$"POST /quest-event/start T&quest_event_id=7&{Deck}&friend_id="] = () =>
            Api.APICall_PostEventQuestStart(7, Cards, "", Supports, null),
        [$"POST /quest-another/start T&quest_another_id=7&{Deck}&friend_id="] = () =>
            Api.APICall_PostAnotherQuestStart(7, Cards, "", Supports, null),
        ["POST /quest/restart T"] = () => Api.APICall_PostQuestRestart(null),
        ["POST /quest-sp/restart T"] = () => Api.APICall_PostSPQuestRestart(null),
        ["POST /tower/restart T"] = () => Api.APICall_PostTowerQuestRestart(null),
        ["POST /quest-event/restart T"] = () => Api.APICall_PostEventQuestRestart(null),
        ["POST /quest-another/restart T"] = () => Api.APICall_PostAnotherQuestRestart(null),
        ["POST /quest/clear T&response_code=ab&quest_id=7&deck_result_num=0&is_fail=2&wave_num=0&frame=0"] = () =>
            Api.APICall_PostQuestClear("ab", 7, 0, 2, new(), true, null),
        [$"POST /quest-sp/clear T&response_code=ab&quest_sp_id=7&{Report}"] = () =>
            Api.APICall_PostSPQuestClear("ab", 7, 3, 0, Log, false, null),
        [$"POST /tower/clear T&response_code=ab&quest_id=7&{Report}"] = () =>
            Api.APICall_PostTowerQuestClear("ab", 7, 3, 0, Log, false, null),
        [$"POST /quest-event/clear T&response_code=ab&quest_event_id=7&{Report}"] = () =>
            Api.APICall_PostEventQuestClear("ab", 7, 3, 0, Log, false, null),
        [$"POST /quest-another/clear T&response_code=ab&quest_another_id=7&{Report}"] = () =>
            Api.APICall_PostAnotherQuestClear("ab", 7, 3, 0, Log, false, null),
        ["POST /quest/ticket quest_id=7&T"] = () => Api.APICall_PostQuestTicket(7, null),
        ["POST /quest-sp/ticket quest_sp_id=7&T"] = () => Api.APICall_PostSPQuestTicket(7, null),
        ["POST /tower/ticket quest_id=7&T"] = () => Api.APICall_PostTowerQuestTicket(7, null),
        ["POST /quest-event/ticket quest_event_id=7&T"] = () => Api.APICall_PostEventQuestTicket(7, null),
        ["POST /quest-another/ticket quest_another_id=7&T"] = () => Api.APICall_PostAnotherQuestTicket(7, null),
        ["GET /quest-sp?T"] = () => Api.APICall_GetSPQuest(null),
        ["POST /quest-sp/open T&quest_sp_main_id=4"] = () => Api.APICall_PostSPQuestOpen(4, null),
        ["POST /user/ap-recovery is_friend_point=1&T"] = () => Api.APICall_PostUserApRecovery(1, null),
        ["POST /arena/recovery is_use_item=1&T"] = () => Api.APICall_PostArenaRecovery(1, null),
        ["POST /raid2/recovery is_use_item=0&T"] = () => Api.APICall_PostRaidRecovery(0, null),
        ["POST /register/submit login_key=&ebt_id=DEVICE&T"] = () => Api.APICall_PostRegisterSubmit("", null),
        ["POST /login/submit login_key=k&coin_reset_confirmation=&T"] = () =>
            Api.APICall_PostLoginSubmit("k", false, null),
        ["POST /login/submit login_key=k&coin_reset_confirmation=true&T"] = () =>
            Api.APICall_PostLoginSubmitForCreateLink("k", true, null),
        ["POST /user/update-policy checked_policy_version=3&T"] = () => Api.APICall_PostUserUpdatePolicy("3", null),
        ["POST /user/update sex=2&nickname=Zoë Lark&T"] = () => Api.APICall_PostUserUpdate(2, "Zoë Lark", null),
        ["POST /user/update sex=1&nickname=(null)&T"] = () => Api.APICall_PostUserUpdate(1, null!, null),
        ["POST /user/tutorial tutorial_type=1&step_value=200&T"] = () => Api.APICall_PostTutorialStep(1, 200, null),
        ["POST /glimmerfenid/create-link login_key=k&T"] = () => Api.APICall_POSTGlimmerfenIDCreateLink("k", null),
        ["GET /home?T"] = () => Api.APICall_GetHome(null),
        ["GET /user/start?T"] = () => Api.APICall_GetUserData(null, URIMapper.EndpointType.UserStart),
        ["GET /version/table-list?T&data_version=a%26b%20c&new=1"] = () =>
            Api.APICall_GetMasterUpdateTable("a&b c", null),
        ["POST /story/read story_id=5&story_type=2&T"] = () => Api.APICall_PostUserStoryRead(5, StoryType.Card, null),
        ["GET /user/unlock-story?T"] = () => Api.APICall_GetUserUnlockStory(null),
        ["GET /log/pageview-quest?T"] = () => Api.APICall_GetLogPageViewQuest(null),
        ["GET /log/pageview-quest-tower?T"] = () => Api.APICall_GetLogPageViewTower(null),
        ["GET /log/pageview-mission?T"] = () => Api.APICall_GetLogPageViewMission(null),
        ["GET /log/pageview-mission-beginner?T"] = () => Api.APICall_GetLogPageViewBeginnerMission(null),
        ["POST /log/story-read-to-last story_id=5&story_type=1&T"] = () =>
            Api.APICall_PostLogStoryReadToLast(5, StoryType.Main, null),
        ["POST /log/story-skip story_id=5&story_type=4&T"] = () =>
            Api.APICall_PostLogStorySkip(5, StoryType.Event, null),
        ["POST /log/story-unlock story_id=5&story_type=3&T"] = () =>
            Api.APICall_PostLogStoryUnlock(5, StoryType.Character, null),
    };

    /// <summary>
    /// The keys alone are the test data, so each request shows up as a case of its own under its
    /// text. A key entered twice in Calls would silently replace the earlier call, so two
    /// operations need different texts.
    /// </summary>
    public static TheoryData<string> Requests => [.. Calls.Keys];

    [Theory]
    [MemberData(nameof(Requests))]
    public void An_operation_sends(string request)
    {
        // No answer is lined up, since only the outgoing request matters. The default Run is too
        // short for a retry, which keeps the count below at one.
        Calls[request]();
        Run();

        var sent = Assert.Single(Server.Requests);
        // The line stays encoded and only the form is decoded, which is why the table-list key
        // contains %26 and %20 while the nickname appears in plain letters. A GET has no form, and
        // trimming removes the space that would be left at its end.
        var wire = $"{sent.Line} {System.Net.WebUtility.UrlDecode(sent.Form)}".TrimEnd();
        // The stamp and the device id are swapped for the short marks used in the keys. Only the
        // exact first stamp is replaced, so another one would fail the test, and as whole texts
        // are compared, the order of the fields counts as well.
        Assert.Equal(request, wire.Replace($"time_stamp={FirstStamp}", "T").Replace(DeviceInfo.Current.Id, "DEVICE"));
    }

    /// <summary>
    /// Left without its closing brace, so that a row can close it at once or add keys first, as the
    /// tower row does with quest_id and floor. The logic seed of 4000000000 is beyond a signed
    /// 32-bit integer and the view seed is negative, so the record's number types must hold both.
    /// </summary>
    const string RunLog =
        """{"is_clear":1,"is_ticket":1,"star":3,"exp":10,"card_exp":20,"exp_point_almighty":5,"money":30,"friend_id":"u9","friend_nickname":"Ada","friend_rank_id":4,"friend_status":1,"first_rewards":[{"item_type":1,"item_id":102,"item_num":5}],"rewards":[{"item_type":2,"item_id":8,"item_num":1,"box_type":2}],"raids":[],"battle_seed_logic_value":4000000000,"battle_seed_view_value":-5,"user_rank_id":2,"user_exp":70,"deck_info":[{"card_id":1001,"support_power":9,"support_character_id":1,"support_character_lv":3}]""";
    /// <summary>
    /// The spaces at both ends keep the quotes of the text apart from the raw string's delimiters;
    /// the comparison drops them. Like RunLog, it must be a constant to be usable inside an
    /// attribute.
    /// </summary>
    const string Period = """ "start_ts":1,"end_ts":2 """;

    /// <summary>
    /// Each row lists its keys in the order in which the record writes them, because the comparison
    /// is textual. A key the record does not know would be missing from the output, and a member
    /// absent from the row but written anyway would be extra. An empty list that was sent, such as
    /// raids, has to come back as an empty list.
    /// </summary>
    [Theory]
    [InlineData(typeof(QuestStart), $$$"""{"challenge_code":"c","log_quest":{{{RunLog}}} }}""")]
    [InlineData(
        typeof(SPQuestClear),
        $$$"""{"receive_item_list":[{"item_type":4,"item_id":1001,"item_num":1}],"items":[{"item_id":7,"num":2}],"log_quest_sp":{{{RunLog}}} }}"""
    )]
    [InlineData(typeof(TowerQuestClear), $$$"""{"log_quest_tower":{{{RunLog}}},"quest_id":3000001,"floor":1}}""")]
    [InlineData(typeof(EventQuestTicket), $$$"""{"log_quest_event":{{{RunLog}}} }}""")]
    [InlineData(typeof(AnotherQuestStart), $$$"""{"challenge_code":"c","log_quest_another":{{{RunLog}}} }}""")]
    [InlineData(typeof(QuestFriendList), """{"u_friends":[],"recommend_u_friends":[]}""")]
    [InlineData(
        typeof(SPQuestOpen),
        """{"datas":[{"quest_sp_main_id":101,"open_ticket_end_ts":9,"u_quest_sp_list":[{"is_clear":1,"max_star":3,"play_count":2,"clear_count":1,"difficulty":1,"quest_sp_id":2010101}],"deck_info":[{"card_id":1001,"support_power":9,"support_character_id":1,"support_character_lv":3}],"open_ts":1,"end_ts":2}]}"""
    )]
    [InlineData(
        typeof(MasterUpdateTableData),
        """{"all":["card"],"versions":[{"version":"ab","table_name":"card"}]}"""
    )]
    [InlineData(typeof(GlimmerfenIDCreateLink), """{"link":"https://example.test/a","login_key":"k"}""")]
    [InlineData(typeof(UserUnlockStory), """{"datas":[{"story_id":5}]}""")]
    [InlineData(
        typeof(ResponseRegisterData),
        """{"status":201,"error_messages":["no"],"notifications":[{"maintenance_message":"m","partial_maintenance":["gacha"]}],"data_version":"7","server_ts":9,"app_version":"1.0","policy_version":"2","data":{"login_key":"k"}}"""
    )]
    [InlineData(
        typeof(ResponseHomeDataEntity),
        $$$"""
            {"schedule":{
                "event_intro":[{"event_resource_id":1,{{{Period}}}}],
                "event_quest":[{"event_resource_id":1,"event_id":2,"event_banner":"b",{{{Period}}}}],
                "event_item_exchange":[{"event_resource_id":1,"event_exchange_url":"/x","event_banner":"b",{{{Period}}}}],
                "home_highlight":[{"node":3,"btn":"gacha","sort_no":1,{{{Period}}}}],
                "another_quest":[{"season_id":1,"chapter_id":2,{{{Period}}}}],
                "home_view":[{"lobby_resource_id":"night",{{{Period}}}}]}}
            """
    )]
    public void An_answer_keeps_every_key_and_invents_no_record(Type record, string json)
    {
        var serializer = JsonSerializerByProduct.ForAnswers;
        // Split without arguments cuts at all white space, so joining the pieces gives the compact
        // form that the serializer writes. It would also strip spaces within values, so the texts
        // in the rows must have none.
        Assert.Equal(string.Concat(json.Split()), serializer.Serialize(serializer.Deserialize(json, record)));
    }
}
