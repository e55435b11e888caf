using TideLark.Effect;
using TideLark.Server;
using TideLark.Testing;
using static TideLark.Const.Battle;

namespace TideLark.Journeys.Party;

/// <summary>What follows a battle: gauges, popups, drops and the buttons that lead on.</summary>
public sealed class ResultJourneys
{
    internal static int[] Party =>
        [
            .. UserCardDataService
                .Instance.GetList()
                .DistinctBy(card => card.CharaId)
                .Take(5)
                .Select(card => card.card_id),
        ];

    [Fact]
    public void A_win_shows_its_popups_in_order_then_the_drops_and_the_buttons()
    {
        using var game = Game.Start(Preset.AfterTutorial, BringToTheBrink);
        var (volume, party) = (SoundManager.Instance.BGMVolume, Party);
        var log = game.Play(ResultType.Win, party, withGuest: true, log =>
            log.rewards = [
                Drop(ItemID.Gold, 1200, 1),
                Drop(ItemID.AlmightyExp, 30, 2),
                Drop(ItemID.AlmightyExp, 12, 9),
                Drop(ItemID.HeartExp, 50, 3),
            ]
        );

        // The gauge fills, and the cheer springs up above it as it passes a rank, clear of the fill it tells of.
        game.Until(() => game.Shows(MasterTextDataService.Instance.Get("QUEST_RESULT_RANK_UP")))
            .Wait(0.3f)
            .Shot("result-rank-up");
        var player = game.Find<QuestResultPlayerUI>().Object;
        var (cheer, bar) = (
            DrawnGraphic
                .OnScreen()
                .Single(item => item.Graphic.Object.Name == "Words" && item.Graphic.Object.IsWithin(player))
                .InkRect(),
            UIGeometry.ScreenRect(player.FindDescendant(nameof(Kit.Gauge))!)
        );
        Assert.True(cheer.YMax > bar.YMax && cheer.Y >= bar.YMax - 1, $"the cheer {cheer} lies on the rank bar {bar}");
        Assert.True(UIGeometry.ScreenRect(player).Contains(cheer.Center), $"the cheer {cheer} left its plate");
        List<ViewId> popups = [];
        while (
            game.Until(() => game.IsCalm && (game.View is TLBasePopup || game.CanTap("Home"))).View is TLBasePopup popup
        )
        {
            popups.Add(game.ViewId);
            Assert.False(game.Shows("Statistics"));
            game.Wait(0.6f).Shot($"result-{game.ViewId}").Back().Until(() => popup.IsDestroyed);
        }

        var levelUps = BattleManager.Instance.ResultData.LevelUpDatas;
        ViewId[] expected =
        [
            ViewId.QuestResultPlayerRankUpPopup,
            .. Enumerable.Repeat(ViewId.CardLevelUpPopup, levelUps.Count(slot => slot.LevelUpCard > 0)),
            .. Enumerable.Repeat(ViewId.QuestResultCharacterLevelUpPopup, levelUps.Sum(slot => slot.AmountCharaLevel)),
            ViewId.FriendPopupRequest,
        ];
        Assert.Equal(expected.Where(view => Templates.Exists(TransitionConfig.GetViewData(view).Path)), popups);
        Assert.True(popups.Count(view => view == ViewId.QuestResultCharacterLevelUpPopup) >= 2);
        game.See($"+{log.money + 1200:#,0}").See("+42").See("+50").Wait(1).Shot("result-win");
        Assert.Empty(ScreenLint.CountsOnIcons("result"));
        Assert.Equal(volume, SoundManager.Instance.BGMVolume);
        Assert.Equal(party[..2], Mvps(game));
        var panel = CardsInReadingOrder(game);
        Assert.Equal([.. party, BattleManager.Instance.ResultData.LogQuest!.friend_card_info!.card_id], panel);

        game.Tap("Statistics")
            .WaitFor(ViewId.QuestResultStatisticsPopup)
            .See("12,000")
            .Wait(0.6f)
            .Shot("result-statistics");
        Assert.Equal(party[..2], Mvps(game));
        AssertGuestTagClear(game);
        // The rows read down in the order in which the panel and the battle's portraits stand, the guest last.
        Assert.Equal(panel, CardsInReadingOrder(game));
        game.Back().WaitFor(ViewId.QuestResult).AssertMatchesServer();
    }

    /// <summary>
    /// The screen behind a popup is a picture taken as the popup opens: a card's "LEVEL UP!" (or the rank's cheer) that
    /// springs up as its gauge passes a level has had its moment when a popup comes, and is not frozen across the card's
    /// face under it, cut by the popup's edge. In no frame of the count, however short, does a card's cheer lie on the
    /// EXP gauge that it speaks of.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void No_card_s_level_up_cheer_stands_under_a_popup_or_on_its_gauge(int width, int height)
    {
        using var game = Game.Start(Preset.AfterTutorial, BringToTheBrink, shape: (width, height));
        game.Play(ResultType.Win, Party);
        string[] words =
        [
            MasterTextDataService.Instance.Get("QUEST_RESULT_LEVEL_UP"),
            MasterTextDataService.Instance.Get("QUEST_RESULT_RANK_UP"),
        ];
        var (popups, cheered) = (0, false);
        for (var frame = 0; frame < 120 * FrameClock.TargetRate && !game.CanTap("Home"); frame++)
        {
            var cheers = game
                .World.FindComponents<QuestResultPanelWinUI>()
                .SelectMany(panel => panel.Object.GetAllInChildren<Label>())
                .Where(label =>
                    words.Contains(label.Text) && label.Object.ActiveInHierarchy && OwnAlpha(label.Object) > 0
                )
                .ToList();
            cheered |= cheers.Count > 0;
            foreach (var cheer in cheers)
            {
                if (cheer.Object.GetInParent<QuestResultPlayerUI>() is { } player)
                {
                    AssertWithinFrame(frame, cheer, player.Object);
                    continue;
                }
                if (cheer.Object.GetInParent<QuestResultCardUI>() is not { } card)
                    continue;
                var gauge = card.Object.FindDescendant(nameof(Kit.Gauge))!;
                var (tag, bar) = (UIGeometry.ScreenRect(cheer.Object), UIGeometry.ScreenRect(gauge));
                if (!tag.Intersect(bar).IsEmpty)
                    Assert.Fail($"At frame {frame} \"{cheer.Text}\" {tag} lies on its card's EXP gauge {bar}.");
            }
            if (game.View is TLBasePopup popup)
            {
                if (cheers.Count > 0)
                    Assert.Fail($"At frame {frame} \"{cheers[0].Text}\" cheers under {game.ViewId}.");
                if (game.IsCalm)
                {
                    popups++;
                    game.Back().Until(() => popup.IsDestroyed);
                    continue;
                }
            }
            game.Step();
        }
        Assert.True(cheered, "Nothing cheered a level.");
        Assert.True(popups > 0, "No popup came.");

        // The rank's cheer springs up inside its plate: no letter, at the top of its spring either, comes nearer than a
        // hair to the plate's frame line.
        static void AssertWithinFrame(int frame, Label cheer, SceneObject plate)
        {
            var drawn = DrawnGraphic.OnScreen().Single(item => item.Graphic == cheer);
            var (ink, edge) = (drawn.InkRect(), UIGeometry.ScreenRect(plate));
            var clear = Theme.SmallGap / 2 * Display.PixelsPerUnit;
            if (
                ink.Y < edge.Y + clear
                || ink.YMax > edge.YMax - clear
                || ink.X < edge.X + clear
                || ink.XMax > edge.XMax - clear
            )
                Assert.Fail($"At frame {frame} \"{cheer.Text}\" {ink} reaches the frame of its plate {edge}.");
        }

        // The cheer's own fade, as the card draws it, without the screen's fade behind the popups.
        static float OwnAlpha(SceneObject item)
        {
            var alpha = 1f;
            for (var part = item; part.Get<QuestResultPanelWinUI>() is null && part.Parent is { } parent; part = parent)
                alpha *= part.Get<AlphaGroup>()?.Alpha ?? 1f;
            return alpha;
        }
    }

    [Fact]
    public void The_statistics_at_four_by_three_keep_every_level_and_badge_readable()
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (960, 720));
        game.Play(ResultType.Win, Party, withGuest: true);
        while (
            game.Until(() => game.IsCalm && (game.View is TLBasePopup || game.CanTap("Home"))).View is TLBasePopup popup
        )
            game.Back().Until(() => popup.IsDestroyed);
        // The lint at each shot holds every level, tag and badge to the least size that reads: the panel's own MVP
        // ribbons stand on cards that the narrower screen draws smaller.
        game.See("Damage MVP").Shot("result-win-960");
        game.Tap("Statistics").WaitFor(ViewId.QuestResultStatisticsPopup).Wait(0.6f).Shot("result-statistics-960");
        Assert.NotEmpty(Mvps(game));
        AssertGuestTagClear(game);
        AssertWindowFitsRows(game);
        AssertFiguresRead(game);
    }

    /// <summary>
    /// The damage and assist figures, which are what the window is for, stand at a caption's size at 4:3 too, above the
    /// least size that reads, where small print left them 12 pixels high.
    /// </summary>
    static void AssertFiguresRead(Game game)
    {
        const float CaptionPixels = 16;
        var figures = game.Find<QuestResultStatisticsPopup>()
            .Object.GetAllInChildren<CommonTextUI>()
            .Where(text =>
                text.Object.ActiveInHierarchy
                && text.Text.StartsWith("Damage ", StringComparison.Ordinal)
                && !text.Text.Contains("MVP", StringComparison.Ordinal)
            )
            .ToList();
        Assert.NotEmpty(figures);
        Assert.All(figures, figure =>
        {
            var pixels = figure.ShownSize * UIGeometry.ScreenRect(figure.Object).Height / figure.Object.Rect.Height;
            Assert.True(pixels >= CaptionPixels, $"\"{figure.Text}\" is set {pixels:0.0} px high");
        });
    }

    /// <summary>
    /// The statistics window ends a margin under its last row: rows it does not fill leave no band of empty plate.
    /// </summary>
    static void AssertWindowFitsRows(Game game)
    {
        var popup = game.Find<QuestResultStatisticsPopup>();
        var window = UIGeometry.ScreenRect(popup.Object.GetAllInChildren<PopupWindow>().Single()!.Panel);
        // Each row's label, top row first; the screen's Y runs up.
        var labels = popup
            .Object.GetAllInChildren<CommonTextUI>()
            .Where(text => text.Object.ActiveInHierarchy && text.Text.StartsWith("Assist", StringComparison.Ordinal))
            .Select(text => UIGeometry.ScreenRect(text.Object).Y)
            .Distinct()
            .OrderDescending()
            .ToList();
        Assert.True(labels.Count >= 2, $"{labels.Count} rows");
        var (row, below) = (labels[0] - labels[1], labels[^1] - window.Y);
        Assert.True(below < 1.5f * row, $"{below:0} px of window under the last row, whose rows are {row:0} px apart");
    }

    [Fact]
    public void A_guest_that_is_both_mvps_wears_its_tag_and_both_ribbons_apart_beside_its_card()
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (960, 720));
        game.Play(ResultType.Win, Party, withGuest: true);
        var guest = BattleManager.Instance.ResultPoint.Values.Single(point => point.IsSupport);
        (guest.BasePoint, guest.SupportPoint) = (20_000, 2_000);
        while (
            game.Until(() => game.IsCalm && (game.View is TLBasePopup || game.CanTap("Home"))).View is TLBasePopup popup
        )
            game.Back().Until(() => popup.IsDestroyed);
        game.Tap("Statistics")
            .WaitFor(ViewId.QuestResultStatisticsPopup)
            .Wait(0.6f)
            .Shot("result-statistics-guest-mvp");
        AssertGuestTagClear(game);
        var row = game.View!.Object.GetAllInChildren<Label>()
            .Single(label => label.Text == "Guest")
            .Object.Parent!.Parent!.Parent!;
        var marks = row.GetAllInChildren<Label>()
            .Where(label => label.Object.ActiveInHierarchy && label.Text is "Guest" or "Damage MVP" or "Assist MVP")
            .Select(label => UIGeometry.ScreenRect(label.Object.Parent!))
            .ToList();
        Assert.Equal(3, marks.Count);
        Assert.All(marks.SelectMany((one, i) => marks.Skip(i + 1), (one, other) => (one, other)), pair =>
            Assert.False(pair.one.Overlaps(pair.other), $"{pair.one} meets {pair.other}")
        );
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_card_that_is_both_mvps_wears_both_ribbons_apart(int width, int height)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, height));
        var party = Party;
        game.Play(ResultType.Win, party, assistant: 0);
        while (
            game.Until(() => game.IsCalm && (game.View is TLBasePopup || game.CanTap("Home"))).View is TLBasePopup popup
        )
            game.Back().Until(() => popup.IsDestroyed);
        game.See("Damage MVP").See("Assist MVP").Wait(1).Shot($"result-both-mvps-{width}");
        Assert.Equal([party[0], party[0]], Mvps(game));

        // The screen's lint passed the two ribbons laid on one another, words on words: measure them here.
        var card = game.View!.Object.GetAllInChildren<Label>()
            .First(label => label.Text.EndsWith("MVP"))
            .Object.GetInParent<QuestResultCardUI>()!
            .Object;
        var words = card.GetAllInChildren<Label>().Where(label => label.Object.ActiveInHierarchy).ToList();
        var ribbons = words
            .Where(label => label.Text.EndsWith("MVP"))
            .Select(label => UIGeometry.ScreenRect(label.Object.Parent!.Parent!))
            .ToList();
        var others = words.Where(label => !label.Text.EndsWith("MVP") && label.Text.Length > 0);
        Assert.Equal(2, ribbons.Count);
        Assert.False(ribbons[0].Overlaps(ribbons[1]), $"the ribbons {ribbons[0]} and {ribbons[1]} meet");
        foreach (var label in others)
            Assert.DoesNotContain(ribbons, ribbon => ribbon.Overlaps(UIGeometry.ScreenRect(label.Object)));

        // The pair is one tag on its own card: the lower ribbon rests on the card's top edge and the upper on it, with no
        // air between where it would float over the row; neither lies on the card's frame, on a neighbour or on the
        // player's bar above the row.
        var (plate, air) = (
            UIGeometry.ScreenRect(card),
            Math.Max(ribbons[0].Y, ribbons[1].Y) - Math.Min(ribbons[0].YMax, ribbons[1].YMax)
        );
        Assert.True(air <= 1, $"the ribbons {ribbons[0]} and {ribbons[1]} stand {air} px apart");
        Assert.All(ribbons, ribbon => Assert.False(ribbon.Overlaps(plate), $"the ribbon {ribbon} lies on {plate}"));
        var rest = ribbons.Min(ribbon => ribbon.Y) - plate.YMax;
        Assert.True(rest is >= 0 and <= Theme.SmallGap, $"the ribbons stand {rest} px over their card at {plate}");
        Assert.All(ribbons, ribbon => Assert.InRange(ribbon.Center.X, plate.X, plate.XMax));
        var bar = UIGeometry.ScreenRect(game.Find<QuestResultPlayerUI>().Object);
        foreach (var other in game.World.FindComponents<QuestResultCardUI>().Where(other => other.Object != card))
            Assert.DoesNotContain(ribbons, ribbon => ribbon.Overlaps(UIGeometry.ScreenRect(other.Object)));
        Assert.All(ribbons, ribbon =>
            Assert.InRange(bar.Y - ribbon.YMax, Theme.SmallGap * plate.Width / QuestResultCardUI.Size.X, float.MaxValue)
        );
    }

    /// <summary>The width, in the plate's units, of the frame drawn round a card's plate.</summary>
    const float PlateFrame = 3;

    /// <summary>
    /// A levelled card's cheer springs up clear of its portrait, so neither the face nor the level line counting up
    /// under it is hidden, and it stands within its plate on no other words, at both shapes.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_cards_level_up_cheer_keeps_off_its_portrait(int width, int height)
    {
        using var game = Game.Start(Preset.AfterTutorial, BringToTheBrink, shape: (width, height));
        game.Play(ResultType.Win, Party, withGuest: true);
        var cheered = 0;
        for (var frame = 0; frame < 8 * FrameClock.TargetRate && cheered == 0; frame++, game.Step())
            foreach (var card in game.World.FindComponents<QuestResultCardUI>())
            {
                var labels = card.Object.GetAllInChildren<Label>().Where(label => label.Object.ActiveInHierarchy);
                var cheer = labels.FirstOrDefault(label => label.Object.Name == "Words");
                if (cheer is null || UIGeometry.GroupAlpha(cheer.Object) < 0.5f || cheer.Object.LocalScale.X < 1)
                    continue;
                cheered++;
                var level = labels.Single(label => label.Text.StartsWith("Lv.", StringComparison.Ordinal));
                var (words, line) = (Ink(cheer), Ink(level));
                Assert.False(words.Overlaps(line), $"the cheer {words} lies on the level line {line}");
                var portrait = UIGeometry.ScreenRect(
                    card.Object.GetAllInChildren<CardThumbnail>().Single(shown => shown.Object.ActiveInHierarchy).Object
                );
                Assert.False(words.Overlaps(portrait), $"the cheer {words} lies on the portrait {portrait}");
                // Within the plate's frame, and on none of the EXP row's words.
                var plate = UIGeometry.ScreenRect(card.Object);
                var edge = PlateFrame * plate.Width / QuestResultCardUI.Size.X;
                Assert.True(
                    words.Y >= plate.Y + edge && words.YMax <= plate.YMax - edge,
                    $"the cheer {words} runs onto the edge of its plate {plate}"
                );
                foreach (var other in labels.Where(label => label != cheer && label != level))
                    Assert.False(Ink(other).Overlaps(words), $"the cheer {words} lies on \"{other.Text}\"");
            }
        Assert.True(cheered > 0, "no card cheered its level-up");
        game.Shot($"result-cheer-{width}");

        static Rect Ink(Label label) =>
            DrawnGraphic.OnScreen().Single(item => item.Graphic == label).LineRects().Aggregate((a, b) => a.Union(b));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_bond_level_up_raises_its_title_within_the_popups_window(int width, int height)
    {
        using var game = Game.Start(Preset.AfterTutorial);
        Display.FitWindow(width, height);
        var chara = UserCardDataService.Instance.GetList()[0].CharaId;
        QuestResultCharacterLevelUpPopup.Show(chara, 2, null);
        var popup = game.Until(() => game.IsCalm && game.View is QuestResultCharacterLevelUpPopup)
            .Find<QuestResultCharacterLevelUpPopup>();
        var effect = game.Find<EffectCommonUpAnimation>().Object.SelfAndDescendants();
        SceneObject[] inks = [.. effect.Where(item => item.Name is "Title" or "Plate")];
        var seen = 0;
        for (var frame = 0; frame < 2 * FrameClock.TargetRate; frame++, game.Step())
            foreach (var ink in inks.Where(ink => ink.ActiveInHierarchy && UIGeometry.GroupAlpha(ink) > 0.05f))
            {
                var (window, area) = (UIGeometry.ScreenRect(popup.LayoutTransform), UIGeometry.ScreenRect(ink));
                Assert.True(
                    area.X >= window.X - 0.5f
                        && area.XMax <= window.XMax + 0.5f
                        && area.Y >= window.Y - 0.5f
                        && area.YMax <= window.YMax + 0.5f,
                    $"the rising {ink.Name} {area} leaves the popup's window {window}"
                );
                seen++;
            }
        Assert.True(seen > 0, "the rising title never showed");
        game.Shot($"bond-level-up-{width}");
    }

    /// <summary>
    /// The bond's popup shows one title, the cheer that rises in the title's place, from its first frame to its close:
    /// never the cheer over a heading of other words that shows alone as the cheer would fade.
    /// </summary>
    [Fact]
    public void A_bond_level_up_shows_one_title_until_it_closes()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var chara = UserCardDataService.Instance.GetList()[0].CharaId;
        QuestResultCharacterLevelUpPopup.Show(chara, 2, null);
        var popup = game.Until(() => game.World.FindComponent<QuestResultCharacterLevelUpPopup>() is not null)
            .Find<QuestResultCharacterLevelUpPopup>();
        PopupTitles.AssertOne(game, popup, seconds: 3);
    }

    [Fact]
    public void A_win_shows_the_partys_portraits_as_their_places_appear()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.Play(ResultType.Win, Party, withGuest: true);
        var panel = game.Find<QuestResultPanelWinUI>();
        for (var frame = 0; frame < 5 * FrameClock.TargetRate; frame++, game.Step())
        {
            var shown = panel.Object.GetAllInChildren<QuestResultCardUI>();
            if (shown.Count == 0)
                continue;
            Assert.DoesNotContain(panel.Object.GetAllInChildren<CardThumbnail>(), thumbnail =>
                thumbnail.IsLoading || !thumbnail.IsLoadComplete
            );
            return;
        }
        Assert.Fail("the party's places never appeared");
    }

    [Fact]
    public void A_first_clears_reward_leads_the_drops_in_the_rewards_row()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.Play(ResultType.Win, Party, change: log =>
        {
            log.first_rewards =
            [
                new()
                {
                    item_type = (int)ItemType.Item,
                    item_id = (int)ItemID.Jem,
                    item_num = 50,
                },
            ];
            log.rewards = [Drop(ItemID.AlmightyExp, 3, Reward.SilverBox)];
        });
        while (
            game.Until(() => game.IsCalm && (game.View is TLBasePopup || game.CanTap("Home"))).View is TLBasePopup popup
        )
            game.Back().Until(() => popup.IsDestroyed);
        game.See("x50").See("x3").Wait(1).Shot("result-first-clear");
        var row = game.Find<QuestResultItemManager>().Object.GetAllInChildren<QuestResultItem>();
        Assert.Equal(
            [((int)ItemID.Jem, Reward.GoldBox), ((int)ItemID.AlmightyExp, Reward.SilverBox)],
            row.Select(item => (item.Reward.item_id, item.Reward.box_type))
        );
        Assert.False(game.Shows(MasterTextDataService.Instance.Get("QUEST_RESULT_NO_REWARDS")));
    }

    /// <summary>
    /// The Rewards row keeps a place for each drop from the moment it shows, or the word that nothing dropped, and
    /// loads the drops' pictures while the gauges fill: no place is ever drawn without its picture, neither before its
    /// capsule drops in nor while a picture loaded on demand keeps it, and the last drop, and the buttons after it,
    /// come on time.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_rewards_row_never_shows_a_place_without_its_picture(int drops)
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.Play(ResultType.Win, Party, change: log =>
            (log.rewards, log.first_rewards) = (
                [
                    .. new[] { ItemID.AlmightyExp, ItemID.HeartExp, ItemID.SpadeExp }
                        .Take(drops)
                        .Select((item, index) => Drop(item, 3 + index, index == 2 ? 0 : Reward.SilverBox)),
                ],
                null
            )
        );
        var panel = game.Find<QuestResultPanelWinUI>();
        game.Until(() => panel.Object.ActiveInHierarchy).Step(3).Shot($"result-row-before-drops-{drops}");
        Assert.False(game.CanTap("Home"));
        Assert.Equal(drops == 0, game.Shows(MasterTextDataService.Instance.Get("QUEST_RESULT_NO_REWARDS")));
        var counters = game.Find<QuestResultItemManager>();
        Assert.Equal(drops, counters.Object.Children.Count(place => place.ActiveInHierarchy));
        // The exp counter that the drops will add to shows no figure before they arrive, not a "+0" behind the popups.
        Assert.Equal(drops > 0, counters.FreeSuit.Object.ActiveInHierarchy);
        Assert.Equal("", counters.FreeSuit.Object.GetAllInChildren<CommonTextUI>().Single()!.Text);
        List<string> bare = [];
        game.Until(
            () =>
            {
                if (game.View is TLBasePopup && game.IsCalm)
                    game.Back();
                foreach (var place in counters.Object.Children.Where(place => place.ActiveInHierarchy))
                {
                    // The well is drawn only once the reward's picture stands in it, loaded and grown out of its capsule.
                    var isPictured = place
                        .GetAllInChildren<RewardThumbnailLoader>()
                        .Any(loader =>
                            loader is { IsLoading: false, Object.ActiveInHierarchy: true }
                            && loader.Object.Get<Image>() is { Sprite: not null } picture
                            && UIGeometry.VisibleScreenRect(picture.Object).Width >= ResultItemBall.Side / 4
                        );
                    var isWellDrawn = place
                        .GetAllInChildren<Image>()
                        .Any(image =>
                            image is { Sprite: var sprite, Object.ActiveInHierarchy: true } && sprite == Skins.Well
                        );
                    if (isWellDrawn && !isPictured)
                        bare.Add($"{place.Name} at {FrameClock.UnscaledNow:0.00}");
                }
                return game.IsCalm && game.CanTap("Home");
            },
            60,
            "the buttons"
        );
        Assert.Empty(bare.Take(5));
    }

    /// <summary>
    /// An exp counter in the bar is drawn only with the picture of what it counts and its figure: a box with a suit and
    /// nothing in it, while the gauges fill and the popups come, reads as a reward lost. Its place is kept from the
    /// start, so the bar beside it never moves.
    /// </summary>
    [Theory]
    [InlineData(ItemID.SpadeExp, 1280)]
    [InlineData(ItemID.AlmightyExp, 1280)]
    [InlineData(ItemID.AlmightyExp, 960)]
    public void Each_exp_counter_comes_in_with_its_picture(ItemID exp, int width)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, 720));
        game.Play(ResultType.Win, Party, change: log => log.rewards = [Drop(exp, 40, Reward.SilverBox)]);
        var panel = game.Find<QuestResultPanelWinUI>();
        var counters = game.Find<QuestResultItemManager>();
        List<string> bare = [];
        Rect? gold = null;
        game.Until(
            () =>
            {
                if (game.View is TLBasePopup && game.IsCalm)
                    game.Back();
                if (panel.Object.ActiveInHierarchy)
                    gold ??= UIGeometry.VisibleScreenRect(counters.Gold.Object);
                foreach (var suit in (QuestResultSuit[])[counters.FreeSuit, counters.CardSuit])
                {
                    if (!suit.Object.ActiveInHierarchy || UIGeometry.GroupAlpha(suit.Object) < 0.05f)
                        continue;
                    var icon = suit.Object.GetAllInChildren<Thumbnail>().Single()!.Image;
                    var figure = suit.Object.GetAllInChildren<CommonTextUI>().Single()!.Text;
                    if (icon.Sprite is null || icon.Color.A < 0.5f || figure == "")
                        bare.Add($"{suit.Object.Name} at {FrameClock.UnscaledNow:0.00}: '{figure}'");
                }
                return panel.Object.ActiveInHierarchy && game.Shows("+40");
            },
            60,
            "the exp counted"
        );
        Assert.Empty(bare.Take(5));
        Assert.Equal(gold, UIGeometry.VisibleScreenRect(counters.Gold.Object));
    }

    /// <summary>A drop's light that goes before it reaches its total still has its drop counted, and the ways on come.</summary>
    [Fact]
    public void A_drop_whose_light_is_lost_on_the_way_is_counted_all_the_same()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.Play(ResultType.Win, Party, change: log => log.rewards = [Drop(ItemID.SpadeExp, 35, Reward.SilverBox)]);
        game.Until(
            () =>
            {
                if (game.View is TLBasePopup && game.IsCalm)
                    game.Back();
                return game.World.FindComponents<EffectHoming>().Any();
            },
            30,
            "the light"
        );
        foreach (var light in game.World.FindComponents<EffectHoming>().ToList())
            light.Object.Destroy();
        game.Until(() => game.IsCalm && game.CanTap("Home"), 10, "the ways on");
        Assert.True(game.Shows("+35"));
    }

    [Theory]
    [InlineData(ItemID.HeartExp, false, true)]
    [InlineData(ItemID.AlmightyExp, true, false)]
    public void Only_the_exp_counters_that_a_drop_adds_to_stand_in_the_bar_each_with_the_picture_of_what_dropped(
        ItemID exp,
        bool anySuit,
        bool oneSuit
    )
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.Play(ResultType.Win, Party, change: log => log.rewards = [Drop(exp, 40, Reward.SilverBox)]);
        while (
            game.Until(() => game.IsCalm && (game.View is TLBasePopup || game.CanTap("Home"))).View is TLBasePopup popup
        )
            game.Back().Until(() => popup.IsDestroyed);
        game.See("+40").Wait(0.5f);
        var counters = game.Find<QuestResultItemManager>();
        Assert.Equal(
            (anySuit, oneSuit),
            (counters.FreeSuit.Object.ActiveInHierarchy, counters.CardSuit.Object.ActiveInHierarchy)
        );
        Assert.False(game.Shows("+0"));

        // The generic book reads as a suit's exp on the skip results, so no counter here wears it: free exp shows the
        // picture of the book that dropped, a suit's exp that suit's mark.
        var shown = (anySuit ? counters.FreeSuit : counters.CardSuit).Object.GetAllInChildren<Thumbnail>().Single()!;
        Assert.NotSame(Glyph.Book.Sprite(), shown.Image.Sprite);
        var expected = anySuit
            ? game.Find<ResultItemBall>().UIImage.Sprite
            : counters.GetSuitSprite(
                MasterItemDataService.Instance.GetItem((int)exp)!.category - (int)ItemCategory.ExpSpade
            );
        Assert.Equal(expected?.Name, shown.Image.Sprite?.Name);
    }

    [Fact]
    public void A_friend_request_to_the_guest_gives_way_to_the_word_that_it_was_sent()
    {
        using var game = Game.Start(Preset.AfterTutorial, BringToTheBrink);
        game.Play(ResultType.Win, Party, withGuest: true);
        while (game.Until(() => game.IsCalm && game.View is TLBasePopup).View is { } popup)
        {
            if (game.ViewId == ViewId.FriendPopupRequest)
                break;
            game.Back().Until(() => popup.IsDestroyed);
        }

        // A tap aimed at the result's buttons as the popup came up was aimed before it was seen, and answers nothing.
        game.TapAt(Anchor.BottomRight, -280, 56).Settle();
        Assert.Equal(ViewId.FriendPopupRequest, game.ViewId);
        game.Wait(0.6f).Tap("Yes").See("Your friend request is on its way.").Wait(0.6f).Shot("result-request-sent");
        Assert.False(game.Shows("Friend Request"));
        game.Tap("OK").Until(() => game.IsCalm && game.ViewId == ViewId.QuestResult && game.CanTap("Home"));
    }

    /// <summary>
    /// A request is offered to a guest's owner who is a stranger, not to one with whom a request is already open either
    /// way: the popup would only answer that one of them has already asked.
    /// </summary>
    [Theory]
    [InlineData(FriendStatus.None, true)]
    [InlineData(FriendStatus.Dinial, true)]
    [InlineData(FriendStatus.Friend, false)]
    [InlineData(FriendStatus.Request, false)]
    [InlineData(FriendStatus.Accept, false)]
    public void A_friend_request_is_offered_only_where_none_is_open(FriendStatus status, bool offered)
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.Play(ResultType.Win, Party, withGuest: true, _ =>
            BattleManager.Instance.ResultData.FriendStatus = (int)status
        );
        var asked = false;
        while (!game.CanTap("Home"))
        {
            game.Until(() => game.IsCalm && (game.View is TLBasePopup || game.CanTap("Home")));
            if (game.View is not TLBasePopup popup)
                break;
            asked |= game.ViewId == ViewId.FriendPopupRequest;
            game.Back().Until(() => popup.IsDestroyed);
        }
        Assert.Equal(offered, asked);
    }

    /// <summary>
    /// The ways on from a win come as its last drop's light has flown into its total and the total is counted, so that a
    /// player who leaves at once has seen every figure: a Home that stood while the last exp was still in flight let a
    /// player leave with no exp shown beside the gold. When the guest's owner is offered a friend request, the request
    /// comes about 2 s after the drops and the ways on only once it is answered, with a sent request's word too: in no
    /// frame between do they stand, nor does the screen stand finished without them but for that wait.
    /// </summary>
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "No")]
    [InlineData(true, "Yes")]
    public void The_ways_on_come_with_the_last_drop_or_once_the_friend_request_is_answered(
        bool withGuest,
        string answer
    )
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var played = game.Play(ResultType.Win, Party, withGuest, log =>
            log.rewards = [Drop(ItemID.Gold, 500, 1), Drop(ItemID.AlmightyExp, 3, 2), Drop(ItemID.HeartExp, 5, 3)]
        );
        var dropCount = (played.rewards?.Count ?? 0) + (played.first_rewards?.Count ?? 0);
        var start = FrameClock.UnscaledNow;
        double? counted = null,
            asked = null,
            answered = null;
        bool WaysOn() => game.CanTap("Statistics") && game.CanTap("Home") && game.CanTap("Retry");
        while (!WaysOn())
        {
            Assert.True(FrameClock.UnscaledNow - start < 40, "the ways on never came");
            Assert.False(game.CanTap("Home"), "a way on stands alone");
            game.Step();
            var drops = game.World.FindComponents<QuestResultItem>().ToList();
            counted ??=
                drops.Count == dropCount && drops.All(drop => drop.Object.GetAllInChildren<Label>().Any(IsCount))
                    ? FrameClock.UnscaledNow
                    : null;
            if (game.ViewId == ViewId.FriendPopupRequest)
                asked ??= FrameClock.UnscaledNow;
            if (!game.IsCalm || game.View is not TLBasePopup)
                continue;
            if (game.ViewId == ViewId.FriendPopupRequest && answered is null)
            {
                game.Tap(answer);
                if (answer == "Yes")
                    game.See("Your friend request is on its way.").Tap("OK");
                answered = FrameClock.UnscaledNow;
            }
            else if (game.ViewId != ViewId.FriendPopupRequest)
                game.Back();
        }
        var waysOn = FrameClock.UnscaledNow;
        Assert.NotNull(counted);
        var totals = game.Find<QuestResultItemManager>();
        Assert.Equal(
            ($"+{played.money + 500:#,0}", "+3", "+5", 1f),
            (
                Figure(totals.Gold),
                Figure(totals.FreeSuit),
                Figure(totals.CardSuit),
                totals.CardSuit.Object.Get<AlphaGroup>()!.Alpha
            )
        );
        Assert.Empty(game.World.FindComponents<EffectHoming>());
        if (!withGuest)
        {
            Assert.Null(asked);
            Assert.True(waysOn - counted < 1.5f, $"the ways on came {waysOn - counted:0.00} s after the last count");
            return;
        }
        Assert.NotNull(asked);
        Assert.InRange(asked!.Value - counted!.Value, 2, 2.5);
        Assert.True(waysOn - answered!.Value < 0.5, $"the ways on came {waysOn - answered:0.00} s after the answer");

        static bool IsCount(Label label) => label.Object.ActiveInHierarchy && label.Text.StartsWith('x');
        static string Figure(QuestResultItemCounter total) =>
            total.Object.GetAllInChildren<CommonTextUI>().Single()!.Text;
    }

    [Theory]
    [InlineData(ResultType.Lose)]
    [InlineData(ResultType.TimeUp)]
    public void A_loss_shows_a_tip_and_no_popup(ResultType result)
    {
        using var game = Game.Start(Preset.AfterTutorial, BringToTheBrink);
        game.Play(result, Party, withGuest: true);

        game.Until(() => game.CanTap("Retry")).Wait(1).Shot($"result-{result}");
        Assert.Contains(game.Find<QuestResultPanelLoseUI>().Object.GetAllInChildren<Image>(), image =>
            image.Texture?.Width == QuestResultPanelLoseUI.TipsWidth
        );
        Assert.Equal(ViewId.QuestResult, game.ViewId);
        game.AssertMatchesServer();
    }

    [Fact]
    public void Retrying_a_lost_quest_reopens_its_party_with_the_same_members()
    {
        using var game = Game.Start(Preset.Veteran with { Strength = 0.05 });
        Battles.WatchedBattle.Fight(game, eachFrame: (watch, _) =>
        {
            if (watch.FirstActs.Count == 0)
                return;
            foreach (var unit in BattleCharacterManager.Instance.GetPlayerObjects().ToList())
                unit.Damage(unit.CharacterData.HP, isPsy: false);
        });
        game.WaitFor(ViewId.QuestResult).Until(() => game.IsCalm && game.CanTap("Retry"));
        Assert.False(game.View is TLBasePopup);
        var party = UserDeckDataService.Instance.GetDeckAt(BattleType.Quest)!.Select(slot => slot.card_id).Order();

        game.Tap("Retry").WaitFor(ViewId.QuestDeckEdit).Wait(1);

        var screen = new PartyScreen(game);
        Assert.Equal(PartyScreen.FirstQuest, game.Find<QuestDeckEditView>().Takeover!.QuestId);
        Assert.Equal(party, screen.Deck.DeckIds.Order());
        Assert.Equal(screen.FreshPower, screen.Power);
    }

    /// <summary>
    /// A popup's own title never comes in with the cheer that stands in its place, however long the frames: a slow
    /// window starts the cheer some frames after it made the popup, and a title on a clock of its own came in under it.
    /// </summary>
    [Fact]
    public void The_rank_up_cheer_and_the_title_never_show_together_with_long_frames()
    {
        using var game = Game.Start(Preset.AfterTutorial, BringToTheBrink, shape: (960, 720));
        game.Play(ResultType.Win, Party);
        game.FrameSeconds = 0.15f;
        game.Until(() => game.World.FindComponent<QuestResultPlayerRankUpPopup>() is not null);
        for (var frame = 0; frame < 20; frame++)
            game.Wait(0.15f).Lint($"rank-up frame {frame}");
        PopupTitles.AssertOne(game, game.Find<QuestResultPlayerRankUpPopup>(), seconds: 1);
    }

    [Fact]
    public void Leaving_while_the_music_is_low_restores_it()
    {
        using var game = Game.Start(Preset.AfterTutorial, BringToTheBrink);
        var volume = SoundManager.Instance.BGMVolume;
        game.Play(ResultType.Win, Party);
        game.WaitFor(ViewId.QuestResultPlayerRankUpPopup)
            .Tap("OK")
            .Until(() => SoundManager.Instance.BGMVolume < volume / 2);

        game.GoTo(SceneId.Empty);

        Assert.Equal(volume, SoundManager.Instance.BGMVolume);
    }

    [Fact]
    public void The_buttons_follow_the_kind_of_battle()
    {
        using var game = Game.Start(Preset.Veteran);
        game.Play(ResultType.Lose, Party);
        var (view, loop) = (game.Find<QuestResultView>(), MasterGlobalDataService.Instance.QuestTowerLoopFloor);
        var (plainFloor, loopFloor) = (Floor(loop - 1), Floor(loop));

        Assert.Equal("Statistics, Home, Retry, Back to the Map", Row(BattleType.Quest));
        Assert.Equal("Statistics, Continue the Story", Row(BattleType.EventQuest, toStory: true, isComeBack: true));
        Assert.Equal("Statistics, Home", Row(BattleType.AnotherQuest, isComeBack: true));
        Assert.Equal("Statistics, Home", Row(BattleType.Tutorial, toStory: true));
        Assert.Equal("Statistics, Home, Retry, Back to SP Quests", Row(BattleType.SpQuest, toStory: true));
        Assert.Equal("Statistics, Home, Back to the Tower", Row(BattleType.Tower, plainFloor));
        Assert.Equal("Statistics, Home, Retry, Back to the Tower", Row(BattleType.Tower, plainFloor, isWin: false));
        Assert.Equal("Statistics, Home, Retry, Back to the Tower", Row(BattleType.Tower, loopFloor));
        Assert.Equal(3, QuestResultView.SettingStarCount(BattleType.Tower, plainFloor, deadCount: 4));
        Assert.Equal(1, QuestResultView.SettingStarCount(BattleType.Tower, loopFloor, deadCount: 4));

        static int Floor(int floor) => MasterQuestDataService.Instance.GetTowerQuestDataByFloor(floor)!.QuestId;

        string Row(BattleType type, int quest = 0, bool toStory = false, bool isWin = true, bool isComeBack = false)
        {
            QuestResultPanelButtonUI.Draft(out var row, view).Enter(view.Object);
            row.Initialize(type, quest, toStory, isWin, isComeBack);
            return string.Join(", ", row.Object.GetAllInChildren<Label>().Select(label => label.Text));
        }
    }

    /// <summary>
    /// The buttons offered stand centred on the screen as a row, however many they are, such as the tower's three after
    /// a first clear; and as the row comes in late, a finger already down where it comes takes nothing.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_buttons_offered_stand_centred_and_a_finger_down_before_them_takes_nothing(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran).Shape(width, height);
        game.Play(ResultType.Lose, Party);
        var view = game.Find<QuestResultView>();
        (BattleType Type, bool IsComeBack)[] kinds =
        [
            (BattleType.Tutorial, false),
            (BattleType.Quest, false),
            (BattleType.AnotherQuest, true),
            (BattleType.SpQuest, false),
            (BattleType.Tower, false),
        ];
        var rows = kinds
            .Select(kind =>
            {
                QuestResultPanelButtonUI.Draft(out var row, view).At(0, -304).Enter(view.Object);
                row.Initialize(kind.Type, 0, toStory: false, isWin: true, kind.IsComeBack);
                return row;
            })
            .ToList();
        game.Step();

        foreach (var row in rows)
        {
            var shown = row
                .Object.Children.Where(button => button.ActiveSelf)
                .Select(UIGeometry.ScreenRect)
                .Aggregate((all, button) => all.Union(button));
            Assert.True(
                shown.X >= 0 && shown.XMax <= Display.Size.X && Math.Abs(shown.Center.X - Display.Size.X / 2) < 1,
                $"the row stands at {shown}, not centred on the screen"
            );
        }
        foreach (var row in rows)
            row.Object.Destroy();

        game.Until(() => game.IsCalm && game.CanTap("Home"));
        var home = UIGeometry.ScreenRect(game.Named("Home").First()).Center;
        game.Play(ResultType.Lose, Party);
        UserInput.SendPointer(home, isDown: true);
        game.Until(() => game.LooksReady("Home")).Wait(1);
        UserInput.SendPointer(home, isDown: false);
        game.Step().Wait(1);
        Assert.Equal(ViewId.QuestResult, game.ViewId);
    }

    [Fact]
    public void Statistics_of_a_raid_take_the_damage_last_first_and_survive_an_absent_deck()
    {
        using var game = Game.Start(Preset.Veteran);
        QuestResultStatisticsPopup.ShowNoButton(TransitionType.Overlay, "", BattleType.Tutorial, null, null);
        game.WaitFor(ViewId.QuestResultStatisticsPopup).Back().WaitFor(ViewId.Home);

        var cards = UserCardDataService.Instance.GetList().Take(7).Select(card => new DeckInfo(card.card_id)).ToList();
        UserDeckDataService.Instance.SaveDeckAt(UserDeckDataService.DeckType.Raid, cards);
        QuestResultStatisticsPopup.ShowNoButton(
            TransitionType.Overlay,
            "",
            BattleType.Raid,
            [9000, 60, 500, 4000, 300, 20, 4500],
            null
        );

        game.WaitFor(ViewId.QuestResultStatisticsPopup).Wait(0.6f).Shot("result-raid-statistics");
        Assert.Equal([cards[6].card_id], Mvps(game));
        Assert.Equal([310, 155, 137.8f, 17.2f, 10.3f, 2.1f, 0.7f], Bars(game, StatisticsGaugeIcon.DamageBar));
        Assert.All(Bars(game, StatisticsGaugeIcon.AssistBar), width => Assert.Equal(0, width));
        game.Back().WaitFor(ViewId.Home);

        // A party of five stands in the left column alone, in a window that holds it without an empty half.
        UserDeckDataService.Instance.SaveDeckAt(UserDeckDataService.DeckType.Raid, cards[..5]);
        QuestResultStatisticsPopup.ShowNoButton(TransitionType.Overlay, "", BattleType.Raid, [5, 4, 3, 2, 1], null);
        var popup = game.WaitFor(ViewId.QuestResultStatisticsPopup)
            .Wait(0.6f)
            .Shot("result-raid-statistics-five")
            .View!;
        var window = UIGeometry.ScreenRect(popup.Object.GetInChildren<PopupWindow>()!.Panel);
        var rows = popup
            .Object.SelfAndDescendants()
            .Where(item => item.Name == StatisticsGaugeIcon.DamageBar && item.ActiveInHierarchy)
            .Select(bar => UIGeometry.ScreenRect(RowOf(bar)))
            .ToList();
        Assert.Equal(5, rows.Count);
        Assert.All(rows, row =>
            Assert.True(window.XMax - row.XMax < window.Width / 4, $"a row at {row} in a window at {window}")
        );

        // The bar stands in its row's plate, a column's width across.
        static SceneObject RowOf(SceneObject item) => item.Rect.Size.X >= 560 ? item : RowOf(item.Parent!);
    }

    [Theory]
    [InlineData(new[] { 5, 8, 2 }, new[] { 9, 1, 1 }, new[] { 0, 1 })]
    [InlineData(new[] { 0, 0, 0 }, new[] { 9, 1, 3 }, new[] { 2 })]
    [InlineData(new[] { 0, 0, 0 }, new[] { 3, 1, 3 }, new[] { 0, 2 })]
    public void An_arena_tie_goes_to_the_assists_then_to_the_lower_level(int[] assists, int[] levels, int[] badged)
    {
        using var game = Game.Start(Preset.Veteran);
        var (battle, cards) = (BattleManager.Instance, Party[..3]);
        UserDeckDataService.Instance.SaveDeckAt(UserDeckDataService.DeckType.Arena, []);
        battle.ResultData.LogArena = new()
        {
            battle_deck_card_info_list =
            [
                .. cards.Zip(levels, (id, level) => UserCardDataService.GetFriendCard(id, level, 1, 0)),
            ],
        };
        foreach (var (order, damage) in new[] { 900, 100, 900 }.Index())
            battle.ResultPointEnemy[order] = new()
            {
                Order = order,
                BasePoint = damage,
                SupportPoint = assists[order],
            };

        QuestResultStatisticsPopup.ShowNoButton(TransitionType.Overlay, "", BattleType.Arena, null, null);

        game.WaitFor(ViewId.QuestResultStatisticsPopup);
        Assert.Equal(badged.Select(index => cards[index]), Mvps(game));
    }

    [Fact]
    public void New_card_stories_are_listed_and_logged()
    {
        using var game = Game.Start(Preset.Veteran);
        var stories = MasterStoryDataService.Instance.MasterStoryCards.Take(3).ToList();
        stories =
            stories.Count > 0
                ? stories
                :
                [
                    .. Party
                        .Take(3)
                        .Select(id => new MasterStoryCardDataEntity
                        {
                            id = id,
                            card_id = id,
                            str_title = "Low Tide",
                        }),
                ];
        var (requests, isOver) = (game.Requests.Count, false);
        Assert.Equal(TransitionManager.Refused, QuestResultCardStoryOpenPopup.Show([], null));

        QuestResultCardStoryOpenPopup.Show(stories, () => isOver = true);

        game.WaitFor(ViewId.QuestResultCardStoryOpenPopup)
            .See(stories[0].str_title)
            .Wait(0.6f)
            .Shot("result-card-stories");
        game.Tap("OK").Until(() => isOver);
        Assert.Equal(stories.Count, game.Requests.Skip(requests).Count(path => path.Contains("story")));
    }

    static Reward Drop(ItemID item, int count, int box) =>
        new()
        {
            item_type = (int)ItemType.Item,
            item_id = (int)item,
            item_num = count,
            box_type = box,
        };

    /// <summary>The cards that wear a badge on the top screen, the damage MVP first.</summary>
    /// <summary>The guest's tag lies on its row, a gap away from its card and from every line and bar of the gauges.</summary>
    static void AssertGuestTagClear(Game game)
    {
        var tag = game.View!.Object.GetAllInChildren<Label>().Single(label => label.Text == "Guest").Object.Parent!;
        var (pill, row) = (UIGeometry.ScreenRect(tag), UIGeometry.ScreenRect(tag.Parent!.Parent!));
        Assert.True(row.Intersect(pill) == pill, $"The guest's tag {pill} runs off its row {row}.");
        var gauges = game
            .View.Object.SelfAndDescendants()
            .Where(item =>
                item.Name is StatisticsGaugeIcon.DamageBar or StatisticsGaugeIcon.AssistBar && item.ActiveInHierarchy
            )
            .Select(bar => UIGeometry.ScreenRect(bar.Parent!.Parent!))
            .Append(UIGeometry.ScreenRect(tag.Parent!.Parent!.GetInChildren<CardThumbnail>()!.Object));
        var gap = new Vector2(Theme.SmallGap / 2);
        Assert.All(gauges, gauge =>
            Assert.False(
                new Rect(pill.Min - gap, pill.Size + 2 * gap).Overlaps(gauge),
                $"The guest's tag {pill} lies on {gauge}."
            )
        );
    }

    static int[] Mvps(Game game) =>
        [
            .. game.View!.Object.GetAllInChildren<Label>()
                .Where(label => label.Text.EndsWith("MVP"))
                .OrderByDescending(label => label.Text)
                .Select(label => CardBeside(label.Object)),
        ];

    /// <summary>The widths of the gauges shown on the top screen, widest first, to a tenth.</summary>
    static float[] Bars(Game game, string name) =>
        [
            .. game.View!.Object.SelfAndDescendants()
                .Where(item => item.Name == name && item.ActiveInHierarchy)
                .Select(item => MathF.Round(item.Rect.SizeDelta.X, 1))
                .OrderDescending(),
        ];

    /// <summary>The cards of the top screen, which stand in one row or one column, as a reader takes them in (y runs up).</summary>
    static int[] CardsInReadingOrder(Game game) =>
        [
            .. game.View!.Object.GetAllInChildren<CardThumbnail>()
                .Where(card => card.Object.ActiveInHierarchy && card.CardData is not null)
                .OrderBy(card => UIGeometry.ScreenRect(card.Object) is var place ? place.X - place.Y : 0)
                .Select(card => card.CardData!.card_id),
        ];

    static int CardBeside(SceneObject item) =>
        item.GetInChildren<CardThumbnail>()?.CardData!.card_id ?? CardBeside(item.Parent!);

    /// <summary>Leaves the rank, every card and every character one point short of the next level.</summary>
    internal static void BringToTheBrink(Account player)
    {
        var masters = player.Call.Masters;
        player.Status.exp = masters.Get<MasterRankData>().ById(player.Status.rank_id + 1).exp_border - 1;
        foreach (var card in player.Cards)
        {
            var rarity = masters.Get<MasterCardData>().ById(card.card_id)!.card_rarity_id;
            (card.lv, card.exp) = (1, masters.Get<MasterCardRarityLevelData>().ExpBorder(rarity, 2) - 1);
        }
        foreach (var character in player.Characters)
        {
            var next = masters
                .Get<MasterCharacterLevelData>()
                .Find(row => row.character_id == character.character_id && row.lv == character.lv + 1);
            character.exp = next!.exp_border - 1;
        }
    }
}
