namespace TideLark.Data.Player;

/// <summary>One player in an arena ranking.</summary>
public sealed class RankingList
{
    public string user_id = "";
    public int rank_id;
    public int last_login_ts;
    public string nickname = "";
    public int home_character_id;
    public int leader_card_id;
    public int leader_card_grade;
    public int leader_card_lv;
    public int arena_point;
    public int arena_class_id;
    public int ranking;
    public int is_friend;

    /// <summary>The relation as the server keeps it, as the visit screen is told it: an open request either way.</summary>
    public int friend_status;
}
