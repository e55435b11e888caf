namespace TideLark.Engine;

/// <summary>One sounding of a clip. Its position comes from the clock, never from a device.</summary>
public sealed class Playback
{
    internal Playback(SoundClip sound, double position, bool loops) =>
        (Sound, Position, Loops) = (sound, Math.Max(0, position), loops);

    public SoundClip Sound { get; }
    public bool Loops { get; }

    /// <summary>In seconds.</summary>
    public double Position { get; private set; }
    public float Volume { get; internal set; } = 1;
    public float Speed { get; internal set; } = 1;
    public bool IsPaused { get; internal set; }

    /// <summary>It was cut off, as against having run out.</summary>
    public bool IsStopped { get; private set; }
    public bool IsOver { get; private set; }

    internal void Stop() => IsOver = IsStopped = true;

    internal void Advance(double seconds)
    {
        if (IsPaused || IsOver)
            return;
        Position += seconds * Speed;
        if (Loops && Sound.Length > 0)
            Position %= Sound.Length;
        else
            IsOver = !Loops && Position >= Sound.Length;
    }
}
