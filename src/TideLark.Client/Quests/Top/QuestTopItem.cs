namespace TideLark.Quests;

/// <summary>One entry of the quest menu, which rises into place locked or open.</summary>
public sealed class QuestTopItem : Component
{
    const float DIFF_Y = 100;

    /// <summary>Room for what unlocks the entry in two lines of running words at their least size at 4:3.</summary>
    const float UnlockHeight = 56;

    readonly float m_duration = 0.6f;
    float m_delay;
    string m_picture = "";
    IResource? m_imageResource;

    [Wired]
    AlphaGroup m_canvasGroup = null!;

    [Wired]
    PictureLoader m_art = null!;

    [Wired]
    Image m_rawImage = null!;

    [Wired]
    CommonButtonUI m_button = null!;

    [Wired]
    SceneObject m_imageLockIcon = null!,
        m_attention = null!,
        m_plate = null!;

    [Wired]
    CommonTextUI m_textUnlock = null!;

    bool m_isLoadComplete;

    public Action? OnTweenFinished { get; set; }
    public bool IsLoadComplete => m_isLoadComplete;
    public QuestType Type { get; private set; }
    RectLayout m_trans => Object.Rect;
    public Vector2 AnchoredPos => m_trans.AnchoredPosition;
    public string UnlockText
    {
        get => m_textUnlock.Text;
        set => m_textUnlock.Text = value;
    }

    /// <summary>Whether the entry shows its lock.</summary>
    public bool IsLocked => m_imageLockIcon.ActiveSelf;

    /// <summary>The plate that names the entry, which a player reads as the entry itself.</summary>
    public SceneObject Plate => m_plate;

    public static SceneObject Draft(
        out QuestTopItem item,
        QuestType type,
        Vector2 size,
        Action click,
        SceneObject caption
    )
    {
        var root = Kit.Group().Size(size.X, size.Y).With(out item);
        (item.Type, item.m_delay, item.m_picture) = (type, (int)type * 0.04f, QuestPictures.Entry(type));
        return root.With(out item.m_canvasGroup)
            .Children(
                Kit.FramedPicture(out item.m_art, Theme.Brass).Fill().CatchesTaps(),
                Kit.Image(out item.m_rawImage).Cover().Fill(3),
                Kit.Well(Kit.Title($"QUEST_TOP_{type}".ToUpperInvariant()).FontSize(30), caption)
                    .Padding(12, 6)
                    .Size(236, 88)
                    .At(Anchor.BottomLeft, 10, 10)
                    .As(out item.m_plate),
                Kit.Layer(
                        Kit.Image(Skins.Box).Tint(Theme.Scrim).Fill(),
                        Kit.Icon(Glyph.Lock, 40, Theme.Brass).At(Anchor.TopLeft, 14, -12),
                        Kit.Note(out item.m_textUnlock)
                            .Reading()
                            .TextColor(Theme.Foam)
                            .Size(size.X - 24, UnlockHeight)
                            .At(0, 26)
                    )
                    .As(out item.m_imageLockIcon),
                Kit.Tag("QUEST_NEW", Theme.Coral).At(Anchor.TopLeft, 12, -12).As(out item.m_attention).Hidden()
            )
            .OnClick(out item.m_button, click)
            .NeverDim()
            .Hidden();
    }

    public void LoadImage(string assetName, int resourceId)
    {
        Object.SetActive(true);
        m_canvasGroup.Alpha = 0;
        m_art.Load(QuestPictures.Kind, m_picture);
        m_isLoadComplete = resourceId == 0 || assetName == "";
        if (!m_isLoadComplete)
            ResourceManager.Instance.LoadTextureEventQuestTop(resourceId, assetName, resource =>
            {
                (m_imageResource, m_isLoadComplete) = (resource, true);
                QuestPictures.Show(m_rawImage, resource);
            });
    }

    public void Show(bool unlocked, Vector2 position, Vector3 scale)
    {
        m_button.Interactable = unlocked;
        m_imageLockIcon.SetActive(!unlocked);
        if (scale != Vector3.Zero)
            Object.LocalScale = scale;
        StartTask(Rise(position == Vector2.Zero ? AnchoredPos : position));
    }

    public void ShowAttention() => m_attention.SetActive(true);

    protected override void Destroyed() => m_imageResource?.Release();

    IEnumerator<Wait> Rise(Vector2 home)
    {
        for (var (time, share) = (-m_delay, 0f); share < 1; time += FrameClock.Delta)
        {
            m_canvasGroup.Alpha = share = Math.Clamp(time / m_duration, 0, 1);
            Object.Rect.AnchoredPosition = home - new Vector2(0, DIFF_Y * MathF.Pow(1 - share, 4));
            yield return Wait.Frame;
        }
        OnTweenFinished?.Invoke();
    }
}

/// <summary>Marks the SP entry while a guerrilla quest is open.</summary>
public sealed class QuestTopItemBadge : Component
{
    /// <summary>How far the tag's glow reaches past it, before it pulses.</summary>
    const float Glow = 8;

    /// <summary>How far the tag stands in from its card's corner: further than its glow reaches at its widest pulse.</summary>
    public const float Inset = 24;

    [Wired]
    SceneObject m_effectTrans = null!;

    public void SetVisible(bool visible) => Object.SetActive(visible);

    public void StartEffect() => m_effectTrans.SetActive(true);

    public static SceneObject Draft(out QuestTopItemBadge badge, out CommonTextUI period) =>
        Kit.Group()
            .Size(220, 44)
            .With(out badge)
            .Children(
                // The glow hugs the tag, so that with the tag set in from the card's corner it stays on the card.
                Kit.Light(Theme.Coral, 140).Fill(-Glow).Pulsing().As(out badge.m_effectTrans).Hidden(),
                Kit.Well(Kit.Note(out period).TextColor(Theme.Coral).Bold()).Padding(4).Fill()
            );
}
