using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Medals;

public sealed class MedalJourneys
{
    static UserMedalDataService Owned => UserMedalDataService.Instance;

    static int Gold => UserDataService.Instance.UserStatusData.money;

    static int Berry => UserDataService.Instance.UserStatusData.berry;

    /// <summary>What the card's medals add to an attack of 1000.</summary>
    static float AttackBonus(int cardId) =>
        Owned.getAddParam_ByCardIdAndBuffEffectType(cardId, 1000, Battle.BuffEffectId.Atk);

    [Fact]
    public void A_rare_medal_is_put_on_swapped_for_its_price_and_taken_off_from_the_list()
    {
        using var game = Start(MedalShapeType.Octo, MedalRarity.Gold, 2);
        var card = UserCardDataService.Instance.GetList()[0];
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id))
            .WaitFor(ViewId.CardDetail)
            .Tap("CARD_DETAIL_TOTAL_MEDAL_OCTO")
            .WaitFor(ViewId.MedalDetail);
        Assert.Equal(MedalDetailView.TabType.Status, game.Find<MedalDetailView>().CurrentTab);

        game.Tap("Medal Cell")
            .See("Taking it off again will cost")
            .Settle()
            .Shot("medal-equip")
            .Tap("Yes")
            .WaitFor(ViewId.MedalDetail)
            .Wait(1)
            .Shot("medal-status");
        // The wearer's words are written out under their name as the medal goes on.
        var words = VoiceWords.KeyOf(MedalDetailView.GetMedalSetVoiceCueName(card.CharaId));
        Assert.Equal(MasterTextDataService.Instance.GetText(words), game.Find<MedalDetailView>().CaptionWords);
        Assert.NotEqual("", game.Find<MedalDetailView>().CaptionWords);
        var first = card.u_medal_seq_no_1;
        var bonus = AttackBonus(card.card_id);
        var cost = RemovalCost.Of(Owned.getDataMedalDetail_ByUMedalSeqNo(first));
        game.Tap("Medal Cell", 1).See($"costs {cost.Price:#,0}").Settle().Wait(0.5f).Shot("medal-swap");
        // Both columns show the card's slots as they stand: the incoming medal is worn in the after column.
        Assert.All(game.Find<MedalChangeEquipPopup>().Object.GetAllInChildren<MedalThumbnailSummary>(), medal =>
            Assert.True(medal.isEquip, $"{medal.Object.Path} is not marked worn")
        );
        game.Tap("Yes").WaitFor(ViewId.MedalDetail);

        Assert.NotEqual(first, card.u_medal_seq_no_1);
        Assert.Equal(cost.Held - cost.Price, UserItemDataService.Instance.GetItemCount(cost.ItemId, true));
        var swapped = AttackBonus(card.card_id);
        Assert.NotEqual(bonus, swapped);
        game.AssertMatchesServer().Restart().GoTo(SceneId.MedalDetail).Shot("medal-no-card");
        Assert.Equal(swapped, AttackBonus(card.card_id));

        game.Tap("List")
            .Tap("Medal Cell", 1)
            .Wait(0.5f)
            .Shot("medal-list")
            .Tap("Wearer")
            .Tap("Yes")
            .WaitFor(ViewId.MedalDetail)
            .AssertMatchesServer();
        Assert.DoesNotContain(Owned.UserMedals, medal => medal.card_id != 0);
    }

    [Fact]
    public void Feeding_gives_the_previewed_level_and_leaves_no_gain_for_the_next_base()
    {
        using var game = ChooseBaseAndMaterialsToLevel3(out var tab);
        var (seqNo, level, left) = (tab.SelectedBaseUMedalSeqNo, tab.NextLv, Gold - tab.MustGold);

        // The picture waits out the sparks of the last tap, which play at the finger for a third of a second.
        game.Wait(0.5f).Shot("medal-buildup").Tap("Feed Medals");
        var animation = game.Find<MedalBuildupAnimationObserver>();
        game.Wait(0.9f).Shot("medal-buildup-animation");
        // The level it gains is greeted aloud, and the words are written out.
        Assert.NotEqual("", game.Find<MedalDetailView>().CaptionWords);
        // The panel's gauge reads what the show has reached, never the end before it.
        game.Until(() =>
        {
            var shown = game
                .World.FindComponents<MedalExpGauge>()
                .Select(gauge => string.Concat(gauge.Object.GetAllInChildren<Label>().Select(label => label.Text)))
                .Distinct();
            Assert.Single(shown);
            return !animation.Exists();
        });
        Assert.Equal((level, left), (Owned.getDataMedalDetail_ByUMedalSeqNo(seqNo)!.Lv, Gold));

        game.AssertMatchesServer().Tap("Medal Cell").Tap("Drop Base").Tap("Medal Cell", 1);
        Assert.Equal((1, 0), (tab.NextLv, game.Find<MedalExpGauge>().ExpGain));
    }

    /// <summary>Until a base medal is chosen there is nothing to build up, and no gauge reads "0 / 0".</summary>
    [Fact]
    public void The_exp_gauge_shows_only_while_a_base_medal_is_chosen()
    {
        using var game = Start(MedalShapeType.Hexa, MedalRarity.Silver, 2).GoTo(SceneId.MedalDetail).Tap("Build Up");
        var gauge = game.Find<MedalDetailBuildupUI>()
            .Object.GetAllInChildren<MedalExpGauge>(includeInactive: true)
            .Single()!;
        bool[] shown = [gauge.Object.ActiveInHierarchy];
        game.Tap("Medal Cell");
        shown = [.. shown, gauge.Object.ActiveInHierarchy];
        game.Shot("medal-buildup-base").Tap("Drop Base").Settle();
        Assert.Equal([false, true, false], [.. shown, gauge.Object.ActiveInHierarchy]);
    }

    /// <summary>A blank medal has no effects by design, and its lines say so rather than stand empty.</summary>
    [Fact]
    public void A_blank_medal_says_that_it_has_no_effects()
    {
        using var game = Start(MedalShapeType.Material, MedalRarity.Platinum, 2)
            .GoTo(SceneId.MedalDetail)
            .Tap("List")
            .Settle()
            .Shot("medal-blank-list");
        Assert.Equal(2, game.Texts.Count(text => text == "No effects of its own"));
    }

    /// <summary>
    /// A medal's extra effect, the one it drew, reads apart from the main ones of its kind in the list, even where it
    /// raises the same figure as one of them, as "Attack + 60" beside "Attack + 16" once read alike.
    /// </summary>
    [Fact]
    public void The_list_names_each_medals_extra_effect_apart_from_its_main_ones()
    {
        using var game = Start(MedalShapeType.Octo, MedalRarity.Gold, 2)
            .GoTo(SceneId.MedalDetail)
            .Tap("List")
            .Settle()
            .Shot("medal-list-effects");
        var cells = game
            .World.FindComponents<MedalScrollableUI>()
            .Where(cell => cell.Object.ActiveInHierarchy)
            .ToList();
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
            AssertEffectsMarked(cell.Object.GetAllInChildren<CommonTextUI>(), cell.UMedalSeqNo);

        // The build-up's panel lists the chosen base's effects, alone and with a material's preview beside each value.
        var tab = game.Tap("Build Up").Tap("Medal Cell").Settle().Find<MedalDetailBuildupUI>();
        var panel = () =>
            tab
                .Object.GetAllInChildren<CommonTextUI>()
                .Where(label => label.Object.GetInParent<MedalScrollableUI>() is null);
        AssertEffectsMarked(panel(), tab.SelectedBaseUMedalSeqNo);
        game.Tap("Medal Cell", 0).Settle().Shot("medal-buildup-effects");
        AssertEffectsMarked(panel(), tab.SelectedBaseUMedalSeqNo);
    }

    /// <summary>
    /// Checks that the named effects among the labels read, top down, as the medal's, its drawn one in sea-glass. A label
    /// may name the effect alone or lead its value with it, as "Attack + 24".
    /// </summary>
    internal static void AssertEffectsMarked(IEnumerable<CommonTextUI> labels, int uMedalSeqNo)
    {
        var effects = Owned.getDataMedalDetail_ByUMedalSeqNo(uMedalSeqNo)!.Buffs;
        var names = effects
            .Select(effect => MasterMedalDataService.Instance.GetbuffEffectName_BybuffEffectId(effect.effect_id))
            .ToHashSet();
        var shown = labels
            .Where(label =>
                label.Object.ActiveInHierarchy
                && names.Any(name =>
                    label.Text == name || label.Text.StartsWith($"{name} + ", StringComparison.Ordinal)
                )
            )
            .OrderByDescending(label => UIGeometry.ScreenRect(label.Object).Y)
            .Select(label => label.Color);
        Assert.Equal(
            effects.Select(effect =>
                effect.effect_index == UserMedalDataEntity.EffectIndex.RANDOM_1 ? Theme.Glass : Theme.Mist
            ),
            shown
        );
        Assert.Contains(effects, effect => effect.effect_index == UserMedalDataEntity.EffectIndex.RANDOM_1);
    }

    [Fact]
    public void A_grown_base_charges_its_own_price_once_for_each_material()
    {
        using var game = ChooseBaseAndMaterialsToLevel3(out var tab);
        game.Tap("Feed Medals").Settle();
        var grown = Owned.getDataMedalDetail_ByUMedalSeqNo(tab.SelectedBaseUMedalSeqNo)!;
        var rates = MasterMedalDataService.Instance.MasterMedalRarityDatas.datas.First(row =>
            row.rarity == (int)MedalRarity.Silver
        );

        game.Tap("Medal Cell", 0).Tap("Medal Cell", 1);
        // A level-3 base pays its first-level price and two steps more for each of the two level-1 materials.
        var pay = rates.composition_money + rates.composition_money_level * (grown.Lv - 1);
        var gain = Math.Min(2 * rates.composition_exp, grown.MaxExp - grown.Exp);
        Assert.Equal((3, 2 * pay, gain), (grown.Lv, tab.MustGold, tab.GainExp));
    }

    [Fact]
    public void Ten_can_be_chosen_for_sale_and_the_rest_wait()
    {
        using var game = Start(MedalShapeType.Octo, MedalRarity.Silver, 12).GoTo(SceneId.MedalDetail).Tap("Sell");
        // The list shows three whole rows at 16:9; it is pushed up from its own foot to reach the seventh to tenth.
        for (var cell = 0; cell < 6; cell++)
            game.Tap("Medal Cell", cell);
        var list = game.Find<MedalScrollUI>();
        var viewport = UIGeometry.ScreenRect(list.Object.GetInParent<ScrollView>()!.Object);
        game.Drag(
                viewport.Center - new Vector2(0, viewport.Height * 0.4f),
                viewport.Center + new Vector2(0, viewport.Height * 0.4f)
            )
            .Wait(1.5f);
        foreach (var record in new[] { 6, 7, 8, 9 })
            game.Tap(list.Items.SelectMany(row => row).First(cell => cell.IndexItem == record));
        game.Shot("medal-sale");
        Assert.Equal(2, list.States.Count(state => state.IsInvalid));

        var sale = game.Find<MedalDetailSaleUI>();
        var expected = (Gold + sale.GainGold, Berry + sale.GainBerry);
        Assert.True(sale.GainBerry > 0, "silver medals bring berries");
        game.Tap("Sell Chosen").Settle().AssertMatchesServer();
        Assert.Equal((2, expected), (Owned.getUserMedalCount(), (Gold, Berry)));
    }

    /// <summary>Starts a veteran in a window of the given shape on the medal screen's list.</summary>
    static Game OpenList(int width, int height) =>
        Game.Start(Preset.Veteran, shape: (width, height))
            .GoTo(SceneId.MedalDetail)
            .WaitFor(ViewId.MedalDetail)
            .Tap("List")
            .Wait(1);

    /// <summary>
    /// The list runs down to the footer's corner in whole rows, clear of it, rather than give up a row to it and leave
    /// that row's height of empty panel.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_medal_list_fills_its_panel_down_to_the_footer_with_whole_rows(int width, int height)
    {
        using var game = OpenList(width, height);
        var list = game.Find<MedalScrollUI>();
        var viewport = UIGeometry.ScreenRect(list.Object.GetInParent<ScrollView>()!.Object);
        var room = CommonFrameUI.Instance.FooterRoom;
        var row = MedalScrollableUI.Height * list.Object.GetInParent<Canvas>()!.ScaleFactor;
        var rows = viewport.Height / row;
        Assert.True(
            viewport.Y >= room.YMax - 0.5f && viewport.Y - room.YMax < row / 4,
            $"the list {viewport} ends {viewport.Y - room.YMax} px over the footer's room {room}"
        );
        Assert.True(Math.Abs(rows - MathF.Round(rows)) < 0.01f, $"the list holds {rows} rows");
        game.Shot($"medal-list-{width}");
        // Each cell's effect lines read as the card's figures do, at the size of running words, and its last line keeps
        // the kit's small gap above the tile's foot: at 4:3 they were small print packed down to it.
        foreach (var cell in list.Items.SelectMany(row => row).Where(cell => cell.Object.ActiveInHierarchy))
        {
            var tile = UIGeometry.ScreenRect(cell.Object);
            var lines = cell
                .Object.GetAllInChildren<CommonTextUI>()
                .Where(text =>
                    text.Object.ActiveInHierarchy
                    && text.Text.Length > 0
                    && text.Text != cell.MedalName
                    && text.Object.GetInParent<MedalThumbnailSummary>() is null
                )
                .ToList();
            Assert.NotEmpty(lines);
            Assert.All(lines, text =>
            {
                var pixels = ScreenLint.DrawnPixels(text);
                Assert.True(pixels >= CommonTextUI.ReadingSize - 0.01f, $"\"{text.Text}\" drawn {pixels:0.0} px high");
                Assert.False(text.Overflows, $"\"{text.Text}\" runs out of its row");
            });
            var foot = lines.Min(text => UIGeometry.ScreenRect(text.Object).Y);
            Assert.True(
                foot - tile.Y >= Theme.SmallGap * Display.PixelsPerUnit - 0.5f,
                $"the last line stands {foot - tile.Y:0.0} px above its tile's foot"
            );
        }
    }

    /// <summary>The list's All, Octagon and Hexagon toggles are separate buttons: they stand the kit's gap apart, inside the tab.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_shape_toggles_stand_the_kits_gap_apart_at_both_shapes(int width, int height)
    {
        using var game = OpenList(width, height);
        var tab = game.Find<MedalDetailListUI>().Object;
        var scale = tab.GetInParent<Canvas>()!.ScaleFactor;
        var toggles = tab.GetAllInChildren<CommonButtonUI>()
            .Take(3)
            .Select(button => UIGeometry.ScreenRect(button.Object))
            .ToArray();
        var sheet = UIGeometry.ScreenRect(tab);
        foreach (var (left, right) in toggles.Zip(toggles.Skip(1)))
            Assert.True(
                Math.Abs((right.X - left.XMax) / scale - Theme.Gap) < 0.5f,
                $"toggles at {left} and {right} stand {(right.X - left.XMax) / scale} apart"
            );
        Assert.True(
            toggles[0].X >= sheet.X && toggles[^1].XMax <= sheet.XMax,
            $"the toggles {toggles[0]}..{toggles[^1]} leave the tab {sheet}"
        );
        game.Shot($"medal-list-toggles-{width}");
    }

    /// <summary>The wheel and a released drag each bring the last row whole into the list, where a tap chooses its medals.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Every_medal_can_be_scrolled_to_and_tapped_at_both_shapes(int width, int height)
    {
        using var game = OpenList(width, height);
        var list = game.Find<MedalScrollUI>();
        var scroll = list.Object.GetInParent<ScrollView>()!;
        var viewport = UIGeometry.ScreenRect(scroll.Object);
        var count = list.GetItemLength();
        var lastRow = Enumerable
            .Range((count - 1) / list.CountX * list.CountX, (count - 1) % list.CountX + 1)
            .ToArray();
        IEnumerable<MedalScrollableUI> Shown(int record) =>
            list.Items.SelectMany(row => row).Where(cell => cell.IndexItem == record && cell.Object.ActiveInHierarchy);
        string Where() =>
            string.Join(", ", lastRow.SelectMany(Shown).Select(cell => UIGeometry.ScreenRect(cell.Object)))
            + $" against the list at {viewport}";
        bool LastRowIsWhole() =>
            lastRow.All(record =>
                Shown(record)
                    .Select(cell => UIGeometry.ScreenRect(cell.Object))
                    .Any(cell => cell.Min.Y >= viewport.Min.Y - 0.5f && cell.Max.Y <= viewport.Max.Y + 0.5f)
            );

        game.WheelDown(viewport, 3 * count);
        Assert.True(LastRowIsWhole(), $"after the wheel the last row lies at {Where()}");

        list.MoveToTop();
        game.Wait(0.5f);
        game.PullUp(viewport, 4);
        Assert.True(LastRowIsWhole(), $"after dragging the last row lies at {Where()}");
        game.Shot($"medal-list-end-{width}");

        foreach (var record in lastRow)
        {
            game.Tap(Shown(record).First()).Wait(0.5f);
            Assert.True(list.States[record].IsSelected_forSingle, $"a tap on medal {record} chose it");
        }
    }

    /// <summary>
    /// A tapped medal that no card wears says so in the card area, where the hint to tap a medal would read as a lost
    /// tap; a worn one shows its card, and a new filter, which chooses no medal, brings the hint back.
    /// </summary>
    [Fact]
    public void The_list_says_who_wears_the_tapped_medal_or_that_no_card_does()
    {
        using var game = OpenList(1280, 720);
        var list = game.Find<MedalScrollUI>();
        MedalScrollableUI Cell(bool worn)
        {
            var record = list.States.ToList().FindIndex(state => state.CardId != 0 == worn);
            return list
                .Items.SelectMany(row => row)
                .First(cell => cell.IndexItem == record && cell.Object.ActiveInHierarchy);
        }
        const string Hint = "Tap a medal to see which card wears it.",
            None = "No card wears this medal.";
        game.See(Hint);

        game.Tap(Cell(worn: false)).Wait(0.5f).See(None);
        Assert.False(game.Shows(Hint));
        game.Tap(Cell(worn: true)).Wait(0.5f).See("Tap the card to take the medal off.");
        Assert.False(game.Shows(None));
        game.Tap(Cell(worn: false)).Wait(0.5f).See(None).Tap("Octagon").Wait(0.5f).See(Hint);
    }

    [Fact]
    public void The_first_visit_explains_and_filters_apply_only_when_asked_to()
    {
        using var game = Game.Start(Preset.Veteran, player =>
            player.Status.tutorial_step_info.RemoveAll(info =>
                info.tutorial_type == (int)UserDataService.TutorialType.Medal
            )
        );
        game.GoTo(SceneId.MedalDetail)
            .Tap("Next")
            .Tap("Next")
            .Back()
            .WaitFor(ViewId.MedalDetail)
            .Tap("List")
            .Wait(0.5f)
            .Shot("medal-collection");
        var list = game.Find<MedalScrollUI>();

        // Cells are recycled as the list scrolls: the medal chosen before must not stay checked.
        game.Tap("Medal Cell").Drag(new(900, 150), new(900, 520)).Wait(1.5f).Tap("Medal Cell", 3);
        Assert.Single(list.States, state => state.IsSelected_forSingle);

        game.Tap("Sort").Tap("Rarity3").Back().WaitFor(ViewId.MedalDetail);
        Assert.Equal(Owned.getUserMedalCount(), list.States.Count);
        game.Tap("Sort")
            .Tap("Rarity3")
            .Tap("Rarity4")
            .Tap("Rarity4")
            .Shot("medal-search")
            .Tap("Apply")
            .WaitFor(ViewId.MedalDetail);
        Assert.Equal([(int)MedalRarity.Gold], list.States.Select(state => state.Rarity).Distinct());
    }

    [Fact]
    public void A_refused_sale_changes_nothing()
    {
        using var game = Start(MedalShapeType.Octo, MedalRarity.Bronze, 2)
            .GoTo(SceneId.MedalDetail)
            .Tap("Sell")
            .Tap("Medal Cell")
            .Tap("Medal Cell", 1);
        game.OnServer(player => player.RemoveMedal(player.Medals[1]));
        game.AllowMismatch().Tap("Sell Chosen").See("Request Declined");
        Assert.Equal((2, 1), (Owned.getUserMedalCount(), game.OnServer(player => player.Medals.Count)));
        // The medal status stops the answer before the screen hears it; the title then reloads the medals.
        BackToTitle(game);
    }

    [Fact]
    public void A_refused_feed_shows_the_server_words_and_keeps_the_choice()
    {
        using var game = Start(MedalShapeType.Hexa, MedalRarity.Silver, 3)
            .GoTo(SceneId.MedalDetail)
            .Tap("Build Up")
            .Tap("Medal Cell")
            .Tap("Medal Cell", 0);
        var tab = game.Find<MedalDetailBuildupUI>();
        var (seqNo, gold) = (tab.SelectedBaseUMedalSeqNo, Gold);
        game.Server.Switches.ForcedStatus["/card/medal-level"] = GameApiStatus.ERR_USER_MONEY;

        // The screen shows the server's words; the general reaction to a refusal then takes the player to the title.
        game.AllowMismatch().Tap("Feed Medals").See("could not do that (code 10102)").See("Request Declined");
        game.Wait(1).Shot("medal-buildup-refused");
        Assert.Equal(
            (1, gold, 3),
            (Owned.getDataMedalDetail_ByUMedalSeqNo(seqNo)!.Lv, Gold, Owned.getUserMedalCount())
        );
        Assert.Equal((seqNo, 1), (tab.SelectedBaseUMedalSeqNo, tab.SelectedMedalsCount));
        BackToTitle(game);
    }

    /// <summary>Answers the game's error popup and checks that the title is reached with nothing left locked.</summary>
    static void BackToTitle(Game game)
    {
        game.Tap("OK")
            .Until(() => TLTransitionManager.IsInstance && TLTransitionManager.Instance.IsCurrentScene(SceneId.Title))
            .Settle();
        var screens = TLTransitionManager.Instance;
        Assert.Equal((false, false), (screens.EnabledLoading, screens.InputLock));
    }

    /// <summary>Eight silver hexagons: the first as base, and as many of the rest as raise it to level 3.</summary>
    static Game ChooseBaseAndMaterialsToLevel3(out MedalDetailBuildupUI tab)
    {
        var game = Start(MedalShapeType.Hexa, MedalRarity.Silver, 8)
            .GoTo(SceneId.MedalDetail)
            .Tap("Build Up")
            .Tap("Medal Cell");
        tab = game.Find<MedalDetailBuildupUI>();
        for (var material = 0; tab.NextLv < 3; material++)
            game.Tap("Medal Cell", material);
        return game;
    }

    /// <summary>
    /// At both shapes the Equip page's table of a card's stats holds no empty band: its rows reach down its well to the
    /// kit's gap above the well's foot, and the well to the kit's margin above the panel's.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_equip_pages_stats_fill_their_panel(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        var card = UserCardDataService.Instance.GetList()[0];
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id))
            .WaitFor(ViewId.CardDetail)
            .Tap("CARD_DETAIL_TOTAL_MEDAL_OCTO")
            .WaitFor(ViewId.MedalDetail)
            .Settle()
            .Shot($"medal-equip-stats-{width}");
        var tab = game.Find<MedalDetailStatusUI>().Object;
        var scale = tab.GetInParent<Canvas>()!.ScaleFactor;
        var rows = tab.GetAllInChildren<MedalDetailStatusCardParamContainer>()
            .Where(row => row.Object.ActiveInHierarchy)
            .Select(row => UIGeometry.ScreenRect(row.Object))
            .ToList();
        Assert.NotEmpty(rows);
        var well = UIGeometry.ScreenRect(
            tab.GetAllInChildren<Image>()
                .First(image => image.Sprite == Skins.Well && image.Object.Children.Count > 0)
                .Object
        );
        var panel = UIGeometry.ScreenRect(tab.Children[0]);
        // Screen positions count from the bottom: the last row's foot is the least.
        var (underRows, underWell) = (rows.Min(row => row.Y) - well.Y, well.Y - panel.Y);
        Assert.True(
            underRows <= (Theme.Gap + Theme.SmallGap) * scale + 1 && underWell <= Theme.Margin * scale + 1,
            $"{underRows:0} px under the last row in the well {well}, {underWell:0} px under the well in the panel {panel}"
        );
        // Where more rows than fit scroll, the list ends at rest on a whole row, not on one cut at its foot.
        var viewport = UIGeometry.VisibleScreenRect(tab.GetInChildren<ScrollView>()!.Object);
        Assert.All(rows, row =>
        {
            var shown = row.Intersect(viewport).Height;
            Assert.True(shown <= 1 || shown >= row.Height - 1, $"row {row} cut by the list's foot {viewport}");
        });
    }

    static Game Start(MedalShapeType shape, MedalRarity rarity, int count) => Game.Start(Preset.AfterTutorial, player =>
        {
            var kind = player
                .Call.Masters.Get<MasterMedalData>()
                .First(row => row.shape == (int)shape && row.rarity == (int)rarity)!;
            player.Grant([Goods.Medal(kind.id, count), Goods.Gold(100_000), Goods.Jewels(500)]);
            player.ReachStep(UserDataService.TutorialType.Medal, UserDataService.TUTORIAL_STEP_COMPLETE);
        });
}
