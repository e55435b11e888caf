namespace TideLark.Net;

/// <summary>The day the player has reached in one login bonus.</summary>
public sealed class UserLoginBonusDataEntity : EntityBase
{
    public int login_bonus_id;
    public int date_ymd;
    public int day_num;

    public bool IsPlayVoice { get; set; }
    public MasterLoginBonusDataEntity? MstLoginBonusData { get; set; }
    public bool IsComplete => day_num == MstLoginBonusData?.day_num;
}
