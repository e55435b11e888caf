/*
 * Carries one entry of RaidRanking.datas: a player's damage and place on one raid part, beside the
 * same profile fields that FindUserInfo holds.
 */
namespace TideLark.Net;

/// <summary>One participant in the ranking of a raid part.</summary>
public sealed class RaidRankingData
{
    public int damage_hp;
    public int damage_rank;
    public int attack_count;
    public int ranking;
    public string user_id = "";
    public int rank_id;
    public long last_login_ts;
    public string nickname = "";
    public int home_character_id;
    public int leader_card_id;
    public int leader_card_grade;
    public int leader_card_lv;
    public bool is_friend;
}
