namespace TideLark.UI;

/// <summary>The tutorials' message window, with an unseen button behind it that covers the screen.</summary>
public sealed class CommonTutorialMessageWindow : Component
{
    const float MessageSide = 40;
    const float MessageEnd = 20;

    /// <summary>A window narrower than this keeps less room at its sides, so that its lines stay long enough to read.</summary>
    const float NarrowWidth = 360;

    const float NarrowSide = 16;

    /// <summary>Where the tap mark stands in from the window's right and bottom edges, and its size.</summary>
    const float MarkRight = 18,
        MarkBottom = 14,
        MarkSize = Theme.Margin;

    /// <summary>
    /// The room at the right of the message that keeps its lines clear of the tap mark in the window's corner, with a
    /// few pixels of air: a narrow window's last line would run under it.
    /// </summary>
    const float MarkRoom = MarkRight + MarkSize + 4;

    /// <summary>The most lines that a message squeezed into a narrower window runs to, or as many as at its own width.</summary>
    public const int MostLines = 3;

    /// <summary>Room for a line and the tap mark under it.</summary>
    const float LeastHeight = 96;

    [Wired]
    SceneObject m_baseData = null!,
        m_windowData = null!,
        m_messageData = null!,
        m_tapData = null!;

    [Wired]
    RectLayout m_messageNode = null!;

    [Wired]
    CommonButtonUI m_backButtonUI = null!;

    [Wired]
    CommonTextUI m_messageTextUI = null!;

    /// <summary>The window with its message, as it stands on the screen.</summary>
    public SceneObject Message => m_messageNode.Object;

    public bool IsMessageShown => m_messageData.ActiveInHierarchy;

    /// <summary>Whether the mark that bids the player tap to go on stands in the window's corner.</summary>
    public bool IsTapMarkShown => m_tapData.ActiveInHierarchy;

    /// <summary>True once the window has started; what is shown before that is hidden again.</summary>
    public bool IsStable { get; set; }

    /// <summary>
    /// Shows or hides the window with its message. The tap mark stays away either way: it bids a tap on the window to go
    /// on, which only the owner that heeds such a tap knows of, and turns it on with <see cref="SetTapEnable"/>.
    /// </summary>
    public void SetEnable(bool enable)
    {
        SetBaseEnable(enable);
        SetWindowEnable(enable);
        SetMessageTextEnable(enable);
        SetTapEnable(false);
    }

    public void SetBaseEnable(bool enable) => m_baseData.SetActive(enable);

    public void SetWindowEnable(bool enable) => m_windowData.SetActive(enable);

    public void SetMessageTextEnable(bool enable) => m_messageData.SetActive(enable);

    public void SetTapEnable(bool enable) => m_tapData.SetActive(enable);

    public void SetMessageFromLabelId(string labelId) => m_messageTextUI.LabelId = labelId;

    public void SetMessaegPos(Vector2 position) => m_messageNode.AnchoredPosition = position;

    /// <summary>
    /// Whether the window gives way to a popup that is not the lesson's and stands over it, as the notice of an expired
    /// session: faded out, it neither peeks out round the popup nor lies on its buttons, and it is back as it was, in its
    /// place, once the popup is answered.
    /// </summary>
    public bool GivesWay
    {
        get => m_messageNode.Object.Get<AlphaGroup>() is { Alpha: 0 };
        set
        {
            if (value != GivesWay)
                m_messageNode.Object.GetOrAdd<AlphaGroup>().Alpha = value ? 0 : 1;
        }
    }

    /// <summary>
    /// Shapes the window to its message, no taller than <paramref name="most"/>, so that it fits a narrow band of the
    /// screen beside what it explains; answers the height it took.
    /// </summary>
    public float FitToMessage(float most)
    {
        var text = m_messageTextUI.Object.Get<Label>()!;
        var height = Math.Min(Math.Max(text.PreferredHeight + 2 * MessageEnd, LeastHeight), most);
        m_messageNode.SizeDelta = m_messageNode.SizeDelta with { Y = height };
        return height;
    }

    /// <summary>The window's size at another width, shaped to its message as <see cref="FitToMessage"/> shapes it.</summary>
    public Vector2 SizeAt(float width)
    {
        var text = m_messageTextUI.Object.Get<Label>()!;
        return new(width, Math.Max(text.Measure(LineWidth(width)).Y + 2 * MessageEnd, LeastHeight));
    }

    /// <summary>How many lines the message runs to in a window of this width.</summary>
    public int LinesAt(float width)
    {
        var text = m_messageTextUI.Object.Get<Label>()!;
        var line = text.Measure(float.PositiveInfinity).Y;
        return line > 0 ? (int)MathF.Round(text.Measure(LineWidth(width)).Y / line) : 0;
    }

    /// <summary>Gives the window a size, with the room at the sides of its message that suits that width.</summary>
    public void Resize(Vector2 size)
    {
        m_messageNode.SizeDelta = size;
        var side = Side(size.X);
        m_messageData.Rect.SetOffsets(new(side, MessageEnd), new(-Math.Max(side, MarkRoom), -MessageEnd));
    }

    static float Side(float width) => width < NarrowWidth ? NarrowSide : MessageSide;

    /// <summary>How long the message's lines run in a window of this width.</summary>
    static float LineWidth(float width) => width - Side(width) - Math.Max(Side(width), MarkRoom);

    public void SetMessageAnchor(Vector2 point) =>
        m_messageNode.Pivot = m_messageNode.AnchorMin = m_messageNode.AnchorMax = point;

    /// <summary>Listeners add up until <see cref="ResetButtonLisner"/>.</summary>
    public void SetButtonCallback(Action? clicked) => m_backButtonUI.Clicked += clicked;

    public void ResetButtonLisner() => m_backButtonUI.RemoveAllListeners();

    protected override void Started()
    {
        SetEnable(false);
        IsStable = true;
    }

    [Template]
    static void Build(SceneObject root, CommonTutorialMessageWindow window) =>
        root.Fill()
            .Children(
                Kit.TapArea().As(out window.m_backButtonUI).Hidden().As(out window.m_baseData),
                Kit.Group(
                        Kit.Image(Skins.Panel).Fill().Hidden().As(out window.m_windowData),
                        Kit.Text(out window.m_messageTextUI)
                            .Fill(MessageSide, MessageEnd, MarkRoom, MessageEnd)
                            .Hidden()
                            .As(out window.m_messageData),
                        Kit.Icon(Glyph.TriangleDown, MarkSize, Theme.Brass)
                            .At(Anchor.BottomRight, -MarkRight, MarkBottom)
                            .Bobbing(y: 5)
                            .Hidden()
                            .As(out window.m_tapData)
                    )
                    .Size(680, 160)
                    .As(out window.m_messageNode)
            );
}
