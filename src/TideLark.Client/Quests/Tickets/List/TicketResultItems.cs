/*
 * Gives each kind of run its own block, which differs in what opens before the bonus and what
 * stands beside the rewards. Build passes its content to Lay and so fills the slot fields; the
 * base's Reveal then runs RevealRewards to its end before it opens the bonus.
 */
namespace TideLark.Quests;

/// <summary>The block of an ordinary run.</summary>
public sealed class TicketResultItem : TicketResultItemBase
{
    protected override IEnumerator<Wait> RevealRewards(List<IReward> rewards) => FillSlots(rewards);

    [Template]
    static void Build(SceneObject root, TicketResultItem block) => block.Lay(block.RewardSlots());
}

/// <summary>The block of a run with an extra reward, which has a slot of its own.</summary>
public sealed class TicketResultExItem : TicketResultItemBase
{
    [Wired]
    SceneObject m_ex_bonus = null!;

    [Wired]
    CommonTextUI m_ex_bonusCount = null!;

    public static bool IsExtra(IReward reward) => reward.Box_Type == Reward.ExtraBox;

    protected override IEnumerator<Wait> RevealRewards(List<IReward> rewards)
    {
        // The extra is held back from the ordinary slots, so it is shown once, in its own slot.
        yield return Wait.For(FillSlots(rewards.FindAll(reward => !IsExtra(reward))));
        yield return Wait.Seconds(m_intervalBonus);
        // The pattern matches a list of exactly one extra; with none the slot stays empty.
        if (rewards.FindAll(IsExtra) is [var extra])
            CreateItem(m_ex_bonus, extra, m_ex_bonusCount);
    }

    [Template]
    static void Build(SceneObject root, TicketResultExItem block) =>
        block.Lay(
            block.RewardSlots(),
            Captioned("TICKET_RESULT_EXTRA", Theme.Jewel, Slot(out block.m_ex_bonus, out block.m_ex_bonusCount))
        );
}

/// <summary>The block of a run that dropped nothing.</summary>
public sealed class TicketResultNoneItem : TicketResultItemBase
{
    protected override IEnumerator<Wait> RevealRewards(List<IReward> rewards)
    {
        // Ends at once, so the bonus follows after only the base's own pause.
        yield break;
    }

    [Template]
    static void Build(SceneObject root, TicketResultNoneItem block) =>
        block.Lay(Kit.Caption("TICKET_RESULT_NO_DROPS").Height(88));
}
