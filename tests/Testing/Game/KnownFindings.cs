namespace TideLark.Testing;

/// <summary>
/// What the screen lint finds that is known and not yet mended, each on its own screen. The lint lets these pass and
/// fails on anything else; an entry goes when its screen is mended.
/// </summary>
public static class KnownFindings
{
    /// <summary>
    /// The view, the kind of finding and the start of its subject (a text, or an object's path) or of what lies under or
    /// around it, for a text that changes as it is read, as a countdown.
    /// </summary>
    /// <remarks>
    /// Taken from the journeys and the monkey at 16:9 and 4:3 when the lint came in. Many lie on screens that other
    /// developers are mending (a tutorial's window over the battle's hint, "Sold Out" on the shop's chest); what travels
    /// on purpose (the home's signs as its room pans, the chat ticker's line) is marked as such and needs no entry.
    /// </remarks>
    static readonly (string View, string Kind, string Subject)[] Entries = [];

    /// <summary>The view and the path's end of controls that look pressable while the input is held, and why.</summary>
    static readonly (string View, string Control, string Why)[] Swallows = [];

    /// <summary>
    /// The screen and the popup that comes over it by itself after a gap in which the screen looked ready, and why:
    /// each waits for its screen's owner to hold the screen between the two.
    /// </summary>
    static readonly (string View, string Popup, string Why)[] Gaps = [];

    public static bool ToleratesGap(string view, string popup) =>
        Array.Exists(Gaps, entry => entry.View == view && entry.Popup == popup);

    public static bool ToleratesSwallow(string view, SceneObject control) =>
        Array.Exists(Swallows, entry =>
            entry.View == view && control.Path.EndsWith(entry.Control, StringComparison.Ordinal)
        );

    public static bool Tolerates(LintFinding finding) =>
        Array.Exists(Entries, entry =>
            entry.View == finding.View
            && entry.Kind == finding.Kind
            && (
                finding.Subject.StartsWith(entry.Subject, StringComparison.Ordinal)
                || finding.By?.StartsWith(entry.Subject, StringComparison.Ordinal) == true
            )
        );
}
