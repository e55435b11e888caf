namespace TideLark.Quests;

/// <summary>How the quests of a chapter or group are offered.</summary>
public enum QuestLayoutType
{
    Episode = 1,
    DifficultyStartEasy,
    DifficultyStartNormal,
    Level,
}
