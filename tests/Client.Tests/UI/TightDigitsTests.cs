/*
 * Draws numbers through ArenaDigits and RaidBmpValue on a canvas and measures the cells as they
 * land on screen. One theory serves all three settings: a switch builds the row and hands back its
 * Image cells, the world is stepped once, and the same width and overlap checks then run on
 * whichever cells are active. Expected sizes come from TightDigits at each cell's drawn height, so
 * the checks hold at any scale.
 */
using TideLark.RaidArena;

namespace TideLark.Tests.UI;

/// <summary>
/// Every row of painted digits (the arena's figures, the results' brass and mist numbers) stands as close as a written
/// figure: each cell as wide as its glyph's ink and outline, neighbours overlapping by half an outline.
/// </summary>
public sealed class TightDigitsTests : IDisposable
{
    readonly World m_world = new();
    readonly SceneObject m_canvas = new SceneObject("Canvas").With<Canvas>();

    public void Dispose() => m_world.Dispose();

    public enum Setting
    {
        ArenaRow,
        BrassWithCommas,
        MistCentred,
    }

    [Theory]
    [InlineData(Setting.ArenaRow, 1111)]
    [InlineData(Setting.ArenaRow, 40)]
    [InlineData(Setting.BrassWithCommas, 23_315)]
    [InlineData(Setting.BrassWithCommas, 1_111_111)]
    [InlineData(Setting.BrassWithCommas, 7)]
    [InlineData(Setting.MistCentred, 41)]
    [InlineData(Setting.MistCentred, 111)]
    public void Shown_digits_stand_edge_to_edge_by_their_ink(Setting setting, int value)
    {
        var place = Kit.Group().Size(600, 200).At(Anchor.Center);
        m_canvas.Children(place);
        IEnumerable<Image> cells;
        switch (setting)
        {
            case Setting.ArenaRow:
                ArenaDigits.Row(out var row, 5, new(52, 70)).Enter(place).At(Anchor.Center);
                ArenaDigits.Show(row, ArenaArt.BigDigits, value);
                cells = row;
                break;
            case Setting.BrassWithCommas:
                var number = RaidBmpValue.Create(ResultArt.BrassDigits, 8, withCommas: true)!;
                number.Object.SetParent(place);
                number.SetValue(value);
                cells = number.Object.GetAllInChildren<Image>();
                break;
            default:
                cells = RaidBmpValue
                    .CreateCentred(ResultArt.MistDigits, 3, value, place)!
                    .Object.GetAllInChildren<Image>();
                break;
        }
        m_world.Step();

        // Spare cells are inactive and drop out here: 40 leaves two of the arena row's cells.
        // Sorting by X gives reading order whatever order the cells have in the tree. The last
        // character of the sprite's name is taken as its glyph.
        var shown = cells
            .Where(cell => cell.Object.ActiveInHierarchy)
            .Select(cell => (Glyph: cell.Sprite!.Name[^1..], Rect: UIGeometry.ScreenRect(cell.Object)))
            .OrderBy(cell => cell.Rect.X)
            .ToList();
        Assert.Equal(
            $"{value:#,0}".Replace(",", setting == Setting.BrassWithCommas ? "," : ""),
            string.Concat(shown.Select(cell => cell.Glyph))
        );
        foreach (var (glyph, rect) in shown)
        {
            var ink = TightDigits.InkWidth(glyph, rect.Height);
            Assert.InRange(rect.Width - ink, 0, rect.Height * TightDigits.Edge + 1);
        }
        // Pairs each cell with its right neighbour; a single digit such as 7 gives no pairs, so
        // only its width is checked.
        foreach (var (left, right) in shown.Zip(shown[1..]))
        {
            var overlap = left.Rect.X + left.Rect.Width - right.Rect.X;
            Assert.InRange(
                overlap,
                TightDigits.Overlap(left.Rect.Height) - 1,
                TightDigits.Overlap(left.Rect.Height) + 1
            );
        }
        // Only this setting promises a centre: the midpoint of the first cell's left edge and the
        // last cell's right edge must lie within one unit of the holder's middle.
        if (setting == Setting.MistCentred)
        {
            var (first, last) = (shown[0].Rect, shown[^1].Rect);
            var middle = UIGeometry.ScreenRect(place).Center.X;
            Assert.InRange((first.X + last.X + last.Width) / 2, middle - 1, middle + 1);
        }
    }
}
