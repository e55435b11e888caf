using SkiaSharp;

namespace TideLark.UI;

/// <summary>Paints the kit's backdrop: stars and a moon over a dim skyline and still water.</summary>
static class NightHarbour
{
    const int Width = Display.ReferenceWidth;
    const int Height = Display.TallestHeight;
    const float Horizon = 620;
    const int Stars = 160;
    const int Ripples = 60;

    const float MoonRadius = 70;
    const float HaloRadius = 120;

    /// <summary>Where nothing but sky and stars is painted: above the tallest roofs.</summary>
    const float SkyBottom = Horizon - 170;

    /// <summary>
    /// Low over the roofs, below the band where the screens put their tabs at every shape, and right of where a visit
    /// stands its five members.
    /// </summary>
    static readonly SKPoint s_moon = new(1160, 370);

    public static Sprite Make() => new(Texture.Paint(Width, Height, Paint, nameof(NightHarbour)));

    static void Paint(SKCanvas canvas)
    {
        var random = new Random(1);
        Box(0, 0, Width, Horizon).Fill(Color.Hex(0x070F24), Theme.Ink, Theme.Deep, Color.Hex(0x24467C));
        for (var i = 0; i < Stars; i++)
            Disc(random.Next(Width), random.Next((int)Horizon), 0.6f + random.NextSingle())
                .Fill(Theme.Foam.WithAlpha(0.1f + random.NextSingle() / 2));
        Disc(s_moon.X, s_moon.Y, HaloRadius)
            .FillRadially(Theme.Foam.WithAlpha(0.18f), Theme.Foam.WithAlpha(0.05f), Theme.Foam.WithAlpha(0));
        // The moon is a light in the haze, with no edge: screens lay their panels over this part of the sky, and a
        // disc cut by them reads as a stain on the control rather than as the sky behind it.
        Disc(s_moon.X, s_moon.Y, MoonRadius)
            .FillRadially(Color.Hex(0xFFF3CF, 0.3f), Color.Hex(0xFFF3CF, 0.14f), Color.Hex(0xFFF3CF, 0));
        Skyline(Color.Hex(0x152C55), tallest: (int)(Horizon - SkyBottom), lit: 0);
        Skyline(Color.Hex(0x0D1C3B), tallest: 110, lit: 0.2f);
        Box(0, Horizon, Width, Height - Horizon).Fill(Color.Hex(0x14335F), Color.Hex(0x0D2144), Color.Hex(0x081228));
        for (var i = 0; i < Ripples; i++)
        {
            var depth = random.Next((int)(Height - Horizon));
            var x = i % 2 == 0 ? random.Next(Width) : s_moon.X - 50 + (random.NextSingle() - 0.5f) * depth;
            Box(x, Horizon + depth, random.Next(40, 120), 2)
                .FillAcross(Theme.Mist.WithAlpha(0), Theme.Mist.WithAlpha(0.2f), Theme.Mist.WithAlpha(0));
        }

        void Skyline(Color color, int tallest, float lit)
        {
            for (int x = 0, width; x < Width; x += width)
            {
                width = random.Next(3, 7) * 12;
                var top = Horizon - random.Next(tallest / 3, tallest);
                Box(x, top, width, Horizon - top).Fill(color);
                for (var y = top + 10; y < Horizon - 10; y += 16)
                for (var window = x + 4; window < x + width - 4; window += 12)
                    if (random.NextSingle() < lit)
                        Box(window, y, 4, 6).Fill(Theme.Brass.WithAlpha(0.2f + random.NextSingle() / 3));
            }
        }

        Brush Box(float x, float y, float width, float height) => new(canvas, SKRect.Create(x, y, width, height));
        Brush Disc(float x, float y, float radius) => Box(x - radius, y - radius, 2 * radius, 2 * radius).Round(radius);
    }
}
