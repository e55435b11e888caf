/*
 * Feeds prepared answers to the feature operations and checks three things about each: whether the
 * caller hears, what the player's data holds at that moment and at the end, and which errors are
 * recorded. ScriptedPlayer supplies the answers by path, so Answer comes before the call and
 * Settle after it, before anything is read. Most of the cases watch the user's money, which starts
 * at Before and becomes After once the answer's user is stored. The rest cover popups, gacha
 * draws, saved parties and number ranges.
 */
using TideLark.Tests.Data;
using static TideLark.Data.Player.UserDeckDataService;
using static TideLark.Net.ErrorManager;

namespace TideLark.Tests.Net;

/// <summary>What the social, battle, reward and growth operations do with literal answers.</summary>
public sealed class FeatureAnswerTests : IDisposable
{
    const int Before = 10;
    const int After = 77;
    /// <summary>
    /// The 77 must stay equal to After, since the tests recognise a stored answer by that amount.
    /// </summary>
    const string Paid = """{"user":{"money":77}}""";

    /// <summary>Each path's call, which runs the action when the caller hears.</summary>
    static readonly Dictionary<string, Action<Action>> Calls = new()
    {
        ["/friend"] = heard => Api.APICall_GetFriendList(_ => heard()),
        ["/friend/hello"] = heard => Api.APICall_GetFriendHello("u2", "Mo", false, _ => heard()),
        ["/friend/accept"] = heard => Api.APICall_GetFriendAccept("u2", _ => heard()),
        ["/arena/clear"] = heard =>
            Api.APICall_PostArenaClear("", Battle.ResultType.Win, new(), 0, false, _ => heard()),
        ["/raid2/reward"] = heard => Api.APICall_RaidReward(1, _ => heard()),
        ["/arena/recovery"] = heard => Api.APICall_PostArenaRecovery(1, _ => heard()),
        ["/raid2/recovery"] = heard => Api.APICall_PostRaidRecovery(0, _ => heard()),
        ["/gacha/exec"] = heard => Api.APICall_PostGachaPrizelist(false, 1, _ => heard()),
        ["/present/receive"] = heard => Api.APICall_PostPresentReceive(new(), false, _ => heard()),
        ["/mission/receive"] = heard => Api.APICall_MissionReceive(1, 1, _ => heard()),
        ["/user/login-bonus"] = heard => Api.APICall_LoginBonus(_ => heard()),
        ["/shop/buy"] = heard => Api.APICall_UserShopBuy(1, 1, _ => heard()),
        ["/card/grade"] = heard => Api.APICall_CardGrade(1, 2, _ => heard()),
        ["/card/medal-sale"] = heard => Api.APICall_UserMedalSale(0, [], _ => heard()),
    };

    readonly ScriptedPlayer m_player = new();

    static GameApiManager Api => GameApiManager.Instance;

    public void Dispose() => m_player.Dispose();

    /// <summary>
    /// In moneyWhenHeard, null means that the caller never heard. Before followed by a final After
    /// means that it heard first and the user was stored later, as for /friend/accept with 200: 10,
    /// then 77. After in both means that the user was stored first, as for /gacha/exec with 201. An
    /// error does not always silence the caller: /mission/receive with 10201 stores, is heard and
    /// still records one. Success differs by path too, as /shop/buy takes 200 but fails on 201.
    /// </summary>
    [Theory]
    [InlineData("/friend", 91109, "{}", Before, Before, ErrorCode.GameAPI_ResponseStatusInvalid)]
    [InlineData("/friend/hello", 91151, Paid, After, After, null)]
    [InlineData("/friend/accept", 200, Paid, Before, After, null)]
    [InlineData("/friend/accept", 91121, "{}", Before, Before, null)]
    [InlineData("/arena/clear", 200, Paid, Before, After, null)]
    [InlineData("/arena/clear", 9102, Paid, Before, Before, ErrorCode.GameAPI_ResponseStatusInvalid)]
    [InlineData("/raid2/reward", 200, Paid, Before, After, null)]
    [InlineData("/raid2/reward", 40106, Paid, Before, Before, null)]
    [InlineData("/arena/recovery", 201, Paid, Before, After, null)]
    [InlineData("/raid2/recovery", 10103, Paid, Before, Before, ErrorCode.GameAPI_ResponseStatusInvalid)]
    [InlineData("/gacha/exec", 201, Paid, After, After, null)]
    [InlineData("/gacha/exec", 10103, Paid, null, Before, ErrorCode.GameAPI_ResponseStatusInvalid)]
    [InlineData("/gacha/exec", 200, "null", null, Before, ErrorCode.ForbiddenData_GameAPI)]
    [InlineData("/present/receive", 54102, Paid, After, After, null)]
    [InlineData("/present/receive", 200, "null", Before, Before, ErrorCode.ForbiddenData_GameAPI)]
    [InlineData("/mission/receive", 10201, Paid, After, After, ErrorCode.GameAPI_ResponseStatusInvalid)]
    [InlineData("/user/login-bonus", 200, Paid, Before, After, null)]
    [InlineData("/user/login-bonus", 10201, Paid, Before, Before, null)]
    [InlineData("/shop/buy", 200, Paid, After, After, null)]
    [InlineData("/shop/buy", 201, Paid, Before, Before, ErrorCode.ForbiddenData_GameAPI)]
    [InlineData("/card/grade", 10120, "{}", Before, Before, null)]
    [InlineData("/card/medal-sale", 200, Paid, Before, After, null)]
    [InlineData("/card/medal-sale", 10102, "{}", Before, Before, ErrorCode.GameAPI_ResponseStatusInvalid)]
    public void An_answer_is_heard_applied_and_checked_in_its_order(
        string path,
        int status,
        string data,
        int? moneyWhenHeard,
        int money,
        ErrorCode? firstError
    )
    {
        var user = UserDataService.Instance;
        user.UserStatusData.money = Before;
        // The last argument is a fragment of a JSON object, hence its trailing comma; it adds an
        // empty u_medal to the answer.
        m_player.Answer(path, data, status, """ "u_medal":{}, """);

        int? heard = null;
        // The money is read inside the callback, because after Settle both orders would show the
        // same amount.
        Calls[path](() => heard = user.Money);
        m_player.Settle();

        // The cast to a nullable code makes an empty error list give null instead of the enum's
        // zero value.
        Assert.Equal(
            (moneyWhenHeard, money, firstError),
            (heard, user.Money, m_player.Errors.Cast<ErrorCode?>().FirstOrDefault())
        );
    }

    /// <summary>
    /// The greeting interval has its own text, with the name "Mo" put in for {0}, while the count
    /// limit falls back to the general one. Without errorHandling no popup opens, but the money is
    /// stored in all three cases.
    /// </summary>
    [Theory]
    [InlineData(true, GameApiStatus.ERR_FRIEND_GREET_INTERVAL, "Mo was greeted too lately")]
    [InlineData(true, GameApiStatus.ERR_FRIEND_COUNT_LIMIT, "Not delivered")]
    [InlineData(false, GameApiStatus.ERR_FRIEND_GREET_INTERVAL, null)]
    public void A_refused_hello_is_explained_only_when_asked_and_still_keeps_the_status(
        bool errorHandling,
        int status,
        string? message
    )
    {
        m_player.Tables(
            (
                "text",
                """{"id":"FRIEND_DLG_SENDHONER_ERR_SENT","text":"{0} was greeted too lately"},{"id":"FRIEND_DLG_SENDHONER_ERR","text":"Not delivered"}"""
            )
        );
        // The texts have to be in place before the hello is refused, so the refresh is settled
        // first.
        MasterTextDataService.Instance.Refresh();
        m_player.Settle();
        UserDataService.Instance.UserStatusData.money = Before;
        m_player.Answer("/friend/hello", Paid, status);

        // It stays null until the caller hears, so an expected empty list also proves that the
        // callback ran.
        string?[]? shownWhenHeard = null;
        // Collecting the popups here shows that the message is already open when the caller hears.
        Api.APICall_GetFriendHello("u2", "Mo", errorHandling, _ =>
            shownWhenHeard = [.. OpenPopups().Select(popup => popup.Message)]
        );
        m_player.Settle();

        Assert.Equal(message is null ? [] : [message], shownWhenHeard);
        Assert.Equal(After, UserDataService.Instance.Money);
        Assert.Empty(m_player.Errors);

        static List<SystemPopup> OpenPopups() =>
            World.Current.FindComponents<SystemPopup>().FindAll(popup => popup.IsOpen);
    }

    [Theory]
    [InlineData("gacha", false)]
    [InlineData("shop", true)]
    public void A_draw_marks_its_own_sequence_unless_the_gacha_is_under_maintenance(string closed, bool isHeard)
    {
        // The maintenance notice sits in the second notification, behind an empty one, so a reader
        // that looked only at the first would miss it.
        m_player.Answer(
            "/gacha/exec-multiple",
            """{"datas":[{"multiple_is_end":1},{"multiple_is_end":1}],"results":[{"item_type":3,"medal_info":{"random_sub_id_1":2}}]}""",
            envelope: $$""" "notifications":[{},{"partial_maintenance":["{{closed}}"]}], """
        );

        GachaPrizeList? draw = null;
        Api.APICall_PostGachaPrizelist(true, 1, answer => draw = answer.Content.data);
        m_player.Settle();

        Assert.Equal(isHeard ? [] : [ErrorCode.Maintenance_Gacha], m_player.Errors);
        // Both entries carry multiple_is_end 1, yet only the first counts as ended. Under gacha
        // maintenance draw stays null, as the caller is not called.
        Assert.Equal(isHeard ? [true, false] : null, draw?.datas.ConvertAll(gacha => gacha.IsEnd));
        Assert.Equal(isHeard ? 2 : null, draw?.results[0].medal_info?.random_sub_id_1);
    }

    [Fact]
    public void Arena_and_raid_starts_save_the_party_last_first()
    {
        // The slot with card 0 is dropped and the rest is reversed, so 7, 0, 8 is saved as 8, 7.
        // Card 8 names no support_power and gets 0.
        const string Party = """{"deck_info":[{"card_id":7,"support_power":3},{"card_id":0},{"card_id":8}]}""";
        m_player.Answer("/arena/start", $$"""{"log_arena":{{Party}}}""");
        m_player.Answer("/raid2/start", $$"""{"log_raid":{{Party}}}""");
        // This refused restart brings an empty party, which must not replace the one saved by the
        // start and must not count as an error.
        m_player.Answer("/arena/restart", """{"log_arena":{"deck_info":[]}}""", GameApiStatus.ERR_USER_ARENA_AP);

        Api.APICall_PostArenaStart([], [], null);
        Api.APICall_RaidStart(1, 1, [], [], null);
        Api.APICall_PostArenaRestart(null);
        m_player.Settle();

        Assert.Equal([(8, 0), (7, 3)], Saved(DeckType.Arena));
        // The raid party drops the support power: card 7 is saved with 0 here, but with 3 for the
        // arena.
        Assert.Equal([(8, 0), (7, 0)], Saved(DeckType.Raid));
        Assert.Empty(m_player.Errors);

        static List<(int, int)> Saved(DeckType type) =>
            UserDeckDataService.Instance.GetDeckAt(type)!.ConvertAll(slot => (slot.card_id, slot.support_power));
    }

    /// <summary>
    /// The raid number is above the largest signed 64-bit value, about 9.22 × 10^18, and a double
    /// would lose its final 1, so it has to be read as ulong throughout. Flag 2 means no, so a test
    /// for non-zero would be wrong.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_raid_list_keeps_large_numbers_and_tells_whether_stamina_can_be_refilled(int flag, bool recoverable)
    {
        m_player.Answer("/raid2", $$"""{"is_enabled_recovery":{{flag}},"datas":[{"raid_no":18000000000000000001}]}""");

        ulong raidNo = 0;
        Api.APICall_RaidList(answer => raidNo = answer.Content.data!.datas[0].raid_no);
        m_player.Settle();

        Assert.Equal((18_000_000_000_000_000_001, recoverable), (raidNo, UserDataService.Instance.RaidAPRecoverable));
    }

    [Fact]
    public void A_chat_message_given_up_is_a_failure_but_no_error()
    {
        var answer = new ResponseSendChatMessage();

        // The answer is parsed directly, without a request, and its content must still be there to
        // report the failure.
        answer.Parse(NetworkStatus.Failed, "");

        Assert.Equal((NetworkStatus.Failed, false), (answer.Status, answer.Content.IsSuccess));
        Assert.Empty(m_player.Errors);
    }
}
