using TideLark.Social;

namespace TideLark.Server;

/// <summary>
/// The friends that a ready-made player who plays every mode has made among the other players, and the requests that
/// wait for its answer, so that greeting, visiting and the arena's friends are there to play from the first look.
/// </summary>
sealed class FriendSetup : IPlayerSetup
{
    const int Friends = 6;
    const int Requests = 2;

    // After the collection and the quests, whose rolls stay as they were.
    public int Order => 0;

    public void Apply(Account player, Preset preset)
    {
        if (!preset.HasFriends)
            return;
        var masters = player.Call.Masters;
        var others = player
            .Call.Others.Where(other => other.IsSimulated)
            .OrderBy(other => other.Status.nickname, StringComparer.Ordinal);
        var open = player
            .Call.Random.Shuffled(others)
            .Where(other =>
                other.State<Relations>().CountOf(FriendStatus.Friend) < masters.Global(GlobalDataId.FRIEND_COUNT_MAX)
            )
            .ToList();
        foreach (var friend in open.Take(Friends))
            player.Relate(friend, FriendStatus.Friend);
        foreach (var stranger in open.Skip(Friends).Take(Requests))
            stranger.Relate(player, FriendStatus.Request);
    }
}
