namespace TideLark.Cards;

/// <summary>One costume of the closet; a locked one says how to get it.</summary>
/// <remarks>
/// Two marks that never stand for one another: the tick stays on the costume the character wears, while the frame
/// follows the costume picked to try on, with its tag when that is not the worn one.
/// </remarks>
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
        m_lockLayer = null!,
        m_wornIcon = null!;

    [Wired]
    CommonTextUI m_textCostumeName = null!,
        m_unlockHintText = null!;

    public Action<ThumbnailCostume>? OnSelectThumbnail { get; set; }
    public int Index { get; private set; }
    public MasterCharacterCostumeDataEntity Entity { get; private set; } = new();
    public int CostumeId => Entity.costume_id;
    public bool IsWorn => m_wornIcon.ActiveSelf;
    public bool IsSelected => m_selectedRect.ActiveSelf;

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

    /// <summary>Marks or unmarks this as the costume worn; the frame's tag then says a costume other than it is tried.</summary>
    public void SetWorn(bool isWorn)
    {
        m_wornIcon.SetActive(isWorn);
        m_tryingIcon.SetActive(!isWorn);
    }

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
                        // Over the costume's hem, clear of the face and the hair above it.
                        Kit.Tag("CHARACTER_COSTUME_TRYING", Theme.Glass)
                            .At(Anchor.Bottom, 0, 84)
                            .As(out costume.m_tryingIcon)
                    ),
                Kit.Image(Skins.Disc)
                    .Tint(Theme.Brass)
                    .Size(36)
                    .At(Anchor.TopRight, -12, -12)
                    .As(out costume.m_wornIcon)
                    .Hidden()
                    .Children(Kit.Icon(Glyph.Check, 24, Theme.Ink).At(Anchor.Center))
            )
            .OnClick(out costume.m_selectButton, costume.OnClickThumbnail)
            .NeverDim();
}
