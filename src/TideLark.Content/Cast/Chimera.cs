namespace TideLark.Content;

/// <summary>A monster that the tide brings in, described once for its portrait and its model.</summary>
/// <param name="Trim">The colour of horns, fins, claws and the like.</param>
/// <param name="Glow">The colour of its eyes and lights.</param>
/// <param name="Size">Its height against a guest's.</param>
public sealed record Chimera(
    int CardId,
    string Name,
    ChimeraShape Shape,
    CardType Suit,
    Color Body,
    Color Trim,
    Color Glow,
    float Size,
    string Lore
)
{
    public int CharacterId => CardId / CastCard.IdsPerCharacter;
    public string Icon => $"icon_{CardId}";
    public string BookThumb => $"bookthumb_{CardId}";
    public string BookIllust => $"bookillust_{CardId}";
}

/// <summary>A chimera's outline.</summary>
public enum ChimeraShape
{
    Wisp,
    Crab,
    Jellyfish,
    Bat,
    Hound,
    Angler,
    Owl,
    Serpent,
    Bell,
    Golem,
    Kraken,
}
