namespace TideLark.Cards;

/// <summary>One rising text: a stat's name and its gain, fading as it climbs.</summary>
public sealed class CardStateUpText : Component
{
    public const float MOVE_TIME = 1.0f;

    /// <summary>How far a text climbs: over the card-art band above the stats, ending short of the tabs.</summary>
    public const float Rise = 56;

    /// <summary>Two lines at most, the stat's name over its gain, in the width of the stat's plate.</summary>
    public const float Width = 88,
        Height = 44;

    static readonly Vector3 FIX_POS = new(0, Rise, 0);

    [Wired]
    CommonTextUI m_text = null!;

    [Wired]
    AlphaGroup m_canvasGroup = null!;

    float currentTime;

    public void StartEffect(Battle.BuffEffectId type, int gap)
    {
        var texts = MasterTextDataService.Instance;
        // A gain is written as its stat is, so that a critical rate's rise reads as a percentage beside the rate, and
        // named as its plate and every other screen name it.
        m_text.Text = texts.Format(
            "CARD_STATE_UP",
            texts.Get($"Buff_{type}"),
            MasterCardDataService.BuffParamToString(gap, type)
        );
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
        Object.LocalPosition = FIX_POS * a;
        if (a >= 1)
            Object.SetActive(false);
    }

    [Template]
    static void Build(SceneObject root, CardStateUpText text) =>
        root.Size(Width, Height)
            .With<AlphaGroup>(out text.m_canvasGroup)
            .Children(Kit.Outlined(out text.m_text).FontSize(CommonTextUI.SmallestSize).TextColor(Theme.Brass).Fill());
}
