namespace TideLark.Social;

/// <summary>The scrolling list of a room's messages.</summary>
public sealed class ChatMessageWindowController : Component
{
    public const int ChatLogMax = 200;

    readonly List<ChatMessageController> m_entries = [];

    [Wired]
    ScrollView m_scrollRect = null!;

    [Wired]
    SceneObject m_emptyNotice = null!;

    ChatManager? m_chat;
    bool m_hasNewEntry;

    /// <summary>Where the view stood when this frame's first new entry came: at the newest line, or so far from the top.</summary>
    (bool IsAtNewest, float FromTop) m_reading;

    /// <summary>How close to the end of the list a reader counts as at the newest line.</summary>
    const float NewestReach = 1;

    public void Follow(ChatManager chat)
    {
        m_chat = chat;
        chat.ChatLogs.ForEach(AddMessage);
        chat.ActRecieveMessage += AddMessage;
        chat.ActChangedMessage += ChangeMessage;
        chat.ActDeleteMessage += DeleteMessage;
        chat.ActDeleteAllMessage += DeleteAllMessage;
        chat.RefreshMessage += RefreshMessagePanel;
        ShowWhetherEmpty();
    }

    /// <remarks>
    /// A reader at the newest line follows the room. One who has gone back to older lines keeps them where they stand
    /// as others' lines come in below, so that the lines do not move under the finger and a tap takes the line it aims
    /// at; their own line, sent, takes them to the end.
    /// </remarks>
    protected override void Tick()
    {
        if (!m_hasNewEntry)
            return;
        m_hasNewEntry = false;
        Layout.Settle(m_scrollRect.Content);
        if (m_reading.IsAtNewest)
        {
            m_scrollRect.ScrollToEnd();
            return;
        }
        // Set only where the view moved, so that a fling under way runs on.
        var (above, below) = m_scrollRect.Beyond(horizontal: false);
        if (above + below > 0 && MathF.Abs(above - m_reading.FromTop) > NewestReach)
            m_scrollRect.NormalizedY = Maths.Clamp01(1 - m_reading.FromTop / (above + below));
    }

    protected override void Destroyed()
    {
        if (m_chat is null)
            return;
        m_chat.ActRecieveMessage -= AddMessage;
        m_chat.ActChangedMessage -= ChangeMessage;
        m_chat.ActDeleteMessage -= DeleteMessage;
        m_chat.ActDeleteAllMessage -= DeleteAllMessage;
        m_chat.RefreshMessage -= RefreshMessagePanel;
    }

    void AddMessage(ChatManager.IGameChatMessage message)
    {
        if (
            ChatUtility.UserAdd(message) is not { } author
            || ((message as ChatManager.GameChatMessage)?.Body ?? ChatUtility.SystemText(message, author.m_name))
                is not { } text
        )
            return;
        if (!m_hasNewEntry)
        {
            var (above, below) = m_scrollRect.Beyond(horizontal: false);
            m_reading = (below < NewestReach, above);
        }
        var added = message.IsUserPost ? PostEntry(author.m_userId == SocialDialogs.Me.id) : SystemEntry();
        added.Object.LocalScale = Vector3.One;
        added.SetParams(author, message, text);
        // A line the player has just sent shows before its key comes back: wherever they were reading, the list goes to
        // it, so that what they sent is seen to be sent.
        if (added.IsOwn && message.Key.Length == 0)
            m_reading.IsAtNewest = true;
        added.Object.SetActive(!m_chat!.IsBlockUser(author.m_userId));
        m_hasNewEntry = true;
        ShowWhetherEmpty();
    }

    /// <summary>Past the limit, the oldest shown entry is reused when it is a post on the same side, else dropped.</summary>
    ChatMessageController PostEntry(bool isOwn)
    {
        if (m_entries.Count > ChatLogMax && m_entries.Find(entry => entry.Object.ActiveSelf) is { } oldest)
        {
            if (oldest.PostType == ChatManager.POST_TYPE_USER && oldest.IsOwn == isOwn)
            {
                m_entries.Remove(oldest);
                oldest.Object.MoveToLastSibling();
                m_entries.Add(oldest);
                return oldest;
            }
            Drop(oldest);
        }
        return NewEntry();
    }

    ChatMessageController SystemEntry()
    {
        if (m_entries.Count > ChatLogMax)
            Drop(m_entries.Find(entry => entry.Object.ActiveSelf));
        return NewEntry();
    }

    ChatMessageController NewEntry()
    {
        var added = Templates.Instantiate<ChatMessageController>(m_scrollRect.Content);
        m_entries.Add(added);
        return added;
    }

    /// <summary>The entries, oldest first, hidden ones included.</summary>
    public IReadOnlyList<ChatMessageController> Entries => m_entries;

    void ChangeMessage(ChatManager.IGameChatMessage message, string oldKey)
    {
        if (message is ChatManager.GameChatMessage post)
            m_entries.Find(entry => entry.Key == oldKey)?.ChangeMessage(post.Body, post.Key);
    }

    void DeleteMessage(ChatManager.IGameChatMessage message)
    {
        Drop(m_entries.Find(entry => entry.Key == message.Key));
        ShowWhetherEmpty();
    }

    void DeleteAllMessage()
    {
        m_entries.ForEach(entry => entry.Object.Destroy());
        m_entries.Clear();
        ShowWhetherEmpty();
    }

    void RefreshMessagePanel()
    {
        m_entries.ForEach(entry => entry.Object.SetActive(!m_chat!.IsBlockUser(entry.SenderId)));
        ShowWhetherEmpty();
    }

    /// <summary>A room where nothing is shown, nothing posted or only the blocked, says so.</summary>
    void ShowWhetherEmpty() => m_emptyNotice.SetActive(!m_entries.Exists(entry => entry.Object.ActiveSelf));

    void Drop(ChatMessageController? entry)
    {
        if (entry is not null && m_entries.Remove(entry))
            entry.Object.Destroy();
    }

    [Template]
    static void Build(SceneObject root, ChatMessageWindowController window) =>
        root.Children(
            Kit.ScrollColumn(out window.m_scrollRect, Theme.SmallGap).Fill(),
            Kit.EmptyNotice(Glyph.Chat, "CHAT_ROOM_EMPTY").As(out window.m_emptyNotice)
        );
}
