namespace TideLark.Gacha;

/// <summary>What a prize came to for the player.</summary>
public enum CardGetResult
{
    None = -1,
    Card_FirstGet,
    Card_LimitBreak,
    Card_GetCrystal,
    MedalGet,
    ItemGet,
    Failed,
}
