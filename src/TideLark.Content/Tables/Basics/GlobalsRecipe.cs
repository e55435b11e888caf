/*
 * Writes the game-wide settings as rows of a numeric key and a value. Shop, tower and rank
 * settings take their values from the classes that own them, so that a renumbered shop line or a
 * new top rank carries over here.
 */
using static TideLark.Data.Master.GlobalDataId;

namespace TideLark.Content;

/// <summary>The game-wide settings.</summary>
sealed class GlobalsRecipe : IRecipe
{
    /// <summary>
    /// ItemsRecipe gives this same number to full arena and raid refills, so changing it moves the
    /// arena cap and those items together.
    /// </summary>
    public const int ArenaStamina = 5;
    public const int PremierDays = 30;

    static readonly (GlobalDataId Key, int Value)[] Settings =
    [
        (RECOVERY_AP_TERM_SEC, 180),
        (RECOVERY_ARENA_AP_TERM_SEC, 1200),
        (ARENA_AP_MAX, ArenaStamina),
        (MEDAL_BOX_LIMIT, 200),
        (FRIEND_COUNT_MAX, 30),
        (FRIEND_REQUEST_MAX, 20),
        (FRIEND_RECEIVE_MAX, 20),
        (FRIEND_DELETE_MAX, 10),
        (QUEST_PLAY_FRIEND_POINT, 20),
        (QUEST_TOWER_LOOP_FLOOR, TowerFloors.Lap),
        (SHOP_ID_AP_FULL, GeneralStoreRecipe.ShopId),
        (SHOP_LINE_UP_NO_AP_FULL, GeneralStoreRecipe.StaminaForJewels),
        (SHOP_LINE_UP_NO_AP_FULL_FP, GeneralStoreRecipe.StaminaForFriendPoints),
        (SHOP_LINE_UP_NO_ARENA_AP_FULL, GeneralStoreRecipe.ArenaRefill),
        (SHOP_EVERY_PAIED_ALERT_AMOUNTS, 10_000),
        (SHOP_LINE_UP_NO_RAID_AP_FULL, GeneralStoreRecipe.RaidRefill),
        (SPHERE_BOX_LIMIT, 9_999),
        (JEM_BOX_LIMIT, 999_999),
        (BERRY_BOX_LIMIT, 999_999),
        (CRYSTAL_BOX_LIMIT, 999_999),
        (FRIEND_POINT_LIMIT, 99_999),
        (GOLD_BOX_LIMIT, 99_999_999),
        (EXPRESS_PREMIER_EXPIRATION_DATE, PremierDays),
        (PLAYER_RANK_MAX, RanksRecipe.TopRank),
    ];

    /// <summary>
    /// The key is stored as the enum's number, so a setting is found by that number and not by its
    /// name.
    /// </summary>
    public void Make(RecipeOutput output) =>
        output.Rows(
            Settings.Select(setting => new MasterGlobalDataEntity { id_num = (int)setting.Key, value = setting.Value })
        );
}
