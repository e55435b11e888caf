namespace TideLark.Data.Master;

/// <summary>The player ranks; a lookup that finds nothing answers a row of zeros.</summary>
[MasterTable("rank.json")]
public sealed class MasterRankData : DataObjListBase<MasterRankDataEntity>
{
    /// <remarks>A loop rather than a predicate, as the header asks for the player's rank every second.</remarks>
    public MasterRankDataEntity ById(int rank)
    {
        foreach (var row in datas)
        {
            if (row.id == rank)
                return row;
        }
        return new();
    }

    public MasterRankDataEntity ByTotalExp(int exp) =>
        datas.Where(row => row.exp_border <= exp).MaxBy(row => row.id) ?? new();
}

/// <summary>A player rank: its stamina maximum and the total experience that reaches it.</summary>
public sealed class MasterRankDataEntity : EntityBase
{
    public int id;
    public int ap;
    public int exp_border;
}
