namespace TideLark.Testing;

partial class ScreenLint
{
    public const string TitleUnderWords = "title smaller than the words it heads";

    /// <summary>
    /// A heading drawn smaller on the screen than the running words beside it in its own group, as a skill's name over its
    /// description in a list drawn smaller: each may pass the least size, but the title reads as the small print.
    /// </summary>
    static IEnumerable<LintFinding> TitlesUnderWords(string view, List<Seen> drawn)
    {
        var texts = drawn.Where(seen =>
            seen.Graphic is CommonTextUI { Text: var text } && !string.IsNullOrWhiteSpace(text)
        );
        foreach (var group in texts.GroupBy(seen => seen.Graphic.Object.Parent))
        {
            var titles = group.Where(seen => seen.Graphic.Object.Get<HeadingText>() is not null).ToList();
            var words = group.Where(seen =>
                seen.Graphic is CommonTextUI { FontType: CommonTextUI.Font_Type.Story }
                && seen.Graphic.Object.Get<HeadingText>() is null
            );
            foreach (var title in titles)
            {
                var larger = words.Where(below => ShownPixels(below) > ShownPixels(title) + 0.5f).Take(1);
                foreach (var below in larger)
                    yield return new(
                        view,
                        TitleUnderWords,
                        Subject(title.Graphic),
                        title.Visible,
                        Describe(below.Graphic)
                    );
            }
        }
    }

    /// <summary>A text's letters on the screen, in pixels.</summary>
    static float ShownPixels(Seen text) => ((Label)text.Graphic).ShownSize * text.Item.PixelsPerUnit();
}
