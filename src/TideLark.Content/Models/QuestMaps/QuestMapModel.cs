using TideLark.Quests;
using static TideLark.Quests.QuestMapStageAssets;

namespace TideLark.Content;

/// <summary>
/// The town behind a chapter map: a harbour seen from above, with a lantern for each episode along a winding road.
/// Each lantern wakes when its episode is chosen, and the camera glides to it.
/// </summary>
public sealed partial class QuestMapModel(QuestMapModel.Look look)
{
    const float SeaSize = 160;
    const float SkyRadius = 70;
    const int StarCount = 500;

    /// <summary>Looking down on the road from behind and above.</summary>
    public static readonly Vector3 CameraOffset = new(0, 14, -17);

    /// <summary>
    /// The camera looks just past the chosen lantern, so that the lantern stands in the middle of the window, at both
    /// shapes between the map's titles and beginner strip on the left and the episode panel on the right.
    /// </summary>
    public static readonly Vector3 TargetShift = new(0, 0, 1);

    /// <summary>The landmarks of points 1 to 8 wind from the west quay to the east; point 0 is the square.</summary>
    static readonly Vector3[] s_landmarks =
    [
        new(0.5f, 0, 1.6f),
        new(-13, 0, -1.5f),
        new(-9.5f, 0, 2.5f),
        new(-5.5f, 0, -0.5f),
        new(-1.5f, 0, 3.5f),
        new(2.5f, 0, -1),
        new(6.5f, 0, 2.8f),
        new(10, 0, -1.2f),
        new(13.5f, 0, 3),
    ];

    readonly Look m_look = look;
    readonly SceneObject m_root = SceneObject.Draft(TemplateName(look.Type));
    readonly Sculptor m_solid = new() { Sides = 10 };
    readonly Sculptor m_lit = new() { Sides = 10 };
    readonly Sculptor m_glow = new();
    readonly Random m_random = new((int)look.Type * 7919);

    /// <summary>The colours of one map.</summary>
    public sealed record Look(
        QuestType Type,
        Color Sky,
        Color Horizon,
        Color Land,
        Color Road,
        Color Lamps,
        Color Roofs
    );

    public static IReadOnlyList<Look> All { get; } =
    [
        new(
            QuestType.Main,
            Color.Hex(0x0E1C40),
            Color.Hex(0x3A5C9A),
            Color.Hex(0x3C4E6E),
            Color.Hex(0x8C8CA0),
            Palette.Lamplight,
            Color.Hex(0x243458)
        ),
        new(
            QuestType.Another,
            Color.Hex(0x1C1238),
            Color.Hex(0x6A4C9C),
            Color.Hex(0x3E5A4A),
            Color.Hex(0xA89C84),
            Color.Hex(0xC8F0FF),
            Color.Hex(0x4A2E5C)
        ),
    ];

    public SceneObject Build()
    {
        SkyAndSea();
        Land();
        Road();
        Town();
        Harbour();
        for (var point = 0; point < PointCount; point++)
            Lantern(point);
        m_solid.ToObject("Town", Finishes.Toon("town").Set("_Rim", 0.3f), m_root);
        m_lit.ToObject("Lights", Finishes.Bright("lights"), m_root);
        m_glow.ToObject("Glows", Finishes.Glow("glows"), m_root);
        Camera();
        m_root.Add<Atmosphere>(air =>
        {
            (air.ToLight, air.LightColor) = (new(-0.4f, 0.8f, -0.45f), Color.Hex(0xDCE6FF));
            (air.ShadeColor, air.RimColor) = (m_look.Sky.Lighter(0.25f), m_look.Lamps.WithAlpha(0.2f));
            (air.FogColor, air.FogStart, air.FogEnd) = (m_look.Horizon.Towards(m_look.Sky, 0.4f), 24, 70);
        });
        m_root
            .AddMarker("Motes", new(0, 2, 1))
            .Add<ParticleEmitter>(motes =>
            {
                (motes.Shape, motes.BoxSize, motes.Loop, motes.Prewarm) = (EmitShape.Box, new(34, 3, 10), true, true);
                (motes.Rate, motes.Lifetime, motes.Size, motes.Speed) = (10, 6, (0.05f, 0.12f), (0.05f, 0.15f));
                (motes.Color, motes.FadeIn) = (m_look.Lamps.WithAlpha(0.7f), 0.4f);
            });
        return m_root;
    }

    /// <summary>The point the camera follows, with the camera behind it; the client steers the point.</summary>
    void Camera()
    {
        var point = m_root.AddMarker(CameraPoint, s_landmarks[0] + TargetShift);
        var eye = point.AddMarker("Eye", CameraOffset);
        eye.LookAt(point.Position);
        for (var index = 0; index < PointCount; index++)
            m_root.AddMarker(Target(index), s_landmarks[index] + TargetShift);
    }

    void SkyAndSea()
    {
        m_lit
            .Paint(point => m_look.Horizon.Towards(m_look.Sky, MathF.Sqrt(Maths.InverseLerp(-2, 34, point.Y))))
            .Lathe(32, (0, 60), (50, 48), (SkyRadius, 18), (SkyRadius, 6), (SkyRadius, -3));
        for (var i = 0; i < StarCount; i++)
        {
            var bearing = m_random.Between(-80, 80);
            var height = 4 + m_random.NextSingle() * m_random.Between(4, 40);
            var size = m_random.Between(0.08f, 0.2f);
            OnSky(m_lit, bearing, SkyRadius - 2, () =>
                Card(m_lit.Paint(Palette.Foam.Towards(m_look.Horizon, m_random.Between(0, 0.5f))), height, size, size)
            );
        }
        OnSky(m_lit, 28, SkyRadius - 4, () =>
            m_lit.At(new(0, 24, 0), () => m_lit.Paint(Color.Hex(0xFFF6DC)).Lathe(24, (0, 0), (3.2f, 0)), new(90, 0, 0))
        );
        OnSky(m_glow, 28, SkyRadius - 3, () =>
            m_glow.At(
                new(0, 24, 0),
                () =>
                    m_glow
                        .Paint(point =>
                            Color.Hex(0xFFF6DC).WithAlpha(0.5f * MathF.Pow(Maths.Clamp01(1 - point.Length() / 11), 2))
                        )
                        .Lathe(20, (0, 0), (3, 0), (6, 0), (11, 0)),
                new(90, 0, 0)
            )
        );
        for (var i = 0; i < 60; i++)
        {
            var (bearing, width, height) = (i * 3f - 90, m_random.Between(2, 4), m_random.Between(1.5f, 5));
            OnSky(m_lit, bearing, SkyRadius - 8, () =>
            {
                Card(m_lit.Paint(m_look.Sky.Towards(m_look.Horizon, 0.25f)), -1, width, height);
                for (var y = 0.2f; y < height - 0.5f; y += 0.7f)
                    if (m_random.Next(3) == 0)
                        Card(
                            m_lit.Paint(m_look.Lamps),
                            y - 1,
                            0.3f,
                            0.35f,
                            m_random.Between(-width / 3, width / 3),
                            -0.2f
                        );
            });
        }

        var ripples = Finishes.Painted("ripples", 256, pen =>
        {
            pen.Flood(Color.White.Darker(0.3f));
            for (var i = 0; i < 30; i++)
                pen.Fill(
                    Outlines.Oval(m_random.Between(10, 246), m_random.Between(10, 246), m_random.Between(3, 10), 1.5f),
                    Color.White
                );
        });
        ripples.Wrap = TextureWrap.Repeat;
        var water = new Material(Shaders.Scroll, "sea")
            .Set(Material.MainTextureKey, ripples)
            .Set(Material.ScrollXKey, 0.01f)
            .Set("_Fog", 0f);
        new Sculptor()
            .Map(point => new Vector2(point.X, point.Z) / 12)
            .Paint(point =>
                m_look.Horizon.Towards(m_look.Sky, Maths.InverseLerp(SeaSize / 2, 0, point.Length()) * 0.7f)
            )
            .Sheet(8, 8, (u, v) => new((u - 0.5f) * SeaSize, -0.4f, (v - 0.5f) * SeaSize))
            .ToObject("Sea", water, m_root);
    }

    /// <summary>The town's ground: one broad shore that runs into the sea at the front, edged by a quay wall.</summary>
    void Land()
    {
        m_solid
            .Paint(point => m_look.Land.Darker(Maths.InverseLerp(-6, 18, point.Z) * 0.35f))
            .Sheet(48, 12, (u, v) => new((u - 0.5f) * 52, 0, float.Lerp(Shore((u - 0.5f) * 52), 22, v)));
        for (var x = -25f; x < 26; x += 1.4f)
            m_solid
                .Paint(m_look.Land.Darker(0.45f), m_look.Land.Darker(0.2f), -0.5f, 0.1f)
                .Box(new(x, -0.2f, Shore(x) + 0.2f), new(1.3f, 0.7f, 0.5f));
    }

    static float Shore(float x) => -5 + MathF.Sin(x * 0.35f) * 0.6f;

    /// <summary>A road of pale stones from landmark to landmark, with lamp posts along it.</summary>
    void Road()
    {
        for (var point = 1; point < PointCount - 1; point++)
        {
            var (from, to) = (s_landmarks[point], s_landmarks[point + 1]);
            var length = Vector3.Distance(from, to);
            for (var step = 0f; step < length; step += 0.7f)
            {
                var place = Vector3.Lerp(from, to, step / length) + new Vector3(0, 0.02f, MathF.Sin(step) * 0.3f);
                m_solid
                    .Paint(m_look.Road.Darker(m_random.Between(0, 0.25f)))
                    .Box(place, new(m_random.Between(0.8f, 1.1f), 0.06f, m_random.Between(0.7f, 1)));
            }
            var lamp = (from + to) / 2 + new Vector3(0, 0, 1.3f);
            if (point % 2 == 0 && IsClearOfLanterns(lamp, LampReach))
                Lamp(lamp);
        }
        m_solid.Paint(m_look.Road.Darker(0.1f)).At(s_landmarks[0], () => m_solid.Lathe(24, (3.2f, 0.03f), (0, 0.03f)));
    }

    const float LampReach = 0.2f;

    /// <summary>A piece set exactly its room away from its own lantern is clear of it, whatever the rounding.</summary>
    const float Tolerance = 1e-3f;

    /// <summary>Whether a piece of scenery that reaches this far from its foot stays off every lantern's ring.</summary>
    static bool IsClearOfLanterns(Vector3 foot, float reach) =>
        s_landmarks.All(place =>
            Vector2.Distance(new(foot.X, foot.Z), new(place.X, place.Z)) > RingReach + reach + SceneryRoom - Tolerance
        );

    void Lamp(Vector3 foot)
    {
        m_solid.At(foot, () =>
        {
            m_solid
                .Paint(Color.Hex(0x1E2A4A))
                .Lathe(6, (0.12f, 0), (0.05f, 0.2f), (0.04f, 1.8f), (0.1f, 1.9f), (0, 1.9f));
            m_solid.Paint(Palette.Brass).Lathe(6, (0, 2.25f), (0.2f, 2.25f), (0.05f, 2.4f), (0, 2.5f));
        });
        m_lit.At(foot, () => m_lit.Paint(m_look.Lamps).Lathe(6, (0.1f, 1.9f), (0.16f, 2.25f)));
        Halo(foot + new Vector3(0, 2.1f, 0), 1.6f, m_look.Lamps, 0.55f);
    }

    void Halo(Vector3 place, float size, Color color, float strength) =>
        m_glow.At(
            place,
            () =>
                m_glow
                    .Paint(point => color.WithAlpha(strength * MathF.Pow(Maths.Clamp01(1 - point.Length() / size), 2)))
                    .Lathe(16, (0, 0), (size * 0.3f, 0), (size * 0.7f, 0), (size, 0)),
            new(-60, 0, 0)
        );

    /// <summary>Sculpts at a bearing from the middle of the town, with -Z towards it.</summary>
    static void OnSky(Sculptor clay, float bearing, float distance, Action sculpt) =>
        clay.At(Quaternion.Euler(0, bearing, 0).Rotate(Vector3.Forward) * distance, sculpt, new(0, bearing, 0));

    /// <summary>An upright rectangle that faces -Z.</summary>
    static void Card(Sculptor clay, float bottom, float width, float height, float x = 0, float z = 0) =>
        clay.Sheet(1, 1, (u, v) => new(x + (u - 0.5f) * width, bottom + v * height, z));
}
