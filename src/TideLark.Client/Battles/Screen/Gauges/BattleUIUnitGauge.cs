namespace TideLark.Battles.Screen;

/// <summary>A short HP bar over a unit's head, shown for a second after each change.</summary>
public sealed class BattleUIUnitGauge : Component
{
    public const string GreenGaugeBaseTexture = "battle_ui_hp_gauge_base_green";
    public const string GreenGaugeTexture = "battle_ui_hp_gauge_green";
    public const string RedGaugeBaseTexture = "battle_ui_hp_gauge_base_red";
    public const string RedGaugeTexture = "battle_ui_hp_gauge_red";

    const string BaseName = "UnitGaugeBase";
    const string BarName = "UnitGaugeBar";
    const float ViewSeconds = 1;

    Image m_gaugeBase = null!;
    Image m_gauge = null!;
    float m_barWidth;
    float m_viewTime;
    bool m_isFirst;
    FrameTimer? m_follow;

    public SceneObject? Target { get; private set; }

    /// <summary>0 while the gauge is free.</summary>
    public int BattleId { get; private set; }

    public float Height { get; private set; }

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        (m_gaugeBase, m_gauge) = (Object.Find(BaseName)!.Require<Image>(), Object.Find(BarName)!.Require<Image>());
        SetPictures(isGreen: true);
        (m_barWidth, IsInitialized) = (m_gauge.Object.Rect.Width, true);
    }

    public void SetTarget(SceneObject target, float height, int battleId, bool isGreen)
    {
        (Target, Height, BattleId) = (target, height, battleId);
        SetPictures(isGreen);
        m_follow?.Dispose();
        m_follow = Every(0, Follow);
    }

    public void SetHP(int nowHP, int maxHP, bool isGreen)
    {
        m_gauge.Object.Rect.SetWidth(m_barWidth * Maths.Clamp01((float)nowHP / Math.Max(1, maxHP)));
        // The first report only tells the starting value.
        m_viewTime = m_isFirst ? ViewSeconds : 0;
        SetActive(m_isFirst);
        m_isFirst = true;
        SetPictures(isGreen);
    }

    public void Reset()
    {
        (Target, BattleId, m_isFirst) = (null, 0, false);
        SetActive(false);
        m_follow?.Dispose();
    }

    public void SetActive(bool isActive)
    {
        // A hidden bar is not kept in place, so one that shows is placed at once.
        if (isActive && !Object.ActiveSelf && BattleId != 0 && Target.Exists())
            Object.Rect.AnchoredPosition = Place();
        Object.SetActive(isActive);
    }

    /// <summary>
    /// Where the bar stands over its unit on the screen's canvas, where it is drawn while it shows; none while it
    /// follows no unit.
    /// </summary>
    public Rect? Area =>
        BattleId != 0 && Target.Exists()
            ? new Rect(
                (Object.ActiveSelf ? Object.Rect.AnchoredPosition : Place()) - Object.Rect.Size / 2,
                Object.Rect.Size
            )
            : null;

    void Follow()
    {
        if (!Object.ActiveSelf || BattleManager.Instance.IsPause || !Target.Exists())
            return;
        Object.Rect.AnchoredPosition = Place();
        m_viewTime -= FrameClock.Delta;
        if (m_viewTime <= 0)
            SetActive(false);
    }

    /// <summary>Over the unit's head; near the camera, below the enemies' row and the boss's bar that it would run into.</summary>
    Vector2 Place()
    {
        var place = (Target!.Position + Vector3.Up * Height).OnCanvas();
        if (Object.Parent is { } layer)
            place.Y = Math.Min(place.Y, TopRow.Floor(layer) - Object.Rect.Height / 2);
        return place;
    }

    void SetPictures(bool isGreen)
    {
        if (BattleUITextureBank.Instance is not { } bank)
            return;
        m_gaugeBase.Sprite = bank.Load(isGreen ? GreenGaugeBaseTexture : RedGaugeBaseTexture);
        m_gauge.Sprite = bank.Load(isGreen ? GreenGaugeTexture : RedGaugeTexture);
    }

    [Template]
    static void Build(SceneObject root, BattleUIUnitGauge gauge) =>
        root.Size(104, 14)
            .At(0, 0)
            .With<HiddenInCloseUp>()
            .Children(
                Kit.Image(HudSkins.GreenBase).Named(BaseName).Fill(),
                Kit.Image(HudSkins.GreenBar).Named(BarName).Size(98, 8).At(Anchor.Left, 3)
            );
}
