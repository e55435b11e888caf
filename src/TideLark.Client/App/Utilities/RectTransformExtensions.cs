namespace TideLark.App;

/// <summary>Shorthands for sizing and placing a rectangle.</summary>
public static partial class RectTransformExtensions
{
    /// <summary>Takes on the preferred size; the width first, since the height of a text depends on it.</summary>
    public static void MakePixelPerfect(this RectLayout rect)
    {
        rect.Width = Layout.PreferredWidth(rect.Object);
        rect.Height = Layout.PreferredHeight(rect.Object);
    }

    /// <summary>Puts a rectangle whose pivot is its centre against a side or into a corner of its parent.</summary>
    public static void SetAnchor(this RectLayout rect, AnchorX anchorX, AnchorY anchorY)
    {
        var (x, inwardsX) = anchorX switch
        {
            AnchorX.Left => (0f, 1),
            AnchorX.Center => (0.5f, 0),
            AnchorX.Right => (1f, -1),
            _ => (0f, 0),
        };
        var (y, inwardsY) = anchorY switch
        {
            AnchorY.Top => (1f, -1),
            AnchorY.Middle => (0.5f, 0),
            AnchorY.Bottom => (0f, 1),
            _ => (0f, 0),
        };
        rect.Set(new(x, y), new(x, y), rect.Pivot, new Vector2(inwardsX, inwardsY) * rect.Size / 2, rect.Size);
    }
}
