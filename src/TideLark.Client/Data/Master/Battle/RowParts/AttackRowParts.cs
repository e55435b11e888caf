namespace TideLark.Data.Master;

/// <summary>A number of an attack and its growth per skill level.</summary>
public sealed class HitValue
{
    public int level_value;
    public int base_value;
}

/// <summary>The damage of an attack and what it scales with.</summary>
public sealed class HitValueDamage : EntityBase
{
    public int base_value;
    public int level_value;
    public int scale_type;
}

/// <summary>The bad status that an attack inflicts.</summary>
public sealed class HitValueCondition : EntityBase
{
    public int base_value;
    public int level_value;
    public int condition_type;
}

/// <summary>The buff that an attack gives, and its chance.</summary>
public sealed class HitValueBuf : EntityBase
{
    public int level_value;
    public int base_value;
    public int status_type;
    public int incidence_base_value;
    public int incidence_level_value;
}

/// <summary>What a landing hit shows: effects, slow motion and camera shake.</summary>
public sealed class HitEffect : EntityBase
{
    public int quake_time;
    public int quake_rate;
    public string effect_condition_id = "";
    public int slow_time;
    public int slow_rate;
    public string effect_hit_id = "";
}

/// <summary>The volume that an attack sweeps.</summary>
public sealed class HitShape : EntityBase
{
    public int time_start;
    public int shape_type;
    public int time_end;
    public int tracking_object;
    public int base_type;
    public int shape_size;
    public string offset = "";
}

/// <summary>The knock-back of a target on the ground.</summary>
public sealed class DamageGround : EntityBase
{
    public int angle;
    public int speed_initial;
    public int damage_type;
    public int time;
}

/// <summary>The knock-back of a target in the air.</summary>
public sealed class DamageAir : EntityBase
{
    public int time;
    public int angle;
    public int damage_type;
    public int speed_initial;
}

/// <summary>How long a hit leaves its target open to a chain.</summary>
public sealed class Damage : EntityBase
{
    public int chain_time;
}

/// <summary>The kind of projectile of a ranged attack.</summary>
public sealed class LongRange : EntityBase
{
    public int effect_type;
}

/// <summary>The flight of a projectile.</summary>
public sealed class LongRangeMove : EntityBase
{
    public int speed_coefficient;
    public int angle;
    public int time_remain;
    public int speed_initial;
    public int speed_type;
    public int speed_max;
}

/// <summary>How a projectile homes in.</summary>
public sealed class LongRangeTracking : EntityBase
{
    public int acceleration;
    public int time_end;
    public int time_start;
    public int speed_initial;
}
