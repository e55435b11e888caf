/*
 * Describes one collection item through its icon, number, name, count, status and text, or shows a
 * padlock and an "undiscovered" line instead. SetParams fills and unlocks the panel, and SetLock
 * covers it. The icon may finish loading after either call, so m_isLocked records the current
 * state for OnIconLoaded to check.
 */
namespace TideLark.UI;

/// <summary>A panel that describes one item of a collection, or hides it behind a lock.</summary>
public sealed class ItemInfoView : Component
{
    [Wired]
    ItemLoader m_imageItem = null!;

    [Wired]
    Image m_image = null!;

    [Wired]
    Sprite m_spriteLocked = null!;

    [Wired]
    CommonTextUI m_textCollectionNumber = null!,
        m_textname = null!,
        m_textCount = null!,
        m_textStatus = null!,
        m_textDescription = null!,
        m_textLock = null!;
    bool m_isLocked;

    static MasterTextDataService Texts => MasterTextDataService.Instance;

    public void SetParams(
        ItemType type,
        int id,
        int collectionNumber,
        string name,
        int count,
        string status,
        string description
    )
    {
        // Unlocking comes before the load is started, so that the icon's completion finds the flag
        // cleared and keeps the icon.
        ShowLocked(false);
        // Set before LoadIcon so that the callback is in place however soon the load completes.
        m_imageItem.OnLoadComplete = OnIconLoaded;
        m_imageItem.LoadIcon(type, id);
        m_textCollectionNumber.Text = Texts.Format("PICTURE_BOOK_COLLECTION_NO", $"{collectionNumber}");
        m_textCount.Text = Texts.Format("STAMINA_RECOVERY_HAVE_COUNT", $"{count}");
        (m_textname.Text, m_textStatus.Text, m_textDescription.Text) = (name, status, description);
    }

    public void SetLock()
    {
        (m_image.Sprite, m_image.Color, m_image.Enabled) = (m_spriteLocked, Theme.Mist, true);
        // The padlock and the item icons can differ in size, so the image is resized after each
        // change of sprite.
        m_image.SetNativeSize();
        m_textLock.LabelId = "SPHERE_PICTURE_BOOK_UNDISCOVERED";
        ShowLocked(true);
    }

    [Template]
    static void Build(SceneObject root, ItemInfoView view)
    {
        // The loader is added as a bare component, without its own template, so its Image is
        // assigned by hand below. It must be the same image that SetLock draws on. Clipping cuts
        // off a sprite whose native size is larger than the 176-unit well.
        var icon = Kit.Image(Skins.Well)
            .Size(176)
            .Clipped()
            .Children(Kit.Image(out view.m_image))
            .With(out view.m_imageItem);
        (view.m_imageItem.Image, view.m_spriteLocked) = (view.m_image, Glyph.Lock.Sprite());
        root.Skin(Skins.Panel)
            .Size(400, 560)
            .Column(
                12,
                icon,
                Kit.Caption(out view.m_textCollectionNumber),
                Kit.Heading(out view.m_textname).OneLine(),
                Kit.Caption(out view.m_textCount),
                Kit.Text(out view.m_textStatus).FontSize(22).Tint(Theme.Glass),
                Kit.Paragraph(out view.m_textDescription).Flex(),
                Kit.Text(out view.m_textLock).Tint(Theme.Mist).Hidden()
            )
            .Padding(Theme.Margin);
    }

    /// <summary>An icon that arrives after the panel was locked must not give the item away.</summary>
    void OnIconLoaded()
    {
        // By now the loaded icon may have replaced the padlock, so SetLock runs again to put the
        // padlock back.
        if (m_isLocked)
            SetLock();
        else
            m_image.SetNativeSize();
    }

    void ShowLocked(bool isLocked)
    {
        // Stores the flag and swaps the lock line with the five descriptive texts. The picture is
        // left alone, so a caller that locks must set the padlock itself, as SetLock does.
        m_textLock.Object.SetActive(m_isLocked = isLocked);
        foreach (var text in new[] { m_textCollectionNumber, m_textname, m_textCount, m_textStatus, m_textDescription })
            text.Object.SetActive(!isLocked);
    }
}
