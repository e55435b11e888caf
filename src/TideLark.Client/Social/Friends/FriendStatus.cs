namespace TideLark.Social;

/// <summary>How another player stands to this one.</summary>
public enum FriendStatus
{
    None,
    Friend,
    Request,
    Accept,
    Dinial,
}
