/*
 * Builds the three leaderboard lists for one season. Lists asks RankingIn for each account's
 * place, sorts the ranked ones once, and cuts both the top and the player's neighbourhood from
 * that order. The friends are gathered separately, because they may be unranked. Row turns an
 * account and its ranking into the entry that is returned, as seen by the asking player.
 */
using TideLark.Social;

namespace TideLark.Server;

/// <summary>The three rankings of a season: the best, those around the player, and the player's friends.</summary>
static class ArenaRankings
{
    const int TopCount = 30;
    const int AroundCount = 5;

    public static (List<RankingList> Top, List<RankingList> Around, List<RankingList> Friends) Lists(
        Call call,
        int season
    )
    {
        var player = call.Player;
        var ranked = call
            .Everyone.Where(other => other == player || other.IsPastTutorial)
            .Select(other => (Account: other, Ranking: other.RankingIn(season)))
            .Where(entry => entry.Ranking > 0)
            .OrderBy(entry => entry.Ranking)
            .ToList();
        var top = ranked.Take(TopCount).Select(entry => Row(player, entry.Account, entry.Ranking)).ToList();
        // Is -1 when the player has no ranking above 0 in this season, which leaves the list
        // around them empty.
        var own = ranked.FindIndex(entry => entry.Account.Id == player.Id);
        // The window is 11 rows long. At index 20 it skips 15 and takes indexes 15 to 25; at index
        // 2 nothing can be skipped, so it takes indexes 0 to 10.
        var around =
            own < 0
                ? []
                : ranked
                    .Skip(Math.Max(0, own - AroundCount))
                    .Take(AroundCount * 2 + 1)
                    .Select(entry => Row(player, entry.Account, entry.Ranking))
                    .ToList();
        // The player is listed among the friends, and unranked accounts stay in: their 0 is sorted
        // as int.MaxValue, which puts them last.
        var friends = call
            .Everyone.Where(other => other.Id == player.Id || player.FriendStatusOf(other) == (int)FriendStatus.Friend)
            .Select(other => Row(player, other, other.RankingIn(season)))
            .OrderBy(row => row.ranking == 0 ? int.MaxValue : row.ranking)
            .ToList();
        return (top, around, friends);
    }

    static RankingList Row(Account player, Account other, int ranking)
    {
        var (status, standing) = (other.Status, other.Standing());
        return new()
        {
            user_id = other.Id,
            rank_id = status.rank_id,
            last_login_ts = status.last_login_ts,
            nickname = status.nickname,
            home_character_id = status.home_character_id,
            leader_card_id = status.leader_card_id,
            leader_card_grade = status.leader_card_grade,
            leader_card_lv = status.leader_card_lv,
            arena_point = standing.Points,
            arena_class_id = standing.ClassId,
            ranking = ranking,
            is_friend = other.Id != player.Id && player.FriendStatusOf(other) == (int)FriendStatus.Friend ? 1 : 0,
            friend_status = other.Id != player.Id ? player.FriendStatusOf(other) : (int)FriendStatus.None,
        };
    }
}
