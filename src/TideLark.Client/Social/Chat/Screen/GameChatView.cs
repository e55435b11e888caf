namespace TideLark.Social;

/// <summary>The chat popup: the room's messages and the block list.</summary>
public sealed class GameChatView : TLBasePopup
{
    public const int LongestMessage = 60;

    const int RoomDigits = 6;

    const float TallestWindow = 672;

    /// <summary>
    /// How far the window keeps above the screen's foot: room there for a one-line toast, as the cool-down that a post
    /// too soon brings, which a full log leaves no height clear of words in the window. A 16:9 window takes it from the
    /// window's height and raises the window to the kit's margin from the top; a squarer one has it to spare.
    /// </summary>
    const float ToastRoom = 120;

    /// <summary>The window's height and how far it stands above the screen's middle, at the window's shape.</summary>
    static (float Height, float Raised) Fitted()
    {
        var screen = Display.ReferenceHeight + Math.Max(0, Display.ExtraHeight);
        var height = Math.Min(TallestWindow, screen - Theme.Margin - ToastRoom);
        return (height, Math.Max(0, ToastRoom - (screen - height) / 2));
    }

    [Wired]
    TextInput m_inputField = null!;

    [Wired]
    TextInput m_inputFieldChannel = null!;

    [Wired]
    ChatMessageWindowController m_messageWindow = null!;

    [Wired]
    ChatBlockListWindowController m_blockListWindowController = null!;

    [Wired]
    SceneObject m_input = null!;

    [Wired]
    CommonButtonUI m_roomChatTab = null!;

    [Wired]
    CommonButtonUI m_blockListTab = null!;

    static ChatManager Chat => ChatManager.Instance;

    public void Post()
    {
        if (Chat.Post(m_inputField.Text))
            Delete();
    }

    public void Delete() => m_inputField.Text = "";

    public void OnTextEditEnd(string text) => m_inputField.Text = ChatUtility.MBStringDelete(text);

    public void OnChannelChanged() =>
        Chat.ChangeChannel(m_inputFieldChannel.Text, room => m_inputFieldChannel.Text = room);

    public void OnRoomChatTab() => ShowTab(room: true);

    public void OnBlockListTab()
    {
        ShowTab(room: false);
        m_blockListWindowController.RefreshBlockUserList();
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        OnRoomChatTab();
        m_messageWindow.Follow(Chat);
        m_inputFieldChannel.Text = Chat.Channel;
        InputFilterCloseEnabled = false;
        Chat.ChatStart();
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnTransitionInWaiting()
    {
        yield return Wait.While(() => Screens.IsSystemFadeing);
    }

    protected override void OnDestroyed()
    {
        if (ChatManager.IsInstance)
            Chat.ChatEnd();
    }

    void ShowTab(bool room)
    {
        m_messageWindow.Object.SetActive(room);
        m_input.SetActive(room);
        m_blockListWindowController.Object.SetActive(!room);
        (m_roomChatTab.Interactable, m_blockListTab.Interactable) = (!room, room);
    }

    [ViewTemplate(ViewId.GameChat)]
    static void Build(SceneObject root, GameChatView view)
    {
        var (height, raised) = Fitted();
        view.Window(1040, height, offsetY: raised)
            .Titled(
                "CHAT_TITLE",
                Kit.Row(
                        Theme.Gap,
                        Kit.PageTab(out view.m_roomChatTab, "CHAT_TAB_ROOM", view.OnRoomChatTab).Size(200, 48),
                        Kit.PageTab(out view.m_blockListTab, "CHAT_TAB_BLOCKED", view.OnBlockListTab).Size(200, 48),
                        Kit.Spacer(),
                        Kit.Caption("CHAT_ROOM_NUMBER"),
                        Kit.Input(out view.m_inputFieldChannel, "CHAT_ROOM_NUMBER", RoomDigits)
                            .Size(152, 48)
                            .Named("RoomNumber")
                    )
                    .Wide(),
                Kit.Group(
                        Templates.Draft(out view.m_messageWindow).Fill(),
                        Templates.Draft(out view.m_blockListWindowController).Fill().Hidden()
                    )
                    .Flex()
                    .Wide(),
                Kit.Row(
                        Kit.CountedInput(out view.m_inputField, "CHAT_PLACEHOLDER", LongestMessage)
                            .Flex()
                            .Named("ChatInput"),
                        Kit.Primary("CHAT_SEND", view.Post).Size(168, 56)
                    )
                    .Wide()
                    .As(out view.m_input)
            );
        view.m_inputField.Ended += view.OnTextEditEnd;
        view.m_inputField.Submitted += _ => view.Post();
        // A room is a number: a letter typed into it would only send the field back to the room the player is in.
        view.m_inputFieldChannel.DigitsOnly = true;
        view.m_inputFieldChannel.Ended += _ => view.OnChannelChanged();
    }
}
