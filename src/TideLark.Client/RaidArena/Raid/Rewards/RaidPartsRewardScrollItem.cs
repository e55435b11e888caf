/*
 * Fills one row of the raid reward list from a RaidConditionRewardParam. UpdateView picks the icon
 * and caption by condition, looks up the raid's level row and grade row once, then goes through
 * the cells. CountRange turns a reward's base counts and those two rows into the range that a cell
 * prints. Build lays out the row and hands it three arrays of equal length, which UpdateView reads
 * with one shared index: the cell, its count and its icon loader.
 */
namespace TideLark.RaidArena;

/// <summary>One group of promised rewards: its condition's icon and caption, and each item with the counts it may come in.</summary>
public sealed class RaidPartsRewardScrollItem : UpdatableScrollItem<RaidConditionRewardParam>
{
    public const float Height = 120;
    /// <summary>
    /// RaidRewardGradePopup sizes its window from this. Five cells take 5 * 144 = 720, and with the
    /// caption's 190 and the icon's 88 that makes 998, so 62 are left for the gaps; a wider cell or
    /// caption has to fit in there.
    /// </summary>
    public const float Width = 1060;
    const int Cells = 5;

    /// <summary>
    /// Wide and tall enough for a range such as "x1,000~2,000" at the kit's least size at any window shape; the caption
    /// wraps instead.
    /// </summary>
    const float CellWidth = 144;

    const float CountHeight = 28;
    const float CaptionWidth = 190;

    /// <summary>
    /// Indexed by the zero-based PartsId, so it needs at least PARTS_MAX entries: part 0 takes
    /// RaidRewardIcon1.
    /// </summary>
    static readonly RaidResource.ResourceID[] s_breakIcons =
    [
        RaidResource.ResourceID.RaidRewardIcon1,
        RaidResource.ResourceID.RaidRewardIcon2,
        RaidResource.ResourceID.RaidRewardIcon3,
    ];

    [Wired]
    Image m_typeIcon1 = null!,
        m_typeIcon2 = null!,
        m_typeIcon2FG = null!,
        m_typeIcon3 = null!;

    [Wired]
    CommonTextUI m_caption = null!;

    [Wired]
    Image[] m_icon = [];

    [Wired]
    CommonTextUI[] m_num = [];

    [Wired]
    ItemLoader[] m_loaders = [];

    public override void UpdateView(RaidConditionRewardParam c)
    {
        var art = RaidResource.Instance.OrNull();
        switch (c.Condition)
        {
            case MasterRaidDataService.RewardCondition.Break:
                if (c.PartsId is >= 0 and < RaidCaseParam.PARTS_MAX)
                    art?.Attach(c.RaidId, s_breakIcons[c.PartsId], m_typeIcon1);
                m_caption.Text = RaidTexts.Of("RAID_POPUP_REWARDTYPE_BREAK");
                break;
            case MasterRaidDataService.RewardCondition.Kill:
                art?.Attach(c.RaidId, RaidResource.ResourceID.RaidRewardIconComplete, m_typeIcon1);
                m_caption.Text = RaidTexts.Of("RAID_POPUP_REWARDTYPE_KILL");
                break;
            case MasterRaidDataService.RewardCondition.Discover:
                m_typeIcon3.Sprite = art?.GetBonusIcon();
                m_caption.Text = RaidTexts.Of("RAID_POPUP_REWARDTYPE_DISCOVER");
                break;
            default:
                // Grades land here. The caption names the letter and step of the rank and the
                // border that belongs to it.
                m_caption.Text = RaidTexts.Of(
                    "RAID_POPUP_REWARDGRADE_ITEM_CAPTION_SCORE",
                    RaidDefine.LetterText(c.Rank),
                    RaidDefine.StepText(c.Rank),
                    c.Border
                );
                // Ranks outside 1 to 18 load no grade picture. The foreground is a child of the
                // background, so switching m_typeIcon2 on or off below covers both.
                if (art is not null && c.Rank is >= 1 and <= 18)
                    (m_typeIcon2.Sprite, m_typeIcon2FG.Sprite) = (
                        art.GetClearRankTexBg(c.Rank),
                        art.GetClearRankTex(c.Rank)
                    );
                break;
        }
        var isPicture =
            c.Condition is MasterRaidDataService.RewardCondition.Kill or MasterRaidDataService.RewardCondition.Break;
        // All three icons are set on every call, so a row that showed another condition before
        // does not keep its old picture. Kill and Break share the first icon.
        m_typeIcon1.Object.SetActive(isPicture);
        m_typeIcon2.Object.SetActive(c.Condition == MasterRaidDataService.RewardCondition.Evaluation);
        m_typeIcon3.Object.SetActive(c.Condition == MasterRaidDataService.RewardCondition.Discover);

        var master = MasterRaidDataService.Instance;
        var raid = master.GetFormedRaidData(c.RaidId, c.Lv);
        var level = master.MasterRaidLevel.ByLevel(c.RaidId, c.Lv);
        // No match leaves this null, and CountRange then adds nothing for the grade.
        var evaluation = master.MasterRaidEvaluation.datas.Find(row =>
            row.group_id == raid.GroupId && row.evaluation_rank == c.Rank
        );
        for (var i = 0; i < m_icon.Length; i++)
        {
            // Hiding the cell hides its icon and count too, as both are its children. Kinds beyond
            // the last cell are not drawn.
            var shown = i < c.RewardKindCount;
            m_icon[i].Object.SetActive(shown);
            if (!shown || c.GetReward(i) is not { } reward)
            {
                m_num[i].Object.SetActive(false);
                continue;
            }
            m_loaders[i].LoadIcon(reward.ItemType, reward.RewardId);
            var (min, max) = CountRange(reward, level, evaluation);
            // A count is left out when both ends are below 2: 1~1 shows the bare icon, 1~3 shows
            // "x1~3" and 2~2 shows "x2".
            var wantsCount = !(min < 2 && max < 2);
            if (m_num[i].Object.ActiveSelf != wantsCount)
                m_num[i].Object.SetActive(wantsCount);
            m_num[i].Text = min != max ? $"x{min:#,0}~{max:#,0}" : $"x{max:#,0}";
        }
    }

    /// <summary>The base counts widened by the boss's level and by the grade, each share rounded down on its own.</summary>
    public static (int Min, int Max) CountRange(
        RaidRewardParam reward,
        MasterRaidLevelDataEntity? level,
        MasterRaidEvaluationDataEntity? evaluation
    )
    {
        var (min, max, row) = (reward.MinCount, reward.MaxCount, reward.RewardData);
        // A unit below 1 switches the level's share off and keeps the division from meeting zero.
        // Multiplying first keeps the fraction until the end: base 10~20, level number 5, values 3
        // and 5 and unit 2 add 15 / 2 = 7 and 25 / 2 = 12, which gives 17~32.
        if (row.lv_calc_unit >= 1)
        {
            min += (level?.reward_num_param ?? 0) * row.lv_value_1 / row.lv_calc_unit;
            max += (level?.reward_num_param ?? 0) * row.lv_value_2 / row.lv_calc_unit;
        }
        // The grade's share is added to the level's result, not scaled by it: from 17~32, a grade
        // number of 3 with values 1 and 2 and unit 2 adds 1 and 3, which gives 18~35.
        if (row.eval_calc_unit >= 1)
        {
            min += (evaluation?.reward_num_param ?? 0) * row.eval_value_1 / row.eval_calc_unit;
            max += (evaluation?.reward_num_param ?? 0) * row.eval_value_2 / row.eval_calc_unit;
        }
        return (min, max);
    }

    [Template]
    static void Build(SceneObject root, RaidPartsRewardScrollItem row)
    {
        // The row's own arrays start empty, so the cells are written into full-length ones here
        // and handed over at the end.
        var (icons, counts, loaders) = (new Image[Cells], new CommonTextUI[Cells], new ItemLoader[Cells]);
        root.Cell(Height, Width)
            .Children(
                Kit.Group(
                        Kit.Image(out row.m_typeIcon1).Size(80).At(Anchor.Center),
                        Kit.Image(out row.m_typeIcon2)
                            .Size(80)
                            .At(Anchor.Center)
                            .Children(Kit.Image(out row.m_typeIcon2FG).Size(62).At(Anchor.Center)),
                        Kit.Image(out row.m_typeIcon3).Size(80).At(Anchor.Center)
                    )
                    .Size(88),
                // Wide enough that each line of a caption, a condition's name or a grade's border, stays whole.
                Kit.Text(out row.m_caption).Bold().Width(CaptionWidth),
                Kit.Row(Theme.SmallGap, Kit.Repeat(Cells, i => Kit.Image(Skins.Transparent)
                                .Size(CellWidth, 72 + CountHeight)
                                .Children(
                                    Kit.ItemIcon(out loaders[i], 72).At(Anchor.Top),
                                    // A wide range shrinks to its cell rather than run into the next one.
                                    Kit.Note(out counts[i])
                                        .Bold()
                                        .OneLine()
                                        .Size(CellWidth, CountHeight)
                                        .At(Anchor.Bottom, 0, 0)
                                )
                                .As(out icons[i])))
                    .Flex()
            );
        (row.m_icon, row.m_num, row.m_loaders) = (icons, counts, loaders);
    }
}
