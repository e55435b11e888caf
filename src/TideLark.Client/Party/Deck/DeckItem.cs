namespace TideLark.Party;

/// <summary>One of the player's cards in the list of a party screen.</summary>
public sealed class DeckItem : Component
{
    public const float IconSide = 104;
    const float OwnWidth = 153,
        NameInset = 8,
        NameSize = 16,
        PowerHeight = 20,
        IconTop = Theme.SmallGap,
        FootGap = 2;

    /// <summary>
    /// The night between the icon and the name's lines, and between them and the power: what a cell as tall as a guest's
    /// leaves them at the name's own size. With the air that the letters keep within their lines, the words stand half
    /// the kit's small gap or more clear of either.
    /// </summary>
    static float NameAir => (PartyLayout.CellHeight - IconTop - IconSide - OwnNameHeight - PowerHeight - FootGap) / 2;

    /// <summary>
    /// The cell's size: as tall as the icon, the name's two lines and the power with air between them, taller where the
    /// window's shape sets the name and the power larger to read, and as wide as the list's width shared among its
    /// columns.
    /// </summary>
    public static Vector2 Size =>
        new(
            (ListRoom + Theme.SmallGap) / Columns - Theme.SmallGap,
            IconTop + IconSide + NameAir + NameHeight + NameAir + PowerLineHeight + FootGap
        );

    /// <summary>
    /// How many cards a row of the list holds: as many as keep a line of a name as long as at its own size, so that where
    /// the window's shape sets it larger to read, as in a 4:3 window, the longest names still take two lines, in a row of
    /// fewer and wider cells.
    /// </summary>
    static int Columns =>
        Math.Max(1, (int)((ListRoom + Theme.SmallGap + 0.5f) / ((OwnWidth + Theme.SmallGap) * NameScale)));

    /// <summary>The width that the list's cells share, with the grid's gaps between them.</summary>
    static float ListRoom
    {
        get
        {
            var (margins, padding) = (PartyLayout.ListMargins(lesson: false), Kit.ListPadding);
            return Display.ReferenceWidth - margins.Left - margins.Right - padding.Left - padding.Right;
        }
    }

    /// <summary>How much larger than its own size a name is set to read at the window's shape.</summary>
    static float NameScale => MathF.Max(1, CommonTextUI.LeastUnits / NameSize);

    /// <summary>The name's room: two lines at the size it is set at.</summary>
    static float NameHeight => OwnNameHeight * NameScale;

    const float OwnNameHeight = 2 * NameSize * TextBlock.LineHeight;

    static float PowerLineHeight => MathF.Max(PowerHeight, CommonTextUI.LeastUnits * TextBlock.LineHeight);

    [Wired]
    CardThumbnail m_thumbnail = null!;

    [Wired]
    CommonTextUI m_textPower = null!,
        m_textCardName = null!;

    [Wired]
    RectLayout m_contents = null!;

    public Action<DeckItem>? OnLoadComplete { get; set; }
    public CardThumbnail Thumbnail => m_thumbnail;
    public RectLayout RectTrans => m_contents;
    public bool IsLoadComplete => m_thumbnail.State == SpriteLoaderEx.LoadState.LoadComplete;
    public bool IsLoading => m_thumbnail.State == SpriteLoaderEx.LoadState.Loading;

    public void SetParams(int index, UserCardDataEntity userCard, Action<CardThumbnail> callback, bool isRaid)
    {
        m_thumbnail.OnLoadComplete = () => OnLoadComplete?.Invoke(this);
        m_thumbnail.SetParams(index, userCard, callback, CardThumbnail.ViewMode.Default);
        var label = MasterTextDataService.Instance.Format(isRaid ? "STATUS_RAID_DAMAGE" : "STATUS_POWER");
        m_textPower.Text = FormattableString.Invariant($"{label} {DeckListDataSource.PowerOf(userCard, isRaid):#,##0}");
        m_textCardName.Text = MasterCardDataService.Instance.GetCardNameById(userCard.card_id) ?? "";
    }

    public void ModeChange(CardThumbnail.ViewMode mode, Action<CardThumbnail> callback) =>
        m_thumbnail.ModeChange(mode, callback);

    public void RefreshInfo(CardThumbnail.InfoType infoType) => m_thumbnail.RefreshInfo(infoType);

    public void SetVisible(bool isVisible) => m_contents.Object.SetActive(isVisible);

    public void OnClick() => m_thumbnail.OnTap();

    public void ShowCardDetailPopup()
    {
        if (m_thumbnail.CardData is not { } card)
            return;
        UISound.Play(CommonButtonUI.DefaultClickSeName);
        GachaCardDetailPopup.Show(card, GachaCardDetailPopup.AbilityLayout.None, 0, true, null);
    }

    protected override void Destroyed() => OnLoadComplete = null;

    [Template]
    static void Build(SceneObject root, DeckItem item) =>
        root.Size(Size)
            .Skin(Skins.Plate)
            .OnClick(item.OnClick)
            .OnLongPress(item.ShowCardDetailPopup)
            .Children(
                // The icon keeps to the top; the name and the power stand on the foot, one above the other.
                Kit.Layer(
                        Kit.CardIcon(out item.m_thumbnail, IconSide).At(Anchor.Top, 0, -IconTop),
                        Kit.Text(out item.m_textCardName)
                            .FontSize(NameSize)
                            .Shortened()
                            .Size(Size.X - NameInset, NameHeight)
                            .At(Anchor.Bottom, 0, FootGap + PowerLineHeight + NameAir),
                        Kit.Text(out item.m_textPower)
                            .FontSize(17)
                            .Bold()
                            .Tint(Theme.Glass)
                            .OneLine()
                            .Size(141, PowerLineHeight)
                            .At(Anchor.Bottom, 0, FootGap)
                    )
                    .Untouchable()
                    .As(out item.m_contents)
            );
}
