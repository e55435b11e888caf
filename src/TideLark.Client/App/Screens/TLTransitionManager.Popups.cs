namespace TideLark.App;

partial class TLTransitionManager
{
    const float PopupFadePerSecond = 3.5f;
    const string UncapturedLayer = "SubPlayer";

    [Wired]
    AlphaGroup[] m_canvasGroups = null!;

    /// <summary>The place on the popups' canvas of what lies right above the picture of the screen behind them.</summary>
    public const int FirstPopupIndex = 1;

    [Wired]
    Image m_imgCaptureBG = null!;
    RenderTarget? m_captureTex;
    int m_popupNum;
    bool m_isCallTakeCapture;
    bool m_isCaptureStale;
    Action? m_updatePopupFucn;
    HeaderMenuUI? m_header;

    /// <summary>How often the screen's texts behind the popups are looked at for a change, as a countdown's each second.</summary>
    const float ScreenTextsLookSeconds = 0.25f;

    /// <summary>The screen's texts as the picture shows them, and when they were last looked at on the real clock.</summary>
    int m_capturedTexts;

    /// <summary>The header's figures as the picture shows them, in <see cref="HeaderMenuUI.ShownTexts"/>'s form.</summary>
    int m_capturedHeaderTexts;
    double m_screenTextsLookedAt;
    readonly List<Label> m_screenLabels = [];
    ScreenDim? m_heldDim;

    /// <summary>How strong the held dim was drawn in the last frame, before this frame's update.</summary>
    float m_heldDimDrawn;
    bool m_isDimHeld;
    readonly List<Component> m_dimHolders = [];

    /// <summary>Told the number of open popups after every change.</summary>
    public Action<int>? NotifyOpenClosePopup { get; set; }

    public Texture? CaptureTexture => m_captureTex;

    /// <summary>How many times the picture behind the popups has been taken, each stack's first and every retake.</summary>
    public int CapturesTaken { get; private set; }

    /// <summary>
    /// While on, the dim of a popup stays on the screen after it closes, until the next popup's own dim is up, and the
    /// screen stays behind its picture: a run of popups that follow one another, with a request or a wait between them,
    /// reads as one dimmed screen. Off, the held dim fades out as the screen's layers come back.
    /// </summary>
    public bool HoldsPopupDim
    {
        get => field || m_dimHolders.Count > 0;
        set
        {
            field = value;
            m_isDimHeld &= HoldsPopupDim;
            TakeBackHeldDimRise();
        }
    }

    /// <summary>
    /// Holds the dim, as <see cref="HoldsPopupDim"/> does, for a run of popups that this holder opens one after another,
    /// until it releases it or is destroyed: between them its screen does not look ready to a tap that the next would take.
    /// </summary>
    public void HoldPopupDim(Component holder)
    {
        if (!m_dimHolders.Contains(holder))
            m_dimHolders.Add(holder);
    }

    /// <summary>Ends the hold of <see cref="HoldPopupDim"/>: the dim that is left fades with the screen's return.</summary>
    public void ReleasePopupDim(Component holder)
    {
        m_dimHolders.Remove(holder);
        m_isDimHeld &= HoldsPopupDim;
        TakeBackHeldDimRise();
    }

    /// <summary>
    /// A hold let go in the frame whose update raised the dim, as when the run's last popup goes at the frame's end and
    /// its holder then finds nothing more to show, takes the rise back: the screen is not drawn dimmed with nothing on it
    /// for that frame, and the dim lifts from where it stood.
    /// </summary>
    void TakeBackHeldDimRise()
    {
        if (m_isDimHeld || m_heldDim is null || m_heldDim.Drawn <= m_heldDimDrawn)
            return;
        m_heldDim.Most = m_heldDimDrawn;
        var held = m_heldDim.Object.Require<Image>();
        (held.Enabled, held.CatchesTaps) = (m_heldDimDrawn > 0f, false);
        ShareScreenDims();
    }

    /// <summary>Freezes the screen into the picture shown behind popups, once for each stack of them.</summary>
    public void TakeCapture()
    {
        if (m_isCallTakeCapture)
            return;
        m_isCallTakeCapture = true;
        RenderCapture();
        m_imgCaptureBG.Object.MoveToFirstSibling();
    }

    /// <summary>
    /// Has the picture behind the open popups taken again at the end of the frame, because what it shows has changed
    /// (the player's holdings in the header, say). Changes in one frame share one picture.
    /// </summary>
    public void RetakeCapture() => m_isCaptureStale = m_isCallTakeCapture;

    protected override void LateTick()
    {
        UpdateHeldDim();
        ShareScreenDims();
        // The header's figures go on under the popups, in the picture of the screen that they stand on: its countdowns,
        // and the count up to a gift that a popup hands over. While the header is still drawn as well (a popup coming
        // in, the picture fading out), it runs them by itself. The picture is taken again in the frame that any of its
        // figures changes, so the two never read different figures and the picture never keeps one caught part way.
        var frame = GetCanvasTransform(CanvasType.FooterHeader);
        var isPictureLive = m_isCallTakeCapture || IsScreenHeldBack;
        if (isPictureLive || IsCrossFading)
        {
            if (Header is { } header)
            {
                if (!frame.ActiveSelf)
                {
                    header.CountUp();
                    header.UpdateCountdowns();
                }
                m_isCaptureStale |= header.ShownTexts != m_capturedHeaderTexts;
            }
        }
        // So do the screen's own, as a delivery's countdown behind the popup that hands the delivery over. While the
        // picture and the live screen fade into one another, both are drawn: a text that changes then (a line the
        // screen gives as the last popup closes) is taken into the picture in the same frame, never shown twice.
        var isCrossFading = IsCrossFading;
        if (isCrossFading || isPictureLive && FrameClock.RealNow - m_screenTextsLookedAt >= ScreenTextsLookSeconds)
        {
            m_screenTextsLookedAt = FrameClock.RealNow;
            m_isCaptureStale |= ScreenTexts() != m_capturedTexts;
        }
        if (!m_isCaptureStale)
            return;
        m_isCaptureStale = false;
        if (isPictureLive || isCrossFading)
            RenderCapture();
    }

    /// <summary>The header in the frame, while there is one.</summary>
    HeaderMenuUI? Header
    {
        get
        {
            if (!m_header.Exists())
                m_header = GetCanvasTransform(CanvasType.FooterHeader)
                    .GetAllInChildren<HeaderMenuUI>(includeInactive: true)
                    .FirstOrDefault();
            return m_header.Exists() ? m_header : null;
        }
    }

    /// <summary>Whether the picture of the screen and the live screen are both drawn, the one fading into the other.</summary>
    bool IsCrossFading =>
        m_updatePopupFucn is not null
        && m_captureTex is not null
        && m_imgCaptureBG.Enabled
        && m_canvasGroups[0].Alpha is > 0f and < 1f;

    /// <summary>Draws the screen as it stands without popups into the capture, and puts everything back as it was.</summary>
    void RenderCapture()
    {
        var (width, height) = (Math.Max(Display.Width / 2, 1), Math.Max(Display.Height / 2, 1));
        if (m_captureTex is null || m_captureTex.Size != new Vector2(width, height))
            ReplaceCaptureTexture(new RenderTarget(width, height));

        // A popup that follows another at once finds the layers still faded and the last picture still up; one open
        // for a while has switched the background and the frame off as well, and has told the screen it is covered.
        var (alpha, isPictureShown) = (m_canvasGroups[0].Alpha, m_imgCaptureBG.Enabled);
        var (popups, system) = (CanvasGroup(CanvasType.Popup), CanvasGroup(CanvasType.System));
        var (popupAlpha, systemAlpha) = (popups.Alpha, system.Alpha);
        var (background, frame) = (GetCanvasTransform(CanvasType.BG), GetCanvasTransform(CanvasType.FooterHeader));
        var (isBackgroundShown, isFrameShown) = (background.ActiveSelf, frame.ActiveSelf);
        // The screen is drawn for the picture as it stands uncovered, even as the last popup goes and before it hears so.
        var told = m_toldPopups;
        if (told > 0)
            NotifyOpenClosePopup?.Invoke(0);
        ShowScreenLayers(1f);
        background.SetActive(true);
        frame.SetActive(true);
        (m_imgCaptureBG.Enabled, popups.Alpha, system.Alpha) = (false, 0f, 0f);
        (m_capturedTexts, m_screenTextsLookedAt) = (ScreenTexts(), FrameClock.RealNow);
        m_capturedHeaderTexts = Header?.ShownTexts ?? 0;
        CapturesTaken++;
        // A line's words go with the line; caught in the picture, they would stand half under the popup for its life.
        var fleeting = TalkCaption
            .Fleeting(GetCanvasTransform(CanvasType.UI))
            .Select(fade => (fade, fade.Alpha))
            .ToList();
        fleeting.ForEach(words => words.fade.Alpha = 0f);
        var skipped = Layers.Named(UncapturedLayer);
        foreach (
            var camera in Camera.All.Where(camera => camera.Target is null && camera.Object.Layer != skipped).ToArray()
        )
            camera.RenderInto(m_captureTex!);
        fleeting.ForEach(words => words.fade.Alpha = words.Alpha);
        (m_imgCaptureBG.Enabled, popups.Alpha, system.Alpha) = (isPictureShown, popupAlpha, systemAlpha);
        background.SetActive(isBackgroundShown);
        frame.SetActive(isFrameShown);
        ShowScreenLayers(alpha);
        // Taken as the last popup goes, the picture leaves the screen told that it stands uncovered, as it now does.
        if (told > 0 && m_popupNum > 0)
            NotifyOpenClosePopup?.Invoke(told);
        else if (told > 0)
            m_toldPopups = 0;
    }

    /// <summary>What the texts shown on the screen's canvas read, in one figure that changes as any of them does.</summary>
    int ScreenTexts()
    {
        var texts = new HashCode();
        m_screenLabels.Clear();
        GetCanvasTransform(CanvasType.UI).CollectInChildren(m_screenLabels);
        foreach (var label in m_screenLabels)
            if (label.Enabled)
                texts.Add(label.Text);
        m_screenLabels.Clear();
        return texts.ToHashCode();
    }

    /// <summary>
    /// Draws the held dim, just above the picture of the screen and below every popup, at a popup's dim while held: the
    /// dims over it leave it only what they do not cover (<see cref="ShareScreenDims"/>), so the screen behind is seen
    /// through both at the strength of one popup's dim in every frame.
    /// </summary>
    void UpdateHeldDim()
    {
        if (m_dimHolders.RemoveAll(static holder => holder.IsDestroyed) > 0)
            m_isDimHeld &= HoldsPopupDim;
        m_isDimHeld |= HoldsPopupDim && m_popupNum > 0;
        m_heldDimDrawn = m_heldDim?.Drawn ?? 0f;
        if (m_heldDim is null && !m_isDimHeld)
            return;
        if (m_heldDim is null)
        {
            // While held it keeps every tap from what lies behind it, as a popup's own dim does; a tap on a button
            // under it waits, and lands there if the dim is let go with nothing more to show.
            var cover = Cover(GetCanvasTransform(CanvasType.Popup), "Held Dim");
            var image = cover.Add<Image>();
            (image.Color, image.CatchesTaps, image.HoldsTaps) = (Theme.PopupDim, true, true);
            m_heldDim = cover.Add<ScreenDim>();
        }
        // Once let go it lifts from where it was drawn, and only lifts: what it uncovers is live from that moment, as
        // it looks, and takes the tap.
        m_heldDim.Most = m_isDimHeld
            ? 1f
            : Math.Max(0f, m_heldDimDrawn - FrameClock.UnscaledDelta * PopupFadePerSecond * Theme.PopupDim.A);
        var held = m_heldDim.Object.Require<Image>();
        (held.Enabled, held.CatchesTaps) = (m_isDimHeld || m_heldDim.Most > 0f, m_isDimHeld);
        if (held.Enabled)
            m_heldDim.Object.SiblingIndex = m_imgCaptureBG.Object.SiblingIndex + 1;
    }

    readonly List<ScreenDim> m_screenDims = [];

    /// <summary>
    /// Has only the topmost of the dims over the whole screen darken it, the system popups' over the popups': from the
    /// top down, each under another makes up just what those above leave to cover. A popup over a popup, over the home's
    /// dim or over the dim held between two popups, or a popup waiting to close under the word its answer brought, lets
    /// the screen behind be seen as through one dim, not through every one of them, all but black.
    /// </summary>
    void ShareScreenDims()
    {
        GetCanvasTransform(CanvasType.Popup).CollectInChildren(m_screenDims);
        GetCanvasTransform(CanvasType.System).CollectInChildren(m_screenDims);
        var above = 0f;
        for (var i = m_screenDims.Count - 1; i >= 0; i--)
            above = m_screenDims[i].GiveWay(above);
        m_screenDims.Clear();
    }

    AlphaGroup CanvasGroup(CanvasType type) => GetCanvasTransform(type).Require<AlphaGroup>();

    public void SendOpenClosePopup(bool isOpen)
    {
        var wasTold = m_toldPopups;
        m_popupNum = Math.Max(m_popupNum + (isOpen ? 1 : -1), 0);
        m_updatePopupFucn = FadePopupBackground;
        if (m_popupNum < 1)
        {
            // The screen went on under the popups, a list settling or a cell narrowing: the picture that it fades back
            // in over is taken again as the screen stands now, or the two would show one beside the other.
            if (!isOpen && m_isCallTakeCapture)
                RenderCapture();
            m_isCallTakeCapture = false;
        }
        if (!m_imgCaptureBG.Enabled)
            m_imgCaptureBG.Enabled = m_isCallTakeCapture;
        FadePopupBackground();
        // The picture taken as the last popup went has told the screen so already: it is told each change once.
        if (m_popupNum == 0 && wasTold > 0 && m_toldPopups == 0)
            return;
        m_toldPopups = m_popupNum;
        NotifyOpenClosePopup?.Invoke(m_popupNum);
    }

    /// <summary>How many open popups the screen was last told of; it puts away what they cover while there are any.</summary>
    int m_toldPopups;

    /// <summary>
    /// Whether the screen stays behind its picture between two popups of a run that holds the dim: drawn back in under
    /// the held dim only to go again as the next popup comes, its controls would flicker behind the dim.
    /// </summary>
    bool IsScreenHeldBack => m_popupNum == 0 && m_isDimHeld && m_updatePopupFucn is not null;

    /// <summary>Whether the screen stood behind its picture in the last frame, held back by the run's dim.</summary>
    bool m_wasHeldBack;

    void FadePopupBackground()
    {
        var wasHeldBack = m_wasHeldBack;
        m_wasHeldBack = IsScreenHeldBack;
        if (m_wasHeldBack)
            return;
        // Let go with no popup to follow, the screen is back at once in place of its picture, which shows it as it
        // stands: the held dim's lift is the run's only fade, and what the holder does next, as a view flying off, is
        // seen live from its first frame.
        if (wasHeldBack && m_popupNum == 0)
            ShowScreenLayers(1f);
        // Unscaled time, since the battle's menu opens and closes while time stands still.
        var step = FrameClock.UnscaledDelta * (m_popupNum > 0 ? -PopupFadePerSecond : PopupFadePerSecond);
        var alpha = Maths.Clamp01(m_canvasGroups[0].Alpha + step);
        ShowScreenLayers(alpha);
        m_imgCaptureBG.Alpha = 1f - alpha;
        GetCanvasTransform(CanvasType.BG).SetActive(alpha > 0f);
        GetCanvasTransform(CanvasType.FooterHeader).SetActive(alpha > 0f);
        if (alpha is > 0f and < 1f)
            return;
        m_imgCaptureBG.Enabled = m_isCallTakeCapture;
        m_updatePopupFucn = null;
    }

    void ShowScreenLayers(float alpha)
    {
        foreach (var group in m_canvasGroups)
            group.Alpha = alpha;
    }

    void ReplaceCaptureTexture(RenderTarget? texture)
    {
        m_captureTex?.Release();
        m_imgCaptureBG.Texture = m_captureTex = texture;
    }
}
