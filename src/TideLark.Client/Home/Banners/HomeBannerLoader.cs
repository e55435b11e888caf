/*
 * Loads a home banner into the image its template assigned, storing the callback before the load
 * begins so that completion can find it.
 */
namespace TideLark.Home;

/// <summary>Shows one banner of the home bundle.</summary>
public sealed class HomeBannerLoader : SpriteLoaderEx, IPictureLoader
{
    [Wired]
    Image m_image = null!;

    public Image Image
    {
        get => m_image;
        set => m_image = value;
    }

    public void Load(string fileId, Action? callback)
    {
        OnLoadComplete = callback;
        LoadOnly(ResourceType.Banner_Home, fileId, m_image);
    }
}
