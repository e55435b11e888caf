namespace TideLark.Data.Master;

/// <summary>The items of the game.</summary>
[MasterTable("item.json")]
public sealed class MasterItemData : DataObjListBase<MasterItemDataEntity>
{
    public MasterItemDataEntity? ById(int itemId) => datas.Find(row => row.id == itemId);
}

/// <summary>A currency, ticket or consumable.</summary>
public sealed class MasterItemDataEntity : EntityBase
{
    public int id;
    public int value_3;
    public int value_2;

    /// <summary>For a stamina item, the stamina regained.</summary>
    public int value_1;
    public int category;
    public string icon = "";
    public string name = "";
    public int is_use_auto;

    public bool IsExpItem => (ItemCategory)category is >= ItemCategory.ExpAll and <= ItemCategory.ExpMAX;

    public static bool IsValidId(int id) => id > 0;
}
