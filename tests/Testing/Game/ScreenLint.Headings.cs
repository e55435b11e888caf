namespace TideLark.Testing;

partial class ScreenLint
{
    public const string TitleUnderWords = "title smaller than the words it heads";
    public const string TitleByClose = "window's title within the kit's margin of its close button";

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

    /// <summary>
    /// What a popup's window shows in its title band, above the line under its title, its words or a cheer's plate,
    /// that comes nearer than the kit's margin to the window's close button beside it: the two read as one.
    /// </summary>
    static IEnumerable<LintFinding> TitlesByClose(string view, List<Seen> drawn)
    {
        foreach (var window in World.Current.FindComponents<PopupWindow>())
        {
            var line = window
                .Panel.SelfAndDescendants()
                .FirstOrDefault(item => item.Name == nameof(Kit.Divider) && item.ActiveInHierarchy);
            if (
                window.IsAnimPlaying
                || line is null
                || window.CloseButton is not { } close
                || !IsShown(close.Object)
                || close.Object.GetInParent<Canvas>() is not { } canvas
            )
                continue;
            var button = UIGeometry.ScreenRect(close.Object);
            var room = Theme.Margin * canvas.ScaleFactor - 1;
            // The screen's y rises upwards: the band runs from the line up to the window's top edge.
            var band = UIGeometry.ScreenRect(line).YMax;
            foreach (var seen in drawn)
            {
                var area = seen.Visible;
                if (
                    !seen.Graphic.Object.IsWithin(window.Panel)
                    || seen.Graphic.Object.IsWithin(close.Object)
                    || area.Y < band
                    || area.Y >= button.YMax
                    || area.YMax <= button.Y
                    || area.X >= button.X
                    || button.X - area.XMax >= room
                    || Contains(area, button)
                )
                    continue;
                yield return new(view, TitleByClose, Subject(seen.Graphic), area, close.Object.Path);
            }
        }
    }
}
