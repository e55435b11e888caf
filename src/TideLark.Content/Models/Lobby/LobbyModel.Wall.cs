/*
 * Sculpts the fireplace, aquarium, post office, shop stall and picture screen, each in offsets
 * from its own foot. Still parts go to m_solid, or to m_lit where they should look bright, and
 * both are already placed at the piece. Parts made by Moving become objects of their own, which
 * the clip in Life finds by the names given here. Moving, Halo and the film's mesh lie outside the
 * sculptors' placement and rely on m_place, so they must be made while their piece is being
 * sculpted. Repeated goods take their variety from remainders rather than chance, so they come out
 * the same on each build.
 */
using static TideLark.Content.LobbyPlan;
using static TideLark.Content.Palette;

namespace TideLark.Content;

// The nodes along the back wall.
partial class LobbyModel
{
    /// <summary>
    /// Shared with Life, which animates Fish0 up to this count. It may not exceed the number of
    /// colours in scales, or FishTank runs past that array.
    /// </summary>
    const int FishCount = 4;

    static readonly Color[] s_wares = [Coral, Glass, Violet, Brass, Baize, Cream, Navy];

    void Fireplace()
    {
        // Drawn with y downwards and its foot at 0, so the flame stands on its origin and
        // stretches upwards when the clip scales it. At a scale of 0.015 its 60 units become 0.9
        // high, the range of the paint below.
        const string Flame =
            "M0,-60 C10,-40 26,-30 22,-12 C20,-2 10,0 0,0 C-10,0 -20,-2 -22,-12 C-24,-30 -6,-36 0,-60 Z";
        var stone = Color.Hex(0xD8C3A5);
        Block(stone.Darker(0.3f), 0, 3.6f, 0.4f, 1.9f, 4, 0.3f);
        Block(stone, 0, 0.05f, -0.2f, 2.5f, 0.1f, 1.1f);
        Block(stone, 0, 1.45f, 0, 2.1f, 0.36f, 0.7f);
        Block(Walnut, 0, 1.69f, 0, 2.45f, 0.12f, 0.9f);
        m_lit.Paint(Ember.Darker(0.25f), Ink, 0, 1.3f).Box(new(0, 0.7f, 0.3f), new(1.5f, 1.3f, 0.05f));
        m_solid.Mirrored(() =>
        {
            Block(stone, 0.87f, 0.68f, 0, 0.36f, 1.2f, 0.7f);
            m_solid.Paint(Walnut).Tube((-0.4f, 0.18f, -0.25f, 0.09f), (0.45f, 0.26f, 0, 0.08f));
            Turned(Brass, new(1, 1.75f, -0.2f), (0.09f, 0), (0.025f, 0.06f), (0.06f, 0.2f));
        });
        // The mantel's top is at 1.75 and the candlesticks are 0.2 high, so the candles start at
        // 1.95.
        foreach (var side in (int[])[-1, 1])
            Candle(new(side, 1.95f, -0.2f));
        Moving("Fire", new(0, 0.22f, -0.05f), m_bright, fire =>
        {
            fire.Paint(Ember, Coral, 0, 0.9f).Slab(Flame, 0.015f, 0.02f);
            fire.Mirrored(() => fire.At(new(0.3f, 0, 0.03f), () => fire.Slab(Flame, 0.01f, 0.02f)));
            fire.Paint(Lamplight).At(new(0, 0, -0.05f), () => fire.Slab(Flame, 0.008f, 0.02f));
        });
        Halo(new(0, 0.65f, -0.8f), 2.4f, Ember, 0.55f);
        m_solid.At(new(0, 3, 0.1f), ChimeraTrophy);
        // The eyes go into m_lit to look bright. The trophy's placement applies to m_solid alone,
        // so these positions count from the fireplace's foot and must be moved by hand if the
        // trophy moves.
        m_lit
            .Paint(Lamplight)
            .Mirrored(() =>
                m_lit.At(new(0.2f, 3.08f, -0.42f), () => m_lit.Slab("M-11,6 L12,-7 L9,7 Z", 0.011f, 0.02f))
            );
    }

    void ChimeraTrophy()
    {
        var hide = Color.Hex(0x7A4FD0);
        m_solid
            .Paint(Walnut)
            .At(new(0, 0, 0.1f), () => m_solid.Slab("M-68,-62 H68 V10 Q64,58 0,76 Q-64,58 -68,10 Z", 0.01f, 0.08f));
        m_solid
            .Paint(hide.Darker(), hide, -0.4f, 0.3f)
            .Ball(default, new Vector3(0.5f, 0.45f, 0.45f))
            .Ball(new(0, -0.2f, -0.36f), new Vector3(0.3f, 0.17f, 0.22f));
        m_solid.Paint(Ink).Ball(new(0, -0.12f, -0.57f), new Vector3(0.07f, 0.045f, 0.04f));
        // Mirrored repeats the horn, ear and fang on the other side, so only the right-hand ones
        // are given.
        m_solid.Mirrored(() =>
        {
            m_solid
                .Paint(Brass)
                .Tube((0.28f, 0.28f, -0.1f, 0.12f), (0.58f, 0.46f, -0.16f, 0.09f), (0.56f, 0.84f, -0.2f, 0.01f));
            m_solid.Paint(hide).Tube((0.42f, 0.05f, -0.1f, 0.13f), (0.78f, 0.14f, -0.1f, 0.01f));
            m_solid.Paint(Foam).Tube((0.16f, -0.28f, -0.5f, 0.05f), (0.15f, -0.52f, -0.52f, 0.005f));
        });
    }

    void FishTank()
    {
        const string Fish = "M16,0 Q4,-13 -9,-3 L-19,-10 V10 L-9,3 Q4,13 16,0 Z";
        Block(Walnut, 0, 0.5f, 0.25f, 2.6f, 1, 0.7f);
        Block(Oak, 0, 1.02f, 0, 2.7f, 0.1f, 0.9f);
        Block(Oak, 0, 0.08f, 0, 2.7f, 0.16f, 0.9f);
        Block(Brass, 0, 2.55f, 0, 2.7f, 0.14f, 0.9f);
        for (var book = 0; book < 15; book++)
        {
            // The remainder is taken before the scaling, so heights step through 0.52 to 0.7: book
            // 1 gives 7 % 4 = 3 and 0.7. The tallest ends at 0.86, below the oak top's underside
            // at 0.97.
            var height = 0.52f + book * 7 % 4 * 0.06f;
            // Steps of three through seven colours visit each one before any repeats, so
            // neighbours differ. Adding half the height stands each book on the bottom board's top
            // at 0.16.
            Block(
                s_wares[book * 3 % s_wares.Length],
                (book - 7) * 0.16f,
                0.16f + height / 2,
                -0.25f,
                0.14f,
                height,
                0.3f
            );
        }
        m_solid.Mirrored(() => Block(Brass, 1.28f, 1.3f, -0.38f, 0.08f, 2.4f, 0.08f));
        m_lit.Paint(Color.Hex(0x15608F), Glass.Lighter(), 1, 2.5f).Box(new(0, 1.78f, 0.35f), new(2.55f, 1.45f, 0.05f));
        m_lit.Paint(Lamplight.Darker(0.2f)).Box(new(0, 1.1f, 0), new(2.5f, 0.1f, 0.7f));
        for (var weed = 0; weed < 7; weed++)
        {
            // Tops take one of three heights, 1.55, 1.79 or 2.03; weed 1 gives 5 % 3 = 2 and so
            // 2.03.
            var (x, top) = ((weed - 3) * 0.35f, 1.55f + weed * 5 % 3 * 0.24f);
            m_lit
                .Paint(weed % 3 == 1 ? Coral : Baize)
                .Tube(
                    (x, 1.1f, 0.2f, 0.05f),
                    (x + 0.07f, (1.1f + top) / 2, 0.2f, 0.045f),
                    (x - 0.05f, top, 0.2f, 0.01f)
                );
        }
        Color[] scales = [Ember, Foam, Lamplight, Violet];
        // Moving calls the sculpting action at once, so each fish reads its own i. The nose points
        // to +X, which Life counts on when it turns them. The eye reaches 0.04 either way, past
        // the body's half thickness of 0.025, and so shows from both sides.
        for (var i = 0; i < FishCount; i++)
            Moving($"Fish{i}", new(0, 1.4f + i * 0.27f, -0.1f), m_toon, fish =>
                fish.Paint(scales[i])
                    .Slab(Fish, 0.011f, 0.05f)
                    .Paint(Ink)
                    .Ball(new(0.09f, 0.02f, 0), new Vector3(0.018f, 0.018f, 0.04f))
            );
        Halo(new(0, 1.9f, -0.6f), 3.4f, Glass, 0.25f);
    }

    void PostOffice()
    {
        Block(Oak, 0, 1.4f, 1.25f, 2.2f, 2.8f, 0.25f);
        for (var hole = 0; hole < 15; hole++)
        {
            // Five columns and three rows, by remainder and whole division: hole 7 lies in column
            // 2 and row 1, at x 0 and y 2.02.
            var (x, y) = ((hole % 5 - 2) * 0.41f, 1.6f + hole / 5 * 0.42f);
            Block(Walnut.Darker(0.5f), x, y, 1.12f, 0.34f, 0.34f, 0.02f);
            // Holes whose number divides by three stay empty, which leaves mail in ten of the
            // fifteen.
            if (hole * 7 % 3 > 0)
                Block(hole % 4 == 0 ? Coral : Cream, x, y - 0.07f, 1.08f, 0.25f, 0.18f, 0.05f);
        }
        Counter(Navy, 2.3f);
        Parcel(new(0.75f, 1.02f, -0.1f), 0.4f, Oak.Lighter());
        Parcel(new(0.8f, 1.34f, -0.1f), 0.26f, Glass);
        Turned(Brass, new(0.15f, 1.02f, -0.2f), (0.14f, 0), (0.12f, 0.08f), (0.03f, 0.15f), (0.03f, 0.2f));
        // The origin is at the feet, on the counter's top at 1.02, so the bird sways about its
        // feet.
        Moving("Penguin", new(-0.62f, 1.02f, 0), m_toon, bird =>
        {
            bird.Paint(Deep).Ball(new(0, 0.45f, 0), new Vector3(0.34f, 0.48f, 0.3f));
            bird.Paint(Foam).Ball(new(0, 0.38f, -0.11f), new Vector3(0.26f, 0.36f, 0.24f));
            bird.Paint(Ember).Tube((0, 0.62f, -0.28f, 0.06f), (0, 0.58f, -0.46f, 0.01f));
            bird.Paint(Velvet).Lathe((0.24f, 0.84f), (0.19f, 0.87f), (0.22f, 1.02f), (0, 1.04f));
            bird.Paint(Brass).Ball(new(0, 0.95f, -0.21f), 0.04f);
            bird.Mirrored(() =>
            {
                bird.Paint(Foam)
                    .Ball(new(0.11f, 0.71f, -0.21f), 0.07f)
                    .Paint(Ink)
                    .Ball(new(0.1f, 0.71f, -0.27f), 0.032f);
                bird.Paint(Deep).Tube((0.28f, 0.55f, 0, 0.09f), (0.5f, 0.28f, -0.05f, 0.03f));
                bird.Paint(Ember).Ball(new(0.14f, 0.03f, -0.18f), new Vector3(0.11f, 0.04f, 0.14f));
            });
        });
    }

    void ShopStall()
    {
        const int Stripes = 9;
        Block(Walnut, 0, 1.5f, 1.3f, 2.8f, 3, 0.15f);
        Counter(Velvet, 2.8f);
        foreach (var shelf in (float[])[1.45f, 2.05f])
        {
            Block(Oak, 0, shelf, 1.05f, 2.6f, 0.06f, 0.4f);
            // The cast comes before the multiplication, so the shelves start at colours 3 and 6
            // and bottles above one another differ.
            for (var bottle = 0; bottle < 7; bottle++)
                Turned(
                    s_wares[(bottle + (int)shelf * 3) % s_wares.Length],
                    new((bottle - 3) * 0.35f, shelf, 1),
                    (0.09f, 0),
                    (0.13f, 0.16f),
                    (0.04f, 0.29f),
                    (0.05f, 0.4f),
                    (0, 0.41f)
                );
        }
        for (var stripe = 0; stripe < Stripes; stripe++)
        {
            // Whole division gives 4, which centres the awning only while Stripes is odd.
            var x = (stripe - Stripes / 2) * 0.34f;
            m_solid
                .Paint(stripe % 2 == 0 ? Coral : Cream)
                .Ball(new(x, 2.74f, -0.42f), new Vector3(0.17f, 0.15f, 0.03f));
            // Takes the paint set for the scallop above. Tilted by 24 degrees, the front edge
            // comes to about y 2.74 and z -0.43, where the scallops hang.
            m_solid.At(new(x, 3.05f, 0.25f), () => m_solid.Box(default, new(0.34f, 0.04f, 1.5f)), turn: new(-24, 0, 0));
        }
        m_solid.Mirrored(() => Block(Brass, 1.38f, 1.9f, -0.35f, 0.06f, 1.8f, 0.06f));
        Block(Brass, -0.8f, 1.2f, 0, 0.55f, 0.36f, 0.4f);
        Block(Cream, -0.8f, 1.46f, 0.1f, 0.34f, 0.16f, 0.08f);
        for (var gem = 0; gem < 3; gem++)
            m_solid
                .Paint(s_wares[gem])
                .At(new(0.25f + gem * 0.36f, 1.02f, -0.15f), () =>
                    m_solid.Lathe(5, (0, 0), (0.15f, 0.19f), (0.15f, 0.19f), (0.08f, 0.29f), (0, 0.29f))
                );
        Halo(new(0, 1.9f, 0.5f), 3, Lamplight, 0.3f);
    }

    void PictureScreen()
    {
        Block(Walnut, 0, 2.7f, 0.1f, 3, 1.9f, 0.1f);
        Block(Brass, 0, 3.7f, 0, 3.2f, 0.12f, 0.16f);
        var picture = Texture.Decode(
            Painting.Opaque(512, 300, pen => Backdrop.Paint(pen, Scenery.Dawn, 512, 300)),
            "film"
        );
        // The film has a texture of its own and so can't join the furniture's mesh. It lies 0.05
        // in front of the walnut board.
        new MeshBuilder()
            .At(m_place + new Vector3(0, 2.7f, 0))
            .Quad(2.8f, 1.65f)
            .ToObject("Film", Pictured(picture), m_room);
        foreach (var side in (int[])[-1, 1])
            m_solid.At(new(side * 0.8f, 0, -1.6f), () => Seat(Navy, 0.35f));
    }

    /// <summary>
    /// The top ends at 1.02, the height at which callers set their goods. Panels follow the width:
    /// at 2.3 they are 0.62 wide and 0.71 apart. The coloured face is 0.06 smaller than the brass
    /// behind it, leaving a rim of 0.03.
    /// </summary>
    void Counter(Color panels, float width)
    {
        Block(Walnut, 0, 0.46f, 0, width, 0.92f, 0.7f);
        Block(Cream, 0, 0.97f, 0, width + 0.16f, 0.1f, 0.86f);
        for (var panel = -1; panel <= 1; panel++)
        {
            Block(Brass, panel * width * 0.31f, 0.48f, -0.35f, width * 0.27f, 0.64f, 0.02f);
            Block(panels, panel * width * 0.31f, 0.48f, -0.36f, width * 0.27f - 0.06f, 0.58f, 0.03f);
        }
    }
}
