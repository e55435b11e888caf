using TideLark.Testing;

namespace TideLark.Journeys.Story;

/// <summary>What a player must see of the figures on stage, with the captions and choices that lie over them.</summary>
static class StageChecks
{
    /// <summary>
    /// Fails when a choice button lies over a figure's head as it paints, from the hair on it to the chin, where a tap
    /// meant for the talk lands, or over the text window, whose words it answers.
    /// </summary>
    public static Game AssertChoicesClearOfFaces(this Game game) =>
        AssertClear(
            game,
            game.World.FindComponent<StoryChoice>()!
                .Object.GetAllInChildren<CommonButtonUI>()
                .Select(button => button.Object),
            [.. PaintedFaces(), StoryManager.Instance.TextWindowOnScreen()]
        );

    /// <summary>The rows that each figure paints from its hair to its chin, as the screen shows them.</summary>
    static List<Rect> PaintedFaces() =>
        [
            .. ScreenLint
                .ShownSilhouettes()
                .Zip(ScreenLint.ShownFaces())
                .SelectMany(pair =>
                    pair.First.Rows.Select(row => row.Intersect(pair.Second with { X = row.X, Width = row.Width }))
                )
                .Where(row => !row.IsEmpty),
        ];

    /// <summary>
    /// Fails when the place caption lies on a figure: on its face, or below it on what it paints, across its shoulders
    /// and jacket, over which it reads as pinned to the guest rather than to the place. Only where no spot clears them
    /// at its full size, as between two figures closer than its one line or beside a figure drawn near that fills the
    /// stage, may it reach over what they paint: then it stands shrunk, and clear of every face.
    /// </summary>
    public static Game AssertPlaceCaptionClearOfFigures(this Game game, string words)
    {
        var place = game.World.FindComponents<Label>().Single(label => label.Text == words).Object;
        var (caption, band) = (place.Parent!.Parent!, place.Parent!.Find("Story_Place_band")!);
        AssertClear(game, [band], ScreenLint.ShownFaces());
        var shown = UIGeometry.ScreenRect(band);
        var over = ScreenLint
            .ShownSilhouettes()
            .Select(figure => figure.Rows.Select(shown.Intersect).Where(on => !on.IsEmpty).ToList())
            .Where(on => on.Count > 0)
            .ToList();
        if (over.Count == 0)
            return game;
        Assert.True(
            caption.LocalScale.X < 1 - 1e-3f,
            $"{shown} at {caption.LocalScale.X:0.###} lies on {string.Join(", ", over.Select(on => on.Aggregate((a, b) => a.Union(b))))}."
        );
        return game;
    }

    /// <summary>
    /// Fails when the place caption's band lies on any figure at all, as the screen lint sees the figures: hat to hem,
    /// row by row as wide as they paint. Two figures at the stage's outer places leave it room between them at either
    /// shape.
    /// </summary>
    public static Game AssertPlaceCaptionOffFigures(this Game game, string words)
    {
        var band = game.World.FindComponents<Label>().Single(label => label.Text == words).Object.Parent!;
        AssertClear(game, [band.Find("Story_Place_band")!], ScreenLint.ShownFigures());
        return game;
    }

    /// <summary>
    /// Fails when the place caption reads as a column: its place on more than two lines, a name set a word to a line,
    /// a band narrower than the place's longest word with a margin on either side, or letters close by its faded ends.
    /// </summary>
    public static Game AssertPlaceCaptionReads(this Game game, string words)
    {
        var place = game.World.FindComponents<Label>().Single(label => label.Text == words);
        var count = words.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
        var lines = place.Block.LineCount;
        Assert.True(lines <= 2 && (lines == 1 || lines < count), $"\"{words}\" is set on {lines} lines.");
        var pixels = UIGeometry.ScreenRect(place.Object).Width / place.Object.Rect.Width;
        // The longest word's share of the place's one row, near enough for letters of one face.
        var longest = place.PreferredWidth * words.Split(' ').Max(word => word.Length) / words.Length;
        var band = UIGeometry.ScreenRect(place.Object.Parent!.Find("Story_Place_band")!);
        Assert.True(
            band.Width >= (longest + 2 * Theme.SmallGap) * pixels,
            $"The band of \"{words}\" is {band.Width:0} px wide."
        );
        // Every letter lies on the band's full colour, inside where its ends fade out, with room before each end: letters
        // flush with the fade read as cut off by it.
        var fade = FadeOf(place.Object.Parent!.Find("Story_Place_band")!.Require<Image>(), band.Width, pixels);
        var room = Theme.SmallGap * pixels;
        var solid = new Rect(band.X + fade + room, band.Y, band.Width - 2 * (fade + room), band.Height);
        var caption = place.Object.Parent!;
        var off = DrawnGraphic
            .OnScreen()
            .Where(item => item.Graphic is Label { Text.Length: > 0 } && item.Graphic.Object.IsWithin(caption))
            .Select(item => (((Label)item.Graphic).Text, Letters: item.InkRect()))
            // A glyph's picture runs a pixel past its letter for the smoothing of its edge.
            .Where(label => label.Letters.X < solid.X - 1 || label.Letters.XMax > solid.XMax + 1)
            .Select(label => $"\"{label.Text}\" at {label.Letters}");
        Assert.True(!off.Any(), $"{string.Join(", ", off)} lie within {room:0} px of the band's faded ends, {band}.");
        return game;
    }

    /// <summary>
    /// How far a band fades at each end on the screen: over its sprite's border where it has one, else over the fifth
    /// of its width that the kit's stretched band fades across.
    /// </summary>
    static float FadeOf(Image band, float width, float pixels) =>
        band.Sprite is { Border.X: > 0 } sliced ? sliced.Border.X / sliced.Density * pixels : width / 5;

    /// <summary>
    /// Fails when an open choice does not read as one: its buttons not in one column with the kit's gap between them, a
    /// button nearer the screen's edge than the kit's margin, or the text window's tap mark showing, though a tap on the
    /// window does not answer it.
    /// </summary>
    public static Game AssertChoicesStacked(this Game game)
    {
        var choice = game.World.FindComponent<StoryChoice>()!.Object;
        var scale = choice.GetInParent<Canvas>()!.ScaleFactor;
        var buttons = choice
            .GetAllInChildren<CommonButtonUI>()
            .Select(button => UIGeometry.ScreenRect(button.Object))
            .OrderBy(rect => rect.Center.Y)
            .ToList();
        foreach (var (upper, lower) in buttons.Zip(buttons.Skip(1)))
        {
            var gap = (lower.Center.Y - upper.Center.Y - (upper.Height + lower.Height) / 2) / scale;
            Assert.InRange(gap, Theme.SmallGap, 2 * Theme.Gap);
            Assert.Equal(upper.Center.X, lower.Center.X, 1);
        }
        var edge = Theme.Margin * scale - 1;
        Assert.All(buttons, button =>
            Assert.True(button.X >= edge && button.XMax <= Display.Width - edge, $"{button}")
        );
        var mark = game.World.FindComponent<StoryTextManager>()!.Object.SelfAndDescendants();
        Assert.DoesNotContain(mark, item => item.Name == StoryTextManager.TapMarkName && item.ActiveInHierarchy);
        return game;
    }

    /// <summary>A choice may be set this share of its size to keep to one line, and no smaller than running words read.</summary>
    const float LeastShare = 7f / 8;

    /// <summary>
    /// Fails when a choice's words read cramped: a choice broken onto lines that the room beside the faces holds on one
    /// line, set a touch smaller as it may be, a line of a broken caption left with one word while the caption has words
    /// enough for two a line, or letters nearer a sparkle on the button's face than the kit's gap.
    /// </summary>
    public static Game AssertChoicesRead(this Game game)
    {
        var choice = game.World.FindComponent<StoryChoice>()!.Object;
        var scale = choice.GetInParent<Canvas>()!.ScaleFactor;
        var inks = DrawnGraphic.OnScreen().ToDictionary(item => item.Graphic.Object, item => item.InkRect());
        var beside = RoomBesideFaces(scale);
        foreach (var button in choice.GetAllInChildren<CommonButtonUI>())
        {
            var caption = button.Label!;
            var lines = LinesOf(caption);
            var words = caption.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
            // The plate's ends, sparkles and all, come with the words.
            var ends = UIGeometry.ScreenRect(button.Object).Width - UIGeometry.ScreenRect(caption.Object).Width;
            var line = new TextBlock();
            var least = MathF.Max(CommonTextUI.ReadingSize / scale, caption.SetSize * LeastShare);
            line.Set(caption.Text, new TextFormat(least, caption.Weight, false));
            Assert.False(
                lines.Count > 1 && line.Size.X * scale + ends <= beside - 1,
                $"\"{caption.Text}\" is set as {string.Join(" / ", lines)}, though {beside:0} px beside the faces hold it."
            );
            Assert.False(
                words >= 2 * lines.Count && lines.Exists(line => !line.Contains(' ')),
                $"\"{caption.Text}\" is set as {string.Join(" / ", lines)}."
            );
            var letters = inks[caption.Object];
            foreach (var sparkle in button.Object.Children.Where(child => child != caption.Object))
            {
                var box = UIGeometry.ScreenRect(sparkle);
                var room = box.Center.X < letters.Center.X ? letters.X - box.XMax : box.X - letters.XMax;
                Assert.True(
                    room >= Theme.Gap * scale - 1,
                    $"\"{caption.Text}\" lies {room / scale:0} units from a sparkle at {box}."
                );
            }
        }
        return game;
    }

    /// <summary>
    /// The widest room across the screen, in pixels, that keeps the kit's margin from its edges and the kit's small gap
    /// from every face as it paints.
    /// </summary>
    static float RoomBesideFaces(float scale)
    {
        var (gap, edge) = (Theme.SmallGap * scale, Theme.Margin * scale);
        var (widest, from) = (0f, edge);
        foreach (var face in PaintedFaces().OrderBy(face => face.X))
        {
            widest = MathF.Max(widest, face.X - gap - from);
            from = MathF.Max(from, face.XMax + gap);
        }
        return MathF.Max(widest, Display.Width - edge - from);
    }

    /// <summary>The lines of a text as set, without the spaces at their ends.</summary>
    static List<string> LinesOf(Label label)
    {
        var characters = label.Block.Characters;
        return Enumerable
            .Range(0, Math.Min(characters.Length, label.Text.Length))
            .GroupBy(i => label.Block.Characters[i].Origin.Y)
            .Select(line => string.Concat(line.Select(i => label.Text[i])).Trim())
            .Where(line => line.Length > 0)
            .ToList();
    }

    /// <summary>
    /// Waits for the figures to stand still, then compares screen boxes: the heads as the screen shows the stage's
    /// picture, which a squarer window than 16:9 cuts at its sides, with what lies over the screen.
    /// </summary>
    static Game AssertClear(Game game, IEnumerable<SceneObject> covers, List<Rect>? parts = null)
    {
        var figures = StoryCharaManager.Instance;
        game.Until(() => !figures.IsFadeBusy() && !figures.IsLoadBusy(), what: "the figures to settle").Wait(0.5f);
        parts ??= [.. ScreenLint.ShownHeads().Select(shown => shown.Head)];
        Assert.NotEmpty(parts);
        var covering = covers.Select(UIGeometry.ScreenRect).Where(rect => parts.Exists(rect.Overlaps)).ToList();
        Assert.True(covering.Count == 0, $"{string.Join(", ", covering)} lie on {string.Join(", ", parts)}.");
        return game;
    }
}
