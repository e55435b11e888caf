/*
 * Runs the friend tab: it shows the view's friends, sorts them by last login, and deletes or
 * greets them. It has no list of its own, since dataList is the view's FriendList. Initialize must
 * come first; after that, each activation fetches the list again, sorts it and redraws. Deleting
 * and greeting ask through the view's popup queue, then call the server, and local data changes
 * only once an answer bears it out.
 */
using static TideLark.Net.GameApiStatus;
using static TideLark.Social.SocialDialogs;

namespace TideLark.Social;

/// <summary>The tab that lists, sorts, greets and removes friends.</summary>
public sealed class FriendSummary : Component
{
    public const float HONER_TIME_UPDATER_INTERVAL = 60;

    /// <summary>
    /// These marks are also the sort state: updateOrder and ToggleOrder compare the label's text
    /// with them, so nothing else may be written to that label.
    /// </summary>
    const string RecentFirst = "▼";
    const string AbsentFirst = "▲";
    const string HonorTitle = "FRIEND_DLG_SENDHONER_TITLE";

    [Wired]
    FriendScroll m_list = null!;

    [Wired]
    CommonTextUI m_numFriend = null!;

    [Wired]
    CommonTextUI m_sortMode = null!;

    [Wired]
    CommonButtonUI m_btnSendAll = null!;

    [Wired]
    CommonButtonUI m_btnSort = null!;

    FriendManageView uiView = null!;
    IEnumerator<Wait>? honorTimeUpdater;
    int friendMax;

    List<FriendParam> dataList => uiView.FriendList;

    public void Initialize(FriendManageView view, int max)
    {
        (uiView, friendMax) = (view, max);
        m_list.SetList(dataList);
    }

    /// <summary>
    /// A lock error leaves the outcome open, so the list is fetched again. If the friend is still
    /// in it, the deletion failed and the error is shown; if not, the friend is gone and a redraw
    /// is enough.
    /// </summary>
    public void DeleteFriend(FriendParam friend) =>
        uiView.QueueQuestion("FRIEND_DLG_DELETE", friend, () => Api.APICall_GetFriendDelete(friend.UserID, answer =>
            {
                var status = answer.Content.status;
                if (answer.Content.IsSuccess)
                {
                    dataList.Remove(friend);
                    Redraw();
                }
                else if (status == ERR_FRIEND_EXEC_IS_LOCK)
                    uiView.UpdateFriendList(() =>
                    {
                        // Compared by UserID, because the fetch has built new FriendParam objects
                        // and the old one is no longer in the list.
                        if (dataList.Exists(other => other.UserID == friend.UserID))
                            QueueDeleteError(status);
                        else
                            Redraw();
                    });
                else
                    QueueDeleteError(status);
            }));

    public void SendHonor(FriendParam friend) =>
        uiView.QueueQuestion("FRIEND_DLG_SENDHONER", friend, () =>
            Api.APICall_GetFriendHello(friend.UserID, Literal(friend.UserName), true, answer =>
            {
                if (!answer.Content.IsSuccess)
                    return;
                // Marked before the redraw, so that the badge and the send-all button already take
                // this greeting into account.
                friend.SendHonor();
                Redraw();
                uiView.QueueMessage(HonorTitle, Say("FRIEND_DLG_SENDHONER_SUCCESS", Literal(friend.UserName)));
            })
        );

    protected override void Activated()
    {
        // The tab can be activated before Initialize has given it a view to fetch through.
        if (uiView is null)
            return;
        updateListData();
        // The loop is created once and kept, so a later activation passes on the same enumerator
        // instead of adding a second loop.
        StartTask(honorTimeUpdater ??= KeepBadgeFresh());
    }

    /// <summary>
    /// A smaller key is a more recent login, so this puts recent players first. Keys run from 0 to
    /// 99,902,359, so the subtraction cannot overflow.
    /// </summary>
    static int compareAscendingLoginDate(FriendParam a, FriendParam b) => a.DateKey - b.DateKey;

    static int compareDescendingLoginDate(FriendParam a, FriendParam b) => b.DateKey - a.DateKey;

    /// <summary>
    /// Has no end of its own; each wait gives control back between passes.
    /// </summary>
    IEnumerator<Wait> KeepBadgeFresh()
    {
        while (true)
        {
            updateHonorBadge();
            yield return Wait.Seconds(HONER_TIME_UPDATER_INTERVAL);
        }
    }

    void updateListData() =>
        uiView.UpdateFriendList(() =>
        {
            updateOrder();
            Redraw();
        });

    void updateOrder() =>
        dataList.Sort(m_sortMode.Text == AbsentFirst ? compareDescendingLoginDate : compareAscendingLoginDate);

    void updateList()
    {
        m_list.UpdateList();
        updateFriendCount();
    }

    void updateFriendCount() => m_numFriend.Text = Say("COMMON_VALUE_SLASH", dataList.Count, friendMax);

    /// <summary>
    /// One result drives both the button and the badge: they are on while at least one friend can
    /// still be greeted. An empty list turns both off.
    /// </summary>
    void updateHonorBadge() =>
        uiView.SetSendAllBadge(m_btnSendAll.Interactable = dataList.Exists(friend => friend.IsHonorSendable()));

    void Redraw()
    {
        updateList();
        updateHonorBadge();
    }

    void ToggleOrder()
    {
        m_sortMode.Text = m_sortMode.Text == RecentFirst ? AbsentFirst : RecentFirst;
        updateOrder();
        // Sorting does not change who can be greeted, so the badge is not worked out again.
        updateList();
    }

    void QueueDeleteError(int status) =>
        uiView.QueueMessage(
            "FRIEND_DLG_DELETE_TITLE",
            status == ERR_FRIEND_DELETE_COUNT_LIMIT
                ? Say("FRIEND_DLG_DELETE_ERR_LIMITOVER", Limits.FriendDeleteMax)
                : WithStatus("FRIEND_DLG_DELETE_ERR", status)
        );

    void OfferSendAll() =>
        uiView.PushPopupRequest(() => Ask(HonorTitle, Say("FRIEND_DLG_SENDALL_TEXT"), () => StartTask(sendHonorAll())));

    /// <summary>
    /// Sends one greeting at a time and waits for its answer before the next. With 10 friends, 2
    /// already greeted and 1 call failing, 7 are marked and errors is 1.
    /// </summary>
    IEnumerator<Wait> sendHonorAll()
    {
        var errors = 0;
        for (var i = 0; i < dataList.Count; i++)
        {
            var friend = dataList[i];
            if (friend.IsHonor)
                continue;
            // Null means that the answer is still out. Declared inside the loop, so each callback
            // sets the variable of its own round.
            bool? sent = null;
            Api.APICall_GetFriendHello(friend.UserID, friend.UserName, false, answer =>
                sent = answer.Content.IsSuccess
            );
            yield return Wait.Until(() => sent.HasValue);
            if (sent == true)
                friend.SendHonor();
            else
                errors++;
        }
        sendHonorAllCallback(errors);
    }

    /// <summary>
    /// Redraws first, so the greetings that went through show even when others failed. After
    /// errors, closing the message fetches the list again.
    /// </summary>
    void sendHonorAllCallback(int errors)
    {
        Redraw();
        if (errors > 0)
            uiView.QueueMessage(HonorTitle, Say("FRIEND_DLG_SENDALL_ERR_DELETED", errors), updateListData);
        else
            uiView.QueueMessage(HonorTitle, Say("FRIEND_DLG_SENDALL_SUCCESS"));
    }

    /// <summary>
    /// The label starts as RecentFirst, so the first load puts the latest logins on top.
    /// </summary>
    [Template]
    static void Build(SceneObject root, FriendSummary tab) =>
        root.Children(
            Kit.Panel(
                    Kit.Row(
                        Kit.Pill(Glyph.People, Theme.Glass, out tab.m_numFriend),
                        Kit.Spacer(),
                        Kit.Text(out tab.m_sortMode).Says(RecentFirst).TextColor(Theme.Brass),
                        Kit.Button(out tab.m_btnSort, "FRIEND_SUMMARY_SORT", tab.ToggleOrder).Size(200, 52),
                        Kit.Primary(out tab.m_btnSendAll, "FRIEND_SUMMARY_SENDALL", tab.OfferSendAll).Size(200, 52)
                    ),
                    Kit.Group(FriendScroll.Draft(out tab.m_list, nameof(FriendSummaryItem), "FRIEND_SUMMARY_EMPTY"))
                        .Flex()
                        .Wide()
                )
                .Fill()
        );
}
