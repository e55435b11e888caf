/*
 * Gives names to the numbers a server answer can carry in its envelope's status field, and to two
 * text keys for features under separate maintenance. Callers compare ResponseDataBase.status with
 * these constants, as ResponseDataPresentReceive does for an expired present. None of them equals
 * 200 or 201, so CheckSuccess is false for each. An answer that cannot be read leaves an empty
 * envelope with status 0, which has no name here, so code that handles statuses must also expect
 * values outside this list.
 */
namespace TideLark.Net;

/// <summary>The statuses with which the server answers an operation.</summary>
public static class GameApiStatus
{
    // Keys of features that can be under maintenance on their own
    public const string PARTIAL_MAINTENACE_GACHA = "gacha";
    /// <summary>
    /// Both keys are texts to look for in ResponseDataBase.PartialMaintenances, not values of
    /// status. That list is null unless the answer holds at least two notifications and the second
    /// is not null.
    /// </summary>
    public const string PARTIAL_MAINTENACE_SHOP = "shop";

    // General
    public const int MAINTENANCE = 999;
    /// <summary>
    /// MAINTENANCE is 999, just below this value, so a range test such as status &gt;= ERR_FATAL
    /// does not cover it.
    /// </summary>
    public const int ERR_FATAL = 1000;
    public const int ERR_SERVICE_ENGINE_FATAL = 1001;
    public const int ERR_SERVICE_COMMON_INSTANCE_FATAL = 1002;
    public const int ERR_API_EXEC = 1100;
    public const int ERR_API_PARAM_EMPTY = 1101;
    public const int ERR_API_PARAM_VALUE = 1102;
    public const int ERR_API_BATTLE_DATA_EMPTY = 1111;
    public const int ERR_USER_DATA = 1200;
    public const int ERR_USER_SPHERE = 1230;
    public const int ERR_USER_MEDAL = 1231;
    public const int ERR_USER_CARD = 1232;
    public const int ERR_USER_DATA_NUM = 1299;
    public const int ERR_USER_NOT_FOUND = 1300;
    public const int ERR_EXPIRED_SESSION = 1400;
    public const int ERR_OVERWRITTEN_LOGIN = 1500;
    public const int ERR_USER_BANNED = 1600;
    public const int ERR_MASTER = 1900;
    public const int ERR_MASTER_RECORD = 1901;
    public const int ERR_MASTER_COLUMN = 1902;
    public const int ERR_MASTER_PLAYER_RANK = 1903;
    public const int ERR_DATASTORE = 9000;
    public const int ERR_DATASTORE_PARAM = 9001;
    public const int ERR_DATASTORE_DATA_VERSION = 9002;
    public const int ERR_TRANSACTION = 9100;
    public const int ERR_TIME_STAMP = 9101;
    public const int ERR_CHALLENGE_RESPONSE = 9102;

    // Player resources
    public const int ERR_USER_AP = 10101;
    public const int ERR_USER_MONEY = 10102;
    public const int ERR_USER_JEM = 10103;
    public const int ERR_USER_BERRY = 10104;
    public const int ERR_USER_CRYSTAL = 10105;
    public const int ERR_USER_FRIEND_POINT = 10106;
    public const int ERR_USER_ARENA_AP = 10107;
    public const int ERR_USER_TICKET = 10108;
    public const int ERR_USER_QUEST_SP_OPEN_TICKET = 10109;
    public const int ERR_USER_RAID_AP = 10110;
    public const int ERR_USER_EXP_POINT = 10120;
    public const int ERR_USER_EXP_POINT_SPADE = 10121;
    public const int ERR_USER_EXP_POINT_HEART = 10122;
    public const int ERR_USER_EXP_POINT_CLUB = 10123;
    public const int ERR_USER_EXP_POINT_DIAMOND = 10124;
    /// <summary>
    /// The four suits run from 10121 to 10124, but this one is 10129. Nothing here names 10125 to
    /// 10128, so do not compute a status by counting up from ERR_USER_EXP_POINT.
    /// </summary>
    public const int ERR_USER_EXP_POINT_ALMIGHTY = 10129;
    public const int ERR_USER_ITEM_NUM = 10201;

    // Account
    public const int ERR_USER_INVALIED_POLICY = 10401;
    public const int ERR_USER_INVALID_MESSAGE = 10501;
    public const int ERR_USER_FILTERED_MESSAGE = 10502;
    public const int ERR_USER_INVALID_LOGINKEY = 10601;
    public const int ERR_USER_COIN_RESET_CONFIRMATION = 10701;
    public const int ERR_GLIMMERFENID = 99001;

    // Quests
    public const int ERR_QUEST_IS_NOT_START = 11101;
    public const int ERR_QUEST_NOT_AVAILABLE_TICKET = 11103;
    public const int ERR_QUEST_SP_OPEN = 12901;
    public const int ERR_QUEST_SP_OPEN_ALREADY = 12902;
    /// <summary>
    /// Shares 13101 with ERR_QUEST_TOWER_IS_NOT_START, just as the two ticket statuses below share
    /// 13103. The number alone cannot tell the two kinds of quest apart, so a handler must know
    /// which call was answered, and a switch with a case for both names does not compile.
    /// </summary>
    public const int ERR_QUEST_SP_IS_NOT_START = 13101;
    public const int ERR_QUEST_SP_NOT_AVAILABLE_TICKET = 13103;
    public const int ERR_QUEST_TOWER_IS_NOT_START = 13101;
    public const int ERR_QUEST_TOWER_NOT_AVAILABLE_TICKET = 13103;
    public const int ERR_QUEST_TOWER_IS_NOT_LOOP_FLOOR = 13105;
    public const int ERR_QUEST_EVENT_OPEN = 14101;
    public const int ERR_QUEST_EVENT_IS_NOT_START = 14102;
    public const int ERR_QUEST_EVENT_NOT_AVAILABLE_TICKET = 14103;

    // Arena and raid
    public const int ERR_ARENA_IS_AGGREGATE = 30101;
    public const int ERR_ARENA_IS_NOT_INITIALIZE = 30102;
    public const int ERR_RAID_FINISH = 40101;
    public const int ERR_RAID_PARTS_FINISH = 40102;
    public const int ERR_RAID_END = 40103;
    public const int ERR_RAID_DUPLICATE_ATTACK = 40104;
    public const int ERR_RAID_NO_ATTACK = 40105;
    public const int ERR_RAID_REWARD_RECEIVED = 40106;
    public const int ERR_RAID_REMAINING_COUNT_ATTACK = 40108;

    // Rewards
    public const int ERR_GACHA_DRAW_COUNT = 52001;
    public const int ERR_USER_EXPRESS_RANK = 53001;
    public const int ERR_USER_EXPRESS_TIME = 53002;
    public const int ERR_USER_EXPRESS_NUM = 53003;
    /// <summary>
    /// Read through ResponseDataPresentReceive.IsLimitedTimeOver. When a present is received, this
    /// one status skips CheckStatus, so changing the number would bring the general error handling
    /// back for expired presents.
    /// </summary>
    public const int ERR_PRESENT_LIMITED_TIME_OVER = 54102;

    // Chat
    public const int ERR_BLOCKLIST_COUNT_LIMIT = 82001;
    public const int ERR_BLOCKLIST_ALREADY_ADDED = 82002;
    public const int ERR_BLOCKLIST_NOT_INCLUDED = 82003;
    public const int ERR_ROOMCHAT_MYROOM_ID_NOTFOUND = 83001;
    public const int ERR_ROOMCHAT_INVALID_MESSAGE = 83101;
    public const int ERR_ROOMCHAT_FILTERED_MESSAGE = 83102;
    public const int ERR_ROOMCHAT_ROOM_IS_FULL = 83201;
    public const int ERR_ROOMCHAT_INVALID_ROOM_ID = 83202;

    // Friends
    public const int ERR_FRIEND_STATUS_IS_FRIEND = 91101;
    public const int ERR_FRIEND_STATUS_IS_REQUEST = 91102;
    public const int ERR_FRIEND_STATUS_IS_ACCEPT = 91103;
    public const int ERR_FRIEND_STATUS_IS_DENIAL = 91104;
    public const int ERR_FRIEND_ID_IS_NOT_EXIST = 91105;
    public const int ERR_FRIEND_STATUS = 91109;
    public const int ERR_FRIEND_STATUS_IS_ALREADY_DELETE = 91110;
    public const int ERR_FRIEND_ALREADY_CANCEL = 91111;
    public const int ERR_FRIEND_COUNT_LIMIT = 91121;
    public const int ERR_FRIEND_COUNT_OTHER_LIMIT = 91122;
    public const int ERR_FRIEND_DELETE_COUNT_LIMIT = 91123;
    public const int ERR_FRIEND_REQUEST_COUNT_LIMIT = 91124;
    public const int ERR_FRIEND_RECEIVE_COUNT_LIMIT = 91125;
    public const int ERR_FRIEND_GREET_INTERVAL = 91151;
    public const int ERR_FRIEND_EXEC_IS_LOCK = 91161;
}
