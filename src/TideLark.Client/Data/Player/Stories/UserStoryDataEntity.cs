namespace TideLark.Data.Player;

/// <summary>The stories the player has read, one list for each kind.</summary>
public sealed class UserStoryDataEntity : EntityBase
{
    public List<StoryQuest> story_quests = [];
    public List<StoryQuest> story_cards = [];
    public List<StoryQuest> story_characters = [];
    public List<StoryQuest> story_events = [];
    public List<StoryQuest> story_another_quests = [];

    public List<StoryQuest>? GetListByType(StoryType type) =>
        type switch
        {
            StoryType.Main => story_quests,
            StoryType.Card => story_cards,
            StoryType.Character => story_characters,
            StoryType.Event => story_events,
            StoryType.Another => story_another_quests,
            _ => null,
        };
}

/// <summary>One read story.</summary>
public sealed class StoryQuest : EntityBase
{
    public int story_id;
}

/// <summary>The payload of the read-stories answer.</summary>
public sealed class UserStoryData : DataObjectBase
{
    public UserStoryDataEntity datas = new();
}

/// <summary>The read-stories answer.</summary>
public sealed class UserStoryDataWrapper : DataObjectBase
{
    public UserStoryData data = new();
}
