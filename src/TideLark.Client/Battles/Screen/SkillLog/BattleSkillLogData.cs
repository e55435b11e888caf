using static TideLark.Battles.Screen.BattleUIStatusIcon;

namespace TideLark.Battles.Screen;

/// <summary>What a unit's running skill has done so far, for its plate in the skill log.</summary>
public sealed class BattleSkillLogData
{
    readonly List<IconType> m_iconType = [];

    /// <summary>The sum of the amounts, whatever their sign.</summary>
    public int Damage { get; set; }

    /// <summary>True until something is hurt.</summary>
    public bool IsHeal { get; set; } = true;

    public IconType[] IconType => [.. m_iconType];

    public void Clear()
    {
        (Damage, IsHeal) = (0, true);
        m_iconType.Clear();
    }

    public void AddDamage(int amount)
    {
        IsHeal &= amount <= 0;
        Damage += Math.Abs(amount);
    }

    public void AddIconType(IconType type)
    {
        if (!m_iconType.Contains(type))
            m_iconType.Add(type);
    }
}
