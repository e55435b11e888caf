namespace TideLark.Data.Player;

/// <summary>The kinds of story.</summary>
public enum StoryType
{
    None = 0,
    Main = 1,
    Card = 2,
    Character = 3,
    Event = 4,
    Another = 5,
    Num = 6,
}
