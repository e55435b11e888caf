namespace TideLark.Cards;

/// <summary>One costume of the closet; a locked one says how to get it.</summary>
public sealed class ThumbnailCostume : SpriteLoaderEx
{
    public static readonly Vector2 CellSize = new(184, 328);

    [Wired]
    Image m_imageCostume = null!;

    [Wired]
    CommonButtonUI m_selectButton = null!;

    [Wired]
    SceneObject m_tryingIcon = null!,
        m_selectedRect = null!,
        m_lockLayer = null!;

    [Wired]
    CommonTextUI m_textCostumeName = null!,
        m_unlockHintText = null!;

    public Action<ThumbnailCostume>? OnSelectThumbnail { get; set; }
    public int Index { get; private set; }
    public MasterCharacterCostumeDataEntity Entity { get; private set; } = new();
    public int CostumeId => Entity.costume_id;

    public void Initialize(int index, MasterCharacterCostumeDataEntity costume)
    {
        (Index, Entity) = (index, costume);
        (m_textCostumeName.Text, m_unlockHintText.Text) = (costume.str_costume_name, costume.str_costume_unlock);
        Deselect();
        var isUnlocked = UserCardDataService.Instance.IsCostumeUnlock(costume);
        m_lockLayer.SetActive(!isUnlocked);
        m_selectButton.Interactable = isUnlocked;
    }

    public void LoadThumbnail() =>
        LoadOnly(ResourceType.Thumbnail_CharacterCostume, Entity.costume_thumb, m_imageCostume);

    public void Select() => m_selectedRect.SetActive(true);

    public void Deselect() => m_selectedRect.SetActive(false);

    public void OnClickThumbnail() => OnSelectThumbnail?.Invoke(this);

    protected override void Destroyed() => OnSelectThumbnail = null;

    [Template]
    static void Build(SceneObject root, ThumbnailCostume costume) =>
        root.Skin(Skins.Plate)
            .Size(CellSize)
            .Children(
                Kit.Card(out costume.m_imageCostume).Dock(Anchor.Top, 240, 6),
                Kit.Text(out costume.m_textCostumeName).FontSize(22).Dock(Anchor.Bottom, 68, 6),
                Kit.Image(Skins.Box)
                    .Tint(Theme.Ink.WithAlpha(0.8f))
                    .Dock(Anchor.Top, 240, 6)
                    .As(out costume.m_lockLayer)
                    .Column(
                        Theme.SmallGap,
                        Kit.Icon(Glyph.Lock, 48, Theme.Brass),
                        Kit.Note(out costume.m_unlockHintText)
                    )
                    .Padding(12),
                Kit.Highlight()
                    .As(out costume.m_selectedRect)
                    .Children(
                        Kit.Image(Skins.Disc)
                            .Tint(Theme.Glass)
                            .Size(36)
                            .At(Anchor.TopRight, -12, -12)
                            .As(out costume.m_tryingIcon)
                            .Children(Kit.Icon(Glyph.Check, 24, Theme.Ink).At(Anchor.Center))
                    )
            )
            .OnClick(out costume.m_selectButton, costume.OnClickThumbnail)
            .NeverDim();
}
