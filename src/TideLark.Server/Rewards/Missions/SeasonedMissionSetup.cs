namespace TideLark.Server;

/// <summary>
/// The achievements that a seasoned player's past reached, received back then: each chain stands at its first goal not
/// yet reached, so the player arrives to no string of notices for what it did before it came.
/// </summary>
/// <remarks>Nothing is paid for them: the means that the player is given already stand for what its past earned.</remarks>
sealed class SeasonedMissionSetup : IPlayerSetup
{
    /// <summary>After every setup that adds to what the missions read.</summary>
    public int Order => int.MaxValue;

    public void Apply(Account player, Preset preset)
    {
        if (!preset.IsSeasoned)
            return;
        var achievements = player.Call.Masters.Get<MasterMissionData>().OfType((int)MissionType.Achievements);
        foreach (var chain in achievements.GroupBy(mission => mission.group_seq_no))
        foreach (var mission in chain.OrderBy(mission => mission.seq_no).TakeWhile(player.HasCleared))
            player.ProgressIn(mission).ReceivedAt = player.Call.Now;
    }
}
