namespace TideLark.Content;

/// <summary>
/// The raid's map "map_012_c": a stormy quay whose far end the boss comes up, with a locator group for each side that
/// the party may attack from, and the camera rig's eighteen motions, six for each side.
/// </summary>
public static class RaidStageModel
{
    public const string Map = BattleGround.RaidMap;

    /// <summary>The rain that falls before the replay camera, in the map's bundle.</summary>
    public const string Rain = "rain_01";

    /// <summary>The objects whose materials the replay's motion speed scrolls: flames, the sea and the mist.</summary>
    public const string Flames = Map + "_00";
    public const string Sea = Map + "_01";
    public const string Mist = Map + "_04";

    const string Aim = "Aim";
    const float FlameRate = 8;
    const int FlameFrames = 4;

    public static BattleGround Ground { get; } =
        new(
            Map,
            "Maelstrom Quay",
            Scenery.Harbour,
            Color.Hex(0x0A0C26),
            Color.Hex(0x3A2A6E),
            Color.Hex(0x4A4E78),
            Color.Hex(0xB89CFF)
        );

    /// <summary>Left of the boss for its left hand, before it for its nose, right of it for its right hand.</summary>
    static readonly Side[] s_sides =
    [
        new("hidari", 13, new(6.5f, 0, 2), 225, 2),
        new("syoumen", 1, new(2.5f, 0, 1), 180, 0),
        new("migi", 7, new(-1, 0, 2), 135, -2),
    ];

    /// <summary>Where each deck slot stands from the middle of the party: a staggered pair of rows.</summary>
    static readonly Vector3[] s_slots =
    [
        new(0, 0, 0),
        new(-1.6f, 0, 0.3f),
        new(1.6f, 0, 0.3f),
        new(-3.2f, 0, 0.7f),
        new(3.2f, 0, 0.7f),
        new(-0.8f, 0, -1.8f),
        new(0.8f, 0, -1.8f),
        new(-2.4f, 0, -1.5f),
        new(2.4f, 0, -1.5f),
        new(0, 0, -3.3f),
    ];

    static readonly Vector3 s_walkStart = new(2, 0, 32);
    static readonly Vector3 s_walkEnd = new(2, 0, 15);
    static readonly Vector3 s_reel = new(2, 0, 16.5f);
    static readonly Vector3 s_turn = new(2, 0, 15.5f);
    static readonly Vector3 s_attack = new(2, 0, 14.5f);

    /// <summary>The parts' joints in the boss's space, at its size: left hand, nose, right hand.</summary>
    static readonly Vector3[] s_parts =
    [
        new Vector3(-1.02f, 1.5f, 0.3f) * RaidBossModel.Scale,
        new Vector3(0, 1.02f, 0.56f) * RaidBossModel.Scale,
        new Vector3(1.02f, 1.5f, 0.3f) * RaidBossModel.Scale,
    ];

    public static SceneObject Build()
    {
        var map = new StageModel(Ground).Build();
        map.FindDescendant("Sea")?.Name = Sea;
        map.AddMarker("ambient_150_140_190");
        AddFlames(map);
        AddMist(map);
        for (var part = 0; part < s_sides.Length; part++)
            AddLocators(map, s_sides[part]);
        var rig = map.FindDescendant($"{Map}_AnimatorController");
        if (rig?.Get<Animator>() is { } animator)
            animator.Clips = [new Clip("Idle"), .. s_sides.OrderBy(side => side.FirstWave).SelectMany(Flights)];
        return map;
    }

    /// <summary>Streaks that fall before the camera.</summary>
    public static SceneObject BuildRain()
    {
        var rain = SceneObject.Draft(Rain);
        rain.Add<ParticleEmitter>(drops =>
        {
            (drops.Loop, drops.Prewarm, drops.Rate, drops.Lifetime) = (true, true, 90, 0.5f);
            (drops.Shape, drops.BoxSize, drops.Speed, drops.Acceleration) = (
                EmitShape.Box,
                new(8, 5, 4),
                0,
                new(0.6f, -26, 0)
            );
            (drops.Size, drops.Stretch, drops.Facing, drops.Look) = (
                0.03f,
                14,
                ParticleFacing.Flight,
                ParticleLook.Dot
            );
            (drops.Color, drops.FadeIn, drops.FadeOut) = (Palette.Mist.WithAlpha(0.5f), 0.1f, 0.2f);
        });
        return rain;
    }

    static void AddLocators(SceneObject map, Side side)
    {
        var group = map.AddMarker(side.Name);
        var aimedAt = s_walkEnd + Rotate(side.Yaw, s_parts[1]) with { Y = 0 };
        for (var slot = 0; slot < s_slots.Length; slot++)
        {
            var place = side.Party + s_slots[slot];
            group.AddMarker($"player{slot + 1:00}", place).LocalRotation = Quaternion.LookRotation(aimedAt - place);
        }
        (Vector3 Place, float Yaw)[] boss =
        [
            (s_walkStart, 180),
            (s_walkEnd, 180),
            (s_reel, 180),
            (s_turn, side.Yaw),
            (s_attack, side.Yaw),
        ];
        string[] names = ["aruki01", "aruki02", "hirumu", "furimuki", "kougeki"];
        for (var i = 0; i < boss.Length; i++)
            group.AddMarker(names[i], boss[i].Place, boss[i].Yaw);
    }

    /// <summary>The six motions of one side; the first five outlast the party's strikes, which end after 10.4 s.</summary>
    static IEnumerable<Clip> Flights(Side side)
    {
        var (p, x) = (side.Party, side.Lean);
        // Between the body and the part, so that the boss stays in the picture whichever way its arms are raised.
        var part = Vector3.Lerp(s_reel + new Vector3(0, 4.6f, 0), s_reel + Rotate(180, s_parts[PartOf(side)]), 0.45f);
        var turned = s_turn + Rotate(side.Yaw, s_parts[PartOf(side)]);
        var chest = s_walkEnd + new Vector3(0, 4.6f, 0);
        CameraMark[][] motions =
        [
            // From far enough behind, and high enough, for a full deck's back row to stand whole over the picture's
            // foot and its front row's ends inside its sides, in a four by three window too.
            [
                new(0, p + new Vector3(0.75f + x / 2, 3, -12), s_walkStart + new Vector3(0, 4, -2), 40),
                new(3.6f, p + new Vector3(0.5f + x / 2, 3.4f, -11), new(2, 3, 24), 38),
            ],
            // The fight's shots stand as far behind and above the party as the approach's, so that each member it
            // shows stands whole in the picture; the second reaction's looks up from before the party, which it leaves
            // out.
            [
                new(0, p + new Vector3(2.5f + x, 3.4f, -12), new(2, 3.5f, 21), 42),
                new(2.4f, p + new Vector3(2 + x, 3.6f, -11), new(2, 3.5f, 16), 40, Ease.Linear),
            ],
            [
                new(0, p + new Vector3(1.5f + x, 3, -13), part - Vector3.UnitY, 40),
                new(2.2f, p + new Vector3(1 + x, 3.2f, -12), part - Vector3.UnitY, 38),
            ],
            [
                new(0, Vector3.Lerp(p, part, 0.3f) + new Vector3(4 + x, -0.5f, 0), part, 40),
                new(2.2f, Vector3.Lerp(p, part, 0.36f) + new Vector3(3.5f + x, -0.3f, 0), part, 36),
            ],
            [
                new(0, p + new Vector3(8 + 1.5f * x, 3, -11), chest - new Vector3(0, 1.5f, 3), 48),
                new(2.6f, p + new Vector3(7 + 1.5f * x, 3.2f, -12), turned, 46),
            ],
            [
                new(0, p + new Vector3(1.5f + x, 2.6f, -12.5f), turned, 42),
                new(1.4f, p + new Vector3(1.5f + x, 3, -13), chest + new Vector3(0, 0.6f, 0), 44, Ease.OutCubic),
                new(2.8f, p + new Vector3(1 + x, 3.2f, -14), chest - new Vector3(0, 1, 1), 46, Ease.OutCubic),
            ],
        ];
        return motions.Select((marks, i) => CameraMark.Flight($"Wave{side.FirstWave + i}", "", Aim, false, marks));
    }

    static int PartOf(Side side) => Array.IndexOf(s_sides, side);

    static Vector3 Rotate(float yaw, Vector3 point) => Quaternion.Euler(0, yaw, 0).Rotate(point);

    /// <summary>Braziers along the far edge, whose flames play a painted sheet at the replay's speed.</summary>
    static void AddFlames(SceneObject map)
    {
        var sheet = Finishes.Painted("raid_flames", 256, pen =>
        {
            for (var frame = 0; frame < FlameFrames; frame++)
            {
                var (left, sway) = (frame * 64f, MathF.Sin(frame * MathF.PI / 2) * 6);
                pen.Fill(Outlines.Oval(left + 32 + sway, 150, 20, 70), Palette.Coral);
                pen.Fill(Outlines.Oval(left + 32 - sway / 2, 170, 12, 42), Palette.Lamplight);
            }
        });
        var flames = new Material(Shaders.Flipbook, "raid_flames")
            .Set(Material.MainTextureKey, sheet)
            .Set("_Columns", FlameFrames)
            .Set("_Rows", 1)
            .Set(Material.ReplaySpeedKey, FlameRate);
        var clay = new Sculptor();
        var stone = new Sculptor().Paint(Ground.Ground.Darker(0.2f));
        foreach (var z in (float[])[8, 20, 32])
        {
            foreach (var edge in (float[])[-5, 11])
            {
                var foot = new Vector3(edge, 0, z);
                stone.At(foot, () => stone.Lathe((0.5f, 0), (0.6f, 0.9f), (0.75f, 1.1f), (0, 1.1f)));
                clay.At(foot + new Vector3(0, 1.05f, 0), () =>
                    clay.Sheet(1, 1, (u, v) => new((u - 0.5f) * 1.2f, v * 1.8f, 0))
                );
                clay.At(foot + new Vector3(0, 1.05f, 0), () =>
                    clay.Sheet(1, 1, (u, v) => new(0, v * 1.8f, (u - 0.5f) * 1.2f))
                );
            }
        }
        stone.ToObject("Braziers", Finishes.Toon("raid_braziers"), map);
        clay.ToObject(Flames, flames, map);
    }

    /// <summary>A band of mist that drifts low over the water beyond the quay.</summary>
    static void AddMist(SceneObject map)
    {
        var wisps = Finishes.Painted("raid_mist", 256, pen =>
        {
            var random = new Random(12);
            for (var i = 0; i < 14; i++)
                pen.Fill(
                    Outlines.Oval(random.Next(0, 256), random.Next(80, 176), random.Next(30, 70), random.Next(10, 24)),
                    Color.White.WithAlpha(0.5f)
                );
        });
        wisps.Wrap = TextureWrap.Repeat;
        var mist = new Material(Shaders.ScrollAlpha, "raid_mist")
            .Set(Material.MainTextureKey, wisps)
            .Set(Material.ScrollXKey, 0.02f)
            .Set(Material.ColorKey, Palette.Mist.WithAlpha(0.55f));
        new Sculptor().Paint(Color.White).Sheet(1, 1, (u, v) => new(-9, v * 5, -20 + u * 80)).ToObject(Mist, mist, map);
    }

    /// <summary>One locator group: who stands where when the party attacks one part.</summary>
    sealed record Side(string Name, int FirstWave, Vector3 Party, float Yaw, float Lean);
}
