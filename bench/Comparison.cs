/*
 * Reads each file's printed table back into rows keyed by what they measure, and groups the files
 * into runs, one column each, by file name up to the first dot: a.1.txt and a.2.txt both go to
 * column a. Each row name found in any file then gets one line, whose cells summarise that run's
 * numbers. Columns keep the order in which their first files are given, and that order matters,
 * since the last column alone decides pass or fail.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace TideLark.Bench;

/// <summary>Sets the tables of several runs side by side: for each row, the least, middle and most of its figure.</summary>
static partial class Comparison
{
    public static void Print(IReadOnlyList<string> files)
    {
        var runs = files
            .GroupBy(file => Path.GetFileName(file).Split('.')[0])
            .Select(group => (Name: group.Key, Tables: group.Select(file => Read(file)).ToList()))
            .ToList();
        var rows = runs.SelectMany(run => run.Tables.SelectMany(table => table.Keys)).Distinct().ToList();
        var figures = rows.Select(what =>
        {
            var cells = runs.Select(run =>
                Cell(run.Tables.Select(table => table.GetValueOrDefault(what)).OfType<Row>())
            );
            var last = runs[^1].Tables.Select(table => table.GetValueOrDefault(what)).OfType<Row>().ToList();
            var target = runs.SelectMany(run => run.Tables)
                .Select(table => table.GetValueOrDefault(what))
                .OfType<Row>();
            // The count is checked because All is true of an empty list, which would pass a row
            // that the last run lacks.
            var passes = last.Count > 0 && last.All(row => row.Passes);
            return new Figure(what, target.Last().Target, string.Join(" | ", cells), passes);
        });
        Console.WriteLine(
            $"least / median / most of each figure's first number; columns: {string.Join(", ", runs.Select(run => $"{run.Name} ({run.Tables.Count} runs)"))}; the result is the last column's"
        );
        Figure.PrintTable([.. figures]);
    }

    sealed record Row(string Target, double? Value, bool Passes);

    static string Cell(IEnumerable<Row> rows)
    {
        var values = rows.Select(row => row.Value).OfType<double>().Order().ToList();
        // With an even count the middle is the lower of the two: of four values, index (4 - 1) / 2
        // = 1, the second least.
        return values.Count switch
        {
            0 => "-",
            1 => $"{values[0]:0.##}",
            _ => $"{values[0]:0.##} / {values[(values.Count - 1) / 2]:0.##} / {values[^1]:0.##}",
        };
    }

    /// <summary>The rows of the table at the end of a run's output, by what they measure.</summary>
    static Dictionary<string, Row> Read(string file)
    {
        var rows = new Dictionary<string, Row>();
        foreach (var line in File.ReadLines(file))
        {
            // The last cell keeps its closing bar, trimmed below; a cell that itself holds " | "
            // makes more than four parts, and its line is skipped.
            if (line.Split(" | ") is not [var what, var target, var measured, var result] || !line.StartsWith("| "))
                continue;
            what = what[2..].Trim();
            if (what is "what" || what.StartsWith('-'))
                continue;
            // From "1,234.5 ms (median)" this takes 1234.5; without a number the row still counts
            // towards the result.
            var number = FirstNumber().Match(measured);
            double? value = number.Success
                ? double.Parse(number.Value.Replace(",", ""), CultureInfo.InvariantCulture)
                : null;
            rows[what] = new(target.Trim(), value, result.Trim(' ', '|') == "pass");
        }
        return rows;
    }

    [GeneratedRegex(@"-?[0-9][0-9,]*(\.[0-9]+)?")]
    private static partial Regex FirstNumber();
}
