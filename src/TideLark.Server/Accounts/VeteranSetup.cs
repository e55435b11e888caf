/*
 * Gives a player whose preset has the veteran career currencies, tickets and spheres, completes
 * the tutorials and opens a raid. The raid's boss is the first master row with a weight above 0;
 * without such a row none is opened.
 */
namespace TideLark.Server;

/// <summary>The veteran's means to spend. A veteran has also seen every explanation.</summary>
sealed class VeteranSetup : IPlayerSetup
{
    const int SpheresOfEachKind = 12;

    /// <summary>
    /// Granted on top of what AccountSetup gives: its 1,000 AlmightyExp and the 100,000 here make
    /// 101,000.
    /// </summary>
    static readonly (ItemID Item, int Count)[] Means =
    [
        (ItemID.Gold, 500_000),
        (ItemID.Jem, 27_000),
        (ItemID.JemPay, 3_000),
        (ItemID.Berry, 2_000),
        (ItemID.Crystal, 1_500),
        (ItemID.FriendPoint, 5_000),
        (ItemID.RaidCoin, 3_000),
        (ItemID.PvPCoin, 3_000),
        (ItemID.AlmightyExp, 100_000),
        (ItemID.SpadeExp, 30_000),
        (ItemID.HeartExp, 30_000),
        (ItemID.ClubExp, 30_000),
        (ItemID.DiaExp, 30_000),
        (ItemID.AdventureTicket, 50),
        (ItemID.SPOpenKey, 5),
        (ItemID.StaminaFull, 5),
        (ItemID.PlayerInfoUpdateTicket, 2),
    ];

    public int Order => AccountSetup.First + 4;

    public void Apply(Account player, Preset preset)
    {
        // Presets of other careers reach this method too and must leave it unchanged.
        if (preset.Career != Career.Veteran)
            return;
        player.Grant(Means.Select(means => Goods.Item(means.Item, means.Count)));
        // Reads the kinds from the master table, so a sphere added there is granted without a
        // change here.
        player.Grant(
            player.Call.Masters.Get<MasterSphereData>().Select(sphere => Goods.Sphere(sphere.id, SpheresOfEachKind))
        );
        // Includes StartUp, so the opening tutorial ends up complete whatever step the preset
        // names. None is left out because it stands for no tutorial, and ProfileOperations refuses
        // it as well.
        foreach (var tutorial in Enum.GetValues<TutorialType>().Where(tutorial => tutorial != TutorialType.None))
            player.ReachStep(tutorial, UserDataService.TUTORIAL_STEP_COMPLETE);
        // Raids are open to a veteran, so one waits to be fought.
        if (player.Call.Masters.Get<MasterRaidData>().datas.Find(row => row.weight > 0) is { } boss)
            RaidSightings.Open(player.Call, player, boss);
    }
}
