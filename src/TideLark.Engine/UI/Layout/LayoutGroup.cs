namespace TideLark.Engine;

/// <summary>Places its object's children, skipping those that are hidden or floating.</summary>
public abstract class LayoutGroup : LayoutPart, IMeasurable
{
    public Insets Padding
    {
        get;
        set => Layout.Change(this, ref field, value);
    }
    public float Gap
    {
        get;
        set => Layout.Change(this, ref field, value);
    }

    /// <summary>Where the children go when they leave room.</summary>
    public Anchor Align
    {
        get;
        set => Layout.Change(this, ref field, value);
    } = Anchor.Center;

    /// <summary>The alignment as shares of the spare room, rightwards and downwards.</summary>
    protected Vector2 Lean => new(Align.Point().X, 1 - Align.Point().Y);

    [NotCopied]
    (long At, float Width, Vector2 Size) m_measured = (long.MinValue, 0, default);

    public abstract Vector2 Measure(float width);

    /// <summary>The measure, taken again only when something at or below the object has changed since the last one.</summary>
    internal Vector2 MeasureOnce(float width)
    {
        if (Object.LayoutChangedAt < m_measured.At && width.Equals(m_measured.Width))
            return m_measured.Size;
        var at = Layout.NextEpoch();
        m_measured = (at, width, Measure(width));
        return m_measured.Size;
    }

    /// <summary>Puts a child's top left corner at an offset rightwards and downwards inside the padding.</summary>
    protected void Place(SceneObject child, Vector2 offset, Vector2 size)
    {
        var rect = child.Rect;
        var corner = new Vector2(Padding.Left + offset.X, -Padding.Top - offset.Y - size.Y);
        rect.AnchorMin = rect.AnchorMax = Anchor.TopLeft.Point();
        rect.SizeDelta = size;
        rect.AnchoredPosition = corner + size * rect.Pivot;
    }
}
