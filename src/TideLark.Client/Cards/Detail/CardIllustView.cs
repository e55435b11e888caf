namespace TideLark.Cards;

/// <summary>A card's illustration over the whole screen, fading in and out.</summary>
public sealed class CardIllustView : Component
{
    public const float IN_TIME = 0.5f;
    public const float OUT_TIME = 0.25f;
    static readonly Vector2 START_POS = new(-432, -44);
    static readonly Vector2 FIX_POS = Vector2.Zero;
    static readonly Vector2 SSR_ILLUSTRATOR_NAME_POS = new(57, 256);
    const int IllustratedRarity = 4;

    /// <summary>
    /// Where the credit's bottom-left corner settles, from the bottom-left corner of the picture as shown: clear of the
    /// figure in the middle and of the hand that holds out its weapon on the right, at any shape of the screen.
    /// </summary>
    static readonly Vector2 CreditPlace = new(Theme.Margin, Theme.Margin);

    [Wired]
    SceneObject m_imageRoot = null!;

    [Wired]
    Image m_image = null!;

    /// <summary>Keeps the picture within the screen while it slides in.</summary>
    [Wired]
    SceneObject m_mask = null!;

    [Wired]
    AlphaGroup m_canvasGroup = null!;

    [Wired]
    CommonTextUI m_textIllustratorName = null!;

    [Wired]
    CardDetailIllustUI m_loader = null!;

    /// <summary>Covers the part of the picture that the mask leaves on the screen; the credit keeps to its corner.</summary>
    [Wired]
    SceneObject m_shown = null!;

    SceneObject? m_original;
    MasterCardDataEntity? m_card;

    public bool IsTransitioning { get; private set; }
    public bool IsOpen { get; private set; }

    public void ViewOpen(SceneObject original, MasterCardDataEntity card)
    {
        (m_original, m_card) = (original, card);
        Object.SetActive(true);
        (IsTransitioning, IsOpen) = (true, false);
        StartTask(Opening());
    }

    public void ViewClose()
    {
        IsTransitioning = true;
        StartTask(Closing());
    }

    IEnumerator<Wait> Opening()
    {
        var screens = TLTransitionManager.Instance;
        screens.SetEnableInput(false);
        m_imageRoot.Rect.AnchoredPosition = START_POS;
        m_canvasGroup.Alpha = 1;
        var rarity = m_card?.card_rarity_id ?? 0;
        if (!m_loader.IsLoaded && m_card is not null)
        {
            m_loader.Load(m_card);
            yield return Wait.Until(() => m_loader.IsLoaded || m_loader.State != SpriteLoaderEx.LoadState.Loading);
            if (rarity == IllustratedRarity)
                m_textIllustratorName.Object.Rect.AnchoredPosition += SSR_ILLUSTRATOR_NAME_POS;
        }
        var named = rarity == IllustratedRarity && !string.IsNullOrEmpty(m_card?.str_illustrator);
        m_textIllustratorName.Object.SetActive(named);
        if (named)
            m_textIllustratorName.Text = MasterTextDataService.Instance.Format(
                "CARD_DETAIL_ILLUSTRATOR_NAME",
                m_card!.str_illustrator
            );
        m_original?.SetActive(false);
        m_imageRoot.Rect.AnchoredPosition = FIX_POS;
        for (var elapsed = FrameClock.Delta; ; elapsed += FrameClock.Delta)
        {
            var a = Smooth(elapsed * 2);
            m_image.Color = Color.White.WithAlpha(a);
            m_textIllustratorName.Color = Color.White.WithAlpha(a);
            if (a >= 1)
                break;
            yield return Wait.Frame;
        }
        (IsTransitioning, IsOpen) = (false, true);
        screens.SetEnableInput(true);
    }

    IEnumerator<Wait> Closing()
    {
        var screens = TLTransitionManager.Instance;
        screens.SetEnableInput(false);
        m_original?.SetActive(true);
        for (var elapsed = FrameClock.Delta; ; elapsed += FrameClock.Delta)
        {
            var a = 1 - Smooth(elapsed * 4);
            m_canvasGroup.Alpha = a;
            if (a <= 0)
                break;
            yield return Wait.Frame;
        }
        (IsTransitioning, IsOpen) = (false, false);
        screens.SetEnableInput(true);
        Object.SetActive(false);
    }

    // A taller picture than the screen is cut at the top and bottom, and a squarer window shows more of it, so the part
    // that is seen is measured as it is laid out.
    protected override void LateTick()
    {
        var shown = UIGeometry.WorldRect(m_image.Object).Intersect(UIGeometry.WorldRect(m_mask));
        if (
            shown.IsEmpty
            || UIGeometry.WorldToLocal(Object, new(shown.Min, 0)) is not { } min
            || UIGeometry.WorldToLocal(Object, new(shown.Max, 0)) is not { } max
        )
            return;
        var bounds = Object.Rect.Bounds;
        m_shown.Rect.SetOffsets(min - bounds.Min, max - bounds.Max);
    }

    static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <param name="close">The screen's close handler, which brings the rarity effect back.</param>
    public static SceneObject Draft(out CardIllustView view, Action close)
    {
        var root = SceneObject.Draft(nameof(CardIllustView)).Fill().Hidden();
        var illust = root.Add<CardIllustView>();
        root.With<AlphaGroup>(out illust.m_canvasGroup)
            .Children(
                Kit.Box(Theme.Ink.WithAlpha(0.92f)).Fill().CatchesTaps(),
                Kit.Group(
                        Kit.Group(Templates.Draft(out illust.m_loader).Size(560, 700))
                            .Size(560, 700)
                            .As(out illust.m_imageRoot)
                    )
                    .Fill()
                    .Clipped()
                    .As(out illust.m_mask),
                // Drafted short of its corner by the offset that a top card's first opening adds to it.
                Kit.Group(
                        Kit.Outlined(out illust.m_textIllustratorName)
                            .OneLine()
                            .Align(Anchor.Left)
                            .Size(400, 36)
                            .At(
                                Anchor.BottomLeft,
                                CreditPlace.X - SSR_ILLUSTRATOR_NAME_POS.X,
                                CreditPlace.Y - SSR_ILLUSTRATOR_NAME_POS.Y
                            )
                            .Hidden()
                    )
                    .Fill()
                    .As(out illust.m_shown),
                Kit.Round(Glyph.Close, close).Named("CloseIllust").At(Anchor.TopRight, -32, -32)
            );
        illust.m_image = illust.m_loader.Image;
        view = illust;
        return root;
    }
}

/// <summary>Loads a card's illustration into its image, at the picture's own size.</summary>
public sealed class CardDetailIllustUI : SpriteLoaderEx
{
    [Wired]
    Image m_image = null!;

    public bool IsLoaded { get; private set; }
    public Image Image => m_image;

    public void Load(MasterCardDataEntity card)
    {
        IsLoaded = false;
        OnLoadComplete = () =>
        {
            IsLoaded = true;
            m_image.SetNativeSize();
        };
        LoadOnly(ResourceType.Thumbnail_CharacterIllustList, card.illust_id, m_image);
    }

    [Template]
    static void Build(SceneObject root, CardDetailIllustUI loader) =>
        root.Children(Kit.Image(out loader.m_image).At(Anchor.Center));
}
