namespace TideLark.Content;

/// <summary>The one raid of the sample world: the boss beneath the harbour, its three parts and its pictures' names.</summary>
public static class RaidBosses
{
    public const int RaidId = 1;
    public const int GroupId = 1;
    public const int LevelMax = 3;
    public const int Attacks = 10;
    public const int LimitSeconds = 2 * 24 * 3600;
    public const string Bundle = "raid_001";
    public const string AppearMovie = "raid_appear_001";
    public const string PreBattleMovie = "raid_prebattle_001";

    public const int DiscoverReward = 101;
    public const int KillReward = 102;
    public const int BreakRewardBase = 110;
    public const int EvaluationReward = 120;

    public static Chimera Boss => Bestiary.RaidBoss;

    /// <summary>
    /// Each part's name, the boss joint that its marker on the boss screen follows, and the suit that hurts it most.
    /// The replay films part 1 from the boss's left, part 2 from the front and part 3 from its right, and strikes them
    /// at the joints of <see cref="RaidBossModel.PartJoints"/>.
    /// </summary>
    public static readonly (string Name, string Joint, CardType Weakness)[] Parts =
    [
        ("Port Tentacle", RaidBossModel.LeftHand, CardType.Club),
        ("Tidal Crown", RaidBossModel.Crown, CardType.Heart),
        ("Starboard Tentacle", RaidBossModel.RightHand, CardType.Dia),
    ];

    /// <summary>The hit points of every part at a level: a full strong party breaks one in a blow or two.</summary>
    public static int HpOf(int lv) => 40_000 + 20_000 * (lv - 1);

    public static string Thumb => $"{Bundle}_photo";
    public static string ThumbList => $"{Bundle}_icon";
    public static string RewardIcon => $"{Bundle}_reward_all";

    public static string PartIcon(int partsNo) => $"{Bundle}_part{partsNo}";

    public static string PartListIcon(int partsNo) => $"{Bundle}_part{partsNo}_list";

    public static string PartRewardIcon(int partsNo) => $"{Bundle}_part{partsNo}_reward";
}
