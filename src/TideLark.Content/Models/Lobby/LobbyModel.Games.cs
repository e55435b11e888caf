/*
 * Sculpts the billiard table, globe and chess table as offsets from each piece's own foot, with -Z
 * towards the camera. The methods run inside the placement that Piece sets up, so Block, Turned
 * and Chessman put still shapes straight into the shared m_solid mesh. The globe's ball goes
 * through Moving instead, because the clip turns it by the name "Earth", and PaintChart draws its
 * texture. Paint stays set on the sculptor until it is changed, so the order of calls decides the
 * colours.
 */
using static TideLark.Content.LobbyPlan;
using static TideLark.Content.Palette;

namespace TideLark.Content;

// The nodes that stand on the great rug.
partial class LobbyModel
{
    void BilliardTable()
    {
        Block(Walnut, 0, 0.66f, 0, 2.3f, 0.28f, 1.4f);
        Block(Baize, 0, 0.81f, 0, 2.1f, 0.03f, 1.2f);
        Block(Brass, 0, 0.62f, -0.71f, 2.1f, 0.03f, 0.02f);
        foreach (var side in (int[])[-1, 1])
        {
            Block(Oak, 0, 0.83f, side * 0.67f, 2.4f, 0.08f, 0.14f);
            Block(Oak, side * 1.13f, 0.83f, 0, 0.14f, 0.08f, 1.3f);
            // Two sides with three pockets each make six. Skipping the middle pocket leaves one
            // leg near each of the four corners.
            for (var pocket = -1; pocket <= 1; pocket++)
            {
                m_solid.Paint(Ink).Ball(new(pocket * 1.06f, 0.86f, side * 0.61f), new Vector3(0.08f, 0.025f, 0.08f));
                if (pocket != 0)
                    Turned(
                        Walnut,
                        new(pocket * 0.95f, 0, side * 0.52f),
                        (0.11f, 0),
                        (0.06f, 0.1f),
                        (0.14f, 0.34f),
                        (0.09f, 0.54f)
                    );
            }
        }
        Color[] balls = [Coral, Brass, Violet, Glass, Ink, Ember];
        // Rows of one, two and three balls use up the six colours exactly, so a fourth row would
        // run past the array. Subtracting half the row number centres each row: row 2 gives z of
        // -0.3, 0 and 0.3. The centre at 0.9 less the radius of 0.075 rests on the baize's top at
        // 0.825.
        for (var (row, ball) = (0, 0); row < 3; row++)
        for (var seat = 0; seat <= row; seat++)
            m_solid.Paint(balls[ball++]).Ball(new(0.35f + row * 0.17f, 0.9f, (seat - row / 2f) * 0.3f), 0.075f);
        m_solid.Paint(Foam).Ball(new(-0.4f, 0.9f, -0.15f), 0.075f);
        m_solid.Paint(Cream).Tube((-1.3f, 0.95f, -0.6f, 0.028f), (-0.52f, 0.9f, -0.2f, 0.014f));
    }

    void GlobeStand()
    {
        var centre = new Vector3(0, 1.45f, 0);
        Turned(
            Walnut,
            default,
            (0.55f, 0),
            (0.55f, 0.08f),
            (0.3f, 0.16f),
            (0.1f, 0.26f),
            (0.2f, 0.42f),
            (0.08f, 0.6f),
            (0.16f, 0.68f),
            (0, 0.7f)
        );
        m_solid.Paint(Brass).Ring(new(0, 0.1f, 0), 0.53f, 0.035f).Ring(centre, 0.82f, 0.035f);
        // The quarter turn about X stands this ring upright and brings the small ball onto the
        // vertical axis. The ring's inner edge is 0.735 from the centre, which clears the globe's
        // radius of 0.68 as it turns.
        m_solid.At(
            centre,
            () => m_solid.Ring(default, 0.77f, 0.035f).Ball(new(0, 0, -0.83f), 0.07f),
            turn: new(90, 0, 0)
        );
        // The side facing the camera falls on the middle of the chart, at u 0.5, which puts the
        // seam at the back. With a radius of 0.68, v runs from about 0.014 to 0.986.
        Moving("Earth", centre, Finishes.Toon("earth", Finishes.Painted("chart", 512, PaintChart)), earth =>
            earth
                .Map(point => new(0.5f + MathF.Atan2(point.X, -point.Z) / MathF.Tau, 0.5f + point.Y / 1.4f))
                .Ball(default, 0.68f)
        );
        Halo(centre + new Vector3(0, 0, 0.8f), 3.2f, Glass, 0.35f);
    }

    static void PaintChart(Pen pen)
    {
        // The fixed seed gives the same lands on each build.
        var random = new Random(5);
        pen.Flood(Wash.Down(0, 512, Color.Hex(0x52C4D0), Color.Hex(0x2A78B8)));
        for (var line = 0; line <= 512; line += 64)
            pen.Line($"M{line},0 V512 M0,{line} H512", Foam.WithAlpha(0.35f), 1.5f);
        for (var land = 0; land < 7; land++)
        {
            var (x, y) = (52 + land * 68, land % 2 == 0 ? 170 : 330);
            // Held in an array so that both passes below draw the same ovals; a lazy sequence
            // would roll new ones for the second pass. Outlining them all before filling any hides
            // the borders inside a land.
            string[] blobs =
            [
                .. Enumerable
                    .Range(0, 7)
                    .Select(_ =>
                        Outlines.Oval(
                            x + random.Between(-24, 24),
                            y + random.Between(-70, 70),
                            random.Between(10, 24),
                            random.Between(22, 46)
                        )
                    ),
            ];
            Array.ForEach(blobs, blob => pen.Line(blob, Cream, 6));
            Array.ForEach(blobs, blob => pen.Fill(blob, land % 3 == 0 ? Brass : Color.Hex(0x7FC97A)));
        }
    }

    void ChessTable()
    {
        const int Squares = 6;
        const float Square = 0.18f;
        Turned(Walnut, default, (0.42f, 0), (0.1f, 0.14f), (0.17f, 0.4f), (0.08f, 0.72f));
        Block(Oak, 0, 0.76f, 0, 1.3f, 0.1f, 1.3f);
        // The 2.5 below is half of Squares less one, so the two must change together: files 0 and
        // 5 lie at -0.45 and 0.45.
        for (var file = 0; file < Squares; file++)
        for (var rank = 0; rank < Squares; rank++)
            Block(
                (file + rank) % 2 == 0 ? Cream : Navy,
                (file - 2.5f) * Square,
                0.815f,
                (rank - 2.5f) * Square,
                Square,
                0.02f,
                Square
            );
        foreach (var (side, color) in (ReadOnlySpan<(int, Color)>)[(-1, Foam), (1, Coral)])
            m_solid.OnSide(side, () =>
            {
                Chessman(color, new(0.45f, 0.82f, 0.1f), 1.5f);
                Chessman(color, new(0.27f, 0.82f, -0.42f), 0.9f);
                Chessman(color, new(0.1f, 0.82f, 0.3f * side), 1);
                // Rests on the tallest man's head, whose top is at 0.82 + 1.5 * 0.31 = 1.285.
                m_solid.Paint(Brass).Ring(new(0.45f, 1.3f, 0.1f), 0.055f, 0.025f);
                m_solid.At(
                    new(1.05f, 0, 0),
                    () => Seat(side > 0 ? Velvet : Navy, 0.3f),
                    turn: new(0, 70, 0),
                    scale: new(0.8f)
                );
            });
    }

    /// <summary>
    /// The outline starts at y 0, so scaling leaves the foot on its place.
    /// </summary>
    void Chessman(Color color, Vector3 place, float size) =>
        m_solid
            .Paint(color)
            .At(
                place,
                () =>
                    m_solid
                        .Lathe((0.075f, 0), (0.07f, 0.04f), (0.03f, 0.1f), (0.025f, 0.19f), (0.05f, 0.21f))
                        .Ball(new(0, 0.26f, 0), 0.05f),
                scale: new(size)
            );
}
