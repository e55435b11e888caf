using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>How the camera moves through each wave's opening, from its flight to the fight's first blow.</summary>
public sealed class WaveOpeningCameraJourneys
{
    /// <summary>
    /// How much further or shorter, or how much another way, the eye may move in one frame than in the frame before: a
    /// flight may be quick, but it gathers and loses its speed over many frames.
    /// </summary>
    const float LargestEyeJerk = 0.2f;

    /// <summary>How many degrees the aim may turn in one frame of an opening.</summary>
    const float WidestAimTurn = 4;

    /// <summary>
    /// Wide and at four by three, in a chapter-one quest and in chapter seven's first two episodes: while the flight's last
    /// pose is held, as the party runs in to its places and its passives are dealt, as the idle camera takes over from
    /// it, and from then on up to the wave's first close-up, the camera's eye and aim move only by a small step from one
    /// frame to the next, and gather and lose speed smoothly. A close-up is a cut, and the wave is left at it.
    /// </summary>
    [Theory]
    [InlineData(1010102, 1280)]
    [InlineData(1010102, 960)]
    [InlineData(1010701, 1280)]
    [InlineData(1010701, 960)]
    [InlineData(1010702, 1280)]
    [InlineData(1010702, 960)]
    public void Each_waves_opening_camera_moves_without_a_jump(int quest, int width)
    {
        using var game = CameraJourneys.EnterQuestBattle(Preset.Veteran, quest, width).Tap("AutoOFF");
        var (looked, jumps) = (0, new List<string>());
        var (lastWave, isCut) = (-1, false);
        (Vector3 Eye, Vector3 Aim, string Shot)? before = null;
        Vector3? lastStep = null;
        var (longest, widest) = (0f, 0f);
        CameraJourneys.EachFightFrame(
            game,
            (eye, cameras, waves) =>
            {
                // The last blow's pose holds the camera from here on.
                if (waves.CurrentRoutine == Battle.Routine.WinWait)
                    return true;
                if (waves.CurrentWave != lastWave)
                    (lastWave, isCut, before, lastStep) = (waves.CurrentWave, false, null, null);
                isCut |= cameras.IsSpecialCamera || cameras.IsFieldFraming;
                var isOpening =
                    !isCut
                    && waves.CurrentRoutine
                        is Battle.Routine.Enter
                            or Battle.Routine.PassiveSkillTurn
                            or Battle.Routine.Loop
                    && BattleCharacterManager.Instance.IsAliveEnemy()
                    && !BattleManager.Instance.IsPause;
                if (!isOpening)
                {
                    (before, lastStep) = (null, null);
                    return false;
                }
                var shot =
                    !cameras.IsAnimation ? "flight"
                    : cameras.IsFieldIdle ? "idle"
                    : "held";
                var now = (eye.Object.Position, eye.Object.Forward, shot);
                // The flight's last pose is held and fitted to the party each frame, and the idle camera takes over from it.
                if (before is var (lastEye, lastAim, lastShot) && shot != "flight")
                {
                    looked++;
                    var moved = now.Position - lastEye;
                    var step = lastStep is { } last ? Vector3.Distance(moved, last) : 0;
                    lastStep = moved;
                    var turn =
                        MathF.Acos(Math.Clamp(Vector3.Dot(lastAim, now.Forward), -1, 1)) * Maths.RadiansToDegrees;
                    (longest, widest) = (Math.Max(longest, step), Math.Max(widest, turn));
                    if (step > LargestEyeJerk || turn > WidestAimTurn)
                        jumps.Add(
                            $"frame {FrameClock.Frame}, wave {waves.CurrentWave}, {waves.CurrentRoutine}, "
                                + $"{lastShot} to {shot}: the eye {moved.Length():0.00} on, {step:0.00} from its last step, "
                                + $"the aim {turn:0.0} degrees round"
                        );
                }
                before = now;
                return false;
            },
            600,
            "the battle to end"
        );
        Assert.True(looked > 100, $"{looked}");
        Assert.True(
            jumps.Count == 0,
            $"{jumps.Count} jumps in {looked} frames (largest change of step {longest:0.00}, widest turn {widest:0.0}): "
                + string.Join("; ", jumps.Take(8))
        );
    }

    /// <summary>
    /// The least share of the party's height, drawn at four by three, of the same party's drawn wide: a narrower window
    /// that holds the party as wide across its width draws it at three quarters of the height, and a little less while
    /// the camera still comes in from its longer reach.
    /// </summary>
    const float LeastNarrowHeight = 0.65f;

    /// <summary>
    /// In a chapter-one quest and in ch.7 ep.1: over the first seconds of the first wave's fight, and three seconds on as
    /// the camera comes in, the party is drawn at four by three about as tall as a party held as wide across the narrower
    /// window, not small and far off in the upper middle over bare floor.
    /// </summary>
    [Theory]
    [InlineData(1010102)]
    [InlineData(1010701)]
    public void The_party_stands_as_near_at_four_by_three_as_wide(int quest)
    {
        var (wide, narrow) = (PartyHeights(quest, 1280), PartyHeights(quest, 960));
        var shares = wide.Zip(narrow, (w, n) => n / w).ToList();
        Assert.True(
            shares.TrueForAll(share => share >= LeastNarrowHeight),
            $"members drawn {string.Join(", ", narrow.Select(h => $"{h:0.000}"))} of the window's height at four by three, "
                + $"{string.Join(", ", wide.Select(h => $"{h:0.000}"))} wide: "
                + string.Join(", ", shares.Select(share => $"{share:0.00}"))
        );
    }

    /// <summary>
    /// How tall the party's members are drawn, the middle one of them, in the window's height, while the camera holds the
    /// whole fight: in the first second after the first wave's flight, the second after it, and three seconds on.
    /// </summary>
    static List<float> PartyHeights(int quest, int width)
    {
        using var game = CameraJourneys.EnterQuestBattle(Preset.Veteran, quest, width).Tap("AutoOFF");
        game.Until(
            () => BattleCameraManager.Instance is { IsAnimation: true } && BattleCharacterManager.IsInstance,
            60,
            "the opening flight's end"
        );
        var heights = new List<float>();
        foreach (var wait in (ReadOnlySpan<int>)[0, 0, 3])
        {
            game.Wait(wait);
            var frames = new List<float>();
            for (var frame = 0; frame < FrameClock.TargetRate; frame++, game.Step())
                if (BattleCameraManager.Instance is { IsFieldFraming: false, IsSpecialCamera: false })
                    frames.Add(MiddleHeight());
            heights.Add(frames.Count == 0 ? float.NaN : frames.Order().ElementAt(frames.Count / 2));
        }
        return heights;
    }

    /// <summary>
    /// The least share of the party's wide height that a four-by-three window draws it at in each of the first two
    /// seconds after the idle camera takes over, and on average over the first ten: it sets off about as near the fight
    /// as a wide window does, backing off only as far as the edges ask, rather than from its longest reach.
    /// </summary>
    const float LeastHandBackHeight = 0.8f;

    /// <summary>
    /// In ch.7 ep.1, over the ten seconds after the second wave's flight hands the fight to the idle camera and the ten
    /// after a special's close-up hands it back: at four by three the party is drawn at least four fifths as tall as wide
    /// from the first seconds on, and stands in the middle band of the clear part of the window, not small and far off in
    /// its upper middle over bare floor.
    /// </summary>
    [Fact]
    public void The_party_comes_back_near_at_four_by_three_after_each_hand_back()
    {
        var (wide, narrow) = (HandBackSeconds(1280), HandBackSeconds(960));
        var faults = new List<string>();
        foreach (
            var (span, wideSpan, narrowSpan) in (ReadOnlySpan<(string, int, int)>)
                [("opening", 0, 0), ("hand-back", 1, 1)]
        )
        {
            var shares = wide[wideSpan].Zip(narrow[narrowSpan], (w, n) => n.Height / w.Height).ToList();
            if (shares.Take(2).Any(share => share < LeastHandBackHeight) || shares.Average() < LeastHandBackHeight)
                faults.Add($"{span}: {string.Join(", ", shares.Select(share => $"{share:0.00}"))}");
            if (narrow[narrowSpan].Any(second => second.Middle > HighestPartyMiddle))
                faults.Add(
                    $"{span} middles: {string.Join(", ", narrow[narrowSpan].Select(second => $"{second.Middle:0.00}"))}"
                );
        }
        Assert.True(faults.Count == 0, $"four by three of wide: {string.Join("; ", faults)}");
    }

    /// <summary>
    /// Each second's middle member's drawn height and the party's middle, over the ten seconds after the second wave's
    /// flight and the ten after the last member's special.
    /// </summary>
    static List<(float Height, float Middle)>[] HandBackSeconds(int width)
    {
        using var game = CameraJourneys.EnterQuestBattle(Preset.Veteran, 1010701, width).Tap("AutoOFF");
        game.Until(
            () =>
                BattleWaveManager.Instance.CurrentWave == 1
                && BattleCameraManager.Instance.IsFieldIdle
                && BattleCharacterManager.Instance.IsAliveEnemy(),
            600,
            "the second wave's idle camera"
        );
        var opening = Seconds(game);
        var hero = BattleCharacterManager.Instance.GetPlayerObjects()[^1];
        FloatingJourneys.AskForSpecial(
            game,
            hero,
            BattleIconFrameManager.Instance.Object.GetAllInChildren<BattleUIPlayerIcon>()
        );
        game.Until(() => BattleCameraManager.Instance.IsSpecialCamera, 5, "the close-up");
        game.Until(() => !BattleCameraManager.Instance.IsSpecialCamera, 10, "the hand-back");
        return [opening, Seconds(game)];
    }

    static List<(float Height, float Middle)> Seconds(Game game)
    {
        var seconds = new List<(float, float)>();
        for (var second = 0; second < 10; second++)
        {
            var (heights, middles) = (new List<float>(), new List<float>());
            for (var frame = 0; frame < FrameClock.TargetRate; frame++, game.Step())
                if (
                    BattleCameraManager.Instance is { IsFieldFraming: false, IsSpecialCamera: false }
                    && BattleCharacterManager.Instance.IsAliveEnemy()
                    && PartyMiddle(BattleCameraManager.Instance.MainCamera!) is { } middle
                )
                {
                    heights.Add(MiddleHeight());
                    middles.Add(middle);
                }
            if (heights.Count > 0)
                seconds.Add((Median(heights), Median(middles)));
        }
        return seconds;
    }

    static float Median(List<float> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>The mean middle of the party's drawn members, up the clear part of the window from its foot.</summary>
    static float? PartyMiddle(Camera eye)
    {
        var middles = new List<float>();
        foreach (var unit in BattleCharacterManager.Instance.GetPlayerObjects())
            if (
                unit.HasHP
                && unit.CharacterAgent.Exists()
                && CameraJourneys.ClearBox(eye, unit) is var (_, _, bottom, top)
            )
                middles.Add((bottom + top) / 2);
        return middles.Count == 0 ? null : middles.Average();
    }

    /// <summary>How high in the clear part of the window the party's middle may ride, from its foot.</summary>
    const float HighestPartyMiddle = 0.7f;

    /// <summary>
    /// Wide and at four by three, in ch.7 ep.1: over the two seconds after the idle camera takes over from each wave's
    /// flight, whose last pose stands high over the fight, the party stands about the middle of the clear part of the
    /// window, not up under the screen's top row over bare floor while the eye comes down.
    /// </summary>
    [Theory]
    [InlineData(1010701, 1280)]
    [InlineData(1010701, 960)]
    public void The_party_stays_in_the_middle_as_the_idle_camera_takes_over_from_a_flight(int quest, int width)
    {
        using var game = CameraJourneys.EnterQuestBattle(Preset.Veteran, quest, width).Tap("AutoOFF");
        var (looked, high) = (0, new List<string>());
        var (lastWave, idleSince) = (-1, -1L);
        CameraJourneys.EachFightFrame(
            game,
            (eye, cameras, waves) =>
            {
                if (waves.CurrentWave != lastWave)
                    (lastWave, idleSince) = (waves.CurrentWave, -1);
                if (!cameras.IsFieldIdle || cameras.IsSpecialCamera || !BattleCharacterManager.Instance.IsAliveEnemy())
                    return false;
                if (idleSince < 0)
                    idleSince = FrameClock.Frame;
                if (FrameClock.Frame - idleSince > 2 * FrameClock.TargetRate)
                    return false;
                if (PartyMiddle(eye) is not { } middle)
                    return false;
                looked++;
                if (middle > HighestPartyMiddle)
                    high.Add(
                        $"frame {FrameClock.Frame}, wave {waves.CurrentWave}: the party's middle {middle:0.00} up"
                    );
                return false;
            },
            600,
            "the battle to end"
        );
        Assert.True(looked > 60, $"{looked}");
        Assert.True(high.Count == 0, $"{high.Count} of {looked} frames: {string.Join("; ", high.Take(6))}");
    }

    /// <summary>How many seconds of each wave's fight, once the idle camera has taken it over, are watched.</summary>
    const float OpeningFightSeconds = 3;

    /// <summary>
    /// Wide and at four by three, in ch.7 ep.2 with the demo player's party, at thirty frames a second and at the fifteen
    /// of a loaded window: in every frame from the loading's end through the first wave's flight, its held pose and the
    /// first seconds of its fight, and in each later wave from the flight's held pose through the first seconds of its
    /// fight, all that is drawn of every unit that stands in the fight lies inside the window.
    /// </summary>
    [Theory]
    [InlineData(1280, 30)]
    [InlineData(1280, 15)]
    [InlineData(960, 30)]
    [InlineData(960, 15)]
    public void No_unit_stands_cut_by_the_windows_edge_in_a_waves_opening(int width, int rate)
    {
        using var game = CameraJourneys.EnterQuestBattle(Preset.Demo, 1010702, width).Tap("AutoOFF");
        FrameClock.TargetRate = rate;
        var (looked, cut) = (0, new List<string>());
        var (lastWave, idleSince) = (-1, double.MaxValue);
        CameraJourneys.EachFightFrame(
            game,
            (eye, cameras, waves) =>
            {
                if (waves.CurrentWave != lastWave)
                    (lastWave, idleSince) = (waves.CurrentWave, double.MaxValue);
                if (cameras.IsFieldIdle && idleSince == double.MaxValue)
                    idleSince = FrameClock.PreciseNow;
                var isOver = FrameClock.PreciseNow - idleSince > OpeningFightSeconds;
                if (waves.IsLastWave && isOver)
                    return true;
                var isFlight = !cameras.IsAnimation;
                if (
                    !eye.Object.ActiveInHierarchy
                    || (isFlight && waves.CurrentWave > 0)
                    || cameras.IsSpecialCamera
                    || cameras.IsFieldFraming
                    || BattleManager.Instance.IsPause
                    || isOver
                    || !BattleCharacterManager.Instance.IsAliveEnemy()
                )
                    return false;
                looked++;
                var shot =
                    isFlight ? "flight"
                    : cameras.IsFieldIdle ? "idle"
                    : "held";
                var roster = BattleCharacterManager.Instance;
                foreach (var unit in roster.GetPlayerObjects().Concat(roster.GetEnemyObjects()))
                    if (
                        unit.HasHP
                        && unit.SupportCameraWait <= 0
                        && unit.CharacterAgent.Exists()
                        && CameraJourneys.DrawnBox(eye, unit.CharacterAgent!.Object) is var (left, right, bottom, top)
                        && (left < 0 || right > 1 || bottom < 0 || top > 1)
                    )
                        cut.Add(
                            $"frame {FrameClock.Frame}, wave {waves.CurrentWave}, {waves.CurrentRoutine}, {shot}: "
                                + $"{unit.Object.Name} drawn at {left:0.00}..{right:0.00} across, "
                                + $"{bottom:0.00}..{top:0.00} up"
                        );
                return false;
            },
            600,
            "the last wave's fight"
        );
        CameraJourneys.AssertLookedWithoutFaults(
            looked,
            100,
            cut.Count,
            $"{cut.Count} cuts in {looked} frames : {string.Join("; ", cut.Take(8))} ... {string.Join("; ", cut.TakeLast(3))}"
        );
    }

    static float MiddleHeight()
    {
        var eye = BattleCameraManager.Instance.MainCamera!;
        var heights = new List<float>();
        foreach (var unit in BattleCharacterManager.Instance.GetPlayerObjects())
            if (
                unit.HasHP
                && unit.CharacterAgent.Exists()
                && CameraJourneys.ClearBox(eye, unit) is var (_, _, bottom, top)
            )
                heights.Add((top - bottom) * eye.LensShare);
        return heights.Count == 0 ? 0 : heights.Order().ElementAt(heights.Count / 2);
    }
}
