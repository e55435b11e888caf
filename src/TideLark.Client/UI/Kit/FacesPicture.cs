namespace TideLark.UI;

/// <summary>
/// Marks a picture of figures whose faces a player looks at, as a banner's guests: a tutorial's message keeps off
/// their faces as off the words painted beside them.
/// </summary>
public sealed class FacesPicture : Component
{
    /// <summary>
    /// Where the faces lie in the picture as it is drawn, from the brows to the chin, in parts of its sides from its lower
    /// left: the band of a banner's figures' faces.
    /// </summary>
    public Rect Area { get; set; } = Rect.Unit;

    /// <summary>The faces of a drawn picture on the screen, within its clip; none for a picture not marked.</summary>
    public static IEnumerable<Rect> FaceBoxes(DrawnGraphic item) =>
        item.Graphic is Image { Sprite: not null } && item.Graphic.Object.Get<FacesPicture>() is { } faces
            ? item.LineRects()
                .Select(drawn => WordsPicture.PartOf(drawn, faces.Area).Intersect(item.Clip))
                .Where(face => !face.IsEmpty)
            : [];
}
