namespace TideLark.UI;

/// <summary>The frame that a popup's content is shown in, with its close button and the dimmed area around it.</summary>
public sealed partial class PopupWindow : Component
{
    const float TallestFittedHeight = 688;

    [Wired]
    RectLayout m_rectLayout = null!;
    CommonButtonUI? m_btnClose;
    Animator? m_anim;
    RectLayout[] m_transTargetOffsetYChanges = [];
    RectLayout[] m_transTargetSizeChanges = [];
    SceneObject? m_fittedContent;
    Image? m_dim;

    /// <summary>What the player tapped.</summary>
    public enum Event
    {
        ClickClose,
        ClickInputFilter,
        Num,
    }

    public Action<Event>? Callback { get; set; }

    /// <summary>The window's panel, which holds the popup's content and the close button.</summary>
    public SceneObject Panel => m_rectLayout.Object.Parent!;

    public CommonButtonUI? CloseButton => m_btnClose;

    /// <summary>The dim over the screen behind the window, which takes the taps beside it.</summary>
    public Image? Dim => m_dim ??= Object.FindDescendant(FilterName)?.Get<Image>();

    public bool IsAnimPlaying => m_anim is { NormalizedTime: < 1 };

    public Vector2 Size
    {
        get => m_transTargetSizeChanges is [var first, ..] ? first.Size : Vector2.Zero;
        set
        {
            foreach (var target in m_transTargetSizeChanges)
                target.Size = value;
        }
    }

    public bool IsDispCloseButton
    {
        get => m_btnClose is { Object.ActiveSelf: true };
        set => m_btnClose?.Object.SetActive(value);
    }

    /// <param name="size">With a height of 0 the window is as tall as its content.</param>
    /// <param name="offsetPosY">How far the window's centre lies above the screen's, or its foot if it stands on it.</param>
    /// <param name="standsOnFoot">The window grows upwards from its foot, which stays where it is put.</param>
    public void Setup(
        SceneObject layout,
        Vector2 size,
        float offsetPosY,
        bool dispCloseButton,
        Action<Event>? callback,
        bool standsOnFoot = false
    )
    {
        layout.SetParent(m_rectLayout.Object);
        layout.Fill();
        m_btnClose?.Object.MoveToLastSibling();
        foreach (var target in m_transTargetOffsetYChanges)
        {
            if (standsOnFoot)
                target.Pivot = Anchor.Bottom.Point();
            target.AnchoredPosition += new Vector2(0, offsetPosY);
        }
        Size = size;
        m_fittedContent = size.Y > 0 ? null : layout;
        IsDispCloseButton = dispCloseButton;
        Callback = callback;
        m_anim?.Speed = 0;
    }

    /// <summary>
    /// Lets the window grow in. Its surround, drawn from the first frame, comes to the player only now: a tap on it is
    /// not taken until the player can have seen what came.
    /// </summary>
    public void Open()
    {
        m_anim?.Speed = 1;
        if (Dim?.Object.Get<Button>() is { } surround)
            UISystem.Current.NoteArrival(surround);
    }

    /// <summary>There is no closing animation: the window goes with its popup.</summary>
    public void Close() { }

    public void OnClickClose() => Callback?.Invoke(Event.ClickClose);

    public void OnClickInputFilter() => Callback?.Invoke(Event.ClickInputFilter);

    protected override void LateTick()
    {
        if (m_fittedContent.Exists())
            Size = Size with { Y = Math.Min(Layout.PreferredHeight(m_fittedContent), TallestFittedHeight) };
    }
}
