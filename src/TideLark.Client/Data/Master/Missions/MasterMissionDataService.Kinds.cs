/*
 * Names the numbers by which missions are sorted, grouped, measured and counted. The values
 * matter, not just the names: MissionType is compared as a number with the mission_type of table
 * rows, and ActionTypeToScene tests ActionType by numeric ranges. Renumbering or inserting a
 * member can therefore change which missions are found or which scene opens.
 */
namespace TideLark.Data.Master;

partial class MasterMissionDataService
{
    /// <summary>The kinds of mission.</summary>
    public enum MissionType
    {
        Achievements = 1,
        Daily = 10,
        Weekly = 20,
        Monthly = 30,
        /// <summary>
        /// IsLastOfBeginnerClass picks the rows with this number before it compares their classes
        /// and positions.
        /// </summary>
        Beginner = 40,
        Event = 50,
    }

    /// <summary>The mission groups of the beginner classes.</summary>
    public enum RewardGroup
    {
        First = 4001,
        Second = 4002,
        Third = 4003,
        Finish = 4004,
    }

    /// <summary>How a mission's progress is measured.</summary>
    public enum CheckType
    {
        Count = 1,
        Clear = 2,
        Point = 3,
    }

    /// <summary>The player actions that missions count.</summary>
    public enum ActionType
    {
        ACTION_USER_LEVEL = 1110,
        ACTION_USER_GOLD = 1120,
        ACTION_USER_COSTUME_CHANGE = 1130,
        ACTION_USER_AP = 1140,
        /// <summary>
        /// Starts the range up to ACTION_QUEST_CLEAR_STAGE_STAR (2133) that leads to the quest map;
        /// the actions between them need no mention there.
        /// </summary>
        ACTION_QUEST_ENEMY = 2010,
        ACTION_QUEST_BOSS = 2020,
        ACTION_QUEST_START = 2110,
        ACTION_QUEST_CLEAR = 2130,
        ACTION_QUEST_CLEAR_STAR = 2131,
        ACTION_QUEST_CLEAR_STAGE = 2132,
        ACTION_QUEST_CLEAR_STAGE_STAR = 2133,
        /// <summary>
        /// Starts the range of the SP quest scene, which ends at ACTION_QUEST_SP_STAGE_CLEAR_STAR.
        /// </summary>
        ACTION_QUEST_SP_START = 2210,
        ACTION_QUEST_SP_CLEAR = 2230,
        ACTION_QUEST_SP_CLEAR_STAR = 2231,
        ACTION_QUEST_SP_CLEAR_STAGE = 2232,
        ACTION_QUEST_SP_CLEAR_STAGE_STAR = 2233,
        ACTION_QUEST_SP_STAGE_CLEAR = 2234,
        ACTION_QUEST_SP_STAGE_CLEAR_STAR = 2235,
        ACTION_QUEST_TOWER_START = 2310,
        ACTION_QUEST_TOWER_CLEAR = 2330,
        ACTION_QUEST_TOWER_CLEAR_STAR = 2331,
        ACTION_QUEST_TOWER_CLEAR_STAGE = 2332,
        ACTION_QUEST_TOWER_CLEAR_STAGE_STAR = 2333,
        /// <summary>
        /// The raid range, 2410 to 2440, has a scene only once the raid is unlocked; the arena
        /// range from 2510 to 2550 depends on its own unlock in the same way.
        /// </summary>
        ACTION_RAID_START = 2410,
        ACTION_RAID_PARTS = 2430,
        ACTION_RAID_FINISH = 2440,
        ACTION_ARENA_START = 2510,
        ACTION_ARENA_WIN = 2520,
        ACTION_ARENA_CLASS = 2550,
        ACTION_CARD_GET_RARITY = 3110,
        ACTION_CARD_GET_UNIQUE = 3111,
        /// <summary>
        /// Starts the range up to ACTION_CARD_GRADE_UP (3142) that leads to the character list.
        /// ACTION_CARD_GET_UNIQUE (3111) lies below it and leads to the present box.
        /// </summary>
        ACTION_CARD_LEVEL = 3130,
        ACTION_CARD_LEVEL_UNIQUE = 3131,
        ACTION_CARD_LEVEL_UP = 3132,
        ACTION_CARD_GRADE = 3140,
        ACTION_CARD_GRADE_UNIQUE = 3141,
        ACTION_CARD_GRADE_UP = 3142,
        ACTION_CARD_STORY = 3150,
        ACTION_CARD_STORY_UNIQUE = 3151,
        /// <summary>
        /// Lies above the range that ends at 3142 and has no arm of its own, so it leads to no
        /// scene.
        /// </summary>
        ACTION_CARD_AWAKENING = 3160,
        ACTION_CHARACTER_LEVEL = 3230,
        ACTION_CHARACTER_STORY = 3250,
        ACTION_CHARACTER_STORY_UNIQUE = 3251,
        ACTION_SPHERE_GET = 3310,
        ACTION_SPHERE_MAKE = 3320,
        ACTION_SPHERE_INSTALL = 3330,
        ACTION_MEDAL_GET = 3410,
        ACTION_MEDAL_LEVEL = 3420,
        ACTION_MEDAL_INSTALL = 3430,
        ACTION_GACHA_START = 4110,
        ACTION_GACHA_START_UNIQUE = 4111,
        ACTION_GACHA_START_EVENT = 4112,
        ACTION_SHOP_BUY = 4210,
        ACTION_FRIEND_NUM = 5110,
        ACTION_FRIEND_GREET = 5210,
        /// <summary>
        /// Leads to the quest map, unlike the two friend actions above, which lead to friend
        /// management.
        /// </summary>
        ACTION_FRIEND_QUEST = 5310,
        ACTION_BOOK_CHIMERA = 6110,
        ACTION_BOOK_SPHERE = 6120,
        ACTION_BOOK_MEDAL = 6130,
        ACTION_ITEM_POSSESSION = 7110,
        /// <summary>
        /// Starts the range of the mission scene, which runs to ACTION_MISSION_EVENT_DAILY_COMPLETE
        /// (9150).
        /// </summary>
        ACTION_MISSION_CLEAR_DAILY = 9110,
        ACTION_MISSION_CLEAR_WEEKLY = 9120,
        ACTION_MISSION_CLEAR_MONTHLY = 9130,
        ACTION_MISSION_CLEAR_EVENT = 9140,
        ACTION_MISSION_EVENT_DAILY_COMPLETE = 9150,
    }
}
