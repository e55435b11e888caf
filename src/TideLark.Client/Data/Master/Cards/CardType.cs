namespace TideLark.Data.Master;

/// <summary>A card's suit; it also names the experience pools, where Free serves every suit.</summary>
public enum CardType
{
    Free,
    Spade,
    Heart,
    Club,
    Dia,
    Num,
}
