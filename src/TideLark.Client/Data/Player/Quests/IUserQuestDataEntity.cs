namespace TideLark.Data.Player;

/// <summary>The player's progress in one quest of any kind.</summary>
public interface IUserQuestDataEntity
{
    int QuestId { get; set; }
    int MaxStar { get; set; }
    int PlayCount { get; set; }
    int ClearCount { get; set; }
    bool IsClear { get; set; }
    bool IsPlayed { get; }
    bool IsStarMax { get; }
}
