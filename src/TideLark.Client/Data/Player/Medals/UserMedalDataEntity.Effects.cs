namespace TideLark.Data.Player;

// Pending: the lookup.
partial class UserMedalDataEntity
{
    public MasterMedalEffectDataEntity? GetMasterMedalEffectDataEntityByEffectIndex(EffectIndex index) => null;
}
