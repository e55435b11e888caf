using SkiaSharp;
using TideLark.Content;

namespace TideLark.Tests.Content;

/// <summary>The words that a banner paints read at the size where the screens show it, on a calm ground, off its figures.</summary>
public sealed class BannerTests
{
    /// <summary>Letters this far apart in any channel are told apart from what lies behind them.</summary>
    const int Differs = 24;

    /// <summary>
    /// Every banner writes its words in light colours, with a dark edge that may melt into its ground: the words are
    /// measured by their fill.
    /// </summary>
    const int Light = 140;

    public static TheoryData<string> Banners => [.. Shown().Select(shown => shown.Name)];

    /// <summary>Each banner with the height, in canvas units, at which its screen shows it.</summary>
    static IEnumerable<(string Name, Banner Banner, int Width, int Height, float ShownHeight)> Shown() =>
        [
            .. QuestPicturesRecipe
                .TitlePictures()
                .Select(title =>
                    (
                        title.Name,
                        title.Banner,
                        title.Width,
                        title.Height,
                        title.Name == MainSeason.SeasonPicture(MainSeason.Number)
                            ? TideLark.Story.SeasonImage.TitleHeight
                            : TideLark.Quests.QuestChapterImage.TitleHeight
                    )
                ),
            .. HomeNoticesRecipe.Banners.Select(home =>
                (
                    home.Page,
                    home.Banner with
                    {
                        ShownHeight = TideLark.Home.HomeBannerManager.BannerHeight,
                    },
                    640,
                    200,
                    TideLark.Home.HomeBannerManager.BannerHeight
                )
            ),
            .. SpecialStage.All.Select(stage =>
                (
                    stage.BannerPicture,
                    new Banner(stage.Scenery, stage.Title) { Chimera = stage.Boss },
                    640,
                    200,
                    TideLark.Quests.SPQuestScrollViewItem.BannerHeight
                )
            ),
            .. GachaRecipe.Banners.Select(banner =>
                (
                    $"gacha {banner.Title}",
                    banner,
                    GachaRecipe.PictureWidth,
                    GachaRecipe.PictureHeight,
                    TideLark.Gacha.GachaPanelUI.BannerHeight
                )
            ),
            (
                "event logo",
                QuestPicturesRecipe.EventLogo,
                QuestPicturesRecipe.EventLogoWidth,
                QuestPicturesRecipe.EventLogoHeight,
                TideLark.Quests.EventQuestAreaMapView.BannerHeight
            ),
            (
                "intro",
                EventIntroRecipe.Poster,
                EventIntroRecipe.PosterWidth,
                EventIntroRecipe.PosterHeight,
                EventIntroRecipe.PosterHeight
            ),
        ];

    /// <summary>
    /// Each line of words stands at least a capital's height of the least type size, at the height the screen shows the
    /// banner; no letter lies on a figure; and the ground round the last line holds no shape of the place behind, such as
    /// the belfry's clock face, which behind a figure reads as a grey disc under it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Banners))]
    public void A_banners_words_read_on_a_calm_ground_clear_of_its_figures(string name)
    {
        var (_, banner, width, height, shownHeight) = Shown().Single(shown => shown.Name == name);
        using var whole = Paint(banner, width, height);
        using var bare = Paint(banner with { Subtitle = "" }, width, height);
        using var untitled = Paint(banner with { Title = " ", Subtitle = "" }, width, height);
        using var figures = Paint(banner with { Title = "" }, width, height);
        using var empty = Paint(banner with { Title = "", Cards = [], Chimera = null }, width, height);
        // The words' fill gives their height; the fill with its edge, what they cover.
        var (subtitle, subtitleInk) = (Mask(whole, bare, Light), Mask(whole, bare));
        var (title, titleInk) = (Mask(bare, untitled, Light), Mask(bare, untitled));
        var cast = Mask(figures, empty);

        // A line's capitals stand at two thirds of their type size, which must be at the least the least size at the
        // tallest shape of the window, in the picture's own pixels.
        var capital =
            0.65f * UI.CommonTextUI.LeastSize * Display.TallestHeight / Display.ReferenceHeight * height / shownHeight;
        var lines =
            banner.Subtitle == ""
                ? new[] { (title, titleInk, "title") }
                : [(title, titleInk, "title"), (subtitle, subtitleInk, "subtitle")];
        foreach (var (words, ink, what) in lines)
        {
            var box = Box(words);
            Assert.True(box.Height >= capital, $"The {what} of {name} is {box.Height} pixels high, below {capital}.");
            Assert.True(Count(ink, cast) == 0, $"The {what} of {name} lies on a figure.");
        }

        // The last line's letters, with their edge, keep the kit's margin above the banner's foot, where its frame runs.
        var (last, lastInk, _) = lines[^1];
        var foot = height - Banner.FootRoom * height / shownHeight;
        Assert.True(
            Box(lastInk).Bottom <= foot,
            $"The last line of {name} reaches {Box(lastInk).Bottom} of {height} pixels, below {foot}."
        );

        // Between the last line's letters and just past its end, the ground keeps near one shade.
        var line = Box(last);
        var around = SKRectI.Intersect(SKRectI.Inflate(line, line.Height / 2, 0), new SKRectI(0, 0, width, height));
        List<int> shades = [];
        for (var y = around.Top; y < around.Bottom; y++)
        for (var x = around.Left; x < around.Right; x++)
            if (!subtitleInk[x, y] && !titleInk[x, y])
                shades.Add(Shade(whole.GetPixel(x, y)));
        shades.Sort();
        var middle = shades[shades.Count / 2];
        var odd = shades.Count(shade => Math.Abs(shade - middle) > 48);
        Assert.True(
            odd < shades.Count / 25,
            $"Round the last line of {name}, {odd} of {shades.Count} pixels stand out."
        );
    }

    /// <summary>The titles with nobody beside them: the season's, the chapters' and the event's.</summary>
    public static TheoryData<string> Plates =>
        [.. QuestPicturesRecipe.TitlePictures().Select(title => title.Name), "event logo"];

    /// <summary>
    /// A title with nobody beside it stands on a plate of the kit's windows: its corners are clear, so that the map shows
    /// past their curve, and a brass edge runs round it, inside which its ground holds one shade from end to end, with no
    /// corner of the place behind showing past the words as a picture of its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plates))]
    public void A_title_with_nobody_beside_it_stands_on_a_round_cornered_brass_edged_plate(string name)
    {
        var (_, banner, width, height, shownHeight) = Shown().Single(shown => shown.Name == name);
        using var whole = Paint(banner, width, height);
        var units = height / shownHeight;
        var (corner, edge) = ((int)(Banner.PlateCorner * units), (int)Math.Ceiling(Banner.PlateEdge * units));

        // A corner's tip lies well outside its curve, and the middle of each side on the edge.
        var inset = corner / 5;
        foreach (var (x, y) in new[] { (0, 0), (width - 1, 0), (0, height - 1), (width - 1, height - 1) })
        {
            var tip = whole.GetPixel(Math.Abs(x - inset), Math.Abs(y - inset));
            Assert.True(tip.Alpha == 0, $"The corner of {name} at ({x}, {y}) is painted.");
        }
        foreach (
            var (x, y, dx, dy) in new[]
            {
                (width / 2, 0, 0, 1),
                (width / 2, height - 1, 0, -1),
                (0, height / 2, 1, 0),
                (width - 1, height / 2, -1, 0),
            }
        )
            Assert.True(
                Enumerable.Range(0, edge).Any(step => IsBrass(whole.GetPixel(x + dx * step, y + dy * step))),
                $"No brass edge runs through ({x}, {y}) of {name}."
            );

        using var ground = Paint(banner with { Title = " ", Subtitle = "" }, width, height);
        var inner = edge + 2;
        var columns = new[] { (inner, width / 2), (width / 2, width - inner) }.Select(half =>
        {
            List<int> shades = [];
            for (var y = inner; y < height - inner; y++)
            for (var x = half.Item1; x < half.Item2; x++)
                shades.Add(Shade(ground.GetPixel(x, y)));
            shades.Sort();
            var middle = shades[shades.Count / 2];
            return (middle, odd: shades.Count(shade => Math.Abs(shade - middle) > 48), shades.Count);
        });
        Assert.All(columns, half => Assert.True(half.odd < half.Count / 25, $"{half.odd} pixels of {name} stand out."));
        Assert.InRange(Math.Abs(columns.First().middle - columns.Last().middle), 0, Differs);
    }

    /// <summary>
    /// A plate's words stand as one block in its middle, with as much of the plate above them as below, so that none of
    /// them crowds an edge while the rest of the plate stands empty; a title alone stands in the middle of its width too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plates))]
    public void A_plates_words_stand_in_its_middle(string name)
    {
        var (_, banner, width, height, _) = Shown().Single(shown => shown.Name == name);
        using var whole = Paint(banner, width, height);
        using var ground = Paint(banner with { Title = " ", Subtitle = "" }, width, height);
        var words = Box(Mask(whole, ground, Light));
        var (above, below) = (words.Top, height - words.Bottom);
        Assert.True(
            Math.Abs(above - below) <= height * 0.06f,
            $"The words of {name} leave {above} pixels above them and {below} below."
        );
        if (banner.Subtitle != "")
            return;
        var (before, after) = (words.Left, width - words.Right);
        Assert.True(
            Math.Abs(before - after) <= width * 0.06f,
            $"The title of {name} leaves {before} pixels before it and {after} after."
        );
    }

    public static TheoryData<string> ShopBanners => [.. ShopsRecipe.Banners.Select(shop => shop.Type.ToString())];

    /// <summary>
    /// Every shop's banner shows what the shop is about on its right, as a guest, a chimera or a ware, beside its words:
    /// at least a twentieth of its right half differs from the place alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShopBanners))]
    public void A_shop_banner_shows_its_art_beside_its_words(string shop)
    {
        var banner = ShopsRecipe.Banners.Single(entry => entry.Type.ToString() == shop).Banner with { Title = "" };
        var (width, height) = (ShopsRecipe.BannerWidth, ShopsRecipe.BannerHeight);
        using var figures = Paint(banner, width, height);
        using var place = Paint(banner with { Cards = [], Chimera = null, Item = null }, width, height);
        var art = Mask(figures, place);
        var drawn = 0;
        for (var y = 0; y < height; y++)
        for (var x = width / 2; x < width; x++)
            drawn += art[x, y] ? 1 : 0;
        Assert.True(drawn >= width / 2 * height / 20, $"The {shop} banner has {drawn} pixels of art on its right.");
    }

    /// <summary>The kit's brass: opaque, light and warm.</summary>
    static bool IsBrass(SKColor color) => color.Alpha == 255 && color.Red > 180 && color.Red - color.Blue > 60;

    /// <summary>No glint of a banner shines on or against its words: one beside a title reads as a letter of it.</summary>
    [Fact]
    public void A_banners_glints_keep_off_its_words()
    {
        const int Clearance = 4;
        const byte Seen = 64;
        List<string> faults = [];
        foreach (var (name, banner, width, height, _) in Shown())
        {
            using var words = Layer(banner, width, height, BannerLayers.Words);
            using var glints = Layer(banner, width, height, BannerLayers.Glints);
            var ink = SKRectI.Empty;
            for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                if (words.GetPixel(x, y).Alpha > Seen)
                    ink = ink.IsEmpty ? SKRectI.Create(x, y, 1, 1) : SKRectI.Union(ink, SKRectI.Create(x, y, 1, 1));
            ink.Inflate(Clearance, Clearance);
            ink.Intersect(new SKRectI(0, 0, width, height));
            var on = 0;
            for (var y = ink.Top; y < ink.Bottom; y++)
            for (var x = ink.Left; x < ink.Right; x++)
                on += glints.GetPixel(x, y).Alpha > Seen ? 1 : 0;
            if (on > 0)
                faults.Add($"{name}: {on} pixels of glint on the words at {ink}");
        }
        Assert.Empty(faults);

        static SKBitmap Layer(Banner banner, int width, int height, BannerLayers layers) =>
            SKBitmap.Decode(Painting.Cutout(width, height, pen => banner.Paint(pen, width, height, layers)));
    }

    static SKBitmap Paint(Banner banner, int width, int height) => SKBitmap.Decode(banner.Picture(width, height));

    static int Shade(SKColor color) => (color.Red * 3 + color.Green * 6 + color.Blue) / 10;

    /// <summary>Where the first picture differs from the second, in pixels at least as light as given.</summary>
    static bool[,] Mask(SKBitmap a, SKBitmap b, int light = 0)
    {
        var mask = new bool[a.Width, a.Height];
        for (var y = 0; y < a.Height; y++)
        for (var x = 0; x < a.Width; x++)
        {
            var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
            mask[x, y] =
                Shade(p) >= light
                && (
                    Math.Abs(p.Red - q.Red) > Differs
                    || Math.Abs(p.Green - q.Green) > Differs
                    || Math.Abs(p.Blue - q.Blue) > Differs
                );
        }
        return mask;
    }

    static SKRectI Box(bool[,] mask)
    {
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (var y = 0; y < mask.GetLength(1); y++)
        for (var x = 0; x < mask.GetLength(0); x++)
            if (mask[x, y])
                (left, top, right, bottom) = (
                    Math.Min(left, x),
                    Math.Min(top, y),
                    Math.Max(right, x + 1),
                    Math.Max(bottom, y + 1)
                );
        return right < left ? SKRectI.Empty : new SKRectI(left, top, right, bottom);
    }

    static int Count(bool[,] a, bool[,] b)
    {
        var count = 0;
        for (var y = 0; y < a.GetLength(1); y++)
        for (var x = 0; x < a.GetLength(0); x++)
            count += a[x, y] && b[x, y] ? 1 : 0;
        return count;
    }
}
