using TideLark.Content;
using TideLark.Server;
using TideLark.Testing;
using ShopType = TideLark.Data.Master.MasterShopTypeDataEntity.ShopType;

namespace TideLark.Journeys.Rewards;

public sealed class ShopJourneys
{
    const int Jewels = 200;

    static int JewelsHeld => UserItemDataService.Instance.GetItemCount((int)ItemID.Jem, true);

    static bool IsSoldOut(int lineUpNo) =>
        UserShopDataService
            .Instance.GetShopLineUpDetailDataEntity_ByShopId_AndShopLineUpNo(
                UserShopDataService.Instance.GetShopId_ByShopType(ShopType.Special),
                lineUpNo
            )!
            .IsSoldOut;

    /// <summary>Where the chest's name is drawn, and what is drawn over it.</summary>
    static (Rect Ink, List<string> Over) NameOfChest()
    {
        var drawn = DrawnGraphic.OnScreen();
        var index = drawn.FindIndex(item => item.Graphic is Label label && label.Text.StartsWith("Newcomer's Chest"));
        var ink = drawn[index].InkRect();
        return (
            ink,
            [
                .. drawn[(index + 1)..]
                    .Where(item =>
                        item.Alpha > 0.05f
                        && item.Graphic.Object.GetInParent<ShopView>() is not null
                        // A picture's shadow may reach beyond its rectangle and hides nothing.
                        && (
                            item.Graphic is Label ? item.InkRect() : UIGeometry.ScreenRect(item.Graphic.Object)
                        ).Intersect(ink)
                            is { Width: > 2, Height: > 2 }
                    )
                    .Select(item => item.Graphic.Object.Path),
            ]
        );
    }

    /// <summary>
    /// A popup without a title leaves no empty band at its top: its words begin about as near the window's top as its
    /// button ends near the window's foot.
    /// </summary>
    static void AssertNoEmptyBand(TLBasePopup popup)
    {
        var frame = UIGeometry.ScreenRect(popup.Object.GetInChildren<PopupWindow>()!.Panel);
        var words = DrawnGraphic
            .OnScreen()
            .Where(item => item.Graphic is Label { Text.Length: > 0 } && item.Graphic.Object.IsWithin(popup.Object))
            .Select(item => item.InkRect())
            .ToList();
        var (above, below) = (frame.YMax - words.Max(ink => ink.YMax), words.Min(ink => ink.Y) - frame.Y);
        Assert.InRange(above, 0, below + Theme.Margin);
    }

    /// <summary>The special shop in a window of a width, with its banner row come to rest.</summary>
    static Game OpenBannerRow(int width, out ShopBannerScrollUI row)
    {
        var game = Game.Start(Preset.Veteran);
        Display.FitWindow(width, 720);
        game.GoTo(SceneId.Shop, new ShopView.TakeOverParameter(ShopType.Special)).WaitFor(ViewId.Shop).Wait(1);
        row = game.Find<ShopBannerScrollUI>();
        return game;
    }

    static int Purchases(Game game) => game.Requests.Count(path => path == "/shop/buy");

    /// <summary>
    /// At 4:3 the line of what a chest holds is set at the popup's caption size, on the confirmation as on the thanks,
    /// not at a size so small that only the least size holds it up, far under the words round it.
    /// </summary>
    [Fact]
    public void The_contents_line_of_the_purchase_popups_reads_at_a_caption_size_at_four_to_three()
    {
        using var game = Game.Start(Preset.Veteran, player => player.Grant(Goods.Jewels(Jewels)));
        Display.FitWindow(960, 720);
        game.GoTo(SceneId.Shop, new ShopView.TakeOverParameter(ShopType.Special)).See("Newcomer's Chest").Wait(1);
        const string Contents = "Contains Gold x50,000, Tide Tonic x3";
        float SetPixels() =>
            game.World.FindComponents<Label>()
                .Single(label => label.Text == Contents && label.Object.ActiveInHierarchy)
                .FontSize * Display.PixelsPerUnit;
        game.Tap("Buy").See(Contents).Settle();
        Assert.True(SetPixels() >= CommonTextUI.LeastSize, $"set at {SetPixels():0.#} px on the confirmation");
        game.Tap("Yes").See("Your purchase is complete.").See(Contents).Settle();
        Assert.True(SetPixels() >= CommonTextUI.LeastSize, $"set at {SetPixels():0.#} px on the thanks");
    }

    [Fact]
    public void A_limited_chest_is_bought_once_and_stays_sold_out_and_a_shortage_sends_nothing()
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            player.Charge(Goods.Jewels(player.Held(Goods.Jewels(1))));
            player.Grant(Goods.Jewels(Jewels));
        });
        // The header's jewel button asks for a page that no shop has: the first open tab takes its place.
        game.GoTo(SceneId.Shop, new ShopView.TakeOverParameter((ShopType)100)).See("Newcomer's Chest");
        Assert.Equal(ShopType.Special, game.Find<ShopView>().CurrentShopType);
        game.Wait(1).Shot("shop-special");
        var nameOnSale = NameOfChest().Ink;
        var before = JewelsHeld;
        // Both popups say what the chest holds; sold out, it says nothing of a restock, for it has none.
        const string Contents = "Contains Gold x50,000, Tide Tonic x3";
        game.Tap("Buy").See("Pay 100 for this?").See(Contents).Settle().Shot("shop-confirm").Tap("Yes");
        game.See("Your purchase is complete.")
            .See(Contents)
            .Settle()
            .Shot("shop-finished")
            .Tap("Close")
            .Settle()
            .Shot("shop-sold-out");
        Assert.False(game.Shows("Restocks"));
        // Sold out, the name stays where it was and nothing is drawn over it to grey it.
        var (nameSoldOut, over) = NameOfChest();
        Assert.Equal(nameOnSale.Center.Y, nameSoldOut.Center.Y, 1f);
        Assert.True(over.Count == 0, string.Join("\n", over));

        Assert.Equal(before - 100, JewelsHeld);
        Assert.True(IsSoldOut(1));
        game.AssertMatchesServer();

        // A swipe of a fifth of a banner turns one page, and a tap on a banner opens its shop.
        var banners = game.Find<ShopBannerScrollUI>();
        var page = banners.GetCurrentHIndex();
        var across = UIGeometry
            .VisibleScreenRect(game.Find<ShopView>().Object.FindDescendant("Shop banner frame")!)
            .Center;
        game.Drag(across + new Vector2(100, 0), across - new Vector2(100, 0)).Wait(0.5f);
        Assert.Equal((page + 1) % banners.GetItemLength(), banners.GetCurrentHIndex());
        var shown = banners.States[banners.GetCurrentHIndex()].ShopType;
        game.Tap(
                game.World.FindComponents<ShopBannerScrollableUI>()
                    .First(banner => banner.Object.ActiveInHierarchy && banner.State.ShopType == shown)
            )
            .Wait(0.5f);
        Assert.Equal(shown, game.Find<ShopView>().CurrentShopType);
        game.Tap("ShopTypeTabSpecial").Wait(0.5f);

        var purchases = Purchases(game);
        // The sold-out chest has no buy button left, so the set's is the first.
        game.Tap("Buy")
            .Settle()
            .Shot("shop-set-confirm")
            .Tap("Contents")
            .See("Each guest may buy it once.")
            .Settle()
            .Shot("shop-set-contents")
            .Back()
            .WaitFor(ViewId.ShopSetConfirmPopup)
            .Tap("Yes")
            .See("to pay for this.")
            .Settle()
            .Shot("shop-short");
        AssertNoEmptyBand(game.Find<OneButtonPopup>());
        game.Tap("Close");
        Assert.Equal(purchases, Purchases(game));

        game.Tap("ShopTypeTabCrystal")
            .Wait(1)
            .Shot("shop-crystal")
            .Tap("ShopTypeTabAdvent")
            .Wait(1)
            .Shot("shop-advent");
        game.Restart().GoTo(SceneId.Shop).See("Newcomer's Chest");
        Assert.True(IsSoldOut(1));
        game.Tap("Buy");
        Assert.False(game.Shows("Pay 100 for this?"));

        // Opened on a line-up, the shop asks at once, even for one that is sold out, and refuses only then.
        purchases = Purchases(game);
        game.GoTo(SceneId.Home).GoTo(SceneId.Shop, new ShopView.TakeOverParameter(ShopType.Special, 1));
        game.See("Pay 100 for this?").Tap("Yes").See("You have bought this as often as it is sold.").Tap("Close");
        Assert.Equal(purchases, Purchases(game));
    }

    /// <summary>A squarer window sets its texts larger in the popup's units, so a button's word may run out of room there.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_set_confirmation_keeps_every_word_whole_at_both_shapes(int width, int height)
    {
        const int moonlitSet = 2;
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, height));
        game.GoTo(SceneId.Shop, new ShopView.TakeOverParameter(ShopType.Special, moonlitSet))
            .WaitFor(ViewId.ShopSetConfirmPopup)
            .Settle()
            .Shot($"shop-set-confirm-{width}");
        var labels = game.Find<ShopSetConfirmPopup>()
            .Object.GetAllInChildren<Label>()
            .Where(label => label.Object.ActiveInHierarchy && label.Text.Length > 0)
            .ToList();
        Assert.Contains(labels, label => label.Text == "Contents");
        Assert.All(labels, label => Assert.False(label.Block.SplitsWord, $"\"{label.Text}\" breaks inside a word"));

        // Paid and free jewels are one jewel to the player, drawn in the jewel's colour as every other screen draws it.
        var gems = game.Find<ShopSetConfirmPopup>()
            .Object.GetAllInChildren<Image>()
            .Where(image => image.Object.ActiveInHierarchy && image.Sprite == Glyph.Gem.Sprite())
            .Select(image => image.Color)
            .ToList();
        Assert.Equal([Theme.Jewel, Theme.Jewel], gems);
    }

    [Fact]
    public void The_banner_row_pages_by_itself_and_comes_to_rest_on_the_whole_next_banner()
    {
        using var game = Game.Start(Preset.Veteran);
        game.GoTo(SceneId.Shop, new ShopView.TakeOverParameter(ShopType.Special)).WaitFor(ViewId.Shop).Wait(1);
        var row = game.Find<ShopBannerScrollUI>();
        Assert.True(row.GetItemLength() > 1);
        var view = UIGeometry.VisibleScreenRect(row.Object.GetInParent<ScrollView>()!.Viewport);
        // Soon after it turns to the next banner, no strip of the one before stands at the edge.
        game.Until(() => row.GetCurrentHIndex() == 1).Wait(0.8f);
        var shown = row
            .Object.GetAllInChildren<ShopBannerScrollableUI>()
            .Where(banner => banner.Object.ActiveInHierarchy)
            .Select(banner => UIGeometry.ScreenRect(banner.Object).Intersect(view))
            .Where(part => part.Width > 0.5f)
            .ToList();
        Assert.Single(shown);
        Assert.InRange(shown[0].Width, view.Width - 1, view.Width + 1);
    }

    /// <summary>
    /// A swipe of a fifth of a banner turns one page from the page that the row shows or is gliding to, either way:
    /// over a row gliding by itself to its next page, the swipe goes on past that page rather than land on it.
    /// </summary>
    [Fact]
    public void A_swipe_over_a_gliding_banner_row_turns_on_from_the_page_coming_in()
    {
        using var game = OpenBannerRow(1280, out var row);
        var pager = row.Object.GetInParent<ScrollSnapSelectorForShop>()!;
        var across = UIGeometry.VisibleScreenRect(pager.Viewport).Center;
        game.Until(() => row.GetCurrentHIndex() == 1, 30).Wait(1.5f);
        foreach (var (gliding, turn) in new[] { (false, 1), (true, 1), (true, -1) })
        {
            var page = row.GetCurrentHIndex();
            if (gliding)
                game.Until(() => row.GetCurrentHIndex() != page, 30).Step(3);
            var bound = row.GetCurrentHIndex();
            Assert.True(!gliding || pager.NormalizedX < pager.GetSnapPosition().X, "The row was not gliding.");
            game.Drag(across + new Vector2(100 * turn, 0), across - new Vector2(100 * turn, 0)).Step();
            Assert.Equal((bound + turn + row.GetItemLength()) % row.GetItemLength(), row.GetCurrentHIndex());
            game.Wait(1.5f);
        }
    }

    /// <summary>The guest's greeting under the banner leaves the banner's page dots in view at both shapes.</summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_banner_page_dots_stay_in_view_while_the_greeting_is_heard(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.GoTo(SceneId.Shop, new ShopView.TakeOverParameter(ShopType.Special)).WaitFor(ViewId.Shop);
        var caption = game.Find<ShopView>().Object.GetInChildren<TalkCaption>()!;
        game.Until(() => caption.Words != "").Wait(0.5f).Shot($"shop-greeting-{width}");
        var plate = UIGeometry.ScreenRect(caption.Object);
        var pager = game.Find<ShopView>().Object.GetInChildren<PagerCircles>()!.Object;
        var dots = DrawnGraphic.OnScreen().Where(seen => seen.Graphic.Object.IsWithin(pager)).ToList();
        Assert.True(dots.Count > 1, "no page dots drawn while the greeting is heard");
        foreach (var dot in dots)
        {
            Assert.True(dot.Alpha > 0.5f, $"{dot.Graphic.Object.Path} faded while the greeting is heard");
            Assert.False(dot.InkRect().Overlaps(plate), $"{dot.Graphic.Object.Path} under the greeting");
        }
        // The cards below, and the badges on their top edge, keep the kit's small gap from the greeting's plate.
        var gap = Theme.SmallGap * caption.Object.GetInParent<Canvas>()!.ScaleFactor - 0.5f;
        var cardTops = DrawnGraphic
            .OnScreen()
            .Where(seen => seen.Alpha > 0.05f && seen.Graphic.Object.GetInParent<ShopLineupScrollableUI>() is not null)
            .Select(seen => (seen.Graphic.Object.Path, Rect: UIGeometry.ScreenRect(seen.Graphic.Object)))
            .Where(seen => seen.Rect.X < plate.XMax && plate.X < seen.Rect.XMax)
            .ToList();
        Assert.NotEmpty(cardTops);
        foreach (var (path, rect) in cardTops)
            Assert.True(plate.Y - rect.YMax >= gap, $"{path} stands {plate.Y - rect.YMax} px below the greeting");
    }

    /// <summary>The tabs, the banner and the cards stand in the middle of the room below the header, leaving no bare band.</summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_shop_stands_in_the_middle_of_the_room_below_the_header(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.GoTo(SceneId.Shop, new ShopView.TakeOverParameter(ShopType.Special)).WaitFor(ViewId.Shop).Wait(1);
        var header = UIGeometry.ScreenRect(game.Find<HeaderMenuUI>().Object);
        var tabs = UIGeometry.ScreenRect(game.Find<ShopTypeTabButtonsManager>().Object);
        var cardsFoot = game
            .World.FindComponents<ShopLineupScrollableUI>()
            .Where(cell => cell.Object.ActiveInHierarchy)
            .Min(cell => UIGeometry.ScreenRect(cell.Object).Y);
        var (above, below) = (header.Y - tabs.YMax, cardsFoot);
        Assert.True(
            Math.Abs(above - below) < Theme.Gap * 2 * Display.PixelsPerUnit,
            $"{above} px above the shop and {below} px below its cards"
        );
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_sliding_banner_is_cut_at_the_frame_of_the_banner_at_rest(int width)
    {
        using var game = OpenBannerRow(width, out var row);
        Assert.True(row.GetItemLength() > 1);
        var banners = row.Object.GetAllInChildren<ShopBannerScrollableUI>().Where(b => b.Object.ActiveInHierarchy);
        var frame = UIGeometry.ScreenRect(banners.First().Object.Children.Single(child => child.ActiveSelf));
        // Through one turn of the page, from the first banner at rest to a second after the next one shows.
        var (sawSliding, after) = (false, 0);
        for (var frames = 0; row.GetCurrentHIndex() == 0 || after++ < FrameClock.TargetRate; frames++)
        {
            Assert.True(frames < 600, "The row never turned its page.");
            game.Step();
            var outside = DrawnGraphic
                .OnScreen()
                .Where(seen => seen.Graphic.Object.IsWithin(row.Object) && seen.Alpha > 0)
                .Select(seen => (seen.Graphic.Object.Path, Ink: seen.InkRect().Intersect(seen.Clip)))
                .Where(seen => seen.Ink is { Width: > 0.5f, Height: > 0.5f })
                .Where(seen => seen.Ink.X < frame.X - 0.5f || seen.Ink.XMax > frame.XMax + 0.5f)
                .ToList();
            Assert.True(outside.Count == 0, $"Beside the frame {frame}: " + string.Join(", ", outside));
            sawSliding |= IsSliding();
        }
        Assert.True(sawSliding, "The row was never seen between two banners.");

        bool IsSliding() =>
            banners.Any(banner =>
                UIGeometry.ScreenRect(banner.Object).Intersect(frame) is { Width: > 0.5f } part
                && part.Width < frame.Width - 0.5f
            );
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void From_the_last_banner_the_row_goes_on_to_the_first_and_shows_none_between(int width)
    {
        using var game = OpenBannerRow(width, out var row);
        var last = row.GetItemLength() - 1;
        Assert.True(last >= 2, "The row needs a banner between its first and its last.");
        var view = UIGeometry.VisibleScreenRect(row.Object.GetInParent<ScrollView>()!.Viewport);
        // At rest on the last banner, then through the turn until the first has rested a second.
        game.Until(() => row.GetCurrentHIndex() == last, 30).Wait(1.5f);
        var rest = UIGeometry.ScreenRect(Banner(last).Object).X;
        var (seen, lefts, after) = (new SortedSet<int>(), new Dictionary<int, float>(), 0);
        for (var frames = 0; row.GetCurrentHIndex() == last || after++ < FrameClock.TargetRate; frames++)
        {
            Assert.True(frames < 600, "The row never turned from its last banner.");
            game.Step();
            foreach (var banner in row.Object.GetAllInChildren<ShopBannerScrollableUI>())
            {
                var rect = UIGeometry.ScreenRect(banner.Object);
                if (!banner.Object.ActiveInHierarchy || rect.Intersect(view) is not { Width: > 0.5f })
                    continue;
                var page = row.States.ToList().IndexOf(banner.State);
                seen.Add(page);
                if (lefts.TryGetValue(page, out var before))
                    Assert.True(rect.X <= before + 0.5f, $"Banner {page} went back from x {before} to {rect.X}.");
                lefts[page] = rect.X;
            }
        }
        Assert.Equal([0, last], seen);
        Assert.Equal(rest, UIGeometry.ScreenRect(Banner(0).Object).X, 1f);

        ShopBannerScrollableUI Banner(int page) =>
            row
                .Object.GetAllInChildren<ShopBannerScrollableUI>()
                .First(banner => banner.Object.ActiveInHierarchy && banner.State == row.States[page]);
    }

    /// <summary>The crystal shop sells a card that a player may own already, whose copy then breaks a limit.</summary>
    [Fact]
    public void A_card_bought_when_owned_says_after_the_notice_which_limit_it_broke_and_what_that_raised()
    {
        const int wren = 3003;
        const int lineUp = 3;
        using var game = Game.Start(Preset.Veteran, player =>
        {
            // Owned whatever the preset holds, and the crystals for it.
            player.Grant(Goods.Card(wren));
            player.Grant(Goods.Item(ItemID.Crystal, 400));
        });
        var cards = UserCardDataService.Instance;
        var before = cards.GetUserCard(wren)!.Clone();
        before.RefreshUserCardParameter();
        game.GoTo(SceneId.Shop, new ShopView.TakeOverParameter(ShopType.Crystal, lineUp))
            .WaitFor(ViewId.ShopConfirmPopup)
            .Tap("Yes")
            .See("Your purchase is complete.")
            .Tap("Close");
        var popup = game.WaitFor(ViewId.GachaCardDetailPopup).Find<GachaCardDetailPopup>();
        var after = cards.GetUserCard(wren)!;
        Assert.Equal(before.limit_break_count + 1, after.limit_break_count);
        var shown = popup
            .Object.GetAllInChildren<Label>()
            .Where(label => label.Object.ActiveInHierarchy && label.Text.Length > 0)
            .Select(label => label.Text)
            .ToList();
        var master = MasterCardDataService.Instance;
        var rarity = master.GetMasterCardDataEntity(wren)!.card_rarity_id;
        string Cap(int breaks) => $"{master.CalcMaxLv(rarity, after.grade, breaks)}";
        string Power(UserCardDataEntity card) => $"{card.Param.power_total:#,0}";
        foreach (
            var words in new[]
            {
                "Limit break",
                $"{after.limit_break_count}",
                "Level cap",
                Cap(before.limit_break_count),
                Cap(after.limit_break_count),
                Power(before),
                Power(after),
            }
        )
            Assert.Contains(words, shown);
        game.Settle().Shot("shop-card-limit-break").Tap("Close").WaitFor(ViewId.Shop);
        game.AssertMatchesServer();
    }

    [Theory]
    [InlineData(false, "A new guest has checked in!")]
    [InlineData(true, "This card can break no more limits.")]
    public void A_card_bought_new_or_past_its_last_limit_says_so_after_the_notice(bool maxed, string says)
    {
        const int wren = 3003;
        using var game = Game.Start(Preset.Veteran, player =>
        {
            if (maxed)
            {
                player.Grant(Goods.Card(wren));
                player.FindCard(wren)!.limit_break_count = player.RarityOf(wren).limit_break_count;
            }
            else
                player.Cards.RemoveAll(card => card.card_id == wren);
            player.Grant(Goods.Item(ItemID.Crystal, 400));
        });
        game.GoTo(SceneId.Shop, new ShopView.TakeOverParameter(ShopType.Crystal, 3))
            .WaitFor(ViewId.ShopConfirmPopup)
            .Tap("Yes")
            .See("Your purchase is complete.")
            .Tap("Close")
            .WaitFor(ViewId.GachaCardDetailPopup)
            .See(says);
        Assert.False(game.Shows("Level cap"));
        game.Tap("Close").WaitFor(ViewId.Shop);
        game.AssertMatchesServer();
    }

    [Fact]
    public void A_price_beyond_the_purse_says_by_how_much_and_what_it_is_paid_for_in()
    {
        using var game = Game.Start(Preset.Veteran, player =>
            player.Charge(Goods.Item(ItemID.FriendPoint, player.Held(Goods.Item(ItemID.FriendPoint))))
        );
        var purchases = Purchases(game);
        // The tonic is paid for in friend points, of which there are none.
        game.GoTo(SceneId.Shop, new ShopView.TakeOverParameter(ShopType.Normal)).See("Tide Tonic");
        game.Tap("Buy", index: 1).See("Short by 300").Settle().Shot("shop-confirm-short");
        // So the balance says what it counts, with the price's own currency beside it.
        var price = game
            .World.FindComponents<CostTypeImages>()
            .Single(icon =>
                icon.Object.Name == "ImageCostType" && icon.Object.GetInParent<ShopConfirmPopup>() is not null
            );
        var balance = game
            .World.FindComponents<ShopConfirmPopup.CostLayoutItem>()
            .Single(line => line.Object.ActiveInHierarchy);
        var counted = balance.Object.GetAllInChildren<CostTypeImages>().Single()!;
        Assert.True(counted.Object.ActiveInHierarchy && counted.Alpha > 0.5f, "no currency beside the balance");
        Assert.NotNull(price.Sprite);
        Assert.Same(price.Sprite, counted.Sprite);
        Assert.Equal("0", balance.BeforeValueText!.Text);
        game.Tap("Yes");
        game.See("Paid with: Friend Points").Settle().Shot("shop-short").Tap("Close");
        Assert.Equal(purchases, Purchases(game));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_line_up_longer_than_the_window_shows_whole_cards_and_a_sign_that_it_goes_on(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.GoTo(SceneId.Shop, new ShopView.TakeOverParameter(ShopType.Normal)).See("Tide Tonic").Wait(1);
        var list = game.Find<ShopLineupScrollUI>().Object.GetInParent<ScrollView>()!;
        Assert.True(list.Object.GetAllInChildren<ShopLineupScrollableUI>().Count(IsShown) > 4);
        var window = UIGeometry.VisibleScreenRect(list.Viewport);
        // A card's cell holds the gap after it, which the window may leave out.
        var gap = Theme.Gap * list.Object.GetInParent<Canvas>()!.ScaleFactor;
        var cards = list
            .Object.GetAllInChildren<ShopLineupScrollableUI>()
            .Where(IsShown)
            .Select(card => UIGeometry.ScreenRect(card.Object))
            .Where(card => card.Intersect(window) is { Width: > 1 })
            .ToList();
        Assert.All(cards, card => Assert.InRange(card.Intersect(window).Width, card.Width - gap, card.Width));
        game.Shot("shop-general");
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        Assert.Equal((false, true), Signs());

        // A tap on a sign moves the row by one whole card that way.
        game.Tap("MoreAfter").Tap("MoreAfter").Wait(0.5f);
        Assert.Equal(2, CardsBefore(), 0.01f);
        Assert.Equal((true, true), Signs());
        game.Tap("MoreBefore").Wait(0.5f);
        Assert.Equal(1, CardsBefore(), 0.01f);
        game.Tap("MoreBefore").Wait(0.5f);
        Assert.Equal((0, (false, true)), (MathF.Round(CardsBefore(), 2), Signs()));

        // After a drag, slow or flung, the row settles on whole cards.
        var card = cards[0].Width + gap;
        foreach (var (share, frames) in new[] { (1.4f, 30), (0.6f, 30), (1.3f, 3) })
        {
            var from = new Vector2(window.XMax - gap, window.Center.Y);
            game.Drag(from, from - new Vector2(share * card, 0), frames).Wait(3);
            Assert.Equal(MathF.Round(CardsBefore()), CardsBefore(), 0.01f);
        }
        list.NormalizedX = 0;
        game.Wait(0.5f);

        list.NormalizedX = 1;
        game.Wait(0.5f).Shot("shop-general-end");
        Assert.Equal((true, false), Signs());
        // The row ends on its last card, not on a blank cell.
        var last = list
            .Object.GetAllInChildren<ShopLineupScrollableUI>()
            .Where(IsShown)
            .Max(card => UIGeometry.ScreenRect(card.Object).XMax);
        Assert.InRange(window.XMax - last, -gap - 1, 4);

        static bool IsShown(Component card) => card.Object.ActiveInHierarchy;

        // How many cards lie before the window, in cards: whole after a tap on a sign.
        float CardsBefore() =>
            list.Beyond(horizontal: true).Before
            / list.Object.GetAllInChildren<ShopLineupScrollableUI>().First(IsShown).Object.Rect.Size.X;

        (bool Before, bool After) Signs()
        {
            var shop = game.Find<ShopView>().Object.SelfAndDescendants().ToList();
            var (before, after) = (shop.Single(o => o.Name == "MoreBefore"), shop.Single(o => o.Name == "MoreAfter"));
            foreach (var sign in new[] { before, after }.Where(sign => sign.ActiveInHierarchy))
            {
                var rect = UIGeometry.ScreenRect(sign);
                var least = Theme.LeastTapSide * list.Object.GetInParent<Canvas>()!.ScaleFactor - 1;
                Assert.True(rect.Width >= least && rect.Height >= least, $"{sign.Name} too small to tap at {rect}");
                // A bare chevron reads as small as its glyph, whatever its tap area: the sign shows its button's face.
                Assert.True(sign.Get<Image>()?.Sprite is not null, $"{sign.Name} shows no button behind its glyph");
                Assert.True(rect.Intersect(screen) == rect, $"{sign.Name} off the screen at {rect}");
                Assert.False(rect.Overlaps(CommonFrameUI.Instance.FooterRoom), $"{sign.Name} by the footer at {rect}");
                Assert.False(rect.Overlaps(window), $"{sign.Name} on the cards at {rect}, the cards at {window}");
                // Nor does it sit on the cards' top edge, or the badges on it: the kit's small gap lies between them, as under the
                // greeting beside it.
                var cardsTop = DrawnGraphic
                    .OnScreen()
                    .Where(seen =>
                        seen.Alpha > 0.05f && seen.Graphic.Object.GetInParent<ShopLineupScrollableUI>() is not null
                    )
                    .Select(seen => UIGeometry.ScreenRect(seen.Graphic.Object))
                    .Where(card => card.X < rect.XMax && rect.X < card.XMax)
                    .Max(card => card.YMax);
                var small = Theme.SmallGap * list.Object.GetInParent<Canvas>()!.ScaleFactor - 0.5f;
                Assert.True(rect.Y - cardsTop >= small, $"{sign.Name} stands {rect.Y - cardsTop} px over the cards");
                // Against the banner's edge a sign reads as the banner's arrow, hanging off its corner.
                var banner = UIGeometry.ScreenRect(shop.Single(o => o.Name == "Shop banner frame"));
                Assert.True(banner.Y - rect.YMax >= gap - 1, $"{sign.Name} at {rect} against the banner at {banner}");
            }
            return (before.ActiveInHierarchy, after.ActiveInHierarchy);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_row_of_cards_names_its_wares_at_one_size_and_keeps_their_counts_off_their_pictures(
        int width,
        int height
    )
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        // The crystal counter holds a guest's card, whose name runs longer than its neighbours'.
        game.GoTo(SceneId.Shop, new ShopView.TakeOverParameter(ShopType.Crystal)).See("Arrow of Falling Stars");
        game.Wait(1).Shot("shop-crystal-row");
        var cells = game
            .World.FindComponents<ShopLineupScrollableUI>()
            .Where(cell => cell.Object.ActiveInHierarchy)
            .ToList();
        var names = cells.Select(cell => cell.TextLineUpDescription).ToList();
        Assert.All(names, name => Assert.False(name.Overflows, $"\"{name.Text}\" runs out of its box"));
        var sizes = names.Select(name => name.ShownSize).ToList();
        Assert.True(sizes.Max() - sizes.Min() < 0.5f, string.Join(", ", names.Select(n => $"{n.Text}: {n.ShownSize}")));

        CountsOffPictures();

        // The jewel counter's counts run to five figures: their tags grow with them and keep them off the rounded ends.
        game.Tap("ShopTypeTabJemShop").See("x30,000").Wait(1).Shot("shop-jewel-row");
        CountsOffPictures();

        void CountsOffPictures()
        {
            foreach (var cell in game.World.FindComponents<ShopLineupScrollableUI>().Where(IsShown))
            {
                var picture = UIGeometry.ScreenRect(
                    cell.Object.GetAllInChildren<ShopLineupThumbnailLoader>()[0].Image.Object
                );
                foreach (var count in cell.Object.GetAllInChildren<Label>().Where(IsCount))
                {
                    var tag = UIGeometry.ScreenRect(count.Object.Parent!);
                    Assert.True(
                        tag.Intersect(picture) is not { Width: > 2, Height: > 2 },
                        $"{count.Text} of {cell.LineUpDescription} lies on its picture"
                    );
                }
            }
        }

        static bool IsShown(Component cell) => cell.Object.ActiveInHierarchy;

        static bool IsCount(Label label) =>
            label.Object.ActiveInHierarchy
            && label.Text.StartsWith('x')
            && label.Text[1..].All(letter => char.IsAsciiDigit(letter) || letter == ',');
    }

    /// <summary>
    /// On the festival's counter a card's name and its stock read in the colour of every other counter's names: red is
    /// kept for the tokens of a price the player is short of, so the shortfall stands out.
    /// </summary>
    [Fact]
    public void The_festival_reddens_only_a_price_beyond_the_tokens_held()
    {
        using var game = Game.Start(Preset.Veteran, player => player.Grant(Goods.Item(Catalogue.EventToken, 30)));
        game.GoTo(SceneId.Shop, new ShopView.TakeOverParameter(ShopType.Advent)).See("5/5").Wait(1);
        var held = UserItemDataService.Instance.GetItemCount(Catalogue.EventToken, true);
        var cells = game.World.FindComponents<ShopLineupScrollableUI>().Where(cell => cell.Object.ActiveInHierarchy);
        var (short_, enough) = (0, 0);
        foreach (var cell in cells)
        {
            var ordinary = cell.TextLineUpDescription.Color;
            var labels = cell.Object.GetAllInChildren<Label>().Where(label => label.Object.ActiveInHierarchy).ToList();
            // The card's name over its stock, "remaining/limit" as every counter writes it.
            var stock = labels.Single(label => label.Text.Contains('\n'));
            Assert.Matches(@"\n\d+/\d+$", stock.Text);
            Assert.All(Inks(stock), ink => Assert.Equal(ordinary, ink));
            var price = labels.Single(label => label != stock && label.Text.EndsWith($"/{cell.Cost}"));
            var isShort = held < cell.Cost;
            Assert.True(
                isShort == Inks(price).Contains(Theme.Coral),
                $"{price.Text} with {held} held is {(isShort ? "not " : "")}red"
            );
            _ = isShort ? short_++ : enough++;
        }
        Assert.True(short_ > 0 && enough > 0, $"{short_} short, {enough} within reach");

        static List<Color> Inks(Label label) => [.. label.BuildMesh().Select(vertex => vertex.Color).Distinct()];
    }

    [Fact]
    public void A_tap_on_a_shut_tab_leaves_the_chosen_tab_and_its_line_up()
    {
        using var game = Game.Start(Preset.Veteran);
        game.GoTo(SceneId.Shop);
        // The festival's counter, shut as it is before its window opens.
        var shut = game.Find<ShopView>().Tabs.Single(tab => tab.ShopType == ShopType.Advent);
        (shut.IsLimitedTimeShop, shut.IsOpen, shut.RestSec) = (true, false, 9 * 60 + 30);
        game.Tap("ShopTypeTabCoin").Wait(0.5f).Tap("ShopTypeTabAdvent").Wait(0.5f).Shot("shop-shut-tab");

        var shop = game.Find<ShopView>();
        var (coin, advent) = (
            shop.Tabs.Single(tab => tab.ShopType == ShopType.Coin),
            shop.Tabs.Single(tab => tab.ShopType == ShopType.Advent)
        );
        Assert.False(advent.IsOpen);
        // It counts to its opening, and says so.
        game.See("Opens in 9m ");
        // Every tab's words, its time too, lie within the tab's own plate, and so on no other tab.
        Assert.Empty(
            from tab in shop.Tabs
            let plate = UIGeometry.ScreenRect(tab.Button.Object)
            from label in tab.Object.GetAllInChildren<Label>()
            where label.Object.ActiveInHierarchy && label.Text != ""
            let rect = UIGeometry.ScreenRect(label.Object.Parent!)
            where rect.Intersect(plate) != rect
            select $"{tab.ShopType}: {label.Text}"
        );
        Assert.Equal(ShopType.Coin, shop.CurrentShopType);
        Assert.True(coin is { IsOn: true, Button.Interactable: false });
        Assert.False(advent.IsOn);
    }

    /// <summary>
    /// On every open tab, at either shape, the header shows the balance of each currency that a price of the tab draws
    /// on, whole and clear of the others: the general store's tonic was priced in friend points that only its confirm
    /// then showed.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void Every_tab_s_header_shows_the_balance_its_prices_draw_on(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.GoTo(SceneId.Shop).WaitFor(ViewId.Shop);
        var (shop, header) = (game.Find<ShopView>(), game.Find<HeaderMenuUI>());
        List<string> unseen = [];
        foreach (var tab in shop.Tabs.Where(tab => tab.IsOpen))
        {
            // The chosen tab takes no tap.
            if (shop.CurrentShopType != tab.ShopType)
                game.Tap($"ShopTypeTab{tab.ShopType}").Wait(0.5f);
            var shopId = UserShopDataService.Instance.GetShopId_ByShopType(tab.ShopType);
            unseen.AddRange(
                from detail in UserShopDataService.Instance.ShopLineUpDetails.Values
                where detail.ShopId == shopId && detail.MasterShopLineUp is not null
                let kind = HeaderMenuUI.FigureOf(
                    detail.MasterShopLineUp!.cost_item_type_1,
                    detail.MasterShopLineUp.cost_item_id_1
                )
                where kind is { } counted && !header.IsVisible(counted)
                select $"{tab.ShopType}: {detail.MasterShopLineUpUnion_name} in {kind}"
            );
            game.Shot($"shop-header-{tab.ShopType}-{width}");
        }
        Assert.Empty(unseen.Distinct());
    }
}
