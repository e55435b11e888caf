namespace TideLark.Testing;

/// <summary>
/// What the screen lint finds that is known and not yet mended, each on its own screen. The lint lets these pass and
/// fails on anything else; an entry goes when its screen is mended.
/// </summary>
public static class KnownFindings
{
    /// <summary>The view, the kind of finding and the start of its subject (a text, or an object's path).</summary>
    static readonly (string View, string Kind, string Subject)[] Entries = [];

    public static bool Tolerates(LintFinding finding) =>
        Array.Exists(Entries, entry =>
            entry.View == finding.View
            && entry.Kind == finding.Kind
            && finding.Subject.StartsWith(entry.Subject, StringComparison.Ordinal)
        );
}
