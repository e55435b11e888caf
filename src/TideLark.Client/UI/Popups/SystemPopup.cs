/*
 * Shows a message with one or two buttons and reports the button through Callback. The static Show
 * methods end in OnShow, which instantiates the template, then calls Initialize and Open in that
 * order, since Initialize sets the alpha that the fade starts from. Tick moves the dim and runs
 * whichever fade m_updateFucn holds. Open popups share s_open, whose last entry has its dim
 * raised. An answer goes through OnClose, which leaves that list, starts the fade out and calls
 * back; the object is destroyed once it has faded.
 */
namespace TideLark.UI;

/// <summary>A popup above every screen, outside the screen framework. It runs on unscaled time, to work in a paused battle.</summary>
public sealed partial class SystemPopup : Component
{
    const string TemplatePath = "Prefabs/View/SystemPopup";
    /// <summary>
    /// Alpha per second: a full fade from 0 to 1 takes 1/8 s, or 0.125 s.
    /// </summary>
    const float FadePerSecond = 8;
    const float DimPerSecond = 3;
    const float UndimPerSecond = 5;
    /// <summary>
    /// At 3 per second the dim reaches this in about 0.17 s, and at 5 per second it is gone again
    /// in 0.1 s.
    /// </summary>
    const float DeepestDim = 0.5f;

    /// <summary>The system popups open now, oldest first; the newest is dimmed behind.</summary>
    /// <remarks>
    /// A list rather than a count: an older popup may close before a newer one (a retry answered while its error
    /// still shows), and the one left on top must keep its dimming.
    /// </remarks>
    static readonly List<SystemPopup> s_open = [];

    [Wired]
    AlphaGroup m_canvasGroup = null!;

    [Wired]
    Graphic m_tapKillImage = null!;

    [Wired]
    Image m_imgInputFilter = null!;

    [Wired]
    CommonButtonUI m_btnClose = null!;

    [Wired]
    CommonTextUI m_textTitle = null!,
        m_textMessage = null!,
        m_leftText = null!,
        m_centerText = null!,
        m_rightText = null!;

    [Wired]
    SceneObject[] m_layouts = null!;
    /// <summary>
    /// The fade in progress, FadeIn or FadeOut, or null when the popup stands still.
    /// </summary>
    Action? m_updateFucn;

    /// <summary>Which buttons are shown.</summary>
    public enum Layout
    {
        OneButton,
        TwoButton,
        Num,
    }

    /// <summary>Which button closed the popup.</summary>
    public enum Result
    {
        /// <summary>
        /// The result names a position, not a meaning: after ShowYesNo, ClickLeft is the yes.
        /// </summary>
        ClickRight,
        ClickLeft,
        ClickCenter,
        ClickClose,
    }

    public Action<Result>? Callback { get; set; }
    public string Title => m_textTitle.Text;
    public string Message => m_textMessage.Text;

    /// <summary>Whether it still waits for its answer.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Whether a system popup waits for the player's answer now.</summary>
    public static bool IsAnyOpen
    {
        get
        {
            // Entries whose object is already destroyed are dropped first, so that they do not
            // count as waiting.
            s_open.RemoveAll(popup => popup.IsDestroyed);
            return s_open.Count > 0;
        }
    }

    public static void ShowOk(string title, string message, Action<Result>? callback, bool dispCloseButton = true) =>
        ShowOneButton(title, message, Text("COMMON_OK"), callback, dispCloseButton);

    public static void ShowClose(string title, string message, Action<Result>? callback, bool dispCloseButton = true) =>
        ShowOneButton(title, message, Text("COMMON_CLOSE"), callback, dispCloseButton);

    public static void ShowOneButton(
        string title,
        string message,
        string textCenterButton,
        Action<Result>? callback,
        bool dispCloseButton = true
    ) => OnShow(Layout.OneButton, title, message, "", "", textCenterButton, callback, dispCloseButton);

    public static void ShowTwoButton(
        string title,
        string message,
        string textLeftButton,
        string textRightButton,
        Action<Result>? callback,
        bool dispCloseButton = true
    ) => OnShow(Layout.TwoButton, title, message, textLeftButton, textRightButton, "", callback, dispCloseButton);

    /// <summary>Yes is on the left here, unlike in <see cref="TwoButtonPopup"/>.</summary>
    public static void ShowYesNo(string title, string message, Action<Result>? callback, bool dispCloseButton = true) =>
        ShowTwoButton(title, message, Text("COMMON_YES"), Text("COMMON_NO"), callback, dispCloseButton);

    public static void OnShow(
        Layout layout,
        string title,
        string message,
        string left,
        string right,
        string centre,
        Action<Result>? callback,
        bool dispCloseButton
    )
    {
        var popup = Templates.Instantiate<SystemPopup>(TemplatePath);
        // Initialize takes the centre text before the right one, while OnShow takes it last. All
        // three are strings, so a mix-up would compile.
        popup.Initialize(layout, title, message, left, centre, right, callback, dispCloseButton);
        popup.Open();
    }

    public void Initialize(
        Layout layout,
        string title,
        string message,
        string left,
        string centre,
        string right,
        Action<Result>? callback,
        bool dispCloseButton
    )
    {
        // Without a transition manager the popup is left where it was instantiated.
        if (TransitionManager.IsInstance)
            Object.SetParent(TLTransitionManager.Instance.GetCanvasTransform(TLTransitionManager.CanvasType.System));
        Object.Rect.Stretch();
        s_open.RemoveAll(popup => popup.IsDestroyed);
        // Added at the end, which makes it the newest: the popup below starts to lose its dim at
        // the next Tick.
        s_open.Add(this);
        IsOpen = true;
        m_btnClose.Object.SetActive(dispCloseButton);
        (m_textTitle.Text, m_textMessage.Text) = (title, message);
        for (var i = 0; i < m_layouts.Length; i++)
            m_layouts[i].SetActive(i == (int)layout);
        (m_leftText.Text, m_centerText.Text, m_rightText.Text) = (left, centre, right);
        Callback = callback;
        m_canvasGroup.Alpha = 0;
    }

    public void Open() => m_updateFucn = FadeIn;

    public void Close() => OnClose(Result.ClickClose);

    public void OnClickClose() => Close();

    public void OnClickLeftButton() => OnClose(Result.ClickLeft);

    public void OnClickRightButton() => OnClose(Result.ClickRight);

    public void OnClickCenterButton() => OnClose(Result.ClickCenter);

    /// <summary>
    /// The first answer wins: a second tap, or a Close after an answer, finds the popup counted out
    /// and does nothing.
    /// </summary>
    public void OnClose(Result result)
    {
        if (!CountOut())
            return;
        m_tapKillImage.Enabled = true;
        // Replaces a FadeIn still under way, so a popup answered early fades out from the alpha it
        // has reached.
        m_updateFucn = FadeOut;
        // Called last, when this popup is off the list: a callback that reads IsAnyOpen no longer
        // counts it, and one that opens another popup finds this one already closing.
        Callback?.Invoke(result);
    }

    protected override void Tick()
    {
        var rate = s_open is [.., var newest] && newest == this ? DimPerSecond : -UndimPerSecond;
        // Unscaled time keeps this moving while the game is paused. With a delta of 0.02 s the
        // newest popup's dim gains 0.06, and the others lose 0.1, held between 0 and DeepestDim.
        m_imgInputFilter.Alpha = Math.Clamp(m_imgInputFilter.Alpha + rate * FrameClock.UnscaledDelta, 0, DeepestDim);
        m_updateFucn?.Invoke();
    }

    /// <summary>A software reset takes open popups with it.</summary>
    protected override void Destroyed() => CountOut();

    static string Text(string key) => MasterTextDataService.Instance.GetText(key);

    /// <summary>
    /// Takes the popup off the list once and tells whether this call did it. Destroyed uses it too,
    /// so a popup destroyed while open leaves the list without calling Callback.
    /// </summary>
    bool CountOut()
    {
        if (!IsOpen)
            return false;
        IsOpen = false;
        s_open.Remove(this);
        return true;
    }

    void FadeIn()
    {
        m_canvasGroup.Alpha += FadePerSecond * FrameClock.UnscaledDelta;
        // The blocker goes only once the popup is fully drawn, and clearing the step leaves Tick
        // with just the dim to move.
        if (m_canvasGroup.Alpha >= 1)
            (m_tapKillImage.Enabled, m_updateFucn) = (false, null);
    }

    void FadeOut()
    {
        m_canvasGroup.Alpha -= FadePerSecond * FrameClock.UnscaledDelta;
        if (m_canvasGroup.Alpha > 0)
            return;
        m_updateFucn = null;
        // The popup was counted out when it was answered, so the CountOut in Destroyed finds
        // nothing left to do.
        Object.Destroy();
    }
}
