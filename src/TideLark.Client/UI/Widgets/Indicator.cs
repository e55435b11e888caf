namespace TideLark.UI;

/// <summary>The base of gauges that fill up, slowly at first and then faster.</summary>
public class Indicator : Component
{
    [Wired]
    protected Slider m_slider = null!;

    protected float m_spped = 1;

    /// <summary>The running animation, for subclasses that start one.</summary>
    protected FrameTask? Animation { get; set; }

    protected void SetParam(float ratio) => m_slider.Value = ValueAt(ratio);

    protected IEnumerator<Wait> IndicatorAnimetionStartAsync(float ratio)
    {
        var end = ValueAt(ratio);
        var progress = 0f;
        while (true)
        {
            var step = ValueAt(progress);
            progress += m_spped * FrameClock.Delta;
            m_slider.Value += step;
            if (m_slider.Value >= end)
                break;
            yield return Wait.Frame;
        }
        m_slider.Value = end;
    }

    /// <summary>Never above the maximum, even by a rounding, since the slider could not reach it.</summary>
    float ValueAt(float ratio) =>
        Math.Min(m_slider.Max, m_slider.Min + (m_slider.Max - m_slider.Min) * Maths.Clamp01(ratio));
}
