namespace TideLark.Data.Player;

/// <summary>Counts a recovering value between server answers, in real time so that pauses count too.</summary>
public sealed class TimeRecoverParam
{
    public const double INVALID_RECOVER_TIME = -99999;

    /// <summary>Whether a value above the cap is cut down to it.</summary>
    public bool isRoundValue { get; set; }
    public int current { get; set; }
    public int max { get; set; }
    public float recoverInterval { get; set; }

    /// <summary>The real time at which the running interval began.</summary>
    public double lastUpdate { get; set; } = INVALID_RECOVER_TIME;

    bool IsStopped => lastUpdate == INVALID_RECOVER_TIME;

    /// <summary>Starts over from the server's figures, in phase with the interval that began at <paramref name="ts"/>.</summary>
    public void Reset(bool round, int value, int cap, float interval, long ts)
    {
        (isRoundValue, current, max, recoverInterval) = (round, value, cap, interval);
        DisableRecovery();
        if (current >= max)
            return;

        EnableRecovery();
        // Without an interval there is no phase to keep.
        if (ts != 0 && interval > 0)
            lastUpdate -= Math.Clamp(DateTimeUtility.GetTimeSpanNow(ts).TotalSeconds % interval, 0, interval);
    }

    public int Update()
    {
        // A stopped counter grants nothing until something starts it again.
        if (!IsStopped)
            (current, lastUpdate) = Recovery.Advance(current, max, recoverInterval, lastUpdate, FrameClock.RealNow);
        if (current >= max)
            DisableRecovery();
        return current;
    }

    public void SetCurrent(int value)
    {
        current = value;
        RunWhileBelowCap();
    }

    public void SetMax(int value)
    {
        max = value;
        RunWhileBelowCap();
    }

    public void EnableRecovery()
    {
        if (IsStopped)
            lastUpdate = FrameClock.RealNow;
    }

    public void DisableRecovery()
    {
        if (isRoundValue)
            current = Math.Min(current, max);
        lastUpdate = INVALID_RECOVER_TIME;
    }

    /// <summary>The time until the next point, in whole seconds.</summary>
    public TimeSpan GetInterval() =>
        current == max || IsStopped
            ? TimeSpan.Zero
            : TimeSpan.FromSeconds((int)recoverInterval - (int)(FrameClock.RealNow - lastUpdate));

    /// <summary>The time that a number of whole intervals take.</summary>
    public TimeSpan GetInterval(int points) => TimeSpan.FromSeconds(Math.Max(0L, points) * (int)recoverInterval);

    void RunWhileBelowCap()
    {
        if (current < max)
            EnableRecovery();
        else
            DisableRecovery();
    }
}
