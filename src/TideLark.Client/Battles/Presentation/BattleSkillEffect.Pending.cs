namespace TideLark.Battles.Presentation;

/// <summary>Plays a unit's skill effects.</summary>
// Pending: everything but what the units call.
public sealed partial class BattleSkillEffect
{
    public void StartEffect(
        string groupId,
        int motionState,
        BattleCharacter owner,
        BattleCharacter?[]? targets,
        bool isClear
    ) { }

    public void EffectClear(bool immediate) { }

    public void SetSpeedRate(float rate) { }
}
