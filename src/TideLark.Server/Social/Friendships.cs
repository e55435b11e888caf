/*
 * Records how accounts stand to one another and answers the routes for friends, requests,
 * greetings and visits. Both accounts of a pair hold their own view in Relations, and Relate
 * writes the two together, along with the friend count and notice counter that derive from them.
 * Routes that change a relation find the target with Addressee, make their checks, and pass
 * through Change to Relate. Simulated players act on no timer: Read lets them accept requests, and
 * RealtimeRoutes calls Stir when a player reads their notices. Limits come from the master tables,
 * and "today" means the local calendar day.
 */
using TideLark.Social;

namespace TideLark.Server;

/// <summary>How a player stands to each of the others.</summary>
public sealed class Relations
{
    /// <summary>
    /// Keyed by the other account's id and worded from this player's side: Request is one they
    /// sent, Accept is one waiting for their answer. Ending a relation writes None over the entry
    /// instead of dropping it, so count by status and not by the size of the dictionary.
    /// </summary>
    public Dictionary<string, FriendStatus> Statuses { get; } = [];
    /// <summary>
    /// When this player last greeted the account of that id, in Unix seconds. The greetings they
    /// received stand in the senders' Relations.
    /// </summary>
    public Dictionary<string, long> GreetedAt { get; } = [];
    /// <summary>
    /// Unix times of the friend deletions this player made; Delete drops those of earlier days
    /// before it counts the rest.
    /// </summary>
    public List<long> DeletedAt { get; } = [];

    /// <summary>When a simulated stranger may next ask to be friends; 0 before the first look.</summary>
    public long OfferDue { get; set; }

    public int CountOf(FriendStatus status) => Statuses.Count(pair => pair.Value == status);
}

/// <summary>
/// Friend lists, requests, greetings and visits. Simulated players accept at the next look at the list, greet their
/// friends once a day, and one of them asks to be friends a while after a player comes in, and again each day.
/// </summary>
public static class Friendships
{
    const int GreetingPoints = 10;
    /// <summary>
    /// Used twice by Stir: as the wait after the first look, and as the wait after midnight on
    /// later days.
    /// </summary>
    const int OfferDelaySeconds = 300;

    /// <summary>What simulated players do towards a real one, looked at whenever that player's notices are read.</summary>
    public static void Stir(Account player)
    {
        var (call, relations) = (player.Call, player.State<Relations>());
        // Deliver stamps the greeting, so reading the notices again on the same day brings no
        // second present.
        foreach (var friend in With(player, FriendStatus.Friend))
            if (friend.IsSimulated && !HasGreetedToday(friend, player) && IsAbout(friend))
                Deliver(friend, player);
        // The first look only starts the wait: OfferDue becomes now plus 300, and the next test
        // returns. A first look at 20:00 thus allows an offer from 20:05.
        if (relations.OfferDue == 0)
            relations.OfferDue = call.Now + OfferDelaySeconds;
        if (call.Now < relations.OfferDue)
            return;
        // Set before a stranger is sought, so the day's turn is spent even if nobody suits or the
        // player's inbox is full. After an offer at 20:05 the next may come from 00:05 local time.
        relations.OfferDue = call.ToUnix(call.Today.AddDays(1)) + OfferDelaySeconds;
        var stranger = call
            .Others.Where(other => other.IsSimulated && IsAbout(other) && Between(player, other) == FriendStatus.None)
            .FirstOrDefault(other =>
                !HasAllFriends(other) && !IsFull(other, FriendStatus.Request, GlobalDataId.FRIEND_REQUEST_MAX)
            );
        // Relate is called from the stranger's side: the stranger holds Request and the player
        // holds Accept, which raises the player's friend notice.
        if (stranger is not null && !IsFull(player, FriendStatus.Accept, GlobalDataId.FRIEND_RECEIVE_MAX))
            stranger.Relate(player, FriendStatus.Request);
    }

    /// <summary>
    /// True if the last login falls on the current local date, however many hours ago that was.
    /// </summary>
    static bool IsAbout(Account other) => other.Call.ToLocal(other.Status.last_login_ts).Date == other.Call.Today;

    /// <summary>
    /// Compares calendar dates, not elapsed hours: a greeting at 23:59 leaves the sender free to
    /// greet again at 00:00. With no greeting on record the time reads as 0, a day in 1970, and so
    /// counts as not greeted. The direction matters, since the stamp is the sender's.
    /// </summary>
    static bool HasGreetedToday(Account sender, Account receiver) =>
        sender.Call.ToLocal(sender.State<Relations>().GreetedAt.GetValueOrDefault(receiver.Id)).Date
        == sender.Call.Today;

    /// <summary>A greeting: bond points in the receiver's present box, from the sender.</summary>
    static void Deliver(Account sender, Account receiver)
    {
        sender.State<Relations>().GreetedAt[receiver.Id] = sender.Call.Now;
        // No message of its own: the present box words a greeting from the sender's name.
        var present = receiver.SendPresent(Goods.Item(ItemID.FriendPoint, GreetingPoints), "");
        (present.send_user_id, present.nickname) = (sender.Id, sender.Status.nickname);
        (present.leader_card_id, present.leader_card_lv, present.leader_card_grade) = (
            sender.Status.leader_card_id,
            sender.Status.leader_card_lv,
            sender.Status.leader_card_grade
        );
        // Adds one per greeting, starting from 0 if the counter does not exist yet; the "zero"
        // verb of the realtime routes sets it back.
        var counters = receiver.State<Notices>().Counters;
        counters[Notices.Present] = counters.GetValueOrDefault(Notices.Present) + 1;
    }

    /// <summary>The "friend_status" that a player is told of another.</summary>
    public static int FriendStatusOf(this Account player, Account other) => (int)Between(player, other);

    /// <summary>Sets both sides of a relation, as <paramref name="player"/> sees it.</summary>
    public static void Relate(this Account player, Account other, FriendStatus status)
    {
        // If A relates to B with Request, A stores Request for B and B stores Accept for A. Friend
        // and None read the same from both sides. Writing only one side would leave the two lists
        // in disagreement, so changes to Statuses belong here.
        Set(player, other, status);
        Set(
            other,
            player,
            status switch
            {
                FriendStatus.Request => FriendStatus.Accept,
                FriendStatus.Accept => FriendStatus.Request,
                _ => status,
            }
        );

        static void Set(Account owner, Account other, FriendStatus status)
        {
            // Both totals are counted afresh from Statuses after the write, so setting the same
            // status twice does not count it twice.
            var relations = owner.State<Relations>();
            relations.Statuses[other.Id] = status;
            owner.Status.friend_count = relations.CountOf(FriendStatus.Friend);
            // Holds the number of requests awaiting an answer. If the client has zeroed it
            // meanwhile, the next change to any of the owner's relations brings the full number
            // back.
            owner.State<Notices>().Counters[Notices.Friend] = relations.CountOf(FriendStatus.Accept);
        }
    }

    /// <summary>
    /// The relation as the first account sees it; swap the arguments and Request becomes Accept. An
    /// id without an entry gives the enum's default value.
    /// </summary>
    static FriendStatus Between(Account player, Account other) =>
        player.State<Relations>().Statuses.GetValueOrDefault(other.Id);

    /// <summary>
    /// A count equal to the limit is already full, so test this before adding a relation, not
    /// after.
    /// </summary>
    static bool IsFull(Account player, FriendStatus status, GlobalDataId limit) =>
        player.State<Relations>().CountOf(status) >= player.Call.Masters.Global(limit);

    static bool HasAllFriends(Account player) => IsFull(player, FriendStatus.Friend, GlobalDataId.FRIEND_COUNT_MAX);

    /// <summary>
    /// Returns a finished list, so callers may change relations while they loop over it. The ids
    /// were stored by Relate from existing accounts, hence the lookup without a null check.
    /// </summary>
    static List<Account> With(Account player, FriendStatus status) =>
        [
            .. from pair in player.State<Relations>().Statuses
            where pair.Value == status
            select player.Call.Find(pair.Key)!,
        ];

    /// <summary>
    /// The status and the greeting time are the viewer's: last_greet_ts tells when the viewer
    /// greeted the other, not the reverse. The remaining fields come from the other's current
    /// status.
    /// </summary>
    static FriendData Describe(Account viewer, Account other) =>
        new()
        {
            friend_user_id = other.Id,
            short_id = other.Status.short_id,
            nickname = other.Status.nickname,
            rank_id = other.Status.rank_id,
            last_greet_ts = viewer.State<Relations>().GreetedAt.GetValueOrDefault(other.Id),
            friend_status = viewer.FriendStatusOf(other),
            last_login_ts = other.Status.last_login_ts,
            leader_card_id = other.Status.leader_card_id,
            leader_card_lv = other.Status.leader_card_lv,
            leader_card_grade = other.Status.leader_card_grade,
        };

    /// <summary>
    /// Finds the account that the form names, refusing an unknown id or the player's own. With an
    /// expected status it also refuses any other standing, so a request that was already answered
    /// or withdrawn cannot be accepted or denied again.
    /// </summary>
    static Account Addressee(Call call, FriendStatus? expected = null)
    {
        var other = call.Find(call.Form.Text("friend_user_id"));
        Refusal.If(other is null || other.Id == call.Player.Id, ERR_FRIEND_ID_IS_NOT_EXIST);
        Refusal.If(expected is not null && Between(call.Player, other) != expected, ERR_FRIEND_EXEC_IS_LOCK);
        return other;
    }

    /// <summary>
    /// Serves successes and, named by the Refused arguments below, refusals too, so the client gets
    /// the player's current status either way.
    /// </summary>
    static ResponseFriendPostInfoData Answer(Call call) => new() { user = call.Player.Status };

    static ResponseFriendPostInfoData Change(Call call, Account other, FriendStatus status)
    {
        // Friend limits hold back new requests as well as acceptances, and either side's full list
        // is enough to refuse. Ending a relation skips them, so a player with a full list can
        // still delete, deny or cancel.
        if (status != FriendStatus.None)
        {
            Refusal.If(HasAllFriends(call.Player), ERR_FRIEND_COUNT_LIMIT);
            Refusal.If(HasAllFriends(other), ERR_FRIEND_COUNT_OTHER_LIMIT);
        }
        call.Player.Relate(other, status);
        return Answer(call);
    }

    /// <summary>
    /// Waiting requests are settled before the lists are built, so a player who accepts now already
    /// appears among the friends. The limits are tested inside the loop because an acceptance adds
    /// to the player's count: with one place free, the first accepts and the rest stay requests.
    /// </summary>
    [Get("/friend")]
    static FriendList Read(Call call)
    {
        // Only those who are about answer, so that some requests stay open.
        foreach (var other in With(call.Player, FriendStatus.Request))
            if (other.IsSimulated && IsAbout(other) && !HasAllFriends(call.Player) && !HasAllFriends(other))
                call.Player.Relate(other, FriendStatus.Friend);
        return new()
        {
            u_friends = All(FriendStatus.Friend),
            request_u_friends = All(FriendStatus.Request),
            accept_u_friends = All(FriendStatus.Accept),
        };

        List<FriendData> All(FriendStatus status) =>
            With(call.Player, status).ConvertAll(other => Describe(call.Player, other));
    }

    [Get("/friend/search")]
    static FriendSearchData Search(Call call)
    {
        var (viewer, id) = (call.Player, call.Form.Text("friend_short_id"));
        // Matches short_id exactly, while the other routes look accounts up by their full id.
        var found = call.Others.FirstOrDefault(other => other.Status.short_id == id)
            ?? throw new Refusal(ERR_FRIEND_ID_IS_NOT_EXIST);
        return new() { u_friend = Describe(viewer, found) };
    }

    [Post("/friend/request", Refused = nameof(Answer))]
    static ResponseFriendPostInfoData Request(Call call)
    {
        var other = Addressee(call);
        // A standing relation has its own refusal. With Accept the other has already asked, and
        // the player must answer through the accept route, as a new request would overwrite the
        // one waiting.
        var status = Between(call.Player, other);
        Refusal.If(status == FriendStatus.Friend, ERR_FRIEND_STATUS_IS_FRIEND);
        Refusal.If(status == FriendStatus.Request, ERR_FRIEND_STATUS_IS_REQUEST);
        Refusal.If(status == FriendStatus.Accept, ERR_FRIEND_STATUS_IS_ACCEPT);
        Refusal.If(
            IsFull(call.Player, FriendStatus.Request, GlobalDataId.FRIEND_REQUEST_MAX),
            ERR_FRIEND_REQUEST_COUNT_LIMIT
        );
        // The same request fills a place in the sender's Request list and in the receiver's Accept
        // list, so both limits are tested before Change applies the friend limits.
        Refusal.If(IsFull(other, FriendStatus.Accept, GlobalDataId.FRIEND_RECEIVE_MAX), ERR_FRIEND_RECEIVE_COUNT_LIMIT);
        return Change(call, other, FriendStatus.Request);
    }

    [Post("/friend/accept", Refused = nameof(Answer))]
    static ResponseFriendPostInfoData Accept(Call call) =>
        Change(call, Addressee(call, FriendStatus.Accept), FriendStatus.Friend);

    /// <summary>
    /// Writes None on both sides, which also frees the place the request took in the sender's
    /// Request list.
    /// </summary>
    [Post("/friend/denial", Refused = nameof(Answer))]
    static ResponseFriendPostInfoData Deny(Call call) =>
        Change(call, Addressee(call, FriendStatus.Accept), FriendStatus.None);

    [Post("/friend/cancel", Refused = nameof(Answer))]
    static ResponseFriendPostInfoData Cancel(Call call) =>
        Change(call, Addressee(call, FriendStatus.Request), FriendStatus.None);

    [Post("/friend/delete", Refused = nameof(Answer))]
    static ResponseFriendPostInfoData Delete(Call call)
    {
        // Addressee runs first, so naming somebody who is not a friend is refused before the day's
        // count is touched.
        var (other, deleted) = (Addressee(call, FriendStatus.Friend), call.Player.State<Relations>().DeletedAt);
        deleted.RemoveAll(time => call.ToLocal(time).Date < call.Today);
        Refusal.If(deleted.Count >= call.Masters.Global(GlobalDataId.FRIEND_DELETE_MAX), ERR_FRIEND_DELETE_COUNT_LIMIT);
        // Recorded only once the limit has passed: with a limit of 3, the third deletion of a day
        // is made and the fourth refused until local midnight. Change applies no limit to None, so
        // a deletion counted here is also carried out.
        deleted.Add(call.Now);
        return Change(call, other, FriendStatus.None);
    }

    [Post("/friend/hello", Refused = nameof(Answer))]
    static ResponseFriendPostInfoData Greet(Call call)
    {
        var other = Addressee(call, FriendStatus.Friend);
        Refusal.If(HasGreetedToday(call.Player, other), ERR_FRIEND_GREET_INTERVAL);
        Deliver(call.Player, other);
        call.Player.Count(ActionType.ACTION_FRIEND_GREET);
        // A simulated friend greets back at once, unless Stir has already delivered today's
        // greeting. Deliver's stamp in turn keeps Stir from sending another later in the day.
        if (other.IsSimulated && !HasGreetedToday(other, call.Player))
            Deliver(other, call.Player);
        return Answer(call);
    }

    [Get("/user/search")]
    static UserSearch Visit(Call call)
    {
        // Needs no relation and, unlike Addressee, does not refuse the player's own id.
        var other = call.Find(call.Form.Text("other_user_id")) ?? throw new Refusal(ERR_FRIEND_ID_IS_NOT_EXIST);
        var seen = Describe(call.Player, other);
        return new()
        {
            other_user = new()
            {
                id = other.Id,
                nickname = seen.nickname,
                rank_id = seen.rank_id,
                is_friend = seen.friend_status == (int)FriendStatus.Friend ? 1 : 0,
                friend_status = seen.friend_status,
                last_greet_ts = seen.last_greet_ts,
                last_login_ts = seen.last_login_ts,
                leader_card_id = seen.leader_card_id,
                leader_card_lv = seen.leader_card_lv,
                leader_card_grade = seen.leader_card_grade,
                home_character_id = other.Status.home_character_id,
                arena_class_id = other.Standing().ClassId,
                room_id = other.State<ChatSeat>().Room,
                deck_card_info_list =
                [
                    .. from slot in other.Deck(UserDeckDataService.DeckType.Main)
                    where slot.card_id > 0
                    select other.CardForOthers(slot.card_id),
                ],
            },
        };
    }
}
