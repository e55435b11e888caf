/*
 * Runs the friend screen and holds the lists that its tabs share. OnInitialize settles the
 * take-over parameter and connects the three tabs, and OnTransitionInWaiting opens the tab that
 * the parameter names. UpdateFriendList fetches friends, received requests and sent requests in
 * one call, then lets the caller redraw through its callback. Messages and questions that tabs
 * queue go through m_transitionQ, which loses focus while a transition is processed and regains it
 * afterwards.
 */
using static TideLark.Social.SocialDialogs;

namespace TideLark.Social;

/// <summary>The friend screen: the list, the requests and invitations.</summary>
public sealed partial class FriendManageView : TLBaseView
{
    readonly TransitionLauncher m_transitionQ = new();

    [Wired]
    SceneObject[] m_manageUI = null!;

    [Wired]
    CommonButtonUI[] m_btnTabs = null!;

    [Wired]
    SceneObject[] m_nodeBadge = null!;

    public enum ManageMode
    {
        SUMMARY,
        REQUEST,
        INVITATION,
        NUM,
    }

    public enum BadgeId
    {
        SendAll,
        Request,
        Num,
    }

    /// <summary>
    /// These lists are refilled in place and never replaced, so a tab can hand one to its scroll
    /// once and only ask for a redraw later.
    /// </summary>
    public List<FriendParam> FriendList { get; } = [];
    public List<FriendParam> ReceiveList { get; } = [];
    public List<FriendParam> SendList { get; } = [];

    /// <summary>
    /// An empty id gives null before the search, so it cannot match a record whose own id is empty.
    /// </summary>
    public static FriendParam? GetFriendParam(List<FriendParam>? list, string searchId) =>
        string.IsNullOrEmpty(searchId) ? null : list?.Find(friend => friend.SearchID == searchId);

    public static string? GetSNSPostMessageByServiceType(SocialConnector.ServiceType type) =>
        type switch
        {
            SocialConnector.ServiceType.Twitter or SocialConnector.ServiceType.TwitterWeb => Say("FRIEND_SNS_TWITTER"),
            SocialConnector.ServiceType.Facebook => Say("FRIEND_SNS_FACEBOOK"),
            SocialConnector.ServiceType.Line => Say("FRIEND_SNS_LINE"),
            _ => null,
        };

    public static string GetSNSPostURLByServiceType(SocialConnector.ServiceType type) => Say("WEB_URL_SNS_SHARE");

    /// <summary>
    /// The callback runs only after a successful answer with data, when the lists and the request
    /// badge are already up to date. If the call fails, or the screen was destroyed while it was
    /// out, nothing changes and the callback is skipped, so a caller must not count on it.
    /// </summary>
    public void UpdateFriendList(Action callback) =>
        Api.APICall_GetFriendList(answer =>
        {
            if (IsDestroyed || answer.Content is not { IsSuccess: true, data: { } lists })
                return;
            Refill(FriendList, lists.u_friends, true);
            Refill(ReceiveList, lists.accept_u_friends, false);
            Refill(SendList, lists.request_u_friends, false);
            SetRequestBadge(ReceiveList.Count > 0);
            callback();
        });

    public void PushPopupRequest(Action request) => m_transitionQ.RegistAndRun(_ => request());

    public void QueueMessage(string titleKey, string message, Action? closed = null) =>
        PushPopupRequest(() => Tell(titleKey, message, closed));

    /// <summary>Asks "{topic}_TEXT" about a player under the title "{topic}_TITLE".</summary>
    public void QueueQuestion(string topic, FriendParam friend, Action agreed) =>
        PushPopupRequest(() => Ask($"{topic}_TITLE", Say($"{topic}_TEXT", Literal(friend.UserName)), agreed));

    public void SetSendAllBadge(bool shown) => m_nodeBadge[(int)BadgeId.SendAll].SetActive(shown);

    /// <summary>
    /// Keeps the tab's badge and the saved FriendVisible flag in step. Hiding the badge also clears
    /// the FRIEND_NUM notification, a step that is passed over when there is no chat manager.
    /// </summary>
    public void SetRequestBadge(bool shown)
    {
        m_nodeBadge[(int)BadgeId.Request].SetActive(shown);
        BadgeManager.Instance.FriendVisible = shown;
        BadgeManager.Instance.Save();
        if (!shown)
            ChatManager.Instance.OrNull()?.NotificationClear(CloudDbEventNotificater.ParamKey.FRIEND_NUM);
    }

    /// <summary>
    /// The mode goes into the take-over parameter, so that coming back reopens the same tab. With
    /// REQUEST, which is 1, content 1 is shown and button 1 is disabled, while buttons 0 and 2 stay
    /// usable.
    /// </summary>
    public void SelectContent(ManageMode mode)
    {
        GetTakeParam<TakeParam>().Mode = mode;
        for (var i = 0; i < m_manageUI.Length; i++)
        {
            m_manageUI[i].SetActive(i == (int)mode);
            m_btnTabs[i].Interactable = i != (int)mode;
        }
    }

    public void OnClickSummary() => SelectContent(ManageMode.SUMMARY);

    public void OnClickRequest() => SelectContent(ManageMode.REQUEST);

    public void OnClickInvitation() => SelectContent(ManageMode.INVITATION);

    public void PostMessageToSNS(SocialConnector.ServiceType type)
    {
        var posted = SocialConnector.PostMessage(
            type,
            GetSNSPostMessageByServiceType(type),
            GetSNSPostURLByServiceType(type)
        );
        // A post that went nowhere says so, whether the app was missing or nothing could be opened for it.
        var why = posted switch
        {
            SocialConnector.ErrorCodeForPostMessage.AppNotInstall => "FRIEND_SNS_APP_NOT_INSTALL",
            SocialConnector.ErrorCodeForPostMessage.Unknown => "FRIEND_SNS_NOT_OPENED",
            _ => null,
        };
        if (why is not null)
            Tell("FRIEND_SNS_ERROR_TITLE", Say(why));
    }

    public override void NoticeTransitionProcessingStart() => m_transitionQ.OutFocus();

    public override void NoticeTransitionProcessingEnd() => m_transitionQ.InFocus();

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle
        | CommonFrameUI.Parts.HeaderCommon
        | CommonFrameUI.Parts.UniversalNavi
        | CommonFrameUI.Parts.CommonBG;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        // Opened without a TakeParam, the screen starts on the summary. The view and the request
        // get the same object, so later changes to Mode and TabType reach both.
        if (m_takeOverParam is not TakeParam)
            SetTakeParam(request.TakeOverParam = new TakeParam(ManageMode.SUMMARY));
        var param = GetTakeParam<TakeParam>();
        // The badge inside each anchor is switched on for good here; afterwards only the anchor is
        // shown or hidden.
        foreach (var anchor in m_nodeBadge)
            AttachNotificationBadge(anchor).SetActive(true);
        // A limit below 1 is passed on as 1, so the friend count is not shown against zero.
        Content<FriendSummary>(ManageMode.SUMMARY).Initialize(this, Math.Max(1, Limits.FriendCountMax));
        // The request tab reports its own sub-tab back through this callback, which stores it for
        // the next return.
        Content<FriendRequest>(ManageMode.REQUEST).Initialize(this, param.TabType, tab => param.TabType = tab);
        Content<FriendInvitation>(ManageMode.INVITATION).Initialize(PostMessageToSNS);
        yield break;
    }

    /// <summary>
    /// Back from another screen, each time since a last login is counted to now rather than to when the list was
    /// fetched, and the rows in view say so.
    /// </summary>
    protected override IEnumerator<Wait> OnReInitialize(TransitionParameter request)
    {
        foreach (var player in FriendList.Concat(ReceiveList).Concat(SendList))
            player.CountLoginToNow();
        // A row that has not been given a player yet has a null Friend and is left alone.
        foreach (var row in Object.GetAllInChildren<FriendScrollItem>())
            if (row.Friend is { } friend)
                row.UpdateView(friend);
        yield break;
    }

    protected override IEnumerator<Wait> OnTransitionInWaiting()
    {
        // Opened here rather than in OnInitialize, because the summary skips its fetch when
        // activated before its Initialize.
        SelectContent(GetTakeParam<TakeParam>().Mode);
        yield break;
    }

    /// <summary>
    /// The flag comes from the list, not the record: only FriendList is filled with true.
    /// </summary>
    static void Refill(List<FriendParam> list, List<FriendData> records, bool isFriend)
    {
        list.Clear();
        list.AddRange(records.ConvertAll(record => new FriendParam(record, isFriend)));
    }

    /// <summary>
    /// T must be the component that the template at that index carries, such as FriendRequest for
    /// REQUEST.
    /// </summary>
    T Content<T>(ManageMode mode)
        where T : Component => m_manageUI[(int)mode].Require<T>();

    /// <summary>The tabs to reopen; it lives in the history.</summary>
    public sealed class TakeParam(ManageMode mode) : ITransitionTakeOverParameter
    {
        public ManageMode Mode { get; set; } = mode;
        /// <summary>
        /// Holds the enum's zero value until the request tab reports a choice.
        /// </summary>
        public FriendRequest.TabType TabType { get; set; }
    }
}
