namespace TideLark.Battles.Flow;

/// <summary>Takes a battle through its waves.</summary>
// Pending: everything but what the roster and the bodies call.
public sealed partial class BattleWaveManager : SingletonBase<BattleWaveManager, SingletonDefaultPolicy>
{
    public int CurrentWave { get; set; }
}
