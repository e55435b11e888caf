namespace TideLark.Data.Player;

/// <summary>The player's medals.</summary>
// Pending: all of it.
public sealed partial class UserMedalDataService : DataServiceBase<UserMedalDataService>
{
    public void SetAllUserMedal_EffectParams_ToUserMedalDataEntity() { }
}
