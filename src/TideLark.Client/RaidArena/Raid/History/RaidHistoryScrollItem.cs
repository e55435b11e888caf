/*
 * Shows one past raid as a list row with its boss, parts, outcome and remaining time. Build
 * creates the widgets once and stores them in the row's fields. UpdateView then fills them from a
 * RaidCaseParam, and may run again on the same row with another raid, so it sets each state
 * afresh. It keeps that raid in currentParam, which the two button handlers and Tick read later.
 * Tick rewrites only the remaining time, at a pace held in m_updateTime.
 */
namespace TideLark.RaidArena;

/// <summary>A finished raid: its boss, how it ended, the time left to take its reward, and a badge while one waits.</summary>
public sealed class RaidHistoryScrollItem : UpdatableScrollItem<RaidCaseParam>
{
    [Wired]
    SceneObject m_level = null!,
        m_timeRoot = null!,
        m_hpRoot = null!,
        m_clear = null!,
        m_failed = null!,
        m_badge = null!;

    [Wired]
    SceneObject[] m_partsNode = [];

    [Wired]
    CommonTextUI m_lv = null!,
        m_name = null!,
        m_textDiscoverer = null!,
        m_timeLabel = null!,
        m_time = null!,
        m_hpRemaining = null!,
        m_hpMax = null!;

    [Wired]
    Image m_bossIcon = null!;

    [Wired]
    Image[] m_colorChangeImage = [];

    [Wired]
    Slider m_hpGauge = null!;

    /// <summary>
    /// The icons are created on the first UpdateView and kept, so a row that is given another raid
    /// reuses them instead of stacking new ones on the same nodes.
    /// </summary>
    readonly RaidBossPartsIcon[] m_partsIcon = new RaidBossPartsIcon[RaidCaseParam.PARTS_MAX];
    RaidCaseParam? currentParam;
    /// <summary>
    /// Counts down by the frame time; the time text is rewritten when it falls below zero.
    /// </summary>
    float m_updateTime;

    public override void UpdateView(RaidCaseParam p)
    {
        currentParam = p;
        // The outcome widgets return to a known state first, because the branches below only
        // switch things on. Without this a reused row could keep the previous raid's tag.
        m_timeRoot.SetActive(true);
        m_hpRoot.SetActive(false);
        m_clear.SetActive(false);
        m_failed.SetActive(false);
        m_lv.Text = $"{p.Lv}";
        m_name.Text = p.BossName;
        m_textDiscoverer.Text = p.DiscovererUserName;
        RaidResource.Instance.OrNull()?.Attach(p.RaidId, RaidResource.ResourceID.RaidBossIcon, m_bossIcon);
        m_level.SetActive(!p.IsRare);
        var (remaining, most) = (0, 0);
        // Remaining points are floored at zero when a raid is built, so an overkilled part cannot
        // hide what another has left: parts that arrive as -50, 30 and 0 add up to 30 here.
        for (var i = 0; i < RaidCaseParam.PARTS_MAX; i++)
            (remaining, most) = (remaining + p.GetPartsHpRemaining(i), most + p.GetPartsHpMax(i));
        // The cast comes before the division, since 300 / 1200 in integers would give 0 instead of
        // 0.25. The maximum is 0 when the tables know none of the parts, and the gauge then stands
        // empty.
        m_hpGauge.Value = most > 0 ? (float)remaining / most : 0;
        var colour = RaidDefine.ORANGE;
        // A raid with no points left counts as cleared even if its time has also run out, so the
        // failed tag is considered only in the other branch. Points left with time still running
        // show neither tag and keep the orange.
        if (remaining <= 0)
        {
            m_clear.SetActive(true);
            colour = RaidDefine.YELLOW;
        }
        else
        {
            m_hpRoot.SetActive(true);
            m_hpRemaining.Text = $"{remaining:#,0}";
            m_hpMax.Text = $"/{most:#,0}";
            m_hpMax.Color = RaidDefine.ORANGE;
            if (p.IsTimeOver)
            {
                m_failed.SetActive(true);
                colour = RaidDefine.BLUE;
            }
        }
        foreach (var image in m_colorChangeImage)
            image.Color = colour;
        for (var i = 0; i < RaidCaseParam.PARTS_MAX; i++)
        {
            // The icon must exist before SetParam; the last argument is true once the part has no
            // points left.
            m_partsIcon[i] ??= Templates.Instantiate<RaidBossPartsIcon>(m_partsNode[i]);
            m_partsIcon[i].SetParam(p.RaidId, i, colour, p.GetPartsHpRemaining(i) < 1);
        }
        m_badge.SetActive(p.HaveReward);
        // The time left is the row's stay in the list; it is a time to claim only while a reward waits.
        m_timeLabel.Text = MasterTextDataService.Instance.Get(
            p.HaveReward ? "RAID_HISTORY_REWARD_LIMIT" : "RAID_HISTORY_LIST_LIMIT"
        );
        // Zero makes the next Tick with a positive frame time write the text, so the new raid does
        // not show the old raid's time for up to a second.
        m_updateTime = 0;
    }

    public void OnPushMember()
    {
        if (currentParam is { } raid)
            RaidMemberPopup.Show(raid, 0, true);
    }

    public void OnPushCheck()
    {
        if (currentParam is { } raid)
            TLTransitionManager.Instance.LoadSceneAsync(
                SceneId.RaidDetail,
                new RaidDetailView.TakeOverParam(raid, IsCheck: true)
            );
    }

    protected override void Tick()
    {
        // The null test comes first, so the countdown does not run before a raid is set. With
        // frames of 0.02 the first Tick reaches -0.02 and writes, the timer goes to 0.98, and the
        // next write comes 50 ticks later.
        if (currentParam is null || (m_updateTime -= FrameClock.Delta) >= 0)
            return;
        // Adding 1 rather than assigning it carries the overshoot forward, so the writes do not
        // drift.
        m_updateTime += 1;
        m_time.Text = DateTimeUtility.GetDateTimeFormatString(
            DateTimeUtility.GetTimeLeftNow(currentParam.RewardLimitTime)
        );
    }

    /// <summary>
    /// The width of the parts row: PARTS_MAX icons and the gaps of 4 between them, one gap fewer
    /// than icons. The 4 must match the spacing of that row in Build, or the gauge no longer lines
    /// up with it.
    /// </summary>
    const float PartsWidth = RaidCaseParam.PARTS_MAX * RaidBossPartsIcon.Side + (RaidCaseParam.PARTS_MAX - 1) * 4;

    [Template]
    static void Build(SceneObject root, RaidHistoryScrollItem row)
    {
        // Filled by the Kit.Repeat callback while the layout is built, then handed to the row at
        // the end, where UpdateView hangs icon i on node i.
        var nodes = new SceneObject[RaidCaseParam.PARTS_MAX];
        var plate = root.Cell(150, 760);
        plate.Children(
            Kit.Group(
                    Kit.Image(Skins.Ring).Fill(-4).As(out Image ring),
                    Kit.Image(out row.m_bossIcon).Fill().Rounded(48),
                    Kit.Badge().At(Anchor.TopRight, 4, 4).Hidden().As(out row.m_badge),
                    // The level stands on the boss's foot, so that the boss's name has the whole line at any shape.
                    Kit.Image(Skins.Pill)
                        .Tint(Theme.Ink.WithAlpha(0.85f))
                        .Row(
                            4,
                            Kit.Caption("RAID_COMMON_LV").TextColor(Theme.Foam).OneLine(),
                            Kit.Text(out row.m_lv).Bold().TextColor(Theme.Brass).OneLine()
                        )
                        .Padding(10, 0)
                        .Hug()
                        .Height(30)
                        .At(Anchor.Bottom, 0, -10)
                        .As(out row.m_level)
                )
                .Size(104),
            Kit.Column(
                    4,
                    Kit.Text(out row.m_name).Bold().OneLine(),
                    Kit.Row(
                        Theme.SmallGap,
                        Kit.Note("RAID_INFO_DISCOVERER"),
                        Kit.Note(out row.m_textDiscoverer).OneLine()
                    ),
                    Kit.Row(Theme.SmallGap, Kit.Note(out row.m_timeLabel).OneLine(), Kit.Note(out row.m_time).OneLine())
                        .As(out row.m_timeRoot),
                    Kit.Tag("RAID_HISTORY_CLEAR", Theme.Brass).Hidden().As(out row.m_clear),
                    Kit.Tag("RAID_HISTORY_FAILED", Theme.Spade).Hidden().As(out row.m_failed)
                )
                .Align(Anchor.Left)
                .Flex(),
            // The hit points that a raid kept stand under its parts, the gauge as wide as the three of them.
            Kit.Column(
                4,
                Kit.Row(
                    4,
                    Kit.Repeat(RaidCaseParam.PARTS_MAX, i => nodes[i] = Kit.Group().Size(RaidBossPartsIcon.Side))
                ),
                Kit.Column(
                        2,
                        Kit.Row(
                            2,
                            Kit.Caption(out row.m_hpRemaining).Bold().TextColor(Theme.Foam).OneLine(),
                            Kit.Caption(out row.m_hpMax).OneLine()
                        ),
                        Kit.Gauge(out row.m_hpGauge, Theme.Coral).Size(PartsWidth, 10)
                    )
                    .As(out row.m_hpRoot)
            ),
            Kit.Column(
                4,
                Kit.Button("RAID_HISTORY_MEMBER", row.OnPushMember).Small().Size(150, 48),
                Kit.Button("RAID_HISTORY_CHECK", row.OnPushCheck).Small().Size(150, 48)
            )
        );
        row.m_partsNode = nodes;
        // UpdateView tints everything in this array with the outcome colour; here that is the ring
        // around the boss.
        row.m_colorChangeImage = [ring];
    }
}
