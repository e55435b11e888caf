namespace TideLark.Battles.Screen;

/// <summary>
/// Finds where a box over the units stands clear of the boxes already taken (bars, numbers and word plates), moving it
/// straight up or down. The places tried are a fixed list, the box's own and one just over and one just under each box
/// taken, and each is checked against every box taken, so a place found is clear of all of them and the search ends
/// whatever the numbers.
/// </summary>
public static class FreePlace
{
    /// <summary>The room kept between the box and what it moves off.</summary>
    public const float Gap = 4;

    /// <summary>How the box prefers to move.</summary>
    public enum Way
    {
        /// <summary>Up if there is room under the highest place allowed, else down: a number rises over what it meets.</summary>
        Rising,

        /// <summary>As little as it can, either way: a box that something has moved into steps aside, not across it.</summary>
        Nearest,
    }

    /// <summary>
    /// The place, of the same X, nearest to <paramref name="place"/> in the <paramref name="way"/> asked, from which a
    /// box of <paramref name="size"/> covers none of <paramref name="taken"/> and stands between
    /// <paramref name="lowest"/> and <paramref name="highest"/>; below <paramref name="lowest"/> only where no place
    /// above it is clear. Where no place is clear, the one that covers least.
    /// </summary>
    /// <param name="place">The box's lowest corner.</param>
    /// <param name="lowest">
    /// The lowest that the box's lowest edge should stand: the portraits along the screen's foot give way to a crowd,
    /// which is better read half hidden by them than heaped on its own numbers and words.
    /// </param>
    /// <param name="highest">The highest that the box's lowest edge may stand.</param>
    public static Vector2 Find(
        Vector2 place,
        Vector2 size,
        float lowest,
        float highest,
        IReadOnlyList<Rect> taken,
        Way way
    )
    {
        place.Y = Math.Min(place.Y, highest);
        var (best, bestCost) = (place, float.PositiveInfinity);
        var (least, leastCover, leastCost) = (place, float.PositiveInfinity, float.PositiveInfinity);
        for (var i = -1; i < 2 * taken.Count; i++)
        {
            float y;
            if (i < 0)
                y = place.Y;
            else
            {
                var other = taken[i / 2];
                if (!(place.X < other.XMax && other.X < place.X + size.X))
                    continue;
                y = i % 2 == 0 ? other.YMax + Gap : other.Y - size.Y - Gap;
            }
            if (y > highest)
                continue;
            var candidate = place with { Y = y };
            var cover = Covered(new(candidate, size), taken);
            var cost = Cost(y - place.Y, way) + (y < lowest ? 2 * Far : 0);
            if (cover <= 0)
            {
                if (cost < bestCost)
                    (best, bestCost) = (candidate, cost);
            }
            else if (cover < leastCover || cover == leastCover && cost < leastCost)
                (least, leastCover, leastCost) = (candidate, cover, cost);
        }
        return float.IsFinite(bestCost) ? best : least;
    }

    /// <summary>Whether a box lies on any of <paramref name="taken"/>.</summary>
    public static bool Meets(Rect box, IReadOnlyList<Rect> taken)
    {
        for (var i = 0; i < taken.Count; i++)
        {
            if (box.Overlaps(taken[i]))
                return true;
        }
        return false;
    }

    /// <summary>How far a move goes, a fall counting only after every rise when the box rises.</summary>
    static float Cost(float rise, Way way) => way == Way.Rising && rise < 0 ? Far - rise : MathF.Abs(rise);

    /// <summary>Farther than any move on a screen.</summary>
    const float Far = 1e6f;

    static float Covered(Rect box, IReadOnlyList<Rect> taken)
    {
        var area = 0f;
        for (var i = 0; i < taken.Count; i++)
        {
            if (box.Overlaps(taken[i]))
            {
                var meeting = box.Intersect(taken[i]);
                // A meeting of no width still counts: the box lies on the other.
                area += Math.Max(meeting.Width * meeting.Height, float.Epsilon);
            }
        }
        return area;
    }
}
