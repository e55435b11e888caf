namespace TideLark.Net;

/// <summary>A raid that a quest run made appear.</summary>
public sealed class RaidAppend : EntityBase
{
    public int raid_no;
    public int raid_id;
    public int lv;
}
