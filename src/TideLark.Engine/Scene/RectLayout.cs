namespace TideLark.Engine;

/// <summary>An object's rectangle, anchored in its parent's, y up. It keeps the object's local position in step.</summary>
public sealed class RectLayout
{
    static readonly Vector2 Middle = new(0.5f);

    Vector2 m_anchorMin = Middle;
    Vector2 m_anchorMax = Middle;
    Vector2 m_pivot = Middle;
    Vector2 m_anchoredPosition;
    Vector2 m_sizeDelta = new(100f);

    internal RectLayout(SceneObject owner)
    {
        Object = owner;
        owner.NoteLayoutChange();
        FollowLocalPosition();
        Bounds = new Rect(-m_sizeDelta * m_pivot, m_sizeDelta);
        ArrangeChildren();
    }

    public SceneObject Object { get; }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => m_anchorMin;
        set => Change(ref m_anchorMin, value);
    }

    /// <summary>The upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => m_anchorMax;
        set => Change(ref m_anchorMax, value);
    }

    /// <summary>The point that the object is placed, turned and scaled by, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => m_pivot;
        set => Change(ref m_pivot, value);
    }

    /// <summary>The pivot's offset from the matching point between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => m_anchoredPosition;
        set => Change(ref m_anchoredPosition, value);
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => m_sizeDelta;
        set => Change(ref m_sizeDelta, value);
    }

    /// <summary>The actual size; setting it adjusts the size difference and leaves the anchors.</summary>
    public Vector2 Size
    {
        get => Bounds.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Bounds.Width;
        set => SizeDelta = m_sizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Bounds.Height;
        set => SizeDelta = m_sizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => m_anchoredPosition - m_sizeDelta * m_pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => m_anchoredPosition + m_sizeDelta * (Vector2.One - m_pivot);
        set => SetOffsets(OffsetMin, value);
    }

    Rect ParentBounds => Object.Parent is { HasRect: true } parent ? parent.Rect.Bounds : default;
    Vector2 AnchorSpan => ParentBounds.Size * (m_anchorMax - m_anchorMin);
    Vector2 AnchorPoint => ParentBounds.Min + ParentBounds.Size * m_anchorMin + AnchorSpan * m_pivot;

    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        if (
            (m_anchorMin, m_anchorMax, m_pivot, m_anchoredPosition, m_sizeDelta)
            != (anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta)
        )
            Object.NoteLayoutChange();
        (m_anchorMin, m_anchorMax, m_pivot) = (anchorMin, anchorMax, pivot);
        (m_anchoredPosition, m_sizeDelta) = (anchoredPosition, sizeDelta);
        Arrange();
    }

    /// <summary>Covers the parent's whole rectangle.</summary>
    public void Stretch() => Set(Vector2.Zero, Vector2.One, m_pivot, Vector2.Zero, Vector2.Zero);

    public void SetOffsets(Vector2 min, Vector2 max) =>
        Set(m_anchorMin, m_anchorMax, m_pivot, min + (max - min) * m_pivot, max - min);

    public void CopyFrom(RectLayout other) =>
        Set(other.m_anchorMin, other.m_anchorMax, other.m_pivot, other.m_anchoredPosition, other.m_sizeDelta);

    internal void FollowLocalPosition()
    {
        var position = Object.LocalPosition.XY - AnchorPoint;
        if (position == m_anchoredPosition)
            return;
        m_anchoredPosition = position;
        Object.NoteLayoutChange();
    }

    internal void Arrange()
    {
        Object.PlaceAt(new Vector3(AnchorPoint + m_anchoredPosition, Object.LocalPosition.Z));
        var size = AnchorSpan + m_sizeDelta;
        var bounds = new Rect(-size * m_pivot, size);
        if (bounds == Bounds)
            return;
        Bounds = bounds;
        Object.NoteLayoutChange();
        ArrangeChildren();
    }

    void ArrangeChildren()
    {
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].HasRect)
                children[i].Rect.Arrange();
        }
    }

    void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Object.NoteLayoutChange();
        Arrange();
    }
}
