namespace TideLark.Server;

/// <summary>Who is whose friend.</summary>
// Pending: all of it; everyone is a stranger.
public static class Friendships
{
    /// <summary>The "friend_status" that a player is told of another.</summary>
    public static int FriendStatusOf(this Account player, Account other) => 0;
}
