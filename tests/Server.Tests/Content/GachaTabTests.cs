using TideLark.Assets;
using TideLark.Content;
using TideLark.Data.Master;
using TideLark.Engine;
using TideLark.Testing;

namespace TideLark.Tests.Content;

/// <summary>The pictures of the gacha's tabs, which stand in one column.</summary>
public sealed class GachaTabTests
{
    [Fact]
    public void Every_tab_sets_its_name_at_one_size_and_the_longest_still_fits()
    {
        var tabs = TestWorld.Folder.Table<MasterGachaData>().datas.Select(row => row.gacha_tab_txt).ToList();
        var inks = tabs.Select(name => (name, Ink: InkOf(name))).ToList();

        // Every name begins with a capital on one baseline: the top of the ink gives the size it is set at.
        Assert.True(inks.Count > 1);
        var tops = inks.Select(tab => tab.Ink.Top).Distinct().ToList();
        Assert.True(tops.Max() - tops.Min() <= 1, string.Join(", ", inks.Select(tab => $"{tab.name} {tab.Ink}")));
        Assert.All(inks, tab => Assert.True(tab.Ink.Left > 0 && tab.Ink.Right < tab.Ink.Width - 1, tab.name));
    }

    static (int Top, int Left, int Right, int Width) InkOf(string name)
    {
        var (folder, bundle) = SpriteLocation.Of(SpriteLoaderEx.ResourceType.Banner_Gacha, name);
        var picture = Bundle
            .Read(File.ReadAllBytes(Path.Combine(TestWorld.Folder.Assets, folder, bundle)))
            .Load<Texture>(name)!;
        var inked = (
            from y in Enumerable.Range(0, picture.Height)
            from x in Enumerable.Range(0, picture.Width)
            where picture.GetPixel(x, y).A > 0.5f
            select (x, y)
        ).ToList();
        return (inked.Min(p => p.y), inked.Min(p => p.x), inked.Max(p => p.x), picture.Width);
    }
}
