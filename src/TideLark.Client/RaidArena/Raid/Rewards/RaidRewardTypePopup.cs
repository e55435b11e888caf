namespace TideLark.RaidArena;

/// <summary>Explains the four kinds of raid reward.</summary>
public sealed class RaidRewardTypePopup : TLBasePopup
{
    /// <summary>The raid whose icons the popup shows.</summary>
    public sealed record TakeOverParameter(int RaidID) : ITransitionTakeOverParameter;

    static readonly (RaidResource.ResourceID Id, string Icon, string Name)[] s_kinds =
    [
        (RaidResource.ResourceID.None, "s", "RAID_POPUP_REWARDTYPE_BATTLE"),
        (RaidResource.ResourceID.RaidRewardIconComplete, "", "RAID_POPUP_REWARDTYPE_KILL"),
        (RaidResource.ResourceID.RaidRewardIcon1, "", "RAID_POPUP_REWARDTYPE_BREAK"),
        (RaidResource.ResourceID.None, "bonus", "RAID_POPUP_REWARDTYPE_DISCOVER"),
    ];

    [Wired]
    SceneObject m_items = null!;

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
        var art = RaidResource.Instance.OrNull();
        foreach (var (id, icon, name) in s_kinds)
        {
            Kit.Row(
                    Theme.Gap,
                    Kit.Image(out var picture).Size(88),
                    Kit.Column(4, Kit.Heading(name).OneLine(), Kit.Paragraph(name + "_CAP")).Align(Anchor.Left).Flex()
                )
                .Height(96)
                .Enter(m_items);
            if (id == RaidResource.ResourceID.None)
                picture.Sprite = icon == "s" ? art?.GetRewardIcon() : art?.GetBonusIcon();
            else
                art?.Attach(raidId, id, picture);
        }
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnReInitialize(TransitionParameter request)
    {
        yield return Wait.Frame;
    }

    [ViewTemplate(ViewId.RaidRewardTypePopup)]
    static void Build(SceneObject root, RaidRewardTypePopup popup) =>
        popup.Window(760).Titled("RAID_POPUP_REWARDTYPE_TITLE", Kit.Column(Theme.SmallGap).As(out popup.m_items));
}
