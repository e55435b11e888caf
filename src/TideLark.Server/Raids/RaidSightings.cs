namespace TideLark.Server;

/// <summary>Raids that appear after a won quest.</summary>
// Pending: rolling the quest's result_raid_rate and opening the raid.
public static class RaidSightings
{
    public static List<RaidAppend> SightRaids(this Account player, QuestRow quest) => [];
}
