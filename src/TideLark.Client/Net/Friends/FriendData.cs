namespace TideLark.Net;

/// <summary>Another player, as the friend lists and the quest guest list show them.</summary>
public sealed class FriendData
{
    public string friend_user_id = "";
    public string short_id = "";
    public long last_greet_ts;
    public int friend_status;
    public int rank_id;
    public long last_login_ts;
    public string nickname = "";
    public int leader_card_id;
    public int leader_card_lv;
    public int leader_card_grade;
    public UserCardDataEntity? card_info;
}
