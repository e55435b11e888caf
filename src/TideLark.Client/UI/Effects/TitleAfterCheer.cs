namespace TideLark.UI;

/// <summary>
/// Gives a window's own title up to the cheer that rises in its place and stays as the window's title, so that the
/// window never shows two titles, nor one title in two looks.
/// </summary>
/// <remarks>
/// The cheer starts when its window has been made, frames later than the title: the title keeps hidden from the first
/// frame, and shows only where no cheer with a title came, so that the window is never left without one.
/// </remarks>
public sealed class TitleAfterCheer : Component
{
    const float FadeSeconds = 0.3f;

    /// <summary>Without any cheer by then, the title comes in on its own.</summary>
    const float LongestWait = EffectCommonUpAnimation.GoneAt + 1;

    float m_waited;
    EffectCommonUpAnimation? m_cheer;

    protected override void Started() => Object.GetOrAdd<AlphaGroup>().Alpha = 0;

    protected override void Tick()
    {
        m_waited += FrameClock.Delta;
        m_cheer ??= Object.GetInParent<TLBasePopup>()?.Object.GetInChildren<EffectCommonUpAnimation>();
        if (m_cheer is { IsDestroyed: false, TitlesWindow: true })
            return;
        if (m_cheer is null && m_waited < LongestWait)
            return;
        var group = Object.GetOrAdd<AlphaGroup>();
        group.Alpha = Math.Min(1, group.Alpha + FrameClock.Delta / FadeSeconds);
        if (group.Alpha >= 1)
            Enabled = false;
    }
}
