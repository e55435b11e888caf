using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Cards;

/// <summary>The card screen's first panel keeps its words inside it, clear of the menu button, at a size that reads.</summary>
public sealed class CardDetailLayoutJourneys
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_medal_lines_stay_in_the_panel_clear_of_the_menu_and_the_stat_names_keep_their_size(
        int width,
        int height
    )
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var card = WithMostMedalLines();
        var lines = UserMedalDataService.Instance.getDataMedalDetail_ByUserCard(card)!.Max(medal => medal?.Buffs.Count);
        Assert.True(lines >= 3, "no card has a medal of three lines or more");
        Open(game, card);
        game.Wait(1).Shot($"card-detail-medals-{width}");

        var panel = game.Find<CardDetailTotalUI>().Object;
        var edge = UIGeometry.ScreenRect(panel.Children[0]);
        var menu = UIGeometry.ScreenRect(
            game.World.FindComponents<CommonButtonUI>()
                .Single(button => button.Object.ActiveInHierarchy && button.Object.Name == "FOOTER_MENU")
                .Object
        );
        var texts = panel
            .GetAllInChildren<Label>()
            .Where(label => label.Object.ActiveInHierarchy && label.Text != "")
            .ToList();
        Assert.Empty(
            from text in texts
            let rect = UIGeometry.ScreenRect(text.Object)
            where rect.Intersect(edge) != rect || rect.Intersect(menu) is { IsEmpty: false }
            select text.Text
        );
        var names = Enumerable
            .Range(1, CardStateUpTextManager.ENFORCE_PARAM_COUNT)
            .Select(stat => MasterTextDataService.Instance.GetText($"Buff_{(Battle.BuffEffectId)stat}"))
            .ToHashSet();
        var statNames = texts.Where(text => names.Contains(text.Text)).ToList();
        Assert.Equal(names.Count, statNames.Count);
        Assert.All(statNames, name => Assert.True(name.PreferredWidth <= name.Object.Rect.Size.X, name.Text));
        // The stat names and the medal lines are small print, at the kit's smallest size in pixels, in a 4:3 window too.
        var medalLines = texts
            .Where(text => text.Object.GetInParent<CardDetailTotalUI>() is not null && text.Text.Contains(" + "))
            .ToList();
        Assert.NotEmpty(medalLines);
        float Pixels(Label text) =>
            UIGeometry.ScreenRect(text.Object).Height / text.Object.Rect.Size.Y * text.ShownSize;
        Assert.All(statNames, text => Assert.True(Pixels(text) >= CommonTextUI.SmallestSize - 0.01f, text.Text));
        Assert.All(medalLines, text => Assert.True(Pixels(text) >= CommonTextUI.SmallestSize - 0.01f, text.Text));
        Assert.All(medalLines, text => Assert.True(text.PreferredWidth <= text.Object.Rect.Size.X, text.Text));
    }

    /// <summary>
    /// The "Level up!" tag that flashes by the level as the button is held reads at the size of running words at either
    /// shape: at 4:3 the kit's tag came down to its least, and its letters stood about 11 px tall.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_level_up_tag_reads_at_the_size_of_running_words(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var (screen, _, after) = OpenForALevelUp(game);
        screen.TotalPanel.PlayEffectEnforceLvUp(after.lv);
        game.Step(2);
        var text = MasterTextDataService.Instance.Get("CARD_DETAIL_TOTAL_LEVEL_UP_MARK");
        var tag = screen
            .TotalPanel.Object.GetAllInChildren<Label>()
            .Single(label => label.Object.ActiveInHierarchy && label.Text == text);
        var pixels = ScreenLint.DrawnPixels(tag);
        Assert.True(pixels >= CommonTextUI.ReadingSize - 0.01f, $"\"{text}\" drawn {pixels:0.0} px high");
        Assert.False(tag.Overflows, $"\"{text}\" runs out of its tag");
        Assert.DoesNotContain(ScreenLint.Look("card"), finding => finding.Subject == text);
    }

    [Fact]
    public void A_level_ups_rising_gains_cover_no_words_nor_one_another_as_they_climb()
    {
        using var game = Game.Start(Preset.Veteran);
        var (screen, before, after) = OpenForALevelUp(game);

        // Two level-ups half a second apart, as a held button gives them, each raising every stat it can.
        screen.TotalPanel.StartParamUpEffectLv(before, after);
        var found = new List<LintFinding>();
        List<CardStateUpText> lastLevels = [];
        for (var frame = 0; frame < 100; frame++)
        {
            if (frame == 30)
            {
                lastLevels = Shown();
                screen.TotalPanel.StartParamUpEffectLv(before, after);
            }
            game.Step(1);
            // The next level's gains take over from the last's, still rising or yet to rise, rather than stand among them.
            if (frame >= 30)
                Assert.Empty(Shown().Intersect(lastLevels));
            found.AddRange(
                ScreenLint
                    .Look("card")
                    .Where(finding =>
                        finding.Kind is ScreenLint.TextOnText or ScreenLint.PlateOnText or ScreenLint.CutByBox
                    )
            );
            // A plate that hides a gain whole is no overlap to the lint, but the gain is lost under it all the same.
            var drawn = DrawnGraphic.OnScreen();
            foreach (var gain in RisingGains(drawn))
                found.AddRange(
                    drawn
                        .Where(item =>
                            item.Order > gain.Order
                            && item.Graphic is Image
                            && item.Alpha > 0.5f
                            && !item.Graphic.Additive
                            && !item.InkRect().Intersect(gain.InkRect()).IsEmpty
                        )
                        .Select(item => new LintFinding(
                            "card",
                            "gain under a plate",
                            ((Label)gain.Graphic).Text,
                            gain.InkRect(),
                            item.Graphic.Object.Path
                        ))
                );
        }
        Assert.NotEmpty(lastLevels);
        Assert.True(found.Count == 0, string.Join("\n", found.Distinct()));

        List<CardStateUpText> Shown() =>
            [.. game.World.FindComponents<CardStateUpText>().Where(text => text.Object.ActiveInHierarchy)];
    }

    /// <summary>
    /// A rising gain crosses no plate, well or button on its way up: it climbs over the panel and its card art, on one
    /// line in readable type.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_level_ups_rising_gains_climb_clear_of_the_panels_plates(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var (screen, before, after) = OpenForALevelUp(game);
        var ground = screen.TotalPanel.Object.Children[0];
        var plates = screen
            .TotalPanel.Object.GetAllInChildren<Label>()
            .Where(label => label.Object.Parent!.Name == "Plate")
            .GroupBy(label => label.Text)
            .ToDictionary(named => named.Key, named => UIGeometry.ScreenRect(named.First().Object.Parent!));

        screen.TotalPanel.StartParamUpEffectLv(before, after);
        var (seen, crossed) = (0, new List<string>());
        for (var frame = 0; frame < 80; frame++)
        {
            game.Step(1);
            if (frame == 40)
                game.Shot($"card-detail-gains-{width}");
            var drawn = DrawnGraphic.OnScreen();
            foreach (var gain in RisingGains(drawn))
            {
                seen++;
                // A gain is one line, its stat's name beside its figure or its figure alone, in the kit's smallest
                // type at either shape.
                var words = (Label)gain.Graphic;
                var pixels = words.ShownSize * gain.PixelsPerUnit();
                if (words.Block.LineCount > 1 || pixels < CommonTextUI.SmallestSize - 0.01f)
                    crossed.Add($"{words.Text} on {words.Block.LineCount} lines at {pixels:0.0} px");
                // It rises over its own stat's plate, within two lines and their climbs of the plate's top, not over
                // the art far from it.
                var stat = (Battle.BuffEffectId)(
                    gain.Graphic.Object.GetInParent<CardStateUpText>()!.Object.Parent!.SiblingIndex + 1
                );
                var (ink, plate) = (gain.InkRect(), plates[MasterTextDataService.Instance.GetText($"Buff_{stat}")]);
                var near = plate.Height / 2 + 2 * Theme.Gap + 4 * CardStateUpText.Height * gain.PixelsPerUnit();
                if (
                    ink.Center.X < plate.X
                    || ink.Center.X > plate.XMax
                    || Math.Abs(ink.Center.Y - plate.Center.Y) > near
                )
                    crossed.Add($"{words.Text} at {ink}, away from its plate at {plate}");
                crossed.AddRange(
                    from item in drawn
                    where
                        item.Order < gain.Order
                        && item.Graphic is Image { Additive: false, Sprite.Border: var border }
                        && border != default
                        && item.Graphic.Object != ground
                        && !item.InkRect().Intersect(gain.InkRect()).IsEmpty
                    select $"{((Label)gain.Graphic).Text} {gain.InkRect()} across {item.Graphic.Object.Path} {item.InkRect()}"
                );
            }
        }
        Assert.True(seen > 0);
        Assert.True(crossed.Count == 0, string.Join("\n", crossed.Distinct()));
    }

    /// <summary>
    /// At rest the first panel spends its height on its rows: no band across it, from its top to its foot, is left with
    /// no words, plate, well or button in it taller than the gap between two rows.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_overview_leaves_no_bare_band_across_its_panel_at_rest(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var (screen, _, _) = OpenForALevelUp(game);
        game.Wait(1).Shot($"card-detail-rest-{width}");
        var ground = screen.TotalPanel.Object.Children[0];
        var edge = UIGeometry.ScreenRect(ground);
        var spans = DrawnGraphic
            .OnScreen()
            .Where(item =>
                item.Alpha > 0.5f
                && item.Graphic.Object.GetInParent<CardDetailTotalUI>() == screen.TotalPanel
                && item.Graphic.Object != ground
                && (
                    item.Graphic is Label { Text.Length: > 0 }
                    || item.Graphic is Image { Additive: false, Sprite.Border: var border } && border != default
                )
            )
            .Select(item => item.InkRect())
            .Where(ink => !ink.Intersect(edge).IsEmpty)
            .OrderBy(ink => ink.Y)
            .ToList();
        Assert.NotEmpty(spans);
        var (reached, widest, from) = (edge.Y, 0f, edge.Y);
        foreach (var ink in spans.Append(new Rect(edge.X, edge.YMax, edge.Width, 0)))
        {
            if (ink.Y - reached > widest)
                (widest, from) = (ink.Y - reached, reached);
            reached = Math.Max(reached, ink.YMax);
        }
        Assert.True(widest <= 60, $"a bare band {widest:0} px tall from y {from:0} at {width}x{height}");
    }

    /// <summary>
    /// A grade with a fifth sphere slot widens the row within the panel, clear of the medals and the grade-up; the pools
    /// under it keep their caption.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_row_of_five_spheres_stays_in_the_panel_clear_of_the_medals(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var cards = MasterCardDataService.Instance;
        var card = UserCardDataService
            .Instance.GetList()
            .FirstOrDefault(card =>
                cards.GetCardGradeData(card.card_id, card.grade + 1) is not null
                && MasterSphereDataService
                    .Instance.GetMasterSpheres(cards.GetCardGradeData(card.card_id, card.grade))
                    .Length == 5
            );
        Assert.True(card is not null, "no card stands at a grade with five sphere slots");
        Open(game, card);
        game.Wait(1).Shot($"card-detail-five-spheres-{width}");

        var panel = game.Find<CardDetailTotalUI>().Object;
        var row = UIGeometry.ScreenRect(panel.FindDescendant("Spheres")!);
        var slots = panel
            .GetAllInChildren<SpherePlusButtonUI>()
            .Where(slot => slot.Object.ActiveInHierarchy)
            .Select(slot => UIGeometry.ScreenRect(slot.Object))
            .ToList();
        Assert.Equal(5, slots.Count);
        Assert.All(slots, slot => Assert.Equal(slot, slot.Intersect(row)));
        var edge = UIGeometry.ScreenRect(panel.Children[0]);
        var scale = Display.PixelsPerUnit;
        Assert.True(row.X - edge.X >= Theme.SmallGap * scale - 0.5f, $"{row.X - edge.X:0} from the panel's edge");
        // The panel's rows stand a gap apart, and the medals beside the spheres as well.
        Assert.All(new[] { "CARD_DETAIL_TOTAL_MEDAL_OCTO", "CARD_DETAIL_TOTAL_MEDAL_HEXA" }, name =>
            Assert.True(
                UIGeometry.ScreenRect(panel.FindDescendant(name)!).X - row.XMax >= Theme.Gap * scale - 0.5f,
                $"{name} {UIGeometry.ScreenRect(panel.FindDescendant(name)!).X - row.XMax:0} from the spheres"
            )
        );
        Assert.True(UIGeometry.ScreenRect(panel.FindDescendant("GradeUp")!).Intersect(row).IsEmpty);
        // The pools' icons, the diamond's point included, stand a small gap under the spheres.
        Assert.All(Enum.GetValues<CardType>().Where(pool => pool < CardType.Num), pool =>
        {
            var icon = panel.FindDescendant($"Pool{pool}")!.GetAllInChildren<Image>().Single(image => !image.Additive);
            var below = row.Y - UIGeometry.ScreenRect(icon.Object).YMax;
            Assert.True(below >= Theme.SmallGap * scale - 0.5f, $"the {pool} icon {below:0.0} under the spheres");
        });
        // The pools are named beside the first of them, a small gap in from the panel's edge and from the free pool's
        // figure, and the last figure ends short of the medals.
        var caption = panel.FindDescendant("PoolsCaption")!;
        var (named, figures) = (
            UIGeometry.ScreenRect(caption),
            Enum.GetValues<CardType>()
                .Where(pool => pool < CardType.Num)
                .Select(pool =>
                    UIGeometry.ScreenRect(panel.FindDescendant($"Pool{pool}")!.GetInChildren<Label>()!.Object)
                )
                .ToList()
        );
        Assert.Equal(
            MasterTextDataService.Instance.GetText("CARD_DETAIL_TOTAL_EXP_HELD"),
            caption.GetInChildren<Label>()!.Text
        );
        Assert.True(
            named.X - edge.X >= Theme.SmallGap * scale - 0.5f,
            $"the caption {named.X - edge.X:0} from the edge"
        );
        Assert.True(figures[0].X - named.XMax >= Theme.SmallGap * scale - 0.5f, $"the caption {named} by {figures[0]}");
        Assert.True(figures[^1].XMax <= UIGeometry.ScreenRect(panel.FindDescendant("CARD_DETAIL_TOTAL_MEDAL_HEXA")!).X);
        // The accessory's gem stands a small gap off the level-up's corner, not on it.
        var (gem, levelUp) = (
            UIGeometry.ScreenRect(panel.FindDescendant("Accessory")!.Children[0]),
            UIGeometry.ScreenRect(panel.FindDescendant("LevelUp")!)
        );
        var apart = Math.Max(
            Math.Max(gem.X - levelUp.XMax, levelUp.X - gem.XMax),
            Math.Max(gem.Y - levelUp.YMax, levelUp.Y - gem.YMax)
        );
        Assert.True(apart >= Theme.SmallGap * scale - 0.5f, $"the gem {gem} {apart:0.0} from Level up {levelUp}");
    }

    /// <summary>
    /// Each tab's panel ends a gap above the footer's toggle, at every window's shape, and all that it holds lies inside
    /// it; the tabs stand as close under the header at 4:3 as at 16:9, with no empty band between; the card's longest
    /// name wraps and shrinks to fit beside it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Every_tabs_panel_ends_above_the_menu_and_the_longest_name_fits_beside_it(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var cards = MasterCardDataService.Instance;
        var card = UserCardDataService
            .Instance.GetList()
            .MaxBy(card => cards.GetMasterCardDataEntity(card.card_id)?.str_name.Length ?? 0)!;
        Open(game, card);
        var view = game.Find<CardDetailView>();
        var menu = UIGeometry.ScreenRect(
            game.World.FindComponents<CommonButtonUI>()
                .Single(button => button.Object.ActiveInHierarchy && button.Object.Name == "FOOTER_MENU")
                .Object
        );
        // The tabs stand the kit's gap apart at either shape, as every row of tabs does, each its own button.
        var tabs = view.TabButtons.Select(button => UIGeometry.ScreenRect(button.Object)).ToList();
        foreach (var (left, right) in tabs.Zip(tabs.Skip(1)))
            Assert.True(
                right.X - left.XMax >= Theme.Gap * Display.PixelsPerUnit - 0.5f,
                $"two tabs stand {right.X - left.XMax:0} apart"
            );
        // The tabs keep under the header as at 16:9, where their tops stand a few units under its foot: at 4:3 the
        // header stood with the canvas's top, 120 units higher, and left a band of nothing above them.
        var header = UIGeometry.ScreenRect(game.Find<HeaderMenuUI>().Object);
        var underHeader = (header.Y - tabs.Max(tab => tab.YMax)) / Display.PixelsPerUnit;
        Assert.True(underHeader is >= 0 and <= Theme.SmallGap, $"the tabs stand {underHeader:0} under the header");
        // So do Level up and Grade up, one above the other.
        var total = game.Find<CardDetailTotalUI>().Object;
        Assert.Empty(
            ScreenLint.ButtonsTouching(
                "card detail",
                [total.FindDescendant("LevelUp")!, total.FindDescendant("GradeUp")!],
                total.GetInParent<Canvas>()!
            )
        );
        // Model and Make leader under the card stand the kit's gap apart too, their labels whole, and end short of the
        // panel beside them.
        var under = new[] { "CARD_DETAIL_BUTTON_MODEL", "CARD_DETAIL_TOTAL_LEADER" }
            .Select(name => view.Object.FindDescendant(name)!)
            .ToList();
        Assert.Empty(ScreenLint.ButtonsTouching("card detail", under, total.GetInParent<Canvas>()!));
        Assert.All(under, button =>
        {
            var label = button.GetInChildren<Label>()!;
            Assert.False(
                label.Overflows || label.Block.LineCount > 1,
                $"{button.Name} on {label.Block.LineCount} lines"
            );
        });
        var panelEdge = UIGeometry.ScreenRect(total.Children[0]).X;
        Assert.True(
            panelEdge - under.Max(button => UIGeometry.ScreenRect(button).XMax)
                >= Theme.SmallGap * Display.PixelsPerUnit - 0.5f,
            "Make leader runs onto the panel"
        );
        SceneObject[] panels =
        [
            game.Find<CardDetailTotalUI>().Object,
            view.AbilityPanel.Object,
            view.SkillPanel.Object,
            view.GradePanel.Object,
        ];
        foreach (var (tab, panel) in panels.Index())
        {
            // The tab shown takes no tap.
            if (tab > 0)
                game.Tap(view.TabButtons[tab]);
            game.Wait(1).Shot($"card-detail-tab-{tab}-{width}");
            var edge = UIGeometry.ScreenRect(panel.Children[0]);
            var scale = Display.PixelsPerUnit;
            // Screen positions count up from the bottom.
            Assert.True(
                edge.Y - menu.YMax >= Theme.Gap * scale - 0.5f,
                $"tab {tab} ends {edge.Y - menu.YMax:0} above the menu"
            );
            var parts = panel
                .GetAllInChildren<Graphic>()
                .Where(part => part.Object.ActiveInHierarchy && part.Object != panel.Children[0])
                .Where(part => part.Object.GetInParent<ScrollView>() is null && !part.Additive)
                .Select(part => (part.Object.Path, Rect: UIGeometry.ScreenRect(part.Object)))
                .Where(part => part.Rect is { Width: > 1, Height: > 1 } && !Within(edge, part.Rect));
            Assert.Empty(parts);
            // A tab's list reaches down to the panel's foot, where a tall window gives the panel more room, leaving no
            // empty band below it.
            if (tab == 0)
                continue;
            var lowest = panel
                .GetAllInChildren<ScrollView>()
                .Where(list => list.Object.ActiveInHierarchy)
                .Min(list => UIGeometry.ScreenRect(list.Object).Y);
            Assert.True(
                lowest - edge.Y <= Theme.Margin * scale,
                $"tab {tab}'s list ends {(lowest - edge.Y) / scale:0} above the panel's foot"
            );
        }

        var name = view.CardName;
        Assert.Contains(cards.GetMasterCardDataEntity(card.card_id)!.str_name, name.Text);
        var ink = UIGeometry.ScreenRect(name.Object);
        var side = UIGeometry.ScreenRect(panels[0].Children[0]);
        Assert.False(name.Overflows, name.Text);
        Assert.True(side.X - ink.XMax >= Theme.SmallGap * Display.PixelsPerUnit - 0.5f);
        // The name stands in the middle over the card at either shape, not pushed to its right.
        var art = UIGeometry.ScreenRect(game.Named("CardArt").Single());
        Assert.InRange(ink.Center.X - art.Center.X, -1f, 1f);
        // The screen's title reads at the size of running words at either shape, not as small print at 4:3.
        var pixels = ScreenLint.DrawnPixels(name);
        Assert.True(pixels >= CommonTextUI.ReadingSize - 0.01f, $"\"{name.Text}\" drawn {pixels:0.0} px high");
    }

    /// <summary>
    /// The Stats tab's rows reach down their well at either shape: at 4:3, where the well is taller, they stood as close
    /// as at 16:9 and left its lower half empty. They stand no closer than they read, and no further apart than a 16:9
    /// well's rows would stand in this well's height, but for what ends the list on a whole row at rest: at 16:9 the
    /// last row of a card with many stats stood cut in half at the well's foot.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_stats_rows_reach_down_their_well(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        Open(game, WithMostMedalLines());
        var panel = game.Find<CardDetailView>().AbilityPanel;
        game.Tap("Stats").Wait(1).Shot($"card-stats-rows-{width}");

        var rows = panel
            .Object.GetAllInChildren<CardDetailAbilityScrollUI>()
            .Select(row => UIGeometry.ScreenRect(row.Object))
            .ToList();
        Assert.True(rows.Count >= 2, $"{rows.Count} rows");
        var (list, scale) = (panel.Object.GetInChildren<ScrollView>()!.Object, Display.PixelsPerUnit);
        var (well, closest, shown) = (UIGeometry.ScreenRect(list.Parent!), 44 * scale, UIGeometry.ScreenRect(list));
        Assert.DoesNotContain(rows, row => row.Y < shown.Y - 0.5f && row.YMax > shown.Y + 0.5f);
        // Screen positions count up from the bottom.
        var pitch = rows[0].Y - rows[1].Y;
        var whole = rows.Count(row => row.Y >= shown.Y - 0.5f);
        Assert.InRange(pitch, closest - 0.5f, closest * well.Height / (440 * scale) * (1 + 1f / whole) + 0.5f);
        var band = rows[^1].Y - UIGeometry.ScreenRect(list).Y;
        Assert.True(
            band <= pitch,
            $"the last row ends {band / scale:0} above the list's foot, rows {pitch / scale:0} apart"
        );
    }

    /// <summary>
    /// A skill that a higher grade unlocks says so in its row's corner, whole on the locked row's plate at either shape:
    /// drawn as a disabled button's pill, the row's wide rounded ends met "Unlocks at Grade II" at 4:3.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_locked_skills_words_stand_whole_on_its_row(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var skills = MasterCardSkillDataService.Instance;
        var card = UserCardDataService
            .Instance.GetList()
            .First(card =>
                skills.GetMstSkillDataListByCardId(card.card_id).Exists(skill => skill.unlock_grade > card.grade)
            );
        Open(game, card);
        var view = game.Find<CardDetailView>();
        game.Tap(view.TabButtons[2]).Wait(1);
        // The locked skills come after the open ones, at the list's end.
        view.SkillPanel.Object.GetInChildren<ScrollView>()!.ScrollToEnd();
        game.Wait(1).See("Unlocks at Grade").Shot($"card-detail-locked-skill-{width}");
    }

    /// <summary>The grade, the suit and the limit breaks on the card's picture lie under no button of the screen.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_cards_marks_lie_under_no_button(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        Open(game, UserCardDataService.Instance.GetList().First(card => card.limit_break_count > 0));
        game.Wait(1).Shot($"card-detail-marks-{width}");

        var card = game.Find<CardDetailCardUI>().Object;
        var drawn = DrawnGraphic.OnScreen();
        var marks = drawn
            .Where(item => item.Graphic is Image && item.Graphic.Object.IsWithin(card) && item.Alpha > 0.5f)
            .Where(item => item.Graphic.Object.Parent == card && item.Graphic.Object != card.Children[0])
            .ToList();
        Assert.Equal(3, marks.Count);
        var hidden = (
            from mark in marks
            from item in drawn
            where
                item.Order > mark.Order
                && item.Graphic is Image { Additive: false }
                && item.Alpha > 0.5f
                && !item.Graphic.Object.IsWithin(mark.Graphic.Object)
                && !item.InkRect().Intersect(mark.InkRect()).IsEmpty
            select $"{mark.Graphic.Object.Path} under {item.Graphic.Object.Path}"
        ).ToList();
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    /// <summary>The grades tab marks its top grade as the top, and as reached only for a card that stands there.</summary>
    [Fact]
    public void The_top_grades_mark_says_reached_only_of_a_card_at_the_top()
    {
        using var game = Game.Start(Preset.Veteran);
        var below = UserCardDataService
            .Instance.GetList()
            .Where(card => card.grade < TopGrade(card))
            .MaxBy(card => card.grade)!;
        Open(game, below);
        var view = game.Find<CardDetailView>();
        game.Tap(view.TabButtons[3]).Wait(1);
        view.GradePanel.Track.ScrollToAnchor(TopGrade(below));
        game.Wait(1);

        var texts = MasterTextDataService.Instance;
        var marks = view
            .GradePanel.Object.GetAllInChildren<CardGradeScrollableUI>()
            .Where(row => row.Object.ActiveInHierarchy && row.Shown?.MasterGrade.grade == TopGrade(below))
            .SelectMany(row => row.Object.GetAllInChildren<Label>())
            .Where(label => label.Object.ActiveInHierarchy)
            .Select(label => label.Text)
            .ToList();
        Assert.Contains(texts.Get("CARD_DETAIL_GRADE_TOP"), marks);
        Assert.DoesNotContain(texts.Get("CARD_DETAIL_TOTAL_GRADE_MAX"), marks);
    }

    /// <summary>
    /// A card graded up to its top grade on its screen, from a grade of five sphere slots, shows "Highest grade reached"
    /// over the whole of its sphere row, widened for those five, and no bare end of the row beside it.
    /// </summary>
    [Fact]
    public void The_top_grades_cover_hides_the_whole_row_of_five_it_was_reached_from()
    {
        using var game = Game.Start(Preset.Demo, shape: (960, 720));
        var cards = MasterCardDataService.Instance;
        var card = UserCardDataService
            .Instance.GetList()
            .Where(card => card.grade < TopGrade(card))
            .Where(card => cards.GetCardGradeData(card.card_id, TopGrade(card) - 1)?.IsUnlockExtraSphere == true)
            .MaxBy(card => card.grade)!;
        Open(game, card);
        var stored = UserCardDataService.Instance.GetUserCard(card.card_id)!;
        while (stored.grade < TopGrade(stored))
        {
            game.Wait(1).Tap("GradeUp");
            game.Until(() => game.ViewId is ViewId.CardGradeUpBundlePopup or ViewId.CardGradeUpCheckPopup);
            game.Tap("Yes").Tap("Skip").WaitFor(ViewId.CardGradeUpPopup).Wait(TLBasePopup.UnbiddenSeconds);
            while (game.View is TLBasePopup)
                game.Tap(game.CanTap("Close") ? "Close" : "OK").Wait(1);
        }

        var cover = game.Named("CARD_DETAIL_TOTAL_GRADE_MAX").Single().Parent!;
        var row = game.Named("Spheres").Single();
        Assert.True(cover.ActiveInHierarchy, "the top grade's cover is not shown");
        Assert.Equal(UIGeometry.ScreenRect(row), UIGeometry.ScreenRect(cover));
    }

    static bool Within(Rect outer, Rect inner) =>
        inner.X >= outer.X - 1
        && inner.Y >= outer.Y - 1
        && inner.XMax <= outer.XMax + 1
        && inner.YMax <= outer.YMax + 1;

    [Fact]
    public void Each_stat_goes_by_the_stats_tabs_name_on_the_plates_and_the_medal_lines()
    {
        using var game = Game.Start(Preset.Veteran);
        var card = WithMostMedalLines();
        Open(game, card);
        var view = game.Wait(1).Find<CardDetailView>();
        var total = Words(view.TotalPanel.Object);
        game.Tap(view.TabButtons[1]).Wait(1);
        var rows = view
            .AbilityPanel.Object.GetAllInChildren<CardDetailAbilityScrollUI>()
            .Select(row => Words(row.Object)[0])
            .ToHashSet();

        // Every basic stat has a row in the stats tab, and its plate carries the row's name.
        var names = Enumerable
            .Range(1, CardStateUpTextManager.ENFORCE_PARAM_COUNT)
            .Select(stat => MasterTextDataService.Instance.GetText($"Buff_{(Battle.BuffEffectId)stat}"))
            .ToList();
        Assert.Subset(rows, names.ToHashSet());
        Assert.Subset(total.ToHashSet(), names.ToHashSet());
        // A medal's line begins with the name that its stat's row has.
        var known = Enum.GetValues<Battle.BuffEffectId>()
            .Select(stat => MasterTextDataService.Instance.GetText($"Buff_{stat}"))
            .ToHashSet();
        var medalLines = total.Where(text => text.Contains(" + ")).ToList();
        Assert.NotEmpty(medalLines);
        Assert.All(medalLines, line => Assert.Contains(line.Split(" + ")[0], known));

        static List<string> Words(SceneObject panel) =>
            [
                .. panel
                    .GetAllInChildren<Label>()
                    .Where(label => label.Object.ActiveInHierarchy && label.Text.Length > 0)
                    .Select(label => label.Text),
            ];
    }

    [Fact]
    public void A_grade_ups_rising_gains_are_written_as_their_stats_are()
    {
        using var game = Game.Start(Preset.Veteran);
        var card = UserCardDataService.Instance.GetList().First(card => card.grade >= 2);
        Open(game, card);
        var screen = game.Find<CardDetailView>();
        game.Wait(1);
        var after = screen.ViewData.DeepCopyUserCard!;
        var before = after.DeepCopy();
        before.grade--;
        var crit = Battle.BuffEffectId.Crit;
        var cards = MasterCardDataService.Instance;
        var (was, now) = (Rate(before), Rate(after));
        Assert.True(now > was, "the grade raises no rate");

        screen.TotalPanel.StartParamUpEffectGrade(before, after);
        game.Wait(1.5f);

        var rising = screen
            .TotalPanel.Object.GetAllInChildren<CardStateUpText>(includeInactive: true)
            .SelectMany(text => text.Object.GetAllInChildren<Label>(includeInactive: true))
            .Select(label => label.Text)
            .ToList();
        var gain = MasterCardDataService.BuffParamToString(now - was, crit);
        Assert.Contains(
            MasterTextDataService.Instance.Format(
                "CARD_STATE_UP",
                MasterTextDataService.Instance.Get($"Buff_{crit}"),
                gain
            ),
            rising
        );

        int Rate(UserCardDataEntity card) =>
            MasterCardDataService.GetBuffValue(
                cards.GetCardLevelData(card.card_id, card.lv),
                cards.GetCardGradeData(card.card_id, card.grade),
                crit
            );
    }

    /// <summary>Opens a card below level 10 and gives it and the same card a level higher, for a level-up's effect.</summary>
    static (CardDetailView Screen, UserCardDataEntity Before, UserCardDataEntity After) OpenForALevelUp(Game game)
    {
        var card = UserCardDataService.Instance.GetList().First(card => card.lv < 10);
        Open(game, card);
        var screen = game.Find<CardDetailView>();
        game.Wait(1);
        var before = screen.ViewData.DeepCopyUserCard!;
        var after = before.DeepCopy();
        after.lv++;
        return (screen, before, after);
    }

    /// <summary>The rising gains among what is drawn.</summary>
    static IEnumerable<DrawnGraphic> RisingGains(IEnumerable<DrawnGraphic> drawn) =>
        drawn.Where(item => item.Graphic is Label && item.Graphic.Object.GetInParent<CardStateUpText>() is not null);

    /// <summary>The card whose medals have the most lines between them.</summary>
    static UserCardDataEntity WithMostMedalLines() =>
        UserCardDataService
            .Instance.GetList()
            .MaxBy(card =>
                UserMedalDataService.Instance.getDataMedalDetail_ByUserCard(card)?.Sum(medal => medal?.Buffs.Count)
            )!;

    /// <summary>The last grade of a card's rarity.</summary>
    static int TopGrade(UserCardDataEntity card) =>
        MasterCardRarityDataService
            .Instance.GetCardRarityData(
                MasterCardDataService.Instance.GetMasterCardDataEntity(card.card_id)!.card_rarity_id
            )!
            .grade_max;

    /// <summary>Opens the veteran's card on its screen and waits until it shows.</summary>
    static void Open(Game game, UserCardDataEntity card) =>
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id)).WaitFor(ViewId.CardDetail);
}
