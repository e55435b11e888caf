namespace TideLark.Battles.Screen;

/// <summary>A short HP bar over a unit's head, shown for a second after each change.</summary>
public sealed class BattleUIUnitGauge : Component
{
    public const string GreenGaugeBaseTexture = "battle_ui_hp_gauge_base_green";
    public const string GreenGaugeTexture = "battle_ui_hp_gauge_green";
    public const string RedGaugeBaseTexture = "battle_ui_hp_gauge_base_red";
    public const string RedGaugeTexture = "battle_ui_hp_gauge_red";

    const string BaseName = "UnitGaugeBase";
    const string BarName = "UnitGaugeBar";
    const float ViewSeconds = 1;

    /// <summary>
    /// How low on its unit's drawn body, from its foot, the bar's middle may go to keep off other units' faces where its
    /// unit's column under its head holds no place: below its unit's head, it still stands by its unit.
    /// </summary>
    const float LowestShare = 0.4f;

    /// <summary>
    /// How far aside of its unit's head the bar's middle may go to keep off other units' faces, as a share of the head's
    /// width: further, it stands beside its unit or over a neighbour, and reads as the neighbour's or as nobody's.
    /// </summary>
    const float AsideShare = 0.25f;

    /// <summary>The heads that the bar placed now keeps off, kept from call to call.</summary>
    static readonly List<Rect> s_heads = [];

    /// <summary>
    /// Those of <see cref="s_heads"/> that a bar in a crowd still keeps off: its own unit's, those farther from the camera
    /// than its unit, and every head of the other side, in front of its unit or behind.
    /// </summary>
    static readonly List<Rect> s_behind = [];

    /// <summary>The heads less their boxes' corners, for a crowd that leaves no place clear of the whole boxes.</summary>
    static readonly List<Rect> s_faces = [];

    /// <summary>
    /// How far in from each side of a head's box its face lies, on the canvas: the box's corners hold hair and air, and
    /// a bar in a crowd may touch them where no place by its unit is clear of every whole box.
    /// </summary>
    const float HeadHair = 8;

    /// <summary>
    /// How far, in its own heights, the bar may rise off the heads round its unit's: just over the crown of a taller unit
    /// that hides its own, it still reads as its unit's.
    /// </summary>
    const float RiseHeights = 5;

    Image m_gaugeBase = null!;
    Image m_gauge = null!;
    float m_barWidth;
    float m_viewTime;
    bool m_isFirst;
    FrameTimer? m_follow;
    BattleCharacter? m_unit;

    public SceneObject? Target { get; private set; }

    /// <summary>0 while the gauge is free.</summary>
    public int BattleId { get; private set; }

    public float Height { get; private set; }

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        (m_gaugeBase, m_gauge) = (Object.Find(BaseName)!.Require<Image>(), Object.Find(BarName)!.Require<Image>());
        SetPictures(isGreen: true);
        (m_barWidth, IsInitialized) = (m_gauge.Object.Rect.Width, true);
    }

    public void SetTarget(SceneObject target, float height, int battleId, bool isGreen)
    {
        (Target, Height, BattleId) = (target, height, battleId);
        m_unit = target.Get<BattleCharacter>();
        SetPictures(isGreen);
        m_follow?.Dispose();
        m_follow = Every(0, Follow);
    }

    public void SetHP(int nowHP, int maxHP, bool isGreen)
    {
        m_gauge.Object.Rect.SetWidth(m_barWidth * Maths.Clamp01((float)nowHP / Math.Max(1, maxHP)));
        // The first report only tells the starting value.
        m_viewTime = m_isFirst ? ViewSeconds : 0;
        SetActive(m_isFirst);
        m_isFirst = true;
        SetPictures(isGreen);
    }

    public void Reset()
    {
        (Target, BattleId, m_isFirst, m_unit) = (null, 0, false, null);
        SetActive(false);
        m_follow?.Dispose();
    }

    public void SetActive(bool isActive)
    {
        // A hidden bar is not kept in place, so one that shows is placed at once.
        if (isActive && !Object.ActiveSelf && BattleId != 0 && Target.Exists())
            Object.Rect.AnchoredPosition = Place();
        Object.SetActive(isActive);
    }

    /// <summary>
    /// Whether the bar is drawn now: it shows, and its unit does not stand unseen behind nearer units
    /// (<see cref="HiddenInCloseUp.IsBehindOthers"/>).
    /// </summary>
    public bool IsSeen => Object.ActiveSelf && !(m_unit is { } unit && HiddenInCloseUp.IsBehindOthers(unit));

    /// <summary>
    /// Where the bar stands over its unit on the screen's canvas, where it is drawn while it shows; none while it
    /// follows no unit.
    /// </summary>
    public Rect? Area =>
        BattleId != 0 && Target.Exists()
            ? new Rect(
                (Object.ActiveSelf ? Object.Rect.AnchoredPosition : Place(isShown: false)) - Object.Rect.Size / 2,
                Object.Rect.Size
            )
            : null;

    void Follow()
    {
        if (!Object.ActiveSelf || BattleManager.Instance.IsPause || !Target.Exists())
            return;
        Object.Rect.AnchoredPosition = Place();
        m_viewTime -= FrameClock.Delta;
        if (m_viewTime <= 0)
            SetActive(false);
    }

    /// <summary>
    /// Over the unit's head; near the camera, below the enemies' row and the boss's bar that it would run into; inside
    /// the window's sides while its unit's head is (<see cref="InsideSides"/>); and, while it shows, clear over its own
    /// unit's head as drawn now (<see cref="OverOwnHead"/>) and off the heads of other units drawn there
    /// (<see cref="OffFaces"/>): a hidden bar stays where the numbers have always kept off, over its unit's head, and
    /// does not push them about as heads pass it.
    /// </summary>
    Vector2 Place(bool isShown = true)
    {
        var place = (Target!.Position + Vector3.Up * Height).OnCanvas();
        if (Object.Parent is not { } layer)
            return place;
        if (isShown)
            place = OverOwnHead(place, layer);
        place.Y = Math.Min(place.Y, TopRow.Floor(layer) - Object.Rect.Height / 2);
        place.X = InsideSides(place.X, Object.Rect.Width / 2, Side(layer));
        return isShown ? ApartFromBars(OffFaces(place, layer), layer) : place;
    }

    /// <summary>
    /// The other bars drawn now, each grown by the gap that the bar keeps from them, and the faces it keeps off, kept
    /// from call to call.
    /// </summary>
    static readonly List<Rect> s_bars = [];

    /// <summary>
    /// Where the bar at <paramref name="place"/> keeps a gap (<see cref="Theme.SmallGap"/>) from the other bars drawn
    /// beside it: the bars of a bat and a hound side by side, drawn end to end, read as one long bar. It steps aside,
    /// at its height, to the nearest place clear of them and of the faces it keeps off, no further than a quarter of its
    /// width and its head's sides, so it still stands by its unit; up or down it would step into the room of the
    /// figures over the heads. Where that holds none, as in a crowd, it stays where it is.
    /// </summary>
    Vector2 ApartFromBars(Vector2 place, SceneObject layer)
    {
        var size = Object.Rect.Size;
        var bar = new Rect(place - size / 2, size);
        // The search keeps its own gap round the bar: the other bars are grown by the rest of it.
        var grow = new Vector2(Theme.SmallGap - FreePlace.Gap);
        s_bars.Clear();
        if (BattleUnitGaugeManager.IsInstance)
        {
            // By index: a list seen through its interface would box its enumerator.
            var others = BattleUnitGaugeManager.Instance.SeenBesides(this);
            for (var i = 0; i < others.Count; i++)
                s_bars.Add(new(others[i].Min - grow, others[i].Size + 2 * grow));
        }
        if (!FreePlace.Meets(FreePlace.Aired(bar), s_bars))
            return place;
        var edge = Side(layer);
        var (left, right) = (Math.Max(bar.X - size.X / 4, -edge), Math.Min(bar.X + size.X / 4, edge - size.X));
        // Aside no further than keeps its middle over its own unit's head.
        if (
            m_unit is { } unit
            && BattleCameraManager.Instance?.MainCamera is { } eye
            && UnitHeads.Own(unit, eye, layer) is { } head
        )
            (left, right) = (Math.Max(left, head.X - size.X / 2), Math.Min(right, head.XMax - size.X / 2));
        var across = (Math.Min(left, bar.X), Math.Max(right, bar.X));
        s_bars.AddRange(Faces(s_heads));
        var apart = FreePlace.Within(bar.Min, size, bar.Y, bar.Y, across, s_bars);
        s_bars.Clear();
        return apart is { } clear ? clear + size / 2 : place;
    }

    /// <summary>
    /// The bar's middle at <paramref name="place"/>, or higher, so that the bar stands clear over its unit's head as
    /// drawn now: a floating foe bobs and swells up off its foot, and one whose horns or crown reach past the height its
    /// card gives has them drawn over that height, where its bar would lie across them. Its middle stays over the head
    /// too: a bat's head, drawn to one side of the point it stands on as the camera comes round it, would leave its bar
    /// over the air beside it, where it reads as a neighbour's.
    /// </summary>
    Vector2 OverOwnHead(Vector2 place, SceneObject layer)
    {
        if (
            m_unit is not { } unit
            || BattleCameraManager.Instance?.MainCamera is not { } eye
            || UnitHeads.Own(unit, eye, layer) is not { } head
        )
            return place;
        var inset = Math.Min(HeadHair, head.Width / 2);
        return new(
            Math.Clamp(place.X, head.X + inset, head.XMax - inset),
            Math.Max(place.Y, head.YMax + Object.Rect.Height / 2)
        );
    }

    /// <summary>How far from the layer's middle the bar's outer edge may reach and stay a small gap inside the window.</summary>
    static float Side(SceneObject layer) => layer.Rect.Width / 2 - Theme.SmallGap;

    /// <summary>
    /// The middle of a bar <paramref name="half"/> wide each way over a head at <paramref name="x"/>: a unit at the
    /// window's end has its bar drawn whole beside its head rather than cut by the edge, and one whose head has passed the
    /// edge, as it runs in or is knocked out, carries its bar out with it from there, with no hop as it crosses. A layer
    /// not yet laid out, or narrower than the bar, leaves it over the head.
    /// </summary>
    static float InsideSides(float x, float half, float side) =>
        side < half ? x
        : x > side ? x - half
        : x < -side ? x + half
        : Math.Clamp(x, half - side, side - half);

    /// <summary>
    /// Where the bar at <paramref name="place"/> stands off its own unit's face and the heads of the other units, with
    /// their necks (<see cref="UnitHeads.Read"/>), of either side, wherever they stand: a unit with another just behind it, or behind and beside it and taller, has its head's height drawn across
    /// the other's face, and one with a member just in front of it, its back to the camera, has it drawn across that
    /// member's hair; either way the bar reads as the other's and hides its head, a foe's over a member or a member's over
    /// the next member alike. The bar keeps over its own unit first: it moves down no lower than a neck under its head
    /// (<see cref="Lowest"/>), or aside no further than <see cref="AsideShare"/> of the head's width, to the nearest place
    /// clear of those heads, or else clear of the faces in the heads' boxes (<see cref="HeadHair"/>), or up off those faces
    /// a little (<see cref="RiseHeights"/>), still under the enemies' row, as over the crown of a taller unit that hides
    /// its own: across its unit's waist, or beside it on the floor, it reads as another's or as nobody's. Only where its
    /// unit's column holds no such place, as in a pack of foes each behind the next, it moves down over its own unit's
    /// body, no lower than <see cref="LowestShare"/> of it, or aside while a quarter of it stays over the body, then down
    /// to its unit's foot, clear of those heads and then of their faces, and then up off those faces over that width.
    /// Where even that finds none, in a crowd round
    /// its unit, it keeps off those of <see cref="s_behind"/> alone, so a foe's bar never lies on a member's head nor a
    /// member's on a foe's; then it stays just over its own unit's head where that keeps off their faces; and only then it
    /// takes the place there that covers least of them.
    /// </summary>
    Vector2 OffFaces(Vector2 place, SceneObject layer)
    {
        s_heads.Clear();
        s_behind.Clear();
        if (
            m_unit is not { } unit
            || !BattleCharacterManager.IsInstance
            || BattleCameraManager.Instance?.MainCamera is not { } eye
        )
            return place;
        var size = Object.Rect.Size;
        var bar = new Rect(place - size / 2, size);
        var roster = BattleCharacterManager.Instance;
        var far = Vector3.DistanceSquared(unit.Object.Position, eye.Object.Position);
        // Moved down over its own body, it passes its own face, which it must no more hide than another's.
        var ownHead = UnitHeads.Own(unit, eye, layer);
        if (ownHead is { } head)
        {
            s_heads.Add(head);
            s_behind.Add(head);
        }
        AddHeads(roster.GetPlayerObjects());
        AddHeads(roster.GetEnemyObjects());
        if (!FreePlace.Meets(bar, s_heads))
            return place;
        // A unit that has just fallen is drawn no more as a body: its bar, showing its last blow, keeps to its column.
        var own = UnitBodies.OfUnit(unit, eye, layer)
            ?? Rect.FromCorners(new(bar.X, Target!.Position.OnCanvas(eye).Y), new(bar.XMax, place.Y));
        var highest = bar.Y;
        // Aside, it keeps inside the window's sides, as far as it stands inside them now.
        var edge = Side(layer);
        var (left, right) = (Math.Min(bar.X, -edge), Math.Max(bar.X, edge - size.X));
        var (middle, aside) = ownHead is { } top
            ? (top.Center.X, AsideShare * top.Width)
            : (own.Center.X, AsideShare * own.Width);
        var column = (
            Math.Max(Math.Min(bar.X, middle - aside - size.X / 2), left),
            Math.Min(Math.Max(bar.X, middle + aside - size.X / 2), right)
        );
        var underHead = Math.Min(bar.Y, Lowest(ownHead, own) - size.Y / 2);
        var (lowest, across) = (
            Math.Min(bar.Y, own.Y + LowestShare * own.Height - size.Y / 2),
            (
                Math.Max(Math.Min(bar.X, own.X - size.X * 3 / 4), left),
                Math.Min(Math.Max(bar.X, own.XMax - size.X / 4), right)
            )
        );
        var foot = Math.Min(lowest, own.Y);
        var rise = Math.Min(highest + RiseHeights * size.Y, TopRow.Floor(layer) - size.Y);
        var moved = FreePlace.Within(bar.Min, size, underHead, highest, column, s_heads)
            ?? FreePlace.Within(bar.Min, size, underHead, highest, column, Faces(s_heads))
            ?? FreePlace.Within(bar.Min, size, highest, rise, column, Faces(s_heads))
            // Where its unit's column holds no place clear of the faces, in a crowd round its unit, it goes further down
            // over its body, or aside.
            ?? Clear(s_heads)
            ?? FreePlace.Within(bar.Min, size, highest, rise, across, Faces(s_heads))
            // A crowd round its unit, in front of it and behind, that leaves no place clear of every face keeps it off
            // the faces it would be read as lying on: those of the other side and those behind its unit.
            ?? Clear(s_behind);
        return moved is { } clear ? clear + size / 2
            : !FreePlace.Meets(bar, Faces(s_behind)) ? place
            : FreePlace.Find(bar.Min, size, foot, highest, s_faces, FreePlace.Way.Nearest, across) + size / 2;

        Vector2? Clear(List<Rect> heads) =>
            FreePlace.Within(bar.Min, size, lowest, highest, across, heads)
            ?? FreePlace.Within(bar.Min, size, foot, highest, across, heads)
            ?? FreePlace.Within(bar.Min, size, foot, highest, across, Faces(heads));

        void AddHeads(List<BattleCharacter> side)
        {
            foreach (var other in side)
            {
                if (other == unit || UnitHeads.Read(other, eye, layer) is not { } head)
                    continue;
                s_heads.Add(head);
                if (
                    other.IsPlayer != unit.IsPlayer
                    || Vector3.DistanceSquared(other.Object.Position, eye.Object.Position) > far
                )
                    s_behind.Add(head);
            }
        }
    }

    /// <summary>
    /// How low the bar's middle may go over its own unit to keep off other units' faces: a neck's depth under its head
    /// (<see cref="UnitHeads.NeckShare"/>), where it still reads as its unit's, as one across another's neck reads as
    /// that unit's; under a floating foe's face, over its body. Lower, across its waist or at its feet, it reads as
    /// another's or as nobody's. A unit whose head is not drawn keeps to <see cref="LowestShare"/> of its body.
    /// </summary>
    static float Lowest(Rect? head, Rect body) =>
        head is { } drawn ? drawn.Y - UnitHeads.NeckShare * drawn.Height : body.Y + LowestShare * body.Height;

    /// <summary>The heads that the bar keeps off, each less its box's corners.</summary>
    static List<Rect> Faces(List<Rect> heads)
    {
        s_faces.Clear();
        foreach (var head in heads)
            s_faces.Add(
                new(
                    head.X + HeadHair,
                    head.Y + HeadHair,
                    Math.Max(0, head.Width - 2 * HeadHair),
                    Math.Max(0, head.Height - 2 * HeadHair)
                )
            );
        return s_faces;
    }

    void SetPictures(bool isGreen)
    {
        if (BattleUITextureBank.Instance is not { } bank)
            return;
        m_gaugeBase.Sprite = bank.Load(isGreen ? GreenGaugeBaseTexture : RedGaugeBaseTexture);
        m_gauge.Sprite = bank.Load(isGreen ? GreenGaugeTexture : RedGaugeTexture);
    }

    [Template]
    static void Build(SceneObject root, BattleUIUnitGauge gauge) =>
        root.Size(104, 14)
            .At(0, 0)
            .With<HiddenInCloseUp>()
            .Children(
                Kit.Image(HudSkins.GreenBase).Named(BaseName).Fill(),
                Kit.Image(HudSkins.GreenBar).Named(BarName).Size(98, 8).At(Anchor.Left, 3)
            );
}
