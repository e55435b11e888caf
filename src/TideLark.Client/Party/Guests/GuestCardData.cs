namespace TideLark.Party;

/// <summary>Another player who lends a card for a quest.</summary>
public sealed record GuestCardData(FriendData FriendData, GuestCardData.GuestType Type)
{
    /// <summary>Why the guest is offered.</summary>
    public enum GuestType
    {
        None = -1,
        Recommend,
        Friend,
        Event,
    }

    public string Id => FriendData.friend_user_id;
    public UserCardDataEntity Card => FriendData.card_info!;
}
