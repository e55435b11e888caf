/*
 * Draws either a sphere's icon with the count held or a lock that can't be clicked. The owner sets
 * Id, calls SetParams or SetLock, and then SetSelected. These share m_isLock, which decides
 * whether the button may be pressed and what happens when an icon arrives late.
 */
namespace TideLark.Cards;

/// <summary>One cell of the sphere book: a sphere with the count held, or a lock.</summary>
public sealed class SpherePictureBookItemView : Component
{
    public static readonly Vector2 CellSize = new(112, 128);

    /// <summary>Brings an icon at its own size into the cell.</summary>
    const float IconScale = 0.72f;

    [Wired]
    ItemLoader m_itemLoader = null!;

    [Wired]
    CommonButtonUI m_button = null!;

    [Wired]
    Image m_image = null!,
        m_imageSelected = null!,
        m_iamgePossession = null!;

    [Wired]
    Sprite m_spriteLocked = null!;

    [Wired]
    CommonTextUI m_textPossession = null!;
    bool m_isLock;
    Action<int>? m_clickCallback;

    public int Id { get; set; }
    public Action<int>? ClickCallback
    {
        set => m_clickCallback = value;
    }

    public void SetParams(ItemType type, int possession)
    {
        (m_isLock, m_button.Interactable) = (false, true);
        // Attached before the load starts, so that an icon which is ready at once still gets its
        // size set.
        m_itemLoader.OnLoadComplete = OnIconLoaded;
        m_itemLoader.LoadIcon(type, Id);
        m_iamgePossession.Object.SetActive(true);
        m_textPossession.Text = MasterTextDataService.Instance.Format(
            "CARD_DETAIL_TOTAL_GRADE_UP_BUNDLE_SPHERE_NUM",
            possession
        );
    }

    public void SetLock()
    {
        (m_isLock, m_button.Interactable) = (true, false);
        (m_image.Sprite, m_image.Color, m_image.Enabled) = (m_spriteLocked, Theme.Mist.WithAlpha(0.4f), true);
        // The image may still have the size of the icon shown before, so it is fitted to the lock.
        m_image.SetNativeSize();
        m_iamgePossession.Object.SetActive(false);
    }

    public void SetSelected(bool isSelected)
    {
        // The selected cell can't be pressed again, and a locked one stays off even when it is
        // deselected. SetParams and SetLock overwrite Interactable, so this has to be called after
        // them. A locked cell can still carry the highlight, as when it comes first on a page.
        m_button.Interactable = !isSelected && !m_isLock;
        m_imageSelected.Object.SetActive(isSelected);
    }

    /// <summary>
    /// Reads Id at the click, so a reused cell reports the sphere it shows now.
    /// </summary>
    public void OnClick() => m_clickCallback?.Invoke(Id);

    [Template]
    static void Build(SceneObject root, SpherePictureBookItemView cell)
    {
        root.Skin(Skins.Plate)
            .Size(CellSize)
            .Children(
                Kit.Image(out cell.m_image).At(0, 10).Scaled(IconScale),
                Kit.Image(out cell.m_iamgePossession, Skins.PillWell)
                    .Size(72, 26)
                    .At(Anchor.Bottom, 0, 6)
                    .Children(Kit.Number(out cell.m_textPossession).FontSize(18).Fill()),
                Kit.Highlight().As(out cell.m_imageSelected).Hidden()
            )
            .With(out cell.m_itemLoader)
            .OnClick(out cell.m_button, cell.OnClick)
            .NeverDim();
        (cell.m_itemLoader.Image, cell.m_spriteLocked) = (cell.m_image, Glyph.Lock.Sprite());
    }

    /// <summary>The page may have been turned, and the cell locked, while the icon was loading.</summary>
    void OnIconLoaded()
    {
        // The loader draws into the same image as the lock, so SetLock runs in full again to put
        // back sprite, colour and size.
        if (m_isLock)
            SetLock();
        else
            m_image.SetNativeSize();
    }
}
