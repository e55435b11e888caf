using System.Globalization;
using TideLark.Rewards;
using TideLark.Server;
using TideLark.Testing;
using static TideLark.UI.HeaderMenuUI.IconKind;

namespace TideLark.Journeys.Rewards;

/// <summary>What comes by the day: login-bonus cards, penguin deliveries and the premier pass.</summary>
public sealed class DailyRewardJourneys
{
    /// <summary>
    /// The concierge's greeting stays in the room kept for it at the foot of the gift's window for as long as the window
    /// waits for OK, at either shape, rather than leave that room empty once her line has been heard; its plate is as
    /// wide as the gift's lines above it, rather than stick out past them into the window's padding.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_concierge_s_words_stay_on_the_gift_until_OK(int width)
    {
        using var game = Game.Launch(Preset.AfterTutorial, shape: (width, 720));
        game.ReachTitle().Tap("Tap to Start").PassDownload();
        game.PassArrivalUntil(() => game.View is DailyLoginBonusPopup);
        var detail = game.WaitFor(ViewId.LoginBonusDetailPopup).Find<LoginBonusDetailPopup>();
        game.Until(() => detail.CaptionWords != "", what: "the concierge's words");
        var words = detail.CaptionWords;
        var voices = SoundManager.Instance.GetSoundObjectList(SoundConfig.SoundType.Voice)!;
        game.Until(() => !voices.Exists(voice => voice.IsSounding), what: "her line to end");
        game.Wait(5).Shot($"login-detail-words-{width}");
        Assert.Equal(words, detail.CaptionWords);
        var (plate, window) = (
            UIGeometry.ScreenRect(detail.Object.GetInChildren<TalkCaption>()!.Object),
            UIGeometry.ScreenRect(detail.Object.FindDescendant("Frame")!)
        );
        Assert.True(window.Intersect(plate) == plate, $"the words {plate} stand outside the window {window}");
        Journeys.Cards.CardPopupLayoutJourneys.AssertStandsAsWideAsTheRows(
            detail.Object,
            detail.Object.GetInChildren<TalkCaption>()!.Object,
            640
        );
    }

    [Fact]
    public void The_first_arrival_of_a_day_stamps_each_card_and_a_restart_shows_none()
    {
        using var game = Game.Launch(Preset.AfterTutorial);
        game.ReachTitle().Tap("Tap to Start").PassDownload();
        game.PassArrivalUntil(() => game.View is DailyLoginBonusPopup);
        var card = game.Find<DailyLoginBonusPopup>();
        var detail = game.WaitFor(ViewId.LoginBonusDetailPopup).Find<LoginBonusDetailPopup>();
        game.Until(() => detail.CaptionWords != "", what: "the concierge's words").Wait(0.5f).Shot("login-detail");
        Assert.True(detail.IsTodayShown);
        // The concierge greets the first card out of view: her words stand under the window, with her name.
        Assert.Equal("Philippa", detail.Object.GetInChildren<TalkCaption>()!.Speaker);
        // The gift's count stands under its icon's frame, not on its edge.
        var gift = detail.Object.FindDescendant("Count")!;
        Assert.False(
            UIGeometry.ScreenRect(gift).Overlaps(UIGeometry.ScreenRect(gift.Parent!.Children[0])),
            "the count lies on the icon's frame"
        );
        Assert.Contains("Gold", detail.TodayDescription);
        Assert.True(card.IsGuarded);
        // Today's stamp glitters on the card: while the detail stands over the card, none of it is drawn on the detail.
        var sparks = card.StampEffect!.Object.GetAllInChildren<ParticleEmitter>();
        Assert.All(sparks, emitter => Assert.False(emitter.Enabled, "the stamp's sparks are drawn over the detail"));

        game.Tap("OK").WaitFor(ViewId.LoginBonusDailyPopup).Wait(0.6f).Shot("login-daily");
        Assert.False(card.IsGuarded);
        Assert.All(sparks, emitter => Assert.True(emitter.Enabled, "the stamp's sparks stay hidden on the card"));
        AssertCheckUncovered(card.StampEffect!);
        Assert.Equal((0, 0, "27d"), (card.NowCircumference, card.TodayFrameSlot, card.DaysLeftText));
        // Today's glow keeps to its own tile: it reaches no tile beside it.
        var glow = card.Object.FindDescendant("TodayFrame")!;
        var tiles = glow.Parent!.Parent!.Children;
        Assert.False(
            UIGeometry.ScreenRect(glow).Overlaps(UIGeometry.ScreenRect(tiles[tiles.ToList().IndexOf(glow.Parent) + 1]))
        );
        Assert.Empty(card.StampedSlots);
        var stamp = card.StampEffect!;
        Assert.Equal(Vector3.Zero, stamp.Object.LocalPosition);
        AssertClearOfItsDay(stamp);

        // Another week puts the stamp far out of sight; drawing, taps and the way back must not mind.
        game.Tap("Week 3").Wait(0.3f).Shot("login-week-3");
        Assert.Equal(2147483648f, stamp.Object.LocalPosition.X);
        Assert.False(card.IsTodayFrameShown);
        Assert.Empty(card.StampedSlots);
        game.Tap("Week 1").Wait(0.3f);
        Assert.Equal(Vector3.Zero, stamp.Object.LocalPosition);
        Assert.True(card.IsTodayFrameShown);

        game.Tap("Tap to continue").WaitFor(ViewId.LoginBonusEventPopup);
        var welcome = game.Find<EventLoginBonusPopup>();
        // The back key closes the gift's word as OK does, and hands the card back to the player.
        game.WaitFor(ViewId.LoginBonusDetailPopup).Back().WaitFor(ViewId.LoginBonusEventPopup).Wait(0.6f);
        Assert.False(welcome.IsGuarded);
        game.Shot("login-event");
        // Through its blink, the word lies on a band that hides the festival's lanterns behind it.
        for (var frame = 0; frame < 90; frame += 10)
        {
            var band = DrawnGraphic
                .OnScreen()
                .Single(item => item.Graphic is not Label && item.Graphic.Object.Parent?.Name == "TapToContinue");
            Assert.True(band.Alpha >= 0.9f, $"the band is drawn at {band.Alpha} on frame {frame}");
            game.Step(10);
        }
        Assert.Equal(5, welcome.ShownSlots);
        AssertClearOfItsDay(welcome.StampEffect!);
        // The welcome closes with a tap anywhere, as the stamp card does.
        game.Tap("Tap to continue").PassArrival();
        Assert.Equal(2, game.Requests.Count(path => path.EndsWith("/user/login-bonus")) + 1);

        game.Restart();
        Assert.Equal(2, game.Requests.Count(path => path.EndsWith("/user/login-bonus")));
        Assert.Null(game.World.FindComponent<LoginBonusBasePopup>());
        game.AssertMatchesServer();
    }

    /// <summary>
    /// The header, found where it stands hidden too: through a run of popups that holds the dim the screen stays behind
    /// its picture, where the header counts on unseen, and is never drawn live in between.
    /// </summary>
    static HeaderMenuUI? HeaderOf(Game game) =>
        game
            .World.Roots.SelectMany(root => root.GetAllInChildren<HeaderMenuUI>(includeInactive: true))
            .FirstOrDefault();

    /// <summary>
    /// The server pays the day's gold with its answer, before any popup; the header keeps the figure it had until the
    /// card's detail hands the gift over, and then counts up to the sum that the detail tells of.
    /// </summary>
    [Fact]
    public void The_headers_gold_rises_only_once_the_stamp_card_has_handed_the_gift_over()
    {
        using var game = Game.Launch(Preset.AfterTutorial);
        game.ReachTitle().Tap("Tap to Start").PassDownload();
        var (before, shown) = (-1, new List<int>());
        HeaderMenuUI? bar = null;
        // The bar is hidden under the popups, where it counts on in the picture behind them: it is kept once found.
        void Look()
        {
            if (before < 0 && game.ViewId == ViewId.Home)
                before = UserDataService.Instance.Money;
            if ((bar ??= HeaderOf(game)) is { } header && header.GetDispValue(Coin) is var gold)
                if (shown.Count == 0 || shown[^1] != gold)
                    shown.Add(gold);
        }
        game.PassArrivalUntil(() =>
        {
            Look();
            return game.View is DailyLoginBonusPopup;
        });
        var paid = UserDataService.Instance.Money;
        Assert.Equal([before], shown);
        game.Until(() =>
        {
            Look();
            return game.View is LoginBonusDetailPopup { IsWindowOpen: true };
        });
        for (var end = FrameClock.RealNow + 1; FrameClock.RealNow < end; game.Step())
            Look();
        Assert.True(shown[^1] == paid, $"the detail is up on {string.Join(" → ", shown)}");
        game.Tap("OK").WaitFor(ViewId.LoginBonusDailyPopup).Wait(0.6f);
        game.Tap("Tap to continue").WaitFor(ViewId.LoginBonusEventPopup);
        game.WaitFor(ViewId.LoginBonusDetailPopup).Tap("OK").WaitFor(ViewId.LoginBonusEventPopup).Wait(0.6f);
        game.Tap("Tap to continue").PassArrival();
        Look();

        Assert.Equal(5_000, paid - before);
        // From the old figure to the new by way of figures between, never past it.
        Assert.Equal((before, paid), (shown[0], shown[^1]));
        Assert.True(shown.Count > 2, $"the gold jumped: {string.Join(" → ", shown)}");
        Assert.True(shown.SequenceEqual(shown.Order()), $"the gold did not rise: {string.Join(" → ", shown)}");
    }

    /// <summary>
    /// One answer pays both cards' gifts. Each arrives in the header, and in the picture of it behind the dim, as its own
    /// detail opens: the header then agrees with every detail and card the player reads, never showing a gift to come.
    /// </summary>
    [Fact]
    public void Each_login_gift_counts_up_in_the_header_as_its_own_detail_opens()
    {
        using var game = Game.Launch(Preset.AfterTutorial);
        game.ReachTitle().Tap("Tap to Start").PassDownload();
        game.PassArrivalUntil(() => game.View is DailyLoginBonusPopup);
        game.Until(() => HeaderOf(game) is not null, 30, "the header");
        var (screens, bar) = (TLTransitionManager.Instance, HeaderOf(game)!);
        var (taken, pictured) = (-1, "");
        var (gold, jewels) = (bar.GetDispValue(Coin), bar.GetDispValue(Jem));
        var (paidGold, paidJewels) = (UserDataService.Instance.Money, UserDataService.Instance.Jem);
        Assert.Equal((5_000, 50), (paidGold - gold, paidJewels - jewels));

        // Looks at the header for a second, and at its picture behind the popups whenever that is taken again.
        void AssertHeaderReads(int coin, int jem, string moment)
        {
            for (var end = FrameClock.RealNow + 1; FrameClock.RealNow < end; game.Step())
                if (screens.CapturesTaken != taken)
                    (taken, pictured) = (
                        screens.CapturesTaken,
                        $"{MissionJourneys.Figure(bar, Coin)} {MissionJourneys.Figure(bar, Jem)}"
                    );
            Assert.True(
                (bar.GetDispValue(Coin), bar.GetDispValue(Jem)) == (coin, jem),
                $"{moment}: the header reads {bar.GetDispValue(Coin)} / {bar.GetDispValue(Jem)}, not {coin} / {jem}"
            );
            Assert.Equal($"{Grouped(coin)} {Grouped(jem)}", pictured);
        }

        AssertHeaderReads(gold, jewels, "the stamp card before its detail");
        game.WaitFor(ViewId.LoginBonusDetailPopup);
        AssertHeaderReads(gold + 5_000, jewels, "the stamp card's detail");
        game.Tap("OK").WaitFor(ViewId.LoginBonusDailyPopup);
        AssertHeaderReads(gold + 5_000, jewels, "the stamp card after OK");
        game.Tap("Tap to continue").WaitFor(ViewId.LoginBonusEventPopup);
        game.WaitFor(ViewId.LoginBonusDetailPopup);
        AssertHeaderReads(paidGold, paidJewels, "the welcome's detail");
        game.Tap("OK").WaitFor(ViewId.LoginBonusEventPopup);
        AssertHeaderReads(paidGold, paidJewels, "the welcome after OK");
        game.Tap("Tap to continue").PassArrival();
        Assert.Equal((paidGold, paidJewels), (bar.GetDispValue(Coin), bar.GetDispValue(Jem)));
    }

    static string Grouped(int figure) => figure.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>
    /// While the card waits for its stamp and the day's detail it does not hear its close button, so the button must not
    /// look ready then; once it does, the first tap on it closes the card.
    /// </summary>
    [Fact]
    public void The_stamp_cards_close_button_looks_ready_only_when_a_tap_closes_the_card()
    {
        using var game = Game.Launch(Preset.AfterTutorial);
        game.ReachTitle().Tap("Tap to Start").PassDownload();
        game.PassArrivalUntil(() => game.View is DailyLoginBonusPopup);
        var card = game.Find<DailyLoginBonusPopup>();
        SceneObject? Close() => card.Object.GetAllInChildren<PopupWindow>().FirstOrDefault()?.CloseButton?.Object;
        game.Until(() =>
        {
            var guardedClose = card.IsGuarded ? Close() : null;
            Assert.False(guardedClose is not null && TapChecks.LooksPressable(guardedClose), "the close looks ready");
            return game.ViewId == ViewId.LoginBonusDetailPopup;
        });

        game.Tap("OK").WaitFor(ViewId.LoginBonusDailyPopup).Tap(Close()!);
        game.Until(() => card.IsDestroyed);
    }

    /// <summary>
    /// The stamp card closed by the back key brings the welcome card in, which waits for its stamp and detail before it
    /// hears a tap: its "Tap to continue" must not show before then, and the first tap on it once shown closes it.
    /// </summary>
    [Fact]
    public void The_next_cards_tap_to_continue_shows_only_when_a_tap_on_it_closes_the_card()
    {
        using var game = Game.Launch(Preset.AfterTutorial);
        game.ReachTitle().Tap("Tap to Start").PassDownload();
        game.PassArrivalUntil(() => game.View is DailyLoginBonusPopup);
        game.WaitFor(ViewId.LoginBonusDetailPopup).Tap("OK").WaitFor(ViewId.LoginBonusDailyPopup).Wait(0.6f).Back();
        var welcome = game.Find<EventLoginBonusPopup>();
        SceneObject? Word() =>
            welcome.Object.FindDescendant("TapToContinue")?.GetInChildren<Label>()?.Object is { } word
            && TapChecks.LooksShown(word)
                ? word
                : null;
        game.Until(() => Word() is not null || game.View is LoginBonusDetailPopup, what: "the word or the detail");
        if (Word() is null)
            game.Tap("OK");
        game.TapAsSoonAsSeen(Word, "the welcome's \"Tap to continue\"");
        game.Until(() => welcome.IsDestroyed, what: "the welcome to close");
    }

    [Theory]
    [InlineData(7)]
    [InlineData(27)]
    public void A_later_day_opens_on_its_week_and_a_card_without_its_background_still_shows(int stamped)
    {
        using var game = Game.Launch(Preset.AfterTutorial, player =>
            player.State<LoginBonuses>().Cards[1] = new() { CampaignId = 1, Day = stamped }
        );
        game.Server.Masters = game.Server.Masters.Edit<MasterLoginBonusData>(table =>
            table.ById(11)!.title_image = "loginbonus_lost"
        );
        game.ReachTitle().Tap("Tap to Start").PassDownload();
        game.PassArrivalUntil(() => game.View is DailyLoginBonusPopup);
        var card = game.Find<DailyLoginBonusPopup>();
        var detail = game.WaitFor(ViewId.LoginBonusDetailPopup).Find<LoginBonusDetailPopup>();
        var today = stamped + 1;
        Assert.Equal(today == 28, detail.IsNormalCompleteShown);
        Assert.Equal(today != 28, detail.IsTodayShown);
        game.Wait(0.5f).Shot($"login-day-{today}-detail").Tap("OK").WaitFor(ViewId.LoginBonusDailyPopup).Wait(0.6f);

        var week = (today - 1) / 7;
        Assert.Equal(
            (week, (today - 1) % 7, $"{28 - today}d"),
            (card.ShownTab, card.TodayFrameSlot, card.DaysLeftText)
        );
        Assert.Equal(Enumerable.Range(0, (today - 1) % 7), card.StampedSlots);
        game.Tap("Week 1").Wait(0.3f).Shot($"login-day-{today}-week-1");
        Assert.Equal(Enumerable.Range(0, 7), card.StampedSlots);
        Assert.False(card.IsTodayFrameShown);
        Assert.Equal(2147483648f, card.StampEffect!.Object.LocalPosition.X);

        game.Tap("Tap to continue").WaitFor(ViewId.LoginBonusEventPopup);
        game.WaitFor(ViewId.LoginBonusDetailPopup).Tap("OK").WaitFor(ViewId.LoginBonusEventPopup).Wait(0.6f);
        game.Shot("login-event-unpainted").Back().PassArrival();
        game.AssertMatchesServer();
    }

    [Fact]
    public void The_slots_of_a_short_last_week_are_hidden_and_keep_no_earlier_rewards()
    {
        const int Days = 10;
        using var game = Game.Launch(Preset.AfterTutorial, player =>
            player.State<LoginBonuses>().Cards[1] = new() { CampaignId = 1, Day = 7 }
        );
        game.Server.Masters = game
            .Server.Masters.Edit<MasterLoginBonusData>(table => table.ById(1)!.day_num = Days)
            .Edit<MasterLoginBonusRewardData>(table =>
                table.datas.RemoveAll(row => row.login_bonus_id == 1 && row.day_num > Days)
            );
        game.ReachTitle().Tap("Tap to Start").PassDownload();
        game.PassArrivalUntil(() => game.View is DailyLoginBonusPopup);
        var card = game.Find<DailyLoginBonusPopup>();
        game.WaitFor(ViewId.LoginBonusDetailPopup).Tap("OK").WaitFor(ViewId.LoginBonusDailyPopup);

        game.Tap("Week 1").Wait(0.2f).Tap("Week 2").Wait(0.6f).Shot("login-short-week");
        Assert.Equal(Days - 7, card.ShownSlots);
        Assert.False(game.Shows("Day 11"));
        Assert.False(game.Shows("Week 3"));
        game.Tap("Tap to continue").PassArrival();
    }

    /// <summary>
    /// The courier greets a waiting delivery out of view: the words stand under the tags with the courier's name, clear
    /// of the tags and the footer, at both shapes.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_couriers_greeting_is_written_out_under_the_tags(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        OpenExpress(game.TapNode(TideLark.Home.HomeNode.Express));
        var view = game.Find<PenguinExpressView>();
        game.Until(() => view.CaptionWords != "", what: "the courier's words").Wait(0.5f);
        game.Lint("the courier's greeting").Shot($"express-greeting-{width}");
        var caption = view.Object.GetInChildren<TalkCaption>()!;
        Assert.Equal(MasterTextDataService.Instance.GetText("PENGUIN_EXPRESS_SPEAKER"), caption.Speaker);
        Assert.Contains(
            view.CaptionWords,
            Enumerable
                .Range(1, 3)
                .Select(kind =>
                    MasterTextDataService.Instance.GetText(VoiceWords.KeyOf($"c117_pengex@vo_pengex{kind}_c117"))
                )
        );
        var plate = UIGeometry.ScreenRect(caption.Object);
        foreach (var tag in view.Tags)
            Assert.False(plate.Overlaps(UIGeometry.ScreenRect(tag.Object)), $"the words {plate} lie on a tag");
    }

    [Fact]
    public void A_penguin_delivery_lands_in_the_present_box_and_the_tag_counts_down_to_the_next()
    {
        using var game = Game.Start(Preset.Veteran);
        OpenExpress(game.TapNode(TideLark.Home.HomeNode.Express));
        var view = game.Find<PenguinExpressView>();
        game.Settle().Wait(1).Shot("express");
        // The mail's count of deliveries left took room that the other tags lacked, and stood its button lower.
        Assert.Single(
            view.Tags.Select(tag => MathF.Round(UIGeometry.ScreenRect(tag.ReceiveButton.Object).Y)).Distinct()
        );
        var mail = view.Tags[0];
        Assert.Equal(PenguinExpressTag.ExpressStatus.CanReceive, mail.Status);
        Assert.Equal("5 of 5 left today", mail.CountText);
        BadgeManager.Instance.PresentBoxVisible = false;

        game.Tap(mail.ReceiveButton).WaitFor(ViewId.PenguinExpressItemGetPopup);
        var popup = game.Find<PenguinExpressItemGetPopup>();
        game.Until(() => popup.IsItemShown);
        // The item comes up with its icon, loaded while the delivery played, and no spinner in its place.
        Assert.True(
            popup.Object.GetInChildren<ItemLoader>()!.IsLoadComplete,
            "the delivered item's icon is still loading"
        );
        game.Wait(0.8f).Shot("express-delivery");
        Assert.Matches(@" x\d", popup.ItemText);
        game.Tap("OK").WaitFor(ViewId.PenguinExpress).Wait(1.2f).Shot("express-waiting");

        Assert.Equal(PenguinExpressTag.ExpressStatus.Received, mail.Status);
        Assert.StartsWith("Next delivery in", mail.FilterText);
        Assert.Equal("4 of 5 left today", mail.CountText);
        Assert.False(mail.ReceiveButton.Interactable);
        Assert.True(BadgeManager.Instance.PresentBoxVisible);
        Assert.Single(game.OnServer(player => player.State<PresentBox>().Waiting), present =>
            present.send_message == "Delivered by Penguin Mail."
        );

        game.SkipTime(TimeSpan.FromMinutes(31)).Until(() => mail.Status == PenguinExpressTag.ExpressStatus.CanReceive);
        Assert.True(mail.ReceiveButton.Interactable);
        // Received again, the tag behind the popup counts down from the next delivery at once, never from nought.
        game.Tap(mail.ReceiveButton).Until(() => mail.Status == PenguinExpressTag.ExpressStatus.Received);
        Assert.Matches(@"^Next delivery in\D*[1-9]", mail.FilterText);
        game.AssertMatchesServer();
    }

    /// <summary>
    /// Under the delivery's popup the screen is a picture: it shows each tag as it stands once received, dimmed, with
    /// its countdown and its button greyed, never as it was caught in the frame of the receipt.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_picture_behind_a_delivery_shows_its_tag_waiting_with_its_button_greyed(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        OpenExpress(game.TapNode(TideLark.Home.HomeNode.Express));
        var screens = TLTransitionManager.Instance;
        // The longest wait first: once the mail waits, its countdown of seconds has the picture taken again each second.
        foreach (var tag in game.Find<PenguinExpressView>().Tags.Where(tag => tag.IsUnlocked).Reverse())
        {
            Assert.Equal(PenguinExpressTag.ExpressStatus.CanReceive, tag.Status);
            // The look is read after each frame, and the picture may be taken in a frame before its controls' looks
            // follow their state: what it shows is the look of the frame before the one it was taken in.
            var (taken, pictured, before) = (-1, "", Look(tag));
            void LookAtPicture()
            {
                if (screens.CapturesTaken != taken)
                    (taken, pictured) = (screens.CapturesTaken, before);
                before = Look(tag);
            }
            game.Tap(tag.ReceiveButton);
            for (var end = FrameClock.RealNow + 1.5f; FrameClock.RealNow < end; LookAtPicture())
                game.Step();
            Assert.Equal(ViewId.PenguinExpressItemGetPopup, game.ViewId);
            game.Shot($"express-behind-{tag.clickedTag}");
            Assert.Equal(PenguinExpressTag.ExpressStatus.Received, tag.Status);
            Assert.Equal("dimmed, grey, Next delivery in", pictured);
            game.Tap("OK").WaitFor(ViewId.PenguinExpress).Settle();
            Assert.Equal("dimmed, grey, Next delivery in", Look(tag));
        }

        static string Look(PenguinExpressTag tag) =>
            string.Join(
                ", ",
                tag.IsDimmed ? "dimmed" : "lit",
                tag.ReceiveButton.Object.Get<AlphaGroup>() is { Grey: true } ? "grey" : "bright",
                tag.FilterText.StartsWith("Next delivery in", StringComparison.Ordinal)
                    ? "Next delivery in"
                    : tag.FilterText
            );
    }

    [Fact]
    public void A_locked_delivery_names_its_condition_and_cannot_be_received()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        OpenExpress(game.GoTo(SceneId.PenguinExpress));
        var overseas = game.Find<PenguinExpressView>().Tags[2];
        game.Settle().Wait(0.5f).Shot("express-locked");
        Assert.Equal(PenguinExpressTag.ExpressStatus.Locking, overseas.Status);
        Assert.Equal(
            MasterUnlockDataService
                .Instance.UnlockConditionForPengEx(MasterUnlockDataService.PengExType.International)!
                .str_condition,
            overseas.ConditionText
        );
        Assert.False(overseas.ReceiveButton.Interactable);
        Assert.True(UserDataService.Instance.IsTutorialComplete(UserDataService.TutorialType.PengEx));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_premier_button_pays_today_and_then_lists_the_days_with_today_sealed(int width, int height)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, height));
        game.Tap("Premier").WaitFor(ViewId.PenguinPremierRewardGetPopup).Wait(0.5f).Shot("premier-get");
        Assert.Contains("x30", game.Find<PenguinPremierRewardGetPopup>().ReceiveText);
        game.Tap("OK").WaitFor(ViewId.Home).Settle();

        // Once today's reward is taken, the button shows the time to the next one in place of its name.
        var button = game.World.FindComponents<CommonButtonUI>().First(button => button.LabelId == "HOME_PREMIER");
        game.Tap(button).WaitFor(ViewId.PenguinPremierRewardListPopup).Wait(0.5f).Shot("premier-list");
        var list = game.Find<PenguinPremierRewardListPopup>();
        Assert.Equal("29 of 30 days left", list.LimitText);
        Assert.Equal(30, list.List.Items.Count);
        Assert.Equal([true, false], list.List.Items.Take(2).Select(item => item.IsSealed));
        // A day's count carries its separators, as in every other list of rewards.
        Assert.EndsWith(" x10,000", list.List.Items[1].ItemText);
        Assert.True(list.List.Items[^1].IsFinalShown);
        // Scrolled to its end, the final day's two rewards keep inside their cell and off its crown.
        list.List.Object.GetInChildren<ScrollView>()!.NormalizedY = 0;
        game.Wait(0.5f).Shot("premier-list-end");
        game.Back().WaitFor(ViewId.Home);
        game.AssertMatchesServer();
    }

    /// <summary>Waits for the express screen, paging through its help on the first visit.</summary>
    static void OpenExpress(Game game)
    {
        game.Until(() => game.ViewId is ViewId.TutorialImagePopup or ViewId.PenguinExpress);
        while (game.Settle().View is TutorialImagePopup help)
            if (help.DispCloseButton)
                game.Back().Until(() => help.IsDestroyed);
            else
                game.Tap("Next").Wait(0.5f);
        game.WaitFor(ViewId.PenguinExpress);
    }

    /// <summary>The glitter playing again once the detail has closed rings today's check and lies on none of it.</summary>
    static void AssertCheckUncovered(LoginBonusStampEffect stamp)
    {
        var check = UIGeometry.WorldRect(stamp.Object.FindDescendant("Stamp")!.Children[0]);
        var sparks = stamp.Object.GetInChildren<ParticleEmitter>()!;
        var list = new DrawList();
        sparks.Draw(list, null);
        var drawn = list.Vertices;
        Assert.True(drawn.Length > 0, "the stamp does not glitter");
        for (var quad = 0; quad < drawn.Length; quad += DrawList.VerticesPerQuad)
        {
            // Corners a, b, c, c, d, a: the middle lies between a and c, and the star reaches the quad's sides.
            var (a, b, c, d) = (
                drawn[quad].Position,
                drawn[quad + 1].Position,
                drawn[quad + 2].Position,
                drawn[quad + 4].Position
            );
            var middle = new Vector2((a.X + c.X) / 2, (a.Y + c.Y) / 2);
            var reach = Math.Min(Vector3.Distance(a, b), Vector3.Distance(a, d)) / 2;
            Assert.True(
                Vector2.Distance(middle, check.Center) - reach >= check.Width / 2,
                $"A spark at {middle}, {reach} across, lies on the check at {check}."
            );
        }
    }

    /// <summary>Today's stamp and the farthest that its glitter flies lie on the reward and leave the day's label whole.</summary>
    static void AssertClearOfItsDay(LoginBonusStampEffect stamp)
    {
        var slot = stamp.Object.Parent!.Parent!;
        var day = slot.SelfAndDescendants()
            .Select(item => item.Get<Label>())
            .First(label => label?.Text.StartsWith("Day", StringComparison.Ordinal) == true)!;
        var label = UIGeometry.ScreenRect(day.Object);
        var mark = UIGeometry.ScreenRect(stamp.Object.FindDescendant("Stamp")!);
        var sparks = stamp
            .Object.SelfAndDescendants()
            .Select(item => item.Get<ParticleEmitter>())
            .OfType<ParticleEmitter>()
            .Single();
        var perUnit = UIGeometry.ScreenRect(stamp.Object).Width / LoginBonusStampEffect.Size;
        var reach =
            perUnit * (sparks.Radius + sparks.Speed.Max * sparks.Lifetime.Max + sparks.Size.Max * sparks.Growth / 2);
        var glitter = new Rect(mark.Center - new Vector2(reach), new Vector2(2 * reach));
        Assert.True(
            mark.Intersect(label).IsEmpty && glitter.Intersect(label).IsEmpty,
            $"Today's stamp {mark}, glittering to {glitter}, covers \"{day.Text}\" at {label}."
        );
        // The stamp, and the mark a collected day keeps, leave the reward's icon to be read: they lie on a corner of its
        // frame, clear of the middle where its picture is.
        var icon = UIGeometry.ScreenRect(slot.GetInChildren<ItemLoader>()!.Object);
        var picture = new Rect(icon.Center - icon.Size / 3, icon.Size * 2 / 3);
        foreach (var cover in new[] { mark, UIGeometry.ScreenRect(stamp.Object.Parent!) })
        {
            var hidden = cover.Intersect(icon);
            Assert.True(
                hidden.Width * hidden.Height <= icon.Width * icon.Height / 12 && cover.Intersect(picture).IsEmpty,
                $"The stamp {cover} hides the reward's picture at {picture} in its icon at {icon}."
            );
        }
    }
}
