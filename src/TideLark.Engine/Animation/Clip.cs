namespace TideLark.Engine;

/// <summary>
/// A named animation, which is also a state of the animators that hold it. Times are in seconds.
/// <code>new Clip("Show").Eased(Ease.OutBack).Scale("Panel", (0, 0.8f), (0.3f, 1)).Event(0.1f, "OnShown")</code>
/// </summary>
/// <param name="length">Grows to take in the last key and event.</param>
public sealed class Clip(string name, float length = 0)
{
    Ease m_ease;

    public string Name { get; } = name;
    public float Length { get; set; } = length;
    public bool Loops { get; set; }

    /// <summary>Seconds over which the pose before melts into this clip when a trigger or another state leads here.</summary>
    public float BlendSeconds { get; set; }

    /// <summary>A trigger that leads here besides the clip's own name.</summary>
    public string? Trigger { get; set; }

    /// <summary>The state that follows: at the end, or as soon as <see cref="NextFlag"/> is set if there is one.</summary>
    public string? Next { get; set; }
    public string? NextFlag { get; set; }

    public List<Track> Tracks { get; init; } = [];

    /// <summary>In order of time.</summary>
    public List<ClipEvent> Events { get; init; } = [];

    public Clip Looping() => With(() => Loops = true);

    public Clip Blend(float seconds) => With(() => BlendSeconds = seconds);

    public Clip On(string trigger) => With(() => Trigger = trigger);

    public Clip Then(string state) => With(() => Next = state);

    public Clip Until(string flag, string state) => With(() => (NextFlag, Next) = (flag, state));

    /// <summary>Sets the ease of the tracks added after it; at first they are linear.</summary>
    public Clip Eased(Ease ease) => With(() => m_ease = ease);

    /// <summary>The same motion as a state of another name.</summary>
    public Clip As(string name) =>
        new(name, Length)
        {
            Loops = Loops,
            BlendSeconds = BlendSeconds,
            Next = Next,
            NextFlag = NextFlag,
            Tracks = [.. Tracks],
            Events = [.. Events],
        };

    /// <summary>Offsets from where the object rests.</summary>
    public Clip Move(string path, params Key[] keys) => Add(path, TrackKind.Move, keys);

    /// <summary>The local position; the anchored position of an object with a rectangle.</summary>
    public Clip Position(string path, params Key[] keys) => Add(path, TrackKind.Position, keys);

    /// <summary>Euler angles in degrees on top of the resting rotation; they may run past a full turn.</summary>
    public Clip Turn(string path, params Key[] keys) => Add(path, TrackKind.Turn, keys);

    /// <summary>A turn about z alone, as on a canvas.</summary>
    public Clip Spin(string path, params Key[] keys) =>
        Add(path, TrackKind.Turn, keys.Select(key => key with { Value = key.Value.X * Vector4.UnitZ }));

    /// <summary>The local rotation as Euler angles in degrees.</summary>
    public Clip Rotation(string path, params Key[] keys) => Add(path, TrackKind.Rotation, keys);

    /// <summary>The local rotation as quaternions.</summary>
    public Clip Orientation(string path, params Key[] keys) => Add(path, TrackKind.Orientation, keys);

    /// <summary>The local scale; a single number scales evenly.</summary>
    public Clip Scale(string path, params Key[] keys) =>
        Add(
            path,
            TrackKind.Scale,
            keys.Select(key => key.IsPair ? key with { Value = key.Value with { Z = 1 } } : key)
        );

    /// <summary>The rectangle's size delta.</summary>
    public Clip Size(string path, params Key[] keys) => Add(path, TrackKind.Size, keys);

    /// <summary>The opacity of a piece of UI with all below it, or of a mesh's material.</summary>
    public Clip Fade(string path, params Key[] keys) => Add(path, TrackKind.Fade, keys);

    /// <summary>The colour of an image or label, or of a mesh's material.</summary>
    public Clip Tint(string path, params Key[] keys) => Add(path, TrackKind.Tint, keys);

    /// <summary>Switches an object on and off.</summary>
    public Clip Active(string path, params Key[] keys) => Add(path, TrackKind.Active, keys);

    /// <summary>A public number, flag, vector or colour of a component.</summary>
    public Clip Member<T>(string path, string member, params Key[] keys)
        where T : Component => Add(path, TrackKind.Member, keys, $"{typeof(T).Name}.{member}");

    public Clip MaterialColor(string path, string property, params Key[] keys) =>
        Add(path, TrackKind.MaterialColor, keys, property);

    public Clip MaterialNumber(string path, string property, params Key[] keys) =>
        Add(path, TrackKind.MaterialNumber, keys, property);

    /// <summary>Calls the method of this name, without parameter or with one, on the components beside the animator.</summary>
    public Clip Event(float time, string name, string argument = "")
    {
        Events.Insert(Events.FindLastIndex(other => other.Time <= time) + 1, new ClipEvent(time, name, argument));
        Length = Math.Max(Length, time);
        return this;
    }

    /// <summary>An event at the clip's length so far.</summary>
    public Clip EventAtEnd(string name, string argument = "") => Event(Length, name, argument);

    Clip Add(string path, TrackKind kind, IEnumerable<Key> keys, string property = "")
    {
        var curve = new Curve(keys, m_ease);
        Tracks.Add(new Track(path, kind, curve, property));
        Length = Math.Max(Length, curve.End);
        return this;
    }

    Clip With(Action change)
    {
        change();
        return this;
    }
}
