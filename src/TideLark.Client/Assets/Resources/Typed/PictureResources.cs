namespace TideLark.Assets;

/// <summary>A picture as a texture.</summary>
public sealed class ResourceTexture2D : ResourceDataBase<Texture>
{
    protected override void OnRelease() => Data?.Release();
}

/// <summary>A sprite as its bundle stores it, borders included.</summary>
public sealed class ResourceSprite : ResourceDataBase<Sprite>
{
    protected override void OnRelease() => Data?.Texture.Release();
}

/// <summary>A texture, shown through one sprite of the whole.</summary>
public sealed class ResourceSpriteCustom : ResourceDataBase<Texture>
{
    Sprite? m_sprite;

    public Sprite? GetSprite() =>
        m_sprite ??= Data is null ? null : ResourceManagerBase.CreateSprite(Data, new(0, 0, Data.Width, Data.Height));

    protected override void OnRelease()
    {
        m_sprite = null;
        Data?.Release();
    }
}
