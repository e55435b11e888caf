namespace TideLark.Engine;

/// <summary>A world's UI: routes the pointer before each frame's updates and settles the layout after them.</summary>
public sealed class UISystem : IFrameSystem
{
    const float DefaultDragDistance = 10;

    readonly PointerRouter m_router = new();

    /// <summary>The window's scale at the last fitting of the canvases.</summary>
    float m_pixelsPerUnit = 1;

    public static UISystem Current => World.Current.Get<UISystem>();

    /// <summary>How many pixels a press must travel to become a drag.</summary>
    public float DragThreshold { get; set; } = DefaultDragDistance;

    /// <summary>While false, no UI object hears of the pointer.</summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>The text input that typing goes to.</summary>
    public TextInput? Focus { get; internal set; }

    /// <summary>What the last press and release landed on, and what they clicked.</summary>
    public TapRecord LastTap => m_router.LastTap;

    /// <summary>
    /// Whether the press now down, or the one last let go, is the UI's (<see cref="TapRecord.OnUI"/>): a picking of what
    /// lies behind the screen, on press or on release, takes none that is.
    /// </summary>
    public bool PressIsUIs => m_router.LastTap.OnUI;

    /// <summary>Lets go the objects of the last tap that have been destroyed since.</summary>
    internal void ForgetDestroyedTap() => m_router.ForgetDestroyed();

    /// <summary>The active controls, whose places the pointer's router keeps an eye on.</summary>
    internal HashSet<Control> Controls { get; } = [];

    /// <summary>The active canvases, in order of activation.</summary>
    public List<Canvas> Canvases { get; } = [];

    internal LayoutQueue Layouts { get; } = new();

    /// <summary>
    /// How long a tap on a drawn control whose canvas does not hear the pointer yet, as while a screen settles, or whose
    /// screen has its taps off without greying them, holds back what the game opens by itself, in seconds from the
    /// press; and for at least a few frames, however long they take. The tap itself waits on for as long as its control
    /// stays under the finger, drawn ready.
    /// </summary>
    public const double LongestHeldTap = 1.0;

    /// <summary>
    /// How long a control must have stood under a point, as the player sees it, before a press there can have been aimed
    /// at it, where the player saw another control stand meanwhile: a popup's window grows in over 0.2 s and a player
    /// needs about as long again to see what has come, and a quick second tap comes within it. A press sooner on one
    /// that came there, as the way out that a screen shows where its skip stood, a popup's surround that comes over a
    /// button, a button that a popup's going leaves under a finger at rest, or a sign that a pan carries under it, is
    /// not the control's: it reaches nothing.
    /// </summary>
    public const double SightTime = 0.4;

    /// <summary>
    /// How long a control must have been seen over a point, drawn clearly enough to read, before a press there was
    /// aimed at it whatever stood there within <see cref="SightTime"/>: a person's least time to see what came and
    /// answer it. The second press of a double tap comes sooner after what it brings, and a notice that follows another
    /// under the finger takes an OK tapped once it has been read.
    /// </summary>
    public const double ReactionTime = 0.25;

    /// <summary>
    /// Whether a press here now would be taken by what a tap here reaches, or be refused as having come there too
    /// lately to have been aimed at (<see cref="SightTime"/>): what a player who waits to see what is there finds.
    /// </summary>
    public bool TakesPressAt(Vector2 screen) => m_router.TakesPressAt(screen);

    /// <summary>
    /// Counts a control as having come under the points it covers only now, as a popup's surround, drawn from the popup's
    /// first frame, comes to the player only as its window opens on it.
    /// </summary>
    public void NoteArrival(Control control) => m_router.Renew(control);

    /// <summary>
    /// Counts a control that stays where it stands as doing something else only from now, as a start button whose
    /// screen has turned by itself to another quest: a press on it within <see cref="SightTime"/> was aimed at what it
    /// did before, and reaches nothing.
    /// </summary>
    public void NoteChange(Control control) => m_router.NoteChange(control);

    /// <summary>Whether a tap waits for the control that it landed on to hear the pointer, however long it has waited.</summary>
    public bool HoldsTap => m_router.HoldsTap;

    /// <summary>Whether the tap held waits under a cover that holds taps, as the dim held between two popups.</summary>
    public bool HoldsTapUnderCover => m_router.HoldsTapUnderCover;

    /// <summary>The control whose click handlers are being told of a tap now, if any, and that tap's press.</summary>
    public (SceneObject? Control, int Serial) Clicking => m_router.Clicking;

    /// <summary>
    /// When, on the unscaled clock, the press of the tap being told to its control now came down; none outside such a
    /// click. A tap that waited for its screen to hear lands later than the player made it, on what they saw then.
    /// </summary>
    public double? ClickingPressedAt => m_router.ClickingPressedAt;

    /// <summary>Lets go a tap that waits for a control, if it was pressed on it after the tap of that press.</summary>
    public void LetGoRepeat(SceneObject control, int serial) => m_router.LetGoRepeat(control, serial);

    /// <summary>Notes for the press log that a screen took this frame's press or release as a whole.</summary>
    internal void NoteHeardWhole(string listener) => m_router.NoteHeardWhole(listener);

    /// <summary>Tells that something moved under the pointer without it moving, so that what it hovers is looked at again.</summary>
    public void NoteMovedUnderPointer() => m_router.NoteMovedUnderPointer();

    /// <summary>
    /// Whether the player is in the middle of a tap on a control: pressed on it and not yet released, or released and
    /// waiting for it to hear. What the game opens by itself waits for the tap to land first.
    /// </summary>
    public bool TapUnderway => m_router.TapUnderway;

    /// <summary>A cover drawn fainter than this, such as a dim that is lifting, does not hide what lies under it.</summary>
    public const float FaintestCover = 0.5f;

    /// <summary>The graphic that a tap at this screen point would land on, if any.</summary>
    public static Graphic? HitTest(Vector2 screen) => HitTest(screen, deafToo: false);

    /// <param name="deafToo">Whether canvases that do not hear the pointer now count too, as a player sees them.</param>
    /// <param name="seen">Whether a graphic drawn too faintly to hide anything is passed through, as a player sees it.</param>
    /// <param name="throughHolders">Whether a cover that only holds taps for a while is passed through.</param>
    internal static Graphic? HitTest(Vector2 screen, bool deafToo, bool seen = false, bool throughHolders = false)
    {
        var system = Current;
        if (!system.InputEnabled)
            return null;
        Graphic? best = null;
        (float, int, int) bestOrder = default;
        foreach (var canvas in system.Canvases)
        {
            var root = canvas.Root;
            var order = (root.Camera.OrNull()?.Depth ?? float.MaxValue, canvas.SortingLayer, canvas.SortingOrder);
            var listens = (deafToo || Hears(canvas)) && canvas.IsOnScreen;
            if (
                listens
                && (best is null || order.CompareTo(bestOrder) >= 0)
                && canvas.HitTest(screen, seen ? FaintestCover : 0f, throughHolders) is { } hit
            )
                (best, bestOrder) = (hit, order);
        }
        return best;
    }

    /// <summary>Whether a canvas hears the pointer now, itself and through the canvas that it lies in.</summary>
    internal static bool Hears(Canvas canvas) =>
        Current.InputEnabled && canvas.ReceivesInput && (canvas.Root.ReceivesInput || canvas.IgnoresRootInput);

    /// <summary>The object whose click handlers a tap at this screen point would reach, if any.</summary>
    public static SceneObject? ClickTarget(Vector2 screen) =>
        PointerRouter.Nearest<IClickHandler>(HitTest(screen)?.Object);

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.Input)
        {
            FitCanvases();
            m_router.Run(this);
        }
        else if (phase == FramePhase.Layout)
            SettleLayout();
    }

    /// <summary>Lays out now what changed since the last layout pass, for a picture drawn before the frame's own.</summary>
    public void SettleLayout()
    {
        FitCanvases();
        Layouts.Run();
    }

    void FitCanvases()
    {
        // Texts that keep a least pixel size are set anew in a window of another shape.
        var pixelsPerUnit = Display.PixelsPerUnit;
        var reshaped = pixelsPerUnit != m_pixelsPerUnit;
        m_pixelsPerUnit = pixelsPerUnit;
        foreach (var canvas in Canvases)
        {
            canvas.FitToView();
            if (reshaped)
                foreach (var label in canvas.Object.GetAllInChildren<Label>(includeInactive: true))
                    if (label.LeastPixels > 0)
                        label.Object.NoteLayoutChange();
        }
    }
}
