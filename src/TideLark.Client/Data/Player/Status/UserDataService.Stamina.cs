/*
 * Keeps the three staminas level with the passing of time. The held figures live in the account
 * row, and each stamina has a counter that works out what has been regained: reading a property
 * gives the row's figure to the counter, updates it and writes the result back to the row.
 * ResetApTimer sets the counters up from the row and the master data, and runs again whenever
 * either the row or the whole user data is replaced.
 */
namespace TideLark.Data.Player;

// The three staminas. Until InitTimeRecover they read as the server sent them and every time is zero.
partial class UserDataService
{
    TimeRecoverParam? _recoverAp;
    TimeRecoverParam? _recoverArenaAp;
    TimeRecoverParam? _recoverRaidAp;

    public int Ap
    {
        // Reading has a side effect: the regained points are stored in the account row, where
        // HaveAp and UseAp then find them.
        get => Advance(_recoverAp, ref UserStatusData.ap);
        set => Store(ref UserStatusData.ap, value);
    }
    public int ArenaAP
    {
        get => Advance(_recoverArenaAp, ref UserStatusData.arena_ap);
        set => Store(ref UserStatusData.arena_ap, value);
    }
    public int RaidAP
    {
        get => Advance(_recoverRaidAp, ref UserStatusData.raid_ap);
        set => Store(ref UserStatusData.raid_ap, value);
    }

    public bool IsApMax => Ap >= ApCap;
    public bool IsArenaApMax => ArenaAP >= Globals.ArenaApMax;
    public bool IsRaidApMax => RaidAP >= Globals.RaidApMax;

    public TimeSpan ApRecoverTime => _recoverAp?.GetInterval() ?? TimeSpan.Zero;
    public TimeSpan ArenaApRecoverTime => _recoverArenaAp?.GetInterval() ?? TimeSpan.Zero;
    public TimeSpan RaidApRecoverTime => _recoverRaidAp?.GetInterval() ?? TimeSpan.Zero;

    /// <summary>
    /// The argument reads Ap, which brings the counter up to date before TimeUntilFull asks it for
    /// its intervals.
    /// </summary>
    public TimeSpan ApMaxRecoverTime => TimeUntilFull(_recoverAp, ApCap - Ap);
    public TimeSpan ArenaApMaxRecoverTime => TimeUntilFull(_recoverArenaAp, Globals.ArenaApMax - ArenaAP);
    public TimeSpan RaidApMaxRecoverTime => TimeUntilFull(_recoverRaidAp, Globals.RaidApMax - RaidAP);

    /// <summary>
    /// Unlike the other two limits, which are global, this one depends on the player's rank.
    /// </summary>
    int ApCap => GetMasterRankDataToNowLevel().ap;

    static MasterGlobalDataService Globals => MasterGlobalDataService.Instance;

    public void InitTimeRecover()
    {
        (_recoverAp, _recoverArenaAp, _recoverRaidAp) = (new(), new(), new());
        ResetApTimer();
    }

    /// <summary>Sets the counters up again from the account row, discarding any drift of the local count.</summary>
    public void ResetApTimer()
    {
        // The row's setter also calls this before the counters exist or the master data has
        // arrived. Limits and terms come from that data, so until then the counters are left
        // alone. InitTimeRecover makes all three together, so testing one is enough.
        if (_recoverAp is null || !MasterRankDataService.Instance.IsValid || !Globals.IsValid)
            return;

        var status = UserStatusData;
        _recoverAp.Reset(round: false, status.ap, ApCap, Globals.RecoverApTermSec, status.recovery_ap_ts);
        _recoverArenaAp?.Reset(
            round: true,
            status.arena_ap,
            Globals.ArenaApMax,
            Globals.RecoverArenaApTermSec,
            status.recovery_arena_ap_ts
        );
        _recoverRaidAp?.Reset(
            round: true,
            status.raid_ap,
            Globals.RaidApMax,
            Globals.RecoverRaidApTermSec,
            status.recovery_raid_ap_ts
        );
    }

    public void SyncAp(Action? callback = null) => DoRefresh(callback);

    /// <summary>
    /// Compares the figure in the row as it stands, without advancing the counter first.
    /// </summary>
    public bool HaveAp(int amount) => UserStatusData.ap >= amount;

    public bool HaveArenaAp(int amount) => UserStatusData.arena_ap >= amount;

    public bool HaveRaidAp(int amount) => UserStatusData.raid_ap >= amount;

    /// <summary>Spends stamina; its counter notices at the next read of <see cref="Ap"/>.</summary>
    public void UseAp(int amount) => UseStamina(null, ref UserStatusData.ap, amount);

    public void UseArenaAp(int amount) => UseStamina(_recoverArenaAp, ref UserStatusData.arena_ap, amount);

    public void UseRaidAp(int amount) => UseStamina(_recoverRaidAp, ref UserStatusData.raid_ap, amount);

    static void UseStamina(TimeRecoverParam? counter, ref int held, int amount)
    {
        held -= amount;
        counter?.SetCurrent(held);
        RefreshHeader();
    }

    static int Advance(TimeRecoverParam? counter, ref int held)
    {
        if (counter is null)
            return held;
        counter.SetCurrent(held);
        return held = counter.Update();
    }

    /// <summary>
    /// The running interval covers the first missing point, so one fewer is passed on: with 5
    /// missing the sum is GetInterval() plus GetInterval(4).
    /// </summary>
    static TimeSpan TimeUntilFull(TimeRecoverParam? counter, int missing) =>
        counter is null ? TimeSpan.Zero : counter.GetInterval() + counter.GetInterval(missing - 1);
}
