namespace TideLark.Data.Player;

/// <summary>A player whose chat messages are hidden.</summary>
public sealed class UserChatBlockUserDataEntity : EntityBase
{
    public string user_id = "";
    public long last_login_ts;
    public string nickname = "";
    public int leader_card_id;
}

/// <summary>The chat block list.</summary>
public sealed class UserChatBlockUserData : DataObjListBase<UserChatBlockUserDataEntity>;

/// <summary>The answer that carries the chat block list.</summary>
public sealed class UserChatBlockUserDataWrapper : DataObjectBase
{
    public UserChatBlockUserData data = new();
}
