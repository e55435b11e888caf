namespace TideLark.Data.Player;

/// <summary>The arithmetic of a value that regains one point per interval up to a cap.</summary>
public static class Recovery
{
    /// <summary>The value at <paramref name="now"/> and the start of the interval running then.</summary>
    /// <remarks>
    /// Counting stops at the cap, so a long absence never grants a point past it, even where a value above the cap
    /// is otherwise left alone. A value above the cap stays, and a clock that stepped back takes nothing away.
    /// </remarks>
    public static (int Value, double Since) Advance(int value, int max, double interval, double since, double now)
    {
        if (value >= max)
            return (value, now);
        if (interval <= 0 || now < since)
            return (value, since);

        var points = Math.Floor((now - since) / interval);
        return value + points >= max ? (max, now) : (Math.Max(0, value + (int)points), since + points * interval);
    }
}
