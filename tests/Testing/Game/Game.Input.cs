using System.Text.RegularExpressions;

namespace TideLark.Testing;

partial class Game
{
    const float FaintestVisible = 0.05f;

    /// <summary>Every text that the player can read now.</summary>
    public List<string> Texts => [.. VisibleLabels().Select(PlainText)];

    /// <summary>Whether some visible text contains these words.</summary>
    public bool Shows(string words) => Texts.Exists(text => text.Contains(words, StringComparison.Ordinal));

    /// <summary>Runs frames until some visible text contains these words.</summary>
    public Game See(string words, float seconds = Patience) =>
        Until(() => Shows(words), seconds, $"the text \"{words}\"");

    /// <summary>Whether a tap would now reach a control that has this text or object name.</summary>
    public bool CanTap(string textOrName) => TapPoints(textOrName).Any();

    /// <summary>Whether a control with this text or object name looks ready to a player, whether or not a tap would reach it.</summary>
    public bool LooksReady(string textOrName) => Named(textOrName).Any(LooksReady);

    /// <summary>Waits until a control with this text or object name can be reached, and taps it.</summary>
    /// <param name="index">Which one, in drawing order, where several can be reached.</param>
    public Game Tap(string textOrName, int index = 0, float seconds = Patience) =>
        TapWhenStill(
            () => TapPoints(textOrName).Skip(index).Cast<Vector2?>().FirstOrDefault(),
            () => Named(textOrName),
            seconds,
            $"\"{textOrName}\""
        );

    /// <summary>Waits until an object can be reached, and taps its middle.</summary>
    public Game Tap(SceneObject target) => TapWhenStill(() => TapPoint(target), () => [target], Patience, target.Path);

    public Game Tap(Component target) => Tap(target.Object);

    /// <summary>
    /// Taps a screen position, whatever is there. Where a button there looks ready to a player, the tap must act on it,
    /// though it may wait for its screen to settle, or the journey fails with what took the tap instead; unless what
    /// came over the button since hides it, as a popup or a tutorial's veil that opens at once does, or the button came
    /// there too short a while before to have been aimed at (<see cref="UISystem.SightTime"/>), when the router refuses
    /// the press. A button under a cover that holds taps, as the dim held between two popups, is held to the same once
    /// the cover lifts: the tap waits for it and must act then, unless a popup came over the button instead.
    /// </summary>
    /// <remarks>
    /// A player who sees the wait tag, or a veil over the point that answers no tap, waits for it to go: the journey fails
    /// a tap put down then, unless it means to, as one that tries what such a tap does (<see cref="TapsThroughWaits"/>).
    /// </remarks>
    public Game TapAt(Vector2 screen)
    {
        if (!TapsThroughWaits && WaitSeenAt(screen) is { } wait)
            throw Failure(
                $"The tap at {screen} was put down where the player sees {wait}, and would wait for it to go."
            );
        // A control that has just come where another stood is not one that the player can have aimed at. The press may
        // still be taken a frame on, once it has stood long enough: a tap that then waits for its screen lands first.
        var taken = UISystem.Current.TakesPressAt(screen);
        var ready = taken ? ReadyControlsAt(screen) : [];
        var before = Outcome(ready);
        Hold(screen, TapSeconds);
        for (
            var frame = 0;
            !taken && UISystem.Current.HoldsTap && frame <= UISystem.LongestHeldTap * FrameClock.TargetRate;
            frame++
        )
            Step();
        return ready.Count == 0
            ? this
            : ExpectActed(
                ready,
                $"{ready[^1].Path} at {screen}",
                "as it looked ready there",
                before,
                unlessHidden: true
            );
    }

    /// <summary>
    /// Whether the journey means its taps at a point to be put down where the player sees the wait tag or a veil, as one
    /// that tries what such a tap does. Off, as it starts, <see cref="TapAt(Vector2)"/> fails such a tap.
    /// </summary>
    public bool TapsThroughWaits { get; set; }

    /// <summary>
    /// What tells the player at a point to wait, if anything: the wait tag, shown, or a veil drawn plainly over the point
    /// that answers no tap, fills the screen and does not only hold taps for a while, as the dim held between two popups.
    /// </summary>
    public static string? WaitSeenAt(Vector2 screen)
    {
        if (TransitionManager.IsInstance && TLTransitionManager.Instance.ShowsLoading)
            return "the wait tag";
        var drawn = DrawnGraphic.OnScreen();
        for (var i = drawn.Count - 1; i >= 0; i--)
        {
            var (graphic, alpha, clip) = (drawn[i].Graphic, drawn[i].Alpha, drawn[i].Clip);
            if (
                !graphic.CatchesTaps
                || !clip.Contains(screen)
                || !UIGeometry.ScreenRect(graphic.Object).Contains(screen)
            )
                continue;
            var veil =
                !AnswersTaps(graphic.Object)
                && !graphic.HoldsTaps
                && !graphic.Additive
                && alpha >= UISystem.FaintestCover
                && TapChecks.CoversScreen(graphic.Object)
                && !drawn[i].InkRect().IsEmpty;
            return veil ? $"the veil {graphic.Object.Path}" : null;
        }
        return null;
    }

    static bool AnswersTaps(SceneObject? item)
    {
        for (; item is not null; item = item.Parent)
            if (item.Components.Any(component => component is IClickHandler && component.Enabled))
                return true;
        return false;
    }

    /// <summary>
    /// Goes on where the screen takes a tap anywhere, as a player does: in the middle, or on the first answer while a
    /// story waits for a choice, since its answers stand aside from the middle and a tap there passes nothing.
    /// </summary>
    public Game TapOn()
    {
        var point = World
            .FindComponent<TideLark.Story.StoryChoice>()
            ?.Object.GetAllInChildren<CommonButtonUI>()
            .Select(button => TapPoint(button.Object))
            .FirstOrDefault(point => point is not null)
            ?? Display.Size / 2;
        WaitWhileWaitSeen(point);
        WaitUntilTaken(point, "the screen");
        return TapAt(point);
    }

    /// <summary>
    /// Taps a point where the player may see the wait tag or a veil, on purpose: what lies under it goes on at a touch
    /// anywhere, or the journey tries what such a tap does.
    /// </summary>
    public Game TapThroughWait(Vector2 screen)
    {
        var through = TapsThroughWaits;
        TapsThroughWaits = true;
        try
        {
            return TapAt(screen);
        }
        finally
        {
            TapsThroughWaits = through;
        }
    }

    /// <summary>
    /// Waits, as a player does who sees the wait tag or a veil over a point, until it has gone: the journey that taps
    /// there on purpose (<see cref="TapsThroughWaits"/>) does not wait.
    /// </summary>
    public Game WaitWhileWaitSeen(Vector2 point, float seconds = Patience) =>
        TapsThroughWaits || WaitSeenAt(point) is null
            ? this
            : Until(() => WaitSeenAt(point) is null, seconds, $"the wait at {point} to go");

    /// <summary>Taps a point given as the layouts give it: an offset from one of the canvas's anchors.</summary>
    public Game TapAt(Anchor anchor, float x, float y) => TapAt(ScreenPoint(anchor, x, y));

    /// <summary>The screen position, at this window's size, of a point given as the layouts give it.</summary>
    public static Vector2 ScreenPoint(Anchor anchor, float x, float y) =>
        anchor.Point() * Display.Size + new Vector2(x, y) * Display.Width / Display.ReferenceWidth;

    /// <summary>
    /// How long the button stays down in a player's click in the window: at the window's frame rate its press and its
    /// release fall several frames apart, and the tap must land whatever the screen does between them.
    /// </summary>
    public const float WindowTapSeconds = 0.15f;

    /// <summary>
    /// How long the journey's taps hold the button down: as the window's click does by default (<see cref="WindowTapSeconds"/>),
    /// so that a tap lands whatever the screen does between its press and its release; none, the press and its release in
    /// one frame, where a journey watches every frame and must see none pass in a tap. TIDELARK_TAP_SECONDS sets another
    /// default.
    /// </summary>
    public float TapSeconds { get; set; } = DefaultTapSeconds;

    static readonly float DefaultTapSeconds = float.TryParse(
        Environment.GetEnvironmentVariable("TIDELARK_TAP_SECONDS"),
        System.Globalization.NumberStyles.Float,
        System.Globalization.CultureInfo.InvariantCulture,
        out var seconds
    )
        ? seconds
        : WindowTapSeconds;

    public Game Hold(Vector2 screen, float seconds)
    {
        UserInput.SendPointer(screen, isDown: true);
        StepWhileHeld(seconds);
        UserInput.SendPointer(screen, isDown: false);
        return Step();
    }

    /// <summary>
    /// Runs the frames from a press to the frame before its release, so that the release lands that many seconds after
    /// the press, as near as whole frames come, and at least a frame after it.
    /// </summary>
    Game StepWhileHeld(float seconds) =>
        Step(Math.Max(1, (int)MathF.Round(seconds / (FrameSeconds ?? 1f / FrameClock.TargetRate))));

    /// <summary>Turns the wheel down over a list, one notch a frame, and lets it come to rest.</summary>
    public Game WheelDown(Rect list, int notches)
    {
        UserInput.SendPointer(list.Center, isDown: false);
        for (var notch = 0; notch < notches; notch++)
        {
            UserInput.SendWheel(-1);
            Step();
        }
        return Wait(1);
    }

    /// <summary>Pulls a list up by most of its height, as often as asked, and lets it come to rest after the last.</summary>
    public Game PullUp(Rect list, int pulls)
    {
        for (var pull = 0; pull < pulls; pull++)
            Drag(list.Center - new Vector2(0, list.Height * 0.4f), list.Center + new Vector2(0, list.Height * 0.4f))
                .Wait(0.3f);
        return Wait(1.5f);
    }

    public Game Hold(string textOrName, float seconds) =>
        Until(() => CanTap(textOrName), what: $"\"{textOrName}\" to take a press")
            .Hold(TapPoints(textOrName).First(), seconds);

    public Game Drag(Vector2 from, Vector2 to, int frames = 8)
    {
        for (var frame = 0; frame <= frames; frame++)
        {
            UserInput.SendPointer(Vector2.Lerp(from, to, (float)frame / frames), isDown: true);
            Step();
        }
        UserInput.SendPointer(to, isDown: false);
        return Step();
    }

    /// <summary>
    /// Taps the header's back arrow as a player does, at the first frame that it looks ready, unlike <see cref="Back"/>,
    /// which presses the back key.
    /// </summary>
    public Game TapHeaderBack() =>
        Tap(Find<HeaderMenuUI>().Object.FindDescendant("Back") ?? throw Failure("The header has no back arrow."));

    /// <summary>Presses the back key once the game has settled.</summary>
    public Game Back()
    {
        Settle();
        UserInput.SendKey(InputKey.Back);
        return Step();
    }

    /// <summary>Types into the text input that has the focus.</summary>
    public Game Type(string text)
    {
        UserInput.SendText(text);
        return Step();
    }

    static string PlainText(Label label) => label.Markup ? MarkupTag().Replace(label.Text, "") : label.Text;

    static bool IsVisible(SceneObject item) =>
        item.ActiveInHierarchy
        && UIGeometry.GroupAlpha(item) > FaintestVisible
        && UIGeometry.VisibleScreenRect(item).Intersect(new Rect(Vector2.Zero, Display.Size)) is { IsEmpty: false };

    /// <summary>The middle of an object, if a tap there reaches it, something inside it or the control that it lies in.</summary>
    static Vector2? TapPoint(SceneObject item)
    {
        if (!item.HasRect || !IsVisible(item))
            return null;
        var point = UIGeometry.VisibleScreenRect(item).Center;
        if (UISystem.HitTest(point)?.Object is not { } hit)
            return null;
        var receiver = UISystem.ClickTarget(point) ?? hit.GetInParent<Control>()?.Object;
        var reaches = receiver is null ? hit.IsWithin(item) : item.IsWithin(receiver) || receiver.IsWithin(item);
        return reaches && receiver?.Get<Control>() is not { IsOperable: false } ? point : null;
    }

    [GeneratedRegex("</?(b|i|size|color)(=[^>]*)?>")]
    private static partial Regex MarkupTag();

    /// <summary>
    /// A control that is still sliding into place would be missed, so it must stand for a frame first. A player taps as
    /// soon as a control looks ready: so at the first frame that one of them stands drawn, operable and uncovered, it is
    /// tapped there and then, with press and release in one frame, and that tap must act, though it may wait for the
    /// screen to settle. A faint cover over it that is coming in, as a popup opens over it, is a screen arriving: the
    /// player waits for it. A control that looks pressable for longer than that while a tap would be lost, or a tap that
    /// it does not hear, fails the journey with what took the tap instead.
    /// </summary>
    Game TapWhenStill(Func<Vector2?> find, Func<IEnumerable<SceneObject>> candidates, float seconds, string what)
    {
        Vector2? point = null;
        Vector2? ready = null;
        SceneObject? early = null;
        var swallowedSince = double.NaN;
        var cover = float.PositiveInfinity;
        Until(
            () =>
            {
                var (before, readyBefore, coverBefore) = (point, ready, cover);
                (point, ready) = (find(), null);
                // A player waits while the wait tag or a veil shows over the control, and taps once it has gone.
                if (point is not null)
                    return before is { } then
                        && Vector2.Distance(point.Value, then) < 2f
                        && UISystem.Current.TakesPressAt(point.Value)
                        && (TapsThroughWaits || WaitSeenAt(point.Value) is null);
                early = candidates().FirstOrDefault(LooksReady);
                ready = early is null ? null : UIGeometry.VisibleScreenRect(early).Center;
                cover = early is null ? float.PositiveInfinity : TapChecks.CoverOver(early);
                if (
                    ready is { } now
                    && readyBefore is { } earlier
                    && Vector2.Distance(now, earlier) < 2f
                    && cover <= coverBefore
                    && UISystem.Current.TakesPressAt(now)
                )
                    return true;
                early = null;
                WatchForSwallowedTap(candidates, what, ref swallowedSince);
                return false;
            },
            seconds,
            $"{what} to take a tap"
        );
        if (early is not null)
            return TapAsSoonAsReady(early, ready!.Value, what);
        var aimed = UISystem.ClickTarget(point!.Value);
        TapAt(point.Value);
        if (aimed is not null && UISystem.Current.LastTap is { Clicked: null } lost)
            throw Failure($"The tap on {what} did not reach it: {TapChecks.Describe(lost)}.");
        return this;
    }

    /// <summary>
    /// Whether a control looks ready to a player who is not told to wait: while the wait indicator shows, it swallows
    /// taps on purpose, so that a request is not sent twice, and only a long swallow is a fault. Before it shows, nothing
    /// tells the player to wait, and a tap must act once the answer has come.
    /// </summary>
    bool LooksReady(SceneObject item) =>
        !(TransitionManager.IsInstance && TLTransitionManager.Instance.ShowsLoading)
        && TapChecks.LooksReady(item)
        && !KnownFindings.ToleratesSwallow(ViewId.ToString(), item);

    /// <summary>
    /// Taps a control at the first frame that a player sees it as one to press, though it may still be fading in, as
    /// one who knows the screen does on its arrival, and fails unless the tap acts.
    /// </summary>
    public Game TapAsSoonAsSeen(Func<SceneObject?> find, string what)
    {
        SceneObject? seen = null;
        Until(() => (seen = find()) is not null && TapChecks.LooksShown(seen), what: $"{what} to be seen");
        return TapAsSoonAsReady(seen!, UIGeometry.VisibleScreenRect(seen!).Center, what);
    }

    /// <summary>
    /// Taps a control at the first frame that it is drawn bright, though a dim may lie over it, as a player who takes a
    /// bright button for a ready one does, and fails unless the tap acts.
    /// </summary>
    public Game TapAsSoonAsBright(Func<SceneObject?> find, string what)
    {
        SceneObject? seen = null;
        Until(() => (seen = find()) is not null && TapChecks.LooksBright(seen), what: $"{what} to be drawn");
        return TapAsSoonAsReady(seen!, UIGeometry.VisibleScreenRect(seen!).Center, what);
    }

    /// <summary>
    /// Taps a control at the first frame that it looks ready, before a tap there reaches it, and fails unless it acts; where
    /// it came where another control stood, once a press there would be taken, as a player who sees what came taps.
    /// </summary>
    Game TapAsSoonAsReady(SceneObject item, Vector2 point, string what)
    {
        WaitUntilTaken(point, what);
        List<SceneObject> controls = [item.GetInParent<Control>()!.Object];
        var before = Outcome(controls);
        UserInput.SendPointer(point, isDown: true);
        if (TapSeconds > 0)
            StepWhileHeld(TapSeconds);
        UserInput.SendPointer(point, isDown: false);
        Step(TapSeconds > 0 ? 1 : 2);
        return ExpectActed(controls, what, "at the first frame that it looked ready", before);
    }

    /// <summary>
    /// Waits, as a player does who sees a control come where another stood, until a press there would be taken: the router
    /// refuses one on a control that came under the finger less than <see cref="UISystem.SightTime"/> before.
    /// </summary>
    void WaitUntilTaken(Vector2 point, string what)
    {
        if (!UISystem.Current.TakesPressAt(point))
            Until(
                () => UISystem.Current.TakesPressAt(point),
                (float)UISystem.SightTime + 1,
                $"a press on {what} to be taken"
            );
    }

    /// <summary>What a tap on these controls is judged by afterwards.</summary>
    TapOutcome Outcome(IEnumerable<SceneObject> controls) => TapOutcome.Now(View, m_requests.Count, controls);

    /// <summary>
    /// Lets a tap that waits for its screen land, and fails unless it acted on one of these controls and something came
    /// of it within a second, as <see cref="TapOutcome"/> tells: a control that heard the tap and then refused it
    /// without a sign lost it all the same. An action that only handed a page to a browser that did not start, after
    /// which nothing came up in the game, is lost as well: the player saw nothing happen.
    /// </summary>
    /// <param name="unlessHidden">Whether a tap that did not act passes once none of the controls looks pressable.</param>
    Game ExpectActed(
        IReadOnlyList<SceneObject> controls,
        string what,
        string when,
        TapOutcome before,
        bool unlessHidden = false
    )
    {
        // A tap under a cover that holds taps waits for as long as the cover holds, as for a slow answer between two
        // popups; the cover itself must go within the patience that a screen change gets. Once it has gone, the tap has
        // the while that any held tap gets from then on, however long it waited under it.
        for (var (frame, covered) = (0, 0); UISystem.Current.HoldsTap; frame++)
        {
            if (UISystem.Current.HoldsTapUnderCover)
                covered = frame;
            if (
                frame > Patience * FrameClock.TargetRate + 1
                || frame - covered > UISystem.LongestHeldTap * FrameClock.TargetRate + 1
            )
                throw Failure($"The tap on {what} {when} waits for ever.");
            Step();
        }
        var tap = UISystem.Current.LastTap;
        var acted =
            tap.Clicked is { } clicked
            && controls.Any(control => clicked.IsWithin(control) || control.IsWithin(clicked));
        if (
            !acted && !(unlessHidden && !controls.Any(control => control.Exists() && TapChecks.LooksPressable(control)))
        )
            throw Failure(
                $"The tap on {what} {when} was lost: {TapChecks.Describe(tap)}"
                    + (tap.Pressed is null ? $"; {TapChecks.WhatSwallows(controls[^1])}." : ".")
            );
        if (acted)
            ExpectOutcome(controls, what, when, before);
        if (acted && LinkOpener.Current.Unopened.Count > before.Unopened)
        {
            var page = LinkOpener.Current.Unopened[^1];
            for (var frame = 0; View == before.View; frame++)
            {
                if (frame > FrameClock.TargetRate)
                    throw Failure(
                        $"The tap on {what} {when} was lost: it handed {page} to a browser that did not start, and "
                            + $"nothing came up in the game; {ViewId} stayed."
                    );
                Step();
            }
        }
        return this;
    }

    /// <summary>Runs frames until something comes of a tap that a control heard, and fails where nothing has within a second.</summary>
    void ExpectOutcome(IReadOnlyList<SceneObject> controls, string what, string when, TapOutcome before)
    {
        if (TapOutcome.ShowsChosen(controls))
            return;
        var since = FrameClock.UnscaledNow;
        for (var frame = 0; Outcome(controls).Since(before) is null; frame++)
        {
            if (FrameClock.UnscaledNow - since > TapOutcome.Patience && frame > FrameClock.TargetRate)
                throw Failure(
                    $"The tap on {what} {when} was heard and nothing came of it within {TapOutcome.Patience:0} s: no "
                        + "screen or popup came or went, none was asked for, the input was not held, the game showed no wait, no request went "
                        + $"out, and the screen and the control looked the same; {ViewId} stayed."
                );
            Step();
        }
    }

    /// <summary>The buttons under a screen position that a player takes as ready to press there, now or once a held cover lifts.</summary>
    List<SceneObject> ReadyControlsAt(Vector2 screen) =>
        [
            .. World
                .FindComponents<Control>()
                .Where(control =>
                    control is IClickHandler
                    && control.Object.HasRect
                    && !TapChecks.CoversScreen(control.Object)
                    && control.Object.ActiveInHierarchy
                    && UIGeometry.VisibleScreenRect(control.Object).Contains(screen)
                    && (LooksReady(control.Object) || TapChecks.LooksReadyOnceLifted(control.Object))
                )
                .Select(control => control.Object),
        ];

    /// <summary>Fails when one of the controls has looked pressable for longer than a player waits, and a tap would be lost.</summary>
    void WatchForSwallowedTap(Func<IEnumerable<SceneObject>> candidates, string what, ref double since)
    {
        var pressable = candidates().FirstOrDefault(TapChecks.LooksPressable);
        if (pressable is null)
        {
            since = double.NaN;
            return;
        }
        var now = FrameClock.UnscaledNow;
        if (double.IsNaN(since))
            since = now;
        else if (
            now - since > TapChecks.LongestSwallow
            && !KnownFindings.ToleratesSwallow(ViewId.ToString(), pressable)
        )
            throw Failure(
                $"{what} has looked pressable for {now - since:0.0} s while a tap on it would be lost: "
                    + TapChecks.WhatSwallows(pressable)
                    + "."
            );
    }

    /// <summary>The active objects with this name, or whose enabled label reads this text.</summary>
    public IEnumerable<SceneObject> Named(string textOrName) =>
        World
            .Roots.SelectMany(root => root.SelfAndDescendants())
            .Where(item =>
                item.ActiveInHierarchy
                && (
                    item.Name == textOrName
                    || (item.Get<Label>() is { Enabled: true } label && PlainText(label) == textOrName)
                )
            );

    IEnumerable<Label> VisibleLabels() =>
        World
            .FindComponents<Label>()
            .Where(label =>
                label is { Enabled: true, Text.Length: > 0, Alpha: > FaintestVisible } && IsVisible(label.Object)
            );

    IEnumerable<Vector2> TapPoints(string textOrName) =>
        Named(textOrName)
            .Select(TapPoint)
            .OfType<Vector2>()
            .DistinctBy(point => (object?)UISystem.ClickTarget(point) ?? point);
}
