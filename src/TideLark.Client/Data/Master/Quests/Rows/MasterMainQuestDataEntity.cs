namespace TideLark.Data.Master;

/// <summary>An episode of the main or the Another quests; both answer <see cref="QuestType.Main"/>.</summary>
public sealed class MasterMainQuestDataEntity : QuestRow, IMasterQuestDataEntity
{
    /// <summary>The guest grade limit that admits every card.</summary>
    public const int UNLIMITED_FRIEND_GRADE = 0;

    const int TutorialSeason = 98;
    const int ArenaSeason = 99;

    public int id;
    public int season_id;
    public int chapter_id;
    public int episode_id;
    public string str_title = "";
    public int is_clear;

    public override QuestType Type => QuestType.Main;
    public override int QuestId => id;
    public int IsClear => is_clear;
    public bool IsTutorialOrArena => season_id is TutorialSeason or ArenaSeason;
}
