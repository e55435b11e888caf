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

    static readonly Lock LintLogLock = new();
}
