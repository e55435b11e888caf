using RewardGroup = TideLark.Data.Master.MasterMissionDataService.RewardGroup;

namespace TideLark.Server;

/// <summary>
/// The demo player finished the beginner course long ago: every mission, class and the course's own reward were
/// received back then, so it is not asked to clear its first quest at Rank 42.
/// </summary>
/// <remarks>Nothing is paid for them: the means that the player is given already stand for what its past earned.</remarks>
sealed class DemoMissionSetup : IPlayerSetup
{
    public void Apply(Account player, Preset preset)
    {
        if (preset != Preset.Demo)
            return;
        var now = player.Call.Now;
        foreach (var mission in player.Call.Masters.Get<MasterMissionData>().OfType((int)MissionType.Beginner))
            player.ProgressIn(mission).ReceivedAt = now;
        var receipts = player.State<MissionLedger>().GroupReceipts;
        foreach (var group in Enum.GetValues<RewardGroup>())
            receipts[(int)group] = now;
    }
}
