/*
 * Lists four fixed explanations, one below the other. Show passes the raid id, and OnInitialize
 * creates a RaidRewardTypeItem for each row of s_kinds and places it by hand. Build makes just the
 * window and keeps a space free for the entries.
 */
namespace TideLark.RaidArena;

/// <summary>Explains the four kinds of raid reward.</summary>
public sealed class RaidRewardTypePopup : TLBasePopup
{
    const float ITEM_START_Y = 175;
    internal const float ITEM_OFFSET_Y = 105;

    /// <summary>The window's title sits above the entries.</summary>
    const float TitleRoom = 40;

    /// <summary>
    /// The order here is the order on screen. With ResourceID.None the icon id decides, "s" for the
    /// reward icon and other ids for the bonus icon; otherwise the picture is the raid's own and
    /// the icon id goes unread.
    /// </summary>
    static readonly RaidRewardTypeItem.Param[] s_kinds =
    [
        new(RaidResource.ResourceID.None, "s", "RAID_POPUP_REWARDTYPE_BATTLE", "RAID_POPUP_REWARDTYPE_BATTLE_CAP"),
        new(
            RaidResource.ResourceID.RaidRewardIconComplete,
            "",
            "RAID_POPUP_REWARDTYPE_KILL",
            "RAID_POPUP_REWARDTYPE_KILL_CAP"
        ),
        new(
            RaidResource.ResourceID.RaidRewardIcon1,
            "",
            "RAID_POPUP_REWARDTYPE_BREAK",
            "RAID_POPUP_REWARDTYPE_BREAK_CAP"
        ),
        new(
            RaidResource.ResourceID.None,
            "bonus",
            "RAID_POPUP_REWARDTYPE_DISCOVER",
            "RAID_POPUP_REWARDTYPE_DISCOVER_CAP"
        ),
    ];

    /// <summary>The raid whose icons the popup shows.</summary>
    public sealed record TakeOverParameter(int RaidID) : ITransitionTakeOverParameter;

    public static int Show(int raidId) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.RaidRewardTypePopup,
            new TakeOverParameter(raidId),
            TransitionOption.AddHistroy
        );

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var raidId = GetTakeParam<TakeOverParameter>().RaidID;
        foreach (var (index, kind) in s_kinds.Index())
        {
            var item = Templates.Instantiate<RaidRewardTypeItem>(LayoutTransform);
            // The entries' heights come out as 135, 30, -75 and -180; the horizontal position
            // stays as the template has it.
            item.Object.At(
                Anchor.Center,
                item.Rect.AnchoredPosition.X,
                ITEM_START_Y - ITEM_OFFSET_Y * index - TitleRoom
            );
            item.SetParam(raidId, kind);
            item.ShowRule(index < s_kinds.Length - 1);
        }
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnReInitialize(TransitionParameter request)
    {
        yield return Wait.Frame;
    }

    [ViewTemplate(ViewId.RaidRewardTypePopup)]
    static void Build(SceneObject root, RaidRewardTypePopup popup) =>
        popup.Window(RaidRewardTypeItem.Width + 80, 600).Titled("RAID_POPUP_REWARDTYPE_TITLE", Kit.Space(440));
}
