using TideLark.Social;

namespace TideLark.Server;

/// <summary>Offers other players' leaders as guests for a quest.</summary>
static class GuestOperations
{
    /// <summary>
    /// Every simulated player, which is more than the client shows, as it drops those who were used lately or do not
    /// suit the party.
    /// </summary>
    static int MostRecommended => SimulatedPlayers.Count;

    [Get("/quest/friend")]
    static QuestFriendList Offer(Call call)
    {
        var guests = call.Others.Where(other => other.FindCard(other.Status.leader_card_id) is not null).ToList();
        bool IsFriend(Account other) => call.Player.FriendStatusOf(other) == (int)FriendStatus.Friend;
        // The players who joined the world later come after the others, in their own order, so that they change neither
        // the offers that come first nor the draws made after them; they are there when the others rest. Friends are
        // shuffled among the others and then set apart, for the same reason: making a friend leaves the strangers in
        // their order and every later roll as it was.
        var joinedLater = guests.ToLookup(SimulatedPlayers.JoinedLater);
        return new()
        {
            u_friends = [.. guests.Where(IsFriend).Select(other => Describe(call.Player, other))],
            recommend_u_friends =
            [
                .. call
                    .Random.Shuffled(joinedLater[false])
                    .Concat(joinedLater[true])
                    .Where(other => !IsFriend(other))
                    .Take(MostRecommended)
                    .Select(other => Describe(call.Player, other)),
            ],
        };
    }

    [Get("/quest-event/friend")]
    static QuestFriendList OfferForEvent(Call call) => Offer(call);

    [Get("/quest-another/friend")]
    static QuestFriendList OfferForAnother(Call call) => Offer(call);

    static FriendData Describe(Account player, Account other)
    {
        var leader = other.CardForOthers(other.Status.leader_card_id);
        return new()
        {
            friend_user_id = other.Id,
            friend_status = player.FriendStatusOf(other),
            nickname = other.Status.nickname,
            rank_id = other.Status.rank_id,
            last_login_ts = other.Status.last_login_ts,
            leader_card_id = leader.card_id,
            leader_card_lv = leader.lv,
            leader_card_grade = leader.grade,
            card_info = leader,
        };
    }
}
