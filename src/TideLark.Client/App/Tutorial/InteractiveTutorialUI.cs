namespace TideLark.App;

/// <summary>The tutorial's overlay: it darkens and blocks all but one hole, and frames, points at and explains that.</summary>
public sealed partial class InteractiveTutorialUI : Component
{
    public const string TemplatePath = "Prefabs/View/UI/Common/InteractiveTutorialUI";

    const float MASK_SIZE = 2000f;
    const int ORDER_IN_LAYER = 1;

    static readonly Vector2 RECT_EFFECT_MARGIN = new(20f);
    static readonly Vector2 Middle = new(0.5f);
    static readonly Vector2 Fingertip = new(0.15f, 0.5f);

    /// <summary>
    /// The directions that the hand may point in, every 30 degrees, the most natural first: rightwards, upwards,
    /// leftwards, then downwards; then those halfway between, which slip the hand between words that hem in its
    /// control, as between the party's hint and its power beside Auto-Set.
    /// </summary>
    static readonly Vector2[] Approaches =
    [
        .. new[] { 0, 30, -30, 60, 90, 120, 150, 180, -150, -120, -90, -60 }
            .Concat([15, -15, 45, 75, 105, 135, 165, -165, -135, -105, -75, -45])
            .Select(degrees => new Vector2(
                MathF.Cos(degrees * Maths.DegreesToRadians),
                MathF.Sin(degrees * Maths.DegreesToRadians)
            )),
    ];

    /// <summary>How far short of its control the fingertip stops at its press: it touches its edge.</summary>
    const float HandGap = 0;

    /// <summary>The least room between the message and the screen's edge or what it keeps clear of.</summary>
    const float TelopGap = 8;

    /// <summary>
    /// The room between a message set clear of a popup and the screen's foot: the kit's margin, as a panel keeps.
    /// Pressed to the least room there, the bubble read as cut off by the window's edge.
    /// </summary>
    const float TelopEdgeRoom = Theme.Gap;

    /// <summary>The least room between a ring's rectangle and the screen's edge, where its running lights pass.</summary>
    const float RingRoom = 8;

    /// <summary>The steps in which the message moves up or down, and sideways, to find a clear place.</summary>
    const float TelopStep = 8,
        TelopSideStep = 32;

    /// <summary>
    /// The narrower widths that the message may take where it would otherwise lie on what it keeps off, as long as it
    /// runs to no more than <see cref="CommonTutorialMessageWindow.MostLines"/> lines: squeezed into a column of short
    /// lines, it is a chore to read.
    /// </summary>
    static readonly float[] TelopWidths = [560, 440, 360, 280, 216];

    /// <summary>How far around the hole the words and buttons lie that a player reads with what it shows.</summary>
    const float NearRoom = 96;

    /// <summary>How far, in the overlay's units, an edge may stand past another and still lie within it.</summary>
    const float Fit = 1;

    /// <summary>The air, in the overlay's units, that the message keeps from a popup's words, the shrink of their lines undone.</summary>
    const float TitleAir = Fit + 1.5f * Theme.SmallGap;

    /// <summary>A button fills a hole, and a picture its button, when it spans this much of each side.</summary>
    const float FilledShare = 0.8f;

    /// <summary>A box that covers this much of the screen is its backdrop.</summary>
    const float Backdrop = 0.9f;

    /// <summary>Words drawn fainter than this are not a lit control's own, whatever they stand beside.</summary>
    const float OwnWordsAlpha = 0.5f;

    /// <summary>What is drawn fainter than this is not seen.</summary>
    const float Unseen = 0.05f;

    /// <summary>A box drawn at least this opaque stands out from what lies below it.</summary>
    const float BoxAlpha = 0.9f;

    /// <summary>How far a frame's glow reaches past its rectangle.</summary>
    const float FrameGlow = 10;

    /// <summary>
    /// The least room between a frame's rectangle and the screen's edge: its glowing line and running lights, and air
    /// beyond them, so that the glow ends short of the window's edge at every shape rather than running onto it.
    /// </summary>
    const float FrameRoom = FrameGlow + 4;

    /// <summary>
    /// How far past a frame drawn in by the screen's edge its hole may still reach: a control in a corner, as the back
    /// arrow, is lit whole, and the rim between lies under the frame's glow.
    /// </summary>
    const float HoleBeyondFrame = 4;

    [Wired]
    CommonTutorialHand m_hand = null!;

    [Wired]
    RectLayout m_handRect = null!;

    [Wired]
    RectLayout m_maskCenter = null!;

    [Wired]
    RectLayout[] m_masks = null!;

    /// <summary>The rectangle left lit round the hole, as a popup's window that the step shows, and its shade.</summary>
    [Wired]
    RectLayout m_litCenter = null!;

    [Wired]
    RectLayout[] m_litMasks = null!;

    /// <summary>Shades the hole's corners, so that the hole round a round control is round too.</summary>
    [Wired]
    SceneObject m_roundHole = null!;

    /// <summary>Shades the hole's corners as far as a rounded button's, so that the hole round it is rounded too.</summary>
    [Wired]
    SceneObject m_roundedHole = null!;

    [Wired]
    SceneObject m_input = null!;

    /// <summary>Shades the screen while the catcher blocks it with nothing else of the overlay drawn.</summary>
    [Wired]
    SceneObject m_inputShade = null!;
    CommonTutorialMessageWindow telop = null!;
    Vector2 m_telopPos;
    bool m_isTelopPlaced;

    /// <summary>The message's own width, which each placing starts from.</summary>
    float m_telopWidth;

    /// <summary>What the message was set clear of, which it keeps clear of wherever it moves.</summary>
    SceneObject? m_telopClearOf;

    /// <summary>Places of the screen that the message keeps off as it keeps off the hole: what it speaks of there.</summary>
    readonly List<Rect> m_telopKeepOff = [];
    EffectButtonHighlight rectEff = null!;
    EffectButtonHighlight circleEff = null!;
    Action? tapCallback;

    /// <summary>The point of the screen that a hole, the hand or the message is placed from.</summary>
    public enum Anchor
    {
        LeftTop,
        RightTop,
        Center,
        RightBottom,
        Top,
        Bottom,
    }

    public bool IsStable => telop.IsStable;

    /// <summary>The hole, while the mask is shown.</summary>
    public RectLayout? Hole => m_maskCenter.Object.ActiveInHierarchy ? m_maskCenter : null;

    /// <summary>A place of the screen that the step leaves lit with its hole, until the next hole opens.</summary>
    Rect? m_keptLit;

    /// <summary>The popup's window, or the place the step keeps lit, left lit round the hole while the mask is shown.</summary>
    public RectLayout? Lit => m_litCenter.Object.ActiveInHierarchy ? m_litCenter : null;

    RectLayout rectEffRect => rectEff.Object.Rect;
    RectLayout circleEffRect => circleEff.Object.Rect;

    /// <summary>Makes an overlay, beneath everything else on the system canvas. Its user destroys it.</summary>
    public static InteractiveTutorialUI Create()
    {
        var screens = TLTransitionManager.Instance;
        var overlay = Templates.Instantiate<InteractiveTutorialUI>(
            TemplatePath,
            screens.GetCanvasTransform(TLTransitionManager.CanvasType.System)
        );
        overlay.Object.MoveToFirstSibling();
        screens.SetAnchor(overlay.Object.Rect);

        overlay.rectEff = overlay.NewHighlight(EffectButtonHighlight.Type.Rect);
        overlay.circleEff = overlay.NewHighlight(EffectButtonHighlight.Type.Circle);
        overlay.telop = Templates.Instantiate<CommonTutorialMessageWindow>(overlay.Object);
        overlay.m_telopWidth = overlay.telop.Message.Rect.SizeDelta.X;
        overlay.m_handRect.Object.MoveToLastSibling();
        overlay.SetTelopAnchor(Anchor.Center);
        // The catcher is on from the first frame, so that a screen that opens with a lesson is held with it: it takes no
        // tap until the lesson opens a hole, however long the screen takes to arrive.
        overlay.SetInputEnable(true);
        return overlay;
    }

    public void SetMask(Rect hole, Anchor anchor)
    {
        SetMaskVisibility(true);
        m_keptLit = null;
        m_roundHole.SetActive(false);
        m_roundedHole.SetActive(false);
        setAnchor(m_maskCenter, anchor, Middle);
        (m_maskCenter.AnchoredPosition, m_maskCenter.SizeDelta) = (hole.Min, hole.Size);
        m_masks[0].SizeDelta = m_masks[1].SizeDelta = new Vector2(hole.Width, MASK_SIZE);
    }

    /// <summary>
    /// Opens the hole over an object as the screen shows it, grown by a margin on each side, so it fits that
    /// object at any window shape; answers where the hole's left middle is, for the hand.
    /// </summary>
    public Vector2 SetMaskOver(SceneObject target, float margin = 0f)
    {
        var left = SetMaskOver(UIGeometry.ScreenRect(target), margin);
        m_roundHole.SetActive(IsRound(target));
        return left;
    }

    /// <summary>Whether a control's face is a disc: a square picture as large as the control, clear at its corners.</summary>
    static bool IsRound(SceneObject target)
    {
        var bounds = UIGeometry.ScreenRect(target);
        foreach (var image in target.GetAllInChildren<Image>())
        {
            var face = UIGeometry.ScreenRect(image.Object);
            if (
                image.Sprite is not { Border: var border } sprite
                || border != Vector4.Zero
                || face.Width < bounds.Width * 0.8f
                || face.Height < bounds.Height * 0.8f
                || MathF.Abs(face.Width - face.Height) > face.Width * 0.1f
            )
                continue;
            // A disc leaves the corner of its square clear, a tenth of the way in, and covers its middle.
            return Opacity(sprite, 0.1f) < 0.1f && Opacity(sprite, 0.5f) > 0.5f;
        }
        return false;
    }

    /// <summary>How opaque a sprite is at a point of its diagonal, its bleed left out.</summary>
    static float Opacity(Sprite sprite, float along)
    {
        var (rect, bleed) = (sprite.Rect, sprite.Bleed * sprite.Density);
        var x = rect.X + bleed + along * (rect.Width - 2 * bleed);
        var y = rect.Y + bleed + along * (rect.Height - 2 * bleed);
        return sprite.Texture.GetPixel((int)x, (int)y).A;
    }

    Vector2 SetMaskOver(Rect screen, float margin)
    {
        var overlay = m_maskCenter.Object.Parent!;
        var hole = LocalRect(overlay, screen);
        var size = hole.Size + new Vector2(margin * 2);
        // A centred hole is placed by its middle, measured from the overlay's middle.
        var middle = hole.Center - overlay.Rect.Bounds.Center;
        SetMask(new Rect(middle, size), Anchor.Center);
        return middle - new Vector2(size.X / 2, 0);
    }

    public void SetMaskAll() => SetMask(default, Anchor.Center);

    public void SetMaskVisibility(bool visible) => m_maskCenter.Object.SetActive(visible);

    public void SetTelop(string label)
    {
        telop.SetEnable(true);
        telop.SetBaseEnable(false);
        telop.SetMessageFromLabelId(label);
        m_isTelopPlaced = false;
    }

    /// <summary>
    /// Sets where the message should stand; it stands at the nearest place up or down from there that leaves the words
    /// of the screen whole and clear, and the hole and the hand uncovered.
    /// </summary>
    public void SetTelopPos(Vector2 position)
    {
        (m_telopPos, m_isTelopPlaced, m_telopClearOf) = (position, false, null);
        m_telopKeepOff.Clear();
        telop.SetMessaegPos(position);
    }

    /// <summary>
    /// Keeps the message, wherever it was set, off a place of the screen as it keeps off the hole: a thing drawn in the
    /// world that the hole's control stands for, such as the piece of a room that its sign floats over.
    /// </summary>
    public void KeepTelopOff(Rect screen)
    {
        m_telopKeepOff.Add(screen);
        m_isTelopPlaced = false;
    }

    /// <summary>
    /// Leaves a place of the screen lit with the hole, as where the stats' gains rise while the player holds the button
    /// in the hole: what the step shows the player to read. Taps there are still caught; the next hole puts it out.
    /// </summary>
    public void KeepLit(Rect screen) => m_keptLit = screen;

    /// <summary>
    /// While the overlay leads the player, the header's shortcuts would lead out of the lesson, even where it shows the
    /// screen whole: they are held, and look it, until the overlay goes.
    /// </summary>
    protected override void Created()
    {
        if (CommonFrameUI.IsInstance)
            CommonFrameUI.Instance.HoldHeaderItems(true);
    }

    protected override void Destroyed()
    {
        if (!CommonFrameUI.IsInstance)
            return;
        CommonFrameUI.Instance.HoldHeaderItems(false);
    }

    /// <summary>A tap that the catcher takes is seen to be blocked: the screen is shaded whenever the shade is off.</summary>
    /// <remarks>
    /// The message is placed here, after the frame's work has set it, so that it is never drawn where it was set before
    /// it has found its place.
    /// </remarks>
    protected override void LateTick()
    {
        m_inputShade.SetActive(!m_maskCenter.Object.ActiveSelf);
        LightPopup();
        // A system popup, a notice or a question on the game's connection, is never the lesson's: the lesson's words wait
        // behind it until it is answered.
        telop.GivesWay = SystemPopup.IsAnyOpen;
        PlaceTelop();
        KeepLightsClear();
        // The lights' particles are drawn over the whole system canvas, the fade included, so they go dark with it
        // rather than twinkle alone on a black screen between two screens.
        var shown = !TLTransitionManager.Instance.IsFadeShown;
        rectEff.ParticlesShown = circleEff.ParticlesShown = shown;
    }

    /// <summary>
    /// Leaves lit the window of a popup open over the screen that holds the hole, or of any while the whole screen is
    /// masked: its title, words and close button are what the step shows the player, and read as part of it; or the
    /// place that the step keeps lit. The hole's strips still catch every tap but those in the hole, drawn clear there.
    /// </summary>
    void LightPopup()
    {
        var window = m_maskCenter.Object.ActiveSelf ? LitWindow() : null;
        m_hand.Window = m_maskCenter.Object.ActiveSelf ? HolesPopup() : null;
        m_litCenter.Object.SetActive(window is not null);
        var shading = window is null ? Shading : Color.Clear;
        foreach (var strip in m_masks)
            strip.Object.Get<Image>()!.Color = shading;
        foreach (var corner in (ReadOnlySpan<SceneObject>)[m_roundHole, m_roundedHole])
            corner.Get<Image>()!.Color = shading;
        if (window is not { } lit)
        {
            m_hand.Lit = Hole is { } hole ? UIGeometry.ScreenRect(hole.Object) : null;
            return;
        }
        var local = LocalRect(Object, lit);
        setAnchor(m_litCenter, Anchor.Center, Middle);
        (m_litCenter.AnchoredPosition, m_litCenter.SizeDelta) = (local.Center - Object.Rect.Bounds.Center, local.Size);
        m_litMasks[0].SizeDelta = m_litMasks[1].SizeDelta = new Vector2(local.Width, MASK_SIZE);
        m_hand.Lit = lit;
    }

    /// <summary>
    /// What is left lit on the screen with the hole: the place the step keeps lit, and the hole; else the window of the
    /// topmost open popup that holds the hole, or of any with no hole.
    /// </summary>
    Rect? LitWindow()
    {
        var hole = UIGeometry.ScreenRect(m_maskCenter.Object);
        var noHole = m_maskCenter.SizeDelta is { X: <= 0 } or { Y: <= 0 };
        if (m_keptLit is { } kept)
            return noHole ? kept : kept.Union(hole);
        return OpenPopupWindow(hole, noHole);
    }

    /// <summary>The window of the topmost open popup that holds the hole, or of any with no hole.</summary>
    static Rect? OpenPopupWindow(Rect hole, bool noHole)
    {
        foreach (var popup in Enumerable.Reverse(World.Current.FindComponents<PopupWindow>()))
        {
            if (!popup.Object.ActiveInHierarchy || popup.IsAnimPlaying || UIGeometry.GroupAlpha(popup.Panel) < 1)
                continue;
            var window = UIGeometry.ScreenRect(popup.Panel);
            if (noHole || Contains(window, hole))
                return window;
        }
        return null;
    }

    /// <summary>The window of the popup that holds the hole, which the hand stands inside.</summary>
    Rect? HolesPopup() =>
        Hole is { } hole && hole.SizeDelta is { X: > 0, Y: > 0 }
            ? OpenPopupWindow(UIGeometry.ScreenRect(hole.Object), noHole: false)
            : null;

    void PlaceTelop()
    {
        // Once the message is set and shown over the screen as laid out, so that it stands still while it is read.
        if (m_isTelopPlaced || !telop.IsMessageShown)
            return;
        m_isTelopPlaced = true;
        var window = telop.Message.Rect;
        telop.Resize(window.SizeDelta with { X = m_telopWidth });
        telop.SetMessaegPos(m_telopPos);
        var (shift, size) = ClearPlace();
        // The window is placed by its pivot; a narrower one keeps the middle that the place was found for.
        var pivotToMiddle = Middle - window.Pivot;
        telop.SetMessaegPos(m_telopPos + shift + pivotToMiddle * (window.SizeDelta - size));
        telop.Resize(size);
    }

    /// <summary>
    /// Where the message moves from where it was set, and how wide it stands: the nearest place within the screen that
    /// covers neither the hole, its frame, the hand nor what it keeps off; then hides no popup's words, which a player
    /// reads as the message explains them, nor its buttons, nor the words and faces painted in a picture; then lies on
    /// nothing beside the hole, the words and buttons that a player reads with it; then cuts no line of words and no
    /// button in part; then hides the fewest figures, which a player reads beside it; then the fewest words and buttons;
    /// then runs to no more lines than in the widest box, and only then cuts no box in part: squeezed to three lines
    /// into a corner, a message read worse than across the top of a panel whose edge its margin passed; at its own
    /// width where that does as well as a narrower one.
    /// </summary>
    (Vector2 Shift, Vector2 Size) ClearPlace()
    {
        var overlay = Object;
        var bounds = overlay.Rect.Bounds;
        // Where the window stands once laid out at the place it was set, which the layout shows only next frame.
        var window = telop.Message.Rect;
        var middle =
            bounds.Min + window.AnchorMin * bounds.Size + m_telopPos + (Middle - window.Pivot) * window.SizeDelta;
        var set = new Rect(middle - window.SizeDelta / 2, window.SizeDelta);
        // The window as it was set, then narrower ones, which may find room that it does not.
        var sizes = new List<Vector2> { set.Size };
        var most = Math.Max(CommonTutorialMessageWindow.MostLines, telop.LinesAt(set.Width));
        foreach (var width in TelopWidths.Where(width => width < set.Width && telop.LinesAt(width) <= most))
            sizes.Add(telop.SizeAt(width));
        // How many lines more than in the widest box of the list the message runs to at each width.
        var fewestLines = telop.LinesAt(Math.Min(set.Width, TelopWidths[0]));
        var longer = sizes.ConvertAll(size => Math.Max(0, telop.LinesAt(size.X) - fewestLines));
        var inPlay = InPlay();
        List<Rect> Lines(IEnumerable<DrawnGraphic> texts) =>
            texts
                .SelectMany(item => item.LineRects().Select(line => line.Intersect(item.Clip)))
                .Where(line => line.Width > 2 * Fit && line.Height > 2 * Fit)
                .Select(line =>
                    LocalRect(overlay, Rect.FromCorners(line.Min + new Vector2(Fit), line.Max - new Vector2(Fit)))
                )
                .ToList();
        var texts = inPlay.Where(item => item.Graphic is Label { Text.Length: > 0 }).ToList();
        // Behind a popup the header's words are part of the picture of the screen, its holdings among them.
        var header = HeaderWordsInPicture();
        List<Rect> Boxes(IEnumerable<Label> labels) =>
            [.. labels.Select(label => LocalRect(overlay, UIGeometry.ScreenRect(label.Object)))];
        var words = Lines(texts).Concat(Boxes(header)).ToList();
        var figures = Lines(texts.Where(item => ((Label)item.Graphic).Text.Any(char.IsAsciiDigit)))
            .Concat(Boxes(header.Where(label => label.Text.Any(char.IsAsciiDigit))))
            .ToList();
        // A popup's words are what it tells the player, its title and a new skill's name alike.
        // It keeps some air from them, as butted against its edge they would read as its own.
        // So are the words painted in a picture, as a banner's title, which a message stands beside as it tells of them:
        // drawn as art, they are no text to count among the rest, and a message laid over them left a word or two showing.
        var painted = inPlay
            .Where(item => item.Graphic is Image && item.Graphic.Object.Get<WordsPicture>() is not null)
            .SelectMany(CommonTutorialHand.WordBoxes)
            .Where(line => !line.IsEmpty)
            .Select(line => LocalRect(overlay, line));
        // And the faces of the figures in a picture, as a banner's guests beside its title: laid across them, a message
        // hides their eyes and mouths while it tells of what they stand for.
        var faces = inPlay.SelectMany(FacesPicture.FaceBoxes).Select(face => LocalRect(overlay, face));
        var titles = Lines(texts.Where(item => item.Graphic.Object.GetInParent<PopupWindow>() is not null))
            .Concat(painted)
            .Concat(faces)
            .Select(line => Rect.FromCorners(line.Min - new Vector2(TitleAir), line.Max + new Vector2(TitleAir)))
            .ToList();
        var controls = ControlsOnScreen(inPlay).ConvertAll(control => LocalRect(overlay, control));
        // A popup's buttons are its way on, which a player looks for as the message is read.
        var popupButtons = ControlsOnScreen([
                .. inPlay.Where(item => item.Graphic.Object.GetInParent<PopupWindow>() is not null),
            ])
            .ConvertAll(control => LocalRect(overlay, control));
        var boxes = BoxesOnScreen(inPlay).ConvertAll(plate => LocalRect(overlay, plate));
        List<Rect> uncovered = [];
        Rect? beside = null;
        if (Hole is { SizeDelta: { X: > 0, Y: > 0 } } hole)
        {
            var open = LocalRect(overlay, UIGeometry.ScreenRect(hole.Object));
            uncovered.Add(open);
            beside = Rect.FromCorners(open.Min - new Vector2(NearRoom), open.Max + new Vector2(NearRoom));
        }
        if (m_handRect.Object.ActiveInHierarchy)
            uncovered.Add(LocalRect(overlay, m_hand.Reach()));
        if (m_telopClearOf.Exists() && m_telopClearOf!.ActiveInHierarchy)
            uncovered.Add(LocalRect(overlay, UIGeometry.ScreenRect(m_telopClearOf)));
        uncovered.AddRange(m_telopKeepOff.Select(screen => LocalRect(overlay, screen)));
        foreach (var effect in (ReadOnlySpan<EffectButtonHighlight>)[rectEff, circleEff])
            if (effect.Object.ActiveInHierarchy)
                uncovered.Add(LocalRect(overlay, UIGeometry.ScreenRect(effect.Frame)));
        List<Rect> read = [.. words, .. controls];

        var (best, least) = (
            (Shift: Vector2.Zero, Size: set.Size),
            (
                int.MaxValue,
                int.MaxValue,
                int.MaxValue,
                int.MaxValue,
                int.MaxValue,
                int.MaxValue,
                int.MaxValue,
                int.MaxValue,
                int.MaxValue,
                float.MaxValue
            )
        );
        var (rows, columns) = ((int)(bounds.Height / TelopStep), (int)(bounds.Width / TelopSideStep));
        for (var narrower = 0; narrower < sizes.Count; narrower++)
        for (var row = 0; row <= 2 * rows; row++)
        for (var column = 0; column <= 2 * columns; column++)
        {
            var shift = new Vector2(Alternate(column) * TelopSideStep, Alternate(row) * TelopStep);
            var size = sizes[narrower];
            var moved = new Rect(set.Center + shift - size / 2, size);
            if (
                (shift != Vector2.Zero || narrower > 0)
                && (
                    moved.Y < bounds.Y + TelopGap
                    || moved.YMax > bounds.YMax - TelopGap
                    || moved.X < bounds.X + TelopGap
                    || moved.XMax > bounds.XMax - TelopGap
                )
            )
                continue;
            // A message that comes up to a line or a box's edge seems to lie on it: it keeps a gap from all it keeps off.
            var room = Rect.FromCorners(moved.Min - new Vector2(TelopGap), moved.Max + new Vector2(TelopGap));
            var standing = (
                Blocked: uncovered.Count(room.Overlaps),
                Titles: titles.Count(room.Overlaps) + popupButtons.Count(room.Overlaps),
                Beside: beside is { } near ? read.Count(item => item.Overlaps(room) && item.Overlaps(near)) : 0,
                Cut: words.Count(line => Cuts(room, line)) + controls.Count(control => Cuts(room, control)),
                Figures: figures.Count(room.Overlaps),
                Hidden: words.Count(room.Overlaps) + controls.Count(room.Overlaps),
                Longer: longer[narrower],
                Boxes: boxes.Count(plate => Cuts(room, plate) && !Contains(plate, room)),
                Narrower: narrower,
                Distance: shift.Length()
            );
            if (standing.CompareTo(least) < 0)
                (best, least) = ((shift, size), standing);
        }
        return best;
    }

    /// <summary>0, 1, −1, 2, −2, …: steps away from where the message was set, the nearer first.</summary>
    static int Alternate(int step) => (step + 1) / 2 * (step % 2 == 0 ? 1 : -1);

    static bool Contains(Rect outer, Rect inner) =>
        outer.X <= inner.X + Fit
        && outer.Y <= inner.Y + Fit
        && outer.XMax >= inner.XMax - Fit
        && outer.YMax >= inner.YMax - Fit;

    /// <summary>Whether the message lies on a part of something, and so cuts it, rather than on all of it or none.</summary>
    static bool Cuts(Rect message, Rect item) => item.Overlaps(message) && !Contains(message, item);

    /// <summary>
    /// What the screen below the overlay draws that a player sees: not what an opaque box drawn later hides, as a popup's
    /// window hides the screen behind it.
    /// </summary>
    List<DrawnGraphic> InPlay()
    {
        var drawn = DrawnGraphic
            .OnScreen()
            .FindAll(item => item.Alpha > Unseen && !item.Graphic.Object.IsWithin(Object))
            .ConvertAll(item => (Item: item, Area: UIGeometry.ScreenRect(item.Graphic.Object).Intersect(item.Clip)));
        static bool Covers((DrawnGraphic Item, Rect Area) over) =>
            over.Item is { Graphic: Image image, Alpha: >= BoxAlpha }
            && (image.Sprite is { } sprite ? sprite.Border != default : !image.HideWhenEmpty);
        List<DrawnGraphic> seen = [];
        for (var i = 0; i < drawn.Count; i++)
        {
            var area = drawn[i].Area;
            if (!drawn[(i + 1)..].Exists(over => Covers(over) && Contains(over.Area, area)))
                seen.Add(drawn[i].Item);
        }
        return seen;
    }

    /// <summary>The header's bar on the screen while the frame shows it, behind an open popup too.</summary>
    static Rect? HeaderBar() => Header() is { } header ? UIGeometry.ScreenRect(header.Object) : null;

    /// <summary>
    /// The header's words while the frame shows the header behind an open popup: the screen behind it is drawn as a
    /// picture there, where its words are not drawn themselves, so they are found by their objects.
    /// </summary>
    public static List<Label> HeaderWordsInPicture() =>
        Header() is { } header && !header.Object.ActiveInHierarchy
            ?
            [
                .. header
                    .Object.GetAllInChildren<Label>(includeInactive: true)
                    .Where(label => label.Text.Length > 0 && ShownWithin(label.Object, header.Object)),
            ]
            : [];

    /// <summary>The header's bar that the frame shows, drawn on its canvas or in the picture behind popups.</summary>
    static HeaderMenuUI? Header()
    {
        if (!TransitionManager.IsInstance || !CommonFrameUI.IsInstance || !CommonFrameUI.Instance.IsVisibleHeader)
            return null;
        var frame = TLTransitionManager.Instance.GetCanvasTransform(TLTransitionManager.CanvasType.FooterHeader);
        return frame
            .GetAllInChildren<HeaderMenuUI>(includeInactive: true)
            .FirstOrDefault(bar => ShownWithin(bar.Object, frame));
    }

    /// <summary>Whether an object and all above it below a root are switched on, whether or not the root is.</summary>
    static bool ShownWithin(SceneObject item, SceneObject root)
    {
        for (var step = item; step is not null; step = step.Parent)
        {
            if (step == root)
                return true;
            if (!step.ActiveSelf)
                return false;
        }
        return false;
    }

    /// <summary>
    /// The buttons of the screen below the overlay, as they are drawn, that a player may read or tap: their plates and
    /// pictures, a catcher of all taps aside.
    /// </summary>
    List<Rect> ControlsOnScreen(List<DrawnGraphic> inPlay)
    {
        var screen = new Rect(Vector2.Zero, Display.Size);
        return
        [
            .. inPlay
                .Where(item =>
                    item is { Graphic: Image, Alpha: > Unseen }
                    && item.Graphic.Object.GetInParent<Button>() is not null
                    && !item.Graphic.Object.IsWithin(Object)
                )
                .Select(item => UIGeometry.ScreenRect(item.Graphic.Object).Intersect(item.Clip).Intersect(screen))
                .Concat(ButtonsBehindPopup().Select(button => button.Intersect(screen)))
                .Where(rect => !rect.IsEmpty && rect.Width * rect.Height < screen.Width * screen.Height / 4)
                .Distinct(),
        ];
    }

    /// <summary>
    /// The screen's buttons behind an open popup, whose dim lets a player see them beside its window: they are not drawn
    /// in play there, lying under the dim or frozen into the picture of the screen, so they are found by their objects.
    /// </summary>
    static List<Rect> ButtonsBehindPopup()
    {
        if (!TransitionManager.IsInstance)
            return [];
        List<Rect> windows =
        [
            .. World
                .Current.FindComponents<PopupWindow>()
                .Where(popup => popup.Object.ActiveInHierarchy)
                .Select(popup => UIGeometry.ScreenRect(popup.Panel)),
        ];
        if (windows.Count == 0)
            return [];
        return
        [
            .. TLTransitionManager
                .Instance.GetCanvasTransform(TLTransitionManager.CanvasType.UI)
                .GetAllInChildren<Button>()
                .Where(button => button.Object.ActiveInHierarchy)
                .Select(button => UIGeometry.ScreenRect(button.Object))
                .Where(button => !windows.Exists(window => Contains(window, button))),
        ];
    }

    /// <summary>
    /// The boxes and panels drawn below the overlay, a backdrop that fills the screen aside: a popup's window, the skill
    /// box in it, a row, a card. Their edges stand out, so the message covers one whole, or lies within it, or keeps off.
    /// </summary>
    List<Rect> BoxesOnScreen(List<DrawnGraphic> inPlay)
    {
        var screen = new Rect(Vector2.Zero, Display.Size);
        return
        [
            .. inPlay
                .Where(item =>
                    item is { Graphic: Image image, Alpha: >= BoxAlpha }
                    && (image.Sprite is { } sprite ? sprite.Border != default : !image.HideWhenEmpty)
                    && !item.Graphic.Object.IsWithin(Object)
                )
                .Select(item => UIGeometry.ScreenRect(item.Graphic.Object).Intersect(item.Clip))
                .Where(rect => !rect.IsEmpty && rect.Width * rect.Height < Backdrop * screen.Width * screen.Height),
        ];
    }

    public void SetTelopAnchor(Anchor anchor) =>
        telop.SetMessageAnchor(anchor is Anchor.Top or Anchor.Bottom ? PointOf(anchor) : Middle);

    /// <summary>
    /// Sets the message in the wider band of the screen above or below an object as the screen shows it, shaped to
    /// fit there, so that it keeps clear of the popup or the control that it explains.
    /// </summary>
    public void SetTelopClearOf(SceneObject item)
    {
        var overlay = m_maskCenter.Object.Parent!;
        var (bounds, clear) = (overlay.Rect.Bounds, LocalRect(overlay, UIGeometry.ScreenRect(item)));
        // The band above ends at the header, whose holdings a player reads with a cost.
        var top = HeaderBar() is { } bar ? Math.Min(bounds.YMax, LocalRect(overlay, bar).Y) : bounds.YMax;
        // Each band keeps the gap from the item, and the kit's margin from the screen's foot; the header's line above is
        // an edge as the item's is.
        var (above, below) = (top - clear.YMax - 2 * TelopGap, clear.Y - bounds.Y - TelopGap - TelopEdgeRoom);
        var height = telop.FitToMessage(Math.Max(above, below));
        var middle = above >= below ? top - TelopGap - height / 2 : bounds.Y + TelopEdgeRoom + height / 2;
        SetTelopAnchor(Anchor.Center);
        SetTelopPos(new Vector2(0, middle - bounds.Center.Y));
        m_telopClearOf = item;
    }

    public void DisableTelop() => telop.SetEnable(false);

    public void EnableRectEffect(
        float margin,
        float duration,
        float offsetX = 0f,
        float offsetY = 0f,
        float offsetW = 0f,
        float offsetH = 0f
    )
    {
        var size = m_maskCenter.SizeDelta + new Vector2(offsetW, offsetH);
        var frame = InsideScreen(CentreOf(size) + new Vector2(offsetX, offsetY), size + RECT_EFFECT_MARGIN, margin);
        HoleWithin(
            Rect.FromCorners(frame.Min - new Vector2(HoleBeyondFrame), frame.Max + new Vector2(HoleBeyondFrame))
        );
        frame = ClearOfWords(frame);
        // A frame drawn in keeps its lights as far out as they ran, so that they do not close on the control's face, as
        // on the back arrow in the corner; they never run past the frame's line.
        var drawnIn = size + RECT_EFFECT_MARGIN - frame.Size;
        var lights = margin < 0 ? Math.Min(0, margin + Math.Max(0, Math.Max(drawnIn.X, drawnIn.Y))) : margin;
        Highlight(rectEff, frame.Size, LightsClearOfWords(frame, lights), duration);
        rectEffRect.AnchoredPosition = frame.Center;
        (m_lightsFrame, m_lightsMargin, m_lightsSettling) = (frame, lights, LightsSettling);
    }

    /// <summary>How long after a frame is set its lights look again for words, as the screen round it settles in.</summary>
    const float LightsSettling = 2;

    /// <summary>The frame whose lights keep off words, the margin asked for them, and how long they still look.</summary>
    Rect m_lightsFrame;
    float m_lightsMargin,
        m_lightsSettling;
    int m_lightsFrames;

    /// <summary>
    /// Keeps the lights off words that came in after the frame was set, as a menu's labels do as it slides open; every
    /// few frames, for a short while.
    /// </summary>
    void KeepLightsClear()
    {
        if (m_lightsSettling <= 0 || !rectEff.Object.ActiveSelf)
            return;
        m_lightsSettling -= FrameClock.Delta;
        if (++m_lightsFrames % 5 == 0)
            rectEff.Margin = LightsClearOfWords(m_lightsFrame, m_lightsMargin);
    }

    /// <summary>The step by which the lights' path is drawn out towards the frame's line to keep off words.</summary>
    const float LightsStep = 5;

    /// <summary>
    /// The margin of the lights' path round a frame: the one asked for, or the nearest out from it, towards the frame's
    /// line and then past it, that runs the lights past no words, such as a small button's label or a ribbon along its
    /// edge, and keeps them on the screen.
    /// </summary>
    float LightsClearOfWords(Rect frame, float margin)
    {
        var reach = new Vector2(EffectButtonHighlight.LightReach);
        var words = WordsNear(frame, LightsOutermost / 2 + EffectButtonHighlight.LightReach);
        var bounds = Object.Rect.Bounds;
        var anchor = bounds.Min + m_maskCenter.AnchorMin * bounds.Size;
        var screen = new Rect(bounds.Min - anchor, bounds.Size);
        // Where the window's edge has drawn the frame in, the lights with their sparkles are drawn in as well, rather
        // than run on the frame's line and reach past its room to the edge.
        var most = LightsWithin(frame, screen);
        margin = Math.Min(margin, most);
        var (best, fewest) = (margin, int.MaxValue);
        for (var tried = margin; tried <= Math.Min(Math.Max(margin, LightsOutermost), most); tried += LightsStep)
        {
            var path = new Rect(frame.Center - (frame.Size + new Vector2(tried)) / 2, frame.Size + new Vector2(tried));
            // A word that the lights' reach touches by no more than an edge's breadth is clear of them.
            var (outer, inner) = (
                Rect.FromCorners(path.Min - reach + new Vector2(Fit), path.Max + reach - new Vector2(Fit)),
                Rect.FromCorners(path.Min + reach, path.Max - reach)
            );
            var crossed = words.Count(line => line.Overlaps(outer) && !Contains(inner, line));
            if (crossed < fewest)
                (best, fewest) = (tried, crossed);
            if (crossed == 0)
                break;
        }
        return best;
    }

    /// <summary>The room that the lights' reach keeps from the window's edge, as the frame's glow keeps its own.</summary>
    const float LightsEdgeRoom = 2 * (FrameRoom - FrameGlow);

    /// <summary>
    /// The largest margin of the lights' path round a frame at which the lights' reach keeps its room from the window's
    /// edge on every side; it may be less than the frame's line, inside the frame.
    /// </summary>
    static float LightsWithin(Rect frame, Rect screen)
    {
        var room = Math.Min(
            Math.Min(frame.X - screen.X, screen.XMax - frame.XMax),
            Math.Min(frame.Y - screen.Y, screen.YMax - frame.YMax)
        );
        return 2 * (room - EffectButtonHighlight.LightReach - LightsEdgeRoom);
    }

    /// <summary>How far past its frame's size the lights' path may be drawn out, to run round words on the frame's edge.</summary>
    const float LightsOutermost = 4 * EffectButtonHighlight.CoreReach;

    /// <summary>The lines of words on the screen near a frame, in the frame's own coordinates, from its hole's anchor.</summary>
    List<Rect> WordsNear(Rect frame, float room)
    {
        var bounds = Object.Rect.Bounds;
        var anchor = bounds.Min + m_maskCenter.AnchorMin * bounds.Size;
        var near = Rect.FromCorners(frame.Min - new Vector2(room), frame.Max + new Vector2(room));
        return
        [
            .. CommonTutorialHand
                .WordsOnScreen(Object)
                .Select(screen => LocalRect(Object, screen))
                .Select(words => words with { X = words.X - anchor.X, Y = words.Y - anchor.Y })
                .Where(near.Overlaps),
        ];
    }

    /// <summary>
    /// Cuts the hole back to its frame where the screen's edge has drawn the frame in, so that no lit strip runs past the
    /// frame's line to the edge, as the back arrow's hole in the corner would.
    /// </summary>
    void HoleWithin(Rect frame)
    {
        var size = m_maskCenter.SizeDelta;
        var hole = new Rect(CentreOf(size) - size / 2, size);
        var within = hole.Intersect(frame);
        if (within.IsEmpty || within == hole)
            return;
        // The hole is placed by its pivot, which for a centred hole is its middle and otherwise its anchor's point.
        m_maskCenter.SizeDelta = within.Size;
        m_maskCenter.AnchoredPosition = within.Center - within.Size * (Middle - m_maskCenter.AnchorMin);
        m_masks[0].SizeDelta = m_masks[1].SizeDelta = new Vector2(within.Width, MASK_SIZE);
    }

    /// <summary>
    /// A frame, by its middle as placed from the hole's anchor and its size, cut back to the overlay less the room its
    /// line and lights take, so that a control at the screen's edge is framed whole rather than by a line that runs
    /// off the window.
    /// </summary>
    Rect InsideScreen(Vector2 middle, Vector2 size, float lightsMargin)
    {
        var bounds = Object.Rect.Bounds;
        // The anchored place is measured from the hole's anchor; the bounds from the overlay's pivot.
        var anchor = bounds.Min + m_maskCenter.AnchorMin * bounds.Size;
        var room = new Vector2(FrameRoom + Math.Max(0, lightsMargin) / 2);
        var inside = Rect.FromCorners(bounds.Min + room, bounds.Max - room);
        var frame = new Rect(anchor + middle - size / 2, size).Intersect(inside);
        return frame.IsEmpty
            ? new Rect(middle - size / 2, size)
            : frame with
            {
                X = frame.X - anchor.X,
                Y = frame.Y - anchor.Y,
            };
    }

    /// <summary>
    /// A frame, placed as <see cref="InsideScreen"/> answers it, with each side drawn in as far as its glow needs to
    /// leave whole the words that stand just beyond the hole there, as the figures over a panel do: at the most the
    /// glow then ends at the hole's edge.
    /// </summary>
    Rect ClearOfWords(Rect frame)
    {
        var holeSize = m_maskCenter.SizeDelta;
        var hole = new Rect(CentreOf(holeSize) - holeSize / 2, holeSize);
        var (min, max) = (frame.Min, frame.Max);
        foreach (var words in WordsNear(frame, FrameGlow))
        {
            if (!words.Overlaps(Rect.FromCorners(min - new Vector2(FrameGlow), max + new Vector2(FrameGlow))))
                continue;
            if (words.Y >= hole.YMax - Fit)
                max.Y = Math.Max(Math.Min(max.Y, words.Y - FrameGlow), hole.YMax - FrameGlow);
            else if (words.YMax <= hole.Y + Fit)
                min.Y = Math.Min(Math.Max(min.Y, words.YMax + FrameGlow), hole.Y + FrameGlow);
            else if (words.X >= hole.XMax - Fit)
                max.X = Math.Max(Math.Min(max.X, words.X - FrameGlow), hole.XMax - FrameGlow);
            else if (words.XMax <= hole.X + Fit)
                min.X = Math.Min(Math.Max(min.X, words.XMax + FrameGlow), hole.X + FrameGlow);
        }
        // A hole too small for the glow inside it keeps its frame as it was.
        return min.X < max.X && min.Y < max.Y ? Rect.FromCorners(min, max) : frame;
    }

    public void DisableRectEffect() => rectEff.Object.SetActive(false);

    public void EnableCircleEffect(float margin, float duration)
    {
        var middle = CentreOf(m_maskCenter.SizeDelta);
        Highlight(circleEff, RoundInsideScreen(middle, m_maskCenter.SizeDelta), margin, duration);
        circleEffRect.AnchoredPosition = middle;
        // A ring in a square hole goes round a round control, and the hole is made as round as the ring; a ring in
        // a longer hole goes round a rounded box, whose corners a round hole would cut.
        var size = m_maskCenter.SizeDelta;
        var isRound = MathF.Abs(size.X - size.Y) <= Math.Max(size.X, size.Y) * 0.05f;
        m_roundHole.SetActive(isRound);
        if (!isRound)
            RoundTheCorners();
    }

    /// <summary>
    /// Rounds the hole's corners about those of the rounded button that fills it, so that the screen behind the button
    /// shows unshaded at none of them; a hole round anything else keeps its corners, and leaves what it shows lit.
    /// </summary>
    void RoundTheCorners()
    {
        var hole = UIGeometry.ScreenRect(m_maskCenter.Object);
        if (RoundedFaceIn(hole) is not { } face)
            return;
        // The hole's corner goes round the face's, as far out as the hole stands past the face.
        var past = MathF.Max(0, MathF.Min(face.Rect.X - hole.X, face.Rect.Y - hole.Y));
        var radius = MathF.Min(face.Radius + past, MathF.Min(hole.Width, hole.Height) / 2);
        var perUnit = hole.Width / m_maskCenter.SizeDelta.X;
        var scale = radius / perUnit / RoundedCutoutRadius;
        if (scale <= 0)
            return;
        m_roundedHole.Rect.Set(Middle, Middle, Middle, Vector2.Zero, m_maskCenter.SizeDelta / scale);
        m_roundedHole.LocalScale = new Vector3(scale, scale, 1);
        m_roundedHole.SetActive(true);
    }

    /// <summary>The corner radius of the rounded cutout's own picture, in its units.</summary>
    static float RoundedCutoutRadius => Skins.RoundedCutout.Border.X / Skins.RoundedCutout.Density;

    /// <summary>
    /// The face of a button that fills most of a rectangle of the screen, when its picture has rounded corners: its
    /// rectangle and its corners' radius on the screen.
    /// </summary>
    (Rect Rect, float Radius)? RoundedFaceIn(Rect hole)
    {
        var within = Rect.FromCorners(hole.Min - new Vector2(Fit), hole.Max + new Vector2(Fit));
        foreach (var button in World.Current.FindComponents<Button>())
        {
            if (!button.Object.ActiveInHierarchy || button.Object.IsWithin(Object))
                continue;
            var plate = UIGeometry.VisibleScreenRect(button.Object);
            if (
                plate.IsEmpty
                || !within.Contains(plate.Min)
                || !within.Contains(plate.Max)
                || plate.Width < hole.Width * FilledShare
                || plate.Height < hole.Height * FilledShare
            )
                continue;
            foreach (var image in button.Object.GetAllInChildren<Image>())
            {
                var face = UIGeometry.ScreenRect(image.Object);
                if (
                    image.Sprite is not { Border: var border } sprite
                    || border == Vector4.Zero
                    || !image.Object.ActiveInHierarchy
                    || face.Width < plate.Width * FilledShare
                    || face.Height < plate.Height * FilledShare
                )
                    continue;
                var corner = border.X / sprite.Density - sprite.Bleed;
                var perUnit = face.Width / image.Object.Rect.Bounds.Width;
                return corner > 0 ? (face, corner * perUnit) : null;
            }
        }
        return null;
    }

    /// <summary>
    /// A ring's size, shrunk about its middle as far as the screen's edge needs, so that a round control in a corner
    /// is ringed whole; a ring is drawn on its rectangle, so it needs less room than a frame.
    /// </summary>
    Vector2 RoundInsideScreen(Vector2 middle, Vector2 size)
    {
        var bounds = Object.Rect.Bounds;
        var centre = bounds.Min + m_maskCenter.AnchorMin * bounds.Size + middle;
        var room = Vector2.Min(centre - bounds.Min, bounds.Max - centre) - new Vector2(RingRoom);
        var fits = Math.Min(1, Math.Min(2 * room.X / size.X, 2 * room.Y / size.Y));
        return fits > 0 ? size * fits : size;
    }

    /// <summary>
    /// Shades the hole's corners, leaving it an oval, for a round control whose frame is drawn wider than the control
    /// for the words under it: else the screen behind the control shows unshaded as a square round it. Where the oval
    /// would run past the screen's edge it moves in off the edge, whole: there its rim read as a ring cut off, and an
    /// oval drawn smaller about the control would halve the badge on its corner.
    /// </summary>
    public void RoundTheHole()
    {
        var bounds = Object.Rect.Bounds;
        var size = m_maskCenter.SizeDelta;
        var hole = new Rect(bounds.Min + m_maskCenter.AnchorMin * bounds.Size + CentreOf(size) - size / 2, size);
        if (size.X <= bounds.Width && size.Y <= bounds.Height)
            m_maskCenter.AnchoredPosition += Vector2.Clamp(hole.Min, bounds.Min, bounds.Max - size) - hole.Min;
        m_roundHole.SetActive(true);
    }

    public void DisableCircleEffect()
    {
        circleEff.Object.SetActive(false);
        m_roundHole.SetActive(false);
        m_roundedHole.SetActive(false);
    }

    public void EnableHand(Vector2 position, bool isRight, float angle, Anchor anchor)
    {
        var hand = m_handRect.Object;
        hand.SetActive(true);
        setAnchor(m_handRect, anchor, Fingertip);
        m_handRect.AnchoredPosition = position;
        (hand.LocalScale, hand.LocalEulerAngles) = (
            new Vector3(isRight ? -1f : 1f, 1f, 1f),
            new Vector3(0f, 0f, angle)
        );
        m_hand.UpdateBasePosition();
        m_hand.Angle = angle + 90f;
        m_hand.Target = Hole?.Object;
    }

    /// <summary>The most frames that <see cref="UntilStill"/> waits for a control that never comes to rest.</summary>
    const int StillWaitFrames = 90;

    /// <summary>
    /// Waits until a control is shown and its middle stays where it stood the frame before, so that a hole and a hand
    /// placed on it are not left behind by a panel that still slides it in; a control that keeps moving is taken as it
    /// stands after a short while, so that the lesson goes on.
    /// </summary>
    public static IEnumerator<Wait> UntilStill(SceneObject target)
    {
        Vector2? last = null;
        for (var frame = 0; frame < StillWaitFrames; frame++)
        {
            Vector2? middle = target.ActiveInHierarchy ? UIGeometry.ScreenRect(target).Center : null;
            if (middle is { } now && last is { } before && Vector2.Distance(now, before) < 0.5f)
                yield break;
            last = middle;
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Opens the hole over a control as the screen shows it, frames it, and points the hand at it from where the hand
    /// hides no words, so that it points at the control at any window shape and leaves it and its neighbours readable.
    /// </summary>
    public void PointAt(SceneObject target, float highlightMargin, float pulse)
    {
        var control = WithItsWords(WithItsPlates(target));
        SetMaskOver(control, 0f);
        EnableRectEffect(highlightMargin, pulse);
        PointHandAt(control, [.. PlatesOf(target)]);
    }

    /// <summary>
    /// A control's rectangle grown over its own plates that carry words past its edge, as a ribbon on a button does, so
    /// that the hole takes in the whole of what it points at rather than cut the ribbon in two.
    /// </summary>
    static Rect WithItsPlates(SceneObject target)
    {
        var control = UIGeometry.ScreenRect(target);
        var own = control;
        foreach (var plate in PlatesOf(target))
        {
            // A plate that stands past the control's edge keeps a little room from the frame's line on that side.
            var min = new Vector2(
                plate.X < own.X ? plate.X - PlateRoom : plate.X,
                plate.Y < own.Y ? plate.Y - PlateRoom : plate.Y
            );
            var max = new Vector2(
                plate.XMax > own.XMax ? plate.XMax + PlateRoom : plate.XMax,
                plate.YMax > own.YMax ? plate.YMax + PlateRoom : plate.YMax
            );
            control = control.Union(Rect.FromCorners(min, max));
        }
        return control;
    }

    /// <summary>The room, in pixels, that the frame's line keeps from a plate carried past the control's edge.</summary>
    const float PlateRoom = 4;

    /// <summary>The plates within a control that carry words, as a ribbon on a button does, as the screen shows them.</summary>
    static IEnumerable<Rect> PlatesOf(SceneObject target)
    {
        foreach (var item in DrawnGraphic.OnScreen())
            if (
                CommonTutorialHand.IsWords(item.Graphic)
                && item.Graphic.Object.Parent is { } plate
                && plate != target
                && plate.IsWithin(target)
                && plate.Get<Image>() is not null
            )
                yield return UIGeometry.ScreenRect(plate);
    }

    /// <summary>
    /// A control's rectangle grown over the words that stand across its edge, as a ribbon on a button does, so that
    /// the frame goes round them rather than through them. Words drawn faint, as a screen's fading out behind the dim
    /// of a popup that has just opened over it, belong to no control in the light.
    /// </summary>
    static Rect WithItsWords(Rect control)
    {
        var framed = Rect.FromCorners(control.Min - RECT_EFFECT_MARGIN, control.Max + RECT_EFFECT_MARGIN);
        // The lines come inset by the air round their letters; one whose inset reaches the control's edge has letters
        // past it, as a label's capitals that stand at the top of its line do, so the whole line is taken in.
        var air = new Vector2(CommonTutorialHand.LetterAir);
        foreach (var words in CommonTutorialHand.WordsOnScreen(fainter: OwnWordsAlpha))
        {
            var inside = Rect.FromCorners(control.Min + new Vector2(Fit), control.Max - new Vector2(Fit));
            if (words.Overlaps(framed) && words.Intersect(inside) != words)
                control = Rect.FromCorners(
                    Vector2.Min(control.Min, words.Min - air),
                    Vector2.Max(control.Max, words.Max + air)
                );
        }
        return control;
    }

    /// <summary>Shows the hand pointing at the hole from the side where it hides the fewest words.</summary>
    public void PointHandAtHole() => PointHandAt(UIGeometry.ScreenRect(m_maskCenter.Object));

    /// <summary>Shows the hand pointing at a rectangle of the screen from the side where it hides the fewest words.</summary>
    /// <param name="plates">The plates that carry words on what it points at, which the hand keeps off whole.</param>
    public void PointHandAt(Rect screen, IReadOnlyList<Rect>? plates = null)
    {
        ShowHandInTheLight();
        m_hand.Plates = plates ?? [];
        m_hand.PointAt(screen, Approaches, HandGap);
    }

    /// <summary>
    /// Shows the hand pointing at a control that the hole lights among more of the screen, as a sign in a ring round
    /// its piece of the room: the fingertip comes to the control's own outline, not to the hole's edge, and follows it.
    /// </summary>
    public void PointHandAt(SceneObject control)
    {
        ShowHandInTheLight();
        m_hand.PointAt(control, Approaches, HandGap);
    }

    void ShowHandInTheLight()
    {
        EnableHand(Vector2.Zero, isRight: false, 0f, Anchor.Center);
        m_hand.Plates = [];
        m_hand.Lit = Hole is { } hole ? LitWindow() ?? UIGeometry.ScreenRect(hole.Object) : null;
        m_hand.Window = HolesPopup();
    }

    public void DisableHand() => m_handRect.Object.SetActive(false);

    /// <summary>While on, the overlay catches every tap, those in the hole too.</summary>
    public void SetInputEnable(bool enable) => m_input.SetActive(enable);

    public void SetTapCallback(Action? callback) => tapCallback = callback;

    public void OnTap() => tapCallback?.Invoke();

    /// <summary>
    /// Shows a message and waits until the player taps it away: the one step whose message bids a tap on it to go on,
    /// as those that wait for a control in the hole do not.
    /// </summary>
    public IEnumerator<Wait> WaitMessageSkip(string label)
    {
        var isTapped = false;
        SetInputEnable(true);
        SetTapCallback(() =>
        {
            isTapped = true;
            telop.SetTapEnable(false);
        });
        SetTelop(label);
        telop.SetTapEnable(true);
        yield return Wait.Until(() => isTapped);
    }

    public void EnableCommonBackButtonEffect()
    {
        var arrow = CommonFrameUI.IsInstance ? CommonFrameUI.Instance.BackArrow : null;
        // The hole takes the arrow's button, which the header holds whole: a fixed rectangle stands taller than the
        // header and would show the screen beneath it through the hole, as the line-up's curtains.
        if (arrow is not null)
            SetMaskOver(arrow);
        else
            SetMask(new Rect(-5, 3, 90, 80), Anchor.LeftTop);
        EnableRectEffect(-35f, 0.6f);
        // At the arrow itself, from beside it, so that the finger leaves the arrow in sight.
        if (arrow is not null)
        {
            PointHandAt(UIGeometry.ScreenRect(arrow));
            m_hand.Target = arrow;
        }
        else
            PointHandAtHole();
        SetInputEnable(false);
    }

    /// <summary>Hides everything but the tap catcher, which keeps its state.</summary>
    public void InvisibileAll()
    {
        SetMaskVisibility(false);
        DisableTelop();
        DisableRectEffect();
        DisableCircleEffect();
        DisableHand();
    }

    /// <summary>Where a rectangle of the screen lies on the overlay.</summary>
    static Rect LocalRect(SceneObject overlay, Rect screen)
    {
        return Rect.FromCorners(
            UIGeometry.ScreenToLocal(overlay, screen.Min),
            UIGeometry.ScreenToLocal(overlay, screen.Max)
        );
    }

    static Vector2 PointOf(Anchor anchor) =>
        anchor switch
        {
            Anchor.LeftTop => new(0f, 1f),
            Anchor.RightTop => new(1f, 1f),
            Anchor.RightBottom => new(1f, 0f),
            Anchor.Top => new(0.5f, 1f),
            Anchor.Bottom => new(0.5f, 0f),
            _ => Middle,
        };

    static void setAnchor(RectLayout rect, Anchor anchor, Vector2 pivot)
    {
        var point = PointOf(anchor);
        rect.Set(point, point, anchor == Anchor.Center ? pivot : point, rect.AnchoredPosition, rect.SizeDelta);
    }

    Vector2 CentreOf(Vector2 size) => m_maskCenter.AnchoredPosition + size * (Middle - m_maskCenter.AnchorMin);

    void Highlight(EffectButtonHighlight effect, Vector2 size, float margin, float duration)
    {
        effect.Object.SetActive(true);
        (effect.Size, effect.Margin, effect.Duration) = (size, margin, duration);
        effect.Object.Rect.AnchorMin = effect.Object.Rect.AnchorMax = m_maskCenter.AnchorMin;
    }

    EffectButtonHighlight NewHighlight(EffectButtonHighlight.Type shape)
    {
        var effect = Templates.Instantiate<EffectButtonHighlight>(Object);
        (effect.EffectType, effect.SortingLayer, effect.OderInLayer) = (
            shape,
            EngineConst.SortingLayerName.UISystem,
            ORDER_IN_LAYER
        );
        effect.Object.SetActive(false);
        return effect;
    }
}
