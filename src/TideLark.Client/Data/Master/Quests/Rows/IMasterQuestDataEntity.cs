/*
 * Lets code read a quest's cost, stories, waves and scenery without knowing its kind; QuestRow
 * supplies nearly all of it.
 */
namespace TideLark.Data.Master;

/// <summary>A playable quest of any kind.</summary>
public interface IMasterQuestDataEntity
{
    bool HasStory { get; }
    QuestType Type { get; }
    int QuestId { get; }
    int UseAp { get; }
    int StoryIdBattle { get; }
    int StoryIdAfter { get; }
    int StoryIdBefore { get; }
    int BattleWaveTime { get; }
    int Floor { get; }
    /// <summary>
    /// Main rows answer from their data, event rows from memory, SP and tower rows 0.
    /// </summary>
    int IsClear { get; }
    int FriendGrade { get; }
    string BattleLocationWave1 { get; }
    string BattleLocationWave2 { get; }
    string BattleLocationWave3 { get; }
    string BattleMusic { get; }
    string MapModel { get; }
    string LoadingBg { get; }
}
