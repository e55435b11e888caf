namespace TideLark.Bench;

/// <summary>One line of the table: what was measured, what it should be, what it was and whether that meets it.</summary>
sealed record Figure(string What, string Target, string Measured, bool Passes)
{
    const char Separator = '\t';
    const string Mark = "FIGURE";

    /// <summary>The form in which a child run hands a figure to the run that prints the table.</summary>
    public string ToLine() => string.Join(Separator, Mark, What, Target, Measured, Passes);

    public static Figure? FromLine(string line) =>
        line.Split(Separator) is [Mark, var what, var target, var measured, var passes]
            ? new Figure(what, target, measured, bool.Parse(passes))
            : null;

    /// <summary>A figure that could not be taken, and why.</summary>
    public static Figure Missing(string what, string target, string why) =>
        new(what, target, $"not measured: {why}", false);

    public static void PrintTable(IReadOnlyList<Figure> figures)
    {
        string[] heads = ["what", "target", "measured", "result"];
        var rows = figures
            .Select(figure => new[] { figure.What, figure.Target, figure.Measured, figure.Passes ? "pass" : "FAIL" })
            .ToList();
        var widths = heads
            .Select((head, column) => rows.Select(row => row[column].Length).Append(head.Length).Max())
            .ToArray();
        Console.WriteLine(Line(heads));
        Console.WriteLine(Line(widths.Select(width => new string('-', width)).ToArray()));
        rows.ForEach(row => Console.WriteLine(Line(row)));

        string Line(string[] cells) =>
            "| " + string.Join(" | ", cells.Select((cell, column) => cell.PadRight(widths[column]))) + " |";
    }
}
