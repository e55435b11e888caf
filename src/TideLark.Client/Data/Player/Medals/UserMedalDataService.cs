namespace TideLark.Data.Player;

/// <summary>The player's medals.</summary>
// Pending: all of it.
public sealed partial class UserMedalDataService : DataServiceBase<UserMedalDataService>
{
    public UserMedalData UserMedals { get; } = new();

    public IEnumerable<UserMedalDataEntity> GetUserMedalDataByUserCardId(int cardId) => [];

    public void GainMedalData(List<UserMedalDataEntity>? medals) { }

    public void SetEffectParams_ToUserMedalDataEntity(UserMedalDataEntity? medal) { }

    public void SetAllUserMedal_EffectParams_ToUserMedalDataEntity() { }
}
