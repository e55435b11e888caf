namespace TideLark.Data.Player;

/// <summary>An owned character: its level, total experience and costume.</summary>
public sealed class UserCharacterDataEntity : EntityBase, IItemEntity
{
    public const int DefaultCostume = 0;

    public int character_id;
    public int lv;
    public int exp;
    public int card_level_total;
    public int costume_id;

    public int UniqueId
    {
        get => character_id;
        set => character_id = value;
    }
    public int Num
    {
        get => 1;
        set { }
    }
}

/// <summary>The player's characters.</summary>
public sealed class UserCharacterData : DataObjListBase<UserCharacterDataEntity>;

/// <summary>The characters as an answer carries them.</summary>
public sealed class UserCharacterDataWrapper : DataObjectBase
{
    public UserCharacterData data = new();
}
