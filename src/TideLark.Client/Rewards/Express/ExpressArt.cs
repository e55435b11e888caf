/*
 * Draws the penguin express pictures in code, as sprites on a square canvas of 200 units. Picture
 * and Rays hand a painting routine to Brush.Skin, which returns the sprite. Letter, Parcel and
 * Crate describe their outlines as SVG path text, built by Rounded and Oval or written out, and
 * pass it to Shape and Stroke. Later calls paint over earlier ones, so the order of the calls in
 * each painter is part of the picture.
 */
using SkiaSharp;

namespace TideLark.Rewards;

/// <summary>The painted deliveries of the penguin express, and the turning rays behind them.</summary>
public static class ExpressArt
{
    /// <summary>
    /// The painters' coordinates are written for this size, so changing it alone would not scale
    /// the deliveries. Rays works from it and would follow.
    /// </summary>
    const float Side = 200;
    const float Line = 5;

    /// <summary>
    /// These colours stand above Deliveries because static initialisers run in the order of the
    /// text, and the painters started from there read them.
    /// </summary>
    static readonly Color Kraft = Color.Hex(0xC98F55);
    static readonly Color Timber = Color.Hex(0xA8683A);
    static readonly Color Paper = Color.Hex(0xFFF4DE);

    /// <summary>A sealed letter, a ribboned parcel and a crate from over the sea, by delivery type.</summary>
    public static Sprite[] Deliveries { get; } =
    [Picture("ExpressLetter", Letter), Picture("ExpressParcel", Parcel), Picture("ExpressCrate", Crate)];

    /// <summary>Soft rays in a colour, for an effect that turns.</summary>
    public static Sprite Rays(string name, Color color) =>
        Brush.Skin(
            name,
            Side,
            Side,
            0,
            brush =>
            {
                // Twelve rays give each a sector of 30 degrees.
                const int Count = 12;
                const float Middle = Side / 2;
                var rays = string.Concat(
                    Enumerable
                        .Range(0, Count)
                        .Select(i =>
                        {
                            // The start and end angle of a ray, in radians. It fills 0.42 of its
                            // sector: ray 0 spans 0 to 12.6 degrees, ray 3 spans 90 to 102.6, and
                            // the rest of each sector stays clear.
                            var (a, b) = (i * MathF.Tau / Count, (i + 0.42f) * MathF.Tau / Count);
                            // A triangle from the centre to two points on the circle. The
                            // invariant format keeps a point as decimal sign, since a decimal
                            // comma would be read as a separator between coordinates.
                            return FormattableString.Invariant(
                                $"M{Middle},{Middle} L{Middle + Middle * MathF.Cos(a)},{Middle + Middle * MathF.Sin(a)} L{Middle + Middle * MathF.Cos(b)},{Middle + Middle * MathF.Sin(b)}Z "
                            );
                        })
                );
                using var path = SKPath.ParseSvgPathData(rays);
                // The gradient's radius equals the length of a ray, so the colour has faded out
                // just where the ray ends, and no hard tip shows.
                using var shader = SKShader.CreateRadialGradient(
                    new(Middle, Middle),
                    Middle,
                    [Brush.ToSkia(color), Brush.ToSkia(color.WithAlpha(0))],
                    SKShaderTileMode.Clamp
                );
                using var paint = new SKPaint { IsAntialias = true, Shader = shader };
                brush.Canvas.DrawPath(path, paint);
            },
            bleed: 0
        );

    static Sprite Picture(string name, Action<SKCanvas> paint) =>
        Brush.Skin(name, Side, Side, 0, brush => paint(brush.Canvas), bleed: 8);

    /// <summary>
    /// The seal and its heart share the centre 100,118, which is the tip of the flap, so they cover
    /// the point where the fold lines meet.
    /// </summary>
    static void Letter(SKCanvas canvas)
    {
        Shape(canvas, Rounded(18, 52, 164, 112, 12), Paper, Color.Hex(0xE9D3B0));
        Stroke(canvas, "M24,56 L100,118 L176,56", Theme.Ink, Line - 1);
        Stroke(canvas, "M26,158 L74,130 M174,158 L126,130", Color.Hex(0xC9AE86), 3);
        Shape(canvas, Oval(78, 96, 44, 44), Color.Hex(0xFF8C7E), Theme.Coral, Color.Hex(0xB8433A));
        Glyph.Heart.Paint(canvas, SKRect.Create(90, 108, 20, 20), Paper);
        Shine(canvas, 36, 66);
    }

    /// <summary>
    /// The lid is painted after the box and is 8 units wider on each side, hiding the box's top
    /// edge. The ribbon, the mirrored loops and the knot are centred on x = 100, and the knot comes
    /// last to cover where the loops meet.
    /// </summary>
    static void Parcel(SKCanvas canvas)
    {
        Shape(canvas, Rounded(30, 62, 140, 112, 8), Color.Hex(0xE2AE74), Kraft, Color.Hex(0x9C6A3C));
        Shape(canvas, Rounded(22, 48, 156, 32, 8), Color.Hex(0xF0C58E), Color.Hex(0xD39A5E));
        Shape(canvas, Rounded(88, 48, 24, 126, 2), Color.Hex(0x6FE0DA), Theme.Glass, Color.Hex(0x249C96));
        Shape(canvas, "M100,50 C50,4 38,56 100,50 M100,50 C150,4 162,56 100,50", Color.Hex(0x8CF0EA), Theme.Glass);
        Shape(canvas, Oval(89, 38, 22, 20), Color.Hex(0x8CF0EA), Color.Hex(0x249C96));
        Shine(canvas, 38, 56);
    }

    static void Crate(SKCanvas canvas)
    {
        Shape(canvas, Rounded(20, 40, 160, 136, 10), Color.Hex(0xC98650), Timber, Color.Hex(0x74431F));
        Stroke(canvas, "M34,74 H166 M34,108 H166 M34,142 H166", Color.Hex(0x5E3518), 3);
        // A second subpath adds the diagonal to the frame, so both strokes below follow the same
        // line: a wide light one, then a thin ink one along its middle.
        var brace = Rounded(30, 50, 140, 116, 6) + " M34,162 L166,54";
        Stroke(canvas, brace, Color.Hex(0xE0A56C), 9);
        Stroke(canvas, brace, Theme.Ink, 2);
        // The plate hides the middle of the diagonal. Plate and star are both centred on 100,108,
        // so they must move together.
        Shape(canvas, Rounded(64, 78, 72, 60, 10), Theme.Deep, Theme.Ink);
        Stroke(canvas, Rounded(68, 82, 64, 52, 7), Theme.Brass, 2.5f);
        Glyph.Star.Paint(canvas, SKRect.Create(78, 88, 44, 40), Theme.Brass);
        Shine(canvas, 40, 56);
    }

    /// <summary>
    /// Runs clockwise from the end of the top left corner. For 20, 40, 160, 136 and radius 10 it
    /// starts at 30,40, goes right to 170 and curves to 180,50. The radius must not exceed half the
    /// shorter side, or the straight edges would run backwards.
    /// </summary>
    static string Rounded(float x, float y, float w, float h, float r) =>
        FormattableString.Invariant(
            $"M{x + r},{y} H{x + w - r} A{r},{r} 0 0 1 {x + w},{y + r} V{y + h - r} A{r},{r} 0 0 1 {x + w - r},{y + h} H{x + r} A{r},{r} 0 0 1 {x},{y + h - r} V{y + r} A{r},{r} 0 0 1 {x + r},{y}Z"
        );

    /// <summary>
    /// Two half arcs, from the left end to the right and back. For 78, 96, 44, 44 they join 78,118
    /// and 122,118 with a radius of 22.
    /// </summary>
    static string Oval(float x, float y, float w, float h) =>
        FormattableString.Invariant(
            $"M{x},{y + h / 2} A{w / 2},{h / 2} 0 1 1 {x + w},{y + h / 2} A{w / 2},{h / 2} 0 1 1 {x},{y + h / 2}Z"
        );

    /// <summary>Fills a path from top to bottom with the colours, and outlines it in ink.</summary>
    static void Shape(SKCanvas canvas, string data, params Color[] colors)
    {
        using var path = SKPath.ParseSvgPathData(data);
        var bounds = path.Bounds;
        // The gradient spans the path's own bounds, so each shape shows its full range whatever
        // its height. No positions are given, so the colours spread evenly: the second of three
        // sits halfway down.
        using var shader = SKShader.CreateLinearGradient(
            new(bounds.MidX, bounds.Top),
            new(bounds.MidX, bounds.Bottom),
            [.. colors.Select(Brush.ToSkia)],
            SKShaderTileMode.Clamp
        );
        using (var fill = new SKPaint { IsAntialias = true, Shader = shader })
            canvas.DrawPath(path, fill);
        // Drawn after the fill, since the line is centred on the edge and half its width, 2.5
        // units, lies over the fill.
        Stroke(canvas, path, Theme.Ink, Line);
    }

    /// <summary>
    /// Parses the text and disposes of the path itself; the overload below leaves the path to its
    /// caller, which lets Shape use one path for both fill and outline.
    /// </summary>
    static void Stroke(SKCanvas canvas, string data, Color color, float width)
    {
        using var path = SKPath.ParseSvgPathData(data);
        Stroke(canvas, path, color, width);
    }

    static void Stroke(SKCanvas canvas, SKPath path, Color color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = Brush.ToSkia(color),
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>The little highlight that the item icons carry.</summary>
    static void Shine(SKCanvas canvas, float x, float y)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Brush.ToSkia(Color.White.WithAlpha(0.7f)) };
        // x and y are the left and top of the oval, not its centre: 36,66 covers 36 to 62 across
        // and 66 to 76 down.
        canvas.DrawOval(SKRect.Create(x, y, 26, 10), paint);
    }
}
