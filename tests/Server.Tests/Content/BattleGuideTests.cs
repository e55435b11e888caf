using TideLark.Content;

namespace TideLark.Tests.Content;

/// <summary>The painted page that explains the battle screen.</summary>
public sealed class BattleGuideTests
{
    /// <summary>
    /// Each panel's sentences fill their lines as the game's other texts do: no line stops short where the next word
    /// fits, save the one that gives its last word so that a sentence does not end on a word alone where that line could
    /// spare one. Set as even as they went, "Defeat every wave / before its / time runs out." left the panel half used;
    /// merely filled, "Your party fights by / itself." ended on a word alone.
    /// </summary>
    [Fact]
    public void Each_panels_lines_hold_every_word_that_fits_and_end_on_no_word_alone()
    {
        List<string> faults = [];
        for (var column = 0; column < BattleGuideRecipe.Columns; column++)
            foreach (var sentence in BattleGuideRecipe.Sentences(column))
            {
                var lines = BattleGuideRecipe.BodyLines(sentence);
                Assert.Equal(sentence, string.Join(' ', lines));
                faults.AddRange(
                    lines.Where(line => !Fits(line) && line.Contains(' ')).Select(line => $"\"{line}\" runs past")
                );
                for (var next = 1; next < lines.Count; next++)
                {
                    var joined = $"{lines[next - 1]} {Words(lines[next])[0]}";
                    var gaveItsWord = next == lines.Count - 1 && Words(lines[next]).Length == 2;
                    if (Fits(joined) && !gaveItsWord)
                        faults.Add($"\"{joined}\" fits, but breaks after \"{lines[next - 1]}\"");
                }
                if (lines.Count > 1 && Words(lines[^1]).Length == 1 && Words(lines[^2]).Length > 2)
                    faults.Add($"\"{lines[^1]}\" stands alone under \"{lines[^2]}\"");
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        static bool Fits(string line) => BattleGuideRecipe.FitsBody(line);
        static string[] Words(string line) => line.Split(' ');
    }
}
