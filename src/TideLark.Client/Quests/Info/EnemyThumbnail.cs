namespace TideLark.Quests;

/// <summary>An enemy's icon, with a mark for a boss.</summary>
// Pending: the button, the tap callback, ModeChange and its own loader class. The battle screen shows it at 116 x 116.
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
    PictureLoader m_loader = null!;

    [Wired]
    Image m_imageClass = null!;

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

    public void SetParams(int index, int cardId, bool isBoss, Action<EnemyThumbnail>? onTap, ViewMode mode)
    {
        Index = index;
        m_loader.Load(
            SpriteLoaderEx.ResourceType.Thumbnail_EnemySmall,
            MasterCardDataService.Instance.GetIconNameById(cardId)
        );
        m_imageClass.Object.SetActive(isBoss);
    }

    [Template]
    static void Build(SceneObject root, EnemyThumbnail icon) =>
        root.Children(
            Kit.FramedPicture(out icon.m_loader, Theme.Coral).Fill(),
            Kit.Image(out icon.m_imageClass, s_bossMark).At(Anchor.TopRight, 0, -60).Hidden()
        );
}
