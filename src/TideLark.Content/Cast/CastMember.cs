namespace TideLark.Content;

/// <summary>A character: the one description from which portrait, card art, 2D figure, 3D model and voice are made.</summary>
/// <param name="VoicePitch">The middle of the speaking voice, in hertz.</param>
/// <param name="Outfits">One for each costume, wear 1 first.</param>
public sealed record CastMember(
    int Id,
    string Name,
    string Surname,
    string Job,
    CombatRole Role,
    WeaponKind Weapon,
    CardType Suit,
    Looks Looks,
    Outfit[] Outfits,
    int VoicePitch,
    string Personality
)
{
    const int LastMaleId = 49;
    const int LastPlayableId = 99;
    const int WearsPerCharacter = 10;

    public string FullName => $"{Name} {Surname}";
    public bool IsMale => Id <= LastMaleId;
    public bool IsPlayable => Id <= LastPlayableId;
    public IEnumerable<int> Wears => Enumerable.Range(1, Outfits.Length);

    /// <summary>The id as it stands in file names.</summary>
    public string Code => $"{Id:000}";

    /// <summary>The picture and movie names for the character's row.</summary>
    public Chara Pictures =>
        new()
        {
            thumb = $"chara_thumb_{Code}",
            thumb_movie = $"chara_select_{Code}",
            name = $"chara_name_{Code}",
            name_alphabet = $"chara_name_alphabet_{Code}",
            icon = $"chara_icon_{Code}",
            header = $"chara_header_{Code}",
            cv = $"chara_cv_{Code}",
        };

    public Outfit Outfit(int wear) => Outfits[wear - 1];

    public int CostumeId(int wear) => Id * WearsPerCharacter + wear;

    public string CostumeThumb(int wear) => $"thumb_costume{CostumeId(wear):0000}";

    public string FigureName(int wear) => $"C{Code}_W{wear:00}";
}

/// <summary>What a character does in battle.</summary>
public enum CombatRole
{
    None,
    Striker,
    Guardian,
    Marksman,
    Caster,
    Healer,
    Supporter,
    Trickster,
}

/// <summary>What a character fights with; the number is the card's weapon type.</summary>
public enum WeaponKind
{
    None,
    Sword,
    Spear,
    Hammer,
    Daggers,
    Bow,
    Pistol,
    Staff,
    Lantern,
    Book,
}
