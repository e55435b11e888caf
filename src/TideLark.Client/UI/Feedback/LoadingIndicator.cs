namespace TideLark.UI;

/// <summary>A small spinner, to lay over a picture or model that is still loading.</summary>
public sealed class LoadingIndicator : Image
{
    const float DefaultSize = 48;

    [Wired]
    RectLayout m_targetTransform = null!;
    float m_delta;

    public RectLayout Rect => m_targetTransform;

    public void Open() => Object.SetActive(true);

    public void Close() => Object.SetActive(false);

    /// <summary>Turns by real time, so that it still turns while the game's time stands still, as in a paused battle.</summary>
    protected override void Tick()
    {
        KeepTurningAboutMiddle();
        m_targetTransform.Object.LocalRotation *= Quaternion.Euler(0, 0, m_delta * FrameClock.UnscaledDelta);
    }

    /// <summary>
    /// A spinner pinned by a corner or an edge turns about that point, and swings round it and out of its place; so
    /// before it first turns, its turning point moves to its middle and the spinner stays where it was put.
    /// </summary>
    void KeepTurningAboutMiddle()
    {
        var rect = m_targetTransform;
        var middle = new Vector2(0.5f);
        if (rect.Pivot == middle)
            return;
        var scale = rect.Object.LocalScale;
        var shift = (middle - rect.Pivot) * rect.Size * new Vector2(scale.X, scale.Y);
        (rect.Pivot, rect.AnchoredPosition) = (middle, rect.AnchoredPosition + shift);
    }

    [Template]
    static void Build(SceneObject root, LoadingIndicator indicator)
    {
        root.Skin(Skins.Ring).Tint(Theme.Glass).Size(DefaultSize).As(out indicator.m_targetTransform);
        (indicator.FillDirection, indicator.FillAmount, indicator.m_delta) = (FillDirection.Clockwise, 0.75f, -360);
    }
}
