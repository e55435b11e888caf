namespace TideLark.Party;

/// <summary>The bits that order a list of cards.</summary>
public sealed class DeckCardFilterFlag(int iniFlag) : DispFilterFlag(iniFlag)
{
    public const int CATEGORY_RARITY = 0x100;
    public const int CATEGORY_POWER = 0x200;
    public const int SORT_DESCENDING = 0x1000;
    public const int SORT_ASCENDING = 0x2000;

    /// <summary>In the order in which the category button steps through them.</summary>
    public static readonly IReadOnlyList<int> CATEGORIES = [CATEGORY_POWER, CATEGORY_RARITY];
}
