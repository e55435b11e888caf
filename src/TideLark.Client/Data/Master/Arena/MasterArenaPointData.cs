namespace TideLark.Data.Master;

/// <summary>The point bands that the server applies.</summary>
[MasterTable("arena_point.json")]
public sealed class MasterArenaPointData : DataObjListBase<MasterArenaPointDataEntity>;

/// <summary>The points won and lost within one band of arena points.</summary>
public sealed class MasterArenaPointDataEntity : EntityBase
{
    public int arena_id;
    public int seq_no;
    public int upper_limit_point;
    public int lose_decrease_point;
    public int lower_limit_point;
    public int win_increase_point;
}
