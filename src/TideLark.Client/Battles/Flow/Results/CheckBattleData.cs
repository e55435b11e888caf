namespace TideLark.Battles.Flow;

/// <summary>The log of a battle, part of which the clear request sends.</summary>
// Pending: the fields that the clear request does not read.
public sealed class CheckBattleData
{
    public CheckBattleSkillButton[] skill_buttons = [];
    public int wave_num;
    public int frame;
    public CheckBattleUnit[] unit_datas = [];
}

/// <summary>One special-skill input.</summary>
public sealed class CheckBattleSkillButton
{
    public int wave;
    public int frame;
    public int battle_id;
}

/// <summary>One unit's hit points and energy at the end.</summary>
public sealed class CheckBattleUnit
{
    public int battle_id;
    public int hp;
    public int ep;
}
