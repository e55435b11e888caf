using TideLark.Content;
using TideLark.Story;

namespace TideLark.Tests.Content;

/// <summary>How prose is broken into the text window's lines and pages.</summary>
public sealed class TextPagesTests
{
    const string Prose =
        "The letter had been short. Night manager wanted. Sea view. Must not mind noise. "
        + "Perrin Ashby, night porter, met the last ferry with a lantern and an umbrella that had seen better storms. "
        + "The fog had come back, and it had brought friends.";

    [Fact]
    public void Each_line_takes_words_until_the_next_would_pass_the_windows_26_cells_and_a_page_never_ends_on_a_word_alone()
    {
        var pages = TextPages.Of(Prose);
        var lines = pages.SelectMany(page => page.Split(StoryTextManager.NEW_LINE_CHAR)).ToList();

        Assert.All(pages, page => Assert.InRange(page.Split(StoryTextManager.NEW_LINE_CHAR).Length, 1, 3));
        Assert.Equal(Prose.Split(' '), lines.SelectMany(line => line.Split(' ')));
        Assert.All(lines, line => Assert.InRange(Cells(line), 1, StoryTextManager.TEXT_LINE_LENGTH));
        // A line ends early only where its page ends or the next word would not fit, or where it gives the page's
        // last line the word before its own, so that no page ends on one word alone that could have had company.
        foreach (var page in pages)
        {
            var paged = page.Split(StoryTextManager.NEW_LINE_CHAR);
            for (var i = 0; i + 1 < paged.Length; i++)
                Assert.True(
                    Cells($"{paged[i]} {paged[i + 1].Split(' ')[0]}") > StoryTextManager.TEXT_LINE_LENGTH
                        || (i + 2 == paged.Length && paged[i + 1].Split(' ').Length == 2)
                );
            // Nor does the line that gives it up keep less than most of the widest line above it.
            if (paged.Length > 1 && !paged[^1].Contains(' '))
                Assert.True(
                    Cells($"{paged[^2].Split(' ')[^1]} {paged[^1]}") > StoryTextManager.TEXT_LINE_LENGTH
                        || Cells(paged[^2][..paged[^2].LastIndexOf(' ')])
                            < paged[..^2].Select(Cells).DefaultIfEmpty(0).Max() * TextBlock.LeastShareGivingWord
                );
        }
        Assert.Contains(lines, line => line.Length > StoryTextManager.TEXT_LINE_LENGTH);

        static float Cells(string line) => line.Sum(StoryTextManager.CellsOf);
    }
}
