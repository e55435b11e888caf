/*
 * Runs a plate with a skill's name through four phases: it slides in as a thin strip, opens to
 * full height, waits and fades out. SetAnimation puts the plate back to its starting look and
 * hands the phases to Run, whose steps move, scale and fade it through the small setters below.
 * Their rates are taken to go from 0 to 1.
 */
namespace TideLark.Battles.Screen;

/// <summary>The plate that names a special skill while its camera runs.</summary>
public sealed class BattleUICriticalName : PhasedBanner
{
    /// <summary>The plate's size once open.</summary>
    public const float Width = 680,
        Height = 96;

    /// <summary>Where the open plate rests: its left end from the screen's left edge, its middle over the screen's.</summary>
    public const float RestX = -30,
        Lift = 160;

    const float SlideSeconds = 0.2f,
        OpenSeconds = 0.2f,
        WaitSeconds = 0.7f,
        FadeSeconds = 0.5f;

    /// <summary>Seconds from the call until the plate has faded.</summary>
    public const float ShownSeconds = SlideSeconds + OpenSeconds + WaitSeconds + FadeSeconds;

    /// <summary>
    /// With a width of 680, the plate starts with 140 of its length on the screen and rests with
    /// 650 there.
    /// </summary>
    const float StartX = -540;
    const float ClosedHeight = 0.1f;
    const float OpeningPower = 5;

    [Wired]
    RectLayout m_allTrans = null!,
        m_baseTrans = null!;

    [Wired]
    Image m_baseImage = null!;

    [Wired]
    CommonTextUI m_text = null!,
        m_shadowText = null!;

    public void SetAnimation(string name)
    {
        m_text.Text = m_shadowText.Text = name;
        // The last run left the plate at rest, open and transparent, so position, height and alpha
        // are all set back before the phases start.
        m_allTrans.SetX(StartX);
        SetHeight(ClosedHeight);
        SetAlpha(1);
        Run(
            () => SetActive(false),
            new(SlideSeconds, rate => m_allTrans.SetX(BattleUtility.QuadraticCurveInv(StartX, RestX, rate))),
            new(OpenSeconds, Open),
            new(WaitSeconds),
            new(FadeSeconds, rate => SetAlpha(1 - rate))
        );
    }

    void Open(float rate)
    {
        // The sine climbs from 0 to 1 at half time and returns to 0, so the plate swings away from
        // RestX and is back there when it has opened.
        m_allTrans.SetX(BattleUtility.QuadraticCurve(RestX, 0, MathF.Sin(rate * MathF.PI)));
        SetHeight(BattleUtility.QuadraticCurveInv(ClosedHeight, 1, rate, OpeningPower));
    }

    void SetHeight(float scale) => m_allTrans.Object.LocalScale = new(1, scale, m_baseTrans.Object.LocalScale.Z);

    void SetAlpha(float alpha)
    {
        // The shadow changes only its alpha, because setting its colour as well would turn its ink
        // white.
        m_baseImage.Color = m_text.Color = Color.White.WithAlpha(alpha);
        m_shadowText.Alpha = alpha;
    }

    [Template]
    static void Build(SceneObject root, BattleUICriticalName plate)
    {
        root.Size(Width, Height)
            .Hidden()
            .As(out plate.m_allTrans)
            .Children(
                Kit.Image(out plate.m_baseImage, CutInSkins.NamePlate).Fill().As(out plate.m_baseTrans),
                Words(out plate.m_shadowText).Tint(Theme.Ink).At(3, -3),
                Words(out plate.m_text).At(0, 0)
            );

        static SceneObject Words(out CommonTextUI text) =>
            Kit.Title(out text).FontSize(44).Weight(FontWeight.Heavy).OneLine().Size(520, 72);
    }
}
