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

    protected override void Tick()
    {
        if (!m_hasNewEntry)
            return;
        m_hasNewEntry = false;
        Layout.Settle(m_scrollRect.Content);
        m_scrollRect.NormalizedY = 0;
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
        var added = message.IsUserPost ? PostEntry(author.m_userId == SocialDialogs.Me.id) : SystemEntry();
        added.Object.LocalScale = Vector3.One;
        added.SetParams(author, message, text);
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
