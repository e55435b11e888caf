namespace TideLark.Engine;

/// <summary>How a channel gets from one value to the next.</summary>
enum Mixing
{
    Straight,
    Rotation,
    Stepped,
}

/// <summary>One animated property of one object, as four numbers.</summary>
sealed class Channel(SceneObject target, Func<Vector4> read, Action<Vector4> write, Mixing mixing = Mixing.Straight)
{
    readonly Vector4 m_rest = read();
    Vector4? m_frozen;
    Vector4? m_shown;
    Vector4? m_driven;

    // What the drives of the last pose came to, which depends only on the clip and its time.
    Vector4? m_lastDriven;

    public void Freeze() => m_frozen = m_shown;

    /// <summary>Drives the channel to what the last pose's tracks drove it to, as driving them at the same time would.</summary>
    public void DriveAgain() => m_driven = m_lastDriven;

    public void Drive(Track track, float time)
    {
        var (from, to, share) = track.Curve.Around(time);
        var isSlerp = track.Kind == TrackKind.Orientation && mixing == Mixing.Rotation;
        // No share of the way is the first key itself, exactly, unless it is turned there along the sphere.
        var value =
            share == 0 && !isSlerp ? from
            : track.Kind == TrackKind.Orientation || mixing != Mixing.Rotation ? Mix(from, to, share)
            : Vector4.Lerp(from, to, share);
        m_driven = track.Kind switch
        {
            TrackKind.Move => (m_driven ?? m_rest) + value,
            TrackKind.Turn => ((m_driven ?? m_rest).AsQuaternion() * Euler(value)).AsVector4(),
            TrackKind.Rotation => Euler(value).AsVector4(),
            _ => value,
        };
    }

    /// <summary>Once back at rest an undriven channel writes no more, which leaves the property to other code.</summary>
    public void Write(float weight)
    {
        if ((m_driven is null && m_shown is null) || !target.Exists())
            return;
        var value = m_driven ?? m_rest;
        if (weight < 1 && mixing != Mixing.Stepped)
            value = Mix(m_frozen ?? m_rest, value, weight);
        m_shown = m_driven is null && weight >= 1 ? null : value;
        (m_lastDriven, m_driven) = (m_driven, null);
        write(value);
    }

    static Quaternion Euler(Vector4 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

    Vector4 Mix(Vector4 from, Vector4 to, float share) =>
        mixing switch
        {
            Mixing.Rotation => Quaternion.Slerp(from.AsQuaternion(), to.AsQuaternion(), share).AsVector4(),
            Mixing.Stepped => from,
            _ => Vector4.Lerp(from, to, share),
        };
}
