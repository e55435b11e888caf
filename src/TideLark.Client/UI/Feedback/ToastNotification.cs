namespace TideLark.UI;

/// <summary>
/// A short message that goes away by itself, at the place nearest the screen's middle where it hides no words, even words
/// that come after it, and, where there is such a place, no button that the player may have come to the screen for, live
/// or held for a moment, as the lobby's signs are while an unlock's show plays, nor a mark read with words, as the picture
/// over an empty list's why.
/// </summary>
public sealed class ToastNotification : Component
{
    /// <summary>How many heights, from the top of the screen to its foot, the toast may stand at.</summary>
    const int Places = 13;

    /// <summary>
    /// The room the toast leaves between its edge and any line of the screen's words or any of its buttons, so that it
    /// never seems to touch them.
    /// </summary>
    public const float Clearance = Theme.Gap / 2;

    /// <summary>The toast's room about its words, and the least it keeps from the screen's top and foot.</summary>
    static readonly (Insets Padding, float Margin) Roomy = ((40, Theme.Margin), Theme.Margin),
        Slim = ((40, Theme.SmallGap), Theme.SmallGap);

    /// <summary>How often, in seconds, a toast that is up looks whether words have come under it.</summary>
    const float Recheck = 0.1f;

    [Wired]
    CommonTextUI m_messageText = null!;

    [Wired]
    AlphaTween m_appear = null!;
    (Insets Padding, float Margin) m_form = Roomy;
    Action? m_onComplete;
    FrameTask? m_timer;

    /// <summary>Whether the toast found no height clear of the screen's buttons, live or held, and lies on some.</summary>
    public bool IsCrowded => m_cover.Buttons > 0 || m_cover.Held > 0;

    /// <summary>Whether the toast found no height clear of the marks read with words, and lies on some.</summary>
    public bool IsMarkCrowded => m_cover.Marks > 0;

    /// <summary>What the toast lies on where it was last placed.</summary>
    Cover m_cover;

    /// <param name="onComplete">Not called when the toast is closed or replaced before its time.</param>
    public void Open(string message, float duration = 2f, Action? onComplete = null)
    {
        Close();
        (m_onComplete, m_messageText.Text) = (onComplete, message);
        TakeForm(Roomy);
        Object.Rect.AnchoredPosition = Vector2.Zero;
        Object.GetOrAdd<AlphaGroup>().Alpha = 0;
        Object.SetActive(true);
        m_timer = StartTask(Expire(duration));
    }

    /// <summary>Ends the toast now, as if its time had run out: a tap on it does this, and reaches nothing under it.</summary>
    public void Dismiss()
    {
        var onComplete = m_onComplete;
        Close();
        onComplete?.Invoke();
    }

    public void Close()
    {
        StopTask(m_timer);
        m_timer = null;
        Object.SetActive(false);
    }

    [Template]
    static void Build(SceneObject root, ToastNotification toast) =>
        root.Skin(Skins.Panel)
            .Column(Kit.Text(out toast.m_messageText))
            .Padding(Roomy.Padding)
            .Width(Theme.WindowWidth)
            .At(Anchor.Center)
            .With(out toast.m_appear, fade => (fade.To, fade.Duration, fade.IgnoreTimeScale) = (1, 0.12f, true))
            .CatchesTaps()
            .With<PointerArea>(area => area.Clicked += _ => toast.Dismiss())
            .Hidden();

    IEnumerator<Wait> Expire(float duration)
    {
        // Its size is known once it has been laid out, and it shows only once it has found its place. A screen that is
        // still coming in has neither its buttons live nor its words drawn: a place found then lies over them as they come.
        yield return Wait.Frame;
        yield return Wait.Until(() => TransitionManager.Instance.OrNull() is not { IsTransitionProcessing: true });
        if (Place() is var roomy && !roomy.IsClear)
        {
            // A screen whose cards run in rows from its header to its foot, as the party's list, leaves no height clear
            // of them at the usual size, but often a band under the header that a slimmer toast fits: where that finds
            // no clear place either, the toast takes whichever form lies on less, its usual one where both lie on as much.
            TakeForm(Slim);
            yield return Wait.Frame;
            if (Place().CompareTo(roomy) >= 0)
            {
                TakeForm(Roomy);
                yield return Wait.Frame;
                Place();
            }
        }
        m_appear.Restart();
        // What it told of often changes the screen after it showed, as an emptied list then writes why, and a screen that
        // is still coming in makes its buttons live only then: words, buttons or marks that come under it move it off them.
        for (var left = duration; left > 0; left -= Recheck)
        {
            yield return Wait.Seconds(MathF.Min(Recheck, left));
            if (left > Recheck && Covering(UIGeometry.ScreenRect(Object)).CompareTo(m_cover) > 0)
                Place();
        }
        m_onComplete?.Invoke();
        Close();
    }

    /// <summary>
    /// Moves the toast from the middle to the nearest of a fixed set of heights where it lies on no text of the screen, nor
    /// if it can within its clearance of one, on the fewest of its live buttons, then of those held, and then of the marks
    /// read with words; where every height lies on some text, it stays where it lies on the fewest buttons, then marks,
    /// and then lines.
    /// </summary>
    /// <returns>What the place found lies on.</returns>
    Cover Place()
    {
        var box = UIGeometry.ScreenRect(Object);
        if (box.IsEmpty || Object.Rect.Size.X <= 0)
            return Cover.Unplaced;
        var screen = Seen();
        // The highest and lowest places keep the kit's margin from the screen's edges.
        var margin = m_form.Margin * box.Width / Object.Rect.Size.X;
        var room = Display.Size.Y - box.Height - 2 * margin;
        var (best, fewest) = (0f, Cover.Unplaced);
        foreach (
            var shift in Enumerable
                .Range(0, Places)
                .Select(i => margin + room * i / (Places - 1) - box.Y)
                .OrderBy(Math.Abs)
        )
        {
            var covered = Covering(box with { Y = box.Y + shift }, screen);
            if (covered.CompareTo(fewest) < 0)
                (best, fewest) = (shift, covered);
            if (covered.IsClear)
                break;
        }
        Object.Rect.AnchoredPosition += new Vector2(0, best * Object.Rect.Size.X / box.Width);
        return m_cover = fewest;
    }

    /// <summary>What a place of the toast would lie on.</summary>
    Cover Covering(Rect at) => Covering(at, Seen());

    Cover Covering(Rect at, (List<Rect> Lines, List<Rect> Marks, List<Rect> Buttons, List<Rect> Held) screen)
    {
        var clear = Cleared(at);
        var lined = CoveredLines(at, screen.Lines);
        return new(
            lined > 0,
            CoveredLines(clear, screen.Lines) > 0,
            CoveredLines(clear, screen.Buttons),
            CoveredLines(clear, screen.Held),
            CoveredLines(clear, screen.Marks),
            lined
        );
    }

    (List<Rect> Lines, List<Rect> Marks, List<Rect> Buttons, List<Rect> Held) Seen() =>
        (Lines(Words), Lines(CommonTutorialHand.IsMark), Buttons(except: Object), Buttons(held: true, except: Object));

    /// <summary>
    /// What a place lies on, the worst first: words, then words within its clearance, live buttons, held ones, marks read
    /// with words, and last the count of lines. Where every height lies on words, those of a field or a button that the
    /// player has just used matter more than a line among many: the chat's cool-down once lay on its field and its Send.
    /// A mark weighs less than a button, so that a screen full of them, as the tower's floor list, does not push the
    /// toast onto its buttons.
    /// </summary>
    readonly record struct Cover(bool Worded, bool Near, int Buttons, int Held, int Marks, int Lines)
        : IComparable<Cover>
    {
        public static readonly Cover Unplaced = new(true, true, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue);

        public bool IsClear => this == default;

        public int CompareTo(Cover other) =>
            (Worded, Near, Buttons, Held, Marks, Lines).CompareTo(
                (other.Worded, other.Near, other.Buttons, other.Held, other.Marks, other.Lines)
            );
    }

    void TakeForm((Insets Padding, float Margin) form)
    {
        m_form = form;
        Object.Get<LayoutGroup>()!.Padding = form.Padding;
        Object.Rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// The parts of the screen's live buttons and text fields in view, or of those drawn that a group holds for a moment;
    /// a catcher of taps that covers the screen is no button, nor is one that a popup covers, as the lobby's signs under
    /// the chat.
    /// </summary>
    public static List<Rect> Buttons(bool held = false, SceneObject? except = null)
    {
        var screen = new Rect(Vector2.Zero, Display.Size);
        return
        [
            .. World
                .Current.FindComponents<Control>()
                .Where(button =>
                    button is Button or TextInput
                    && button.Object.ActiveInHierarchy
                    && (
                        held
                            ? button is { Enabled: true, Interactable: true, IsOperable: false }
                                && UIGeometry.GroupAlpha(button.Object) > 0
                            : button.IsOperable && !IsCovered(button.Object, except)
                    )
                    && (except is null || !button.Object.IsWithin(except))
                )
                .Select(button => UIGeometry.VisibleScreenRect(button.Object).Intersect(screen))
                .Where(rect => !rect.IsEmpty && rect.Width * rect.Height < screen.Width * screen.Height / 4),
        ];
    }

    /// <summary>Whether a tap at the middle of a control would land on something else, the toast aside.</summary>
    static bool IsCovered(SceneObject control, SceneObject? except) =>
        UISystem.HitTest(UIGeometry.VisibleScreenRect(control).Center) is { } hit
        && !hit.Object.IsWithin(control)
        && (except is null || !hit.Object.IsWithin(except));

    static bool Words(Graphic graphic) => graphic is Label;

    /// <summary>The lines of the screen's words, or its marks read with words, its own left out.</summary>
    List<Rect> Lines(Func<Graphic, bool> kind) =>
        [
            .. DrawnGraphic
                .OnScreen()
                .Where(drawn =>
                    drawn.Alpha > 0
                    && kind(drawn.Graphic)
                    && drawn.Graphic.Object.GetInParent<ToastNotification>() != this
                )
                .SelectMany(drawn => drawn.LineRects()),
        ];

    static int CoveredLines(Rect box, List<Rect> lines) => lines.Count(box.Overlaps);

    /// <summary>The toast's place on the screen with its clearance about it.</summary>
    Rect Cleared(Rect box)
    {
        var room = Clearance * box.Width / Object.Rect.Size.X;
        return new(box.X - room, box.Y - room, box.Width + 2 * room, box.Height + 2 * room);
    }
}
