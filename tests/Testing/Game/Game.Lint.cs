namespace TideLark.Testing;

partial class Game
{
    /// <summary>When set, the lint appends what it finds to this file, known or not, and fails nothing.</summary>
    static readonly string? LintLog = Environment.GetEnvironmentVariable("TIDELARK_LINT_LOG") is { Length: > 0 } log
        ? log
        : null;

    /// <summary>
    /// Fails on what the screen lint finds that is not a known finding; a screen on its way in or out is left until
    /// it has settled, and while an answer is awaited only the connecting tag is looked at.
    /// </summary>
    /// <param name="where">Names the moment in a failure, as a shot's name does.</param>
    /// <param name="atRest">Whether what travels on purpose, as a room's signs do, stands still and must be whole too.</param>
    public Game Lint(string where = "", bool atRest = false)
    {
        if (!TransitionManager.IsInstance || TLTransitionManager.Instance.InputLock)
            return this;
        var screens = TLTransitionManager.Instance;
        // While an answer is awaited the screen may be half made, but the connecting tag over it must still keep clear.
        var isWaiting = !IsCalm && screens is { IsIdle: true, IsSystemFadeing: false, EnabledLoading: true };
        if (!IsCalm && !isWaiting)
            return this;
        var view = ViewId.ToString();
        var findings = isWaiting ? ScreenLint.WaitTag(view) : ScreenLint.Look(view, atRest);
        if (LintLog is not null)
        {
            lock (LintLogLock)
                File.AppendAllLines(
                    LintLog,
                    findings.Select(finding => $"{Display.Width}x{Display.Height}\t{where}\t{finding}")
                );
            return this;
        }
        var unknown = findings.Where(finding => !KnownFindings.Tolerates(finding)).ToList();
        if (unknown.Count > 0)
            throw Failure($"The screen shows what a player would call broken ({where}):\n{string.Join("\n", unknown)}");
        return this;
    }

    /// <summary>
    /// Fails when a lesson's hand, anywhere in its sway, lies on words now: watched frame by frame, as a line that swells
    /// or fades in beside it, not only at a shot. Whether the screen has settled is not asked.
    /// </summary>
    /// <param name="where">Names the moment in a failure.</param>
    public Game AssertHandsOffWords(string where)
    {
        var onWords = ScreenLint.WordsUnderHands(ViewId.ToString());
        if (onWords.Count > 0)
            throw Failure($"A lesson's hand lies on words ({where}):\n{string.Join("\n", onWords)}");
        return this;
    }

    /// <summary>
    /// Steps through a screen change frame by frame until it has settled, and fails on words drawn on words in the
    /// header on any of its frames (the screen has its origin at the bottom): the bar stays while the screens change
    /// below it, and whatever the screen going out
    /// and the one coming in show there, a player reads one screen's words at a time.
    /// </summary>
    public Game LintHeaderThroughChange(string where)
    {
        Step();
        for (var frame = 0; !IsCalm; frame++)
        {
            if (frame * (FrameSeconds ?? 1f / FrameClock.TargetRate) > Patience)
                throw Failure($"The change never settled ({where}).");
            var piled = ScreenLint
                .Look(ViewId.ToString())
                .Where(finding =>
                    finding is { Kind: ScreenLint.TextOnText, Where.YMax: var top }
                    && top > Display.Height - HeaderMenuUI.Height * Display.PixelsPerUnit
                    && !KnownFindings.Tolerates(finding)
                )
                .ToList();
            if (piled.Count > 0)
                throw Failure(
                    $"Two screens' words lie on each other in the header {frame} frames into the change ({where}):\n{string.Join("\n", piled)}"
                );
            Step();
        }
        return this;
    }

    static readonly Lock LintLogLock = new();
}
