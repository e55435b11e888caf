namespace TideLark.UI;

/// <summary>A ring that closes in on the place to tap, again and again.</summary>
public sealed class TapIconAnimation : Component
{
    readonly float m_animationTime = 0.8f;
    float m_timer;

    protected override void Tick()
    {
        var size = Maths.Clamp01(1 - m_timer / m_animationTime);
        Object.LocalScale = new Vector3(size, size, Object.LocalScale.Z);
        m_timer = (m_timer + FrameClock.Delta) % m_animationTime;
    }

    [Template]
    static void Build(SceneObject root, TapIconAnimation icon) => root.Skin(Skins.Ring).Tint(Theme.Glass).Size(96);
}
