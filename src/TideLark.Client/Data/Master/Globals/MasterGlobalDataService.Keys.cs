/*
 * Gives names to single settings, each read by a fresh search of the global table. Nothing is
 * cached, so values follow the table as soon as a refresh replaces it. A missing row reads as
 * zero, which only Exists can tell from a stored zero.
 */
namespace TideLark.Data.Master;

partial class MasterGlobalDataService
{
    /// <summary>
    /// Zero when the row is missing, so code that divides by this term must check it first.
    /// </summary>
    public int RecoverApTermSec => GetValue(GlobalDataId.RECOVERY_AP_TERM_SEC);
    public int RecoverArenaApTermSec => GetValue(GlobalDataId.RECOVERY_ARENA_AP_TERM_SEC);
    public int ArenaApMax => GetValue(GlobalDataId.ARENA_AP_MAX);
    public int MedalBoxLimit => GetValue(GlobalDataId.MEDAL_BOX_LIMIT);
    public int FriendCountMax => GetValue(GlobalDataId.FRIEND_COUNT_MAX);
    public int FriendRequestMax => GetValue(GlobalDataId.FRIEND_REQUEST_MAX);
    public int FriendReceiveMax => GetValue(GlobalDataId.FRIEND_RECEIVE_MAX);
    public int FriendDeleteMax => GetValue(GlobalDataId.FRIEND_DELETE_MAX);
    public int QuestPlayFriendPoint => GetValue(GlobalDataId.QUEST_PLAY_FRIEND_POINT);
    public int QuestTowerLoopFloor => GetValue(GlobalDataId.QUEST_TOWER_LOOP_FLOOR);
    public int ShopIdApFull => GetValue(GlobalDataId.SHOP_ID_AP_FULL);
    public int ShopLineupNoApFull => GetValue(GlobalDataId.SHOP_LINE_UP_NO_AP_FULL);
    public int ShopLineupNoApFullFp => GetValue(GlobalDataId.SHOP_LINE_UP_NO_AP_FULL_FP);
    public int ShopLineupNoArenaFull => GetValue(GlobalDataId.SHOP_LINE_UP_NO_ARENA_AP_FULL);
    public int ShopEveryPaiedAlertAmounts => GetValue(GlobalDataId.SHOP_EVERY_PAIED_ALERT_AMOUNTS);
    public int ShopLineupNoRaidFull => GetValue(GlobalDataId.SHOP_LINE_UP_NO_RAID_AP_FULL);
    public int SphereBoxLimit => GetValue(GlobalDataId.SPHERE_BOX_LIMIT);
    public int JemBoxLimit => GetValue(GlobalDataId.JEM_BOX_LIMIT);
    public int BerryBoxLimit => GetValue(GlobalDataId.BERRY_BOX_LIMIT);
    public int CrystalBoxLimit => GetValue(GlobalDataId.CRYSTAL_BOX_LIMIT);
    public int FriendPointLimit => GetValue(GlobalDataId.FRIEND_POINT_LIMIT);
    public int GoldBoxLimit => GetValue(GlobalDataId.GOLD_BOX_LIMIT);
    /// <summary>
    /// The key is named EXPRESS, not Penguin, so a search for the property name will not find its
    /// row.
    /// </summary>
    public int PenguinPremierExpirationDate => GetValue(GlobalDataId.EXPRESS_PREMIER_EXPIRATION_DATE);
    public int PlayerRankMax => GetValue(GlobalDataId.PLAYER_RANK_MAX);

    // Raid stamina has no keys of its own.
    public int RecoverRaidApTermSec => RecoverArenaApTermSec;
    /// <summary>
    /// Follows the arena setting: if ARENA_AP_MAX holds 5, both maximums read 5, and changing that
    /// row changes both.
    /// </summary>
    public int RaidApMax => ArenaApMax;
}
