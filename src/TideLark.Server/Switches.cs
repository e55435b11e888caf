using System.Collections.Concurrent;

namespace TideLark.Server;

/// <summary>The conditions of a live service that tests can bring about.</summary>
public sealed class Switches
{
    /// <summary>While set, every operation is answered with this notice.</summary>
    public NetworkManager.MaintePopInfo? Maintenance { get; set; }

    /// <summary>The features closed on their own, such as <see cref="PARTIAL_MAINTENACE_GACHA"/>.</summary>
    public IReadOnlyList<string> PartialMaintenance { get; set; } = [];
    public string PolicyVersion { get; set; } = "1";

    /// <summary>The lowest client version admitted; empty admits all.</summary>
    public string AppVersion { get; set; } = "";

    /// <summary>Announced in place of the version that the tables really have.</summary>
    public string? DataVersion { get; set; }

    /// <summary>Paths that are refused with a status, until their entry is removed.</summary>
    public ConcurrentDictionary<string, int> ForcedStatus { get; } = [];
}
