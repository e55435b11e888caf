/*
 * Lists the players who attacked a raid, one tab for each boss part. Show opens the popup with a
 * raid and a first tab; OnInitialize names the tabs and then calls OnClickTab as if that tab had
 * been pressed. OnClickTab asks the server for the part's ranking, and its callback stores the
 * rows in m_members and calls ShowTab. ShowTab looks for the player among them, shows or hides the
 * standing, sizes the list to match and refreshes it. Build must have wired the widgets before any
 * of this runs.
 */
namespace TideLark.RaidArena;

/// <summary>The whole ranking of each raid part on tabs, with the player's own standing above it.</summary>
public sealed class RaidMemberPopup : TLBasePopup
{
    [Wired]
    CommonButtonUI[] m_tabButtons = [];

    /// <summary>
    /// Height of the list when it stands alone: four rows of 94 take 376 of the 385.
    /// </summary>
    const float LIST_HEIGHT_FULL = 385;
    /// <summary>
    /// Height of the list under the player's standing. Build sizes the shared area from this value
    /// plus the standing and the gap, so the three must change together.
    /// </summary>
    const float LIST_HEIGHT_SHORT = 350;
    const float ListWidth = 800;

    /// <summary>The own standing's plate: its 48-pixel grade and a small margin above and below.</summary>
    const float StandingHeight = 64;

    [Wired]
    RaidMemberScroll m_scrollMember = null!;

    [Wired]
    SceneObject m_listRect = null!;

    [Wired]
    Image m_myRank = null!,
        m_myRankOffset = null!;

    [Wired]
    CommonTextUI m_textNoEntry = null!,
        m_myRaidRank = null!,
        m_myUserName = null!,
        m_myUserRank = null!,
        m_myScore = null!;

    [Wired]
    SceneObject m_myState = null!;

    /// <summary>
    /// One list for each part, indexed like the tabs, so there must be at least as many lists as
    /// tabs.
    /// </summary>
    readonly List<RaidMemberParam>[] m_members =
    [
        [],
        [],
        [],
    ];
    /// <summary>
    /// Set in OnInitialize before the first OnClickTab, which sends it with the request.
    /// </summary>
    ulong m_raidNo;

    /// <summary>Whether the player's own standing is shown above the list, and the list's height.</summary>
    public (bool IsShown, float ListHeight) OwnStanding => (m_myState.ActiveSelf, m_listRect.Rect.Size.Y);

    /// <summary>The raid, and the part whose tab opens first.</summary>
    public sealed record TakeOverParam(RaidCaseParam Param, int FirstChoice) : ITransitionTakeOverParameter;

    public static int Show(RaidCaseParam raid, int firstChoice, bool isJoined) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.RaidMemberPopup,
            new TakeOverParam(raid, firstChoice),
            TransitionOption.AddHistroy
        );

    /// <summary>
    /// Takes the tab's index from zero; the server counts parts from one, so tab 0 asks for part 1.
    /// </summary>
    public void OnClickTab(int index)
    {
        // All tabs are released before the chosen one is locked, which leaves exactly one
        // disabled: it marks the open tab and cannot be pressed to repeat its request.
        foreach (var tab in m_tabButtons)
            tab.Interactable = true;
        m_tabButtons[index].Interactable = false;
        // The standing is hidden until the answer arrives, since the one on show belongs to the
        // tab just left.
        SetListHeight(LIST_HEIGHT_FULL);
        m_myState.SetActive(false);
        GameApiManager.Instance.APICall_RaidRanking(m_raidNo, index + 1, answer =>
        {
            // The answer can arrive after the popup has closed, when its widgets must no longer be
            // touched. A failed or empty answer also ends here, with the stored rows unchanged.
            if (IsDestroyed || answer.Content is not { IsSuccess: true, data: { } ranking })
                return;
            // The list is emptied before it is refilled, so opening a tab twice does not double
            // its rows.
            m_members[index].Clear();
            m_members[index].AddRange(ranking.datas.Select(RaidMemberParam.Of));
            m_textNoEntry.Object.SetActive(m_members[index].Count == 0);
            ShowTab(index);
        });
    }

    /// <summary>The part's list, with the player's own standing above it when the player is ranked.</summary>
    void ShowTab(int index)
    {
        // Null when the player is not in the ranking; the list then takes the full height and the
        // standing stays hidden.
        var own = m_members[index].Find(member => member.IsOwnData);
        SetListHeight(own is null ? LIST_HEIGHT_FULL : LIST_HEIGHT_SHORT);
        m_myState.SetActive(own is not null);
        if (own is not null)
        {
            m_myRaidRank.Text = RaidTexts.Of("RAID_MEMBER_RAID_RANKING", own.RaidRank);
            m_myUserRank.Text = RaidTexts.Of("RAID_MEMBER_USER_RANK", own.UserRank);
            m_myUserName.Text = own.UserName;
            m_myScore.Text = $"{own.ResultScore:#,0}";
            var art = RaidResource.Instance.OrNull();
            // Without art, or with a grade outside 1 to 18, both sprites become null and the
            // checks below hide their images, so no earlier tab's grade remains.
            var graded = art is not null && own.ResultRank is >= 1 and <= 18;
            m_myRank.Sprite = graded ? art!.GetClearRankTex(own.ResultRank) : null;
            m_myRankOffset.Sprite = graded ? art!.GetClearRankOffsetTex(own.ResultRank) : null;
            if (graded)
                m_myRankOffset.Color = art!.GetClearRankOffsetColor(own.ResultRank);
            m_myRank.Object.SetActive(m_myRank.Sprite is not null);
            m_myRankOffset.Object.SetActive(m_myRankOffset.Sprite is not null);
        }
        m_scrollMember.SetList(m_members[index]);
        m_scrollMember.UpdateList();
    }

    /// <summary>
    /// Changes only the height; the width set in Build is kept.
    /// </summary>
    void SetListHeight(float height) => m_listRect.Rect.Size = new(m_listRect.Rect.Size.X, height);

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParam>();
        m_raidNo = param.Param.RaidNo;
        for (var i = 0; i < m_tabButtons.Length; i++)
            m_tabButtons[i].Text = param.Param.GetPartsName(i) ?? "";
        // The clamp keeps the first choice on an existing tab: with three tabs, 5 opens the last
        // and -1 the first. At least one tab is needed, as Math.Clamp throws when the upper bound
        // is below the lower.
        OnClickTab(Math.Clamp(param.FirstChoice, 0, m_tabButtons.Length - 1));
        yield return Wait.Frame;
    }

    protected override void OnDestroyed()
    {
        // The history is touched only while the transition manager still exists, as the popup may
        // be destroyed after it.
        if (TransitionManager.IsInstance)
            Screens.RemoveHistory(TransitionId);
    }

    [ViewTemplate(ViewId.RaidMemberPopup)]
    static void Build(SceneObject root, RaidMemberPopup popup)
    {
        var tabs = new CommonButtonUI[RaidCaseParam.PARTS_MAX];
        popup
            .Window(860, 640)
            .Titled(
                "RAID_MEMBER_TITLE",
                RaidPartTabs.Row(tabs, popup.OnClickTab),
                // The standing and the list share one area as tall as both, so that showing or hiding the standing
                // moves neither the title nor the tabs; the list keeps the top when it stands alone.
                Kit.Column(
                        Theme.SmallGap,
                        Kit.Plate(
                                Kit.Row(
                                    Theme.Gap,
                                    Kit.Text(out popup.m_myRaidRank).Bold().TextColor(Theme.Brass).OneLine(),
                                    Kit.Caption(out popup.m_myUserRank).OneLine(),
                                    Kit.Text(out popup.m_myUserName).OneLine().Flex(),
                                    Kit.Text(out popup.m_myScore).Bold().OneLine(),
                                    Kit.Group(
                                            Kit.Image(out popup.m_myRank).Size(44).At(Anchor.Center),
                                            Kit.Image(out popup.m_myRankOffset).Size(20, 26).At(Anchor.TopRight, 0, 0)
                                        )
                                        .Size(48)
                                )
                            )
                            .Padding(Theme.Gap, Theme.SmallGap)
                            .Size(ListWidth, StandingHeight)
                            .Hidden()
                            .As(out popup.m_myState),
                        Kit.Group(
                                Kit.List(out popup.m_scrollMember, Templates.Draft(nameof(RaidMemberScrollItem)))
                                    .Fill(),
                                Kit.Caption(out popup.m_textNoEntry, "RAID_DETAIL_NO_MEMBER").At(Anchor.Center).Hidden()
                            )
                            .Size(ListWidth, LIST_HEIGHT_FULL)
                            .As(out popup.m_listRect)
                    )
                    .Align(Anchor.Top)
                    .Size(ListWidth, StandingHeight + Theme.SmallGap + LIST_HEIGHT_SHORT)
            );
        // OnClickTab and OnInitialize both work on this array, so its order must be the order of
        // the parts.
        popup.m_tabButtons = tabs;
    }
}
