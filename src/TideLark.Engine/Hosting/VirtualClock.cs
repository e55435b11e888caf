namespace TideLark.Engine;

/// <summary>A clock that moves only when told to. A world that has one advances it by every frame.</summary>
public sealed class VirtualClock(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    long m_elapsedTicks;
    long m_wallOffsetTicks;

    /// <summary>Starts at noon on an ordinary Wednesday.</summary>
    public VirtualClock()
        : this(new DateTimeOffset(2026, 6, 10, 12, 0, 0, TimeSpan.Zero)) { }

    /// <summary>
    /// Whether a world waits before each frame until its outstanding requests and file work are done, so that an
    /// answer arrives a set number of frames later and a run repeats exactly. Without it, answers come as a real host's
    /// do: whenever they are ready.
    /// </summary>
    public bool WaitsForJobs { get; set; } = true;

    public override TimeZoneInfo LocalTimeZone => zone ?? TimeZoneInfo.Utc;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Volatile.Read(ref m_elapsedTicks);

    public override DateTimeOffset GetUtcNow() =>
        start.ToUniversalTime().AddTicks(GetTimestamp() + Volatile.Read(ref m_wallOffsetTicks));

    public void Advance(TimeSpan time) => Interlocked.Add(ref m_elapsedTicks, time.Ticks);

    /// <summary>Sets the date and time, as a user might, without any time passing.</summary>
    public void SetUtcNow(DateTimeOffset now) => Interlocked.Add(ref m_wallOffsetTicks, (now - GetUtcNow()).Ticks);
}
