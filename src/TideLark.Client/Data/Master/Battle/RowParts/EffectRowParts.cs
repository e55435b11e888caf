namespace TideLark.Data.Master;

/// <summary>A sound of an effect and its delay.</summary>
public sealed class Se : EntityBase
{
    public string id = "";
    public int delay;
}

/// <summary>The frame at which an effect appears, and how long it lasts.</summary>
public sealed class EffectTime : EntityBase
{
    public int start;
    public int end;
}

/// <summary>Where an effect is shown, and whether it follows the joint.</summary>
public sealed class DisplayPosition : EntityBase
{
    public int target;
    public string joint = "";
    public int connection;
}

/// <summary>Whether an effect takes on its unit's scale and motion speed.</summary>
public sealed class MainEffect : EntityBase
{
    public int scale;
    public int motion_speed;
}

/// <summary>The option bits of an effect.</summary>
public sealed class ColumnSet : EntityBase
{
    public int bit_flag;
}

/// <summary>Three whole numbers that offset a position, rotation or scale.</summary>
public sealed class PositionOffset : EntityBase
{
    public int x;
    public int y;
    public int z;
}

/// <summary>The motion state that shows an effect, and its order there.</summary>
public sealed class MotionStatus : EntityBase
{
    public int group_number;
    public int order;
}

/// <summary>What an effect turns to face.</summary>
public sealed class Compliance : EntityBase
{
    public int target;
    public string joint = "";
}
