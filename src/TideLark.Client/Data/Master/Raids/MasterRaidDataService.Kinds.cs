namespace TideLark.Data.Master;

partial class MasterRaidDataService
{
    /// <summary>What a raid reward was earned for.</summary>
    public enum RewardType
    {
        Invalid,
        Kill,
        Break,
        RankE0,
        RankE1,
        RankE2,
        RankD0,
        RankD1,
        RankD2,
        RankC0,
        RankC1,
        RankC2,
        RankB0,
        RankB1,
        RankB2,
        RankA0,
        RankA1,
        RankA2,
        RankS0,
        RankS1,
        RankS2,
        Discover,
    }

    /// <summary>The conditions under which the reward screens group rewards.</summary>
    public enum RewardCondition
    {
        Discover = 10,
        Kill = 20,
        Break = 30,
        Evaluation = 40,
    }
}
