namespace TideLark.Engine;

/// <summary>What a press landed on, what its release landed on, and the control that it clicked, if any.</summary>
/// <param name="InputEnabled">Whether the UI heard the pointer at all when it was pressed.</param>
/// <param name="Held">The drawn control that the press landed on while its canvas did not hear, which the tap waited for.</param>
public readonly record struct TapRecord(
    Vector2 Position,
    SceneObject? Pressed,
    SceneObject? PressedControl,
    SceneObject? Released,
    SceneObject? Clicked,
    bool InputEnabled,
    SceneObject? Held = null
)
{
    /// <summary>
    /// The control that the press came down on and did not take, since it had come under the finger too short a while
    /// before to have been aimed at (<see cref="UISystem.SightTime"/>).
    /// </summary>
    public SceneObject? Refused { get; init; }

    /// <summary>Counts the presses, so that a tap is told from the one before it after its objects have been let go.</summary>
    public int Serial { get; init; }

    /// <summary>
    /// Whether the press came down on the UI: on a control or a cover, as a popup's window, whether or not its canvas
    /// heard, or while the UI heard nothing at all. Such a press is the UI's to its release, whatever goes from under the
    /// finger meanwhile, and what lies behind the screen, as a 3D room that the player taps, leaves it alone.
    /// </summary>
    public bool OnUI { get; init; }
}

/// <summary>Turns the pointer's state into presses, clicks and drags on the nearest object that handles each.</summary>
sealed class PointerRouter
{
    SceneObject? m_hovered;
    bool m_movedUnderPointer;
    SceneObject? m_pressed;
    SceneObject? m_clickable;
    SceneObject? m_origin;
    SceneObject? m_dragged;
    Vector2 m_pressPosition;
    Vector2 m_position;

    /// <summary>When, on the unscaled clock, the last press came down.</summary>
    double m_pressedAt;
    HeldTap m_held;
    int m_presses;
    readonly ArrivalWatch m_watch = new();

    /// <summary>For the press log: the screen that took the last press as a whole, as a message box that goes on at a tap.</summary>
    string? m_heardWhole;

    /// <summary>
    /// Whether the finger is down where it came down on nothing that answers a tap, as a closing popup's page or a screen
    /// that does not hear yet, and no control has taken the press yet.
    /// </summary>
    bool m_pressWaits;

    /// <summary>What a waiting press came down on that answers no tap, as a closing popup's window or page.</summary>
    SceneObject? m_pressCover;

    /// <summary>
    /// The control that a waiting press came down on, drawn ready on a screen that did not hear yet: the press is that
    /// control's alone, kept through whatever covers come and go over it meanwhile.
    /// </summary>
    SceneObject? m_pressAimedAt;

    /// <summary>Where the control that took the press lay on the screen when it was pressed.</summary>
    Rect m_clickableArea;

    /// <summary>The list that the press came down in, and where its content lay on the screen then.</summary>
    (ScrollView? List, Vector2 ContentAt) m_pressList;

    /// <summary>The control that a waiting press lay on beneath its cover in the last frame, and where it lay then.</summary>
    (SceneObject? Control, Rect Area) m_beneath;

    /// <summary>
    /// Whether what lies beneath a waiting press's cover moved under the finger, as a view that flies about under a veil
    /// carries its buttons past: no control that came under the finger so was aimed at.
    /// </summary>
    bool m_pressSlid;

    /// <summary>The last tap's story, for telling why it did or did not reach a control.</summary>
    public TapRecord LastTap { get; private set; }

    public bool HoldsTap => m_held.Control is not null;

    /// <summary>Whether the tap held lies under a cover that holds taps, and so waits for as long as the cover holds.</summary>
    public bool HoldsTapUnderCover => m_held.Control is not null && HeldCovered(m_held.Position);

    /// <summary>The control whose click handlers are being told of a tap now, and that tap's press.</summary>
    public (SceneObject? Control, int Serial) Clicking { get; private set; }

    /// <summary>When, on the unscaled clock, the press of the tap being told to its control now came down.</summary>
    public double? ClickingPressedAt { get; private set; }

    /// <summary>
    /// Whether a tap is pressed or held and what the game opens by itself should wait for it. A tap held past
    /// <see cref="UISystem.LongestHeldTap"/> still waits for its control, but no longer holds the game back.
    /// </summary>
    public bool TapUnderway => m_clickable is not null || (HoldsTap && !m_held.IsStale);

    public static SceneObject? Nearest<T>(SceneObject? item, Func<T, bool>? accepts = null)
    {
        for (; item is not null; item = item.Parent)
            foreach (var component in item.Components)
                if (component is T handler && component.Enabled && accepts?.Invoke(handler) != false)
                    return item;
        return null;
    }

    public void Run(UISystem system)
    {
        // A control destroyed under a pointer at rest is let go, or it would keep its whole screen alive until the
        // pointer moves.
        if (m_hovered is { IsDestroyed: true })
            m_hovered = null;
        var delta = UserInput.Pointer - m_position;
        m_watch.Watch(system.Controls, UserInput.Pointer, UserInput.IsPointerDown);
        m_position = UserInput.Pointer;
        var moved = m_movedUnderPointer;
        m_movedUnderPointer = false;
        if (delta != default || UserInput.WasPressed || UserInput.WasReleased || UserInput.Wheel != 0)
            Route(system, delta);
        else
        {
            if (moved)
                Hover(Nearest<IHoverHandler>(UISystem.HitTest(m_position)?.Object));
            if (m_pressWaits && UserInput.IsPointerDown)
                TakeWaitingPress(system);
        }
        if (m_held is { Control: not null, Released: true })
            DeliverHeld();
    }

    /// <summary>
    /// Lets the last tap's destroyed objects go, as when the game frees memory between screens: a tap that changed
    /// the screen would otherwise keep the whole screen before alive until the next press.
    /// </summary>
    public void ForgetDestroyed()
    {
        LastTap = LastTap with
        {
            Pressed = Alive(LastTap.Pressed),
            PressedControl = Alive(LastTap.PressedControl),
            Released = Alive(LastTap.Released),
            Clicked = Alive(LastTap.Clicked),
            Held = Alive(LastTap.Held),
            Refused = Alive(LastTap.Refused),
        };
        m_watch.ForgetDestroyed();
    }

    /// <summary>Whether a press here now would be taken, and not refused as having come down on a control too lately come.</summary>
    public bool TakesPressAt(Vector2 screen) =>
        Arrived(Nearest<IClickHandler>(UISystem.HitTest(screen)?.Object) ?? HeldTap.For(screen).Control, screen)
            is null;

    /// <summary>Counts a control as having come under the points it covers only now.</summary>
    public void Renew(Control control) => m_watch.Renew(control);

    /// <summary>Counts a control that stays where it stands as doing something else only from now.</summary>
    public void NoteChange(Control control) => m_watch.Changed(control);

    /// <summary>The control, if any, that lies at a point having come there too lately for a press there to be its.</summary>
    SceneObject? Arrived(SceneObject? target, Vector2 point) =>
        target?.Get<Control>() is { } control && m_watch.CameTooLate(control, point) ? target : null;

    static SceneObject? Alive(SceneObject? item) => item is { IsDestroyed: true } ? null : item;

    public void NoteMovedUnderPointer() => m_movedUnderPointer = true;

    void Route(UISystem system, Vector2 delta)
    {
        var hit = UISystem.HitTest(m_position)?.Object;
        Hover(Nearest<IHoverHandler>(hit));
        if (UserInput.WasPressed)
            Press(system, hit);
        else if (delta != default)
            Move(system, new PointerEvent(m_position, m_pressPosition, delta));
        if (UserInput.WasReleased)
            Release(hit, new PointerEvent(m_position, m_pressPosition, default));
        if (UserInput.Wheel != 0)
            Send<IWheelHandler>(Nearest<IWheelHandler>(hit), handler => handler.OnWheel(UserInput.Wheel));
    }

    void Hover(SceneObject? target)
    {
        if (target == m_hovered)
            return;
        Send<IHoverHandler>(m_hovered, handler => handler.OnHover(false));
        Send<IHoverHandler>(m_hovered = target, handler => handler.OnHover(true));
    }

    void Press(UISystem system, SceneObject? hit)
    {
        var pointer = new PointerEvent(m_position, m_position, default);
        var waiting = m_held.Released ? m_held : default;
        // A release can be lost while the window is away.
        Release(null, pointer);
        (m_origin, m_pressPosition, m_pressedAt) = (hit, m_position, FrameClock.UnscaledNow);
        (m_pressed, m_clickable) = (Nearest<IPressHandler>(hit), Taking(Nearest<IClickHandler>(hit)));
        if (m_clickable is null && Nearest<IClickHandler>(hit) is { } going && m_pressed?.IsWithin(going) == true)
            m_pressed = null;
        // A control that came under the finger a moment ago, where the player saw another stand, was not aimed at: the
        // press reaches nothing, neither now nor once the screen hears, though a drag that it begins still goes.
        var refused = Arrived(m_clickable ?? HeldTap.For(m_position).Control, m_position);
        if (refused is not null)
            (m_pressed, m_clickable) = (m_pressed is { } pressed && pressed.IsWithin(refused) ? null : m_pressed, null);
        m_clickableArea = m_clickable?.HasRect == true ? UIGeometry.VisibleScreenRect(m_clickable) : default;
        var serial = ++m_presses;
        m_heardWhole = null;
        m_held =
            m_clickable is null && refused is null
                ? HeldTap.For(m_position) with
                {
                    Serial = serial,
                    PressedUnscaled = m_pressedAt,
                }
                : default;
        // A popup's surround fills the screen: a press held for it was aimed at what lies under the popup.
        m_pressAimedAt = HeldTap.FillsScreen(m_held.Area) ? null : m_held.Control;
        m_pressCover =
            m_clickable is null && refused is null ? hit ?? UISystem.HitTest(m_position, deafToo: true)?.Object : null;
        m_pressWaits = m_clickable is null && refused is null && (!system.InputEnabled || m_pressCover is not null);
        // A press on what the player sees standing over the point and answering no tap, as a reveal that ignores taps, is
        // that cover's alone: it waits for nothing, and what the cover's going reveals later was not under the finger when
        // it came down. One put down on a screen that has begun to go, or through a veil that draws nothing or too faintly
        // to hide what lies under it, still waits for what the player saw there.
        if (
            m_pressWaits
            && UISystem.HitTest(m_position, deafToo: hit is null) is { } cover
            && !Leaving.Holds(cover.Object)
            && Swallows(cover)
        )
            (m_pressWaits, m_pressCover, m_held) = (false, null, default);
        (m_beneath, m_pressSlid) = (default, false);
        WatchBeneath();
        // A second press soon after on the same place while a cover that answers nothing hides the screen, as the
        // black between two screens does, leaves the tap that waits as it was: the player's first tap still stands.
        if (
            m_clickable is null
            && m_held.Control is null
            && waiting is { IsStale: false, WasSeen: true }
            && waiting.Area.Contains(m_position)
            && Nearest<IClickHandler>(UISystem.HitTest(m_position, deafToo: true, seen: true)?.Object) is null
        )
            m_held = waiting;
        LastTap = new TapRecord(m_position, hit, m_clickable, null, null, system.InputEnabled, m_held.Control)
        {
            Serial = serial,
            Refused = refused,
            OnUI = !system.InputEnabled || hit is not null || UISystem.HitTest(m_position, deafToo: true) is not null,
        };
        if (PressLog.IsOn)
            LogPress(refused);
        if (system.Focus is { } focus && focus.Object != m_clickable)
            focus.EndEdit();
        var list = hit?.GetInParent<ScrollView>();
        list?.StopMovement();
        m_pressList = (list, list?.Content is { HasRect: true } content ? UIGeometry.ScreenRect(content).Min : default);
        Send<IPressHandler>(m_pressed, handler => handler.OnPress(pointer));
    }

    void Move(UISystem system, PointerEvent pointer)
    {
        if (Vector2.Distance(m_position, m_pressPosition) >= system.DragThreshold)
            (m_held, m_pressWaits) = (default, false);
        if (
            m_dragged is null
            && m_origin.Exists()
            && Vector2.Distance(m_position, m_pressPosition) >= system.DragThreshold
        )
            StartDrag(pointer);
        Send<IDragHandler>(m_dragged, handler => handler.OnDrag(pointer));
    }

    void StartDrag(PointerEvent pointer)
    {
        m_dragged = Nearest<IDragHandler>(m_origin, handler => handler.AcceptsDrag(pointer));
        if (m_dragged is null)
            return;
        if (m_dragged != m_clickable)
            m_clickable = null;
        if (m_dragged != m_pressed)
        {
            Send<IPressHandler>(m_pressed, handler => handler.OnRelease(pointer));
            m_pressed = null;
        }
        Send<IDragHandler>(m_dragged, handler => handler.OnDragStart(pointer));
    }

    void Release(SceneObject? hit, PointerEvent pointer)
    {
        var (pressed, clickable, dragged) = (m_pressed, m_clickable, m_dragged);
        if (hit is not null || pressed is not null || clickable is not null)
            m_watch.Released(m_position, clickable ?? Nearest<IClickHandler>(hit));
        m_pressed = m_clickable = m_dragged = m_origin = m_pressAimedAt = null;
        m_pressWaits = false;
        var clicks = clickable is not null && (clickable == Nearest<IClickHandler>(hit) || StaysOn(clickable, hit));
        // A tap already let go that still waits stays as it is at the release of a press that reached nothing.
        if (m_held is { Control: not null, Released: false })
            m_held = m_held.Area.Contains(m_position) ? m_held with { Released = true } : default;
        else if (clickable is not null && (clicks ? IsSilenced(clickable) : WentDeafUnder(clickable)))
        {
            // The screen stopped hearing between press and release, as when a request locks it, or has its taps off
            // until it settles while the control is drawn ready: the tap waits.
            m_held = new HeldTap(clickable, m_position, m_clickableArea, FrameClock.RealNow, FrameClock.Frame, true)
            {
                Serial = LastTap.Serial,
                PressedUnscaled = m_pressedAt,
            };
            LastTap = LastTap with { Held = clickable };
            (clickable, clicks) = (null, false);
        }
        // A control that cannot be operated now ignores the click, so the tap reached nothing.
        var acts = clicks && clickable!.Get<Control>() is not { IsOperable: false };
        if (hit is not null || clickable is not null)
            LastTap = LastTap with { Released = hit, Clicked = acts ? clickable : null };
        if (PressLog.IsOn && (UserInput.WasReleased || (pressed ?? clickable) is not null))
            LogRelease(hit, clickable ?? LastTap.PressedControl, dragged, clicks, acts);
        Send<IPressHandler>(pressed, handler => handler.OnRelease(pointer));
        if (clicks)
            Click(clickable!, pointer, LastTap.Serial, m_pressedAt);
        Send<IDragHandler>(dragged, handler => handler.OnDragEnd(pointer));
    }

    /// <summary>
    /// Gives a press that came down while the screen did not hear to the control under the finger once it hears there:
    /// the player who keeps the finger on a button that becomes ready under it has pressed it, and the release on it
    /// clicks, as a tap does. One that is greyed, hidden or not there when the screen hears again does not take it.
    /// </summary>
    void TakeWaitingPress(UISystem system)
    {
        WatchBeneath();
        var hit = UISystem.HitTest(m_position)?.Object;
        var control = Taking(Nearest<IClickHandler>(hit));
        // Still locked there, under a dim still lifting or held over it, or on a screen drawn ready that has its taps
        // off until it settles: the press keeps waiting.
        if (
            !system.InputEnabled
            || (hit is null && UISystem.HitTest(m_position, deafToo: true) is not null)
            || FaintlyCovered(m_position)
            || HeldCovered(m_position)
            || (control is not null && IsSilenced(control))
        )
        {
            HoldUnveiled();
            return;
        }
        // The finger still lies on what it came down on, as a closing popup's page that hears to the last: the press
        // waits for it to go. Once something has come over it instead, the press is not given to that.
        var stays =
            m_pressCover is { IsDestroyed: false, ActiveInHierarchy: true } cover
            && (control is null || !cover.IsWithin(control))
            && CoversPoint(cover);
        if (stays && hit is not null && hit.IsWithin(m_pressCover!))
            return;
        // Another cover that answers nothing lies under the finger now, as the dim of the screen arriving behind a
        // closing popup or the veil put up while it fetches: the press waits for that to go in turn. A tap it held for
        // a control now hidden under it goes.
        if (control is null && hit is not null)
        {
            (m_pressCover, m_held) = (hit, default);
            return;
        }
        // The screen hears under the finger now: the press goes to what is ready there or to nothing, and the tap it
        // may have held goes with it, so that the release clicks only what is pressed. A press that came down on a
        // control goes to that control alone, never to one that came in its place meanwhile, as the way out that a
        // screen shows where its skip stood; one that came down on a cover goes to what the cover reveals, unless that
        // fills the screen, as a popup's surround does, and the press was not held for it.
        var (heldFor, aimedAt) = (m_held.Control, m_pressAimedAt);
        (m_pressWaits, m_held, m_pressAimedAt) = (false, default, null);
        var dropped = WaitingPressDropped(stays, control, heldFor, aimedAt);
        if (PressLog.IsOn)
            PressLog.Write(
                $"#{m_presses} waiting press, now heard, "
                    + (dropped is null ? "goes to " + PressLog.Name(control) : "reaches no control: " + dropped)
            );
        if (dropped is not null || control is null)
            return;
        (m_origin, m_pressed, m_clickable) = (hit, Nearest<IPressHandler>(hit), control);
        m_clickableArea = UIGeometry.VisibleScreenRect(control);
        LastTap = LastTap with { Pressed = hit, PressedControl = control, Held = null };
        var pointer = new PointerEvent(m_position, m_pressPosition, default);
        Send<IPressHandler>(m_pressed, handler => handler.OnPress(pointer));
    }

    /// <summary>
    /// A press that came down on a veil that draws nothing, as the wait tag's, over a control that the player saw through
    /// it, waits for that control once the veil has let go while its screen does not hear yet, as a tap put down on the
    /// control then would: let go before the screen hears, it still lands once it does.
    /// </summary>
    void HoldUnveiled()
    {
        if (
            m_held.Control is not null
            || m_pressSlid
            || m_pressCover is not { IsDestroyed: false } cover
            || !IsLetGo(cover)
            || HeldTap.For(m_position) is not { Control: not null } held
            || HeldTap.FillsScreen(held.Area)
        )
            return;
        m_held = held with { Serial = m_presses };
        LastTap = LastTap with { Held = held.Control };
    }

    /// <summary>
    /// Follows what lies under a waiting press beneath the cover that it came down on, as the buttons of a screen drawn
    /// under a veil that answers nothing: a control there that moves, or one that moves away, tells that what is under the
    /// finger now is not what the player put it down on.
    /// </summary>
    void WatchBeneath()
    {
        if (
            !m_pressWaits
            || m_pressCover is not { IsDestroyed: false } cover
            || Nearest<IClickHandler>(cover) is not null
        )
            return;
        if (m_beneath.Control is { IsDestroyed: false, ActiveInHierarchy: true, HasRect: true } before)
            m_pressSlid |= Vector2.Distance(UIGeometry.VisibleScreenRect(before).Center, m_beneath.Area.Center) > Slide;
        var under = Beneath(cover, m_position);
        m_beneath = (under, under is { HasRect: true } ? UIGeometry.VisibleScreenRect(under) : default);
    }

    /// <summary>How far a control may shift under a waiting finger, as by rounding, and still be where it was.</summary>
    const float Slide = 2f;

    /// <summary>
    /// The control that a point lies on in the canvases drawn below a cover's, as a player sees it through the cover's
    /// dim, on canvases that hear or not.
    /// </summary>
    static SceneObject? Beneath(SceneObject cover, Vector2 point)
    {
        if (cover.CanvasAbove is not { } over)
            return null;
        var limit = Order(over);
        (Graphic? Hit, (float, int, int) Order) best = default;
        foreach (var canvas in UISystem.Current.Canvases)
        {
            var order = Order(canvas);
            if (canvas == over || !canvas.IsOnScreen || order.CompareTo(limit) > 0)
                continue;
            if ((best.Hit is null || order.CompareTo(best.Order) >= 0) && canvas.HitTest(point) is { } hit)
                best = (hit, order);
        }
        return Nearest<IClickHandler>(best.Hit?.Object);
    }

    static (float, int, int) Order(Canvas canvas) =>
        (canvas.Root.Camera.OrNull()?.Depth ?? float.MaxValue, canvas.SortingLayer, canvas.SortingOrder);

    /// <summary>
    /// Whether something still lies drawn at the press point, on a canvas that hears or not. A cover that draws nothing,
    /// as the veil that the wait tag puts over the screen, has gone once it stops catching taps, though it stays in place.
    /// </summary>
    bool CoversPoint(SceneObject cover) =>
        UISystem.HitTest(m_position, deafToo: true)?.Object is { } top
        && (
            top.IsWithin(cover)
            || cover.HasRect && UIGeometry.VisibleScreenRect(cover).Contains(m_position) && !IsLetGo(cover)
        );

    /// <summary>
    /// The control itself, unless it is the dim of a screen whose going has been asked for, as a popup closed by a tap on
    /// its dim: from then on it is a cover that answers no tap, and a press on it waits for what the popup's going reveals.
    /// </summary>
    static SceneObject? Taking(SceneObject? control) =>
        control is not null
        && Leaving.Holds(control)
        && control.HasRect
        && HeldTap.FillsScreen(UIGeometry.VisibleScreenRect(control))
            ? null
            : control;

    /// <summary>
    /// Whether a graphic that catches a press and answers no tap is what the player sees at the point, drawn plainly
    /// enough to hide what lies under it. One that only holds taps for a while keeps them for what it covers.
    /// </summary>
    static bool Swallows(Graphic cover) =>
        !cover.HoldsTaps
        && cover is not TapCatcher
        && Nearest<IClickHandler>(cover.Object) is null
        && cover.ShownAlpha >= UISystem.FaintestCover;

    /// <summary>Whether a cover neither catches taps nor draws anything.</summary>
    static bool IsLetGo(SceneObject cover) =>
        !cover
            .GetAllInChildren<Graphic>()
            .Exists(graphic =>
                graphic.CatchesTaps || graphic is not TapCatcher && graphic.ShownAlpha >= HeldTap.FaintestDrawn
            );

    /// <summary>
    /// Clicks the control that a held tap waits for once it hears the pointer, or lets the tap go once the control is no
    /// longer the one the player aimed at: gone, greyed, or no longer under the point where the finger came down.
    /// </summary>
    void DeliverHeld()
    {
        var (control, press, serial, pressedAt) = (
            m_held.Control!,
            m_held.Position,
            m_held.Serial,
            m_held.PressedUnscaled
        );
        var aimed = control.ActiveInHierarchy && StillUnder(control, press) && LooksReady(control);
        // A cover that holds taps, as the dim held between two popups, keeps the tap for as long as it holds, however
        // long what it waits for takes. One put down on such a cover lands only once nothing at all lies over the
        // control, not through what comes over it meanwhile, as the veil put up while the game fetches or a popup on
        // its way in: the screen was dimmed when the player tapped it.
        var covered = HeldCovered(press);
        var hidden = !m_held.WasSeen && !LiesOnTop(control, press) && !CameUnder(control, press);
        var hears = CanvasHears(control) && !IsSilenced(control) && !FaintlyCovered(press) && !covered && !hidden;
        if (!hears && aimed && (!m_held.IsStale || covered || IsSeen(control, press)))
            return;
        m_held = default;
        // What came over the control since the press was not there when the player tapped it, so the tap goes
        // through to it, unless it can no longer be pressed or what came answers taps itself, as a popup's dimmed
        // surround does: the control now lies under another screen, which the tap must not reach behind.
        var dropped =
            !aimed ? "it is gone, greyed or no longer under the press"
            : !hears ? "it waited past its time without its screen hearing"
            : control.Get<Control>() is { IsOperable: false } ? "it cannot be operated now" + PressLog.State(control)
            : CameUnder(control, press) ? "something that answers taps came over it"
            : null;
        if (PressLog.IsOn)
            PressLog.Write(
                $"#{serial} held tap for {PressLog.Name(control)} "
                    + (dropped is null ? "lands" : "let go: " + dropped + PressLog.Scene(press))
            );
        if (dropped is not null)
            return;
        LastTap = LastTap with { Clicked = control };
        Click(control, new PointerEvent(press, press, default), serial, pressedAt);
    }

    /// <summary>Why a waiting press, now heard, goes to no control; none if it goes to the one under the finger.</summary>
    string? WaitingPressDropped(bool stays, SceneObject? control, SceneObject? heldFor, SceneObject? aimedAt)
    {
        if (stays)
            return "the finger still lies on its cover";
        if (m_pressSlid)
            return "what lay under its cover slid away";
        if (control is null)
            return "nothing that answers a tap is there";
        if (control.Get<Control>() is not { IsOperable: true })
            return "it cannot be operated" + PressLog.State(control);
        if (!StillUnder(control, m_position))
            return "it no longer lies under the finger";
        var cameInstead = aimedAt is null
            ? HeldTap.FillsScreen(UIGeometry.VisibleScreenRect(control)) && control != heldFor
            : !control.IsWithin(aimedAt);
        return cameInstead ? "it came there in place of what was pressed" : null;
    }

    /// <summary>Writes that a screen took this frame's press or release as a whole, and keeps it for the release's line.</summary>
    public void NoteHeardWhole(string listener)
    {
        m_heardWhole = listener;
        PressLog.Write($"#{m_presses} {(UserInput.WasReleased ? "release" : "press")} heard as a whole by {listener}");
    }

    /// <summary>How long a control had been seen where the finger came down on it, as the press log tells it.</summary>
    string ShownAt(SceneObject? control) =>
        PressLog.ShownFor(control?.Get<Control>() is { } shown ? m_watch.ShownFor(shown, m_position) : null);

    void LogPress(SceneObject? refused)
    {
        var target = m_clickable ?? refused ?? m_held.Control;
        var outcome =
            m_clickable is not null ? "on " + PressLog.Name(m_clickable)
            : refused is not null
                ? $"refused by the guard: {PressLog.Name(refused)} came under the finger too lately to be aimed at"
            : m_held.Control is not null ? "waits for " + PressLog.Name(m_held.Control) + " to hear"
            : m_pressWaits ? "waits under " + PressLog.Name(m_pressCover)
            : "on nothing that answers a tap";
        PressLog.Write(
            $"#{m_presses} press {PressLog.At(m_position)} {outcome}{ShownAt(target)};{PressLog.Scene(m_position)}"
        );
    }

    void LogRelease(SceneObject? hit, SceneObject? clickable, SceneObject? dragged, bool clicks, bool acts)
    {
        var outcome =
            acts ? "clicks " + PressLog.Name(clickable)
            : m_held.Control is not null
                ? "holds the tap for " + PressLog.Name(m_held.Control) + " until its screen hears"
            : dragged is not null ? "ends a drag of " + PressLog.Name(dragged)
            : clickable is null ? (m_heardWhole is { } whole ? "heard as a whole by " + whole : "reaches no control")
            : clicks
                ? "reaches no control: " + PressLog.Name(clickable) + " cannot be operated" + PressLog.State(clickable)
            : "reaches no control: released on " + PressLog.Name(hit) + ", off " + PressLog.Name(clickable);
        PressLog.Write($"#{LastTap.Serial} release {PressLog.At(m_position)} {outcome}");
    }

    void Click(SceneObject control, PointerEvent pointer, int serial, double pressedAt)
    {
        (Clicking, ClickingPressedAt) = ((control, serial), pressedAt);
        try
        {
            Send<IClickHandler>(control, handler => handler.OnClick(pointer));
        }
        finally
        {
            (Clicking, ClickingPressedAt) = (default, null);
        }
    }

    /// <summary>
    /// Lets go a tap held for a control that was pressed after an earlier tap on it: the player tapped it twice while
    /// what the first tap started was under way, and the second is not to start it again.
    /// </summary>
    public void LetGoRepeat(SceneObject control, int serial)
    {
        if (m_held.Control == control && m_held.Serial > serial)
        {
            if (PressLog.IsOn)
                PressLog.Write($"#{m_held.Serial} held tap let go: a repeat of #{serial} on {PressLog.Name(control)}");
            m_held = default;
        }
    }

    /// <summary>
    /// Whether a control still lies where the finger came down on it: one that slid away since, as a screen moving in
    /// carries it past, was under the finger only on its way, and what came there in its place was not aimed at.
    /// </summary>
    static bool StillUnder(SceneObject control, Vector2 press) =>
        control.HasRect && UIGeometry.VisibleScreenRect(control).Contains(press);

    /// <summary>
    /// Whether the player sees the control at the press point, with nothing drawn over it that hides it: a tap on one
    /// that a dim hides, as the screen behind the popups that greet the player, waits only a while for the dim to go.
    /// </summary>
    static bool IsSeen(SceneObject control, Vector2 press) =>
        Nearest<IClickHandler>(UISystem.HitTest(press, deafToo: true, seen: true)?.Object) is { } shown
        && (shown.IsWithin(control) || control.IsWithin(shown));

    /// <summary>Whether a control is drawn as one to press: operable, or with its taps off for a while without a grey.</summary>
    static bool LooksReady(SceneObject control) =>
        control.Get<Control>() is { IsOperable: true } || IsSilenced(control);

    /// <summary>
    /// A tap that landed on a control drawn on a canvas that did not hear the pointer then, as while the screen that
    /// holds it settles after its transition, or under a cover too faint to be seen, as while a dim lifts, so that the
    /// player's tap is not lost for having come a moment early.
    /// </summary>
    /// <remarks>
    /// Only a control that is operable, or drawn so while its taps are off for a while, waits. One that fills the screen,
    /// such as a popup's dimmed surround, waits only where it was drawn on top when the finger came down: a tap on one
    /// that came over a cover since was aimed at what lay under the cover before it came.
    /// </remarks>
    readonly record struct HeldTap(
        SceneObject? Control,
        Vector2 Position,
        Rect Area,
        double PressedAt,
        int PressedFrame,
        bool Released
    )
    {
        /// <summary>The press that the tap began with, as <see cref="TapRecord.Serial"/> counts them.</summary>
        public int Serial { get; init; }

        /// <summary>When, on the unscaled clock, that press came down, however long the tap has waited since.</summary>
        public double PressedUnscaled { get; init; }

        /// <summary>Whether the control was seen, with nothing hiding it, when the finger came down on it.</summary>
        public bool WasSeen { get; init; } = true;

        /// <summary>
        /// The frames that a tap waits at the least, however long they take: a screen settles after its transition in
        /// frames, which on a machine too busy for its frame rate outlast the second that its fades take.
        /// </summary>
        const int LeastFrames = 10;

        /// <summary>
        /// Whether the tap has waited so long, on the clock and in frames, that the game no longer holds back for it.
        /// It still lands if its control stays where it was, seen and drawn ready, until it hears: a lock that outlasts
        /// a second must not lose the player's tap.
        /// </summary>
        public bool IsStale =>
            FrameClock.RealNow - PressedAt > UISystem.LongestHeldTap && FrameClock.Frame - PressedFrame > LeastFrames;

        /// <summary>
        /// Whether something other than a dim lies drawn over a control at a point, however faintly, as a popup fading out
        /// does: a tap put down there belongs to it, and goes with it, never to the control that the popup hid. A cover
        /// over the whole screen is a dim, and a tap through it was aimed at what lies under it, unless it is a picture
        /// that hides the screen, as a card's cut-in: that one is the tap's however far its fade in or out has gone.
        /// </summary>
        static bool DrawnOver(SceneObject control, Vector2 position) =>
            UISystem.HitTest(position, deafToo: true) is { } top
            && !top.Object.IsWithin(control)
            && !control.IsWithin(top.Object)
            && (
                FillsScreen(UIGeometry.VisibleScreenRect(top.Object))
                    ? HidesScreen(top)
                    : top.Alpha * UIGeometry.GroupAlpha(top.Object) >= FaintestDrawn
            );

        /// <summary>
        /// Whether a cover is opaque in its own colour, so that only its groups' fade lets what lies under it show, as a
        /// cut-in on its way in or out; a dim is see-through in its own colour, and a veil draws nothing. One on a screen
        /// that has begun to go was seen going, and what it uncovers was aimed at.
        /// </summary>
        static bool HidesScreen(Graphic cover) =>
            cover is not TapCatcher && cover.Alpha >= OpaqueCover && !Leaving.Holds(cover.Object);

        /// <summary>A cover this opaque in its own colour hides what lies under it.</summary>
        const float OpaqueCover = 0.95f;

        /// <summary>Whether something of the screen that a control lies on is drawn beside it, as a popup's window is.</summary>
        static bool DrawnBeside(SceneObject control) =>
            control.Parent is { } screen
            && screen
                .GetAllInChildren<Graphic>()
                .Exists(graphic =>
                    !graphic.Object.IsWithin(control)
                    && graphic.Alpha * UIGeometry.GroupAlpha(graphic.Object) >= FaintestDrawn
                );

        /// <summary>A graphic drawn fainter than this is gone to the eye.</summary>
        public const float FaintestDrawn = 0.05f;

        /// <summary>Whether an area is so large that a tap on it was aimed at what lay under it, as a popup's surround.</summary>
        public static bool FillsScreen(Rect area) => ArrivalWatch.FillsScreen(area);

        public static HeldTap For(Vector2 position)
        {
            // A cover that holds taps stands over a screen that comes back as the player last saw it, its controls
            // still fading in over that look: one there counts however far its own fade has gone, and so does the
            // cover, which grows faint as it lifts over them and holds taps to its last frame.
            var underHolder =
                UISystem.HitTest(position, deafToo: true, seen: true)?.HoldsTaps == true
                || UISystem.HitTest(position, deafToo: true)?.HoldsTaps == true;
            var control = Taking(
                Nearest<IClickHandler>(
                    UISystem.HitTest(position, deafToo: true, seen: !underHolder, throughHolders: true)?.Object
                )
            );
            if (control is null || !control.HasRect || !LooksReady(control))
                return default;
            // Only what lies under the cover counts undrawn: a control reached before it, as the button of a popup
            // on its way in over the cover, was not yet seen when the finger came down, and was not aimed at.
            if (underHolder && Nearest<IClickHandler>(UISystem.HitTest(position, deafToo: true)?.Object) == control)
                return default;
            // A full-screen area, as a popup's dimmed surround, waits only where it lay drawn on top when the finger came
            // down beside the rest of its screen, as the surround of a popup that has just come up and still settles
            // in: the player tapped beside the popup that they saw. Alone, as the dim of a popup whose window is not
            // drawn yet, it was a dim, and the tap through it was aimed at what lay under it.
            var area = UIGeometry.VisibleScreenRect(control);
            if ((FillsScreen(area) && (underHolder || !DrawnBeside(control))) || DrawnOver(control, position))
                return default;
            return new HeldTap(control, position, area, FrameClock.RealNow, FrameClock.Frame, Released: false)
            {
                WasSeen = !underHolder,
            };
        }
    }

    /// <summary>
    /// Whether a control is drawn as one to press while a group above it has its taps off for a while and holds them, as
    /// a screen does while a popup stands over it and until it has settled again once the popup has gone: nothing greys
    /// it, so the player takes it as ready. A group that turns taps off to ignore them, as a button does while its own
    /// animation plays, still drops them.
    /// </summary>
    static bool IsSilenced(SceneObject control)
    {
        if (control.Get<Control>() is not { Enabled: true, Interactable: true, IsOperable: false })
            return false;
        for (var item = control; item is not null; item = item.Parent)
            if (
                item.Get<AlphaGroup>() is { Enabled: true } group
                && (group.Grey || group is { Interactable: false, HoldsTaps: false })
            )
                return false;
        return true;
    }

    /// <summary>
    /// Whether a release that missed the pressed control still belongs to it: the pointer has not moved off the place
    /// where the control lay when it was pressed, and nothing that answers taps has come over it since, so a control
    /// that shrinks or slides as it is pressed keeps its tap.
    /// </summary>
    bool StaysOn(SceneObject clickable, SceneObject? hit) =>
        hit is not null
        && clickable.ActiveInHierarchy
        && m_clickableArea.Contains(m_position)
        && (Nearest<IClickHandler>(hit) is not { } other || clickable.IsWithin(other) || CarriedPast(clickable, other));

    /// <summary>
    /// Whether another control came under a still finger only because the list that holds both glided on by itself, as
    /// a pager gliding to its page carries the next page's buttons in: the player aimed at the pressed one.
    /// </summary>
    bool CarriedPast(SceneObject clickable, SceneObject other) =>
        m_pressList is ({ IsDragging: false, Content: { HasRect: true } content }, var at)
        && clickable.IsWithin(content)
        && other.IsWithin(content)
        && Vector2.Distance(UIGeometry.ScreenRect(content).Min, at) > Slide;

    /// <summary>
    /// Whether a release that missed the pressed control came while it no longer heard, with nothing drawn over the
    /// place where it was pressed: the player still sees it there, under the finger.
    /// </summary>
    bool WentDeafUnder(SceneObject clickable) =>
        clickable.ActiveInHierarchy
        && m_clickableArea.Contains(m_position)
        && !CanvasHears(clickable)
        && Nearest<IClickHandler>(UISystem.HitTest(m_position, deafToo: true)?.Object) == clickable;

    /// <summary>
    /// Whether a tap here lands on a cover drawn too faintly to be seen, such as a dim in the last moments of lifting,
    /// which the player takes for gone.
    /// </summary>
    static bool FaintlyCovered(Vector2 position) =>
        UISystem.HitTest(position)?.Object is { } hit
        && Nearest<IClickHandler>(hit) is null
        && UISystem.HitTest(position, deafToo: false, seen: true)?.Object != hit;

    /// <summary>
    /// Whether a tap here lands on a cover that holds taps until what it waits for comes, as a dim held between two
    /// popups does: a tap held for the control under it waits until the cover lets taps through.
    /// </summary>
    static bool HeldCovered(Vector2 position) => UISystem.HitTest(position)?.HoldsTaps == true;

    /// <summary>Whether nothing, drawn or not, on a canvas that hears or not, lies over a control here.</summary>
    static bool LiesOnTop(SceneObject control, Vector2 position) =>
        Nearest<IClickHandler>(UISystem.HitTest(position, deafToo: true)?.Object) is { } top
        && (top.IsWithin(control) || control.IsWithin(top));

    /// <summary>Whether something that answers taps, drawn plainly enough to be seen, now lies over a control here.</summary>
    static bool CameUnder(SceneObject control, Vector2 position) =>
        Nearest<IClickHandler>(UISystem.HitTest(position, deafToo: false, seen: true)?.Object) is { } other
        && !other.IsWithin(control)
        && !control.IsWithin(other);

    /// <summary>Whether the canvas that a control is drawn on hears the pointer.</summary>
    static bool CanvasHears(SceneObject control) => control.CanvasAbove is { } canvas && UISystem.Hears(canvas);

    static void Send<T>(SceneObject? target, Action<T> notify)
    {
        if (!target.Exists())
            return;
        foreach (var component in target.Components.ToArray())
            if (component is T handler && component.Exists() && component.Enabled && target.ActiveInHierarchy)
                World.Current.Guard(() => notify(handler));
    }
}
