using static TideLark.Home.BadgeManager;

namespace TideLark.UI;

/// <summary>The footer menu, which unfolds from the bottom right corner and leads to the main modes.</summary>
public sealed partial class UniversalNavi : CommonUIComponent
{
    readonly float m_closeDuration = 0.12f;

    [Wired]
    FooterMenuButtonUI m_toggleButton = null!;

    [Wired]
    FooterMenuButtonUI[] m_buttons = null!;

    [Wired]
    AlphaGroup m_menuContainer = null!;

    [Wired]
    SceneObject m_backgroundRose = null!;

    [Wired]
    Graphic m_backgroundClose = null!;

    [Wired]
    SceneObject m_tray = null!;

    /// <summary>How far within the tray's edge a button stands before it shows: its label reaches past its sides.</summary>
    const float RevealMargin = 8;

    /// <summary>
    /// The menu's fade, the background's fade and growth, and the turn of Menu's icon: all close faster than they open,
    /// and together.
    /// </summary>
    [Wired]
    Tween[] m_timedTweens = null!;

    [Wired]
    AlphaTween m_menuFade = null!;
    List<Tween> m_decorationTweens = [];
    float[] m_openDurations = [];
    bool m_isPlaying;
    bool m_isShow;

    /// <summary>The menu's buttons, from right to left.</summary>
    public enum ButtonType
    {
        Chat,
        Gacha,
        Shop,
        Friend,
        Story,
        Medal,
        Character,
        Home,
        Num,
    }

    public override CommonFrameUI.Parts PartsBitMask => CommonFrameUI.Parts.MaskFooter;

    /// <summary>Told whether the menu is now open.</summary>
    public Action<bool>? CallbackClickOpen { get; set; }

    public FooterMenuButtonUI GetButton(ButtonType type) => m_buttons[(int)type];

    /// <summary>Menu, which opens the tray and, while it stands open, reads Close and closes it.</summary>
    public FooterMenuButtonUI ToggleButton => m_toggleButton;

    /// <summary>The panel that the open menu's buttons stand on.</summary>
    public SceneObject Tray => m_tray;

    /// <summary>Whether the menu stands open with its buttons in their places, its tray unfolded.</summary>
    public bool IsOpen => m_isShow && !m_isPlaying;

    /// <summary>
    /// The room on the screen, in pixels, that the toggle takes while it is shown, a gap around it included; empty while
    /// the screen shows no footer.
    /// </summary>
    public Rect Room
    {
        get
        {
            if (!m_toggleButton.Object.ActiveInHierarchy || Object.GetInParent<Canvas>() is not { } canvas)
                return default;
            var scale = canvas.ScaleFactor;
            var size = new Vector2(ClearWidth, ClearHeight) * scale;
            return new(new Vector2(Display.Width - size.X, 0), size);
        }
    }

    public override void Refresh() => UpdateHomeButtonEnabled();

    public void OnClickOpenClose() => ToggleTween();

    public void ToggleTween()
    {
        if (m_isPlaying)
            return;
        (m_isPlaying, m_isShow) = (true, !m_isShow);
        // Menu takes no tap until the tray has opened or closed.
        m_toggleButton.Object.TakeTaps(false);
        BadgeManager.Instance.UniversalNaviVisible = !m_isShow;
        // The cues are named the other way round.
        UISound.Play(m_isShow ? "se_footer_close" : "se_footer_open");

        m_menuContainer.CatchesTaps = m_isShow;
        // Closing, the dim holds taps until the menu has gone, so that the tap that closed it reaches nothing below.
        if (m_isShow)
            m_backgroundClose.CatchesTaps = true;
        m_toggleButton.Toggle();
        // The toggle stands in the tray's row beside its buttons: named Menu there, it would read as one more of them.
        m_toggleButton.SetLabel(m_isShow ? "FOOTER_CLOSE" : "FOOTER_MENU");
        foreach (var button in m_buttons)
            button.Toggle();
        for (var i = 0; i < m_timedTweens.Length; i++)
            m_timedTweens[i].Duration = m_isShow ? m_openDurations[i] : m_closeDuration;
        m_menuFade.Toggle();
        foreach (var tween in m_decorationTweens)
            tween.Toggle();

        UpdateHomeButtonEnabled();
        CallbackClickOpen?.Invoke(m_isShow);
    }

    protected override void LateTick()
    {
        if (m_isPlaying)
            RevealWithinTray();
    }

    /// <summary>
    /// Shows each button, and lets it take taps, only once the tray has unfolded past it this frame, after the tray's
    /// growth has moved: the buttons fade in at their places as the tray grows from the toggle, and the far ones would
    /// otherwise stand out on the bare dim beside it, or be cut at its edge.
    /// </summary>
    void RevealWithinTray()
    {
        var edge = UIGeometry.WorldRect(m_tray).X + RevealMargin;
        foreach (var button in m_buttons)
        {
            var inside = UIGeometry.WorldRect(button.Object).X >= edge;
            var look = button.Object.GetOrAdd<AlphaGroup>();
            (look.Alpha, look.CatchesTaps) = (inside ? 1 : 0, inside);
        }
    }

    public void DelegateOpenCloseEnd()
    {
        m_isPlaying = false;
        // The fade that ends the move may tick before the others in its last frame: the tray stands as it ends, and
        // only then shows what it has unfolded past, or a long last frame would leave its far buttons hidden.
        foreach (var tween in m_timedTweens)
            if (tween.Enabled)
                tween.Finish();
        RevealWithinTray();
        m_toggleButton.Object.TakeTaps(true);
        m_backgroundClose.CatchesTaps = m_isShow;
        // A popup that a button of the tray opened froze the screen as the tray began to fold, its toggle already
        // reading Menu: the picture is taken again with the tray as it now stands.
        if (TLTransitionManager.Instance.OrNull() is { } transitions)
            transitions.RetakeCapture();
    }

    /// <summary>
    /// The back key closes the open menu before it reaches the screen beneath; true when the menu took it. A press
    /// while the tray still unfolds is taken and does nothing, as a tap on Menu then does.
    /// </summary>
    public bool CloseOnBack()
    {
        if (!m_isShow)
            return false;
        if (!m_isPlaying)
            ToggleTween();
        return true;
    }

    /// <summary>A tap beside the open menu closes it.</summary>
    public void OnClickBackground()
    {
        if (m_isShow)
            ToggleTween();
    }

    protected override void Created()
    {
        m_decorationTweens = m_backgroundRose.GetAllInChildren<Tween>();
        m_openDurations = Array.ConvertAll(m_timedTweens, tween => tween.Duration);
        foreach (var button in m_buttons)
            button.SetGraphicEnabled(false);

        if (BadgeManager.Instance.OrNull() is not { } badges)
            return;
        badges.CreateBadge(BadgeID.NaviFriend, GetButton(ButtonType.Friend).BadgeObject);
        badges.CreateBadge(BadgeID.NaviStory, GetButton(ButtonType.Story).BadgeObject);
        badges.CreateBadge(BadgeID.NaviShop, GetButton(ButtonType.Shop).BadgeObject);
        badges.CreateBadge(BadgeID.NaviCharacter, GetButton(ButtonType.Character).BadgeObject);
        badges.CreateBadge(BadgeID.UniversalNavi, m_toggleButton.BadgeObject);
        badges.UniversalNaviVisible = !m_isShow;
    }

    protected override void OnChangeLayout(bool forced)
    {
        Object.SetActive(Parts.HasFlag(CommonFrameUI.Parts.UniversalNavi));
        UpdateHomeButtonEnabled();
    }

    /// <summary>Whether the menu stands over the lobby, where its Home leads nowhere.</summary>
    bool IsAtHome => Id == ViewId.Home;

    /// <remarks>
    /// At the lobby Home is drawn disabled, yet it takes its tap and closes the menu, as a tap beside the menu does: a
    /// tap that did nothing there would leave the menu open, and its dim would take the player's next tap.
    /// </remarks>
    void UpdateHomeButtonEnabled()
    {
        var home = GetButton(ButtonType.Home);
        home.SetGraphicEnabled(m_isShow);
        home.SetDrawnDisabled(IsAtHome);
    }

    void OnClickCommand(CommandId command)
    {
        // Even while the menu still unfolds, or it would stay open on the next screen.
        m_isPlaying = false;
        if (command != CommandId.OpenHome || !IsAtHome)
            ApplicationManager.Instance.ExecCommand(command);
        ToggleTween();
    }
}
