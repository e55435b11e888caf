namespace TideLark.Engine;

/// <summary>The current world's time.</summary>
public static class FrameClock
{
    public const float FixedDelta = 0.02f;

    /// <summary>The most that one frame counts for, however long it took.</summary>
    public const float MaxDelta = 1f / 3f;

    /// <summary>This frame's scaled seconds; <see cref="FixedDelta"/> during a fixed tick.</summary>
    public static float Delta => Current.InFixedTick ? FixedDelta : Current.Delta;

    public static float UnscaledDelta => Current.UnscaledDelta;

    /// <summary>Scaled seconds from the world's start to this frame.</summary>
    public static float Now => (float)Current.Now;

    public static double PreciseNow => Current.Now;

    /// <summary>The sum of all frames' unscaled seconds.</summary>
    public static double UnscaledNow => Current.UnscaledNow;

    /// <summary>Real seconds since the world's start; they run on through pauses.</summary>
    public static double RealNow => World.Current.Clock.GetElapsedTime(Current.StartStamp).TotalSeconds;

    public static int Frame => Current.Frame;

    /// <summary>How fast scaled time runs, from the next frame on.</summary>
    public static float Scale
    {
        get => Current.Scale;
        set => Current.Scale = MathF.Max(value, 0f);
    }

    /// <summary>The frames a second that the host runs.</summary>
    public static int TargetRate
    {
        get => Current.TargetRate;
        set => Current.TargetRate = value > 0 ? value : State.DefaultRate;
    }

    static State Current => World.Current.Time;

    /// <summary>Compares times so that rounding in the sum of frame lengths never costs an extra frame.</summary>
    internal static bool HasReached(double now, double due) => now >= due - 1e-5;

    internal sealed class State
    {
        public const int DefaultRate = 30;

        public float Delta = 1f / DefaultRate;
        public float UnscaledDelta = 1f / DefaultRate;
        public float Scale = 1f;
        public double Now;
        public double UnscaledNow;
        public double FixedNow;
        public long StartStamp;
        public int Frame;
        public int TargetRate = DefaultRate;
        public bool InFixedTick;

        public void Advance(float seconds)
        {
            Frame++;
            UnscaledDelta = Math.Clamp(seconds, 0f, MaxDelta);
            Delta = UnscaledDelta * Scale;
            UnscaledNow += UnscaledDelta;
            Now += Delta;
        }
    }
}
