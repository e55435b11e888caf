namespace TideLark.Content;

/// <summary>How the quests of an SP stage or event chapter are offered.</summary>
public enum ChapterLayout
{
    Episodes = 1,
    FromEasy = 2,
    FromNormal = 3,
    Levels = 4,
}
