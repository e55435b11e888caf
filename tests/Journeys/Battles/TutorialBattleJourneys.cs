using System.Globalization;
using TideLark.Server;
using TideLark.Testing;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.Battles;

/// <summary>The start-up tutorial's scripted battle, between the opening movie and the first story.</summary>
public sealed class TutorialBattleJourneys
{
    static readonly string[] s_scripts =
    [
        "That was my best swing",
        "It staggered! Tobiah",
        "Still standing?",
        "The hotel bell",
        "Never mind the bell",
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_new_player_sees_the_movie_fires_two_guided_specials_through_three_scripts_and_reaches_the_story(
        int width,
        int height
    )
    {
        using var game = Game.Launch(Preset.AtStep(Step.ResourceDL_0), shape: (width, height));
        game.ReachTitle().Tap("Tap to Start");
        game.Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.Battle), 120);
        var (specials, wasSpecial, seen) = (0, false, new List<string>());

        game.Until(
            () =>
            {
                if (TLTransitionManager.Instance.IsCurrentScene(SceneId.Story))
                    return true;
                if (BattleCameraManager.IsInstance && BattleCameraManager.Instance.IsSpecialCamera != wasSpecial)
                    specials += (wasSpecial = !wasSpecial) ? 1 : 0;
                // A spoken line is typed out a letter at a time.
                var spoken = string.Concat(game.Texts);
                foreach (var line in s_scripts.Where(line => !seen.Contains(line) && spoken.Contains(line)))
                {
                    seen.Add(line);
                    game.Shot($"tutorial-script-{seen.Count}");
                    if (line != s_scripts[^1])
                        continue;
                    // Tapped past, the last line leaves with the field as the script fades it to black.
                    game.Until(() => !BattleManager.Instance.BattleView!.IsTextBusy)
                        .Wait(0.5f)
                        .Shot("tutorial-script-read");
                    game.TapOn().Wait(1).Shot("tutorial-script-fade");
                }
                if (game.CanTap("OK"))
                {
                    game.Tap("OK").Wait(3).Shot("tutorial-movie");
                    return false;
                }
                var unit = Enumerable.Range(1, 5).Select(slot => $"TutorialUnit{slot}").FirstOrDefault(game.CanTap);
                if (unit is not null)
                {
                    game.Shot($"tutorial-hint-{specials + 1}");
                    AssertTheHoleHoldsTheReadyBadge(game, unit);
                    AssertTheMessageStandsClearOfTheSkillLog();
                    game.Tap(unit).Wait(0.5f);
                }
                else
                    game.TapOn().Wait(0.3f);
                return false;
            },
            seconds: 300
        );

        Assert.Equal(s_scripts, seen);
        Assert.Equal(2, specials);
        Assert.DoesNotContain(game.Requests, path => path.EndsWith("/clear", StringComparison.Ordinal));
        Assert.False(UserDataService.Instance.IsNeedStartUpTutorial(Step.Battle));
    }

    /// <summary>The lesson's window lies on none of the skill log's plates, however high the log stands at the window's shape.</summary>
    static void AssertTheMessageStandsClearOfTheSkillLog()
    {
        var view = BattleManager.Instance.BattleView!;
        var window = view
            .Object.GetAllInChildren<CommonTutorialMessageWindow>()
            .Single(window => window.IsMessageShown)
            .Message;
        var box = UIGeometry.ScreenRect(window);
        foreach (var plate in view.SkillLog.Object.GetAllInChildren<BattleUISkillName>())
            Assert.False(plate.ScreenArea().Overlaps(box), $"the lesson's window lies on the plate of {plate.ID}");
    }

    /// <summary>
    /// The first line is about the swing just struck, so it comes once the screen has shown that swing. On a machine
    /// whose frames run long the swing's plate can lag behind the blow, as a plate put into the skill log with the
    /// opening blows makes it here; the pause for the line would hold it back until after the line.
    /// </summary>
    [Fact]
    public void The_first_line_waits_for_the_plate_of_the_swing_it_speaks_of()
    {
        using var game = Game.Launch(Preset.AtStep(Step.ResourceDL_0));
        game.ReachTitle().Tap("Tap to Start");
        game.Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.Battle), 120);
        var (bossHp, blows, lagging) = (0, 0, BattleView.NoSkillLog);
        game.Until(
            () =>
            {
                if (game.CanTap("OK"))
                {
                    game.Tap("OK");
                    return false;
                }
                if (string.Concat(game.Texts).Contains(s_scripts[0], StringComparison.Ordinal))
                    return true;
                if (
                    BattleManager.Instance.BattleView.OrNull() is not { } view
                    || !BattleCharacterManager.IsInstance
                    || BattleCharacterManager.Instance.GetEnemyObjects() is not [var boss, ..]
                )
                {
                    game.TapOn().Wait(0.3f);
                    return false;
                }
                // The lesson's swing is the third blow of the battle.
                if (bossHp > boss.CharacterData.HP && ++blows == 3)
                    lagging = view.AddSkillLog("Strike", 1, false, bossHp - boss.CharacterData.HP, null);
                bossHp = boss.CharacterData.HP;
                return false;
            },
            seconds: 300
        );
        Assert.NotEqual(BattleView.NoSkillLog, lagging);
        Assert.False(BattleManager.Instance.BattleView!.SkillLog.IsWaitingFor(lagging));
    }

    /// <summary>
    /// A portrait that reads READY takes a player's tap, whether a lesson stands over it or is about to open: each
    /// portrait is tapped at the first frame that it reads READY uncovered, as a player taught to do so would, and again
    /// while it does, and the talk in between. A lost tap is told once for each portrait and each kind of moment.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Every_tap_on_a_portrait_that_reads_READY_asks_for_its_special(int width, int height)
    {
        using var game = Game.Launch(Preset.AtStep(Step.ResourceDL_0), shape: (width, height));
        game.ReachTitle().Tap("Tap to Start");
        game.Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.Battle), 120);
        var (talked, asked, lost) = (double.NegativeInfinity, new List<int>(), new Dictionary<(int, bool), string>());
        game.Until(
            () =>
            {
                if (TLTransitionManager.Instance.IsCurrentScene(SceneId.Story))
                    return true;
                if (game.CanTap("OK"))
                {
                    game.Tap("OK");
                    return false;
                }
                var ready = ReadyPortraits().ToList();
                foreach (var (frame, point, inLight) in ready)
                {
                    var before = SpecialsAskedOf(frame.BattleId);
                    game.TapAt(point).Wait(TapToSpecial);
                    if (SpecialsAskedOf(frame.BattleId) > before)
                        asked.Add(frame.BattleId);
                    else
                        lost.TryAdd(
                            (frame.BattleId, inLight),
                            $"{frame.Object.Name} (unit {frame.BattleId}) "
                                + (inLight ? "in the lesson's light" : "with no lesson over it")
                                + $" after {asked.Count} specials"
                        );
                }
                if (ready.Count == 0 && FrameClock.UnscaledNow - talked > 0.3)
                {
                    talked = FrameClock.UnscaledNow;
                    game.TapOn();
                }
                return false;
            },
            seconds: 300
        );
        Assert.True(lost.Count == 0, "Taps on READY that asked for no special: " + string.Join("; ", lost.Values));
        Assert.Equal([1, 2], asked);
    }

    /// <summary>
    /// How long a tap may take to start a special: the lesson answers a press once its light has stood for a third of
    /// a second, and fires the special on the frame after.
    /// </summary>
    const float TapToSpecial = 0.5f;

    static int SpecialsAskedOf(int battleId) =>
        BattleManager.Instance.CriticalSkillLog.LogList.Count(input => input.battle_id == battleId);

    /// <summary>
    /// The unit frames on which a player sees READY, with nothing over them but the lesson's light: each with the middle
    /// of its portrait, and whether a tap there lands in the light.
    /// </summary>
    static IEnumerable<(BattleUIPlayerIcon Frame, Vector2 Point, bool InLight)> ReadyPortraits()
    {
        if (!BattleIconFrameManager.IsInstance)
            yield break;
        foreach (var frame in BattleIconFrameManager.Instance.Object.GetAllInChildren<BattleUIPlayerIcon>())
        {
            if (frame.BattleId <= 0 || !frame.Effect.ActiveInHierarchy || UIGeometry.GroupAlpha(frame.Effect) < 0.5f)
                continue;
            var point = UIGeometry.VisibleScreenRect(frame.Icon.Object).Center;
            var hit = UISystem.HitTest(point)?.Object;
            if (hit is null)
                continue;
            if (hit.IsWithin(frame.Object))
                yield return (frame, point, false);
            else if (hit.Name.StartsWith("TutorialUnit", StringComparison.Ordinal))
                yield return (frame, point, true);
        }
    }

    /// <summary>
    /// The camera's approach to the tutorial's boss, three units in front of its middle, ends on the golem's face,
    /// whole in the picture: not on the fists that hang before its waist.
    /// </summary>
    [Fact]
    public void The_approach_to_the_tutorials_boss_ends_on_its_face()
    {
        using var game = Game.Launch(Preset.AtStep(Step.ResourceDL_0)).Shape(1280, 720);
        game.ReachTitle().Tap("Tap to Start");
        game.Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.Battle), 120);
        // The boss's film waits for the camera's approach, and the screen gives up its input until the film ends.
        game.Until(
            () =>
            {
                if (BattleManager.Instance.BattleView is { IsUIUse: false } && BattleWaveManager.Instance.IsLastWave)
                    return true;
                if (game.CanTap("OK"))
                    game.Tap("OK");
                else if (
                    Enumerable.Range(1, 5).Select(slot => $"TutorialUnit{slot}").FirstOrDefault(game.CanTap) is { } unit
                )
                    game.Tap(unit);
                else
                    game.TapOn();
                game.Wait(0.2f);
                return false;
            },
            seconds: 300
        );
        game.Wait(ApproachSeconds).Shot("tutorial-boss-approach");
        var (eye, boss) = (
            BattleCameraManager.Instance.MainCamera!,
            BattleCharacterManager.Instance.GetEnemyObjects()[0]
        );
        var face = boss.CharacterAgent!.Object.GetAllInChildren<MeshRenderer>()
            .Single(part => part.Object.Name == "Face");
        var corners = face.Mesh!.Vertices.Select(vertex =>
                eye.WorldToViewport(Vector3.Transform(vertex.Position, face.Object.LocalToWorld))
            )
            .ToList();
        Assert.All(corners, corner => Assert.True(corner.X is > 0 and < 1 && corner.Y is > 0 and < 1, $"{corner}"));
    }

    /// <summary>The camera's flight to a boss, and a little more.</summary>
    const float ApproachSeconds = 0.7f;

    /// <summary>The shade leaves the whole of the frame to tap in the light, the READY badge over it too.</summary>
    static void AssertTheHoleHoldsTheReadyBadge(Game game, string hole)
    {
        var slot = int.Parse(hole["TutorialUnit".Length..], CultureInfo.InvariantCulture) - 1;
        var light = UIGeometry.ScreenRect(game.Find<BattleUITutorialBottomLeft>().Object.FindDescendant(hole)!);
        var frame = BattleIconFrameManager.Instance.Object.Find($"IconFrame{slot}")!.Require<BattleUIPlayerIcon>();
        Assert.True(frame.Effect.ActiveInHierarchy);
        var badge = UIGeometry.ScreenRect(frame.Effect.Children[0]);
        Assert.True(
            badge.X >= light.X && badge.XMax <= light.XMax && badge.Y >= light.Y && badge.YMax <= light.YMax,
            $"{badge} outside {light}"
        );
    }
}
