namespace TideLark.Party;

/// <summary>A stamp for a unit's damage and assist gauges: it fills a hidden block and leaves a copy at the unit.</summary>
public sealed class StatisticsGaugeIcon : Component
{
    public const float GAUGE_ONE_HUNDRED = 310;
    public const string DamageBar = "DamageGauge";
    public const string AssistBar = "AssistGauge";

    const float GaugeHeight = 10;

    /// <summary>The height of a caption's line.</summary>
    const float FigureHeight = 26;

    const float GaugeBlockHeight = FigureHeight + 2 + GaugeHeight;

    [Wired]
    SceneObject m_gameobjectLeftToRight = null!,
        m_gameobjectRightToLeft = null!;

    [Wired]
    RectLayout m_rectLeftToRightDamageGauge = null!,
        m_rectLeftToRightAssistGauge = null!,
        m_rectRightToLeftDamageGauge = null!,
        m_rectRightToLeftAssistGauge = null!;

    [Wired]
    CommonTextUI m_textLeftToRightDamagePoint = null!,
        m_textLeftToRightAssistPoint = null!,
        m_textRightToLeftDamagePoint = null!,
        m_textRightToLeftAssistPoint = null!;

    /// <summary>Where the gauges stand from the middle of a unit's row, beside its card.</summary>
    public const float Offset = 108;

    /// <summary>The height above the middle of a row at which the damage figure's line stands.</summary>
    public const float DamageLineY = GaugeBlockHeight + 1 - FigureHeight / 2;

    /// <returns>The gauges left at the unit.</returns>
    public SceneObject LeftToRightGaugeSetting(SceneObject anchor, int damage, int maxDamage, int assist, int maxAssist)
    {
        Fill(
            m_textLeftToRightDamagePoint,
            m_rectLeftToRightDamageGauge,
            "QUEST_RESULT_LABEL_DAMAGE",
            damage,
            maxDamage
        );
        Fill(
            m_textLeftToRightAssistPoint,
            m_rectLeftToRightAssistGauge,
            "QUEST_RESULT_LABEL_ASSIST",
            assist,
            maxAssist
        );
        var copy = m_gameobjectLeftToRight.Copy(anchor);
        copy.SetActive(true);
        return copy;
    }

    public void RigthToLeftGaugeSetting(SceneObject anchor, int damage, int maxDamage, int assist, int maxAssist)
    {
        Fill(
            m_textRightToLeftDamagePoint,
            m_rectRightToLeftDamageGauge,
            "QUEST_RESULT_LABEL_DAMAGE",
            damage,
            maxDamage
        );
        Fill(
            m_textRightToLeftAssistPoint,
            m_rectRightToLeftAssistGauge,
            "QUEST_RESULT_LABEL_ASSIST",
            assist,
            maxAssist
        );
        m_gameobjectRightToLeft.Copy(anchor).SetActive(true);
    }

    static void Fill(CommonTextUI text, RectLayout gauge, string key, int value, int max)
    {
        text.Text = MasterTextDataService.Instance.Format(key, $"{value:#,0}");
        gauge.SizeDelta = new(max > 0 ? value * GAUGE_ONE_HUNDRED / max : 0, GaugeHeight);
    }

    [Template]
    static void Build(SceneObject root, StatisticsGaugeIcon stamp)
    {
        root.Size(0)
            .Floating()
            .Children(
                Block(
                        Gauge(
                            DamageBar,
                            Anchor.Left,
                            Theme.Brass,
                            out stamp.m_textLeftToRightDamagePoint,
                            out stamp.m_rectLeftToRightDamageGauge
                        ),
                        Gauge(
                            AssistBar,
                            Anchor.Left,
                            Theme.Glass,
                            out stamp.m_textLeftToRightAssistPoint,
                            out stamp.m_rectLeftToRightAssistGauge
                        )
                    )
                    .At(Offset, 0)
                    .As(out stamp.m_gameobjectLeftToRight),
                Block(
                        Gauge(
                            DamageBar,
                            Anchor.Right,
                            Theme.Coral,
                            out stamp.m_textRightToLeftDamagePoint,
                            out stamp.m_rectRightToLeftDamageGauge
                        ),
                        Gauge(
                            AssistBar,
                            Anchor.Right,
                            Theme.Glass,
                            out stamp.m_textRightToLeftAssistPoint,
                            out stamp.m_rectRightToLeftAssistGauge
                        )
                    )
                    .At(-Offset, 0)
                    .As(out stamp.m_gameobjectRightToLeft)
            );
    }

    /// <summary>The two gauges one over the other, filling most of a row's height.</summary>
    static SceneObject Block(SceneObject damage, SceneObject assist) =>
        Kit.Group(damage.At(0, GaugeBlockHeight / 2 + 1), assist.At(0, -GaugeBlockHeight / 2 - 1)).Size(0).Hidden();

    /// <summary>
    /// A figure over its bar. The figures are what the window is for: they are set as captions, not small print, which
    /// a 4:3 window draws at the least size that reads.
    /// </summary>
    static SceneObject Gauge(string name, Anchor from, Color color, out CommonTextUI text, out RectLayout bar) =>
        Kit.Group(
                Kit.Caption(out text).Tint(Theme.Foam).OneLine().Align(from).Dock(Anchor.Top, FigureHeight),
                Kit.Box(Theme.Ink)
                    .Rounded(GaugeHeight / 2)
                    .Dock(Anchor.Bottom, GaugeHeight)
                    .Children(
                        Kit.Box(color).Rounded(GaugeHeight / 2).Size(0, GaugeHeight).At(from).Named(name).As(out bar)
                    )
            )
            .Size(GAUGE_ONE_HUNDRED, GaugeBlockHeight);
}
