namespace TideLark.Battles.Screen;

/// <summary>What a running skill has done.</summary>
// Pending: everything but what the units call.
public sealed partial class BattleSkillLogData
{
    public int Damage => 0;

    public bool IsHeal => false;

    public BattleUIStatusIcon.IconType[] IconType => [];

    public void AddDamage(int amount) { }

    public void Clear() { }

    public void AddIconType(BattleUIStatusIcon.IconType type) { }
}
