namespace TideLark.Data.Master;

/// <summary>Effect groups as a table; battles read theirs from the skill art instead.</summary>
[MasterTable("effect_group.json")]
public sealed class MasterEffectGroupData : DataObjListBase<MasterEffectGroupDataEntity>;

/// <summary>One timed visual effect of a skill motion, as the table names it.</summary>
public sealed class MasterEffectGroupDataEntity : EffectGroupRow
{
    public string prefab_name = "";
}

/// <summary>What the table and the skill art say alike of a timed effect; each names the effect's template its own way.</summary>
public abstract class EffectGroupRow : EntityBase
{
    public string id = "";
    public int seq_no;
    public Se se2 = new();
    public PositionOffset rotation_offset = new();
    public ColumnSet column_set = new();
    public Se se4 = new();
    public EffectTime time = new();
    public DisplayPosition display_position = new();
    public Se se3 = new();
    public MainEffect main_effect = new();
    public PositionOffset position_offset = new();
    public Se se1 = new();
    public PositionOffset scale_offset = new();
    public Compliance compliance = new();
    public MotionStatus motion_status = new();
    public int regeneration_frequency;
}
