namespace TideLark.Quests;

partial class TicketResultItemBase
{
    const float SlotSide = 88;
    const int Columns = 5;
    const int SlotCount = 3 * Columns;

    /// <summary>How far a count keeps inside its slot, clear of the reward icon's frame on every side.</summary>
    const float CountInset = Theme.SmallGap + 2;

    protected static SceneObject Slot(out SceneObject slot, out CommonTextUI count) =>
        slot = Kit.Group(
                Kit.Outlined(out count)
                    .FontSize(Kit.ItemCountSize)
                    .OneLine()
                    // A run's count is written "x{0}", its figures plain, beside totals that carry separators.
                    .PlainDigits()
                    .Align(Anchor.Right)
                    // A long count shrinks to the room inside the icon's frame rather than running over it.
                    .Size(SlotSide - 2 * CountInset, 22)
                    .At(Anchor.Bottom, 0, CountInset)
                    .Hidden()
            )
            .Skin(Skins.Well)
            .Size(SlotSide);

    protected static SceneObject Captioned(string key, Color color, SceneObject content) =>
        Kit.Column(Theme.SmallGap, Kit.Caption(key).Bold().Tint(color).Height(28), content).Hug();

    protected SceneObject RewardSlots()
    {
        m_rewardCounts = new CommonTextUI[SlotCount];
        m_rewards = Kit.Repeat(SlotCount, i => Slot(out _, out m_rewardCounts[i]).Hidden());
        return Kit.Grid(Columns, new(SlotSide), 4, m_rewards).Align(Anchor.TopLeft);
    }

    /// <summary>The title over the rewards at the left, then any special slots and the bonus.</summary>
    protected void Lay(SceneObject rewards, params SceneObject[] specials) =>
        Object
            .Skin(Skins.Plate)
            .Row(
                Theme.SmallGap,
                [
                    Kit.Column(
                            Theme.SmallGap,
                            Kit.Text(out m_title).Bold().FontSize(22).Align(Anchor.Left).Height(28),
                            rewards
                        )
                        .Hug()
                        .Flex(),
                    .. specials,
                    Captioned("TICKET_RESULT_BONUS", Theme.Glass, Slot(out m_rewardBonus, out m_rewardBonusCount)),
                ]
            )
            .Padding(12)
            .Align(Anchor.TopLeft);
}
