namespace TideLark.Data.Player;

/// <summary>A card's sphere slots. The fifth exists only at grades that name a sphere for it.</summary>
public enum SphereSlot
{
    Sphere1,
    Sphere2,
    Sphere3,
    Sphere4,
    Sphere5,
}

/// <summary>How far a sphere slot is from being filled.</summary>
public enum SphereStatus
{
    None,
    Unavailable,
    Equipable,
    LevelLock,
    Equipped,
}
