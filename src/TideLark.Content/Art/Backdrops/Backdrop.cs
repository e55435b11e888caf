using static TideLark.Content.Outlines;
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>Paints the places of the game. Each is laid out at 1280 by 720 and cropped to cover any frame.</summary>
public sealed partial class Backdrop
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>Where the lighthouse's tower stands across its place, laid out at 1280 wide.</summary>
    public const float LighthouseX = 270;

    /// <summary>The height of the lighthouse's foot, and how large it is drawn once moved from its headland.</summary>
    const float LighthouseFoot = 540,
        MovedLighthouseScale = 0.62f;

    /// <summary>The height of the lantern's roof, and the tower's width at its foot.</summary>
    const float LighthouseRoof = 110,
        LighthouseFootWidth = 120;

    readonly Pen m_pen;
    readonly Random m_scatter;
    float m_lighthouseX = LighthouseX;

    Backdrop(Pen pen, Scenery scenery) => (m_pen, m_scatter) = (pen, new Random((int)scenery));

    /// <summary>The whole backdrop as a picture file.</summary>
    public static byte[] Picture(Scenery scenery) =>
        Painting.Opaque(Width, Height, pen => Paint(pen, scenery, Width, Height));

    /// <param name="focus">The share of the way across that stays in view in a narrow frame.</param>
    public static void Paint(Pen pen, Scenery scenery, float width, float height, float focus = 0.5f)
    {
        var scale = Math.Max(width / Width, height / Height);
        var place = new Backdrop(pen, scenery);
        Action paint = scenery switch
        {
            Scenery.Harbour => place.Harbour,
            Scenery.Dawn => place.Dawn,
            Scenery.Lighthouse => place.Lighthouse,
            Scenery.Belfry => place.Belfry,
            Scenery.Market => place.Market,
            Scenery.Festival => place.Festival,
            Scenery.Garden => place.Garden,
            Scenery.Grotto => place.Grotto,
            Scenery.Lobby => place.Lobby,
            Scenery.Ballroom => place.Ballroom,
            _ => place.Library,
        };
        pen.At((width - Width * scale) * focus, (height - Height * scale) / 2, scale, paint);
    }

    /// <summary>The lighthouse's place at 1280 by 720, its tower standing at <paramref name="towerX"/> across it.</summary>
    public static void PaintLighthouse(Pen pen, float towerX) =>
        new Backdrop(pen, Scenery.Lighthouse) { m_lighthouseX = towerX }.Lighthouse();

    /// <summary>What the lighthouse covers in its place with its tower at <paramref name="towerX"/>, from its roof to its foot.</summary>
    public static Rect LighthouseBounds(float towerX)
    {
        var scale = towerX == LighthouseX ? 1 : MovedLighthouseScale;
        var (top, width) = ((LighthouseFoot - LighthouseRoof) * scale, LighthouseFootWidth * scale);
        return new(new(towerX - width / 2, LighthouseFoot - top), new(width, top));
    }

    float Any(float low, float high) => m_scatter.Between(low, high);

    T AnyOf<T>(params T[] choices) => choices[m_scatter.Next(choices.Length)];

    void Sky(float horizon, int stars, params uint[] colors)
    {
        m_pen.Fill(
            Box(-2, -2, Width + 4, Height + 4),
            Wash.Down(0, horizon, [.. colors.Select(rgb => Color.Hex(rgb))])
        );
        for (var i = 0; i < stars; i++)
        {
            var (x, y) = (Any(0, Width), Any(0, horizon * 0.8f));
            m_pen.Fill(
                i % 14 == 0 ? Glint(x, y, Any(5, 9)) : Disc(x, y, Any(0.6f, 1.7f)),
                Foam.WithAlpha(Any(0.4f, 1) * (1 - y / horizon))
            );
        }
    }

    void Moon(float x, float y, float radius)
    {
        m_pen.Glow(x, y, radius * 5, Color.Hex(0xCFE4FF), 0.5f);
        m_pen.At(x, y, radius / 50, () =>
        {
            m_pen.Fill(Disc(0, 0, 50), Wash.Around(-14, -14, 72, Color.Hex(0xFFFDF0), Color.Hex(0xF5E8C0)));
            m_pen.Fill(
                Disc(16, 14, 12) + Disc(-18, 22, 6) + Disc(22, -18, 7) + Disc(-12, -12, 9),
                Brass.WithAlpha(0.14f)
            );
        });
    }

    void Clouds(Color color, float top, float bottom)
    {
        const string cloud =
            "M-190,0 Q-160,-18 -118,-16 Q-100,-44 -56,-36 Q-20,-72 30,-44 Q78,-52 96,-22 Q160,-24 200,0Z";
        for (var i = 0; i < 7; i++)
            m_pen.At(i * 210 + Any(-60, 60), Any(top, bottom), new Vector2(Any(0.7f, 1.4f), Any(0.5f, 1)), () =>
                m_pen.Fill(cloud, Wash.Down(-60, 0, color, color.WithAlpha(0)))
            );
    }

    /// <summary>A row of gabled houses with lit windows.</summary>
    void Town(float ground, float tallest, Color wall, float lit)
    {
        for (var x = -20f; x < Width; )
        {
            var (width, top) = (MathF.Round(Any(0.3f, 0.55f) * tallest + 12), ground - Any(0.35f, 1) * tallest);
            var roof = AnyOf(
                $"l{width / 2},{-width * 0.45f} l{width / 2},{width * 0.45f}",
                $"l8,-16 h{width - 16} l8,16",
                $"h{width * 0.3f} l{width * 0.2f},{-width} l{width * 0.2f},{width} h{width * 0.3f}",
                $"h8 v-14 h8 v14 h{width - 16}"
            );
            m_pen.Fill(
                $"M{x},{ground + 1} V{top} {roof} V{ground + 1}Z",
                Wash.Down(top - 20, ground + 60, wall, wall.Towards(Mist, 0.14f))
            );
            var pane = tallest / 26;
            for (var y = top + pane * 2; y < ground - pane * 2; y += pane * 3.6f)
            for (var left = x + pane * 1.4f; left < x + width - pane * 2; left += pane * 2.8f)
            {
                if (Any(0, 1) < lit)
                    m_pen.Fill(Arch(left + pane / 2, y, pane / 2, y + pane * 1.7f), Color.Hex(0xFFCF7A, Any(0.5f, 1)));
            }
            x += width - 1;
        }
    }

    void Sea(float horizon, uint far, uint near, float lightX, Color light)
    {
        m_pen.Fill(Box(-2, horizon, Width + 4, Height), Wash.Down(horizon, Height, Color.Hex(far), Color.Hex(near)));
        m_pen.At(lightX, horizon + 110, new Vector2(1, 0.8f), () => m_pen.Glow(0, 0, 190, light, 0.25f));
        for (var i = 0; i < 190; i++)
        {
            var depth = Any(0, 1) * Any(0.1f, 1);
            var gleams = i % 3 == 0;
            var x = gleams ? lightX + Any(-1, 1) * (24 + depth * 130) : Any(0, Width);
            m_pen.Fill(
                Oval(x, horizon + 4 + depth * (Height - horizon), Any(8, 22) + depth * 46, 0.8f + depth * 1.6f),
                gleams ? light.WithAlpha(Any(0.3f, 0.8f)) : AnyOf(Mist, Lamplight, Glass).WithAlpha(Any(0.06f, 0.24f))
            );
        }
    }

    void Floor(float horizon, Color far, Color near, Color joints)
    {
        m_pen.Fill(Box(-2, horizon, Width + 4, Height), Wash.Down(horizon, Height, far, near));
        for (var i = -9; i <= 9; i++)
            m_pen.Line($"M{640 + i * 84},{horizon} L{640 + i * 230},{Height}", joints, 1.5f);
        for (var gap = 8f; horizon + gap < Height; gap = gap * 1.55f + 10)
            m_pen.Line($"M0,{horizon + gap} H{Width}", joints, 1.5f);
    }

    void StreetLamp(float x, float ground, float scale) => m_pen.At(x, ground, scale, () =>
        {
            m_pen.At(0, 0, new Vector2(1, 0.22f), () => m_pen.Glow(0, 0, 230, Lamplight, 0.5f));
            m_pen.Glow(0, -330, 170, Color.Hex(0xFFC870), 0.75f);
            m_pen.Fill("M-22,-354 H22 L14,-304 H-14Z", Wash.Around(0, -328, 34, Color.White, Lamplight));
            m_pen.Fill(
                "M-18,0 L-9,-50 L-5,-60 L-4,-290 L-17,-306 H17 L4,-290 L5,-60 L9,-50 L18,0Z M-30,-352 L-6,-374 L0,-392 L6,-374 L30,-352Z",
                Ink
            );
            m_pen.Line("M-22,-354 L-14,-304 M22,-354 L14,-304 M0,-354 V-304 M-20,-272 H20", Ink, 2.5f);
        });

    void Railing(float top, float ground, Color color)
    {
        m_pen.Line($"M0,{top} H{Width} M0,{ground - 8} H{Width}", color, 8);
        for (var x = 16; x < Width; x += 32)
            m_pen.Line($"M{x},{top} V{ground}", color, x % 160 == 16 ? 12 : 3.5f);
    }

    /// <summary>Paper lanterns on a line that sags across the picture.</summary>
    /// <summary>
    /// The share of the string's length at either end that hangs no lantern: the ends lie at a frame's top corners, which
    /// panels round and where a popup's close button stands, and a lantern there was cut or lay under the button.
    /// </summary>
    const float LanternEnds = 0.12f;

    void Lanterns(float left, float right, float sag, float size)
    {
        m_pen.Line($"M0,{left} Q640,{(left + right) / 2 + sag * 2} {Width},{right}", Ink, 2);
        var count = (int)((1 - 2 * LanternEnds) * 230 / size) + 1;
        for (var i = 0; i < count; i++)
        {
            var t = float.Lerp(LanternEnds, 1 - LanternEnds, i / (count - 1f));
            var color = AnyOf(Coral, Brass, Color.Hex(0xFF9A5C), Glass);
            m_pen.At(t * Width, float.Lerp(left, right, t) + 4 * sag * t * (1 - t) + size * 1.2f, size / 20, () =>
            {
                m_pen.Glow(0, 0, 70, color, 0.6f);
                m_pen.Fill(Oval(0, 0, 18, 22), Wash.Around(0, 2, 24, Color.Hex(0xFFF8D8), color));
                m_pen.Line(Oval(0, 0, 9, 22), color.Darker().WithAlpha(0.4f), 1);
                m_pen.Fill(Box(-8, -25, 16, 5) + Box(-8, 20, 16, 5), Ink);
            });
        }
    }

    void Motes(Color color, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var (x, y) = (Any(0, Width), Any(100, Height));
            m_pen.Glow(x, y, Any(8, 20), color);
            m_pen.Fill(Disc(x, y, Any(1, 2.2f)), color.Lighter(0.6f));
        }
    }
}
