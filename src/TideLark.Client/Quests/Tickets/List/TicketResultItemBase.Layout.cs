namespace TideLark.Quests;

partial class TicketResultItemBase
{
    const float SlotSide = 88;
    const int Columns = 5;
    const int SlotCount = 3 * Columns;

    protected static SceneObject Slot(out SceneObject slot, out CommonTextUI count) =>
        slot = Kit.Group(
                Kit.Outlined(out count)
                    .FontSize(20)
                    .OneLine()
                    // A run's count is written "x{0}", its figures plain, beside totals that carry separators.
                    .PlainDigits()
                    .Align(Anchor.Right)
                    .Size(SlotSide - 12, 24)
                    .At(Anchor.Bottom, 0, 4)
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
