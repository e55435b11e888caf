/*
 * Runs the chat connection as a state machine stepped by Tick: fetch a token, sign in to the
 * realtime database, listen to the room and the player's notices, and start over when the token
 * expires. Messages from the listener are only queued; Drain moves them into ChatLogs and raises
 * the events that views follow. Nothing runs until DownloadManagerDataDownloadComlete has been
 * called, and SoftwareReset takes everything down again.
 */
using static TideLark.Social.SocialDialogs;

namespace TideLark.Social;

/// <summary>Keeps the chat's connection, its log and the player's notices.</summary>
public sealed partial class ChatManager : ManagerBase<ChatManager>
{
    public const int LOG_LIMIT_NUM = 10;

    /// <summary>
    /// Seconds between two steps of Tick. The two offsets below are set as negative elapsed time,
    /// so they add to it: an error waits 5.5 seconds, an unanswered request 10.5.
    /// </summary>
    const float timeSpan = 0.5f;
    const float timeSpanErrorOffset = 5;
    const float timeSpanTimeOutOffset = 10;

    readonly Queue<IGameChatMessage> m_messageQueue = [];
    /// <summary>
    /// Holds the player's own messages that arrive while a post is unanswered, since its echo has
    /// no key yet to match them by.
    /// </summary>
    readonly Queue<IGameChatMessage> m_myMessageQueue = [];
    readonly Queue<string> m_deleteRaidToken = [];

    RealtimeDatabase? m_database;
    ChatStatus m_status;
    float m_timeElapsed;
    string m_accessToken = "";
    long m_tokenActiveDate;
    bool m_isAuthentication;
    /// <summary>
    /// When set, the room is listened to just while the chat is open, between ChatStart and
    /// ChatEnd; otherwise for as long as the player is signed in.
    /// </summary>
    bool m_isChatReferenceConnectCut;
    bool m_isChatOpen;
    /// <summary>
    /// Makes the first SetChatReference after a sign-in pass without listening, so that in the cut
    /// mode the room waits for ChatStart.
    /// </summary>
    bool m_isInitReferenceSet;
    IDisposable? m_reference;
    IDisposable? m_notif_reference;

    public event Action<IGameChatMessage>? ActRecieveMessage;
    public event Action<IGameChatMessage, string>? ActChangedMessage;
    public event Action<IGameChatMessage>? ActDeleteMessage;
    public event Action? ActDeleteAllMessage;
    public event Action? RefreshMessage;

    public enum ChatStatus
    {
        UnConnected,
        ApiCall,
        Connecting,
        Connected,
        ConnectionFaild,
    }

    public string Channel { get; private set; } = "1";
    public List<IGameChatMessage> ChatLogs { get; } = [];
    public List<ChatMember> MemberList { get; } = [];
    public CloudDbEventNotificater Notificator { get; } = new();
    public bool IsNeedDataDownload { get; private set; }

    static UserChatBlockUserDataService Blocked => UserChatBlockUserDataService.Instance;
    static string NoticePath => $"{NetworkEnvironment.CloudDbEnvName}/user_infos/{Me.id}";
    RealtimeDatabase Database => m_database ??= Object.Add<RealtimeDatabase>();

    public override void Refresh()
    {
        IsNeedDataDownload = false;
        base.Refresh();
    }

    public override void SoftwareReset()
    {
        (IsNeedDataDownload, m_isChatOpen) = (false, false);
        ClearChatReference();
        m_notif_reference?.Dispose();
        m_notif_reference = null;
        // The next boot may be another player's, and only a new sign-in attaches the listeners again.
        m_database?.SignOut();
        (m_status, m_isAuthentication, IsMessagePost) = (ChatStatus.UnConnected, false, false);
        base.SoftwareReset();
    }

    public void DownloadManagerDataDownloadComlete() => IsNeedDataDownload = true;

    /// <summary>
    /// Switching takes effect at once by dropping or attaching the room listener. The notice
    /// listener is not touched.
    /// </summary>
    public void SetChatReferenceConnectCut(bool isCut)
    {
        m_isChatReferenceConnectCut = isCut;
        if (isCut)
            ClearChatReference();
        else
            SetChatReference();
    }

    public void ChatStart()
    {
        m_isChatOpen = true;
        if (m_isChatReferenceConnectCut)
            SetChatReference();
    }

    public void ChatEnd()
    {
        if (m_isChatReferenceConnectCut)
            ClearChatReference();
        m_isChatOpen = false;
    }

    public bool IsBlockUser(string userId) => Blocked.GetBlockUserByUserId(userId) is not null;

    public void AddBlockUser(string userId, string name, long lastLogin, int cardId)
    {
        // A player already on the list is not added twice.
        if (!IsBlockUser(userId))
            Blocked.AddBlockUser(userId, lastLogin, name, cardId);
    }

    public void DeleteBlockUser(string userId) => Blocked.RemoveBlockUser(userId);

    public void RefreshAllMessage() => RefreshMessage?.Invoke();

    public void NotificationClear(CloudDbEventNotificater.ParamKey key)
    {
        // Raid tokens are left out because their entries are deleted one by one through
        // RequestDeleteRaidToken. A missing notice listener means that no sign-in has completed,
        // so nothing is written.
        if (key != CloudDbEventNotificater.ParamKey.RAID_TOKEN && m_notif_reference is not null)
            Database.SetZero($"{NoticePath}/{CloudDbEventNotificater.NameOf(key)}");
    }

    public void RequestDeleteRaidToken(string key) => m_deleteRaidToken.Enqueue(key);

    protected override void Tick()
    {
        if (!IsNeedDataDownload)
            return;
        if (m_postLimitTime > 0)
            m_postLimitTime -= FrameClock.Delta;
        if ((m_timeElapsed += FrameClock.Delta) < timeSpan)
            return;
        m_timeElapsed = 0;
        // An ApiCall still standing after its 10.5 seconds falls back to UnConnected, and the next
        // step asks again. Connecting has no case, as the sign-in callback moves it on. The expiry
        // case stands before the drain, so an expired token leads to renewal first.
        switch (m_status)
        {
            case ChatStatus.UnConnected or ChatStatus.ConnectionFaild:
                (m_timeElapsed, m_status) = (-timeSpanTimeOutOffset, ChatStatus.ApiCall);
                Api.APICall_GetRoomChat(OnToken);
                break;
            case ChatStatus.ApiCall:
            case ChatStatus.Connected when m_tokenActiveDate < DateTimeUtility.NowUnixTime:
                m_status = ChatStatus.UnConnected;
                break;
            case ChatStatus.Connected when m_isAuthentication:
                Drain();
                break;
        }
    }

    void OnToken(ResponseRoomChat answer)
    {
        // A failed or empty answer goes back to UnConnected with the timer at -5, which delays the
        // next request.
        if (answer.Status != NetworkStatus.Success || answer.Content is not { IsSuccess: true, data: { } ticket })
        {
            (m_timeElapsed, m_status) = (-timeSpanErrorOffset, ChatStatus.UnConnected);
            return;
        }
        Take(ticket);
        m_timeElapsed = 0;
        Connect();
    }

    void Take(RoomChat? ticket)
    {
        // Without a token the old token and channel stay, which is how MoveTo notices that no move
        // took place. At time 1000 with 3600 active seconds the token lasts to 4600, and Tick
        // renews it from 4601.
        if (ticket is { token.Length: > 0 })
            (m_accessToken, m_tokenActiveDate, Channel) = (
                ticket.token,
                DateTimeUtility.NowUnixTime + ticket.active_seconds,
                $"{ticket.room_id}"
            );
    }

    void Connect()
    {
        // A late answer, arriving after Tick gave the request up, must not start a sign-in beside
        // the next attempt.
        if (m_status != ChatStatus.ApiCall)
            return;
        m_status = ChatStatus.Connecting;
        InitializeCloudDb(reset: false);
    }

    void InitializeCloudDb(bool reset)
    {
        // Stops posting and draining until the new sign-in has answered.
        m_isAuthentication = false;
        Database.SignIn($"{NetworkEnvironment.HostURL}/realtime", m_accessToken, signedIn =>
        {
            (m_status, m_isAuthentication) = (signedIn ? ChatStatus.Connected : ChatStatus.ConnectionFaild, signedIn);
            if (!signedIn)
                return;
            SettingRoom(reset);
            SettingNotification();
        });
    }

    void SettingRoom(bool reset)
    {
        // Without a reset the log stays, and messages the new listener delivers again are dropped
        // by key in Log.
        if (reset)
        {
            m_messageQueue.Clear();
            ChatLogs.Clear();
            ActDeleteAllMessage?.Invoke();
        }
        SetChatReference();
    }

    void SettingNotification()
    {
        // The old listener goes first; otherwise a second sign-in would deliver each notice twice.
        m_notif_reference?.Dispose();
        m_notif_reference = Database.Listen(NoticePath, RecieveNotification);
    }

    void RecieveNotification(DataSnapshot child)
    {
        if (CloudDbEventNotificater.ToEnumKey(child.Key) is { } key)
            Notificator.Call(key, child);
    }

    /// <summary>
    /// Attaches the room listener for the current channel, replacing an older one. While signed out
    /// it just records whether the next sign-in should hold back.
    /// </summary>
    void SetChatReference()
    {
        if (!m_isAuthentication)
            m_isInitReferenceSet = m_isChatReferenceConnectCut;
        else if (m_isInitReferenceSet)
            m_isInitReferenceSet = false;
        else
        {
            ClearChatReference();
            if (!m_isChatReferenceConnectCut || m_isChatOpen)
                m_reference = Database.Listen(
                    $"{NetworkEnvironment.CloudDbEnvName}/roomchat/{Channel}",
                    RecieveMessage,
                    LOG_LIMIT_NUM
                );
        }
    }

    void ClearChatReference()
    {
        m_reference?.Dispose();
        m_reference = null;
        if (!m_isAuthentication)
            m_isInitReferenceSet = m_isChatReferenceConnectCut;
    }

    void RecieveMessage(DataSnapshot child)
    {
        // Messages of unknown kinds come back as null and are ignored.
        if (Read(child) is { } message)
            (
                IsMessagePost && message.IsUserPost && message.Sender == Me.id ? m_myMessageQueue : m_messageQueue
            ).Enqueue(message);
    }

    /// <summary>
    /// Logs what has queued up, but takes at most one held-back own message and one raid token
    /// deletion per step, so 4 tokens need about 2 seconds.
    /// </summary>
    void Drain()
    {
        DrainMessages();
        if (!IsMessagePost && m_myMessageQueue.TryDequeue(out var own))
            Log(own);
        if (m_deleteRaidToken.TryDequeue(out var key))
            DeleteRaidToken(key);
    }

    void DrainMessages()
    {
        while (m_messageQueue.TryDequeue(out var message))
            Log(message);
    }

    void DeleteRaidToken(string key)
    {
        if (m_notif_reference is not null)
            Database.RemoveValue(
                $"{NoticePath}/{CloudDbEventNotificater.NameOf(CloudDbEventNotificater.ParamKey.RAID_TOKEN)}/{key}"
            );
    }

    void Log(IGameChatMessage message)
    {
        // The key decides whether a message is new. This drops repeats after a fresh listen and
        // the room's copy of a post whose echo already carries its key.
        if (ChatLogs.Exists(logged => logged.Key == message.Key))
            return;
        ChatLogs.Add(message);
        ActRecieveMessage?.Invoke(message);
    }
}
