namespace TideLark.Battles.Rules;

/// <summary>The battle's formulas and helpers.</summary>
// Pending: everything but what the roster and the bodies call.
public static partial class BattleUtility
{
    public static int Seconds2Frame(float time) => (int)(time / 0.033333335f);

    public static bool IsChimera(BattleCharacter unit) => false;

    public static SceneObject? FindObject(SceneObject? root, string name) =>
        root?.Name == name ? root : root?.FindDescendant(name);

    public static void InstanceNameRepracer(SceneObject? obj) { }
}
