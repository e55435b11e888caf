namespace TideLark.UI;

// Places for pictures that come from bundles. Give each a size.
partial class Kit
{
    /// <summary>A downloaded picture, whole and undistorted, with a spinner while its loader works.</summary>
    public static SceneObject Picture<T>(out T loader)
        where T : SpriteLoaderEx, IPictureLoader, new() =>
        Group(Image(out var image).Fill()).Named(nameof(Picture)).With(out loader, made => made.Image = image);

    /// <summary>A downloaded picture cropped to a rounded frame, as in <see cref="Card(out Image, Color?)"/>.</summary>
    public static SceneObject FramedPicture<T>(out T loader, Color? edge = null)
        where T : SpriteLoaderEx, IPictureLoader, new() =>
        Card(out var art, edge).With(out loader, made => made.Image = art);
}
