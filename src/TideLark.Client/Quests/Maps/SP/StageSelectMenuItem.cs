/*
 * Draws one button of a stage menu, with badge, name, stars and a new tag, and reports taps to the
 * menu it was given. Initialize supplies its id and menu; the setters fill in its looks, and
 * SetState also plays a tween that lifts the plate by 14. Tick fits that tween to the plate's
 * horizontal place once.
 */
namespace TideLark.Quests;

/// <summary>One difficulty or level of a menu, which rises while it is chosen.</summary>
public sealed class StageSelectMenuItem : Component
{
    int m_buttonID;
    bool m_tweenInitialized;
    QuestSelectMenuParts? m_menuParts;

    [Wired]
    Stars m_stars = null!;

    [Wired]
    Image m_levelImage = null!;

    [Wired]
    CommonTextUI m_levelText = null!;

    [Wired]
    SceneObject m_NewIcon = null!;

    [Wired]
    IconParts m_backImageParts = null!;

    [Wired]
    PositionTween m_tween = null!;

    [Wired]
    RectLayout m_rectTransform = null!;

    public void Initialize(int id, QuestSelectMenuParts menu) => (m_buttonID, m_menuParts) = (id, menu);

    public void SetStars(int count) => m_stars.SetStar(count);

    /// <summary>
    /// A disabled item keeps the disabled text colour even when selected, yet the tween still plays
    /// forward for it.
    /// </summary>
    public void SetState(bool enabled, bool selected)
    {
        m_backImageParts.SetParam(enabled, selected);
        m_levelText.Color =
            !enabled ? Theme.Mist
            : selected ? Theme.Brass
            : Theme.Foam;
        // Rewound first, so that each call plays from the same point, whatever an earlier run had
        // reached.
        m_tween.ResetToStart();
        if (selected)
            m_tween.PlayForward();
        else
            m_tween.PlayReverse();
    }

    /// <summary>A difficulty's badge and the key of its name.</summary>
    public void SetLevelSprite(Sprite sprite, string labelKey)
    {
        m_levelImage.Sprite = sprite;
        m_levelText.LabelId = labelKey;
    }

    public void SetNewIcon(bool shown) => m_NewIcon.SetActive(shown);

    /// <summary>
    /// Before Initialize there is no menu, and the tap is dropped.
    /// </summary>
    public void OnClickButton() => m_menuParts?.Select(m_buttonID, true);

    /// <summary>The rise keeps to the place the row gave the item, which is known only once it has been laid out.</summary>
    protected override void Tick()
    {
        // An x of 0 is taken as not placed yet, so the test repeats at the next Tick; the tween's
        // ends are built with x 0 and fit until then.
        if (m_tweenInitialized || m_tween.Object.Rect.AnchoredPosition.X == 0)
            return;
        // Both ends take the current x, or the tween would pull the plate back to 0: at x = 62,
        // (0, 0, 0) to (0, 14, 0) becomes (62, 0, 0) to (62, 14, 0).
        var x = m_tween.Object.Rect.AnchoredPosition.X;
        (m_tween.From, m_tween.To) = (m_tween.From with { X = x }, m_tween.To with { X = x });
        m_tweenInitialized = true;
    }

    /// <summary>Five fit across an event map's chapter page.</summary>
    public const float Width = 124;

    [Template]
    static void Build(SceneObject root, StageSelectMenuItem item)
    {
        // The tween sits on the plate, and badge, name, stars and tag are its children, so they
        // rise together while the root keeps its place.
        root.Size(Width, 150)
            .As(out item.m_rectTransform)
            .Children(
                Kit.Image(Skins.Plate)
                    .As(out Image back)
                    .Size(Width, 150)
                    .At(0, 0)
                    .CatchesTaps()
                    .With(out item.m_backImageParts)
                    .With(out item.m_tween, tween =>
                        (tween.From, tween.To, tween.Duration, tween.Enabled) = (
                            new(0, 0, 0),
                            new(0, 14, 0),
                            0.15f,
                            false
                        )
                    )
                    .Children(
                        Kit.Image(out item.m_levelImage).Size(64, 64).At(0, 28),
                        Kit.Text(out item.m_levelText).Bold().OneLine().Size(Width - 8, 32).At(0, -22),
                        Stars.Draft(out item.m_stars, 20).At(0, -54),
                        Kit.Tag("QUEST_NEW", Theme.Coral).Scaled(0.8f).At(0, 76).As(out item.m_NewIcon)
                    )
            )
            .OnClick(item.OnClickButton);
        // Comes after the tree, since back and m_backImageParts are assigned while it is built.
        item.m_backImageParts.Wire(back, Skins.PlateSelected, Skins.Plate, Skins.PlateSelected, Skins.Well);
    }
}
