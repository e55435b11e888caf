namespace TideLark.Data.Master;

/// <summary>The day-by-day rewards of the campaigns.</summary>
[MasterTable("login_bonus_reward.json")]
public sealed class MasterLoginBonusRewardData : DataObjListBase<MasterLoginBonusRewardDataEntity>
{
    public List<MasterLoginBonusRewardDataEntity> OfCampaign(int loginBonusId) =>
        [.. datas.Where(row => row.login_bonus_id == loginBonusId).OrderBy(row => row.day_num)];
}

/// <summary>The reward of one day of a campaign.</summary>
public sealed class MasterLoginBonusRewardDataEntity : EntityBase
{
    public int login_bonus_id;
    public int day_num;
    public int item_num;
    public int item_type;
    public int item_id;
}
