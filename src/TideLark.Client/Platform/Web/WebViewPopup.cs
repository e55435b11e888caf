namespace TideLark.Platform;

/// <summary>Shows a web page inside the game, and runs the commands that the game's own pages send.</summary>
public sealed partial class WebViewPopup : TLBasePopup
{
    public const int DefaultTopMargin = 64;

    /// <summary>The header's title and close button at 16:9, as every screen's header and a popup's close button.</summary>
    const float HeaderTitleSize = 30;
    const float CloseSize = 48;
    const float CloseInset = 14;
    public const int DefaultBottomMargin = 12;

    [Wired]
    SceneObject m_webContainer = null!;

    [Wired]
    CommonTextUI m_title = null!;

    /// <summary>Turns in the page's place until the page has come, so that its body is never a blank.</summary>
    [Wired]
    SceneObject m_loading = null!;
    TakeOverParameter m_page = new("", "", null);
    WebPageView? m_webView;

    /// <summary>The page whose title the header shows: it follows the links that the player takes in place.</summary>
    string m_titledUrl = "";
    Vector2 m_fittedSize;
    bool m_isOpen;

    /// <summary>Whether the popup has taken the size of the screen's safe area, which it then keeps as the window is resized.</summary>
    bool m_isAnchored;
    bool m_isSystemError;
    bool m_isSystemErrorAndDisp;

    /// <summary>What the header says.</summary>
    public string Title => m_title.Text;

    /// <summary>The page to show, its margins in canvas units, and what to do when the player closes it.</summary>
    public sealed record TakeOverParameter(string URL, string Title, Action? Callback) : ITransitionTakeOverParameter
    {
        public int LeftMargin { get; init; }
        public int RightMargin { get; init; }
        public int TopMargin { get; init; } = DefaultTopMargin;
        public int BottomMargin { get; init; } = DefaultBottomMargin;
    }

    public bool IsSystemError =>
        m_isSystemError || ErrorManager.Instance.StatusInError || ErrorManager.Instance.StatusInErrorHandling;

    public static int Show(TransitionType type, string url, string? title, Action? closeAction = null) =>
        OnShow(
            type,
            ViewId.WebPopup,
            new TakeOverParameter(GamePages.Address(url), title ?? "", closeAction),
            TransitionOption.AddHistroy
        );

    /// <summary>Opens one of the game's pages; both its path and its title are texts.</summary>
    public static int ShowPage(string pageKey, string titleKey, Action? closeAction = null)
    {
        var texts = MasterTextDataService.Instance;
        return Show(
            TransitionType.Overlay,
            NetworkEnvironment.WebURL + texts.GetText(pageKey),
            texts.GetText(titleKey),
            closeAction
        );
    }

    /// <summary>The back key first returns along the links followed in the page; only then does it close.</summary>
    public override void BackInputNotification(BackInputType type)
    {
        if (type == BackInputType.AndroidBackKey && m_isOpen && m_webView?.GoBack() == true)
            return;
        base.BackInputNotification(type);
    }

    public override void OnClickClose()
    {
        m_isSystemErrorAndDisp = false;
        m_page.Callback?.Invoke();
        OnClose();
    }

    public void DoGoAway()
    {
        m_isOpen = false;
        m_webView?.Visible = false;
        OnClickClose();
    }

    protected override void Started()
    {
        ApplicationManager.Instance.AddExecCommandNotify(OnCommandRan);
        ErrorManager.Instance.OnError += OnError;
    }

    protected override void OnDestroyed()
    {
        if (ApplicationManager.IsInstance)
            ApplicationManager.Instance.RemoveExecCommandNotify(OnCommandRan);
        if (ErrorManager.IsInstance)
            ErrorManager.Instance.OnError -= OnError;
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_page = GetTakeParam<TakeOverParameter>();
        m_webView = SceneObject.Draft("WebViewContent").Enter(m_webContainer).Add<WebPageView>();
        m_webView.MessageReceived += OnPageMessage;
        ApplyMargins();
        m_webView.Load(m_page.URL);
        (m_title.Text, m_titledUrl) = (m_page.Title, m_page.URL);
        yield return Wait.Frame;
    }

    /// <summary>The page hides whatever is behind it.</summary>
    protected override void CreateCaptureImageBG() { }

    protected override IEnumerator<Wait> OnTransitionInWaiting()
    {
        Screens.SetAnchor(RectTransform);
        m_isAnchored = true;
        LayoutTransform.Parent!.Rect.Stretch();
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnTransitionOutWaiting()
    {
        m_isOpen = false;
        m_webView?.Visible = false;
        yield return Wait.Frame;
    }

    protected override void OnTransitionComplete()
    {
        base.OnTransitionComplete();
        if (TransitionOut)
            return;
        m_isOpen = true;
        if (IsSystemError)
            TLTransitionManager.WhenIdle(OnClickClose, this);
        else
            ShowPageOnceLoaded();
    }

    /// <summary>
    /// The page covers the popup only once it has something to show; until then the popup's title and close stay, with
    /// the spinner in the body. A link followed in the page waits the same way.
    /// </summary>
    void ShowPageOnceLoaded()
    {
        var isLoading = m_webView?.Status is PageStatus.Loading;
        m_loading.SetActive(isLoading);
        if (m_isOpen && m_webView is { } view && view.Visible == isLoading)
            view.Visible = !isLoading;
    }

    protected override void OnUpdate(float deltaTime)
    {
        // Fitted once, the page would keep the old window's height, and its header would lie off a wider one.
        if (m_isAnchored)
        {
            Screens.SetAnchor(RectTransform);
            RefitFullScreenWindow();
        }
        if (m_fittedSize != Display.Size)
            ApplyMargins();
        if (m_isOpen && !m_isSystemError)
            ShowPageOnceLoaded();
        if (m_webView is { } view && view.Url != m_titledUrl)
        {
            m_titledUrl = view.Url;
            m_title.Text = view.Url == m_page.URL ? m_page.Title : GamePages.TitleOf(view.Url) ?? m_page.Title;
        }
        // A page opened without a title, as an event's is, is named by its own heading rather than left blank.
        if (m_title.Text.Length == 0 && m_webView is { Heading.Length: > 0 } named)
            m_title.Text = named.Heading;
        if (m_isSystemError && m_isSystemErrorAndDisp && Screens.IsIdle)
            OnClickClose();
    }

    void ApplyMargins()
    {
        m_fittedSize = Display.Size;
        var grown = FitHeader();
        var scale = Display.Size / Screens.GetCanvasRectTransform(TLTransitionManager.CanvasType.Popup).Size;
        m_webView?.Margins = new Insets(
            (int)(scale.X * m_page.LeftMargin),
            (int)(scale.Y * m_page.TopMargin * grown),
            (int)(scale.X * m_page.RightMargin),
            (int)(scale.Y * m_page.BottomMargin)
        );
    }

    /// <summary>
    /// The page is drawn at the screen's own pixels while the window is scaled with the canvas: where the canvas is
    /// shrunk, as at 4:3, the header's band, title and close button keep the size in pixels that they have at 16:9, so
    /// that they read beside the page and the close button keeps the least tap area.
    /// </summary>
    float FitHeader()
    {
        var grown = 1 / Math.Min(1, Display.PixelsPerUnit);
        var band = m_page.TopMargin * grown;
        m_title.FontSize = HeaderTitleSize * grown;
        m_title.Object.Dock(Anchor.Top, band, (96, 0));
        if (m_window.Exists() && m_window.CloseButton is { } close)
        {
            var side = CloseSize * grown;
            close.Object.Size(new Vector2(side)).At(Anchor.TopRight, -CloseInset, -Math.Max(0, (band - side) / 2));
        }
        return grown;
    }

    void OnPageMessage(string message)
    {
        // A page of another host reached by a link may not drive the game.
        if (GamePages.IsOwn(m_webView!.Url))
            ApplicationManager.Instance.ExecCommand(message, checkPrefix: true);
    }

    void OnCommandRan(CommandId id)
    {
        if (m_isOpen && id is > CommandId.OPEN_HEAD_ID and < CommandId.OPEN_TERM_ID)
            OnClose();
    }

    void OnError(ErrorManager.ErrorCode code)
    {
        if (!m_isOpen)
            return;
        if (m_isSystemError)
        {
            m_isSystemErrorAndDisp = true;
            return;
        }
        m_isSystemError = true;
        OnClickClose();
    }
}
