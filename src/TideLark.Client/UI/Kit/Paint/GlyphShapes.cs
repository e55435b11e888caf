/*
 * Describes icons as SVG path text and paints nothing itself. GlyphShapes.Of is the way in: it
 * takes a Glyph and returns a GlyphShape, whose three strings are separate layers, each left empty
 * where the icon has no such part. Plain outlines are literals in the switch, while Circle and
 * Spokes compute round parts and rays from numbers. Their results can be joined to one another or
 * to a literal because each piece opens with an absolute M, which moves the pen without regard to
 * where the last piece ended. All of it is fixed data, so the same glyph gives the same shape
 * whatever was asked for before.
 */
namespace TideLark.UI;

/// <summary>An icon as SVG path data on a 24 x 24 grid: a filled part, a stroked part and lines cut out of both.</summary>
readonly record struct GlyphShape(string Fill = "", string Line = "", string Cut = "");

/// <summary>The drawing of each <see cref="Glyph"/>.</summary>
static class GlyphShapes
{
    /// <summary>
    /// The side of the square that the coordinates below are written for, running from 0 to 24 with
    /// y downwards. No path is worked out from this number: the literals are drawn to it by hand,
    /// and Spokes has the centre, 12, written into it. Changing it here therefore rescales no
    /// drawing; the literals, the arguments to Circle and the 12s in Spokes would have to change
    /// with it.
    /// </summary>
    public const float Grid = 24;

    /// <summary>A coin's rim round its face; a shape inside the face, filled by the even-odd rule, is cut out of it.</summary>
    static readonly string CoinFace = Circle(12, 12, 10.5f) + Circle(12, 12, 8) + Circle(12, 12, 6.8f);

    /// <summary>
    /// The closed lock and the open one share this box, which spans 4 to 20 across and 10 to 22
    /// down, with corners rounded by 2. Its top edge at y = 10 is where the shackles in their Line
    /// parts begin, at x = 7.5. The closed shackle comes back down to that edge at x = 16.5, and
    /// the open one stops in the air at (16.1, 5). Move the top edge and both shackles must move
    /// too, as must the keyhole cut from y = 14.5 to 17.5 if it is to stay in place.
    /// </summary>
    const string LockBody = "M6 10h12q2 0 2 2v8q0 2-2 2H6q-2 0-2-2v-8q0-2 2-2z";

    /// <summary>
    /// Unnamed arguments go to Fill, Line and Cut in that order, and an icon without a fill names
    /// Line to skip it. All three are strings, so the compiler does not notice a swap, but the
    /// picture does: Back's open chevron, passed as a fill, would be closed into a solid triangle.
    /// A new Glyph value needs an arm here, since one without an arm throws
    /// ArgumentOutOfRangeException. Arms that call Circle or Spokes build their strings again on
    /// each call.
    /// </summary>
    public static GlyphShape Of(Glyph glyph) =>
        glyph switch
        {
            Glyph.Back => new(Line: "M16 4l-9 8 9 8"),
            Glyph.Next => new(Line: "M8 4l9 8-9 8"),
            Glyph.Up => new(Line: "M4 16l8-9 8 9"),
            Glyph.Down => new(Line: "M4 8l8 9 8-9"),
            Glyph.ArrowLeft => new(Line: "M21 12H3M10 5l-7 7 7 7"),
            Glyph.ArrowRight => new(Line: "M3 12h18M14 5l7 7-7 7"),
            Glyph.ArrowUp => new(Line: "M12 21V3M5 10l7-7 7 7"),
            Glyph.ArrowDown => new(Line: "M12 3v18M5 14l7 7 7-7"),
            Glyph.TriangleUp => new("M12 4l10 15H2z"),
            Glyph.TriangleDown => new("M12 20L2 5h20z"),
            Glyph.Close => new(Line: "M5 5l14 14M19 5L5 19"),
            Glyph.Plus => new(Line: "M12 4v16M4 12h16"),
            Glyph.Minus => new(Line: "M4 12h16"),
            Glyph.Check => new(Line: "M4 13l5.5 5.5L20 6"),
            Glyph.Menu => new(Line: "M4 5.5h16M4 12h16M4 18.5h16"),
            Glyph.More => new(Circle(4.5f, 12, 2.4f) + Circle(12, 12, 2.4f) + Circle(19.5f, 12, 2.4f)),
            Glyph.Info => new(Circle(12, 4.5f, 2.1f), "M9.5 10.5H12V20M8.5 20h7"),
            Glyph.Help => new(Circle(12, 20.5f, 1.9f), "M7 8c0-6.5 10-6.5 10 0 0 4-5 3.5-5 7.5"),
            Glyph.Alert => new("M9.8 2h4.4l-.8 13h-2.8z" + Circle(12, 19.7f, 2.3f)),
            Glyph.Lock => new(LockBody, "M7.5 10V7.5a4.5 4.5 0 0 1 9 0V10", "M12 14.5v3"),
            Glyph.Unlock => new(LockBody, "M7.5 10V7a4.5 4.5 0 0 1 8.6-2", "M12 14.5v3"),
            Glyph.Search => new(Line: Circle(10, 10, 6.5f) + "M15 15l6 6"),
            Glyph.Filter => new("M2 3.5h20l-7.5 9v9l-5-3v-6z"),
            Glyph.Sort => new(Line: "M7 20V4M3 8l4-4 4 4M17 4v16M13 16l4 4 4-4"),
            Glyph.Refresh => new("M22 2v8.5h-8.5z", "M19.5 15a8 8 0 1 1-1.5-8.5"),
            Glyph.Swap => new(Line: "M4 7h16M16 3l4 4-4 4M20 17H4M8 13l-4 4 4 4"),
            Glyph.Edit => new("M2 22l1.5-6.5L17 2l5 5L8.5 20.5z", Cut: "M13 4.5l6.5 6.5"),
            Glyph.Copy => new("M8 8h14v14H8z", "M3.5 15V3.5H15"),
            Glyph.Trash => new("M5 9h14l-1 13H6z", "M4 5.5h16M10 3h4", "M10 12.5v6M14 12.5v6"),
            Glyph.Gear => new(Circle(12, 12, 8.3f) + Circle(12, 12, 3.6f), Spokes(8, 7, 9.6f)),
            Glyph.Eye => new("M.5 12Q12-3 23.5 12 12 27 .5 12z" + Circle(12, 12, 5) + Circle(12, 12, 2.6f)),
            Glyph.Expand => new(Line: "M3 9V3h6M15 3h6v6M21 15v6h-6M9 21H3v-6"),
            Glyph.Play => new("M6 3l15 9-15 9z"),
            Glyph.Pause => new("M5.5 4h4.5v16H5.5zM14 4h4.5v16H14z"),
            Glyph.Fast => new("M2 5l10.5 7L2 19zM12.5 5L23 12l-10.5 7z"),
            Glyph.Skip => new("M4 4l12 8-12 8zM17 4h3.5v16H17z"),
            Glyph.Sound => new("M1 8.5h4.5L12 3v18l-6.5-5.5H1z", "M15.5 9q2 3 0 6M19 5.5q5 6.5 0 13"),
            Glyph.Music => new(Circle(6, 18.5f, 3.6f) + Circle(17, 16.5f, 3.6f), "M8.3 18V5.5l11-2.5v13"),
            Glyph.Download => new(Line: "M12 3v12M7 10l5 5 5-5M4 20.5h16"),
            Glyph.Clock => new(Line: Circle(12, 12, 9.5f) + "M12 7v5.5l3.5 2"),
            Glyph.Bell => new("M12 2c9 0 5 12 9.5 16h-19C7 14 3 2 12 2zM9 19.5h6a3 3 0 0 1-6 0z"),
            Glyph.Mail => new("M4 4h16q2 0 2 2v12q0 2-2 2H4q-2 0-2-2V6q0-2 2-2z", Cut: "M2 6l10 7.5L22 6"),
            Glyph.Gift => new("M2 8h20v5H2zM4 13h16v9H4z", "M12 7C7-1 3 7 11 7h2c8 0 4-8-1 0", "M12 9v14M2 13.5h20"),
            Glyph.Chat => new("M6 3h12q4 0 4 4v7q0 4-4 4h-7l-5 4v-4q-4 0-4-4V7q0-4 4-4z", Cut: "M7 8.5h10M7 12.5h6"),
            Glyph.Person => new(Circle(12, 7, 5) + "M3 22c0-11 18-11 18 0z"),
            Glyph.People => new(
                Circle(8.5f, 8, 4.2f) + Circle(17.5f, 9, 3.2f) + "M1 21c0-10 15-10 15 0zM17.5 21q0-4.5-2.5-7 8-1.5 8 7z"
            ),
            Glyph.Home => new("M12 2l11 10h-3v10h-5.5v-7h-5v7H4V12H1z"),
            Glyph.Shop => new("M4.5 8h15L21 22H3z", "M8.5 8V6.5a3.5 3.5 0 0 1 7 0V8", "M8.5 13q3.5 5 7 0"),
            Glyph.Book => new("M1 4q6-1.5 10 2v15q-4-3.5-10-2zM23 4q-6-1.5-10 2v15q4-3.5 10-2z"),
            Glyph.List => new(
                Circle(4, 5.5f, 2) + Circle(4, 12, 2) + Circle(4, 18.5f, 2),
                "M9.5 5.5H21M9.5 12H21M9.5 18.5H21"
            ),
            Glyph.Cards => new("M9 2.5h13v19H9zM15.5 8l-3 4 3 4 3-4zM7.3 4.5v17H5L1 6z"),
            Glyph.Medal => new(
                Circle(12, 15.5f, 7) + Circle(12, 15.5f, 3) + "M4 1.5h6l1.5 5.5-4 1.2zM20 1.5h-6L12.5 7l4 1.2z"
            ),
            Glyph.Trophy => new(
                "M6 2h12v7q0 5-4.5 6v3.5H17V22H7v-3.5h3.5V15Q6 14 6 9z",
                "M6 5H2.5q0 6 5 6M18 5h3.5q0 6-5 6"
            ),
            Glyph.Crown => new("M1.5 6l6 5L12 3l4.5 8 6-5-2.5 11H4zM4 18.5h16V21H4z"),
            Glyph.Flag => new("M5 3q4-2 8 0t8 0v11q-4 2-8 0t-8 0z", "M5 3v18.5"),
            Glyph.Map => new("M12 23Q4 14 4 9.5a8 8 0 0 1 16 0Q20 14 12 23z" + Circle(12, 9.5f, 3.2f)),
            Glyph.Tower => new("M5 2h3.2v3h2.2V2h3.2v3h2.2V2H19v6l-2 2 1.5 12H14v-4a2 2 0 0 0-4 0v4H5.5L7 10 5 8z"),
            Glyph.Key => new(Line: Circle(7.5f, 16.5f, 4.5f) + "M11 13L21 3M18.5 5.5l3 3M15 9l2.5 2.5"),
            Glyph.Ticket => new(
                "M1 5h22v4.5a2.5 2.5 0 0 0 0 5V19H1v-4.5a2.5 2.5 0 0 0 0-5z",
                Cut: "M16 7.5v1M16 11.5v1M16 15.5v1"
            ),
            Glyph.Star => new("M12 1l3.2 7.4 8 .8-6 5.3 1.7 7.9L12 18.3l-6.9 4.1 1.7-7.9-6-5.3 8-.8z"),
            Glyph.Sparkle => new("M12 1q1.5 9.5 11 11-9.5 1.5-11 11-1.5-9.5-11-11 9.5-1.5 11-11z"),
            Glyph.Moon => new("M10.5 2A10 10 0 1 0 22 14 8.5 8.5 0 0 1 10.5 2z"),
            Glyph.Spade => new(
                "M12 1.5C9 6 2.5 9 2.5 14c0 5 6 6 8.5 2.5q-.3 4-3 6h8q-2.7-2-3-6c2.5 3.5 8.5 2.5 8.5-2.5C21.5 9 15 6 12 1.5z"
            ),
            Glyph.Heart => new(
                "M12 22C8 17.5 1.5 14 1.5 8.3 1.5 2 10 1 12 7c2-6 10.5-5 10.5 1.3C22.5 14 16 17.5 12 22z"
            ),
            Glyph.Club => new(
                "M8.5 10a4.9 4.9 0 1 1 7 0 4.9 4.9 0 1 1-2.5 6.5q.3 4 3 6H8q2.7-2 3-6A4.9 4.9 0 1 1 8.5 10z"
            ),
            Glyph.Diamond => new("M12 1q3.8 6.2 9 11-5.2 4.8-9 11-3.8-6.2-9-11 5.2-4.8 9-11z"),
            Glyph.Gem => new("M6.5 3h11L23 9H1zM1.5 10.3h5.7L11 21zM8.6 10.3h6.8L12 21.5zM16.8 10.3h5.7L13 21z"),
            Glyph.Coin => new(
                Circle(12, 12, 10.5f) + Circle(12, 12, 8) + Circle(12, 12, 6.8f) + "M12 7.5l3 4.5-3 4.5L9 12z"
            ),
            // Gold's coin as its item picture draws it: the rimmed disc with the anchor cut into its face.
            Glyph.Gold => new(
                CoinFace,
                Cut: Circle(12, 8.2f, 1.1f) + "M12 9.3V17M9.8 10.8h4.4M8.3 13.6q.7 3.3 3.7 3.4 3-.1 3.7-3.4"
            ),
            // The raid coins as their item pictures draw them: the rimmed disc with the wave, or the flame, cut out of
            // its face.
            Glyph.RaidCoin => new(
                CoinFace
                    + "M7.4 15.6C7.6 10 11 7.4 14 8.4Q16.2 9.2 16 11.4C14.6 9.8 12.2 10.6 12.6 12.6C13 14.4 15.2 14.4 16.6 13.6V15.6z"
            ),
            Glyph.SovereignCoin => new(
                CoinFace
                    + "M12.2 6.7C12.7 9.4 16.4 10.7 16 13.8C15.5 17.9 8.3 18.2 8 13.8Q8 11.8 9.6 10Q9.8 11.6 10.7 11.8Q10 8.9 12.2 6.7z"
            ),
            Glyph.Bolt => new("M14.5 1L4 14h6.5l-1 9L20 10h-6.5z"),
            Glyph.Flame => new("M12 1c1 6 8 8 8 14a8 8 0 0 1-16 0q0-4 3-7 .5 3 2 3.5Q8 5 12 1z"),
            Glyph.Drop => new("M12 1.5Q20 11 20 14.5a8 8 0 0 1-16 0Q4 11 12 1.5z"),
            // The scallop of the friend points' item picture, ribs and all.
            Glyph.Shell => new(
                "M8.9 18.6L2.3 12Q.6 8 4.5 7.2 5 3.2 8.9 4.5 12 1 15.1 4.5 19 3.2 19.5 7.2 23.4 8 21.7 12L15.1 18.6 16.8 21.2H7.2z",
                Cut: "M4.5 7.2l5.7 11M8.9 4.5l2.4 13.2M15.1 4.5l-2.4 13.2M19.5 7.2l-5.7 11"
            ),
            Glyph.Sword => new("M22 2v5L11 17l-4-4L17 2z", "M5 12.5l6.5 6.5M8 16l-5 5"),
            Glyph.Swords => new("M22 2v4L9 18l-3-3L18 2z", "M4 14l6 6M7 17l-4 4M20 14l-6 6M21 21L3.5 3.5"),
            Glyph.Shield => new("M12 1.5q4.5 3 9 3V12q0 7-9 10.5Q3 19 3 12V4.5q4.5 0 9-3z"),
            Glyph.Skull => new(
                "M12 2c11 0 12 12 6 15v5H6v-5C0 14 1 2 12 2z" + Circle(8, 11.5f, 2.5f) + Circle(16, 11.5f, 2.5f),
                Cut: "M10 19v3M14 19v3"
            ),
            Glyph.Target => new(Circle(12, 12, 2), Circle(12, 12, 7.5f) + Spokes(4, 7.5f, 10.5f)),
            Glyph.Hand => new(
                "M8 3a2 2 0 0 1 4 0v7a1.5 1.5 0 0 1 3 0a1.5 1.5 0 0 1 3 0a1.5 1.5 0 0 1 3 0v6q0 4-3 5v2h-8v-2q-2-1-3.5-3l-3-4a1.5 1.5 0 0 1 2.5-2l2 2z"
            ),
            // The berry and the crystal of their items' pictures, seeds and facets cut in.
            Glyph.Berry => new(
                "M12 6.3C17.7 3.2 22.1 8 20.4 13.8 19 18.6 14.6 22.1 12 22.6 9.4 22.1 5 18.6 3.6 13.8 1.9 8 6.3 3.2 12 6.3z",
                Cut: "M7.2 10.7v.9M12 11.6v.9M16.8 10.7v.9M9.4 15.1v.9M14.6 15.1v.9M12 18.6v.9"
            ),
            Glyph.Crystal => new(
                "M12 1l3.7 4.8-.4 6.6 2.9-4.4 3.5-.4v4l-5.3 10.1H7.6l-5.3-8.4-.2-3.9 3.7.4 2.9 4-.4-8z",
                Cut: "M12.4 6.7v15M15.3 12.4l-1.1 9.3M8.7 13.8l1.3 7.9"
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(glyph)),
        };

    /// <summary>
    /// Draws the circle as two half arcs, from its leftmost point to its rightmost and back,
    /// because SVG drops an arc that ends where it starts. Circle(12, 12, 8) gives M4 12a8 8 0 1 0
    /// 16 0a8 8 0 1 0 -16 0z. Each circle winds the same way, so one inside another makes a hole
    /// only under the even-odd rule: Gear's radii of 8.3 and 3.6 leave a ring, which a nonzero rule
    /// would fill solid. The invariant culture keeps the decimal point, as a decimal comma would be
    /// read as a break between two numbers.
    /// </summary>
    static string Circle(float x, float y, float r) =>
        FormattableString.Invariant($"M{x - r} {y}a{r} {r} 0 1 0 {2 * r} 0a{r} {r} 0 1 0 {-2 * r} 0z");

    /// <summary>
    /// Draws evenly spaced rays about the centre (12, 12), each an open line between the two radii,
    /// so they show only when stroked and belong in Line. The first points right and the rest
    /// follow clockwise, as y runs down: Spokes(4, 7.5, 10.5) starts with M19.5 12L22.5 12, and its
    /// second ray runs from (12, 19.5) to (12, 22.5). Tau * i is already a float when it is divided
    /// by the count, so the angle is not cut to a whole number. A count of 0 gives an empty string.
    /// </summary>
    static string Spokes(int count, float from, float to) =>
        string.Concat(
            Enumerable
                .Range(0, count)
                .Select(i => MathF.SinCos(MathF.Tau * i / count))
                .Select(a =>
                    FormattableString.Invariant(
                        $"M{12 + a.Cos * from} {12 + a.Sin * from}L{12 + a.Cos * to} {12 + a.Sin * to}"
                    )
                )
        );
}
