namespace TideLark.Data.Master;

/// <summary>The settings that the server can change without a new client.</summary>
[MasterTable("global.json")]
public sealed class MasterGlobalData : DataObjListBase<MasterGlobalDataEntity>
{
    public int GetValue(GlobalDataId id) => datas.Find(row => row.id_num == (int)id)?.value ?? 0;

    public bool Exists(GlobalDataId id) => datas.Exists(row => row.id_num == (int)id);
}

/// <summary>One game-wide setting.</summary>
public sealed class MasterGlobalDataEntity : EntityBase
{
    public int value;
    public int id_num;
}
