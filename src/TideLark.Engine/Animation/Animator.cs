namespace TideLark.Engine;

/// <summary>
/// Plays one of its clips at a time on its object and those below. It starts in the first clip, and again whenever
/// its object is switched back on.
/// </summary>
public sealed class Animator : Component
{
    [NotCopied]
    readonly HashSet<string> m_flags = [];

    [NotCopied]
    readonly List<Clip> m_triggered = [];

    [NotCopied]
    Pose? m_pose;

    [NotCopied]
    Clip? m_state;

    [NotCopied]
    double m_time;

    [NotCopied]
    double m_blendLeft;

    [NotCopied]
    float m_blendLength;

    [NotCopied]
    int m_nextEvent;

    [NotCopied]
    int m_lap;

    [NotCopied]
    int m_entries;

    /// <summary>The step of <see cref="PoseRate"/> last posed in the state playing; -1 before its first.</summary>
    [NotCopied]
    long m_posedStep = -1;

    /// <summary>Raised for each clip event, after the methods of its name were called.</summary>
    public event Action<ClipEvent>? EventRaised;

    public List<Clip> Clips { get; set; } = [];

    /// <summary>At 0 the pose is held, and no event fires.</summary>
    public float Speed { get; set; } = 1;

    public bool IgnoresTimeScale { get; set; }

    /// <summary>
    /// How many times a second, at most, the objects are posed, on the beat of the state's own time; 0 poses them at
    /// every step. What moves slowly can be posed at a rate of its own: every frame that changes no pose is one the
    /// window need not draw it in. Events still fire at their times, and a blend poses at every step.
    /// </summary>
    public float PoseRate { get; set; }

    /// <summary>The state playing, which during a blend is the one being entered.</summary>
    public Clip? State => m_state ?? (Clips.Count > 0 ? Clips[0] : null);

    public string StateName => State?.Name ?? "";
    public float Length => State?.Length ?? 0;

    /// <summary>Seconds since the state began; it runs on past the end.</summary>
    public float Time => (float)m_time;

    /// <summary>Grows by 1 for each time through, looping or not. A state without length counts as played.</summary>
    public float NormalizedTime => Length > 0 ? (float)(m_time / Length) : 1;

    public bool InTransition => m_blendLeft > 0;

    /// <summary>A number for a state's name that is the same in every run (FNV-1a).</summary>
    public static int Hash(string stateName)
    {
        var hash = 2166136261;
        foreach (var letter in stateName)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    public Animator Add(params IEnumerable<Clip> clips)
    {
        Clips.AddRange(clips);
        return this;
    }

    public Clip? Find(string stateName)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == stateName)
                return clip;
        }
        return null;
    }

    public bool HasState(string stateName) => Find(stateName) is not null;

    public bool HasState(int hash) => Clips.Exists(clip => Hash(clip.Name) == hash);

    /// <summary>Enters a state now, also the one playing. An unknown state changes nothing.</summary>
    public void Play(string stateName, float normalizedTime = 0, float blendSeconds = 0)
    {
        if (Find(stateName) is not { } clip)
            return;
        m_triggered.Clear();
        Enter(clip, normalizedTime * (double)clip.Length, blendSeconds);
    }

    /// <summary>Enters the trigger's state, also the one playing, at the next step. Of several, the last wins.</summary>
    public void SetTrigger(string trigger)
    {
        if (Triggered(trigger) is not { } clip)
            return;
        m_triggered.Remove(clip);
        m_triggered.Add(clip);
    }

    public void ResetTrigger(string trigger)
    {
        if (Triggered(trigger) is { } clip)
            m_triggered.Remove(clip);
    }

    public void SetFlag(string flag, bool on) => _ = on ? m_flags.Add(flag) : m_flags.Remove(flag);

    /// <summary>
    /// Binds every clip to the objects that it drives, as its first play would, so that an animator readied while a
    /// scene loads makes nothing when it first plays. What a clip does not drive goes back to how it is now.
    /// </summary>
    public void BindClips()
    {
        m_pose ??= new Pose(Object);
        foreach (var clip in Clips)
            m_pose.ChannelsOf(clip);
    }

    /// <summary>Poses the objects now, for a caller that cannot wait for this frame's step.</summary>
    public void Sample() => Sample(m_time);

    void Sample(double at)
    {
        if (State is not { } clip)
            return;
        var time = clip.Loops && clip.Length > 0 ? at % clip.Length : Math.Min(at, clip.Length);
        (m_pose ??= new Pose(Object)).Apply(
            clip,
            (float)time,
            InTransition ? 1 - (float)m_blendLeft / m_blendLength : 1
        );
    }

    internal void Step()
    {
        if (m_triggered.Count > 0)
        {
            var target = m_triggered[^1];
            m_triggered.Clear();
            Enter(target, 0, target.BlendSeconds);
        }
        if (State is not { } clip)
            return;

        var seconds = Math.Max(0, Speed) * (double)(IgnoresTimeScale ? FrameClock.UnscaledDelta : FrameClock.Delta);
        var entry = m_entries;
        m_time += seconds;
        m_blendLeft -= seconds;
        if (PoseRate <= 0 || InTransition)
            Sample();
        else if ((long)Math.Floor(m_time * PoseRate) is var step && step != m_posedStep)
        {
            m_posedStep = step;
            Sample(step / (double)PoseRate);
        }
        if (seconds > 0)
            FireEvents(clip, entry);
        if (entry == m_entries && m_triggered.Count == 0)
            FollowOn(clip);
    }

    protected override void Activated() => World.Current.Get<AnimationSystem>().Add(this);

    protected override void Deactivated()
    {
        World.Current.Get<AnimationSystem>().Remove(this);
        // Switching only the component off holds the state; it is the object going off that starts over.
        if (Object.ActiveInHierarchy)
            return;
        m_triggered.Clear();
        m_flags.Clear();
        Enter(null, 0, 0);
    }

    // Loops rather than a predicate, whose closure would be made at every trigger, found by name or not.
    Clip? Triggered(string trigger)
    {
        if (Find(trigger) is { } named)
            return named;
        foreach (var clip in Clips)
        {
            if (clip.Trigger == trigger)
                return clip;
        }
        return null;
    }

    void Enter(Clip? clip, double time, float blendSeconds)
    {
        (m_state, m_time, m_blendLeft, m_blendLength) = (clip, time, blendSeconds, blendSeconds);
        m_entries++;
        m_posedStep = -1;
        m_pose?.Freeze();
        m_lap = clip is { Loops: true, Length: > 0 } ? (int)(time / clip.Length) : 0;
        m_nextEvent = 0;
        while (m_nextEvent < clip?.Events.Count && TimeOfNextEvent(clip) < time)
            m_nextEvent++;
    }

    double TimeOfNextEvent(Clip clip) => m_lap * (double)clip.Length + clip.Events[m_nextEvent].Time;

    void FireEvents(Clip clip, int entry)
    {
        // A handler may ask for another state or switch the object off; the rest of this state's events then lapse.
        while (clip.Events.Count > 0 && entry == m_entries && m_triggered.Count == 0)
        {
            if (m_nextEvent == clip.Events.Count)
            {
                if (clip is not { Loops: true, Length: > 0 })
                    return;
                (m_nextEvent, m_lap) = (0, m_lap + 1);
            }
            if (TimeOfNextEvent(clip) > m_time)
                return;
            var due = clip.Events[m_nextEvent++];
            ClipEventCalls.Send(Object, due);
            EventRaised?.Invoke(due);
        }
    }

    void FollowOn(Clip clip)
    {
        var isDue = clip.NextFlag is null ? m_time >= clip.Length : m_flags.Contains(clip.NextFlag);
        if (isDue && clip.Next is not null && Find(clip.Next) is { } next)
            Enter(next, 0, next.BlendSeconds);
    }
}
