namespace TideLark.Battles.Flow;

/// <summary>The special skills of a battle, in the order in which they started.</summary>
public sealed class BattleCriticalSkillLog
{
    public List<CheckBattleSkillButton> LogList { get; set; } = [];

    public void AddLog(int wave, int time, int battleId) =>
        LogList.Add(
            new()
            {
                wave = wave,
                frame = time,
                battle_id = battleId,
            }
        );

    public void Clear() => LogList.Clear();
}
