namespace TideLark.UI;

/// <summary>
/// Spreads the rows of a scrolling grid that holds more than fit, so that the rows that fit whole share the list's
/// height and the next begins at its foot: at rest the list ends on a whole row, yet runs down to what lies below it.
/// Rows that all fit keep the grid's own gap.
/// </summary>
public sealed class SpreadRows : Component
{
    /// <summary>The list whose content is the grid.</summary>
    public ScrollView View { get; set; } = null!;

    GridLayout? m_grid;
    (float Room, int Rows) m_spread = (-1, -1);

    protected override void LateTick()
    {
        m_grid ??= View.Content.Get<GridLayout>()!;
        var spread = (View.Object.Rect.Size.Y, m_grid.Rows);
        if (spread == m_spread)
            return;
        m_spread = spread;
        m_grid.RowGap = Pitch(m_grid, spread.Item1, spread.Item2) - m_grid.CellSize.Y;
    }

    /// <summary>
    /// The pitch of rows that start below the grid's top padding: the grid's own where they all fit above its foot's,
    /// else as many rows as fit whole at that pitch, closer by up to a gap, share the room down to the foot.
    /// </summary>
    static float Pitch(GridLayout grid, float room, int rows)
    {
        var (reach, cell, least) = (room - grid.Padding.Top, grid.CellSize.Y, grid.CellSize.Y + grid.Gap);
        if (rows * least - grid.Gap <= reach - grid.Padding.Bottom)
            return least;
        var whole = Math.Max(1, (int)((reach + grid.Gap) / least));
        return Math.Max(reach / whole, cell);
    }
}
