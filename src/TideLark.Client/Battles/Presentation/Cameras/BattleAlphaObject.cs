namespace TideLark.Battles.Presentation;

/// <summary>A piece of the map that fades when it blocks the view.</summary>
// Pending: everything but what the battle's flow calls.
public sealed class BattleAlphaObject : Component
{
    public OnRaycastHit? Raycast { get; set; }
}
