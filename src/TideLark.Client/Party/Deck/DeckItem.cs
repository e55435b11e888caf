namespace TideLark.Party;

/// <summary>One of the player's cards in the list of a party screen.</summary>
public sealed class DeckItem : Component
{
    public const float IconSide = 104;
    const float NameWidth = 145,
        NameSize = 16,
        TwoNameLines = 44,
        PowerHeight = 20;

    /// <summary>
    /// The cell's size: taller where the window's shape raises the least size that reads above the name's own, so that
    /// the name and the power keep their lines whole below the icon.
    /// </summary>
    const float IconTop = 10,
        FootGap = 2;

    public static Vector2 Size =>
        new(153, PartyLayout.CellHeight + NameHeight - TwoNameLines + PowerLineHeight - PowerHeight);

    /// <summary>
    /// The name's room. At its own size the longest names take two lines; raised above it to the least size that reads,
    /// as in a 4:3 window, they take three.
    /// </summary>
    static float NameHeight =>
        MathF.Max(
            TwoNameLines,
            (CommonTextUI.LeastUnits > NameSize ? 3 : 2) * CommonTextUI.LeastUnits * TextBlock.LineHeight
        );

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
                            .Size(NameWidth, NameHeight)
                            .At(Anchor.Bottom, 0, FootGap + PowerLineHeight),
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
