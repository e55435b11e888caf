/*
 * Holds the vector drawing of each motif as SVG path text, which the icon painter and Sign pass to
 * a pen. Outline gives the closed shape to be filled, Engraving the lines to be stroked over it,
 * and EmblemPlace the spot where a second, smaller motif fits. The three share one coordinate
 * system, centred on the origin with y running downwards, so a change to an outline usually means
 * checking the other two. Nothing here keeps state: each call works only from the motif it is
 * given.
 */
using static TideLark.Content.Outlines;

namespace TideLark.Content;

/// <summary>The drawing of each motif, within 50 of the origin: its outline, and the lines engraved on it.</summary>
public static class Motifs
{
    /// <summary>
    /// A motif without a case of its own gets the last shape, two halves meeting at a narrow waist,
    /// so a new motif draws without an error until it has one. Several paths hold more than one
    /// figure, and their winding matters: the key's hole runs against the direction of its outline
    /// and so stays open. The snowflake joins two six-pointed stars, the smaller turned by 30
    /// degrees to fall between the larger one's points.
    /// </summary>
    public static string Outline(Motif motif) =>
        motif switch
        {
            Motif.Gem => "M-26,-36 H26 L47,-10 L0,44 L-47,-10Z",
            Motif.Berry => "M0,-26 C26,-40 46,-18 38,8 C32,30 12,46 0,48 C-12,46 -32,30 -38,8 C-46,-18 -26,-40 0,-26Z",
            Motif.Crystal =>
                "M0,-50 L17,-28 L15,2 L28,-18 L44,-20 L44,-2 L20,44 H-20 L-44,6 L-45,-12 L-28,-10 L-15,8 L-17,-28Z",
            Motif.Coin => Disc(0, 0, 44),
            Motif.Potion => "M-12,-36 H12 V-20 C48,-6 44,46 0,46 C-44,46 -48,-6 -12,-20Z",
            Motif.Ticket => "M-48,-30 H48 V-9 a9,9 0 0 0 0,18 V30 H-48 V9 a9,9 0 0 0 0,-18Z",
            Motif.Key =>
                "M-8,-2 A24,24 0 1 1 2,8 L-16,26 L-8,34 L-15,41 L-23,33 L-27,37 L-21,43 L-27,49 L-44,34Z M16,-26 a9,9 0 1 0 0.1,0Z",
            Motif.Chest => "M-44,38 V-10 Q-44,-36 -20,-36 H20 Q44,-36 44,-10 V38Z",
            Motif.Book => "M-28,-44 H36 V44 H-28 Q-38,44 -38,34 V-34 Q-38,-44 -28,-44Z",
            Motif.Quill => "M44,-46 C40,-10 20,6 6,10 L14,14 Q-6,26 -24,24 L-42,46 L-30,18 C-26,-16 6,-40 44,-46Z",
            Motif.Spade =>
                "M0,-46 C14,-24 42,-10 42,12 C42,34 14,36 5,22 Q7,38 16,44 H-16 Q-7,38 -5,22 C-14,36 -42,34 -42,12 C-42,-10 -14,-24 0,-46Z",
            Motif.Heart => "M0,42 C-20,24 -44,8 -44,-14 C-44,-42 -8,-46 0,-20 C8,-46 44,-42 44,-14 C44,8 20,24 0,42Z",
            Motif.Club =>
                "M-13,-8 A21,21 0 1 1 13,-8 A21,21 0 1 1 5,20 Q7,38 16,44 H-16 Q-7,38 -5,20 A21,21 0 1 1 -13,-8Z",
            Motif.Diamond => "M0,-48 Q16,-20 38,0 Q16,20 0,48 Q-16,20 -38,0 Q-16,-20 0,-48Z",
            Motif.Star => Star(0, 4, 48, 23),
            Motif.Moon => "M10,-43 A44,44 0 1 0 42,14 A34,34 0 0 1 10,-43Z",
            Motif.Anchor =>
                "M-5,-26 A12,12 0 1 1 5,-26 V-20 H20 V-10 H5 V30 Q22,28 28,14 L20,12 L40,-4 L45,22 L38,18 Q28,40 0,48 Q-28,40 -38,18 L-45,22 L-40,-4 L-20,12 L-28,14 Q-22,28 -5,30 V-10 H-20 V-20 H-5Z",
            Motif.Bell =>
                "M-7,-38 a7,8 0 1 1 14,0 C36,-32 24,10 42,26 V33 H11 a11,12 0 0 1 -22,0 H-42 V26 C-24,10 -36,-32 -7,-38Z",
            Motif.Shell =>
                "M-14,30 L-44,0 Q-52,-18 -34,-22 Q-32,-40 -14,-34 Q0,-50 14,-34 Q32,-40 34,-22 Q52,-18 44,0 L14,30 L22,42 H-22Z",
            Motif.Sword =>
                "M44,-44 L40,-22 L-4,18 L6,28 L-2,36 L-16,24 L-34,44 L-44,34 L-24,16 L-36,2 L-28,-6 L-18,4 L22,-40Z",
            // Two blades crossed, both wound one way so that the crossing stays filled.
            Motif.Swords => Outline(Motif.Sword)
                + " M-22,-40 L18,4 L28,-6 L36,2 L24,16 L44,34 L34,44 L16,24 L2,36 L-6,28 L4,18 L-40,-22 L-44,-44Z",
            Motif.Shield => "M0,-46 Q18,-34 38,-34 C40,6 30,32 0,47 C-30,32 -40,6 -38,-34 Q-18,-34 0,-46Z",
            Motif.Arrow =>
                "M45,-45 L34,-4 L23,-15 L-16,24 L-14,36 L-27,48 L-30,30 L-48,27 L-36,14 L-24,16 L15,-23 L4,-34Z",
            Motif.Flame =>
                "M2,-48 C6,-24 40,-12 36,16 C32,54 -34,56 -36,16 Q-36,-2 -22,-18 Q-20,-4 -12,-2 Q-18,-28 2,-48Z",
            Motif.Wave => "M-46,36 C-44,-20 -10,-46 20,-36 Q42,-28 40,-6 C26,-22 2,-14 6,6 C10,24 32,24 46,16 V36Z",
            Motif.Bolt => "M16,-48 L-32,8 H-6 L-16,48 L34,-12 H6Z",
            Motif.Snow => Star(0, 0, 48, 15, 6) + Star(0, 0, 32, 12, 6, 30),
            Motif.Cross => "M-14,-40 H14 V-14 H40 V14 H14 V40 H-14 V14 H-40 V-14 H-14Z",
            Motif.Drop => "M0,-48 C12,-24 34,-8 34,14 C32,56 -32,56 -34,14 C-34,-8 -12,-24 0,-48Z",
            Motif.Rise => "M0,-46 L40,0 H17 V42 H-17 V0 H-40Z",
            Motif.Fall => "M0,46 L40,0 H17 V-42 H-17 V0 H-40Z",
            Motif.Note => "M-20,-34 L38,-46 V22 A16,14 0 1 1 28,9 V-24 L-10,-16 V32 A16,14 0 1 1 -20,19Z",
            _ =>
                "M-32,-44 H32 V-34 H26 Q26,-10 7,0 Q26,10 26,34 H32 V44 H-32 V34 H-26 Q-26,10 -7,0 Q-26,-10 -26,-34 H-32Z",
        };

    /// <summary>
    /// A motif as a flat sign in one colour, its engraving cut in a darker line: alone, some outlines (the coin's disc)
    /// say nothing.
    /// </summary>
    public static void Sign(Pen pen, Motif motif, Color accent, Motif? emblem = null)
    {
        // The body goes down first, since the engraving and the emblem are both drawn in a darker
        // shade of the same accent and would be lost beneath it.
        pen.Shape(Outline(motif), Wash.Down(-50, 50, accent.Lighter(), accent));
        // A motif with no engraving gives null and stays a plain shape.
        if (Engraving(motif) is { } engraving)
            pen.Line(engraving, accent.Darker(0.55f), 5);
        // The emblem is optional, and is filled as a bare silhouette: its own engraving is left
        // out.
        if (emblem is { } mark)
        {
            // The place is the one IconPainter.Item uses, so a sign and an item's icon agree. A
            // potion's emblem, at y 20 and scale 0.36, reaches 50 × 0.36 = 18 either way, from y 2
            // to 38: below the engraved line across the bottle and above its foot at 46.
            var (x, y, scale) = EmblemPlace(motif);
            pen.At(x, y, scale, () => pen.Fill(Outline(mark), accent.Darker(0.55f)));
        }
    }

    /// <summary>Where an item's emblem stands on its motif, and how large, in the motif's own units.</summary>
    public static (float X, float Y, float Scale) EmblemPlace(Motif motif) =>
        motif switch
        {
            Motif.Potion => (0, 20, 0.36f),
            Motif.Book => (5, -5, 0.48f),
            Motif.Coin => (0, 0, 0.54f),
            Motif.Ticket => (0, 0, 0.4f),
            _ => (30, 30, 0.42f),
        };

    /// <summary>
    /// Null means that the motif has no lines, and callers test for it before drawing. The paths
    /// are mostly open, so they are meant for a stroke and not a fill. Their ends are set by hand
    /// to meet the outline: the gem's cross line runs from -47 to 47 at y -10, exactly its two side
    /// corners. Frames leave room for an emblem too: a coin's ring has radius 35, while its emblem
    /// reaches 50 × 0.54 = 27.
    /// </summary>
    public static string? Engraving(Motif motif) =>
        motif switch
        {
            Motif.Gem => "M-47,-10 H47 M-26,-36 L-18,-10 L0,-36 L18,-10 L26,-36 M-18,-10 L0,44 L18,-10",
            Motif.Berry => "M-22,-6 v4 M0,-2 v4 M22,-6 v4 M-12,14 v4 M12,14 v4 M0,30 v4",
            Motif.Crystal =>
                "M0,-50 L2,-24 V44 M-17,-28 L2,-24 L17,-28 M15,2 L10,44 M-15,8 L-9,44 M44,-20 L16,34 M-45,-12 L-15,36",
            Motif.Coin => Disc(0, 0, 35),
            Motif.Potion => "M-32,2 Q-16,-6 0,0 T32,0",
            Motif.Ticket => Box(-33, -23, 66, 46, 4),
            Motif.Book => "M-26,-44 V44 M-26,35 H36",
            Motif.Quill => "M32,-34 Q-6,-12 -28,22",
            Motif.Bell => "M-34,18 H34",
            Motif.Shell => "M-34,-22 L-8,28 M-14,-34 L-3,26 M14,-34 L3,26 M34,-22 L8,28",
            // Alone, a chest's outline is a rounded box: its lid, bands and lock make it one.
            Motif.Chest => "M-44,-4 H44 M-27,-34 V36 M27,-34 V36 " + Box(-9, -12, 18, 24, 5),
            _ => null,
        };
}
