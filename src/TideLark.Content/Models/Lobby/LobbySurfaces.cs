/*
 * Draws two textures in code, which LobbyModel puts on the wall and floor. Surface sets up a pen
 * in centimetres with x 0 at the room's middle, so positions from LobbyPlan need only a factor of
 * 100. On the wall y 0 is the floor line and up is negative; on the floor y is minus z. Paint
 * covers what lies beneath it, so both methods go from base to detail to light, and the order of
 * steps matters.
 */
using static TideLark.Content.LobbyPlan;
using static TideLark.Content.Outlines;
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>Paints the lobby's wall and floor, with their lamplight and shadows. The pen measures in centimetres.</summary>
static class LobbySurfaces
{
    /// <summary>
    /// Half the room's width in centimetres: 36 metres give 1800.
    /// </summary>
    const float Half = Width * 50;
    const float PixelsPerCentimetre = 0.9f;
    const float Dado = -135;
    const float Cornice = -560;

    static readonly Color s_paper = Color.Hex(0x1F5560);

    public static Texture Wall() => Surface(nameof(Wall), Height, Height, PaintWall);

    public static Texture Floor() => Surface(nameof(Floor), Depth, WallZ, PaintFloor);

    /// <summary>
    /// The origin lies originY metres below the picture's top: the full height for the wall, which
    /// is its bottom edge, and 4 metres for the floor, where z is 0. At 90 pixels to a metre the
    /// wall is 3240 by 990 pixels.
    /// </summary>
    static Texture Surface(string name, float height, float originY, Action<Pen> paint)
    {
        const float PerMetre = PixelsPerCentimetre * 100;
        var file = Painting.Opaque((int)(Width * PerMetre), (int)(height * PerMetre), pen =>
            pen.At(Width * PerMetre / 2, originY * PerMetre, PixelsPerCentimetre, () => paint(pen))
        );
        return Texture.Decode(file, name);
    }

    static void PaintWall(Pen pen)
    {
        pen.Flood(Wash.Down(-900, Dado, Ink, s_paper.Darker(0.35f), s_paper));
        for (var x = -Half; x < Half; x += 48)
        {
            pen.Fill(Box(x, -1100, 22, 1100), Foam.WithAlpha(0.035f));
            // The glints stand at x + 35, midway across the bare paper between a stripe's end at
            // 22 and the next stripe at 48.
            for (var y = Dado - 40; y > Cornice; y -= 64)
                pen.Fill(Glint(x + 35, y, 8), Brass.WithAlpha(0.3f));
        }
        pen.Fill(Box(-Half, Dado, 2 * Half, -Dado), Wash.Down(Dado, 0, Walnut, Walnut.Darker(0.5f)));
        for (var x = -Half; x < Half; x += 90)
            pen.Shape(Box(x + 10, Dado + 24, 70, 84, 3), Walnut.Darker(0.3f), Oak.WithAlpha(0.6f), 2);
        // Straddles the panelling's upper edge and covers the join with the paper.
        pen.Shape(Box(-Half, Dado - 6, 2 * Half, 12), Oak);
        pen.Shape(Box(-Half, Cornice - 40, 2 * Half, 40), Walnut);
        pen.Line($"M{-Half},{Cornice - 8} h{2 * Half}", Brass, 4);

        foreach (var x in Windows)
            pen.At(x * 100, 0, 1, () => Window(pen));
        // The glows come after the windows so that their light falls on the curtains too.
        foreach (var x in Pillars)
            pen.Glow(x * 100, -330, 300, Ember.Towards(Lamplight, 0.5f), 0.5f);
        pen.Glow(Hearth.X * 100, -150, 340, Ember, 0.35f);
        pen.Glow(Aquarium.X * 100, -170, 260, Glass, 0.35f);
        Framed(pen, Scenery.Lighthouse, Aquarium.X * 100 - 90, -470, 180, 116);
        Framed(pen, Scenery.Garden, -650, -330, 84, 120);
        pen.At(MailDesk.X * 100, -440, 1, () => Clock(pen));
    }

    /// <summary>A tall arch on the moonlit harbour, between velvet curtains.</summary>
    static void Window(Pen pen)
    {
        var arch = Arch(0, -520, 128, -90);
        // The view is a rectangle, cut to the arch by Within; the cord drawn later covers the cut
        // edge.
        pen.Within(arch, () =>
            pen.At(-130, -520, 1, () => Backdrop.Paint(pen, Scenery.Harbour, 260, 430, focus: 0.8f))
        );
        pen.Line("M-44,-512 V-90 M44,-512 V-90 M-128,-390 H128 M-128,-240 H128", Walnut.Darker(), 5);
        pen.Cord(arch, Oak, 12);
        pen.Shape(Box(-146, -96, 292, 16, 4), Cream.Darker(0.2f));
        pen.Mirrored(() =>
        {
            pen.Shape(
                "M168,-545 H60 C70,-400 110,-270 142,-210 C120,-140 122,-60 118,-6 H168 Z",
                Wash.Across(60, 168, Velvet, Velvet.Darker(0.45f), Velvet, Velvet.Darker())
            );
            pen.Line(
                "M100,-540 C104,-400 130,-280 150,-212 M134,-540 C136,-400 148,-290 157,-212 M150,-205 C138,-140 140,-70 138,-8",
                Velvet.Darker(0.6f),
                3
            );
            pen.Cord("M138,-212 Q154,-200 170,-218", Brass, 6);
        });
        // Drawn last, at the height of the curtains' tops, so that it hides their edges.
        pen.Cord("M-180,-545 H180", Brass, 8);
    }

    static void Framed(Pen pen, Scenery scenery, float x, float y, float width, float height) => pen.At(x, y, 1, () =>
        {
            var canvas = Box(0, 0, width, height);
            pen.Within(canvas, () => Backdrop.Paint(pen, scenery, width, height));
            pen.Cord(canvas, Brass, 8);
        });

    static void Clock(Pen pen)
    {
        pen.Shape(Disc(0, 0, 40), Brass);
        pen.Shape(Disc(0, 0, 33), Cream);
        // Each tick is the same line at the top of the dial, turned by 30 degrees an hour.
        for (var hour = 0; hour < 12; hour++)
            pen.At(0, 0, 1, () => pen.Line("M0,-29 v5", Walnut, 2), hour * 30);
        pen.Line("M-12,-12 L0,0 L16,-19", Ink, 3);
    }

    /// <summary>Drawn as seen from above, so y is minus the depth.</summary>
    static void PaintFloor(Pen pen)
    {
        var random = new Random(14);
        pen.Flood(Walnut.Darker(0.5f));
        // Planks are 34.5 by 197 on a grid of 36 by 200, so the dark base shows through as joints.
        // Each row starts at a random point up to 200 beyond the wall's edge at -400, which
        // staggers the ends without leaving bare floor.
        for (var x = -Half; x < Half; x += 36)
        for (var y = -400 - random.Between(0, 200); y < 1000; y += 200)
            pen.Fill(Box(x, y, 34.5f, 197), Walnut.Towards(Oak, random.Between(0.15f, 0.65f)));

        Rug(pen, 200, 70, 470, 290, Velvet);
        Rug(pen, Sofa.X * 100, 70, 200, 190, Navy);
        Rug(pen, Stall.X * 100, 0, 210, 190, s_paper);
        // Shades boards and rugs together, darkest near the wall and towards the camera. The
        // lamplight follows so that this shade doesn't dim it.
        pen.Flood(
            Wash.Down(-400, 600, Ink.WithAlpha(0.5f), Ink.WithAlpha(0), Ink.WithAlpha(0.1f), Ink.WithAlpha(0.6f))
        );

        foreach (var x in Chandeliers)
            pen.Glow(x * 100, -60, 380, Lamplight, 0.22f);
        pen.Glow(Hearth.X * 100, -290, 260, Ember, 0.6f);
        pen.Glow(Aquarium.X * 100, -260, 240, Glass, 0.4f);
        // Soft shadows under the standing pieces. Their centres follow LobbyPlan, but the radii
        // are set by hand and need changing if a piece changes size.
        foreach (
            var (place, radius) in (ReadOnlySpan<(Vector3, float)>)
                [
                    (Billiards, 190),
                    (Globe, 110),
                    (GameTable, 150),
                    (Sofa, 180),
                    (Luggage, 120),
                    (MailDesk, 170),
                    (Stall, 200),
                ]
        )
            pen.Fill(
                Disc(place.X * 100, -place.Z * 100, radius),
                Wash.Around(
                    place.X * 100,
                    -place.Z * 100,
                    radius,
                    Ink.WithAlpha(0.6f),
                    Ink.WithAlpha(0.45f),
                    Ink.WithAlpha(0)
                )
            );
    }

    /// <summary>
    /// Each layer covers the middle of the one before, leaving a brass edge 8 wide and a dark band
    /// from 8 to 50. The glints sit 29 in, the middle of that band. With a half width of 470 they
    /// run from -440 to 440.
    /// </summary>
    static void Rug(Pen pen, float x, float y, float halfWidth, float halfDepth, Color color) => pen.At(x, y, 1, () =>
        {
            pen.Fill(Edge(0), Brass.Darker(0.2f));
            pen.Fill(Edge(8), Deep);
            pen.Fill(Edge(50), color.Darker(0.15f));
            pen.Line(Edge(50), Brass, 5);
            for (var along = 30 - halfWidth; along < halfWidth; along += 44)
                pen.Fill(Glint(along, halfDepth - 29, 15) + Glint(along, 29 - halfDepth, 15), Brass);
            pen.Line(Disc(0, 0, halfDepth * 0.6f), Brass.WithAlpha(0.7f), 5);
            pen.Fill(Star(0, 0, halfDepth * 0.72f, halfDepth * 0.2f, points: 8), Brass.WithAlpha(0.55f));

            // The inset comes off all four sides, so it must stay below the smaller half size.
            string Edge(float inset) =>
                Box(inset - halfWidth, inset - halfDepth, 2 * (halfWidth - inset), 2 * (halfDepth - inset), 10);
        });
}
