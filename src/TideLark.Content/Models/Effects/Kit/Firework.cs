namespace TideLark.Content;

/// <summary>Composes one effect from layers of particles and glowing meshes. Each layer takes the place and time last set.</summary>
sealed partial class Firework(string name)
{
    const float FadeInSeconds = 0.04f;

    // A burst shows in front of the body that it hits; a stream only leans forward, and still surrounds it.
    const float BurstNearer = 2.5f;
    const float StreamNearer = 0.4f;

    readonly SceneObject m_root = SceneObject.Draft(name);
    readonly Clip m_clip = new("Play");

    SceneObject? m_carrier;
    Vector3 m_place;
    Vector3 m_tilt;
    float m_start;
    int m_layers;

    /// <summary>Places the layers that follow; the tilt is in Euler degrees.</summary>
    public Firework At(float x, float y, float z, Vector3 tilt = default)
    {
        (m_place, m_tilt) = (new(x, y, z), tilt);
        return this;
    }

    /// <summary>Has the layers that follow begin some seconds into the effect.</summary>
    public Firework From(float seconds)
    {
        m_start = seconds;
        return this;
    }

    /// <summary>Particles that all appear at once.</summary>
    public ParticleEmitter Burst(int count, Mote mote, Color color, Spread size, Spread life)
    {
        var emitter = AddEmitter(mote, color, size, life);
        // An ended effect stays for its longest duration, which must therefore cover the particles' lives.
        (emitter.Burst, emitter.Duration) = (count, m_start + life.Max);
        emitter.Nearer = BurstNearer;
        return emitter;
    }

    /// <summary>Particles each second, for some seconds or else until the effect is ended.</summary>
    public ParticleEmitter Stream(float rate, Mote mote, Color color, Spread size, Spread life, float? seconds = null)
    {
        var emitter = AddEmitter(mote, color, size, life);
        (emitter.Rate, emitter.Duration, emitter.FadeIn) = (rate, seconds ?? 1, 0.2f);
        emitter.Loop = emitter.Prewarm = seconds is null;
        emitter.Nearer = StreamNearer;
        return emitter;
    }

    /// <summary>A glowing mesh that grows from one scale to another and turns about its upright axis as it fades.</summary>
    public void Mesh(MeshBuilder mesh, float life, Vector3 from, Vector3 to, float turnFrom = 0, float turnTo = 0)
    {
        var path = mesh.ToObject(NextName(), new Material(Shaders.Additive, "light"), AddLayer()).Name;
        var (start, end) = (m_start, m_start + life);
        m_clip
            .Eased(Ease.OutCubic)
            .Scale(path, (start, from), (end, to))
            .Turn(path, (start, 0, turnFrom, 0), (end, 0, turnTo, 0));
        m_clip
            .Eased(Ease.Linear)
            .Fade(path, (start, 0f), (start + FadeInSeconds, 1f), (start + life / 2, 1f), (end, 0f));
    }

    /// <summary>Carries some layers along a straight line, from the time last set.</summary>
    public void Flying(Vector3 from, Vector3 to, float seconds, Action layers)
    {
        var carrier = At(0, 0, 0).AddLayer();
        carrier.LocalPosition = from;
        m_clip.Eased(Ease.Linear).Position(carrier.Name, (m_start, from), (m_start + seconds, to));
        m_carrier = carrier;
        layers();
        m_carrier = null;
    }

    public SceneObject ToTemplate()
    {
        if (m_clip.Tracks.Count == 0)
            return m_root;
        m_root.Add<Animator>().Add(m_clip);
        // An effect goes as soon as its emitters are idle; this empty one stands in for the meshes.
        m_root.Add<ParticleEmitter>().Duration = m_clip.Length;
        return m_root;
    }

    string NextName() => FormattableString.Invariant($"Layer{++m_layers}");

    SceneObject AddLayer()
    {
        var layer = SceneObject.Draft(NextName());
        layer.SetParent(m_carrier ?? m_root);
        (layer.LocalPosition, layer.LocalEulerAngles) = (m_place, m_tilt);
        return layer;
    }

    ParticleEmitter AddEmitter(Mote mote, Color color, Spread size, Spread life)
    {
        var emitter = AddLayer().Add<ParticleEmitter>();
        (emitter.Look, emitter.Texture, emitter.Color) = (mote.Look, mote.Picture, color);
        (emitter.Size, emitter.Lifetime, emitter.Delay) = (size, life, m_start);
        emitter.SortingOrder = m_layers;
        return emitter;
    }
}
