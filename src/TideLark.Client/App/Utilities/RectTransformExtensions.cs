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
}
