namespace TideLark.Battles.Presentation;

/// <summary>The names of the render layers of a battle.</summary>
public static class BattleLayers
{
    public const string Default = "Default";
    public const string Player = "Player";

    /// <summary>What a special skill's camera draws over the dimmed field.</summary>
    public const string SubPlayer = "SubPlayer";
}
