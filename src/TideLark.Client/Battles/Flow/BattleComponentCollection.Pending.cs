namespace TideLark.Battles.Flow;

/// <summary>Steps the timed components of all units.</summary>
// Pending: everything but what the roster and the bodies call.
public sealed partial class BattleComponentCollection : SingletonBase<BattleComponentCollection, SingletonDefaultPolicy>
{
    public void Add(BattleCharacterMotionState state) { }

    public void Remove(BattleCharacterMotionState state) { }
}
