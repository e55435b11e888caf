namespace TideLark.Testing;

partial class ScreenLint
{
    public const string OutOfPlate = "text running out of the plate it lies on";
    public const string OnPlateEdge = "text of several lines touching the plate it lies on";

    /// <summary>
    /// The least room, in pixels, between the letters of a paragraph and the edges of the plate that holds it, beyond the
    /// air that a glyph's box keeps round its ink: closer, its last line reads as sitting on the plate's border.
    /// </summary>
    const float LetterRoom = 2;

    /// <summary>
    /// Texts whose letters run past the edge of the plate they lie on, as a cell's words past its cell, and paragraphs of
    /// several lines whose letters touch that edge, as a description whose box was made for fewer lines: the innermost
    /// plate drawn before the text under the middle of its letters, and laid in the same cell or window as the text (a
    /// child of one of the objects that hold the text), is the one that holds it.
    /// </summary>
    static IEnumerable<LintFinding> TextsOutOfPlates(string view, List<Seen> drawn)
    {
        for (var i = 0; i < drawn.Count; i++)
        {
            var text = drawn[i];
            if (text.Graphic is not Label label || text.Item.Canvas.Root.IsStage || IsTravelling(text))
                continue;
            if (HolderOf(drawn, i) is not { } cell)
                continue;
            // What a mask, as a list's frame, hides of the text is no part of it that runs out.
            var ink = text.Visible;
            var room = MathF.Min(
                MathF.Min(ink.X - cell.Ink.X, cell.Ink.XMax - ink.XMax),
                MathF.Min(ink.Y - cell.Ink.Y, cell.Ink.YMax - ink.YMax)
            );
            if (room < -Tolerance)
                yield return new(view, OutOfPlate, Subject(text.Graphic), text.Visible, Describe(cell.Graphic));
            else if (room < GlyphBleed + LetterRoom && label is { Wrap: true, Block.LineCount: > 1 } && ink == text.Ink)
                yield return new(view, OnPlateEdge, Subject(text.Graphic), text.Visible, Describe(cell.Graphic));
        }
    }

    /// <summary>The plate that holds the text drawn at <paramref name="index"/>, if any.</summary>
    static Seen? HolderOf(List<Seen> drawn, int index)
    {
        var text = drawn[index];
        Seen? holder = null;
        for (var j = 0; j < index; j++)
        {
            var plate = drawn[j];
            // The cheap tests of place first: the lint runs on every frame of some journeys.
            if (
                plate.Item.Canvas == text.Item.Canvas
                && plate.Ink.Contains(text.Ink.Center)
                && (holder is not { } held || plate.Ink.Width * plate.Ink.Height < held.Ink.Width * held.Ink.Height)
                && plate.Graphic.Object.Parent is { } frame
                && text.Graphic.Object.IsWithin(frame)
                && IsPlate(plate)
                // A gauge is no cell: words laid across it are weighed against its edges by their own rule.
                && !IsOfGauge(plate.Graphic.Object)
            )
                holder = plate;
        }
        return holder;
    }

    static bool IsOfGauge(SceneObject item) => IsOrIsWithin(item, at => at.Name == nameof(Kit.Gauge));

    /// <summary>Whether an object or one that holds it passes a test.</summary>
    static bool IsOrIsWithin(SceneObject item, Predicate<SceneObject> test)
    {
        for (SceneObject? at = item; at is not null; at = at.Parent)
            if (test(at))
                return true;
        return false;
    }
}
