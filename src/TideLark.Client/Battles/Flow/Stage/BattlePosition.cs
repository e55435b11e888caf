namespace TideLark.Battles.Flow;

/// <summary>Marks a place on the map at which a unit can stand.</summary>
public sealed class BattlePosition : Component
{
    /// <summary>The slot of the unit that it is meant for.</summary>
    public int Id { get; set; }
}
