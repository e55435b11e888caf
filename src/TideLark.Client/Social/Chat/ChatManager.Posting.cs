/*
 * Sends the player's posts and moves between rooms. Post shows a local echo at once and keeps
 * IsMessagePost set until OnPosted either completes the echo with the stored text and key or takes
 * it back. ChangeChannel and RoomChatOpenRequest check their input and share MoveTo, which asks
 * for the new room and signs in to the database again.
 */
using static TideLark.Social.SocialDialogs;

namespace TideLark.Social;

partial class ChatManager
{
    public const float POST_LIMIT_TIME = 15;
    public const int CHANNEL_MIN = 1;
    public const int CHANNEL_MAX = 999_999;

    /// <summary>
    /// Seconds until the next post is allowed, counted down in Tick.
    /// </summary>
    float m_postLimitTime;

    public bool IsMessagePost { get; private set; }

    public static void ShowErrorPopup(string key, params object[] args) => TellWhenIdle("", Say(key, args));

    /// <summary>Sends a post; false when it was refused, so that the typed text can stay in the field.</summary>
    public bool Post(string text)
    {
        if (text.Length == 0 || !m_isAuthentication)
            return false;
        // Rounding up shows 0.2 seconds left as 1, not 0. The test after it refuses text in which
        // a visible character takes more than one char: an emoji of two chars is one text element,
        // and 1 < 2.
        if (m_postLimitTime > 0)
            TLTransitionManager.Instance.ShowToastNotify(
                Say("CHAT_POST_LIMIT", (int)MathF.Ceiling(m_postLimitTime)),
                ToastSeconds
            );
        else if (new System.Globalization.StringInfo(text).LengthInTextElements < text.Length)
            ShowErrorPopup("CHAT_ERROR_INVALID_CHARACTER");
        else if (!IsMessagePost)
        {
            // Set before the request, so that the player's own message arriving from the room
            // meanwhile is held back and does not appear beside the echo.
            IsMessagePost = ApplicationManager.Instance.ForceConnectVisibleOff = true;
            var echo = PostLocalMessage(text);
            Api.APICall_PostSendChatMessage(text, answer => OnPosted(echo, answer));
            // The wait starts with the sending, so a post the server later refuses uses it up too.
            m_postLimitTime = POST_LIMIT_TIME;
            return true;
        }
        return false;
    }

    public void ChangeChannel(string text, Action<string> callback)
    {
        if (!m_isAuthentication)
            ShowErrorPopup("CHAT_ERROR_SYSTEM");
        // Comparing the parsed number ignores how it was typed: "007" is 7 and no move when the
        // channel is "7". Whatever happens, the callback receives the channel in force, so the
        // caller can show the true value again.
        if (
            m_isAuthentication
            && int.TryParse(text, out var room)
            && room is >= CHANNEL_MIN and <= CHANNEL_MAX
            && $"{room}" != Channel
        )
            MoveTo(room, "CHAT_ERROR_ROOM_CHANGE", resetOnError: false, _ => callback(Channel));
        else
            callback(Channel);
    }

    public void RoomChatOpenRequest(int room, Action<bool> callback)
    {
        if (room != 0 && !m_isAuthentication)
            ShowErrorPopup("CHAT_ERROR_SYSTEM");
        // Room 0 is declined without a message. A room already joined opens the chat with no
        // request.
        if (room == 0 || !m_isAuthentication)
            Finish(false);
        else if ($"{room}" == Channel)
            Finish(true);
        else
            MoveTo(room, "CHAT_ERROR_ROOM_IN", resetOnError: true, Finish);

        void Finish(bool opens)
        {
            callback(opens);
            if (opens)
                TLTransitionManager.WhenIdle(() =>
                    TLBasePopup.OnShow(
                        TransitionType.Overlay,
                        ViewId.GameChat,
                        null,
                        TransitionOption.AddHistroy | TransitionOption.ExecutionGC
                    )
                );
        }
    }

    void MoveTo(int room, string errorKey, bool resetOnError, Action<bool> done) =>
        Api.APICall_RoomChatChangeRoom(room, answer =>
        {
            // The old channel must be read before Take, which replaces it if the answer brings a
            // ticket. Success with an unchanged channel therefore counts as not moved and is
            // reported as a full room.
            var (before, content) = (Channel, answer.Content);
            Take(content.data);
            var moved = content.IsSuccess && Channel != before;
            var isError = !content.IsSuccess && content.status != GameApiStatus.ERR_ROOMCHAT_ROOM_IS_FULL;
            if (!moved)
                ShowErrorPopup(isError ? errorKey : "CHAT_ERROR_ROOM_FULL", room);
            // Signs in again in each case, since Take may have stored a new token. The log is
            // emptied after a move, or after a real error if the caller asked for it; a full room
            // leaves it alone.
            InitializeCloudDb(moved || (isError && resetOnError));
            done(moved);
        });

    GameChatMessage PostLocalMessage(string text)
    {
        var echo = new GameChatMessage
        {
            Body = text,
            Sender = Me.id,
            Type = POST_TYPE_USER,
            TimeStampUnix = DateTimeUtility.NowUnixTime,
            NickName = Me.nickname,
            UserRankId = Me.rank_id,
            LeaderCardId = Me.leader_card_id,
        };
        // The echo goes through the queue like a received message. Its Key stays empty until the
        // answer brings the stored one.
        m_messageQueue.Enqueue(echo);
        return echo;
    }

    void OnPosted(GameChatMessage echo, ResponseSendChatMessage answer)
    {
        IsMessagePost = ApplicationManager.Instance.ForceConnectVisibleOff = false;
        // The answer can come before the tick that would have logged the echo.
        DrainMessages();
        var failed = answer.Status == NetworkStatus.Failed;
        if (!failed && answer.Content is { IsSuccess: true, data: { } stored })
        {
            (echo.Body, echo.Key) = (stored.body, stored.key);
            ActChangedMessage?.Invoke(echo, "");
            return;
        }
        // The echo is withdrawn from view and log. A failed connection ends here without a popup;
        // an answer that refused the text also gets its reason shown.
        ActDeleteMessage?.Invoke(echo);
        ChatLogs.Remove(echo);
        if (!failed)
            ShowErrorPopup(
                answer.Content?.status == GameApiStatus.ERR_ROOMCHAT_FILTERED_MESSAGE
                    ? "CHAT_ERROR_FILTERED_MESSAGE"
                    : "CHAT_ERROR_INVALID_MESSAGE"
            );
    }
}
