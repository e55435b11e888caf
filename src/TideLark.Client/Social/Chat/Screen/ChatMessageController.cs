using static TideLark.Social.SocialDialogs;

namespace TideLark.Social;

/// <summary>One entry of the chat: a post or a system message.</summary>
public sealed class ChatMessageController : Component
{
    [Wired]
    CommonTextUI m_userInfo = null!;

    [Wired]
    CommonTextUI m_message = null!;

    [Wired]
    CardThumbnail m_thumbnail = null!;

    /// <summary>The author line and the words: a button on a system line alone, plain text on a post.</summary>
    SceneObject m_body = null!;

    ChatManager.ChatMember m_author = null!;

    public string SenderId => m_author.m_userId;
    public string Key { get; private set; } = "";
    public string Text => m_message.Text;
    public ChatManager.ChatType MessageType { get; private set; }
    public int PostType { get; private set; }
    public bool IsOwn { get; private set; }

    public void SetParams(ChatManager.ChatMember author, ChatManager.IGameChatMessage message, string text)
    {
        (m_author, MessageType) = (author, (ChatManager.ChatType)message.Type);
        var time = message.TimeStamp[..^":ss".Length];
        var isOwn = IsOwn = message.IsUserPost && SenderId == Me.id;
        PostType = message.IsUserPost ? ChatManager.POST_TYPE_USER : ChatManager.POST_TYPE_SYSTEM;
        m_userInfo.Text =
            !message.IsUserPost ? time
            // The player's own line gives its rank too, after the time and name, as every other line does.
            : isOwn ? Say("CHAT_MYUSERINFO", time, author.m_name, author.m_userRankId)
            : Say("CHAT_USERINFO", author.m_name, author.m_userRankId, time);
        m_message.Markup = !message.IsUserPost;
        m_message.Color =
            !message.IsUserPost ? Theme.Brass
            : isOwn ? Theme.Glass
            : Theme.Foam;
        ChangeMessage(text, message.Key);
        // A post answers a tap on its author's icon alone; its name and words are text, and neither look nor sound as
        // if a tap on them would do something. A system line is never reused for a post, so it is made a button once.
        if (!message.IsUserPost && m_body.Get<Button>() is null)
            m_body.OnClick(OnSystemMessageTap);
        if (author.m_cardId > 0)
            m_thumbnail.ShowFace(author.m_cardId, _ => OpenUserPopup());
    }

    public void ChangeMessage(string text, string key) => (m_message.Text, Key) = (text, key);

    public void OpenUserPopup() =>
        ChatUserPopup.Show(m_author.m_name, SenderId, m_author.m_cardId, m_author.m_userRankId);

    public void OnSystemMessageTap()
    {
        if (SenderId == Me.id || MessageType == ChatManager.ChatType.Message)
            return;
        var (screens, unlocks) = (TLTransitionManager.Instance, MasterUnlockDataService.Instance);
        if (MessageType != ChatManager.ChatType.RaidCall)
            OpenUserPopup();
        else if (!unlocks.IsUnlockedRaid())
            screens.ShowToastNotify(unlocks.UnlockConditionForRaid()?.str_condition ?? "", ToastSeconds);
        else if (screens.IsCurrentScene(SceneId.RaidTop))
            screens.ReLoadSceneAsync();
        else
            screens.LoadSceneAsync(SceneId.RaidTop);
    }

    // Every entry is one full-width well rather than a bubble fitted to its text, so the icon, author line and
    // message line up from post to post.
    [Template]
    static void Build(SceneObject root, ChatMessageController entry) =>
        root.Height(80)
            .Wide()
            .Children(
                Kit.Well()
                    .Row(
                        Kit.CardIcon(out entry.m_thumbnail, 64).Named("Author"),
                        Kit.Column(
                                2,
                                Kit.Note(out entry.m_userInfo).NoMarkup().Align(Anchor.Left),
                                Kit.Caption(out entry.m_message).Align(Anchor.Left)
                            )
                            .Flex()
                            .As(out entry.m_body)
                    )
                    .Padding(Theme.Gap, Theme.SmallGap)
                    .Fill()
            );
}
