using TideLark.Journeys.Party;
using TideLark.Journeys.RaidArena;
using TideLark.Journeys.Soak;
using TideLark.Server;
using TideLark.Social;
using TideLark.Testing;
using Move = TideLark.Battles.Screen.BattleUISkillTexture.MoveType;
using Number = TideLark.Battles.Screen.BattleUIDamageData.EffectType;
using Word = TideLark.Battles.Screen.BattleUISkillTexture.EffectType;

namespace TideLark.Journeys.Battles;

/// <summary>
/// Numbers, status words and HP bars over the units keep apart and on the screen, and the lint sees where they do not.
/// </summary>
public sealed class FloatingJourneys
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void In_a_battle_whose_passives_reach_the_whole_party_no_number_or_word_lies_on_or_touches_another_or_a_bar(
        int width,
        int height
    ) => PlayWithoutPiles(width, height, 40, WholePartyBattle.Enter);

    /// <summary>
    /// The passives that reach the whole party go out as the first wave begins: each word stands once over the party,
    /// not once over every member in a row of the same plates across their heads. (Reactions are each unit's own.)
    /// </summary>
    [Fact]
    public void A_passive_that_reaches_the_whole_party_says_each_word_once()
    {
        using var game = Game.Start(Preset.Veteran, seed: 3);
        game.Shape(960, 720);
        WholePartyBattle.Enter(game);
        var roster = BattleCharacterManager.Instance;
        for (var frame = 0; frame < 60 * 3; frame += 2)
        {
            var repeated = BattleSkillTextureManager
                .Instance.Words.Where(word =>
                    word.IsStanding
                    && word.Effect is >= Word.BuffAccuracy and <= Word.BuffPsychicResist
                    && roster.SearchByBattleId(word.Owner) is { IsPlayer: true }
                )
                .GroupBy(word => word.Effect)
                .Where(same => same.Count() > 1)
                .Select(same => $"{same.Key} over {same.Count()} units");
            Assert.Empty(repeated);
            game.Step(2);
        }
    }

    /// <summary>
    /// Each wave's passives are dealt as the party stands at its entry marks: at four by three, where the entry marks lie
    /// furthest to the side, every word of a passive lands with its middle by the head of its member, which stands in the picture,
    /// and not held in from the screen's edge over the empty floor beside a member beyond it.
    /// </summary>
    [Theory]
    [InlineData(Career.Veteran, 1010102)]
    [InlineData(Career.Veteran, 1010702)]
    public void Each_passives_word_lands_beside_its_members_head_at_four_by_three(Career career, int quest)
    {
        const float Beside = 90;
        using var game = CameraJourneys
            .EnterQuestBattle(career == Career.Veteran ? Preset.Veteran : Preset.AfterTutorial, quest)
            .Tap("AutoOFF");
        var (seen, landed, astray) = (new HashSet<BattleUISkillTexture>(), 0, new List<string>());
        var roster = BattleCharacterManager.Instance;
        for (var frame = 0; frame < 60 * 90 && game.ViewId == ViewId.Battle; frame++)
        {
            game.Step();
            if (!BattleSkillTextureManager.IsInstance || BattleCameraManager.Instance.IsSpecialCamera)
                continue;
            foreach (var word in FirstFrames(BattleSkillTextureManager.Instance.Words, seen, word => word.IsLanding))
            {
                if (
                    word.Effect is not (>= Word.BuffAccuracy and <= Word.DebuffPsychicResist or Word.DamageUp)
                    || roster.SearchByBattleId(word.Owner) is not { IsPlayer: true } unit
                )
                    continue;
                landed++;
                var head = TLTransitionManager.Instance.WorldToScreenPoint(
                    BattleCameraManager.Instance.MainCamera!,
                    unit.GetHeadPosition(),
                    TLTransitionManager.CanvasType.UI
                );
                var (plate, half) = (word.AreaAt(word.RestingPlace), word.Object.Parent!.Rect.Width / 2);
                if (head.X < -half || head.X > half || Math.Abs(plate.Center.X - head.X) > Beside)
                    astray.Add(
                        $"frame {frame}, wave {BattleWaveManager.Instance.CurrentWave}: {word.Effect} has its middle at "
                            + $"{plate.Center.X:0}, the head of {unit.Object.Name} at {head.X:0} of ±{half:0}"
                    );
            }
        }
        Assert.True(landed > 5, $"{landed}");
        Assert.True(astray.Count == 0, $"{astray.Count} words: {string.Join("; ", astray.Take(6))}");
    }

    /// <summary>
    /// A late battle on auto, with whole-party heals as each wave begins and the camera flies in, heals and blows after a
    /// close-up, and the last blow on every foe: in the first frame that draws it, each number lies near its unit's head
    /// as that frame's camera draws the unit (<see cref="Astray"/>), never over empty sky or floor beside its unit, nor
    /// on a unit far from its own.
    /// </summary>
    [Theory]
    [InlineData(960, 1010701)]
    [InlineData(960, 1010702)]
    [InlineData(1280, 1010702)]
    [InlineData(1280, 1010704)]
    public void Every_number_lands_near_its_units_head_as_the_frame_that_shows_it_draws_the_unit(int width, int quest)
    {
        var (seen, landed, astray) = (new HashSet<BattleUIDamageData>(), 0, new List<string>());
        PlayOnAuto(width, quest, (frame, eye) =>
        {
            if (BattleWaveManager.Instance.CurrentRoutine is Battle.Routine.Win)
                return;
            foreach (var number in BattleDamageDataManager.Instance.Numbers)
            {
                if (!number.IsStanding)
                    seen.Remove(number);
                // A close-up hides the numbers: the first frame that shows one is the first after it.
                if (
                    !number.IsStanding
                    || BattleCameraManager.Instance.IsSpecialCamera
                    || !seen.Add(number)
                    || BattleCharacterManager.Instance.SearchByBattleId(number.Owner) is not { } unit
                )
                    continue;
                if (Beside(eye, unit, number, number.AreaAt(number.RestingPlace)) is not { } off)
                    continue;
                landed++;
                if (off.Length > 0)
                    astray.Add($"frame {frame}, wave {BattleWaveManager.Instance.CurrentWave}: {off}");
            }
        });
        Assert.True(landed > 40, $"{landed}");
        Assert.True(astray.Count == 0, $"{astray.Count} of {landed} numbers: {string.Join("\n", astray.Take(12))}");
    }

    /// <summary>
    /// A late battle on auto with a special tapped as soon as the fight allows, so that whole-party heals come as each
    /// wave begins while the party runs in and the camera flies, and again as a close-up ends: in every frame that
    /// shows it, as it lands, holds and fades, each number lies near its unit's head as that frame's camera draws the
    /// unit (<see cref="Astray"/>), a whole-party heal's wide figures too, on no bar, plate or word, and a member's
    /// never across a foe's head or body.
    /// </summary>
    [Theory]
    [InlineData(960, 1010701)]
    [InlineData(1280, 1010701)]
    [InlineData(1280, 1010702)]
    [InlineData(960, 1010702)]
    [InlineData(1280, 1010704)]
    public void Every_number_stays_near_its_units_head_and_off_the_plates_in_every_frame_it_shows(int width, int quest)
    {
        var (looked, astray) = (0, new List<string>());
        // Where each number over a bunch stood across in the frame before, and where its unit's head was.
        var stood = new Dictionary<BattleUIDamageData, (float Box, float Head)>();
        var taken = new HashSet<BattleUIDamageData>();
        // Where each number last stood near its unit's head, and where that head was drawn then; how far a number drifts
        // up as it fades.
        var wasNear = new Dictionary<BattleUIDamageData, (Vector2 Place, (Vector2 Top, float Tall) Head)>();
        // Where each number stood in the frame before: a body of the other side that comes onto it there steps it off.
        var lastBox = new Dictionary<BattleUIDamageData, (int Frame, Rect Box)>();
        var specials = PlayWithSpecials(width, quest, (frame, eye) =>
        {
            // Other players talk through the fight: their lines come in at the upper left, over the party's heads,
            // across more of the window at 960.
            if (width == 960 && frame % 240 == 0)
                Chat($"line {frame}", "Looking for friends who greet every day!");
            foreach (var number in BattleDamageDataManager.Instance.Numbers)
            {
                if (!number.IsShown || number.IsWaiting)
                    taken.Remove(number);
                if (!number.IsShown)
                    wasNear.Remove(number);
                else if (
                    number.IsLanding
                    && BattleCharacterManager.Instance.SearchByBattleId(number.Owner) is { } landing
                    && Beside(eye, landing, number, number.AreaAt(number.RestingPlace), false) == ""
                )
                    wasNear[number] = (number.RestingPlace, HeadOnCanvas(eye, landing));
                // A heal a little farther off may stand over a neighbour's body, among its special's heals, but never
                // across the neighbour's face, where it reads as the neighbour's, as it takes its place; a neighbour may
                // walk under it later, as under any number that keeps still to be read.
                if (
                    number.IsShown
                    && number.IsFarther
                    && BattleCharacterManager.Instance.SearchByBattleId(number.Owner) is { IsPlayer: true } member
                    && taken.Add(number)
                    && BattleCharacterManager
                        .Instance.GetPlayerObjects()
                        .Where(other => other != member && other.HasHP)
                        .FirstOrDefault(other =>
                            BodyOnCanvas(eye, other, number.Object.Parent!) is { } body
                            && Lies(number.AreaAt(number.RestingPlace), HeadOf(body))
                        )
                        is { } neighbour
                )
                    astray.Add(
                        $"frame {frame}, wave {BattleWaveManager.Instance.CurrentWave}: a number of {member.Object.Name} "
                            + $"at {number.AreaAt(number.RestingPlace)} across the head of {neighbour.Object.Name}"
                    );
                if (
                    !number.IsShown
                    || number.IsLanding
                    || UIGeometry.GroupAlpha(number.Object) <= 0.05f
                    || BattleCharacterManager.Instance.SearchByBattleId(number.Owner) is not { } unit
                )
                {
                    stood.Remove(number);
                    continue;
                }
                // One over the bunch is drawn along as the bunch moves, or steps aside off a bar by its own width: it
                // never jumps across the screen from one frame to the next.
                var (drawn, head) = (
                    number.AreaAt(number.RectTransform.AnchoredPosition),
                    OnCanvas(eye, unit.GetHeadPosition()).X
                );
                if (
                    number.IsShared
                    && stood.TryGetValue(number, out var before)
                    && MathF.Abs(drawn.X - before.Box - (head - before.Head)) > drawn.Width + 1
                )
                    astray.Add(
                        $"frame {frame}: a number of {unit.Object.Name} over the bunch leapt from {before.Box:0} to "
                            + $"{drawn.X:0} while its head moved {head - before.Head:0}"
                    );
                stood[number] = (drawn.X, head);
                var place = number.RectTransform.AnchoredPosition;
                if (Beside(eye, unit, number, number.AreaAt(place), isTaking: false) is not { } off)
                    continue;
                looked++;
                var headNow = HeadOnCanvas(eye, unit);
                // A body of the other side that comes onto a number a player reads steps it to the nearest clear place,
                // which it keeps to from there.
                var bodies = UnitBodies.Of(unit.IsPlayer, eye, number.Object.Parent!);
                var isSteppedOff =
                    number.IsSeen
                    && lastBox.TryGetValue(number, out var stoodAt)
                    && stoodAt.Frame == frame - 1
                    && (
                        bodies.Any(body => body.Overlaps(stoodAt.Box))
                        || wasNear.TryGetValue(number, out var near)
                            && number.AreaAt(KeptAt(number.AreaAt(place).Size, near.Place, near.Head, headNow))
                                is var kept
                            && bodies.Any(body => body.Overlaps(kept))
                    );
                lastBox[number] = (frame, number.AreaAt(place));
                if (off.Length == 0 && number.IsStanding || isSteppedOff)
                    wasNear[number] = (number.RestingPlace, headNow);
                // One that a player reads keeps to its unit as it hangs beside it in the world, its unit running on or the
                // camera swaying or flying: it keeps the way from the head it had where it last stood near, nearer or
                // farther as the unit is drawn smaller or larger, and fades there drifting up. As the party runs in, it
                // rides along.
                else if (
                    off.Length > 0
                    && !(
                        number.IsSeen
                        && BattleWaveManager.Instance.CurrentRoutine != Battle.Routine.Enter
                        && wasNear.TryGetValue(number, out var then)
                        && KeepsTo(number.RestingPlace, number.AreaAt(place).Size, then.Place, then.Head, headNow)
                    )
                )
                    astray.Add(
                        $"frame {frame}, wave {BattleWaveManager.Instance.CurrentWave}: {off} (standing: "
                            + $"{number.IsStanding}, seen: {number.IsSeen}, last near at "
                            + $"{(wasNear.TryGetValue(number, out var was) ? was : "none")}, now at {number.RestingPlace} "
                            + $"by the head at {headNow})"
                    );
                // One drawn smaller over its bunch keeps that size as it holds and fades: it swells to 1.1 at the most.
                if (number.Object.LocalScale.X > 1.1f * number.Fit + 1e-3f)
                    astray.Add(
                        $"frame {frame}: a number of {unit.Object.Name} drawn at {number.Object.LocalScale.X:0.00} "
                            + $"though it stands at {number.Fit:0.00} of its size"
                    );
                // Across a foe's head or body a member's figure reads as the foe's.
                var box = number.AreaAt(number.RectTransform.AnchoredPosition);
                if (
                    unit.IsPlayer
                    && BattleCharacterManager
                        .Instance.GetEnemyObjects()
                        .Where(foe => foe.HasHP)
                        .FirstOrDefault(foe =>
                            BodyOnCanvas(eye, foe, number.Object.Parent!) is { } body && Lies(box, body)
                        )
                        is { } across
                )
                    astray.Add(
                        $"frame {frame}, wave {BattleWaveManager.Instance.CurrentWave}: a number of {unit.Object.Name} "
                            + $"at {box.X:0}..{box.XMax:0}, {box.Y:0}..{box.YMax:0} across {across.Object.Name} "
                            + $"(farther: {number.IsFarther}, landing: {number.IsLanding})"
                    );
            }
            astray.AddRange(
                Piled()
                    .Where(finding =>
                        finding.Subject.StartsWith("number", StringComparison.Ordinal)
                        || finding.By?.StartsWith("number", StringComparison.Ordinal) == true
                    )
                    .Select(finding => $"frame {frame}, wave {BattleWaveManager.Instance.CurrentWave}: {finding}")
            );
        });
        Assert.True(specials > 2 && looked > 400, $"{specials} specials, {looked} numbers looked at");
        Assert.True(astray.Count == 0, $"{astray.Count} of {looked}: {string.Join("\n", astray.Take(12))}");
    }

    /// <summary>
    /// A late battle on auto whose party is healed as each wave begins, while it runs in to the wave's marks and the
    /// camera flies in: each member's number rides along with its member beside the head where it first showed, and does
    /// not drop back over the floor behind a member that runs on, to the end of its reach, in any frame of the run-in.
    /// </summary>
    [Theory]
    [InlineData(960, 1010701)]
    [InlineData(1280, 1010701)]
    public void Through_the_run_in_each_number_rides_along_with_its_member(int width, int quest)
    {
        // Of the member's height as drawn: a number that rides along lags a running member by a few pixels.
        const float DropBack = 0.15f;
        var (first, looked, behind) = (new Dictionary<BattleUIDamageData, float>(), 0, new List<string>());
        PlayOnAuto(width, quest, (frame, eye) =>
        {
            var isRunIn =
                BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Enter
                && !BattleCameraManager.Instance.IsSpecialCamera;
            foreach (var number in BattleDamageDataManager.Instance.Numbers)
            {
                if (
                    !isRunIn
                    || !number.IsShown
                    || number.IsFadedOut
                    || BattleCharacterManager.Instance.SearchByBattleId(number.Owner) is not { IsPlayer: true } unit
                )
                {
                    first.Remove(number);
                    continue;
                }
                var head = OnCanvas(eye, unit.GetHeadPosition());
                var tall = (head - OnCanvas(eye, unit.GetHeadPosition() - Vector3.Up * unit.GetHeight())).Length();
                var box = number.AreaAt(number.RectTransform.AnchoredPosition);
                var across = Math.Max(0, Math.Max(box.X - head.X, head.X - box.XMax));
                if (first.TryAdd(number, across))
                    continue;
                looked++;
                // One shown after another that its member runs onto gives way round it, and stands a gap off it.
                if (across - first[number] > DropBack * tall && !GivesWayBeside(number, box))
                    behind.Add(
                        $"frame {frame}, wave {BattleWaveManager.Instance.CurrentWave}: a number of "
                            + $"{unit.Object.Name} {across:0} across from the head, first {first[number]:0}, the unit {tall:0} tall"
                    );
            }
        });
        Assert.True(looked > 100, $"{looked}");
        Assert.True(behind.Count == 0, $"{behind.Count} of {looked}: {string.Join("\n", behind.Take(12))}");
    }

    /// <summary>
    /// Whether <paramref name="number"/>, drawn at <paramref name="box"/>, stands no more than a gap off a figure shown
    /// before it, which it gives way to.
    /// </summary>
    internal static bool GivesWayBeside(BattleUIDamageData number, Rect box) =>
        BattleDamageDataManager.Instance.Numbers.Any(other =>
            other != number
            && other.IsShown
            && other.IsShownBefore(number)
            && new Rect(other.Area.Min - new Vector2(GivingWay), other.Area.Size + new Vector2(2 * GivingWay)).Overlaps(
                box
            )
        );

    /// <summary>How far apart two figures stand where one gives way round the other: a gap, and a pixel for the ease.</summary>
    const float GivingWay = FreePlace.Gap + 1;

    /// <summary>
    /// Plays a late quest on auto at a window's width and shows <paramref name="look"/> every frame that has the numbers
    /// and the fight's camera.
    /// </summary>
    static void PlayOnAuto(int width, int quest, Action<int, Camera> look) => PlayQuest(width, quest, (_, frame) =>
        {
            if (BattleDamageDataManager.IsInstance && BattleCameraManager.Instance is { MainCamera: { } eye })
                look(frame, eye);
        });

    /// <summary>
    /// Enters a late quest's battle with a seasoned party at a window's width, turns AUTO on, and runs
    /// <paramref name="onFrame"/> after each frame of the battle, for 10,800 frames at the most, drawn at the game's own
    /// rate or at <paramref name="rate"/> frames a second: a window on a busy machine draws fewer, which shifts the
    /// battle's flow. The taps that lead to the battle hold the button down for <paramref name="tapSeconds"/>.
    /// </summary>
    static void PlayQuest(
        int width,
        int quest,
        Action<Game, int> onFrame,
        int? rate = null,
        Preset? preset = null,
        bool byHand = false,
        BattleManager.SpeedType speed = BattleManager.SpeedType.Normal,
        float tapSeconds = 0
    )
    {
        using var game = CameraJourneys.EnterQuestBattle(preset ?? Preset.Veteran, quest, width, tapSeconds);
        if (!byHand)
            game.Tap("AutoOFF");
        // The speed button names the speed it runs at, one more than the type.
        for (var type = BattleManager.SpeedType.Normal; type < speed; type++)
            game.Tap($"x{(int)type + 1}");
        if (rate is { } perSecond)
            game.FrameSeconds = 1f / perSecond;
        // The watcher looks at every frame: a tap that it makes presses and lets go in one, so no frame passes unseen.
        game.TapSeconds = 0;
        for (var frame = 0; frame < 60 * 180 && game.ViewId == ViewId.Battle; frame++)
        {
            game.Step();
            onFrame(game, frame);
        }
    }

    /// <summary>
    /// A late battle with a special tapped for each member in turn, the healer's whole-party heal among them, while the
    /// foes fight in among the party: in the first frame that shows it, after a close-up too, no number of a member
    /// lies on a foe's body as that frame's camera draws it, but for a sliver at an edge, and it still lands near its
    /// member's head (<see cref="Astray"/>); nor does a foe's number lie on a member's body where its foe's reach held
    /// a place clear of the members' bodies and the bars, nor where one stood a little beyond its reach, as for a foe
    /// hidden behind the member who stands before it, whose body fills the foe's whole reach: on that member's head or
    /// body the number reads as the member's. Where none held such a place, as when a small foe fights in melee among
    /// members drawn taller than it, whose bodies and bars fill all round it, the foe's number stands over its own
    /// foe's head, on a member, rather than far from it. Also at 50 frames a second, as a window on a busy machine
    /// draws the battle, whose flow crowds the figures after a close-up otherwise. Nor does a number lie on the body of
    /// another unit of its own side, as a heal of a member over the member who stands before it, where the room by its
    /// own head held a place clear of that body, the bars and the other side's bodies.
    /// </summary>
    [Theory]
    [InlineData(960, 1010702, null)]
    [InlineData(1280, 1010702, null)]
    [InlineData(960, 1010701, 50)]
    [InlineData(960, 1010701, null)]
    [InlineData(1280, 1010703, null)]
    [InlineData(960, 1010703, null)]
    public void No_number_lands_on_a_body_of_the_other_side(int width, int quest, int? rate)
    {
        var (seen, landed, kept, lying) = (new HashSet<BattleUIDamageData>(), 0, 0, new List<string>());
        var specials = PlayWithSpecials(
            width,
            quest,
            (frame, eye) =>
            {
                var roster = BattleCharacterManager.Instance;
                foreach (
                    var number in FirstFrames(BattleDamageDataManager.Instance.Numbers, seen, number =>
                        number.IsStanding
                    )
                )
                {
                    if (roster.SearchByBattleId(number.Owner) is not { } unit)
                        continue;
                    landed++;
                    var (box, layer) = (number.AreaAt(number.RestingPlace), number.Object.Parent!);
                    if (unit.IsPlayer && Beside(eye, unit, number, box) is { Length: > 0 } off)
                        lying.Add($"frame {frame}: {off}");
                    List<(BattleCharacter Unit, Rect Body)> Drawn(IEnumerable<BattleCharacter> units) =>
                        units
                            .Where(other => other.HasHP)
                            .Select(other => (other, body: BodyOnCanvas(eye, other, layer)))
                            .Where(pair => pair.body is not null)
                            .Select(pair => (pair.other, pair.body!.Value))
                            .ToList();
                    var bodies = Drawn(unit.IsPlayer ? roster.GetEnemyObjects() : roster.GetPlayerObjects());
                    var mates = Drawn(
                        (unit.IsPlayer ? roster.GetPlayerObjects() : roster.GetEnemyObjects()).Where(other =>
                            other != unit
                        )
                    );
                    // Judged in the frame in which it takes its place: one that a frame has shown holds where it
                    // stood while its unit stays near it, whoever moves up beside it.
                    if (
                        !number.IsSeen
                        && mates.FirstOrDefault(pair => Lies(box, pair.Body)) is ({ } mate, var on)
                        && ClearPlace(eye, unit, number, apart: true) is { } away
                    )
                        lying.Add(
                            $"frame {frame}: a number of {unit.Object.Name} at {box.X:0}..{box.XMax:0}, {box.Y:0}..{box.YMax:0} "
                                + $"on {mate.Object.Name} of its side drawn at {on.X:0}..{on.XMax:0}, {on.Y:0}..{on.YMax:0}, "
                                + $"though {away.X:0}..{away.XMax:0}, {away.Y:0}..{away.YMax:0} was clear"
                        );
                    if (bodies.FirstOrDefault(pair => Lies(box, pair.Body)) is not ({ } other, var body))
                        continue;
                    var clear = unit.IsPlayer ? null : ClearPlace(eye, unit, number, beyond: true);
                    if (!unit.IsPlayer && clear is null)
                    {
                        kept++;
                        continue;
                    }
                    lying.Add(
                        $"frame {frame}: a number of {unit.Object.Name} at {box.X:0}..{box.XMax:0}, {box.Y:0}..{box.YMax:0} "
                            + $"on {other.Object.Name} drawn at {body.X:0}..{body.XMax:0}, {body.Y:0}..{body.YMax:0}"
                            + (
                                clear is { } free
                                    ? $", though {free.X:0}..{free.XMax:0}, {free.Y:0}..{free.YMax:0} was clear"
                                    : ""
                            )
                    );
                }
            },
            rate: rate
        );
        Assert.True(specials > 2 && landed > 20, $"{specials} specials, {landed} numbers");
        Assert.True(
            lying.Count == 0,
            $"{lying.Count} of {landed} ({kept} with no clear place): {string.Join("\n", lying.Take(12))}"
        );
    }

    /// <summary>Whether a number's box lies on a body by more than a sliver at an edge, both ways.</summary>
    /// <summary>The head of a unit drawn over <paramref name="body"/>: the top of it, a big-headed figure's head and hair.</summary>
    static Rect HeadOf(Rect body) =>
        new(new(body.X, body.YMax - 0.4f * body.Height), new(body.Width, 0.4f * body.Height));

    static bool Lies(Rect box, Rect body)
    {
        const float Sliver = 6;
        return Math.Min(body.XMax, box.XMax) - Math.Max(body.X, box.X) > Sliver
            && Math.Min(body.YMax, box.YMax) - Math.Max(body.Y, box.Y) > Sliver;
    }

    /// <summary>
    /// Where, if anywhere, the game could stand the number within its unit's reach (<see cref="Astray"/>): under its own
    /// ceiling, above the portraits and the game's small gap inside the window's sides, with the air the game keeps round
    /// it clear of the other side's bodies as the game measures them, of every bar (shown or not) and of every plate of
    /// the skill log; for the number of a unit hidden behind nearer ones, clear of their rooms too
    /// (<see cref="UnitBodies.WithHiders"/>): drawn on one of them, it reads as that one's.
    /// </summary>
    static Rect? ClearPlace(
        Camera eye,
        BattleCharacter unit,
        BattleUIDamageData number,
        bool apart = false,
        bool beyond = false,
        bool figures = false
    )
    {
        var (box, layer) = (number.AreaAt(number.RestingPlace), number.Object.Parent!);
        // Near its head a figure is looked for at its full size: only the room over the bunch draws it smaller.
        box = new(box.Min, box.Size / number.Fit);
        const float Step = 4;
        var head = OnCanvas(eye, unit.GetHeadPosition());
        var tall = (head - OnCanvas(eye, unit.GetHeadPosition() - Vector3.Up * unit.GetHeight())).Length();
        // Off its own side's other bodies too, it need only look as near as it first looks, by its head.
        // Off the other side's bodies it may stand a little beyond its reach: half as far again up or down, and its
        // unit's height across.
        var (reach, aside) =
            apart ? (Math.Max(0.9f * tall, box.Height), Math.Max(0.4f * tall, box.Height / 2))
            : beyond ? (Math.Max(1.5f * tall, box.Height), Math.Max(tall, box.Height / 2))
            : (Math.Max(tall, box.Height), Math.Max(tall, box.Height) / 2);
        var side = layer.Rect.Width / 2 - Theme.SmallGap;
        List<Rect> kept =
        [
            .. UnitBodies.Of(unit.IsPlayer, eye, layer),
            .. UnitBars.OnField(),
            .. SkillLogPlates.On(layer),
            .. (number.IsPlacedBehind ? UnitBodies.WithHiders(unit, [], eye, layer) : []),
        ];
        // Off its own side's bodies it keeps off the figures shown with it too, and those not yet read, which give way
        // to none.
        if (apart || figures)
            kept.AddRange([
                .. UnitBodies.Besides(unit, eye, layer),
                .. BattleDamageDataManager
                    .Instance.Numbers.Where(other => other != number && other.IsShown && other.HoldsAgainst(number))
                    .Select(other => other.Area),
            ]);
        var (bottom, top) = (PortraitRow.Ceiling(layer), number.Highest);
        for (
            var x = Math.Max(-side, head.X - aside - box.Width);
            x <= Math.Min(side - box.Width, head.X + aside);
            x += Step
        )
        {
            // Never with its top under its unit's feet, on the open floor, however far its reach.
            for (
                var y = Math.Max(bottom, head.Y - Math.Min(reach, tall) - box.Height);
                y <= Math.Min(top, head.Y + reach);
                y += Step
            )
            {
                var place = new Rect(new(x, y), box.Size);
                if (!FreePlace.Meets(FreePlace.Aired(place), kept))
                    return place;
            }
        }
        return null;
    }

    /// <summary>Where the meshes of a unit's model are drawn through <paramref name="eye"/>, on <paramref name="layer"/>.</summary>
    internal static Rect? BodyOnCanvas(Camera eye, BattleCharacter unit, SceneObject layer)
    {
        if (
            unit.CharacterAgent.OrNull() is not { } agent
            || CameraJourneys.DrawnBox(eye, agent.Object) is not var (left, right, bottom, top)
        )
            return null;
        var size = Display.Size;
        var (a, b) = (
            UIGeometry.ScreenToLocal(layer, new(left * size.X, bottom * size.Y)),
            UIGeometry.ScreenToLocal(layer, new(right * size.X, top * size.Y))
        );
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The same battles for the status words ("Charm Resisted", "Cured", a passive's buffs): in the first frame that
    /// shows it, after a cut, a wave's flight or a close-up's end too, each word's plate has its middle by its unit's
    /// head as that frame's camera draws the unit, not where the camera of the frame before drew it.
    /// </summary>
    [Theory]
    [InlineData(960, 1010701)]
    [InlineData(1280, 1010702)]
    public void Every_word_lands_beside_its_units_head_as_the_frame_that_shows_it_draws_the_unit(int width, int quest)
    {
        // The plate's middle stands a little left or right of the head, as far as the word's count steps it.
        const float Beside = 36;
        var (seen, landed, astray) = (new HashSet<BattleUISkillTexture>(), 0, new List<string>());
        PlayWithSpecials(width, quest, (frame, eye) =>
        {
            // A close-up hides the words: the first frame that shows one is the first after it.
            foreach (var word in FirstFrames(BattleSkillTextureManager.Instance.Words, seen, word => word.IsStanding))
            {
                if (BattleCharacterManager.Instance.SearchByBattleId(word.Owner) is not { } unit)
                    continue;
                var (head, half) = (OnCanvas(eye, unit.GetHeadPosition()), word.Object.Parent!.Rect.Width / 2);
                if (MathF.Abs(head.X) > half)
                    continue;
                landed++;
                var plate = word.AreaAt(word.RestingPlace);
                if (Math.Abs(plate.Center.X - head.X) > Beside)
                    astray.Add(
                        $"frame {frame}, wave {BattleWaveManager.Instance.CurrentWave}: {word.Effect} has its middle at "
                            + $"{plate.Center.X:0}, the head of {unit.Object.Name} at {head.X:0}"
                    );
            }
        });
        Assert.True(landed > 20, $"{landed}");
        Assert.True(astray.Count == 0, $"{astray.Count} of {landed} words: {string.Join("\n", astray.Take(12))}");
    }

    /// <summary>
    /// A late battle with a special tapped for each member in turn, the whole-party heals and the specials that strike
    /// several foes among them: every heal and every blow that the battle pops as a number is drawn, whole inside the
    /// window and above the portraits, and not wholly under a figure drawn over it, for long enough to be read before
    /// its widget is let go or taken for another number, however many figures of the party's or the foes' pop in
    /// together and whatever close-up hid them as they popped: a figure of a special that its neighbours' figures
    /// pushed out after a few frames is missed by a player who looks at the fight two or three times a second. Nor does
    /// another unit's figure take its spot before it has stood out most of its second, unless a close-up came over it:
    /// over a bunched party or bunched foes, one that gave way halfway through reads as one number turning into another.
    /// </summary>
    [Theory]
    [InlineData(960, 1010702)]
    [InlineData(1280, 1010702)]
    [InlineData(960, 1010701)]
    [InlineData(1280, 1010701)]
    [InlineData(1280, 1010703)]
    // Led to with the window's held taps, the battle's flow falls a few frames later, where a special's third figure on
    // the foes pops two intervals and a part of a frame after its first.
    [InlineData(960, 1010701, Game.WindowTapSeconds)]
    public void Every_heal_and_blow_of_a_whole_party_special_is_drawn_as_a_number(
        int width,
        int quest,
        float tapSeconds = 0
    )
    {
        // The order in which the widgets popped their numbers: a new one is a new number.
        var pops = NumberHoldJourneys.Field("m_popped");
        // Seconds of frames that show a number: a player glancing at the fight two or three times a second reads it.
        const float Readable = 0.3f;
        // Seconds that a number stands from the frame in which it pops in before another may take its spot: the figures
        // of one special stand together for about a second, each readable beside the others.
        const float Stands = 1.0f;
        var (waiting, popped, drawn, lost) = (
            new Dictionary<BattleUIDamageData, Shown>(),
            new Dictionary<int, int>(),
            new Dictionary<int, int>(),
            new List<string>()
        );
        var (last, together) = (new Dictionary<BattleUIDamageData, long>(), 0);
        var recent = new List<(int Frame, int Owner)>();
        var (ended, clock, closeUp) = (new List<Shown>(), 0f, int.MinValue / 2);
        // The battle's time at the look before: a tap on a portrait runs frames between two looks, which count towards
        // how long a number has stood as much as those looked at.
        var lookedAt = double.NaN;
        PlayWithSpecials(
            width,
            quest,
            (_, _) => { },
            frame =>
            {
                var since = double.IsNaN(lookedAt) ? FrameClock.Delta : (float)(FrameClock.PreciseNow - lookedAt);
                lookedAt = FrameClock.PreciseNow;
                if (!BattleDamageDataManager.IsInstance)
                    return;
                var numbers = BattleDamageDataManager.Instance.Numbers;
                foreach (var number in numbers)
                {
                    var pop = (long)pops.GetValue(number)!;
                    if (last.GetValueOrDefault(number) == pop)
                        continue;
                    last[number] = pop;
                    if (waiting.Remove(number, out var gone))
                        Ended(gone with { Age = gone.Age + since - FrameClock.Delta }, frame, "taken again");
                    waiting[number] = new(number.Owner, frame, 0, 0, false, Since: frame - closeUp);
                    popped[number.Owner] = popped.GetValueOrDefault(number.Owner) + 1;
                    recent.Add((frame, number.Owner));
                }
                clock += FrameClock.Delta;
                recent.RemoveAll(pop => pop.Frame < frame - 30);
                together = Math.Max(together, recent.Select(pop => pop.Owner).Distinct().Count());
                var isHidden = BattleCameraManager.Instance?.IsSpecialCamera != false;
                if (BattleCameraManager.Instance?.IsSpecialCamera == true)
                    closeUp = frame;
                foreach (var (number, pop) in waiting.ToList())
                {
                    if (!number.IsShown && !number.IsWaiting)
                    {
                        waiting.Remove(number);
                        // It went in one of the frames since the look before, at the latest in this one.
                        Ended(pop with { Age = pop.Age + since - FrameClock.Delta }, frame, "let go");
                        continue;
                    }
                    // A figure of a whole-side special may wait unseen, apart from the rest, only where the room over
                    // its bunch holds no clear place for it even at its least size.
                    var forRoom = false;
                    if (
                        !isHidden
                        && number.IsWaiting
                        && number.IsSharedRoomFull
                        && BattleCharacterManager.Instance.SearchByBattleId(number.Owner) is { } unit
                        && BattleCameraManager.Instance?.MainCamera is { } eye
                    )
                    {
                        if (OverTheBunchClear(eye, unit, number) is { } clear)
                            lost.Add(
                                $"frame {frame}: a number of {number.Owner} waits though {clear} over the bunch is clear"
                            );
                        else
                            forRoom = true;
                    }
                    var now =
                        number.IsShown && !number.IsWaiting
                            ? pop with
                            {
                                // One shown at the look before stood through the frames in between too.
                                Age = pop.Age + (pop.Frame < frame ? since : FrameClock.Delta),
                                CutOff = pop.CutOff || isHidden && pop.Seen > 0,
                            }
                            : pop;
                    now = now with { ForRoom = now.ForRoom || forRoom };
                    if (!isHidden && Seen(number) && !Covered(number, numbers))
                        now = now with
                        {
                            Seen = now.Seen + FrameClock.Delta,
                            From = now.From < 0 ? clock : now.From,
                            To = clock,
                        };
                    waiting[number] = now;
                }
            },
            tapSeconds: tapSeconds
        );
        var counts = string.Join(
            ", ",
            popped.Select(unit => $"{unit.Key}: {drawn.GetValueOrDefault(unit.Key)} of {unit.Value}")
        );
        Assert.True(together >= 4 && popped.Values.Sum() > 60, $"{together} units at once; {counts}");
        Assert.True(lost.Count == 0, $"{lost.Count} lost ({counts}): {string.Join("\n", lost.Take(12))}");
        var apart = Apart(ended);
        Assert.True(
            apart.Count == 0,
            $"{apart.Count} specials not on view together: {string.Join("\n", apart.Take(12))}"
        );

        // A unit's burst counts on in its own place, each figure giving way to the next; a figure that a close-up came
        // over stood out its time unseen.
        void Ended(Shown pop, int frame, string how)
        {
            ended.Add(pop);
            var isBurst = pop.Seen > 0 && recent.Any(next => next.Owner == pop.Owner && next.Frame > pop.Frame);
            if (isBurst || pop.Seen >= Readable && (pop.CutOff || pop.Age >= Stands))
            {
                drawn[pop.Owner] = drawn.GetValueOrDefault(pop.Owner) + 1;
                return;
            }
            var what =
                $"frame {frame} ({BattleWaveManager.Instance?.CurrentRoutine}): a number of {pop.Owner} popped at frame {pop.Frame} was {how}";
            lost.Add(
                pop.Seen == 0 ? what + " unseen"
                : pop.Seen < Readable ? what + $" after showing {pop.Seen:0.00} s"
                : what + $" {pop.Age:0.00} s after it popped in"
            );
        }

        // Under most of a figure drawn over it, one that a frame shows.
        static bool Covered(BattleUIDamageData number, IReadOnlyList<BattleUIDamageData> numbers)
        {
            var box = number.AreaAt(number.RectTransform.AnchoredPosition);
            foreach (var other in numbers)
            {
                if (
                    other == number
                    || !Seen(other)
                    || other.Object.Parent != number.Object.Parent
                    || other.Object.SiblingIndex < number.Object.SiblingIndex
                )
                    continue;
                var over = other.AreaAt(other.RectTransform.AnchoredPosition);
                if (
                    over.Overlaps(box)
                    && over.Intersect(box) is var meeting
                    && meeting.Width * meeting.Height > box.Width * box.Height / 2
                )
                    return true;
            }
            return false;
        }

        // One that waits for room is drawn clear (its colour's alpha 0): a player sees nothing there.
        static bool Seen(BattleUIDamageData number)
        {
            if (number.IsWaiting || !number.Object.ActiveInHierarchy || UIGeometry.GroupAlpha(number.Object) <= 0.05f)
                return false;
            var (layer, box) = (number.Object.Parent!, number.AreaAt(number.RectTransform.AnchoredPosition));
            var half = layer.Rect.Size / 2;
            return box.X >= -half.X
                && box.XMax <= half.X
                && box.YMax <= half.Y
                && box.Y >= Math.Max(-half.Y, PortraitRow.Ceiling(layer) - 1);
        }
    }

    /// <summary>
    /// A number followed from its pop: its unit, the frame it popped in, how long frames have shown it readable, how long
    /// it has stood popped in, its waits for room aside, whether a close-up has come over it since, the first and the
    /// last second of the play that showed it readable, and the frames since the last close-up as it popped.
    /// </summary>
    readonly record struct Shown(
        int Owner,
        int Frame,
        float Seen,
        float Age,
        bool CutOff,
        float From = -1,
        float To = -1,
        int Since = 0,
        bool ForRoom = false
    );

    /// <summary>
    /// The specials whose numbers were never on view together for most of a second: the figures of three units or more
    /// that pop within a few frames of each other, as a whole-party heal's or those of a special that strikes several
    /// foes, each unit's own burst counted as one figure from its first frame to its last. A player reads the numbers
    /// beside each other and adds them up to the plate; one that shows only as the others go is read as another blow.
    /// </summary>
    static List<string> Apart(List<Shown> ended)
    {
        // Frames between the pops of one special's figures, and the seconds that its figures stand together at the least.
        const int Chain = 10,
            CloseUp = 60;
        const float Together = 0.6f;
        var (pops, apart) = (ended.OrderBy(pop => pop.Frame).ToList(), new List<string>());
        for (var i = 0; i < pops.Count; )
        {
            var j = i + 1;
            while (j < pops.Count && pops[j].Frame - pops[j - 1].Frame <= Chain)
                j++;
            // One that waited for room over a full bunch comes in as the others go: the rest still stand together.
            var units = pops.GetRange(i, j - i)
                .Where(pop => pop.From >= 0 && !pop.ForRoom)
                .GroupBy(pop => pop.Owner)
                .Select(unit => (unit.Key, From: unit.Min(pop => pop.From), To: unit.Max(pop => pop.To)))
                .ToList();
            // A special's figures pop as its close-up ends, or soon after.
            var isSpecial = pops[i].Since <= CloseUp;
            if (isSpecial && units.Count >= 3 && units.Min(unit => unit.To) - units.Max(unit => unit.From) < Together)
                apart.Add(
                    $"popped at frame {pops[i].Frame}: "
                        + string.Join(
                            ", ",
                            units.Select(unit => $"{unit.Key} shown {unit.From:0.00}..{unit.To:0.00} s")
                        )
                );
            i = j;
        }
        return apart;
    }

    /// <summary>
    /// Plays a late quest on auto at a window's width, a special tapped now and then once a wave is under way, a
    /// healer's among them, and shows <paramref name="look"/> every frame that the fight's camera draws; returns how
    /// many specials it tapped. Given <paramref name="special"/>, it taps only the members' special of that name, from
    /// the wave <paramref name="fromWave"/> (the first is 0) on, every few seconds, by hand rather than on auto, with the
    /// player of <paramref name="preset"/>. The taps that lead to the battle hold the button down for
    /// <paramref name="tapSeconds"/>.
    /// </summary>
    /// <summary>
    /// Fills <paramref name="hero"/>'s gauge and taps its portrait a few frames on, where it reads READY unless the battle
    /// has asked for the special itself, as on auto, or holds it back: a tap on a portrait that does not read READY is
    /// lost, and the portrait does not look pressable then, so the tap is made whether it looks so or not.
    /// </summary>
    internal static void AskForSpecial(Game game, BattleCharacter hero, List<BattleUIPlayerIcon> portraits)
    {
        hero.CharacterData.EP = hero.CharacterData.MaxEP;
        var portrait = portraits.Find(icon => icon.BattleId == hero.BattleId)!;
        game.Step(3).TapAt(UIGeometry.VisibleScreenRect(portrait.Icon.Object).Center);
    }

    internal static int PlayWithSpecials(
        int width,
        int quest,
        Action<int, Camera> look,
        Action<int>? eachFrame = null,
        int? rate = null,
        string? special = null,
        int fromWave = 0,
        Preset? preset = null,
        BattleManager.SpeedType speed = BattleManager.SpeedType.Normal,
        float tapSeconds = 0
    )
    {
        List<BattleUIPlayerIcon>? portraits = null;
        var (specials, nextSpecial) = (0, 0);
        PlayQuest(
            width,
            quest,
            (game, frame) =>
            {
                eachFrame?.Invoke(frame);
                portraits ??= BattleIconFrameManager.Instance.Object.GetAllInChildren<BattleUIPlayerIcon>();
                if (
                    !BattleDamageDataManager.IsInstance
                    || !BattleSkillTextureManager.IsInstance
                    || BattleCameraManager.Instance is not { MainCamera: { } eye } cameras
                    || cameras.IsSpecialCamera
                    || BattleWaveManager.Instance.CurrentRoutine is Battle.Routine.Win
                )
                    return;
                if (
                    frame >= nextSpecial
                    && BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop
                    && BattleWaveManager.Instance.CurrentWave >= fromWave
                )
                {
                    var members = BattleCharacterManager
                        .Instance.GetPlayerObjects()
                        .Where(unit => unit.HasHP && (special is null || unit.CriticalSkillName == special))
                        .ToList();
                    if (members.Count > 0 && members[specials % members.Count] is var hero)
                    {
                        AskForSpecial(game, hero, portraits);
                        (specials, nextSpecial) = (specials + 1, frame + 60 * (special is null ? 9 : 4));
                        return;
                    }
                }
                look(frame, eye);
            },
            rate,
            preset,
            byHand: special is not null,
            speed,
            tapSeconds
        );
        return specials;
    }

    /// <summary>
    /// <see cref="Astray"/>, but a little beyond the unit's reach is near enough where the whole of that reach lies on the
    /// other side's bodies and the bars (<see cref="ClearPlace"/>), as for a unit hidden behind one of the other side,
    /// or where the figures that stand with it filled that reach as the number took its place there, farther off or
    /// beside or over the room of the units hiding its own: in the frame that takes it (<paramref name="isTaking"/>) the
    /// reach must hold no place clear of them too.
    /// </summary>
    static string? Beside(
        Camera eye,
        BattleCharacter unit,
        BattleUIDamageData number,
        Rect box,
        bool isTaking = true
    ) =>
        Astray(eye, unit, number, box) is { Length: > 0 } off
        && Astray(eye, unit, number, box, beyond: true) == ""
        && (
            ClearPlace(eye, unit, number) is null
            || (number.IsFarther || number.IsOverHiders)
                && (!isTaking || ClearPlace(eye, unit, number, figures: true) is null)
        )
            ? ""
        : number.IsShared
        && OverTheBunch(eye, unit, number, box, isTaking ? 0 : box.Width / 2)
        && (
            !isTaking
            || ClearPlace(eye, unit, number, figures: true) is null
                && ClearPlace(eye, unit, number, beyond: true, figures: true) is null
        )
            ? ""
        : Astray(eye, unit, number, box);

    /// <summary>
    /// Whether a number's box stands over the heads of its unit's side, where the figures of a special that struck or
    /// healed several of them share a room: above its own unit's head, or where that reaches up under the header as high
    /// as the number may stand, and across within the bunch, its middle no farther out than its first head or its last,
    /// so that it never stands out over the floor beside the bunch, or by a foe, far from its unit's side of it; drawn
    /// no smaller than reads at a glance. Drawn along with the bunch as the party runs apart, it may lag a little farther
    /// out, by <paramref name="slack"/>, as it eases back. The bunch is the side's standing units and those whose figures
    /// still show, as a foe that the special struck down.
    /// </summary>
    static bool OverTheBunch(Camera eye, BattleCharacter unit, BattleUIDamageData number, Rect box, float slack = 0)
    {
        var roster = BattleCharacterManager.Instance;
        var shown = BattleDamageDataManager
            .Instance.Numbers.Where(other => other.IsShown && !other.IsWaiting)
            .Select(other => other.Owner)
            .ToHashSet();
        var heads = (unit.IsPlayer ? roster.GetPlayerObjects() : roster.GetEnemyObjects())
            .Where(other => other.HasHP || shown.Contains(other.BattleId))
            .Select(other => OnCanvas(eye, other.GetHeadPosition()).X)
            .ToList();
        var own = OnCanvas(eye, unit.GetHeadPosition());
        return heads.Count > 0
            && number.Fit >= 0.6f - 1e-4f
            && box.Y >= Math.Min(own.Y, number.Highest - 1)
            && box.Center.X >= heads.Min() - slack - 1
            && box.Center.X <= heads.Max() + slack + 1;
    }

    /// <summary>
    /// A place in the room over the bunch of <paramref name="unit"/>'s side (<see cref="OverTheBunch"/>) for a number
    /// that waits, at the least size a figure is drawn at there, clear of every figure and word that shows, the bars, the
    /// plates and every unit's body, and under the header less its slam and drift at that size; null where there is none.
    /// </summary>
    static Rect? OverTheBunchClear(Camera eye, BattleCharacter unit, BattleUIDamageData number)
    {
        const float Least = 0.6f,
            Step = 4;
        var layer = number.Object.Parent!;
        var full = number.AreaAt(number.RestingPlace);
        var (size, below) = (full.Size * Least / number.Fit, (full.Y - number.RestingPlace.Y) / number.Fit);
        var roster = BattleCharacterManager.Instance;
        var shown = BattleDamageDataManager.Instance.Numbers.Where(other => other.IsShown && !other.IsWaiting).ToList();
        var heads = (unit.IsPlayer ? roster.GetPlayerObjects() : roster.GetEnemyObjects())
            .Where(other => other.HasHP || shown.Exists(figure => figure.Owner == other.BattleId))
            .Select(other => OnCanvas(eye, other.GetHeadPosition()))
            .ToList();
        // The highest that the box may stand drawn smaller: its slam and its drift shrink with it.
        var reach = Effect(number) == Number.Critical ? 100 : 60;
        var top = number.Highest + (1 - Least) * (reach * 1.1f - below);
        var side = layer.Rect.Width / 2 - Theme.SmallGap;
        List<Rect> kept =
        [
            .. UnitBodies.Of(true, eye, layer),
            .. UnitBodies.Of(false, eye, layer),
            .. UnitBars.OnField(),
            .. SkillLogPlates.On(layer),
            .. shown.Where(other => other != number).Select(other => other.Area),
            .. BattleSkillTextureManager.Instance.Words.Where(word => word.IsShown).Select(word => word.Area),
        ];
        var bottom = Math.Max(PortraitRow.Ceiling(layer), Math.Min(heads.Max(head => head.Y), top));
        for (
            var x = Math.Max(-side, heads.Min(head => head.X) - size.X / 2);
            x <= Math.Min(side - size.X, heads.Max(head => head.X) - size.X / 2);
            x += Step
        )
        {
            for (var y = bottom; y <= top; y += Step)
            {
                var place = new Rect(new(x, y), size);
                if (!FreePlace.Meets(FreePlace.Aired(place), kept))
                    return place;
            }
        }
        return null;

        static Number Effect(BattleUIDamageData number) =>
            (Number)
                typeof(BattleUIDamageData)
                    .GetField(
                        "m_effect",
                        System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
                    )!
                    .GetValue(number)!;
    }

    /// <summary>
    /// How far a number's box lies from its unit's head as <paramref name="eye"/> draws the unit, where that is beyond
    /// what a player still reads as the unit's (or, <paramref name="beyond"/>, half as far again up or down and the
    /// unit's height across, where the other side's bodies fill that reach): up or down, within about the unit's drawn
    /// height, since the numbers of a burst stand in a column over the head; across, within half of it, since one
    /// beside the head, however near its end, holds its digits out over the floor, the sky or a neighbour. A unit drawn
    /// smaller than the number leaves it the number's own height. Empty where the number lies near; null where the head
    /// is out of the window.
    /// </summary>
    static string? Astray(Camera eye, BattleCharacter unit, BattleUIDamageData number, Rect box, bool beyond = false)
    {
        var (head, half) = (OnCanvas(eye, unit.GetHeadPosition()), number.Object.Parent!.Rect.Size / 2);
        if (MathF.Abs(head.X) > half.X || MathF.Abs(head.Y) > half.Y)
            return null;
        var tall = (head - OnCanvas(eye, unit.GetHeadPosition() - Vector3.Up * unit.GetHeight())).Length();
        var reach = Math.Max(tall, box.Height);
        var across = Math.Max(0, Math.Max(box.X - head.X, head.X - box.XMax));
        var upOrDown = Math.Max(0, Math.Max(box.Y - head.Y, head.Y - box.YMax));
        var isNear = beyond
            ? across <= Math.Max(tall, box.Height / 2) && upOrDown <= Math.Max(1.5f * tall, box.Height)
            : across <= reach / 2 && upOrDown <= reach;
        return isNear
            ? ""
            : $"a number of {unit.Object.Name} {across:0} across and {upOrDown:0} up or down from the head at "
                + $"{head.X:0}, {head.Y:0}, the unit {tall:0} tall";
    }

    /// <summary>
    /// The widgets of <paramref name="pool"/> in the first frame since <paramref name="seen"/> last lost them in which
    /// <paramref name="isNew"/> holds: each number or word once as it lands or stands, however long it then shows.
    /// </summary>
    static IEnumerable<T> FirstFrames<T>(IEnumerable<T> pool, HashSet<T> seen, Func<T, bool> isNew)
    {
        foreach (var widget in pool)
        {
            if (!isNew(widget))
                seen.Remove(widget);
            else if (seen.Add(widget))
                yield return widget;
        }
    }

    static Vector2 OnCanvas(Camera eye, Vector3 world) =>
        TLTransitionManager.Instance.WorldToScreenPoint(eye, world, TLTransitionManager.CanvasType.UI);

    /// <summary>
    /// Where a number of <paramref name="size"/> that stood at <paramref name="then"/> beside its unit's head drawn at
    /// <paramref name="was"/> stands, kept to the unit, as the head is drawn at <paramref name="now"/>.
    /// </summary>
    static Vector2 KeptAt(Vector2 size, Vector2 then, (Vector2 Top, float Tall) was, (Vector2 Top, float Tall) now)
    {
        var scale = was.Tall > 0 && now.Tall > 0 ? now.Tall / was.Tall : 1;
        return now.Top + (then - was.Top + size / 2) * scale - size / 2;
    }

    /// <summary>
    /// Whether a number of <paramref name="size"/> at <paramref name="place"/> keeps the way from its unit's head, drawn
    /// at <paramref name="now"/>, that it had at <paramref name="then"/> beside the head drawn at <paramref name="was"/>,
    /// scaled as the unit is drawn larger or smaller, to a few pixels, or has drifted up from there as it fades.
    /// </summary>
    static bool KeepsTo(
        Vector2 place,
        Vector2 size,
        Vector2 then,
        (Vector2 Top, float Tall) was,
        (Vector2 Top, float Tall) now
    )
    {
        const float Drift = 20;
        var scale = was.Tall > 0 && now.Tall > 0 ? now.Tall / was.Tall : 1;
        var kept = KeptAt(size, then, was, now);
        var slack = 4 + MathF.Abs(scale - 1) * size.Length();
        return MathF.Abs(place.X - kept.X) <= slack
            && place.Y - kept.Y > -slack
            && place.Y - kept.Y < Drift * scale + slack;
    }

    /// <summary>
    /// Where a unit's head is drawn on the canvas, and how tall the unit is drawn, as the battle's camera goes on its
    /// steady way: a quake shakes the picture a few tens of pixels up and down a frame, which a number that a player reads
    /// does not follow.
    /// </summary>
    internal static (Vector2 Top, float Tall) HeadOnCanvas(Camera eye, BattleCharacter unit)
    {
        var shake = eye == BattleCameraManager.Instance?.MainCamera ? BattleCameraManager.Instance.FieldShake : default;
        var head = OnCanvas(eye, unit.GetHeadPosition() + shake);
        return (head, (head - OnCanvas(eye, unit.GetHeadPosition() + shake - Vector3.Up * unit.GetHeight())).Length());
    }

    /// <summary>
    /// A late battle of three waves, played on auto with a seasoned party, heaps words over the units through every
    /// wave: none stands on another, on a bar, or under the enemies' strip or the portraits.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 6, 8)]
    [InlineData(960, 720, 6, 8)]
    [InlineData(960, 720, 7, 1)]
    [InlineData(1280, 720, 7, 3)]
    [InlineData(960, 720, 7, 3)]
    public void Through_a_late_battle_on_auto_no_number_or_word_lies_on_another_or_under_the_strips(
        int width,
        int height,
        int chapter,
        int episode
    ) =>
        PlayWithoutPiles(
            width,
            height,
            180,
            game =>
            {
                var quest = MasterQuestDataService.Instance.GetMainQuestData(1, chapter, episode)!;
                var party = PartyScreen.Open(game, new QuestDeckEditView.TakeoverParamQuestStandard(quest));
                game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]);
                game.EnterBattle();
            },
            // The episode before is cleared, so that the episode opens.
            player =>
                player.RecordAttempt(QuestType.Main, 1010000 + chapter * 100 + episode - 1, QuestProgress.MAX_STAR)
        );

    /// <summary>
    /// Plays on auto, at a window's shape, the battle that <paramref name="enter"/> starts, looking every other frame for
    /// a number or a word that lies on another, on a bar or under the strips.
    /// </summary>
    static void PlayWithoutPiles(
        int width,
        int height,
        int seconds,
        Action<Game> enter,
        Action<Account>? prepare = null
    )
    {
        using var game = Game.Start(Preset.Veteran, prepare, seed: 3, shape: (width, height));
        enter(game);
        game.Tap("AutoOFF");
        List<string> piled = [];
        for (var frame = 0; frame < 60 * seconds && game.ViewId == ViewId.Battle; frame += 2)
        {
            game.Step(2);
            piled.AddRange(
                Piled().Select(finding => $"frame {frame}, wave {BattleWaveManager.Instance.CurrentWave}: {finding}")
            );
        }
        Assert.True(piled.Count == 0, $"{piled.Count} findings: {string.Join("\n", piled.Take(12))}");
    }

    [Fact]
    public void The_lint_sees_a_number_on_a_bar_or_on_a_fading_word_and_a_number_lands_clear_of_both()
    {
        using var stage = new HudStage();
        stage.Clock.Dispose();
        var game = stage.Game;
        var unit = HudStage.Unit(1, 3);
        var bar = HudStage.ShowBar(unit);
        var words = BattleSkillTextureManager.Instance;
        words.SetSkillTexture2(Move.DownPassive, Word.DebuffAgi, Vector3.Zero, 0, 4);
        var word = words.Words.Single(shown => shown.IsShown);
        game.Until(() => !word.IsStanding, 3, "the word to fade").Step();
        Assert.True(word.IsShown && bar.Object.ActiveSelf);

        // A blow whose number would stand across the bar and the fading word.
        var (barPoint, wordPoint) = (bar.Object.Rect.AnchoredPosition, word.RestingPlace);
        var number = BattleDamageDataManager.Instance.Numbers[0];
        BattleDamageDataManager.Instance.SetDamage2(
            2060,
            Number.Normal,
            new(wordPoint.X, (barPoint.Y + wordPoint.Y) / 2, 0),
            0,
            default,
            false,
            TLTransitionManager.Instance.UICamera,
            unit.BattleId
        );
        game.Wait(0.25f);
        Assert.True(word.IsShown && bar.Object.ActiveSelf && !number.IsLanding);
        Assert.Empty(Piled());

        // Laid by hand on the bar, or on the word as it fades, a number is a finding.
        number.RectTransform.AnchoredPosition = barPoint;
        Assert.Contains(Piled(), finding => finding.Kind == ScreenLint.WordOnBar);
        number.RectTransform.AnchoredPosition = wordPoint + new Vector2(-80, -20);
        Assert.Contains(Piled(), finding => finding.Kind == ScreenLint.WordOnWord);
    }

    /// <summary>
    /// Words of a crowd of units, as when a foe's blow reaches the whole party and each member resists it, land in one
    /// column: each stands within a few steps of its point, the oldest giving way, rather than climbing over all the
    /// others into the sky, where it reads as nobody's.
    /// </summary>
    [Fact]
    public void Words_of_a_crowd_stand_near_their_point_and_the_oldest_give_way()
    {
        using var stage = new HudStage();
        var words = BattleSkillTextureManager.Instance;
        // The first word of a clear column stands at its point.
        var point = Vector2.Zero;
        for (var owner = 1; owner <= 9; owner++)
        {
            words.SetSkillTexture2(Move.Up, Word.BadStatusRegist, Vector3.Zero, 0, owner);
            stage.Game.Step();
            if (owner == 1)
                point = words.Words.Single(word => word.IsShown).RestingPlace;
        }
        var standing = words.Words.Where(word => word.IsStanding).ToList();
        Assert.True(standing.Count > 3, $"{standing.Count}");
        Assert.All(standing, word =>
            Assert.InRange(word.RestingPlace.Y - point.Y, -3 * WordStack.Step, 3 * WordStack.Step + 0.01f)
        );
        Assert.Empty(Piled());
    }

    /// <summary>
    /// A whole-party cure says "Cured" over every member in one frame, with or without the heal's figures: each word
    /// slams in as it lands, and in no frame of its slam is its plate drawn on another word or on a number, or they on
    /// it; the first still slams in large, where nothing stands in its way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_whole_party_cures_words_slam_in_clear_of_each_other_and_the_heals(bool withHeals)
    {
        using var stage = new HudStage();
        var (words, numbers) = (BattleSkillTextureManager.Instance, BattleDamageDataManager.Instance);
        var first = 0f;
        for (var member = 1; member <= 5; member++)
        {
            if (withHeals)
                numbers.SetDamage2(
                    2_359,
                    Number.Heal,
                    Vector3.Zero,
                    0,
                    BattleDamageDataManager.Size.LL,
                    false,
                    TLTransitionManager.Instance.UICamera,
                    member
                );
            words.SetSkillTexture2(Move.Up, Word.RecoveryBadStatus, Vector3.Zero, 0, member);
            if (member == 1)
                first = words.Words.Single(word => word.IsShown).Object.LocalScale.X;
        }
        var piled = new List<string>();
        for (var frame = 0; frame < 20; frame++)
        {
            piled.AddRange(Piled().Select(finding => $"frame {frame}: {finding}"));
            stage.Game.Step();
        }
        Assert.True(words.Words.Count(word => word.IsStanding) >= 3, "the words to stand");
        Assert.True(first > 1.5f, $"the first word slams in at {first:0.00}");
        Assert.True(piled.Count == 0, $"{piled.Count} findings: {string.Join("\n", piled.Take(12))}");
    }

    /// <summary>
    /// Two words of one unit, the second stacked a step above the first: it pops up into its place from under it, and
    /// comes in no nearer the first than the air between them, whether the first still slams in or already stands.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void A_units_second_word_pops_up_into_its_place_clear_of_the_first(int framesBetween)
    {
        using var stage = new HudStage();
        var words = BattleSkillTextureManager.Instance;
        words.SetSkillTexture2(Move.Up, Word.Dodge, Vector3.Zero, 0, 1);
        stage.Game.Step(framesBetween);
        words.SetSkillTexture2(Move.Up, Word.BuffDodge, Vector3.Zero, 1, 1);
        var piled = new List<string>();
        for (var frame = 0; frame < 12; frame++)
        {
            piled.AddRange(Piled().Select(finding => $"frame {frame}: {finding}"));
            stage.Game.Step();
        }
        Assert.Equal(2, words.Words.Count(word => word.IsStanding));
        Assert.True(piled.Count == 0, $"{piled.Count} findings: {string.Join("\n", piled.Take(12))}");
    }

    /// <summary>
    /// A whole-party heal that comes twice over a party standing close together: the second five find the column over
    /// the heads full of the first, and stand near their own heads (<see cref="Astray"/>), as the rows over a close
    /// party's heads stack within their reach, the earlier numbers there giving way, rather than climbing over them into
    /// the sky or stepping far along the row.
    /// </summary>
    [Fact]
    public void Heals_over_a_close_party_stand_near_their_heads_the_earlier_numbers_giving_way()
    {
        using var stage = new HudStage();
        stage.Clock.Dispose();
        var eye = TLTransitionManager.Instance.UICamera;
        var party = CloseParty();
        var numbers = BattleDamageDataManager.Instance;
        for (var burst = 0; burst < 2; burst++)
        {
            foreach (var unit in party)
                Heal(unit, burst, eye);
            stage.Game.Step(6);
        }
        var shown = numbers.Numbers.Where(number => number.IsStanding).ToList();
        Assert.True(shown.Count >= party.Count, string.Join(" ", shown.Select(number => number.RestingPlace)));
        Assert.All(shown, number =>
        {
            var box = number.AreaAt(number.RestingPlace);
            var unit = party.Single(unit => unit.BattleId == number.Owner);
            Assert.True(Beside(eye, unit, number, box, false) == "", $"{box} for the head of {unit.BattleId}");
        });
        Assert.Empty(Piled());
    }

    /// <summary>
    /// Whole-party heals in a row over a party standing close together, the first two in one frame: the figures that
    /// find their members' whole reach full of those not yet shown stand over the party with the rest of their heal,
    /// drawn smaller where they must, and wait their turn, unseen, only behind their member's earlier heal or where even
    /// that room holds no place; the later heals' figures pass over them on the ring of widgets. Every figure shows in
    /// some frame, near its member's head or over the party, and off the others, before its widget is let go or taken
    /// again.
    /// </summary>
    [Fact]
    public void Heals_that_find_no_room_wait_their_turn_and_every_one_shows_near_its_head()
    {
        using var stage = new HudStage();
        stage.Clock.Dispose();
        var eye = TLTransitionManager.Instance.UICamera;
        var party = CloseParty();
        var numbers = BattleDamageDataManager.Instance;
        var ring = typeof(BattleDamageDataManager).GetField(
            "m_counter",
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
        )!;
        var (pending, problems, waited) = (new Dictionary<BattleUIDamageData, int>(), new List<string>(), 0);
        for (var frame = 0; frame < 90; frame++)
        {
            // Two heals in the first frame, then one a frame while the second's figures wait.
            var bursts =
                frame == 0 ? 2
                : frame < 3 ? 1
                : 0;
            for (var burst = 0; burst < bursts; burst++)
            {
                foreach (var unit in party)
                {
                    var pop = 10 * frame + 5 * burst + unit.BattleId;
                    Heal(unit, burst, eye);
                    var used = numbers.Numbers[(int)ring.GetValue(numbers)!];
                    if (pending.Remove(used, out var gone))
                        problems.Add($"heal {gone} taken again by heal {pop}");
                    pending[used] = pop;
                }
            }
            stage.Game.Step();
            waited += numbers.Numbers.Count(number => number.IsWaiting);
            foreach (var (number, pop) in pending.ToList())
            {
                if (number.IsWaiting)
                {
                    // Its turn after its member's heal that pops with it, or no place over the party even at its least.
                    if (
                        !number.IsSharedRoomFull
                        && !numbers.Numbers.Any(other =>
                            other != number && other.Owner == number.Owner && other.IsShown && !other.IsSeen
                        )
                    )
                        problems.Add($"frame {frame}: heal {pop} waits where the room over the party had a place");
                    continue;
                }
                pending.Remove(number);
                if (
                    !number.IsShown
                    || !number.Object.ActiveInHierarchy
                    || UIGeometry.GroupAlpha(number.Object) <= 0.05f
                )
                {
                    problems.Add($"heal {pop} let go unseen");
                    continue;
                }
                var (box, unit) = (
                    number.AreaAt(number.RestingPlace),
                    party.Single(unit => unit.BattleId == number.Owner)
                );
                // Over the party, with the whole-party heal's other figures, where nothing by its member's head was clear.
                var isShared =
                    number.IsShared
                    && OverTheBunch(eye, unit, number, box)
                    && ClearPlace(eye, unit, number, figures: true) is null
                    && ClearPlace(eye, unit, number, beyond: true, figures: true) is null;
                if (!isShared && FromHead(eye, unit, box) > box.Height / number.Fit)
                    problems.Add($"heal {pop} at {box}, far from its head (over the party: {number.IsShared})");
            }
            problems.AddRange(Piled().Select(finding => $"frame {frame}: {finding}"));
        }
        Assert.True(waited > 0, "no heal waited");
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(12)));
    }

    /// <summary>Five members standing close together in a row, on the stage's own canvas.</summary>
    static List<BattleCharacter> CloseParty()
    {
        var party = Enumerable.Range(1, 5).Select(id => HudStage.Unit(1, id)).ToList();
        foreach (var (unit, i) in party.Select((unit, i) => (unit, i)))
        {
            unit.SetPosition(new(-80 + 40 * i, -60, 0));
            BattleCharacterManager.Instance.RegistPlayer(unit);
        }
        return party;
    }

    /// <summary>Pops a large heal over <paramref name="unit"/>, as a whole-party heal pops one over each member.</summary>
    static void Heal(BattleCharacter unit, int count, Camera eye) =>
        BattleDamageDataManager.Instance.SetDamage2(
            1_940,
            Number.Heal,
            unit.GetHeadPosition() - Vector3.Up * unit.GetHeight() / 2,
            count,
            default,
            false,
            eye,
            unit.BattleId
        );

    /// <summary>How far <paramref name="box"/> lies from the head of <paramref name="unit"/>, across or up or down.</summary>
    static float FromHead(Camera eye, BattleCharacter unit, Rect box)
    {
        var head = OnCanvas(eye, unit.GetHeadPosition());
        var across = Math.Max(0, Math.Max(box.X - head.X, head.X - box.XMax));
        return Math.Max(across, Math.Max(0, Math.Max(box.Y - head.Y, head.Y - box.YMax)));
    }

    /// <summary>
    /// A heal over a member whose whole reach is full of other units' bars, with no figure there to wait for: it waits
    /// unseen rather than stand far from its member at once, and once the bars have moved on with their units it shows
    /// by its member's head.
    /// </summary>
    [Fact]
    public void A_heal_whose_reach_is_full_of_bars_waits_unseen_and_shows_by_its_head_once_they_move_on()
    {
        using var stage = new HudStage();
        stage.Clock.Dispose();
        var (game, eye) = (stage.Game, TLTransitionManager.Instance.UICamera);
        var member = HudStage.Unit(1, 1);
        BattleCharacterManager.Instance.RegistPlayer(member);
        // By the window's left edge just over the portraits, under rows of bars closer than a figure is tall, across
        // more than a figure's width to the right of the head.
        var layer = BattleDamageDataManager.Instance.Numbers[0].Object.Parent!;
        var (left, floor) = (-layer.Rect.Width / 2, PortraitRow.Ceiling(layer));
        member.SetPosition(new(left + 140, floor + 20, 0));
        // The bars stand where the battle's camera draws their units; the stage's draws all on the canvas as it is.
        typeof(BattleCameraManager)
            .GetField("m_camera", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(BattleCameraManager.Instance, eye);
        var (head, others) = (OnCanvas(eye, member.GetHeadPosition()), new List<BattleCharacter>());
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                var other = HudStage.Unit(1, 2 + others.Count);
                other.SetPosition(new(left + 60 + 100 * column, floor - 20 + 50 * row, 0));
                BattleUnitGaugeManager.Instance.SetUnitGauge(other);
                others.Add(other);
            }
        }
        game.Step(2);
        Heal(member, 0, eye);
        var heal = BattleDamageDataManager.Instance.Numbers.Single(number => number.IsShown || number.IsWaiting);
        var shown = new List<string>();
        // Half the time a number waits at the most.
        for (var frame = 0; frame < 15; frame++)
        {
            game.Step();
            if (heal.IsShown && !heal.IsWaiting)
                shown.Add(
                    $"frame {frame}: at {heal.AreaAt(heal.RestingPlace)}, {FromHead(eye, member, heal.AreaAt(heal.RestingPlace)):0} from the head"
                );
        }
        Assert.True(heal.IsWaiting && shown.Count == 0, string.Join("\n", shown));

        foreach (var other in others)
            other.SetPosition(other.Object.Position + new Vector3(0, 1000, 0));
        game.Step(2);
        Assert.True(heal.IsShown && !heal.IsWaiting, "the heal still waits");
        var box = heal.AreaAt(heal.RestingPlace);
        Assert.True(FromHead(eye, member, box) <= box.Height, $"{box}, the head at {head}");
        Assert.Empty(Piled());
    }

    [Fact]
    public void A_heal_aimed_at_the_skill_log_lands_clear_of_its_plate_and_the_lint_sees_one_that_would_not()
    {
        using var stage = new HudStage();
        var (game, view) = (stage.Game, stage.View);
        view.AddSkillLog("Tidal Mend", 2, true, -350, null);
        game.Wait(0.6f);
        var number = BattleDamageDataManager.Instance.Numbers[0];
        var plate = SkillLogPlates.On(number.Object.Parent).Single().Center;
        BattleDamageDataManager.Instance.SetDamage2(
            250,
            Number.Heal,
            new(plate.X, plate.Y, 0),
            0,
            default,
            false,
            TLTransitionManager.Instance.UICamera,
            2
        );
        // While it lands it counts where it will stand, and there it stays.
        game.Step();
        Assert.True(number.IsLanding);
        Assert.Empty(Piled());
        game.Wait(0.25f);
        Assert.True(number.IsShown && !number.IsLanding);
        Assert.Empty(Piled());

        number.RectTransform.AnchoredPosition = plate;
        Assert.Contains(Piled(), finding => finding.Kind == ScreenLint.WordOnHud);
    }

    /// <summary>
    /// A chain's banner ("DOWN CHAIN") that flashes across the middle of the field is kept off as the skill log's plates
    /// are: a blow's figure read where it comes ("CRITICAL 325") steps off it as it swells in, rather than lie under it
    /// with its first digit hidden, and stays clear of it while it shows; the lint sees a figure left under it.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_blow_where_a_chains_banner_comes_steps_off_it(int width)
    {
        using var stage = new HudStage(shape: (width, 720));
        var (game, view) = (stage.Game, stage.View);
        var number = BattleDamageDataManager.Instance.Numbers[0];
        var layer = number.Object.Parent!;
        var banner = game.Find<BattleUICutinEffect>().Banners[1];
        // Where the banner stands once it has swelled in, from a first showing.
        view.SetChain(1, Battle.SkillTypeMaster.DownDrive);
        game.Wait(0.5f);
        var resting = SkillLogPlates.OnLayer(layer, UIGeometry.ScreenRect(banner.Children[0]));
        game.Wait(1.5f);
        Assert.Null(view.ChainBanner);

        BattleDamageDataManager.Instance.SetDamage2(
            325,
            Number.Critical,
            new(resting.Center.X + 40, resting.Center.Y - 20, 0),
            0,
            default,
            false,
            TLTransitionManager.Instance.UICamera,
            2
        );
        game.Wait(0.3f);
        Assert.True(number.IsShown && !number.IsLanding);
        view.SetChain(1, Battle.SkillTypeMaster.DownDrive);
        var under = new List<string>();
        for (var frame = 0; frame < 40 && number.IsShown; frame++)
        {
            game.Step();
            if (!number.IsFadedOut && frame > 1 && number.Area.Overlaps(resting))
                under.Add($"frame {frame}: {number.Area} under {resting}");
        }
        Assert.Empty(under);
        Assert.DoesNotContain(Piled(), finding => finding.Subject.StartsWith("number", StringComparison.Ordinal));

        // Laid by hand under the banner, a figure is a finding.
        game.Until(() => !number.IsShown, 3, "the figure to go");
        view.SetChain(1, Battle.SkillTypeMaster.DownDrive);
        BattleDamageDataManager.Instance.SetDamage2(
            325,
            Number.Critical,
            new(resting.Center.X, resting.YMax + 150, 0),
            0,
            default,
            false,
            TLTransitionManager.Instance.UICamera,
            2
        );
        game.Wait(0.3f);
        var laid = BattleDamageDataManager.Instance.Numbers.Single(shown => shown.IsShown);
        laid.RectTransform.AnchoredPosition = resting.Center - new Vector2(40, 20);
        Assert.Contains(Piled(), finding => finding.Kind == ScreenLint.WordOnHud);
    }

    /// <summary>
    /// A chat line's plate at the upper left of a battle is kept off as the skill log's plates are: a heal aimed at it
    /// lands clear of it, and one that stands there as a line rises into place steps off it, rather than lying under
    /// its words; the lint sees a number left under the plate.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_heal_where_a_chat_line_shows_stands_clear_of_its_plate(bool isLineFirst)
    {
        using var stage = new HudStage();
        var game = stage.Game;
        var number = BattleDamageDataManager.Instance.Numbers[0];
        var layer = number.Object.Parent!;
        var plate = game.Find<MiniChat>()
            .Object.GetAllInChildren<AlphaGroup>(includeInactive: true)
            .First(group => group.Object.Name == "Plate")
            .Object;
        // Where the plate rests, from the ticker's own box, which it rises into.
        var resting = SkillLogPlates.OnLayer(layer, UIGeometry.ScreenRect(game.Find<MiniChat>().Object));
        if (isLineFirst)
            SayLine();
        BattleDamageDataManager.Instance.SetDamage2(
            250,
            Number.Heal,
            new(resting.X + 40, resting.Center.Y, 0),
            0,
            default,
            false,
            TLTransitionManager.Instance.UICamera,
            2
        );
        game.Wait(0.25f);
        if (!isLineFirst)
            SayLine();
        game.Step(2);
        Assert.True(number.IsShown, "the heal is gone");
        Assert.False(number.Area.Overlaps(resting), $"the heal at {number.Area} under the line's plate at {resting}");
        Assert.Empty(Piled());

        number.RectTransform.AnchoredPosition = resting.Center;
        Assert.Contains(Piled(), finding => finding.Kind == ScreenLint.WordOnHud);

        void SayLine()
        {
            Chat("line" + isLineFirst, "Looking for friends who greet every day!");
            game.Until(() => plate.ActiveInHierarchy && UIGeometry.GroupAlpha(plate) > 0.9f, 5, "a line");
        }
    }

    /// <summary>
    /// A blow or a heal aimed where a chat line comes in at the upper left, while no line shows, lands clear of the place
    /// where the line's plate will stand, and stays where it landed as a line then comes: stepped off the plate then, a
    /// figure that a player is reading would hop.
    /// </summary>
    [Theory]
    [InlineData(Number.Normal)]
    [InlineData(Number.Heal)]
    public void A_figure_where_a_chat_line_comes_keeps_its_place_as_the_line_comes(Number effect)
    {
        using var stage = new HudStage();
        stage.Clock.Dispose();
        var game = stage.Game;
        var number = BattleDamageDataManager.Instance.Numbers[0];
        var layer = number.Object.Parent!;
        var coming = SkillLogPlates.ChatComing(layer)!.Value;
        // A member standing under the place where a line comes, struck or healed on the head.
        var unit = HudStage.Unit(1, 3);
        var head = new Vector2(coming.X + 200, coming.Y - 60);
        unit.Object.Parent!.Position = new(head.X, head.Y - unit.GetHeight(), 0);
        BattleDamageDataManager.Instance.SetDamage2(
            250,
            effect,
            new(head.X, head.Y, 0),
            0,
            default,
            false,
            TLTransitionManager.Instance.UICamera,
            unit.BattleId
        );
        game.Wait(0.25f);
        var stood = number.Area;
        Assert.True(number.IsSeen, $"the {effect} waits");
        Assert.False(stood.Overlaps(coming), $"the {effect} at {stood} where the line comes at {coming}");
        Chat("coming" + effect, "Looking for friends who greet every day!");
        var plate = game.Find<MiniChat>()
            .Object.GetAllInChildren<AlphaGroup>(includeInactive: true)
            .First(group => group.Object.Name == "Plate")
            .Object;
        game.Until(() => plate.ActiveInHierarchy && UIGeometry.GroupAlpha(plate) > 0.9f, 5, "a line");
        Assert.True(number.IsShown, $"the {effect} is gone");
        Assert.Equal(stood.Min, number.Area.Min);
        Assert.Empty(Piled());
    }

    /// <summary>
    /// A heal that stands where a chat line comes in, the room by its member's head full of other units' bars, is never
    /// drawn under the line's plate as the line rises into place, not even in the frame it comes: it steps out from
    /// under it, or goes, where a frame that found it no room by its head left it under the words.
    /// </summary>
    [Fact]
    public void A_heal_with_no_room_by_its_head_where_a_chat_line_comes_is_never_under_the_line()
    {
        using var stage = new HudStage();
        stage.Clock.Dispose();
        var (game, eye) = (stage.Game, TLTransitionManager.Instance.UICamera);
        var layer = BattleDamageDataManager.Instance.Numbers[0].Object.Parent!;
        var coming = SkillLogPlates.ChatComing(layer)!.Value;
        typeof(BattleCameraManager)
            .GetField("m_camera", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(BattleCameraManager.Instance, eye);
        // A member whose head stands in the place where a line comes, under rows of bars closer than a figure is tall.
        var member = HudStage.Unit(1, 1);
        BattleCharacterManager.Instance.RegistPlayer(member);
        member.SetPosition(new(coming.X + 240, coming.Center.Y - member.GetHeight(), 0));
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                var other = HudStage.Unit(1, 2 + row * 4 + column);
                other.SetPosition(new(coming.X + 90 + 100 * column, coming.Y - 40 - 50 * row - other.GetHeight(), 0));
                BattleUnitGaugeManager.Instance.SetUnitGauge(other);
            }
        }
        game.Step(2);
        Heal(member, 0, eye);
        game.Wait(0.25f);
        var heal = BattleDamageDataManager.Instance.Numbers.Single(number => number.IsShown);
        Assert.True(
            heal.IsSeen && heal.Area.Overlaps(coming),
            $"the heal at {heal.Area}, the line to come at {coming}"
        );

        Chat("crowded", "Looking for friends who greet every day!");
        var (plate, under) = (game.Find<MiniChat>(), new List<string>());
        for (var frame = 0; frame < 15; frame++)
        {
            game.Step();
            if (
                BattleManager.Instance.BattleView!.ChatLine is { } line
                && heal.IsShown
                && !heal.IsFadedOut
                && heal.Area.Overlaps(SkillLogPlates.OnLayer(layer, line))
            )
                under.Add(
                    $"frame {frame}: the heal at {heal.Area} under the line at {SkillLogPlates.OnLayer(layer, line)}"
                );
            under.AddRange(Piled().Select(finding => $"frame {frame}: {finding}"));
        }
        Assert.NotNull(BattleManager.Instance.BattleView!.ChatLine);
        Assert.True(under.Count == 0, string.Join("\n", under));
    }

    /// <summary>
    /// The arena's band that says it is fought on auto, which slides in at the field's top right under the gauges when
    /// AUTO is tapped, is kept off as a plate of the skill log is: a foe's number read where it comes steps off it, and
    /// none lands, stands or fades under its words while it shows.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void No_number_lies_under_the_arenas_auto_only_band(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.FightInArena();
        var (band, numbers) = (game.Find<BattleUIArenaAutoMessage>(), BattleDamageDataManager.Instance.Numbers);
        var layer = numbers[0].Object.Parent!;
        var resting = SkillLogPlates.OnLayer(layer, band.Resting);
        game.Until(
            () => numbers.Any(number => number.IsSeen && !number.IsLanding && Under(number, resting)),
            120,
            "a foe's number read where the band comes"
        );
        game.Tap("AutoON").See("always fought on auto");
        var (under, frames) = (new List<string>(), 0);
        for (; BattleManager.Instance.BattleView!.ArenaAutoBand is { } shown && frames < 600; frames++, game.Step())
        {
            var plate = SkillLogPlates.OnLayer(layer, shown);
            under.AddRange(
                numbers
                    .Where(number => Under(number, plate))
                    .Select(number => $"frame {frames}: {number.Area} under {plate}")
            );
        }
        Assert.InRange(frames, 60, 599);
        Assert.Empty(under);

        static bool Under(BattleUIDamageData number, Rect plate) =>
            number.IsShown
            && !number.IsFadedOut
            && UIGeometry.GroupAlpha(number.Object) > 0.05f
            && number.Area.Overlaps(plate);
    }

    /// <summary>
    /// In the arena the foe's captain calls a squall on the whole party again and again, that may stun its members: each
    /// member's figure and each "Stun" word stands apart from the others and off the bars, at double speed as at the
    /// game's own, at 16:9 and 4:3.
    /// </summary>
    [Theory]
    [InlineData(1280, BattleManager.SpeedType.Double)]
    [InlineData(960, BattleManager.SpeedType.Double)]
    [InlineData(960, BattleManager.SpeedType.Normal)]
    public void A_foes_squall_on_the_whole_party_leaves_each_figure_and_word_apart(
        int width,
        BattleManager.SpeedType speed
    )
    {
        using var game = Game.Start(Preset.Demo, shape: (width, 720));
        game.FightInArena();
        for (var type = BattleManager.SpeedType.Normal; type < speed; type++)
            game.Tap($"x{(int)type + 1}");
        var roster = BattleCharacterManager.Instance;
        var (squalls, stuns, crowded, piled) = (0, new HashSet<BattleUISkillTexture>(), 0, new List<string>());
        for (var frame = 0; frame < 60 * 40 && game.ViewId == ViewId.Battle; frame++)
        {
            // Its special is ready again every four seconds.
            if (frame % 120 == 0)
            {
                foreach (var captain in roster.GetEnemyObjects().Where(foe => foe.HasHP && IsSquall(foe)))
                    (captain.CharacterData.EP, squalls) = (captain.CharacterData.MaxEP, squalls + 1);
            }
            game.Step();
            stuns.UnionWith(
                BattleSkillTextureManager.Instance.Words.Where(word =>
                    word.IsShown
                    && word.Effect == Word.BadstatusStun
                    && roster.SearchByBattleId(word.Owner) is { IsPlayer: true }
                )
            );
            if (
                BattleDamageDataManager.Instance.Numbers.Count(number =>
                    number.IsShown && roster.SearchByBattleId(number.Owner) is { IsPlayer: true }
                ) >= 4
            )
                crowded++;
            piled.AddRange(Piled().Select(finding => $"frame {frame}: {finding}"));
        }
        Assert.True(
            squalls > 4 && stuns.Count > 4 && crowded > 60,
            $"{squalls} squalls, {stuns.Count} stuns, {crowded}"
        );
        Assert.True(piled.Count == 0, $"{piled.Count} findings: {string.Join("\n", piled.Take(12))}");

        static bool IsSquall(BattleCharacter foe) => foe.CriticalSkillName == "Storm Warning";
    }

    /// <summary>
    /// A whole-party heal cast by hand every four seconds through a chapter-7 fight: each figure that a heal or a blow
    /// carries along presses on those shown after it only as far as they can make way in turn, so that none is carried
    /// onto one held under the ceiling or at the window's edge, at the game's own speed at 16:9 and at double speed
    /// at 4:3.
    /// </summary>
    [Theory]
    [InlineData(1280, BattleManager.SpeedType.Normal)]
    [InlineData(960, BattleManager.SpeedType.Double)]
    public void A_whole_party_heal_again_and_again_carries_no_figure_onto_another(
        int width,
        BattleManager.SpeedType speed
    )
    {
        var piled = new List<string>();
        var specials = PlayWithSpecials(
            width,
            1010701,
            (frame, _) => piled.AddRange(Piled().Select(finding => $"frame {frame}: {finding} by {finding.By}")),
            special: "Safe Harbour",
            preset: Preset.Demo,
            speed: speed
        );
        Assert.True(specials > 10, $"{specials} heals");
        Assert.True(piled.Count == 0, $"{piled.Count} findings: {string.Join("\n", piled.Take(12))}");
    }

    /// <summary>
    /// A member leaping in under a foe's figure that a player reads over the foe's head never sends it down across its
    /// own foe's head and body in one frame, as "CRITICAL 4723" dropped across the bat: a new player's party in chapter 1
    /// and the demo player's (<paramref name="isDemo"/>) in chapter 7.
    /// </summary>
    [Theory]
    [InlineData(960, 1010105, false)]
    [InlineData(1280, 1010702, true)]
    public void A_blows_figure_that_a_player_reads_never_drops_across_its_units_body(int width, int quest, bool isDemo)
    {
        var (looked, faults) = (0, new List<string>());
        var was = new Dictionary<BattleUIDamageData, (Vector2 At, float Head)>();
        PlayWithSpecials(
            width,
            quest,
            (frame, eye) =>
            {
                foreach (var number in BattleDamageDataManager.Instance.Numbers)
                {
                    if (
                        !IsReadBlow(number)
                        || BattleCharacterManager.Instance.SearchByBattleId(number.Owner) is not { } unit
                    )
                    {
                        was.Remove(number);
                        continue;
                    }
                    looked++;
                    var (at, head) = (number.RectTransform.AnchoredPosition, HeadOnCanvas(eye, unit).Top.Y);
                    // Down by more than its unit's head went in the frame.
                    if (was.TryGetValue(number, out var before) && before.At.Y - at.Y - (before.Head - head) > Dropped)
                        faults.Add(
                            $"frame {frame}: {unit.Object.Name}'s {number.Effect} figure dropped from {before.At} to "
                                + $"{at}, its head from {before.Head} to {head}"
                        );
                    was[number] = (at, head);
                }
            },
            preset: isDemo ? Preset.Demo : Preset.AfterTutorial
        );
        Assert.True(looked > 400 && faults.Count == 0, $"{looked}: {string.Join("\n", faults.Take(12))}");
    }

    /// <summary>
    /// A figure never lies on the open floor below its unit's feet, where it reads as nobody's: not a hard blow's, whose
    /// box is taller than a small foe is drawn, nor one that stands a little beyond its reach because the other side's
    /// bodies fill it, as "Riposte 931" lay between the sides. The demo player's party in chapter 7 on auto, whose foes
    /// and members crowd one another.
    /// </summary>
    [Theory]
    [InlineData(1280, 1010701)]
    [InlineData(1280, 1010702)]
    [InlineData(960, 1010703)]
    public void No_figure_lies_on_the_floor_below_its_units_feet(int width, int quest)
    {
        var (looked, faults) = (0, new List<string>());
        PlayQuest(
            width,
            quest,
            (_, frame) =>
            {
                if (
                    !BattleDamageDataManager.IsInstance
                    || BattleCameraManager.Instance is not { MainCamera: { } eye } cameras
                    || cameras.IsSpecialCamera
                )
                    return;
                foreach (var number in BattleDamageDataManager.Instance.Numbers)
                {
                    if (
                        !number.IsShown
                        || number.IsWaiting
                        || UIGeometry.GroupAlpha(number.Object) <= 0.05f
                        || BattleCharacterManager.Instance.SearchByBattleId(number.Owner) is not { } unit
                    )
                        continue;
                    looked++;
                    var (top, tall) = HeadOnCanvas(eye, unit);
                    var (box, feet) = (number.AreaAt(number.RectTransform.AnchoredPosition), top.Y - tall);
                    if (box.YMax < feet - UnderFeet * tall)
                        faults.Add(
                            $"frame {frame}: {unit.Object.Name}'s {number.Effect} figure at {box}, its top "
                                + $"{feet - box.YMax:0} under the feet of a unit drawn {tall:0} tall (farther: "
                                + $"{number.IsFarther})"
                        );
                }
            },
            preset: Preset.Demo
        );
        Assert.True(looked > 400 && faults.Count == 0, $"{looked}: {string.Join("\n", faults.Take(12))}");
    }

    /// <summary>
    /// Two figures that a player reads stand apart with their glows, as two words' plates do: kept to their units as
    /// those walk together through the fight, two plates edge to edge read as one blot, as "334" and "398" over the crab
    /// in a chain. A new player's chain in chapter 1 at four by three, and the demo player's chapter 7.
    /// </summary>
    [Theory]
    [InlineData(960, 1010103, false)]
    [InlineData(1280, 1010701, true)]
    public void Two_figures_that_a_player_reads_stand_apart_with_their_glows(int width, int quest, bool isDemo)
    {
        var (looked, faults) = (0, new List<string>());
        PlayWithSpecials(
            width,
            quest,
            (frame, _) =>
            {
                // As the party runs in to the wave's marks, each figure rides with its member up to another's edge.
                if (BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Enter)
                    return;
                var read = BattleDamageDataManager
                    .Instance.Numbers.Where(number =>
                        number.IsShown
                        && number.IsSeen
                        && !number.IsFadedOut
                        && UIGeometry.GroupAlpha(number.Object) > 0.05f
                    )
                    .Select(number => (number.Owner, Box: number.AreaAt(number.RectTransform.AnchoredPosition)))
                    .ToList();
                looked += read.Count;
                for (var i = 0; i < read.Count; i++)
                for (var j = i + 1; j < read.Count; j++)
                {
                    var (one, other) = (read[i], read[j]);
                    if (one.Owner != other.Owner && Grown(one.Box).Overlaps(Grown(other.Box)))
                        faults.Add(
                            $"frame {frame}: a figure of {one.Owner} at {one.Box} and one of {other.Owner} at {other.Box}"
                        );
                }
            },
            preset: isDemo ? Preset.Demo : Preset.AfterTutorial
        );
        Assert.True(looked > 400 && faults.Count == 0, $"{looked}: {string.Join("\n", faults.Take(12))}");

        static Rect Grown(Rect box) => new(box.Min - new Vector2(GlowAir / 2), box.Size + new Vector2(GlowAir));
    }

    /// <summary>How far apart two figures' plates stand at the least for their glows to read apart.</summary>
    const float GlowAir = 2;

    /// <summary>How far under its unit's feet, of the unit's drawn height, a figure's top may lie as the camera eases.</summary>
    const float UnderFeet = 0.1f;

    /// <summary>How far a figure that a player reads may go down in a frame past its unit's head: more is a drop.</summary>
    const float Dropped = 40;

    /// <summary>Whether <paramref name="number"/> is a blow's figure that a frame has shown, standing or fading, readable.</summary>
    static bool IsReadBlow(BattleUIDamageData number) =>
        number.IsShown
        && !number.IsFadedOut
        && number.IsSeen
        && number.Effect != Number.Heal
        && UIGeometry.GroupAlpha(number.Object) >= 0.25f;

    /// <summary>
    /// A blow's figure that a player reads is not left drawn over an HP bar that the camera's move brings onto it, as
    /// the golem's "1467" lay on its own bar: the bar pushes it just clear, and only where it cannot does the figure
    /// stand over the bar, never for long. A new player's party in chapter 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 1010105)]
    [InlineData(960, 1010103)]
    public void A_blows_figure_that_a_player_reads_is_not_left_on_a_bar(int width, int quest)
    {
        var (looked, faults) = (0, new List<string>());
        var on = new Dictionary<BattleUIDamageData, int>();
        PlayWithSpecials(
            width,
            quest,
            (frame, _) =>
            {
                var bars = UnitBars.Shown();
                foreach (var number in BattleDamageDataManager.Instance.Numbers)
                {
                    if (!IsReadBlow(number))
                    {
                        on.Remove(number);
                        continue;
                    }
                    looked++;
                    var box = number.AreaAt(number.RectTransform.AnchoredPosition);
                    if (!bars.Any(bar => box.Overlaps(bar) && box.Intersect(bar) is { Width: > 2, Height: > 2 }))
                    {
                        on.Remove(number);
                        continue;
                    }
                    if ((on[number] = on.GetValueOrDefault(number) + 1) == OnBarFrames)
                        faults.Add(
                            $"frame {frame}: a figure of {number.Owner} at {box} on a bar for {OnBarFrames} frames"
                        );
                }
            },
            preset: Preset.AfterTutorial
        );
        Assert.True(looked > 400 && faults.Count == 0, $"{looked}: {string.Join("\n", faults.Take(12))}");
    }

    /// <summary>How many frames a read figure may lie on a bar: a player glancing at the fight sees it there after that.</summary>
    const int OnBarFrames = 9;

    /// <summary>
    /// A hard blow's figure ("CRITICAL 162") swells in large as it lands, but in no frame of its swell does it lie across
    /// the head of a member or of another foe that the figure it settles into stands clear of: there its first frames
    /// read as that unit's.
    /// </summary>
    [Theory]
    [InlineData(1280, 1010701)]
    [InlineData(960, 1010701)]
    public void A_hard_blows_swell_keeps_off_the_heads_its_figure_keeps_off(int width, int quest)
    {
        var (swells, across) = (0, new List<string>());
        PlayWithSpecials(width, quest, (frame, eye) =>
        {
            var roster = BattleCharacterManager.Instance;
            foreach (var number in BattleDamageDataManager.Instance.Numbers)
            {
                var (drawn, holds) = (number.Drawn, number.AreaAt(number.RestingPlace));
                if (
                    !number.IsLanding
                    || number.IsWaiting
                    || drawn.Width <= holds.Width + 1
                    || UIGeometry.GroupAlpha(number.Object) <= 0.05f
                )
                    continue;
                swells++;
                foreach (var other in roster.GetPlayerObjects().Concat(roster.GetEnemyObjects()))
                {
                    if (
                        other.BattleId != number.Owner
                        && other.HasHP
                        && BodyOnCanvas(eye, other, number.Object.Parent!) is { } body
                        && Lies(drawn, HeadOf(body))
                        && !holds.Overlaps(HeadOf(body))
                    )
                        across.Add(
                            $"frame {frame}: a swell at {drawn}, holding at {holds}, across {other.Object.Name}'s head"
                        );
                }
            }
        });
        Assert.True(swells > 0, "no hard blow swelled in");
        Assert.True(across.Count == 0, string.Join("\n", across));
    }

    /// <summary>A line from another player, as the chat hands on what it hears.</summary>
    static void Chat(string key, string body) =>
        typeof(ChatManager)
            .GetMethod("Log", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .Invoke(
                ChatManager.Instance,
                [
                    new ChatManager.GameChatMessage
                    {
                        Key = key,
                        Sender = "someone else",
                        Type = ChatManager.POST_TYPE_USER,
                        NickName = "Corvid",
                        Body = body,
                        TimeStampUnix = DateTimeUtility.NowUnixTime + 1,
                    },
                ]
            );

    /// <summary>
    /// A hard blow by the window's right edge, which grows rightwards from its point, lands, holds and fades whole between
    /// the window's sides: its last digit is never cut, nor as it swells a little to go. One struck below the window's
    /// foot, as on a raid boss's part that the camera draws low, where no portraits show, lands and holds whole above it:
    /// not with its top alone on view.
    /// </summary>
    [Theory]
    [InlineData((int)Number.Normal, false)]
    [InlineData((int)Number.Critical, false)]
    [InlineData((int)Number.Normal, true)]
    [InlineData((int)Number.Critical, true)]
    public void A_hard_blow_by_the_windows_edge_lands_whole_inside_it(int type, bool isBelow)
    {
        using var stage = new HudStage();
        var number = BattleDamageDataManager.Instance.Numbers[0];
        var half = number.Object.Parent!.Rect.Size / 2;
        if (isBelow)
        {
            HudStage.Strip.Object.SetActive(false);
            stage.Game.Step();
        }
        BattleDamageDataManager.Instance.SetDamage2(
            110_942,
            (Number)type,
            isBelow ? new(0, -half.Y - 40, 0) : new(half.X - 30, 0, 0),
            0,
            BattleDamageDataManager.Size.LL,
            false,
            TLTransitionManager.Instance.UICamera,
            4
        );
        for (var frame = 0; frame < 45 && number.IsShown; frame++)
        {
            var (place, scale) = (number.RectTransform.AnchoredPosition, number.Object.LocalScale.X);
            var box = number.AreaAt(place);
            var right = place.X + (box.XMax - place.X) * scale;
            var foot = place.Y + (box.Y - place.Y) * scale;
            Assert.True(right <= half.X, $"frame {frame}: reaches {right:0} of {half.X:0} at scale {scale:0.00}");
            Assert.True(foot >= -half.Y, $"frame {frame}: its foot at {foot:0} of {-half.Y:0} at scale {scale:0.00}");
            stage.Game.Step();
        }
    }

    static List<LintFinding> Piled() =>
        [
            .. ScreenLint
                .Look("battle")
                .Where(finding =>
                    finding.Kind
                        is ScreenLint.WordOnWord
                            or ScreenLint.WordOnBar
                            or ScreenLint.WordOnHud
                            or ScreenLint.WordTouching
                            or ScreenLint.WordOffScreen
                ),
        ];
}
