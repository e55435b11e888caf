namespace TideLark.Bench;

/// <summary>Times and allocations of single frames, and their summaries.</summary>
sealed class Samples
{
    readonly List<double> m_values = [];

    public int Count => m_values.Count;
    public double Mean => m_values.Count == 0 ? double.NaN : m_values.Average();
    public double Max => m_values.Count == 0 ? double.NaN : m_values.Max();

    public void Add(double value) => m_values.Add(value);

    /// <summary>The value that this share of the samples does not exceed, by the nearest rank.</summary>
    public double Percentile(double share)
    {
        if (m_values.Count == 0)
            return double.NaN;
        var sorted = m_values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    /// <summary>The share of the samples at or under a value.</summary>
    public double Share(double most) =>
        m_values.Count == 0 ? double.NaN : m_values.Count(value => value <= most) / (double)m_values.Count;

    public static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>Runs one frame and notes its length in milliseconds and the bytes it allocated on this thread.</summary>
    public static void Frame(Action frame, Samples times, Samples? bytes = null)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        frame();
        var end = Stopwatch.GetTimestamp();
        bytes?.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        times.Add(Milliseconds(end - start));
    }
}
