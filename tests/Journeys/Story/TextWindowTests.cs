/*
 * Runs the message window alone on a canvas and checks its layout by the positions of its letters.
 * One window takes three texts in turn, and the first letter of the first text stays the reference
 * for the later ones, so the order of the steps matters. Clearing the window comes last.
 */
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Story;

/// <summary>The message window by itself, as a battle uses it: no story manager, no tap mark.</summary>
public sealed class TextWindowTests
{
    [Fact]
    public void Letters_stand_on_a_grid_of_26_a_bar_breaks_the_line_and_an_empty_window_closes()
    {
        using var game = Game.Start(Preset.Veteran);
        var screen = new SceneObject("Window").With<Canvas>();
        var window = StoryTextManager.Create(
            Kit.Group().Size(StoryTextManager.WindowSize).Enter(screen),
            isBattle: true
        );

        // One line down and one cell, 32 wide, to the right.
        var (line, column) = (new Vector3(0, -StoryTextManager.TEXT_MARGIN_HEIGHT, 0), Vector3.UnitX * 32);
        window.SetNextText("Perrin", Color.White, Color.Black, "ab|cd", "", 0, isSkippable: true, isImmidiate: true);
        game.Until(window.IsTextEnd);
        var letters = window.Elements.ToArray().Select(letter => letter.Object.LocalPosition).ToArray();
        // The bar counts as an element with empty text, so "c" is element 3, not 2.
        Assert.Equal(5, window.WordCount);
        Assert.Equal("", window.Elements[2].Text);
        Assert.Equal((letters[0] + column, letters[0] + line), (letters[1], letters[3]));
        Assert.Equal(letters[3] + column, letters[4]);

        // A line is 26 cells wide: 26 full-width characters fill it, and Latin letters, a part of a cell each, go on.
        window.SetNextText("", Color.White, Color.Black, new string('海', 27), "", 50, isSkippable: false, true);
        // With 27 characters for 26 cells, the last one, element 26, must start the second line.
        // As the text is not skippable, the quick display after three frames must leave it busy.
        game.Step(3);
        window.QuickDisplayText();
        Assert.True(window.IsTextBusy());
        game.Until(window.IsTextEnd);
        Assert.Equal(letters[0] + line, window.Elements[26].Object.LocalPosition);

        var prose = string.Concat(Enumerable.Repeat("Low tide at the quay. ", 4));
        window.SetNextText("", Color.White, Color.Black, prose, "", 0, isSkippable: true, isImmidiate: true);
        game.Step().Until(window.IsTextEnd);
        var firstOfLine2 = Enumerable
            .Range(1, prose.Length - 1)
            .First(i => window.Elements[i].Object.LocalPosition.Y < letters[0].Y);
        // The first line must be filled to within one cell, and the next letter must be one that
        // would overflow it.
        var cells = prose[..firstOfLine2].Sum(StoryTextManager.CellsOf);
        Assert.InRange(firstOfLine2, 40, 60);
        Assert.InRange(cells, StoryTextManager.TEXT_LINE_LENGTH - 1, StoryTextManager.TEXT_LINE_LENGTH);
        Assert.True(cells + StoryTextManager.CellsOf(prose[firstOfLine2]) > StoryTextManager.TEXT_LINE_LENGTH);

        window.ClearDisplayText();
        Assert.False(window.IsTextEnd());
        game.Wait(0.2f);
        Assert.False(window.Object.Get<Image>()!.Enabled);
    }
}
