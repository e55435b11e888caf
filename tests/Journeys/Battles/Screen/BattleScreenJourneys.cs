using TideLark.Content;
using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;
using static TideLark.Battles.Screen.BattleUIStatusIcon;
using Move = TideLark.Battles.Screen.BattleUISkillTexture.MoveType;
using Number = TideLark.Battles.Screen.BattleUIDamageData.EffectType;
using Word = TideLark.Battles.Screen.BattleUISkillTexture.EffectType;

namespace TideLark.Journeys.Battles;

public sealed class BattleScreenJourneys
{
    static BattleManager Manager => BattleManager.Instance;

    [Fact]
    public void The_menu_and_its_popups_give_back_the_pause_and_speed_that_stood_before()
    {
        using var stage = new HudStage();
        var game = stage.Game.Tap("x1").Tap("x2").Tap("AutoOFF").Tap("Pause").See("PAUSED").Shot("hud-paused");

        game.Tap("Menu").WaitFor(ViewId.BattleMenuPopup).Shot("hud-menu");
        Assert.Equal(1, FrameClock.Scale);
        game.Tap("Sound").WaitFor(ViewId.SoundMenuPopup).Back().WaitFor(ViewId.BattleMenuPopup);
        game.Tap("Retire").See("count as a defeat").Tap("No").WaitFor(ViewId.BattleMenuPopup);
        game.Tap("OK").WaitFor(ViewId.Battle);
        Assert.True(Manager.IsPause && game.CanTap("Menu"));

        game.Back().Step(2);
        Assert.Equal((false, true, 3), (Manager.IsPause, Manager.IsAuto, FrameClock.Scale));
    }

    [Fact]
    public void A_hit_shows_staggered_numbers_a_status_icon_that_clears_and_a_plate_with_the_total()
    {
        using var stage = new HudStage();
        var (game, view, strip, enemies) = (
            stage.Game,
            stage.View,
            HudStage.Strip,
            BattleEnemyThumbnailManager.Instance
        );
        view.SetTextWave(2, 3);
        view.AddGoldBall(12);
        view.SetBossGauge(1);
        strip.SetSupportIcon(HudStage.Card(7), 1, 1);
        foreach (var (index, bossType) in new[] { 0, 2, 1, 0 }.Index())
            enemies.SetEnemyThumbnail(11 + index, Bestiary.Chimeras[index].CardId, bossType, index);
        Assert.Equal(BattleView.NoSkillLog, view.AddSkillLog("", 1, false, 0, null));
        view.AddSkillLog("Tidal Mend", 2, true, -350, [IconType.DefUp]);
        var plate = view.AddSkillLog("Venom Harpoon", 1, false, 0, null);
        game.Wait(0.9f);

        view.SetDamageAndIconType(plate, 2_345_678, [IconType.Poison, IconType.AtkDown]);
        view.SetBossGauge(0.7f);
        view.SetChain(2, Battle.SkillTypeMaster.AirDrive);
        view.SetCriticalName("Lantern of the Deep");
        enemies.SetEnemyHP(11, 0.4f);
        enemies.AddStatusIcon(11, IconType.Poison, LifeCycle.Onetime, 90);
        strip.SetPlayerHP(2, 0.4f);
        strip.SetPlayerEP(2, 0.6f);
        strip.Dead(5, isSupportReady: false);
        strip.SetSerif(3, "Leave this one to me!\nUnseen", isShort: false);
        strip.SetCriticalStunbyEffect(1);
        foreach (
            var type in new[]
            {
                IconType.Poison,
                IconType.Poison,
                IconType.AtkUp,
                IconType.HPAutoCharge,
                IconType.DefDown,
            }
        )
            strip.AddStatusIcon(2, type, LifeCycle.Onetime, 90);
        Hit(4321, Number.Critical, 260, 11);
        Hit(87, Number.Normal, 400, 11);
        Hit(250, Number.Heal, -200, 2);
        BattleSkillTextureManager.Instance.SetSkillTexture(
            BattleUISkillTexture.MoveType.Up,
            BattleUISkillTexture.EffectType.BadstatusPoison,
            default,
            0,
            11
        );

        game.Step();
        Assert.Equal(["4321", "+250"], Numbers());
        game.Wait(0.6f).Shot("hud-quest");
        Assert.Equal(["4321", "87", "+250"], Numbers().OrderBy(text => text[0] == '+').ToList());
        Assert.Equal(
            "999999",
            Digits(view.Object.GetAllInChildren<BattleUISkillName>().Find(each => each.ID == plate)!)
        );
        Assert.True(game.Shows("Leave this one") && !game.Shows("Unseen"));

        var poison = HudStage.Frame(1).Object.Find("Icons/Icon200")!.GetInChildren<Image>()!;
        strip.ResumeStatusIcon(2, IconType.Poison);
        Assert.Equal("bt_icon_202", poison.Sprite?.Name);
        strip.ResumeStatusIcon(2, IconType.Poison);
        Assert.False(poison.Enabled);

        // The next wave has no boss: its enemies take the row from the left again.
        foreach (var index in new[] { 0, 1, 2 })
            enemies.SetEnemyThumbnail(21 + index, Bestiary.Chimeras[index].CardId, 0, index);
        Assert.Equal(
            BattleEnemyThumbnailManager.ICON_POSITIONS.Take(3),
            enemies.Object.GetAllInChildren<BattleUIEnemyIcon>().Select(icon => icon.RectTransform.AnchoredPosition)
        );
        enemies.SetEnemyThumbnail(11, Bestiary.Chimeras[0].CardId, 0, 0);
        foreach (var (index, bossType) in new[] { 0, 2, 1, 0 }.Index().Skip(1))
            enemies.SetEnemyThumbnail(11 + index, Bestiary.Chimeras[index].CardId, bossType, index);

        var timeUps = 0;
        view.SetTimeup(() => timeUps++);
        game.Wait(1.6f).Shot("hud-time-up").Wait(4);
        Assert.Equal(1, timeUps);
        Assert.Empty(Numbers());
        Assert.False(game.Shows("Venom Harpoon"));

        List<string> Numbers() => Shown(view);
    }

    [Fact]
    public void The_wave_counter_shows_its_stroke_only_with_its_numbers_and_a_plate_takes_a_portrait_loaded_after_it()
    {
        using var stage = new HudStage();
        var (game, view) = (stage.Game, stage.View);
        var wave = view.Object.GetInChildren<BattleUIWave>()!;
        game.Step();
        Assert.Equal("", Written(wave));
        view.SetTextWave(2, 3);
        Assert.Equal(("/", "23"), (Written(wave), string.Concat(Digits(wave).Order())));

        // At a battle's start the portraits are still loading while the first skills are named.
        var portrait = HudStage.Strip.GetPlayerIconSprite(1)!;
        game.Until(() => portrait.Sprite is not null, 5, "the portrait");
        var picture = portrait.Sprite;
        portrait.Sprite = null;
        var id = view.AddSkillLog("Venom Harpoon", 1, false, 0, null);
        game.Wait(0.6f);
        var plate = view.Object.GetAllInChildren<BattleUISkillName>().Single(each => each.ID == id);
        portrait.Sprite = picture;
        game.Step();
        Assert.Same(picture, plate.CardImage.Sprite);

        static string Written(Component widget) =>
            string.Concat(
                widget
                    .Object.GetAllInChildren<Label>()
                    .Where(label => label.Object.ActiveInHierarchy)
                    .Select(l => l.Text)
            );
    }

    /// <summary>
    /// A unit's next blow, landing where its last number still stands and is being read, stands clear of it rather than
    /// on it or in its place: digits never read through digits, and the figure read is not taken away.
    /// </summary>
    [Fact]
    public void A_number_that_lands_on_its_units_number_still_read_stands_clear_of_it()
    {
        using var stage = new HudStage();
        var (game, view) = (stage.Game, stage.View);
        Hit(1112, Number.Normal, -600, 11);
        Hit(640, Number.Normal, 200, 12);
        game.Wait(0.4f);
        Hit(1079, Number.Normal, -600, 11);
        game.Wait(0.4f);
        Assert.Equal(["1079", "1112", "640"], Shown(view).Order());
        var boxes = view
            .Object.GetAllInChildren<BattleUIDamageData>()
            .Select(number => number.AreaAt(number.RectTransform.AnchoredPosition))
            .ToList();
        Assert.All(boxes.SelectMany((one, i) => boxes.Skip(i + 1).Select(other => (one, other))), pair =>
            Assert.False(pair.one.Overlaps(pair.other), $"{pair.one} on {pair.other}")
        );
    }

    [Theory]
    [InlineData(true, "a blow lands where the words of a row stand")]
    [InlineData(false, "words come to a row whose blows still show")]
    public void Numbers_and_words_of_neighbouring_units_never_lie_on_one_another(bool isWordFirst, string why)
    {
        using var stage = new HudStage();
        var game = stage.Game;
        var words = BattleSkillTextureManager.Instance;
        // A row of units close together, as a party is, of which the camera sees each a step apart.
        Vector3 Unit(int id) => new(0.15f * id, 1, 0);
        void Blows(int amount, Number type, int from, int to)
        {
            for (var id = from; id <= to; id++)
                BattleDamageDataManager.Instance.SetDamage2(amount + id, type, Unit(id), 0, default, false, null, id);
        }
        void Poison()
        {
            for (var id = 1; id <= 5; id++)
                words.SetSkillTexture2(Move.Down, Word.BadstatusBadPoison, Unit(id), 0, id);
        }

        (isWordFirst ? (Action)Poison : () => Blows(2060, Number.Critical, 1, 5))();
        game.Wait(0.3f);
        (isWordFirst ? () => Blows(2060, Number.Critical, 1, 5) : (Action)Poison)();
        game.Wait(0.3f).Shot("hud-words-and-blows");
        AssertClear(why);

        // A special's second blow lands beside the first one's numbers as they fade.
        game.Wait(0.9f);
        Blows(1410, Number.Normal, 1, 5);
        game.Wait(1.05f);
        Blows(1310, Number.Normal, 2, 5);
        for (var frame = 0; frame < 12; frame += 3)
        {
            game.Step(3);
            AssertClear($"a blow beside a fading one, frame {frame}");
        }

        void AssertClear(string when)
        {
            var piled = Piled();
            Assert.True(piled.Count == 0, $"{when}: {string.Join("; ", piled.Take(3))}");
        }
    }

    /// <summary>The pairs of numbers and word plates that show and lie on one another, as the screen draws them.</summary>
    static List<string> Piled()
    {
        var shown = ScreenLint.FloatingPlates(withLanding: true);
        return
        [
            .. shown.SelectMany(
                (one, i) => shown.Skip(i + 1).Where(other => Inset(one.Box).Overlaps(Inset(other.Box))),
                (one, other) => $"{one.What} at {one.Box} on {other.What} at {other.Box}"
            ),
        ];

        static Rect Inset(Rect box) => new(box.Min + Vector2.One, box.Size - 2 * Vector2.One);
    }

    static List<string> Shown(BattleView view) =>
        [.. view.Object.GetAllInChildren<BattleUIDamageData>().Select(Digits)];

    [Theory]
    [InlineData(true, "words of a passive come to a row that is being healed")]
    [InlineData(false, "heals come to a row whose passive words stand")]
    public void A_passive_and_a_heal_on_a_row_of_units_never_heap_as_they_hold_and_fade(bool isWordFirst, string why)
    {
        using var stage = new HudStage();
        var (game, words) = (stage.Game, BattleSkillTextureManager.Instance);
        Vector3 Unit(int id) => new(0.12f * id, 1, 0);
        void Words()
        {
            for (var id = 1; id <= 5; id++)
            {
                words.SetSkillTexture(Move.UpPassive, Word.ResistPhysical, Unit(id), 0, id);
                words.SetSkillTexture(Move.UpPassive, Word.BuffAtk, Unit(id), 1, id);
                words.SetSkillTexture(Move.DownPassive, Word.DebuffAgi, Unit(id), 2, id);
            }
        }
        void Heals()
        {
            for (var id = 1; id <= 5; id++)
                BattleDamageDataManager.Instance.SetDamage(8, Number.Heal, Unit(id), 0, id, default, false, null);
        }
        (isWordFirst ? (Action)Words : Heals)();
        game.Wait(0.25f);
        (isWordFirst ? Heals : (Action)Words)();
        for (var frame = 0; frame < 150; frame += 2)
        {
            game.Step(2);
            var piled = ScreenLint.Look("battle").Where(finding => finding.Kind == ScreenLint.WordOnWord).ToList();
            Assert.True(piled.Count == 0, $"{why}, frame {frame}: {string.Join("; ", piled.Take(3))}");
        }
    }

    [Fact]
    public void A_number_over_a_tall_boss_stays_below_the_boss_bar_and_a_boss_alone_leaves_no_empty_band_nor_bar()
    {
        using var stage = new HudStage();
        var (game, view, enemies) = (stage.Game, stage.View, BattleEnemyThumbnailManager.Instance);
        enemies.SetEnemyThumbnail(11, Bestiary.Chimeras[0].CardId, 2, 0);
        view.SetBossGauge(0.7f);
        // Struck at its head, above the screen, as the opening battle's golem is near the camera.
        foreach (var type in new[] { Number.Normal, Number.Critical })
            BattleDamageDataManager.Instance.SetDamage(
                5332,
                type,
                new(0, 2000, 0),
                0,
                11,
                default,
                false,
                TLTransitionManager.Instance.UICamera
            );
        game.Wait(0.9f).Shot("hud-boss-struck");

        var bar = UIGeometry.ScreenRect(game.Find<BattleUIBossGauge>().Object);
        var numbers = HudStage.ShownNumbers(game);
        Assert.NotEmpty(numbers);
        Assert.All(numbers, number =>
            Assert.True(number.YMax <= bar.Y, $"a number at {number} under the bar at {bar}")
        );
        Assert.False(enemies.Object.Get<Image>()!.Enabled);
        Assert.False(enemies.Object.GetAllInChildren<BattleUIEnemyIcon>()[0].HP.Object.ActiveInHierarchy);
    }

    static void Hit(int amount, Number type, float x, int battleId) =>
        BattleDamageDataManager.Instance.SetDamage(
            amount,
            type,
            new(x, 40, 0),
            0,
            battleId,
            default,
            false,
            TLTransitionManager.Instance.UICamera
        );

    static string Digits(Component widget) =>
        string.Concat(
            widget
                .Object.GetAllInChildren<Image>()
                .Where(image => image.Enabled && image.Sprite?.Name.StartsWith("battle_ui_count") == true)
                .Select(image => image.Sprite!.Name.Split('_')[4].Replace("plus", "+"))
                .Reverse()
        );

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_hardest_critical_pops_and_drifts_below_the_counters_and_buttons_along_the_top(int width, int height)
    {
        using var stage = new HudStage();
        Display.FitWindow(width, height);
        var game = stage.Game.Step(2);
        var top = new[] { "UITopRight", "UITopRightPause", "UITop", "UITopLeft" }
            .SelectMany(name => stage.View.Object.Find(name)!.GetAllInChildren<Image>())
            .Where(image => image.Enabled && image.Object.ActiveInHierarchy)
            .Select(image => (image.Object.Path, Rect: UIGeometry.ScreenRect(image.Object)))
            .Where(piece => !piece.Path.Contains(nameof(MiniChat)))
            .ToList();
        Assert.Contains(top, piece => piece.Path.Contains("UITopRight/"));

        // High over a unit at the right, where the counters and the pause and menu buttons stand.
        foreach (var (x, battleId) in ((float, int)[])[(width / 2 - 400, 11), (width / 2 - 200, 12)])
            BattleDamageDataManager.Instance.SetDamage(
                BattleUIDamageData.MaxShown,
                Number.Critical,
                new(x, height, 0),
                0,
                battleId,
                BattleDamageDataManager.Size.LL,
                false,
                TLTransitionManager.Instance.UICamera
            );
        var (seen, covered) = (0, new List<string>());
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            foreach (var number in stage.View.Object.GetAllInChildren<BattleUIDamageData>())
            foreach (var image in number.Object.GetAllInChildren<Image>())
            {
                if (!image.Enabled || !image.Object.ActiveInHierarchy || image.Sprite is null || image.Alpha <= 0)
                    continue;
                seen++;
                var rect = UIGeometry.ScreenRect(image.Object);
                covered.AddRange(
                    top.Where(piece => piece.Rect.Overlaps(rect)).Select(piece => $"{frame}: {rect} over {piece.Path}")
                );
            }
        }
        Assert.True(seen > 0);
        Assert.Empty(covered.Take(5));
    }

    [Fact]
    public void The_chat_line_shows_a_long_message_whole_from_its_first_letter_to_its_last()
    {
        using var game = Game.Start(Preset.Veteran);
        var party = PartyScreen.Open(game);
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();
        game.Wait(3);
        const string Body = "Remember to spend your stamina before bed.";
        game.OnServer(player =>
        {
            var regular = player.Call.Others.First(other => other.IsSimulated);
            return ChatRooms.Say(regular, player.State<ChatSeat>().Room, Body);
        });
        // Cut by its frame, even for a moment, and the line would come to rest on its last letters alone.
        var (shown, cut) = (0, new List<string>());
        game.Until(
            () =>
            {
                foreach (var seen in DrawnGraphic.OnScreen())
                {
                    if (seen.Graphic is not Label label || !label.Text.EndsWith(Body, StringComparison.Ordinal))
                        continue;
                    var (ink, open) = (seen.InkRect(), seen.Clip);
                    shown++;
                    if (ink.X < open.X - 1 || ink.XMax > open.XMax + 1)
                        cut.Add($"{label.Text}: {ink} in {open}");
                }
                return shown > 0 && !game.Shows(Body);
            },
            30,
            "the message to come and go"
        );
        Assert.True(shown > 60, $"{shown}");
        Assert.Empty(cut.Take(3));
    }

    [Fact]
    public void Words_on_one_unit_stand_one_above_the_other_and_a_lone_word_keeps_its_place()
    {
        using var stage = new HudStage();
        var (words, unit) = (BattleSkillTextureManager.Instance, new Vector3(0, 1, 0));
        words.SetSkillTexture(Move.Up, Word.BuffPhysicalResist, unit, 0, 11);
        words.SetSkillTexture(Move.Up, Word.BadstatusPoison, unit, 1, 11);
        words.SetSkillTexture(Move.Down, Word.Miss, unit, 2, 11);
        stage.Game.Wait(0.6f).Shot("hud-words");

        var standing = words.Words.Where(word => word.IsStanding).Select(word => word.RestingPlace).ToList();
        Assert.Equal(3, standing.Count);
        var point = BattleCameraManager.Instance.MainCamera.OrNull() is { } eye
            ? TLTransitionManager.Instance.WorldToScreenPoint(eye, unit, TLTransitionManager.CanvasType.UI)
            : Vector2.Zero;
        Assert.Equal(point + new Vector2(-20, -80), standing[0]);
        Assert.All(standing.Zip(standing.Skip(1)), pair => Assert.True(pair.Second.Y - pair.First.Y >= 30));

        stage.Game.Wait(1.5f);
        words.SetSkillTexture(Move.Up, Word.Miss, unit, 3, 11);
        stage.Game.Wait(0.3f);
        Assert.Equal(point + new Vector2(-8, -50), words.Words.Single(word => word.IsStanding).RestingPlace);
    }

    [Fact]
    public void A_party_wide_word_stands_once_over_neighbouring_units_and_their_other_words_stand_clear()
    {
        using var stage = new HudStage();
        var words = BattleSkillTextureManager.Instance;
        for (var id = 1; id <= 5; id++)
        {
            words.SetSkillTexture(Move.UpPassive, Word.BuffDodge, new Vector3(0.1f * id, 1, 0), 1, id);
            words.SetSkillTexture(Move.UpPassive, Word.BuffAgi, new Vector3(0.1f * id, 1, 0), 2, id);
        }
        stage.Game.Wait(0.2f);
        words.SetSkillTexture(Move.UpPassive, Word.BuffDef, new Vector3(0.1f, 1, 0), 3, 1);
        words.SetSkillTexture(Move.UpPassive, Word.BuffDodge, new Vector3(0.1f, 1, 0), 4, 1);
        stage.Game.Wait(0.1f).Shot("hud-party-words");

        var standing = words.Words.Where(word => word.IsStanding).Select(word => word.RestingPlace).ToList();
        Assert.Equal(3, standing.Count);
        Assert.Equal(3, words.Words.Count(word => word.Object.ActiveSelf));
        Assert.All(
            standing.SelectMany((one, i) => standing.Skip(i + 1), (one, other) => MathF.Abs(one.Y - other.Y)),
            apart => Assert.True(apart >= 30, $"{apart}")
        );
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void In_the_arena_auto_only_explains_itself_and_ranks_close_behind_a_fallen_frame(int width, int height)
    {
        using var stage = new HudStage(Battle.BattleType.Arena);
        Display.FitWindow(width, height);
        var classId = MasterArenaDataService.Instance.masterArenaClassDatas.FirstOrDefault()?.id ?? 0;
        stage.View.SetTeamLeader(1, HudStage.Card(0).CardParameter.CardIdNum, 2, 30, classId, 12345);
        stage.View.SetTeamLeader(2, HudStage.Card(5).CardParameter.CardIdNum, 3, 42, classId, 980);
        stage.Game.Find<BattleUIArenaGaugeManager>().SetBlueTeamGauge(0.6f);
        // Members of both sides speak while the message stands: it keeps clear of every bubble, the lint holds.
        foreach (var battleId in Enumerable.Range(1, 10))
            HudStage.Strip.SetSerif(battleId, "Here I go!", isShort: false);
        stage.Game.Tap("AutoON").See("always fought on auto").See("12,345 pt").Wait(0.6f).Shot("hud-arena");
        Assert.False(Manager.IsAutoSetFlag);
        // The message ends its slide the kit's gap in from the screen's right edge, as the HUD's other plates stand.
        var band = UIGeometry.ScreenRect(stage.Game.Find<BattleUIArenaAutoMessage>().Object);
        var perUnit = band.Width / BattleUIArenaAutoMessage.PlateWidth;
        Assert.InRange((Display.Size.X - band.XMax) / perUnit, Theme.Gap - 1, Theme.Gap + 1);

        HudStage.Strip.Dead(1, isSupportReady: false);
        HudStage.Strip.Dead(7, isSupportReady: false);
        stage.Game.Wait(8);
        int[] standing = [1, 2, 3, 4, 5, 7, 8, 9];
        int[] slots = [0, 1, 2, 3, 5, 6, 7, 8];
        Assert.Equal(
            slots.Select(slot => BattleIconFrameManager.ARENA_ICONS[slot]),
            standing.Select(index => HudStage.Frame(index).RectTransform.AnchoredPosition)
        );
    }

    [Fact]
    public void The_support_flies_into_its_units_place_and_the_others_make_room()
    {
        using var stage = new HudStage();
        stage.Clock.Dispose();
        var (strip, players) = (HudStage.Strip, BattleCharacterManager.Instance.GetPlayerObjects());
        var units = new[] { 1, 3, 6, 4, 5 }.Select(id => HudStage.Unit(1, id)).ToList();
        players.Clear();
        players.AddRange(units);
        strip.SetSupportIcon(HudStage.Card(7), 1, 1);
        strip.InitSupportIcon(6);
        strip.Dead(2, isSupportReady: true);
        stage.Game.Wait(8);

        var support = strip.Object.Find("FriendIconFrame")!.Require<BattleUIPlayerIcon>();
        BattleUIPlayerIcon[] row =
        [
            HudStage.Frame(0),
            HudStage.Frame(2),
            support,
            HudStage.Frame(3),
            HudStage.Frame(4),
        ];
        Assert.Equal(BattleIconFrameManager.QUEST_ICONS, row.Select(frame => frame.RectTransform.AnchoredPosition));
        Assert.Equal((false, 1), (HudStage.Frame(1).IsVisible, support.HP.Alpha));

        // The same card in both cut-ins at once, while a load that was overtaken is still under way.
        stage.View.SetTrigger(units[1]);
        stage.View.SetTrigger(units[0]);
        stage.View.SetDrive(units[0]);
        stage.View.SetChain(1, Battle.SkillTypeMaster.DownDrive);
        stage.Game.See("TRIGGER!").See("DRIVE!").Wait(0.3f).Shot("hud-cut-ins");
        stage.View.SetDrive(HudStage.Unit(2, 9));
        stage.Game.Wait(0.3f).Shot("hud-cut-in-enemy");
        Assert.All(stage.View.Object.GetAllInChildren<BattleUICutinCharacter>(), holder =>
            Assert.False(holder.Object.GetInChildren<Image>()!.Texture!.IsReleased)
        );
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_skill_logs_older_plates_shrink_but_their_names_still_read_at_the_least_size(int width, int height)
    {
        using var stage = new HudStage();
        Display.FitWindow(width, height);
        foreach (var name in new[] { "Tidal Mend", "Venom Harpoon", "Lantern of the Deep" })
            stage.View.AddSkillLog(name, 2, false, 1234, null);
        // Each comes in once the others have moved on, and they stay for a second once all stand.
        stage.Game.Wait(3);
        var names = stage
            .View.SkillLog.Object.GetAllInChildren<BattleUISkillName>()
            .Select(plate => plate.Object.GetInChildren<CommonTextUI>()!)
            .Where(label => label.Object.ActiveInHierarchy && label.Alpha > 0.9f)
            .ToDictionary(label => label.Text, Pixels);
        Assert.Equal(3, names.Count);
        Assert.All(names, name => Assert.True(name.Value >= CommonTextUI.LeastSize - 0.01f, $"{name}"));
        // The newest stands at full size, the two older ones shrunk alike.
        Assert.Equal(names["Tidal Mend"], names["Venom Harpoon"], 0.01f);
        Assert.True(names["Lantern of the Deep"] > names["Tidal Mend"] + 1, $"{string.Join(", ", names)}");
        stage.Game.Shot($"hud-skill-log-{width}");

        static float Pixels(CommonTextUI label) =>
            label.ShownSize * UIGeometry.ScreenRect(label.Object).Height / label.Object.Rect.Size.Y;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Every_chains_banner_and_the_trigger_and_drive_cut_ins_keep_clear_of_one_another_as_they_come_in(
        int width,
        int height
    )
    {
        using var stage = new HudStage();
        stage.Clock.Dispose();
        Display.FitWindow(width, height);
        // Each kind's banner has words of its own width, and each side its own cut-ins.
        var chains = new[]
        {
            (Battle.SkillTypeMaster.AirDrive, "AERIAL CHAIN"),
            (Battle.SkillTypeMaster.DownDrive, "DOWN CHAIN"),
            (Battle.SkillTypeMaster.BindDrive, "BIND CHAIN"),
        };
        List<string> findings = [];
        foreach (var team in new[] { 1, 2 })
        foreach (var (kind, words) in chains)
        {
            stage.View.SetTrigger(HudStage.Unit(team, 3));
            stage.View.SetDrive(HudStage.Unit(team, 4));
            stage.View.SetChain(team, kind);
            stage.Game.See(words);
            for (var frame = 0; frame < 80; frame++)
            {
                stage.Game.Step();
                findings.AddRange(
                    ScreenLint
                        .Look("battle")
                        .Where(finding => finding.Kind is ScreenLint.BannerOnCutIn or ScreenLint.PlateOnPlate)
                        .Select(finding => $"team {team}, {words}, frame {frame}: {finding}")
                );
            }
        }
        Assert.True(findings.Count == 0, string.Join("\n", findings.Take(6)));
    }

    /// <summary>
    /// A drive's cut-in rests over the skill log as it stands full, three plates high: from the moment it has swept in
    /// until it has faded, its slanted plate keeps off the top plate, at either shape.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_drives_cut_in_at_rest_keeps_off_the_skill_logs_plates(int width, int height)
    {
        using var stage = new HudStage(shape: (width, height));
        foreach (var (name, damage) in new[] { ("Thunderclap", 1453), ("Drop Anchor", 1404), ("Ebb Thrust", 1270) })
            stage.View.AddSkillLog(name, 2, false, damage, null);
        stage.Game.Wait(1.6f);
        stage.Clock.Dispose();
        var effect = stage.View.Object.GetInChildren<BattleUICutinEffect>()!;
        var plates = stage.View.SkillLog.Object.GetAllInChildren<BattleUISkillName>();
        List<string> findings = [];
        foreach (var team in new[] { 1, 2 })
        {
            stage.View.SetDrive(HudStage.Unit(team, 4));
            stage.Game.See("DRIVE!");
            var cutIn = effect.CutIns.Single(shown => shown.ActiveInHierarchy);
            var body = cutIn.Children[0];
            // It sweeps in for its first fifth of a second, then stands until it fades.
            stage.Game.Wait(0.2f);
            for (var frame = 0; frame < 60 && cutIn.ActiveInHierarchy; frame++)
            {
                foreach (var plate in plates)
                {
                    var area = plate.ScreenArea();
                    if (!area.IsEmpty && Reaches(body, area) is > -Air and var depth)
                        findings.Add($"team {team}, frame {frame}: {depth + Air:0.#} px too close to {area}");
                }
                stage.Game.Step();
            }
        }
        Assert.True(findings.Count == 0, string.Join("\n", findings.Take(6)));
    }

    /// <summary>The least room, in pixels, between a resting cut-in and a plate of the log, so that the two read apart.</summary>
    const float Air = 4;

    /// <summary>How far, in pixels, the turned plate's lower edge reaches down into the rectangle; 0 or less for clear.</summary>
    static float Reaches(SceneObject body, Rect area)
    {
        var (bounds, matrix, canvas) = (body.Rect.Bounds, body.LocalToWorld, body.GetInParent<Canvas>()!);
        var deepest = float.NegativeInfinity;
        for (var step = 0; step <= 64; step++)
        {
            var along = new Vector2(bounds.X + bounds.Width * step / 64, bounds.Y);
            var screen = canvas.WorldToScreen(new(Vector2.Transform(along, matrix), 0));
            if (screen.X >= area.X && screen.X <= area.XMax)
                deepest = Math.Max(deepest, area.YMax - screen.Y);
        }
        return deepest;
    }

    /// <summary>
    /// A special's name sweeps in shut, a line, from beyond the screen's left edge and opens where it rests: the lint
    /// leaves it while it grows in, a line too thin to read that the edge may cut, and finds nothing once it is open,
    /// while a name resting where the edge cuts it is a finding.
    /// </summary>
    [Fact]
    public void The_specials_name_grows_in_from_the_screens_edge_and_the_lint_judges_it_once_open()
    {
        using var stage = new HudStage();
        stage.View.SetCriticalName("Thunderclap");
        var plate = stage.View.Object.GetInChildren<BattleUICriticalName>()!;
        var found = new List<string>();
        for (var frame = 0; frame < 30; frame++)
        {
            stage.Game.Step();
            found.AddRange(Named().Select(finding => $"frame {frame}: {finding}"));
        }
        Assert.Equal(1, plate.Object.LocalScale.Y, 0.01f);
        Assert.True(found.Count == 0, string.Join("\n", found.Take(8)));

        plate.Object.Rect.AnchoredPosition = new(-400, plate.Object.Rect.AnchoredPosition.Y);
        stage.Game.Step();
        Assert.Contains(Named(), finding => finding.Kind == ScreenLint.CutByScreen);

        static List<LintFinding> Named() =>
            [.. ScreenLint.Look("battle").Where(finding => finding.Subject == "Thunderclap")];
    }

    /// <summary>
    /// The chat ticker stands where the trigger's cut-in and the special's name sweep in: it gives way to each while it
    /// flashes over the battle, chain banners included, and is back once they have gone.
    /// </summary>
    [Fact]
    public void The_chat_ticker_gives_way_to_the_cut_ins_and_the_specials_name()
    {
        using var stage = new HudStage();
        var ticker = stage.View.Object.GetInChildren<MiniChat>(includeInactive: true)!.Object;
        Assert.True(ticker.ActiveInHierarchy);
        Action[] flashes =
        [
            () => stage.View.SetTrigger(HudStage.Unit(1, 3)),
            () => stage.View.SetChain(2, Battle.SkillTypeMaster.BindDrive),
            () => stage.View.SetCriticalName("Lantern of the Deep"),
        ];
        foreach (var flash in flashes)
        {
            flash();
            stage.Game.Wait(0.3f);
            Assert.False(ticker.ActiveInHierarchy);
            stage.Game.Wait(BattleUICriticalName.ShownSeconds);
            Assert.True(ticker.ActiveInHierarchy);
        }
    }

    /// <summary>
    /// A chain's trigger and drive cut-ins stand one under the other, at a slant: however soon the drive follows the
    /// trigger, plates and calls keep a clear band between them as they sweep in, rest and fade. Each plate sweeps in
    /// from the window's edge, but its call reads whole from its first frame, never as "...RIGGER!" cut by the edge.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_chains_trigger_and_drive_cut_ins_keep_apart_and_in_the_window_as_they_sweep_in(int width, int height)
    {
        using var stage = new HudStage();
        stage.Clock.Dispose();
        Display.FitWindow(width, height);
        var effect = stage.View.Object.GetInChildren<BattleUICutinEffect>()!;
        var window = new Rect(0, 0, Display.Size.X, Display.Size.Y);
        List<string> findings = [];
        foreach (var team in new[] { 1, 2 })
        foreach (var lag in new[] { 0, 3, 8, 20 })
        {
            stage.View.SetTrigger(HudStage.Unit(team, 3));
            stage.Game.See("TRIGGER!").Wait(BattleUtility.Frame2Seconds(lag));
            stage.View.SetDrive(HudStage.Unit(team, 4));
            stage.Game.See("DRIVE!");
            for (var frame = 0; frame < 80; frame++)
            {
                var shown = effect
                    .CutIns.Where(cutIn => cutIn.ActiveInHierarchy)
                    .Select(Outline)
                    .Where(parts => parts.Count > 0)
                    .ToList();
                if (shown.Count == 2 && -Overlap(shown[0], shown[1]) is < Theme.Gap and var gap)
                    findings.Add($"team {team}, drive {lag} frames on, frame {frame}: {gap:0.#} apart");
                findings.AddRange(
                    from cutIn in effect.CutIns
                    from call in cutIn.GetAllInChildren<Label>()
                    where call.Object.ActiveInHierarchy && UIGeometry.GroupAlpha(call.Object) > 0.05f
                    let drawn = UIGeometry.ScreenRect(call.Object)
                    where drawn.Intersect(window) != drawn
                    select $"team {team}, drive {lag} frames on, frame {frame}: {call.Text} at {drawn}"
                );
                stage.Game.Step();
            }
        }
        Assert.True(findings.Count == 0, string.Join("\n", findings.Take(6)));

        // The plate and its call, as the corners of each on the battle's canvas.
        static List<Vector2[]> Outline(SceneObject cutIn) =>
            [
                .. cutIn
                    .GetAllInChildren<Graphic>()
                    .Where(part => part.Object.ActiveInHierarchy && UIGeometry.GroupAlpha(part.Object) > 0.05f)
                    .Select(Corners),
            ];

        static Vector2[] Corners(Graphic part)
        {
            var (bounds, matrix) = (part.Object.Rect.Bounds, part.Object.LocalToWorld);
            return
            [
                .. new[] { bounds.Min, new(bounds.XMax, bounds.Y), bounds.Max, new(bounds.X, bounds.YMax) }.Select(
                    corner => Vector2.Transform(corner, matrix)
                ),
            ];
        }

        // How deep the parts of one lie in those of the other, by the separating axes of each pair of boxes; less than 0
        // for a gap.
        static float Overlap(List<Vector2[]> one, List<Vector2[]> other) =>
            one.SelectMany(a => other.Select(b => Depth(a, b))).Max();

        static float Depth(Vector2[] a, Vector2[] b)
        {
            var least = float.MaxValue;
            foreach (var box in new[] { a, b })
            foreach (var (from, to) in new[] { (box[0], box[1]), (box[1], box[2]) })
            {
                var axis = Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));
                var (aLow, aHigh) = (
                    a.Min(corner => Vector2.Dot(corner, axis)),
                    a.Max(corner => Vector2.Dot(corner, axis))
                );
                var (bLow, bHigh) = (
                    b.Min(corner => Vector2.Dot(corner, axis)),
                    b.Max(corner => Vector2.Dot(corner, axis))
                );
                least = Math.Min(least, Math.Min(aHigh, bHigh) - Math.Max(aLow, bLow));
            }
            return least;
        }
    }

    /// <summary>
    /// Every line fits its bubble, and its words, which the player reads, are drawn at their own size as the window draws
    /// the kit's texts over a frame of the quest's row or the arena's smaller rows, not shrunk with the frame to the
    /// least size, as the arena's rows drew them at 1280.
    /// </summary>
    [Theory]
    [InlineData(Battle.BattleType.Quest, 1280, 720)]
    [InlineData(Battle.BattleType.Quest, 960, 720)]
    [InlineData(Battle.BattleType.Arena, 1280, 720)]
    [InlineData(Battle.BattleType.Arena, 960, 720)]
    public void Every_battle_line_of_the_world_fits_its_bubble_at_the_size_its_words_read(
        Battle.BattleType type,
        int width,
        int height
    )
    {
        using var stage = new HudStage(type);
        Display.FitWindow(width, height);
        var lines = MasterCardDataService
            .Instance.MasterCardDialogueDatas.SelectMany(set =>
                typeof(MasterCardDialogueDataEntity)
                    .GetFields()
                    .Where(field => field.FieldType == typeof(CardVoiceData))
                    .Select(field => ((CardVoiceData)field.GetValue(set)!).text)
            )
            .Where(line => line.Length > 0)
            .Distinct()
            .ToList();
        Assert.NotEmpty(lines);
        HudStage.Strip.SetSerif(1, lines[0], isShort: false);
        var text = HudStage.Frame(0).Serif!.Object.GetInChildren<CommonTextUI>()!;
        var cut = lines.Where(line =>
        {
            HudStage.Strip.SetSerif(1, line, isShort: false);
            return text.Overflows;
        });
        Assert.Empty(cut);

        stage.Game.Wait(0.5f);
        var kit = Math.Max(CommonTextUI.LeastSize, text.FontSize * Display.PixelsPerUnit);
        Assert.True(ScreenLint.DrawnPixels(text) >= kit - 0.01f, $"drawn at {ScreenLint.DrawnPixels(text)} pixels");
    }

    /// <summary>
    /// A unit's line reads at the size it has at 1280 x 720 in a squarer window too, where it was drawn at about 14
    /// pixels, while the skill log is full beside it: the lines stand clear of its plates and of one another.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Units_lines_read_at_their_own_size_beside_a_full_skill_log(int width, int height)
    {
        using var stage = new HudStage();
        Display.FitWindow(width, height);
        var game = stage.Game.Step(2);
        foreach (var (index, name) in new[] { "Tidal Mend", "Venom Harpoon", "Lantern of the Deep" }.Index())
        {
            stage.View.AddSkillLog(name, index + 1, false, 0, null);
            game.Wait(0.4f);
        }
        game.Wait(0.6f);
        // The leftmost unit, nearest the log, and one three places from it, clear of its line.
        foreach (var battleId in new[] { 5, 2 })
        {
            HudStage.Strip.SetSerif(battleId, "Take a bow, grand curtain!", isShort: false);
            game.Wait(0.1f);
        }
        // The shot's look finds a line on the log's plates.
        game.Wait(0.3f).Shot($"hud-lines-log-{width}");
        var speaking = stage.View.Object.GetAllInChildren<BattleUISerif>().Where(bubble => bubble.IsSpeaking).ToList();
        Assert.Equal(2, speaking.Count);
        foreach (var serif in speaking)
        {
            var words = serif.Object.GetInChildren<CommonTextUI>()!;
            Assert.True(
                ScreenLint.DrawnPixels(words) >= words.FontSize - 0.01f,
                $"\"{words.Text}\" is drawn at {ScreenLint.DrawnPixels(words)} pixels."
            );
        }
        foreach (
            var (one, other) in speaking.SelectMany(
                (one, index) => speaking.Skip(index + 1).Select(other => (one, other))
            )
        )
            Assert.False(Bubble(one).Overlaps(Bubble(other)), $"{Bubble(one)} {Bubble(other)}");

        static Rect Bubble(BattleUISerif serif) => UIGeometry.ScreenRect(serif.Object.Find("Bubble")!);
    }

    [Fact]
    public void A_units_line_makes_a_neighbours_bubble_that_it_would_cover_give_way()
    {
        using var stage = new HudStage();
        var game = stage.Game;
        HudStage.Strip.SetSerif(2, "Good night, and sleep well.", isShort: false);
        game.Wait(0.3f);
        HudStage.Strip.SetSerif(3, "Take a bow, grand curtain!", isShort: false);
        game.Wait(0.3f);
        HudStage.Strip.SetSerif(5, "Tough crowd tonight!", isShort: false);
        game.Wait(0.5f).Shot("hud-lines");

        var speaking = stage
            .View.Object.GetAllInChildren<BattleUISerif>()
            .Where(bubble => bubble.IsSpeaking)
            .ToDictionary(bubble => bubble.Object.Parent!.Require<BattleUIPlayerIcon>().BattleId);
        Assert.Equal([3, 5], speaking.Keys.Order());
        var (left, right) = (Bubble(speaking[3]), Bubble(speaking[5]));
        Assert.False(left.Overlaps(right), $"{left} {right}");

        static Rect Bubble(BattleUISerif serif) => UIGeometry.ScreenRect(serif.Object.Find("Bubble")!);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_units_line_stands_clear_of_the_READY_badges_of_the_portraits(int width, int height)
    {
        using var stage = new HudStage();
        Display.FitWindow(width, height);
        stage.Game.Step(2);
        HudStage.Strip.SetSerif(3, "Take a bow, grand curtain!", isShort: false);
        stage.Game.Wait(0.5f);
        // Its neighbours are ready, and one is drawn large, as a frame is when its special is called.
        for (var index = 0; index < 5; index++)
        {
            var frame = HudStage.Frame(index);
            frame.SetEffect(true);
            frame.Object.LocalScale = index == 1 ? BattleUIIconAnimation.SIZE_ICONBIG : Vector3.One;
            Layout.Settle(frame.Object);
        }
        stage.Game.Shot($"hud-line-ready-{width}");
        var onReady = ScreenLint
            .Look("battle")
            .Where(finding => $"{finding.Subject} {finding.By}".Contains("READY"))
            .Select(finding => finding.ToString());
        Assert.Empty(onReady);

        // The tail, 16 wide, reaches below the middle of the bubble's box, towards its own unit's badge.
        var picture = stage.View.Object.GetInChildren<BattleUISerif>()!.Object.Find("Bubble")!;
        var bubble = UIGeometry.ScreenRect(picture);
        var scale = bubble.Height / picture.Require<Image>().Sprite!.Rect.Height;
        var tail = new Rect(
            new(bubble.Center.X - 8 * scale, bubble.Y - BattleUISerif.TailLength * scale),
            new(16 * scale, BattleUISerif.TailLength * scale)
        );
        var badges = stage
            .View.Object.GetAllInChildren<BattleUIPlayerIcon>()
            .Select(frame => frame.Object.Find("Effect")!)
            .Where(glow => glow.ActiveInHierarchy)
            .Select(glow => UIGeometry.ScreenRect(glow.Children[0]))
            .ToList();
        Assert.Equal(5, badges.Count);
        Assert.All(badges, badge =>
            Assert.False(badge.Overlaps(bubble) || badge.Overlaps(tail), $"a badge at {badge} under {bubble}, {tail}")
        );
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_hint_lets_only_its_own_frame_be_tapped_and_the_guide_waits_for_its_button_with_words_that_read(
        int width,
        int height
    )
    {
        using var stage = new HudStage();
        Display.FitWindow(width, height);
        var (game, taps) = (stage.Game.Step(2), 0);
        stage.View.SetTutorialMode();
        var hints = game.Find<BattleUITutorialBottomLeft>();
        hints.SetEnableTutoLeft(true);
        hints.SetButton2Callback(() => taps++);
        game.Find<BattleUITutorialTopRight>().SetEnable(true);
        game.Find<BattleUITutorialBottomRight>().SetEnable(true);
        game.Step(2).Shot("hud-hints");
        Assert.False(game.CanTap("Menu") || game.CanTap("TutorialUnit1"));
        game.Tap("TutorialUnit2");
        // The guide comes at a wave's start, never while a hint points at a frame.
        hints.SetEnableTutoLeft(false);

        var bundle = $"{FileUtil.AssetBundle_Tutorial2}/tutorial2";
        var copy = new FileInfo(FileUtil.GetDownloadPlatformPath() + bundle);
        copy.Directory!.Create();
        File.Copy(Path.Combine(Testing.TestWorld.Folder.Assets, bundle), copy.FullName);
        stage.View.ShowTutorial2(() => taps++);
        game.See("OK").Shot("hud-guide");
        // The guide's words are painted in its picture, which a 4:3 window shows at three quarters.
        var picture = UIGeometry.ScreenRect(
            game.Find<BattleUITutorial2Window>()
                .Object.GetAllInChildren<Image>()
                .Single(image => image.Texture is { } texture && texture.Width == BattleUITutorial2Window.PictureWidth)
                .Object
        );
        Assert.InRange(
            picture.Width / BattleUITutorial2Window.PictureWidth * BattleUITutorial2Window.LetterSize,
            CommonTextUI.SmallestSize,
            float.MaxValue
        );
        // The picture shows a wave plate and a timer of its own: it stands clear of the battle's words, which still
        // read through the dim, rather than cutting across them with its edge. The lesson's own hints aside.
        var under = stage
            .View.Object.GetAllInChildren<CommonTextUI>()
            .Where(text => text.Object.ActiveInHierarchy && text.Text.Length > 0)
            .Where(text =>
                text.Object.GetInParent<BattleUITutorial2Window>() is null
                && text.Object.GetInParent<BattleUITutorialBottomLeft>() is null
                && text.Object.GetInParent<BattleUITutorialBottomRight>() is null
                && text.Object.GetInParent<BattleUITutorialTopRight>() is null
            )
            .Select(text => (text.Text, Rect: UIGeometry.ScreenRect(text.Object)))
            .Where(text => text.Rect.Overlaps(picture))
            .ToList();
        Assert.Empty(under);
        // Its OK stands inside the window's frame, not out under it over the portraits.
        var ok = UIGeometry.ScreenRect(game.Find<BattleUITutorial2Window>().Object.Find("COMMON_OK")!);
        Assert.True(picture.Intersect(ok) == ok, $"OK at {ok} stands outside the picture at {picture}");
        game.Tap("OK");
        Assert.Equal(2, taps);
    }

    /// <summary>
    /// A hint's hand comes down on its frame through the band where the bubbles stand over the row: while it stands the
    /// party's lines are hushed, the one that stood as it came put out and none said then shown, and once it has gone
    /// they show again.
    /// </summary>
    [Fact]
    public void A_hint_hushes_the_partys_lines_while_its_hand_points_at_a_frame()
    {
        using var stage = new HudStage();
        var (game, strip) = (stage.Game.Step(2), HudStage.Strip);
        strip.SetSerif(3, "I wish I could do that!", isShort: false);
        game.Wait(0.5f);
        Assert.True(strip.IsSpeaking, "The line before the hint shows no bubble.");
        var hints = ShowSecondHint(stage, 1280, 720);
        game.Step();
        Assert.False(strip.IsSpeaking, "The line that stood as the hint came is still over the row.");
        strip.SetSerif(2, "That's the stuff!", isShort: false);
        game.Wait(0.5f).Shot("hud-hint-hush");
        Assert.False(strip.IsSpeaking, "A line said under the hint stands over the row.");
        hints.SetEnableTutoLeft(false);
        strip.SetSerif(2, "That's the stuff!", isShort: false);
        game.Wait(0.5f);
        Assert.True(strip.IsSpeaking, "The lines stay hushed once the hint has gone.");
    }

    /// <summary>Shows the hint at the second unit's frame, in a window of this shape.</summary>
    static BattleUITutorialBottomLeft ShowSecondHint(HudStage stage, int width, int height)
    {
        Display.FitWindow(width, height);
        stage.Game.Step(2);
        stage.View.SetTutorialMode();
        var hints = stage.Game.Find<BattleUITutorialBottomLeft>();
        hints.SetEnableTutoLeft(true);
        return hints;
    }

    /// <summary>A player may reshape the window at any time, and the hints are built for the shape before.</summary>
    [Theory]
    [InlineData(1280, 720, 960, 720)]
    [InlineData(960, 720, 1280, 720)]
    public void A_window_reshaped_under_a_hint_brings_its_hand_back_over_the_frame_it_points_at(
        int width,
        int height,
        int newWidth,
        int newHeight
    )
    {
        using var stage = new HudStage();
        var (hints, game) = (ShowSecondHint(stage, width, height), stage.Game);
        game.Step(2);
        // Reshaped once more before the screen has been laid out for the new shape: the hint is shown at once.
        Display.FitWindow(newWidth, newHeight);
        hints.SetEnableTutoLeft(false);
        hints.SetEnableTutoLeft(true);
        game.Wait(0.5f).Shot("hud-hint-reshaped");
        var (hole, tip) = (UIGeometry.ScreenRect(hints.Hand2.Target!), hints.Hand2.TipAtPress);
        // The fingertip stops a little above the frame, over its middle third.
        Assert.InRange(tip.X, hole.X + hole.Width / 3, hole.XMax - hole.Width / 3);
        Assert.InRange(MathF.Min(MathF.Abs(tip.Y - hole.Y), MathF.Abs(tip.Y - hole.YMax)), 0, hole.Height / 3);
    }

    [Fact]
    public void The_movies_play_through_and_a_missing_movie_or_guide_holds_nothing_up()
    {
        using var stage = new HudStage();
        var (game, view, ended) = (stage.Game, stage.View, 0);
        view.LoadBossEncout(() => ended++);
        view.StartTask(view.PlayBossEncount());
        game.Wait(1.2f).Shot("hud-boss");
        Assert.False(view.IsUIUse);
        game.Until(() => ended == 1 && view.IsUIUse);

        // A veteran's device has deleted the guide.
        view.ShowTutorial2(() => ended++);
        game.Until(() => ended == 2);

        view.StartTask(view.LoadMovie("absent.usm", () => view.StartTask(view.PlayMovie(() => ended++))));
        game.Until(() => ended == 3);

        view.StartTask(view.PlayMovie(null, () => ended++));
        foreach (var frame in BattleView.OpeningSkipFrames)
            game.Wait(frame == BattleView.OpeningSkipFrames[2] ? 7 : 2.5f).Shot($"opening-{frame}").Tap("Skip");
        game.Wait(2).Shot("opening-title").Until(() => ended == 4);
    }

    /// <summary>
    /// The opening film stands whole on the screen at 16:9 and at 4:3, its captions and Skip on it: cut to fill a 4:3
    /// screen, it lost the boats at its sides.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_opening_film_is_seen_whole_at_either_shape(int width, int height)
    {
        using var stage = new HudStage(shape: (width, height));
        var (game, view) = (stage.Game, stage.View);
        view.StartTask(view.PlayMovie(null, null));
        var movie = game.Find<MoviePlayerController>();
        game.Until(() => movie.IsPlaying).Wait(2).Shot("opening-whole");

        var screen = new Rect(Vector2.Zero, Display.Size);
        var picture = DrawnGraphic.OnScreen().Single(item => item.Graphic == movie.MoviePlayer.Target).InkRect();
        var (film, skip) = (movie.MoviePlayer.Player.Movie!.Size, UIGeometry.ScreenRect(game.Named("Skip").First()));
        Assert.Equal(width, picture.Width, 1);
        Assert.Equal(film.Y / film.X, picture.Height / picture.Width, 2);
        Assert.Equal(screen, screen.Union(picture));
        Assert.Equal(screen, screen.Union(skip));
    }

    /// <summary>
    /// Each tap on the opening film's Skip takes it on by a chapter, whenever it comes: on the first picture, on the
    /// first picture of the chapter it has just jumped to, while that jump is still loading, and after a while.
    /// </summary>
    [Fact]
    public void Every_tap_on_the_opening_films_Skip_takes_it_to_the_next_chapter()
    {
        using var stage = new HudStage();
        var (game, view) = (stage.Game, stage.View);
        view.StartTask(view.PlayMovie(null, null));
        var movie = game.Find<MoviePlayerController>();
        int Chapter() => BattleView.OpeningSkipFrames.Count(frame => movie.IsPlaying && movie.FrameNo >= frame);

        game.Until(() => movie.IsPlaying).Tap("Skip").Until(() => Chapter() == 1, what: "the second chapter");
        game.Tap("Skip").Step().Tap("Skip").Until(() => Chapter() == 3, what: "a tap during the jump to be kept");
        game.Wait(3).Tap("Skip").Until(() => Chapter() == 4, what: "the last chapter").Shot("opening-last");
    }

    /// <summary>
    /// Where Skip lands, the film shows the chapter that it jumps to: none of the pictures that stood a second before,
    /// the last shot of the chapter skipped, still shows there.
    /// </summary>
    [Fact]
    public void A_jump_of_the_opening_film_lands_on_its_chapters_own_picture()
    {
        using var stage = new HudStage();
        var path = FileUtil.GetDownloadPath(FileUtil.FileType.Movie, BattleView.OpeningMovie);
        var movie = Movie.Read(File.ReadAllBytes(path));
        var list = new DrawList();
        HashSet<Texture> Stills(int frame)
        {
            list.Clear();
            movie.Draw(list, frame);
            return [.. list.Batches.ToArray().Select(batch => batch.State.Texture).OfType<Texture>()];
        }
        foreach (var chapter in BattleView.OpeningSkipFrames[..^1])
            Assert.Empty(Stills(chapter).Intersect(Stills(chapter - (int)movie.FrameRate)));
        movie.Release();
    }
}
