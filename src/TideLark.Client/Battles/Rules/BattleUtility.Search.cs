namespace TideLark.Battles.Rules;

public static partial class BattleUtility
{
    /// <summary>The first component of a type in a tree, depth first, whether its object is active or not.</summary>
    public static T? FindComponent<T>(SceneObject? root)
        where T : class => root.OrNull()?.GetInChildren<T>(includeInactive: true);
}
