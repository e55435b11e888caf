/*
 * Fills the player's rank, the percentage on the way to the next one and the gauge from
 * UserDataService, once, when the component starts. Rank or experience gained later does not reach
 * these texts by itself.
 */
namespace TideLark.UI;

/// <summary>The player's rank and the way to the next one.</summary>
public sealed class HeaderUserProfile : Component
{
    [Wired]
    CommonTextUI m_txtLevel = null!,
        m_txtBar = null!;

    [Wired]
    SceneObject m_imgBar = null!;

    protected override void Started()
    {
        var rate = UserDataService.Instance.GetExpRate();
        m_txtLevel.Text = $"{UserDataService.Instance.UserRank}";
        // The cast cuts the fraction off, so a rate of 0.999 reads 99 and the text reaches 100
        // only when the rate reaches 1.
        m_txtBar.Text = MasterTextDataService.Instance.Format("COMMON_PERCENTAGE", (int)(rate * 100));
        // The fill is pivoted at its left edge, so scaling X by the rate makes it grow to the
        // right: 0.25 covers a quarter.
        m_imgBar.LocalScale = m_imgBar.LocalScale with { X = rate };
    }

    [Template]
    static void Build(SceneObject root, HeaderUserProfile profile) =>
        root.Size(320, 48)
            .Row(
                Theme.SmallGap,
                Kit.Caption("COMMON_RANK"),
                Kit.Number(out profile.m_txtLevel).Tint(Theme.Brass),
                Kit.Gauge(out Image fill).Flex(),
                Kit.Note(out profile.m_txtBar)
            )
            .Set<HeaderUserProfile>(it => it.m_imgBar = fill.Object.Pivot(Anchor.Left).Fill(1));
}
