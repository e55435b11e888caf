namespace TideLark.RaidArena;

/// <summary>A raid pinned to the board as a photo: the boss, its parts, who found it and the time left.</summary>
public sealed class RaidPhotoItem : Component
{
    public const float Width = 292;
    public const float Height = 384;

    /// <summary>The size of the lines under the photo: a caption's.</summary>
    const float LineSize = 22;

    [Wired]
    Image m_photoImage = null!;

    [Wired]
    CommonTextUI m_level = null!,
        m_remainingCount = null!,
        m_discoverer = null!,
        m_time = null!,
        m_leftHP = null!,
        m_textHelp = null!;

    [Wired]
    SceneObject m_textLevel = null!,
        m_indicator = null!,
        m_helpTag = null!;

    [Wired]
    SceneObject[] m_partsNode = [];

    [Wired]
    CommonButtonUI m_raidButton = null!;

    RaidCaseParam? m_currentParam;
    readonly List<RaidPhotoPartsItem> m_partsView = [];
    float m_updateTime;
    AlphaGroup? m_look;

    public RaidCaseParam? Param => m_currentParam;

    public void UpdateParam(RaidCaseParam raid)
    {
        m_currentParam = raid;
        m_level.Text = $"{raid.Lv}";
        m_remainingCount.Text = $"{raid.RemainingCount}";
        m_leftHP.Text = $"{raid.TotalHP:#,0}";
        m_discoverer.Text = raid.DiscovererUserName;
        if (m_partsView.Count == 0)
            foreach (var node in m_partsNode)
                m_partsView.Add(Templates.Instantiate<RaidPhotoPartsItem>(node));
        for (var part = 0; part < RaidCaseParam.PARTS_MAX; part++)
            m_partsView[part].SetParam(raid, part);
        RaidResource.Instance.OrNull()?.Attach(raid.RaidId, RaidResource.ResourceID.RaidBossIconPhoto, m_photoImage);
        m_textLevel.SetActive(!raid.IsRare);
        // The whole tag goes with its word: hiding the word alone left an empty pill on another's raid.
        m_helpTag.SetActive(raid.IsOwnRaid);
        m_textHelp.LabelId = raid.IsOwnRaid && raid.IsJoined ? "RAID_INFO_HELP_CALLED" : "RAID_INFO_HELP";
        m_updateTime = 0;
        ShowLoading(raid);
    }

    public void OnPushJoin()
    {
        if (m_currentParam is { } raid)
            TLTransitionManager.Instance.LoadSceneAsync(
                SceneId.RaidDetail,
                new RaidDetailView.TakeOverParam(raid, IsCheck: false)
            );
    }

    protected override void Tick()
    {
        if (m_currentParam is not { } raid)
            return;
        m_updateTime -= FrameClock.Delta;
        if (m_updateTime < 0)
        {
            m_updateTime += 1;
            m_time.Text = DateTimeUtility.GetDateTimeFormatString(DateTimeUtility.GetTimeLeftNow(raid.EstimatedTime));
        }
        ShowLoading(raid);
    }

    /// <summary>
    /// The photo takes a tap once its boss's picture is there; until then the card is drawn greyed, as every control that
    /// takes no tap is, so that a tap on it as the board comes in is not dropped on a card that looked ready.
    /// </summary>
    void ShowLoading(RaidCaseParam raid)
    {
        var isLoaded = RaidResource.Instance.OrNull()?.IsLoaded(raid.RaidId, RaidResource.ResourceID.RaidBossIconPhoto)
            ?? false;
        m_photoImage.Object.SetActive(isLoaded);
        m_raidButton.Interactable = isLoaded;
        m_indicator.SetActive(!isLoaded);
        (m_look ??= Object.GetOrAdd<AlphaGroup>()).Grey = !isLoaded;
    }

    [Template]
    static void Build(SceneObject root, RaidPhotoItem item)
    {
        var nodes = new SceneObject[RaidCaseParam.PARTS_MAX];
        root.Size(Width, Height)
            .Children(
                Kit.Box(Theme.Ink.WithAlpha(0.5f)).Fill(-6).Rounded(14).At(Anchor.Center, 4, -6),
                Kit.Box(Theme.Foam).Fill().Rounded(10),
                Kit.Box(Theme.Ink).Size(272, 160).At(Anchor.Top, 0, -10),
                Kit.Image(out item.m_photoImage).Size(272, 160).At(Anchor.Top, 0, -10).Cover(),
                Kit.Spinner(56).At(Anchor.Top, 0, -62).As(out item.m_indicator),
                Kit.Row(
                        4,
                        Kit.Caption("RAID_COMMON_LV").TextColor(Theme.Foam).As(out item.m_textLevel),
                        Kit.Text(out item.m_level).Bold().TextColor(Theme.Brass)
                    )
                    .At(Anchor.TopLeft, 20, -14),
                // The boss's crown stands at the top middle of its picture: the badge sits low by the tentacles, and
                // the tape holds the photo by its corner.
                Kit.Tag(out item.m_textHelp, "RAID_INFO_HELP", Theme.Coral)
                    .At(Anchor.TopRight, -16, -136)
                    .As(out item.m_helpTag),
                Kit.Image(Skins.Box).Tint(Theme.Brass).Size(90, 22).Alpha(0.7f).At(Anchor.TopRight, 14, -6).Turned(-40),
                Kit.Row(Theme.SmallGap, Kit.Repeat(RaidCaseParam.PARTS_MAX, i => nodes[i] = Kit.Group().Size(76, 86)))
                    .At(Anchor.Top, 0, -176),
                Kit.Column(
                        0,
                        Line("RAID_INFO_DISCOVERER", out item.m_discoverer),
                        Line("RAID_INFO_TIME", out item.m_time),
                        Line("RAID_INFO_LEFT_HP", out item.m_leftHP),
                        Line("RAID_INFO_REMAINING_COUNT", out item.m_remainingCount)
                    )
                    .Width(264)
                    .At(Anchor.Bottom, 0, 10),
                Kit.TapArea(item.OnPushJoin).Fill().As(out item.m_raidButton)
            );
        item.m_partsNode = nodes;

        // Captions down one edge and figures down the other, each on its row's middle line, at a caption's size: the
        // card lies scaled and tilted on the board, where a note's size was too small to read.
        static SceneObject Line(string key, out CommonTextUI value) =>
            Kit.Row(
                    Theme.SmallGap,
                    Kit.Note(key).FontSize(LineSize).TextColor(Theme.Deep).OneLine().Align(Anchor.Left).Flex(),
                    Kit.Note()
                        .As(out value)
                        .FontSize(LineSize)
                        .Bold()
                        .TextColor(Theme.Ink)
                        .OneLine()
                        .Align(Anchor.Right)
                )
                .Height(28);
    }
}
