namespace TideLark.RaidArena;

/// <summary>One group of raid rewards and the condition that earns it.</summary>
public sealed class RaidConditionRewardParam
{
    public const int REWARD_KIND_COUNT = 9;

    List<RaidRewardParam> reward = new(REWARD_KIND_COUNT);

    public int RaidId { get; set; }
    public MasterRaidDataService.RewardCondition Condition { get; set; }
    public int Lv { get; set; }
    public int PartsId { get; set; }
    public int Rank { get; set; }
    public int Border { get; set; }
    public RaidResource.ResourceID ResourceId { get; set; } = RaidResource.ResourceID.None;

    public int RewardKindCount => reward.Count;

    public void AddReward(RaidRewardParam item) => reward.Add(item);

    public RaidRewardParam? GetReward(int index) => index >= 0 && index < RewardKindCount ? reward[index] : null;

    /// <summary>A copy that shares this record's list of rewards.</summary>
    public RaidConditionRewardParam Clone()
    {
        var copy = (RaidConditionRewardParam)MemberwiseClone();
        copy.reward = reward;
        return copy;
    }
}
