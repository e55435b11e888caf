namespace TideLark.Data.Master;

/// <summary>The hit points and reward factors of each raid level.</summary>
[MasterTable("raid2_level.json")]
public sealed class MasterRaidLevelData : DataObjListBase<MasterRaidLevelDataEntity>
{
    public MasterRaidLevelDataEntity? ByLevel(int raidId, int lv) =>
        datas.Find(row => row.raid_id == raidId && row.lv == lv);
}

/// <summary>A raid boss at one level.</summary>
public sealed class MasterRaidLevelDataEntity : EntityBase
{
    public int raid_id;
    public int lv;
    public int next_lv_min;
    public int next_lv_max;
    public int hp_1;
    public int hp_2;
    public int hp_3;
    public int reward_rate_param;
    public int reward_num_param;

    public int HpOfPart(int partsNo) =>
        partsNo switch
        {
            1 => hp_1,
            2 => hp_2,
            _ => hp_3,
        };
}
