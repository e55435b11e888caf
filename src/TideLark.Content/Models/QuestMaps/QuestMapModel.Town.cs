using static TideLark.Quests.QuestMapStageAssets;

namespace TideLark.Content;

// The buildings, the harbour and the lanterns of the episodes.
partial class QuestMapModel
{
    static readonly Color s_iron = Color.Hex(0x1E2A4A);
    static readonly Color s_timber = Color.Hex(0x7A5238);

    /// <summary>Rows of houses behind the road, and the hotel above them all.</summary>
    void Town()
    {
        for (var row = 0; row < 3; row++)
        for (var x = -24f + row * 1.7f; x < 24; x += m_random.Between(3.2f, 4.4f))
        {
            var z = 7.5f + row * 4 + m_random.Between(-0.6f, 0.6f);
            if (Math.Abs(x) < 5 && row > 0)
                continue;
            House(new(x, 0, z), m_random.Between(2.4f, 3.4f), m_random.Between(2.2f, 4.2f + row));
        }
        Hotel(new(0, 0, 15));
    }

    void House(Vector3 foot, float width, float height)
    {
        var wall = m_look.Land.Towards(
            m_random.Next(2) == 0 ? Palette.Coral : Palette.Glass,
            m_random.Between(0.05f, 0.3f)
        );
        m_solid.At(foot, () =>
        {
            m_solid.Paint(wall.Darker(0.3f), wall, 0, height).Box(new(0, height / 2, 0), new(width, height, 2.6f));
            m_solid
                .Paint(m_look.Roofs)
                .At(new(0, height, 0), () =>
                    m_solid.Slab($"M{-width / 2 - 0.25f},0 L0,-1.4 L{width / 2 + 0.25f},0Z", 1, 3)
                );
        });
        m_lit.At(foot, () =>
        {
            for (var y = 0.8f; y < height - 0.6f; y += 1.1f)
            for (var x = -width / 2 + 0.6f; x < width / 2 - 0.3f; x += 0.8f)
                if (m_random.Next(3) > 0)
                    Card(
                        m_lit.Paint(m_random.Next(4) == 0 ? m_look.Sky.Lighter(0.3f) : m_look.Lamps),
                        y,
                        0.38f,
                        0.55f,
                        x,
                        -1.32f
                    );
        });
    }

    /// <summary>The harbour hotel: a wide front of lit windows under a dome.</summary>
    void Hotel(Vector3 foot)
    {
        const float width = 11,
            height = 7;
        var stone = m_look.Land.Towards(Palette.Foam, 0.25f);
        m_solid.At(foot, () =>
        {
            m_solid.Paint(stone.Darker(0.3f), stone, 0, height).Box(new(0, height / 2, 0), new(width, height, 4));
            m_solid.Paint(stone.Darker(0.1f)).Box(new(0, height + 0.2f, 0), new(width + 0.6f, 0.4f, 4.4f));
            m_solid
                .Paint(m_look.Roofs.Lighter(0.1f))
                .At(new(0, height + 0.4f, 0), () =>
                    m_solid.Lathe(16, (2.2f, 0), (2.1f, 1), (1.5f, 2.1f), (0.6f, 2.7f), (0, 2.8f))
                );
            m_solid.Paint(Palette.Brass).Lathe(8, (0.08f, height + 3.1f), (0.02f, height + 4.2f));
            foreach (var side in (int[])[-1, 1])
                m_solid
                    .Paint(stone.Darker(0.15f))
                    .Box(new(side * (width / 2 + 1), height * 0.4f, 0), new(2, height * 0.8f, 3.4f));
        });
        m_lit.At(foot, () =>
        {
            for (var y = 0.9f; y < height - 0.7f; y += 1.2f)
            for (var x = -width / 2 + 0.7f; x < width / 2 - 0.4f; x += 0.9f)
                Card(
                    m_lit.Paint(m_random.Next(5) == 0 ? m_look.Sky.Lighter(0.35f) : m_look.Lamps),
                    y,
                    0.45f,
                    0.7f,
                    x,
                    -2.02f
                );
            Card(m_lit.Paint(m_look.Lamps.Lighter(0.2f)), 0, 1.6f, 2.1f, 0, -2.04f);
        });
        Halo(foot + new Vector3(0, 1.2f, -2.6f), 3.5f, m_look.Lamps, 0.5f);
    }

    /// <summary>A pier with a moored ship at the west, and a lighthouse on the point to the east.</summary>
    /// <summary>Off the pier's end, out in the harbour: nearer the quay the first episode's view cut its sail off at a corner.</summary>
    static readonly Vector3 s_boat = new(-15.5f, -0.2f, -14);

    /// <summary>
    /// Out on the east shore, past the last episode's view at either shape. Nearer, the tower stood so close under the
    /// camera that one of the last episodes' views always cut it at the window's edge, where a pale sliver of it beside
    /// the episode panel read as a stray shape; no place in those views keeps the whole of it in the window.
    /// </summary>
    public static readonly Vector3 Lighthouse = new(32, 0, 4);

    /// <summary>The lighthouse from its foot, with its rock, to its lantern's top.</summary>
    public static readonly Vector3 LighthouseSize = new(4.8f, 10.2f, 4.8f);

    void Harbour()
    {
        m_solid.Paint(s_timber.Darker(0.2f)).Box(new(-19, 0.1f, -8.5f), new(2, 0.3f, 7));
        for (var z = -11.5f; z < -5; z += 1.5f)
            foreach (var side in (int[])[-1, 1])
                m_solid.Paint(s_timber.Darker(0.45f)).Box(new(-19 + side * 0.9f, -0.3f, z), new(0.25f, 1, 0.25f));
        m_solid.At(s_boat, () =>
        {
            m_solid
                .Paint(s_timber.Darker(0.35f))
                .At(default, () =>
                    m_solid.Slab("M-4,-1.4 L-2.4,-0.9 L2.4,-0.9 L4.4,-1.6 Q3.4,0 2.4,0.3 L-3.2,0.3Z", 1, 1.8f)
                );
            m_solid.Paint(s_timber).Tube((0, 0.8f, 0, 0.08f), (0, 6.4f, 0, 0.05f));
            m_solid.Paint(Palette.Foam).Slab("M0.15,-6 Q2.6,-3.8 3.4,-1.6 L0.15,-1.3Z", 1, 0.08f);
        });
        m_lit
            .Paint(m_look.Lamps)
            .Ball(s_boat + new Vector3(1.3f, 0.7f, -0.95f), 0.14f)
            .Ball(s_boat + new Vector3(-1.1f, 0.7f, -0.95f), 0.14f);

        m_solid.At(Lighthouse, () =>
        {
            m_solid.Paint(m_look.Land.Darker(0.3f)).Lathe(12, (2.4f, -0.4f), (2, 0.5f), (0, 0.6f));
            LighthouseBands();
            m_solid.Paint(s_iron).Lathe(10, (1, 7.5f), (1, 7.7f), (0.6f, 7.7f), (0.6f, 8.9f), (0.8f, 9), (0, 9.8f));
        });
        m_lit.At(Lighthouse, () => m_lit.Paint(m_look.Lamps.Lighter(0.3f)).Lathe(10, (0.55f, 7.7f), (0.55f, 8.9f)));
        Halo(Lighthouse + new Vector3(0, 8.3f, -0.8f), 5, m_look.Lamps, 0.6f);
    }

    /// <summary>
    /// The tower in bands of its own colour each, as a colour painted by height would only reach its few corners
    /// and leave it one pale column.
    /// </summary>
    void LighthouseBands()
    {
        const float foot = 0.5f,
            top = 7.5f,
            band = 1.4f;
        static float Radius(float y) => float.Lerp(1.1f, 0.75f, (y - foot) / (top - foot));
        var index = 0;
        for (var y = foot; y < top - 0.01f; y += band, index++)
        {
            var upper = MathF.Min(y + band, top);
            m_solid
                .Paint(index % 2 == 0 ? Palette.Foam : Palette.Coral)
                .Lathe(12, (Radius(y), y), (Radius(upper), upper));
        }
        m_solid.Paint(Palette.Foam).Lathe(12, (Radius(top), top), (0, top));
    }

    /// <summary>How far the chosen lantern's ring reaches at its widest pulse: no scenery stands on it.</summary>
    const float RingReach = 1.5f * 1.1f;

    /// <summary>The room between the ring and the scenery nearest it.</summary>
    const float SceneryRoom = 0.1f;

    /// <summary>How far the widest piece beside a lantern, the fountain's basin, reaches from its foot.</summary>
    const float BesideReach = 1.6f;

    /// <summary>
    /// Whether a piece beside a lantern would stand between the camera and another lantern's ring: the camera looks from
    /// the near side and a little to the right, over the pieces' height.
    /// </summary>
    static bool IsInFrontOfLantern(Vector3 foot) =>
        s_landmarks.Any(place =>
            foot.Z < place.Z - SceneryRoom
            && foot.X > place.X - RingReach - BesideReach
            && foot.X < place.X + RingReach + BesideReach + TargetShift.X / 2
        );

    /// <summary>A lantern whose crystal wakes while its episode is chosen, beside a piece of the town.</summary>
    void Lantern(int point)
    {
        var place = s_landmarks[point];
        var landmark = m_root.AddMarker(Landmark(point), place);
        // Behind the lantern where there is room, else at a side; where no side is clear of the rings, nothing.
        const float away = RingReach + BesideReach + SceneryRoom;
        Vector3[] sides = [new(0, 0, away), new(away, 0, 0), new(-away, 0, 0)];
        if (
            sides
                .Select(side => place + side)
                .Where(foot => IsClearOfLanterns(foot, BesideReach) && !IsInFrontOfLantern(foot))
                .ToList()
            is [var beside, ..]
        )
            Beside(point, beside);
        m_solid.At(place, () =>
        {
            m_solid.Paint(m_look.Road.Darker(0.3f)).Lathe(8, (0.8f, 0), (0.7f, 0.25f), (0.45f, 0.35f), (0, 0.35f));
            m_solid.Paint(s_iron).Lathe(6, (0.12f, 0.35f), (0.06f, 1.5f), (0, 1.5f));
        });
        var crystal = new Sculptor { Sides = 8 }
            .Paint(m_look.Lamps.Lighter(0.3f), Palette.Glass, 0, 1)
            .Lathe(6, (0, -0.45f), (0.32f, 0), (0, 0.55f))
            .ToObject("Crystal", Finishes.Bright("crystal"), landmark);
        crystal.LocalPosition = new(0, 2.1f, 0);
        var ring = new Sculptor()
            .Paint(point => Palette.Glass.WithAlpha(0.8f * Maths.InverseLerp(0.6f, 1.2f, point.Length())))
            .Lathe(32, (1.5f, 0.04f), (1.2f, 0.04f), (0.6f, 0.04f))
            .ToObject("Ring", Finishes.Glow("ring"), landmark);
        var halo = new Sculptor()
            .Paint(point => m_look.Lamps.WithAlpha(0.6f * MathF.Pow(Maths.Clamp01(1 - point.Length() / 1.4f), 2)))
            .Lathe(16, (0, 0), (0.5f, 0), (1.4f, 0))
            .ToObject("Halo", Finishes.Glow("halo"), landmark);
        (halo.LocalPosition, halo.LocalEulerAngles) = (new(0, 2.1f, -0.3f), new(-60, 0, 0));
        ring.LocalPosition = new(0, 0.05f, 0);
        landmark.Add<Animator>().Add(Idle(), Chosen());
    }

    static Clip Idle() =>
        new Clip(IdleAnimation, 4)
            .Looping()
            .Blend(0.2f)
            .Eased(Ease.InOutSine)
            .Move("Crystal", (0, 0, 0, 0), (2, 0, 0.12f, 0), (4, 0, 0, 0))
            .Turn("Crystal", (0, 0, 0, 0), (4, 0, 180, 0))
            .Scale("Crystal", (0, 0.8f), (4, 0.8f))
            .Active("Ring", (0, false))
            .Scale("Halo", (0, 0.7f), (4, 0.7f));

    /// <summary>The chosen episode's lantern: the crystal rises, spins and pulses, and a ring of light opens beneath.</summary>
    static Clip Chosen() =>
        new Clip(PlaceAnimation, 1.6f)
            .Looping()
            .Blend(0.15f)
            .Until(IdleFlag, IdleAnimation)
            .Eased(Ease.InOutSine)
            .Move("Crystal", (0, 0, 0.3f, 0), (0.8f, 0, 0.55f, 0), (1.6f, 0, 0.3f, 0))
            .Turn("Crystal", (0, 0, 0, 0), (1.6f, 0, 360, 0))
            .Scale("Crystal", (0, 1.35f), (0.8f, 1.6f), (1.6f, 1.35f))
            .Active("Ring", (0, true))
            .Scale("Ring", (0, 0.8f), (0.8f, 1.1f), (1.6f, 0.8f))
            .Scale("Halo", (0, 1.4f), (0.8f, 1.8f), (1.6f, 1.4f));

    /// <summary>What stands behind a landmark: a bell tower, a stall, an arch or a fountain.</summary>
    void Beside(int point, Vector3 foot)
    {
        var stone = m_look.Land.Towards(Palette.Foam, 0.2f);
        m_solid.At(foot, () =>
        {
            switch (point % 4)
            {
                case 0:
                    m_solid
                        .Paint(stone.Darker(0.2f))
                        .Lathe(16, (1.6f, 0), (1.6f, 0.5f), (1.3f, 0.6f), (1.3f, 0.3f), (0, 0.3f));
                    m_solid.Paint(stone).Lathe(8, (0.3f, 0.3f), (0.2f, 1.4f), (0.6f, 1.5f), (0, 1.7f));
                    break;
                case 1:
                    m_solid.Paint(stone.Darker(0.2f), stone, 0, 5).Box(new(0, 2.5f, 0), new(1.6f, 5, 1.6f));
                    m_solid.Paint(m_look.Roofs).Lathe(4, (1.3f, 5), (0, 6.6f));
                    break;
                case 2:
                    m_solid.Paint(s_timber).Box(new(0, 0.5f, 0), new(2, 1, 1));
                    m_solid.Paint(Palette.Coral.Darker(0.2f)).Slab("M-1.3,0 L0,-0.7 L1.3,0Z", 1, 1.4f);
                    m_solid.Paint(s_timber.Darker(0.3f)).Tube((-0.9f, 0, -0.5f, 0.05f), (-0.9f, 1.7f, -0.5f, 0.05f));
                    m_solid.Paint(s_timber.Darker(0.3f)).Tube((0.9f, 0, -0.5f, 0.05f), (0.9f, 1.7f, -0.5f, 0.05f));
                    break;
                default:
                    foreach (var side in (int[])[-1, 1])
                        m_solid.Paint(stone).Box(new(side * 1.1f, 1.3f, 0), new(0.5f, 2.6f, 0.6f));
                    m_solid.Paint(stone.Lighter(0.1f)).Box(new(0, 2.8f, 0), new(2.8f, 0.5f, 0.7f));
                    break;
            }
        });
        if (point % 4 == 1)
            m_lit.At(foot, () => Card(m_lit.Paint(m_look.Lamps), 3.6f, 0.5f, 0.8f, 0, -0.82f));
    }
}
