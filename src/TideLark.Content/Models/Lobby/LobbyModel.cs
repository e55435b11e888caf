/*
 * Gathers the whole lobby into one scene object. Build runs each piece's sculpting method through
 * Node, which also makes the marker and tap area. The pieces fill three shared builders, m_solid,
 * m_lit and m_halos, and these become meshes only after the last piece is sculpted, since shapes
 * added later would be left out. Piece sets m_place and places both sculptors there; Moving and
 * Halo add m_place themselves. Life then animates the parts that Moving made, matching them by
 * name.
 */
using static TideLark.Content.LobbyPlan;
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>Builds the hotel lobby. Whatever stands still is joined into one mesh for each material.</summary>
sealed partial class LobbyModel
{
    readonly SceneObject m_room = SceneObject.Draft("Lobby");
    readonly Sculptor m_solid = new() { Sides = 16 };
    readonly Sculptor m_lit = new();
    readonly MeshBuilder m_halos = new();
    readonly Material m_toon = Finishes.Toon("furniture");
    readonly Material m_bright = Finishes.Bright("lit");
    readonly SceneObject m_nodes;

    /// <summary>The origin of the piece being made.</summary>
    Vector3 m_place;

    public LobbyModel() => m_nodes = m_room.AddMarker(SceneHome.NodeRootName);

    /// <summary>
    /// Call it once for each instance: the room and builders are fields, so a second call would add
    /// the nodes to the same room again.
    /// </summary>
    public SceneObject Build()
    {
        Node(SceneHome.NODE_RAID_NAME, Hearth, signY: 2f, new(2.4f, 3.6f, 0.8f), Fireplace);
        Node(SceneHome.NODE_GACHA_NAME, Billiards, signY: 1.4f, new(2.5f, 1.1f, 1.4f), BilliardTable);
        Node(SceneHome.NODE_GUILD_NAME, Screen, signY: 4.2f, new(3, 4, 0.3f), PictureScreen);
        Node(SceneHome.NODE_ARENA_NAME, GameTable, signY: 0.5f, new(2.2f, 1.5f, 1.2f), ChessTable);
        Node(SceneHome.NODE_QUEST_NAME, Globe, signY: 2.52f, new(1.6f, 2.3f, 1.4f), GlobeStand);
        Node(SceneHome.NODE_EXPRESS_NAME, MailDesk, signY: 3.05f, new(2.4f, 2.8f, 1), PostOffice);
        Node(SceneHome.NODE_PICTUREBOOK_NAME, Aquarium, signY: 3.05f, new(2.6f, 2.7f, 1), FishTank);
        Node(SceneHome.NODE_SHOP_NAME, Stall, signY: 2f, new(3, 3.4f, 1), ShopStall);
        Furnish();

        new MeshBuilder()
            .At(new(0, Height / 2, WallZ))
            .Quad(Width, Height)
            .ToObject("Wall", Pictured(LobbySurfaces.Wall()), m_room);
        // The centre at z -3 makes the floor run from the wall at 4 to -10 in front.
        new MeshBuilder()
            .At(new(0, 0, WallZ - Depth / 2))
            .Floor(Width, Depth)
            .ToObject("Floor", Pictured(LobbySurfaces.Floor()), m_room);
        m_solid.ToObject("Furniture", m_toon, m_room);
        m_lit.ToObject("Lamps", m_bright, m_room);
        // The glow is white because each halo's colour and strength come from the paint on its
        // quad.
        var halo = Texture.Decode(Painting.Cutout(128, 128, pen => pen.Glow(64, 64, 64, Color.White, 1)), "halo");
        m_halos.ToObject("Halos", Finishes.Glow("halos").Set(Material.MainTextureKey, halo), m_room);

        Light();
        m_room.Add<Animator>().Add(Life());
        // All the sizes above are in metres; scaling the root turns them into scene units, so the
        // 36 metre wall becomes 126.
        m_room.LocalScale = new(Scale);
        return m_room;
    }

    static Material Pictured(Texture picture) => Finishes.Bright(picture.Name).Set(Material.MainTextureKey, picture);

    /// <summary>The globe turns, the fish make their rounds, and the fire and the penguin sway.</summary>
    static Clip Life()
    {
        // Beat lengths must divide this, and the last key must equal the first, or the loop jumps.
        // Fire has 80 beats, the penguin 24 and the fish 6 or 4, all even, so each ends as it
        // began.
        const float Round = 24;
        var clip = new Clip("Life", Round)
            .Looping()
            .Turn("Earth", (0, 0, 0, 0), (Round, 0, -360, 0))
            .Eased(Ease.InOutSine);
        clip.Scale("Fire", [.. Beats(0.3f, beat => (beat * 0.3f, 1, beat % 2 == 0 ? 1 : 1.1f + beat % 3 * 0.07f, 1))]);
        clip.Spin("Penguin", [.. Beats(1, beat => (beat, beat % 2 == 0 ? -4 : 4))]);
        for (var fish = 0; fish < FishCount; fish++)
        {
            // Two speeds and two starting sides give four fish four different courses. A lap is
            // one crossing, not the way there and back.
            var (lap, side) = (fish % 2 == 0 ? 4f : 6f, fish < FishCount / 2 ? 1 : -1);
            clip.Move(
                $"Fish{fish}",
                [.. Beats(lap, beat => (beat * lap, side * (beat % 2 == 0 ? -0.8f : 0.8f), 0, 0))]
            );
            // Ten beats make one crossing, and beat / 10 is the number of the crossing. A fish
            // starting on the left faces 0 on even crossings and 180 on odd ones. It turns during
            // the last tenth, between beats 9 and 10, rather than slowly all the way.
            clip.Turn(
                $"Fish{fish}",
                [.. Beats(lap / 10, beat => (beat * lap / 10, 0, beat / 10 % 2 == 0 == side > 0 ? 0 : 180, 0))]
            );
        }
        return clip;

        // The extra key closes the round. Rounding guards against a division that falls just short
        // of a whole number.
        static IEnumerable<Key> Beats(float seconds, Func<int, Key> key) =>
            Enumerable.Range(0, Maths.RoundToInt(Round / seconds) + 1).Select(key);
    }

    /// <summary>A piece that leads somewhere. Its node lies where its sign floats, and its tap area boxes it in.</summary>
    void Node(string name, Vector3 place, float signY, Vector3 size, Action sculpt)
    {
        Piece(place, sculpt);
        var node = m_nodes.AddMarker(name, place with { Y = signY });
        // The box hangs from a node at signY, so this offset puts its bottom back on the floor:
        // for the billiard table 0.55 - 1.4 = -0.85, a centre 0.55 above the floor.
        var tapArea = new MeshBuilder()
            .At(new(0, size.Y / 2 - signY, 0))
            .Box(size.X, size.Y, size.Z)
            .ToObject(SceneHome.TapAreaName, m_bright, node);
        // Keeps the box's shape but doesn't draw it.
        tapArea.Require<MeshRenderer>().Enabled = false;
    }

    void Piece(Vector3 place, Action sculpt)
    {
        m_place = place;
        // Nested so that sculpt can use either sculptor with the same offsets.
        m_solid.At(place, () => m_lit.At(place, sculpt));
    }

    /// <summary>A part of the current piece that moves, and so has a mesh of its own.</summary>
    void Moving(string name, Vector3 offset, Material material, Action<Sculptor> sculpt)
    {
        var sculptor = new Sculptor { Sides = 24 };
        sculpt(sculptor);
        // The mesh is built about its own origin and then moved, so scaling and turning work about
        // that point.
        sculptor.ToObject(name, material, m_room).LocalPosition = m_place + offset;
    }

    void Halo(Vector3 offset, float size, Color color, float strength = 0.5f) =>
        m_halos.Paint(color.WithAlpha(strength)).At(m_place + offset).Quad(size, size);

    /// <summary>
    /// Takes the centre, not the foot; the paint darkens towards the block's own bottom edge.
    /// </summary>
    void Block(Color color, float x, float y, float z, float width, float height, float depth) =>
        m_solid
            .Paint(color.Darker(0.14f), color, y - height / 2, y + height / 2)
            .Box(new(x, y, z), new(width, height, depth));

    void Turned(Color color, Vector3 place, params (float Radius, float Y)[] outline) =>
        m_solid.Paint(color).At(place, () => m_solid.Lathe(outline));

    void Light()
    {
        m_room.Add<Atmosphere>(air =>
        {
            (air.ToLight, air.LightColor) = (new(-0.35f, 0.75f, -0.5f), Color.Hex(0xFFF1DA));
            (air.ShadeColor, air.RimColor) = (Color.Hex(0xA892B4), Lamplight.WithAlpha(0.1f));
        });
        m_room
            .AddMarker("Motes", new(0, 2.6f, 0))
            .Add<ParticleEmitter>(motes =>
            {
                (motes.Shape, motes.BoxSize, motes.Loop, motes.Prewarm) = (EmitShape.Box, new(22, 4, 5), true, true);
                (motes.Rate, motes.Lifetime, motes.Size, motes.Speed) = (9, 6, (0.04f, 0.1f), (0.02f, 0.08f));
                (motes.Color, motes.FadeIn) = (Lamplight.WithAlpha(0.7f), 0.3f);
            });
    }
}
