using TideLark.Server;
using TideLark.Testing;
using Number = TideLark.Battles.Screen.BattleUIDamageData.EffectType;

namespace TideLark.Journeys.Battles;

/// <summary>
/// A number that a frame has shown a player stays on view for the rest of its second: no later frame lets it go or
/// draws another number over it, however the figures of a whole-party special crowd round it.
/// </summary>
public sealed class NumberHoldJourneys
{
    /// <summary>
    /// A late battle on auto with a special tapped for each member in turn, the healer's whole-party heal among them,
    /// at the game's own rate and at the rates of a busy machine's window: every number that a frame has drawn readable
    /// is drawn readable in each later frame until it has shown for <see cref="Holds"/> seconds outside close-ups, with
    /// no other number drawn over most of it and its widget kept for it; one over its special's bunch, for as long as it
    /// stands and as it fades, until it has faded out; each also as the party runs in. A heal that goes before then, gives
    /// its spot to its unit's next figure or hops, is read as another blow, or not at all, and the party's figures no
    /// longer add up to the skill's plate. Given a whole-party heal (<paramref name="special"/>) tapped again and again
    /// by hand in the last wave, the figures over its bunch alone are followed: a late one comes in among its siblings
    /// already read, and none of those hops or goes as it comes. At double speed the battle's clock runs twice as fast,
    /// but a player reads at their own pace: the second is the player's, not the battle's.
    /// </summary>
    [Theory]
    [InlineData(1280, 1010701, null, null)]
    [InlineData(1280, 1010702, null, null)]
    [InlineData(960, 1010701, null, null)]
    [InlineData(960, 1010702, null, null)]
    [InlineData(1280, 1010701, 50, null)]
    [InlineData(960, 1010702, 50, null)]
    [InlineData(1280, 1010701, null, "Safe Harbour")]
    [InlineData(1280, 1010702, null, null, BattleManager.SpeedType.Double)]
    public void A_number_once_seen_stays_on_view_for_its_second(
        int width,
        int quest,
        int? rate,
        string? special,
        BattleManager.SpeedType speed = BattleManager.SpeedType.Normal
    )
    {
        var (pops, readFor) = (Field("m_popped"), Field("m_readFor"));
        var (held, faults, followed) = (new Dictionary<BattleUIDamageData, Held>(), new List<string>(), 0);
        // Shared figures followed, and those among them that came in late, among figures of the same special on the
        // other members that a frame has shown already.
        var (shared, late, poppedAt) = (0, 0, Field("m_poppedAt"));
        // The figures that an earlier frame looked at has shown, with when each popped.
        var read = new Dictionary<BattleUIDamageData, (int Owner, float At)>();
        // The numbers followed already, each through one stand.
        var done = new HashSet<(BattleUIDamageData, long)>();
        // Whether the party runs in to the wave's marks in this frame, and did in the frame before.
        var (isRunIn, wasRunIn) = (false, false);
        // Where each figure stood as the frame before was looked at: one kept to its unit before another in the same
        // frame is held back by that one where it stood then.
        var (before, lastFrame) = (new Dictionary<FloatingWidget, Rect>(), -1);
        var specials = FloatingJourneys.PlayWithSpecials(
            width,
            quest,
            (frame, eye) =>
            {
                if (frame != lastFrame + 1)
                    before.Clear();
                var numbers = BattleDamageDataManager.Instance.Numbers;
                foreach (var number in numbers)
                {
                    var (pop, unit) = (
                        (long)pops.GetValue(number)!,
                        BattleCharacterManager.Instance.SearchByBattleId(number.Owner)
                    );
                    var shows = Readable(number) && !Under(number, numbers);
                    if (
                        held.Remove(number, out var was)
                        && done.Add((number, was.Pop))
                        && unit is not null
                        && unit.HasHP
                    )
                    {
                        var what = $"frame {frame} ({FrameClock.Frame}): {Name(unit)}'s number shown {was.Seen:0.00} s";
                        // A close-up hides them all while their phases run on, and its end cuts the camera: one still
                        // shown after it holds on from where it stands.
                        if (was.Cut)
                        {
                            if (pop == was.Pop && shows && number.IsStanding && done.Remove((number, pop)))
                                held[number] = was with
                                {
                                    At = Now,
                                    Cut = false,
                                    Box = Box(number),
                                    Head = FloatingJourneys.HeadOnCanvas(eye, unit),
                                };
                        }
                        else if (pop != was.Pop)
                            faults.Add($"{what} gave its widget to another");
                        else if (!shows)
                        {
                            // As the party runs in to a wave's marks, a riding number makes a neighbour's give way, also
                            // in the frame in which the run-in ends. One in its special's shared room rides with its own
                            // member, clear of the others, and is followed through its fade too: it goes once it has
                            // faded out, where the camera cuts away from the picture it stood in, where frames that the
                            // look did not see may have faded it, or where a later figure lands on it once it has stood
                            // out its second, or as the next figure of its unit's burst. Any other is read until its
                            // stand runs out, which at double speed comes before a player's second is out.
                            if (
                                was.Shared
                                    ? was.Alpha > Faded
                                        && (
                                            number.IsStanding
                                            || !number.IsShown
                                                && !CutAway(was.Head, eye, unit)
                                                && frame == lastFrame + 1
                                        )
                                        && !LandedOn(number, was, numbers, pops, poppedAt)
                                    : !isRunIn && !wasRunIn && !(number.IsShown && !number.IsStanding)
                            )
                                faults.Add($"{what} was {Why(number, numbers)} at alpha {was.Alpha:0.00}");
                        }
                        // Any other is followed for its stand, as long as it holds where it stood.
                        else if (!was.Shared && (!number.IsStanding || was.Seen + Now - was.At >= Holds)) { }
                        else if (done.Remove((number, pop)))
                        {
                            var (box, head) = (Box(number), FloatingJourneys.HeadOnCanvas(eye, unit));
                            // As the party runs in to a wave's marks, a number keeps to its member as it does elsewhere.
                            var kept = Kept(was.Box, was.Head, head, number.Highest, number.Object.Parent!.Rect.Width);
                            // As it pops in it swells and shrinks about its place. Over its special's bunch, as it fades
                            // it drifts up, and held back before it eases back, into the room over the bunch too; any
                            // held back as the party runs in eases back so.
                            var slack =
                                Step
                                + (box.Size - was.Box.Size).Length()
                                + (was.Shared ? (number.IsStanding ? 0 : Drift) : 0)
                                + (was.Shared || isRunIn || wasRunIn ? 2 * Ease : 0);
                            if (
                                Hop(kept, box) is var hop
                                && hop > slack
                                && !HeldBack(number, was.Box, kept, box, before, slack)
                                && !Eases(number, was, kept, box, before, slack)
                                && (!was.Shared && !isRunIn && !wasRunIn || !Lags(was.Box, kept, box, frame, lastFrame))
                                && !BodyCameOnto(unit, was.Box, eye)
                                && !BodyCameOnto(unit, kept, eye)
                                && !SteppedOffPlate(number, was.Box, box, hop, slack)
                            )
                                faults.Add(
                                    $"{what} hopped {hop:0} px in a frame off where its unit's move kept it, from "
                                        + $"{Where(was.Box)} to {Where(box)}, its head from {was.Head.Top} to {head.Top}"
                                        + (was.Shared ? ", over the bunch" : "")
                                );
                            held[number] = was with
                            {
                                Seen = was.Seen + Now - was.At,
                                At = Now,
                                Box = box,
                                Head = head,
                                Alpha = Alpha(number),
                                Owes = Owes(number),
                            };
                        }
                        continue;
                    }
                    // Given the whole-party heal, only the figures over its bunch.
                    if (
                        shows
                        && number.IsSeen
                        && number.IsStanding
                        && unit is not null
                        && !done.Contains((number, pop))
                        && (special is null || number.IsShared)
                    )
                    {
                        followed++;
                        if (number.IsShared)
                        {
                            shared++;
                            var at = (float)poppedAt.GetValue(number)!;
                            if (
                                read.Values.Any(other =>
                                    other.Owner != number.Owner && Math.Abs(other.At - at) <= Volley
                                )
                            )
                                late++;
                        }
                        // A tap on a portrait runs frames that the look does not see: the number's own count of the real
                        // seconds that frames have shown it covers them.
                        held[number] = new(
                            pop,
                            (float)readFor.GetValue(number)!,
                            Now,
                            Box(number),
                            FloatingJourneys.HeadOnCanvas(eye, unit),
                            number.IsShared,
                            Owes: Owes(number)
                        );
                    }
                }
                before.Clear();
                foreach (var other in Figures().Where(other => other.IsShown))
                    before[other] = other.Area;
                read.Clear();
                foreach (var other in numbers.Where(other => other.IsShown && other.IsSeen))
                    read[other] = (other.Owner, (float)poppedAt.GetValue(other)!);
                lastFrame = frame;
            },
            frame =>
            {
                wasRunIn = isRunIn;
                isRunIn = BattleWaveManager.Instance?.CurrentRoutine == Battle.Routine.Enter;
                // A close-up hides them all, and a won wave's cut takes them away.
                if (
                    BattleCameraManager.Instance is not { } cameras
                    || cameras.IsSpecialCamera
                    || BattleWaveManager.Instance?.CurrentRoutine is Battle.Routine.Win
                )
                    foreach (var (number, was) in held.ToList())
                        held[number] = was with { Cut = true };
            },
            rate,
            special,
            fromWave: special is null ? 0 : 2,
            special is null ? null : Preset.Demo,
            speed
        );
        if (special is null)
            Assert.True(specials > 2 && followed > 60, $"{specials} specials, {followed} numbers followed");
        else
            Assert.True(
                specials > 2 && late > 0,
                $"{specials} specials, {shared} shared figures followed, {late} late"
            );
        Assert.True(faults.Count == 0, $"{faults.Count} of {followed}: {string.Join("\n", faults.Take(40))}");
    }

    /// <summary>
    /// A unit's HP bar that comes onto a number a player reads, as a blow shows the bar, leaves the number where it stands
    /// for its second, drawn over the bar: the lint lets that pass, but not where the bar is drawn over the number.
    /// </summary>
    [Fact]
    public void A_bar_coming_onto_a_number_being_read_leaves_it_standing_over_the_bar()
    {
        using var stage = new HudStage();
        stage.Clock.Dispose();
        var game = stage.Game;
        var unit = HudStage.Unit(1, 3);
        // Where its bar will stand, once a blow shows it.
        var barPoint = Vector2.Zero;
        var number = BattleDamageDataManager.Instance.Numbers[0];
        BattleDamageDataManager.Instance.SetDamage2(
            2060,
            Number.Normal,
            new(barPoint.X, barPoint.Y - 44, 0),
            0,
            default,
            false,
            TLTransitionManager.Instance.UICamera,
            unit.BattleId
        );
        game.Wait(0.3f);
        var place = number.RectTransform.AnchoredPosition;
        Assert.True(number.IsSeen && number.IsStanding && UnitBars.OnField().Count == 0);

        // The unit's bar comes in across it.
        var bar = HudStage.ShowBar(unit);
        Assert.Equal(barPoint, bar.Object.Rect.AnchoredPosition);
        game.Step();
        Assert.True(bar.Object.ActiveSelf && OnBar(number), $"bar at {barPoint}, number at {number.Area}");
        Assert.True(number.IsShown && number.IsStanding && number.IsOverBar);
        Assert.Equal(place, number.RectTransform.AnchoredPosition);
        Assert.Empty(OnBars());

        // Drawn under the bar, it is a finding.
        var bars = bar.Object.Parent!;
        var at = bars.SiblingIndex;
        bars.MoveToLastSibling();
        Assert.NotEmpty(OnBars());
        bars.SiblingIndex = at;
        Assert.Empty(OnBars());

        // It stands there until its second is out, and is never hidden.
        while (number.IsStanding)
        {
            Assert.True(number.IsShown && number.Object.ActiveInHierarchy);
            Assert.Equal(place, number.RectTransform.AnchoredPosition);
            game.Step();
        }

        static bool OnBar(BattleUIDamageData number) => FreePlace.Meets(number.Area, UnitBars.Shown());

        static List<LintFinding> OnBars() =>
            [.. ScreenLint.Look("battle").Where(finding => finding.Kind == ScreenLint.WordOnBar)];
    }

    /// <summary>
    /// An HP bar that a blow's figure a player reads comes onto two pixels a frame, as its unit sinks toward another's bar,
    /// pushes the figure just clear, a few pixels a frame, and no farther in all than a short way: once its push is
    /// spent, the figure keeps to its unit over the bar for the rest of its second, drawn over it.
    /// </summary>
    [Fact]
    public void A_bar_creeping_onto_a_blows_figure_being_read_pushes_it_clear_a_little_a_frame()
    {
        using var stage = new HudStage();
        stage.Clock.Dispose();
        var game = stage.Game;
        var (struck, other) = (HudStage.Unit(1, 3), HudStage.Unit(1, 4));
        var number = BattleDamageDataManager.Instance.Numbers[0];
        // Struck a little under the head, the figure has room over it to be pushed up and still drift up by its unit.
        struck.Object.Position = new(0, 40, 0);
        BattleDamageDataManager.Instance.SetDamage2(
            2060,
            Number.Normal,
            new(0, 12, 0),
            0,
            default,
            false,
            TLTransitionManager.Instance.UICamera,
            struck.BattleId
        );
        game.Wait(0.2f);
        // The other unit's bar stands under the figure.
        var bar = HudStage.ShowBar(other);
        game.Step();
        Assert.True(number.IsSeen && number.IsStanding && !number.IsLanding);
        Assert.False(number.Area.Overlaps(bar.Area!.Value), $"{number.Area} on {bar.Area}");
        var (steps, on, pushed) = (new List<string>(), 0, 0f);
        var was = number.RectTransform.AnchoredPosition;
        for (var frame = 0; frame < 80 && number.IsStanding; frame++)
        {
            struck.Object.Position -= 2 * Vector3.UnitY;
            game.Step();
            var at = number.RectTransform.AnchoredPosition;
            // Kept to its unit, it goes down as far; what more it goes is the bar's push.
            var push = at - (was - 2 * Vector2.UnitY);
            pushed += push.Length();
            on = number.Area.Overlaps(bar.Area!.Value) ? on + 1 : 0;
            steps.Add($"frame {frame}: {at} pushed {push} on the bar {on} frames, over it {number.IsOverBar}");
            var seen = string.Join("\n", steps.TakeLast(12));
            Assert.True(push.Length() <= 3.01f && pushed <= 24.01f, seen);
            Assert.True(on <= 1 || number.IsOverBar && pushed > 20, seen);
            was = at;
        }
        Assert.True(number.IsOverBar && pushed > 20, string.Join("\n", steps.TakeLast(12)));
        Assert.DoesNotContain(ScreenLint.Look("battle"), finding => finding.Kind == ScreenLint.WordOnBar);
    }

    /// <summary>
    /// A number followed: the pop it shows, how long it has shown, when it was last seen, where it stood then and where
    /// its unit's head was drawn, whether it stands in its special's shared room, and how far it had faded in.
    /// </summary>
    readonly record struct Held(
        long Pop,
        float Seen,
        float At,
        Rect Box,
        (Vector2 Top, float Tall) Head,
        bool Shared,
        float Alpha = 1,
        bool Cut = false,
        bool Owes = false
    );

    /// <summary>How far apart on the battle's clock the figures of one special on several units pop at the most.</summary>
    const float Volley = 2 * BattleUIDeleyManager.Interval;

    /// <summary>How far a number held back from its place by its unit eases back towards it in a frame at the most.</summary>
    const float Ease = 2;

    /// <summary>How long a number has shown once it has stood out its second, but for the frame in which it popped unseen.</summary>
    const float Stood = 0.95f;

    /// <summary>
    /// Whether a figure that popped after <paramref name="number"/>, followed as <paramref name="was"/>, lies where that
    /// one stood, as it may once that one has stood out its second, or as the next figure of its unit's burst, popped a
    /// unit's spacing of figures after it, which counts on in its place.
    /// </summary>
    static bool LandedOn(
        BattleUIDamageData number,
        Held was,
        IReadOnlyList<BattleUIDamageData> numbers,
        System.Reflection.FieldInfo pops,
        System.Reflection.FieldInfo poppedAt
    ) =>
        numbers.Any(other =>
            other != number
            && other.IsShown
            && (long)pops.GetValue(other)! > was.Pop
            && Box(other).Overlaps(was.Box)
            && (
                was.Seen >= Stood
                || other.Owner == number.Owner
                    && (float)poppedAt.GetValue(other)! - (float)poppedAt.GetValue(number)! <= Burst
            )
        );

    /// <summary>How far apart a unit's figures of one burst pop at the most: its spacing, with a frame or two to spare.</summary>
    const float Burst = BattleUIDeleyManager.Interval + 1 / 20f;

    /// <summary>How far a number drifts up as it fades.</summary>
    const float Drift = 20;

    /// <summary>The least that a fading number's digits show where it is read still: one that goes then blinks out.</summary>
    const float Faded = 0.25f;

    /// <summary>How much of a number shows: all while it stands, less and less as it fades.</summary>
    static float Alpha(BattleUIDamageData number)
    {
        if (number.IsStanding)
            return 1;
        var left = (float)s_timeLeft.GetValue(number)! / Math.Max(1e-6f, (float)s_phase.GetValue(number)!);
        return left * left * left;
    }

    static readonly System.Reflection.FieldInfo s_timeLeft = WidgetField("m_animationTime"),
        s_phase = WidgetField("m_animationTimeMax");

    static System.Reflection.FieldInfo WidgetField(string name) =>
        typeof(FloatingWidget).GetField(
            name,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
        )!;

    /// <summary>
    /// The most a number that a player reads may move in a frame off where its unit's move keeps it: it keeps to its unit
    /// as it hung beside it in the world, a pixel or two off where it stands clear of the window's edges.
    /// </summary>
    const float Step = 4;

    static Rect Box(BattleUIDamageData number) => number.AreaAt(number.RectTransform.AnchoredPosition);

    static float Hop(Rect was, Rect now) => Vector2.Distance(was.Min, now.Min);

    /// <summary>
    /// How far <paramref name="now"/> lies off the way from where a number stood to where its unit keeps it, and how
    /// much of that way it went.
    /// </summary>
    static (float Off, float Part) Lagging(Rect was, Rect kept, Rect now)
    {
        var way = kept.Min - was.Min;
        var part =
            way == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(now.Min - was.Min, way) / way.LengthSquared(), 0, 1);
        return (Vector2.Distance(was.Min + way * part, now.Min), part);
    }

    /// <summary>How much of its unit's move in a frame a number goes at the least where the camera moves on after it.</summary>
    const float FrameBehind = 1 / 3f;

    /// <summary>
    /// Whether a number that stood at <paramref name="was"/> and stands at <paramref name="now"/> only lags behind where
    /// its unit's move keeps it (<paramref name="kept"/>), rather than hopping: across frames that the look did not see,
    /// as a tap on a portrait runs, it has moved on for each of them; and a camera that moves on after the figures have
    /// kept to their units in a frame leaves them part of that move behind, most of the way there.
    /// </summary>
    static bool Lags(Rect was, Rect kept, Rect now, int frame, int lastFrame) =>
        frame != lastFrame + 1 || Lagging(was, kept, now) is (<= Step, >= FrameBehind);

    /// <summary>
    /// Seconds from the first frame that shows a number, other than one over its special's bunch, for which it is
    /// followed where it stands: its second of pop and hold, less the frame or two in which it popped unseen.
    /// </summary>
    const float Holds = 0.75f;

    /// <summary>
    /// Where a number that stood at <paramref name="box"/> beside its unit's head <paramref name="was"/> stands, kept to
    /// the unit as it hangs beside it in the world, as the head is drawn at <paramref name="now"/>: the same way from the
    /// head, nearer or farther as the unit is drawn smaller or larger.
    /// </summary>
    /// <remarks>
    /// It never goes up under the counters, past <paramref name="highest"/>, nor out past the window's sides, a small
    /// gap inside a layer <paramref name="across"/> wide, where it was not already.
    /// </remarks>
    static Rect Kept(
        Rect box,
        (Vector2 Top, float Tall) was,
        (Vector2 Top, float Tall) now,
        float highest,
        float across
    )
    {
        var scale = was.Tall > 0 && now.Tall > 0 ? now.Tall / was.Tall : 1;
        var at = now.Top + (box.Min - was.Top + box.Size / 2) * scale - box.Size / 2;
        var side = across / 2 - Theme.SmallGap;
        return box with
        {
            X = Math.Clamp(at.X, Math.Min(-side, box.X), Math.Max(side - box.Width, box.X)),
            Y = Math.Min(at.Y, Math.Max(highest, box.Y)),
        };
    }

    /// <summary>
    /// Whether the camera has cut away from where it drew a unit's head at <paramref name="was"/>: the head is drawn now
    /// farther off than the unit's height.
    /// </summary>
    static bool CutAway((Vector2 Top, float Tall) was, Camera eye, BattleCharacter unit) =>
        Vector2.Distance(FloatingJourneys.HeadOnCanvas(eye, unit).Top, was.Top) > Math.Max(was.Tall, 1);

    static IEnumerable<FloatingWidget> Figures() =>
        [.. BattleDamageDataManager.Instance.Numbers, .. BattleSkillTextureManager.Instance.Words];

    /// <summary>
    /// Whether a number went from <paramref name="was"/> only part of the way towards <paramref name="kept"/>, where its
    /// unit's move would keep it, held back from another figure that lies there, now or, not yet moved on in the frame,
    /// where it stood in the frame <paramref name="before"/>, or from a plate of the skill log or a body of the other
    /// side there: it lags, it does not hop, off that way by no more than <paramref name="slack"/>.
    /// </summary>
    static bool HeldBack(
        BattleUIDamageData number,
        Rect was,
        Rect kept,
        Rect now,
        IReadOnlyDictionary<FloatingWidget, Rect> before,
        float slack
    )
    {
        var layer = number.Object.Parent!;
        var unit = BattleCharacterManager.Instance.SearchByBattleId(number.Owner);
        if (
            !Figures()
                .Any(other =>
                    other != number
                    && other.IsShown
                    && (InGap(other.Area) || before.TryGetValue(other, out var then) && InGap(then))
                )
            && !SkillLogPlates.On(layer).Any(InWay)
            && !(unit is not null && UnitBodies.Of(unit.IsPlayer, null, layer).Any(InWay))
        )
            return false;
        return Lagging(was, kept, now).Off <= slack;

        bool InWay(Rect other) => other.Overlaps(kept) && !other.Overlaps(was);

        // A figure keeps the gap off another as it would keep off its plate: it is held back from coming nearer.
        bool InGap(Rect other) => Nearer(FreePlace.Aired(other), kept) > Nearer(FreePlace.Aired(other), was) + 1 / 16f;

        static float Nearer(Rect gap, Rect box) =>
            gap.Overlaps(box) && gap.Intersect(box) is var meeting ? meeting.Width * meeting.Height : 0;
    }

    /// <summary>
    /// Whether a number that stood at <paramref name="was"/> and stands at <paramref name="now"/> eases, rather than
    /// hops, off where its unit's move keeps it (<paramref name="kept"/>): held back before, it eases back no faster
    /// than its unit moves it; shown after a figure that lies in its way or its gap, now or as it stood in the frame
    /// <paramref name="before"/>, or coming onto a figure over its special's bunch, which keeps its own way among its
    /// siblings, it gives way round it, going no farther a frame than its unit and that figure.
    /// </summary>
    static bool Eases(
        BattleUIDamageData number,
        Held was,
        Rect kept,
        Rect now,
        IReadOnlyDictionary<FloatingWidget, Rect> before,
        float slack
    )
    {
        var (off, moves) = (Hop(kept, now), Hop(was.Box, kept));
        if (was.Owes && off <= slack + Math.Max(Ease, moves))
            return true;
        // It goes round the other no farther a frame than its unit goes and the other comes on.
        var inWay = Figures()
            .Where(other =>
                other != number
                && other.IsShown
                && (other.IsShownBefore(number) || other is BattleUIDamageData { IsShared: true })
                && FreePlace.Aired(other.Area) is var gap
                && (gap.Overlaps(kept) || gap.Overlaps(was.Box))
            )
            .Select(other => before.TryGetValue(other, out var then) ? Hop(then, other.Area) : 0)
            .DefaultIfEmpty(-1)
            .Max();
        return inWay >= 0 && Hop(was.Box, now) <= slack + Math.Max(Ease, moves) + inWay;
    }

    /// <summary>Whether a number kept to its unit owes some of the way, held back from a figure in it.</summary>
    static bool Owes(BattleUIDamageData number) => ((Vector2)Field("m_owed").GetValue(number)!).Length() > 0;

    static string Where(Rect box) => $"{box.X:0}..{box.XMax:0}, {box.Y:0}..{box.YMax:0}";

    /// <summary>
    /// Whether a plate of the skill log or a chat line has come onto where the number stood at <paramref name="was"/>,
    /// and the number stepped just clear of it, to <paramref name="now"/>: it is never drawn under a plate's words, not
    /// even in the frame the plate comes, so a line coming in where the number had to stand, for want of room by its
    /// head, moves it on at once, by no more than the least way out from under that plate and a gap.
    /// </summary>
    static bool SteppedOffPlate(BattleUIDamageData number, Rect was, Rect now, float hop, float slack)
    {
        var plates = SkillLogPlates.On(number.Object.Parent);
        return !plates.Any(now.Overlaps)
            && plates.Any(plate =>
                plate.Overlaps(was)
                && hop
                    <= FreePlace.Gap
                        + slack
                        + new[] { plate.XMax - was.X, was.XMax - plate.X, plate.YMax - was.Y, was.YMax - plate.Y }.Min()
            );
    }

    /// <summary>Whether a body of the other side now lies on where the number stood: the one thing that moves it on.</summary>
    static bool BodyCameOnto(BattleCharacter unit, Rect was, Camera eye)
    {
        var bodies = UnitBodies.Of(unit.IsPlayer, eye, BattleDamageDataManager.Instance.Numbers[0].Object.Parent!);
        return bodies.Any(body => body.Overlaps(was));
    }

    internal static System.Reflection.FieldInfo Field(string name) =>
        typeof(BattleUIDamageData).GetField(
            name,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
        )!;

    /// <summary>The seconds a player has watched: a finishing blow's slowed time runs the numbers' phases at full pace.</summary>
    static float Now => (float)FrameClock.UnscaledNow;

    static string Name(BattleCharacter unit) => unit.Object.Name;

    /// <summary>Whether a frame draws the number: its widget on and not faded out, whole inside the window.</summary>
    static bool Readable(BattleUIDamageData number)
    {
        if (!number.IsShown || !number.Object.ActiveInHierarchy || UIGeometry.GroupAlpha(number.Object) <= 0.05f)
            return false;
        var (half, box) = (number.Object.Parent!.Rect.Size / 2, number.AreaAt(number.RectTransform.AnchoredPosition));
        return box.X >= -half.X && box.XMax <= half.X && box.Y >= -half.Y && box.YMax <= half.Y;
    }

    /// <summary>The number drawn over most of <paramref name="number"/>, if any: the later a widget's sibling, the later it is drawn.</summary>
    static BattleUIDamageData? Over(BattleUIDamageData number, IReadOnlyList<BattleUIDamageData> numbers)
    {
        var box = number.AreaAt(number.RectTransform.AnchoredPosition);
        return numbers.FirstOrDefault(other =>
            other != number
            && Readable(other)
            && other.Object.SiblingIndex > number.Object.SiblingIndex
            && other.AreaAt(other.RectTransform.AnchoredPosition) is var over
            && over.Overlaps(box)
            && over.Intersect(box) is var on
            && on.Width * on.Height > box.Width * box.Height / 2
        );
    }

    static bool Under(BattleUIDamageData number, IReadOnlyList<BattleUIDamageData> numbers) =>
        Over(number, numbers) is not null;

    /// <summary>What became of a number that a frame no longer draws readable.</summary>
    static string Why(BattleUIDamageData number, IReadOnlyList<BattleUIDamageData> numbers) =>
        Over(number, numbers) is { } over ? $"drawn over by {over.Owner}'s (same unit: {over.Owner == number.Owner})"
        : !number.IsShown ? "let go"
        : "faded or out of the window";
}
