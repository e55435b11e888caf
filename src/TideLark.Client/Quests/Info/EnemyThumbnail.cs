/*
 * Draws an enemy icon with an optional boss mark and passes its taps on. SetParams does the whole
 * setup: it starts the picture load, adds the tap handler and applies the mode, while
 * SetEnemyThumbnail and ModeChange can later change the picture or the mode alone. The mode
 * decides both whether the icon is seen and whether OnTap does anything.
 */
namespace TideLark.Quests;

/// <summary>An enemy's icon, with a mark for a boss.</summary>
public sealed class EnemyThumbnail : Component
{
    static readonly Sprite s_bossMark = Brush.Skin("BossMark", 52, 52, 0, brush =>
        Glyph.Skull.Paint(
            brush.Canvas,
            brush.Round(26).Fill(Theme.Coral).Edge(3, Theme.Foam).Inset(10).Area,
            Theme.Foam
        )
    );

    [Wired]
    EnemyThumbnailLoader m_loader = null!;

    [Wired]
    Image m_imageClass = null!;

    Action<EnemyThumbnail>? m_onTap;

    /// <summary>
    /// The order matters: OnTap compares with Default, so a Disable icon is seen but ignores taps.
    /// </summary>
    public enum ViewMode
    {
        Invisible,
        Disable,
        Default,
    }

    public int Index { get; set; }

    public Image ImageIcon => m_loader.Image;

    /// <summary>The boss mark. The battle screen puts it at (0, -60) from its anchor.</summary>
    public Image ImageClass => m_imageClass;

    public ViewMode Mode { get; private set; }

    public static SpriteLoaderEx.ResourceType PictureKindOf(int cardId) =>
        MasterCardDataService.Instance.IsPlayableCharacter(cardId)
            ? SpriteLoaderEx.ResourceType.Thumbnail_CharacterSmall
            : SpriteLoaderEx.ResourceType.Thumbnail_EnemySmall;

    public void SetParams(int index, int cardId, bool isBoss, Action<EnemyThumbnail>? onTap, ViewMode mode)
    {
        Index = index;
        SetEnemyThumbnail(cardId, isBoss);
        m_onTap += onTap;
        // An object that already has a CommonButtonUI is not hooked again.
        if (onTap is not null && Object.Get<CommonButtonUI>() is null)
            Object.OnClick(OnTap);
        // Null keeps the handlers just added; a handler given here would replace them all.
        ModeChange(mode, null);
    }

    public void SetEnemyThumbnail(int cardId, bool isBoss)
    {
        // Set before the load starts, so that it is in place when the picture arrives; until then
        // a new icon's mark stays hidden.
        m_loader.OnLoadComplete = () => m_imageClass.Object.SetActive(isBoss);
        m_loader.Load(MasterCardDataService.Instance.GetMasterCardDataEntity(cardId));
    }

    /// <remarks>Only the alpha is set: the grey that the battle gives a fallen enemy's icon stays.</remarks>
    public void ModeChange(ViewMode mode, Action<EnemyThumbnail>? onTap)
    {
        ImageIcon.Alpha = m_imageClass.Alpha = mode == ViewMode.Invisible ? 0 : 1;
        (Mode, m_onTap) = (mode, onTap ?? m_onTap);
    }

    public void OnTap()
    {
        if (Mode >= ViewMode.Default)
            m_onTap?.Invoke(this);
    }

    [Template]
    static void Build(SceneObject root, EnemyThumbnail icon) =>
        root.Children(
            Kit.FramedPicture(out icon.m_loader, Theme.Coral).Fill(),
            Kit.Image(out icon.m_imageClass, s_bossMark).At(Anchor.TopRight, 0, -60).Hidden()
        );
}
