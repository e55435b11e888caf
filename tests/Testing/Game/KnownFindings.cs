namespace TideLark.Testing;

/// <summary>
/// What the screen lint finds that is known and not yet mended, each on its own screen. The lint lets these pass and
/// fails on anything else; an entry goes when its screen is mended.
/// </summary>
public static class KnownFindings
{
    /// <summary>The view, the kind of finding and the start of its subject (a text, or an object's path).</summary>
    /// <remarks>
    /// Taken from the journeys and the monkey at 16:9 and 4:3 when the lint came in. Many lie on screens that other
    /// developers are mending (a tutorial's bubble over the card's figures, a title on a popup's edge, "Sold Out" on the
    /// shop's chest); what travels on purpose (the home's signs
    /// as its room pans, the chat ticker's line) is marked as such and needs no entry.
    /// </remarks>
    static readonly (string View, string Kind, string Subject)[] Entries =
    [
        ("CardDetail", ScreenLint.PlateOnText, "0/582"),
        ("CardDetail", ScreenLint.PlateOnText, "0/64"),
        ("CardDetail", ScreenLint.PlateOnText, "Power"),
        ("CardSpherePopup", ScreenLint.PlateOnText, "How to get"),
        ("CardThumbnailPopup", ScreenLint.PlateOnText, "First Night on Duty"),
        ("CardThumbnailPopup", ScreenLint.PlateOnText, "Matinee Idol"),
        ("Gacha", ScreenLint.BareFigure, "x1000"),
        ("GachaPlay", ScreenLint.BareFigure, "x1000"),
        ("PlayerInfoConfirmPopup", ScreenLint.PlateOnText, "Back"),
        ("PlayerInfoConfirmPopup", ScreenLint.PlateOnText, "OK"),
        ("QuestDeckEdit", ScreenLint.PlateOnText, "A Borrowed White Coat"),
        ("QuestDeckEdit", ScreenLint.PlateOnText, "Crimson Waltz"),
        ("QuestDeckEdit", ScreenLint.PlateOnText, "Lv."),
        ("QuestDeckEdit", ScreenLint.PlateOnText, "Power"),
        ("QuestDeckEdit", ScreenLint.PlateOnText, "Recommended"),
        ("QuestDeckEdit", ScreenLint.PlateOnText, "Samphire"),
        ("QuestDeckEdit", ScreenLint.PlateOnText, "Sixpence"),
        (
            "QuestDeckEdit",
            ScreenLint.PlateOnText,
            "Tap a card to add or remove it, or hold it for details. A second card of the same character lends its support."
        ),
        ("QuestDeckEdit", ScreenLint.PlateOnText, "[Crimson Waltz] Isaura"),
        ("QuestDeckEdit", ScreenLint.PlateOnText, "[Fireworks of Her Own] Junia"),
        ("QuestDeckEdit", ScreenLint.TextOnText, "Sort"),
        (
            "QuestDeckEdit",
            ScreenLint.TextOnText,
            "Tap a card to add or remove it, or hold it for details. A second card of the same character lends its support."
        ),
        ("QuestResult", ScreenLint.BareFigure, "+1693"),
        ("QuestResult", ScreenLint.BareFigure, "x1200"),
        ("QuestResult", ScreenLint.BareFigure, "x1693"),
        ("SPQuestSelect", ScreenLint.PlateOnText, "Open for"),
        ("SPQuestSelect", ScreenLint.PlateOnText, "Opens in"),
        ("Story", ScreenLint.PlateOnText, "What were those things?"),
        (
            "StoryList",
            ScreenLint.EmptySlot,
            "TLTransitionManager/UI/StoryListView/StoryListScrollView/Scroll/Content/StoryMovieListItem/Plate/Scroll/Content/Movie2/Well/Image"
        ),
    ];

    /// <summary>The view and the path's end of controls that look pressable while the input is held, and why.</summary>
    static readonly (string View, string Control, string Why)[] Swallows = [];

    public static bool ToleratesSwallow(string view, SceneObject control) =>
        Array.Exists(Swallows, entry =>
            entry.View == view && control.Path.EndsWith(entry.Control, StringComparison.Ordinal)
        );

    public static bool Tolerates(LintFinding finding) =>
        Array.Exists(Entries, entry =>
            entry.View == finding.View
            && entry.Kind == finding.Kind
            && finding.Subject.StartsWith(entry.Subject, StringComparison.Ordinal)
        );
}
