namespace TideLark.Net;

/// <summary>The player being visited.</summary>
public sealed class OtherUser
{
    public string id = "";
    public int rank_id;
    public int is_friend;
    public long last_greet_ts;

    /// <summary>Not 0 while a friend request between the two players is open.</summary>
    public int friend_status;
    public long last_login_ts;
    public string nickname = "";
    public int leader_card_id;
    public int leader_card_grade;
    public int leader_card_lv;
    public int home_character_id;
    public int room_id;
    public int arena_class_id;
    public List<UserCardDataEntity> deck_card_info_list = [];
}
