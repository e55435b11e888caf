namespace TideLark.Battles.Units;

/// <summary>Tells the parts of a unit's model by their names.</summary>
public static class UnitParts
{
    public const string CostumePrefix = "cos_";
    public const string WeaponPrefix = "wep_";

    public static bool IsCostume(SceneObject part) => part.Name.StartsWith(CostumePrefix, StringComparison.Ordinal);

    public static bool IsWeapon(SceneObject part) => part.Name.StartsWith(WeaponPrefix, StringComparison.Ordinal);
}
