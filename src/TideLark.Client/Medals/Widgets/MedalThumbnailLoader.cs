/*
 * Looks up a medal's icon name in the medal master data and hands it to the inherited loader, with
 * the image that the template creates as the target.
 */
namespace TideLark.Medals;

/// <summary>Loads a medal's picture into the image on its own object.</summary>
public sealed class MedalThumbnailLoader : SpriteLoaderEx
{
    [Wired]
    Image m_image = null!;

    public Image GetImage() => m_image;

    public void Load(int medalId)
    {
        // Load also shows the object, so a hidden loader needs no separate activation.
        Object.SetActive(true);
        LoadOnly(ResourceType.Icon_Medal, MasterMedalDataService.Instance.GetIconNameById(medalId), m_image);
    }

    [Template]
    static void Build(SceneObject root, MedalThumbnailLoader loader)
    {
        (loader.IsShowIndicator, loader.IsIgnoreBufferTime) = (false, true);
        loader.m_image = root.Fill().Add<Image>(image => (image.HideWhenEmpty, image.Fit) = (true, ImageFit.Contain));
    }
}
