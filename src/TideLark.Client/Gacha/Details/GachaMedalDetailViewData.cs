namespace TideLark.Gacha;

/// <summary>What the medal popup shows of one medal, which need not be in the player's list yet.</summary>
public sealed class GachaMedalDetailViewData(UserMedalDataEntity medal)
{
    public UserMedalDataEntity UserMedal { get; set; } = medal;
    public int MedalId { get; set; } = medal.medal_id;
    public UserStatusDataEntity UserStatus { get; set; } = UserDataService.Instance.UserStatusData;

    public MasterMedalDataEntity MasterMedal { get; set; } =
        MasterMedalDataService.Instance.getMasterMedalDataEntityByMedalId(medal.medal_id) ?? new() { rarity = 1 };

    public UserMedalDetailDataEntity? UserMedalDetail { get; set; } =
        UserMedalDataService.Instance.getDataMedalDetail_FromUserMedalDataEntity_ForGacha(medal);
}
