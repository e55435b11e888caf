namespace TideLark.Assets;

/// <summary>A loader with one image, which <see cref="Kit.Picture"/> can set up.</summary>
public interface IPictureLoader
{
    Image Image { get; set; }
}

/// <summary>Shows one downloaded picture of any kind.</summary>
public class PictureLoader : SpriteLoaderEx, IPictureLoader
{
    [Wired]
    protected Image m_image = null!;

    public Image Image
    {
        get => m_image;
        set => m_image = value;
    }

    public void Load(ResourceType type, string? fileId) => LoadOnly(type, fileId, m_image);
}

/// <summary>Shows the icon of whoever sent a present.</summary>
public sealed class SendItemLoader : PictureLoader
{
    const int DefaultSender = 1;

    public void Load(int cardId)
    {
        m_image.Sprite = null;
        Load(ResourceType.Icon_Send, $"icon_send_{(cardId == 0 ? DefaultSender : cardId):D4}");
    }
}

/// <summary>Shows the picture that stands for a card the player does not own.</summary>
public sealed class UnknownIllustLoadeer : PictureLoader
{
    public void Load(MasterCardDataEntity card) => Load(ResourceType.Thumbnail_Unknown, card.illust_unknown_id);
}

/// <summary>Shows the banner of an SP quest in a list.</summary>
public sealed class ScrollItemSpriteLoader : SpriteLoaderEx, IPictureLoader
{
    [Wired]
    Image m_mainImage = null!;

    public Image Image
    {
        get => m_mainImage;
        set => m_mainImage = value;
    }

    public void Load(string path) => LoadOnly(ResourceType.Banner_SPQuest, path, m_mainImage);
}
