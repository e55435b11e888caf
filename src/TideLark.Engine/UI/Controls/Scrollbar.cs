namespace TideLark.Engine;

/// <summary>A handle on a track that shows and sets a position from 0, at the left or the bottom, to 1.</summary>
public class Scrollbar : Control, IDragHandler
{
    const float SmallestHandle = 0.08f;

    float m_value;
    float m_grip;

    public event Action<float>? Changed;

    public bool Vertical { get; set; } = true;

    /// <summary>Stretched over its part of its parent, which is the track.</summary>
    public SceneObject? Handle { get; set; }

    /// <summary>The handle's length as a share of the track.</summary>
    public float HandleSize { get; private set; } = 1;

    /// <summary>The view that the bar moves; a view sets this on the bars that it is given.</summary>
    internal ScrollView? View { get; set; }

    public float Value
    {
        get => m_value;
        set
        {
            var before = m_value;
            Show(value, HandleSize);
            if (m_value == before)
                return;
            View?.SetNormalized(Axis, m_value);
            Changed?.Invoke(m_value);
        }
    }

    int Axis => Vertical ? Layout.Y : Layout.X;
    float Start => m_value * (1 - HandleSize);

    /// <summary>Sets the position and the handle's length without raising the change event.</summary>
    public void Show(float value, float handleSize)
    {
        (m_value, HandleSize) = (Math.Clamp(value, 0, 1), Math.Clamp(handleSize, SmallestHandle, 1));
        if (Handle?.Rect is not { } handle)
            return;
        var (min, max) = (Vector2.Zero, Vector2.One);
        (min[Axis], max[Axis]) = (Start, Start + HandleSize);
        (handle.AnchorMin, handle.AnchorMax) = (min, max);
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        var along = ShareAt(pointer) - Start;
        m_grip = along >= 0 && along <= HandleSize ? along : HandleSize / 2;
        OnDrag(pointer);
    }

    public void OnDragStart(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsOperable && HandleSize < 1)
            Value = (ShareAt(pointer) - m_grip) / (1 - HandleSize);
    }

    public void OnDragEnd(PointerEvent pointer) { }

    float ShareAt(PointerEvent pointer)
    {
        var track = Handle?.Parent ?? Object;
        var bounds = track.Rect.Bounds;
        return (UIGeometry.ScreenToLocal(track, pointer.Position) - bounds.Min)[Axis] / Math.Max(1, bounds.Size[Axis]);
    }
}
