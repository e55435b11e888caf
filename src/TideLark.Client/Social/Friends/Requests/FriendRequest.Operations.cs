/*
 * Sends, accepts, denies and withdraws friend requests, and turns a refusal into a message for the
 * player. The four actions share Confirm, which queues a question, calls the server and then runs
 * either the success step or the refusal step. Success steps edit the lists held by uiView and
 * redraw the page without a new fetch. Refusals that hint at outdated lists fetch them again
 * instead.
 */
using static TideLark.Net.GameApiStatus;
using static TideLark.Social.SocialDialogs;

namespace TideLark.Social;

partial class FriendRequest
{
    const string LimitTitle = "FRIEND_DLG_ADD_ERR_LIMIT_TITLE";
    const string RequestErrorTitle = "FRIEND_DLG_ADDREQUEST_ERR_TITLE";

    /// <summary>
    /// Static, so that FriendPopupRequest can show the same messages without a request tab. The
    /// callback receives the popup's result as a number and may be null.
    /// </summary>
    public static void OpenFriendRequestErrorPopup(int status, string name, Action<int>? callback)
    {
        var (title, key) = status switch
        {
            ERR_FRIEND_STATUS_IS_FRIEND => ("FRIEND_REQUEST_TITLE", "FRIEND_DLG_CANCEL_ERR_ALREADY"),
            ERR_FRIEND_STATUS_IS_REQUEST => ("FRIEND_REQUEST_TITLE", "FRIEND_DLG_SEARCH_ERR_REQUESTED"),
            ERR_FRIEND_STATUS_IS_ACCEPT => ("FRIEND_REQUEST_TITLE", "FRIEND_DLG_SEARCH_ERR_RECEIVED"),
            ERR_FRIEND_COUNT_LIMIT => (LimitTitle, "FRIEND_DLG_ADDREQUEST_ERR_FRIENDLIMITOVER"),
            ERR_FRIEND_COUNT_OTHER_LIMIT => (LimitTitle, "FRIEND_DLG_ADDREQUEST_ERR_FRIENDLIMITOVER_OTHER"),
            ERR_FRIEND_REQUEST_COUNT_LIMIT => (RequestErrorTitle, "FRIEND_DLG_ADDREQUEST_ERR_REQUESTLIMITOVER"),
            ERR_FRIEND_RECEIVE_COUNT_LIMIT => (RequestErrorTitle, "FRIEND_DLG_ADDREQUEST_ERR_REQUESTLIMITOVER_OTHER"),
            _ => ("FRIEND_DLG_ADDREQUEST_TITLE", (string?)null),
        };
        // A null key marks a status without a text of its own; its number is then added in
        // brackets on a second line. The other texts receive the name, with its angle brackets
        // replaced so that it is not read as markup.
        var message = key is null ? WithStatus("FRIEND_DLG_ADDREQUEST_ERR", status) : Say(key, Literal(name));
        OneButtonPopup.ShowOk(TransitionType.Overlay, Say(title), message, result => callback?.Invoke((int)result));
    }

    /// <summary>
    /// A refusal is wrapped in PushPopupRequest because OpenFriendRequestErrorPopup opens its popup
    /// directly, where the other actions' refusals go through QueueMessage.
    /// </summary>
    public void AddRequest(FriendParam friend) =>
        Confirm(
            "FRIEND_DLG_ADDREQUEST",
            friend,
            Api.APICall_GetFriendRequest,
            () =>
            {
                m_find.Object.SetActive(false);
                m_searchId.Text = "";
                // Entered locally, so that the limit and duplicate checks of the next search count
                // this request without another fetch.
                sendList.Add(friend);
                m_list[(int)TabType.SEND].UpdateList();
            },
            status => uiView.PushPopupRequest(() => OpenFriendRequestErrorPopup(status, friend.UserName, null))
        );

    public void AddFriend(FriendParam friend) =>
        Confirm(
            "FRIEND_DLG_ADD",
            friend,
            Api.APICall_GetFriendAccept,
            () =>
            {
                TLTransitionManager.Instance.ShowToastNotify(
                    Say("FRIEND_DLG_ADD_SUCCESS", Literal(friend.UserName)),
                    ToastSeconds
                );
                removeReceiveRequest(friend);
            },
            status => OpenFriendAddErrorPopup(status, friend)
        );

    public void DenialRequest(FriendParam friend) =>
        Confirm(
            "FRIEND_DLG_DENIAL",
            friend,
            Api.APICall_GetFriendDenial,
            () => removeReceiveRequest(friend),
            OpenFriendRequestDenialErrorPopup
        );

    public void CancelRequest(FriendParam friend) =>
        Confirm(
            "FRIEND_DLG_CANCEL",
            friend,
            Api.APICall_GetFriendCancel,
            () =>
            {
                sendList.Remove(friend);
                m_list[(int)TabType.SEND].UpdateList();
            },
            status => OnCancelRefused(status, friend)
        );

    /// <summary>
    /// Sends nothing until uiView runs the question's callback. Each answer leads to exactly one of
    /// done and refused, and refused gets the server's status. Any API call that takes a user id
    /// and a ResponseFriendPost callback fits as send.
    /// </summary>
    void Confirm(
        string topic,
        FriendParam friend,
        Action<string, Action<ResponseFriendPost>?> send,
        Action done,
        Action<int> refused
    ) => uiView.QueueQuestion(topic, friend, () => send(friend.UserID, answer =>
            {
                if (answer.Content.IsSuccess)
                    done();
                else
                    refused(answer.Content.status);
            }));

    void removeReceiveRequest(FriendParam friend)
    {
        receiveList.Remove(friend);
        m_list[(int)TabType.RECEIVE].UpdateList();
        // The badge goes only with the last request: of two, answering the first leaves a count of
        // 1 and the badge on, and answering the second clears it.
        if (receiveList.Count == 0)
            uiView.SetRequestBadge(false);
    }

    void OpenFriendAddErrorPopup(int status, FriendParam friend)
    {
        var (title, message) = status switch
        {
            ERR_FRIEND_STATUS_IS_ALREADY_DELETE or ERR_FRIEND_EXEC_IS_LOCK => (
                "FRIEND_DLG_ADD_ERR_TITLE",
                Say("FRIEND_DLG_ADD_ERR_CANCELED")
            ),
            ERR_FRIEND_COUNT_LIMIT => (LimitTitle, Say("FRIEND_DLG_ADD_ERR_LIMITOVER")),
            ERR_FRIEND_COUNT_OTHER_LIMIT => (
                "FRIEND_DLG_ADD_ERR_TITLE",
                Say("FRIEND_DLG_ADD_ERR_LIMITOVER_OTHER", Literal(friend.UserName))
            ),
            _ => ("FRIEND_DLG_ADD_TITLE", WithStatus("FRIEND_DLG_ADD_ERR", status)),
        };
        // The player's own full friend list says nothing about the request itself, so the received
        // list is kept. Any other status passes a refetch along, as the request may no longer
        // stand.
        uiView.QueueMessage(title, message, status == ERR_FRIEND_COUNT_LIMIT ? null : () => Refetch(TabType.RECEIVE));
    }

    /// <summary>
    /// The list is fetched again for every status. With ERR_FRIEND_EXEC_IS_LOCK that refreshed list
    /// is the whole answer, and no message appears.
    /// </summary>
    void OpenFriendRequestDenialErrorPopup(int status)
    {
        Refetch(TabType.RECEIVE);
        if (status != ERR_FRIEND_EXEC_IS_LOCK)
            uiView.QueueMessage("FRIEND_DLG_DENIAL_TITLE", Say("FRIEND_DLG_DENIAL_ERR"));
    }

    /// <summary>
    /// A lock alone does not tell what became of the request, so the lists are fetched first. If
    /// the addressee is now in friendList, the player is told so; if not, the redrawn SEND page is
    /// the only reply.
    /// </summary>
    void OnCancelRefused(int status, FriendParam friend)
    {
        if (status != ERR_FRIEND_EXEC_IS_LOCK)
            OpenFriendRequestCancelErrorPopup(status, friend);
        else
            uiView.UpdateFriendList(() =>
            {
                m_list[(int)TabType.SEND].UpdateList();
                if (friendList.Exists(other => other.UserID == friend.UserID))
                    OpenFriendRequestCancelErrorPopup(status, friend);
            });
    }

    /// <summary>
    /// The lock status arrives here only after OnCancelRefused has found the player among the
    /// friends, which is why it can be worded as already being friends. Other statuses show their
    /// number.
    /// </summary>
    void OpenFriendRequestCancelErrorPopup(int status, FriendParam friend) =>
        uiView.QueueMessage(
            "FRIEND_DLG_CANCEL_TITLE",
            status == ERR_FRIEND_EXEC_IS_LOCK
                ? Say("FRIEND_DLG_CANCEL_ERR_ALREADY", Literal(friend.UserName))
                : WithStatus("FRIEND_DLG_CANCEL_ERR", status)
        );
}
