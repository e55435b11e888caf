namespace TideLark.UI;

// Pending: the loading itself, the count and the other kinds of icon (CostTypeImages sets and reads Image)
/// <summary>Shows the icon of an item.</summary>
public class ItemLoader : SpriteLoaderEx
{
    [Wired]
    Image m_image = null!;

    public Image Image
    {
        get => m_image;
        set => m_image = value;
    }

    public void LoadItemIcon(int id, Action? finishCallback = null) => finishCallback?.Invoke();
}
