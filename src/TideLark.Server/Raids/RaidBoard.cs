namespace TideLark.Server;

/// <summary>Every raid of the world: its boss, its parts' hit points, who may see it and every attack on it.</summary>
public sealed class RaidBoard
{
    /// <summary>Raid numbers travel as 32-bit integers in some records, so they stay below 2^31.</summary>
    public int LastRaidNo { get; set; }
    public List<RaidRecord> Raids { get; set; } = [];

    public RaidRecord? Find(ulong raidNo) => Raids.Find(raid => (ulong)raid.RaidNo == raidNo);
}

/// <summary>One raid.</summary>
public sealed class RaidRecord
{
    public int RaidNo { get; set; }
    public int RaidId { get; set; }
    public int Lv { get; set; }
    public string FinderId { get; set; } = "";
    public long CreatedTs { get; set; }
    public long EndTs { get; set; }
    public long RewardLimitTs { get; set; }

    /// <summary>The secret that a raid call carries.</summary>
    public string Token { get; set; } = "";

    /// <summary>Part n at index n - 1.</summary>
    public int[] Hp { get; set; } = [];
    public List<RaidEntrant> Entrants { get; set; } = [];
    public List<RaidAttackRecord> Attacks { get; set; } = [];

    public bool IsDefeated => Hp.All(hp => hp <= 0);

    public bool IsOver(long now) => IsDefeated || now >= EndTs;

    public RaidEntrant? EntrantOf(string userId) => Entrants.Find(entrant => entrant.UserId == userId);
}

/// <summary>A player who may see a raid, and what that player has done to it.</summary>
public sealed class RaidEntrant
{
    public string UserId { get; set; } = "";
    public bool IsFinder { get; set; }
    public bool IsFreeAttack { get; set; }
    public int RemainingCount { get; set; }
    public long LastAttackTs { get; set; }
    public long RewardReceiveTs { get; set; }
}

/// <summary>One attack on one part.</summary>
public sealed class RaidAttackRecord
{
    public string UserId { get; set; } = "";
    public int PartsNo { get; set; }
    public int Damage { get; set; }
    public int Grade { get; set; }
    public long Ts { get; set; }
}
