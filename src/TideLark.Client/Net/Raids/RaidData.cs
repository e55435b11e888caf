namespace TideLark.Net;

/// <summary>One raid the player can see.</summary>
public sealed class RaidData
{
    public ulong raid_no;
    public int is_find;
    public int is_free_attack;
    public long last_attack_ts;
    public long reward_receive_ts;
    public RaidInfo raid_info = new();
    public List<RaidPartsInfoList> raid_parts_info_list = [];
}

/// <summary>The boss, the finder and the lifetime of a raid.</summary>
public sealed class RaidInfo
{
    public int world_id;
    public int raid_id;
    public int lv;
    public string find_user_id = "";
    public FindUserInfo find_user_info = new();
    public long created_ts;
    public long reward_limit_ts;
    public long end_estimated_ts;
    public int end_status;
    public int is_finish;
    public int remaining_count;
}

/// <summary>The profile of the player who found a raid.</summary>
public sealed class FindUserInfo
{
    public int rank_id;
    public long last_login_ts;
    public string nickname = "";
    public int leader_card_id;
    public int leader_card_grade;
    public int leader_card_lv;
    public int home_character_id;
}

/// <summary>The state of one breakable part of a raid boss; parts are numbered from 1.</summary>
public sealed class RaidPartsInfoList
{
    public int raid_parts_no;
    public int hp;
    public int damage_hp;
}
