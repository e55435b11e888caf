namespace TideLark.Battles.Presentation;

/// <summary>Limits a unit's hit sounds.</summary>
// Pending: everything but what the units call.
public sealed partial class BattleHitSeController : Component
{
    /// <summary>The lower plays first.</summary>
    public enum Priority
    {
        AttackHit,
        BadState,
        Drain,
        Debuff,
        Buff,
    }

    public void Add(string cueName, Priority priority) { }

    public void Play() { }

    public void ListClear() { }
}
