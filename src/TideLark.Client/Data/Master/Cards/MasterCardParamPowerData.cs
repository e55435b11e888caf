namespace TideLark.Data.Master;

/// <summary>Stat weights; no service loads them.</summary>
[MasterTable("MasterCardParamPowerData.json")]
public sealed class MasterCardParamPowerData : DataObjListBase<MasterCardParamPowerDataEntity>;

/// <summary>The weight of one stat in a card's power.</summary>
public sealed class MasterCardParamPowerDataEntity : EntityBase
{
    public int effectId;
    public double scale;
}
