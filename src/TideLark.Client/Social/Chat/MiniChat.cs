using static TideLark.Social.SocialDialogs;

namespace TideLark.Social;

/// <summary>The one-line ticker of new chat messages.</summary>
public sealed class MiniChat : Component
{
    const float SCROLL_WAIT_TIME = 1;
    const float MESSAGE_DISP_TIME = 2;
    const float TEXT_SCROLL_SPEED = -75;
    const float SlideSeconds = 0.25f;
    const float SlideDistance = 24;
    const int MostWaiting = 2;

    readonly List<MiniChatLog> m_miniChatLogList = [];

    [Wired]
    CommonTextUI m_text = null!;

    [Wired]
    RectLayout m_textMask = null!;

    [Wired]
    AlphaGroup m_plate = null!;

    long m_timestamp;

    // Stepped from Tick, so that a ticker hidden half-way resumes where it was.
    IEnumerator<Wait>? m_action;

    public void StartRecieveMessage()
    {
        StopRecieveMessage();
        m_timestamp = DateTimeUtility.NowUnixTime;
        ChatManager.Instance.OrNull()?.ActRecieveMessage += MiniChatRecieveMsg;
    }

    public void StopRecieveMessage()
    {
        if (ChatManager.IsInstance)
            ChatManager.Instance.ActRecieveMessage -= MiniChatRecieveMsg;
    }

    protected override void Destroyed() => StopRecieveMessage();

    protected override void Tick()
    {
        if (m_action is null && m_miniChatLogList.Count > 0)
        {
            m_action = Play(m_miniChatLogList[0]).GetEnumerator();
            m_miniChatLogList.RemoveAt(0);
        }
        if (m_action?.MoveNext() == false)
            m_action = null;
    }

    static int RankOf(ChatManager.ChatType type) =>
        type switch
        {
            ChatManager.ChatType.RaidCall => 2,
            ChatManager.ChatType.Message => 1,
            _ => 0,
        };

    static IEnumerable<Wait> Over(float seconds, Action<float>? progress = null)
    {
        for (var time = 0f; time < seconds; time += FrameClock.Delta)
        {
            progress?.Invoke(time / seconds);
            yield return Wait.Frame;
        }
        progress?.Invoke(1);
    }

    void MiniChatRecieveMsg(ChatManager.IGameChatMessage message)
    {
        if (
            message.Sender == Me.id
            || message.TimeStampUnix <= m_timestamp
            || ChatManager.Instance.IsBlockUser(message.Sender)
        )
            return;
        m_timestamp = message.TimeStampUnix;
        var type = (ChatManager.ChatType)message.Type;
        if (m_miniChatLogList.Count >= MostWaiting)
        {
            if (RankOf(type) < RankOf(m_miniChatLogList[1].chatType))
                return;
            m_miniChatLogList.RemoveAt(1);
        }
        var text = message is ChatManager.GameChatMessage post
            ? Say("MINI_CHAT_FORMAT", post.NickName, post.Body)
            : ChatUtility.SystemText(message, message.NickName);
        if (text is not null)
            m_miniChatLogList.Add(new(text, type));
    }

    IEnumerable<Wait> Play(MiniChatLog log)
    {
        (m_text.Markup, m_text.Text) = (log.chatType != ChatManager.ChatType.Message, log.text);
        var rect = m_text.RectTransform;
        rect.AnchoredPosition = Vector2.Zero;
        var hidden = m_text.PreferredWidth - m_textMask.Width;
        var scroll =
            hidden > 0
                ? Over(SCROLL_WAIT_TIME)
                    .Concat(Over(hidden / -TEXT_SCROLL_SPEED, part => rect.AnchoredPosition = new(-hidden * part, 0)))
                : [];
        return Over(SlideSeconds, Slide)
            .Concat(scroll)
            .Concat(Over(MESSAGE_DISP_TIME))
            .Concat(Over(SlideSeconds, part => Slide(1 - part)));
    }

    void Slide(float shown) =>
        (m_plate.Alpha, m_plate.Object.Rect.AnchoredPosition) = (shown, new((shown - 1) * SlideDistance, 0));

    [Template]
    static void Build(SceneObject root, MiniChat chat) =>
        root.Children(
            Kit.Layer(
                    Kit.Image(Skins.PillWell).Fill(),
                    Kit.Icon(Glyph.Chat, 22, Theme.Glass).At(Anchor.Left, 14, 0),
                    Kit.Group(
                            Kit.Note(out chat.m_text)
                                .TextColor(Theme.Foam)
                                .OneLine()
                                .Align(Anchor.Left)
                                .Size(2000, 32)
                                .At(Anchor.Left, 0, 0)
                        )
                        .Fill(44, 0, 16, 0)
                        .Clipped()
                        .As(out chat.m_textMask)
                )
                .With(out chat.m_plate, plate => plate.Alpha = 0)
        );

    sealed record MiniChatLog(string text, ChatManager.ChatType chatType);
}
