namespace TideLark.Data.Player;

/// <summary>The player's progress in one event quest.</summary>
public sealed partial class UserEventQuestDataEntity : QuestProgress
{
    public int quest_event_id;

    public override int QuestId
    {
        get => quest_event_id;
        set => quest_event_id = value;
    }
}

/// <summary>The event quests the player has played.</summary>
public sealed class UserEventQuestData : DataObjListBase<UserEventQuestDataEntity>;

/// <summary>The answer that carries the event quest progress.</summary>
public sealed class UserEventQuestDataWrapper : DataObjectBase
{
    public UserEventQuestData data = new();
}
