namespace TideLark.Data.Player;

/// <summary>The player's progress in one main quest.</summary>
public sealed partial class UserQuestDataEntity : QuestProgress
{
    public int quest_id;

    public override int QuestId
    {
        get => quest_id;
        set => quest_id = value;
    }
}

/// <summary>The main quests the player has played.</summary>
public sealed class UserQuestData : DataObjListBase<UserQuestDataEntity>;

/// <summary>The answer that carries the main quest progress.</summary>
public sealed class UserQuestDataWrapper : DataObjectBase
{
    public UserQuestData data = new();
}
