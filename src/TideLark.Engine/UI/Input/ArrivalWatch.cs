namespace TideLark.Engine;

/// <summary>
/// Keeps where each control has stood as the player saw it over the last <see cref="UISystem.SightTime"/>, and what
/// lay under a finger left at rest after its tap, so that a press goes only to a control that the player can have aimed
/// at: one that came under the finger a moment before, where the player saw another control stand, was not.
/// </summary>
sealed class ArrivalWatch
{
    /// <summary>How long after a release a finger left at rest is watched: a second tap there comes well within it.</summary>
    const double RestWatch = 2;

    /// <summary>How far a control may shift, as by rounding or its own bounce, and still stand where it stood.</summary>
    const float Shift = 2f;

    const float LargestShareOfScreen = 0.5f;

    readonly Dictionary<Control, Track> m_tracks = [];
    readonly List<Control> m_ended = [];

    /// <summary>The surrounds of popups, which come to the player as their windows open.</summary>
    readonly HashSet<Control> m_surrounds = [];

    /// <summary>
    /// The controls that stand where they stood but now do something else, as a start button whose screen turned by
    /// itself to another quest, with the moment of the change.
    /// </summary>
    readonly Dictionary<Control, double> m_changed = [];

    /// <summary>When the last frame's watch ran: what changed since was drawn at that frame's end, and seen since.</summary>
    double m_lastWatch = double.NegativeInfinity;

    /// <summary>
    /// Whether the finger has moved off the place where it was let go since: until then, what lay on top under it is
    /// known frame by frame, and only that can have been aimed at there.
    /// </summary>
    bool m_restLeft = true;

    Rest m_rest = new(
        default,
        double.NegativeInfinity,
        null,
        null,
        double.NegativeInfinity,
        false,
        null,
        double.NegativeInfinity
    );

    /// <summary>Whether an area is so large that a tap on it was aimed at what lay under it, as a popup's surround.</summary>
    public static bool FillsScreen(Rect area) =>
        area.Width * area.Height > LargestShareOfScreen * Display.Size.X * Display.Size.Y;

    /// <summary>Notes where the controls stand this frame, as the player sees them, and what lies under a resting finger.</summary>
    public void Watch(HashSet<Control> controls, Vector2 pointer, bool isDown)
    {
        var (now, frame) = (FrameClock.RealNow, FrameClock.Frame);
        // A control shown in the last frame has been on the screen since that frame was drawn: on a machine whose frames
        // run long, the player has seen it for all of one before the press that it brings.
        var since = Math.Max(m_lastWatch, now - FrameClock.MaxDelta);
        m_lastWatch = now;
        foreach (var control in controls)
        {
            var place = SeenPlace(control);
            if (!m_tracks.TryGetValue(control, out var track))
            {
                if (place.IsEmpty)
                    continue;
                m_tracks[control] = track = new Track();
            }
            // A list's rows glide with it: the player follows them, so only their coming and going counts.
            track.Observe(since, place, inList: control.Object.GetInParent<ScrollView>() is not null);
            track.Frame = frame;
        }
        foreach (var (control, track) in m_tracks)
        {
            if (track.Frame != frame)
                track.Observe(since, default, inList: false);
            if (track.Last.IsEmpty && now - track.LastAt > UISystem.SightTime)
                m_ended.Add(control);
        }
        foreach (var control in m_ended)
        {
            m_tracks.Remove(control);
            m_surrounds.Remove(control);
        }
        m_ended.Clear();
        if (m_changed.Count > 0)
            foreach (var (control, at) in m_changed)
                if (now - at > UISystem.SightTime)
                    m_changed.Remove(control);
        WatchRest(pointer, isDown, now);
    }

    /// <summary>Starts watching what lies under the finger where it was let go, and the control that it let go on.</summary>
    public void Released(Vector2 at, SceneObject? on)
    {
        m_restLeft = false;
        m_rest = new(
            at,
            FrameClock.RealNow,
            on,
            on,
            FrameClock.RealNow,
            on is not null && Fills(on),
            null,
            double.NegativeInfinity
        );
    }

    /// <summary>
    /// Whether a press here is not the control's to take: it came under the point, by showing or moving there, less than
    /// <see cref="UISystem.SightTime"/> before, where the player saw another control stand meanwhile; or the finger has
    /// rested here since its last tap and another control lay under it that long before, as the button of a popup that
    /// has gone. A control that appears where nothing answered a tap, as a popup's button over an empty part of the
    /// screen, or that stands where it stood, as for a quick second tap on it, takes the press; so does one that opens
    /// over a control that the player goes on seeing through it, as a lesson's light round a portrait or a veil, unless
    /// the finger's own last tap here, that long before, was on another control. Whatever stood there before, one that
    /// has been seen over the point for <see cref="UISystem.ReactionTime"/> takes it: the player can have read it and
    /// aimed at it, as at the OK of a notice that follows another.
    /// </summary>
    public bool CameTooLate(Control control, Vector2 point)
    {
        var since = FrameClock.RealNow - UISystem.SightTime;
        // What it does now was not what the player saw it offer when the finger set off for it.
        if (m_changed.TryGetValue(control, out var changed) && changed > since)
            return true;
        var item = control.Object;
        var now = FrameClock.RealNow;
        var read = now - UISystem.ReactionTime;
        if (
            m_rest is { Left: { } left } rest
            && Vector2.Distance(point, rest.At) <= Shift
            && rest.LeftAt > since
            && Unrelated(left, item)
            && !(rest.Top == item && rest.TopAt <= read)
        )
            return true;
        // One seen for the first time this frame has come only now.
        bool fills;
        var came = now;
        if (m_tracks.TryGetValue(control, out var track))
        {
            if (track.HeldThroughout(point, since))
                return false;
            (fills, came) = (track.Fills, Math.Min(now, track.CameOver(point)));
            if (came <= read)
                return false;
        }
        else if (SeenPlace(control) is { IsEmpty: false } place && place.Contains(point))
            fills = FillsScreen(place);
        else
            return false;
        // A popup's surround that has just come was not seen for what it is, whatever it came over.
        if (fills && m_surrounds.Contains(control))
            return true;
        // Under a finger left at rest, what lay on top is known: a control that stood there hidden under a cover, as a
        // lobby sign fading in behind the dim between two notices, was not seen there.
        var resting =
            !m_restLeft && Vector2.Distance(point, m_rest.At) <= Shift && now - m_rest.ReleasedAt <= RestWatch;
        foreach (var (other, seen) in m_tracks)
            if (
                other != control
                && (!resting || WasOnTopAtRest(other.Object))
                && !seen.Fills
                && Unrelated(other.Object, item)
                && seen.HeldAtSomeTime(point, since)
                && !(
                    seen.HeldThroughout(point, came) && SeenThrough(item, point) && !TappedOtherHere(item, point, since)
                )
            )
                return true;
        return false;
    }

    bool WasOnTopAtRest(SceneObject item) => item == m_rest.Tapped || item == m_rest.Top || item == m_rest.Left;

    /// <summary>Whether the finger's own last tap at a point, since a moment, was on a control apart from this one.</summary>
    bool TappedOtherHere(SceneObject item, Vector2 point, double since) =>
        m_rest is { Tapped: { } tapped } rest
        && rest.ReleasedAt > since
        && Vector2.Distance(point, rest.At) <= Shift
        && Unrelated(tapped, item);

    /// <summary>
    /// Whether what a control draws at a point leaves what lies under it to be seen, as the clear middle of a light
    /// round a frame or a faint veil does.
    /// </summary>
    static bool SeenThrough(SceneObject item, Vector2 point)
    {
        var clear = 1f;
        foreach (var graphic in item.GetAllInChildren<Graphic>())
            clear *= 1 - graphic.OpacityAt(point);
        return 1 - clear < UISystem.FaintestCover;
    }

    /// <summary>Whether a control still stands seen at a point, under what came over it there.</summary>
    static bool StillSeenUnder(SceneObject item, SceneObject? over, Vector2 point) =>
        over is not null
        && !item.IsDestroyed
        && item.Get<Control>() is { } control
        && SeenPlace(control).Contains(point)
        && SeenThrough(over, point);

    /// <summary>
    /// How long, in seconds of the real clock, a control has been seen over a point without a break, and whether it stood
    /// there before the oldest place kept, so that it has been seen at least that long: none while it is not seen there.
    /// </summary>
    public (double Seconds, bool AtLeast)? ShownFor(Control control, Vector2 point)
    {
        if (!m_tracks.TryGetValue(control, out var track))
            return null;
        var came = track.CameOver(point);
        if (double.IsPositiveInfinity(came))
            return null;
        var atLeast = double.IsNegativeInfinity(came);
        return (FrameClock.RealNow - (atLeast ? track.OldestAt : came), atLeast);
    }

    /// <summary>Counts a control as having come only now, as a popup's surround once its window opens.</summary>
    public void Renew(Control control)
    {
        m_tracks.Remove(control);
        m_surrounds.Add(control);
    }

    /// <summary>Counts a control that stays where it stands as doing something else only from now.</summary>
    public void Changed(Control control) => m_changed[control] = FrameClock.RealNow;

    /// <summary>Lets go the controls that have been destroyed, as when the game frees memory between screens.</summary>
    public void ForgetDestroyed()
    {
        foreach (var control in m_changed.Keys)
            if (control.Object.IsDestroyed)
                m_changed.Remove(control);
        foreach (var control in m_tracks.Keys)
            if (control.Object.IsDestroyed)
                m_ended.Add(control);
        foreach (var control in m_ended)
        {
            m_tracks.Remove(control);
            m_surrounds.Remove(control);
        }
        m_ended.Clear();
        m_surrounds.RemoveWhere(control => control.Object.IsDestroyed);
        if (m_rest.Top is { IsDestroyed: true } || m_rest.Left is { IsDestroyed: true })
            m_rest = m_rest with { Top = null, Left = null };
        if (m_rest.Tapped is { IsDestroyed: true })
            m_rest = m_rest with { Tapped = null };
    }

    void WatchRest(Vector2 pointer, bool isDown, double now)
    {
        m_restLeft |= pointer != m_rest.At;
        if (isDown || m_restLeft || now - m_rest.ReleasedAt > RestWatch)
            return;
        var top = PointerRouter.Nearest<IClickHandler>(UISystem.HitTest(pointer, deafToo: true, seen: true)?.Object);
        if (top == m_rest.Top)
            return;
        // A dim that goes shows what the player saw through it. One that still stands, seen through what came over it,
        // as a portrait that a lesson's light opens round, has not gone: only a tap on it a moment before was aimed at
        // it rather than at what came.
        if (m_rest is { Top: { } gone, TopFills: false })
        {
            var leftAt = StillSeenUnder(gone, top, pointer) ? m_rest.ReleasedAt : now;
            if (leftAt >= m_rest.LeftAt)
                m_rest = m_rest with { Left = gone, LeftAt = leftAt };
        }
        m_rest = m_rest with { Top = top, TopAt = now, TopFills = top is not null && Fills(top) };
    }

    static bool Fills(SceneObject item) => item.HasRect && FillsScreen(UIGeometry.VisibleScreenRect(item));

    /// <summary>
    /// Whether two controls are apart: neither lies in the other, and they are not two faces of one widget, as a card's
    /// back and the prize that it turns to show, which stand side by side in the widget's own object.
    /// </summary>
    static bool Unrelated(SceneObject a, SceneObject b) =>
        !a.IsWithin(b) && !b.IsWithin(a) && (a.Parent != b.Parent || a.Parent?.Get<Canvas>() is not null);

    /// <summary>Where a control is seen on the screen: empty while it is off, hidden or drawn too faintly to be seen.</summary>
    static Rect SeenPlace(Control control)
    {
        var item = control.Object;
        if (
            !control.Enabled
            || !item.HasRect
            || item.CanvasAbove is not { IsOnScreen: true }
            || UIGeometry.GroupAlpha(item) < UISystem.FaintestCover
        )
            return default;
        var place = UIGeometry.VisibleScreenRect(item).Intersect(new Rect(Vector2.Zero, Display.Size));
        return place.IsEmpty ? default : place;
    }

    /// <summary>
    /// Where the finger was let go and the control that it tapped there, the control under it then and since with the
    /// moment it came there, and the last one to leave it.
    /// </summary>
    readonly record struct Rest(
        Vector2 At,
        double ReleasedAt,
        SceneObject? Tapped,
        SceneObject? Top,
        double TopAt,
        bool TopFills,
        SceneObject? Left,
        double LeftAt
    );

    /// <summary>The places where one control was seen, each with the moment it came there: empty where it was not seen.</summary>
    sealed class Track
    {
        /// <summary>More changes than a control makes in a sight's time, however fast the frames run, as one carried by a pan.</summary>
        const int Capacity = 64;

        readonly (double At, Rect Place)[] m_changes = new (double, Rect)[Capacity];
        int m_count;

        public int Frame { get; set; }

        public Rect Last => m_count == 0 ? default : m_changes[(m_count - 1) % Capacity].Place;

        public double LastAt => m_count == 0 ? double.NegativeInfinity : m_changes[(m_count - 1) % Capacity].At;

        /// <summary>When the oldest place kept was taken.</summary>
        public double OldestAt =>
            m_count == 0 ? double.NegativeInfinity : m_changes[Math.Max(0, m_count - Capacity) % Capacity].At;

        /// <summary>Whether it filled the screen where last seen, as a popup's surround, which the player sees through.</summary>
        public bool Fills { get; private set; }

        public void Observe(double now, Rect place, bool inList)
        {
            var last = Last;
            if (m_count > 0 && place.IsEmpty == last.IsEmpty && (place.IsEmpty || inList || Near(place, last)))
            {
                if (inList && !place.IsEmpty)
                    m_changes[(m_count - 1) % Capacity].Place = place;
                return;
            }
            if (m_count == 0 && place.IsEmpty)
                return;
            m_changes[m_count++ % Capacity] = (now, place);
            if (!place.IsEmpty)
                Fills = FillsScreen(place);
        }

        /// <summary>Whether it was seen over the point all through the time since a moment.</summary>
        public bool HeldThroughout(Vector2 point, double since)
        {
            for (var index = m_count - 1; index >= Math.Max(0, m_count - Capacity); index--)
            {
                var (at, place) = m_changes[index % Capacity];
                if (!place.Contains(point))
                    return false;
                if (at <= since)
                    return true;
            }
            // Before its first place it was not seen; before the oldest kept, it is taken to have stood there.
            return m_count > Capacity;
        }

        /// <summary>
        /// The moment since which it has been seen over the point without a break: never, while it is not there now;
        /// before the oldest place kept, it is taken to have stood there.
        /// </summary>
        public double CameOver(Vector2 point)
        {
            var came = double.PositiveInfinity;
            for (var index = m_count - 1; index >= Math.Max(0, m_count - Capacity); index--)
            {
                var (at, place) = m_changes[index % Capacity];
                if (!place.Contains(point))
                    return came;
                came = at;
            }
            return m_count > Capacity ? double.NegativeInfinity : came;
        }

        /// <summary>Whether it was seen over the point at some moment since a moment.</summary>
        public bool HeldAtSomeTime(Vector2 point, double since)
        {
            for (var index = m_count - 1; index >= Math.Max(0, m_count - Capacity); index--)
            {
                var (at, place) = m_changes[index % Capacity];
                if (place.Contains(point))
                    return true;
                if (at <= since)
                    return false;
            }
            return false;
        }

        static bool Near(Rect a, Rect b) =>
            Vector2.Distance(a.Min, b.Min) <= Shift && Vector2.Distance(a.Max, b.Max) <= Shift;
    }
}
