using static TideLark.Social.SocialDialogs;

namespace TideLark.Social;

/// <summary>The one-line ticker of new chat messages: each slides in, waits or scrolls, and slides out.</summary>
public sealed class MiniChat : Component
{
    public const string IN_ANIME_NAME = "UI_Chat_inAnimation";
    public const string OUT_ANIME_NAME = "UI_Chat_outAnimation";

    const float SCROLL_WAIT_TIME = 1;
    const float MESSAGE_DISP_TIME = 2;
    const float TEXT_SCROLL_SPEED = -75;
    const float SlideSeconds = 0.25f;
    const float SlideDistance = 24;
    const int MostWaiting = 2;

    /// <summary>Where the line's room starts and ends inside the plate: past the chat icon, and short of its right end.</summary>
    const float TextLeft = 44;
    const float TextRight = 16;

    /// <summary>A speaker's name that would take more of the room than this stays in the line and runs with it.</summary>
    const float MostPinned = 0.5f;

    /// <summary>
    /// The room left clear between a kept speaker's name and the edge where the running words come out from under it, so
    /// that a word part-way out never reads as the word after the name.
    /// </summary>
    const float SpeakerGap = 14;

    /// <summary>What stands for the words that a run has taken in under the speaker's name.</summary>
    const string CutMark = "\u2026";

    /// <summary>How much of the room a line's rest after its run may leave empty to keep a bracketed name whole.</summary>
    const float MostEmpty = 0.75f;

    /// <summary>A message may shrink this far to fit the ticker whole before it has to scroll.</summary>
    const float SmallestFit = 0.8f;

    /// <summary>The width of the words' box while they run: longer than any line that the chat lets through.</summary>
    const float RunningWidth = 2000;

    readonly List<MiniChatLog> m_miniChatLogList = [];
    readonly Vector2 m_scrollVector = new(TEXT_SCROLL_SPEED, 0);

    [Wired]
    CommonTextUI m_text = null!;

    /// <summary>The speaker of a line that runs, kept where the line began while the words run on beside it.</summary>
    [Wired]
    CommonTextUI m_speaker = null!;

    /// <summary>
    /// The mark between a kept speaker's name and the words once they run from under it: the line began before what
    /// shows, which the gap alone left the player to read as the whole of it.
    /// </summary>
    [Wired]
    CommonTextUI m_cut = null!;

    [Wired]
    RectLayout m_textMask = null!;

    [Wired]
    Animator m_animator = null!;

    [Wired]
    Travelling m_travel = null!;

    [Wired]
    SceneObject m_plate = null!;

    long m_timestamp;
    Vector2? m_textInitialPosition;
    Action? m_action;
    float m_dispTime;
    float m_scrollLength;
    float m_tmpNormalizedTime = 1;
    int m_animeShortHash;

    bool IsStateOver => m_animator.NormalizedTime >= 1 || m_animator.Speed <= 0;

    /// <summary>The line as the ticker writes it, its speaker and its words.</summary>
    public string Line => (m_speaker.Object.ActiveSelf ? m_speaker.Text : "") + m_text.Text;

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

    /// <summary>
    /// Where on the screen the plate stands while a line shows on it, from the moment it starts to rise into place until
    /// it has sunk away, with the way it rises along; nothing while no line shows or the ticker is hidden.
    /// </summary>
    public Rect? LineArea
    {
        get
        {
            if (m_action is null || !m_plate.ActiveInHierarchy)
                return null;
            var (resting, drawn) = (UIGeometry.ScreenRect(Object), UIGeometry.ScreenRect(m_plate));
            return Rect.FromCorners(Vector2.Min(resting.Min, drawn.Min), Vector2.Max(resting.Max, drawn.Max));
        }
    }

    /// <summary>
    /// Where on the screen a line's plate comes in and stands, whether a line shows or not, with the way it rises along;
    /// nothing while the ticker is hidden.
    /// </summary>
    public Rect? ComingArea
    {
        get
        {
            if (!Object.ActiveInHierarchy)
                return null;
            var resting = UIGeometry.ScreenRect(Object);
            var slide = Object.Rect.Height > 0 ? SlideDistance * resting.Height / Object.Rect.Height : 0;
            return Rect.FromCorners(resting.Min - new Vector2(0, slide), resting.Max + new Vector2(0, slide));
        }
    }

    // Shown again, the slide that was cut off resumes where it stood.
    protected override void Activated()
    {
        m_textInitialPosition ??= m_text.RectTransform.AnchoredPosition;
        var state = m_animator.Clips.Find(clip => Animator.Hash(clip.Name) == m_animeShortHash);
        if (m_animeShortHash == 0 || state is null)
            m_animator.Speed = 0;
        else
        {
            m_animator.Speed = 1;
            m_animator.Play(state.Name, m_tmpNormalizedTime);
        }
    }

    protected override void Tick()
    {
        if (m_miniChatLogList.Count > 0 && m_action is null && IsStateOver)
        {
            ShowLine(m_miniChatLogList[0]);
            m_animator.Speed = 1;
            m_animator.Play(IN_ANIME_NAME);
            m_miniChatLogList.RemoveAt(0);
            m_dispTime = 0;
            m_action = InWait;
        }
        m_action?.Invoke();
        m_travel.IsResting = m_action is { } step && (step == ScrollWait || step == DispWait);
    }

    /// <summary>
    /// Writes the line, whole in the room. One that must run keeps its speaker's name where it stands, whole, and runs
    /// only its words beside it: run with them, the name was cut to its last letters, or left the words nobody's.
    /// </summary>
    void ShowLine(MiniChatLog log)
    {
        var markup = log.chatType != ChatManager.ChatType.Message;
        m_speaker.Object.SetActive(false);
        m_cut.Object.SetActive(false);
        m_textMask.OffsetMin = m_textMask.OffsetMin with { X = TextLeft };
        m_text.RectTransform.AnchoredPosition = m_textInitialPosition ?? Vector2.Zero;
        (m_text.Markup, m_text.Text) = (markup, log.text);
        FitRoom(false);
        FitText();
        PinSpeaker(log, markup);
        FitRoom(true);
    }

    void PinSpeaker(MiniChatLog log, bool markup)
    {
        var scale = m_text.RectTransform.Object.LocalScale.X;
        if (log.speakerLength <= 0 || m_text.PreferredWidth * scale <= m_textMask.Width)
            return;
        var pinned = (m_text.PositionOf(log.speakerLength).X - m_text.PositionOf(0).X) * scale;
        (m_cut.Markup, m_cut.Text) = (false, CutMark);
        m_cut.RectTransform.Object.LocalScale = Vector3.One * scale;
        var cut = m_cut.PreferredWidth * scale;
        if (pinned + cut + SpeakerGap > m_textMask.Width * MostPinned)
            return;
        (m_speaker.Markup, m_speaker.Text) = (markup, log.text[..log.speakerLength]);
        m_speaker.RectTransform.Object.LocalScale = Vector3.One * scale;
        m_speaker.RectTransform.Width = pinned / scale;
        m_speaker.Object.SetActive(true);
        m_cut.RectTransform.Width = cut / scale;
        m_cut.RectTransform.AnchoredPosition = m_cut.RectTransform.AnchoredPosition with { X = TextLeft + pinned };
        m_textMask.OffsetMin = m_textMask.OffsetMin with { X = TextLeft + pinned + cut + SpeakerGap };
        m_text.Text = log.text[log.speakerLength..];
    }

    /// <summary>
    /// Gives the words the frame's room, where a line too long for it ends in an ellipsis while it waits to run, or all
    /// the room that a run needs.
    /// </summary>
    void FitRoom(bool framed) =>
        m_text.RectTransform.Width = framed
            ? m_textMask.Width / m_text.RectTransform.Object.LocalScale.X
            : RunningWidth;

    /// <summary>
    /// Shrinks a message a little that is a little too long, so that it is read whole: one that scrolls comes to rest
    /// with its first letters cut off by the frame. It never shrinks below the least size that reads, so in a squarer
    /// window, where the text is already set at that size, a long message scrolls instead.
    /// </summary>
    void FitText()
    {
        var text = m_text.RectTransform.Object;
        text.LocalScale = Vector3.One;
        var width = m_text.PreferredWidth;
        var least = Math.Min(1, Math.Max(SmallestFit, m_text.OwnLeastUnits / m_text.SetSize));
        if (width > m_textMask.Width)
            text.LocalScale = Vector3.One * Math.Max(least, m_textMask.Width / width);
    }

    void Record() =>
        (m_tmpNormalizedTime, m_animeShortHash) = (m_animator.NormalizedTime, Animator.Hash(m_animator.StateName));

    void InWait()
    {
        Record();
        if (!IsStateOver)
            return;
        var scale = m_text.RectTransform.Object.LocalScale.X;
        var width = m_text.PreferredWidth * scale;
        // Measured along the whole line, not the one cut short for the frame.
        FitRoom(false);
        m_scrollLength = width > m_textMask.Width ? RestingRun(width - m_textMask.Width, scale) : 0;
        FitRoom(true);
        m_action = m_scrollLength > 0 ? ScrollWait : DispWait;
    }

    /// <summary>
    /// How far a long line's words run so that their end is in view: to where a word begins, and no farther, so that
    /// they rest on no word cut by the frame, nor on the middle of a bracketed name, as a card's title, where a word after
    /// it shows the end; to where a letter begins only where one word is longer than the room.
    /// </summary>
    float RestingRun(float least, float scale)
    {
        var (start, text) = (m_text.PositionOf(0).X, m_text.Text);
        var (letter, word) = (float.NaN, float.NaN);
        var depth = 0;
        for (var index = 1; index < text.Length; index++)
        {
            depth = Math.Max(
                0,
                depth
                    + text[index - 1] switch
                    {
                        '[' => 1,
                        ']' => -1,
                        _ => 0,
                    }
            );
            var run = (m_text.PositionOf(index).X - start) * scale;
            if (run < least)
                continue;
            // Past this, the words that rest in view would leave most of the room empty.
            if (run - least > m_textMask.Width * MostEmpty)
                break;
            if (float.IsNaN(letter))
                letter = run;
            if (text[index - 1] != ' ' || text[index] == ' ')
                continue;
            if (depth == 0 && text[index] != ']')
                return run;
            if (float.IsNaN(word))
                word = run;
        }
        return !float.IsNaN(word) ? word
            : !float.IsNaN(letter) ? letter
            : least;
    }

    void ScrollWait()
    {
        if ((m_dispTime += FrameClock.Delta) < SCROLL_WAIT_TIME)
            return;
        FitRoom(false);
        m_cut.Object.SetActive(m_speaker.Object.ActiveSelf);
        m_action = Scroll;
    }

    /// <remarks>The last step stops on the resting place, not a frame's run past it, where a letter would be cut.</remarks>
    void Scroll()
    {
        var rect = m_text.RectTransform;
        var rest = (m_textInitialPosition?.X ?? 0) - m_scrollLength;
        rect.AnchoredPosition += m_scrollVector * FrameClock.Delta;
        if (rect.AnchoredPosition.X > rest)
            return;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = rest };
        m_dispTime = 0;
        m_action = DispWait;
    }

    void DispWait()
    {
        if ((m_dispTime += FrameClock.Delta) < MESSAGE_DISP_TIME)
            return;
        m_animator.Play(OUT_ANIME_NAME);
        m_action = OutWait;
    }

    void OutWait()
    {
        Record();
        if (m_animator.NormalizedTime < 1)
            return;
        m_animeShortHash = 0;
        m_action = null;
    }

    static int RankOf(ChatManager.ChatType type) =>
        type switch
        {
            ChatManager.ChatType.RaidCall => 2,
            ChatManager.ChatType.Message => 1,
            _ => 0,
        };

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
        var (text, speaker) = message is ChatManager.GameChatMessage post
            ? (Say("MINI_CHAT_FORMAT", post.NickName, post.Body), Say("MINI_CHAT_FORMAT", post.NickName, ""))
            : (ChatUtility.SystemText(message, message.NickName), Literal(message.NickName) + " ");
        if (text is not null)
            m_miniChatLogList.Add(
                new(text, type, text.StartsWith(speaker, StringComparison.Ordinal) ? speaker.Length : 0)
            );
    }

    [Template]
    static void Build(SceneObject root, MiniChat chat)
    {
        root.Children(
            Kit.Layer(
                    // Solid: the room's signs pass under it as the view moves, and must not show through its words.
                    Kit.Image(Skins.SolidPillWell).Fill(),
                    Kit.Icon(Glyph.Chat, 22, Theme.Glass).At(Anchor.Left, 14, 0),
                    Kit.Note(out chat.m_speaker)
                        .Reading()
                        .TextColor(Theme.Foam)
                        .OneLine()
                        .Align(Anchor.Left)
                        .Size(0, 32)
                        .At(Anchor.Left, TextLeft, 0)
                        .Hidden(),
                    Kit.Note(out chat.m_cut)
                        .Reading()
                        .TextColor(Theme.Mist)
                        .OneLine()
                        .Align(Anchor.Left)
                        .Size(0, 32)
                        .At(Anchor.Left, TextLeft, 0)
                        .Hidden(),
                    Kit.Group(
                            Kit.Note(out chat.m_text)
                                .Reading()
                                .TextColor(Theme.Foam)
                                .OneLine()
                                // Its scale shrinks it, to the least that reads; cut short, it must not shrink again.
                                .Shortened()
                                .Set<Label>(text => text.ShrinkToFit = false)
                                .Align(Anchor.Left)
                                .Size(RunningWidth, 32)
                                .At(Anchor.Left, 0, 0)
                                .With(out chat.m_travel)
                        )
                        .Fill(TextLeft, 0, TextRight, 0)
                        .Clipped()
                        .As(out chat.m_textMask)
                )
                .Named("Plate")
                .As(out chat.m_plate)
                .With<AlphaGroup>(plate => plate.Alpha = 0)
        );
        // A line rises into place and sinks away: sliding across, the plate would pass over the icons beside its ends.
        chat.m_animator = root.Add<Animator>()
            .Add(
                new Clip(IN_ANIME_NAME, SlideSeconds)
                    .Fade("Plate", (0, 0), (SlideSeconds, 1))
                    .Position("Plate", (0, 0, -SlideDistance), (SlideSeconds, 0, 0)),
                new Clip(OUT_ANIME_NAME, SlideSeconds)
                    .Fade("Plate", (0, 1), (SlideSeconds, 0))
                    .Position("Plate", (0, 0, 0), (SlideSeconds, 0, -SlideDistance))
            );
    }

    /// <param name="speakerLength">How much of the text, from its start, names the speaker; 0 where it does not begin so.</param>
    sealed record MiniChatLog(string text, ChatManager.ChatType chatType, int speakerLength);
}
