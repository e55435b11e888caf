/*
 * Show wraps a quest id in a TakeOverParameter, and OnInitialize reads it back once the popup
 * opens. It adds the first-clear reward on top where that still applies, then the drops in master
 * data order. CreateItem chooses the row template by item type, and the rows are filled only
 * through IRewardInfoPopupItem, so the loop needs no knowledge of which kind it got.
 */
namespace TideLark.Quests;

/// <summary>Lists what a quest can give.</summary>
public sealed class RewardInfoPopup : TLBasePopup
{
    [Wired]
    ScrollView m_list = null!;

    public static int Show(TransitionType type, int questId) =>
        OnShow(type, ViewId.RewardInfoPopup, new TakeOverParameter(questId), TransitionOption.AddHistroy);

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var questId = GetTakeParam<TakeOverParameter>().QuestID;
        var master = MasterQuestDataService.Instance.GetQuestMaster(questId);
        // A quest with no user record counts as not cleared, so its first reward is still listed.
        if (
            UserQuestDataService.Instance.GetQuestUserData(questId) is not { IsClear: true }
            && master?.GetFirstRewardData(questId) is { } first
        )
            CreateItem(first)?.SetFirstReward(first);
        // An unknown quest yields no rows and the popup opens empty; drops whose SortNo is 0 are
        // left out.
        foreach (var drop in master?.GetResultDatas(questId) ?? [])
            if (drop.SortNo != 0)
                CreateItem(drop)?.SetParam(drop);
        yield return Wait.Frame;
    }

    /// <summary>A sphere gets the row that tells who can wear it; anything else the common row.</summary>
    IRewardInfoPopupItem? CreateItem(IMasterCommonQuestResultData? reward) =>
        reward is null ? null
        : (ItemType)reward.ItemType == ItemType.Sphere
            ? Templates.Instantiate<RewardInfoPopupSphereItem>(m_list.Content)
        : Templates.Instantiate<RewardInfoPopupCommonItem>(m_list.Content);

    [ViewTemplate(ViewId.RewardInfoPopup)]
    static void Build(SceneObject root, RewardInfoPopup popup) =>
        popup
            .Window(820)
            .Titled(
                "QUEST_AREA_REWARD_POPUP_TITLE",
                Kit.FittedColumn(out popup.m_list, EnemyInfoPopup.ListMost, 8).Wide()
            );

    /// <summary>The quest to describe.</summary>
    public sealed record TakeOverParameter(int QuestID) : ITransitionTakeOverParameter;
}
