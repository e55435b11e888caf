namespace TideLark.App;

/// <summary>The title screen's pictures, which are built in since it is shown before any download.</summary>
public static class TitleArt
{
    public const string Backdrop = "Title/backdrop.webp";
    public const string Cast = "Title/cast.webp";
    public const string Logo = "Title/logo.webp";

    /// <summary>The picture, or a transparent one when it is missing or damaged.</summary>
    public static Sprite Load(string name)
    {
        var path = Path.Combine(Application.BuiltInFolder, name);
        return File.Exists(path) && Texture.TryDecode(File.ReadAllBytes(path), name) is { } texture
            ? new Sprite(texture)
            : Skins.Transparent;
    }
}
