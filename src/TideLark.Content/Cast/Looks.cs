namespace TideLark.Content;

/// <summary>A character's head, which is the same in every costume.</summary>
/// <param name="HairTips">The colour that the hair runs into at its ends.</param>
public sealed record Looks(
    HairStyle Hair,
    Fringe Fringe,
    Color HairColor,
    Color HairTips,
    EyeShape Eyes,
    Color EyeColor,
    Color Skin,
    Accessory Accessory
);

/// <summary>A costume: its cut, the main cloth, the facings and the tie or ribbon.</summary>
public sealed record Outfit(string Name, OutfitCut Cut, Color Cloth, Color Trim, Color Accent);

/// <summary>The outline of the hair behind and beside the face.</summary>
public enum HairStyle
{
    Short,
    Spiky,
    Tousled,
    LowTail,
    Bob,
    Long,
    Wavy,
    Ponytail,
    TwinTails,
    Braid,
    Buns,
}

/// <summary>How the hair falls over the forehead.</summary>
public enum Fringe
{
    Choppy,
    Swept,
    Parted,
    Blunt,
}

/// <summary>The set of the eyes.</summary>
public enum EyeShape
{
    Round,
    Sharp,
    Gentle,
}

/// <summary>What a character always wears on the head.</summary>
public enum Accessory
{
    None,
    Glasses,
    Goggles,
    Ribbon,
    Flower,
    StarPin,
    Headband,
    Beret,
    PorterCap,
    WitchHat,
    Earring,
    Plaster,
}

/// <summary>The tailoring of a costume.</summary>
public enum OutfitCut
{
    Blazer,
    Greatcoat,
    Sailor,
    Waistcoat,
    Cape,
    Gown,
    Robe,
}
