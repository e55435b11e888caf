namespace TideLark.Data.Master;

/// <summary>One motion of an active skill and the state that plays it.</summary>
public sealed class SkillMotion
{
    public int state_id;
    public string motion_id = "";
}

/// <summary>The stat that a passive skill changes, and by how much.</summary>
public sealed class EffectValue
{
    public int parameter;
    public int base_value;
    public int level_value;
}

/// <summary>The three numbers of a sub card's bonus.</summary>
public sealed class SubCardBonus : EntityBase
{
    public int param1;
    public int param2;
    public int param3;
}
