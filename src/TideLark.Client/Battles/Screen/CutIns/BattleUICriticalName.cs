namespace TideLark.Battles.Screen;

/// <summary>The plate that names a special skill while its camera runs.</summary>
public sealed class BattleUICriticalName : PhasedBanner
{
    const float StartX = -540;
    const float RestX = -30;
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
        m_allTrans.SetX(StartX);
        SetHeight(ClosedHeight);
        SetAlpha(1);
        Run(
            () => SetActive(false),
            new(0.2f, rate => m_allTrans.SetX(BattleUtility.QuadraticCurveInv(StartX, RestX, rate))),
            new(0.2f, Open),
            new(0.7f),
            new(0.5f, rate => SetAlpha(1 - rate))
        );
    }

    void Open(float rate)
    {
        m_allTrans.SetX(BattleUtility.QuadraticCurve(RestX, 0, MathF.Sin(rate * MathF.PI)));
        SetHeight(BattleUtility.QuadraticCurveInv(ClosedHeight, 1, rate, OpeningPower));
    }

    void SetHeight(float scale) => m_allTrans.Object.LocalScale = new(1, scale, m_baseTrans.Object.LocalScale.Z);

    void SetAlpha(float alpha)
    {
        m_baseImage.Color = m_text.Color = Color.White.WithAlpha(alpha);
        m_shadowText.Alpha = alpha;
    }

    [Template]
    static void Build(SceneObject root, BattleUICriticalName plate)
    {
        root.Size(680, 96)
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
