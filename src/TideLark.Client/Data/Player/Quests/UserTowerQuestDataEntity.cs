namespace TideLark.Data.Player;

/// <summary>The player's progress on one tower floor.</summary>
public sealed class UserTowerQuestDataEntity : QuestProgress
{
    public int quest_id;
    public int floor;

    public override int QuestId
    {
        get => quest_id;
        set => quest_id = value;
    }
}

/// <summary>The tower floors the player has played.</summary>
public sealed class UserTowerQuestData : DataObjListBase<UserTowerQuestDataEntity>
{
    public const int MAX_STAR = QuestProgress.MAX_STAR;
}

/// <summary>The answer that carries the tower progress.</summary>
public sealed class UserTowerQuestDataWrapper : DataObjectBase
{
    public UserTowerQuestData data = new();
}
