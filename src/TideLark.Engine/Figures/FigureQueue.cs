namespace TideLark.Engine;

/// <summary>Plays motions or expressions by the engine's clock; starting one fades the earlier ones out.</summary>
public sealed class FigureQueue
{
    readonly List<Entry> m_entries = [];

    /// <summary>True when nothing was started, or the latest does not loop and has run its length.</summary>
    public bool IsFinished =>
        m_entries is not [.., var latest] || (!latest.Loops && latest.Age >= latest.Motion.Length);

    public void Start(IFigureMotion motion) =>
        Start(motion, motion.FadeMilliseconds, motion.FadeMilliseconds, loop: false);

    public void Start(IFigureMotion motion, int fadeInMilliseconds, int fadeOutMilliseconds, bool loop)
    {
        foreach (var entry in m_entries)
            entry.LeftAt ??= entry.Age;
        m_entries.Add(new Entry(motion, fadeInMilliseconds, fadeOutMilliseconds, loop));
    }

    public void StopAll() => m_entries.Clear();

    /// <summary>Writes the moment's values into the model. A motion that has ended holds its last ones.</summary>
    public void Update(FigureModel model)
    {
        foreach (var entry in m_entries)
            entry.Apply(model);
        m_entries.RemoveAll(static entry => entry.Departure >= 1);
    }

    /// <summary>One playing of a motion.</summary>
    sealed class Entry(IFigureMotion motion, int fadeIn, int fadeOut, bool loops)
    {
        readonly double m_start = FrameClock.PreciseNow;

        public IFigureMotion Motion => motion;
        public bool Loops => loops;
        public double Age => FrameClock.PreciseNow - m_start;
        public double? LeftAt { get; set; }
        public float? Departure => LeftAt is { } left ? Share(Age - left, fadeOut) : null;

        public void Apply(FigureModel model)
        {
            var time = loops && motion.Length > 0 ? Age % motion.Length : Age;
            motion.Apply(model, (float)time, Departure >= 1 ? 1 : Share(LeftAt ?? Age, fadeIn), Departure);
        }

        static float Share(double seconds, int milliseconds) =>
            milliseconds <= 0 ? 1 : Ease.InOutSine.At((float)(seconds * TimeSpan.MillisecondsPerSecond / milliseconds));
    }
}
