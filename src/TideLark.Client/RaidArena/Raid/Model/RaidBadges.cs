namespace TideLark.RaidArena;

/// <summary>
/// The home's raid flags, worked out from the raids that the board last listed: an attack made since then changes them
/// as the next list would, so that a map reached without passing the board again marks no attacked raid as new.
/// </summary>
public static class RaidBadges
{
    static List<RaidCaseParam> s_active = [];
    static bool s_reward;

    /// <summary>Takes the board's running raids and whether a finished one holds a reward, and sets the flags.</summary>
    public static void Listed(List<RaidCaseParam> active, bool reward)
    {
        (s_active, s_reward) = (active, reward);
        Apply();
    }

    /// <summary>The server no longer counts a raid as newly found, nor as not entered, once it is attacked.</summary>
    public static void Attacked(RaidCaseParam raid, int partsId)
    {
        raid.SetPartsAttacked(partsId);
        raid.IsFind = false;
        if (s_active.Any(listed => listed.RaidNo == raid.RaidNo))
            Apply();
    }

    static void Apply()
    {
        var badges = BadgeManager.Instance;
        (badges.RaidFoundVisible, badges.RaidNotEntryVisible, badges.RaidRewardVisible) = (
            s_active.Any(raid => raid.IsFind),
            s_active.Any(raid => !raid.IsJoined),
            s_reward
        );
        badges.Save();
    }
}
