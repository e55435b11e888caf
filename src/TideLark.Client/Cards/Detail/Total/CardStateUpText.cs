namespace TideLark.Cards;

/// <summary>One rising text: a stat's name and its gain, fading as it climbs.</summary>
public sealed class CardStateUpText : Component
{
    public const float MOVE_TIME = 1.0f;

    /// <summary>
    /// The type's size: the kit's smallest in pixels at every window's shape, so larger in canvas units in a 4:3 window,
    /// where the canvas is drawn at three quarters.
    /// </summary>
    public static float FontUnits => CommonTextUI.SmallestSize / Math.Min(1, Display.PixelsPerUnit);

    /// <summary>One line, the stat's name and its gain side by side, and the air round it.</summary>
    public static float Height => FontUnits * 1.3f;

    /// <summary>
    /// The widest gain, "Critical +0.38%", on one line, with room to spare; or its figure alone, "+0.38%", where the
    /// panel shows gains without their names.
    /// </summary>
    public static float Width => FontUnits * (CardDetailTotalUI.GainsFigureOnly ? 4.5f : 8.5f);

    /// <summary>
    /// How far a text climbs: a line, so that where the gains rise in two rows over the card-art band, each a line and
    /// its climb tall, the rows never meet.
    /// </summary>
    public static float Rise => Height;

    Vector3 FixPos => new(0, Rise, 0);

    [Wired]
    CommonTextUI m_text = null!;

    [Wired]
    AlphaGroup m_canvasGroup = null!;

    float currentTime;

    public void StartEffect(Battle.BuffEffectId type, int gap)
    {
        var texts = MasterTextDataService.Instance;
        // A gain is written as its stat is, so that a critical rate's rise reads as a percentage beside the rate, and
        // named as its plate and every other screen name it, unless it rises over that plate with its figure alone.
        var figure = MasterCardDataService.BuffParamToString(gap, type);
        m_text.Text = CardDetailTotalUI.GainsFigureOnly
            ? texts.Format("CARD_STATE_UP_FIGURE", figure)
            : texts.Format("CARD_STATE_UP", texts.Get($"Buff_{type}"), figure);
        Object.LocalPosition = Vector3.Zero;
        Object.LocalScale = Vector3.One;
        m_canvasGroup.Alpha = 1;
        currentTime = 0;
        Object.SetActive(true);
    }

    protected override void Tick()
    {
        currentTime += FrameClock.Delta;
        var t = Math.Clamp(currentTime / MOVE_TIME, 0f, 1f);
        var a = t * t * (3 - 2 * t);
        m_canvasGroup.Alpha = 1 - a;
        Object.LocalPosition = FixPos * a;
        if (a >= 1)
            Object.SetActive(false);
    }

    [Template]
    static void Build(SceneObject root, CardStateUpText text) =>
        root.Size(Width, Height)
            .With<AlphaGroup>(out text.m_canvasGroup)
            .Children(Kit.Outlined(out text.m_text).FontSize(FontUnits).TextColor(Theme.Brass).OneLine().Fill());
}
