namespace TideLark.Battles.Flow;

/// <summary>The special-skill requests of a battle.</summary>
// Pending: everything but what the units call.
public sealed partial class BattleCriticalSkillLog
{
    public void AddLog(int wave, int frame, int battleId) { }
}
