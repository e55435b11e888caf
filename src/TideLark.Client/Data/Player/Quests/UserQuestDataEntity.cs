/*
 * Stores the counters for one main quest and tells tutorial quests from the rest by season. The
 * season is not part of the record: EpisodeProgress obtains it through LookUpPlace from the quest
 * master and caches it once found.
 */
namespace TideLark.Data.Player;

/// <summary>The player's progress in one main quest.</summary>
public sealed class UserQuestDataEntity : EpisodeProgress
{
    /// <summary>
    /// The tutorial seasons have the numbers 98 and 99, so they sort after lower-numbered seasons,
    /// which the search for the latest quest has to allow for.
    /// </summary>
    const int FirstTutorialSeason = 98;
    const int LastTutorialSeason = 99;

    public int quest_id;

    public override int QuestId
    {
        get => quest_id;
        set => quest_id = value;
    }

    /// <summary>
    /// Without a master row the season is 0, so the quest does not count as a tutorial until its
    /// row can be found.
    /// </summary>
    public bool IsTutorial => SeasonId is FirstTutorialSeason or LastTutorialSeason;

    public static int GetMainQuestSeasonId(int questId) =>
        MasterQuestDataService.Instance.GetMainQuestData(questId)?.season_id ?? INVALID_ID;

    public static int GetMainQuestChapterId(int questId) =>
        MasterQuestDataService.Instance.GetMainQuestData(questId)?.chapter_id ?? INVALID_ID;

    public static int GetMainQuestEpisodeId(int questId) =>
        MasterQuestDataService.Instance.GetMainQuestData(questId)?.episode_id ?? INVALID_ID;

    protected override (int Season, int Chapter, int Episode) LookUpPlace() =>
        (GetMainQuestSeasonId(quest_id), GetMainQuestChapterId(quest_id), GetMainQuestEpisodeId(quest_id));
}

/// <summary>The main quests the player has played.</summary>
public sealed class UserQuestData : DataObjListBase<UserQuestDataEntity>;

/// <summary>The answer that carries the main quest progress.</summary>
public sealed class UserQuestDataWrapper : DataObjectBase
{
    public UserQuestData data = new();
}
