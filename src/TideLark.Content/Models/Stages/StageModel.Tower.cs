/*
 * Dresses the terrace as the stage for the lighthouse scenery: kerb, lamps and walls, clouds
 * below, turning gears and the lift. StageModel.Build calls Tower, which calls Clouds, Gears and
 * Lift in turn. Fixed scenery goes into the shared sculptors m_props and m_bright, which Build
 * makes into meshes afterwards. Gears, gate leaves and floor digits become objects of their own,
 * because a clip or a material has to reach them singly.
 */
namespace TideLark.Content;

partial class StageModel
{
    const int FloorDigits = 2;
    const int DigitsPerRow = 4;
    const float GateHalfWidth = 4.6f;
    const float GateHeight = 3.4f;

    void Tower()
    {
        Kerb(0.45f);
        foreach (var z in Along(1.6f))
            m_props.Paint(Stone).Box(new(Edge - 0.5f, 0.7f, z), new(0.6f, 0.5f, 0.9f));
        foreach (var z in Along(LampSpacing))
            StreetLamp(new(Edge + 0.3f, 0, z));
        for (var wave = 1; wave <= StageLayout.Waves; wave++)
            Inlay(wave, m_ground.Lamps.WithAlpha(0.4f));
        // The back wall's centre, z 14, is midway between NearEnd at -22 and FarEnd at 50; it is
        // written out, so it has to follow if either end moves.
        m_props
            .Paint(Stone.Darker())
            .Box(new(Back, 1, 14), new(1, 2, FarEnd - NearEnd))
            .Box(new(8, 1, FarEnd), new(Back - Edge, 2, 1));
        Clouds();
        Gears();
        Lift();
    }

    void Clouds()
    {
        m_bright.Paint(m_ground.Horizon, m_ground.Horizon.Lighter(0.45f), SeaLevel, SeaLevel + 2.2f);
        for (var i = 0; i < 110; i++)
        {
            var size = m_random.Between(1, 2.4f);
            OnSky(m_bright, m_random.Between(-150, 20), m_random.Between(38, SkyRadius - 8), () =>
                m_bright.Ball(new(0, SeaLevel + ShoreRise, 0), new Vector3(size * 2.6f, size, size * 2))
            );
        }
    }

    /// <summary>They turn under an animator of their own, outside the part of the map whose clips a battle waits for.</summary>
    void Gears()
    {
        const float secondsPerTurn = 30;
        var works = m_map.AddMarker("Clockwork");
        var turning = new Clip("Turning").Looping();
        // A spacing of 13 from an offset of 3 gives z -19, -6, 7, 20, 33 and 46, each with a large
        // and a small gear. The clip finds a gear by name, so index and way together must keep the
        // names distinct.
        foreach (var (i, z) in Along(LampSpacing * 2, 3).Index())
        foreach (var (size, way) in ((float, int)[])[(1, 1), (0.6f, -1)])
        {
            var clay = new Sculptor().Paint(Palette.Brass.Darker(way > 0 ? 0.15f : 0.35f));
            clay.At(
                default,
                () =>
                    clay.Ring(default, 1.5f, 0.2f)
                        .Ball(default, 0.35f)
                        .Around(12, tooth =>
                        {
                            clay.Box(new(0, 0, 1.8f), new(0.36f, 0.26f, 0.4f));
                            if (tooth % 2 == 0)
                                clay.Box(new(0, 0, 0.8f), new(0.16f, 0.12f, 1.3f));
                        }),
                new(0, 0, 90),
                new(size)
            );
            var gear = clay.ToObject($"Gear{i}_{way}", Finishes.Toon("gear"), works);
            gear.LocalPosition = new(Edge - 1.8f, size, z + (way > 0 ? 0 : 3));
            // A whole turn ends in the pose it began with, so the loop closes without a jump; the
            // sign of way turns the two gears of a pair against each other.
            turning.Turn(gear.Name, (0, 0, 0, 0), (secondsPerTurn, way * 360, 0, 0));
        }
        works.Add<Animator>().Add(turning);
    }

    /// <summary>The lift that the party arrives in: its gate rattles, stops and slides open under the floor's number.</summary>
    void Lift()
    {
        var lift = m_map.AddMarker($"{m_ground.Map}_fbx", StageMarkers.LiftGate);
        // Coordinates in here are relative to the gate, while the lamps below are set in map
        // coordinates and so add LiftGate themselves.
        Place(StageMarkers.LiftGate, () =>
        {
            m_props.Paint(Stone.Darker(0.2f)).Box(new(0, GateHeight + 1, -0.2f), new(GateHalfWidth * 2, 2, 1));
            m_props.Mirrored(() => m_props.Box(new(GateHalfWidth + 2.3f, 2.7f, -4), new(4.6f, 5.4f, 8.6f)));
            m_props
                .Paint(Palette.Brass)
                .Box(new(0, GateHeight, 0.3f), new(GateHalfWidth * 2 + 0.4f, 0.2f, 0.3f))
                .Ball(new(0, GateHeight + 0.95f, 0.3f), new(1.25f, 0.78f, 0.08f), 0.6f);
            m_bright
                .Paint(s_timber.Darker(), Palette.Lamplight, 0, GateHeight * 1.5f)
                .Box(new(0, 2.7f, -6), new(GateHalfWidth * 2, 5.4f, 0.2f));
        });
        foreach (var side in Joints.BothSides)
            StreetLamp(StageMarkers.LiftGate + new Vector3(side * (GateHalfWidth + 0.7f), 0, 0.7f));
        var opening = new Clip("start_anime")
            .Event(0.05f, "OnElevatorStart")
            .Event(0.9f, "OnElevatorStop")
            .Event(1.1f, "OnOpenDoor");
        foreach (var side in Joints.BothSides)
        {
            var clay = new Sculptor().Paint(Palette.Brass);
            for (var x = 0.06f; x < GateHalfWidth; x += 0.5f)
                clay.Box(new(side * x, GateHeight / 2, 0), new(0.06f, GateHeight, 0.06f));
            foreach (var y in (float[])[0.15f, 2.4f, 2.8f])
                clay.Box(new(side * GateHalfWidth / 2, y, 0), new(GateHalfWidth, 0.09f, 0.09f));
            var door = clay.ToObject(Joints.Paired(side, "Door"), Finishes.Toon("door"), lift);
            // The bars are modelled where they stand when shut, so an offset of 0 is closed. The
            // rattle dies out at 1.1 seconds, just as OnOpenDoor fires, and by 1.8 each leaf has
            // slid outwards by its own width of 4.6. Change the event times and these keys
            // together.
            opening
                .Eased(Ease.InOutSine)
                .Move(
                    door.Name,
                    (0, 0, 0, 0),
                    (0.8f, 0, 0.06f, 0),
                    (0.95f, 0, -0.04f, 0),
                    (1.1f, 0, 0, 0),
                    (1.8f, side * GateHalfWidth, 0, 0)
                );
        }
        lift.Add<Animator>().Add(new Clip("Shut"), opening);
        FloorNumber(lift);
    }

    /// <summary>The client picks each digit by sliding its material over a sheet that is read from the top left.</summary>
    static void FloorNumber(SceneObject lift)
    {
        // This divides whole numbers: 256 / 4 is exactly 64 pixels, but a size that DigitsPerRow
        // does not divide would lose its remainder. Digit 7 falls in column 3 of row 1 and is
        // written at x 224, y 116.48.
        const float cell = PavePixels / DigitsPerRow;
        const float share = 1f / DigitsPerRow;
        var sheet = Finishes.Painted("floor_digits", PavePixels, pen =>
        {
            pen.Flood(Palette.Ink);
            for (var digit = 0; digit <= 9; digit++)
                pen.Write(
                    $"{digit}",
                    (digit % DigitsPerRow + 0.5f) * cell,
                    (digit / DigitsPerRow + 0.82f) * cell,
                    cell * 0.9f,
                    Palette.Lamplight
                );
        });
        // The 1.5 centres two places, at x -0.5 and 0.5, so it depends on FloorDigits being 2.
        // Each place gets a material of its own over the one shared sheet, so that the digits can
        // differ.
        for (var place = 1; place <= FloorDigits; place++)
        {
            var name = $"number{place}";
            new MeshBuilder()
                .At(new(place - 1.5f, GateHeight + 0.95f, 0.42f), new(0, 180, 0))
                .Quad(1, 1.1f, new(0, 1 - share, share, share))
                .ToObject(name, Finishes.Bright(name).Set(Material.MainTextureKey, sheet), lift);
        }
    }
}
