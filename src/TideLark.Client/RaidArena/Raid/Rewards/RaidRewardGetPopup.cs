/*
 * Shows received raid rewards in a scrolling overlay. Show wraps the receipts in a TakeOverParam,
 * and OnInitialize takes it back out and creates one RaidRewardScrollItem for each group that is
 * not null. Build has to run first, since it sets m_content to the scroll's content, where those
 * rows are placed.
 */
namespace TideLark.RaidArena;

/// <summary>Lists what one or more raid reward answers gave, group by group.</summary>
public sealed class RaidRewardGetPopup : TLBasePopup
{
    [Wired]
    CommonTextUI m_title = null!,
        m_text = null!;

    [Wired]
    SceneObject m_content = null!;

    /// <summary>The receipts, and whether the title speaks of all raids.</summary>
    public sealed record TakeOverParam(List<RaidRewardRecieveParam> RewardList, bool IsAll)
        : ITransitionTakeOverParameter;

    public static int Show(List<RaidRewardRecieveParam> list) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.RaidRewardGetPopup,
            new TakeOverParam(list, list.Count > 0),
            TransitionOption.AddHistroy
        );

    public void OnPushClose() => OnClose();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParam>();
        m_title.LabelId = param.IsAll ? "RAID_POPUP_REWARD_GET_TITLE_ALL" : "RAID_POPUP_REWARD_GET_TITLE";
        // The index is the receipt's RewardType and goes on to the row, which picks its icon and
        // caption by it: 0 is the defeat, 1 to 3 are the broken parts. A receipt with a defeat
        // group and a second part's group gives two rows, with types 0 and 2.
        foreach (var receipt in param.RewardList)
            for (var type = 0; type < receipt.Rewards.Length; type++)
                if (receipt.Rewards[type] is { } items)
                    Templates
                        .Instantiate<RaidRewardScrollItem>(m_content)
                        .UpdateView(receipt.RaidID, receipt.RaidLv, type, items);
        // One receipt with a present is enough to show the note, which Build leaves hidden.
        m_text.Object.SetActive(param.RewardList.Any(receipt => receipt.IsExistPresent));
        m_content.SetActive(true);
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnReInitialize(TransitionParameter request)
    {
        yield return Wait.Frame;
    }

    [ViewTemplate(ViewId.RaidRewardGetPopup)]
    static void Build(SceneObject root, RaidRewardGetPopup popup)
    {
        var view = popup
            .Window(760, 600)
            .Column(
                Theme.SmallGap,
                Kit.Heading(out popup.m_title, "RAID_POPUP_REWARD_GET_TITLE"),
                Kit.ScrollColumn(out var scroll, Theme.SmallGap).Flex(),
                Kit.Caption(out popup.m_text, "RAID_POPUP_REWARD_PRESENT").Hidden(),
                Kit.Primary("COMMON_OK", popup.OnPushClose)
            );
        popup.m_content = scroll.Content;
        view.Padding(24);
    }
}
