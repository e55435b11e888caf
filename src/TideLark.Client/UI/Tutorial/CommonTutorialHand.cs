namespace TideLark.UI;

/// <summary>The pointing hand of the tutorials. It sways along a direction and reports each press.</summary>
public sealed class CommonTutorialHand : Component
{
    const float FullTurn = 360;
    const float PressPhase = 270;
    const float ShortestCycle = 0.1f;

    /// <summary>The fingertip in the hand's picture, from its lower left, in parts of its side.</summary>
    static readonly Vector2 TipPoint = new(10f / 24, 23f / 24);

    /// <summary>
    /// The room, in pixels, that the hand leaves round the letters it passes: a hand that touches the end of a line
    /// seems to lie on it.
    /// </summary>
    public const float WordRoom = 4;

    /// <summary>The air inside a line's box round its letters, in pixels, that may be left out of it.</summary>
    public const float LetterAir = 3;

    /// <summary>The dark edge drawn round the hand's picture, in its own units, which is as much of the hand as its ink.</summary>
    const float InkEdge = 3;

    /// <summary>
    /// The pale rim drawn round the dark edge, in its own units: on a ground as dark as the edge, as the shade over a
    /// well or the kit's ink, the edge is lost and the hand reads as a flat white shape; the rim keeps its outline.
    /// </summary>
    const float RimEdge = 2;

    /// <summary>The whole edge round the hand's picture.</summary>
    const float Edge = InkEdge + RimEdge;

    const float FaintAlpha = 0.05f;

    /// <summary>The edge of a button, in pixels, that the hand may cover.</summary>
    const float ControlRoom = 4;

    /// <summary>A finger slanting less than this from an axis (the sine of 37 degrees) points along it.</summary>
    const float Slant = 0.6f;

    /// <summary>How finely placements that lie partly off the screen are told apart, the least off first.</summary>
    const int OffScreenSteps = 100;

    /// <summary>The places along a side for the fingertip, the middle first, then its ends, then between.</summary>
    static readonly float[] Slides = [0, -1, 1, -0.5f, 0.5f];

    /// <summary>How far from the corners of a side the fingertip stays.</summary>
    const float SlideInset = 8;

    /// <summary>
    /// The parts of the picture that the hand covers, from its lower left, in parts of its side: the pointing finger, and
    /// the palm up to the tips of the folded fingers and out to the thumb's knuckle.
    /// </summary>
    static readonly Rect[] InkAreas =
    [
        Rect.FromCorners(new(7f / 24, 15.5f / 24), new(13f / 24, 23f / 24)),
        Rect.FromCorners(new(2f / 24, 1f / 24), new(21f / 24, 15.5f / 24)),
    ];

    [Wired]
    SceneObject m_picture = null!,
        m_tip = null!;

    /// <summary>Seconds between looks at whether words or buttons have come under the hand since it was placed.</summary>
    const float LookInterval = 0.1f;

    /// <summary>How far, in pixels, the object that the hand points at must move for the hand to follow it.</summary>
    const float MovedPixels = 1;

    Vector2 m_position;

    /// <summary>
    /// What the hand was last pointed at and how badly it stood there, and the object whose rectangle that was, when it
    /// was pointed at one.
    /// </summary>
    (Rect Target, IReadOnlyList<Vector2> Directions, float Gap, int Hidden, SceneObject? Of)? m_aim;
    float m_lookTimer;
    float m_angTiemr;
    bool m_isDownState;
    Action? m_downState;

    /// <summary>The direction of the movement in degrees, anticlockwise from straight up.</summary>
    public float Angle { get; set; }

    /// <summary>Seconds for one way there and back.</summary>
    public float Time { get; set; } = 1;
    public float MoveWidth { get; set; } = 10;

    /// <summary>What the hand points at, when its owner says, so that a check can see that it does.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>
    /// The plates that carry words on what the hand points at, when its owner says, as the offer's ribbon over a button:
    /// the hand keeps off the whole plate and not only its words, since a fingertip on a ribbon's end reads as piled on it.
    /// </summary>
    public IReadOnlyList<Rect> Plates { get; set; } = [];

    /// <summary>
    /// The part of the screen that the hand's owner leaves lit while it shades the rest, if it does: where no place is
    /// clear, the hand lies on words dimmed by the shade rather than on lit ones.
    /// </summary>
    public Rect? Lit { get; set; }

    /// <summary>
    /// The window of the popup that holds what the hand points at, if its owner says: the hand stands inside it, as one
    /// that reaches across its border seems to come from the screen beneath. A new window places the hand anew.
    /// </summary>
    public Rect? Window
    {
        get => m_window;
        set
        {
            if (value == m_window)
                return;
            (m_window, m_placeAnew) = (value, true);
        }
    }

    Rect? m_window;

    /// <summary>Whether the hand is to be placed anew at its next look, as when its popup's window moved.</summary>
    bool m_placeAnew;

    /// <summary>The drawn hand, turned and mirrored as its owner places it.</summary>
    public SceneObject Picture => m_picture;

    /// <summary>Where the fingertip is on the screen now.</summary>
    public Vector2 TipOnScreen => UIGeometry.ScreenRect(m_tip).Center;

    /// <summary>Where the fingertip comes to on the screen at the hand's press.</summary>
    public Vector2 TipAtPress => TipOnScreen + OnScreen(m_position + PressOffset - Object.Rect.AnchoredPosition);

    /// <summary>How far the hand moves from its resting place at its press, in its parent's units.</summary>
    public Vector2 PressOffset => -Direction(Angle) * MoveWidth;

    /// <summary>
    /// The part of its own size that the hand is drawn at, mirrored or not: always the whole of it, as a player knows
    /// the hand by its size from one lesson to the next, and a smaller one in a tight corner reads as a speck.
    /// </summary>
    public float Scale => MathF.Abs(Object.LocalScale.X);

    /// <summary>Whether the hand, pointed at a rectangle, found no place round it clear of words and buttons.</summary>
    public bool IsCrowded => m_aim is { Hidden: > 0 };

    /// <summary>How many times its owner has placed the hand, pointed it or set it where it stands: once for each step.</summary>
    public int Placings { get; private set; }

    /// <summary>Takes the hand's resting place from where it stands, which its owner has chosen.</summary>
    public void UpdateBasePosition()
    {
        (m_position, m_aim) = (Object.Rect.AnchoredPosition, null);
        Placings++;
    }

    public void SetDownState(Action? pressed) => m_downState = pressed;

    /// <summary>Whether the hand, anywhere in its sway, lies on the words within an object, with the room it leaves round them.</summary>
    public bool LiesOn(SceneObject words)
    {
        var sweep = Sweep();
        return Lines(Object, WordRoom, words).Exists(line => Array.Exists(sweep, outline => Covers(outline, line)));
    }

    internal static Vector2 Direction(float degrees) => Quaternion.Euler(0, 0, degrees).Rotate(Vector3.Up).XY;

    /// <summary>
    /// Turns the hand so that its finger points along a direction on the screen and sways along it, pressing towards
    /// where it points.
    /// </summary>
    public void Face(Vector2 direction)
    {
        direction = Vector2.Normalize(direction);
        for (var pass = 0; pass < 2; pass++)
        {
            var pointing = Pointing();
            var turn =
                MathF.Atan2(Cross(pointing, direction), Vector2.Dot(pointing, direction)) * Maths.RadiansToDegrees;
            Object.LocalEulerAngles = Object.LocalEulerAngles with { Z = Object.LocalEulerAngles.Z + turn };
        }
        Angle = MathF.Atan2(direction.X, -direction.Y) * Maths.RadiansToDegrees;
    }

    /// <summary>Moves the hand so that at its press its fingertip comes to a point on the screen, and no further.</summary>
    public void Reach(Vector2 screenPoint)
    {
        var parent = Object.Parent!;
        var now = Object.Rect.AnchoredPosition;
        var pressed = UIGeometry.ScreenToLocal(parent, TipOnScreen) + (m_position + PressOffset - now);
        var shift = UIGeometry.ScreenToLocal(parent, screenPoint) - pressed;
        m_position += shift;
        Object.Rect.AnchoredPosition = now + shift;
    }

    /// <summary>
    /// Points the hand at a rectangle of the screen from the first of the directions in which it hides no words, nor the
    /// middle of the rectangle, and lies wholly on the screen; failing that, from the one in which it stands least badly.
    /// </summary>
    /// <param name="directions">Directions for the finger to point in, the most natural first.</param>
    /// <param name="gap">How far short of the rectangle the fingertip stops at its press.</param>
    /// <remarks>
    /// The hand keeps looking, and places itself anew when words or buttons come under it afterwards, as a label that
    /// fades in once the hand has come.
    /// </remarks>
    public void PointAt(Rect target, IReadOnlyList<Vector2> directions, float gap) =>
        Aim(target, directions, gap, null);

    /// <summary>
    /// Points the hand at an object, as at its rectangle, and follows it: when the object comes to stand elsewhere on
    /// the screen, as when the window is reshaped and the screen laid out anew, the hand is placed anew beside it.
    /// </summary>
    public void PointAt(SceneObject target, IReadOnlyList<Vector2> directions, float gap)
    {
        Target = target;
        Aim(UIGeometry.ScreenRect(target), directions, gap, target);
    }

    void Aim(Rect target, IReadOnlyList<Vector2> directions, float gap, SceneObject? of)
    {
        // A hand that has not yet started has no resting place but where it stands.
        UpdateBasePosition();
        m_aim = (target, directions, gap, Place(target, directions, gap), of);
        // Words that can make room make it at once, laid out now, and the hand is placed beside them on the frame that
        // it comes: placed on them and moved at its next look, it would be seen to land on the words and then jump.
        if (AskForRoom())
        {
            UISystem.Current.SettleLayout();
            m_aim = m_aim.Value with { Hidden = Place(target, directions, gap) };
        }
    }

    /// <returns>How badly the hand stands where it has been placed.</returns>
    int Place(Rect target, IReadOnlyList<Vector2> directions, float gap)
    {
        m_placeAnew = false;
        var (words, controls, messages) = (WordsAround(), ControlsBeside(target), MessageBoxes());
        var (best, fewest) = (
            (Direction: 0, Slide: 0f, Mirrored: false, OnIt: false),
            (Read: int.MaxValue, Shaded: int.MaxValue, Plates: int.MaxValue, Area: float.MaxValue)
        );
        // Every direction and place along the side, the hand at its own size at each, as drawn and then mirrored, which
        // turns its palm to the other side of its finger: where none of them leaves the words and the neighbouring
        // buttons in sight, it lies on dimmed words rather than lit ones, on as little of them as it can, and on the
        // plate of a button rather than on words; a hand on a neighbour's plate seems to point at the neighbour.
        // After the places round the target, those on it, only where no place round it keeps off what a player reads
        // and off the other buttons: on a target large enough to carry the hand whole, as a tall card, the hand lies on
        // its picture off its middle and its title, which the player looks at to know what the lesson points to, rather
        // than on a neighbour's dimmed plate, which would seem to be the one pointed at.
        // On the target, the drawn edge round the fingertip, which reaches past it, stops short of the middle too.
        var (around, middle, offMiddle) = (
            directions.Count * Slides.Length,
            Middle(target),
            gap + WordRoom + OnScreen(new Vector2(Edge * Scale, 0)).Length()
        );
        void Stand((int Direction, float Slide, bool Mirrored, bool OnIt) place)
        {
            Object.LocalScale = Object.LocalScale with { X = (place.Mirrored ? -1 : 1) * Scale };
            Approach(
                place.OnIt ? middle : target,
                directions[place.Direction],
                place.OnIt ? offMiddle : gap,
                place.Slide
            );
        }
        for (var i = 0; i < 3 * around && fewest is not { Read: 0, Shaded: 0, Plates: 0 }; i++)
        {
            if (i >= 2 * around && fewest is { Read: 0, Plates: 0 })
                break;
            var place = (
                Direction: i % around / Slides.Length,
                Slide: Slides[i % Slides.Length],
                Mirrored: i / around == 1,
                OnIt: i >= 2 * around
            );
            Stand(place);
            if (place.OnIt && !Contains(target, Reach()))
                continue;
            // Between places that hide as many, the one that lies on the least of them: a corner of a tab rather than the
            // letters on its picture.
            var (read, shaded, plates) = Lies(target, words, controls, messages);
            var hidden = (Read: read, Shaded: shaded, Plates: plates, Area: CoveredArea([.. words, .. controls]));
            if (hidden.CompareTo(fewest) < 0)
                (best, fewest) = (place, hidden);
        }
        Stand(best);
        return fewest.Read + fewest.Shaded + fewest.Plates;
    }

    /// <summary>
    /// Places the hand anew once it hides more than where it was placed, as what it must keep clear of came or moved, or
    /// once the object it points at stands elsewhere, or the popup window it stands within does.
    /// </summary>
    void KeepClear()
    {
        if (m_aim is not { } aim || (m_lookTimer += FrameClock.Delta) < LookInterval)
            return;
        m_lookTimer = 0;
        if (aim.Of is { IsDestroyed: false } of && UIGeometry.ScreenRect(of) is var now && !Near(now, aim.Target))
            m_aim = aim with { Target = now, Hidden = Place(now, aim.Directions, aim.Gap) };
        else if (m_placeAnew || Hides(aim.Target, WordsAround(), ControlsBeside(aim.Target)) > aim.Hidden)
            m_aim = aim with { Hidden = Place(aim.Target, aim.Directions, aim.Gap) };
        // After the look: the words that make room are laid out at the frame's end, and the hand placed at the next.
        AskForRoom();
    }

    /// <summary>
    /// Where no place round its target is clear, has the words that the hand lies on and that can make room for it do
    /// so, and places it anew beside them at its next look.
    /// </summary>
    /// <returns>Whether any words made room.</returns>
    bool AskForRoom()
    {
        if (!IsCrowded)
            return false;
        var made = false;
        foreach (var room in World.Current.FindComponents<RoomForTheHand>())
            if (!room.IsAside && LiesOn(room.Object))
            {
                room.Make(this);
                (m_placeAnew, made) = (true, true);
            }
        return made;
    }

    /// <summary>Whether two rectangles of the screen differ by no more than a pixel's rounding.</summary>
    static bool Near(Rect a, Rect b) =>
        Vector2.Distance(a.Min, b.Min) < MovedPixels && Vector2.Distance(a.Max, b.Max) < MovedPixels;

    /// <summary>The outlines of the drawn hand's finger and palm on the screen at its rest and at both ends of its sway.</summary>
    public Vector2[][] Sweep()
    {
        var rest = m_position - Object.Rect.AnchoredPosition;
        return [.. Outlines(rest), .. Outlines(rest + PressOffset), .. Outlines(rest - PressOffset)];
    }

    static bool Contains(Rect outer, Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;

    /// <summary>Whether a convex outline of four corners and a rectangle share more than a line.</summary>
    public static bool Covers(Vector2[] outline, Rect rect)
    {
        Span<Vector2> corners = [rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax)];
        Span<Vector2> axes =
        [
            Vector2.UnitX,
            Vector2.UnitY,
            Normal(outline[1] - outline[0]),
            Normal(outline[2] - outline[1]),
        ];
        foreach (var axis in axes)
        {
            var (a, b) = (Extent(outline, axis), Extent(corners, axis));
            if (a.Max <= b.Min || b.Max <= a.Min)
                return false;
        }
        return true;
    }

    /// <param name="slide">
    /// Where along the side that it touches the fingertip goes, from one end (−1) through the middle (0) to the other
    /// (1), so that the hand can slip past words beside the target.
    /// </param>
    void Approach(Rect target, Vector2 direction, float gap, float slide)
    {
        direction = Vector2.Normalize(direction);
        // A finger that points mostly along one axis touches the middle of the side that faces it, a slanting one the
        // corner between two sides.
        var side = new Vector2(
            MathF.Abs(direction.X) >= Slant ? MathF.Sign(direction.X) : 0,
            MathF.Abs(direction.Y) >= Slant ? MathF.Sign(direction.Y) : 0
        );
        // Along the side: across the direction of a finger that points along an axis; a corner has no room to slide.
        var along =
            side.X == 0 ? Vector2.UnitX
            : side.Y == 0 ? Vector2.UnitY
            : Vector2.Zero;
        var room = Vector2.Max(Vector2.Zero, target.Size / 2 - new Vector2(SlideInset));
        Face(direction);
        Reach(OntoRoundedEnds(target, target.Center - side * target.Size / 2 + along * room * slide) - direction * gap);
    }

    /// <summary>
    /// A point of a rectangle's edge brought onto the outline of a kit button, whose ends are half-round: a corner of the
    /// box, or a place by it, lies in the gap beside the button's rounded end, and a finger there points at nothing.
    /// </summary>
    static Vector2 OntoRoundedEnds(Rect target, Vector2 point)
    {
        var radius = MathF.Min(target.Width, target.Height) / 2;
        var straight = target.Size / 2 - new Vector2(radius);
        var local = point - target.Center;
        var core = Vector2.Clamp(local, -straight, straight);
        var beyond = local - core;
        return beyond.Length() > radius ? target.Center + core + Vector2.Normalize(beyond) * radius : point;
    }

    /// <summary>
    /// How badly the hand would stand: each word or the middle of the target that it hides counts two, another button one
    /// (its plate may be hidden where its words may not), and any part of it beyond the screen's edge more than all of
    /// them together, the more the further it is off.
    /// </summary>
    int Hides(Rect target, List<Rect> words, List<Rect> controls)
    {
        var (read, shaded, plates) = Lies(target, words, controls, MessageBoxes());
        return read + shaded + plates;
    }

    /// <returns>
    /// What the hand hides that a player reads (lit words, the middle of the target, the screen's edge), the words dimmed
    /// by its owner's shade, and the other buttons' plates that it lies on, each as <see cref="Hides"/> counts them.
    /// </returns>
    (int Read, int Shaded, int Plates) Lies(Rect target, List<Rect> words, List<Rect> controls, List<Rect> messages)
    {
        var sweep = Sweep();
        bool IsCovered(Rect rect) => Array.Exists(sweep, outline => Covers(outline, rect));
        var (lit, shaded) = (0, 0);
        foreach (var line in words)
            if (IsCovered(line))
            {
                if (IsShaded(line))
                    shaded += 2;
                else
                    lit += 2;
            }
        // A lesson's message is what the player reads to know what to do: the shade round the hole dims it no more than
        // the hole itself, so the hand keeps off its whole box, as off a lit line.
        var read = lit + (IsCovered(Middle(target)) ? 2 : 0) + 2 * messages.Count(IsCovered);
        var off = 1 - InSight(sweep, Within());
        var most = 2 * (words.Count + messages.Count + 1) + controls.Count;
        return (read + (off > 0 ? most + 1 + (int)(off * OffScreenSteps) : 0), shaded, controls.Count(IsCovered));
    }

    /// <summary>The boxes of the lessons' messages shown on the screen, with the room that the hand leaves round words.</summary>
    static List<Rect> MessageBoxes() =>
        [
            .. World
                .Current.FindComponents<CommonTutorialMessageWindow>()
                .Where(message => message.IsMessageShown && message.Message.ActiveInHierarchy)
                .Select(message => WithRoom(UIGeometry.ScreenRect(message.Message)))
                .Where(box => !box.IsEmpty),
        ];

    /// <summary>Whether a rectangle lies wholly in the shade that the hand's owner draws round what it lights.</summary>
    public bool IsShaded(Rect rect) => Lit is { } lit && !rect.Overlaps(lit);

    /// <summary>How much of the words and buttons the hand's outlines lie on, anywhere in its sway, in square pixels.</summary>
    float CoveredArea(List<Rect> words)
    {
        var outlines = Array.ConvertAll(Sweep(), outline => Bounds([outline]));
        var area = 0f;
        foreach (var word in words)
        foreach (var outline in outlines)
            if (word.Intersect(outline) is { IsEmpty: false } lying)
                area += lying.Width * lying.Height;
        return area;
    }

    /// <summary>
    /// The middle of what a hand points at, which it must leave in sight: a quarter of each side in from its edges, so
    /// that a tall card leaves room at its top and foot for a hand that it carries.
    /// </summary>
    public static Rect Middle(Rect target) =>
        Rect.FromCorners(target.Min + target.Size / 4, target.Max - target.Size / 4);

    /// <summary>How much of the hand, anywhere in its sway, is on the screen within its edges' room, from 0 to 1.</summary>
    public float InSight() => InSight(Sweep(), Within());

    /// <summary>The rectangle of the screen that the hand covers anywhere in its sway.</summary>
    public Rect Reach() => Bounds(Sweep());

    static Rect Bounds(Vector2[][] sweep)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var outline in sweep)
        foreach (var corner in outline)
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        return Rect.FromCorners(min, max);
    }

    /// <summary>
    /// The room, in pixels, that the hand keeps from the window's edges: a hand butted against an edge, its wrist at the
    /// frame, reads as one that the window cuts off.
    /// </summary>
    public const float EdgeRoom = 8;

    /// <summary>The part of the screen that the hand stands within: all of it but its edges' room.</summary>
    public static Rect Room() => Rect.FromCorners(new Vector2(EdgeRoom), Display.Size - new Vector2(EdgeRoom));

    /// <summary>The part of the screen that the hand stands within here: the room, less what lies outside its popup.</summary>
    Rect Within() => Window is { } window ? Room().Intersect(window) : Room();

    static float InSight(Vector2[][] sweep, Rect within)
    {
        var box = Bounds(sweep);
        var seen = box.Intersect(within);
        return box.IsEmpty || seen.IsEmpty ? 0 : seen.Width * seen.Height / (box.Width * box.Height);
    }

    /// <summary>
    /// The other buttons on the screen, a little inset, which a hand lying on them would seem to point at: not the one
    /// at the target, nor a catcher of taps that covers the screen.
    /// </summary>
    List<Rect> ControlsBeside(Rect target)
    {
        var (middle, screen) = (Middle(target), new Rect(Vector2.Zero, Display.Size));
        return
        [
            .. World
                .Current.FindComponents<Button>()
                .Where(button => button.Object.ActiveInHierarchy && !button.Object.IsWithin(Object))
                .Select(button => UIGeometry.VisibleScreenRect(button.Object))
                .Where(rect =>
                    !rect.IsEmpty
                    && !rect.Overlaps(middle)
                    && rect.Overlaps(screen)
                    && rect.Width * rect.Height < screen.Width * screen.Height / 4
                )
                .Select(rect =>
                    Rect.FromCorners(rect.Min + new Vector2(ControlRoom), rect.Max - new Vector2(ControlRoom))
                )
                .Where(rect => !rect.IsEmpty),
        ];
    }

    /// <summary>A text with letters in it, or a picture of words with its picture in.</summary>
    public static bool IsWords(Graphic graphic) =>
        graphic switch
        {
            Label label => label.Text.Length > 0,
            Image image => image.Sprite is not null && image.Object.Get<WordsPicture>() is not null,
            _ => false,
        };

    /// <summary>
    /// A mark: one of the kit's icons set among words, as the stamina's bolt beside its figures or a coin beside a price,
    /// which a player reads with them.
    /// </summary>
    public static bool IsMark(Graphic graphic)
    {
        if (graphic is not Image { Sprite: { } sprite, Additive: false } || !sprite.IsGlyph())
            return false;
        if (graphic.Object.Parent is not { } row)
            return false;
        foreach (var beside in row.Children)
            if (beside != graphic.Object && beside.ActiveSelf && beside.Get<Label>() is { Text.Length: > 0 })
                return true;
        return false;
    }

    /// <summary>The plate of a tag, which a hand that comes to it seems to lie on as on the tag's word.</summary>
    public static Rect? PlateOf(Graphic graphic) =>
        graphic is Label && graphic.Object.Parent is { } plate && plate.Get<LegibleAtAnyScale>() is not null
            ? UIGeometry.VisibleScreenRect(plate)
            : null;

    /// <summary>The lines of a drawn text, the letters of a picture of words, or the plate of the tag that it names, within its clip.</summary>
    public static IEnumerable<Rect> WordBoxes(DrawnGraphic item) =>
        (
            PlateOf(item.Graphic) is { } plate ? [plate]
            : item.Graphic is Image && item.Graphic.Object.Get<WordsPicture>() is { } painted
                ? item.LineRects().ConvertAll(painted.On)
            : item.LineRects()
        ).Select(line => line.Intersect(item.Clip));

    /// <summary>
    /// The lines of every text on the screen, the pictures of words and the marks among words, but those within an object,
    /// a little inset.
    /// </summary>
    public static List<Rect> WordsOnScreen(SceneObject? except = null, float fainter = FaintAlpha) =>
        Lines(except, -LetterAir, fainter: fainter);

    /// <summary>A line of words grown by the room that the hand leaves round it.</summary>
    public static Rect WithRoom(Rect line) =>
        Rect.FromCorners(line.Min - new Vector2(WordRoom), line.Max + new Vector2(WordRoom));

    /// <summary>
    /// The lines of the words on the screen and their marks but the hand's own, and the badges, with the room that the
    /// hand leaves round them. A badge, even on what the hand points at, tells the player why the lesson leads there: the
    /// hand comes from the side away from it.
    /// </summary>
    List<Rect> WordsAround() =>
        [.. Lines(Object, WordRoom, badges: true), .. Plates.Select(WithRoom), .. FacesOnScreen()];

    /// <summary>
    /// The faces of the pictures on the screen but those of what the hand points at, as a foe's icon beside the button:
    /// a hand on a face hides who the player is to meet, as one on words hides what they are to read.
    /// </summary>
    List<Rect> FacesOnScreen() =>
        [
            .. DrawnGraphic
                .OnScreen()
                .Where(item =>
                    item.Alpha > FaintAlpha
                    && !item.Graphic.Object.IsWithin(Object)
                    && !(Target is { } target && item.Graphic.Object.IsWithin(target))
                )
                .SelectMany(FacesPicture.FaceBoxes),
        ];

    /// <param name="grown">How far each line's box is grown, or drawn in where less than 0.</param>
    /// <param name="within">The object whose words alone are taken, if any.</param>
    /// <param name="badges">Whether the badges are taken with the words.</param>
    static List<Rect> Lines(
        SceneObject? except,
        float grown,
        SceneObject? within = null,
        float fainter = FaintAlpha,
        bool badges = false
    ) =>
        [
            .. DrawnGraphic
                .OnScreen()
                .Where(item =>
                    item.Alpha > fainter
                    && (
                        IsWords(item.Graphic)
                        || IsMark(item.Graphic)
                        || badges && item.Graphic is Image { Sprite: var sprite } && sprite == Skins.Badge
                    )
                    && (except is null || !item.Graphic.Object.IsWithin(except))
                    && (within is null || item.Graphic.Object.IsWithin(within))
                )
                .SelectMany(WordBoxes)
                .Where(ink => ink.Width > -2 * grown && ink.Height > -2 * grown && !ink.IsEmpty)
                .Select(ink => Rect.FromCorners(ink.Min - new Vector2(grown), ink.Max + new Vector2(grown))),
        ];

    Vector2[][] Outlines(Vector2 shift)
    {
        var (canvas, moved) = (m_picture.GetInParent<Canvas>()!, OnScreen(shift));
        var (bounds, matrix) = (m_picture.Rect.Bounds, m_picture.LocalToWorld);
        // Each part of the ink grown by the edge drawn round it.
        Vector2 Corner(float x, float y, float outX, float outY) =>
            canvas.WorldToScreen(
                Vector3.Transform(
                    new Vector3(bounds.Min + new Vector2(x, y) * bounds.Size + new Vector2(outX, outY) * Edge, 0),
                    matrix
                )
            ) + moved;
        return Array.ConvertAll(InkAreas, area =>
            new[]
            {
                Corner(area.X, area.Y, -1, -1),
                Corner(area.XMax, area.Y, 1, -1),
                Corner(area.XMax, area.YMax, 1, 1),
                Corner(area.X, area.YMax, -1, 1),
            }
        );
    }

    /// <summary>How far a shift of the hand in its parent moves it on the screen.</summary>
    Vector2 OnScreen(Vector2 shift)
    {
        var (canvas, parent) = (m_picture.GetInParent<Canvas>()!, Object.Parent!);
        return canvas.WorldToScreen(parent.PointToWorld(new Vector3(shift, 0)))
            - canvas.WorldToScreen(parent.PointToWorld(Vector3.Zero));
    }

    static Vector2 Normal(Vector2 edge) => new(-edge.Y, edge.X);

    static (float Min, float Max) Extent(ReadOnlySpan<Vector2> points, Vector2 axis)
    {
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var point in points)
        {
            var along = Vector2.Dot(point, axis);
            (min, max) = (MathF.Min(min, along), MathF.Max(max, along));
        }
        return (min, max);
    }

    /// <summary>The direction the finger points on the screen: up the picture, along which the hand is drawn.</summary>
    Vector2 Pointing()
    {
        var (canvas, matrix, bounds) = (
            m_picture.GetInParent<Canvas>()!,
            m_picture.LocalToWorld,
            m_picture.Rect.Bounds
        );
        Vector2 OnScreen(Vector2 local) => canvas.WorldToScreen(Vector3.Transform(new Vector3(local, 0), matrix));
        return Vector2.Normalize(OnScreen(bounds.Center + Vector2.UnitY * bounds.Height) - OnScreen(bounds.Center));
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    protected override void Started() => m_position = Object.Rect.AnchoredPosition;

    protected override void Tick()
    {
        if (Time <= 0)
            Time = ShortestCycle;
        m_angTiemr += FrameClock.Delta * FullTurn / Time;
        // The remainder rather than one turn less: a long frame on a short cycle can carry the phase past several turns.
        if (m_angTiemr > FullTurn)
            (m_angTiemr, m_isDownState) = (m_angTiemr % FullTurn, false);
        Object.Rect.AnchoredPosition =
            m_position + Direction(Angle) * MoveWidth * MathF.Sin(m_angTiemr * Maths.DegreesToRadians);
        KeepClear();
        if (m_angTiemr < PressPhase || m_isDownState)
            return;
        m_isDownState = true;
        m_downState?.Invoke();
    }

    [Template]
    static void Build(SceneObject root, CommonTutorialHand hand)
    {
        var tip = SceneObject.Draft("Tip");
        tip.Rect.Set(TipPoint, TipPoint, new(0.5f), Vector2.Zero, Vector2.Zero);
        root.Size(88)
            .Floating()
            .Children(
                Kit.Icon(Glyph.Hand)
                    .Fill()
                    .With<UIOutLineEffect>(edge =>
                        (edge.Color, edge.Distance, edge.DrawCount) = (Theme.Ink, new(InkEdge), 8)
                    )
                    // Added after the dark edge, so drawn round it and beneath it.
                    .With<UIOutLineEffect>(rim =>
                        (rim.Color, rim.Distance, rim.DrawCount) = (Theme.Mist, new(RimEdge / MathF.Sqrt(2)), 8)
                    )
                    .Children(tip.As(out hand.m_tip))
                    .As(out hand.m_picture)
            );
    }
}
