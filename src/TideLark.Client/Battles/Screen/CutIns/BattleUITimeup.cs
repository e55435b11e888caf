/*
 * Plays the time-up cut-in as six timed phases handed to PhasedBanner.Run, whose Advance draws
 * them one after another and invokes the callback as the last one ends. The band opens, the text
 * slides in, a copy of it flashes, all holds for 0.3 seconds, the text slides out and the band
 * closes, about 2.35 seconds in all.
 */
namespace TideLark.Battles.Screen;

/// <summary>The banner that plays when the wave's time has run out.</summary>
public sealed class BattleUITimeup : PhasedBanner
{
    const float TextTravel = 30;
    const float FlashSeconds = 0.5f;
    const float FlashScale = 2;

    [Wired]
    RectLayout m_baseLeftTrans = null!,
        m_baseRightTrans = null!;

    [Wired]
    Graphic m_textImage = null!,
        m_effectImage = null!;

    public void SetAnimation(Action? callback)
    {
        // Clears what an interrupted earlier run may have left on screen, since Run shows the
        // banner before its first phase draws.
        SetBand(0);
        m_textImage.Color = m_effectImage.Color = Color.White.WithAlpha(0);
        Run(
            callback,
            new(0.5f, SetBand),
            new(0.5f, rate => SetText(BattleUtility.QuadraticCurveInv(TextTravel, 0, rate), rate)),
            new(FlashSeconds, rate => SetFlash(FlashSeconds * (1 - rate))),
            new(0.3f),
            new(0.25f, rate => SetText(BattleUtility.QuadraticCurveInv(0, -TextTravel, rate), 1 - rate)),
            new(0.3f, rate => SetBand(1 - rate))
        );
    }

    /// <summary>
    /// Both halves are built alike, reaching left from the centre; the right one's X scale of -1
    /// mirrors it to the other side.
    /// </summary>
    void SetBand(float height) =>
        (m_baseLeftTrans.Object.LocalScale, m_baseRightTrans.Object.LocalScale) = (
            new(1, height, 1),
            new(-1, height, 1)
        );

    void SetText(float x, float alpha)
    {
        m_textImage.Object.Rect.SetX(x);
        m_textImage.Alpha = alpha;
    }

    /// <summary>
    /// The time left doubles as opacity: from 0.5 to 0 the copy fades while growing from 1.5 to 2
    /// times its size.
    /// </summary>
    void SetFlash(float timeLeft)
    {
        m_effectImage.Alpha = timeLeft;
        m_effectImage.Object.Rect.SetScale(FlashScale - timeLeft);
    }

    [Template]
    static void Build(SceneObject root, BattleUITimeup banner)
    {
        root.Size(1280, 152)
            .Hidden()
            .Children(
                Half().As(out banner.m_baseLeftTrans),
                Half().As(out banner.m_baseRightTrans),
                Words().Outline(5).As(out banner.m_textImage),
                Words().As(out banner.m_effectImage)
            );

        static SceneObject Half() =>
            Kit.Box(Theme.Ink.WithAlpha(0.88f))
                .Size(640, 152)
                .At(0, 0)
                .Pivot(Anchor.Right)
                .Children(Kit.Box(Theme.Coral).Dock(Anchor.Top, 4), Kit.Box(Theme.Coral).Dock(Anchor.Bottom, 4));

        static SceneObject Words() =>
            Kit.Title("BATTLE_TIME_UP").FontSize(88).Weight(FontWeight.Heavy).Size(720, 130).At(0, 0);
    }
}
