namespace TideLark.Data.Master;

/// <summary>The rank borders of each evaluation group.</summary>
[MasterTable("raid2_evaluation.json")]
public sealed class MasterRaidEvaluationData : DataObjListBase<MasterRaidEvaluationDataEntity>
{
    public List<int> Borders(int groupId, bool shownOnly) =>
        [
            .. datas
                .Where(row => row.group_id == groupId && (!shownOnly || row.is_view != 0))
                .Select(row => row.evaluation_value)
                .Order(),
        ];
}

/// <summary>The score at which a raid attack earns a rank.</summary>
public sealed class MasterRaidEvaluationDataEntity : EntityBase
{
    public int group_id;

    /// <summary>A grade, counted as <see cref="TideLark.RaidArena.RaidDefine.RealRank"/> counts them.</summary>
    public int evaluation_rank;
    public int evaluation_value;
    public int reward_rate_param;
    public int reward_num_param;
    public int is_view;
}
