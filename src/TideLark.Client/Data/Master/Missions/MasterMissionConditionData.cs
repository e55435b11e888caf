namespace TideLark.Data.Master;

/// <summary>The conditions that missions refer to.</summary>
[MasterTable("mission_condition.json")]
public sealed class MasterMissionConditionData : DataObjListBase<MasterMissionConditionDataEntity>
{
    public MasterMissionConditionDataEntity? ByType(int conditionType) =>
        datas.Find(row => row.condition_type == conditionType);
}

/// <summary>Which action counts for a mission, and how.</summary>
public sealed class MasterMissionConditionDataEntity : EntityBase
{
    public int action_type;
    public int condition_type;
    public int check_type;
    public int action_type_value;
}
