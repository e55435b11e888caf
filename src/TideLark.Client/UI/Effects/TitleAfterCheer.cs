namespace TideLark.UI;

/// <summary>
/// Keeps a window's own title hidden while the cheer that plays over it shows, and fades it in once the cheer has gone.
/// </summary>
/// <remarks>
/// The title follows the clock of the cheer's own animation, not one of its own: the cheer starts when its window has
/// been made, frames later than the title, and with long frames a fixed delay would bring the title in under it.
/// </remarks>
public sealed class TitleAfterCheer : Component
{
    const float FadeSeconds = 0.3f;

    /// <summary>Without any cheer by then, the title comes in on its own clock, so that it never stays hidden.</summary>
    const float LongestWait = EffectCommonUpAnimation.GoneAt + 1;

    float m_waited;
    EffectCommonUpAnimation? m_cheer;

    protected override void Started() => Object.GetOrAdd<AlphaGroup>().Alpha = 0;

    protected override void Tick()
    {
        m_waited += FrameClock.Delta;
        m_cheer ??= Object.GetInParent<TLBasePopup>()?.Object.GetInChildren<EffectCommonUpAnimation>();
        var since =
            m_cheer is { IsDestroyed: false } cheer ? cheer.Elapsed - EffectCommonUpAnimation.GoneAt
            : m_cheer is null ? m_waited - LongestWait
            : FadeSeconds;
        var alpha = Math.Clamp(since / FadeSeconds, 0, 1);
        Object.GetOrAdd<AlphaGroup>().Alpha = alpha;
        if (alpha >= 1)
            Enabled = false;
    }
}
