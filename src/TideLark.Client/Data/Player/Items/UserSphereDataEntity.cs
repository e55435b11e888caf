namespace TideLark.Data.Player;

/// <summary>One stack of a sphere; it stays in the list when used up.</summary>
public sealed class UserSphereDataEntity : EntityBase, IItemEntity
{
    public int sphere_id;
    public int num;

    public int UniqueId
    {
        get => sphere_id;
        set => sphere_id = value;
    }
    public int Num
    {
        get => num;
        set => num = value;
    }
}

/// <summary>The player's sphere stacks.</summary>
public sealed class UserSphereData : DataObjListBase<UserSphereDataEntity>;

/// <summary>The sphere stacks as an answer carries them.</summary>
public sealed class UserSphereDataWrapper : DataObjectBase
{
    public UserSphereData data = new();
}
