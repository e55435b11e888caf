/*
 * Runs the routine that the chimera's shape selects, drawing through one pen in the chimera's own
 * colours. Mass shades a single solid form and Pair mirrors it; the eye, mark and rune helpers
 * also draw one side and mirror it, so a positive x means the right half. The order of calls is
 * the order of layers, with later ones on top.
 */
using static TideLark.Content.Outlines;

namespace TideLark.Content;

/// <summary>Paints a chimera from the front, within 250 of the origin, with its face near the middle.</summary>
public sealed partial class ChimeraPainter(Pen pen, Chimera chimera)
{
    public const float Reach = 250;

    const float Edge = 5f;

    readonly Pen m_pen = pen;
    readonly Color m_body = chimera.Body;
    readonly Color m_trim = chimera.Trim;
    readonly Color m_glow = chimera.Glow;

    public void Paint()
    {
        // A shape without an arm of its own is painted as a Kraken.
        Action paint = chimera.Shape switch
        {
            ChimeraShape.Wisp => Wisp,
            ChimeraShape.Crab => Crab,
            ChimeraShape.Jellyfish => Jellyfish,
            ChimeraShape.Bat => Bat,
            ChimeraShape.Hound => Hound,
            ChimeraShape.Angler => Angler,
            ChimeraShape.Owl => Owl,
            ChimeraShape.Serpent => Serpent,
            ChimeraShape.Bell => Bell,
            ChimeraShape.Golem => Golem,
            _ => Kraken,
        };
        paint();
    }

    /// <summary>A cel-shaded mass: lit from the upper left, with a rim of the chimera's own glow.</summary>
    void Mass(string shape, Color color)
    {
        m_pen.Fill(shape, color.Darker(0.4f));
        m_pen.Within(shape, () =>
        {
            // The lit copy is shifted up and left inside the clip, which leaves a dark crescent of
            // the base fill at the lower right.
            m_pen.At(-9, -15, 1, () =>
                m_pen.Fill(shape, Wash.Down(-200, 230, color.Lighter(0.35f), color, color.Darker(0.3f)))
            );
            // The clip keeps the inner 6 of the 12, and the edge line then covers 2.5 of those, so
            // 3.5 of glow stay visible.
            m_pen.Line(shape, m_glow.WithAlpha(0.22f), 12);
        });
        m_pen.Line(shape, color.Darker(0.8f), Edge);
    }

    /// <summary>
    /// The shading is mirrored too, so the left copy is lit from its upper right.
    /// </summary>
    void Pair(string shape, Color color) => m_pen.Mirrored(() => Mass(shape, color));

    /// <summary>
    /// With a positive x the inner corner sits low and the outer one high, which makes the eyes
    /// scowl.
    /// </summary>
    public void Glare(float x, float y, float scale = 1) => m_pen.Mirrored(() => m_pen.At(x, y, scale, () =>
            {
                m_pen.Glow(0, 0, 66, m_glow, 0.7f);
                m_pen.Shape(
                    "M-30,8 L32,-22 C38,22 -8,38 -30,8Z",
                    Wash.Around(0, 6, 34, Color.White, m_glow),
                    Palette.Ink,
                    Edge
                );
                m_pen.Fill(Oval(3, 6, 4.5f, 13), Palette.Ink);
            }));

    public void Stare(float x, float y, float radius) =>
        m_pen.Mirrored(() =>
        {
            m_pen.Glow(x, y, radius * 2.2f, m_glow, 0.7f);
            m_pen.Shape(Disc(x, y, radius), Wash.Around(x, y, radius, Color.White, m_glow), Palette.Ink, Edge);
            m_pen.Fill(Oval(x - 2, y, radius * 0.36f, radius * 0.56f), Palette.Ink);
            m_pen.Fill(Disc(x - radius * 0.2f, y - radius * 0.3f, radius * 0.16f), Color.White);
        });

    public void Grin(float y, float scale) => m_pen.At(0, y, scale, () =>
        {
            const string jaws = "M-64,-12 Q0,14 64,-12 C50,62 -50,62 -64,-12Z";
            m_pen.Fill(jaws, Wash.Down(0, 60, Palette.Ink, m_glow.Darker(0.4f)));
            m_pen.Within(jaws, () =>
                m_pen.Fill(
                    "M-64,-20 L-48,18 L-36,-2 L-24,20 L-12,2 L0,22 L12,2 L24,20 L36,-2 L48,18 L64,-20Z M-46,50 L-34,22 L-23,40 L-12,28 L0,44 L12,28 L23,40 L34,22 L46,50Z",
                    Palette.Foam
                )
            );
            m_pen.Line(jaws, Palette.Ink, Edge / scale);
        });

    void Marks(string lines, float width = 4) =>
        m_pen.Mirrored(() => m_pen.Line(lines, m_body.Darker(0.55f).WithAlpha(0.7f), width));

    void Runes(string lines) =>
        m_pen.Mirrored(() =>
        {
            m_pen.Line(lines, m_glow.WithAlpha(0.25f), 13);
            m_pen.Line(lines, m_glow, 4);
        });
}
