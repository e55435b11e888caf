/*
 * Asks whether to send a friend request to a given player. Yes first fetches the friend lists and
 * checks them for limits and pending requests, and only if nothing stands against it sends the
 * request. The outcome of the check and of the request is kept in result, which goes to the
 * caller's callback once the popup has finished its transition out. Follow-up messages and the
 * close after them run through m_launcher, which is out of focus while a transition is processed.
 */
using static TideLark.Net.GameApiStatus;
using static TideLark.Social.SocialDialogs;

namespace TideLark.Social;

/// <summary>Offers to send a friend request to a player met elsewhere.</summary>
public sealed class FriendPopupRequest : TLBasePopup
{
    readonly TransitionLauncher m_launcher = new();

    [Wired]
    CardThumbnail m_icon = null!;

    [Wired]
    CommonTextUI m_txtNickName = null!;

    [Wired]
    CommonTextUI m_txtRank = null!;

    [Wired]
    CommonTextUI m_txtPower = null!;

    /// <summary>
    /// The popup may come up on its own, as at a quest's result where the player is about to tap the result's buttons: a
    /// tap aimed there before it was seen answers nothing.
    /// </summary>
    protected override float UnseenTapSeconds => UnbiddenSeconds;

    /// <summary>
    /// Starts as Cancel, so that No, which sets nothing, reports Cancel. OnRequested and
    /// OpenErrorPopup overwrite it before they start the close.
    /// </summary>
    Result result = Result.Cancel;

    public enum Result
    {
        Success,
        Cancel,
        Error,
    }

    TakeOverParam takeover => GetTakeParam<TakeOverParam>();

    /// <summary>
    /// With isSuccessPop true a success message comes up before the popup closes; with false it
    /// closes as soon as the request is accepted. The callback may be null.
    /// </summary>
    public static int Show(
        string userId,
        string nickname,
        int rank,
        int power,
        UserCardDataEntity card,
        bool isSuccessPop,
        Action<Result>? finished
    ) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.FriendPopupRequest,
            new TakeOverParam(userId, nickname, rank, power, card, isSuccessPop, finished),
            TransitionOption.AddHistroy
        );

    public void OnPushNo() => OnClose();

    public void OnPushYes() =>
        Api.APICall_GetFriendList(answer =>
        {
            if (answer.Content is not { IsSuccess: true, data: { } lists })
                takeover.FinishCallback?.Invoke(Result.Error);
            else if (Objection(lists) is { } status)
                OpenErrorPopup(status);
            else
                Api.APICall_GetFriendRequest(takeover.UserId, OnRequested);
        });

    /// <summary>
    /// Holds the launcher back for the length of a transition. NoticeTransitionProcessingEnd gives
    /// the focus back, so the two overrides must stay paired.
    /// </summary>
    public override void NoticeTransitionProcessingStart()
    {
        base.NoticeTransitionProcessingStart();
        m_launcher.OutFocus();
    }

    public override void NoticeTransitionProcessingEnd()
    {
        base.NoticeTransitionProcessingEnd();
        m_launcher.InFocus();
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_icon.SetParams(0, takeover.Card, null, CardThumbnail.ViewMode.Default);
        m_txtNickName.Text = takeover.NickName;
        m_txtRank.Text = Say("FRIEND_REQUEST_RANK", takeover.Rank);
        // A power of 0 leaves the line empty instead of showing a zero; 12345 is written with its
        // thousands grouped, as in 12,345.
        m_txtPower.Text = takeover.Power == 0 ? "" : $"{Say("STATUS_POWER")} {takeover.Power:#,0}";
        yield break;
    }

    protected override void OnTransitionComplete()
    {
        base.OnTransitionComplete();
        // This runs after the transition in as well, when there is no outcome yet; the test leaves
        // the callback to the transition out.
        if (!TransitionIn)
            takeover.FinishCallback?.Invoke(result);
    }

    /// <summary>
    /// Returns the status of the first rule that forbids the request, or null if none does. The
    /// order decides which reason the player reads: a full friend list is reported even if a
    /// request to the same player is already pending. Reaching a limit is enough, so with a limit
    /// of 50 the 50th friend already blocks.
    /// </summary>
    int? Objection(FriendList lists) =>
        lists.u_friends.Count >= Limits.FriendCountMax ? ERR_FRIEND_COUNT_LIMIT
        : lists.request_u_friends.Count >= Limits.FriendRequestMax ? ERR_FRIEND_REQUEST_COUNT_LIMIT
        : lists.request_u_friends.Exists(IsAddressee) ? ERR_FRIEND_STATUS_IS_REQUEST
        : lists.accept_u_friends.Exists(IsAddressee) ? ERR_FRIEND_STATUS_IS_ACCEPT
        : null;

    bool IsAddressee(FriendData other) => other.friend_user_id == takeover.UserId;

    void OnRequested(ResponseFriendPost answer)
    {
        if (!answer.Content.IsSuccess)
        {
            OpenErrorPopup(answer.Content.status);
            return;
        }
        // Set before the branch, since both ways end in OnClose and the callback reads this value
        // after it.
        result = Result.Success;
        if (takeover.IsSuccessPop)
            m_launcher.RegistAndRun(_ =>
            {
                // Only the window is hidden here. The popup itself stays open under the message
                // until CloseNext, because the callback waits for its transition out.
                HideWindow();
                Tell("FRIEND_REQUEST_SUCCESS_TITLE", Say("FRIEND_REQUEST_SUCCESS_TEXT"), CloseNext);
            });
        else
            OnClose();
    }

    /// <summary>
    /// Serves refusals from the check on the lists and from the server alike, so both show the same
    /// texts and end as Error.
    /// </summary>
    void OpenErrorPopup(int status)
    {
        result = Result.Error;
        m_launcher.RegistAndRun(_ =>
        {
            HideWindow();
            FriendRequest.OpenFriendRequestErrorPopup(status, takeover.NickName, _ => CloseNext());
        });
    }

    /// <summary>
    /// Called from the callback of the message shown over this popup. The close goes through the
    /// launcher, whose focus follows this popup's transitions, and not straight to OnClose.
    /// </summary>
    void CloseNext() => m_launcher.Regist(_ => OnClose());

    [ViewTemplate(ViewId.FriendPopupRequest)]
    static void Build(SceneObject root, FriendPopupRequest popup) =>
        popup
            .Window()
            .Titled(
                "FRIEND_REQUEST_TITLE",
                Kit.Well()
                    .Row(
                        24,
                        Kit.CardIcon(out popup.m_icon, 112),
                        Kit.Column(
                            4,
                            Kit.Text(out popup.m_txtNickName).Bold().NoMarkup(),
                            Kit.Caption(out popup.m_txtRank),
                            Kit.Caption(out popup.m_txtPower)
                        )
                    ),
                Kit.Text("FRIEND_REQUEST_QUESTION"),
                Kit.Buttons(Kit.Button("COMMON_NO", popup.OnPushNo), Kit.Primary("COMMON_YES", popup.OnPushYes))
            );

    public sealed record TakeOverParam(
        string UserId,
        string NickName,
        int Rank,
        int Power,
        UserCardDataEntity Card,
        bool IsSuccessPop,
        Action<Result>? FinishCallback
    ) : ITransitionTakeOverParameter;
}
