namespace TideLark.Gacha;

/// <summary>Shows a gacha banner by its file id.</summary>
public sealed class GachaBannerLoader : PictureLoader
{
    public void Load(string fileId, Action? onLoaded)
    {
        UnloadAsset();
        OnLoadComplete = onLoaded;
        Load(ResourceType.Banner_Gacha, fileId);
    }
}
