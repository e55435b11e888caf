namespace TideLark.App;

/// <summary>The base of the game's popups: a view in a window, over a frozen picture of the screen behind it.</summary>
public abstract class TLBasePopup : TLBaseScreen
{
    public const string WindowRootPath = "Prefabs/View/UI/Common/";

    /// <summary>How long a popup that comes up on its own keeps a tap on its dim from closing it: about a glance.</summary>
    public const float UnbiddenSeconds = 1f;

    /// <summary>How long a popup that is ready but for its pictures waits for them before it opens with spinners.</summary>
    public const float LongestPictureWait = 2f;

    static readonly Vector2 MiddleSize = new(814, 655);
    static readonly Vector2 LargeSize = new(1212, 720);

    protected bool m_dispCloseButton = true;
    protected bool m_clickInputFilterClose = true;
    protected PopupWindow m_window = null!;

    [Wired]
    SceneObject m_layoutRectTransform = null!;
    float m_offsetPosY;
    WindowType m_windowType = WindowType.Common;
    Size_Type m_sizeType = Size_Type.Large;
    Vector2 m_windowSize = new(500, 400);
    bool m_isCallOpenClose;
    bool m_standsOnFoot;
    double m_windowOpenedAt;

    /// <summary>The frames that a popup can be drawn in.</summary>
    public enum WindowType
    {
        Common,
        Acquisition,
        SpecialLoginBonus,
        WebView,
    }

    /// <summary>The sizes of a popup's window.</summary>
    public enum Size_Type
    {
        Middle,
        Large,
        Free,
        FullScreen,
    }

    public RectLayout RectTransform => Object.Rect;

    /// <summary>The popup's content, which fills its window.</summary>
    public SceneObject LayoutTransform => m_layoutRectTransform;

    public Vector2 WindowSize =>
        m_windowSize = m_sizeType switch
        {
            Size_Type.Middle => MiddleSize,
            Size_Type.Large => LargeSize,
            Size_Type.FullScreen when TransitionManager.IsInstance => Screens
                .GetCanvasRectTransform(TLTransitionManager.CanvasType.Popup)
                .Size,
            Size_Type.FullScreen => Display.Size,
            _ => m_windowSize,
        };

    /// <summary>Gives a full-screen window the screen's size again once the game's window has been resized.</summary>
    protected void RefitFullScreenWindow()
    {
        if (m_sizeType == Size_Type.FullScreen && m_window.Exists() && m_window.Size != WindowSize)
            m_window.Size = WindowSize;
    }

    /// <summary>Whether the window has a close button; the back key closes the popup only then.</summary>
    public bool DispCloseButton
    {
        get => m_dispCloseButton;
        set
        {
            m_dispCloseButton = value;
            if (m_window.Exists())
                m_window.IsDispCloseButton = value;
        }
    }

    /// <summary>Whether a tap outside the window closes the popup.</summary>
    public bool InputFilterCloseEnabled
    {
        get => m_clickInputFilterClose;
        set => m_clickInputFilterClose = value;
    }

    public static string WindowPath(WindowType type) =>
        WindowRootPath
        + type switch
        {
            WindowType.Acquisition => "PopUpWindow_2",
            WindowType.SpecialLoginBonus => "PopUpWindow_Login",
            WindowType.WebView => "PopUpWindow_Webview",
            _ => "PopUpWindow",
        };

    /// <returns>The queued transition id, <see cref="TransitionManager.Refused"/>, or 0 for a type that shows nothing.</returns>
    public static int OnShow(
        TransitionType type,
        ViewId view,
        ITransitionTakeOverParameter? param,
        TransitionOption option
    ) =>
        type switch
        {
            TransitionType.Open => Screens.Open(view, param, option),
            TransitionType.Overlay => Screens.Overlay(view, param, option),
            TransitionType.Swap => Screens.Swap(view, param, option),
            _ => 0,
        };

    public override void AttachParent()
    {
        Object.SetParent(Screens.GetCanvasTransform(TLTransitionManager.CanvasType.Popup));
        Object.Rect.Stretch();
    }

    public override void BackInputNotification(BackInputType type)
    {
        if (m_dispCloseButton)
            OnClickClose();
    }

    public virtual void OnClickClose() => OnClose();

    /// <summary>For a template: chooses the window and returns the object, of the window's size, to put the content in.</summary>
    protected SceneObject Window(Size_Type size, WindowType type = WindowType.Common, float offsetY = 0f)
    {
        (m_sizeType, m_windowType, m_offsetPosY) = (size, type, offsetY);
        m_layoutRectTransform = SceneObject.Draft("Layout").Enter(Object);
        return m_layoutRectTransform.Size(WindowSize);
    }

    /// <summary>For a template: as the other form, with a size of the popup's own; without a height it fits its content.</summary>
    protected SceneObject Window(
        float width = Theme.WindowWidth,
        float height = 0f,
        WindowType type = WindowType.Common,
        float offsetY = 0f
    )
    {
        m_windowSize = new Vector2(width, height);
        return Window(Size_Type.Free, type, offsetY);
    }

    /// <summary>
    /// For a template: a window of the popup's own width that fits its content and grows upwards from its foot, which
    /// lies <paramref name="footY"/> above the screen's centre, so that a button at the foot keeps its place.
    /// </summary>
    protected SceneObject StandingWindow(float width, float footY, WindowType type = WindowType.Common)
    {
        m_standsOnFoot = true;
        return Window(width, 0f, type, footY);
    }

    protected override void Created() => m_layoutRectTransform.LocalScale = Vector3.Zero;

    protected sealed override void Destroyed()
    {
        SendOpenClose(false);
        OnDestroyed();
        // A popup that has closed but is not yet removed when the game ends is torn down with the rest: what its opener
        // would go on to has gone, and the data it would read may have gone before it.
        if (TransitionOutCompleted && !World.Current.IsEnding)
            OnFinished();
    }

    protected virtual void OnDestroyed() { }

    /// <summary>
    /// Runs as the popup goes after it has closed: where it tells its opener that it is done. A popup torn down while
    /// still open, as a reset clears the screens or its scene is left, tells no one, since what would follow it goes
    /// too; nor does one torn down as the game closes, even if it had closed and waited only to be removed.
    /// </summary>
    protected virtual void OnFinished() { }

    protected virtual void CreateCaptureImageBG() => Screens.TakeCapture();

    /// <summary>
    /// How long, from the window's opening, a tap on the dim around it does not close it; none by default. A popup that
    /// comes up on its own, as the next of a chain or at the end of a show, lands under a tap that the player aimed at
    /// what stood there before: a tap made before the popup could be seen must not close it unseen.
    /// </summary>
    protected virtual float UnseenTapSeconds => 0;

    /// <summary>
    /// Whether the tap now closing the popup from its dim came down once the window had stood open for
    /// <see cref="UnseenTapSeconds"/>. A tap made while the screen did not hear, as the window grew in, waits and
    /// lands later: it is judged by when the player made it, or it closed the popup they had not yet seen.
    /// </summary>
    bool PressedOnceSeen()
    {
        if (UnseenTapSeconds <= 0)
            return true;
        var pressed = UISystem.Current.ClickingPressedAt ?? FrameClock.UnscaledNow;
        return m_isCallOpenClose && pressed - m_windowOpenedAt >= UnseenTapSeconds;
    }

    protected virtual void OnCallbackWindow(PopupWindow.Event windowEvent)
    {
        if (windowEvent == PopupWindow.Event.ClickClose)
            OnClickClose();
        else if (
            windowEvent == PopupWindow.Event.ClickInputFilter
            && m_clickInputFilterClose
            && !m_window.IsAnimPlaying
            && PressedOnceSeen()
        )
        {
            OnClickClose();
            UISound.Play("se_close");
        }
    }

    protected virtual void OnClose() => Screens.Back();

    /// <summary>
    /// Takes the window off the screen while the popup waits to close, as when the player's answer brings a message
    /// that opens over it: the answered question does not peek out from behind the message.
    /// </summary>
    /// <remarks>The window's animation stays where it is, so that the popup's closing does not wait for it again.</remarks>
    protected void HideWindow() => m_window.Panel.SetActive(false);

    /// <summary>Whether the window has begun to open and not yet to close: from then on the player sees what it tells.</summary>
    public bool IsWindowOpen => m_isCallOpenClose;

    /// <summary>When, on the unscaled clock, the window last began to open.</summary>
    public double WindowOpenedAt => m_windowOpenedAt;

    /// <summary>The dim over the screen behind the window, once the window is made.</summary>
    public Image? Dim => m_window.Exists() ? m_window.Dim : null;

    protected sealed override IEnumerator<Wait> OnInitialize(ITransitionParameter request)
    {
        var typed = (TransitionParameter)request;
        m_takeOverParam = typed.TakeOverParam;
        CreateCaptureImageBG();
        yield return Wait.Frame;

        Object.MoveToLastSibling();
        m_window = Templates.Instantiate<PopupWindow>(WindowPath(m_windowType), Object);
        m_window.Setup(
            m_layoutRectTransform,
            WindowSize,
            m_offsetPosY,
            m_dispCloseButton,
            OnCallbackWindow,
            m_standsOnFoot
        );
        m_layoutRectTransform.LocalScale = Vector3.One;
        yield return Wait.Frame;

        yield return Wait.For(OnInitialize(typed));
        yield return UntilPicturesShown();
    }

    /// <summary>
    /// Goes on once the pictures that the popup has begun to load are shown, or after <see cref="LongestPictureWait"/>,
    /// so that it opens with its pictures rather than with empty plates and spinners.
    /// </summary>
    Wait UntilPicturesShown()
    {
        var loading = Object
            .GetAllInChildren<SpriteLoaderEx>(includeInactive: true)
            .FindAll(loader => loader.IsLoading);
        // No spinner is seen while the window is hidden, so none needs to stay up for a moment to keep from flickering.
        loading.ForEach(loader => loader.IsIgnoreBufferTime = true);
        var giveUp = FrameClock.RealNow + LongestPictureWait;
        return Wait.Until(() => FrameClock.RealNow > giveUp || !loading.Exists(loader => loader.IsLoading));
    }

    protected sealed override IEnumerator<Wait> OnReInitialize(ITransitionParameter request) =>
        OnReInitialize((TransitionParameter)request);

    protected override IEnumerator<Wait> OnTransitionIn()
    {
        SendOpenClose(true);
        m_window.Open();
        yield return Wait.While(() => m_window.IsAnimPlaying);
    }

    protected override IEnumerator<Wait> OnTransitionOut()
    {
        SendOpenClose(false);
        m_window.Close();
        yield return Wait.While(() => m_window.IsAnimPlaying);
    }

    void SendOpenClose(bool isOpen)
    {
        if (isOpen == m_isCallOpenClose)
            return;
        m_isCallOpenClose = isOpen;
        if (isOpen)
            m_windowOpenedAt = FrameClock.UnscaledNow;
        if (TransitionManager.IsInstance)
            Screens.SendOpenClosePopup(isOpen);
    }
}
