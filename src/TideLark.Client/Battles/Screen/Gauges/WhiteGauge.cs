/*
 * Times a delayed slide: Follow sets its two ends and restarts the hold, and each Step counts the
 * hold down and, once it is spent, passes the next point of the curve to draw.
 */
namespace TideLark.Battles.Screen;

/// <summary>The white bar behind an HP bar: it holds after a loss and then slides down to the new value.</summary>
public sealed class WhiteGauge(Action<float> draw)
{
    const int WaitSteps = 29;

    readonly int m_timerMaxWhiteGauge = 15;

    float m_fromWhiteGauge;
    float m_toWhiteGauge;
    float m_rateWhiteGauge;
    int m_waitWhiteGauge;
    int m_timerWhiteGauge;

    float Fill =>
        BattleUtility.QuadraticCurveInv(m_fromWhiteGauge, m_toWhiteGauge, m_rateWhiteGauge, BattleWidget.Cubic);

    public void Follow(float rate)
    {
        // Read before the ends are replaced, since Fill is worked out from them.
        var current = Fill;
        (m_fromWhiteGauge, m_toWhiteGauge) = (Math.Max(current, rate), rate);
        (m_timerWhiteGauge, m_waitWhiteGauge) = (0, WaitSteps);
        if (rate > current)
            draw(rate);
    }

    public void Finish() => m_timerWhiteGauge = m_timerMaxWhiteGauge;

    public void Step()
    {
        // From 29, the first 28 calls return here and the 29th draws the first of 15 points, at
        // rate 1/15.
        if (m_waitWhiteGauge-- > 1)
            return;
        m_waitWhiteGauge = 0;
        if (m_timerWhiteGauge >= m_timerMaxWhiteGauge)
            return;
        m_rateWhiteGauge = (float)++m_timerWhiteGauge / m_timerMaxWhiteGauge;
        draw(Fill);
    }
}
