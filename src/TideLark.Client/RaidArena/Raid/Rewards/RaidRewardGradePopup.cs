/*
 * Builds the promised reward groups of a raid from the master tables and shows them one boss part
 * at a time. OnInitialize fills one list per part in the reward field, names the tabs and then
 * opens the first choice through OnClickTab, the same path a tap takes. OnClickTab hands the
 * chosen list to the scroll, whose rows work out the counts themselves. The lists must be complete
 * before a tab opens, because a tab only reads them.
 */
namespace TideLark.RaidArena;

/// <summary>What the tables promise for each part of a raid at its level, tab by tab.</summary>
public sealed class RaidRewardGradePopup : TLBasePopup
{
    [Wired]
    CommonButtonUI[] m_tabButtons = [];

    [Wired]
    RaidPartsRewardScroll m_scroll = null!;

    /// <summary>
    /// One list per part, under the same index as the tabs. PARTS_MAX must not exceed the number of
    /// lists here.
    /// </summary>
    readonly List<RaidConditionRewardParam>[] reward =
    [
        [],
        [],
        [],
    ];

    /// <summary>The raid, and the part whose tab opens first.</summary>
    public sealed record TakeOverParam(RaidCaseParam Param, int FirstChoice) : ITransitionTakeOverParameter;

    public static int Show(RaidCaseParam raid, int firstChoice) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.RaidRewardGradePopup,
            new TakeOverParam(raid, firstChoice),
            TransitionOption.AddHistroy
        );

    public void OnClickTab(int index)
    {
        foreach (var tab in m_tabButtons)
            tab.Interactable = true;
        // The open tab takes no tap, which also marks it as chosen. UpdateList then moves the
        // scroll to the top, so a new tab does not open at the old one's position.
        m_tabButtons[index].Interactable = false;
        m_scroll.SetList(reward[index]);
        m_scroll.UpdateList();
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParam>();
        var raid = param.Param;
        var master = MasterRaidDataService.Instance;
        // Paired with the borders by index further down, so both must leave out the same grades
        // and stand in the same order.
        var rows = master.MasterRaidEvaluation.datas.FindAll(row => row.group_id == raid.GroupId && row.is_view == 1);
        var borders = master.GetEvaluationBorders(raid.GroupId, isFilter: true);
        var boss = master.GetRaidDataEntity(raid.RaidId);
        for (var i = 0; i < RaidCaseParam.PARTS_MAX; i++)
        {
            // The table counts parts from 1, while the lists, tabs and PartsId count from 0.
            var part = master.GetPartsData(raid.RaidId, i + 1);
            (MasterRaidDataService.RewardCondition Condition, int Id1, int Id2)[] conditions =
            [
                (MasterRaidDataService.RewardCondition.Kill, boss?.reward_id_2 ?? 0, 0),
                (
                    MasterRaidDataService.RewardCondition.Break,
                    part?.reward_parts_id_1 ?? 0,
                    part?.reward_parts_id_2 ?? 0
                ),
                (
                    MasterRaidDataService.RewardCondition.Evaluation,
                    part?.reward_evaluation_id_1 ?? 0,
                    part?.reward_evaluation_id_2 ?? 0
                ),
                (MasterRaidDataService.RewardCondition.Discover, boss?.reward_id_1 ?? 0, 0),
            ];
            // Held back from the list so that a tab reads defeat, break, grades, discovery. The
            // defeat and discovery ids come from the boss, so those groups repeat on each part's
            // tab.
            RaidConditionRewardParam? evaluation = null,
                discover = null;
            foreach (var (condition, id1, id2) in conditions)
            {
                var found = master.GetReward(raid.Lv, id1, id2, RaidConditionRewardParam.REWARD_KIND_COUNT);
                // A missing boss or part row passes ids of 0; a condition for which nothing is
                // found gets no group.
                if (found.Count == 0)
                    continue;
                var group = new RaidConditionRewardParam
                {
                    RaidId = raid.RaidId,
                    PartsId = i,
                    Lv = raid.Lv,
                    Condition = condition,
                };
                foreach (var row in found)
                    group.AddReward(new(row));
                if (condition == MasterRaidDataService.RewardCondition.Evaluation)
                    evaluation = group;
                else if (condition == MasterRaidDataService.RewardCondition.Discover)
                    discover = group;
                else
                    reward[i].Add(group);
            }
            // A part without grade or discovery rewards simply has no such rows.
            if (evaluation is not null)
                for (var k = Math.Min(rows.Count, borders.Count) - 1; k >= 0; k--)
                {
                    // One set of grade rewards serves all grades, so each grade gets a copy with
                    // its own rank and border. The loop runs from the last pair to the first and
                    // stops at the shorter list: 4 rows and 3 borders give k = 2, 1, 0.
                    var copy = evaluation.Clone();
                    (copy.Rank, copy.Border) = (rows[k].evaluation_rank, borders[k]);
                    reward[i].Add(copy);
                }
            if (discover is not null)
                reward[i].Add(discover);
        }
        for (var t = 0; t < m_tabButtons.Length; t++)
            m_tabButtons[t].Text = raid.GetPartsName(t) ?? "";
        // With three tabs, a first choice of -1 opens tab 0 and one of 5 opens tab 2.
        OnClickTab(Math.Clamp(param.FirstChoice, 0, m_tabButtons.Length - 1));
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnReInitialize(TransitionParameter request)
    {
        yield return Wait.Frame;
    }

    [ViewTemplate(ViewId.RaidRewardGradePopup)]
    static void Build(SceneObject root, RaidRewardGradePopup popup)
    {
        var tabs = new CommonButtonUI[RaidCaseParam.PARTS_MAX];
        popup
            .Window(RaidPartsRewardScrollItem.Width + 2 * Theme.Margin + Theme.Gap, 640)
            .Titled(
                "RAID_POPUP_REWARDGRADE_TITLE",
                RaidPartTabs.Row(tabs, popup.OnClickTab),
                Kit.List(out popup.m_scroll, Templates.Draft(nameof(RaidPartsRewardScrollItem))).Flex()
            );
        popup.m_tabButtons = tabs;
    }
}
