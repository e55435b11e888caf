namespace TideLark.Battles.Screen;

/// <summary>One damage or healing number over a unit.</summary>
public sealed class BattleUIDamageData : FloatingWidget
{
    public const int DAMAGE_DIGIT = 6;
    public const int MaxShown = 999_999;
    public const float BASE_NUM_WIDTH = 36;
    public const float NEXT_NUM_WIDTH = 22;

    public static readonly Color COLOR_NORMAL_WHITE = Color.White;
    public static readonly Color COLOR_HEAL_GREEN = Color.FromBytes(30, 255, 0);
    public static readonly Color COLOR_CRITICAL_RED = Color.Red;
    public static readonly Color COLOR_ENERGY_YELLOW = Color.FromBytes(255, 216, 0);

    const float LeaveScale = 1.1f;

    /// <summary>How far above its point a number reaches at scale 1, and a critical one with its lettering.</summary>
    const float NumberReach = 60;
    const float CriticalReach = 100;

    /// <summary>How far down from the screen's top the wave, the timer and the counters reach.</summary>
    const float HeaderHeight = 72;

    static readonly Vector2 s_firstOffset = new(-20, 20);
    static readonly Vector2 s_stagger = new(4, -10);

    [Wired]
    Image[] m_damageData = [],
        m_baseImages = [];

    [Wired]
    SceneObject m_criticalObject = null!;

    [Wired]
    Image m_criticalImage = null!;

    int m_damage;
    EffectType m_effect;

    /// <summary>The number's look: a blow's, a hard blow's, a heal's or an energy gain's.</summary>
    public EffectType Effect => m_effect;

    float m_restingScale = 1;
    float m_scaleOffset = 1;
    Rect m_shape;

    /// <summary>
    /// The highest that the number's lowest edge may stand on its layer where it last took its place: under the header
    /// and the enemies' row, with room above it for its slam and its drift.
    /// </summary>
    public float Highest => m_anywhere.Highest;

    /// <summary>Where the number may stand near its unit, and where it may go when nothing near is clear.</summary>
    Room m_near = Open,
        m_anywhere = Open;

    /// <summary>How far above the foot of its way a fading number is drawn now, which the room near its head leaves it.</summary>
    float m_lift;

    /// <summary>
    /// Whether the number took its place in the whole of its reach (<see cref="WholeStep"/>), nothing nearer being clear,
    /// which it is then drawn along within too, rather than pulled back onto what it stood off.
    /// </summary>
    bool m_isWhole;

    /// <summary>
    /// Whether the number took its place beyond the whole of its reach (<see cref="FreePlace.BeyondStep"/>), off the
    /// other side's bodies, which it is then drawn along within while those bodies still fill its reach.
    /// </summary>
    bool m_isBeyond;

    static readonly Room Open = new(
        float.NegativeInfinity,
        float.PositiveInfinity,
        float.NegativeInfinity,
        float.PositiveInfinity
    );

    /// <summary>
    /// How far from its unit's head, in the unit's height as drawn, a number may step to keep clear of what it meets.
    /// </summary>
    const float MostStep = 0.9f;

    /// <summary>
    /// How far to either side of its unit's head, in the unit's height as drawn, a number's nearer end may stand: less
    /// than it may rise, since a column of numbers over a head still reads as the unit's, but one beside the head,
    /// however near its end, holds its digits out over the floor, the sky or a neighbour.
    /// </summary>
    const float MostAside = 0.4f;

    /// <summary>
    /// How far from its unit's head, up or down and to either side, in the unit's height as drawn, a number may stand at
    /// the most, where nearer holds no place off the other side's bodies: beyond, a player no longer reads it as the
    /// unit's.
    /// </summary>
    const float WholeStep = 1,
        WholeAside = 0.5f;

    /// <summary>How far the unit's point may have moved on the screen before the number takes its place anew.</summary>
    const float Moved = 1;

    /// <summary>How far inside its reach a number drawn along after its unit comes to stand.</summary>
    const float Hair = 1;

    /// <summary>
    /// How many times as far as a number may stand from its unit's head the unit's point moves in one frame where the
    /// camera has cut.
    /// </summary>
    const float Leap = 3;

    int m_count;

    /// <summary>The unit's point as the number last took it, on the canvas.</summary>
    Vector2 m_point;

    // Kept from number to number: a burst of hits places many a second. The widgets are let go after each use.
    static readonly List<FloatingWidget> s_shown = [];
    static readonly List<Rect> s_taken = [],
        s_lasting = [],
        s_fixed = [];
    static readonly Dictionary<(EffectType, int Digits), Rect> s_shapes = [];

    /// <summary>The looks of a number.</summary>
    public enum EffectType
    {
        Normal,
        Heal,
        Critical,
        Energy,
    }

    enum Plate
    {
        Physical,
        Psychic,
        Heal,
    }

    public static int Shown(int damage) => (int)Math.Min(Math.Abs((long)damage), MaxShown);

    public void SetDamage(
        int damage,
        EffectType type,
        Vector3 position,
        int count,
        float scale,
        bool isPsy,
        Camera? camera,
        int battleId = -1
    )
    {
        (m_scaleOffset, m_effect, m_damage, Owner, m_popped, m_poppedAt) = (
            scale,
            type,
            Shown(damage),
            battleId,
            ++s_pops,
            FrameClock.Now
        );
        var plate =
            type == EffectType.Heal ? Plate.Heal
            : isPsy ? Plate.Psychic
            : Plate.Physical;
        for (var i = 0; i < m_baseImages.Length; i++)
            m_baseImages[i].Enabled = i == (int)plate;
        SetDamageImage();

        var isCritical = type == EffectType.Critical;
        m_criticalObject.SetActive(isCritical);
        // Shown a little early, in the frame in which it pops: a hidden part has no place to measure.
        SetActive(true);
        m_shape = Shaped();
        Pin(position, camera);
        (m_count, m_restingScale, m_isWaiting, m_waited, m_seenFor, m_readFor, m_pushed) = (
            count,
            isCritical ? SmallScale : 1,
            false,
            0,
            0,
            0,
            0
        );
        (m_burstFrom, m_isSeenThrough) = (null, false);
        SetDamageColor(
            type switch
            {
                EffectType.Critical => COLOR_CRITICAL_RED,
                EffectType.Heal => COLOR_HEAL_GREEN,
                EffectType.Energy => COLOR_ENERGY_YELLOW,
                _ => COLOR_NORMAL_WHITE,
            }
        );
        Land(position.OnCanvas(camera), mayWait: true);
    }

    /// <summary>
    /// Pops the number in at its place for its unit's point <paramref name="point"/>, or, where it may
    /// (<paramref name="mayWait"/>) and its unit's whole reach is full of figures that have yet to show, of bars or of
    /// plates, waits its turn
    /// (<see cref="IsWaiting"/>).
    /// </summary>
    /// <returns>Whether it popped.</returns>
    bool Land(Vector2 point, bool mayWait)
    {
        m_point = point;
        TakesPlaceAnew();
        m_mayWait = mayWait;
        var (from, place, landing) = Place(point);
        m_mayWait = false;
        if (m_isCrowded)
        {
            Wait();
            return false;
        }
        m_isWaiting = false;
        SetAnimation(from, landing, 0, place, m_restingScale, 1, PopSeconds);
        Pop(HoldSeconds, Drift, PopSeconds, m_effect == EffectType.Critical ? 1 : LeaveScale);
        return true;
    }

    /// <summary>
    /// Whether the number waits, unseen and with its pop not yet begun, for room by its unit's head: the whole of its
    /// reach was full of the bars, the plates and figures that no frame had shown yet, as over a close party healed as
    /// one, or of the bars and plates alone. It tries again each frame, and takes its place once those figures have
    /// shown for a unit's own spacing of figures (<see cref="BattleUIDeleyManager.Interval"/>), the seen ones there
    /// giving way, or once the bars and plates have moved on; the ring of widgets passes over it.
    /// </summary>
    public bool IsWaiting => m_isWaiting && Object.ActiveInHierarchy;

    bool m_isWaiting,
        m_mayWait,
        m_isCrowded;

    /// <summary>How long the number has waited for room, outside close-ups.</summary>
    float m_waited;

    /// <summary>How long frames have shown the number where it took its place, outside close-ups, on the battle's clock.</summary>
    float m_seenFor;

    /// <summary>
    /// How long frames have shown the number where it took its place, outside close-ups, on the player's own clock: at
    /// double or triple speed the battle's clock runs on faster than anyone reads.
    /// </summary>
    float m_readFor;

    /// <summary>
    /// How long, in real seconds, a number must have shown before another unit's number may take its place where nothing
    /// by that one's head is clear, or a bar that comes onto it may make it go: a player who looks twice in a second
    /// reads it by then.
    /// </summary>
    const float ReadSeconds = 5 / 6f;

    /// <summary>Whether a player has had the number before their eyes long enough to read it (<see cref="ReadSeconds"/>).</summary>
    bool IsRead => m_readFor >= ReadSeconds;

    /// <summary>
    /// Whether <paramref name="other"/> still holds its place against this number, or, <paramref name="isBrief"/>, holds
    /// it still where the figures that stand out their time leave this one no room: a unit's own burst follows on at its
    /// spacing (<see cref="BattleUIDeleyManager.Interval"/>), where this one has waited its turn for it, and at once
    /// otherwise; another unit's number, or a later one of its own, stands out the whole of its pop and hold, or, brief,
    /// for as long as that takes from the frame that first showed it (<see cref="MostWait"/>): one that a player has
    /// seen for less than a second is not taken from under their eyes by a figure that popped after it. The figures of a
    /// whole-party heal or of a special that strikes several foes pop a few frames apart: each stands readable beside
    /// the others for its full time, the later ones finding other room by their heads or waiting for it, rather than one
    /// giving way to a neighbour's on its spot halfway through. At double or triple speed that time runs out on the
    /// battle's clock before a player has read it: it holds, too, until it is read (<see cref="IsRead"/>).
    /// </summary>
    bool Holds(BattleUIDamageData other, bool isBrief) =>
        IsBurstAfter(other)
            ? other.m_seenFor < (m_isWaiting ? BattleUIDeleyManager.Interval : 0)
            : other.m_seenFor < MostWait || !other.IsRead || !isBrief && other.IsStanding;

    /// <summary>
    /// Whether this number is the next figure of the burst of its unit's that <paramref name="other"/> belongs to, which
    /// then follows on in its place: it popped after that one by no more than a unit's spacing of figures
    /// (<see cref="BattleUIDeleyManager.Interval"/>), with a frame or two to spare. One that popped earlier than that is
    /// another blow's or heal's, as a passive's small heal just before a whole-party special's, and holds against this
    /// one as another unit's would, however briefly it has shown.
    /// </summary>
    bool IsBurstAfter(FloatingWidget other) =>
        other is BattleUIDamageData figure
        && Owner >= 0
        && figure.Owner == Owner
        && figure.m_popped < m_popped
        && m_poppedAt - figure.m_poppedAt <= BurstSeconds;

    const float BurstSeconds = BattleUIDeleyManager.Interval + 1 / 20f;

    /// <summary>
    /// The order in which the numbers popped: one of a unit that waited for room never takes the place of its unit's
    /// later one, which has popped past it on the ring.
    /// </summary>
    long m_popped;

    static long s_pops;

    /// <summary>When the number popped, on the battle's clock.</summary>
    float m_poppedAt;

    protected override void GiveUp()
    {
        if (IsSeen && IsRead || m_waited >= MostWait)
            Retire();
        // One that the player reads keeps its place and its look for its second where a bar comes onto it with no
        // room near: gone and back, or gone, it reads as another blow.
        else if (!KeepsToUnit)
            Wait();
    }

    // As the party runs in, a number drawn along after its member keeps by the head, or it would drop back behind it:
    // only the figures not yet shown hold against it there.
    protected override bool Outlasts(FloatingWidget other, bool hasFollowed = false, bool isBrief = false) =>
        other is BattleUIDamageData figure
        && (!figure.IsSeen || !(hasFollowed && IsRunIn) && Holds(figure, isBrief || m_holdsShort));

    /// <summary>Whether this number holds its place against <paramref name="number"/>, which keeps off it as off a bar.</summary>
    public bool HoldsAgainst(BattleUIDamageData number) => number.Outlasts(this);

    /// <summary>
    /// How long a number waits for room at the most before it stands wherever is clear: its own life as it lands and
    /// holds. By then every figure that filled its unit's reach as it came has shown and begun to fade, and only a chain
    /// of bursts that keeps the reach full could hold it longer; a figure shown later than that reads as another blow.
    /// </summary>
    const float MostWait = PopSeconds + HoldSeconds;

    /// <summary>Hides the number, as it waits its turn, for a frame to show it afresh where it then lands.</summary>
    void Wait()
    {
        m_isWaiting = true;
        var world = WorldPoint;
        Retire();
        SetActive(true);
        SetAlpha(0);
        Pin(world, Eye);
    }

    protected override void Advance(float delta)
    {
        // A close-up hides it while its phases run on.
        if (IsSeen && !IsCloseUp)
            (m_seenFor, m_readFor) = (m_seenFor + delta, m_readFor + FrameClock.UnscaledDelta);
        base.Advance(delta);
    }

    // Before the number's own frame: one that waited and now lands is drawn along, steps off bars and slams clear of the
    // others with it, as in the frame that first draws any number.
    protected override void LateTick()
    {
        if (m_isWaiting && !IsFrozen && !IsCloseUp)
        {
            m_waited += FrameClock.Delta;
            if (Land(WorldPoint.OnCanvas(Eye), mayWait: m_waited < MostWait))
                TakePlace();
        }
        base.LateTick();
        SeeThroughHidersComingUnder();
    }

    /// <summary>
    /// A hidden unit's number placed clear of the units hiding it keeps its place for its short life, as every figure
    /// does: where one of them then walks, lunges or is drawn under it, it is drawn faint from that frame on, seen
    /// through them (<see cref="IsSeenThrough"/>), rather than read as a blow on that one, or hop off it.
    /// </summary>
    void SeeThroughHidersComingUnder()
    {
        if (
            !m_keepsOffHiders
            || m_isSeenThrough
            || !IsShown
            || !IsDrawn
            || IsFadedOut
            || m_isWaiting
            || IsCloseUp
            || !LiesOverHiders(Area)
        )
            return;
        m_isSeenThrough = true;
        CalcAnimation(0);
    }

    /// <summary>
    /// Where the number lands and holds for its unit's point <paramref name="point"/> on the canvas, and how large it
    /// lands.
    /// </summary>
    (Vector2 From, Vector2 Place, float Landing) Place(Vector2 point)
    {
        var isCritical = m_effect == EffectType.Critical;
        var (reach, ceiling) = (isCritical ? CriticalReach : NumberReach, Ceiling);
        m_keepsOffHiders = OwnerUnit() is { } owner && HiddenInCloseUp.IsBehindOthers(owner);
        var place = InWindow(BelowTopRow(point + s_firstOffset + s_stagger * m_count));
        var highest = ceiling - reach * LeaveScale - Drift;
        place.Y = Math.Min(place.Y, highest);
        m_isOverHead = false;
        place = (m_effect == EffectType.Heal && OwnerUnit() is { } healed ? OverOwnHead(healed, highest) : null)
            ?? StandClear(place, highest);
        // A hard blow rises into its place from a little below, but not from under the window's foot.
        var from = isCritical
            ? place with
            {
                Y = Math.Max(place.Y - PopOffset, Math.Min(place.Y, Foot - m_shape.Min.Y)),
            }
            : place;
        var landing = m_scaleOffset * (isCritical ? SlamScale : SmallScale);
        // A hard blow lands large, but never reaches up over the counters and buttons, which its blur would hide, nor
        // past the window's sides or its foot, which would cut its digits.
        var over = CeilingOver(from, landing * m_fit);
        landing = Math.Min(landing, Math.Max(1, Math.Min((over - from.Y) / (reach * m_fit), RoomInWindow(from))));
        return (from, place, landing);
    }

    /// <summary>
    /// Adds the skill log's plates and the chat line's to <paramref name="boxes"/>, each with the band under it that the
    /// number's slam and drift would reach up into: where a place under a plate lies across it, its top bound lies that
    /// far under the plate, as under the header elsewhere, so that a number never swells, drifts or stands under the
    /// plate's words. While the number looks for a place off where a chat line comes in (<see cref="m_keepsOffChat"/>),
    /// that place counts as a plate too, whether a line shows there or not.
    /// </summary>
    void AddPlates(List<Rect> boxes)
    {
        var plates = SkillLogPlates.On(Object.Parent);
        var reach = m_effect == EffectType.Critical ? CriticalReach : NumberReach;
        var band = Math.Max(0, reach * LeaveScale + Drift - m_shape.Max.Y - FreePlace.Gap);
        var count = plates.Count;
        for (var i = 0; i < count; i++)
            boxes.Add(Rect.FromCorners(new(plates[i].X, plates[i].Y - band), plates[i].Max));
        if (m_keepsOffChat && SkillLogPlates.ChatComing(Object.Parent) is { } coming)
            boxes.Add(Rect.FromCorners(new(coming.X, coming.Y - band), coming.Max));
    }

    /// <summary>
    /// Whether the number's search keeps off the place where a chat line comes in, as off a plate that shows: a line
    /// that came in over a figure being read would make it hop off. It is kept off only where the room by the head holds
    /// another clear place; anywhere else the number would stand far from its unit for a line that may never come.
    /// </summary>
    bool m_keepsOffChat;

    /// <summary>
    /// How high a number landing at <paramref name="from"/> drawn <paramref name="scale"/> times its size may reach: under
    /// the header, and under the skill log's and the chat line's plates that it would lie across.
    /// </summary>
    float CeilingOver(Vector2 from, float scale)
    {
        var ceiling = Ceiling;
        var (left, right) = (from.X + m_shape.Min.X * scale, from.X + m_shape.Max.X * scale);
        var plates = SkillLogPlates.On(Object.Parent);
        for (var i = 0; i < plates.Count; i++)
        {
            if (plates[i].X < right && plates[i].XMax > left && plates[i].Y > from.Y)
                ceiling = Math.Min(ceiling, plates[i].Y);
        }
        return ceiling;
    }

    /// <summary>
    /// Digits seen through digits read as one figure, and a word under a number reads as neither: a number or a word that
    /// this one still lands on, after it has moved clear of what it can near its unit, gives way to it.
    /// </summary>
    public void TakePlace()
    {
        if (!IsShown)
            return;
        var area = Area;
        // A unit's burst of heals counts on in one figure: the one before gives way to this one wherever it stands.
        if (BurstBefore(m_effect) is { IsSeen: true } before)
            before.Retire();
        if (BattleDamageDataManager.IsInstance)
            GiveWay(BattleDamageDataManager.Instance.Numbers, area);
        if (BattleSkillTextureManager.IsInstance)
            GiveWay(BattleSkillTextureManager.Instance.Words, area);
        SlamClear();
    }

    void GiveWay<T>(IReadOnlyList<T> pool, Rect area)
        where T : FloatingWidget
    {
        // By index: a list seen through its interface would box its enumerator.
        for (var i = 0; i < pool.Count; i++)
        {
            if (
                pool[i] != this
                && pool[i].IsShown
                && !pool[i].IsFadedOut
                && pool[i].IsSeen
                && pool[i].Area.Overlaps(area)
            )
                pool[i].Retire();
        }
    }

    protected override void TakePlaceAt(Vector2 point)
    {
        if (Vector2.DistanceSquared(point, m_point) <= Moved * Moved)
            return;
        m_point = point;
        TakesPlaceAnew();
        // One that no frame has shown yet, as it comes out of a close-up, may wait for room as it would have as it popped.
        m_mayWait = !IsSeen && m_waited < MostWait;
        var place = Place(point).Place;
        m_mayWait = false;
        if (m_isCrowded)
        {
            Wait();
            return;
        }
        MoveBy(place - RestingPlace);
        TakePlace();
    }

    /// <summary>
    /// A number holds its place while its unit stays near it; where the unit runs on, or the camera flies or turns,
    /// so that the unit's head as drawn now lies farther than <see cref="MostStep"/> of its height above or below the
    /// number, or <see cref="MostAside"/> of it beside, the number is drawn along after it, just so far, and does not
    /// stand over the sky, the floor or a neighbour as if it were theirs. Where the camera has cut, and the unit's point has leapt several times as far in one frame, a number
    /// that still stands takes its place anew by the unit, and one that is fading is let go.
    /// </summary>
    protected override bool Follow()
    {
        // Pressed along in this frame before its own turn, it has gone that far of its unit's way already.
        var pressed = m_pressedFrame == FrameClock.Frame ? m_pressed : Vector2.Zero;
        (m_pressed, m_followedFrame) = (Vector2.Zero, FrameClock.Frame);
        var unit = OwnerUnit();
        var point = WorldPoint.OnCanvas(Eye);
        var (top, tall) = unit is null ? (point, 0) : HeadOnCanvas(unit, Eye);
        var box = AreaAt(RectTransform.AnchoredPosition);
        m_isBeyond = unit is not null && (m_isFarther || m_overHiders > 0 || IsStillBeyond(top, box.Size));
        var (reach, aside) = Reach(tall, box.Size, m_isWhole || m_isOverHead, m_isBeyond);
        reach = Math.Max(reach, m_overHiders * tall);
        // A camera that flies fast, or a slow frame, carries the point far in one frame too: only a cut carries it
        // several times as far.
        var leap = Vector2.DistanceSquared(point, m_point) > Leap * Leap * reach * reach;
        m_point = point;
        // One kept to its unit stays with it as the camera cuts, as beside it in the world, where that keeps it by the
        // unit's point; a cut to a shot that draws the unit far larger or smaller than before would carry it far off.
        if (leap && !(KeepsToUnit && m_anchor is { } cutFrom && KeepsByPointThroughCut(unit, box, cutFrom, point)))
        {
            if (!IsStanding)
            {
                Retire();
                return false;
            }
            TakesPlaceAnew();
            MoveBy(Place(point).Place - RestingPlace);
            TakePlace();
            // It keeps to its unit from where it stands in the new shot, so that it goes with what moves in the frame
            // after the cut, as a boss set down at its next mark.
            m_anchor = unit is null ? (point, 0) : SteadyHead(unit);
            return false;
        }
        var gap = new Vector2(Beyond(top.X, box.X, box.XMax), Beyond(top.Y, box.Y, box.YMax));
        // Drawn along to a hair inside its reach, not onto its very edge: the camera and the number's drift move it on by
        // a fraction of a pixel before the next frame draws it along again.
        var pull = new Vector2(
            Math.Sign(gap.X) * (MathF.Abs(gap.X) > aside ? MathF.Abs(gap.X) - aside + Hair : 0),
            Math.Sign(gap.Y) * (MathF.Abs(gap.Y) > reach ? MathF.Abs(gap.Y) - reach + Hair : 0)
        );
        pull.X = RideAlong(pull.X, box.X - top.X, top.X - (m_lastHeadX ?? top.X), box.Width, aside, IsRunIn);
        m_lastHeadX = top.X;
        // One that the player reads keeps to its unit as it was read, its unit running on or the camera swaying or
        // flying in, the party running in to the wave's marks too: drawn along only as far as its reach, it lags behind
        // and then hops; left standing on the screen, it parts from its unit and hangs over the sky or a neighbour. Held
        // back before, it eases back no slower than its unit moves, or it is left behind.
        (Vector2 Top, float Tall) steady = unit is null ? (top, tall) : SteadyHead(unit);
        var (easing, pace) = (Vector2.Zero, CatchUp);
        if (KeepsToUnit)
        {
            var anchored = m_anchor is { } was ? Anchored(box, was, steady.Top, steady.Tall) : Vector2.Zero;
            pace = Math.Max(CatchUp, anchored.Length());
            easing = Toward(m_owed, pace);
            pull = anchored - pressed + easing;
        }
        m_anchor = steady;
        // As the party runs in, a seen figure over its special's bunch rides with its own member, and eases back into the
        // room over the bunch where the members run apart, a little a frame, rather than being set there at once.
        if (m_isShared && KeepsToUnit && IsRunIn && SharedRoom(m_fit, m_sharedWith) is { } bunch)
            pull += IntoRoom(new(box.Min + pull, box.Size), bunch, CatchUp);
        // Never up under the counters nor out past the window's edges, where the unit's point may have gone: the edges as
        // for the number as it is drawn, which over its special's bunch may be smaller than it stands elsewhere.
        var (left, right) = Across(box.Width);
        var to = Vector2.Clamp(
            box.Min + pull,
            new(left, Math.Min(m_anywhere.Lowest, box.Y)),
            new(right, Math.Max(m_anywhere.Highest, box.Y))
        );
        pull = pull with { X = pull.X == 0 ? 0 : to.X - box.X, Y = pull.Y == 0 ? 0 : to.Y - box.Y };
        // One in its special's shared room that no frame has shown yet is drawn along within that room as the bunch moves,
        // far as it may lie from its own unit's head.
        if (m_isShared && !KeepsToUnit)
            return FollowBunch(box);
        // Kept off the figures it would come onto, it makes up the way it owes as soon as that is clear, a little a frame.
        if (KeepsToUnit)
        {
            // The gap off another figure is kept only where that leaves it within its reach of the head, and not as the
            // party runs in: held back for a gap's sake, it would be left behind its unit; it comes up to that figure's
            // edge instead.
            var kept = ClearOfOthers(pull, keepsGap: !IsRunIn);
            if (kept != pull && !IsNear(box.Min + kept, steady.Top, box.Width))
                kept = ClearOfOthers(pull, keepsGap: false);
            // The figure read the longer keeps its place by its unit; one shown after it, held back by it out of its
            // reach of the head or come onto by it, gives way: it eases to the nearest clear place round it by its own
            // head, as fast as the two come together, rather than hop there, lag far behind or lie under it. One that
            // fades already, with no such place, goes the little sooner. One over its special's bunch stands beyond its
            // own unit's reach on purpose: held back by a sibling, it lags and eases back, never leaping to its unit's
            // head nor going.
            var at = new Rect(box.Min + kept, box.Size);
            var read = ReadEarlierOn(at);
            if (!m_isShared && (kept != pull && !IsNear(at.Min, steady.Top, box.Width) || read is not null))
            {
                // Just clear of the one it lies on, where that is clear of the rest, or else the nearest clear place.
                var beside = (read is { } on ? JustOff(at, on.Area, steady.Top) : null) ?? Beside(at, steady.Top);
                if (beside is { } clear && clear != at.Min)
                {
                    var most = Math.Max(pace, read?.Moved ?? 0);
                    // It keeps to its unit from the place it gives way to, owing nothing, and goes no farther a frame
                    // than its unit, never onto what holds it back on the way.
                    kept = ClearOfOthers(Toward(clear - box.Min, most), keepsGap: false);
                    (m_owed, easing) = (Vector2.Zero, pull - kept);
                }
                else if (!IsStanding && beside is null)
                {
                    Retire();
                    return false;
                }
            }
            // Left out of its reach all the same, by what holds it back, one that a player has read fades out where it
            // stands, rather than be left behind its unit.
            if (!m_isShared && !IsNear(box.Min + kept, steady.Top, box.Width) && (!IsStanding || IsRead))
            {
                FadeOut();
                return false;
            }
            m_owed += pull - kept - easing;
            if (m_owed.Length() < Hair)
                m_owed = Vector2.Zero;
            pull = kept;
        }
        MoveBy(pull);
        // Where a figure shown after it can be pressed no farther without leaving its own unit, before a player has
        // read it, this one waits behind it instead, and owes the way; left out of its reach so, once read, it fades.
        if (KeepsToUnit && !PressOnLater(pull))
        {
            MoveBy(-pull);
            m_owed += pull;
            pull = Vector2.Zero;
            if (!m_isShared && !IsNear(box.Min, steady.Top, box.Width) && (!IsStanding || IsRead))
            {
                FadeOut();
                return false;
            }
        }
        if (m_isShared)
        {
            m_near = SharedRoom(m_fit, m_sharedWith) ?? m_near;
            return false;
        }
        // The room near the unit moves with it, for a bar that comes onto the number to leave it near. A number that
        // fades covers the whole way it drifts up, and is drawn up along that way by now: the room keeps what is drawn
        // within reach of the head, not only the foot of that way.
        m_lift = Math.Max(0, box.Y + pull.Y - Area.Y);
        // One that stands still while its unit runs on steps, where a foe comes onto it, to a place by the head as its
        // unit stands now, not to one as far off as it has been left behind.
        m_near = NearHead(
            KeepsToUnit ? top - new Vector2(box.Width / 2, 0) : Area.Min,
            Eye,
            m_lift,
            m_isWhole,
            m_isBeyond
        );
        if (m_isRiding && IsRunIn && m_heldFromHead is { } held)
            m_near = AlongsideHead(m_near, top.X + held, Area.X, RideSlack * tall);
        // Kept to its unit, it has not been drawn onto what it now stands on: only a body of the other side steps it.
        return pull != Vector2.Zero && !KeepsToUnit;

        static float Beyond(float at, float min, float max) =>
            at < min ? at - min
            : at > max ? at - max
            : 0;
    }

    /// <summary>
    /// The figures shown after this one that it has come onto, kept to its unit as it moves by <paramref name="move"/>,
    /// give way in the same frame: it keeps its place, and the two never lie one on the other. One that a frame has
    /// shown goes along the same way, as far as is clear, and eases round it from there; one that none has shown yet takes
    /// the nearest clear place by its unit's head.
    /// </summary>
    /// <returns>Whether each made way; false where one could not without leaving its unit, and was left as it stood.</returns>
    bool PressOnLater(Vector2 move)
    {
        if (move == Vector2.Zero || !BattleDamageDataManager.IsInstance)
            return true;
        // Those pressed press on others in turn, each on those shown after it: a chain no longer than the figures
        // there are, whatever their places, and a list for each step of it.
        if (s_pressing >= BattleDamageDataManager.Instance.Numbers.Count)
            return false;
        if (s_pressing == s_later.Count)
            s_later.Add([]);
        var (area, pool, later) = (Area, BattleDamageDataManager.Instance.Numbers, s_later[s_pressing++]);
        later.Clear();
        for (var i = 0; i < pool.Count; i++)
        {
            if (
                pool[i] is var other
                && other != this
                && other.IsShown
                && !other.IsFadedOut
                && !other.m_isShared
                && other.Area.Overlaps(FreePlace.Aired(area))
                && !YieldsTo(other)
            )
                later.Add(other);
        }
        var made = true;
        foreach (var other in later)
        {
            // One that it only comes within the gap of is pressed along where that is clear, so that their plates keep
            // apart; where it cannot go, neither is held back nor fades for the sake of the gap.
            var isNearOnly = !other.Area.Overlaps(area);
            // A figure whose unit has left the field, struck down by it, stands where it is: this one is held back
            // behind it, or, once a player has read it, it fades out.
            if (other.OwnerUnit() is not { } unit)
            {
                if (isNearOnly) { }
                else if (other.IsSeen && (!other.IsStanding || other.IsRead))
                    other.FadeOut();
                else
                    made = false;
                continue;
            }
            var (at, top) = (other.Area, SteadyHead(unit).Top);
            // Just off it, where that is clear and those it comes onto in turn make way too.
            if (other.JustOff(at, area, top) is { } off && other.PressBy(off - at.Min))
                continue;
            if (other.IsSeen)
            {
                // Carried along where that is clear and within the whole of its reach of its own head, which leaves
                // the one that presses it room to keep to its own unit the longer. One that would be carried
                // past it, or left under this one, or onto one shown after it that is held under the ceiling or at
                // the window's edge, fades out where it stands once a player has read it, or as it fades already;
                // before then, the figures of a special standing together for their second, it holds this one back.
                var along = other.ClearOfOthers(move);
                if (along == move && other.IsNear(at.Min + along, top, at.Width, isWhole: true) && other.PressBy(along))
                    continue;
                if (isNearOnly)
                    continue;
                if (!other.IsStanding || other.IsRead)
                    other.FadeOut();
                else
                    made = false;
            }
            else if (other.Beside(at, top) is { } clear)
                other.MoveBy(clear - at.Min);
        }
        later.Clear();
        s_pressing--;
        return made;
    }

    static readonly List<List<BattleUIDamageData>> s_later = [];
    static int s_pressing;

    /// <summary>
    /// Moves a figure kept to its unit by <paramref name="move"/>, pressed along by one read before it: where its own
    /// turn in the frame is still to come, that turn goes only as much farther as its unit has gone, rather than the
    /// whole way again, which would carry it off its unit.
    /// </summary>
    /// <returns>
    /// Whether it moved: where one shown after it could not make way in turn, it stays where it stood, or it would be
    /// carried onto that one.
    /// </returns>
    bool PressBy(Vector2 move)
    {
        MoveBy(move);
        if (!PressOnLater(move))
        {
            MoveBy(-move);
            return false;
        }
        if (m_followedFrame == FrameClock.Frame)
            return true;
        m_pressed = m_pressedFrame == FrameClock.Frame ? m_pressed + move : move;
        m_pressedFrame = FrameClock.Frame;
        return true;
    }

    /// <summary>How far the figure was pressed along in the frame before its own turn, and in which frame it last had one.</summary>
    Vector2 m_pressed;
    int m_pressedFrame = -1,
        m_followedFrame = -1;

    /// <summary><paramref name="way"/>, or as much of it as <paramref name="most"/> goes.</summary>
    static Vector2 Toward(Vector2 way, float most) => way.Length() > most ? Vector2.Normalize(way) * most : way;

    /// <summary>The nearest place to <paramref name="area"/> that lies a gap off <paramref name="other"/>, up, down or to a side.</summary>
    static Vector2 Off(Rect area, Rect other)
    {
        var gap = FreePlace.Gap;
        Span<Vector2> ways =
        [
            new(other.X - gap - area.XMax, 0),
            new(other.XMax + gap - area.X, 0),
            new(0, other.Y - gap - area.YMax),
            new(0, other.YMax + gap - area.Y),
        ];
        var best = ways[0];
        foreach (var way in ways)
        {
            if (way.LengthSquared() < best.LengthSquared())
                best = way;
        }
        return area.Min + best;
    }

    /// <summary>
    /// The nearest place to <paramref name="area"/> a gap off <paramref name="other"/>, where that lies clear of the rest
    /// and within the number's reach of its unit's head drawn at <paramref name="top"/>.
    /// </summary>
    Vector2? JustOff(Rect area, Rect other, Vector2 top) =>
        Off(area, other) is var off && IsNear(off, top, area.Width) && IsClear(new(off, area.Size)) ? off : null;

    /// <summary>Whether <paramref name="area"/> lies clear of the figures that show, the bars, the plates and the other side's bodies.</summary>
    bool IsClear(Rect area) => !MeetsOthers(area) && !FreePlace.Meets(area, OtherSide());

    /// <summary>
    /// Whether a number whose box's lowest corner stands at <paramref name="at"/>, <paramref name="width"/> wide, lies
    /// within its reach of its unit's head drawn at <paramref name="top"/>, as far as it took its place, or, given
    /// <paramref name="isWhole"/>, within the whole of its reach; drawn <paramref name="lift"/> up its way as it fades, or
    /// as far as it is now.
    /// </summary>
    bool IsNear(Vector2 at, Vector2 top, float width, bool isWhole = false, float? lift = null) =>
        NearHead(top - new Vector2(width / 2, 0), Eye, lift ?? m_lift, isWhole || m_isWhole, m_isBeyond) is var room
        && at.X >= room.Left
        && at.X <= room.Right
        && at.Y >= room.Lowest
        && at.Y <= room.Highest;

    /// <summary>
    /// The nearest place to <paramref name="area"/> within the number's reach of its unit's head drawn at
    /// <paramref name="top"/> that lies clear of the figures that show, the bars, the plates and the other side's
    /// bodies, if there is one.
    /// </summary>
    Vector2? Beside(Rect area, Vector2 top)
    {
        var boxes = s_taken;
        boxes.Clear();
        GatherShown(s_shown);
        foreach (var other in s_shown)
            boxes.Add(other.Area);
        s_shown.Clear();
        boxes.AddRange(UnitBars.Shown());
        AddPlates(boxes);
        boxes.AddRange(OtherSide());
        var place = Nearest(
            area,
            NearHead(top - new Vector2(area.Width / 2, 0), Eye, m_lift, m_isWhole, m_isBeyond),
            boxes
        );
        var isClear = !FreePlace.Meets(new(place, area.Size), boxes);
        boxes.Clear();
        return isClear ? place : null;
    }

    /// <summary>
    /// Whether a number kept to its unit, at <paramref name="box"/>, would still lie within its height and a half of the
    /// unit's <paramref name="point"/> once kept to the unit's steady head across a cut, from where that head was drawn
    /// before it (<paramref name="cutFrom"/>).
    /// </summary>
    bool KeepsByPointThroughCut(BattleCharacter? unit, Rect box, (Vector2 Top, float Tall) cutFrom, Vector2 point)
    {
        if (unit is null)
            return false;
        var (top, tall) = SteadyHead(unit);
        var kept = box.Center + Anchored(box, cutFrom, top, tall);
        var gap = Vector2.Max(Vector2.Zero, Vector2.Abs(point - kept) - box.Size / 2);
        return Math.Max(gap.X, gap.Y) <= 1.5f * box.Height;
    }

    /// <summary>
    /// How far a number that keeps to its unit moves, from <paramref name="box"/>, as the unit's head goes from where it
    /// was drawn in the frame before (<paramref name="was"/>) to <paramref name="top"/>, drawn <paramref name="tall"/>
    /// now: it keeps its place from the head, nearer or farther as the camera draws the unit smaller or larger, as if it
    /// hung in the world beside the unit.
    /// </summary>
    static Vector2 Anchored(Rect box, (Vector2 Top, float Tall) was, Vector2 top, float tall)
    {
        var scale = was.Tall > 0 && tall > 0 ? tall / was.Tall : 1;
        var centre = box.Center;
        return top + (centre - was.Top) * scale - centre;
    }

    /// <summary>Forgets how the number kept to its unit's head: it takes its place by the head anew.</summary>
    void TakesPlaceAnew() =>
        (m_isRiding, m_heldFromHead, m_lastHeadX, m_anchor, m_owed) = (false, null, null, null, default);

    /// <summary>Where the unit's head was drawn in the frame before, and how tall the unit, while the number keeps to it.</summary>
    (Vector2 Top, float Tall)? m_anchor;

    /// <summary>
    /// The way a number kept to its unit has yet to go, held back from a figure it would have come onto: it catches up
    /// <see cref="CatchUp"/> a frame at the most, which a player reads as the number easing back beside its unit.
    /// </summary>
    Vector2 m_owed;

    const float CatchUp = 2;

    /// <summary>
    /// Draws a number in its special's shared room (<see cref="SharedRoom"/>) along as the bunch moves, from
    /// <paramref name="box"/>, just so far as keeps it to a hair inside that room as the heads are drawn now: it never
    /// drops below their heads nor strays past the first or the last. It is not drawn down from under the header, which
    /// its drift as it fades reaches into.
    /// </summary>
    bool FollowBunch(Rect box)
    {
        if (SharedRoom(m_fit, m_sharedWith) is not { } room)
            return false;
        m_near = room;
        var way = IntoRoom(box, room);
        MoveBy(way);
        return way != Vector2.Zero;
    }

    /// <summary>
    /// The way from <paramref name="box"/> to a hair inside <paramref name="room"/>, of <paramref name="most"/> at the
    /// most: none where it lies within the room; never down from under the header, which its drift as it fades reaches
    /// into.
    /// </summary>
    static Vector2 IntoRoom(Rect box, Room room, float most = float.PositiveInfinity)
    {
        var way = new Vector2(
            box.X < room.Left ? Math.Min(room.Left + Hair, room.Right) - box.X
                : box.X > room.Right ? Math.Max(room.Right - Hair, room.Left) - box.X
                : 0,
            box.Y < room.Lowest ? Math.Min(room.Lowest + Hair, Math.Max(room.Highest, box.Y)) - box.Y : 0
        );
        return way.Length() > most ? Vector2.Normalize(way) * most : way;
    }

    /// <summary>
    /// How far across a number that its unit has run away from moves this frame, given how far it is drawn along by
    /// <paramref name="pull"/>, where it lies across from the head (<paramref name="fromHead"/>) and how far the head
    /// has moved across since the frame before (<paramref name="headMove"/>): once drawn along, or as soon as the unit
    /// runs on (<paramref name="isRunningOn"/>), even while its head still lies over the number, it does not trail at the end of its reach over
    /// the floor behind the unit, but moves as the head moves, closes in on the place beside the head where it stood,
    /// and rides there until the unit stands again. That place is never farther across than the number's reach
    /// (<paramref name="aside"/>) of its <paramref name="width"/>: one that first stood farther off, where nothing
    /// nearer was clear, rides a hair inside the end of its reach rather than being drawn back out to where it stood.
    /// </summary>
    float RideAlong(float pull, float fromHead, float headMove, float width, float aside, bool isRunningOn)
    {
        // A hair inside the reach, where a number drawn along comes to stand: on its very edge, a unit drawn smaller
        // frame by frame, as the camera backs off or its lens opens, would leave it a fraction beyond in each frame.
        var held = Math.Clamp(m_heldFromHead ?? fromHead, -aside - width + Hair, aside - Hair);
        m_heldFromHead = held;
        if (pull != 0 || isRunningOn)
            m_isRiding = true;
        var behind = held - fromHead;
        if (!m_isRiding || pull != 0 && Math.Sign(pull) != Math.Sign(behind))
            return pull;
        if (MathF.Abs(behind) <= Moved)
        {
            m_isRiding = false;
            return behind;
        }
        // What lagged before the head moved this frame closes in by a share; the head's own move is followed whole,
        // or a number would drop back behind a runner by as much as it runs in a few frames.
        var share = 1 - MathF.Exp(-FrameClock.Delta / CatchUpSeconds);
        var lag = behind - headMove;
        var move = Math.Sign(lag) == Math.Sign(behind) ? headMove + lag * share : behind;
        return Math.Sign(pull) == Math.Sign(move) && MathF.Abs(pull) > MathF.Abs(move) ? pull : move;
    }

    /// <summary>
    /// Whether the party runs in to the wave's marks, as the camera flies in: a number rides along with its unit as soon
    /// as the head moves, since none of them will stand still until the wave begins.
    /// </summary>
    static bool IsRunIn => BattleWaveManager.Instance?.CurrentRoutine == Battle.Routine.Enter;

    /// <summary>
    /// The room near the head of a running unit, <paramref name="near"/>, kept across to within
    /// <paramref name="slack"/> of the place where the number rides, <paramref name="riding"/>, and its place now,
    /// <paramref name="here"/>: a number that comes onto another that rides ahead of it, with a unit that runs slower
    /// across the picture, stays by its own unit's head, above or below that one or in its place, as it gives way
    /// (<see cref="TakePlace"/>); it does not step back off it to the place it has just left, behind its unit.
    /// </summary>
    static Room AlongsideHead(Room near, float riding, float here, float slack) =>
        near with
        {
            Left = Math.Max(near.Left, Math.Min(here, riding - slack)),
            Right = Math.Min(near.Right, Math.Max(here, riding + slack)),
        }
            is var room
        && room.Left <= room.Right
            ? room
            : near;

    /// <summary>How far across from its place by the head, in its unit's height as drawn, a riding number may step.</summary>
    const float RideSlack = 0.1f;

    /// <summary>How soon a number drawn along after its running unit closes in on its place beside the head.</summary>
    const float CatchUpSeconds = 1 / 20f;

    /// <summary>Whether the number is being drawn along after its unit, back to its place beside the head.</summary>
    bool m_isRiding;

    /// <summary>How far across from its unit's head the number stood as it took its place, once a frame has drawn it.</summary>
    float? m_heldFromHead;

    /// <summary>Where across the unit's head was drawn in the frame before, while the number rides along.</summary>
    float? m_lastHeadX;

    /// <summary>Whether the heal stands straight over its unit's head, stacked within the whole of its reach there.</summary>
    bool m_isOverHead;

    /// <summary>
    /// How far from straight over its unit's head the heal before this one of its unit's burst stood as this one popped,
    /// whose place it takes, as it first takes its place and again as it is first drawn.
    /// </summary>
    Vector2? m_burstFrom;

    /// <summary>The heal shown before this one of its unit's burst, if this is a heal and that one still stands.</summary>
    BattleUIDamageData? BurstBefore(EffectType effect)
    {
        if (effect != EffectType.Heal || m_effect != EffectType.Heal || !BattleDamageDataManager.IsInstance)
            return null;
        var numbers = BattleDamageDataManager.Instance.Numbers;
        for (var i = 0; i < numbers.Count; i++)
        {
            if (
                numbers[i] != this
                && numbers[i].m_effect == m_effect
                && numbers[i].IsStanding
                && !numbers[i].IsWaiting
                && IsBurstAfter(numbers[i])
            )
                return numbers[i];
        }
        return null;
    }

    /// <summary>
    /// Where a heal stands straight over its unit's head, where it reads as that unit's, if its room near the head holds
    /// a clear place there, as low as it is clear; or where the heal before it of its unit's burst stands there, whose
    /// place it takes, keeping to its unit within that one's room. Where none is clear straight over the head, or the
    /// heal before it stood elsewhere, it looks for its place as a blow does.
    /// </summary>
    Vector2? OverOwnHead(BattleCharacter unit, float highest)
    {
        var before = BurstBefore(m_effect);
        m_burstFrom ??= before?.RestingPlace - OverHead(unit) ?? default;
        var over = InWindow(BelowTopRow(OverHead(unit) + m_burstFrom.Value));
        over.Y = Math.Min(over.Y, highest);
        // The heal before it that stood elsewhere than over the head is followed on as a blow's burst is.
        if (before is { m_isOverHead: false })
            return null;
        if (
            Stand(over, highest, isStrict: true) is not { } held
            || MathF.Abs(held.X - over.X) > Moved
            || held.Y < over.Y - Moved
            || IsWhereChatComes(held)
        )
            return null;
        if (before is not null && Vector2.DistanceSquared(held, before.RestingPlace) <= Moved * Moved)
        {
            (m_near, m_isWhole, m_isOverHead) = (before.m_near, before.m_isWhole, true);
            return held;
        }
        // Stacked over the figures by the head, it keeps to its unit within the whole of its reach, where it stands; one
        // that would stand higher still is looked for a place as a blow is.
        var (top, tall) = HeadOnCanvas(unit, Eye);
        var rise = held.Y + m_shape.Min.Y - top.Y;
        if (rise > Reach(tall, m_shape.Size, isWhole: true).Reach)
            return null;
        if (!m_isWhole && !m_isBeyond && rise > Reach(tall, m_shape.Size).Reach)
            (m_near, m_isWhole) = (NearHead(held + m_shape.Min, Eye, isWhole: true), true);
        m_isOverHead = true;
        return held;
    }

    /// <summary>
    /// Whether a heal at <paramref name="place"/> would stand where a chat line comes in, or under it within its slam and
    /// drift: a line coming in while it is read would make it hop off.
    /// </summary>
    bool IsWhereChatComes(Vector2 place)
    {
        if (SkillLogPlates.ChatComing(Object.Parent) is not { } coming)
            return false;
        var band = Math.Max(0, NumberReach * LeaveScale + Drift - m_shape.Max.Y - FreePlace.Gap);
        return FreePlace.Aired(AreaAt(place)).Overlaps(Rect.FromCorners(new(coming.X, coming.Y - band), coming.Max));
    }

    /// <summary>
    /// Where a heal stands straight over its unit's head as the unit is drawn now: its box's middle over the head and its
    /// foot a gap over it, or over the unit's own bar where that stands over the head, shown or to show.
    /// </summary>
    Vector2 OverHead(BattleCharacter unit)
    {
        var top = HeadOnCanvas(unit, Eye).Top;
        var left = top.X - m_shape.Width / 2;
        var bottom = top.Y;
        if (
            BattleUnitGaugeManager.IsInstance
            && BattleUnitGaugeManager.Instance.AreaOf(unit.BattleId) is { } bar
            && bar.X < left + m_shape.Width
            && bar.XMax > left
            && bar.YMax > bottom
        )
            bottom = bar.YMax;
        return new Vector2(left, bottom + FreePlace.Gap) - m_shape.Min;
    }

    /// <summary>Where a unit's head is drawn on the canvas, and how tall the unit is drawn.</summary>
    static (Vector2 Top, float Tall) HeadOnCanvas(BattleCharacter unit, Camera? camera) =>
        HeadOnCanvas(unit, camera, Vector3.Zero);

    /// <summary>
    /// Where a unit's head is drawn on the canvas, and how tall, were the battle's camera <paramref name="shake"/> off
    /// where it stands: the same as moving the head by as much.
    /// </summary>
    static (Vector2 Top, float Tall) HeadOnCanvas(BattleCharacter unit, Camera? camera, Vector3 shake)
    {
        var head = unit.GetHeadPosition() + shake;
        var top = head.OnCanvas(camera);
        return (top, (top - (head - Vector3.Up * unit.GetHeight()).OnCanvas(camera)).Length());
    }

    /// <summary>
    /// Where a unit's head is drawn as the battle's camera goes on its steady way, less a quake's shake: a number kept to
    /// its unit keeps to that, or it would jump up and down with the camera by a few tens of pixels a frame, where no
    /// player reads it.
    /// </summary>
    (Vector2 Top, float Tall) SteadyHead(BattleCharacter unit) =>
        HeadOnCanvas(
            unit,
            Eye,
            BattleCameraManager.IsInstance
            && BattleCameraManager.Instance is var cameras
            && (Eye.OrNull() ?? cameras.MainCamera) == cameras.MainCamera
                ? cameras.FieldShake
                : Vector3.Zero
        );

    protected override Rect Shape => m_fit == 1 ? m_shape : new(m_shape.Min * m_fit, m_shape.Size * m_fit);

    public override float Fit => m_fit;

    /// <summary>
    /// How large the number is drawn, of its full size: less only where it stands in its special's shared room
    /// (<see cref="SharedRoom"/>), which held no clear place for it at its full size.
    /// </summary>
    float m_fit = 1;

    /// <summary>The least that a figure is drawn at, of its full size, where the room over its bunch is short: still read at a glance.</summary>
    const float LeastFit = 0.6f;

    /// <summary>How many sizes between its full size and the least a figure tries in the shared room.</summary>
    const int FitSteps = 4;

    /// <summary>
    /// Moves the number off the bars over the units and off the numbers and words that show, fading ones too, to the
    /// nearest place above, or below where the ceiling leaves no room above, that is clear of all of them and above the
    /// portraits along the screen's foot, or beside its column where that holds none; see <see cref="FreePlace"/>. An
    /// earlier number of the same unit whose point it lands on is not in the way: the new one takes its place. It
    /// keeps near its unit's head (<see cref="NearHead"/>): where nothing near is clear, it takes the place near that
    /// covers fewest numbers and words, which give way to it (<see cref="TakePlace"/>), but for the figures that no
    /// frame has shown yet, which it keeps off as off the bars. It keeps off the bodies of its own side's other units
    /// where its room holds a place clear of them. Where those figures, the bars or the skill log's plates fill the
    /// whole of its reach, one that may wait notes that it must (<see cref="IsWaiting"/>); only where it may wait no
    /// longer does it look farther. The number of a unit hidden behind nearer ones that finds no place off them, by its
    /// head or beside them, is drawn over them, seen through them (<see cref="IsSeenThrough"/>).
    /// </summary>
    Vector2 StandClear(Vector2 place, float highest)
    {
        var stood = StandAnywhere(place, highest);
        m_isSeenThrough = m_keepsOffHiders && !m_isCrowded && LiesOverHiders(stood);
        return stood;
    }

    /// <summary>Whether the number standing at <paramref name="place"/> lies over the rooms of the units hiding its own.</summary>
    bool LiesOverHiders(Vector2 place) => LiesOverHiders(AreaAt(place));

    /// <summary>Whether <paramref name="area"/> lies over the rooms of the units nearer than the number's own.</summary>
    bool LiesOverHiders(Rect area) =>
        OwnerUnit() is { } unit
        && Object.Parent is { } layer
        && FreePlace.Meets(area, UnitBodies.WithHiders(unit, [], Eye, layer));

    /// <summary><see cref="StandClear"/>'s place, before it is known whether it lies over the units hiding its own.</summary>
    Vector2 StandAnywhere(Vector2 place, float highest)
    {
        if (
            (
                OffChat(place, highest)
                ?? Stand(place, highest, isStrict: true)
                ?? StandBesideHiders(place, highest)
                ?? StandSeenThrough(place, highest)
            ) is
            { } held
        )
            return held;
        // Where the figures that stand out their time fill the room by its unit's head, it stands a little farther off,
        // over the others, as the number of a hidden unit does, so that every figure of a special shows with the rest;
        // only where that too is full does one that may wait wait for them to fade, rather than take a place on one
        // that the player is reading.
        if (FartherOffChat(place) is { } farther)
        {
            // It stands there now: the strict pass's note that it would wait for the figures by the head is spent.
            m_isCrowded = false;
            return farther;
        }
        if (m_mayWait)
        {
            m_isCrowded = true;
            return place;
        }
        m_holdsShort = true;
        var near = Stand(place, highest, isStrict: true);
        // One that has waited its longest and finds no place by its unit's head off the bodies even among the figures
        // read already waits on a while, as long again at the most, before it stands wherever its reach leaves it.
        if (near is null && m_isWaiting && m_waited < 2 * MostWait)
        {
            m_holdsShort = false;
            m_isCrowded = true;
            return place;
        }
        near ??= Stand(place, highest, isStrict: false);
        m_holdsShort = false;
        return near!.Value;
    }

    /// <summary>
    /// <see cref="Stand"/>'s strict place off where a chat line comes in (<see cref="m_keepsOffChat"/>), where the ticker
    /// shows and that place is as good as the one that comes nearest: as near its unit's head, and on no neighbour's
    /// body that that one keeps off. Nothing otherwise, and the number's room is as the nearest place left it.
    /// </summary>
    Vector2? OffChat(Vector2 place, float highest)
    {
        if (
            SkillLogPlates.ChatComing(Object.Parent) is null
            || Stand(place, highest, isStrict: true) is not { } nearest
        )
            return null;
        var (isWhole, isBeyond) = (m_isWhole, m_isBeyond);
        m_keepsOffChat = true;
        var off = Stand(place, highest, isStrict: true);
        m_keepsOffChat = false;
        if (
            off is { } clear
            && (!m_isWhole || isWhole)
            && (!m_isBeyond || isBeyond)
            && (!OnNeighbours(clear) || OnNeighbours(nearest))
        )
            return clear;
        return Stand(place, highest, isStrict: true);
    }

    /// <summary>
    /// For a number of a unit hidden behind nearer ones, which found no place off them nor over their room: the strict
    /// place that the other side's bodies alone leave, as for a unit in sight, before it looks farther or waits. Waiting
    /// for the hiders to move would only leave it to come in later onto a figure that the player is reading.
    /// </summary>
    Vector2? StandSeenThrough(Vector2 place, float highest) => StandHiddenBy(ref m_ignoresHiders, place, highest);

    /// <summary>
    /// For a number of a unit hidden behind nearer ones, which found no place off them by its head: the strict place
    /// beside their room or over it (<see cref="OverHiders"/>), a little beyond its reach, before it is drawn over them
    /// (<see cref="StandSeenThrough"/>), where it reads as a blow on one of them.
    /// </summary>
    Vector2? StandBesideHiders(Vector2 place, float highest) => StandHiddenBy(ref m_besideHiders, place, highest);

    /// <summary>A hidden unit's number's strict place, looked for under <paramref name="rule"/>; nothing for any other.</summary>
    Vector2? StandHiddenBy(ref bool rule, Vector2 place, float highest)
    {
        if (!m_keepsOffHiders)
            return null;
        rule = true;
        var held = Stand(place, highest, isStrict: true);
        rule = false;
        return held;
    }

    /// <summary>Whether the number's strict search may stand beside or over its hiders' room (<see cref="StandBesideHiders"/>).</summary>
    bool m_besideHiders;

    /// <summary>Whether the number's search keeps off the units hiding its own now (<see cref="PlacedOff"/>).</summary>
    bool IsOffHiders => m_keepsOffHiders && !m_ignoresHiders;

    /// <summary>Whether the number's search keeps off the other side's bodies alone, its hiders' aside (<see cref="StandSeenThrough"/>).</summary>
    bool m_ignoresHiders;

    /// <summary>
    /// Whether the number stands over the units hiding its own, where nothing by its unit's head nor beside them was
    /// clear of them (<see cref="StandSeenThrough"/>, <see cref="Farther"/>): it is drawn faint there, seen through
    /// them, so that it does not read as a blow on one of them.
    /// </summary>
    public bool IsSeenThrough => m_isSeenThrough;

    bool m_isSeenThrough;

    /// <summary>How strongly a number seen through the units hiding its own is drawn (<see cref="IsSeenThrough"/>).</summary>
    const float SeenThroughAlpha = 0.5f;

    bool OnNeighbours(Vector2 place) => FreePlace.Meets(new(place + m_shape.Min, m_shape.Size), Neighbours());

    /// <summary>
    /// <see cref="Farther"/>'s place off where a chat line comes in (<see cref="m_keepsOffChat"/>), where that room holds
    /// one, else its nearest: standing beyond its reach already, the number loses nothing by keeping off the line's way,
    /// and a line that came in over it there would find it no room by its unit to step to.
    /// </summary>
    Vector2? FartherOffChat(Vector2 place)
    {
        if (SkillLogPlates.ChatComing(Object.Parent) is null)
            return Farther(place);
        m_keepsOffChat = true;
        var off = Farther(place);
        m_keepsOffChat = false;
        return off ?? Farther(place);
    }

    /// <summary>
    /// The nearest place to <paramref name="place"/> a little beyond the whole of the number's reach
    /// (<see cref="FreePlace.BeyondStep"/>), clear of every figure that shows, the bars, the plates and the bodies of
    /// every other unit of either side, if there is one: on another unit's head or body the number reads as that one's.
    /// The number is then drawn along within that room (<see cref="m_isFarther"/>).
    /// </summary>
    Vector2? Farther(Vector2 place)
    {
        m_isSharedFull = false;
        GatherShown(s_shown);
        var boxes = s_taken;
        boxes.Clear();
        boxes.AddRange(UnitBars.OnField());
        AddPlates(boxes);
        var (isTurn, siblings) = (false, s_siblings);
        siblings.Clear();
        foreach (var other in s_shown)
        {
            // A figure of the unit's own that no frame has shown yet goes first: this one waits its turn after it, by
            // the head, as a unit's burst counts on in its own place.
            isTurn |= other is BattleUIDamageData && Owner >= 0 && other.Owner == Owner && !other.IsSeen;
            if (IsSibling(other) && !siblings.Contains(other.Owner))
                siblings.Add(other.Owner);
            // The heal before this one of its unit's burst gives way to it.
            if (other != BurstBefore(m_effect))
                boxes.Add(other.Area);
        }
        s_shown.Clear();
        AddComing(siblings);
        if (isTurn)
        {
            boxes.Clear();
            return null;
        }
        boxes.AddRange(OtherSide());
        var apart = boxes.Count;
        boxes.AddRange(Neighbours());
        var (from, size) = (place + m_shape.Min, m_shape.Size);
        var room = NearHead(from, Eye, isWhole: true, isBeyond: true);
        var (found, isClear) = Clear();
        // Over a party bunched round it, where the neighbours' bodies fill that room too, a heal over a neighbour's
        // body, among the heals of the same special, still reads as the party's, rather than coming in as the others
        // go; but never across a neighbour's head, where it reads as that member's. A blow on a neighbouring foe would
        // read as that foe's.
        if (!isClear && m_effect == EffectType.Heal)
        {
            boxes.RemoveRange(apart, boxes.Count - apart);
            var neighbours = Neighbours();
            for (var i = 0; i < neighbours.Count; i++)
                boxes.Add(HeadOf(neighbours[i]));
            (found, isClear) = Clear();
            boxes.RemoveRange(apart, boxes.Count - apart);
            boxes.AddRange(neighbours);
        }
        var (isShared, fit) = (false, 1f);
        // A figure of a special that strikes or heals several units of one side, whose own rooms hold no clear place,
        // shows at once over the heads of the units it struck, with the rest of that special's figures, rather than
        // coming in as they go: there it reads as one of theirs, and the plate's total is on view. Where the room over
        // the bunch holds no place for it at its full size, as under the header with the heads right below, it is drawn
        // smaller there, a step at a time down to the least that still reads, at the largest size that finds a place.
        if (!isClear && siblings.Count >= SharedBy - 1 && OwnerUnit() is { } unit)
        {
            if (UnitBodies.OfUnit(unit, Eye, Object.Parent!) is { } own)
                boxes.Add(own);
            for (var step = 0; step <= FitSteps && !isClear; step++)
            {
                fit = 1 - step * (1 - LeastFit) / FitSteps;
                (from, size) = (place + m_shape.Min * fit, m_shape.Size * fit);
                if (SharedRoom(fit, siblings) is not { } shared)
                    continue;
                room = shared;
                // At its full size as in its own rooms; smaller, the nearest clear place of the whole room at once.
                if (step == 0)
                    (found, isClear) = Clear();
                if (
                    !isClear
                    && FreePlace.Within(from, size, room.Lowest, room.Highest, (room.Left, room.Right), boxes)
                        is { } within
                )
                    (found, isClear) = (within, true);
            }
            (isShared, m_isSharedFull) = (isClear, !isClear);
            if (isShared)
            {
                m_sharedWith.Clear();
                m_sharedWith.AddRange(siblings);
            }
        }
        siblings.Clear();
        boxes.Clear();
        if (!isClear)
            return null;
        (m_near, m_isWhole, m_isBeyond, m_isFarther, m_isShared) = (room, true, true, true, isShared);
        m_fit = isShared ? fit : 1;
        return found - m_shape.Min * m_fit;

        (Vector2, bool) Clear()
        {
            // From the nearest point of the room: the shared one over the heads may lie wholly above the number's own.
            var at = RisingIn(room, from, size, boxes);
            return (at, at.Y >= room.Lowest && !FreePlace.Meets(FreePlace.Aired(new(at, size)), boxes));
        }
    }

    /// <summary>
    /// A hard blow swells in large over its place: across the head of a member or of another foe beside it, its first
    /// frames read as that unit's. Its swell keeps off every other unit's head that its figure, where it holds, stands
    /// clear of, as the figure itself is kept; a head that the figure lies on where it found no other place is no worse
    /// for the swell.
    /// </summary>
    protected override void AddHeadsKeptOff(List<Rect> boxes)
    {
        if (OwnerUnit() is null || Object.Parent is null)
            return;
        var holds = AreaAt(RestingPlace);
        AddHeads(OtherSide());
        AddHeads(Neighbours());

        void AddHeads(IReadOnlyList<Rect> bodies)
        {
            for (var i = 0; i < bodies.Count; i++)
            {
                var head = HeadOf(bodies[i], SwellHeadShare);
                if (!head.Overlaps(holds))
                    boxes.Add(head);
            }
        }
    }

    /// <summary>
    /// The head of a unit drawn over <paramref name="body"/>: the top <see cref="HeadShare"/> of its box, the head and
    /// hair of a big-headed figure, where a number reads as that unit's.
    /// </summary>
    static Rect HeadOf(Rect body, float share = HeadShare) =>
        new(new(body.X, body.YMax - share * body.Height), new(body.Width, share * body.Height));

    /// <summary>How much of a unit's drawn height, from the top, its head and hair take.</summary>
    const float HeadShare = 0.4f;

    /// <summary>
    /// How much of a unit's box, from the top, a swell keeps off. A body's box runs round its parts' own boxes as
    /// posed, which for a tilted floating body stands well above the mesh it draws, so the swell keeps a deeper band
    /// than the figure's place does, to stay off the head that a player sees.
    /// </summary>
    const float SwellHeadShare = 0.5f;

    /// <summary>How many units a special's figures fall on at the least for them to share a room over their heads.</summary>
    const int SharedBy = 3;

    static readonly List<int> s_siblings = [];

    /// <summary>
    /// Adds to <paramref name="siblings"/> the units of this one's side whose figures of the same special have yet to
    /// take their places: those that pop in this frame after it, and those that wait unseen for room. A special's
    /// figures that pop together share the room over their bunch as soon as the first of them finds its own rooms full,
    /// rather than the later ones waiting until the earlier have shown.
    /// </summary>
    void AddComing(List<int> siblings)
    {
        if (Owner < 0 || OwnerUnit() is not { } unit)
            return;
        if (BattleUIDeleyManager.IsInstance)
        {
            foreach (var id in BattleUIDeleyManager.Instance.Popping)
            {
                if (
                    id != Owner
                    && !siblings.Contains(id)
                    && BattleCharacterManager.IsInstance
                    && BattleCharacterManager.Instance.SearchByBattleId(id) is { } theirs
                    && theirs.IsPlayer == unit.IsPlayer
                )
                    siblings.Add(id);
            }
        }
        if (!BattleDamageDataManager.IsInstance)
            return;
        var numbers = BattleDamageDataManager.Instance.Numbers;
        for (var i = 0; i < numbers.Count; i++)
        {
            if (numbers[i].IsWaiting && IsSibling(numbers[i]) && !siblings.Contains(numbers[i].Owner))
                siblings.Add(numbers[i].Owner);
        }
    }

    /// <summary>
    /// Whether <paramref name="other"/> is a figure of the same special as this one on another unit of the same side:
    /// popped within a few frames of it, as the figures of a whole-party heal or of a blow on every foe do.
    /// </summary>
    bool IsSibling(FloatingWidget other) =>
        other is BattleUIDamageData figure
        && Owner >= 0
        && figure.Owner >= 0
        && figure.Owner != Owner
        && Math.Abs(figure.m_poppedAt - m_poppedAt) <= SiblingSeconds
        && OwnerUnit() is { } unit
        && figure.OwnerUnit() is { } theirs
        && theirs.IsPlayer == unit.IsPlayer;

    /// <summary>
    /// How far apart a special's figures on several units pop: the units' turns are spaced by the delay manager's
    /// interval and land on the frames that follow, so the third of them comes two intervals and a part of a frame
    /// after the first, which the clock's rounding can tip either way.
    /// </summary>
    const float SiblingSeconds = 2 * BattleUIDeleyManager.Interval + 1 / 20f;

    /// <summary>
    /// The room shared by the figures of one special over the heads of the units it struck, its own unit and those of
    /// <paramref name="siblings"/>, for the figure drawn at <paramref name="fit"/> of its size: above the highest of
    /// their heads, up to the header less the figure's slam and drift at that size, and across the bunch with the box's
    /// middle from its first head to its last: one that reached farther would stand out over the floor or the sky beside
    /// the bunch, or by the foes, far from its own unit's side of it.
    /// </summary>
    Room? SharedRoom(float fit, List<int> siblings)
    {
        if (OwnerUnit() is not { } unit || !BattleCharacterManager.IsInstance)
            return null;
        var top = HeadOnCanvas(unit, Eye).Top;
        var (lowest, first, last) = (top.Y, top.X, top.X);
        foreach (var id in siblings)
        {
            if (BattleCharacterManager.Instance.SearchByBattleId(id) is not { } other)
                continue;
            top = HeadOnCanvas(other, Eye).Top;
            (lowest, first, last) = (Math.Max(lowest, top.Y), Math.Min(first, top.X), Math.Max(last, top.X));
        }
        var reach = m_effect == EffectType.Critical ? CriticalReach : NumberReach;
        var highest = Ceiling - reach * fit * LeaveScale - Drift + m_shape.Min.Y * fit;
        var width = m_shape.Width * fit;
        var (left, right) = Across(width);
        // Where the heads reach up under the header, the room is the strip under it that leaves a figure room for its
        // slam and drift, still clear of their heads and bodies.
        var room = new Room(
            Math.Max(m_anywhere.Lowest, Math.Min(lowest, highest)),
            highest,
            Math.Max(left, first - width / 2),
            Math.Min(right, last - width / 2)
        );
        return room.Lowest <= room.Highest && room.Left <= room.Right ? room : null;
    }

    /// <summary>The other units whose figures of the same special share the room over the bunch with this one.</summary>
    readonly List<int> m_sharedWith = [];

    /// <summary>
    /// Whether the number, as it last looked for its place, found the room shared by its special's figures over the bunch
    /// (<see cref="SharedRoom"/>) with no clear place even at the least size it is drawn at: only then does such a figure
    /// wait unseen for the others to fade.
    /// </summary>
    public bool IsSharedRoomFull => m_isSharedFull;

    bool m_isSharedFull;

    /// <summary>
    /// Whether the number took its place in the room shared by the figures of its special over the heads of the units
    /// it struck (<see cref="SharedRoom"/>), its own rooms holding no clear place: it holds there for its life.
    /// </summary>
    bool m_isShared;

    /// <summary>Whether the number stands in the room shared by its special's figures over the heads they struck.</summary>
    public bool IsShared => m_isShared;

    /// <summary>
    /// Whether the number took its place a little beyond its reach because the figures that stand out their time
    /// filled the whole of it (<see cref="Farther"/>): it keeps to that room for its life, rather than being drawn back
    /// onto them, however the bodies round it stand.
    /// </summary>
    bool m_isFarther;

    /// <summary>Whether the number stands a little beyond its reach, the figures that stand out their time filling it.</summary>
    public bool IsFarther => m_isFarther;

    /// <summary>
    /// Whether the number stands beyond its reach beside or over the room of the units that hide its own
    /// (<see cref="OverHiders"/>), which fill its reach.
    /// </summary>
    public bool IsOverHiders => m_overHiders > 0;

    /// <summary>
    /// Whether only the figures of other units not yet read hold against the number as it takes its place
    /// (<see cref="Holds"/>): where those that stand out their time leave it no place by its unit's head off the other
    /// side's bodies, and it may wait no longer, it takes its place among them rather than on a body or far off.
    /// </summary>
    bool m_holdsShort;

    /// <summary>
    /// <see cref="StandClear"/>'s place, or, <paramref name="isStrict"/>, nothing where the figures that hold leave no
    /// place by the unit's head off the other side's bodies, nor room to wait for; while another unit's figures hold for
    /// as long as they stand, not the farther room of a hidden unit either.
    /// </summary>
    Vector2? Stand(Vector2 place, float highest, bool isStrict)
    {
        GatherShown(s_shown);
        var (taken, lasting, bars) = (s_taken, s_lasting, s_fixed);
        (m_isCrowded, m_fit) = (false, 1);
        bars.Clear();
        bars.AddRange(UnitBars.OnField());
        AddPlates(bars);
        lasting.Clear();
        lasting.AddRange(bars);
        taken.Clear();
        taken.AddRange(bars);
        var landing = AreaAt(place);
        foreach (var other in s_shown)
        {
            // A heal of a burst takes the place of the one before it wherever that stands over the head.
            var isReplaced =
                IsBurstAfter(other) && (landing.Contains(other.RestingPlace) || other == BurstBefore(m_effect));
            // One that no frame has drawn yet, as the figures of a whole-party heal that pop together, or those that
            // wait out a close-up, gives way to none: it would be lost unseen; nor does another unit's before it is read.
            // The number keeps clear of it as of a bar.
            if (Outlasts(other))
                lasting.Add(other.Area);
            if (!isReplaced)
                taken.Add(other.Area);
        }
        s_shown.Clear();
        var (from, size, across) = (place + m_shape.Min, m_shape.Size, Across(m_shape.Width));
        m_anywhere = new(Floor(), highest + m_shape.Min.Y, across.Min, across.Max);
        m_overHiders = 0;
        (m_near, m_lift, m_isWhole, m_isBeyond, m_isFarther, m_isShared) = (
            NearHead(from, Eye),
            0,
            false,
            false,
            false,
            false
        );
        // The other side's bodies are kept off as the bars are, where the room near the head, or else the whole of the
        // number's reach, or else a little beyond, holds a place clear of them; where none does, a number over its own
        // unit's head still reads better on a foe than far from it.
        var bodies = PlacedOff();
        var neighbours = Neighbours();
        var (kept, held) = (taken.Count, lasting.Count);
        taken.AddRange(bodies);
        lasting.AddRange(bodies);
        var cleared = NearestClear();
        // A number kept off the units hiding its own looks off them only near its head at first: at the far edge of its
        // whole reach, a step of its unit leaves it behind. Only beside them does it look there, where its way back to
        // the head is clear, before it looks over their room.
        if (FreePlace.Meets(new(cleared, size), lasting) && bodies.Count > 0 && (!IsOffHiders || m_besideHiders))
        {
            (var near, m_near) = (m_near, NearHead(from, Eye, isWhole: true));
            cleared = NearestClear();
            if (FreePlace.Meets(new(cleared, size), lasting))
            {
                // Where only the figures not yet shown keep it off the bodies, it waits for them rather than stand on one.
                bars.AddRange(bodies);
                m_isCrowded = IsCrowded(bars);
                bars.RemoveRange(bars.Count - bodies.Count, bodies.Count);
                m_near = near;
            }
            else
                m_isWhole = true;
        }
        if (!m_isCrowded && FreePlace.Meets(new(cleared, size), lasting) && IsHidden(from, bars, bodies))
        {
            // A unit hidden behind the other side's, as a foe behind the member who stands before it, has the whole of
            // its reach on their bodies: its number stands a little farther from its head, clear of them, rather than
            // on one of them, where it reads as that one's.
            (var near, m_near) = (m_near, NearHead(from, Eye, isWhole: true, isBeyond: true));
            var beyond = NearestClear();
            if (FreePlace.Meets(new(beyond, size), lasting))
                m_near = near;
            else
                (cleared, m_isWhole, m_isBeyond) = (beyond, true, true);
        }
        // Where the nearer units that hide it fill even that, it stands over the room they hold, above their heads or
        // beside them, as near its own head as they leave it: on them it reads as a blow on one of them.
        if (
            IsOffHiders
            && (!isStrict || m_holdsShort || m_besideHiders)
            && !m_isCrowded
            && FreePlace.Meets(new(cleared, size), lasting)
            && OverHiders(from, size, taken, kept) is { } over
        )
            (cleared, m_isWhole, m_isBeyond) = (over, true, true);
        if (
            isStrict
            && (
                m_isCrowded
                || m_isBeyond && !m_holdsShort && !m_besideHiders
                || FreePlace.Meets(new(cleared, size), lasting)
                || m_besideHiders && m_overHiders == 0 && !IsWayBackClear(new(cleared, size), taken, taken.Count)
            )
        )
        {
            taken.Clear();
            lasting.Clear();
            bars.Clear();
            return null;
        }
        if (!m_isCrowded && FreePlace.Meets(new(cleared, size), lasting))
        {
            taken.RemoveRange(kept, bodies.Count);
            lasting.RemoveRange(held, bodies.Count);
            cleared = NearestClear();
            // Where the room near the head is full of bars, plates and figures not yet shown, as over a close party
            // healed as one, the number stands above their column within the whole of its reach, still the unit's.
            if (FreePlace.Meets(new(cleared, size), lasting))
            {
                (var near, m_near) = (m_near, NearHead(from, Eye, isWhole: true));
                cleared = NearestClear();
                m_isWhole = !FreePlace.Meets(new(cleared, size), lasting);
                if (!m_isWhole)
                {
                    // The number waits for them to show, or for the bars and plates that fill its reach to move on
                    // with their units and the log; it looks anywhere only once it has waited its longest: anywhere
                    // else it stands far from its unit at once.
                    m_isCrowded = m_mayWait;
                    (m_near, cleared) = (near, Find(m_anywhere, taken));
                }
            }
        }
        taken.Clear();
        lasting.Clear();
        bars.Clear();
        return cleared - m_shape.Min;

        // Where nothing near is clear, the place near that covers least, if that lies on none of the bars and plates. A
        // place off the neighbours' bodies comes first, clear of all or else of the bars and plates alone, those there
        // giving way, as off the other side's: a number on the member who stands before its own reads as that member's.
        Vector2 NearestClear()
        {
            var place = Apart(taken) ?? Apart(lasting) ?? Find(m_near, taken);
            return FreePlace.Meets(new(place, size), lasting) ? Find(m_near, lasting) : place;
        }

        // The place near clear of the boxes and the neighbours' bodies, if there is one that lies on none of the bars and
        // plates either.
        Vector2? Apart(List<Rect> boxes)
        {
            if (neighbours.Count == 0)
                return null;
            var count = boxes.Count;
            boxes.AddRange(neighbours);
            var place = Find(m_near, boxes);
            var isApart = !FreePlace.Meets(new(place, size), boxes) && !FreePlace.Meets(new(place, size), lasting);
            boxes.RemoveRange(count, neighbours.Count);
            return isApart ? place : null;
        }

        Vector2 Find(Room room, List<Rect> boxes) =>
            FreePlace.Find(from, size, room.Lowest, room.Highest, boxes, FreePlace.Way.Rising, (room.Left, room.Right));

        // Whether the number may wait, and the room near it is clear of the boxes that stay, all of which lasting holds,
        // but not of the figures that have yet to show, which lasting holds besides.
        bool IsCrowded(List<Rect> staying) =>
            m_mayWait && lasting.Count > staying.Count && !FreePlace.Meets(new(Find(m_near, staying), size), staying);
    }

    /// <summary>
    /// Whether the other side's <paramref name="bodies"/>, with the <paramref name="bars"/> and plates, fill the whole of
    /// the number's reach round its unit's head, looked through from <paramref name="from"/>, whatever the figures there:
    /// where only figures crowd it, the number stays within its reach.
    /// </summary>
    bool IsHidden(Vector2 from, List<Rect> bars, IReadOnlyList<Rect> bodies)
    {
        var whole = NearHead(from, Eye, isWhole: true);
        return FreePlace.IsHidden(
            from,
            m_shape.Size,
            whole.Lowest,
            whole.Highest,
            (whole.Left, whole.Right),
            bars,
            bodies
        );
    }

    /// <summary>
    /// Whether a number that took its place beyond its reach (<see cref="m_isBeyond"/>) stands hidden still: once the
    /// whole of its reach round the head as drawn now holds a place off the other side's bodies, as the camera or the
    /// units move, it is drawn back within that reach as any other, rather than standing farther off for no reason.
    /// </summary>
    bool IsStillBeyond(Vector2 top, Vector2 size)
    {
        if (!m_isBeyond)
            return false;
        var bars = s_fixed;
        bars.Clear();
        bars.AddRange(UnitBars.OnField());
        bars.AddRange(SkillLogPlates.On(Object.Parent));
        // From the head itself: the number's own place, out beyond, would widen the room to take it in.
        var isHidden = IsHidden(new(top.X - size.X / 2, top.Y), bars, PlacedOff());
        bars.Clear();
        return isHidden;
    }

    /// <summary>
    /// The room, inside <see cref="m_anywhere"/>, within <see cref="MostStep"/> of its unit's height of the unit's head
    /// up or down and <see cref="MostAside"/> of it across, as the camera draws the unit now, and round the number's own
    /// place <paramref name="from"/>: a number stepped farther off, over a neighbour, the sky or the floor, reads as
    /// nobody's.
    /// </summary>
    /// <param name="lift">How far above <paramref name="from"/> the number is drawn now, as it drifts up fading.</param>
    /// <param name="isWhole">Whether the room runs to the whole of a number's reach (<see cref="WholeStep"/>).</param>
    /// <param name="isBeyond">Whether it runs beyond, as far as <see cref="FreePlace.BeyondStep"/>.</param>
    Room NearHead(Vector2 from, Camera? camera, float lift = 0, bool isWhole = false, bool isBeyond = false)
    {
        if (OwnerUnit() is not { } unit)
            return m_anywhere;
        var (top, tall) = HeadOnCanvas(unit, camera);
        var size = m_shape.Size;
        var (reach, aside) = Reach(tall, size, isWhole, isBeyond);
        if (isBeyond)
            reach = Math.Max(reach, m_overHiders * tall);
        // The number's own place is near enough, wherever its unit's point put it; but never below its unit's feet,
        // however tall the number or far its reach: there it lies on the open floor, and reads as nobody's.
        var room = new Room(
            Math.Max(m_anywhere.Lowest, Math.Max(Math.Min(from.Y, top.Y - reach - size.Y), top.Y - tall - size.Y)),
            Math.Min(m_anywhere.Highest, Math.Max(from.Y, top.Y + reach - lift)),
            Math.Max(m_anywhere.Left, Math.Min(from.X, top.X - aside - size.X)),
            Math.Min(m_anywhere.Right, Math.Max(from.X, top.X + aside))
        );
        return room.Lowest <= room.Highest && room.Left <= room.Right ? room : m_anywhere;
    }

    /// <summary>
    /// How far a number of <paramref name="size"/> may stand from the head of a unit drawn <paramref name="tall"/>: up
    /// or down, and to either side. A unit drawn smaller than a number still leaves it room for its own height, and half
    /// of that to the side. The whole of its reach (<paramref name="isWhole"/>) runs to <see cref="WholeStep"/>, and
    /// beyond it (<paramref name="isBeyond"/>) to <see cref="FreePlace.BeyondStep"/>.
    /// </summary>
    static (float Reach, float Aside) Reach(float tall, Vector2 size, bool isWhole = false, bool isBeyond = false) =>
        isBeyond ? (Math.Max(FreePlace.BeyondStep * tall, size.Y), Math.Max(FreePlace.BeyondAside * tall, size.Y / 2))
        : isWhole ? (Math.Max(WholeStep * tall, size.Y), Math.Max(WholeAside * tall, size.Y / 2))
        : (Math.Max(MostStep * tall, size.Y), Math.Max(MostAside * tall, size.Y / 2));

    /// <summary>
    /// Keeps the number whole between the window's sides, and over its foot: it grows rightwards from its point, so a
    /// blow by the right edge stands farther left, and one struck on a part that the camera cuts off below stands up
    /// at the foot.
    /// </summary>
    Vector2 InWindow(Vector2 place)
    {
        var (min, max) = Across(m_shape.Width);
        return new(
            Math.Max(min - m_shape.Min.X, Math.Min(place.X, max - m_shape.Min.X)),
            Math.Max(Foot - m_shape.Min.Y, place.Y)
        );
    }

    /// <summary>
    /// How many times its size a number at <paramref name="place"/> may be drawn and stay inside the window's sides and
    /// over its foot.
    /// </summary>
    float RoomInWindow(Vector2 place)
    {
        if (Object.Parent is not { } layer)
            return float.PositiveInfinity;
        var side = layer.Rect.Width / 2 - Theme.SmallGap;
        var shape = Shape;
        var right = shape.Max.X > 0 ? (side - place.X) / shape.Max.X : float.PositiveInfinity;
        var left = shape.Min.X < 0 ? (place.X + side) / -shape.Min.X : float.PositiveInfinity;
        var below = shape.Min.Y < 0 ? (place.Y - Foot) / -shape.Min.Y : float.PositiveInfinity;
        return Math.Min(Math.Min(right, left), below);
    }

    /// <summary>The bodies of the side that the number's unit does not fight on, as the number's camera draws them.</summary>
    protected override IReadOnlyList<Rect> OtherSide() =>
        OwnerUnit() is { } unit && Object.Parent is { } layer ? UnitBodies.Of(unit.IsPlayer, Eye, layer) : [];

    /// <summary>
    /// The bodies that the number looks for its place off: <see cref="OtherSide"/>, and where its unit stood unseen
    /// behind nearer units as it took its place (<see cref="m_keepsOffHiders"/>), those units' bodies with the room
    /// over their heads. A blow on a foe hidden behind a member, drawn over her, reads as a blow on her; it stands
    /// beside them or well over them instead, as near its unit's head as they leave it.
    /// </summary>
    IReadOnlyList<Rect> PlacedOff() =>
        IsOffHiders && OwnerUnit() is { } unit && Object.Parent is { } layer
            ? UnitBodies.WithHiders(unit, OtherSide(), Eye, layer)
            : OtherSide();

    /// <summary>
    /// The nearest place to <paramref name="from"/> clear of <paramref name="boxes"/> over the room of the nearer units
    /// that hide the number's unit (<see cref="PlacedOff"/>): up to the ceiling above its head, and as far to either side
    /// as a place beyond its reach may stand. Where it finds one, the number keeps that reach of the head for its life
    /// (<see cref="m_overHiders"/>), or it would be drawn back onto them as the first frame after moved it.
    /// </summary>
    Vector2? OverHiders(Vector2 from, Vector2 size, List<Rect> boxes, int figures)
    {
        if (OwnerUnit() is not { } unit)
            return null;
        var (top, tall) = HeadOnCanvas(unit, Eye);
        var beyond = NearHead(from, Eye, isWhole: true, isBeyond: true);
        // In its strict search it keeps within that reach: higher, under the header, it reads as nobody's.
        var room = m_besideHiders ? beyond : beyond with { Highest = Math.Max(beyond.Highest, m_anywhere.Highest) };
        var place = RisingIn(room, from, size, boxes);
        if (place.Y < room.Lowest || place.Y > room.Highest || FreePlace.Meets(new(place, size), boxes) || tall <= 0)
            return null;
        if (m_besideHiders && !IsWayBackClear(new(place, size), boxes, figures))
            return null;
        m_overHiders = Math.Max(0, place.Y - top.Y) / tall + HidersSlack;
        return place;
    }

    /// <summary>
    /// Whether a number standing at <paramref name="box"/> beside its hiders can take one frame's run of its unit back
    /// toward its unit's head without coming onto any of the first <paramref name="figures"/> of
    /// <paramref name="boxes"/>: the figures shown with it, or, for a place at the edge of its whole reach, the hiders'
    /// rooms and the other side's bodies too. Where one stands in that way, as an earlier number level with it and just
    /// beside it, or the hider it stands beside, the number cannot keep up once its unit runs: it stands seen through
    /// them instead.
    /// </summary>
    bool IsWayBackClear(Rect box, List<Rect> boxes, int figures)
    {
        if (OwnerUnit() is not { } unit)
            return true;
        var (top, tall) = HeadOnCanvas(unit, Eye);
        var headX = top.X;
        var toward = headX - (box.X + box.Width / 2);
        var step = Math.Sign(toward) * Math.Min(MathF.Abs(toward), RunShare * tall);
        var way =
            step < 0 ? box with { X = box.X + step, Width = box.Width - step } : box with { Width = box.Width + step };
        for (var i = 0; i < figures && i < boxes.Count; i++)
        {
            if (way.Overlaps(boxes[i]))
                return false;
        }
        return true;
    }

    /// <summary>How far a running unit goes in a frame, of its height (<see cref="IsWayBackClear"/>).</summary>
    const float RunShare = 0.1f;

    /// <summary>
    /// The nearest place to <paramref name="from"/> in <paramref name="room"/> clear of <paramref name="boxes"/>, looked
    /// for from the room's nearest point to it, rising first.
    /// </summary>
    static Vector2 RisingIn(Room room, Vector2 from, Vector2 size, List<Rect> boxes) =>
        FreePlace.Find(
            Vector2.Clamp(from, new(room.Left, room.Lowest), new(room.Right, room.Highest)),
            size,
            room.Lowest,
            room.Highest,
            boxes,
            FreePlace.Way.Rising,
            (room.Left, room.Right)
        );

    /// <summary>
    /// How far over its unit's head, of the unit's height, a number that stands over the room of the units hiding it
    /// (<see cref="OverHiders"/>) may stand and still be its unit's: as far as it took its place, and a little more, so
    /// that a step of its unit or of the camera does not draw it back onto them; 0 for any other.
    /// </summary>
    float m_overHiders;

    /// <summary>The share of its unit's height that a number over its hiders may stand beyond where it took its place.</summary>
    const float HidersSlack = 0.25f;

    /// <summary>
    /// Whether the number's unit stood unseen behind nearer units as the number last took its place: it keeps its place
    /// off them (<see cref="PlacedOff"/>) for its life, beyond its usual reach where they fill that, rather than being
    /// drawn back onto them as they or the camera move. Only its place is looked for so: drawn along after its unit, it
    /// steps off bodies alone, or each step of a nearer unit at its edge would make it hop.
    /// </summary>
    bool m_keepsOffHiders;

    /// <summary>
    /// Whether the number's unit stood unseen behind nearer units as the number took its place: one placed before keeps
    /// its place for its short life, rather than hop off them as they come in front.
    /// </summary>
    public bool IsPlacedBehind => m_keepsOffHiders;

    /// <summary>The bodies of the other units of the number's own side, as the number's camera draws them.</summary>
    IReadOnlyList<Rect> Neighbours() =>
        OwnerUnit() is { } unit && Object.Parent is { } layer ? UnitBodies.Besides(unit, Eye, layer) : [];

    /// <summary>
    /// Whether the number keeps to its unit as if it hung beside it in the world, where the player reads it for its
    /// second, and fades there, however its unit or the camera moves: only a body of the other side coming onto it steps
    /// it off. Drawn after its unit as it begins to fade, it would leap the whole way its unit has gone. As the party runs
    /// in to the wave's marks it rides with its own member so too, rather than being set anew beside the head.
    /// </summary>
    bool KeepsToUnit => IsSeen && IsShown;

    protected override bool StandsOverBars => KeepsToUnit;

    protected override bool GlidesAside => KeepsToUnit;

    /// <summary>
    /// A bar that creeps onto a blow's figure that a player reads, as the camera draws the unit larger or smaller and
    /// the bar keeps its own distance over the head while the figure keeps its place from the head, pushes the figure up
    /// or down, the shorter way, just clear of it: no more than <see cref="PushStep"/> a frame, and no farther in all
    /// than <see cref="MostPushed"/>, within its room by the head and clear of every other figure, bar, plate and body.
    /// Where neither way is clear, or the bar lies deeper across it than that, as one that a blow shows all at once, it
    /// keeps its place over the bar. A figure over its special's bunch keeps that room's own ways.
    /// </summary>
    protected override bool PushOffBars(Rect area, IReadOnlyList<Rect> bars)
    {
        if (m_effect == EffectType.Heal || m_isShared || IsLanding || OwnerUnit() is not { } unit)
            return false;
        var (up, down) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var i = 0; i < bars.Count; i++)
        {
            if (bars[i].Overlaps(area))
                (up, down) = (
                    Math.Max(up, bars[i].YMax + FreePlace.Gap - area.Y),
                    Math.Min(down, bars[i].Y - FreePlace.Gap - area.YMax)
                );
        }
        if (float.IsNegativeInfinity(up))
            return false;
        var (shorter, longer) = up <= -down ? (up, down) : (down, up);
        var way =
            IsPushClear(area, shorter, unit) ? shorter
            : IsPushClear(area, longer, unit) ? longer
            : 0;
        // A bar that has come up to stand under it, as its unit's neighbour's over a head just below, leaves it no way
        // within the reach it took its place in: pushed up into the whole of its reach, it keeps off the bar, and is
        // drawn along within that reach from then on, as one that found nothing nearer clear.
        if (way == 0 && !m_isWhole && IsPushClear(area, up, unit, isWhole: true))
            (way, m_isWhole) = (up, true);
        if (way == 0)
            return false;
        var step = Math.Clamp(way, -PushStep, PushStep);
        m_pushed += Math.Abs(step);
        MoveBy(new(0, step));
        return true;
    }

    /// <summary>
    /// Whether a figure at <paramref name="area"/> may be pushed <paramref name="way"/> up or down off the bars: within
    /// what is left of its push, to a place within its room by the head, or in the whole of its reach given
    /// <paramref name="isWhole"/>, clear of every other figure, bar and plate, and onto no body it did not lie on.
    /// </summary>
    bool IsPushClear(Rect area, float way, BattleCharacter unit, bool isWhole = false)
    {
        if (m_pushed + Math.Abs(way) > MostPushed)
            return false;
        var to = new Rect(area.Min + new Vector2(0, way), area.Size);
        var room = m_near;
        if (to.X < room.Left || to.X > room.Right || to.Y < room.Lowest || to.Y > room.Highest && to.YMax > PushedTop)
            return false;
        // Kept to its unit, a figure that drifts up past its reach of the head as it fades goes at once, before its
        // time: pushed up, it keeps room for that drift.
        if (way > 0 && !IsNear(new(to.X, to.Y + Drift), SteadyHead(unit).Top, to.Width, isWhole, lift: Drift))
            return false;
        if (MeetsOthers(FreePlace.Aired(to)) || ComesOnto(OtherSide()) || ComesOnto(Neighbours()))
            return false;
        return Object.Parent is not { } layer || UnitBodies.OfUnit(unit, Eye, layer) is not { } own || !ComesOn(own);

        bool ComesOnto(IReadOnlyList<Rect> bodies)
        {
            for (var i = 0; i < bodies.Count; i++)
            {
                if (ComesOn(bodies[i]))
                    return true;
            }
            return false;
        }

        // A body it already lies across, it may stay on; it is pushed onto none.
        bool ComesOn(Rect body) => body.Overlaps(to) && !body.Overlaps(area);
    }

    /// <summary>
    /// How high the top of a figure that has landed may be pushed: its room by the head leaves it space for its slam
    /// under the header, which it has done with, and it needs only the space that it drifts and swells up into as it
    /// fades.
    /// </summary>
    float PushedTop => Ceiling - Drift - (m_effect == EffectType.Critical ? 0 : (LeaveScale - 1) * Shape.Max.Y);

    /// <summary>How far a bar's creep pushes a figure a frame at the most: a player reads it as still.</summary>
    const float PushStep = 3;

    /// <summary>How far a bar's creep pushes a figure in all: beyond, the figure would read as moving on its own.</summary>
    const float MostPushed = 24;

    /// <summary>How far bars have pushed the figure since it popped.</summary>
    float m_pushed;

    /// <summary>
    /// A blow's figure that a player reads over its unit's head, stepping off a body of the other side that comes onto
    /// it, as a member leaping in to strike, keeps over the head: stepped down across its own unit's head and body, it
    /// drops a whole head at once, and reads as that body's or the floor's; where the room over the head holds no clear
    /// place, it keeps its place as the body passes. One that stands lower than the head steps up or aside, never down:
    /// a body's edge that touches it by a hair would drop it a whole figure's height.
    /// </summary>
    protected override Room OffBodies(Rect area) =>
        m_isOverHead && KeepsToUnit && OwnerUnit() is { } healed ? OffBodiesOverHead(area, healed)
        : m_near is var near
        && KeepsToUnit
        && m_effect != EffectType.Heal
        && OwnerUnit() is { } unit
        && SteadyHead(unit).Top.Y is var head
            ? near with
            {
                Lowest = Math.Max(near.Lowest, Math.Min(area.Y, head)),
            }
        : near;

    /// <summary>
    /// Where a heal that a player reads over its own head steps off a body of the other side that walks under it: over
    /// the head still, along the row over the heads as far as the whole of its reach across, since stepped down across
    /// its own unit it reads as the body's or the floor's; where none is clear, it keeps its place as the body passes.
    /// </summary>
    Room OffBodiesOverHead(Rect area, BattleCharacter unit)
    {
        var top = SteadyHead(unit).Top;
        var whole = NearHead(top - new Vector2(area.Width / 2, 0), Eye, m_lift, isWhole: true, m_isBeyond);
        return whole with { Lowest = Math.Max(whole.Lowest, Math.Min(top.Y, area.Y)) };
    }

    protected override bool IsInBunch => m_isShared;

    protected override bool MakesRoom => true;

    protected override void MakeRoom() => TakePlace();

    protected override Room Near(float width) =>
        m_isOverHead && OwnerUnit() is { } unit
            ? m_near with
            {
                Lowest = Math.Min(m_near.Highest, Math.Max(m_near.Lowest, (OverHead(unit) + m_shape.Min).Y)),
            }
            : m_near;

    protected override Room Anywhere(float width) => m_anywhere;

    protected override Room Whole(float width) =>
        m_isShared ? m_near : NearHead(Area.Min, Eye, m_lift, isWhole: true, m_isBeyond);

    /// <summary>The box of a number, which depends only on its look and its count of digits, measured once for each.</summary>
    Rect Shaped()
    {
        var key = (m_effect, Digits: Math.Max(1, (int)Math.Floor(Math.Log10(Math.Max(m_damage, 1))) + 1));
        if (!s_shapes.TryGetValue(key, out var shape))
            s_shapes[key] = shape = Measure();
        return shape;
    }

    /// <summary>The box around the parts that show, in the number's own coordinates at scale 1.</summary>
    Rect Measure()
    {
        var (box, isFirst) = (default(Rect), true);
        foreach (var part in m_baseImages)
            Add(part);
        foreach (var part in m_damageData)
            Add(part);
        Add(m_criticalImage);
        return box;

        void Add(Image part)
        {
            if (!part.Enabled || !part.Object.ActiveInHierarchy || part.Sprite is null)
                return;
            var world = UIGeometry.WorldRect(part.Object);
            if (
                UIGeometry.WorldToLocal(Object, new(world.Min, 0)) is not { } min
                || UIGeometry.WorldToLocal(Object, new(world.Max, 0)) is not { } max
            )
                return;
            var local = Rect.FromCorners(Vector2.Min(min, max), Vector2.Max(min, max));
            box = isFirst ? local : Rect.FromCorners(Vector2.Min(box.Min, local.Min), Vector2.Max(box.Max, local.Max));
            isFirst = false;
        }
    }

    /// <summary>
    /// How high on its layer a number may reach: under the wave, the timer, the counters and the buttons, and under the
    /// enemies' row and the boss's bar.
    /// </summary>
    float Ceiling =>
        Object.Parent is { } layer
            ? Math.Min(layer.Rect.Height / 2 - HeaderHeight, TopRow.Floor(layer))
            : float.PositiveInfinity;

    public void SetDamageColor(Color color)
    {
        foreach (var digit in m_damageData)
            digit.Color = color;
    }

    protected override void SetAlpha(float alpha)
    {
        if (m_isSeenThrough)
            alpha *= SeenThroughAlpha;
        SetDamageColor(m_damageData[0].Color.WithAlpha(alpha));
        m_criticalImage.Alpha = alpha;
        foreach (var plate in m_baseImages)
            plate.Alpha = alpha;
    }

    void SetDamageImage()
    {
        var used = m_damageData.ShowNumber(m_damage, BattleUITextureBank.Middle);
        RectTransform.SetWidth(BASE_NUM_WIDTH + NEXT_NUM_WIDTH * (used - 1));
        if (m_effect == EffectType.Heal && used < DAMAGE_DIGIT)
            m_damageData[used].Show(BattleUITextureBank.Middle(BattleUITextureBank.Plus));
        else if (m_effect == EffectType.Critical)
            m_damageData[used - 1]
                .Show(BattleUITextureBank.Instance?.GetLageNumberSprite(m_damage / (int)Math.Pow(10, used - 1)));
    }

    [Template]
    static void Build(SceneObject root, BattleUIDamageData number)
    {
        Sprite[] plates = [HudSkins.PhysicalPlate, HudSkins.PsychicPlate, HudSkins.HealPlate];
        // The number grows to the right of its point, so that the status word of the same unit, which keeps to the
        // left of the same point, never lies under it however the unit's numbers and words step. It stands on the
        // point, over the unit's head, so that a hard blow landing at several times its size covers the sky rather
        // than the unit, even while a finishing blow slows time.
        root.Size(BASE_NUM_WIDTH, 44)
            .At(0, 0)
            .Pivot(Anchor.BottomLeft)
            .With<HiddenInCloseUp>()
            .Children(
                Kit.Layer([
                        .. Kit.Repeat(plates.Length, out number.m_baseImages, i =>
                            Kit.Image(plates[i]).Fill((-24, -6)).Set<Image>(plate => plate.Enabled = i == 0)
                        ),
                        .. Kit.Repeat(DAMAGE_DIGIT, out number.m_damageData, i =>
                            Kit.Image().At(Anchor.BottomRight, -NEXT_NUM_WIDTH * i)
                        ),
                        Kit.Image(out number.m_criticalImage, HudSkins.Critical)
                            .At(0, 40)
                            .Hidden()
                            .As(out number.m_criticalObject),
                    ])
                    .Scaled(1.2f)
            );
    }
}
