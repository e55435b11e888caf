namespace TideLark.Battles.Rules;

/// <summary>A unit's passive skills.</summary>
// Pending: everything but what the roster and the bodies call.
public sealed partial class BattlePassiveSkill
{
    public void PassiceSkillEachWave() { }
}
