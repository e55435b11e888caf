namespace TideLark.Content;

/// <summary>An amount of something that a table gives or charges.</summary>
public readonly record struct Prize(ItemType Type, int Id, int Count)
{
    public static Prize Of(ItemID item, int count) => Item((int)item, count);

    public static Prize Item(int itemId, int count) => new(ItemType.Item, itemId, count);

    public static Prize Jewels(int count) => Of(ItemID.Jem, count);

    public static Prize Gold(int count) => Of(ItemID.Gold, count);
}
