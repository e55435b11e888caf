using System.Text;
using System.Text.RegularExpressions;

namespace TideLark.Tests.Engine;

/// <summary>Loading pages and following their links.</summary>
public sealed class WebPageTests : MediaTest
{
    internal const string Page = """
        <h1>Notices</h1><script>document.write("scripted")</script>
        <p>The <b>Moonlit Harbour</b> festival opens tonight. Guests who bring a lantern to the quay before the last
        bell are given a keepsake, while stocks last &lt;b&gt;. <a href='command:glmtl{"cmd":"open_mission"}'>See the missions</a>.</p>
        <img src="banner.png"><img src="absent.png"><h2>Rates</h2>
        <table><tr><th>Rarity<th>Chance<tr><td>SSR<td>3%<tr><td>SR<td>15%</table>
        <ol><li><a href="terms">Terms</a><li><a href="https://elsewhere.test/">Partners</a><ul><li><a href="file:///etc/passwd">Files</a></ul></ol>
        <hr><p>Line one<br>Line two</p>
        """;

    readonly FakeHost m_host;
    readonly WebPageView m_view;

    public WebPageTests() => (m_host, m_view) = (new(), new SceneObject().Add<WebPageView>());

    List<Label> Labels => World.FindComponents<Label>();

    void Open(byte[] page)
    {
        m_host.Files["/web/news"] = page;
        m_view.Load("http://host.test/web/news?ts=1");
        Run(0.2f);
    }

    void Tap(string text) => Labels.Single(label => label.Text == text).Object.Require<Button>().Click();

    [Fact]
    public void A_page_loads_hidden_shows_within_its_margins_and_goes_with_its_owner()
    {
        m_view.Margins = new(Left: 400, Top: 64, Right: 300, Bottom: 12);
        Open(Encoding.UTF8.GetBytes(Page));
        Assert.Equal((PageStatus.Loaded, 0), (m_view.Status, Labels.Count));

        m_view.Visible = true;
        World.Step();
        var text = string.Join(' ', Labels.Select(label => label.Text));
        Assert.StartsWith("Notices The Moonlit Harbour festival opens tonight. Guests who", text);
        Assert.All(Labels.Select(label => UIGeometry.ScreenRect(label.Object)), area =>
            Assert.True(area is { X: >= 400, XMax: <= 980, YMax: <= 656 })
        );

        m_view.Object.Destroy();
        World.Step();
        Assert.Empty(World.Roots);
    }

    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(960, 720, 1)]
    [InlineData(1920, 1080, 1.5f)]
    public void A_pages_words_keep_their_size_in_pixels_in_a_smaller_window(int width, int height, float zoom)
    {
        Display.FitWindow(width, height);
        m_view.Visible = true;
        Open(Encoding.UTF8.GetBytes(Page));
        World.Step();
        var words = Labels.First(label => label.Text.StartsWith("The", StringComparison.Ordinal));
        var drawn = DrawnGraphic.OnScreen().First(item => item.Graphic == words);
        Assert.Equal(new PageStyle().TextSize * zoom, words.FontSize * drawn.PixelsPerUnit(), 0.01f);
        Assert.True(UIGeometry.ScreenRect(words.Object).XMax <= width);
    }

    /// <summary>
    /// At every width, a paragraph of short words, bold and linked ones among them, ends on two words at least, its
    /// words all there in their order and none past the column's edge; a link that fits a line stands whole on one, and
    /// one longer than the column still wraps within it.
    /// </summary>
    [Fact]
    public void A_paragraph_never_ends_on_one_word_alone_nor_breaks_a_short_link()
    {
        const string Words =
            "The tide is high and the <b>boats go</b> out to sea at night while the lamps burn low on the quay and "
            + "the gulls <a href='terms'>sleep on</a> the old posts until dawn";
        const string LongLink =
            "Read <a href='terms'>the whole of the terms of service and the privacy policy that goes with them</a> first";
        m_view.Visible = true;
        List<string> faults = [];
        for (var right = 300; right <= 1000; right += 6)
        {
            m_view.Margins = new(Right: right);
            Open(Encoding.UTF8.GetBytes($"<p>{Words}</p><p>Line one<br>of a few words</p><p>{LongLink}</p>"));
            World.Step();
            var rows = Labels
                .GroupBy(label => MathF.Round(UIGeometry.ScreenRect(label.Object).Y))
                .OrderByDescending(row => row.Key)
                .Select(row =>
                    string.Join(
                        ' ',
                        row.OrderBy(label => label.Object.Rect.AnchoredPosition.X).Select(label => label.Text)
                    )
                )
                .ToList();
            var paragraph = rows.TakeWhile(row => !row.StartsWith("Line one", StringComparison.Ordinal)).ToList();
            if (paragraph.Count > 1 && !paragraph[^1].Contains(' '))
                faults.Add($"{right}: ends on '{paragraph[^1]}' below '{paragraph[^2]}'");
            if (string.Join(' ', paragraph) != Regex.Replace(Words, "<[^>]+>", ""))
                faults.Add($"{right}: reads '{string.Join(" / ", paragraph)}'");
            if (!Labels.Exists(label => label.Text == "sleep on"))
                faults.Add($"{right}: breaks the link '{string.Join(" / ", paragraph)}'");
            var column = 1280 - right - 32;
            faults.AddRange(
                Labels
                    .Where(label => UIGeometry.ScreenRect(label.Object).XMax > column + 0.5f)
                    .Select(label => $"{right}: '{label.Text}' runs past {column}")
            );
        }
        Assert.Empty(faults.Take(5));
    }

    /// <summary>
    /// A table's columns take their widths from what they hold: a header or a short cell that fits the column's measure
    /// stays on one line however short the other columns' words, a column of long words takes the room they spare, and
    /// only words too long for any share wrap, each cell inside its column and the columns side by side.
    /// </summary>
    [Theory]
    [InlineData(300)]
    [InlineData(760)]
    public void A_tables_columns_are_as_wide_as_what_they_hold(int column)
    {
        const string Table = """
            <table><tr><th>Rarity<th>Rate<th>Prizes, equally likely
            <tr><td>SSR<td>4%<td>Blade of the Morning Tide, Crimson Waltz, Lantern of the Quay, Keeper of the Bell
            <tr><td>SR<td>one in five<td>12</table>
            """;
        m_view.Visible = true;
        m_view.Margins = new(Right: 1280 - 32 - column);
        Open(Encoding.UTF8.GetBytes(Table));
        World.Step();
        var areas = Labels.Select(label => (label.Text, Area: UIGeometry.ScreenRect(label.Object))).ToList();
        Rect At(string start) => areas.First(pair => pair.Text.StartsWith(start, StringComparison.Ordinal)).Area;
        // A short cell keeps its line beside a long one that must wrap.
        Assert.Equal(column >= 760, areas.Any(pair => pair.Text == "Prizes, equally likely"));
        Assert.Equal(column >= 760, areas.Any(pair => pair.Text == "one in five"));
        Assert.All(areas, pair =>
            Assert.True(pair.Area.XMax <= 32 + column + 0.5f, $"'{pair.Text}' runs past {column}")
        );
        // Each cell stays in its column, the short rates clear of the long prizes beside them.
        var prizes = At("Prizes").X;
        Assert.All(new[] { "Rate", "4%", "one" }, rate =>
            Assert.True(At(rate).XMax < prizes, $"'{rate}' reaches {prizes}")
        );
        Assert.All(new[] { "Blade", "12" }, prize => Assert.Equal(prizes, At(prize).X, 0.5f));
    }

    /// <summary>
    /// Each article of a page stands on a tile of its own, its words inside the tile's padding and the tiles apart, in a
    /// column kept to its measure in the middle of a wide window.
    /// </summary>
    [Fact]
    public void Articles_stand_on_tiles_of_their_own_in_a_column_in_the_middle()
    {
        m_view.Visible = true;
        Open(
            Encoding.UTF8.GetBytes(
                "<h1>News</h1><article><h2>First</h2><p>One two</p></article><article><h2>Second</h2><p>Three</p></article>"
            )
        );
        World.Step();
        var tiles = World
            .FindComponents<Image>()
            .Where(image => image.Color == new PageStyle().Shade)
            .Select(image => UIGeometry.ScreenRect(image.Object))
            .OrderByDescending(tile => tile.Y)
            .ToList();
        Assert.Equal(2, tiles.Count);
        Assert.False(tiles[0].Overlaps(tiles[1]));
        foreach (
            var (tile, words) in tiles.Zip<Rect, string[]>([
                ["First", "One two"],
                ["Second", "Three"],
            ])
        )
        foreach (var word in words)
        {
            var label = UIGeometry.ScreenRect(Labels.Single(label => label.Text == word).Object);
            Assert.True(tile.Intersect(label) == label && label.X > tile.X, $"'{word}' at {label} is not on {tile}");
        }
        Assert.Equal(new PageStyle().WidestColumn, tiles[0].Width, 0.5f);
        Assert.Equal(1280 - tiles[0].XMax, tiles[0].X, 0.5f);
        // Drawn behind the words, not over them.
        var heading = Labels.Single(label => label.Text == "First");
        Assert.Contains(DrawnGraphic.OnScreen(), item => item.Graphic == heading);
    }

    [Fact]
    public void Links_send_commands_open_the_browser_or_turn_the_page()
    {
        List<string> messages = [];
        m_view.MessageReceived += messages.Add;
        m_view.Visible = true;
        m_host.Files["/web/terms"] = [.. "<p>Be kind.</p>"u8];
        Open(Encoding.UTF8.GetBytes(Page));

        foreach (var link in new[] { "See the missions", "Partners", "Files", "Terms" })
            Tap(link);
        Run(0.2f);

        Assert.Equal(["glmtl{\"cmd\":\"open_mission\"}"], messages);
        Assert.Equal(["https://elsewhere.test/"], LinkOpener.Current.Opened);
        Assert.Equal("Be kind.", Assert.Single(Labels).Text);

        // Back returns along the link followed in place, and no further.
        Assert.True(m_view.GoBack());
        Run(0.2f);
        Assert.Equal("http://host.test/web/news?ts=1", m_view.Url);
        Assert.Contains(Labels, label => label.Text == "Terms");
        Assert.False(m_view.CanGoBack);
        Assert.False(m_view.GoBack());
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x3C, 0xFF, 0xFE })]
    public void An_unreadable_page_says_so(byte[] page)
    {
        m_view.Visible = true;
        Open(page);
        Assert.Equal((PageStatus.Failed, m_view.Style.FailureText), (m_view.Status, Assert.Single(Labels).Text));
    }
}
