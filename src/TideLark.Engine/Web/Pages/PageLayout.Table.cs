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
    /// word, then its header's whole line, then its cells' whole lines, each step as far as the width allows. Only where
    /// not even the words fit do they shrink alike.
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
        return Grow(steps[from], steps[from + 1], width - sums[from]);
    }

    /// <summary>
    /// Gives the room to spare to the columns that want least more first, each whole, so that a short cell keeps its
    /// line while a long one beside it wraps; what cannot be given whole is shared by how much each still wants.
    /// </summary>
    static float[] Grow(float[] low, float[] high, float room)
    {
        var widths = (float[])low.Clone();
        var wanting = Enumerable.Range(0, low.Length).OrderBy(column => high[column] - low[column]).ToList();
        while (wanting.Count > 0 && high[wanting[0]] - low[wanting[0]] <= room)
        {
            (widths[wanting[0]], room) = (high[wanting[0]], room - (high[wanting[0]] - low[wanting[0]]));
            wanting.RemoveAt(0);
        }
        var wanted = wanting.Sum(column => high[column] - low[column]);
        foreach (var column in wanting)
            widths[column] += room * (high[column] - low[column]) / wanted;
        return widths;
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
