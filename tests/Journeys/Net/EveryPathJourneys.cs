/*
 * Calls the game server's operations one after another through the client's facade and checks how
 * the client's data stands afterwards. The test first proves that its tables name exactly the
 * paths in the URI map, then prepares a veteran player, a second player, a present and a raid,
 * fetches the player documents and walks the operation table. Table entries are lambdas that
 * receive the running game, so the battle challenge, second player and present reach them through
 * static fields that must be filled beforehand. An entry's kind decides what follows its answer: a
 * comparison with a fresh start answer, a full reload, or nothing more.
 */
using TideLark.Server;
using TideLark.Testing;
using static TideLark.Net.URIMapper;

namespace TideLark.Journeys.Net;

/// <summary>
/// Every operation of the game server, called straight through the client's facade against the real server, with no
/// screen in between. Each answer must be readable, refusals included, and each call that spends or grants must leave
/// the client holding exactly what a fresh start answer says.
/// </summary>
public sealed class EveryPathJourneys
{
    /// <summary>
    /// Start, clear and ticket of the main quest share this id, so the clear reports the same quest
    /// that the start opened.
    /// </summary>
    const int FirstQuest = UserQuestDataService.FIRST_QUEST;

    /// <summary>
    /// Looked up on each use, so the lambdas in the static table reach the instance that is current
    /// when they run, not one captured when the table was built.
    /// </summary>
    static GameApiManager Api => GameApiManager.Instance;

    /// <summary>An operation of one path, which calls back once it has been heard (or, if its caller hears nothing of a refusal, once it has been answered).</summary>
    sealed record Operation(string Path, Kind Kind, Action<Game, Action> Call)
    {
        /// <summary>
        /// Replaces the record's generated text, which would also print the kind and the delegate.
        /// </summary>
        public override string ToString() => Path;
    }

    /// <summary>
    /// One instance shared by the clear calls of the quest variants and the arena, which report
    /// battles that are started here but not fought.
    /// </summary>
    static readonly CheckBattleData NoLog = new();

    /// <summary>Who brings the client's data up to date after an operation.</summary>
    enum Kind
    {
        /// <summary>Nothing changes.</summary>
        Read,

        /// <summary>The facade itself, from the answer.</summary>
        Applied,

        /// <summary>The screen that asked, from what it sent; its own journey follows that through.</summary>
        ByCaller,
    }

    /// <summary>
    /// Marks an entry whose holdings are compared with a fresh start answer straight after the
    /// call. It fits only where the facade itself writes the answer into the client's data;
    /// otherwise the comparison reports a mismatch.
    /// </summary>
    static Operation Applied(string path, Action<Game, Action> call) => new(path, Kind.Applied, call);

    /// <summary>
    /// Marks an entry after which the test neither reloads nor compares. A change in holdings under
    /// this kind would go unnoticed here and could surface as a mismatch blamed on a later applied
    /// path.
    /// </summary>
    static Operation Read(string path, Action<Game, Action> call) => new(path, Kind.Read, call);

    /// <summary>
    /// Marks an entry whose answer the facade leaves for the screen to apply. No screen does so
    /// here, so the test reloads the player's data; without that, the next applied entry would be
    /// compared with stale holdings.
    /// </summary>
    static Operation ByCaller(string path, Action<Game, Action> call) => new(path, Kind.ByCaller, call);

    /// <summary>In the order a player could meet them; the account's own operations come last, registration at the end.</summary>
    static readonly Operation[] Operations =
    [
        Read("/home", (_, heard) => Api.APICall_GetHome(_ => heard())),
        Read("/version/table-list", (_, heard) => Api.APICall_GetMasterUpdateTable("1", _ => heard())),
        Read("/quest/friend", (_, heard) => Api.APICall_GetQuestFriend(_ => heard())),
        Read("/quest-event/friend", (_, heard) => Api.APICall_GetEventQuestFriend(_ => heard())),
        Read("/quest-another/friend", (_, heard) => Api.APICall_GetAnotherQuestFriend(_ => heard())),
        Applied("/quest/start", (game, heard) =>
            Api.APICall_PostQuestStart(FirstQuest, Party(game), "", Supports(game), answer =>
                Started(answer.Content.data?.challenge_code, heard)
            )
        ),
        Applied("/quest/restart", (_, heard) =>
            Api.APICall_PostQuestRestart(answer => Started(answer.Content.data?.challenge_code, heard))
        ),
        Applied("/quest/clear", (game, heard) =>
            Api.APICall_PostQuestClear(Digest(game), FirstQuest, 0, 2, NoLog, false, _ => heard())
        ),
        Applied("/quest/ticket", (_, heard) => Api.APICall_PostQuestTicket(FirstQuest, _ => heard())),
        Read("/quest-sp", (_, heard) => Api.APICall_GetSPQuest(_ => heard())),
        Applied("/quest-sp/open", (game, heard) => Api.APICall_PostSPQuestOpen(SPGroup(game), _ => heard())),
        Applied("/quest-sp/start", (game, heard) =>
            Api.APICall_PostSPQuestStart(SPQuest(game), Party(game), "", Supports(game), answer =>
                Started(answer.Content.data?.challenge_code, heard)
            )
        ),
        Applied("/quest-sp/restart", (_, heard) =>
            Api.APICall_PostSPQuestRestart(answer => Started(answer.Content.data?.challenge_code, heard))
        ),
        Applied("/quest-sp/clear", (game, heard) =>
            Api.APICall_PostSPQuestClear(Digest(game), SPQuest(game), 0, 2, NoLog, false, _ => heard())
        ),
        Applied("/quest-sp/ticket", (game, heard) => Api.APICall_PostSPQuestTicket(SPQuest(game), _ => heard())),
        Applied("/tower/start", (game, heard) =>
            Api.APICall_PostTowerQuestStart(TowerQuest(game), Party(game), "", Supports(game), answer =>
                Started(answer.Content.data?.challenge_code, heard)
            )
        ),
        Applied("/tower/restart", (_, heard) =>
            Api.APICall_PostTowerQuestRestart(answer => Started(answer.Content.data?.challenge_code, heard))
        ),
        Applied("/tower/clear", (game, heard) =>
            Api.APICall_PostTowerQuestClear(Digest(game), TowerQuest(game), 0, 2, NoLog, false, _ => heard())
        ),
        Applied("/tower/ticket", (game, heard) => Api.APICall_PostTowerQuestTicket(TowerQuest(game), _ => heard())),
        Applied("/quest-event/start", (game, heard) =>
            Api.APICall_PostEventQuestStart(EventQuest(game), Party(game), "", Supports(game), answer =>
                Started(answer.Content.data?.challenge_code, heard)
            )
        ),
        Applied("/quest-event/restart", (_, heard) =>
            Api.APICall_PostEventQuestRestart(answer => Started(answer.Content.data?.challenge_code, heard))
        ),
        Applied("/quest-event/clear", (game, heard) =>
            Api.APICall_PostEventQuestClear(Digest(game), EventQuest(game), 0, 2, NoLog, false, _ => heard())
        ),
        Applied("/quest-event/ticket", (game, heard) =>
            Api.APICall_PostEventQuestTicket(EventQuest(game), _ => heard())
        ),
        Applied("/quest-another/start", (game, heard) =>
            Api.APICall_PostAnotherQuestStart(AnotherQuest(game), Party(game), "", Supports(game), answer =>
                Started(answer.Content.data?.challenge_code, heard)
            )
        ),
        Applied("/quest-another/restart", (_, heard) =>
            Api.APICall_PostAnotherQuestRestart(answer => Started(answer.Content.data?.challenge_code, heard))
        ),
        Applied("/quest-another/clear", (game, heard) =>
            Api.APICall_PostAnotherQuestClear(Digest(game), AnotherQuest(game), 0, 2, NoLog, false, _ => heard())
        ),
        Applied("/quest-another/ticket", (game, heard) =>
            Api.APICall_PostAnotherQuestTicket(AnotherQuest(game), _ => heard())
        ),
        ByCaller("/user/ap-recovery", (_, heard) => Api.APICall_PostUserApRecovery(1, _ => heard())),
        Applied("/arena/recovery", (_, heard) => Api.APICall_PostArenaRecovery(0, _ => heard())),
        Applied("/raid2/recovery", (_, heard) => Api.APICall_PostRaidRecovery(0, _ => heard())),
        Applied("/story/read", (_, heard) => Api.APICall_PostUserStoryRead(1010101, StoryType.Main, _ => heard())),
        Read("/user/unlock-story", (_, heard) => Api.APICall_GetUserUnlockStory(_ => heard())),
        Read("/log/pageview-quest", (_, heard) => Api.APICall_GetLogPageViewQuest(_ => heard())),
        Read("/log/pageview-quest-tower", (_, heard) => Api.APICall_GetLogPageViewTower(_ => heard())),
        Read("/log/pageview-mission", (_, heard) => Api.APICall_GetLogPageViewMission(_ => heard())),
        Read("/log/pageview-mission-beginner", (_, heard) => Api.APICall_GetLogPageViewBeginnerMission(_ => heard())),
        Read("/log/story-read-to-last", (_, heard) =>
            Api.APICall_PostLogStoryReadToLast(1, StoryType.Main, _ => heard())
        ),
        Read("/log/story-skip", (_, heard) => Api.APICall_PostLogStorySkip(1, StoryType.Main, _ => heard())),
        Read("/log/story-unlock", (_, heard) => Api.APICall_PostLogStoryUnlock(1, StoryType.Card, _ => heard())),
        Read("/friend", (_, heard) => Api.APICall_GetFriendList(_ => heard())),
        Applied("/friend/hello", (game, heard) => Api.APICall_GetFriendHello(Other(game), "", false, _ => heard())),
        Applied("/friend/request", (game, heard) => Api.APICall_GetFriendRequest(Other(game), _ => heard())),
        Applied("/friend/cancel", (game, heard) => Api.APICall_GetFriendCancel(Other(game), _ => heard())),
        Applied("/friend/accept", (game, heard) => Api.APICall_GetFriendAccept(Other(game), _ => heard())),
        Applied("/friend/denial", (game, heard) => Api.APICall_GetFriendDenial(Other(game), _ => heard())),
        Applied("/friend/delete", (game, heard) => Api.APICall_GetFriendDelete(Other(game), _ => heard())),
        Read("/friend/search", (_, heard) => Api.APICall_GetFriendSearch("a b&c", _ => heard())),
        Read("/user/search", (game, heard) => Api.APICall_GetUserSearch(Other(game), _ => heard())),
        Read("/chat/token", (_, heard) => Api.APICall_GetRoomChat(_ => heard())),
        Read("/roomchat/message", (_, heard) => Api.APICall_PostSendChatMessage("Evening, all", _ => heard())),
        Read("/roomchat/change-room", (_, heard) => Api.APICall_RoomChatChangeRoom(7, _ => heard())),
        Read("/chat/append-block-list", (game, heard) => Api.APICall_ChatBlockListAppend(Other(game), _ => heard())),
        Read("/chat/remove-block-list", (game, heard) => Api.APICall_ChatBlockListRemove(Other(game), _ => heard())),
        Applied("/arena/start", (game, heard) =>
            Api.APICall_PostArenaStart(Party(game), Supports(game), answer =>
                Started(answer.Content.data?.challenge_code, heard)
            )
        ),
        Applied("/arena/restart", (_, heard) =>
            Api.APICall_PostArenaRestart(answer => Started(answer.Content.data?.challenge_code, heard))
        ),
        Applied("/arena/clear", (game, heard) =>
            Api.APICall_PostArenaClear(Digest(game), Battle.ResultType.TimeUp, NoLog, 0, false, _ => heard())
        ),
        Applied("/raid2", (_, heard) => Api.APICall_RaidList(_ => heard())),
        Applied("/raid2/start", (game, heard) =>
            Api.APICall_RaidStart(Raid(game), 1, Party(game), Supports(game), _ => heard())
        ),
        Read("/raid2/ranking", (game, heard) => Api.APICall_RaidRanking(Raid(game), 1, _ => heard())),
        Applied("/raid2/reward", (game, heard) => Api.APICall_RaidReward(Raid(game), _ => heard())),
        Read("/gacha", (_, heard) => Api.APICall_GetGachalist(_ => heard())),
        Applied("/gacha/exec", (_, heard) => Api.APICall_PostGachaPrizelist(false, 1, _ => heard())),
        Applied("/gacha/exec-multiple", (_, heard) => Api.APICall_PostGachaPrizelist(true, 2, _ => heard())),
        Read("/present", (_, heard) => Api.APICall_GetPresent(_ => heard())),
        Read("/present/history", (_, heard) => Api.APICall_GetPresentHistory(_ => heard())),
        Read("/present/ticket-select", (_, heard) => Api.APICall_GetPresentTicketSelect(new(), _ => heard())),
        Applied("/present/receive", (game, heard) =>
            Api.APICall_PostPresentReceive(FirstPresent(game), false, _ => heard())
        ),
        Applied("/mission/receive", (_, heard) => Api.APICall_MissionReceive(10, 1, _ => heard())),
        Applied("/mission/receive-group", (_, heard) => Api.APICall_MissionReceiveGroup(40, 1, _ => heard())),
        Applied("/user/login-bonus", (_, heard) => Api.APICall_LoginBonus(_ => heard())),
        Applied("/express/receive", (_, heard) => Api.APICall_PostExpressReceive(1, _ => heard())),
        Read("/premium", (_, heard) => Api.APICall_GetPenguinPremier(_ => heard())),
        Applied("/premium/receive/", (_, heard) => Api.APICall_PostPenguinPremierReceive(_ => heard())),
        Applied("/shop/buy", (_, heard) => Api.APICall_UserShopBuy(1001, 1, _ => heard())),
        ByCaller("/card/level-point", (game, heard) =>
            Api.APICall_PostCardLevelPoint(Leader(game), 0, 0, _ => heard())
        ),
        ByCaller("/card/sphere", (game, heard) => Api.APICall_CardSphere(Leader(game), 1, _ => heard())),
        ByCaller("/card/grade", (game, heard) => Api.APICall_CardGrade(Leader(game), 99, _ => heard())),
        ByCaller("/sphere/make", (_, heard) => Api.APICall_SphereMake(1, _ => heard())),
        Read("/card/leader", (game, heard) => Api.APICall_PostUserCardLeader(Leader(game), _ => heard())),
        Read("/card/story", (game, heard) => Api.APICall_PostUserCardStory(Leader(game), 1, _ => heard())),
        Read("/character/home", (game, heard) => Api.APICall_PostCharacterHome(Leader(game) / 1000, _ => heard())),
        Read("/character/character-costume", (game, heard) =>
            Api.APICall_PostCharacterCostume(Leader(game) / 1000, 1, _ => heard())
        ),
        ByCaller("/card/medal-installing", (_, heard) => Api.APICall_UserMedalInstalling(0, 0, _ => heard())),
        ByCaller("/card/medal-level", (_, heard) => Api.APICall_UserMedalLvUp(0, 0, 1, 0, [], _ => heard())),
        ByCaller("/card/medal-sale", (_, heard) => Api.APICall_UserMedalSale(0, [], _ => heard())),
        Read("/user/tutorial", (_, heard) => Api.APICall_PostTutorialStep(1, 99999, _ => heard())),
        Read("/user/update", (_, heard) => Api.APICall_PostUserUpdate(1, "Wren", _ => heard())),
        Read("/user/update-policy", (game, heard) =>
            Api.APICall_PostUserUpdatePolicy(game.Server.Switches.PolicyVersion, _ => heard())
        ),
        Read("/glimmerfenid/create-link", (game, heard) =>
            Api.APICall_POSTGlimmerfenIDCreateLink(game.LoginKey, _ => heard())
        ),
        Read("/login/submit", (game, heard) => Api.APICall_PostLoginSubmit(game.LoginKey, false, _ => heard())),
        Read("/register/submit", (_, heard) => Api.APICall_PostRegisterSubmit("", _ => heard())),
    ];

    /// <summary>
    /// A party of one: the leader card the client holds when the entry runs, so the start requests
    /// name a card from the player's own data.
    /// </summary>
    static List<int> Party(Game game) => [Leader(game)];

    /// <summary>
    /// A single support of 0, to go with the single card of the party.
    /// </summary>
    static List<int> Supports(Game game) => [0];

    /// <summary>
    /// Read from the client's data at call time, not from the server. The character entries divide
    /// it by 1000 as integers, which drops the last three digits: a leader of 101002 would give
    /// 101.
    /// </summary>
    static int Leader(Game game) => UserDataService.Instance.UserStatusData.leader_card_id;

    /// <summary>
    /// Turns the key kept in s_other into the player id that the friend, user search and block-list
    /// requests take. The lookup runs on the server and needs s_other to be set, which the test
    /// does before it walks the table.
    /// </summary>
    static string Other(Game game) => game.Server.Run(call => call.FindByKey(s_other!)!.Status.id);

    /// <summary>
    /// Takes the first row of the master table, so that start, clear and ticket agree on one quest
    /// without a fixed id.
    /// </summary>
    static int SPQuest(Game game) => First<MasterSPQuestData, MasterSPQuestDataEntity>(game, row => row.id);

    /// <summary>
    /// Reads a different master table from SPQuest: the open request takes the id of a main row,
    /// while start, clear and ticket take that of a quest row.
    /// </summary>
    static int SPGroup(Game game) => First<MasterSPQuestMainData, MasterSPQuestMainDataEntity>(game, row => row.id);

    /// <summary>
    /// The selector differs from its neighbours because the quest number of these rows is in
    /// QuestId.
    /// </summary>
    static int TowerQuest(Game game) =>
        First<MasterTowerQuestData, MasterTowerQuestDataEntity>(game, row => row.QuestId);

    static int EventQuest(Game game) => First<MasterEventQuestData, MasterEventQuestDataEntity>(game, row => row.id);

    /// <summary>
    /// Picks the first raid on the server's board, where setup has opened one. With an empty board
    /// it yields 1, so the raid entries still have a number to send.
    /// </summary>
    static ulong Raid(Game game) =>
        game.Server.Run(call => call.World<RaidBoard>().Raids.Select(raid => (ulong)raid.RaidNo).FirstOrDefault(1UL));

    /// <summary>
    /// Hands over the present sent during setup. The blank fallback keeps the entry callable if
    /// none was stored.
    /// </summary>
    static UserPresentData FirstPresent(Game game) => s_present ?? new();

    /// <summary>
    /// Reads a master table on the server and gives the number the selector takes from its first
    /// row: for rows 301 and 302 the result is 301. An empty table gives 0 instead of throwing.
    /// </summary>
    static int First<TTable, TRow>(Game game, Func<TRow, int> id)
        where TTable : DataObjListBase<TRow>, new()
        where TRow : class => game.Server.Run(call => call.Masters.Get<TTable>().Datas.Select(id).FirstOrDefault());

    /// <summary>
    /// Cannot go through First, because that helper finds a table by type alone, while this one is
    /// asked for by file name as well. An empty table throws here instead of giving 0.
    /// </summary>
    static int AnotherQuest(Game game) =>
        game.Server.Run(call => call.Masters.Get<MasterMainQuestData>("quest_another.json").Datas.First()!.id);

    /// <summary>
    /// Keeps the challenge for the clear entry that follows. An answer without data stores an empty
    /// string, so the challenge of an earlier battle is not carried over. When a start and a
    /// restart both succeed, the clear uses the challenge from the restart.
    /// </summary>
    static void Started(string? challenge, Action heard)
    {
        s_challenge = challenge ?? "";
        heard();
    }

    /// <summary>The digest of the last battle started, as the battle flow hands it to the clear request.</summary>
    static string Digest(Game game)
    {
        // Taken from the running server's own settings, so the digest is built with the values
        // that server is configured with.
        var salts = game.Server.Settings.Environment;
        // Depends on whichever start or restart answered last, so a clear entry has to stay behind
        // its own start and restart, with no other battle between them. The raid start stores no
        // challenge and leaves this value untouched.
        return BattleDigest.Compute(s_challenge, game.LoginKey, salts.btl_tkn_u, salts.btl_tkn_l);
    }

    /// <summary>
    /// Written by Started and read by Digest. This field and the next two are static because the
    /// entries live in a static table and receive nothing but the game and a callback.
    /// </summary>
    static string s_challenge = "";
    /// <summary>
    /// Null until the test has created the second player, so entries that call Other must not run
    /// sooner.
    /// </summary>
    static string? s_other;
    /// <summary>
    /// Set inside the setup callback of Game.Start and used by the /present/receive entry, which
    /// passes the present itself rather than an id.
    /// </summary>
    static UserPresentData? s_present;

    /// <summary>Paths of the table that nothing in the client asks for, so the server has no operation for them.</summary>
    static readonly EndpointType[] Unasked =
    [
        EndpointType.UserFriendVisit,
        EndpointType.UserCardLevel,
        EndpointType.UserStoryCount,
    ];

    /// <summary>The paths that the player-data services read whole.</summary>
    static readonly EndpointType[] Documents =
    [
        EndpointType.User,
        EndpointType.UserMission,
        EndpointType.UserQuest,
        EndpointType.UserEventQuest,
        EndpointType.UserAnotherQuest,
        EndpointType.UserArena,
        EndpointType.UserQuestTowerAll,
        EndpointType.UserShop,
        EndpointType.UserDeck,
        EndpointType.ChatBlockList,
        EndpointType.PicturebookChimera,
        EndpointType.UserStory,
        EndpointType.UserStart,
        EndpointType.Item,
    ];

    /// <summary>
    /// Runs everything in one game, so an entry acts on whatever the earlier ones left behind. A
    /// path that was not sent stops the run at once, while forbidden-data errors and differing
    /// holdings are judged after the loop.
    /// </summary>
    [Fact]
    public void Every_path_answers_readably_and_leaves_the_client_holding_what_a_fresh_start_says()
    {
        var served = URIMapper.Endpoints.Select(endpoint => endpoint.endpointPath).Where(path => path.StartsWith('/'));
        // Both sides are sorted and compared element by element, so a missing, surplus or repeated
        // path fails. With /a and /b served, listing /a alone fails, and so does /a, /b, /b. A new
        // endpoint must therefore go into Operations, Documents or Unasked.
        Assert.Equal(
            served.Order(),
            Operations
                .Select(operation => operation.Path)
                .Concat(Documents.Concat(Unasked).Select(URIMapper.GetEndpointByType))
                .Order()
        );

        using var game = Game.Start(Preset.Veteran, player =>
        {
            // Stock for the entries that spend, which share one balance over the whole run.
            player.Grant([Goods.Jewels(20_000), Goods.Gold(1_000_000)]);
            s_present = player.SendPresent(Goods.Item(ItemID.FriendPoint, 10), "");
            (player.Status.arena_ap, player.Status.raid_ap) = (0, 0);
            var boss = player.Call.Masters.Get<MasterRaidData>().Datas.First()!;
            // Puts a raid on the board, so that Raid has one to find when the raid entries run.
            RaidSightings.Open(player.Call, player, boss, lv: 1).Hp = [1_000_000, 1_000_000, 1_000_000];
        });
        s_other = game.Server.CreatePlayer(Preset.AfterTutorial);
        var errors = new List<(string Path, ErrorManager.ErrorCode Code)>();
        // The error handler captures this variable, not its value, so an error is filed under
        // whichever path is set when it is raised. Both loops must therefore assign it before they
        // send.
        var path = "";
        ErrorManager.Instance.OnError += code => errors.Add((path, code));

        // These are read before the operations change anything and have to report success, whereas
        // an operation further down may be refused.
        foreach (var type in Documents)
        {
            path = URIMapper.GetEndpointByType(type);
            var body = Fetch(game, type);
            Assert.True(new ResponseDataNonParse { body = body }.BodyReportsSuccess(), $"{path} answered {body}");
        }
        // Collected instead of asserted on the spot, so one run lists the disagreeing paths
        // together.
        var mismatches = new List<string>();
        // Table order is part of the test: a start comes before its clear, which needs the
        // challenge, and the arena and raid recoveries come before the arena and raid starts.
        foreach (var operation in Operations)
        {
            path = operation.Path;
            // A new variable on each pass, so a callback arriving late from an earlier entry
            // cannot mark this one as answered.
            var heard = false;
            operation.Call(game, () => heard = true);
            // Some callers hear nothing of a refusal, so an idle network ends the wait too; heard
            // alone would never come true for them.
            game.Until(() => heard || NetworkManager.Instance.IsIdle, what: $"an answer on {path}").Step(2);
            // Catches a facade call that returned without sending, which the idle network would
            // otherwise let pass as answered.
            Assert.True(game.RequestsReaching(path) > 0, $"{path} was not sent");
            if (operation.Kind == Kind.ByCaller)
                Reload(game);
            // After a reload, a comparison would test the reload and not the operation, so only
            // applied entries go further.
            if (operation.Kind != Kind.Applied)
                continue;
            var start = new JsonSerializerByProduct().Deserialize<UserStartData>(Fetch(game, EndpointType.UserStart));
            // A list absent from the answer counts as empty, so it matches a client that holds
            // nothing of that sort.
            var fresh = Game.Holdings(
                start.data!.user!,
                start.data.items ?? [],
                start.data.spheres ?? [],
                start.data.cards ?? [],
                start.data.characters ?? [],
                start.data.medals ?? []
            );
            // Takes the same six groups in the same order as the fresh side, so that equal
            // holdings yield equal sets.
            var held = Game.Holdings(
                UserDataService.Instance.UserStatusData,
                UserItemDataService.Instance.UserItems,
                UserSphereDataService.Instance.UserSpheres,
                UserCardDataService.Instance.UserCards,
                UserCharacterDataService.Instance.UserCharacters,
                UserMedalDataService.Instance.UserMedals
            );
            // Order does not matter here. The message gives both differences: if start says A and
            // B while the client holds A and C, it reports B for start and C for the client.
            if (!fresh.SetEquals(held))
                mismatches.Add(
                    $"{path}: start has {string.Join("; ", fresh.Except(held))}, client {string.Join("; ", held.Except(fresh))}"
                );
        }

        // Other error codes do not fail the test, since a refusal is an acceptable answer.
        Assert.DoesNotContain(errors, error => error.Code == ErrorManager.ErrorCode.ForbiddenData_GameAPI);
        Assert.True(mismatches.Count == 0, string.Join("\n", mismatches));
        game.AllowMismatch();
    }

    /// <summary>Reads the player's data afresh, as the download screen does.</summary>
    static void Reload(Game game)
    {
        var start = UserDataManagerService.Instance;
        // Refresh only begins the reading. Returning before it completes would let the next entry
        // run on data that is still being replaced.
        start.Refresh();
        game.Until(() => start.IsRefreshComplete, what: "the start answer");
    }

    /// <summary>
    /// Returns the raw body, so callers can check or parse it themselves. The callback fills it in
    /// while Until drives the game, and null means that nothing has arrived yet.
    /// </summary>
    static string Fetch(Game game, EndpointType type)
    {
        string? body = null;
        Api.APICall_GetUserData(answer => body = answer.Content.body, type);
        game.Until(() => body is not null, what: $"the document {type}");
        return body!;
    }
}
