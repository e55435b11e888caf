namespace TideLark.Party;

/// <summary>One of the player's cards in the list of a party screen.</summary>
public sealed class DeckItem : Component
{
    public static readonly Vector2 Size = new(153, PartyLayout.CellHeight);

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
                Kit.Layer(
                        Kit.CardIcon(out item.m_thumbnail, 104).At(0, 26),
                        Kit.Text(out item.m_textCardName).FontSize(16).Shortened().Size(145, 44).At(0, -46),
                        Kit.Text(out item.m_textPower)
                            .FontSize(17)
                            .Bold()
                            .Tint(Theme.Glass)
                            .OneLine()
                            .Size(141, 20)
                            .At(0, -78)
                    )
                    .Untouchable()
                    .As(out item.m_contents)
            );
}
