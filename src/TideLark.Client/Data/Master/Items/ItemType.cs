namespace TideLark.Data.Master;

/// <summary>The kind of a reward or cost, which tells the table its id belongs to.</summary>
public enum ItemType
{
    None,
    Item,
    Sphere,
    Medal,
    Card,
}
