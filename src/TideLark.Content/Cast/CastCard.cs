namespace TideLark.Content;

/// <summary>A card of a character. Its id is the character's times 1000, plus a number.</summary>
/// <param name="Rarity">Stars, 1 to 4.</param>
/// <param name="Wear">The costume that the character wears on it.</param>
public sealed record CastCard(int Id, string Title, int Rarity, CardType Suit, int Wear, Scenery Scenery)
{
    public const int TopRarity = 4;
    public const int IdsPerCharacter = 1000;

    const int TutorialNumber = 991;

    public CastMember Member => Cast.ById(Id / IdsPerCharacter);
    public Outfit Outfit => Member.Outfit(Wear);

    /// <summary>Lent for the opening battle; no player ever owns it.</summary>
    public bool IsTutorial => Id % IdsPerCharacter == TutorialNumber;

    public string Icon => $"icon_{Id:000000}";
    public string Thumb => $"thumb_{Id:000000}";
    public string Illust => $"illust_{Id:000000}";
    public string WeaponIllust => $"illust_weapon_{Id:000000}";
    public string CutIn => $"cutin_{Id:000000}";
}
