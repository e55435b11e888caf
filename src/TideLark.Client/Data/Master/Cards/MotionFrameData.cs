namespace TideLark.Data.Master;

/// <summary>The names of a unit's movement motions, and the lengths of its idle motions in frames.</summary>
public sealed class MotionFrameData : EntityBase
{
    public string avoid_down_front = "";
    public string walk_left = "";
    public string walk_right = "";
    public string walk_back = "";
    public string run_stop = "";
    public string avoid_down_back = "";
    public string step_front = "";
    public string run = "";
    public string step_back = "";
    public string walk_front = "";
    public int idle_time;
    public int idle2_time;
}
