namespace TideLark.Engine;

partial class PageLayout
{
    /// <summary>The width a piece of a page cannot do with less of, and the width it takes when nothing wraps.</summary>
    readonly record struct Span(float Least, float Natural)
    {
        public static Span operator +(Span span, float padding) => new(span.Least + padding, span.Natural + padding);

        public Span Widest(Span other) => new(Math.Max(Least, other.Least), Math.Max(Natural, other.Natural));
    }

    /// <summary>
    /// Shares a table's width among its columns as a reader expects: every column first gets its longest unbreakable
    /// word, then its header's whole line, then its cells' whole lines, each step as far as the width allows and the
    /// last step shared out by how much each column still wants. Only where not even the words fit do they shrink alike.
    /// </summary>
    float[] ColumnWidths(PageTable table, float width)
    {
        var count = table.Rows.Max(row => (int?)row.Count) ?? 0;
        var steps = new float[3][];
        for (var step = 0; step < steps.Length; step++)
            steps[step] = new float[count];
        foreach (var row in table.Rows)
        foreach (var (column, cell) in row.Index())
        {
            // A last cell that stands for the rest of a shorter row says nothing of its own column.
            if (column == row.Count - 1 && row.Count < count)
                continue;
            var span = Measure(cell.Content) + 2 * s_cellPadding.X;
            var (least, natural) = (MathF.Ceiling(span.Least), MathF.Ceiling(span.Natural));
            steps[0][column] = Math.Max(steps[0][column], least);
            steps[1][column] = Math.Max(steps[1][column], cell.IsHeader ? natural : least);
            steps[2][column] = Math.Max(steps[2][column], natural);
        }
        for (var column = 0; column < count; column++)
        {
            steps[1][column] = Math.Max(steps[1][column], steps[0][column]);
            steps[2][column] = Math.Max(steps[2][column], steps[1][column]);
        }
        var sums = steps.Select(step => step.Sum()).ToArray();
        if (sums[0] > width || sums[2] <= 0)
            return steps[0].Select(least => sums[0] > 0 ? least * width / sums[0] : width / count).ToArray();
        if (sums[2] <= width)
            return steps[2].Select(natural => natural + (width - sums[2]) * natural / sums[2]).ToArray();
        var from = sums[1] <= width ? 1 : 0;
        var share = (width - sums[from]) / (sums[from + 1] - sums[from]);
        return steps[from].Select((low, column) => low + share * (steps[from + 1][column] - low)).ToArray();
    }

    Span Measure(List<PageBlock> blocks) => blocks.Aggregate(new Span(0, 0), (span, block) => span.Widest(
                block switch
                {
                    PageText text => Measure(text),
                    PageListItem item => Measure(item.Content) + Indent,
                    PageTable table => Measure(table),
                    PagePicture image => new(0, picture(image.Source)?.Width ?? 0),
                    PageTile tile => Measure(tile.Content) + 2 * TilePadding,
                    _ => new(0, 0),
                }
            ));

    Span Measure(PageTable table)
    {
        var count = table.Rows.Max(row => (int?)row.Count) ?? 0;
        var columns = new Span[count];
        foreach (var row in table.Rows)
        foreach (var (column, cell) in row.Index())
            columns[column] = columns[column].Widest(Measure(cell.Content) + 2 * s_cellPadding.X);
        return new(columns.Sum(column => column.Least), columns.Sum(column => column.Natural));
    }

    /// <summary>A word runs on across runs until a blank or a break; a line runs on until a break.</summary>
    Span Measure(PageText text)
    {
        var (least, natural, word, line) = (0f, 0f, 0f, 0f);
        foreach (var piece in Pieces(text, style.SizeOf(text.HeadingLevel)))
        {
            if (piece.IsBreak)
                (word, line) = (0, 0);
            else
            {
                word = piece.AfterBlank ? piece.Width : word + piece.Width;
                line += (piece.AfterBlank && line > 0 ? piece.Blank : 0) + piece.Width;
            }
            (least, natural) = (Math.Max(least, word), Math.Max(natural, line));
        }
        return new(least, natural);
    }
}
