namespace TideLark.Battles.Presentation;

/// <summary>Keeps lingering effects on units.</summary>
// Pending: everything but what the units call.
public sealed partial class BattleRemainEffectManager : SingletonBase<BattleRemainEffectManager, SingletonDefaultPolicy>
{
    public int CreateEffect(string name, BattleCharacter unit, SceneObject target) => -1;

    public void Remove(int number) { }

    public void CreateRunEffect(BattleCharacterBase unit) { }

    public void Destroy() { }
}
