namespace TideLark.App;

partial class TLTransitionManager
{
    public const float ASPECT4_3 = 1.3333334f;

    const float DragThresholdUnits = 10f;

    [Wired]
    Camera m_uiCamera = null!;

    [Wired]
    SceneObject[] m_canvasObjects = null!;

    [Wired]
    Canvas[] m_raycasters = null!;

    [Wired]
    RectLayout[] m_anchors = null!;

    [Wired]
    RectLayout[] m_masks = null!;

    [Wired]
    SystemLoadingUI m_loading = null!;

    [Wired]
    FadeImage m_fadeImage = null!;

    [Wired]
    ToastNotificationController m_toastNotificationController = null!;
    Vector2 m_fittedDisplaySize;
    bool m_loadingWanted;

    /// <summary>Whether a request is out: the indicator then says that the game connects.</summary>
    bool m_connecting;
    bool m_scenePreparing;

    /// <summary>A fade to black at least this opaque leaves the screen too dark to read.</summary>
    const float DarkEnough = 0.5f;

    /// <summary>When the screen last went black under the fade, in real seconds; NaN while it is not black.</summary>
    double m_blackSince = double.NaN;
    bool m_isBlackTooLong;

    /// <summary>Whether a screen holds the black for work that may take one long frame, and has the tag shown over it.</summary>
    bool m_isWorkingInBlack;

    /// <summary>The canvases, back to front.</summary>
    public enum CanvasType
    {
        BG,
        UI,
        FooterHeader,
        Popup,
        System,
        Num,
    }

    public Camera UICamera => m_uiCamera;
    public ToastNotificationController ToastNotificationController => m_toastNotificationController;
    public bool EnabledLoading => m_loading.Enabled;

    /// <summary>Whether the loading indicator is drawn, past the delay before which it shows nothing.</summary>
    public bool ShowsLoading => m_loading.IsShown;
    public SceneObject LoadingTransform => m_loading.Object;
    public bool IsSystemFadeing => m_fadeImage.IsPlay;

    /// <summary>Whether the fade darkens the screen at all, moving or held.</summary>
    public bool IsFadeShown => m_fadeImage is { Enabled: true, Color.A: > 0 };

    protected override bool IsScreenCovered => m_fadeImage is { Enabled: true, Color.A: >= 1 } && !m_fadeImage.IsPlay;

    /// <summary>How much smaller the content area is than the canvases; zero or negative on each axis.</summary>
    public Vector2 AnchorSize { get; private set; }

    public float AspectRate { get; private set; }

    /// <summary>The <see cref="AnchorSize"/> that limits a canvas to the reference width and a 4:3 height.</summary>
    public static Vector2 Letterbox(float referenceWidth, Vector2 canvasSize) =>
        Vector2.Min(new Vector2(referenceWidth, (int)(referenceWidth / ASPECT4_3)) - canvasSize, Vector2.Zero);

    public SceneObject GetCanvasTransform(CanvasType type) => m_canvasObjects[(int)type];

    public RectLayout GetCanvasRectTransform(CanvasType type) => GetCanvasTransform(type).Rect;

    public Vector2 GetReferenceResolution(CanvasType type) => GetCanvasTransform(type).Require<Canvas>().ReferenceSize;

    /// <summary>Makes a rectangle fill its parent, less the letterbox.</summary>
    public void SetAnchor(RectLayout rect) => rect.Set(Vector2.Zero, Vector2.One, rect.Pivot, Vector2.Zero, AnchorSize);

    /// <summary>Where a point seen through a camera lies in a canvas's own coordinates.</summary>
    public Vector2 WorldToScreenPoint(Camera camera, Vector3 worldPosition, CanvasType type) =>
        UIGeometry.ScreenToLocal(GetCanvasTransform(type), camera.WorldToScreen(worldPosition).XY);

    public void SystemFadeOut(float duration, Action? callback = null, float delay = 0f, Color? color = null) =>
        m_fadeImage.FadeOut(duration, color ?? Color.Black, delay, callback);

    public void SystemFadeIn(float duration, Action? callback = null, float delay = 0f, Color? color = null)
    {
        m_fadeImage.FadeIn(duration, color ?? Color.Black, delay, callback);
        // The fade's first step may be drawn before this manager's next frame.
        if (m_loading.Enabled)
            KeepLoadingCorner();
    }

    /// <summary>Shows the loading indicator, or hides it unless a scene is still being prepared.</summary>
    public void EnableLoadingImage(bool enable)
    {
        m_loadingWanted = enable;
        ShowLoading();
    }

    /// <summary>Shows the indicator while a request is out, or hides it as <see cref="EnableLoadingImage"/> does.</summary>
    public void EnableConnectingImage(bool connecting)
    {
        m_connecting = connecting;
        EnableLoadingImage(connecting);
    }

    /// <remarks>
    /// A scene may take seconds to gather what it shows, such as a figure, behind a black screen: the indicator says
    /// that the game has not stopped. A request that ends meanwhile leaves it on.
    /// </remarks>
    protected override void OnScenePreparing(bool preparing)
    {
        m_scenePreparing = preparing;
        ShowLoading();
    }

    /// <summary>
    /// A screen that does heavy work in one frame behind the black, such as letting go of what its loading used, shows
    /// the tag first: the black watcher looks only between frames, and a single long frame on a busy machine would
    /// stand bare for all its length. The caller lets a frame draw the tag before the work.
    /// </summary>
    public void ShowWorkingInBlack(bool working)
    {
        m_isWorkingInBlack = working;
        ShowLoading();
    }

    /// <summary>Over a covered screen the tag keeps to its corner and comes at once: there is nothing else to see.</summary>
    void ShowLoading()
    {
        KeepLoadingCorner();
        m_loading.IsConnecting = m_connecting;
        m_loading.EnableLoadingImage(m_loadingWanted || m_scenePreparing || m_isBlackTooLong || m_isWorkingInBlack);
    }

    /// <remarks>
    /// Once the fade starts to lift, the new screen shows through it, and until a fade to black has darkened the old one
    /// it still reads: the tag keeps to its corner only over a screen the fade hides, so that it never stands on the
    /// screen's reading, such as a loading bar at 100% as its screen fades out, even for the frames of the fade.
    /// </remarks>
    void KeepLoadingCorner() =>
        m_loading.KeepsCorner =
            !m_fadeImage.IsLifting
            && m_fadeImage is { Enabled: true, Color.A: >= DarkEnough }
            && (m_scenePreparing || m_isBlackTooLong || m_isWorkingInBlack || IsScreenCovered);

    /// <summary>
    /// A screen left black by the fade for longer than a moment, whoever holds it so (a battle between its loading
    /// screen and its field, a login), shows the wait tag until the fade lifts: the player never faces a bare black
    /// screen and wonders whether the game has stopped.
    /// </summary>
    void WatchBlackScreen()
    {
        // The later steps of a fade to black read as black too, and on a slow machine they are long frames. Once the
        // fade lifts, the screen that was awaited comes into view: a tag that stood only for the black goes with it
        // at once, rather than seek a place on that screen for the frames of the fade.
        var isBlack =
            !m_fadeImage.IsLifting
            && m_fadeImage is { Enabled: true, Color.A: >= DarkEnough }
            && m_fadeImage.Color.R + m_fadeImage.Color.G + m_fadeImage.Color.B <= 0f;
        if (m_loading.Enabled)
            KeepLoadingCorner();
        if (!isBlack)
        {
            m_blackSince = double.NaN;
            if (m_isBlackTooLong)
            {
                m_isBlackTooLong = false;
                ShowLoading();
            }
            return;
        }
        if (double.IsNaN(m_blackSince))
            m_blackSince = FrameClock.RealNow;
        // The picture of this frame stands until the next, which comes about a frame's time later.
        else if (
            !m_isBlackTooLong
            && FrameClock.RealNow - m_blackSince + FrameClock.UnscaledDelta > LongestBareBlackSeconds
        )
        {
            m_isBlackTooLong = true;
            ShowLoading();
        }
    }

    public void ShowToastNotify(string message, float duration = 1f, Action? onComplete = null) =>
        m_toastNotificationController.Open(message, duration, onComplete);

    public void SetVisibleUniversalNavi(bool visible) => CommonFrameUI.Instance.SetVisibleUniversalNavi(visible);

    protected override void Started()
    {
        Object.SetParent(null);
        FollowDisplaySize();
    }

    protected override void OnDestroyed()
    {
        NotifyOpenClosePopup = null;
        ReplaceCaptureTexture(null);
    }

    /// <summary>Fits the furniture to the display, at the start and whenever the window is resized.</summary>
    void FollowDisplaySize()
    {
        if (m_fittedDisplaySize == Display.Size)
            return;
        m_fittedDisplaySize = Display.Size;

        var canvas = GetCanvasTransform(CanvasType.UI).Require<Canvas>();
        UISystem.Current.DragThreshold = canvas.ScaleFactor * DragThresholdUnits;
        m_uiCamera.OrthographicSize = canvas.Size.Y / 2f;
        AspectRate = Display.Aspect;
        AnchorSize = Letterbox(canvas.ReferenceSize.X, Vector2.Round(canvas.Size));
        foreach (var anchor in m_anchors)
            SetAnchor(anchor);
        for (var i = 0; i < m_masks.Length; i++)
        {
            var size = i < 2 ? new Vector2(0f, -AnchorSize.Y) : new Vector2(-AnchorSize.X, 0f);
            m_masks[i].SizeDelta = size;
            m_masks[i].Object.SetActive(size != Vector2.Zero);
        }
    }
}
