namespace TideLark.UI;

/// <summary>Reports each frame that its camera draws, and switches it off a little after being asked to.</summary>
public sealed class RenderTextureCamera : Component
{
    public const int CameraSleepDelayFrame = 2;

    int m_delayCounter;
    bool m_isSleepRequest;

    /// <summary>Called after each frame that the camera has drawn.</summary>
    public delegate void RenderFunc();

    public RenderFunc? Func { get; set; }

    public void SleepCameraRequest()
    {
        if (!m_isSleepRequest && Object.ActiveSelf)
            (m_isSleepRequest, m_delayCounter) = (true, 0);
    }

    public void WakeUpCameraRequest()
    {
        m_isSleepRequest = false;
        Object.SetActive(true);
    }

    protected override void Started() => Object.Get<Camera>()?.AfterRender += () => Func?.Invoke();

    protected override void Tick()
    {
        if (!m_isSleepRequest || ++m_delayCounter <= CameraSleepDelayFrame)
            return;
        m_isSleepRequest = false;
        Object.SetActive(false);
    }
}
