namespace TideLark.Tests.UI;

/// <summary>The kit's backdrop, which lies behind the tabs and panels of most screens.</summary>
public sealed class BackdropTests
{
    /// <summary>The side of the squares whose middle light is compared: a star is far smaller, so it never counts.</summary>
    const int Block = 8;

    /// <summary>
    /// The sky above the roofs has no shape with an edge: the moon was a disc there, and a tab or a panel's corner that
    /// cut it looked stained. Light may change gently from square to square, never by a step.
    /// </summary>
    [Fact]
    public void The_sky_behind_the_screens_tabs_has_no_edge_in_it()
    {
        var picture = Skins.Backdrop.Texture;
        var sky = picture.Height * 45 / 100 / Block;
        var (columns, largest, at) = (picture.Width / Block, 0f, (X: 0, Y: 0));
        var light = new float[sky, columns];
        for (var row = 0; row < sky; row++)
        for (var column = 0; column < columns; column++)
            light[row, column] = MiddleLight(picture, column * Block, row * Block);
        for (var row = 0; row < sky; row++)
        for (var column = 0; column < columns; column++)
        {
            var step = Math.Max(
                column + 1 < columns ? Math.Abs(light[row, column + 1] - light[row, column]) : 0,
                row + 1 < sky ? Math.Abs(light[row + 1, column] - light[row, column]) : 0
            );
            if (step > largest)
                (largest, at) = (step, (column * Block, row * Block));
        }
        Assert.True(largest < 0.05f, $"The sky's light steps by {largest} at {at}.");
    }

    static float MiddleLight(Texture picture, int x, int y)
    {
        var lights = new List<float>(Block * Block);
        for (var dy = 0; dy < Block; dy++)
        for (var dx = 0; dx < Block; dx++)
            lights.Add(picture.GetPixel(x + dx, y + dy).Brightness);
        lights.Sort();
        return lights[lights.Count / 2];
    }
}
