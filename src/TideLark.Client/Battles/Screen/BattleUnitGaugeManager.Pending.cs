namespace TideLark.Battles.Screen;

/// <summary>The gauges above the units.</summary>
// Pending: everything but what the roster and the bodies call.
public sealed partial class BattleUnitGaugeManager : SingletonBase<BattleUnitGaugeManager, SingletonDefaultPolicy>
{
    public void ResetUnitGauge(BattleCharacter unit) { }

    public void SetUnitGauge(BattleCharacter unit) { }

    public bool IsInitialize => true;

    public void Initialize() { }
}
