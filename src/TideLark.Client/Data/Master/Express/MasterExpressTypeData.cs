namespace TideLark.Data.Master;

/// <summary>The kinds of delivery.</summary>
[MasterTable("express_type.json")]
public sealed class MasterExpressTypeData : DataObjListBase<MasterExpressTypeDataEntity>
{
    public MasterExpressTypeDataEntity? ByType(int expressType) =>
        datas.FindSingle(row => row.express_type == expressType);
}

/// <summary>A kind of timed delivery.</summary>
public sealed class MasterExpressTypeDataEntity : EntityBase
{
    public int express_type;
    public int interval;

    /// <summary>The most deliveries that can be received before the count resets.</summary>
    public int admission_limit;

    /// <summary>One when the count starts again each day.</summary>
    public int is_reset;
}
