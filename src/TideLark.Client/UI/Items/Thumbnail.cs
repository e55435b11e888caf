/*
 * Loads a picture by resource type and file, or by item, into one image. Both AddResource
 * overloads queue the picture and then start the load through Show, while UnloadAsset puts the
 * default sprite back.
 */
namespace TideLark.UI;

/// <summary>A downloaded picture that gives way to a default one when it is unloaded.</summary>
public class Thumbnail : SpriteLoaderEx
{
    [Wired]
    Image m_Image = null!;

    public Image Image
    {
        get => m_Image;
        set => m_Image = value;
    }
    public Sprite? DefaltSprite { get; set; }

    public void AddResource(ResourceType type, string fileID)
    {
        AddResource(type, fileID, m_Image);
        Show();
    }

    public void AddResource(ItemType itemType, int itemID)
    {
        AddResource(itemType, itemID, m_Image);
        Show();
    }

    /// <summary>
    /// With no default sprite the image turns clear, since an image without a sprite could show as
    /// a plain block.
    /// </summary>
    public override void UnloadAsset()
    {
        base.UnloadAsset();
        (m_Image.Sprite, m_Image.Color) = (DefaltSprite, DefaltSprite is null ? Color.Clear : Color.White);
    }

    [Template]
    static void Build(SceneObject root, Thumbnail thumbnail) =>
        root.Size(Kit.ItemIconSize).Children(Kit.Image(out thumbnail.m_Image).Fill());

    void Show()
    {
        // Undoes the clear colour that UnloadAsset may have left, which would keep the loaded
        // picture invisible.
        m_Image.Color = Color.White;
        Load();
    }
}
