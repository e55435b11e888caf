using TideLark.Party;

namespace TideLark.Tests.UI;

/// <summary>
/// An item tile sets its count at one size for every count the game gives: a large reward's count beside a small
/// one reads alike, rather than shrunk to its box.
/// </summary>
public sealed class ItemCountTests : IDisposable
{
    readonly World m_world = new();
    readonly SceneObject m_canvas = new SceneObject("Canvas").With<Canvas>();

    public void Dispose() => m_world.Dispose();

    public enum Tile
    {
        Icon,
        ResultDrop,
    }

    [Theory]
    [InlineData(Tile.Icon, 1280)]
    [InlineData(Tile.Icon, 960)]
    [InlineData(Tile.ResultDrop, 1280)]
    [InlineData(Tile.ResultDrop, 960)]
    public void A_tiles_count_sets_at_one_size_up_to_the_widest_count(Tile tile, int width)
    {
        Display.FitWindow(width, 720);
        try
        {
            var count = Show(tile);
            string[] counts = ["x1", "x50", "x30,811", Kit.WidestItemCount];
            var sizes = counts
                .Select(text =>
                {
                    count.Text = text;
                    m_world.Step();
                    return (text, count.ShownSize);
                })
                .ToList();

            // At 4:3 the kit may raise a small text to its least size on the screen, but then every count alike.
            Assert.Equal(counts.Select(text => (text, sizes[1].ShownSize)), sizes);
            Assert.True(sizes[1].ShownSize >= Kit.ItemCountSize, $"x50 set at {sizes[1].ShownSize}");
        }
        finally
        {
            Display.FitWindow(Display.ReferenceWidth, Display.ReferenceHeight);
        }
    }

    CommonTextUI Show(Tile tile)
    {
        CommonTextUI count;
        if (tile == Tile.Icon)
        {
            m_canvas.Children(Kit.ItemIcon(out var loader));
            count = loader.NumText!;
        }
        else
        {
            var drop = Templates.Draft(out QuestResultItem _);
            m_canvas.Children(drop);
            count = Assert.Single(drop.GetAllInChildren<CommonTextUI>(includeInactive: true));
            count.Object.SetActive(true);
        }
        m_world.Step();
        return count;
    }
}
