/*
 * Holds a number between two bounds and shows it as a fill amount and a handle position. Each new
 * value passes through SetSilently, which rounds, clamps and redraws; Value adds the change event,
 * and a press or drag reaches Value by way of Ratio. Moving a bound clamps the held value again
 * without raising the event.
 */
namespace TideLark.Engine;

/// <summary>A value between two bounds, set by dragging along a horizontal track; not interactable, it is a gauge.</summary>
public class Slider : Control, IDragHandler
{
    float m_value;

    public event Action<float>? Changed;

    public float Min
    {
        get;
        set
        {
            field = value;
            SetSilently(m_value);
        }
    }
    public float Max
    {
        get;
        set
        {
            field = value;
            SetSilently(m_value);
        }
    } = 1;
    public bool WholeNumbers { get; set; }

    /// <summary>Filled to the value.</summary>
    public Image? Fill
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>Moved across its parent, which is the track.</summary>
    public SceneObject? Handle
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public float Value
    {
        get => m_value;
        set
        {
            var before = m_value;
            SetSilently(value);
            if (m_value != before)
                Changed?.Invoke(m_value);
        }
    }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float Ratio
    {
        get => Max > Min ? (m_value - Min) / (Max - Min) : 0;
        set => Value = Min + (Max - Min) * value;
    }

    public void SetSilently(float value)
    {
        // Math.Clamp would let NaN through, so it becomes Min. The inner Math.Max keeps Clamp from
        // throwing while Min lies above Max, as it can between setting one bound and the other.
        m_value = float.IsNaN(value)
            ? Min
            : Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Math.Max(Min, Max));
        Show();
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public bool AcceptsDrag(PointerEvent pointer) => IsOperable;

    public void OnDragStart(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        var track = Handle?.Parent ?? Object;
        // With bounds 10 and 20, a pointer 50 along a track 200 wide gives 0.25 and so 12.5. Past
        // either end, the clamp in SetSilently holds the value.
        if (IsOperable && track.Rect.Bounds is { Width: > 0 } bounds)
            Ratio = (UIGeometry.ScreenToLocal(track, pointer.Position).X - bounds.X) / bounds.Width;
    }

    public void OnDragEnd(PointerEvent pointer) { }

    void Show()
    {
        Fill?.FillAmount = Ratio;
        if (Handle?.Rect is { } handle)
            handle.AnchorMin = handle.AnchorMax = handle.AnchorMin with { X = Ratio };
    }
}
