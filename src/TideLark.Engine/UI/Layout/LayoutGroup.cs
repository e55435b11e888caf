namespace TideLark.Engine;

/// <summary>Places its object's children, skipping those that are hidden or floating.</summary>
public abstract class LayoutGroup : LayoutPart, IMeasurable
{
    public Insets Padding { get; set; }
    public float Gap { get; set; }

    /// <summary>Where the children go when they leave room.</summary>
    public Anchor Align { get; set; } = Anchor.Center;

    /// <summary>The alignment as shares of the spare room, rightwards and downwards.</summary>
    protected Vector2 Lean => new(Align.Point().X, 1 - Align.Point().Y);

    public abstract Vector2 Measure(float width);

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
