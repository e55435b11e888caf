/*
 * Builds the SP quest screen: experience counts at the left, four tabs and the list of groups.
 * OnInitialize writes the counts, subscribes to the tabs and waits until the first list is made;
 * after that a tab press passes through OnSelectTab to the scroll view and then to RefreshTabs.
 * SPQuestData joins a master row to the player's record and works out lock, opening and limit anew
 * at each read, for the list's sorting and the banner's tap alike.
 */
namespace TideLark.Quests;

/// <summary>The list of SP groups, open ones first, under four tabs.</summary>
public sealed class SPQuestSelectView : TLBaseView
{
    [Wired]
    SPQuestScrollView m_scrollView = null!;

    [Wired]
    ToggleGroup m_tabButtons = null!;

    [Wired]
    CommonTextUI m_freeCount = null!,
        m_spadeCount = null!,
        m_heartCount = null!,
        m_clubCount = null!,
        m_diamondCount = null!;

    /// <summary>
    /// The order is tied to the tabs: tab index i stands for All + i, so index 2 is 1 + 2 = 3,
    /// Sphere. A value put in between, or tabs in another order, would show the wrong groups.
    /// </summary>
    public enum DisplayType
    {
        None,
        All,
        Exp,
        Sphere,
        Event,
    }

    /// <summary>The tab of the type shown is the one that cannot be pressed.</summary>
    public void OnSelectTab(DisplayType type)
    {
        m_scrollView.MightListUpdate(type);
        RefreshTabs(type);
    }

    void RefreshTabs(DisplayType shown)
    {
        foreach (var (index, tab) in m_tabButtons.Toggles.Index())
            tab.Interactable = shown != DisplayType.All + index;
    }

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle
        | CommonFrameUI.Parts.HeaderCommon
        | CommonFrameUI.Parts.UniversalNavi
        | CommonFrameUI.Parts.CommonBG;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        UpdateExpCount();
        m_tabButtons.Changed += index => OnSelectTab(DisplayType.All + index);
        RefreshTabs(DisplayType.All);
        yield return Wait.For(m_scrollView.ListInitialize());
    }

    void UpdateExpCount()
    {
        // Read once as the screen opens. The format groups thousands and keeps zero visible: 12345
        // gives 12,345 (separator by culture) and 0 gives 0.
        var status = UserDataService.Instance.UserStatusData;
        m_freeCount.Text = $"{status.exp_point_almighty:#,0}";
        m_spadeCount.Text = $"{status.exp_point_spade:#,0}";
        m_heartCount.Text = $"{status.exp_point_heart:#,0}";
        m_clubCount.Text = $"{status.exp_point_club:#,0}";
        m_diamondCount.Text = $"{status.exp_point_diamond:#,0}";
    }

    [ViewTemplate(ViewId.SPQuestSelect)]
    static void Build(SceneObject root, SPQuestSelectView view)
    {
        view.TitleLabel = "QUEST_TOP_SP";
        // Wire hands the scroll view the list made here, without which CreateItem would have no
        // parent for its banners.
        root.Children(
            Kit.Panel(
                    Kit.Heading("SPQUEST_EXP_HELD"),
                    Kit.Pill(Glyph.Star, Theme.Brass, out view.m_freeCount),
                    Kit.Pill(Glyph.Spade, Theme.Spade, out view.m_spadeCount),
                    Kit.Pill(Glyph.Heart, Theme.Heart, out view.m_heartCount),
                    Kit.Pill(Glyph.Club, Theme.Club, out view.m_clubCount),
                    Kit.Pill(Glyph.Diamond, Theme.Diamond, out view.m_diamondCount)
                )
                .Width(280)
                .At(Anchor.TopLeft, 24, -88),
            Kit.Column(
                    12,
                    Kit.Tabs(
                        out view.m_tabButtons,
                        "SPQUEST_TAB_ALL",
                        "SPQUEST_TAB_EXP",
                        "SPQUEST_TAB_SPHERE",
                        "SPQUEST_TAB_EVENT"
                    ),
                    Kit.ScrollColumn(out ScrollView list, 12)
                        .Flex()
                        .Wide()
                        .With(out view.m_scrollView, made => made.Wire(list))
                )
                .Fill(328, 88, 112, 12)
        );
    }
}

/// <summary>One SP group with the player's record of it.</summary>
public sealed record SPQuestData(MasterSPQuestMainDataEntity MainEntity, UserSPQuestMainDataEntity DataEntity)
{
    /// <summary>
    /// The condition hangs on type_id alone, so groups of one type share it; null means there is
    /// none, and IsUnlock then holds.
    /// </summary>
    public MasterUnlockDataEntity? UnlockEntity =>
        MasterUnlockDataService.Instance.UnlockConditionForSpQuestType(
            (MasterUnlockDataService.SpQuestType)MainEntity.type_id,
            1
        );
    public bool IsUnlock => UnlockEntity is null || MasterUnlockDataService.Instance.IsUnlocked(UnlockEntity);
    public bool IsKeyOpen => QuestPeriods.IsAhead(DataEntity.open_ticket_end_ts);
    /// <summary>
    /// A lock overrides both periods. Past end_ts, a running key period alone keeps an unlocked
    /// group open.
    /// </summary>
    public bool IsOpen => IsUnlock && (IsKeyOpen || QuestPeriods.IsAhead(DataEntity.end_ts));
    /// <summary>
    /// The key period wins even when end_ts is later: a key running to 1500 and an end at 2000 give
    /// 1500.
    /// </summary>
    public long Limit => IsKeyOpen ? DataEntity.open_ticket_end_ts : DataEntity.end_ts;
}
