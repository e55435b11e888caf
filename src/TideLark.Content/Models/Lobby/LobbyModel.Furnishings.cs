/*
 * Shapes the lobby's decoration and sets it about the room. Furnish is the entry: it gives Piece a
 * spot and a method that shapes the item about its own origin. Those methods share the sculptors
 * m_solid and m_lit, whose paint lasts until the next Paint, so each sets its colour before
 * shaping. Seats face -Z, and halos are set off to that side of their lamps.
 */
using static TideLark.Content.LobbyPlan;
using static TideLark.Content.Palette;

namespace TideLark.Content;

// What only makes the room a pleasant place.
partial class LobbyModel
{
    void Furnish()
    {
        // Half the shaft's 0.3 depth puts its back at WallZ; the deeper base and bands reach past
        // it.
        foreach (var x in Pillars)
            Piece(new(x, 0, WallZ - 0.15f), Pillar);
        foreach (var x in Chandeliers)
            Piece(new(x, 4.25f, 0), Chandelier);
        foreach (
            var place in (Vector3[])
                [new(-6.2f, 0, 3), new(6.9f, 0, 2.9f), new(11.6f, 0, 2.4f), new(-11.6f, 0, 2.4f), new(10.2f, 0, -2)]
        )
            Piece(place, Palm);
        Piece(Sofa, () => Seat(Velvet, 0.95f));
        // Lamp and table are placed relative to Sofa, so they move along with it.
        Piece(Sofa + new Vector3(1.75f, 0, 0.2f), StandardLamp);
        Piece(Sofa + new Vector3(0, 0, -1.4f), TeaTable);
        Piece(Luggage, Trolley);
    }

    void Pillar()
    {
        Block(Cream.Darker(0.25f), 0, 2.8f, 0, 0.42f, 5.6f, 0.3f);
        Block(Walnut, 0, 0.7f, 0, 0.54f, 1.4f, 0.42f);
        Block(Brass, 0, 1.42f, 0, 0.58f, 0.07f, 0.46f);
        Block(Brass, 0, 5.5f, 0, 0.62f, 0.2f, 0.46f);
        m_solid.Paint(Brass).Tube((0, 2.85f, -0.15f, 0.06f), (0, 2.8f, -0.35f, 0.03f), (0, 3.1f, -0.4f, 0.06f));
        m_lit.Paint(Ember.Lighter(), Color.White, 3.1f, 3.4f).Ball(new(0, 3.27f, -0.4f), 0.18f);
        // The halo lies 0.3 in front of the globe's centre, clear of its 0.18 radius.
        Halo(new(0, 3.27f, -0.7f), 1.7f, Lamplight);
    }

    void Chandelier()
    {
        const int Arms = 6;
        Turned(Brass, default, (0, -0.3f), (0.1f, -0.15f), (0.04f, 0.1f), (0.08f, 0.3f), (0.02f, 0.45f), (0.02f, 6));
        m_solid.Around(Arms, _ =>
            m_solid.Tube((0, -0.1f, 0, 0.025f), (0.35f, -0.24f, 0, 0.025f), (0.6f, -0.02f, 0, 0.04f))
        );
        // Around turns only m_solid, while candles also go into m_lit, so their places are worked
        // out here at the same 60 degree steps. Candles themselves stay unturned, which keeps each
        // halo on the -Z side.
        for (var arm = 0; arm < Arms; arm++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * arm / Arms);
            Candle(new(cos * 0.6f, 0, sin * 0.6f));
        }
    }

    void Candle(Vector3 foot)
    {
        m_lit.Paint(Cream).Box(foot + new Vector3(0, 0.08f, 0), new(0.05f, 0.16f, 0.05f));
        // The flame's centre less its half height, 0.23 - 0.07, meets the candle's top at 0.16.
        m_lit.Paint(Lamplight).Ball(foot + new Vector3(0, 0.23f, 0), new Vector3(0.035f, 0.07f, 0.035f));
        Halo(foot + new Vector3(0, 0.22f, -0.1f), 0.7f, Lamplight);
    }

    void Palm()
    {
        Turned(Navy, default, (0.2f, 0), (0.36f, 0.35f), (0.28f, 0.56f), (0, 0.55f));
        m_solid.Paint(Brass).Ring(new(0, 0.56f, 0), 0.29f, 0.035f);
        m_solid.Around(9, leaf =>
        {
            // Three heights in turn, 1.25, 1.55 and 1.85, keep neighbouring leaves from matching.
            var top = 1.25f + leaf % 3 * 0.3f;
            // The viewing point and all knots have z = 0, so a leaf is broad along its local Z and
            // thin within the plane of its arch.
            m_solid
                .Paint(Baize.Darker(), Baize.Lighter(0.15f), 0.5f, 1.9f)
                .Strand(
                    new(1.5f, -1, 0),
                    0.3f,
                    (0, 0.5f, 0, 0.02f),
                    (0.14f, top - 0.25f, 0, 0.07f),
                    (0.42f, top, 0, 0.14f),
                    (0.75f, top - 0.2f, 0, 0.01f)
                );
        });
    }

    /// <summary>An armchair or a sofa that faces the camera.</summary>
    void Seat(Color cloth, float halfWidth)
    {
        m_solid
            .Paint(cloth.Darker(0.15f))
            .Ball(new(0, 0.78f, 0.32f), new Vector3(halfWidth + 0.08f, 0.48f, 0.14f), 0.55f);
        m_solid.Paint(cloth).Ball(new(0, 0.38f, 0), new Vector3(halfWidth + 0.04f, 0.19f, 0.42f), 0.6f);
        // The action runs once per side, so the cloth has to be painted again inside it after the
        // brass and walnut. The arms end at halfWidth + 0.22, or 1.17 for the sofa.
        m_solid.Mirrored(() =>
        {
            m_solid.Paint(cloth).Ball(new(halfWidth + 0.1f, 0.52f, 0), new Vector3(0.12f, 0.28f, 0.42f), 0.5f);
            m_solid.Paint(Brass).Ball(new(halfWidth / 2, 0.92f, 0.18f), 0.03f);
            Block(Walnut, halfWidth, 0.12f, -0.3f, 0.08f, 0.24f, 0.08f);
            Block(Walnut, halfWidth, 0.12f, 0.3f, 0.08f, 0.24f, 0.08f);
        });
    }

    void StandardLamp()
    {
        Turned(Brass, default, (0.24f, 0), (0.03f, 0.1f), (0.025f, 1.7f));
        // The shade ends at 2.05, short of the gradient's 2.2, so its top is only three quarters
        // of the way to Ember.
        m_lit.Paint(Lamplight, Ember, 1.6f, 2.2f).Lathe((0.38f, 1.6f), (0.2f, 2.05f), (0, 2.05f));
        Halo(new(0, 1.75f, -0.5f), 2.2f, Lamplight, 0.4f);
    }

    void TeaTable()
    {
        // The rim point given twice is a crease: the edge keeps its sideways normal and the top
        // its upward one.
        Turned(
            Oak,
            default,
            (0.3f, 0),
            (0.06f, 0.1f),
            (0.07f, 0.42f),
            (0.55f, 0.45f),
            (0.55f, 0.5f),
            (0.55f, 0.5f),
            (0, 0.5f)
        );
        m_solid.Paint(Foam).Ball(new(0, 0.62f, 0), 0.13f).Tube((0.1f, 0.6f, 0, 0.035f), (0.23f, 0.72f, 0, 0.02f));
        m_solid.Mirrored(() => Turned(Glass, new(0.32f, 0.5f, -0.15f), (0.04f, 0), (0.07f, 0.09f)));
    }

    void Trolley()
    {
        Block(Velvet, 0, 0.22f, 0, 1.4f, 0.1f, 0.7f);
        m_solid.Mirrored(() =>
        {
            m_solid.Paint(Ink).Ball(new(0.55f, 0.1f, -0.3f), 0.1f);
            // Half a rail, ending at x = 0 so that it meets its mirror image at the top.
            m_solid
                .Paint(Brass)
                .Tube((0.66f, 0.25f, 0, 0.03f), (0.66f, 1, 0, 0.03f), (0.55f, 1.5f, 0, 0.03f), (0, 1.7f, 0, 0.03f));
        });
        // Parcels rest on the bed's top, 0.22 + 0.05 = 0.27. The last stands on the first, whose
        // top is 0.27 + 0.66 * 0.8, about 0.8; changing a size means changing that height too.
        Parcel(new(-0.22f, 0.27f, 0), 0.66f, Oak);
        Parcel(new(0.37f, 0.27f, -0.1f), 0.44f, Navy);
        Parcel(new(-0.18f, 0.8f, 0), 0.42f, Baize);
    }

    void Parcel(Vector3 foot, float size, Color paper)
    {
        Block(paper, foot.X, foot.Y + size * 0.4f, foot.Z, size, size * 0.8f, size);
        // Slightly taller and deeper than the parcel, so the band shows on top, front and back
        // instead of coinciding with the paper's faces.
        Block(Cream, foot.X, foot.Y + size * 0.4f, foot.Z, size * 0.14f, size * 0.82f, size * 1.02f);
    }
}
