namespace TideLark.Home;

/// <summary>Shows one picture of the chimera picture book.</summary>
public abstract class EnemyBookLoader(SpriteLoaderEx.ResourceType kind) : SpriteLoaderEx, IPictureLoader
{
    [Wired]
    Image m_image = null!;

    public Image Image
    {
        get => m_image;
        set => m_image = value;
    }

    public void Load(string fileName, Action? callback = null)
    {
        OnLoadComplete = callback ?? OnLoadComplete;
        LoadOnly(kind, fileName, m_image);
    }
}

/// <summary>A chimera's thumbnail.</summary>
public sealed class ThumbnailEnemySpriteLoader() : EnemyBookLoader(ResourceType.Thumbnail_EnemyBook);

/// <summary>A chimera's full illustration.</summary>
public sealed class EnemyBookIllustThumbnail() : EnemyBookLoader(ResourceType.Thumbnail_EnemyBookIllust);
