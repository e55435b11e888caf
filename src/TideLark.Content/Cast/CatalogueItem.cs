namespace TideLark.Content;

/// <summary>An item's name and how its icon is drawn.</summary>
/// <param name="Emblem">A smaller drawing laid over the first.</param>
/// <param name="Category">Given where the client acts on it.</param>
public sealed record CatalogueItem(
    int Id,
    string Name,
    Motif Motif,
    Color Color,
    Motif? Emblem = null,
    ItemCategory Category = default
)
{
    public string Icon => $"item_{Id}";
}
