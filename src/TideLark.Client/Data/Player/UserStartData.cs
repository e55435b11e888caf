/*
 * Carries the account's rows from the start answer as nullable fields, passes validation only when
 * the user row has an id, and can drop all those rows in one step.
 */
namespace TideLark.Data.Player;

/// <summary>The start answer, which carries the account and everything it owns.</summary>
public sealed class UserStartData : DataObjectBase
{
    public UserStartDataEntity? data;

    /// <summary>
    /// A missing answer body, a missing user and an empty id each give false here.
    /// </summary>
    public override bool Validation() => !string.IsNullOrEmpty(data?.user?.id);
}

/// <summary>The rows of the start answer.</summary>
public sealed class UserStartDataEntity : EntityBase
{
    public List<ReceiveItemList>? receive_item_list;
    public UserStatusDataEntity? user;
    public List<UserItemDataEntity>? items;
    public List<UserSphereDataEntity>? spheres;
    public List<UserCardDataEntity>? cards;
    public List<UserMedalDataEntity>? medals;
    public List<UserCharacterDataEntity>? characters;

    public void Clear() =>
        (receive_item_list, user, items, spheres, cards, medals, characters) = (
            null,
            null,
            null,
            null,
            null,
            null,
            null
        );
}
