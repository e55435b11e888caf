namespace TideLark.Story;

/// <summary>Jolts its camera about within a disc for a time, then puts it back.</summary>
public sealed class StoryCameraShake : Component
{
    Vector3 m_originalPosition;
    float m_shakeIntensity;
    float m_fadeTime;
    float m_fadeLimit;

    public void Shake(float fadeTimeMSec, float intensity)
    {
        if (!StoryDefine.TakesTime(fadeTimeMSec))
            return;
        // During a shake the camera is not where it belongs.
        if (m_fadeTime >= m_fadeLimit)
            m_originalPosition = Object.LocalPosition;
        (m_shakeIntensity, m_fadeTime, m_fadeLimit) = (Math.Max(intensity, 0), 0, StoryDefine.ToSeconds(fadeTimeMSec));
        Enabled = true;
    }

    protected override void Tick()
    {
        m_fadeTime += FrameClock.Delta;
        if (m_fadeTime < m_fadeLimit)
        {
            var (sin, cos) = MathF.SinCos(EngineRandom.Value * MathF.Tau);
            Object.LocalPosition =
                m_originalPosition + new Vector3(cos, sin, 0) * MathF.Sqrt(EngineRandom.Value) * m_shakeIntensity;
        }
        else
            Enabled = false;
    }

    // Also when the camera is hidden mid-shake, so that it does not come back shaking.
    protected override void Deactivated() => (Object.LocalPosition, m_fadeLimit) = (m_originalPosition, 0);
}
