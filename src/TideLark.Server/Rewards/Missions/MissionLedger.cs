namespace TideLark.Server;

/// <summary>A player's stored mission progress.</summary>
public sealed class MissionLedger
{
    /// <summary>By mission id.</summary>
    public Dictionary<int, MissionEntry> Missions { get; } = [];

    /// <summary>When the reward of each beginner class was received, by group id.</summary>
    public Dictionary<int, long> GroupReceipts { get; } = [];
}

/// <summary>The progress in one mission during one of its periods.</summary>
public sealed class MissionEntry
{
    /// <summary>The first day of the period; the earliest date for a mission that never resets.</summary>
    public DateTime Period { get; set; }
    public int Value { get; set; }

    /// <summary>0 until the reward is received.</summary>
    public long ReceivedAt { get; set; }
}
