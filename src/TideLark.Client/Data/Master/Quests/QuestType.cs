namespace TideLark.Data.Master;

/// <summary>The kinds of quest; a quest id carries its kind in the millions.</summary>
public enum QuestType
{
    None,
    Main,
    SP,
    Tower,
    Event,
    Another,
}
