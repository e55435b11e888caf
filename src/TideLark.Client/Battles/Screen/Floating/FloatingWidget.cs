namespace TideLark.Battles.Screen;

/// <summary>Something that pops up over a unit, holds and drifts away.</summary>
public abstract class FloatingWidget : BattleWidget
{
    protected const float PopSeconds = 1 / 6f;
    protected const float HoldSeconds = 5 / 6f;
    protected const float SmallScale = 0.8f;
    protected const float SlamScale = 1.8f;
    protected const float PopOffset = 10;
    protected const float Drift = 20;

    /// <summary>How far down the screen the enemies' row and the boss's bar reach, with room for a drift.</summary>
    const float TopRowHeight = 150;

    Vector2 m_fromOffset,
        m_toOffset;
    float m_fromScaleRate,
        m_toScaleRate;
    float m_fromAlphaRate,
        m_toAlphaRate;
    float m_animationTime,
        m_animationTimeMax;

    // Kept from widget to widget: a burst of hits sends many on their way a second. The widgets gathered are let go
    // after each use, or the last of them would keep their battle's whole scene alive after it.
    static readonly List<FloatingWidget> s_others = [];
    static readonly List<Rect> s_taken = [],
        s_lasting = [];

    /// <summary>What follows when the running phase ends; null while the widget rests.</summary>
    Action? m_state;
    bool m_isLeaving;

    // The phases after the pop, made with the widget rather than at its first pop: a widget of the pool that found no
    // room in one burst of hits pops for the first time in a later one, which would then allocate.
    readonly Action m_hold,
        m_leave,
        m_rest;
    float m_holdSeconds,
        m_drift,
        m_leaveSeconds,
        m_leaveScale;

    protected FloatingWidget() => (m_hold, m_leave, m_rest) = (Hold, Leave, Rest);

    public bool IsInitialized { get; private set; }

    /// <summary>Whether the widget is popping up or holding, and so stands at <see cref="RestingPlace"/>.</summary>
    public bool IsStanding => m_state is not null && !m_isLeaving;

    /// <summary>Whether the widget is still popping up, before it holds.</summary>
    public bool IsLanding => m_state is not null && m_state == m_hold;

    /// <summary>Whether the widget shows, in any phase.</summary>
    public bool IsShown => m_state is not null;

    /// <summary>
    /// Whether the widget has faded out before its time, where it could neither keep its place nor go along without
    /// lying on another figure or leaving its unit: it runs out its phases unseen, standing still, and holds no room.
    /// </summary>
    public bool IsFadedOut
    {
        get;
        private set
        {
            field = value;
            if (Object.Get<HiddenInCloseUp>() is { } hidden)
                hidden.IsOut = value;
        }
    }

    /// <summary>
    /// Fades the widget out at once (<see cref="IsFadedOut"/>): gone from the picture in this frame, before anything
    /// comes onto it, rather than be carried off past its unit or lie under another figure.
    /// </summary>
    protected void FadeOut()
    {
        IsFadedOut = true;
        SetAlpha(0);
    }

    /// <summary>Where the widget holds.</summary>
    public Vector2 RestingPlace => m_toOffset;

    /// <summary>The unit that the widget is about, or -1.</summary>
    public int Owner { get; protected set; } = -1;

    /// <summary>
    /// What the widget covers on its layer where it holds, at the scale it holds at, and while it leaves, all that it
    /// passes through on its way out.
    /// </summary>
    public Rect Area =>
        m_isLeaving
            ? Union(AreaAt(m_fromOffset, m_fromScaleRate), AreaAt(m_toOffset, m_toScaleRate))
            : AreaAt(RestingPlace);

    /// <summary>The box of what the widget draws, around its point and at scale 1.</summary>
    protected abstract Rect Shape { get; }

    /// <summary>
    /// Where the lowest corner of the widget's box may stand on its layer: the lowest and highest that its lowest edge
    /// may stand, and the least and most X.
    /// </summary>
    protected readonly record struct Room(float Lowest, float Highest, float Left, float Right);

    /// <summary>Where the widget may step to when something moves onto it: near its unit.</summary>
    protected virtual Room Near(float width) =>
        Across(width) is var (left, right) ? new(float.NegativeInfinity, float.PositiveInfinity, left, right) : default;

    /// <summary>Where the widget may step to when nothing near is clear.</summary>
    protected virtual Room Anywhere(float width) => Near(width);

    /// <summary>The whole of the room by its unit that the widget may stand in, where nothing near is clear.</summary>
    protected virtual Room Whole(float width) => Near(width);

    /// <summary>What the widget would cover on its layer, held at <paramref name="place"/>.</summary>
    public Rect AreaAt(Vector2 place) => AreaAt(place, 1);

    /// <summary>What the widget covers at <paramref name="place"/>, grown when it is drawn larger than it holds.</summary>
    Rect AreaAt(Vector2 place, float scale)
    {
        var (shape, grown) = (Shape, Math.Max(1, scale));
        return new(place + shape.Min * grown, shape.Size * grown);
    }

    static Rect Union(Rect a, Rect b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>
    /// The numbers and words that show, but this one, with what they cover: whether they still hold or are leaving, a
    /// player reads them.
    /// </summary>
    protected void GatherShown(List<FloatingWidget> shown)
    {
        shown.Clear();
        if (BattleDamageDataManager.IsInstance)
            Gather(BattleDamageDataManager.Instance.Numbers);
        if (BattleSkillTextureManager.IsInstance)
            Gather(BattleSkillTextureManager.Instance.Words);

        void Gather<T>(IReadOnlyList<T> pool)
            where T : FloatingWidget
        {
            for (var i = 0; i < pool.Count; i++)
            {
                if (pool[i] != this && pool[i].IsShown && !pool[i].IsFadedOut && pool[i].Object.ActiveSelf)
                    shown.Add(pool[i]);
            }
        }
    }

    /// <summary>
    /// Keeps a point below the top row of enemies and the boss's bar, so that what pops over a tall unit near the
    /// camera is not hidden beneath them; <paramref name="reach"/> is how far above its point the widget draws.
    /// </summary>
    protected Vector2 BelowTopRow(Vector2 place, float reach = 0) =>
        Object.Parent is { } layer
            ? place with
            {
                Y = Math.Min(place.Y, Math.Min(layer.Rect.Height / 2 - TopRowHeight, TopRow.Floor(layer) - reach)),
            }
            : place;

    public void SetAnimation(
        Vector2 from,
        float fromScale,
        float fromAlpha,
        Vector2 to,
        float toScale,
        float toAlpha,
        float time
    )
    {
        (m_fromOffset, m_fromScaleRate, m_fromAlphaRate) = (from, fromScale, fromAlpha);
        (m_toOffset, m_toScaleRate, m_toAlphaRate) = (to, toScale, toAlpha);
        m_animationTime = m_animationTimeMax = time;
        m_mostScale = float.PositiveInfinity;
    }

    public void CalcAnimation(float delta)
    {
        m_animationTime = Math.Clamp(m_animationTime - delta, 0, m_animationTimeMax);
        var rate = (m_animationTimeMax - m_animationTime) / m_animationTimeMax;
        SetAlpha(IsFadedOut ? 0 : BattleUtility.QuadraticCurveInv(m_fromAlphaRate, m_toAlphaRate, rate, Cubic));
        RectTransform.SetScale(
            Fit * Math.Min(m_mostScale, BattleUtility.QuadraticCurve(m_fromScaleRate, m_toScaleRate, rate, Cubic))
        );
        RectTransform.AnchoredPosition = BattleUtility.QuadraticCurveInv(m_fromOffset, m_toOffset, rate, Cubic);
    }

    protected abstract void SetAlpha(float alpha);

    /// <summary>
    /// How large the widget is drawn, of its full size, through every phase of its life: less than 1 only where it found
    /// room nowhere at its full size. Its <see cref="Shape"/> is drawn at that size already.
    /// </summary>
    public virtual float Fit => 1;

    /// <summary>How large the running phase draws the widget now, of its size at <see cref="Fit"/>.</summary>
    float PhaseScale => Object.LocalScale.X / Fit;

    /// <summary>Whether the widget is a status word's plate, rather than a figure.</summary>
    protected virtual bool IsWord => false;

    /// <summary>The most the widget is drawn at in the running phase: a slam held down by what stands beside it.</summary>
    float m_mostScale = float.PositiveInfinity;

    /// <summary>
    /// What the widget is drawn over from now until it holds, were it drawn at most <paramref name="scale"/>: while it
    /// lands, from where it is drawn to where it holds and from that scale down to its holding size; otherwise its
    /// <see cref="Area"/>.
    /// </summary>
    Rect Landing(float scale) => Landing(scale, RectTransform.AnchoredPosition);

    /// <summary>What the widget is drawn over until it holds, were it drawn at most <paramref name="scale"/> from <paramref name="here"/>.</summary>
    Rect Landing(float scale, Vector2 here)
    {
        if (!IsLanding)
            return Area;
        var there = RestingPlace;
        return Union(Union(AreaAt(here, scale), AreaAt(there, scale)), Union(AreaAt(here), AreaAt(there)));
    }

    /// <summary>What the widget is drawn over from now on, as large as it slams in while it lands.</summary>
    public Rect Drawn => Landing(PhaseScale);

    /// <summary>
    /// Holds the widget's slam off what stands beside it: it slams in no larger than the room around it holds, and
    /// those still slamming in beside it swell no further over it. A word keeps off the words and numbers as they are
    /// drawn and the bars; a number keeps off the words and the numbers of other units (<see cref="KeepsOff"/>), for
    /// only one unit's burst of figures swells in over itself by design; and both keep off the skill log's plates. Once it stands,
    /// the widget is clear of them by its place, so the slam gives way no further than to its holding size.
    /// </summary>
    protected void SlamClear()
    {
        var isWord = IsWord;
        var (boxes, others) = (s_taken, s_others);
        GatherShown(others);
        boxes.Clear();
        foreach (var other in others)
        {
            if (KeepsOff(other))
                boxes.Add(other.Drawn);
        }
        if (isWord)
            boxes.AddRange(UnitBars.Shown());
        // A slam reaches no higher under the skill log's plates and a chat line's than under the header, also where a
        // plate comes in over it as it lands.
        boxes.AddRange(SkillLogPlates.On(Object.Parent));
        AddHeadsKeptOff(boxes);
        HoldDown(boxes);
        boxes.Clear();
        boxes.Add(Drawn);
        foreach (var other in others)
        {
            if (other.IsLanding && KeepsOff(other))
                other.HoldDown(boxes);
        }
        boxes.Clear();
        others.Clear();
    }

    /// <summary>
    /// Adds the heads of other units that the widget's slam keeps off to <paramref name="boxes"/>: none, unless the widget
    /// keeps its place off them.
    /// </summary>
    protected virtual void AddHeadsKeptOff(List<Rect> boxes) { }

    /// <summary>
    /// Whether the widget's slam keeps off <paramref name="other"/>, and the other's off it: a word keeps off all, and
    /// all off a word; a number off the numbers of other units, since a whole-party heal's figures swelling in over one
    /// another read as one, but not off its own unit's, a burst that swells in over itself.
    /// </summary>
    bool KeepsOff(FloatingWidget other) => IsWord || other.IsWord || Owner < 0 || other.Owner != Owner;

    /// <summary>
    /// Draws the widget, while it lands, no larger than keeps it and the air round it off <paramref name="boxes"/>, and
    /// no smaller than it holds; where even its holding size meets them on the way in, it comes in from nearer its
    /// place. Each search is a fixed number of halvings, so it ends whatever the numbers.
    /// </summary>
    void HoldDown(List<Rect> boxes)
    {
        var now = PhaseScale;
        if (!IsLanding || !FreePlace.Meets(FreePlace.Aired(Landing(now)), boxes))
            return;
        if (now > 1)
        {
            var (clear, meets) = (1f, now);
            for (var i = 0; i < Halvings; i++)
            {
                var half = (clear + meets) / 2;
                if (FreePlace.Meets(FreePlace.Aired(Landing(half)), boxes))
                    meets = half;
                else
                    clear = half;
            }
            m_mostScale = Math.Min(m_mostScale, clear);
            RectTransform.SetScale(Fit * (now = Math.Min(now, clear)));
        }
        ComeInNearer(now, boxes);
    }

    /// <summary>
    /// Shortens the way the widget pops in along, from where it is drawn toward where it holds, so far as keeps it and
    /// the air round it off <paramref name="boxes"/> at <paramref name="scale"/>: a word popping up into its place one
    /// step above its unit's last word would otherwise come in over that word, however small its slam is held.
    /// </summary>
    void ComeInNearer(float scale, List<Rect> boxes)
    {
        var (here, there) = (RectTransform.AnchoredPosition, RestingPlace);
        if (here == there || !FreePlace.Meets(FreePlace.Aired(Landing(scale, here)), boxes))
            return;
        // The share of the way left: none stands where the widget holds, which its place keeps clear.
        var (clear, meets) = (0f, 1f);
        for (var i = 0; i < Halvings; i++)
        {
            var half = (clear + meets) / 2;
            if (FreePlace.Meets(FreePlace.Aired(Landing(scale, Vector2.Lerp(there, here, half))), boxes))
                meets = half;
            else
                clear = half;
        }
        m_fromOffset = Vector2.Lerp(m_toOffset, m_fromOffset, clear);
        RectTransform.AnchoredPosition = Vector2.Lerp(there, here, clear);
    }

    /// <summary>How many halvings a search for the room a landing widget has makes.</summary>
    const int Halvings = 12;

    /// <summary>Runs the phase that was set, then holds, then leaves by <paramref name="drift"/> upwards.</summary>
    protected void Pop(float holdSeconds, float drift, float leaveSeconds, float leaveScale = 1)
    {
        SetActive(true);
        CalcAnimation(0);
        Object.MoveToLastSibling();
        (m_holdSeconds, m_drift, m_leaveSeconds, m_leaveScale) = (holdSeconds, drift, leaveSeconds, leaveScale);
        (m_state, m_isLeaving) = (m_hold, false);
    }

    void Hold()
    {
        var here = RectTransform.AnchoredPosition;
        SetAnimation(here, 1, 1, here, 1, 1, m_holdSeconds);
        m_state = m_leave;
    }

    void Leave()
    {
        var here = RectTransform.AnchoredPosition;
        var (drift, scale) = (m_drift, m_leaveScale);
        // A word stacked under another, or a number beside one, would drift or swell into it, or come to rest against
        // it with no air between, where the two read as one: it fades where it stood.
        if (MeetsOthers(FreePlace.Aired(Union(AreaAt(here, scale), AreaAt(here + new Vector2(0, drift), scale)))))
            (drift, scale) = (0, Math.Min(scale, 1));
        // Held by the window's edge, it fades without swelling past it, which would cut its last digit.
        if (scale > 1 && !IsInWindow(Union(AreaAt(here, scale), AreaAt(here + new Vector2(0, drift), scale))))
            scale = 1;
        SetAnimation(here, scale, 1, here + new Vector2(0, drift), SmallScale, 0, m_leaveSeconds);
        CalcAnimation(0);
        (m_state, m_isLeaving) = (m_rest, true);
    }

    /// <summary>Whether <paramref name="box"/> lies whole inside the window, on the widget's layer.</summary>
    bool IsInWindow(Rect box) =>
        Object.Parent is not { } layer
        || layer.Rect.Size / 2 is var half
            && box.X >= -half.X
            && box.XMax <= half.X
            && box.Y >= -half.Y
            && box.YMax <= half.Y;

    /// <summary>Whether <paramref name="way"/> meets a number or a word that shows, a bar or a plate of the skill log.</summary>
    protected bool MeetsOthers(Rect way)
    {
        GatherShown(s_others);
        var meets = false;
        foreach (var other in s_others)
            meets |= other.Area.Overlaps(way);
        s_others.Clear();
        return meets
            || FreePlace.Meets(way, UnitBars.Shown())
            || FreePlace.Meets(way, SkillLogPlates.On(Object.Parent));
    }

    /// <summary>
    /// Steps the widget aside when a bar or a plate of the skill log has moved onto it, as its unit moves, the camera
    /// turns or the log names a skill, to the nearest place clear of them and of the numbers and words; it holds its
    /// place otherwise.
    /// </summary>
    /// <remarks>
    /// One that has just been drawn after its unit (<paramref name="hasFollowed"/>) also steps off the numbers and
    /// words it has come onto, within its room near its unit; where that holds no clear place, those there give way.
    /// </remarks>
    void KeepOffBars(bool hasFollowed)
    {
        var area = Area;
        var (taken, lasting) = (s_taken, s_lasting);
        lasting.Clear();
        lasting.AddRange(UnitBars.Shown());
        // One that stands still where it is read keeps its place as a bar comes onto it, drawn over the bar, rather than
        // hop away or go while it is read; one that a bar lay on as it took its place is never let stand there.
        var isOnHpBars = FreePlace.Meets(area, lasting);
        // One that a bar creeps onto may be pushed just clear of it first, a little a frame.
        if (isOnHpBars && StandsOverBars && (IsOverBar || !m_wasOnBars) && PushOffBars(area, lasting))
            isOnHpBars = FreePlace.Meets(area = Area, lasting);
        IsOverBar = isOnHpBars && StandsOverBars && (IsOverBar || !m_wasOnBars);
        m_wasOnBars = isOnHpBars;
        var plates = SkillLogPlates.On(Object.Parent);
        lasting.AddRange(plates);
        // Where something else steps it, it steps off the bars too.
        var isOnBars = FreePlace.Meets(area, IsOverBar ? plates : lasting);
        // A body of the other side that has walked under the widget, or that it drifts up into as it fades, is stepped
        // off as one it was drawn onto: there it reads as that unit's.
        var isOnBody = !isOnBars && !hasFollowed && FreePlace.Meets(area, OtherSide());
        if (!isOnBars && !hasFollowed && !isOnBody)
            return;
        taken.Clear();
        taken.AddRange(lasting);
        var fixedCount = lasting.Count;
        GatherShown(s_others);
        foreach (var other in s_others)
        {
            taken.Add(other.Area);
            // One that makes room keeps off those that would be lost before they are read, or would go before their
            // time.
            if (MakesRoom && !other.IsWord && Outlasts(other, hasFollowed))
                lasting.Add(other.Area);
        }
        // A figure being read glides off a bar that has come onto it; under a plate of the log or the chat it never stays.
        m_glides = GlidesAside && !FreePlace.Meets(area, plates);
        if (isOnBody)
            StepOffBodies(area, taken);
        else if (!hasFollowed || !StepOffBodies(area, taken))
        {
            // Where those that stand out their time leave it no room, it keeps off only those not yet read.
            if (
                (isOnBars || FreePlace.Meets(area, taken))
                && !StepAside(area, taken, lasting, isOnBars, mayGiveUp: !MakesRoom)
            )
            {
                lasting.RemoveRange(fixedCount, lasting.Count - fixedCount);
                foreach (var other in s_others)
                {
                    if (!other.IsWord && Outlasts(other, hasFollowed, isBrief: true))
                        lasting.Add(other.Area);
                }
                StepAside(area, taken, lasting, isOnBars);
            }
            // Stepped off a bar or drawn along onto a body of the other side, it steps off that too where it can.
            if (IsShown && FreePlace.Meets(Area, OtherSide()))
                StepOffBodies(Area, taken);
        }
        s_others.Clear();
        taken.Clear();
        lasting.Clear();
        if (IsShown && !IsFadedOut && FreePlace.Meets(Area, SkillLogPlates.On(Object.Parent)))
            LeavePlates();
    }

    /// <summary>
    /// Moves the widget out from under a plate over the field (the skill log's, a chat line's, the arena's band, a chain's
    /// banner) that has come over it where nothing by its unit was clear: drawn beneath the plate's words, even for a
    /// frame, it reads as neither. It takes the nearest place clear of the plates, the bars and the others anywhere it
    /// may stand, or, where none is, fades out there.
    /// </summary>
    void LeavePlates()
    {
        var (area, boxes) = (Area, s_clearOf);
        boxes.Clear();
        boxes.AddRange(UnitBars.Shown());
        boxes.AddRange(SkillLogPlates.On(Object.Parent));
        GatherShown(s_others);
        foreach (var other in s_others)
            boxes.Add(other.Area);
        s_others.Clear();
        var place = Nearest(area, Anywhere(area.Width), boxes);
        if (FreePlace.Meets(new(place, area.Size), boxes))
            FadeOut();
        else
            MoveBy(place - area.Min);
        boxes.Clear();
    }

    static readonly List<Rect> s_clearOf = [];

    /// <summary>
    /// Whether an HP bar has come onto the widget where a player reads it, standing still, and it is drawn over that
    /// bar: it stood clear of every bar the frame before the bar came, and has stood still on it since.
    /// </summary>
    public bool IsOverBar { get; private set; }

    /// <summary>Whether an HP bar lay on the widget as it was last kept off them.</summary>
    bool m_wasOnBars;

    /// <summary>Whether the widget stands still where a player reads it, so that a bar coming onto it does not move it.</summary>
    protected virtual bool StandsOverBars => false;

    /// <summary>
    /// Pushes the widget, standing still where a player reads it at <paramref name="area"/>, off the
    /// <paramref name="bars"/> that have crept onto it, where it may: none does, but a blow's figure.
    /// </summary>
    /// <returns>Whether it moved.</returns>
    protected virtual bool PushOffBars(Rect area, IReadOnlyList<Rect> bars) => false;

    /// <summary>
    /// Steps the widget, drawn along after its unit onto what is <paramref name="taken"/> or onto a body of the other
    /// side, to the nearest place near its unit clear of both, where there is one.
    /// </summary>
    /// <returns>Whether the widget stands clear of them all now.</returns>
    bool StepOffBodies(Rect area, List<Rect> taken)
    {
        var bodies = OtherSide();
        if (bodies.Count == 0 || !FreePlace.Meets(area, bodies) && !FreePlace.Meets(area, taken))
            return false;
        var kept = taken.Count;
        taken.AddRange(bodies);
        var place = Nearest(area, OffBodies(area), taken);
        var isClear = !FreePlace.Meets(new(place, area.Size), taken);
        if (isClear)
            MoveBy(place - area.Min);
        taken.RemoveRange(kept, bodies.Count);
        return isClear || MakesRoom && FreePlace.Meets(area, bodies) && StepOffBodiesAmongRead(area, bodies);
    }

    /// <summary>
    /// Where the figures round it leave a number on a body of the other side no clear place near its unit, it takes the
    /// nearest place there off the bodies, the bars, the plates, the words and the figures that still hold their place
    /// against it (<see cref="Outlasts"/>), and those read already that it comes onto give way (<see cref="MakeRoom"/>):
    /// on the body it reads as that unit's.
    /// </summary>
    bool StepOffBodiesAmongRead(Rect area, IReadOnlyList<Rect> bodies)
    {
        var holding = s_holding;
        holding.Clear();
        holding.AddRange(UnitBars.Shown());
        holding.AddRange(SkillLogPlates.On(Object.Parent));
        foreach (var other in s_others)
        {
            if (other.IsWord || Outlasts(other))
                holding.Add(other.Area);
        }
        holding.AddRange(bodies);
        var place = Nearest(area, OffBodies(area), holding);
        var isClear = !FreePlace.Meets(new(place, area.Size), holding);
        holding.Clear();
        if (!isClear)
            return false;
        MoveBy(place - area.Min);
        MakeRoom();
        return true;
    }

    static readonly List<Rect> s_holding = [];

    /// <summary>Where the widget at <paramref name="area"/> may step to off a body of the other side: near its unit.</summary>
    protected virtual Room OffBodies(Rect area) => Near(area.Width);

    /// <summary>
    /// Leaves the place where a bar has come onto the widget and nothing near is clear: it goes, but for a number not
    /// yet read, which waits unseen for room by its unit.
    /// </summary>
    protected virtual void GiveUp() => Retire();

    /// <summary>
    /// Whether <paramref name="other"/>, a number, holds its place against this one where this makes room, drawn along
    /// after its unit or not (<paramref name="hasFollowed"/>): one that no frame has shown yet gives way to none.
    /// </summary>
    /// <param name="isBrief">Whether only those not yet read hold, rather than those that stand out their time.</param>
    protected virtual bool Outlasts(FloatingWidget other, bool hasFollowed = false, bool isBrief = false) =>
        !other.IsSeen;

    /// <summary>The bodies that the widget keeps off once drawn along after its unit: none, but for a number's.</summary>
    protected virtual IReadOnlyList<Rect> OtherSide() => [];

    /// <summary>
    /// Moves the widget from <paramref name="area"/> to the nearest place clear of all that is
    /// <paramref name="taken"/>. Where none is near its unit, one that can make room (<see cref="MakeRoom"/>) takes the
    /// nearest place clear of the bars and plates (<paramref name="lasting"/>), within the whole of its room by its unit
    /// (<see cref="Whole"/>), and the others there give way; where even those fill that room, it is let go if it stands
    /// on a bar or a frame has shown it. Any other goes wherever is clear.
    /// </summary>
    /// <returns>Whether it stands clear now, or has given up its place; false where it left that to the caller
    /// (<paramref name="mayGiveUp"/>).</returns>
    bool StepAside(Rect area, List<Rect> taken, List<Rect> lasting, bool isOnBars, bool mayGiveUp = true)
    {
        var place = Find(Near(area.Width), taken);
        if (!FreePlace.Meets(new(place, area.Size), taken))
            MoveBy(Glide(place - area.Min));
        else if (MakesRoom)
        {
            place = Find(Near(area.Width), lasting);
            // Where the room near its unit is full of bars, plates and numbers no frame has shown yet, it looks as far
            // as its whole reach, and no farther: beyond, it reads as nobody's. Where that is full too, one that a frame
            // has shown gives way to those that none has, as to the bars.
            if (FreePlace.Meets(new(place, area.Size), lasting))
                place = Find(Whole(area.Width), lasting);
            if (FreePlace.Meets(new(place, area.Size), lasting))
            {
                if (!mayGiveUp)
                    return false;
                if (isOnBars || IsSeen)
                    GiveUp();
                return true;
            }
            MoveBy(Glide(place - area.Min));
            MakeRoom();
        }
        else if (isOnBars)
            MoveBy(Glide(Find(Anywhere(area.Width), taken) - area.Min));
        return true;

        Vector2 Find(Room room, List<Rect> boxes) => Nearest(area, room, boxes);
    }

    /// <summary>
    /// How much of <paramref name="move"/>, to a clear place, the widget goes in this frame: a figure that a player is
    /// reading glides there no faster than <see cref="MostGlide"/> a frame, rather than leap from under the player's eye
    /// to the far side of its room; it goes on in the frames after, for as long as the bar that came onto it stays.
    /// </summary>
    Vector2 Glide(Vector2 move) => m_glides && move.Length() > MostGlide ? Vector2.Normalize(move) * MostGlide : move;

    /// <summary>Whether the widget glides as it steps aside in this frame (<see cref="Glide"/>).</summary>
    bool m_glides;

    /// <summary>How far a figure being read goes a frame at the most as it steps aside: less than a player sees as a hop.</summary>
    const float MostGlide = 3;

    /// <summary>Whether the widget is being read where it stands, so that it glides off a bar rather than step at once.</summary>
    protected virtual bool GlidesAside => false;

    /// <summary>The place in <paramref name="room"/> nearest to <paramref name="area"/> that is clear of <paramref name="boxes"/>.</summary>
    protected static Vector2 Nearest(Rect area, Room room, List<Rect> boxes) =>
        FreePlace.Find(
            area.Min,
            area.Size,
            Math.Min(room.Lowest, area.Y),
            Math.Max(room.Highest, area.Y),
            boxes,
            FreePlace.Way.Nearest,
            (room.Left, room.Right)
        );

    /// <summary>
    /// How much of <paramref name="move"/> the widget, kept to its unit, may go from where it stands without coming onto
    /// a number or a word that shows and that it gives way to, or farther onto one it touches, nor onto a plate of the
    /// skill log, nor onto or farther onto a body of the other side: the whole move, or as far along it as keeps clear, or none. Two units that
    /// walk together bring their figures onto each other, where the digits read as one.
    /// </summary>
    /// <param name="keepsGap">
    /// Whether it keeps the gap off the figures and words it gives way to, as it goes on with its unit; one that eases to
    /// a clear place round them, a gap off already, goes along their edge.
    /// </param>
    protected Vector2 ClearOfOthers(Vector2 move, bool keepsGap = true)
    {
        if (move == Vector2.Zero)
            return move;
        // All that it covers: as it fades, the way it drifts and swells too.
        var area = Area;
        GatherShown(s_others);
        // A plate of the skill log, or a body of the other side, holds it back too: stepped off one it has come onto, it
        // would hop.
        var (plates, bodies) = (SkillLogPlates.On(Object.Parent), OtherSide());
        // In fine parts of the move: held back behind a figure that moves on a little slower than it, it keeps a gap off
        // that one, not a quarter of its frame's way behind, which opens a frame at a time as its unit runs on.
        var (part, steps) = (1f, 16);
        for (var step = steps; step > 0; step--)
        {
            part = (float)step / steps;
            var to = new Rect(area.Min + move * part, area.Size);
            var meets = FreePlace.Meets(to, plates) && !FreePlace.Meets(area, plates) || ComesOnto(bodies, area, to);
            // A figure or a word it gives way to, it keeps the gap off: two plates brought edge to edge by their units
            // read as one blot.
            foreach (var other in s_others)
                meets |= YieldsTo(other) && ComesOnto(keepsGap ? FreePlace.Aired(other.Area) : other.Area, area, to);
            if (!meets)
                break;
            part = 0;
        }
        s_others.Clear();
        return move * part;
    }

    /// <summary>
    /// Whether a widget going from <paramref name="from"/> to <paramref name="to"/> comes onto <paramref name="other"/>,
    /// or farther onto it where the two touch already: a sliver that a swell or a drift left between them never grows.
    /// </summary>
    static bool ComesOnto(Rect other, Rect from, Rect to) =>
        other.Overlaps(to) && Covered(other, to) > Covered(other, from) + Sliver;

    /// <summary>
    /// Whether a widget going from <paramref name="from"/> to <paramref name="to"/> comes onto one of
    /// <paramref name="others"/>, or farther onto one it touches already: a body that has come onto its edge by a hair
    /// does not let it go on across that body.
    /// </summary>
    static bool ComesOnto(IReadOnlyList<Rect> others, Rect from, Rect to)
    {
        for (var i = 0; i < others.Count; i++)
        {
            if (ComesOnto(others[i], from, to))
                return true;
        }
        return false;
    }

    /// <summary>How much of <paramref name="other"/> a box at <paramref name="box"/> covers, in square pixels.</summary>
    static float Covered(Rect other, Rect box) =>
        other.Overlaps(box) && other.Intersect(box) is var meeting ? meeting.Width * meeting.Height : 0;

    /// <summary>How much more of another figure a move may cover, in square pixels: the float's own error.</summary>
    const float Sliver = 1 / 16f;

    /// <summary>How far the widget moved between the starts of the last two frames that kept it by its unit, and where it stood at the last.</summary>
    float m_lastMove;
    Vector2? m_lastPlace;

    /// <summary>
    /// Whether this widget, kept to its unit, gives way to <paramref name="other"/> where it would come onto it: a word,
    /// a figure in a bunch's shared room or one of its own there, or a figure that a player has read for longer. The
    /// figure being read keeps its place by its unit; the one shown later gives way round it.
    /// </summary>
    protected bool YieldsTo(FloatingWidget other) =>
        other.IsWord || IsWord || IsInBunch || other.IsInBunch || other.IsShownBefore(this);

    /// <summary>
    /// Whether the widget stands in its special's shared room over the bunch, where it keeps its own way among its
    /// siblings: it never presses another, nor is pressed.
    /// </summary>
    protected virtual bool IsInBunch => false;

    /// <summary>Whether a frame showed the widget before it showed <paramref name="other"/>, or in the same frame but popped first.</summary>
    public bool IsShownBefore(FloatingWidget other) =>
        m_isDrawn
        && (
            !other.m_isDrawn
            || m_drawnFrame < other.m_drawnFrame
            || m_drawnFrame == other.m_drawnFrame && m_pinned < other.m_pinned
        );

    /// <summary>
    /// A figure that a player has read for longer than this one, lying on <paramref name="area"/>, if there is one: what
    /// it covers, and how far it moved in its last frame.
    /// </summary>
    protected (Rect Area, float Moved)? ReadEarlierOn(Rect area)
    {
        GatherShown(s_others);
        (Rect Area, float Moved)? on = null;
        foreach (var other in s_others)
        {
            if (on is null && !other.IsWord && other.IsSeen && other.IsShownBefore(this) && other.Area.Overlaps(area))
                on = (other.Area, other.m_lastMove);
        }
        s_others.Clear();
        return on;
    }

    /// <summary>Moves the widget, and the way it goes in the running phase, by <paramref name="move"/>.</summary>
    protected void MoveBy(Vector2 move)
    {
        if (move == Vector2.Zero)
            return;
        (m_fromOffset, m_toOffset) = (m_fromOffset + move, m_toOffset + move);
        RectTransform.AnchoredPosition += move;
    }

    /// <summary>
    /// The least and the most X that the lowest corner of a box <paramref name="width"/> wide may take on the widget's
    /// layer and stay a small gap inside the window's sides.
    /// </summary>
    protected (float Min, float Max) Across(float width)
    {
        if (Object.Parent is not { } layer)
            return (float.NegativeInfinity, float.PositiveInfinity);
        var side = layer.Rect.Width / 2 - Theme.SmallGap;
        return (-side, side - width);
    }

    /// <summary>
    /// The least Y that the foot of the widget's box may take on its layer: above the party's portraits, and where none
    /// show, as in a raid's replay, a small gap inside the window's foot, so that a blow struck low on a part the camera
    /// cuts off still shows whole.
    /// </summary>
    protected float Floor() => Object.Parent is { } layer ? Math.Max(PortraitRow.Ceiling(layer), Foot) : Foot;

    /// <summary>The least Y on the widget's layer that stays a small gap inside the window's foot.</summary>
    protected float Foot =>
        Object.Parent is { } layer ? Theme.SmallGap - layer.Rect.Height / 2 : float.NegativeInfinity;

    /// <summary>Hides the widget at once, whatever phase it is in.</summary>
    public void Retire() => Rest();

    protected override void Created() => IsInitialized = true;

    protected override void Advance(float delta)
    {
        if (m_state is null)
            return;
        CalcAnimation(delta);
        if (m_animationTime <= 0)
            m_state();
    }

    /// <summary>Where in the world the widget's unit was when it popped, and the camera that draws it there.</summary>
    Vector3 m_world;
    Camera? m_camera;

    /// <summary>Whether a frame has drawn the widget since it popped, where it stands.</summary>
    bool m_isDrawn = true;

    /// <summary>Whether the widget has taken its place for its unit in a frame that draws it.</summary>
    protected bool IsDrawn => m_isDrawn;

    /// <summary>The frame in which the widget took its place for its unit.</summary>
    int m_drawnFrame;

    /// <summary>
    /// Whether a frame has shown the widget where it took its place for its unit: not while a close-up hides it, nor in
    /// the frame in which it takes that place, which the screen has yet to draw.
    /// </summary>
    public bool IsSeen => m_isDrawn && m_drawnFrame < FrameClock.Frame;

    /// <summary>
    /// Where in the world the widget's point lies now: as high over its unit's head as it was struck, healed or
    /// reached, wherever the unit has run since, even while the widget waited behind the unit's earlier ones. One about
    /// no unit keeps as far from the part it was struck on as it was, wherever that part has moved since.
    /// </summary>
    public Vector3 WorldPoint =>
        OwnerUnit() is { } unit ? unit.GetHeadPosition() + Vector3.Up * m_overHead
        : m_part.OrNull() is { } part ? part.Position + m_fromPart
        : m_world;

    /// <summary>The camera that the widget's unit is drawn through, or null for the battle's own.</summary>
    protected Camera? Eye => m_camera;

    /// <summary>
    /// Notes where the widget's point lies in the world, seen through <paramref name="camera"/>, for the first frame
    /// that draws the widget to take it afresh (<see cref="TakePlaceAt"/>).
    /// </summary>
    protected void Pin(Vector3 world, Camera? camera)
    {
        (m_world, m_camera, m_isDrawn, m_pinned, IsFadedOut) = (world, camera, false, ++s_pins, false);
        m_overHead = OwnerUnit() is { } unit ? world.Y - unit.GetHeadPosition().Y : 0;
        m_fromPart = m_part.OrNull() is { } part ? world - part.Position : default;
    }

    /// <summary>
    /// Keeps the point of a widget about no unit by <paramref name="part"/>, the part of the scene it was struck on, as
    /// far from it as the point lies now, so that it moves with a body that has no unit of the battle; null lets it lie
    /// where it was struck.
    /// </summary>
    public void PinTo(SceneObject? part)
    {
        m_part = part;
        m_fromPart = part.OrNull() is { } struck ? m_world - struck.Position : default;
    }

    /// <summary>The part of the scene that the point of a widget about no unit keeps to, and how far from it.</summary>
    SceneObject? m_part;
    Vector3 m_fromPart;

    /// <summary>The order in which the widgets popped, for which of two shown in one frame a player read first.</summary>
    long m_pinned;
    static long s_pins;

    /// <summary>How high the widget's point lies over its unit's head, which it keeps as the unit moves.</summary>
    float m_overHead;

    /// <summary>The unit that the widget is about, if it is still on the field.</summary>
    protected BattleCharacter? OwnerUnit() =>
        Owner >= 0 && BattleCharacterManager.IsInstance
            ? BattleCharacterManager.Instance.SearchByBattleId(Owner)
            : null;

    /// <summary>Whether a special skill's close-up fills the screen, which hides what floats over the units.</summary>
    protected static bool IsCloseUp => BattleCameraManager.IsInstance && BattleCameraManager.Instance.IsSpecialCamera;

    /// <summary>
    /// Takes the widget's place anew for its unit's point <paramref name="point"/> on the canvas, as the frame that
    /// first draws it sees the unit.
    /// </summary>
    protected abstract void TakePlaceAt(Vector2 point);

    /// <summary>Keeps the widget by its unit as the unit or the camera moves on; it holds its place otherwise.</summary>
    /// <returns>Whether the widget moved.</returns>
    protected virtual bool Follow() => false;

    /// <summary>Whether the widget can make room where it stands among others (<see cref="MakeRoom"/>).</summary>
    protected virtual bool MakesRoom => false;

    /// <summary>Makes room where the widget stands among others and no clear place is near its unit: they give way.</summary>
    protected virtual void MakeRoom() { }

    // After the bars have followed their units in this frame, and the camera has moved for it.
    protected override void LateTick()
    {
        // What pops in the update was placed through the camera of the frame before, which moves later in the same
        // frame: as it cuts to a wave's opening or to the last blow, or as a close-up ends, the widget would stand
        // where its unit was in the picture before.
        if (!m_isDrawn && m_state is not null && !IsCloseUp)
        {
            (m_isDrawn, m_drawnFrame) = (true, FrameClock.Frame);
            // One that has stood out a close-up fades where the close-up put it, far from its unit.
            if (IsStanding)
                TakePlaceAt(WorldPoint.OnCanvas(m_camera));
            else
                Retire();
        }
        if (m_state is null || IsFrozen || IsFadedOut)
            return;
        // How far it went since the frame before, as others pressed on it too.
        var at = RectTransform.AnchoredPosition;
        (m_lastMove, m_lastPlace) = (Vector2.Distance(at, m_lastPlace ?? at), at);
        var hasFollowed = m_isDrawn && !IsCloseUp && Follow();
        if (m_state is not null)
            KeepOffBars(hasFollowed);
        // What has moved as it lands may have come by a word since it took its place.
        if (IsLanding)
            SlamClear();
    }

    void Rest()
    {
        m_state = null;
        (IsOverBar, m_wasOnBars, m_lastPlace, IsFadedOut) = (false, false, null, false);
        SetActive(false);
    }
}
