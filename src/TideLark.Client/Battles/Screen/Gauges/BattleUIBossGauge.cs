/*
 * Draws a boss's HP as bars sized by width: SetBossGaugeRate resizes the green and red bars at
 * once and hands the same rate to a WhiteGauge, which Advance steps and which draws the white bar
 * through its callback. Build has to come first, as each drawn width is a share of the one it
 * records.
 */
namespace TideLark.Battles.Screen;

/// <summary>The long HP bar of a boss.</summary>
public sealed class BattleUIBossGauge : BattleWidget
{
    readonly WhiteGauge m_white;

    [Wired]
    Image m_uiBarGreen = null!,
        m_uiBarRed = null!,
        m_uiBarWhite = null!;

    float m_barWidth;

    static BattleUIBossGauge? s_current;

    /// <summary>
    /// The callback reads m_uiBarWhite when it is called, since Build has not yet assigned it here.
    /// </summary>
    public BattleUIBossGauge() => m_white = new(fill => Draw(m_uiBarWhite, fill));

    /// <summary>The battle's boss bar while it shows, which what floats over the units keeps below.</summary>
    public static BattleUIBossGauge? Shown => s_current is { Object.ActiveInHierarchy: true } gauge ? gauge : null;

    public void SetEnable(bool isEnable) => SetActive(isEnable);

    protected override void Created() => s_current = this;

    protected override void Destroyed()
    {
        // A newer gauge may have taken s_current in its Created, and an older one's end must not
        // clear it.
        if (s_current == this)
            s_current = null;
    }

    /// <summary>
    /// Green shows only at a full rate and red below it, so 0.99 is already red.
    /// </summary>
    public void SetBossGaugeRate(float rate)
    {
        (m_uiBarGreen.Enabled, m_uiBarRed.Enabled) = (rate >= 1, rate < 1);
        rate = Maths.Clamp01(rate);
        Draw(m_uiBarGreen, rate);
        Draw(m_uiBarRed, rate);
        m_white.Follow(rate);
    }

    protected override void Advance(float delta) => m_white.Step();

    void Draw(Image bar, float rate) => bar.Object.Rect.SetWidth(m_barWidth * rate);

    [Template]
    static void Build(SceneObject root, BattleUIBossGauge gauge)
    {
        root.Size(640, 26)
            .Hidden()
            .Children(
                Kit.Image(HudSkins.BossBase).Fill(),
                Bar(out gauge.m_uiBarWhite, HudSkins.WhiteBar),
                Bar(out gauge.m_uiBarGreen, HudSkins.GreenBar),
                Bar(out gauge.m_uiBarRed, HudSkins.RedBar),
                Kit.Tag("BATTLE_BOSS").At(Anchor.Left, -8)
            );
        // Taken before any Draw narrows the bar: from 552, a rate of 0.5 draws 276.
        gauge.m_barWidth = gauge.m_uiBarGreen.Object.Rect.Width;

        static SceneObject Bar(out Image bar, Sprite sprite) =>
            Kit.Image(out bar, sprite).Size(552, 14).At(Anchor.Left, 76);
    }
}
