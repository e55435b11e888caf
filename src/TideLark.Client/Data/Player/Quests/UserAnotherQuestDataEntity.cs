namespace TideLark.Data.Player;

/// <summary>The player's progress in one another quest.</summary>
public sealed partial class UserAnotherQuestDataEntity : QuestProgress
{
    public int quest_another_id;

    public override int QuestId
    {
        get => quest_another_id;
        set => quest_another_id = value;
    }
}

/// <summary>The another quests the player has played.</summary>
public sealed class UserAnotherQuestData : DataObjListBase<UserAnotherQuestDataEntity>;

/// <summary>The answer that carries the another quest progress.</summary>
public sealed class UserAnotherQuestDataWrapper : DataObjectBase
{
    public UserAnotherQuestData data = new();
}
