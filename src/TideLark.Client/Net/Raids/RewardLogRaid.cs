namespace TideLark.Net;

/// <summary>One record of raid rewards that the player has received.</summary>
public sealed class RewardLogRaid
{
    public int user_rank_id;
    public int start_action_id;
    public int end_action_id;
    public long start_ts;
    public long end_ts;
    public int hp;
    public int damage_hp;
    public int average_card_level;
    public int total_power;
    public int unknown_bonus;
    public int is_battle_skip;
    public int damage_rank;
    public int raid_no;
    public int raid_id;
    public int lv;
    public int raid_parts_no;
    public List<RaidFinishReward> finish_rewards = [];
    public List<RaidPartsReward> parts_rewards = [];
}

/// <summary>A reward for finishing a raid.</summary>
public sealed class RaidFinishReward
{
    public int item_type;
    public int item_id;
    public int item_num;
    public int box_type;
}

/// <summary>A reward for breaking one part of a raid boss.</summary>
public sealed class RaidPartsReward
{
    public int raid_parts_no;
    public int item_type;
    public int item_id;
    public int item_num;
    public int box_type;
}
