namespace TideLark.RaidArena;

/// <summary>One reward that the tables promise, with the base range of its amount.</summary>
public sealed class RaidRewardParam(MasterRaidRewardDataEntity row)
{
    public int RewardId { get; } = row.item_id;
    public int ItemType { get; } = row.item_type;
    public int MinCount { get; } = row.item_num_min;
    public int MaxCount { get; } = row.item_num_max;
    public MasterRaidRewardDataEntity RewardData { get; } = row;
}
