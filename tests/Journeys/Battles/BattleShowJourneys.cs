/*
 * Plays quest battles in a simulated game and checks what they draw: a special's close-up, the
 * numbers, words and gauges over the units, the idle camera's framing, the reward balls and the
 * signs of poison. A test starts its own game, goes into a battle, mostly through EnterBattle, and
 * as a rule waits until the wave manager's routine is Loop before it touches the field. The
 * battle's managers are reached through their static Instance, so they are read only once a battle
 * has been entered. Canvas, Digits and Count turn what is on view into numbers that the asserts
 * can compare.
 */
using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;
using BallColor = TideLark.Battles.Presentation.BattleItemBallManager.BallColor;
using Content = TideLark.Content;

namespace TideLark.Journeys.Battles;

/// <summary>What a quest battle shows between its blows: specials and the reward balls.</summary>
public sealed class BattleShowJourneys
{
    /// <summary>
    /// EnterBattle and the poison test both play this quest, and the ball test needs it to drop
    /// more than one ball in its battle.
    /// </summary>
    const int LateQuest = 1010508;

    /// <summary>
    /// Looked up afresh at each use, so a manager of one test's battle is not carried into the
    /// next.
    /// </summary>
    static BattleCameraManager Cameras => BattleCameraManager.Instance;
    static BattleCharacterManager Roster => BattleCharacterManager.Instance;

    /// <summary>
    /// Compares the field while the first hero's special plays with the field after it. The scale
    /// and the list of other units are taken before the tap, so both halves are held against the
    /// same starting state.
    /// </summary>
    [Fact]
    public void A_special_darkens_the_field_plays_alone_under_its_name_and_gives_the_field_back()
    {
        using var game = Game.Start(Preset.Veteran);
        EnterBattle(game).Until(() => BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop, 60).Wait(1);
        var hero = Roster.GetPlayerObjects()[0];
        // Everyone but the caster: the rest of the party and the enemies on the field before the
        // special.
        var others = Roster.GetPlayerObjects().Skip(1).Concat(Roster.GetEnemyObjects()).ToList();
        var scale = hero.RootObject.LocalScale;
        // A full EP lets the tap fire the special at once instead of waiting for the fight to fill
        // it.
        hero.CharacterData.EP = hero.CharacterData.MaxEP;
        // Matched by BattleId, so the order of the portraits need not follow the roster's.
        var frame = BattleIconFrameManager
            .Instance.Object.GetAllInChildren<BattleUIPlayerIcon>()
            .Find(icon => icon.BattleId == hero.BattleId)!;

        game.Step(2).Tap(frame).Until(() => Cameras.IsSpecialCamera, 5).Wait(0.4f).Shot("special-rig");
        Assert.True(Cameras.MainCamera!.Object.Require<FadeEffect>().Enabled);
        // A unit without a MeshRenderer passes here, since null does not match the pattern; only a
        // renderer that is still enabled fails.
        Assert.DoesNotContain(others, unit => unit.Object.GetInChildren<MeshRenderer>() is { Enabled: true });
        Assert.True(game.Shows(hero.CriticalSkillName));
        // The gauges are hidden through their group's alpha, and it must be exactly 0, so a fade
        // still under way at this moment fails.
        Assert.All(game.World.FindComponents<BattleUIUnitGauge>(), gauge =>
            Assert.Equal(0, gauge.Object.Require<AlphaGroup>().Alpha)
        );

        // The extra half second after the camera returns gives the field time to be restored
        // before it is compared.
        game.Until(() => !Cameras.IsSpecialCamera, 20).Wait(0.5f).Shot("special-after");
        Assert.False(Cameras.MainCamera.Object.Require<FadeEffect>().Enabled);
        Assert.Equal(scale, hero.RootObject.LocalScale);
        // Units that the special felled are left out, as only those with HP left have to be
        // visible again. A unit without a renderer passes.
        Assert.All(others.Where(unit => unit.HasHP), unit =>
            Assert.True(unit.Object.GetInChildren<MeshRenderer>() is not { Enabled: false })
        );
    }

    /// <summary>
    /// A special's close-up fills the window over the field: a portrait's bubble stands over none of it, neither a mate's
    /// line that began just before the special nor one said while the close-up plays.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void No_portraits_bubble_stands_over_a_specials_close_up(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        EnterBattle(game).Until(() => BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop, 60).Wait(1);
        var (hero, mates) = (Roster.GetPlayerObjects()[0], Roster.GetPlayerObjects().Skip(1).ToList());
        var strip = BattleIconFrameManager.Instance;
        var frame = strip.Object.GetAllInChildren<BattleUIPlayerIcon>().Find(icon => icon.BattleId == hero.BattleId)!;
        hero.CharacterData.EP = hero.CharacterData.MaxEP;
        // The first line is said before the tap, so it is already running when the close-up opens;
        // the second is said inside the loop.
        strip.SetSerif(mates[0].BattleId, "I wish I could do that!", isShort: false);
        game.Step(2).Tap(frame).Until(() => Cameras.IsSpecialCamera, 5);
        var (frames, drawn) = (0, new List<string>());
        // The loop follows the close-up frame by frame. The cap of 1,200 frames stops a special
        // that never ends from hanging the test, and the frame count is checked afterwards.
        for (; Cameras.IsSpecialCamera && frames < 60 * 20; frames++)
        {
            if (frames == 10)
                strip.SetSerif(mates[^1].BattleId, "Look at that!", isShort: false);
            game.Step();
            // What counts is the bubble's own alpha times that of its groups: 0.5 under a group at
            // 0.08 gives 0.04 and passes as unseen, while 0.5 under a group at 0.2 gives 0.1 and
            // is recorded.
            drawn.AddRange(
                strip
                    .Object.GetAllInChildren<BattleUISerif>()
                    .Where(bubble => bubble.IsSpeaking && bubble.Alpha * UIGeometry.GroupAlpha(bubble.Object) > 0.05f)
                    .Select(bubble => $"frame {frames}: {bubble.Object.GetInChildren<CommonTextUI>()!.Text}")
            );
            // Ten frames after the second line began, when a bubble that wrongly shows would be in
            // the picture.
            if (frames == 20)
                game.Shot("special-close-up-bubbles");
        }
        // Guards against an empty pass: had the close-up ended before the second line at frame 10
        // could show, an empty list would prove nothing.
        Assert.True(frames > 20, $"The close-up lasted {frames} frames.");
        // A visible bubble adds an entry on each frame, so the message is cut to the first eight.
        Assert.True(drawn.Count == 0, string.Join("\n", drawn.Take(8)));
    }

    /// <summary>
    /// Goes in through a special quest rather than EnterBattle, because it needs a boss whose model
    /// is much taller than a hero.
    /// </summary>
    [Fact]
    public void A_tall_chimeras_numbers_and_words_hang_over_its_head()
    {
        // Used twice: to find the stage whose boss has this card, and to recognise that boss among
        // the enemies on the field.
        const int golemCard = 510001;
        using var game = Game.Start(Preset.Veteran);
        var trial = Content.SpecialStage.All.First(stage => stage.Boss.CardId == golemCard).Quests.First().Id;
        var party = PartyScreen.Open(game, new QuestDeckEditView.TakeOverParamSPQuest(PartyScreen.Row(trial)));
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();
        // Filled in by the wait's condition, which looks again at each poll because the boss need
        // not stand in the first wave. The wait ends only when the boss is there and its wave is
        // being fought.
        BattleCharacter? golem = null;
        game.Until(
            () =>
                (
                    golem = Roster
                        .GetEnemyObjects()
                        .Find(unit => unit.CharacterData.BaseData.CardParameter.CardIdNum == golemCard)
                )
                    is not null
                && BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop,
            240
        );
        game.Wait(3).Shot("golem-numbers").Wait(1.5f).Shot("golem-numbers-later");

        var hero = Roster.GetPlayerObjects()[0];
        // Makes sure that the unit really is tall; with a boss of a hero's size the checks below
        // would show little.
        Assert.True(golem!.GetHeight() > hero.GetHeight() * 1.5f, "the golem's row follows its tall model");
        // The head is the unit's foot plus its height, equal to three decimals: a unit at Y 0 with
        // a height of 3 has its head at Y 3.
        Assert.Equal(golem.Object.Position.Y + golem.GetHeight(), golem.GetHeadPosition().Y, 3);
        var units = Roster.GetPlayerObjects().Concat(Roster.GetEnemyObjects()).ToList();
        // Gauges are paired with units by BattleId, so a gauge whose unit is in neither roster
        // breaks the test as well.
        Assert.All(game.World.FindComponents<BattleUIUnitGauge>(), gauge =>
            Assert.True(gauge.Height > units.Find(unit => unit.BattleId == gauge.BattleId)!.GetHeight())
        );
    }

    [Fact]
    public void A_passive_on_a_party_at_the_left_edge_puts_each_word_clear_of_the_others()
    {
        using var game = Game.Start(Preset.Veteran);
        EnterBattle(game).Until(() => BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop, 60).Wait(1);
        game.Tap("Pause").See("PAUSED");
        var words = BattleSkillTextureManager.Instance;
        // The canvas has its origin in the middle, so the left edge is minus half the width of the
        // words' parent: a width of 1280 puts it at -640.
        var (eye, edge) = (Cameras.MainCamera!, -words.Words[0].Object.Parent!.Rect.Width / 2);
        // One view, whatever pose the wave's flight or the idle camera has reached: from far enough over the party's
        // shoulder that the bars over the battle's own units stand in the middle, clear of the left edge's column, so
        // that the column has room for every word and the count shows that the words keep to it. A paused battle moves
        // no camera.
        var (from, at) = (new Vector3(18.4f, 5.4f, -14.4f), new Vector3(0, 0.9f, 0));
        // The eye stands at an offset from the map's centre. The target is an offset from the same
        // centre, so the centre cancels out of the direction and the rotation needs only the two
        // offsets.
        eye.Object.Position = BattleStageManager.Instance.GetMapCenter()!.Position + from;
        eye.Object.Rotation = Quaternion.LookRotation(at - from);
        eye.FieldOfView = 30;
        game.Step(2);
        // Units spread out beyond the left edge, whose words the edge pulls into one column, and more of them than
        // a word steps aside for. Each says its own word, one that the battle's own buffs do not say: the same word
        // would stand once for them all.
        var left = eye.Object.Position - eye.Object.Right * 12 + eye.Object.Forward * 6;
        // Six places, 6 ahead of the eye and 12, 14, 16, 18, 20 and 22 to its left.
        var places = Enumerable.Range(0, 6).Select(i => left - eye.Object.Right * (2f * i)).ToList();
        // Checks the setup itself: if a place fell inside the view, the edge would have no word to
        // pull in there.
        Assert.All(places, place => Assert.True(Canvas(eye, place).X < edge, $"{Canvas(eye, place)}"));
        // The id picks the word, the place and the last argument together: id 1 gives
        // DebuffAccuracy at the first place with 101, id 6 the fifth value after it at the last
        // place with 106. Those six enum values have to be different words.
        for (var id = 1; id <= places.Count; id++)
            words.SetSkillTexture2(
                BattleUISkillTexture.MoveType.UpPassive,
                BattleUISkillTexture.EffectType.DebuffAccuracy + id - 1,
                places[id - 1],
                1,
                100 + id
            );

        // Words of the battle's own may stand too: no two standing words overlap.
        var standing = words.Words.Where(word => word.IsStanding).Select(word => word.RestingPlace).ToList();
        // The column is taken as everything left of edge + 200, so X below -440 when the edge is
        // -640. It may hold more than six words, because the battle's own can rest there too.
        Assert.True(standing.Count(place => place.X < edge + 200) >= places.Count, string.Join(" ", standing));
        // Skip(i + 1) compares each pair once and no word with itself. Two words are clear of each
        // other when they differ by more than 120 across or at least 30 down: (0, 30) passes,
        // (100, 20) fails.
        Assert.All(standing.SelectMany((one, i) => standing.Skip(i + 1), (one, other) => one - other), apart =>
            Assert.True(MathF.Abs(apart.X) > 120 || MathF.Abs(apart.Y) >= 30, $"{apart}")
        );
        game.Tap("Pause").Step(6).Shot("words-at-the-edge");
    }

    [Fact]
    public void Numbers_and_words_popping_over_the_units_allocate_nothing_once_each_has_popped()
    {
        using var game = Game.Start(Preset.Veteran);
        EnterBattle(game).Until(() => BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop, 60).Wait(1);
        game.Tap("Pause").See("PAUSED");
        var (numbers, words, eye) = (
            BattleDamageDataManager.Instance,
            BattleSkillTextureManager.Instance,
            Cameras.MainCamera
        );
        // Worked out before the measured part, since building this list allocates; the burst only
        // indexes into it.
        var heads = Roster
            .GetPlayerObjects()
            .Concat(Roster.GetEnemyObjects())
            .Select(unit => unit.GetHeadPosition())
            .ToList();
        // A burst of hits: every number and word of the pools pops, over every unit, in each of their kinds.
        void Burst()
        {
            // TEX_MAX bounds the words and the numbers alike, as each turn pops one of both.
            for (var i = 0; i < BattleSkillTextureManager.TEX_MAX; i++)
            {
                // The heads are taken in turn and wrap round: with five units, i = 5 is back at
                // the first head with id 1.
                var (head, id) = (heads[i % heads.Count], 1 + i % heads.Count);
                // The remainders mix the kinds. For i = 5 this is effect 1, third argument 2, the
                // size after S and false.
                numbers.SetDamage2(
                    1_000 + i,
                    (BattleUIDamageData.EffectType)(i % 4),
                    head,
                    i % 3,
                    BattleDamageDataManager.Size.S + i % 2,
                    i % 2 == 0,
                    eye
                );
                // Four moves and six effects in turn, so i = 5 gives the move after Up and the
                // fifth effect after DebuffAccuracy.
                words.SetSkillTexture2(
                    BattleUISkillTexture.MoveType.Up + i % 4,
                    BattleUISkillTexture.EffectType.DebuffAccuracy + i % 6,
                    head,
                    i % 3,
                    id
                );
            }
        }
        // The first burst pays for whatever is made on first use. The second repeats the same
        // arguments, so anything it allocates would be paid again with later hits.
        Burst();

        // This counter covers the current thread only, so work on other threads does not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Burst();

        // The second reading is taken while the arguments are evaluated, before the assert runs,
        // so the assert's own allocations are not counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_units_bar_that_shows_again_stands_over_its_unit_at_once()
    {
        using var game = Game.Start(Preset.Veteran);
        EnterBattle(game).Until(() => BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop, 60).Wait(1);
        // The bars are collected while they show, and the same ones are checked once they are
        // back.
        var (bars, held) = (BattleUnitGaugeManager.Instance, game.World.FindComponents<BattleUIUnitGauge>());
        bars.SetGaugeActive(false);
        // Time passes while the bars are hidden, so units can move away from where their bars last
        // stood.
        game.Wait(1.5f);

        bars.SetGaugeActive(true);
        // No frame is stepped after the bars are switched on, so the call itself must have placed
        // them. Bars without an Area have nothing to be compared with and are skipped.
        Assert.All(held.Where(bar => bar.Area is not null), bar =>
            Assert.True(
                Vector2.Distance(bar.Area!.Value.Center, bar.Object.Rect.AnchoredPosition) < 0.01f,
                bar.Object.Name
            )
        );
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(960, 720, false)]
    [InlineData(960, 720, true)]
    public void The_idle_field_camera_keeps_the_whole_party_in_view_in_a_wide_or_a_four_by_three_window(
        int width,
        int height,
        bool inTheTower
    )
    {
        using var game = Game.Start(Preset.Veteran);
        Display.FitWindow(width, height);
        // The tower's lift stops the camera backing off as far as a four by three window asks.
        if (inTheTower)
            CameraJourneys.EnterBattleOn(game, Content.StageLayout.TowerMap);
        else
            EnterBattle(game);
        // MaxValue stands for "not idle": the time since then comes out negative, so the
        // three-second test cannot pass.
        var (cut, looked, idleSince) = (new List<string>(), 0, float.MaxValue);
        // The condition does the watching as well as the waiting: at each poll it measures the
        // party and notes cut units, and it returns true only when the battle is over.
        game.Until(
            () =>
            {
                var (waves, cameras) = (BattleWaveManager.Instance, BattleCameraManager.Instance);
                var isIdle = waves.CurrentRoutine == Battle.Routine.Loop && cameras.IsFieldIdle;
                // Min keeps the moment at which the idle spell began: idle from 10.0, it is still
                // 10.0 at 12.5. One poll that is not idle starts the count again.
                idleSince = isIdle ? Math.Min(idleSince, FrameClock.Now) : float.MaxValue;
                // Once the camera has had time to back off or close in.
                if (isIdle && FrameClock.Now - idleSince > 3 && cameras.MainCamera is { } eye)
                {
                    looked++;
                    // Half the canvas width, in the same units as Canvas returns, with 0 in the
                    // middle.
                    var half = BattleSkillTextureManager.Instance.Words[0].Object.Parent!.Rect.Width / 2;
                    foreach (var unit in BattleCharacterManager.Instance.GetPlayerObjects())
                    {
                        // The body's radius is laid along the camera's right, so the check covers
                        // both sides of the body and not just its centre.
                        var (place, side) = (unit.GetPosition(), eye.Object.Right * unit.CharacterData.BodyRadius);
                        var (left, right) = (Canvas(eye, place - side).X, Canvas(eye, place + side).X);
                        // With a half of 640, a unit that reaches from -650 to -560 is cut, while
                        // one from -640 to -550 is still whole.
                        if (left < -half || right > half)
                            cut.Add($"wave {waves.CurrentWave + 1}: {left:0} to {right:0} of {half:0}");
                    }
                }
                // Leaving the battle view ends the watch too, so a battle that closes without a
                // win does not run into the time limit.
                return game.ViewId != ViewId.Battle
                    || waves.CurrentRoutine is Battle.Routine.WinWait or Battle.Routine.Win;
            },
            600,
            "the battle to end"
        );
        // Without enough looks an empty list would pass for nothing; this counts polls, not units.
        Assert.True(looked > 30, $"{looked}");
        // The same cut tends to repeat from poll to poll, so repeats are dropped and at most five
        // are reported.
        Assert.Empty(cut.Distinct().Take(5));
    }

    [Fact]
    public void One_ball_is_tapped_and_the_rest_fly_to_their_counters_when_the_wave_ends()
    {
        using var game = Game.Start(Preset.Veteran);
        EnterBattle(game).Tap("AutoOFF");
        // Gathers the balls seen at any poll, so one that has since left the world still counts in
        // the comparison with the counters.
        HashSet<BattleItemBall> balls = [];
        bool Watch(Func<bool> condition)
        {
            // Collects before it asks, so the condition already sees balls that have just
            // appeared. A wait that bypasses Watch could miss some and leave the totals short.
            balls.UnionWith(World.Current.FindComponents<BattleItemBall>());
            return condition();
        }

        // The first wave carries no share of two rewards.
        game.Until(() => Watch(() => Bounced().Count > 0), 240);
        var tapped = Bounced()[0];
        // The ball lies in the world, so its position is projected through the main camera to find
        // the point to tap.
        game.Shot("balls-bounced").TapAt(Cameras.MainCamera!.WorldToScreen(tapped.Object.Position).AsVector2());
        game.Until(() => Watch(() => tapped.IsGetAnimationEnd), 5);
        // With a single ball there would be no others to fly to their counters on their own.
        Assert.True(balls.Count > 1);

        // The rest are gathered when their wave ends, the last wave's as the battle is won.
        game.Until(() => Watch(() => balls.All(ball => ball.IsGetAnimationEnd)), 120).Wait(0.3f).Shot("balls-counted");
        var counters = Manager.BattleView!.Object.GetAllInChildren<BattleUIItemBall>();
        // The first counter is gold and the second silver; comparing them as a pair shows both
        // values when either is wrong.
        Assert.Equal(
            (Count(balls, BallColor.Gold), Count(balls, BallColor.Silver)),
            (Digits(counters[0]), Digits(counters[1]))
        );

        // Balls that have landed but have not been collected, which are the ones that can be
        // tapped.
        static List<BattleItemBall> Bounced() =>
            [
                .. World
                    .Current.FindComponents<BattleItemBall>()
                    .Where(ball => ball.IsDropAnimationEnd && !ball.IsGetAnimationEnd),
            ];
    }

    [Fact]
    public void A_poisoning_cut_shows_its_word_an_icon_that_clears_numbers_in_turn_and_its_total_on_a_plate()
    {
        using var game = Game.Start(Preset.Veteran);
        // The party is put together here rather than in EnterBattle, because one card has to be
        // swapped before the battle.
        var party = PartyScreen.Open(
            game,
            new QuestDeckEditView.TakeoverParamQuestStandard(PartyScreen.Row(LateQuest))
        );
        // Auto-Set fills the deck first; tapping its first card then opens that place for the
        // Trickster chosen next.
        game.Tap("Auto-Set").Wait(1).Tap(party.Deck.DeckCards[0]);
        party.TapCard(card => Content.CastCards.ById(card.card_id).Member.Role == Content.CombatRole.Trickster);
        game.Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();
        game.Tap("AutoOFF");
        // The cut poisons by chance, and a battle may bring it only once: it is made certain, as the roll is not what is shown.
        var cuts = Roster
            .GetPlayerObjects()
            .SelectMany(unit => unit.Object.GetAll<BattleAttack>())
            .Where(cut => cut.Param.BadStatusType == (int)BattleBadStatus.BadState.Poison)
            .ToList();
        // Shows that the party does bring a poisoning attack; otherwise the loop below would
        // change nothing and the wait would only time out.
        Assert.NotEmpty(cuts);
        foreach (var cut in cuts)
            (cut.Param.BadStatusParam, cut.Param.BadStatusLvValue) = (BattleUtility.FullRate, 0);
        var view = Manager.BattleView!;
        // Both names are compared with sprite names in Shows: the icon's is built from its enum
        // number, the word's comes from its text key.
        var poisonIcon = $"bt_icon_{(int)BattleUIStatusIcon.IconType.Poison}";
        var poisonWord = BattleUISkillTexture.TextKeyOf(BattleUISkillTexture.EffectType.BadstatusPoison);

        // The plate is read as the cut poisons: the reactions that follow soon push it out of the log.
        BattleUISkillName? plate = null;
        // Plate and word must be on view in the same poll, and the plate found in that poll is the
        // one read below.
        game.Until(
            () =>
            {
                plate = view
                    .Object.GetAllInChildren<BattleUISkillName>()
                    .Find(name => name.Object.ActiveInHierarchy && Labels(name) == "Nightshade");
                return plate is not null && Shows<BattleUISkillTexture>(poisonWord);
            },
            240
        );
        // The total is drawn as digit sprites, so it is read from their names, under the plate's
        // own prefix.
        Assert.True(Digits(plate!, "battle_ui_count") > 0);
        game.Until(() => Shows<BattleUIStatusIcon>(poisonIcon), 5).Wait(0.3f).Shot("poison");

        // While the poison lasts, its numbers come one after another rather than all at once.
        HashSet<BattleUIDamageData> shown = [];
        var waves = 0;
        game.Until(
            () =>
            {
                var now = view
                    .Object.GetAllInChildren<BattleUIDamageData>()
                    .Where(number => number.Object.ActiveInHierarchy);
                // Counts the polls that bring a number not on view at the poll before: A, then A,
                // then A and B makes two.
                waves += now.Any(number => !shown.Contains(number)) ? 1 : 0;
                // Replaced rather than added to, so a widget that went away and shows again counts
                // as a new number.
                shown = [.. now];
                // The wait ends when the icon goes, so it also proves that the icon clears within
                // the limit.
                return !Shows<BattleUIStatusIcon>(poisonIcon);
            },
            60
        );
        game.Shot("poison-cleared");
        Assert.True(waves > 1);

        // A sprite counts only on an enabled image under an active widget, so one that is merely
        // loaded or hidden does not.
        bool Shows<T>(string sprite)
            where T : Component =>
            view
                .Object.GetAllInChildren<T>()
                .Exists(widget =>
                    widget.Object.ActiveInHierarchy
                    && widget
                        .Object.GetAllInChildren<Image>()
                        .Exists(image => image.Enabled && image.Sprite?.Name == sprite)
                );

        static string Labels(Component widget) =>
            string.Concat(widget.Object.GetAllInChildren<Label>().Select(label => label.Text));
    }

    static BattleManager Manager => BattleManager.Instance;

    /// <summary>
    /// Only balls whose flight has ended are counted, as the counters are compared with what has
    /// reached them.
    /// </summary>
    static int Count(IEnumerable<BattleItemBall> balls, BallColor color) =>
        balls.Count(ball => ball.BallColor == color && ball.IsGetAnimationEnd);

    /// <summary>
    /// Reads a number from digit sprites: "battle_ui_count_s_7" split at "_" has "7" as its fifth
    /// part. The images are reversed because the lowest digit comes first, so 2 then 1 reads as 12.
    /// The leading "0" turns a counter without digits into 0 instead of a parse error. A matching
    /// name needs at least five parts.
    /// </summary>
    static int Digits(Component counter, string prefix = "battle_ui_count_s_") =>
        int.Parse(
            "0"
                + string.Concat(
                    counter
                        .Object.GetAllInChildren<Image>()
                        .Where(image => image.Enabled && image.Sprite?.Name.StartsWith(prefix) == true)
                        .Select(image => image.Sprite!.Name.Split('_')[4][0])
                        .Where(char.IsAsciiDigit)
                        .Reverse()
                )
        );

    /// <summary>
    /// Auto-Set comes before Next, as the guest is picked on the step after the deck. It returns
    /// the game so that waits can be chained; callers that need a running wave wait for Loop
    /// themselves.
    /// </summary>
    static Game EnterBattle(Game game)
    {
        var party = PartyScreen.Open(
            game,
            new QuestDeckEditView.TakeoverParamQuestStandard(PartyScreen.Row(LateQuest))
        );
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]);
        return game.EnterBattle();
    }

    /// <summary>
    /// Gives UI canvas coordinates, with 0 in the middle and negative X to the left, the space in
    /// which the words' resting places are compared.
    /// </summary>
    static Vector2 Canvas(Camera eye, Vector3 world) =>
        TLTransitionManager.Instance.WorldToScreenPoint(eye, world, TLTransitionManager.CanvasType.UI);
}
