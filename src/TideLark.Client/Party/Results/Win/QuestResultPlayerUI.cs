namespace TideLark.Party;

/// <summary>The player's rank and its gauge. The gauge counts in ranks: the whole part is the number gained.</summary>
public sealed class QuestResultPlayerUI : Component
{
    const float m_gaugeAdd = 0.01f;

    /// <summary>
    /// The plate's height: tall enough that the cheer, at the top of its spring, keeps clear of both the plate's frame
    /// line above it and the bar below it.
    /// </summary>
    public const float Height = 72;

    /// <summary>The cheer's height, and how far its top stands above the bar: it is centred in the room over the bar.</summary>
    const float CheerHeight = 22,
        CheerTop = (Height - Theme.GaugeHeight) / 4 + CheerHeight / 2;

    [Wired]
    CommonTextUI m_textRank = null!,
        m_textExp = null!;

    [Wired]
    Slider m_sliderExp = null!;

    [Wired]
    SceneObject m_gaugeEffect = null!,
        m_textEffect = null!;
    int m_userRankId;
    int m_userExp;
    int m_logQuestExp;
    float m_rateGauge;
    float m_rateGaugeMax;
    int m_beforeRank;

    public void Initialize(int rank, int exp, int gainedExp)
    {
        (m_userRankId, m_userExp, m_logQuestExp, m_beforeRank) = (rank, exp, gainedExp, 0);
        m_textRank.Text = $"{rank}";
        m_textExp.Text = MasterTextDataService.Instance.Format("MEDAL_DETAIL_BASE_MEDAL_LVUP_PLUS", gainedExp);
        (m_rateGauge, m_rateGaugeMax) = (RanksAt(m_userExp), RanksAt(m_userExp + m_logQuestExp));
        m_sliderExp.Value = m_rateGauge % 1;
    }

    /// <summary>Stops the rank's cheer and the gauge's flash, before a popup comes over the panel.</summary>
    public void EndCheer()
    {
        ResultKit.End(m_textEffect);
        ResultKit.End(m_gaugeEffect);
    }

    public IEnumerator<Wait> UpdateIncrement()
    {
        while (m_rateGauge < m_rateGaugeMax)
        {
            m_rateGauge = Math.Min(m_rateGauge + m_gaugeAdd, m_rateGaugeMax);
            if ((int)m_rateGauge != m_beforeRank)
            {
                m_beforeRank = (int)m_rateGauge;
                m_textRank.Text = $"{m_userRankId + m_beforeRank}";
                ResultKit.Replay(m_gaugeEffect);
                ResultKit.Replay(m_textEffect);
            }
            m_sliderExp.Value = m_rateGauge % 1;
            yield return Wait.Frame;
        }
    }

    static int Border(int rank) => MasterRankDataService.Instance.GetRankData(rank).exp_border;

    /// <summary>The highest rank has no bar, so the gauge stops on a whole number there.</summary>
    float RanksAt(int totalExp)
    {
        var (rank, highest) = (m_userRankId, MasterGlobalDataService.Instance.PlayerRankMax);
        while (rank < highest && totalExp >= Border(rank + 1))
            rank++;
        return rank - m_userRankId + (rank < highest ? Maths.InverseLerp(Border(rank), Border(rank + 1), totalExp) : 0);
    }

    [Template]
    static void Build(SceneObject root, QuestResultPlayerUI player) =>
        root.Skin(Skins.Plate)
            .Row(
                12,
                Kit.Caption("COMMON_RANK"),
                Kit.Number(out player.m_textRank).FontSize(36).Tint(Theme.Brass).Width(64),
                Kit.Gauge(out player.m_sliderExp)
                    .Flex()
                    .Children(
                        ResultKit.GaugeFlash(out player.m_gaugeEffect),
                        // The cheer springs up above the bar, inside the plate, rather than over the fill it tells of.
                        ResultKit
                            .Cheer(out player.m_textEffect, "QUEST_RESULT_RANK_UP", CheerHeight)
                            .At(Anchor.Top, 0, CheerTop)
                    ),
                Kit.Caption("QUEST_RESULT_EXP"),
                Kit.Number(out player.m_textExp).Tint(Theme.Glass)
            )
            .Padding(Theme.Margin, 0);
}
