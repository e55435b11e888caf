/*
 * Shows a part's icon beside its remaining and full hit points and a gauge. The caller passes the
 * figures to SetParam, which can be called again on the same view: it keeps one icon and sets each
 * text, colour and alpha anew.
 */
namespace TideLark.RaidArena;

/// <summary>A boss part's icon with its hit points, dimmed once broken.</summary>
public sealed class RaidBossPartsView : Component
{
    const float BREAK_ALPHA = 0.8f;

    [Wired]
    SceneObject m_iconNode = null!;

    [Wired]
    AlphaGroup m_group = null!;

    [Wired]
    CommonTextUI m_textHpRemaining = null!,
        m_textHpMax = null!;

    [Wired]
    Slider m_hpGauge = null!;

    RaidBossPartsIcon? icon;

    public void SetParam(int raidId, int partsIndex, int hpRemaining, int hpMax)
    {
        // Made at the first call and kept; later calls only give it new values.
        icon ??= Templates.Instantiate<RaidBossPartsIcon>(m_iconNode);
        m_textHpRemaining.Text = $"{hpRemaining:#,0}";
        // The slash belongs to this text, so that the two labels read as one figure, such as
        // 3,000/12,000.
        m_textHpMax.Text = $"/{hpMax:#,0}";
        m_textHpMax.Color = RaidDefine.ORANGE;
        // 3,000 of 12,000 fills the gauge to 0.25; a maximum of 0 leaves it empty and avoids
        // dividing by zero.
        m_hpGauge.Value = hpMax > 0 ? (float)hpRemaining / hpMax : 0;
        var isBroken = hpRemaining < 1;
        icon.SetParam(raidId, partsIndex, RaidDefine.ORANGE, isBroken);
        // Set both ways, so that a view which showed a broken part returns to full strength for a
        // whole one.
        m_group.Alpha = isBroken ? BREAK_ALPHA : 1;
        m_textHpRemaining.Color = isBroken ? RaidDefine.ORANGE : Color.White;
    }

    [Template]
    static void Build(SceneObject root, RaidBossPartsView view) =>
        root.Size(360, 72)
            .With(out view.m_group)
            .Children(
                Kit.Row(
                        12,
                        Kit.Group().Size(RaidBossPartsIcon.Side).As(out view.m_iconNode),
                        Kit.Column(
                                4,
                                Kit.Row(
                                    4,
                                    Kit.Text(out view.m_textHpRemaining).Bold(),
                                    Kit.Caption(out view.m_textHpMax)
                                ),
                                Kit.Gauge(out view.m_hpGauge, Theme.Coral).Height(12)
                            )
                            .Flex()
                    )
                    .Fill()
            );
}
