namespace TideLark.Battles.Screen;

/// <summary>
/// Finds where a box over the units stands clear of the boxes already taken (bars, numbers and word plates), moving it
/// straight up or down, or sideways where its column is full. The places tried are a fixed list, the box's own and one
/// just over and one just under each box taken, in its own column and in one to either side of each box taken, and
/// each is checked against every box taken, so a place found is clear of all of them and the search ends whatever the
/// numbers.
/// </summary>
public static class FreePlace
{
    /// <summary>The room kept between the box and what it moves off.</summary>
    public const float Gap = 4;

    /// <summary>
    /// How far from its unit's head, in the unit's height as drawn, what pops over a unit hidden behind the other side's
    /// bodies may stand (<see cref="IsHidden"/>): up or down, and to either side. Over a body of the other side it would
    /// read as that unit's.
    /// </summary>
    public const float BeyondStep = 1.5f,
        BeyondAside = 1;

    /// <summary>
    /// Whether the other side's <paramref name="bodies"/>, with the <paramref name="bars"/> and plates, leave a box of
    /// <paramref name="size"/> no place clear of them in the room that its unit allows it, looked through from
    /// <paramref name="place"/> as <see cref="Find"/> looks: its unit stands hidden behind them, and what pops over it
    /// may stand a little farther off (<see cref="BeyondStep"/>) rather than on one of them. The bars are handed back
    /// as they came.
    /// </summary>
    public static bool IsHidden(
        Vector2 place,
        Vector2 size,
        float lowest,
        float highest,
        (float Min, float Max) across,
        List<Rect> bars,
        IReadOnlyList<Rect> bodies
    )
    {
        if (bodies.Count == 0)
            return false;
        var kept = bars.Count;
        bars.AddRange(bodies);
        var isHidden = Meets(new(Find(place, size, lowest, highest, bars, Way.Rising, across), size), bars);
        bars.RemoveRange(kept, bodies.Count);
        return isHidden;
    }

    /// <summary>How the box prefers to move.</summary>
    public enum Way
    {
        /// <summary>
        /// Up if there is room under the highest place allowed, else beside, else down: a number rises over what it
        /// meets and falls only where no place beside its column is clear.
        /// </summary>
        Rising,

        /// <summary>As little as it can, either way: a box that something has moved into steps aside, not across it.</summary>
        Nearest,
    }

    /// <summary>
    /// The place nearest to <paramref name="place"/> from which a box of <paramref name="size"/> covers none of
    /// <paramref name="taken"/> and stands between <paramref name="lowest"/> and <paramref name="highest"/>. The box
    /// first moves straight up or down, in the <paramref name="way"/> asked; where its column holds no clear place
    /// there, or a rising box would have to fall, it steps sideways, no farther than <paramref name="across"/>, to the
    /// clear place nearest to its own, a rising box falling only where that is nearer than every place beside. Only
    /// where none is clear anywhere does it take the place that covers least, and that still above
    /// <paramref name="lowest"/>: a number under the portraits cannot be read at all.
    /// </summary>
    /// <param name="place">The box's lowest corner.</param>
    /// <param name="lowest">The lowest that the box's lowest edge may stand: the top of the portraits along the screen's foot.</param>
    /// <param name="highest">The highest that the box's lowest edge may stand.</param>
    /// <param name="across">The least and the most X of the box's lowest corner that keep it inside the window.</param>
    public static Vector2 Find(
        Vector2 place,
        Vector2 size,
        float lowest,
        float highest,
        IReadOnlyList<Rect> taken,
        Way way,
        (float Min, float Max) across
    )
    {
        // A number waiting for room asks again each frame, and a search asks the same more than once as it weighs its
        // rooms: where every input is the same, bit for bit, as in one of the last searches, so is the answer.
        var asked = new Asked(place, size, lowest, highest, way, across);
        for (var i = 0; i < s_recent.Length; i++)
        {
            if (s_recent[i].Matches(asked, taken))
                return s_recent[i].Found;
        }
        var found = Look(asked, taken);
        s_recent[s_next].Keep(asked, taken, found);
        s_next = (s_next + 1) % s_recent.Length;
        return found;
    }

    /// <summary>The inputs of a search, but for the boxes taken.</summary>
    readonly record struct Asked(
        Vector2 Place,
        Vector2 Size,
        float Lowest,
        float Highest,
        Way Way,
        (float Min, float Max) Across
    )
    {
        /// <summary>Whether the two are the same bit for bit, so that no rounding or sign of a zero can tell them apart.</summary>
        public bool Is(in Asked other) =>
            Way == other.Way
            && Same(Place.X, other.Place.X)
            && Same(Place.Y, other.Place.Y)
            && Same(Size.X, other.Size.X)
            && Same(Size.Y, other.Size.Y)
            && Same(Lowest, other.Lowest)
            && Same(Highest, other.Highest)
            && Same(Across.Min, other.Across.Min)
            && Same(Across.Max, other.Across.Max);
    }

    static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    static bool Same(in Rect a, in Rect b) =>
        Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Width, b.Width) && Same(a.Height, b.Height);

    /// <summary>A search made lately: what it was asked, with a copy of the boxes taken, and what it found.</summary>
    sealed class Recent
    {
        bool m_isKept;
        Asked m_asked;
        readonly List<Rect> m_taken = [];

        public Vector2 Found { get; private set; }

        public bool Matches(in Asked asked, IReadOnlyList<Rect> taken)
        {
            if (!m_isKept || !m_asked.Is(asked) || m_taken.Count != taken.Count)
                return false;
            for (var i = 0; i < taken.Count; i++)
            {
                if (!Same(m_taken[i], taken[i]))
                    return false;
            }
            return true;
        }

        public void Keep(in Asked asked, IReadOnlyList<Rect> taken, Vector2 found)
        {
            (m_isKept, m_asked, Found) = (true, asked, found);
            m_taken.Clear();
            for (var i = 0; i < taken.Count; i++)
                m_taken.Add(taken[i]);
        }
    }

    /// <summary>The last searches, the oldest taken over by the next.</summary>
    static readonly Recent[] s_recent = [new(), new(), new(), new(), new(), new(), new(), new()];
    static int s_next;

    /// <summary>The search itself, asked nothing lately; see <see cref="Find"/>.</summary>
    static Vector2 Look(in Asked asked, IReadOnlyList<Rect> taken)
    {
        var (place, size, lowest, highest, way, across) = asked;
        place.Y = Math.Min(place.Y, highest);
        var column = new Search(place, size, lowest, highest, way);
        column.Try(place.X, taken);
        var isFall = way == Way.Rising && column.Best.Y < place.Y;
        if (column.IsClear && column.Best.Y >= lowest && !isFall || highest < lowest)
            return column.Result;

        // Sideways: to either side of each box taken, a gap away. Those are the only places where a box that cannot
        // stay in its own column stops meeting one, and there are two of them for each box, so the search ends. A
        // rising box weighs them against its own column's places below: a fall counts only after every step aside, or
        // a burst of heals over a crowded party stacks up to the ceiling and drops the rest far under their units.
        var aside = new Search(place, size, lowest, highest, isFall ? way : Way.Nearest) { Least = column.Least };
        if (isFall)
            aside.Try(place.X, taken);
        for (var i = 0; i < 2 * taken.Count; i++)
        {
            var other = taken[i / 2];
            var x = i % 2 == 0 ? other.XMax + Gap : other.X - size.X - Gap;
            if (x >= across.Min && x <= across.Max)
                aside.Try(x, taken);
        }
        return aside.IsClear && aside.Best.Y >= lowest ? aside.Best
            : float.IsFinite(aside.Least.Cover) ? aside.Least.Place
            : column.Result;
    }

    /// <summary>The best places found so far for a box, trying one column after another.</summary>
    struct Search(Vector2 from, Vector2 size, float lowest, float highest, Way way)
    {
        readonly Vector2 m_from = from;

        /// <summary>The nearest clear place, in any column, and how far it goes.</summary>
        public Vector2 Best = from;
        float m_bestCost = float.PositiveInfinity;

        /// <summary>The place that covers least in the columns tried.</summary>
        Vector2 m_columnLeast = from;
        float m_columnCover = float.PositiveInfinity,
            m_columnCost = float.PositiveInfinity;

        /// <summary>Of the places not under the portraits, the one that covers least.</summary>
        public (Vector2 Place, float Cover, float Cost) Least = (from, float.PositiveInfinity, float.PositiveInfinity);

        public readonly bool IsClear => float.IsFinite(m_bestCost);

        /// <summary>The column's answer: its clear place, under the portraits only where none is above them.</summary>
        public readonly Vector2 Result => IsClear ? Best : m_columnLeast;

        /// <summary>
        /// Tries the column at <paramref name="x"/>: the box's own height, and one place just over and one just under
        /// each box taken that the column crosses.
        /// </summary>
        public void Try(float x, IReadOnlyList<Rect> taken)
        {
            // Only the boxes that reach into the column, with its gap, can lie on a place in it: each place is checked
            // against those alone, in the order taken, which gives the same cover as a check against every box.
            var inColumn = s_inColumn;
            inColumn.Clear();
            for (var i = 0; i < taken.Count; i++)
            {
                var other = taken[i];
                if (other.XMax >= x - Gap && other.X <= x + size.X + Gap)
                    inColumn.Add(other);
            }
            for (var i = -1; i < 2 * inColumn.Count; i++)
            {
                float y;
                if (i < 0)
                    y = m_from.Y;
                else
                {
                    var other = inColumn[i / 2];
                    if (!(x < other.XMax && other.X < x + size.X))
                        continue;
                    y = i % 2 == 0 ? other.YMax + Gap : other.Y - size.Y - Gap;
                }
                if (y > highest)
                    continue;
                var candidate = new Vector2(x, y);
                var cover = Covered(new(candidate, size), inColumn);
                var under = y < lowest;
                var cost = MathF.Abs(x - m_from.X) + Cost(y - m_from.Y, way) + (under ? 2 * Far : 0);
                if (cover <= 0 && !Meets(Aired(new(candidate, size)), inColumn))
                {
                    if (cost < m_bestCost)
                        (Best, m_bestCost) = (candidate, cost);
                }
                else
                {
                    if (cover < m_columnCover || cover == m_columnCover && cost < m_columnCost)
                        (m_columnLeast, m_columnCover, m_columnCost) = (candidate, cover, cost);
                    if (!under && (cover < Least.Cover || cover == Least.Cover && cost < Least.Cost))
                        Least = (candidate, cover, cost);
                }
            }
        }
    }

    /// <summary>
    /// The clear place for a box of <paramref name="size"/> nearest to <paramref name="place"/> anywhere in a room, its
    /// lowest corner between <paramref name="lowest"/> and <paramref name="highest"/> and within
    /// <paramref name="across"/>, with the gap kept from every one of <paramref name="taken"/>; null where there is none.
    /// Over a wide, low room a clear place may lie past boxes that <see cref="Find"/> turns back at: the places tried are
    /// the room's edges and a gap off each edge of each box that reaches into the room, crossed every way, so the search
    /// ends whatever the numbers.
    /// </summary>
    public static Vector2? Within(
        Vector2 place,
        Vector2 size,
        float lowest,
        float highest,
        (float Min, float Max) across,
        IReadOnlyList<Rect> taken
    )
    {
        if (highest < lowest || across.Max < across.Min)
            return null;
        var (near, xs, ys) = (s_inColumn, s_xs, s_ys);
        near.Clear();
        var room = Aired(Rect.FromCorners(new(across.Min, lowest), new Vector2(across.Max, highest) + size));
        for (var i = 0; i < taken.Count; i++)
        {
            if (taken[i].Overlaps(room))
                near.Add(taken[i]);
        }
        (xs, ys) = (Edges(xs, place.X, across.Min, across.Max), Edges(ys, place.Y, lowest, highest));
        for (var i = 0; i < near.Count; i++)
        {
            Add(xs, near[i].XMax + Gap, across.Min, across.Max);
            Add(xs, near[i].X - size.X - Gap, across.Min, across.Max);
            Add(ys, near[i].YMax + Gap, lowest, highest);
            Add(ys, near[i].Y - size.Y - Gap, lowest, highest);
        }
        var (best, nearest) = ((Vector2?)null, float.PositiveInfinity);
        foreach (var x in xs)
        {
            foreach (var y in ys)
            {
                var at = new Vector2(x, y);
                var far = Vector2.DistanceSquared(at, place);
                if (far < nearest && !Meets(Aired(new(at, size)), near))
                    (best, nearest) = (at, far);
            }
        }
        near.Clear();
        xs.Clear();
        ys.Clear();
        return best;

        static List<float> Edges(List<float> list, float at, float min, float max)
        {
            list.Clear();
            list.Add(min);
            list.Add(max);
            Add(list, at, min, max);
            return list;
        }

        static void Add(List<float> list, float at, float min, float max)
        {
            if (at >= min && at <= max)
                list.Add(at);
        }
    }

    static readonly List<float> s_xs = [],
        s_ys = [];

    /// <summary>The boxes taken that reach into the column being tried, kept from search to search.</summary>
    static readonly List<Rect> s_inColumn = [];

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

    /// <summary>
    /// <paramref name="box"/> with the gap kept around it, less a hair: a place a gap from one box must also keep a gap
    /// from every other, or it may end on the edge of a box beside the one it moved off, where the two read as one. The
    /// box it moved off, exactly a gap away, stays clear of it whatever the rounding.
    /// </summary>
    public static Rect Aired(Rect box)
    {
        const float Air = Gap - 1 / 64f;
        return new(box.Min - new Vector2(Air), box.Size + new Vector2(2 * Air));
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
