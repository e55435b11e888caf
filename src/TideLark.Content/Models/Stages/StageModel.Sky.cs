namespace TideLark.Content;

// The field camera looks down and sees only a little above level, so the sea and the moon are hung low.
partial class StageModel
{
    const float SkyRadius = 84;
    const float SeaLevel = -5;

    // The sea's picture changes with the clock while the scenery stands still, and where the two met at one depth the
    // kept picture of the scenery would cover the sea. So the shore stands this far above the water, a depth still told
    // apart at the far plane, and the sea ends short of the sky's wall.
    const float ShoreRise = 0.05f;
    const float MoonBearing = -50;
    const int StarCount = 900;
    const int SkylineHouses = 170;

    // The camera sees only a part of the far shore and the stars round the whole map, so they are sculpted in slices
    // by bearing, each a mesh of its own that is left undrawn while it is out of sight.
    const int SkySlices = 6;

    static readonly Vector3 s_skyCentre = StageLayout.WaveCentre(2);

    readonly Sculptor[] m_sky = [.. Enumerable.Range(0, SkySlices).Select(_ => new Sculptor { Sides = 10 })];

    Sculptor SkyAt(float bearing) => m_sky[(int)((bearing % 360 + 360) % 360 / (360f / SkySlices)) % SkySlices];

    /// <summary>Adds the slices of the sky with the bright material they share with the lights.</summary>
    void SkySlicesTo(Material bright)
    {
        for (var i = 0; i < SkySlices; i++)
            if (!m_sky[i].IsEmpty)
                m_sky[i].ToObject($"Sky_{i}", bright, m_map);
    }

    void Sky()
    {
        var (sky, horizon) = (m_ground.Sky, m_ground.Horizon);
        m_bright.At(s_skyCentre, () =>
        {
            m_bright.Paint(point => horizon.Towards(sky, MathF.Sqrt(Maths.InverseLerp(SeaLevel + 2, 36, point.Y))));
            m_bright.Lathe(
                32,
                (0, 70),
                (60, 55),
                (SkyRadius, 20),
                (SkyRadius, 8),
                (SkyRadius, 2),
                (SkyRadius, -3),
                (SkyRadius, SeaLevel - 1)
            );
        });
        for (var i = 0; i < StarCount; i++)
        {
            var (height, size) = (m_random.NextSingle() * m_random.Between(2, 40), m_random.Between(0.07f, 0.19f));
            var bearing = m_random.Between(0, 360);
            var clay = SkyAt(bearing);
            OnSky(clay, bearing, SkyRadius - 2 - Math.Max(height - 20, 0), () =>
                Card(clay.Paint(Palette.Foam.Towards(horizon, m_random.Between(0, 0.6f))), 0, height, size, size)
            );
        }
        Moon();
        if (m_ground.Scenery != Scenery.Lighthouse)
            Skyline();
        Sea();
    }

    /// <summary>Sculpts at a bearing and distance from the middle of the map, with -Z towards it.</summary>
    static void OnSky(Sculptor clay, float bearing, float distance, Action sculpt) =>
        clay.At(
            s_skyCentre + Quaternion.Euler(0, bearing, 0).Rotate(Vector3.Forward) * distance,
            sculpt,
            new(0, bearing, 0)
        );

    /// <summary>An upright rectangle that faces -Z; a taper of 1 makes it a triangle.</summary>
    static void Card(Sculptor clay, float x, float bottom, float width, float height, float z = 0, float taper = 0) =>
        clay.Sheet(1, 1, (u, v) => new(x + (u - 0.5f) * width * (1 - taper * v), bottom + v * height, z));

    void Moon()
    {
        const float height = 3;
        var light = m_ground.Scenery is Scenery.Grotto or Scenery.Belfry
            ? m_ground.Lamps.Lighter(0.7f)
            : Color.Hex(0xFFF6DC);
        var moon = SkyAt(MoonBearing);
        OnSky(moon, MoonBearing, SkyRadius - 4, () => moon.At(
                new(0, height, 0),
                () =>
                {
                    moon.Paint(light).Lathe(28, (0, 0), (1.9f, 0)).Paint(light.Darker(0.08f));
                    foreach (
                        var (x, z, radius) in ((float, float, float)[])
                            [(-0.6f, -0.5f, 0.45f), (0.7f, 0.3f, 0.3f), (-0.1f, 0.9f, 0.22f)]
                    )
                        moon.At(new(x, -0.2f, z), () => moon.Lathe(12, (0, 0), (radius, 0)));
                },
                new(90, 0, 0)
            ));
        OnSky(m_glows, MoonBearing, SkyRadius - 3.5f, () =>
            m_glows.At(
                new(0, height, 0),
                () =>
                    m_glows
                        .Paint(point => light.WithAlpha(0.6f * MathF.Pow(Maths.Clamp01(1 - point.Length() / 8), 2)))
                        .Lathe(24, (0, 0), (2, 0), (3.5f, 0), (5.5f, 0), (8, 0)),
                new(90, 0, 0)
            )
        );
        for (var distance = 34f; distance < SkyRadius - 8; distance += 2.2f)
            Glimmer(MoonBearing + m_random.Between(-1, 1), distance, light.WithAlpha(0.4f), m_random.Between(1, 4));
    }

    void Glimmer(float bearing, float distance, Color color, float width) =>
        OnSky(m_glows, bearing, distance, () => Card(m_glows.Paint(color), 0, SeaLevel + ShoreRise, width, 0.08f));

    /// <summary>The far shore: hills, and before them the town or, in the grotto, spires of rock.</summary>
    void Skyline()
    {
        var (near, far) = (m_ground.Sky.Towards(m_ground.Horizon, 0.2f), m_ground.Sky.Towards(m_ground.Horizon, 0.55f));
        for (var bearing = 0f; bearing < 360; bearing += 13)
            OnSky(SkyAt(bearing), bearing, SkyRadius - m_random.Between(5, 6), () =>
                Card(SkyAt(bearing).Paint(far), 0, SeaLevel + ShoreRise, 34, m_random.Between(3, 5.5f), taper: 0.9f)
            );
        for (var i = 0; i < SkylineHouses; i++)
        {
            var bearing = 360f * i / SkylineHouses;
            var (width, height) = (m_random.Between(2, 3.2f), m_random.Between(1.2f, 3.2f));
            var isSpire = m_ground.Scenery == Scenery.Grotto || i % 11 == 0;
            var clay = SkyAt(bearing);
            OnSky(clay, bearing, SkyRadius - m_random.Between(7, 9), () =>
            {
                Card(clay.Paint(near), 0, SeaLevel + ShoreRise, width, height);
                Card(
                    clay,
                    0,
                    SeaLevel + ShoreRise + height,
                    width,
                    isSpire ? 3 : 0.8f,
                    taper: isSpire ? 1 : m_random.Between(0.4f, 1)
                );
                for (var y = 0.3f; y < height - 0.3f; y += 0.55f)
                for (var x = 0.35f - width / 2; x < width / 2 - 0.2f; x += 0.5f)
                    if (m_random.Next(4) == 0)
                        Card(clay.Paint(m_ground.Lamps), x, SeaLevel + y, 0.18f, 0.24f, -0.2f);
            });
            Glimmer(
                bearing,
                SkyRadius - m_random.Between(11, 30),
                m_ground.Lamps.WithAlpha(0.35f),
                m_random.Between(0.6f, 1.8f)
            );
        }
    }

    void Sea()
    {
        var ripples = Finishes.Painted("ripples", PavePixels, pen =>
        {
            pen.Flood(Color.White.Darker(0.28f));
            for (var i = 0; i < 26; i++)
                pen.Fill(
                    Outlines.Oval(
                        m_random.Between(12, 244),
                        m_random.Between(24, 232),
                        m_random.Between(3, 9),
                        m_random.Between(8, 22)
                    ),
                    Color.White
                );
        });
        ripples.Wrap = TextureWrap.Repeat;
        var water = new Material(Shaders.Scroll, "sea")
            .Set(Material.MainTextureKey, ripples)
            .Set(Material.ScrollYKey, 0.015f)
            .Set("_Fog", 0f);
        var clay = new Sculptor().Map(point => new Vector2(point.X, point.Z) / 26);
        clay.Paint(point =>
            m_ground.Horizon.Towards(m_ground.Sky, Maths.InverseLerp(SkyRadius + 10, 0, point.Length()) * 0.8f)
        );
        clay.At(s_skyCentre with { Y = SeaLevel }, () =>
                clay.Lathe(32, (SkyRadius - 0.5f, 0), (SkyRadius / 2, 0), (0, 0))
            )
            .ToObject("Sea", water, m_map);
    }
}
