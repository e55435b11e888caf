namespace TideLark.Battles.Screen;

/// <summary>
/// A word's plate as it stands over a unit: its point, the plate's width left of the point, whose it is, which word
/// it says, how tall it stands around its point and the side of its unit (<see cref="WordStack.NoSide"/> when none is
/// known). A number in the way stands as a plate of its own size.
/// </summary>
public readonly record struct StandingPlate(
    Vector2 Place,
    float Width,
    int Owner,
    int Word = 0,
    float Height = WordStack.Step,
    int Side = WordStack.NoSide
)
{
    /// <summary>How far above the point the plate reaches, the gap kept to the next included.</summary>
    public float Top => Place.Y + Height / 2;
}

/// <summary>
/// Finds where a status word's plate stands clear of the plates that already stand. Every search is one pass over a
/// fixed list, so it ends whatever the numbers: places are sums of floats, and a plate set exactly one step above
/// another may measure a hair less than a step from it.
/// </summary>
public static class WordStack
{
    /// <summary>
    /// A plate's height, 30 (a word's picture less its margins), and the 6 kept between two plates: at 4:3 a smaller
    /// gap leaves the plates touching.
    /// </summary>
    public const float Step = 36;

    /// <summary>The room kept between two plates side by side.</summary>
    public const float Room = 8;

    /// <summary>How many steps a word may be moved aside for a word of another unit.</summary>
    public const int MaxNudges = 2;

    /// <summary>The side of a plate whose unit's side is not known, or that is no unit's.</summary>
    public const int NoSide = 0;

    /// <summary>How far two plates may overlap and still count as clear: far less than a pixel.</summary>
    const float Tolerance = 1 / 64f;

    /// <summary>
    /// A word of the same unit goes up above it: the words of one unit step only a little from one to the next,
    /// which a plate that can be read is too tall for. A word of a neighbouring unit is stepped out of the way by at
    /// most <see cref="MaxNudges"/> steps, up or down, so that it still reads as its own unit's; in a crowd, as when
    /// a passive reaches the whole party, the word stands above all it would cover. A word that covers nothing
    /// keeps its place. The word's point stays between <paramref name="lowest"/> and <paramref name="highest"/>, the
    /// band between the portraits along the screen's foot and the strip along its top; none when the column has no
    /// room left in the band, for the caller to make room.
    /// </summary>
    public static Vector2? StandClear(
        Vector2 place,
        float width,
        int owner,
        IReadOnlyList<StandingPlate> standing,
        float lowest = float.NegativeInfinity,
        float highest = float.PositiveInfinity
    )
    {
        if (lowest <= highest)
            place.Y = Math.Clamp(place.Y, lowest, highest);
        place.Y = Climb(place, width, standing, owner);
        if (place.Y > highest)
            return null;
        for (var step = 0; step <= 2 * MaxNudges; step++)
        {
            var shift = (step + 1) / 2 * (step % 2 == 1 ? 1 : -1) * Step;
            var nudged = place with { Y = place.Y + shift };
            if (nudged.Y >= lowest && nudged.Y <= highest && !CoversAny(nudged, width, standing))
                return nudged;
        }
        var crowd = place with { Y = Climb(place, width, standing, owner: null) };
        return crowd.Y <= highest ? crowd : null;
    }

    /// <summary>
    /// Whether another unit's plate already says <paramref name="word"/> where this one would only repeat it: a unit of
    /// the same <paramref name="side"/>, wherever it stands, or a neighbour whose plate this one would crowd. A passive
    /// that reaches the whole party says the same over every unit, and a row of the same plates over the heads reads
    /// as a heap, not as news.
    /// </summary>
    public static bool IsEchoed(
        Vector2 place,
        float width,
        int owner,
        int word,
        IReadOnlyList<StandingPlate> standing,
        int side = NoSide
    )
    {
        for (var i = 0; i < standing.Count; i++)
        {
            var plate = standing[i];
            if (plate.Owner == owner || plate.Word != word)
                continue;
            if (side != NoSide && plate.Side == side)
                return true;
            if (IsBeside(place, width, plate) && MathF.Abs(place.Y - plate.Place.Y) < (MaxNudges + 1) * Step)
                return true;
        }
        return false;
    }

    /// <summary>Whether a plate of <paramref name="width"/> at <paramref name="place"/> would overlap another.</summary>
    public static bool Covers(Vector2 place, float width, StandingPlate other) =>
        IsBeside(place, width, other) && MathF.Abs(place.Y - other.Place.Y) < (Step + other.Height) / 2 - Tolerance;

    /// <summary>
    /// Whether a plate stands in the column of one of <paramref name="width"/> at <paramref name="place"/>, or closer
    /// beside it than <see cref="Room"/>.
    /// </summary>
    public static bool IsBeside(Vector2 place, float width, StandingPlate other) =>
        place.X - width - Room < other.Place.X && other.Place.X - other.Width - Room < place.X;

    static bool CoversAny(Vector2 place, float width, IReadOnlyList<StandingPlate> standing)
    {
        for (var i = 0; i < standing.Count; i++)
        {
            if (Covers(place, width, standing[i]))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The lowest height from <paramref name="place"/> up that none of the plates covers (those of
    /// <paramref name="owner"/> only, or all), in one pass from the lowest top to the highest: the word only rises, and
    /// every plate before the one that it has just passed ends lower, so it stays below it. Plates of one height give
    /// the same height in any order.
    /// </summary>
    static float Climb(Vector2 place, float width, IReadOnlyList<StandingPlate> standing, int? owner)
    {
        // On the stack: a burst of hits places many words a second, and the words are few.
        const int MostOnStack = 64;
        var plates =
            standing.Count <= MostOnStack
                ? stackalloc StandingPlate[standing.Count]
                : new StandingPlate[standing.Count];
        var count = 0;
        for (var i = 0; i < standing.Count; i++)
        {
            if (owner is not { } only || standing[i].Owner == only)
                plates[count++] = standing[i];
        }
        plates = plates[..count];
        plates.Sort(static (a, b) => a.Top.CompareTo(b.Top));
        foreach (var plate in plates)
        {
            if (Covers(place, width, plate))
                place.Y = plate.Place.Y + (plate.Height + Step) / 2;
        }
        return place.Y;
    }
}
