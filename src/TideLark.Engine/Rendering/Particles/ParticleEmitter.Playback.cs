using System.Runtime.InteropServices;

namespace TideLark.Engine;

partial class ParticleEmitter
{
    const float PrewarmStep = 0.1f;

    /// <summary>Stands for the buffer of an emitter that has emitted nothing yet, or has been destroyed; never changed.</summary>
    static readonly List<Particle> None = [];

    [NotCopied]
    List<Particle> m_particles = None;

    [NotCopied]
    Run m_run;

    record struct Particle(Vector3 Position, Vector3 Velocity, float Lifetime, float Size, float Angle, float Spin)
    {
        public float Age;
    }

    struct Run
    {
        public bool Emitting;
        public bool Paused;
        public bool Hidden;
        public bool BurstDue;
        public float Time;
        public float Owed;
    }

    /// <summary>Chance of its own, so that effects never disturb the numbers that the game draws.</summary>
    sealed class Chance() : Random(Seed: 1);

    /// <summary>
    /// The particle buffers of destroyed emitters, for those made next: a battle copies emitters at every hit. An
    /// emitter alone holds its buffer, and a buffer comes back empty.
    /// </summary>
    sealed class SpareBuffers
    {
        const int Kept = 128;

        readonly Stack<List<Particle>> m_spare = new();

        public List<Particle> Rent() => m_spare.TryPop(out var buffer) ? buffer : [];

        public void Return(List<Particle> buffer)
        {
            if (m_spare.Count >= Kept)
                return;
            buffer.Clear();
            m_spare.Push(buffer);
        }
    }

    public int ParticleCount => m_particles.Count;

    /// <summary>Whether it is still emitting or has particles left, paused or not.</summary>
    public bool IsAlive => m_run.Emitting || m_particles.Count > 0;
    public bool IsPlaying => IsAlive && !m_run.Paused;
    public bool IsPaused => IsAlive && m_run.Paused;

    /// <summary>Resumes after a pause; otherwise starts a round, unless one is under way.</summary>
    public void Play()
    {
        var resumes = IsPaused || m_run.Emitting;
        m_run.Paused = false;
        if (resumes)
            return;
        m_run = m_run with { Emitting = true, BurstDue = true, Time = -Delay, Owed = 0 };
        if (Prewarm)
            for (var time = 0f; time < Lifetime.Max; time += PrewarmStep)
                Advance(PrewarmStep);
    }

    public void Pause() => m_run.Paused = true;

    /// <summary>Ends emission; the particles live on unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        m_run.Emitting = m_run.Paused = false;
        if (clear && m_particles.Count > 0)
            m_particles.Clear();
    }

    /// <summary>
    /// Makes room now for as many particles as are likely to live at once, so that an emitter readied while a scene
    /// loads makes nothing when it first plays.
    /// </summary>
    public void Reserve()
    {
        if (m_particles == None)
            m_particles = World.Current.Get<SpareBuffers>().Rent();
        m_particles.EnsureCapacity(LikelyMost);
    }

    /// <summary>Adds particles at once.</summary>
    public void Emit(int count)
    {
        var random = World.Current.Get<Chance>();
        count = Math.Min(count, MaxParticles - m_particles.Count);
        if (count > 0 && m_particles == None)
            m_particles = World.Current.Get<SpareBuffers>().Rent();
        // A burst into a new emitter would otherwise grow the list several times over, and so would a steady rate:
        // the first particles make room, exactly, for as many as are likely to live at once.
        if (count > 0 && m_particles.Capacity == 0)
            m_particles.Capacity = Math.Max(count, LikelyMost);
        else if (count > 0)
            m_particles.EnsureCapacity(m_particles.Count + count);
        for (; count > 0; count--)
        {
            var (start, direction) = Launch(random);
            m_particles.Add(
                new(
                    WorldSpace ? Object.PointToWorld(start) : start,
                    direction * Speed.Pick(random),
                    Math.Max(Lifetime.Pick(random), float.Epsilon),
                    Size.Pick(random),
                    Angle.Pick(random),
                    Spin.Pick(random)
                )
            );
        }
    }

    /// <summary>About how many particles live at once: a burst and a lifetime's emission, or a round's if shorter.</summary>
    int LikelyMost =>
        (int)
            Math.Min(
                MaxParticles,
                Burst + MathF.Ceiling(Rate * Math.Max(Loop ? Lifetime.Max : Math.Min(Lifetime.Max, Duration), 0))
            );

    protected override void Activated()
    {
        base.Activated();
        if (PlayOnActivate && !m_run.Hidden)
            Play();
        m_run.Hidden = false;
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        m_run.Hidden = Object.ActiveInHierarchy;
        if (!m_run.Hidden)
            Stop(clear: true);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        if (m_particles == None)
            return;
        World.Current.Get<SpareBuffers>().Return(m_particles);
        m_particles = None;
    }

    protected override void LateTick()
    {
        if (IsPlaying && FrameClock.Delta * PlaybackSpeed is > 0 and var seconds)
            Advance(seconds);
    }

    void Advance(float seconds)
    {
        Move(seconds);
        if (!m_run.Emitting || (m_run.Time += seconds) < 0)
            return;
        if (m_run.Time >= Duration && Loop)
            (m_run.Time, m_run.BurstDue) = (Duration > 0 ? m_run.Time % Duration : 0, true);
        m_run.Owed += Rate * seconds + (m_run.BurstDue ? Burst : 0);
        Emit((int)m_run.Owed);
        m_run = m_run with { Owed = m_run.Owed % 1, BurstDue = false, Emitting = Loop || m_run.Time < Duration };
    }

    void Move(float seconds)
    {
        if (m_particles.Count == 0)
            return;
        var particles = CollectionsMarshal.AsSpan(m_particles);
        var frame = WorldSpace ? Object.LocalToWorld : Matrix4x4.Identity;
        var speedKept = MathF.Exp(-Drag * seconds);
        var alive = 0;
        foreach (ref var particle in particles)
        {
            if ((particle.Age += seconds) >= particle.Lifetime)
                continue;
            particle.Velocity = particle.Velocity * speedKept + Acceleration * seconds;
            particle.Position += Vector3.TransformNormal(particle.Velocity, frame) * seconds;
            particle.Angle += particle.Spin * seconds;
            particles[alive++] = particle;
        }
        CollectionsMarshal.SetCount(m_particles, alive);
    }

    (Vector3 Start, Vector3 Direction) Launch(Random random)
    {
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        var flat = new Vector3(cos, 0, sin);
        var (a, b, c) = (random.NextSingle(), random.NextSingle(), random.NextSingle());
        switch (Shape)
        {
            case EmitShape.Circle:
                return (new Vector3(cos, sin, 0) * Radius, new Vector3(cos, sin, 0));
            case EmitShape.GroundCircle:
                return (flat * Radius, flat);
            case EmitShape.Box:
                return ((new Vector3(a, b, c) - new Vector3(0.5f)) * BoxSize, Vector3.Up);
            case EmitShape.Cone:
                var (lean, rise) = MathF.SinCos(MathF.Sqrt(a) * ConeAngle * Maths.DegreesToRadians);
                return (flat * Radius * MathF.Sqrt(b), flat * lean + Vector3.Up * rise);
            default:
                var height = a * 2 - 1;
                var direction = flat * MathF.Sqrt(1 - height * height) + Vector3.Up * height;
                return (direction * Radius * MathF.Cbrt(b), direction);
        }
    }
}
