namespace TideLark.Data.Player;

/// <summary>One group of SP quests: when it is open, and the player's progress in each difficulty.</summary>
public sealed class UserSPQuestMainDataEntity : EntityBase
{
    public int quest_sp_main_id;
    public long open_ticket_end_ts;
    public List<UserSPQuestDataEntity> u_quest_sp_list = [];

    /// <summary>Sent with an opened group; nothing reads it.</summary>
    public List<DeckInfo> deck_info = [];
    public long open_ts;
    public long end_ts;

    public UserSPQuestDataEntity? GetQuestData(int questID) =>
        u_quest_sp_list.Find(quest => quest.quest_sp_id == questID);
}

/// <summary>The SP quest groups the player can see.</summary>
public sealed class UserSPQuestData : DataObjListBase<UserSPQuestMainDataEntity>;

/// <summary>The answer that carries the SP quest groups.</summary>
public sealed class UserSPQuestDataWrapper : DataObjectBase
{
    public UserSPQuestData data = new();
}
