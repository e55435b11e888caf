/*
 * Stores the counters for one another quest and finds its season, chapter and episode in the quest
 * master. EpisodeProgress calls LookUpPlace while a wanted value is still INVALID_ID and keeps
 * what it finds.
 */
namespace TideLark.Data.Player;

/// <summary>The player's progress in one another quest.</summary>
public sealed class UserAnotherQuestDataEntity : EpisodeProgress
{
    public int quest_another_id;

    /// <summary>
    /// Set the id before the place is first read: the setter changes only the id, and a place
    /// already found is kept.
    /// </summary>
    public override int QuestId
    {
        get => quest_another_id;
        set => quest_another_id = value;
    }

    /// <summary>
    /// A missing row gives INVALID_ID, which makes the base class look again at the next read.
    /// </summary>
    public static int GetAnotherQuestSeasonId(int questId) =>
        MasterQuestDataService.Instance.GetAnotherQuestData(questId)?.season_id ?? INVALID_ID;

    public static int GetAnotherQuestChapterId(int questId) =>
        MasterQuestDataService.Instance.GetAnotherQuestData(questId)?.chapter_id ?? INVALID_ID;

    public static int GetAnotherQuestEpisodeId(int questId) =>
        MasterQuestDataService.Instance.GetAnotherQuestData(questId)?.episode_id ?? INVALID_ID;

    /// <summary>
    /// All three lookups use the same id and row, so they find a place together or miss together.
    /// </summary>
    protected override (int Season, int Chapter, int Episode) LookUpPlace() =>
        (
            GetAnotherQuestSeasonId(quest_another_id),
            GetAnotherQuestChapterId(quest_another_id),
            GetAnotherQuestEpisodeId(quest_another_id)
        );
}

/// <summary>The another quests the player has played.</summary>
public sealed class UserAnotherQuestData : DataObjListBase<UserAnotherQuestDataEntity>;

/// <summary>The answer that carries the another quest progress.</summary>
public sealed class UserAnotherQuestDataWrapper : DataObjectBase
{
    public UserAnotherQuestData data = new();
}
