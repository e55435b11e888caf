namespace TideLark.UI;

/// <summary>
/// Marks a picture of figures whose faces a player looks at, as a banner's guests or a card's figure: a tutorial's
/// message keeps off their faces as off the words painted beside them.
/// </summary>
public sealed class FacesPicture : Component
{
    /// <summary>
    /// Where the faces lie in the whole picture, from the brows to the chin, in parts of its sides from its lower left:
    /// the band of a banner's figures' faces. A picture cropped to its rectangle shows them where its crop puts them.
    /// </summary>
    public Rect Area { get; set; } = Rect.Unit;

    /// <summary>The faces of a drawn picture on the screen, within its clip; none for a picture not marked.</summary>
    public static IEnumerable<Rect> FaceBoxes(DrawnGraphic item) =>
        item.Graphic is Image { Sprite: not null } image && item.Graphic.Object.Get<FacesPicture>() is { } faces
            ? item.LineRects()
                .Select(drawn =>
                    WordsPicture.PartOf(Whole(image, drawn), faces.Area).Intersect(drawn).Intersect(item.Clip)
                )
                .Where(face => !face.IsEmpty)
            : [];

    /// <summary>
    /// Where the whole picture would lie on the screen: past its rectangle on the sides that a picture cropped to cover
    /// it cuts off, about its middle.
    /// </summary>
    static Rect Whole(Image image, Rect drawn)
    {
        if (image.Fit != ImageFit.Cover || image.NativeSize is not { X: > 0, Y: > 0 } native || drawn.IsEmpty)
            return drawn;
        var scale = MathF.Max(drawn.Width / native.X, drawn.Height / native.Y);
        var size = native * scale;
        return new Rect(drawn.Center - size / 2, size);
    }
}
