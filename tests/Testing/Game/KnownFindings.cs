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
    static readonly (string View, string Kind, string Subject)[] Entries =
    [
        // The shop tab's "Opens in" tag keeps 4 of its 12 units of rounded end beside the countdown's last figure; the
        // shop's tabs are mended by their owner, who removes this with the mend.
        (nameof(ViewId.Shop), ScreenLint.TextOnPillEnd, "TLTransitionManager/UI/ShopView/Group/ShopTypeTab"),
        // The arena's small popup at the top ranking row lies 6 pixels over the foot of the tabs above the list; the
        // arena's owner removes this with the mend.
        (nameof(ViewId.PvP), ScreenLint.PlateOnPlate, "TLTransitionManager/UI/PvPView/Column/Row/ARENA_TAB_"),
        // A ware's count in the shop line-up's pill ("x30,000") runs to the pill's right end; the shop's line-up is
        // mended by its owner, who removes this with the mend.
        (nameof(ViewId.Shop), ScreenLint.TextOnPillEnd, "TLTransitionManager/UI/ShopView/Scroll/Content/Line-up"),
    ];

    /// <summary>The view and the path's end of controls that look pressable while the input is held, and why.</summary>
    static readonly (string View, string Control, string Why)[] Swallows = [];

    /// <summary>
    /// The screen and the popup that comes over it by itself after a gap in which the screen looked ready, and why:
    /// each waits for its screen's owner to hold the screen between the two.
    /// </summary>
    static readonly (string View, string Popup, string Why)[] Gaps =
    [
        // A trade of an expired voucher closes the guest list, asks the server and only then says that the present has
        // expired: for the request's frames the box looks ready with no wait shown.
        (nameof(ViewId.PresentBox), nameof(ViewId.OneButtonPopup), "the error after a trade's request"),
        // A visit, once its channel is chosen, shows the room and opens the room's chat over it a moment later: for
        // those frames the room's cards look ready.
        (nameof(ViewId.VisitUser), nameof(ViewId.GameChat), "the room's chat after the channel is chosen"),
    ];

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
