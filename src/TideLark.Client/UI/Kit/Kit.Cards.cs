namespace TideLark.UI;

// Cards, as every area shows them.
partial class Kit
{
    /// <summary>A card's square thumbnail.</summary>
    public static SceneObject CardIcon(out CardThumbnail thumbnail, float size = CardThumbnail.Side) =>
        CardThumbnail.Draft(out thumbnail, size);
}
