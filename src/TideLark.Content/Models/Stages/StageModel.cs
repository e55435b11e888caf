/*
 * Assembles one battle map from a BattleGround. Build makes the sky, runs the one dressing method
 * that fits the scenery, and then lays the paving and the motes. These steps gather shapes in the
 * shared sculptors and lamps in m_lamps, and only then does Build turn the sculptors into meshes
 * under m_map. The order matters: the paving bakes in the lamps that dressing has recorded, and
 * shapes added after the meshes are made would be missing from them.
 */
using static TideLark.Content.StageLayout;

namespace TideLark.Content;

/// <summary>Builds a battle map: scenery joined into a few meshes, the markers and the camera rig.</summary>
public sealed partial class StageModel(BattleGround ground)
{
    // The terrace. The field camera circles on its +X side, so props keep to the other edge and to the far ends.
    const float Edge = -Clearance - 1.5f;
    const float Back = 23;
    const float NearEnd = -22;
    const float FarEnd = 50;

    const float PaveSize = 4;
    const int PavePixels = 256;
    const float LampSpacing = 6.5f;
    const float LampReach = 5;

    readonly BattleGround m_ground = ground;
    readonly SceneObject m_map = SceneObject.Draft(TemplateName(ground.Map));
    readonly Sculptor m_props = new() { Sides = 10 };
    readonly Sculptor m_bright = new() { Sides = 10 };
    readonly Sculptor m_glows = new();
    /// <summary>
    /// Filled by Shine and read by LightOnGround, so a lamp recorded after Paving leaves no pool on
    /// the ground.
    /// </summary>
    readonly List<(Vector3 Place, Color Color)> m_lamps = [];
    /// <summary>
    /// Seeded by the scenery, so a rebuild draws the same numbers. The steps share this one
    /// sequence: an extra draw in one of them changes what all later ones get.
    /// </summary>
    readonly Random m_random = new((int)ground.Scenery);

    /// <summary>The quests' stages, the tower's and the arena's, and the quest stages laid out for two waves.</summary>
    public static IReadOnlyList<BattleGround> Grounds { get; } =
    [.. BattleGround.Stages, .. BattleGround.TwoWaveStages];

    Color Stone => m_ground.Ground.Lighter(0.12f);

    /// <summary>
    /// Places from NearEnd plus the offset up to FarEnd, the first included. For a spacing of 6.5,
    /// 72 / 6.5 is cut to 11, which gives 12 places from -22 to 49.5.
    /// </summary>
    static IEnumerable<float> Along(float spacing, float offset = 0) =>
        Enumerable
            .Range(0, (int)((FarEnd - NearEnd - offset) / spacing) + 1)
            .Select(i => NearEnd + offset + i * spacing);

    public SceneObject Build()
    {
        Sky();
        Action dress = m_ground.Scenery switch
        {
            Scenery.Market => Market,
            Scenery.Belfry => Belfry,
            Scenery.Grotto => Grotto,
            Scenery.Lighthouse => Tower,
            Scenery.Dawn => Arena,
            _ => Quay,
        };
        dress();
        Paving();
        Motes();
        m_props.ToObject("Props", Finishes.Toon("props").Set("_Rim", 0.25f), m_map);
        var bright = Finishes.Bright("lights");
        m_bright.ToObject("Lights", bright, m_map);
        SkySlicesTo(bright);
        m_glows.ToObject("Glows", Finishes.Glow("glows"), m_map);
        m_map.Add<Atmosphere>(air =>
        {
            air.FogColor = m_ground.Horizon.Towards(m_ground.Sky, 0.35f).WithAlpha(0.8f);
            (air.FogStart, air.FogEnd) = (20, 75);
        });
        StageMarkers.AddTo(m_map, m_ground.Map, m_ground.Waves);
        StageCameraRig.AddTo(m_map, m_ground.Map, m_ground.Waves);
        return m_map;
    }

    /// <summary>The ground, with the light of the lamps and of each wave's middle baked into its colours.</summary>
    void Paving()
    {
        var (columns, rows) = m_ground.Scenery switch
        {
            Scenery.Market => (6, 1),
            Scenery.Belfry or Scenery.Grotto => (3, 3),
            _ => (2, 4),
        };
        // The picture covers 4 units, and the terrace runs from z -22 to 50, so its coordinates go
        // from -5.5 to 12.5. Without Repeat the stones would not recur over that range.
        var picture = Finishes.Painted("paving", PavePixels, pen => PaintStones(pen, columns, rows));
        picture.Wrap = TextureWrap.Repeat;
        new Sculptor()
            .Paint(LightOnGround)
            .Map(point => new Vector2(point.X, point.Z) / PaveSize)
            .Sheet(20, 48, (u, v) => new(float.Lerp(Edge, Back, u), 0, float.Lerp(NearEnd, FarEnd, v)))
            .ToObject("Ground", new Material(Shaders.Unlit, "paving").Set(Material.MainTextureKey, picture), m_map);
    }

    void PaintStones(Pen pen, int columns, int rows)
    {
        var (width, height) = ((float)PavePixels / columns, (float)PavePixels / rows);
        var corner = m_ground.Scenery == Scenery.Grotto ? 30 : 6;
        pen.Flood(Color.White.Darker(0.42f));
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            // Drawn once per stone, before its two copies, so that both halves of a stone split by
            // the edge have the same tone.
            var tone = Color.White.Darker(m_random.Between(0.02f, 0.2f));
            // Odd rows shift by half a stone. With 2 columns a stone is 128 pixels wide, so column
            // 1 of row 1 starts at 192 and runs to 320; its second copy, from -64 to 64, fills the
            // left edge.
            var x = (column + row % 2 / 2f) * width;
            // Drawn twice, so that a stone that crosses the edge comes in again at the other.
            foreach (var left in (float[])[x, x - PavePixels])
                pen.Fill(
                    Outlines.Box(left + 2, row * height + 2, width - 4, height - 4, corner),
                    Wash.Across(left, left + width, tone.Lighter(), tone)
                );
        }
    }

    Color LightOnGround(Vector3 point)
    {
        // The nearest wave's middle decides the brightness: full up to 3 units away, halfway to
        // the dark tone at 8, and darkest from 13 on.
        var fromFight = Enumerable.Range(1, Waves).Min(wave => Vector3.Distance(point, WaveCentre(wave)));
        var color = m_ground
            .Ground.Lighter(0.16f)
            .Towards(m_ground.Ground.Darker(0.4f), Maths.InverseLerp(3, 13, fromFight));
        // The lamp's height is dropped, so a pool lies directly beneath it: half the lamp's colour
        // at the centre, none from LampReach outwards. Lamps blend one after another, so where
        // pools overlap the later one weighs more.
        foreach (var (place, light) in m_lamps)
            color = color.Towards(
                light,
                Maths.SmoothStep(0.5f, 0, Vector3.Distance(point, place with { Y = 0 }) / LampReach)
            );
        return color;
    }

    /// <summary>A light: its halo, and its pool on the ground.</summary>
    void Shine(Vector3 place, Color color, float size = 3)
    {
        m_lamps.Add((place, color));
        m_map
            .AddMarker("Halo", place)
            .Add<ParticleEmitter>(halo =>
            {
                (halo.Loop, halo.Prewarm, halo.Rate, halo.Lifetime, halo.FadeIn) = (true, true, 1, 2, 0.5f);
                (halo.Size, halo.Color) = (size, color.WithAlpha(0.75f));
            });
    }

    void Motes() =>
        m_map
            .AddMarker("Motes", WaveCentre(2) + new Vector3(-3, 1.6f, 0))
            .Add<ParticleEmitter>(motes =>
            {
                (motes.Loop, motes.Prewarm, motes.Rate, motes.Lifetime, motes.FadeIn) = (true, true, 14, (3, 6), 0.3f);
                (motes.Shape, motes.BoxSize, motes.Speed) = (EmitShape.Box, new(10, 3, 50), (0.05f, 0.25f));
                (motes.Size, motes.Color) = ((0.1f, 0.24f), m_ground.Lamps);
            });
}
