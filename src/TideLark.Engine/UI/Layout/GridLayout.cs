namespace TideLark.Engine;

/// <summary>Places children in cells of one size, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize
    {
        get;
        set => Layout.Change(this, ref field, value);
    }

    /// <summary>0 takes as many as fit the width.</summary>
    public int Columns
    {
        get;
        set => Layout.Change(this, ref field, value);
    }

    /// <summary>The room between rows where it differs from <see cref="LayoutGroup.Gap"/>, which then parts the columns alone.</summary>
    public float RowGap
    {
        get;
        set => Layout.Change(this, ref field, value);
    } = float.NaN;

    /// <summary>How many rows the children take at the grid's width.</summary>
    public int Rows => Shape(Object.Rect.Size.X).Rows;

    /// <summary>How many columns the grid's width holds.</summary>
    public int ColumnCount => Shape(Object.Rect.Size.X).Columns;

    Vector2 Gaps => new(Gap, float.IsNaN(RowGap) ? Gap : RowGap);

    Vector2 Pitch => CellSize + Gaps;

    public override Vector2 Measure(float width) => Extent(Shape(width)) + Padding.Total;

    internal override void Arrange()
    {
        var shape = Shape(Object.Rect.Size.X);
        var origin = (Object.Rect.Size - Padding.Total - Extent(shape)) * Lean;
        var cell = 0;
        for (var i = 0; i < Object.Children.Count; i++)
            if (Layout.IsInFlow(Object.Children[i]))
            {
                var (row, column) = Math.DivRem(cell++, shape.Columns);
                Place(Object.Children[i], origin + new Vector2(column, row) * Pitch, CellSize);
            }
    }

    Vector2 Extent((int Columns, int Rows) shape) =>
        Vector2.Max(new Vector2(shape.Columns, shape.Rows) * Pitch - Gaps, Vector2.Zero);

    (int Columns, int Rows) Shape(float width)
    {
        var count = 0;
        for (var i = 0; i < Object.Children.Count; i++)
            count += Layout.IsInFlow(Object.Children[i]) ? 1 : 0;
        var fitting = float.IsFinite(width) ? (int)((width - Padding.Total.X + Gap + 0.5f) / Pitch.X) : count;
        var columns = Math.Max(1, Columns > 0 ? Columns : fitting);
        return (columns, (count + columns - 1) / columns);
    }
}
