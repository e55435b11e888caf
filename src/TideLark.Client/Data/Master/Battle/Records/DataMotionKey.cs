namespace TideLark.Data.Master;

/// <summary>The displacement keys of one motion as one unit uses them.</summary>
public sealed class DataMotionKey
{
    public string MotionName { get; set; } = "";
    public int[]? MoveList { get; set; }

    public DataMotionKey Clone() => this.DeepCopy();
}
