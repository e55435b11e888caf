namespace TideLark.Server;

/// <summary>An amount of something that can be granted or charged.</summary>
public readonly record struct Goods(ItemType Type, int Id, int Count)
{
    /// <summary>From the three columns by which master rows name a reward or a cost.</summary>
    public static Goods Of(int type, int id, int count) => new((ItemType)type, id, count);

    public static Goods Item(ItemID id, int count = 1) => Item((int)id, count);

    public static Goods Item(int id, int count = 1) => new(ItemType.Item, id, count);

    public static Goods Gold(int count) => Item(ItemID.Gold, count);

    public static Goods Jewels(int count) => Item(ItemID.Jem, count);

    public static Goods Sphere(int id, int count = 1) => new(ItemType.Sphere, id, count);

    public static Goods Medal(int id, int count = 1) => new(ItemType.Medal, id, count);

    public static Goods Card(int id, int count = 1) => new(ItemType.Card, id, count);

    public ReceiveItemList ToRow() =>
        new()
        {
            item_type = (int)Type,
            item_id = Id,
            item_num = Count,
        };
}
