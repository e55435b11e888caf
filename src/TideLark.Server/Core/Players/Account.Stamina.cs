/*
 * Spends, restores and recovers quest, arena and raid stamina, whose points and recovery times
 * live in the account row. The first read of Status in a call runs RecoverStamina, so the other
 * methods start from current values. GainExp raises the rank, and with it the quest cap.
 */
namespace TideLark.Server;

/// <summary>The three values that recover with time.</summary>
public enum Stamina
{
    Quest,
    Arena,
    Raid,
}

// Stamina, and the rank that sets its cap.
partial class Account
{
    public int CapOf(Stamina kind) =>
        kind == Stamina.Quest
            ? Masters.Get<MasterRankData>().ById(Status.rank_id).ap
            : Masters.Global(GlobalDataId.ARENA_AP_MAX);

    public int Held(Stamina kind) => Points(kind);

    public void Spend(Stamina kind, int amount)
    {
        // A negative amount would pass the shortage check below and then add points.
        Refusal.If(amount < 0);
        Refusal.If(
            Points(kind) < amount,
            kind switch
            {
                Stamina.Quest => ERR_USER_AP,
                Stamina.Arena => ERR_USER_ARENA_AP,
                _ => ERR_USER_RAID_AP,
            }
        );
        Points(kind) -= amount;
        if (kind == Stamina.Quest)
            this.Count(ActionType.ACTION_USER_AP, amount);
    }

    /// <summary>Adds stamina, which may pass the cap.</summary>
    public void Restore(Stamina kind, int amount)
    {
        Points(kind) += amount;
        RecoverStamina();
    }

    /// <summary>Adds rank experience. Each rank gained adds its cap to the quest stamina.</summary>
    public void GainExp(int amount)
    {
        var ranks = Masters.Get<MasterRankData>();
        // Summed as long so that a large gain cannot overflow, then held to the highest
        // exp_border.
        Status.exp = (int)Math.Min((long)Status.exp + amount, ranks.Max(row => row.exp_border));
        while (Status.rank_id < ranks.ByTotalExp(Status.exp).id)
        {
            Status.rank_id++;
            // CapOf reads the rank just raised: going from rank 3 to 5 adds the cap of 4, then
            // that of 5.
            Restore(Stamina.Quest, CapOf(Stamina.Quest));
        }
    }

    /// <summary>
    /// The Status getter calls this after assigning m_status; in the other order, reading Status
    /// here would recurse without end.
    /// </summary>
    void RecoverStamina()
    {
        var arenaInterval = Masters.Global(GlobalDataId.RECOVERY_ARENA_AP_TERM_SEC);
        Recover(Stamina.Quest, Masters.Global(GlobalDataId.RECOVERY_AP_TERM_SEC), ref Status.recovery_ap_ts);
        Recover(Stamina.Arena, arenaInterval, ref Status.recovery_arena_ap_ts);
        Recover(Stamina.Raid, arenaInterval, ref Status.recovery_raid_ap_ts);
    }

    void Recover(Stamina kind, int interval, ref int since)
    {
        var recovered = Recovery.Advance(Points(kind), CapOf(kind), interval, since, Call.Now);
        (Points(kind), since) = (recovered.Value, (int)recovered.Since);
    }

    /// <summary>
    /// Returns a reference into the account row, so assigning to the result changes the stored
    /// points.
    /// </summary>
    ref int Points(Stamina kind) =>
        ref kind == Stamina.Quest
            ? ref Status.ap
            : ref kind == Stamina.Arena ? ref Status.arena_ap : ref Status.raid_ap;
}
