namespace TideLark.Engine;

/// <summary>Closes and opens a figure's eyes every few seconds, by the engine's clock.</summary>
public class EyeBlink
{
    const float ShortestPause = 1.5f;
    const float LongestPause = 5;

    static readonly Curve s_blink = new([(0, 1), (0.08f, 0), (0.13f, 0), (0.27f, 1)]);

    double? m_nextBlink;

    /// <summary>How open the eyes are: exactly 1 between blinks.</summary>
    public float EyeValue { get; private set; } = 1;

    public virtual void Update(FigureModel model)
    {
        var now = FrameClock.PreciseNow;
        if (m_nextBlink is null || now >= m_nextBlink + s_blink.End)
            m_nextBlink = now + EngineRandom.Range(ShortestPause, LongestPause);
        SetEyes(model, s_blink.At((float)(now - m_nextBlink)).X);
    }

    protected void SetEyes(FigureModel model, float value)
    {
        EyeValue = value;
        model.Set(FigureParameter.LeftEyeOpen, value);
        model.Set(FigureParameter.RightEyeOpen, value);
    }
}
