/*
 * Pairs a condition type with two arguments whose meaning depends on that type, as
 * checkTalkCondition evaluates them. Day counts include both ends, while Time excludes its end
 * hour: 22 to 5 admits 23 but not 5. Season reads argument_2 alone.
 */
namespace TideLark.Data.Master;

/// <summary>When a line may be spoken.</summary>
public sealed class HomeTalkCondition : EntityBase
{
    public int argument_2;
    public int argument_1;
    public int priority;
    public int type;

    /// <summary>What a condition tests.</summary>
    public enum Type
    {
        /// <summary>
        /// Table rows store these numbers, so existing values must not change.
        /// </summary>
        Default = 0,
        DayFromFavorite = 1,
        DayFromLastLogin = 2,
        Season = 3,
        Day = 4,
        Time = 5,
        ApMax = 6,
        MissionReward = 7,
        Raid = 8,
        RaidHelp = 9,
        GachaNew = 10,
        Present = 11,
        FriendRequest = 12,
        StoryNew = 13,
        EventBattle = 14,
        EventStory = 15,
        Touch = 101,
        TouchMale = 102,
        TouchInsistentMale = 103,
        TouchFemale = 104,
        TouchInsistentFemale = 105,
        TouchSensitive = 106,
        TouchSensitiveMale = 107,
        TouchSensitiveInsistentMale = 108,
        TouchSensitiveFemale = 109,
        TouchSensitiveInsistentFemale = 110,
    }
}
