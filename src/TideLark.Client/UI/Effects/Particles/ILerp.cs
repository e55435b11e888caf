namespace TideLark.Effect;

/// <summary>A point that runs clockwise round a frame, given by its corners from the top left.</summary>
public interface ILerp
{
    int Index { get; }
    Vector2 NowPos { get; }

    void Setup(Vector2[] targets, float duration, int index);
    void Update(float deltaTime);
}

/// <summary>Runs along the frame's edges at one speed; the shortest edge takes the duration.</summary>
public sealed class RectLerp : ILerp
{
    Vector2[] m_tragetPoints = [];

    public int Index { get; private set; }
    public int EndIndex => (Index + 1) % m_tragetPoints.Length;
    public float LocalTime { get; private set; }
    public float LocalDuration { get; private set; }
    public float Duration { get; private set; }
    public float BaseDist { get; private set; }
    public Vector2 NowPos { get; private set; }

    public void Setup(Vector2[] targets, float duration, int index)
    {
        (m_tragetPoints, Duration, Index) = (targets, duration, index % targets.Length);
        BaseDist = Enumerable.Min(targets.Zip(targets.Skip(1), Vector2.Distance));
    }

    public void Update(float deltaTime)
    {
        // A frame without extent, or a lap that takes no time, has no next edge to reach.
        if (BaseDist <= 0 || Duration <= 0)
            return;
        for (LocalTime += deltaTime; LocalDuration < LocalTime; )
        {
            (LocalTime, Index) = (LocalTime - LocalDuration, EndIndex);
            LocalDuration = Duration * Vector2.Distance(m_tragetPoints[Index], m_tragetPoints[EndIndex]) / BaseDist;
        }
        NowPos = Vector2.Lerp(
            m_tragetPoints[Index],
            m_tragetPoints[EndIndex],
            LocalDuration > 0 ? LocalTime / LocalDuration : 0
        );
    }
}

/// <summary>Circles the ellipse inside the frame; a lap takes the duration.</summary>
public sealed class CircleLerp : ILerp
{
    public int Index { get; private set; }
    public float Duration { get; private set; }
    public float LocalTime { get; private set; }
    public float HalfW { get; private set; }
    public float HalfH { get; private set; }
    public float OffsetRad { get; private set; }
    public Vector2 NowPos { get; private set; }

    public void Setup(Vector2[] targets, float duration, int index)
    {
        (Index, Duration, HalfW, HalfH) = (index % targets.Length, duration, targets[1].X, targets[0].Y);
        OffsetRad = MathF.Atan2(targets[Index].Y, targets[Index].X);
    }

    public void Update(float deltaTime)
    {
        if (Duration <= 0)
            return;
        LocalTime = (LocalTime + deltaTime) % Duration;
        var (sin, cos) = MathF.SinCos(OffsetRad + LocalTime / Duration * MathF.Tau);
        NowPos = new Vector2(sin * HalfW, cos * HalfH);
    }
}
