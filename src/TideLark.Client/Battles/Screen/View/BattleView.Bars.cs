namespace TideLark.Battles.Screen;

partial class BattleView
{
    int m_clearFrame = -1;
    Rect m_clear = Rect.Unit;

    /// <summary>
    /// The part of the picture that the screen's bars leave to be seen, in shares of the screen from its bottom left:
    /// below the row of the wave, the time, the chimeras, the balls and the pause, and above the portraits. Worked out
    /// once a frame, at the window's shape.
    /// </summary>
    public Rect ClearPicture
    {
        get
        {
            if (m_clearFrame != FrameClock.Frame)
                (m_clearFrame, m_clear) = (FrameClock.Frame, MeasureClearPicture());
            return m_clear;
        }
    }

    Rect MeasureClearPicture()
    {
        var size = Display.Size;
        if (size.X <= 0 || size.Y <= 0 || !Object.ActiveInHierarchy)
            return Rect.Unit;
        var top = size.Y;
        foreach (
            var bar in (ReadOnlySpan<SceneObject?>)
                [
                    m_waveBase.Object,
                    m_timeBase.Object,
                    BattleEnemyThumbnailManager.IsInstance ? BattleEnemyThumbnailManager.Instance.Object : null,
                    m_bossGauge.Object,
                    m_goldCount.Object.Parent,
                    m_silverCount.Object.Parent,
                    m_pauseObject,
                    m_menuButtonImage.Object,
                ]
        )
            if (bar is { ActiveInHierarchy: true } && UIGeometry.ShownScreenRect(bar) is { IsEmpty: false } drawn)
                top = Math.Min(top, drawn.Y);
        var bottom = Math.Clamp(PortraitRow.TopOnScreen, 0, top);
        return Rect.FromCorners(new(0, bottom / size.Y), new(1, top / size.Y));
    }
}
