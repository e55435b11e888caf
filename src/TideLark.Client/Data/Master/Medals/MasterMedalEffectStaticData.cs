namespace TideLark.Data.Master;

/// <summary>The main effects of medals.</summary>
[MasterTable("medal_effect_static.json")]
public sealed class MasterMedalEffectStaticData : DataObjListBase<MasterMedalEffectStaticDataEntity>
{
    public MasterMedalEffectStaticDataEntity? ById(int id) => datas.Find(row => row.id == id);
}

/// <summary>A main effect, fixed by the kind of medal.</summary>
public sealed class MasterMedalEffectStaticDataEntity : MasterMedalEffectDataEntity
{
    public int id;
}
