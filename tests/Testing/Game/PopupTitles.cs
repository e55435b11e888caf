namespace TideLark.Testing;

/// <summary>What a popup shows as its title, frame by frame, as a player reads it.</summary>
public static class PopupTitles
{
    /// <summary>Drawn at least this opaque, words read as a title.</summary>
    const float Read = 0.05f;

    /// <summary>
    /// Steps the game for the given time from the popup's first frame, and fails unless the popup's title band shows one
    /// title only, in one look: the same words drawn by the same graphic in every frame once they have come in, with no
    /// second title before, under or after them, and drawn with the window, as strongly as its panel, from the first
    /// frame in which the window is drawn.
    /// </summary>
    public static void AssertOne(Game game, TLBasePopup popup, float seconds)
    {
        List<(int Frame, string Title)> seen = [];
        var (gone, windowShown) = (-1, -1);
        var frames = Maths.CeilToInt(seconds * FrameClock.TargetRate);
        for (var frame = 0; frame < frames; frame++, game.Step())
        {
            var titles = Drawn(popup);
            if (titles.Count == 0 && seen.Count > 0 && gone < 0)
                gone = frame;
            foreach (var title in titles.Where(title => !seen.Exists(item => item.Title == title)))
                seen.Add((frame, title));
            if (windowShown < 0 && WindowStrength(popup) is > 0 and var strength)
            {
                windowShown = frame;
                Assert.True(
                    Drawn(popup, strength - Read).Count > 0,
                    $"Frame {frame}: the window is drawn at {strength} and its title band holds nothing as strong: {string.Join(", ", titles)}."
                );
            }
        }
        Assert.True(windowShown >= 0, "The popup's window was never drawn.");
        Assert.True(seen.Count > 0, "The popup never showed a title.");
        Assert.True(
            seen.Count == 1,
            $"The popup showed {seen.Count} titles: {string.Join(", then ", seen.Select(item => $"{item.Title} from frame {item.Frame}"))}."
        );
        Assert.True(
            gone < 0,
            $"Frame {gone}: the title shown from frame {seen[0].Frame} is gone, and nothing stands for it."
        );
    }

    /// <summary>How strongly the popup's window is drawn, from 0 while it is not.</summary>
    static float WindowStrength(TLBasePopup popup) =>
        popup.Object.GetInChildren<PopupWindow>() is { Panel.ActiveInHierarchy: true } window
            ? UIGeometry.GroupAlpha(window.Panel)
            : 0;

    /// <summary>
    /// The height on the screen, in pixels, of the capital that begins a popup's cheer title, as painted in its
    /// picture: the ink of the first letter's left stem, its edge included. A title squeezed into too narrow a
    /// picture is painted smaller, which the picture's own rectangle does not show.
    /// </summary>
    public static float CapitalHeight(TLBasePopup popup)
    {
        var title = popup
            .Object.GetInChildren<EffectCommonUpAnimation>()!
            .Object.FindDescendant("Title")!
            .Get<Image>()!;
        var texture = title.Sprite!.Texture;
        var pixels = texture.Pixels.ToArray();
        bool Inked(int x, int y) => pixels[(y * texture.Width + x) * Texture.BytesPerPixel + 3] >= 128;
        var first = Enumerable
            .Range(0, texture.Width)
            .First(x => Enumerable.Range(0, texture.Height).Any(y => Inked(x, y)));
        // A few columns into the stem: past its rounded edge, short of the letter's bowl or arm.
        var stem = first + Math.Max(2, texture.Height / 16);
        var rows = Enumerable.Range(0, texture.Height).Where(y => Inked(stem, y)).ToList();
        return (rows[^1] - rows[0] + 1) * UIGeometry.ScreenRect(title.Object).Height / texture.Height;
    }

    /// <summary>The words drawn in the band of the popup's window above the line under its title, as "path: words".</summary>
    static List<string> Drawn(TLBasePopup popup, float atLeast = Read)
    {
        var window = popup.Object.GetInChildren<PopupWindow>();
        var line = popup.Object.SelfAndDescendants().FirstOrDefault(item => item.Name == nameof(Kit.Divider));
        if (window is null || line is not { ActiveInHierarchy: true })
            return [];
        var (frame, under) = (UIGeometry.ScreenRect(window.Panel), UIGeometry.ScreenRect(line));
        // The screen's y rises upwards: the band runs from the line up to the window's top edge.
        var band = Rect.FromCorners(new(frame.X, under.YMax), frame.Max);
        return
        [
            .. DrawnGraphic
                .OnScreen()
                .Where(item => item.Alpha > atLeast && item.Graphic.Object.IsWithin(popup.Object))
                .Where(item => CommonTutorialHand.IsWords(item.Graphic))
                .Where(item => item.InkRect().Intersect(band) is { Width: > 1, Height: > 1 })
                .Select(item => $"{item.Graphic.Object.Path}: \"{Words(item.Graphic)}\""),
        ];
    }

    static string Words(Graphic graphic) =>
        graphic switch
        {
            Label label => label.Text,
            Image image => image.Sprite?.Name ?? "",
            _ => "",
        };
}
