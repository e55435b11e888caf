namespace TideLark.Battles.Screen;

/// <summary>A status word, such as "Miss", that floats over a unit.</summary>
public sealed partial class BattleUISkillTexture : FloatingWidget
{
    const float PassiveHoldSeconds = 1 / 3f;
    const float PassiveLeaveSeconds = 1;

    // A passive reaches several units at once, whose words stand stacked close together: a long drift would carry a
    // leaving word up through the plates above it, so it fades nearly where it stood.
    const float PassiveDrift = 12;

    const float WordWidth = 220;
    const float WordHeight = 36;
    const float WordFontSize = 20;

    /// <summary>Room that a number keeps between its plate and a word's plate beside it.</summary>
    const float NumberGap = 10;

    /// <summary>The plate's margin inside the picture: 2 on the right, 3 above and below.</summary>
    const float PlateInset = 3;
    const float PlateRightMargin = 2;
    const float PlateHeight = WordHeight - 2 * PlateInset;

    static readonly Dictionary<EffectType, float> s_plateWidths = [];

    /// <summary>
    /// The plates standing while a word looks for room, and the numbers and words shown, kept from word to word; the
    /// widgets are let go after each use.
    /// </summary>
    static readonly List<StandingPlate> s_standing = [];
    static readonly List<FloatingWidget> s_shown = [];

    /// <summary>Whose a number's or a bar's plate is, among the words that keep clear of it: no unit's.</summary>
    const int NumberOwner = int.MinValue;

    static readonly Vector2 s_firstOffset = new(-20, -80);
    static readonly Vector2 s_stagger = new(4, 10);
    static readonly SkillTextureImage[] s_words = [.. Enum.GetValues<EffectType>().Select(Paint)];

    [Wired]
    SkillTextureImage[] m_textures = [];

    [Wired]
    SceneObject m_textureObject = null!;

    [Wired]
    Image m_textureImage = null!;

    EffectType m_effect;
    bool m_isPassive;
    int m_count;

    /// <summary>The word's point, before it moved clear of what stands there.</summary>
    Vector2 m_point;

    /// <summary>The side of the unit that the word is about, or none.</summary>
    int m_side = WordStack.NoSide;

    /// <summary>When the word took its place, in words placed: the oldest of a full column gives way first.</summary>
    long m_born;
    static long s_born;

    public static string TextKeyOf(EffectType effect) => $"BATTLE_WORD_{effect}";

    /// <summary>The word that the plate says.</summary>
    public EffectType Effect => m_effect;

    /// <param name="battleId">The unit that the word is about; the words of one unit stand clear of each other.</param>
    public void SetSkillType(MoveType move, EffectType effect, Vector3 position, int count, int battleId = -1)
    {
        if (BattleUITextureBank.IsInstance && WordOf(effect) is { } word)
            m_textureImage.Show(word.m_sprite);
        // The plate ends at the picture's right edge: the picture moves so that the plate's middle is on the point.
        m_textureObject.Rect.AnchoredPosition = new(PlateWidth(effect) / 2 - WordWidth / 2 + PlateRightMargin, 0);

        (m_effect, Owner, m_side) = (effect, battleId, SideOf(battleId));
        var isPassive = move is MoveType.UpPassive or MoveType.DownPassive;
        (m_isPassive, m_count, m_move, m_waiting) = (isPassive, count, move, 0);
        Pin(position, null);
        if (TryPop(position.OnCanvas()))
            return;
        // Its unit's column is full of numbers and bars: the word waits, unseen, for room there, as long as it would
        // have held, rather than stand far from its unit.
        Retire();
        SetActive(true);
        m_textureObject.SetActive(false);
        m_waiting = HoldSeconds;
    }

    /// <summary>Pops the word in its unit's column for the unit's point <paramref name="point"/>, if it has room there.</summary>
    bool TryPop(Vector2 point)
    {
        // The edge moves the word before it looks for room: words of units at the left edge all move to one column, and
        // a place found clear before that move may cover a neighbour's word after it.
        m_point = PointFor(point);
        if (StandClear(m_point, m_isPassive) is not { } place)
            return false;
        m_textureObject.SetActive(true);
        var direction = m_move is MoveType.Up or MoveType.UpPassive ? 1 : -1;
        SetAnimation(place - new Vector2(0, PopOffset * direction), SlamAt(place), 0, place, SmallScale, 1, PopSeconds);
        if (m_isPassive)
            Pop(PassiveHoldSeconds, PassiveDrift * direction, PassiveLeaveSeconds);
        else
            Pop(HoldSeconds, Drift * direction, PopSeconds);
        SlamClear();
        return true;
    }

    MoveType m_move;

    /// <summary>How long the word still waits for room in its unit's column before it pops; 0 while it does not wait.</summary>
    float m_waiting;

    protected override void Advance(float delta)
    {
        if (m_waiting > 0 && !IsShown)
            m_waiting -= delta;
        else
            base.Advance(delta);
    }

    // Once the bars have followed their units in this frame, as a word that pops in the update is placed anew.
    protected override void LateTick()
    {
        if (m_waiting > 0 && !IsShown && !IsFrozen)
        {
            if (Owner >= 0 && OwnerUnit() is null)
                m_waiting = 0;
            else if (!IsCloseUp && TryPop(WorldPoint.OnCanvas(Eye)))
                m_waiting = 0;
        }
        else if (m_waiting <= 0 && !IsShown && Object.ActiveSelf)
            Retire();
        base.LateTick();
        // Whatever has come onto it since a frame showed it where its search put it, a body of the other side as the
        // camera flies or a foe lunges, or it onto one as it stepped off a bar or a plate of the skill log, a word
        // keeps off the other side's bodies: across one of them it reads as that one's. So does one that took its place
        // clear of them in this frame and has since stepped onto one off its unit's bar, which moved after its search.
        if ((IsSeen || m_standsBeyond || m_standsApart) && IsShown && IsStanding && FreePlace.Meets(Drawn, Hiding()))
            KeepOffHiding();
    }

    /// <summary>
    /// Steps a word that lies on a body of the other side to the nearest place in its column clear of them, down to its
    /// unit's feet as a word that took its place apart from them may (<see cref="m_standsApart"/>), or, where they now
    /// hide its unit, a little higher over its head as a hidden unit's word stands. Where no such place is, a word that
    /// took its place off the bodies, or whose unit they hide, gives way, as in a full column, rather than stand across
    /// one; one that never stood clear of them, its column full as it popped, holds where it stands.
    /// </summary>
    void KeepOffHiding()
    {
        var wasApart = m_standsApart;
        if (!m_standsBeyond && IsHidden(m_point.X, Column(m_isPassive)))
            m_standsBeyond = true;
        m_standsApart = true;
        KeepInColumn(isOffHiding: true, mayHold: !wasApart && !m_standsBeyond);
        if (IsShown && FreePlace.Meets(Drawn, Hiding()))
            m_standsApart = wasApart;
    }

    protected override void SetAlpha(float alpha) => m_textureImage.Alpha = alpha;

    protected override bool IsWord => true;

    /// <summary>
    /// Where the word's point stands for its unit's point <paramref name="point"/> on the canvas: stepped from it by the
    /// word's count, its plate's middle there, so that the plate lies across its unit's body, and its height inside its
    /// unit's column (<see cref="Column"/>).
    /// </summary>
    Vector2 PointFor(Vector2 point) => PointFor(point, Body());

    Vector2 PointFor(Vector2 point, UnitBody? unit)
    {
        var place = point + s_firstOffset + s_stagger * m_count;
        if (unit is { } body)
        {
            var (lowest, highest) = Column(m_isPassive, body);
            place.Y = Math.Max(lowest, Math.Min(place.Y, highest));
        }
        return KeepOnScreen(BelowTopRow(place, WordHeight / 2 + Drift));
    }

    /// <summary>
    /// Where the word's unit is seen through the word's camera: how high its feet and the top of its head stand, and
    /// the box its model is drawn in, where it is drawn.
    /// </summary>
    readonly record struct UnitBody(float Foot, float Head, Rect? Drawn);

    /// <summary>Where the word's unit is seen now; none for a word of no unit, or of one that has left the field.</summary>
    UnitBody? Body()
    {
        if (OwnerUnit() is not { } unit)
            return null;
        var head = unit.GetHeadPosition();
        var (top, foot) = (head.OnCanvas(Eye), (head - Vector3.Up * unit.GetHeight()).OnCanvas(Eye));
        var drawn = Object.Parent is { } layer ? UnitBodies.OfUnit(unit, Eye, layer) : null;
        return new(foot.Y, top.Y, drawn);
    }

    /// <summary>
    /// How low and how high the word's point may stand, so that it still reads as its unit's: inside the band, its plate
    /// no lower than its unit's feet and, at its top, no higher over the head than half the unit's height, or a step
    /// where the unit is drawn smaller. Farther up, over the plates of its neighbours or by the strip along the top, it
    /// reads as nobody's. A unit drawn shorter than it stands, as a foe crouched low while stunned, keeps its words over
    /// its body as drawn, rather than half its full height over where its head would be. The lowest may lie above the
    /// highest, where the band leaves the unit no room.
    /// </summary>
    /// <param name="isBeyond">
    /// Whether the unit stands hidden behind the other side's bodies (<see cref="IsHidden"/>): its plate's foot may then
    /// stand as high over its head as a number's may, <see cref="FreePlace.BeyondStep"/> of its height.
    /// </param>
    (float Lowest, float Highest) Column(bool isPassive, bool isBeyond = false) => Column(isPassive, Body(), isBeyond);

    (float Lowest, float Highest) Column(bool isPassive, UnitBody? body, bool isBeyond = false)
    {
        var (lowest, highest) = Band(isPassive);
        if (body is not { Foot: var foot, Head: var head, Drawn: var drawn })
            return (lowest, highest);
        var top = head + Math.Max((head - foot) / 2, WordStack.Step);
        if (drawn is { } model)
            top = Math.Min(top, model.YMax + Math.Max(model.Height / 2, WordStack.Step));
        if (isBeyond)
            top = Math.Max(top, head + FreePlace.BeyondStep * (head - foot) + PlateHeight);
        return (Math.Max(lowest, foot + PlateHeight / 2), Math.Min(highest, top - PlateHeight / 2));
    }

    protected override void TakePlaceAt(Vector2 point)
    {
        var moved = PointFor(point);
        // Its point may hold while the neighbours' bodies move as the camera does: a height that was a hair short of
        // clear of them through the camera of the frame before may be clear in the frame that draws the word.
        if (Vector2.DistanceSquared(moved, m_point) <= 1 && !IsAcrossNeighbour())
            return;
        m_point = moved;
        if (StandClear(moved, m_isPassive) is { } place)
        {
            MoveBy(place - RestingPlace);
            SlamClear();
        }
        else
            Retire();
    }

    /// <summary>Whether the word moved along with its unit in this frame.</summary>
    bool m_hasRidden;

    /// <summary>What a word that has moved with its unit keeps clear of, kept from frame to frame.</summary>
    static readonly List<Rect> s_clearOf = [];

    /// <summary>
    /// A word says something of its unit: where the unit runs, or the camera flies or turns, it goes along, as far as
    /// the unit's point moves on the screen (<see cref="BattleSkillTextureManager.RideAlong"/>), and keeps where it
    /// stands by the unit, inside the band between the portraits and the strip along the top. The words have kept clear
    /// of each other and of the numbers as they moved, so only a bar that comes onto one still steps it aside.
    /// </summary>
    protected override bool Follow()
    {
        if (BattleSkillTextureManager.IsInstance)
            BattleSkillTextureManager.Instance.RideAlong();
        return false;
    }

    /// <summary>Moves the word as far as its unit's point has moved on the screen since the frame before.</summary>
    internal void RideAlong()
    {
        m_hasRidden = false;
        if (!IsShown || !IsDrawn || !Object.ActiveSelf)
            return;
        var body = Body();
        var point = PointFor(WorldPoint.OnCanvas(Eye), body);
        var move = point - m_point;
        m_point = point;
        if (move == Vector2.Zero)
            return;
        var (lowest, highest) = Band(m_isPassive);
        var (at, to) = (RestingPlace, RestingPlace + move);
        to.Y = Math.Clamp(to.Y, Math.Min(lowest, at.Y), Math.Max(highest, at.Y));
        // The unit's point is a joint, and the body drawn about it swings off it as the unit runs, turns or strikes: a
        // word that kept its step from the joint alone could end with its plate's middle beside the body, over the
        // floor, where it reads as nobody's. It keeps its middle on the body as drawn.
        if (body is { Drawn: { } model })
            to.X = Math.Clamp(to.X, model.X, Math.Max(model.X, model.XMax));
        MoveBy(to - at);
        m_hasRidden = to != at;
    }

    /// <summary>
    /// Once every word has moved with its unit, steps one that has come onto another word, a number, a bar or the skill
    /// log's plates, or too near a word to read apart from it, or out of its unit's column as the camera draws the unit
    /// larger or smaller, to the nearest clear place in that column (<see cref="KeepInColumn"/>).
    /// </summary>
    internal void KeepClearAfterRide()
    {
        // A word standing beyond its column for a unit hidden behind the other side's bodies is drawn back into the
        // column once the camera or the units have moved them off it, rather than standing far off for no reason: as
        // it steps back, it keeps off them, as it did where it stood.
        var isOffHiding = m_standsBeyond;
        if (m_standsBeyond && IsShown && !IsHidden(m_point.X, Column(m_isPassive)))
            (m_standsBeyond, m_hasRidden) = (false, true);
        if (m_hasRidden && IsShown)
            KeepInColumn(isOffHiding);
    }

    /// <summary>
    /// Steps a word that lies on another word, a number, a bar or the skill log's plates, too near a word to read apart
    /// from it, or out of its unit's column, to the nearest clear place in that column; where none is, or the word
    /// already fades, it gives way. One that stood off the other side's bodies hiding its unit
    /// (<paramref name="isOffHiding"/>) keeps off them too: across one of them it would read as that one's. One that
    /// <paramref name="mayHold"/> stays where it stands rather than give way.
    /// </summary>
    void KeepInColumn(bool isOffHiding, bool mayHold = false)
    {
        var boxes = s_clearOf;
        GatherShown(s_shown);
        boxes.Clear();
        foreach (var other in s_shown)
            boxes.Add(FreePlace.Aired(other.Drawn));
        s_shown.Clear();
        boxes.AddRange(UnitBars.Shown());
        boxes.AddRange(SkillLogPlates.On(Object.Parent));
        if (isOffHiding)
            boxes.AddRange(Hiding());
        var area = IsStanding ? Drawn : AreaAt(RectTransform.AnchoredPosition);
        var (room, plate) = (ColumnRoom(area.Width), AreaAt(RestingPlace).Min);
        if (FreePlace.Meets(area, boxes) || !IsIn(plate, room))
        {
            var place = IsStanding ? Nearest(area, room, boxes) : area.Min;
            if (FreePlace.Meets(new(place, area.Size), boxes) || !IsIn(plate + place - area.Min, room))
            {
                if (!mayHold)
                    Retire();
            }
            else
                MoveBy(place - area.Min);
        }
        boxes.Clear();
    }

    /// <summary>The bodies of the other side as they are drawn now, which may hide the word's unit.</summary>
    IReadOnlyList<Rect> Hiding() =>
        OwnerUnit() is { } unit && Object.Parent is { } layer ? UnitBodies.Of(unit.IsPlayer, Eye, layer) : [];

    /// <summary>
    /// Where the lowest corner of a word <paramref name="width"/> wide may step to in its unit's column: from the lowest
    /// a neighbour's word may push it, or from its unit's feet for a word that stands apart from the neighbours'
    /// bodies (<see cref="Apart"/>), to the highest it may climb over its point and its unit's head
    /// (<see cref="Column"/>), and across no farther than a step to the right, onto its unit's body; to the left it
    /// would stand beside it.
    /// </summary>
    Room ColumnRoom(float width)
    {
        var (lowest, highest) = Column(m_isPassive, m_standsBeyond);
        var low = m_standsApart ? lowest : Math.Max(lowest, m_point.Y - WordStack.MaxNudges * WordStack.Step);
        if (!m_standsBeyond)
            highest = Math.Min(highest, m_point.Y + MostStepsAbove * WordStack.Step);
        var (least, most) = Across(width);
        var left = m_point.X + Shape.X;
        // A long plate stepped a whole step right off a narrow unit has its middle beside the body, over the floor:
        // it steps no farther than keeps its middle on the body as it is drawn.
        var right = left + WordStack.Step;
        if (Body() is { Drawn: { } model })
            right = Math.Max(left, Math.Min(right, model.XMax - width / 2));
        return new(low - PlateHeight / 2, highest - PlateHeight / 2, Math.Max(least, left), Math.Min(most, right));
    }

    /// <summary>Whether a word's lowest corner at <paramref name="place"/> lies in <paramref name="room"/>, but for a hair.</summary>
    static bool IsIn(Vector2 place, Room room) =>
        place.Y >= room.Lowest - Hair
        && place.Y <= room.Highest + Hair
        && place.X >= room.Left - Hair
        && place.X <= room.Right + Hair;

    const float Hair = 0.5f;

    /// <summary>Where the word may step to when a bar or a plate of the skill log comes onto it: in its unit's column.</summary>
    protected override Room Near(float width) => ColumnRoom(width);

    /// <summary>The plate, its middle on the point.</summary>
    protected override Rect Shape
    {
        get
        {
            var width = PlateWidth(m_effect);
            return new(new(-width / 2, -PlateHeight / 2), new(width, PlateHeight));
        }
    }

    /// <summary>
    /// Where a plate <paramref name="width"/> wide with its middle on <paramref name="point"/> stands among the plates
    /// that a word keeps clear of (<see cref="StandingPlate"/>): right of its right end by the room a number keeps from
    /// a word, as a number's plate stands there (<see cref="AsPlate"/>).
    /// </summary>
    static Vector2 Stacked(Vector2 point, float width) =>
        point + new Vector2(width / 2 + NumberGap + PlateRightMargin, 0);

    SkillTextureImage? WordOf(EffectType effect)
    {
        foreach (var entry in m_textures)
        {
            if (entry.m_effectType == effect)
                return entry;
        }
        return null;
    }

    /// <summary>The width of the word's plate, which ends just left of its point.</summary>
    static float PlateWidth(EffectType effect)
    {
        if (!s_plateWidths.TryGetValue(effect, out var width))
            s_plateWidths[effect] = width = Math.Min(
                WordWidth - 4,
                Lettering.Measure(Lettering.TextOf(TextKeyOf(effect)), WordFontSize) + WordFontSize * 1.2f
            );
        return width;
    }

    /// <summary>
    /// The place where this word covers no other word that still stands, no number that shows and no bar over a unit,
    /// between the strip along the screen's top and the portraits along its foot, or none for a buff's word that a
    /// neighbour's plate already says there; see <see cref="WordStack"/>. A word stands in its unit's column
    /// (<see cref="Column"/>), so that it still reads as its unit's: when the column is full, the oldest word standing
    /// in it gives way, one at a time, so the search ends with the words there are. Where no word is left to give way,
    /// among numbers and bars, the word is not shown: anywhere else it would stand far from its unit.
    /// </summary>
    Vector2? StandClear(Vector2 place, bool isPassive)
    {
        if (Owner < 0 || !BattleSkillTextureManager.IsInstance)
            return place;
        var words = BattleSkillTextureManager.Instance.Words;
        RetireLeaving(words);
        var width = PlateWidth(m_effect);
        var (lowest, highest) = Column(isPassive);
        highest = Math.Min(highest, Math.Max(lowest, place.Y) + MostStepsAbove * WordStack.Step);
        if (lowest > highest)
            return null;
        var standing = s_standing;
        var isHidden = IsHidden(place.X, Column(isPassive));
        for (var given = 0; given <= words.Count; given++)
        {
            Gather(standing);
            var stacked = Stacked(place, width);
            if (isPassive && WordStack.IsEchoed(stacked, width, Owner, (int)m_effect, standing, m_side))
                return null;
            if (given == 0 && Apart(stacked, width, lowest, highest) is { } apart)
            {
                (m_born, m_standsApart, m_standsBeyond) = (++s_born, true, false);
                return Takes(words, apart - (stacked - place));
            }
            // A unit hidden behind the other side's bodies, as a foe behind the member who stands before it, has its
            // whole column on them: its word stands a little higher over its head, clear of them, rather than across
            // one of them, where it reads as that one's, also once an older word there has given way. Where numbers
            // and bars fill even that room, it waits unseen for room, as in a full column.
            if (isHidden)
            {
                if (Apart(stacked, width, lowest, Column(isPassive, isBeyond: true).Highest) is { } beyond)
                {
                    (m_born, m_standsApart, m_standsBeyond) = (++s_born, true, true);
                    return Takes(words, beyond - (stacked - place));
                }
                if (GiveWay(words, stacked, width))
                    continue;
                return null;
            }
            var clear = WordStack.StandClear(stacked, width, Owner, standing, lowest, highest);
            if (clear is null && GiveWay(words, stacked, width))
                continue;
            if (clear is not { } found)
                return null;
            (m_born, m_standsApart, m_standsBeyond) = (++s_born, false, false);
            return Takes(words, found - (stacked - place));
        }
        return null;
    }

    /// <summary>
    /// Whether the word took a height in its column clear of the neighbours' bodies (<see cref="Apart"/>), which may
    /// lie on its unit's feet, farther below its point than a neighbour's word would push it: it keeps that reach as it
    /// rides along, rather than give way the first time the camera moves.
    /// </summary>
    bool m_standsApart;

    /// <summary>
    /// Whether the word took its place above its column, its unit hidden behind the other side's bodies
    /// (<see cref="IsHidden"/>): it keeps that farther room while they still hide the unit.
    /// </summary>
    bool m_standsBeyond;

    /// <summary>The bars and plates that a word looks past to the bodies hiding its unit, kept from word to word.</summary>
    static readonly List<Rect> s_hiding = [];

    /// <summary>
    /// Whether the other side's bodies as they are drawn now, with the bars and the skill log's plates, leave the word's
    /// plate, its middle at <paramref name="x"/>, no height in <paramref name="column"/> clear of them: whatever the
    /// words and numbers there, its unit stands hidden behind them (<see cref="FreePlace.IsHidden"/>).
    /// </summary>
    bool IsHidden(float x, (float Lowest, float Highest) column)
    {
        if (Object.Parent is not { } layer || column.Lowest > column.Highest)
            return false;
        var bars = s_hiding;
        bars.Clear();
        bars.AddRange(UnitBars.OnField());
        bars.AddRange(SkillLogPlates.On(layer));
        var (left, foot) = (x - PlateWidth(m_effect) / 2, -PlateHeight / 2);
        var isHidden = FreePlace.IsHidden(
            new(left, column.Lowest + foot),
            new(PlateWidth(m_effect), PlateHeight),
            column.Lowest + foot,
            column.Highest + foot,
            (left, left),
            bars,
            Hiding()
        );
        bars.Clear();
        return isHidden;
    }

    /// <summary>
    /// Where in its column a word, its plate among <see cref="s_standing"/> at <paramref name="stacked"/>, stands clear
    /// of the other units' bodies too, as they are drawn now; none where the column holds no such place. A long plate
    /// across one member of a close party reaches over its neighbours, where it reads as theirs as much as its own: over
    /// their heads, its middle still on its own member, it reads as its own.
    /// </summary>
    Vector2? Apart(Vector2 stacked, float width, float lowest, float highest)
    {
        if (OwnerUnit() is not { } unit || Object.Parent is not { } layer)
            return null;
        var standing = s_standing;
        var count = standing.Count;
        AddBodies(UnitBodies.Besides(unit, Eye, layer));
        AddBodies(UnitBodies.Of(unit.IsPlayer, Eye, layer));
        var apart =
            standing.Count > count ? WordStack.StandClear(stacked, width, Owner, standing, lowest, highest) : null;
        // The steps of the stack may pass over a height between two plates, or the column's foot, on its unit's feet
        // below the neighbours: the nearest of those that is clear.
        if (apart is null && standing.Count > count && lowest <= highest)
        {
            Try(lowest);
            Try(highest);
            for (var i = 0; i < standing.Count; i++)
            {
                if (WordStack.IsBeside(stacked, width, standing[i]))
                {
                    var reach = (WordStack.Step + standing[i].Height) / 2;
                    Try(standing[i].Place.Y + reach);
                    Try(standing[i].Place.Y - reach);
                }
            }
        }
        standing.RemoveRange(count, standing.Count - count);
        return apart;

        void Try(float y)
        {
            var place = stacked with { Y = y };
            if (
                y >= lowest
                && y <= highest
                && (apart is not { } found || MathF.Abs(y - stacked.Y) < MathF.Abs(found.Y - stacked.Y))
                && !Covers(place)
            )
                apart = place;
        }

        bool Covers(Vector2 place)
        {
            for (var i = 0; i < standing.Count; i++)
            {
                if (WordStack.Covers(place, width, standing[i]))
                    return true;
            }
            return false;
        }

        void AddBodies(IReadOnlyList<Rect> bodies)
        {
            // By index: a list seen through its interface would box its enumerator.
            for (var i = 0; i < bodies.Count; i++)
                standing.Add(AsPlate(bodies[i]));
        }
    }

    /// <summary>Whether the word's plate, where it stands, lies across the body of another unit as it is drawn now.</summary>
    bool IsAcrossNeighbour()
    {
        if (OwnerUnit() is not { } unit || Object.Parent is not { } layer)
            return false;
        var (width, place) = (PlateWidth(m_effect), Stacked(RestingPlace, PlateWidth(m_effect)));
        return Across(UnitBodies.Besides(unit, Eye, layer)) || Across(UnitBodies.Of(unit.IsPlayer, Eye, layer));

        bool Across(IReadOnlyList<Rect> bodies)
        {
            // By index: a list seen through its interface would box its enumerator.
            for (var i = 0; i < bodies.Count; i++)
            {
                if (WordStack.Covers(place, width, AsPlate(bodies[i])))
                    return true;
            }
            return false;
        }
    }

    /// <summary>
    /// How many steps above its point a word may stand while older words in its column can give way: farther up, over
    /// the plates of its neighbours, it reads as nobody's.
    /// </summary>
    const int MostStepsAbove = WordStack.MaxNudges + 1;

    /// <summary>
    /// The words that stand, the numbers that show, the bars over the units and the skill log's plates, as plates in a
    /// word's way.
    /// </summary>
    void Gather(List<StandingPlate> standing)
    {
        GatherShown(s_shown);
        standing.Clear();
        foreach (var other in s_shown)
        {
            if (other is BattleUISkillTexture word)
            {
                if (word.IsStanding && !IsRepeatOf(word))
                    standing.Add(
                        new(
                            Stacked(word.RestingPlace, PlateWidth(word.m_effect)),
                            PlateWidth(word.m_effect),
                            word.Owner,
                            (int)word.m_effect,
                            Side: word.m_side
                        )
                    );
            }
            else
                standing.Add(AsPlate(other.Area));
        }
        s_shown.Clear();
        // By index: a list seen through its interface would box its enumerator, and a burst of hits places many words.
        var bars = UnitBars.OnField();
        for (var i = 0; i < bars.Count; i++)
            standing.Add(AsPlate(bars[i]));
        var plates = SkillLogPlates.On(Object.Parent);
        for (var i = 0; i < plates.Count; i++)
            standing.Add(AsPlate(plates[i]));
    }

    /// <summary>
    /// Where a word's point may stand on its layer: its plate above the portraits, and its plate and its drift as it
    /// leaves below the strip along the top.
    /// </summary>
    (float Lowest, float Highest) Band(bool isPassive)
    {
        if (Object.Parent is not { } layer)
            return (float.NegativeInfinity, float.PositiveInfinity);
        var highest = BelowTopRow(
            new(0, float.PositiveInfinity),
            PlateHeight / 2 + (isPassive ? PassiveDrift : Drift)
        ).Y;
        return (Floor() + PlateHeight / 2, highest);
    }

    /// <summary>
    /// Retires the oldest word that stands in the column of a word that stands at <paramref name="place"/> among the
    /// plates (<see cref="Stacked"/>); false if none does.
    /// </summary>
    bool GiveWay(IReadOnlyList<BattleUISkillTexture> words, Vector2 place, float width)
    {
        BattleUISkillTexture? oldest = null;
        for (var i = 0; i < words.Count; i++)
        {
            var other = words[i];
            if (
                other != this
                && other.Owner >= 0
                && !IsRepeatOf(other)
                && other.IsStanding
                && other.Object.ActiveSelf
                && WordStack.IsBeside(place, width, other.Stood)
                && (oldest is null || other.m_born < oldest.m_born)
            )
                oldest = other;
        }
        oldest?.Retire();
        return oldest is not null;
    }

    /// <summary>The word's plate where it stands, among the plates that a word keeps clear of.</summary>
    StandingPlate Stood => new(Stacked(RestingPlace, PlateWidth(m_effect)), PlateWidth(m_effect), Owner);

    /// <summary>
    /// A number or a bar in a word's way, as a plate of its own size whose right end is where a word's point would be.
    /// </summary>
    static StandingPlate AsPlate(Rect area) =>
        new(
            new(area.XMax + NumberGap + PlateRightMargin, area.Center.Y),
            area.Width,
            NumberOwner,
            Word: -1,
            Height: area.Height + WordStack.Step - PlateHeight
        );

    /// <summary>
    /// Hides the words that are already leaving, a neighbour's too: a leaving word would drift up through the new one and
    /// those beside it.
    /// </summary>
    void RetireLeaving(IReadOnlyList<BattleUISkillTexture> words)
    {
        for (var i = 0; i < words.Count; i++)
        {
            var other = words[i];
            if (other != this && other.Owner >= 0 && other.Object.ActiveSelf && other.IsShown && !other.IsStanding)
                other.Retire();
        }
    }

    /// <summary>
    /// Hides the unit's earlier copies of this word once this one has found its <paramref name="place"/>: a repeated
    /// word says nothing new. Its search looked past them (<see cref="IsRepeatOf"/>), so it may take their spot; where it
    /// finds none and waits for room, the copy that shows stays, rather than the unit's word going unseen.
    /// </summary>
    Vector2 Takes(IReadOnlyList<BattleUISkillTexture> words, Vector2 place)
    {
        for (var i = 0; i < words.Count; i++)
        {
            if (words[i] != this && words[i].Object.ActiveSelf && IsRepeatOf(words[i]))
                words[i].Retire();
        }
        return place;
    }

    /// <summary>Whether <paramref name="other"/> is an earlier copy of this word for the same unit.</summary>
    bool IsRepeatOf(BattleUISkillTexture other) =>
        other != this && other.Owner >= 0 && other.Owner == Owner && other.m_effect == m_effect;

    /// <summary>The side of the unit of <paramref name="battleId"/>, 1 for the player's and 2 for the enemy's.</summary>
    static int SideOf(int battleId) =>
        battleId >= 0
        && BattleCharacterManager.IsInstance
        && BattleCharacterManager.Instance.SearchByBattleId(battleId) is { } unit
            ? unit.IsPlayer
                ? PlayerSide
                : EnemySide
            : WordStack.NoSide;

    const int PlayerSide = 1;
    const int EnemySide = 2;

    /// <summary>Moves a word of a unit at the screen's left edge right, so that its plate is not cut.</summary>
    Vector2 KeepOnScreen(Vector2 place) => place with { X = Math.Max(place.X, LeftEdge + Reach) };

    /// <summary>
    /// How large the word slams in at <paramref name="place"/>: it grows about its point, leftwards, so by the screen's
    /// left edge it slams in no larger than the room left of its point holds.
    /// </summary>
    float SlamAt(Vector2 place) => Math.Clamp((place.X - LeftEdge) / Reach, 1, SlamScale);

    /// <summary>Where the word's plate may begin on its layer, a small gap in from the screen's left edge.</summary>
    float LeftEdge => Object.Parent is { } layer ? -layer.Rect.Width / 2 + Theme.SmallGap : float.NegativeInfinity;

    /// <summary>How far left of its point the word's plate reaches, at its holding size.</summary>
    float Reach => PlateWidth(m_effect) / 2;

    static SkillTextureImage Paint(EffectType effect)
    {
        var color = effect switch
        {
            <= EffectType.BadstatusStun => Theme.Jewel,
            <= EffectType.BuffPsychicResist or EffectType.DamageUp or EffectType.ReAction => Theme.Diamond,
            <= EffectType.DebuffPsychicResist => Theme.Spade,
            EffectType.Dodge or EffectType.Miss => Theme.Mist,
            _ => Theme.Glass,
        };
        return new(
            effect,
            Brush.Skin(TextKeyOf(effect), WordWidth, WordHeight, 0, brush => Tag(brush, effect, color), bleed: 0)
        );
    }

    // A word sits on a plate of its own: words of neighbouring units can overlap, and the newest must read over the
    // ones beneath it. The plate ends at the picture's right edge, which each word moves so that the plate's middle is
    // on the word's point, across its unit's body.
    static void Tag(Brush brush, EffectType effect, Color color)
    {
        var (text, width) = (Lettering.TextOf(TextKeyOf(effect)), PlateWidth(effect));
        var left = WordWidth - PlateRightMargin - width;
        var plate = brush with { Area = new(left, PlateInset, left + width, WordHeight - PlateInset) };
        plate.Round((WordHeight - 6) / 2).Fill(Theme.Deep.WithAlpha(0.92f), Theme.Ink.WithAlpha(0.92f)).Edge(2, color);
        plate.Write(text, WordFontSize, color);
    }

    [Template]
    static void Build(SceneObject root, BattleUISkillTexture word)
    {
        word.m_textures = s_words;
        root.At(0, 0)
            .With<HiddenInCloseUp>()
            .Children(Kit.Image(out word.m_textureImage).Named("SkillTexture").At(0, 0).As(out word.m_textureObject));
    }
}
