namespace TideLark.Content;

/// <summary>The names and sizes of unit models, for the rows that refer to them.</summary>
public static class UnitAssets
{
    /// <summary>Every model's <c>center_joint</c>.</summary>
    public const string CentreJoint = "Spine1";

    /// <summary>A card's <c>unit_model_id</c>: the name of its bundle's file, by which screens download it.</summary>
    public static string FileName(int cardId) => $"unit_{BattleUtility.ConvertCardID(cardId)}";

    /// <summary>The template's name.</summary>
    public static string Model(int cardId) => $"{FileName(cardId)}_prefab";

    public static string BundleName(int cardId) => $"unit/{FileName(cardId)}";

    public static string Costume(int cardId) => $"{UnitParts.CostumePrefix}{BattleUtility.ConvertCardID(cardId)}_fbx";
}
