using TideLark.Content;
using TideLark.Journeys.Battles;
using TideLark.Journeys.Party;
using TideLark.RaidArena;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.RaidArena;

/// <summary>The 3D replay of a raid attack, from the pre-battle movie to the swap to the result.</summary>
public sealed class RaidReplayJourneys
{
    /// <summary>A raid attack as the start answer hands it over, with the party saved as the raid deck.</summary>
    static RaidTakeoverParam Attack(int partsId, int[] damages, bool isBroken = false, int brokenBefore = -1)
    {
        var cards = UserCardDataService
            .Instance.GetList()
            .Take(damages.Length)
            .Select(card => new DeckInfo(card.card_id));
        UserDeckDataService.Instance.SaveDeckAt(UserDeckDataService.DeckType.Raid, [.. cards]);
        var hp = RaidBosses.HpOf(1);
        var raid = new RaidData
        {
            raid_no = 7,
            is_find = 1,
            raid_info = new()
            {
                raid_id = RaidBosses.RaidId,
                lv = 1,
                end_estimated_ts = DateTimeUtility.NowUnixTime + 3600,
                remaining_count = 5,
            },
            raid_parts_info_list =
            [
                .. Enumerable
                    .Range(1, 3)
                    .Select(no => new RaidPartsInfoList { raid_parts_no = no, hp = no - 1 == brokenBefore ? 0 : hp }),
            ],
        };
        return new RaidTakeoverParam(
            new RaidCaseParam(raid),
            partsId,
            isFinished: false,
            isBroken,
            lvAverage: 40,
            power: 12_000,
            bonus: 0,
            damages.Sum(),
            damages,
            new ResponseItemsInfoData()
        );
    }

    static Game Replay(Game game, RaidTakeoverParam attack) =>
        game.GoTo(SceneId.Raid, attack).WaitFor(ViewId.Raid).Until(() => RaidCameraManager.Instance is not null);

    /// <summary>Steps the replay, noting each deck slot as it strikes.</summary>
    static void Watch(Game game, float seconds, List<int> strikers)
    {
        for (var frame = 0; frame < seconds * FrameClock.TargetRate; frame++)
        {
            foreach (var unit in RaidCharacterManager.Instance.Players)
            {
                if (unit.WaitFrame > 0 && !strikers.Contains(unit.TeamIndex))
                    strikers.Add(unit.TeamIndex);
            }
            game.Step();
        }
    }

    /// <summary>
    /// Wide and at four by three, for each part that can be struck: through the approach, as the boss comes up the quay,
    /// every member of a full deck, in its two rows, stands whole across the picture, and at least its upper half is seen
    /// above the picture's foot, not its head alone.
    /// </summary>
    [Theory]
    [InlineData(0, 960)]
    [InlineData(1, 960)]
    [InlineData(2, 960)]
    [InlineData(1, 1280)]
    public void The_approach_shows_the_whole_party_over_their_shoulders(int partsId, int width)
    {
        const float Hair = 0.005f;
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        Replay(game, Attack(partsId, [.. Enumerable.Range(1, 10).Select(slot => 100 * slot)]));
        var (looked, cut) = (0, new List<string>());
        game.Until(
            () =>
            {
                if (RaidCameraManager.Instance is not { CameraMotionNo: 1, MainCamera: { } eye })
                    return RaidCameraManager.Instance?.CameraMotionNo > 1;
                looked++;
                foreach (var unit in RaidCharacterManager.Instance.Players)
                {
                    if (CameraJourneys.DrawnBox(eye, unit.Object) is not var (left, right, bottom, top))
                        continue;
                    var seen = (top - Math.Max(bottom, 0)) / (top - bottom);
                    if (left < -Hair || right > 1 + Hair || seen < 0.5f)
                        cut.Add(
                            $"frame {FrameClock.Frame}: {unit.Object.Name} at {left:0.00}..{right:0.00} across, "
                                + $"{bottom:0.00}..{top:0.00} up"
                        );
                }
                return false;
            },
            10,
            "the approach to end"
        );
        Assert.True(looked > 30, $"{looked}");
        Assert.True(cut.Count == 0, $"{cut.Count} in {looked} frames: {string.Join("; ", cut.Take(6))}");
    }

    /// <summary>
    /// Wide and at four by three, for a party of five and a full deck: after the approach, through every shot of the
    /// fight up to the freeze, a member that the shot shows at all is whole across the picture and at least its upper
    /// half is seen above the picture's foot, not a head or a shoulder at an edge.
    /// </summary>
    [Theory]
    [InlineData(0, 960, 5)]
    [InlineData(1, 960, 5)]
    [InlineData(2, 960, 5)]
    [InlineData(1, 1280, 5)]
    [InlineData(2, 1280, 10)]
    [InlineData(0, 960, 10)]
    public void The_fight_after_the_approach_cuts_no_member_it_shows(int partsId, int width, int deck)
    {
        const float Hair = 0.005f;
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        Replay(game, Attack(partsId, [.. Enumerable.Range(1, deck).Select(slot => 100 * slot)]));
        var (looked, cut) = (0, new List<string>());
        game.Until(
            () =>
            {
                if (RaidCameraManager.Instance is not { MainCamera: { } eye } cameras)
                    return false;
                if (cameras.CameraMotionNo is < 2 || RaidPauseManager.Instance.AnimationSpeed <= 0)
                    return cameras.CameraMotionNo >= RaidCameraManager.EndMotionNo;
                looked++;
                foreach (var unit in RaidCharacterManager.Instance.Players)
                {
                    if (CameraJourneys.DrawnBox(eye, unit.Object) is not var (left, right, bottom, top))
                        continue;
                    if (right < 0 || left > 1 || top < 0 || bottom > 1)
                        continue;
                    var seen = (top - Math.Max(bottom, 0)) / (top - bottom);
                    if (left < -Hair || right > 1 + Hair || seen < 0.5f)
                        cut.Add(
                            $"motion {cameras.CameraMotionNo}, frame {FrameClock.Frame}: {unit.Object.Name} at "
                                + $"{left:0.00}..{right:0.00} across, {bottom:0.00}..{top:0.00} up"
                        );
                }
                return false;
            },
            40,
            "the fight to freeze"
        );
        Assert.True(looked > 100, $"{looked}");
        var byMotion = cut.GroupBy(where => where[..8]).Select(motion => $"{motion.Key}: {motion.Count()}");
        Assert.True(
            cut.Count == 0,
            $"{cut.Count} in {looked} frames ({string.Join(", ", byMotion)}): "
                + string.Join("; ", cut.Take(3).Concat(cut.TakeLast(3)))
        );
    }

    /// <summary>
    /// Wide and at four by three, for each part that can be struck: in every frame that shows it, through the boss's
    /// close-up and as the wide view comes back, each hit's number lies within about its own height of the point it was
    /// struck as that frame's camera draws it, whole on the screen as it lands too, not where the camera of an earlier shot put it; and
    /// from the frame it is seen until it has faded, it keeps its place from the struck part as the boss walks, reels and
    /// turns and the camera pulls back, save where a cut lays it anew, rather than hanging where the blow fell.
    /// </summary>
    [Theory]
    [InlineData(1, 960)]
    [InlineData(1, 1280)]
    [InlineData(0, 1280)]
    [InlineData(2, 960)]
    public void Every_hits_number_stays_by_the_struck_part_as_the_boss_and_the_shots_move(int partsId, int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        Replay(game, Attack(partsId, [5485, 3747, 3904, 4425, 5754]));
        var (looked, astray, strayed, cutByScreen) = (0, new List<string>(), new List<string>(), new List<string>());
        // Each number's point as it was struck, from the struck part, and where the number stood from that point carried
        // along with the part when first seen, laid anew by a cut or let down from under the header.
        var struck = new Dictionary<BattleUIDamageData, (Vector3 FromPart, Vector2? Kept)>();
        Vector3? camera = null;
        game.Until(
            () =>
            {
                if (RaidCameraManager.Instance is not { MainCamera: { } eye } cameras)
                    return false;
                var boss = RaidCharacterManager.Instance.Boss?.Object;
                if (BattleUtility.FindObject(boss, RaidBoss01.m_damageNodeName[partsId]) is not { } part)
                    return false;
                var isCut = camera is { } was && Vector3.Distance(eye.Object.Position, was) > CutLeap;
                camera = eye.Object.Position;
                // Landing ones too, judged where they will stand.
                cutByScreen.AddRange(
                    ScreenLint
                        .NumbersCutByScreen("raid")
                        .Select(finding => $"motion {cameras.CameraMotionNo}, frame {FrameClock.Frame}: {finding}")
                );
                foreach (var number in BattleDamageDataManager.Instance.Numbers)
                {
                    if (!number.IsShown)
                    {
                        struck.Remove(number);
                        continue;
                    }
                    if (!struck.TryGetValue(number, out var hit))
                        struck[number] = hit = (number.WorldPoint - part.Position, null);
                    if (number.IsLanding || UIGeometry.GroupAlpha(number.Object) <= 0.05f)
                        continue;
                    looked++;
                    var point = OnCanvas(eye, number.WorldPoint);
                    var (box, half) = (
                        number.AreaAt(number.RectTransform.AnchoredPosition),
                        number.Object.Parent!.Rect.Size / 2
                    );
                    var gap = Math.Max(
                        Math.Max(0, Math.Max(box.X - point.X, point.X - box.XMax)),
                        Math.Max(0, Math.Max(box.Y - point.Y, point.Y - box.YMax))
                    );
                    // A point above or beside the picture leaves its number at the edge, whole.
                    var isSeen = MathF.Abs(point.X) <= half.X && MathF.Abs(point.Y) <= half.Y;
                    var isWhole = box.X >= -half.X && box.XMax <= half.X && box.Y >= -half.Y && box.YMax <= half.Y;
                    if (gap > 1.5f * box.Height && isSeen || !isWhole)
                        astray.Add(
                            $"motion {cameras.CameraMotionNo}, frame {FrameClock.Frame}: {box} {gap:0} from its point "
                                + $"at {point.X:0}, {point.Y:0}{(isWhole ? "" : ", cut")}"
                        );
                    var carried = OnCanvas(eye, part.Position + hit.FromPart);
                    var fromPart = box.Center - carried;
                    // The header holds a number down under a point struck high in the sky, or above the picture.
                    var isHeld = carried.Y > box.YMax || MathF.Abs(carried.X) > half.X || MathF.Abs(carried.Y) > half.Y;
                    if (isCut || isHeld || hit.Kept is not { } kept)
                        struck[number] = (hit.FromPart, fromPart);
                    else if (Vector2.Distance(fromPart, kept) > box.Height)
                    {
                        strayed.Add(
                            $"motion {cameras.CameraMotionNo}, frame {FrameClock.Frame}: {box} {Vector2.Distance(fromPart, kept):0} "
                                + $"from where it stood by the struck part, now at {carried.X:0}, {carried.Y:0}"
                        );
                        struck[number] = (hit.FromPart, fromPart);
                    }
                }
                return cameras.CameraMotionNo >= RaidCameraManager.EndMotionNo;
            },
            40,
            "the fight to freeze"
        );
        Assert.True(looked > 100, $"{looked}");
        Assert.True(astray.Count == 0, $"{astray.Count} of {looked}: {string.Join("\n", astray.Take(10))}");
        Assert.True(strayed.Count == 0, $"{strayed.Count} of {looked}: {string.Join("\n", strayed.Take(10))}");
        Assert.True(cutByScreen.Count == 0, $"{cutByScreen.Count}: {string.Join("\n", cutByScreen.Take(10))}");

        static Vector2 OnCanvas(Camera eye, Vector3 world) =>
            TLTransitionManager.Instance.WorldToScreenPoint(eye, world, TLTransitionManager.CanvasType.UI);
    }

    /// <summary>How far the replay camera goes in one frame only where it cuts, in the world's units.</summary>
    const float CutLeap = 0.5f;

    [Fact]
    public void An_unskipped_replay_shows_each_value_once_in_hit_order_and_hands_its_last_frame_to_the_result()
    {
        using var game = Game.Start(Preset.Veteran);
        int[] damages = [1200, 800, 1500];
        var attack = Attack(partsId: 1, damages);
        Replay(game, attack).Wait(3).Shot("raid-replay-walk");
        var camera = RaidCameraManager.Instance!;
        Assert.Equal(RaidStage01.Map + "_Camera", camera.MainCamera?.Object.Name);

        var strikers = new List<int>();
        Watch(game, 2.5f, strikers);
        game.Until(() => RaidManager.Instance.RemainingDamageCount < damages.Length).Step(2).Shot("raid-replay-hits");
        Watch(game, 5.5f, strikers);
        Assert.Equal([2, 1, 0], strikers);
        Assert.Equal(0, RaidManager.Instance.RemainingDamageCount);
        Assert.Equal(RaidBoss01.BossState.Turn, Boss().State);
        game.Shot("raid-replay-turn");

        game.Until(() => camera.CameraMotionNo == RaidCameraManager.EndMotionNo, 15).Shot("raid-replay-attack");
        Assert.Equal(0, RaidPauseManager.Instance.AnimationSpeed);
        game.Until(() => attack.ScreenShot is not null, 3);
        Assert.Equal((Display.Width / 2, Display.Height / 2), (attack.ScreenShot!.Width, attack.ScreenShot.Height));
        game.WaitFor(ViewId.RaidResult).Wait(1).Shot("raid-replay-result");

        // Each grade's letter stands beside the gauge's ticks, where a player reads it, not on one of them.
        var result = World.Current.FindComponent<RaidResultView>()!.Object;
        var ticks = result
            .GetAllInChildren<Image>()
            .Where(image => image.Object.Name == nameof(Kit.Box) && image.Object.Rect.Size.Y < 4)
            .Select(image => UIGeometry.ScreenRect(image.Object))
            .ToList();
        var letters = result
            .GetAllInChildren<Label>()
            .Where(label => label.Text is "D" or "C" or "B" or "A" or "S")
            .ToList();
        Assert.Equal(5, letters.Count);
        Assert.NotEmpty(ticks);
        Assert.All(letters, letter =>
            Assert.DoesNotContain(ticks, tick => !tick.Intersect(UIGeometry.ScreenRect(letter.Object)).IsEmpty)
        );
    }

    [Fact]
    public void A_full_deck_strikes_in_three_groups_of_slots()
    {
        using var game = Game.Start(Preset.Veteran);
        Replay(game, Attack(partsId: 2, [.. Enumerable.Range(1, 10).Select(i => i * 100)]));
        var strikers = new List<int>();
        Watch(game, 8.2f, strikers);
        game.Shot("raid-replay-full-deck");
        Watch(game, 2.8f, strikers);
        Assert.Equal([2, 5, 8, 1, 4, 7, 0, 3, 6, 9], strikers);
        Assert.Equal(0, RaidManager.Instance.RemainingDamageCount);
        game.Shot("raid-replay-full-deck-turn");
    }

    [Fact]
    public void A_replay_after_retiring_from_a_paused_battle_still_moves_and_shows_its_numbers()
    {
        using var game = Game.Start(Preset.Veteran);
        var party = PartyScreen.Open(game);
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();
        game.Wait(4).Tap("Menu").WaitFor(ViewId.BattleMenuPopup);
        game.Tap("Retire").See("count as a defeat").Tap("Yes");
        game.Until(() => game.ViewId is ViewId.QuestAreaMap or ViewId.Home, 60).Wait(1);

        Replay(game, Attack(partsId: 1, [500]));
        game.Until(() => RaidManager.Instance.RemainingDamageCount == 0, 15).Step(3);
        Assert.Contains(game.World.FindComponents<BattleUIDamageData>(), number => number.Object.ActiveInHierarchy);
        Assert.True(RaidCharacterManager.Instance.Players[0].WaitFrame > 0);
    }

    [Fact]
    public void A_replay_left_early_leaves_no_timer_behind_for_the_next()
    {
        using var game = Game.Start(Preset.Veteran);
        Replay(game, Attack(partsId: 1, [300, 200, 100])).Wait(4);
        var first = RaidManager.Instance;
        game.GoTo(SceneId.Home).Until(() => game.ViewId == ViewId.Home);
        Replay(game, Attack(partsId: 0, [700]));
        Assert.NotSame(first, RaidManager.Instance);
        // The first replay's strikes were due about two seconds into this one; this one's only strike comes at 9.68 s.
        game.Wait(8);
        Assert.Equal(
            (1, 1),
            (RaidManager.Instance.RemainingDamageCount, RaidCameraManager.Instance?.CameraMotionNo > 2 ? 1 : 0)
        );
        game.Until(() => RaidManager.Instance.RemainingDamageCount == 0, 4);
    }

    [Fact]
    public void A_broken_part_loses_its_shell_and_a_skip_freezes_the_replay_before_its_result()
    {
        using var game = Game.Start(Preset.Veteran);
        var attack = Attack(partsId: 0, [2000, 2500], isBroken: true, brokenBefore: 2);
        Replay(game, attack);
        Assert.False(Armour(RaidBossModel.RightHand).ActiveInHierarchy);
        Assert.True(Armour(RaidBossModel.LeftHand).ActiveInHierarchy);
        game.Until(() => RaidManager.Instance.RemainingDamageCount == 0, 15).Wait(0.3f).Shot("raid-replay-break");
        Assert.False(Armour(RaidBossModel.LeftHand).ActiveInHierarchy);

        var camera = RaidCameraManager.Instance!;
        // What comes of the tap is the camera's cut to the end, which the tap check does not see: the journey looks.
        game.Hold("Skip", 0f).Step(4);
        Assert.Equal(RaidCameraManager.EndMotionNo, camera.CameraMotionNo);
        Assert.True(RaidCharacterManager.Instance.IsSkip);
        game.Wait(0.6f);
        Assert.Null(attack.ScreenShot);
        game.Until(() => attack.ScreenShot is not null, 2);
    }

    [Fact]
    public void Skipping_the_pre_battle_movie_opens_the_replay_once_with_the_same_hand_over()
    {
        using var game = Game.Start(Preset.Veteran);
        var attack = Attack(partsId: 2, [900]);
        game.GoTo(SceneId.RaidMovie, attack).WaitFor(ViewId.RaidMovie).Wait(2).Shot("raid-movie");
        game.Tap("Skip").WaitFor(ViewId.Raid).Until(() => RaidCameraManager.Instance is not null);
        var replay = TLTransitionManager.Instance.CurrentScene;
        Assert.Same(attack, RaidManager.Instance.TakeoverParam);
        game.Wait(3);
        Assert.Same(replay, TLTransitionManager.Instance.CurrentScene);
        Assert.Equal("Wave7", game.World.FindComponent<RaidCameraAnimation>()?.Object.Get<Animator>()?.StateName);
    }

    /// <summary>
    /// The replay's own skip stands where the movie's stood. The tap that skips the movie is spent on the movie, and a
    /// finger that comes down again there before the replay shows, and is still down when its skip comes under it, is
    /// not a tap on that skip: the replay plays on. A tap on the skip once the replay shows skips it.
    /// </summary>
    [Theory]
    [InlineData(960, null)]
    [InlineData(960, 0.2f)]
    [InlineData(960, 0.5f)]
    [InlineData(1280, null)]
    public void Only_a_tap_made_while_the_replay_shows_skips_it(int width, float? frame)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.TapSeconds = Game.WindowTapSeconds;
        game.FrameSeconds = frame;
        var attack = Attack(partsId: 2, [900]);
        game.GoTo(SceneId.RaidMovie, attack).WaitFor(ViewId.RaidMovie).Wait(2);
        var skip = UIGeometry.VisibleScreenRect(game.Named("Skip").First()).Center;
        game.Hold(skip, Game.WindowTapSeconds);
        UserInput.SendPointer(skip, isDown: true);
        game.Step()
            .WaitFor(ViewId.Raid)
            .Until(() => RaidCameraManager.Instance is not null && game.CanTap("Skip"))
            .Wait(0.5f);
        UserInput.SendPointer(skip, isDown: false);
        game.Step().Wait(2).Shot($"raid-movie-skipped-{width}");
        Assert.False(RaidCharacterManager.Instance.IsSkip, "a finger put down before the replay showed skipped it");
        Assert.Equal(ViewId.Raid, game.ViewId);

        game.Hold("Skip", Game.WindowTapSeconds).Step(4);
        Assert.True(RaidCharacterManager.Instance.IsSkip);
    }

    /// <summary>
    /// The replay's view has come in while the screen still stands black from the loading, and only then fades in from
    /// black: a tap put down where its skip stands in that while, as one aimed at the movie's skip just after the movie
    /// ended by itself, is not a tap on the replay's skip, at the game's frame rate and on a machine too busy for it. The
    /// replay plays on, and a tap once it shows skips it.
    /// </summary>
    [Theory]
    [InlineData(960, null)]
    [InlineData(1280, 0.2f)]
    public void A_tap_on_the_black_before_the_replay_fades_in_does_not_skip_it(int width, float? frame)
    {
        var unseen = 0;
        for (var at = 0; ; at++)
        {
            using var game = Game.Start(Preset.Veteran, shape: (width, 720));
            game.FrameSeconds = frame;
            var attack = Attack(partsId: 2, [900]);
            game.GoTo(SceneId.RaidMovie, attack).WaitFor(ViewId.RaidMovie).Wait(1).Tap("Skip");
            var skip = UIGeometry.VisibleScreenRect(game.Named("Skip").First()).Center;
            game.Until(() => game.View is RaidView { TransitionInCompleted: true }, 60).Step(at);
            if (!TLTransitionManager.Instance.Transitioning)
            {
                Assert.True(unseen > 0, "the replay's view came in only as the screen change ended");
                game.Wait(0.5f).TapAt(skip).Step(4);
                Assert.True(RaidCharacterManager.Instance.IsSkip, "a tap once the replay showed did not skip it");
                return;
            }
            unseen++;
            game.Hold(skip, Game.WindowTapSeconds).Until(() => !TLTransitionManager.Instance.Transitioning).Wait(2);
            Assert.False(
                RaidCharacterManager.Instance.IsSkip,
                $"a tap put down {at} frames after the replay's view came in, before the replay had faded in, skipped it"
            );
        }
    }

    static RaidBoss01 Boss() => (RaidBoss01)RaidCharacterManager.Instance.Boss!.Behaviour!;

    static SceneObject Armour(string joint) =>
        BattleUtility.FindObject(
            BattleUtility.FindObject(RaidCharacterManager.Instance.Boss!.Object, joint),
            RaidBoss01.ArmourName
        )!;
}
