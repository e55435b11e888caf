/*
 * Joins the medal with its master rows anew on each call, then picks one.
 */
namespace TideLark.Data.Player;

partial class UserMedalDataEntity
{
    public MasterMedalEffectDataEntity? GetMasterMedalEffectDataEntityByEffectIndex(EffectIndex index) =>
        UserMedalDataService.EffectsOf(this).RowAt(index);
}
