namespace TideLark.Data.Master;

/// <summary>The sub effects of medals; rows sharing a main id are the candidates of one medal.</summary>
[MasterTable("medal_effect_random.json")]
public sealed class MasterMedalEffectRandomData : DataObjListBase<MasterMedalEffectRandomDataEntity>
{
    public MasterMedalEffectRandomDataEntity? ById(int mainId, int subId) =>
        datas.Find(row => row.main_id == mainId && row.sub_id == subId);
}

/// <summary>One candidate for a medal's sub effect.</summary>
public sealed class MasterMedalEffectRandomDataEntity : MasterMedalEffectDataEntity
{
    public int main_id;
    public int sub_id;
}
