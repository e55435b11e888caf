namespace TideLark.UI;

/// <summary>Shows one of two objects. Whatever was set before its first frame gives way to the default.</summary>
public sealed class StateImage : Component
{
    [Wired]
    SceneObject m_Enable = null!;

    [Wired]
    SceneObject m_Disnable = null!;
    bool m_Defalt;

    /// <summary>For layouts.</summary>
    public void Wire(SceneObject enabled, SceneObject disabled, bool startsEnabled = false) =>
        (m_Enable, m_Disnable, m_Defalt) = (enabled, disabled, startsEnabled);

    public void SetActive(bool isEnable)
    {
        m_Enable.SetActive(isEnable);
        m_Disnable.SetActive(!isEnable);
    }

    protected override void Started() => SetActive(m_Defalt);
}
