/*
 * Draws the logo in layers, from the glow and moon at the back to the lark, side ornaments, name,
 * wave and subtitle. Picture renders it alone on a cutout, while Paint puts the same drawing on
 * any pen, in a space 800 by 400.
 */
using static TideLark.Content.Outlines;
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>The game's logo: a lark crossing the moon above the name and a wave.</summary>
public static class Logo
{
    public const int Width = 800;
    public const int Height = 400;

    const string Lark =
        "M-70,34 L-26,10 C-50,-10 -62,-44 -56,-72 Q-26,-50 -4,-18 Q0,-50 22,-70 Q28,-40 20,-14 Q34,-28 48,-18 L66,-16 L50,-6 C40,24 6,30 -18,26 L-52,56 L-46,34Z";

    public static byte[] Picture() => Painting.Cutout(Width, Height, Paint);

    /// <summary>
    /// Moves the origin to the middle of the top edge, so x runs from -400 to 400 and the mirrored
    /// ornaments fall evenly on both sides.
    /// </summary>
    public static void Paint(Pen pen) => pen.At(Width / 2, 0, 1, () => pen.Haloed(Ink, 8, () =>
            {
                var gilt = Wash.Down(170, 290, Color.White, Lamplight, Brass, Brass.Darker(0.15f));
                pen.Glow(0, 110, 110, Glass, 0.7f);
                pen.At(-8, 104, 1.8f, () =>
                    pen.Shape(Motifs.Outline(Motif.Moon), Wash.Down(-44, 44, Lamplight, Brass), width: 1.5f)
                );
                pen.At(34, 92, 0.85f, () => pen.Shape(Lark, Wash.Down(-70, 50, Color.White, Glass), Ink));
                pen.Mirrored(() =>
                {
                    pen.Line("M110,140 H290", Wash.Across(110, 290, Brass, Brass.WithAlpha(0)), 3);
                    pen.Fill(Glint(112, 140, 15) + Glint(130, 70, 9), Lamplight);
                });
                pen.Write("TideLark", 0, 290, 150, gilt, edge: Ink, maxWidth: Width - 80);
                // Ten arcs of 60 carry the wave from -300 to 300, the span of its wash; change one
                // and the other must follow.
                pen.Cord(
                    "M-300,322 q30,-18 60,0 t60,0 t60,0 t60,0 t60,0 t60,0 t60,0 t60,0 t60,0 t60,0",
                    Wash.Across(-300, 300, Glass, Foam, Glass),
                    5
                );
                pen.Write("THE MOONLIT HARBOUR HOTEL", 0, 372, 27, Foam, edge: Ink, weight: FontWeight.Bold);
            }));
}
