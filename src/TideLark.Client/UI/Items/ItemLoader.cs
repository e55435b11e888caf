/*
 * Loads one icon into an image and, where the layout has a text for it, shows a count beside it.
 * The many overloads only pick out a type and an id; they all end in LoadIcon(ItemType, int),
 * which asks RewardIcons for the resource kind and name. The image and count text come from the
 * template here, or the image is assigned by a layout that adds the loader to a picture of its
 * own.
 */
using System.Globalization;

namespace TideLark.UI;

/// <summary>Shows the icon of an item, sphere, medal or card, and how many of it there are.</summary>
public class ItemLoader : SpriteLoaderEx
{
    [Wired]
    Image m_image = null!;

    public Image Image
    {
        get => m_image;
        set => m_image = value;
    }

    /// <summary>The text that shows <see cref="Num"/>, if the layout has one.</summary>
    public CommonTextUI? NumText { get; set; }

    public int Num
    {
        // Without a count text this does nothing. The invariant culture keeps the comma as
        // separator whatever the device's language: 1234567 reads "x1,234,567" and 0 reads "x0".
        set => NumText?.Text = string.Format(CultureInfo.InvariantCulture, "x{0:#,0}", value);
    }

    public Image GetImage() => m_image;

    public void LoadIcon(ItemType itemType, int itemId) =>
        LoadOnly(RewardIcons.KindOf(itemType), RewardIcons.IconOf(itemType, itemId), m_image);

    public void LoadIcon(int itemType, int itemId) => LoadIcon((ItemType)itemType, itemId);

    public void LoadIcon(MasterItemDataEntity item) => LoadIcon(ItemType.Item, item.id);

    /// <summary>
    /// A player's row is matched to its icon by the item id it refers to, as with spheres, medals
    /// and cards below.
    /// </summary>
    public void LoadIcon(UserItemDataEntity item) => LoadIcon(ItemType.Item, item.item_id);

    public void LoadIcon(MasterSphereDataEntity sphere) => LoadSphereIcon(sphere.id);

    public void LoadIcon(UserSphereDataEntity sphere) => LoadSphereIcon(sphere.sphere_id);

    public void LoadIcon(MasterMedalDataEntity medal) => LoadMedalIcon(medal.id);

    public void LoadIcon(UserMedalDataEntity medal) => LoadMedalIcon(medal.medal_id);

    public void LoadIcon(MasterCardDataEntity card) => LoadCardIcon(card.id);

    public void LoadIcon(UserCardDataEntity card) => LoadCardIcon(card.card_id);

    public void LoadMedalIcon(int id) => LoadIcon(ItemType.Medal, id);

    public void LoadSphereIcon(int id) => LoadIcon(ItemType.Sphere, id);

    public void LoadCardIcon(int id) => LoadIcon(ItemType.Card, id);

    public void LoadItemIcon(int id, Action? finishCallback = null)
    {
        // Assigned before the load starts, and also when it is null, so that a callback left from
        // an earlier load is not run for this one.
        OnLoadComplete = finishCallback;
        LoadIcon(ItemType.Item, id);
    }

    [Template]
    static void Build(SceneObject root, ItemLoader loader)
    {
        root.Skin(Skins.Well)
            .Size(Kit.ItemIconSize)
            .Children(Kit.Image(out loader.m_image).Fill(Kit.IconInset), Kit.IconCount(out var count));
        loader.NumText = count;
    }
}
