namespace TideLark.Data.Player;

/// <summary>One stack of an item.</summary>
public sealed class UserItemDataEntity : EntityBase, IItemEntity
{
    public int item_id;
    public int num;

    public int UniqueId
    {
        get => item_id;
        set => item_id = value;
    }
    public int Num
    {
        get => num;
        set => num = value;
    }
}

/// <summary>The player's item stacks.</summary>
public sealed class UserItemData : DataObjListBase<UserItemDataEntity>;

/// <summary>The item stacks as an answer carries them.</summary>
public sealed class UserItemDataWrapper : DataObjectBase
{
    public UserItemData data = new();
}
