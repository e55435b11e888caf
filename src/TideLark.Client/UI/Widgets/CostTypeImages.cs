/*
 * Shows a currency's icon on its own image and, if given, on a second one. The template makes this
 * image the loader's output, so the icon loads straight into it and stays at zero alpha until the
 * load's callback colours it white.
 */
namespace TideLark.UI;

/// <summary>The icon of the currency that something costs.</summary>
public sealed class CostTypeImages : Image
{
    [Wired]
    ItemLoader m_iconItem = null!;

    public ItemLoader IconItem => m_iconItem;

    public void SetImage_ByCostType(ItemID costType, Image? copyToImage = null)
    {
        ToEmpty();
        // Both images are blanked first, so neither shows the previous currency's icon during the
        // load; for None the copy stays blank.
        copyToImage?.Alpha = 0;
        Object.SetActive(costType != ItemID.None);
        if (costType == ItemID.None)
            return;
        m_iconItem.LoadItemIcon((int)costType, () =>
        {
            Color = Color.White;
            // Checked as the load ends, since the copy may be gone by then.
            if (copyToImage.Exists())
                (copyToImage.Sprite, copyToImage.Color) = (m_iconItem.Image.Sprite, Color.White);
        });
    }

    public void ToEmpty() => Alpha = 0;

    [Template]
    static void Build(SceneObject root, CostTypeImages icon, ItemLoader loader)
    {
        root.Size(Theme.IconSize);
        (icon.m_iconItem, icon.HideWhenEmpty, icon.Fit, loader.Image) = (loader, true, ImageFit.Contain, icon);
    }
}
