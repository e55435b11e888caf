using TideLark.Testing;

namespace TideLark.Journeys.Soak;

/// <summary>Plays a game at random from a seed: taps, drags, back presses, pauses and jumps of the clock.</summary>
/// <remarks>
/// It drives the input itself, frame by frame, so that it can watch every frame: the world throws what a hook or a
/// task threw, an input lock that outlives <see cref="LongestLock"/> of game time fails the run unless a movie plays or
/// the game waits on the player's answer, and every few hundred frames the screen lint looks at the screen.
/// </remarks>
sealed class Monkey
{
    /// <summary>The game time that the input may stay locked by anything but a movie or a question.</summary>
    public const double LongestLock = 30;

    const int HistoryLength = 24;

    /// <summary>How often, in frames, the screen lint looks at a settled screen.</summary>
    const int LintEvery = 300;
    const string Letters = "abcdefghijklmnopqrstuvwxyz";

    readonly Game m_game;
    readonly Random m_random;
    readonly Queue<string> m_history = new();
    double m_lockedSince = double.NaN;
    ViewId m_view;

    /// <summary>The longest that an answer takes to arrive, in frames: long enough for a second tap to come first.</summary>
    const int SlowestAnswer = 20;

    public Monkey(Game game, int seed)
    {
        (m_game, m_random) = (game, new Random(seed));
        game.Latency = m_random.Next(1, SlowestAnswer);
    }

    /// <summary>The views that have been on top, to tell how far the monkey got.</summary>
    public HashSet<ViewId> Views { get; } = [];

    /// <summary>The frames run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The last actions, oldest first, to tell what led to a failure.</summary>
    public string History => $"{string.Join(" | ", m_history)} | on the view {m_view}";

    /// <summary>Plays until this many frames have run, or until it is done.</summary>
    public void Play(int frames, Func<bool>? isDone = null)
    {
        while (Frames < frames && isDone?.Invoke() != true)
            Act();
    }

    void Act()
    {
        var roll = m_random.NextDouble();
        if (roll < 0.40 && PickControl() is { } control)
            Tap(control, "tap control");
        else if (roll < 0.45 && PickControl() is { } twice)
        {
            Tap(twice, "tap twice");
            Tap(twice, "and");
        }
        else if (roll < 0.55)
            Tap(RandomPoint(), "tap");
        else if (roll < 0.62)
            Drag();
        else if (roll < 0.67)
            Hold();
        else if (roll < 0.74)
            PressBack();
        else if (roll < 0.78)
            PutAway();
        else if (roll < 0.81)
            MoveClock();
        else if (roll < 0.83 && UISystem.Current.Focus is not null)
            Type();
        else
            Note($"wait {Run(m_random.Next(1, 180))}");
        Run(m_random.Next(1, 20));
    }

    void Tap(Vector2 point, string what)
    {
        Note($"{what} {point.X:0},{point.Y:0}");
        UserInput.SendPointer(point, isDown: true);
        Run(1);
        UserInput.SendPointer(point, isDown: false);
        Run(1);
    }

    void Hold()
    {
        var (point, frames) = (PickControl() ?? RandomPoint(), m_random.Next(20, 90));
        Note($"hold {point.X:0},{point.Y:0} for {frames}");
        UserInput.SendPointer(point, isDown: true);
        Run(frames);
        UserInput.SendPointer(point, isDown: false);
        Run(1);
    }

    void Drag()
    {
        var (from, to, frames) = (RandomPoint(), RandomPoint(), m_random.Next(3, 24));
        Note($"drag {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0} in {frames}");
        for (var frame = 0; frame <= frames; frame++)
        {
            UserInput.SendPointer(Vector2.Lerp(from, to, (float)frame / frames), isDown: true);
            Run(1);
        }
        UserInput.SendPointer(to, isDown: false);
        Run(1);
    }

    void PressBack()
    {
        Note("back");
        UserInput.SendKey(InputKey.Back);
        Run(1);
    }

    /// <summary>Puts the game away for a while, as a player does who answers the phone.</summary>
    void PutAway()
    {
        var away = TimeSpan.FromSeconds(m_random.Next(1, 4 * 3600));
        Note($"away {away}");
        m_game.World.SetPaused(true);
        Run(1);
        m_game.Clock.Advance(away);
        m_game.World.SetPaused(false);
        Run(1);
    }

    /// <summary>Moves the wall clock on without running the frames in between, as past midnight or a day later.</summary>
    void MoveClock()
    {
        var jump = TimeSpan.FromMinutes(m_random.Next(1, 36 * 60));
        Note($"clock +{jump}");
        m_game.Clock.Advance(jump);
        Run(1);
    }

    void Type()
    {
        var text = new string([
            .. Enumerable.Range(0, m_random.Next(1, 12)).Select(_ => Letters[m_random.Next(Letters.Length)]),
        ]);
        Note($"type {text}");
        UserInput.SendText(text);
        Run(1);
    }

    int Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            m_game.Step();
            Frames++;
            m_view = m_game.ViewId;
            Views.Add(m_view);
            WatchLock();
            if (Frames % LintEvery == 0)
                m_game.Lint($"monkey frame {Frames}");
        }
        return frames;
    }

    void WatchLock()
    {
        // The loading overlay takes every tap as well, so it counts as a lock too.
        if (
            !TransitionManager.IsInstance
            || TLTransitionManager.Instance is { InputLock: false, EnabledLoading: false }
            || IsExempt()
        )
        {
            m_lockedSince = double.NaN;
            return;
        }
        var now = FrameClock.UnscaledNow;
        if (double.IsNaN(m_lockedSince))
            m_lockedSince = now;
        else if (now - m_lockedSince > LongestLock)
        {
            var screens = TLTransitionManager.Instance;
            throw new InvalidOperationException(
                $"The input has been locked for {now - m_lockedSince:0} s on the view {m_game.ViewId}"
                    + $" (transitioning {screens.Transitioning}, loading {screens.EnabledLoading})."
                    + $" Texts: {string.Join(" | ", m_game.Texts).ReplaceLineEndings(" ")}"
            );
        }
    }

    /// <summary>Whether a movie plays or the game waits on the player's answer, which may take as long as they like.</summary>
    bool IsExempt() =>
        NetworkManager.Instance.ShowingErrorPopup
        || !ErrorManager.Instance.StatusInNormal
        || m_game
            .World.FindComponents<MovieScreen>()
            .Exists(movie => movie.Player.Status is not (MovieStatus.Stop or MovieStatus.PlayEnd or MovieStatus.Error));

    /// <summary>The middle of a control that a tap there would reach, chosen at random.</summary>
    /// <remarks>
    /// Off the screen, nothing covers the panels that wait beside it, so a tap there would reach what no player can.
    /// </remarks>
    Vector2? PickControl()
    {
        var screen = new Rect(Vector2.Zero, Display.Size);
        var reachable = m_game
            .World.FindComponents<Control>()
            .Where(control => control.Object.HasRect && control.IsOperable)
            .Select(control => (control, point: UIGeometry.VisibleScreenRect(control.Object).Center))
            .Where(pair => screen.Contains(pair.point))
            .Where(pair =>
                UISystem.ClickTarget(pair.point) is { } target
                && (
                    target == pair.control.Object
                    || target.IsWithin(pair.control.Object)
                    || pair.control.Object.IsWithin(target)
                )
            )
            .Select(pair => pair.point)
            .ToList();
        return reachable.Count == 0 ? null : reachable[m_random.Next(reachable.Count)];
    }

    Vector2 RandomPoint() => new(m_random.NextSingle() * Display.Width, m_random.NextSingle() * Display.Height);

    void Note(string action)
    {
        if (m_history.Count == HistoryLength)
            m_history.Dequeue();
        m_history.Enqueue($"{Frames}: {action}");
    }
}
