/*
 * Pairs the rank gauge with a count of gained experience: both are reset on creation, and
 * SyncAnimetion then sets them going together.
 */
namespace TideLark.Quests;

/// <summary>The rank gauge with a counter of the experience gained.</summary>
public sealed class ExpIndicatorNumAnim : Component
{
    [Wired]
    ExpIndicator m_indicator = null!;

    [Wired]
    NumberAnimetion number = null!;

    public void SyncCurrentExp()
    {
        m_indicator.SyncCurrentExp();
        number.SetNum(0);
    }

    public void SyncAnimetion(int gainedExp)
    {
        m_indicator.SyncAnimetion();
        // From 0, a gain of 120 counts in 12 steps of 10, each a twelfth of the gauge's time, or
        // one frame if that time is not above zero.
        number.CountTo(gainedExp, m_indicator.GetAnimetionTime());
    }

    protected override void Created() => SyncCurrentExp();

    [Template]
    static void Build(SceneObject root, ExpIndicatorNumAnim display) =>
        root.Column(
            Theme.SmallGap,
            Kit.Row(
                Kit.Caption("QUEST_RESULT_EXP"),
                Kit.Spacer(),
                NumberAnimetion.Draft(out display.number, "TICKET_GAIN").Tint(Theme.Glass)
            ),
            Templates.Draft(out display.m_indicator).Wide()
        );
}
