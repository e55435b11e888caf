namespace TideLark.Social;

/// <summary>Offers to send a friend request.</summary>
// Pending: the popup itself.
public sealed partial class FriendPopupRequest
{
    public static int Show(
        string userId,
        string nickname,
        int rank,
        int power,
        UserCardDataEntity card,
        bool showsSuccess,
        Action<int>? finished
    ) => TransitionManager.Refused;
}
