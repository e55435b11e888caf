/*
 * Sculpts the props that the settings share, from lamps and cargo to houses and ships. Place sets
 * the same position, turn and scale on m_props and m_bright while a prop is sculpted, so a prop's
 * code works in local coordinates with its foot at the origin. Lights from Shine and shapes in
 * m_glows lie outside that and need map coordinates. Houses, cargo and their colours draw on
 * m_random, so the order of calls affects the result.
 */
namespace TideLark.Content;

partial class StageModel
{
    static readonly Color s_iron = Color.Hex(0x1E2A4A);
    static readonly Color s_timber = Color.Hex(0x7A5238);

    /// <summary>Sculpts solid and lit parts about the same place.</summary>
    void Place(Vector3 place, Action sculpt, float yaw = 0, float scale = 1, float tilt = 0)
    {
        var turn = new Vector3(tilt, yaw, 0);
        // The calls are nested so that both sculptors hold the transform while sculpt runs. With
        // only one of them moved, a lamp's glass would part from its post.
        m_props.At(place, () => m_bright.At(place, sculpt, turn, new(scale)), turn, new(scale));
    }

    /// <summary>
    /// The box reaches from -6, below the sea, to height, whatever the height: 0.15 gives a centre
    /// of -2.925 and a size of 6.15. A height of 0 leaves it level with the terrace.
    /// </summary>
    void Kerb(float height) =>
        m_props
            .Paint(Stone.Darker(0.2f))
            .Box(new(Edge - 0.7f, height / 2 - 3, (NearEnd + FarEnd) / 2), new(1.4f, height + 6, FarEnd - NearEnd));

    void StreetLamp(Vector3 foot)
    {
        Place(foot, () =>
        {
            m_props
                .Paint(s_iron)
                .Lathe(6, (0.22f, 0), (0.18f, 0.4f), (0.07f, 0.6f), (0.05f, 2.5f), (0.17f, 2.62f), (0, 2.62f));
            m_props
                .Paint(Palette.Brass)
                .Lathe(6, (0, 3.05f), (0.34f, 3.05f), (0.34f, 3.05f), (0.07f, 3.28f), (0, 3.46f));
            m_bright.Paint(m_ground.Lamps, Color.White, 2.5f, 3.2f).Lathe(6, (0.14f, 2.62f), (0.25f, 3.05f));
        });
        // Sits about halfway up the glass, which spans 2.62 to 3.05. It is given from foot because
        // Shine is called outside Place.
        Shine(foot + Vector3.Up * 2.85f, m_ground.Lamps);
    }

    void Brazier(Vector3 foot)
    {
        Place(foot, () =>
        {
            m_props.Paint(Stone).Lathe(6, (0.4f, 0), (0.24f, 0.3f), (0.2f, 1.5f));
            m_props.Paint(Palette.Brass).Lathe(8, (0.15f, 1.5f), (0.44f, 1.7f), (0.5f, 1.9f), (0.5f, 1.9f), (0, 1.85f));
            // The flame is white at its base and takes the lamp colour by 2.3, shortly before its
            // tip at 2.65.
            m_bright
                .Paint(Color.White, m_ground.Lamps, 1.7f, 2.3f)
                .Lathe(6, (0.22f, 1.85f), (0.3f, 2.05f), (0.12f, 2.35f), (0, 2.65f));
        });
        Shine(foot + Vector3.Up * 2.15f, m_ground.Lamps);
    }

    void Cargo(Vector3 foot) =>
        Place(
            foot,
            () =>
            {
                // Paints two iron hoops on the barrel without extra shapes: the test holds within
                // 0.04 of heights 0.23 and 0.67.
                m_props.Paint(point => Math.Abs(Math.Abs(point.Y - 0.45f) - 0.22f) < 0.04f ? s_iron : s_timber);
                m_props.Lathe(
                    10,
                    (0.3f, 0),
                    (0.36f, 0.17f),
                    (0.37f, 0.23f),
                    (0.385f, 0.3f),
                    (0.385f, 0.6f),
                    (0.37f, 0.67f),
                    (0.36f, 0.73f),
                    (0.3f, 0.9f),
                    (0.3f, 0.9f),
                    (0, 0.88f)
                );
                m_props.Paint(s_timber.Lighter(0.15f)).Ball(new(0, 0.36f, 0.9f), new(0.4f), 0.85f);
                m_props.Paint(s_timber.Lighter(0.3f)).Ball(new(0, 0.98f, 0.85f), new(0.25f), 0.85f);
            },
            m_random.Between(-20, 20)
        );

    /// <summary>Houses close off the landward side and both ends, where cameras turn now and then.</summary>
    void Houses()
    {
        // Serves as both the step between houses and their size; walls are 0.2 narrower, which
        // leaves a slim gap between neighbours.
        const float width = 6;
        foreach (var z in Along(width))
            Place(new(Back, 0, z), House, yaw: 90);
        // Starting half a width in puts the first house's side at Edge instead of its middle.
        for (var x = Edge + width / 2; x < Back; x += width)
        {
            Place(new(x, 0, FarEnd), House);
            Place(new(x, 0, NearEnd), House, yaw: 180);
        }

        // The front lies at z 0 facing -Z and the body runs back to 4, so the callers' yaw turns
        // each front towards the terrace.
        void House()
        {
            // Drawn once and kept, since wall, roof and windows must agree on it.
            var height = m_random.Between(4.5f, 7);
            var wall = m_ground
                .Ground.Towards(m_random.Next(2) == 0 ? Palette.Coral : Palette.Glass, m_random.Between(0, 0.25f))
                .Darker(0.25f);
            m_props.Paint(wall).Box(new(0, height / 2, 2), new(width - 0.2f, height, 4));
            m_props.Paint(s_iron).At(new(0, height, 2), () => m_props.Slab("M-3.2,0 L0,-2.4 L3.2,0Z", 1, 4.6f));
            // A row is added only if its 1.1 tall windows end below the eaves: a height of 4.5
            // gives rows at 1 and 3, a height of 7 adds one at 5. They stand 0.05 before the wall
            // so that it doesn't cover them.
            for (var y = 1; y < height - 1.2f; y += 2)
                foreach (var x in (float[])[-1.8f, 0, 1.8f])
                    Card(
                        m_bright.Paint(m_random.Next(3) == 0 ? m_ground.Sky : m_ground.Lamps.Darker(0.15f)),
                        x,
                        y,
                        0.7f,
                        1.1f,
                        -0.05f
                    );
        }
    }

    /// <summary>
    /// Hull, sails and pennant are outlines drawn across X and turned by 90 degrees to run along Z;
    /// the mast and lights are placed directly in the unturned frame.
    /// </summary>
    void Ship()
    {
        m_props
            .Paint(s_timber.Darker(0.4f))
            .At(
                default,
                () => m_props.Slab("M-5,-1.8 L-3,-1.2 L3,-1.2 L5.6,-2.1 Q4.4,0 3,0.3 L-4,0.3Z", 1, 2),
                new(0, 90, 0)
            );
        m_props.Tube((0, 1, 0, 0.1f), (0, 8.6f, 0, 0.06f));
        m_props
            .Paint(Palette.Foam)
            .At(
                default,
                () =>
                    m_props
                        .Slab("M0.2,-8 Q3.4,-5 4.6,-2.4 L0.2,-2Z", 1, 0.1f)
                        .Slab("M-0.2,-7.4 Q-3.2,-5.4 -3.8,-2.2 L-0.2,-2Z", 1, 0.1f),
                new(0, 90, 0)
            );
        m_props
            .Paint(Palette.Coral)
            .At(default, () => m_props.Slab("M0,-8.6 L-1.3,-8.3 L0,-8Z", 1, 0.05f), new(0, 90, 0));
        // The hull is 2 thick, so x 1 is the surface of its side and half of each light shows.
        foreach (var z in (float[])[-2, 0, 2])
            m_bright.Paint(m_ground.Lamps).Ball(new(1, 0.6f, z), 0.18f);
    }

    /// <summary>
    /// The rim is at 0 and the top at 1.2, so it can stand on the ground or hang in an arch; both
    /// uses rely on these heights.
    /// </summary>
    void Bell() =>
        m_props
            .Paint(Palette.Glass.Darker(0.3f), Palette.Brass.Darker(0.2f), 0, 0.5f)
            .Lathe(
                10,
                (0, 0.2f),
                (0.6f, 0),
                (0.6f, 0),
                (0.44f, 0.22f),
                (0.36f, 0.75f),
                (0.22f, 0.95f),
                (0.05f, 1),
                (0.05f, 1.2f)
            );

    /// <summary>A ring of light inlaid where a wave is fought.</summary>
    void Inlay(int wave, Color color) =>
        m_glows
            .Paint(color)
            .At(StageLayout.WaveCentre(wave) with { Y = 0.012f }, () =>
            {
                // Both rings lie outside StageLayout.Clearance of 5, so units standing that far to
                // the side are still within them.
                m_glows.Lathe(48, (5.7f, 0), (5.52f, 0)).Lathe(48, (5.3f, 0), (5.24f, 0));
                // The star's points reach 46 * 0.1 = 4.6, inside the rings. It is turned by 90
                // degrees to lie flat, and has a third of the rings' alpha: 0.6 becomes 0.2.
                m_glows
                    .Paint(color.WithAlpha(color.A / 3))
                    .At(default, () => m_glows.Slab(Outlines.Star(0, 0, 46, 11, 8), 0.1f, 0.001f), new(90, 0, 0));
            });
}
