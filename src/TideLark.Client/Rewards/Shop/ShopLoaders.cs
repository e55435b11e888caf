namespace TideLark.Rewards;

/// <summary>Shows a line-up's icon, or a full-screen set picture, at its own size times a scale.</summary>
public sealed class ShopLineupThumbnailLoader : SpriteLoaderEx, IPictureLoader
{
    [Wired]
    Image m_image = null!;

    public Image Image
    {
        get => m_image;
        set => m_image = value;
    }

    /// <summary>Whether the picture could not be had, so that no one waits for it for ever.</summary>
    public bool HasFailed =>
        State == LoadState.Loading && m_resourceInfos.Exists(info => !info.IsLoading && !info.IsDone);

    /// <param name="resourceType">None stands for the shop's own line-up pictures.</param>
    public void Load(string iconId, ResourceType resourceType, float scale, Action? finish = null)
    {
        Object.SetActive(true);
        UnloadAsset();
        AddResource(
            resourceType == ResourceType.None ? ResourceType.Thumbnail_ShopLineUp : resourceType,
            iconId,
            m_image
        );
        m_image.Object.LocalScale = Vector3.One;
        OnLoadComplete = () =>
        {
            if (m_image.Sprite is not null)
                m_image.SetNativeSize();
            m_image.Object.LocalScale = new Vector3(scale);
            finish?.Invoke();
        };
        Load();
    }
}

/// <summary>Shows the badge picture of a line-up cell.</summary>
public sealed class ShopBadgeIconLoader : SpriteLoaderEx, IPictureLoader
{
    [Wired]
    Image m_image = null!;

    public Image Image
    {
        get => m_image;
        set => m_image = value;
    }

    public void Load(string iconId, Action? finish = null)
    {
        Object.SetActive(true);
        UnloadAsset();
        AddResource(ResourceType.Icon_ShopBadge, iconId, m_image);
        m_image.Object.LocalScale = Vector3.One;
        OnLoadComplete = () =>
        {
            m_image.SetNativeSize();
            finish?.Invoke();
        };
        Load();
    }
}

/// <summary>Shows the picture of a shop banner.</summary>
public sealed class ShopBannerThumbnailLoader : SpriteLoaderEx, IPictureLoader
{
    [Wired]
    Image m_image = null!;

    public Image Image
    {
        get => m_image;
        set => m_image = value;
    }

    public void Load(string id)
    {
        Object.SetActive(true);
        UnloadAsset();
        AddResource(ResourceType.Banner_Shop, id, m_image);
        Load();
    }
}
