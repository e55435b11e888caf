using TideLark.Social;

namespace TideLark.RaidArena;

/// <summary>The small popup at a tapped ranking row: a visit to the player, or a friend request.</summary>
public sealed class ArenaAttachPopUp : Component, IClosesOnBack
{
    /// <summary>
    /// Wider than the kit's small button, so that the longest word of the request button, "Request received", and its
    /// icon keep their size in a 4:3 window, where the least size that reads is larger in canvas units; the two keep one
    /// width, and clear of the close button above.
    /// </summary>
    const float ButtonWidth = 232;

    const float Padding = 16;

    /// <summary>
    /// As tall as its two buttons, so that beside a row's name it reaches only the edges of the rows above and below,
    /// short of their words.
    /// </summary>
    const float Height = 2 * Theme.LeastTapSide + Theme.Gap + 2 * Padding;

    [Wired]
    CommonButtonUI m_buttonApply = null!;

    RankingList? m_userRankingData;
    Action<ArenaAttachPopUp>? m_delegateOnTap;

    public RankingList? UserRankingData => m_userRankingData;

    public void SetOtherUserId(RankingList? row, Action<ArenaAttachPopUp>? onTap)
    {
        m_userRankingData = row;
        if (row is not null)
            ShowRelation(row);
        if (onTap is not null)
            m_delegateOnTap = onTap;
    }

    /// <summary>
    /// A request is offered only to a player with no relation yet: to a friend, or while a request stands open either
    /// way, the button is used and says so in the words that the player's visit screen shows, so that the two agree.
    /// </summary>
    void ShowRelation(RankingList row)
    {
        var relation = row.is_friend == 1 ? FriendStatus.Friend : (FriendStatus)row.friend_status;
        m_buttonApply.Interactable = relation == FriendStatus.None;
        m_buttonApply.LabelId = relation switch
        {
            FriendStatus.None => "ARENA_BUTTON_FRIEND_REQUEST",
            FriendStatus.Friend => "ARENA_BUTTON_FRIEND",
            FriendStatus.Accept => "VISIT_USER_APPLIED",
            _ => "VISIT_USER_APPLYING",
        };
    }

    public void OnclickVisit()
    {
        if (m_userRankingData is { } row)
            TLTransitionManager.Instance.LoadSceneAsync(
                SceneId.VisitUser,
                new VisitUserView.TakeOverParameter(row.user_id)
            );
    }

    public void OnclickApply()
    {
        if (m_userRankingData is not { } row)
            return;
        var leader = UserCardDataService.GetFriendCard(
            row.leader_card_id,
            row.leader_card_lv,
            row.leader_card_grade,
            0
        );
        FriendPopupRequest.Show(row.user_id, row.nickname, row.rank_id, 0, leader, true, result =>
        {
            // The row is kept as the list showed it: a request sent from it is remembered there, so that the popup
            // opened at the row again says so.
            if (result == FriendPopupRequest.Result.Success)
                row.friend_status = (int)FriendStatus.Request;
            if (m_buttonApply.IsDestroyed)
                return;
            if (result == FriendPopupRequest.Result.Success)
                ShowRelation(row);
            m_buttonApply.Interactable = false;
        });
        OnTap();
    }

    public void OnTap() => m_delegateOnTap?.Invoke(this);

    /// <summary>The back key puts the popup away, as its close button does, and leaves the top screen where it is.</summary>
    public bool CloseOnBack()
    {
        if (!Object.ActiveInHierarchy || m_delegateOnTap is null)
            return false;
        OnTap();
        return true;
    }

    protected override void Destroyed() => m_delegateOnTap = null;

    [Template]
    static void Build(SceneObject root, ArenaAttachPopUp popup) =>
        root.Size(ButtonWidth + 2 * Padding, Height)
            .Children(
                Kit.Panel(
                        Kit.Button("ARENA_BUTTON_VISIT", popup.OnclickVisit)
                            .Small()
                            .Width(ButtonWidth)
                            .WithIcon(Glyph.Home),
                        Kit.Button(out popup.m_buttonApply, "ARENA_BUTTON_FRIEND_REQUEST", popup.OnclickApply)
                            .Small()
                            .Width(ButtonWidth)
                            .WithIcon(Glyph.People)
                    )
                    .Padding(Padding)
                    .Fill(),
                Kit.Round(Glyph.Close, popup.OnTap, 40).At(Anchor.TopRight, 12, 12)
            );
}
