using TideLark.Party;

namespace TideLark.Tests.UI;

/// <summary>
/// A quest result's drop sets its count at one size for every count the game gives: a large reward's count beside a
/// small one reads alike, rather than shrunk to its box.
/// </summary>
public sealed class ItemCountTests : IDisposable
{
    readonly World m_world = new();
    readonly SceneObject m_canvas = new SceneObject("Canvas").With<Canvas>();

    public void Dispose() => m_world.Dispose();

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_result_drops_count_sets_at_one_size_up_to_the_widest_count(int width)
    {
        Display.FitWindow(width, 720);
        try
        {
            var count = Show();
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

    CommonTextUI Show()
    {
        var drop = Templates.Draft(out QuestResultItem _);
        m_canvas.Children(drop);
        var count = Assert.Single(drop.GetAllInChildren<CommonTextUI>(includeInactive: true));
        count.Object.SetActive(true);
        m_world.Step();
        return count;
    }
}
