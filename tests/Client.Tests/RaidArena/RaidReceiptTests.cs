namespace TideLark.Tests.RaidArena;

/// <summary>How one raid reward answer is split into the groups of the receipt.</summary>
public sealed class RaidReceiptTests
{
    [Theory]
    [InlineData(new[] { 2, 2, 3 }, new[] { 0, 0, 2, 1 })]
    [InlineData(new[] { 1, 2, 3 }, new[] { 0, 1, 1, 1 })]
    [InlineData(new int[0], new[] { 0, 0, 0, 0 })]
    public void Break_rewards_are_grouped_by_part_and_absent_parts_have_no_group(int[] parts, int[] counts)
    {
        var entry = new RewardLogRaid { raid_id = 7, lv = 3 };
        entry.parts_rewards.AddRange(
            parts.Select(part => new RaidPartsReward
            {
                raid_parts_no = part,
                item_type = 1,
                item_id = part,
                item_num = 1,
            })
        );
        var receipt = new RaidRewardRecieveParam(new RaidRewardData { datas = [entry] });

        Assert.Equal((7, 3), (receipt.RaidID, receipt.RaidLv));
        Assert.Equal(counts, receipt.Rewards.Select(group => group?.Count ?? 0));
        Assert.All(receipt.Rewards.Where((group, type) => counts[type] == 0), group => Assert.Null(group));
    }
}
