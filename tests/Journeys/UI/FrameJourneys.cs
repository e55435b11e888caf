using TideLark.Server;
using TideLark.Social;
using TideLark.Testing;
using StartUpTutorialStep = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.UI;

public sealed class FrameJourneys
{
    /// <summary>
    /// A screen opened from the menu tray goes on the screen history as any other does: Back, or Esc, walks back
    /// through the screens the tray opened one over another, and not straight home.
    /// </summary>
    [Fact]
    public void Back_from_screens_opened_one_after_another_from_the_tray_walks_back_through_them()
    {
        using var game = Game.Start(Preset.Veteran);
        game.Tap("Menu").Wait(0.5f).Tap("Friends").WaitFor(ViewId.FriendManage).Wait(1);
        game.Tap("Menu").Wait(0.5f).Tap("Story").WaitFor(ViewId.StoryList).Wait(1);
        game.Back().WaitFor(ViewId.FriendManage).Wait(1);
        game.Back().WaitFor(ViewId.Home);
    }

    [Fact]
    public void The_footer_leads_to_the_shop_and_back_while_the_header_follows_and_counts_down()
    {
        using var game = HomeWithNoStamina();
        var bar = game.Find<HeaderMenuUI>();
        var atHome = Shown(bar);
        var countdown = Stamina(game);
        // Minutes and seconds to the next point, under the figure.
        Assert.Matches(@"^0/[0-9]+\n[0-5][0-9]:[0-5][0-9]$", countdown);
        Assert.NotEqual(countdown, Stamina(game.Wait(1.1f)));

        // Under a popup the header is a picture of the screen, taken again as its countdown goes on.
        TLTransitionManager.WhenIdle(() => OneButtonPopup.ShowOk(TransitionType.Overlay, "Bonus", "A word."));
        game.See("A word.").Settle().Wait(1);
        var underPopup = StaminaUnder(bar);
        game.Wait(1.1f);
        Assert.NotEqual(underPopup, StaminaUnder(bar));
        game.Back().WaitFor(ViewId.Home).Wait(1);

        game.Tap("Menu").Wait(0.5f).Tap("Shop").WaitFor(ViewId.Shop).Wait(1).Shot("frame-shop");
        Assert.True(bar.IsVisible(HeaderMenuUI.IconKind.PresentBox));
        Assert.NotEqual(atHome, Shown(bar));

        game.Back().WaitFor(ViewId.Home).Wait(1);
        Assert.Equal(atHome, Shown(bar));
        countdown = Stamina(game);
        Assert.NotEqual(countdown, Stamina(game.Wait(1.1f)));
    }

    /// <summary>
    /// A popup's dim lies over all of the screen behind it alike: nothing of home, its header (icons, "+" buttons, gift,
    /// gear) or the menu's badge is drawn over the dim, at full colour beside its dimmed labels.
    /// </summary>
    [Fact]
    public void Nothing_behind_a_popup_is_drawn_over_its_dim_the_headers_icons_and_the_badges_included()
    {
        using var game = HomeWithNoStamina();
        var header = UIGeometry.ScreenRect(game.Find<HeaderMenuUI>().Object);
        TLTransitionManager.WhenIdle(() => OneButtonPopup.ShowOk(TransitionType.Overlay, "Bonus", "A word."));
        var popup = game.See("A word.").Settle().Wait(1).Find<OneButtonPopup>();
        var drawn = DrawnGraphic.OnScreen().Where(item => item.Alpha > 0.05f).ToList();
        var dim = drawn.FindLastIndex(item => item.Graphic.Object.Name == PopupWindow.FilterName);
        Assert.True(dim >= 0, "The popup drew no dim.");
        var cover = drawn[dim].InkRect();
        var covers =
            cover.X <= header.X && cover.Y <= header.Y && cover.XMax >= header.XMax && cover.YMax >= header.YMax;
        Assert.True(covers, $"The dim {cover} leaves out the header {header}.");
        // A cast that only catches taps puts nothing on the screen.
        var over = drawn
            .Skip(dim + 1)
            .Where(item => item.Graphic is not GraphicCast && !item.Graphic.Object.IsWithin(popup.Object));
        Assert.Empty(over.Select(item => item.Graphic.Object.Path));
    }

    /// <summary>
    /// Behind a popup, over home, over another popup or the guest book opened by home's last talk, everything drawn is
    /// seen through the dim at no more than the dim's share of its light, the picture of home and its header's marks as
    /// much as a lower popup's window: none stands out lit enough to look as though it would answer a tap. The screen is
    /// seen at that share too, not through a lower popup's dim as well, all but black: under a second popup, or under
    /// the word that a popup's button brings while that popup waits to close.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "home")]
    [InlineData(960, 720, "home")]
    [InlineData(1280, 720, "another popup")]
    [InlineData(960, 720, "another popup")]
    [InlineData(1280, 720, "home's talk")]
    [InlineData(960, 720, "home's talk")]
    [InlineData(1280, 720, "a popup's answer")]
    [InlineData(960, 720, "a popup's answer")]
    public void Everything_behind_a_popup_is_seen_only_as_brightly_as_its_dim_lets_through(
        int width,
        int height,
        string openedOver
    )
    {
        using var game = openedOver switch
        {
            "home's talk" => Game.Start(Preset.AtStep(StartUpTutorialStep.HomeTalkLast), shape: (width, height))
                .TapThroughToGuestBook(),
            "a popup's answer" => AnsweredFriendRequest(width, height),
            _ => OverHome(openedOver, width, height),
        };
        var top = Assert.IsAssignableFrom<TLBasePopup>(
            game.Settle().Wait(1).Shot("popup-dim-" + openedOver.Replace("'", "").Replace(' ', '-')).View
        );
        var drawn = DrawnGraphic.OnScreen().Where(item => item.Alpha > 0.05f).ToList();
        var lets = 1f - Theme.PopupDim.A;
        var seen = drawn
            .Select((item, i) => (Item: item, Light: SeenThroughDims(drawn, i)))
            .Where(pair => pair.Item.Graphic is not GraphicCast && !IsDim(pair.Item))
            .Where(pair => !pair.Item.Graphic.Object.IsWithin(top.Object))
            .Where(pair => pair.Light > lets + 0.01f)
            .Select(pair => $"{pair.Item.Graphic.Object.Name} at {pair.Light:0.00}")
            .Distinct()
            .ToList();
        Assert.True(seen.Count == 0, $"Seen brighter than {lets:0.00} behind the dim: {string.Join(", ", seen)}");
        // The picture of the screen behind every popup, which the screen's layers have faded out into.
        var picture = drawn.FindIndex(item => item.Graphic.Object.Name == "Capture");
        Assert.True(picture >= 0, "No picture of the screen is drawn behind the popup.");
        var light = SeenThroughDims(drawn, picture);
        Assert.True(
            light >= lets - 0.01f,
            $"The screen is seen at {light:0.00} behind the dim, darker than {lets:0.00}"
        );
    }

    /// <summary>
    /// A word on the game's connection over a popup over home leaves the screen behind both as a popup's dim does: the
    /// popup's dim gives way to the word's, rather than the two darkening it together.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_system_popup_over_a_popup_leaves_the_screen_seen_through_one_dim(int width)
    {
        using var game = OverHome("home", width, 720);
        SystemPopup.ShowOk("Connection", "The line dropped for a moment.", null);
        game.See("The line dropped for a moment.").Wait(1);
        var (light, lets) = (BareDims.LightLeft(), 1f - Theme.PopupDim.A);
        Assert.True(
            Math.Abs(light - lets) <= 0.01f,
            $"Behind the word and the popup the screen is seen at {light:0.000} of its light, not {lets:0.00}."
        );
    }

    /// <summary>A friend request over home, answered Yes: the word that it was sent opens over it as it waits to close.</summary>
    static Game AnsweredFriendRequest(int width, int height)
    {
        var game = Game.Start(Preset.Veteran, shape: (width, height)).GoHome();
        var (id, name) = game.OnServer(player =>
            player
                .Call.Others.Where(other => other.IsSimulated && player.FriendStatusOf(other) == 0)
                .Select(other => (other.Id, other.Status.nickname))
                .First()
        );
        var card = UserCardDataService.GetFriendCard(
            UserCardDataService.Instance.GetFirstUserCard()!.card_id,
            10,
            0,
            0
        );
        TLTransitionManager.WhenIdle(() => FriendPopupRequest.Show(id, name, 10, 1000, card, true, null));
        return game.WaitFor(ViewId.FriendPopupRequest).Settle().Tap("Yes").See("Your friend request is on its way.");
    }

    static Game OverHome(string openedOver, int width, int height)
    {
        var game = Game.Start(Preset.Veteran, shape: (width, height)).GoHome();
        TLTransitionManager.WhenIdle(() => OneButtonPopup.ShowOk(TransitionType.Overlay, "Bonus", "A word."));
        game.See("A word.").Settle().Wait(1);
        if (openedOver == "another popup")
        {
            TLTransitionManager.WhenIdle(() => OneButtonPopup.ShowOk(TransitionType.Overlay, "Again", "Another."));
            game.See("Another.");
        }
        return game;
    }

    /// <summary>How much of a drawn thing's light reaches the screen through the dims drawn over it.</summary>
    static float SeenThroughDims(List<DrawnGraphic> drawn, int index) =>
        drawn.Skip(index + 1).Where(IsDim).Aggregate(drawn[index].Alpha, (light, dim) => light * (1f - dim.Alpha));

    /// <summary>A dark cover over the whole screen, a popup's dim or the one held between popups.</summary>
    static bool IsDim(DrawnGraphic item) =>
        item.Graphic is Image { Color: var color }
        && Math.Max(color.R, Math.Max(color.G, color.B)) < 0.25f
        && item.InkRect() is var area
        && area.Width * area.Height >= 0.9f * Display.Width * Display.Height;

    /// <summary>
    /// The open menu's dim lies over all of home alike: the chat ticker, a line on it, dims with the signs and the
    /// figure, rather than staying bright over the dim.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Nothing_of_home_is_drawn_over_the_open_menus_dim_the_chat_ticker_included(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height)).GoHome();
        var plate = game.Find<MiniChat>()
            .Object.GetAllInChildren<AlphaGroup>(includeInactive: true)
            .First(group => group.Object.Name == "Plate");
        var navi = game.Find<UniversalNavi>().Object;
        // The line comes in while the menu stands open, as a player reading the menu sees it.
        game.Tap("Menu").Wait(0.5f);
        game.OnServer(player =>
            ChatRooms.Say(player.Call.Others.First(other => other.IsSimulated), 1, "Lanterns at the quay tonight")
        );
        game.Until(() => plate.Object.ActiveInHierarchy && UIGeometry.GroupAlpha(plate.Object) > 0.9f, 10, "a line");
        var drawn = DrawnGraphic.OnScreen().Where(item => item.Alpha > 0.05f).ToList();
        var dim = drawn.FindIndex(item => item.Graphic.Object.IsWithin(navi) && item.InkRect().Size == Display.Size);
        Assert.True(dim >= 0, "The open menu drew no dim.");
        Assert.Contains(drawn.Take(dim), item => item.Graphic.Object.IsWithin(plate.Object));
        var over = drawn
            .Skip(dim + 1)
            .Where(item => item.Graphic is not GraphicCast && !item.Graphic.Object.IsWithin(navi));
        Assert.Empty(over.Select(item => item.Graphic.Object.Path));
    }

    /// <summary>
    /// A refilling stamina reads as two lines, its figure over its countdown, set as large as the gold beside it, inside
    /// its capsule with room to its border and the kit's small gap apart: on the screen, and under a popup's dim, where the header is a picture
    /// of half the screen's size whose softer letters ran the two lines into one when they stood closer.
    /// </summary>
    const float BorderRoom = 4;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_refilling_stamina_reads_as_two_lines_a_small_gap_apart_inside_its_capsule_dimmed_or_not(
        int width,
        int height
    )
    {
        using var game = Game.Start(Preset.Veteran);
        game.OnServer(player => player.Status.ap = 3);
        game.Restart();
        game.Shape(width, height);
        game.WaitFor(ViewId.Home).Wait(1);
        var header = game.Find<HeaderMenuUI>().Object;
        var figure = header
            .GetAllInChildren<Label>(includeInactive: true)
            .Single(label => label.Text.StartsWith("3/", StringComparison.Ordinal));
        var capsule = UIGeometry.ScreenRect(header.FindDescendant("Stamina")!);
        // Set as large as the gold beside it, so that it reads at a glance, as the figures beside it do.
        var coin = header.FindDescendant("Coin")!.SelfAndDescendants().ToHashSet();
        var gold = DrawnGraphic.OnScreen().Single(item => item.Graphic is Label && coin.Contains(item.Graphic.Object));
        var shown = DrawnGraphic.OnScreen().Single(item => item.Graphic == figure);
        var (size, goldSize) = (
            figure.ShownSize * shown.PixelsPerUnit(),
            ((Label)gold.Graphic).ShownSize * gold.PixelsPerUnit()
        );
        Assert.True(
            size >= goldSize - 0.01f && size >= CommonTextUI.LeastSize,
            $"stamina at {size} px, gold at {goldSize}"
        );

        void AssertTwoClearLines(string where)
        {
            // Under the dim the header is not drawn itself but in the picture, whose letters stand where its own do.
            var seen = new DrawnGraphic(figure, 0, 1, default, figure.Object.GetInParent<Canvas>()!);
            // The countdown's size tag is read as an empty line of its own.
            var lines = seen.LineRects().Where(line => line.Height > 0).OrderByDescending(line => line.YMax).ToList();
            Assert.True(lines.Count == 2, $"{where}: \"{figure.Text}\" on {lines.Count} lines");
            var gap = lines[0].Y - lines[1].YMax;
            Assert.True(
                gap >= Theme.SmallGap * seen.PixelsPerUnit() - 0.01f,
                $"{where}: {lines[0]} over {lines[1]}, {gap:0.#} px apart"
            );
            Assert.All(lines, line => Assert.True(line.Height >= 10, $"{where}: a line {line.Height:0.#} px high"));
            // Room to the capsule's border above and below, not letters pressed against it.
            var room = BorderRoom * seen.PixelsPerUnit();
            Assert.All(lines, line =>
                Assert.True(
                    line.YMax <= capsule.YMax - room && line.Y >= capsule.Y + room,
                    $"{where}: {line} in {capsule}, less than {room:0.#} px from its border"
                )
            );
        }

        AssertTwoClearLines("on the screen");
        game.Shot($"frame-stamina-{width}");
        TLTransitionManager.WhenIdle(() => OneButtonPopup.ShowOk(TransitionType.Overlay, "Bonus", "A word."));
        game.See("A word.").Settle().Wait(1.1f);
        Assert.False(DrawnGraphic.OnScreen().Exists(item => item.Graphic == figure), "the header is drawn itself");
        AssertTwoClearLines("under the dim");
        game.Shot($"frame-stamina-dimmed-{width}");
    }

    /// <summary>
    /// Chat, a popup, opens from the tray as the tray folds away: the picture of the screen under the popup is taken
    /// again once the tray has closed, so that it does not keep the tray drawn open beside a toggle that reads Menu.
    /// </summary>
    [Fact]
    public void The_picture_under_a_popup_opened_from_the_tray_shows_the_tray_closed()
    {
        using var game = Game.Start(Preset.Veteran, shape: (960, 720)).GoHome();
        var navi = game.Find<UniversalNavi>();
        game.Tap("Menu").Wait(0.5f).Tap("Chat");
        var captures = TLTransitionManager.Instance.CapturesTaken;
        for (
            var frame = 0;
            frame < 60 && navi.ToggleButton.Object.Get<AlphaGroup>() is { Interactable: false };
            frame++
        )
        {
            captures = TLTransitionManager.Instance.CapturesTaken;
            game.Step();
        }
        game.WaitFor(ViewId.GameChat).Settle().Wait(1);
        Assert.False(navi.IsOpen);
        Assert.True(
            TLTransitionManager.Instance.CapturesTaken > captures,
            "the picture under Chat was taken while the tray still stood open"
        );
    }

    /// <summary>
    /// The folded tray shows Menu's icon at rest, in the picture of the screen under the Chat that folded it as well as
    /// live: the icon turns back in the time that the tray takes to fold, not after the picture has been taken.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void Under_the_chat_that_folded_the_tray_the_menu_icon_is_at_rest(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720)).GoHome();
        var navi = game.Find<UniversalNavi>();
        var icon = navi.ToggleButton.Face.Children[0];
        game.Tap("Menu").Wait(0.5f);
        Assert.NotEqual(0, icon.LocalEulerAngles.Z);
        game.Tap("Chat");
        var (captures, turnInPicture) = (TLTransitionManager.Instance.CapturesTaken, float.NaN);
        game.Until(
            () =>
            {
                if (TLTransitionManager.Instance.CapturesTaken > captures)
                    (captures, turnInPicture) = (TLTransitionManager.Instance.CapturesTaken, icon.LocalEulerAngles.Z);
                return game.ViewId == ViewId.GameChat && !navi.IsOpen && TLTransitionManager.Instance.IsIdle;
            },
            what: "the chat over a folded tray"
        );
        game.Wait(1);
        Assert.Equal(0, turnInPicture, 0.01f);
        Assert.Equal(0, icon.LocalEulerAngles.Z, 0.01f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_open_footer_menu_dims_the_screen_under_it_and_a_tap_beside_it_closes_it(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.WaitFor(ViewId.Home).Wait(1);
        var badges = BadgeManager.Instance;

        // The tap that closes the menu does not reach the room behind it either.
        var room = game.Find<SceneHome>();
        var raid = room.HomeCamera.Camera.WorldToScreen(room.NodeList[(int)HomeNode.Raid].Position);
        // The character's words are not left cut under the tray, and come back once it has gone.
        var talk = game.Find<HomeView>().Object.SelfAndDescendants().First(item => item.Name == "TalkWindow");
        game.Until(() => Drawn(talk), 10, "the character's words");
        game.Tap("Menu").Wait(0.5f);
        var tray = UIGeometry.ScreenRect(game.Find<UniversalNavi>().GetButton(UniversalNavi.ButtonType.Home).Object);
        var trayArea = Rect.FromCorners(new Vector2(tray.X, 0), new Vector2(Display.Size.X, tray.YMax));
        Assert.False(Drawn(talk) && UIGeometry.ScreenRect(talk).Overlaps(trayArea), "the words lie under the tray");
        // The labels keep the kit's margin from the screen's bottom edge, as the words beside them do.
        var margin = Theme.Margin * talk.GetInParent<Canvas>()!.ScaleFactor;
        foreach (var label in game.Find<UniversalNavi>().Object.GetAllInChildren<Label>())
            Assert.True(
                UIGeometry.ScreenRect(label.Object).Y >= margin - 0.5f,
                $"{label.Text} sits on the screen's edge"
            );
        game.TapAt(new Vector2(raid.X, raid.Y)).Wait(1);
        Assert.True(Drawn(talk));
        Assert.True(badges.UniversalNaviVisible);
        Assert.Equal(ViewId.Home, game.ViewId);
        Assert.False(TLTransitionManager.Instance.IsCurrentScene(SceneId.RaidTop));

        game.GoTo(SceneId.Shop).WaitFor(ViewId.Shop).Wait(1);

        // The tray lies across the buy buttons at the foot of the list.
        game.Tap("Menu").Wait(0.5f).Lint("footer menu over the shop").Shot("frame-menu-open");
        Assert.False(badges.UniversalNaviVisible);
        game.TapAt(Anchor.Center, 0, 0).Wait(0.5f);
        Assert.True(badges.UniversalNaviVisible);
        Assert.Equal(ViewId.Shop, game.ViewId);

        // Close tapped as soon as it looks ready closes the tray, rather than being heard and dropped mid-way.
        game.Tap("Menu").Tap("Close").Wait(0.5f);
        Assert.True(badges.UniversalNaviVisible);
    }

    /// <summary>
    /// Menu, just pressed, stays drawn pressed while its tray unfolds or folds, where it flashed grey under the finger,
    /// and is drawn ready again once the tray stands.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Menu_stays_drawn_pressed_while_its_tray_moves(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.WaitFor(ViewId.Home).PassArrival().Wait(1);
        var navi = game.Find<UniversalNavi>();
        var look = navi.ToggleButton.Object.Get<ControlLook>()!;
        var group = navi.ToggleButton.Object.Get<AlphaGroup>()!;

        foreach (var (label, open) in new[] { ("Menu", true), ("Close", false) })
        {
            game.Tap(label);
            var (moving, grey, pressed) = (0, 0, 0);
            for (; moving < 60 && group is { Interactable: false }; moving++, game.Step())
                (grey, pressed) = (grey + (group.Grey ? 1 : 0), pressed + (look.PlaysOutPress ? 1 : 0));
            game.Step();

            Assert.Equal(open, navi.IsOpen);
            Assert.True(moving > 0, "the tray stood at once");
            Assert.Equal((0, moving), (grey, pressed));
            Assert.False(look.PlaysOutPress || group.Grey);
            Assert.Equal(Color.White, group.Tint);
        }
    }

    /// <summary>
    /// The open tray's last place is its toggle's: it reads Close there, and closes the tray, so that no item of the row
    /// reads Menu and promises a menu that a tap on it never opens. Each item has a place of its own.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_open_trays_toggle_reads_close_and_each_item_has_its_own_place(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.WaitFor(ViewId.Home).PassArrival().GoTo(SceneId.FriendManage).WaitFor(ViewId.FriendManage).Wait(1);
        var navi = game.Find<UniversalNavi>();

        game.Tap("Menu").Wait(0.5f);
        Assert.True(navi.IsOpen);
        var labels = navi.Object.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.DoesNotContain("Menu", labels);
        Assert.Contains("Close", labels);
        var places = navi
            .Object.GetAllInChildren<FooterMenuButtonUI>()
            .Select(button => (button.Object.Name, Rect: UIGeometry.ScreenRect(button.Object)))
            .ToList();
        Assert.Equal((int)UniversalNavi.ButtonType.Num + 1, places.Count);
        foreach (var (one, other) in places.SelectMany((a, i) => places.Skip(i + 1).Select(b => (a, b))))
            Assert.False(one.Rect.Overlaps(other.Rect), $"{one.Name} lies on {other.Name}");
        game.Shot($"frame-menu-close-{width}");

        game.Tap("Close").Wait(0.5f);
        Assert.False(navi.IsOpen);
        Assert.Equal(ViewId.FriendManage, game.ViewId);
        game.Tap("Menu").Wait(0.5f).Tap("Home").WaitFor(ViewId.Home).Wait(1);
        Assert.False(navi.IsOpen);
    }

    /// <summary>
    /// The open tray holds every item on every screen, each drawn whole on its panel, however long the frames that
    /// unfold it: at home Home stands greyed in its place. The tray once judged which items it had unfolded past from
    /// its panel as it stood a step short of its full width, and over a slow frame left its far items hidden beside a
    /// bare stretch of panel.
    /// </summary>
    [Theory]
    [InlineData(SceneId.Home, 1280, 1f / 30)]
    [InlineData(SceneId.Home, 960, 0.2f)]
    [InlineData(SceneId.Home, 1280, 0.1f)]
    [InlineData(SceneId.Mission, 960, 1f / 30)]
    [InlineData(SceneId.Mission, 960, 0.1f)]
    [InlineData(SceneId.Mission, 1280, 0.2f)]
    [InlineData(SceneId.FriendManage, 960, 0.2f)]
    public void The_open_tray_shows_every_item_whole_on_its_panel_on_every_screen(
        SceneId scene,
        int width,
        float frameSeconds
    )
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720)).GoHome();
        if (scene != SceneId.Home)
            game.GoTo(scene).Settle().Wait(1);
        var navi = game.Find<UniversalNavi>();
        game.FrameSeconds = frameSeconds;
        game.Tap("Menu").Until(() => navi.IsOpen, 5, "the open tray").Step();
        var panel = UIGeometry.ScreenRect(navi.Tray);
        var items = navi.Object.GetAllInChildren<FooterMenuButtonUI>();
        Assert.Equal((int)UniversalNavi.ButtonType.Num + 1, items.Count);
        var faults = items
            .Where(item =>
                !Drawn(item.Object)
                || UIGeometry.ScreenRect(item.Object) is var place && (place.X < panel.X || place.XMax > panel.XMax)
            )
            .Select(item => $"{item.Object.Name} at {UIGeometry.ScreenRect(item.Object)}");
        Assert.True(!faults.Any(), $"on the panel at {panel}, not drawn whole: {string.Join(", ", faults)}");
        // No stretch of the panel wider than an item stands bare before the first.
        var first = items.Min(item => UIGeometry.ScreenRect(item.Object).X);
        var side = UIGeometry.ScreenRect(items[0].Object).Width;
        Assert.True(first - panel.X < side, $"the panel at {panel} stands bare before its first item at {first}");
    }

    [Fact]
    public void The_back_key_closes_the_open_menu_before_it_reaches_the_screen_beneath()
    {
        using var game = Game.Start(Preset.Veteran);
        game.WaitFor(ViewId.Home).PassArrival().Wait(1);
        var badges = BadgeManager.Instance;

        // At home the view's own back asks to return to the title; with the menu open, back only closes the menu.
        game.Tap("Menu").Wait(0.5f).Back().Wait(0.5f);
        Assert.True(badges.UniversalNaviVisible, "the menu is still open");
        Assert.False(game.Shows("Return to Title"), "back went past the open menu to the home");
        Assert.Equal(ViewId.Home, game.ViewId);
        game.Back().See("Return to Title");
        game.Back().Wait(0.5f);
        Assert.False(game.Shows("Return to Title"));

        // A popup over the open menu is the topmost: back closes it and leaves the menu as it was.
        game.Tap("Menu").Wait(0.5f);
        TLTransitionManager.WhenIdle(() => OneButtonPopup.ShowOk(TransitionType.Overlay, "Bonus", "A word."));
        game.See("A word.").Settle().Back().Wait(0.5f);
        Assert.False(game.Shows("A word."));
        Assert.False(badges.UniversalNaviVisible, "the popup's back closed the menu too");

        // On a screen with a back arrow, back closes the menu and stays; the next back leaves.
        game.Back().Wait(0.5f).GoTo(SceneId.Shop).WaitFor(ViewId.Shop).Wait(1);
        game.Tap("Menu").Wait(0.5f).Back().Wait(0.5f);
        Assert.True(badges.UniversalNaviVisible);
        Assert.Equal(ViewId.Shop, game.ViewId);
        game.Back().WaitFor(ViewId.Home);
    }

    [Fact]
    public void Menu_opens_at_the_first_tap_on_a_home_reached_back_from_the_gacha_however_long_after()
    {
        using var game = Game.Start(Preset.Veteran);
        game.WaitFor(ViewId.Home).Wait(1);
        var badges = BadgeManager.Instance;
        game.Tap("Menu").Wait(0.5f).Tap("Gacha").WaitFor(ViewId.Gacha).Wait(1);
        game.Tap("Single draw").Tap("Yes").Tap("Skip");
        game.Until(() => game.ViewId != ViewId.GachaPlay || game.CanTap("Back"), 90, "the results").Wait(1);
        game.PassArrivalUntil(() => game.ViewId == ViewId.GachaPlay && game.CanTap("Back"));
        game.Tap("Back").Wait(2);
        if (game.CanTap("No, Thanks"))
            game.Tap("No, Thanks");
        game.WaitFor(ViewId.Gacha).Wait(1).TapHeaderBack().WaitFor(ViewId.Home).PassArrival();

        foreach (var delay in new[] { 0f, 1, 4, 13 })
        {
            game.Wait(delay).Tap("Menu").Wait(0.5f);
            Assert.False(badges.UniversalNaviVisible, $"Menu tapped {delay} s after arriving did not open the tray");
            game.Tap("Menu").Wait(0.5f);
            Assert.True(badges.UniversalNaviVisible);
        }
    }

    static bool Drawn(SceneObject item) => item.ActiveInHierarchy && UIGeometry.GroupAlpha(item) > 0.5f;

    /// <summary>
    /// The points under the arena and raid stamina lie inside their capsule, clear of its border and number, the
    /// countdown under the number too while a point is spent.
    /// </summary>
    [Theory]
    [InlineData(SceneId.PvP, HeaderMenuUI.IconKind.Arenakey, false)]
    [InlineData(SceneId.RaidTop, HeaderMenuUI.IconKind.RaidAp, false)]
    [InlineData(SceneId.PvP, HeaderMenuUI.IconKind.Arenakey, true)]
    [InlineData(SceneId.RaidTop, HeaderMenuUI.IconKind.RaidAp, true)]
    public void The_points_of_a_stamina_lie_inside_its_capsule(SceneId scene, HeaderMenuUI.IconKind kind, bool spent)
    {
        // Spent before the client starts, so that it reads them at its login; their recovery starts then.
        using var game = Game.Start(Preset.Veteran, player =>
        {
            if (spent)
                (player.Status.arena_ap, player.Status.raid_ap) = (1, 1);
        });
        game.WaitFor(ViewId.Home).GoTo(scene).Wait(1);
        var pill = game.Find<HeaderMenuUI>().Object.FindDescendant(kind.ToString())!;
        var capsule = UIGeometry.ScreenRect(pill);
        var inside = Rect.FromCorners(capsule.Min + new Vector2(capsule.Height / 2, 2), capsule.Max - new Vector2(2));
        var number = DrawnGraphic.OnScreen().First(item => item.Graphic is Label && item.Graphic.Object.IsWithin(pill));
        var knobs = pill.GetAllInChildren<Image>()
            .Where(image => image.Sprite == Skins.Knob && image.Object.ActiveInHierarchy)
            .ToList();
        var points = knobs.ConvertAll(image => UIGeometry.ScreenRect(image.Object));
        Assert.NotEmpty(points);
        // The points still held are lit, the spent ones grey.
        Assert.Equal(
            knobs.Select((_, i) => i < (spent ? 1 : knobs.Count) ? Color.White : HeaderMenuUI.ARENA_ICON_DISABLE_COLOR),
            knobs.Select(image => image.Color)
        );
        Assert.All(points, point =>
            Assert.True(
                inside.Intersect(point) == point && !point.Overlaps(number.InkRect()),
                $"{point} in {capsule}, the number at {number.InkRect()}"
            )
        );
    }

    [Fact]
    public void An_item_popup_shows_the_items_icon_and_count_and_answers_once()
    {
        using var game = Game.Start(Preset.Veteran);
        game.WaitFor(ViewId.Home);
        List<ItemThumbnailPopup.Result> answers = [];
        TLTransitionManager.WhenIdle(() =>
            ItemThumbnailPopup.ShowOk(
                TransitionType.Overlay,
                "Bonus",
                "You received some gold.",
                ItemType.Item,
                (int)ItemID.Gold,
                1200,
                answers.Add
            )
        );
        var loader = game.See("x1,200").Settle().Find<ItemThumbnailPopup>().Object.GetInChildren<ItemLoader>()!;
        game.Until(() => loader.GetImage().Sprite is not null).Shot("popup-item");
        // The count lies inside the icon's frame, clear of its edge.
        var ink = DrawnGraphic.OnScreen().Single(item => item.Graphic is Label { Text: "x1,200" }).InkRect();
        var frame = UIGeometry.ScreenRect(loader.Object);
        var edge = 2 * loader.Object.GetInParent<Canvas>()!.ScaleFactor;
        Assert.True(
            ink.X >= frame.X + edge
                && ink.Y >= frame.Y + edge
                && ink.XMax <= frame.XMax - edge
                && ink.YMax <= frame.YMax - edge,
            $"{ink} on {frame}"
        );
        game.Back().WaitFor(ViewId.Home);
        Assert.Equal([ItemThumbnailPopup.Result.Close], answers);
    }

    static List<HeaderMenuUI.IconKind> Shown(HeaderMenuUI bar) =>
        [
            .. Enum.GetValues<HeaderMenuUI.IconKind>()
                .Where(kind => kind < HeaderMenuUI.IconKind.Num && bar.IsVisible(kind)),
        ];

    /// <summary>
    /// While the header holds its figures for a gift on its way, a recovering stamina still gains the point that its
    /// countdown brings, so the countdown never starts over beside the old count.
    /// </summary>
    [Fact]
    public void A_held_stamina_gains_its_point_as_its_countdown_starts_over()
    {
        using var game = HomeWithNoStamina();
        CommonFrameUI.Instance.HoldHeaderFigures(true);
        var left = TimeSpan.ParseExact(Stamina(game).Split('\n')[1], @"mm\:ss", null);

        game.Wait((float)left.TotalSeconds + 1.5f);
        Assert.Matches(@"^1/[0-9]+\n", Stamina(game));
        CommonFrameUI.Instance.HoldHeaderFigures(false);
    }

    /// <summary>
    /// Behind a popup the screen is a picture: it is taken again as a text of the screen changes, as a countdown's does
    /// each second, and not while the screen stands still.
    /// </summary>
    [Fact]
    public void A_countdown_on_the_screen_goes_on_in_the_picture_behind_a_popup()
    {
        var (game, countdown) = UnderAPopup("1m 00s");
        using var _ = game;
        var screens = TLTransitionManager.Instance;
        var taken = screens.CapturesTaken;
        game.Wait(1);
        Assert.Equal(taken, screens.CapturesTaken);

        countdown.Text = "0m 59s";
        game.Wait(0.5f);
        Assert.Equal(taken + 1, screens.CapturesTaken);
    }

    /// <summary>
    /// As the last popup closes the picture of the screen fades out over the live screen: a text that changes in that
    /// fade (home's bubble taking its next line, say) is taken into the picture in the same frame, so the old words in
    /// the picture never show through the new ones.
    /// </summary>
    [Fact]
    public void A_text_that_changes_as_the_screen_fades_back_is_taken_into_the_picture_at_once()
    {
        var (game, line) = UnderAPopup("The old line");
        using var _ = game;
        var screens = TLTransitionManager.Instance;
        game.Tap("Close");
        game.Until(() => UIGeometry.GroupAlpha(line.Object) > 0, seconds: 2);
        Assert.True(UIGeometry.GroupAlpha(line.Object) < 1, "The screen came back without a fade.");

        var taken = screens.CapturesTaken;
        line.Text = "The new line";
        game.Step();
        Assert.True(UIGeometry.GroupAlpha(line.Object) < 1, "The fade ended before the picture could be seen.");
        Assert.Equal(taken + 1, screens.CapturesTaken);
    }

    /// <summary>
    /// The screen goes on under a popup, as a list settles or a cell of the character row narrows: as the last popup
    /// closes, the picture that the live screen fades back in over shows the screen where it stands then, so that
    /// nothing on it is seen twice in any frame of the fade, where it stood as the popup opened and where it is.
    /// </summary>
    [Fact]
    public void A_screen_that_moved_under_a_popup_fades_back_in_without_a_copy_where_it_stood()
    {
        var (game, text) = UnderAPopup("A row that moves on");
        using var _ = game;
        var screens = TLTransitionManager.Instance;
        var stood = UIGeometry.ScreenRect(text.Object);
        text.Object.Rect.AnchoredPosition += new Vector2(300, 0);
        var (moved, taken) = (UIGeometry.ScreenRect(text.Object), screens.CapturesTaken);
        game.Step().Tap("Close");
        var fading = 0;
        for (var frame = 0; frame < FrameClock.TargetRate; frame++, game.Step())
        {
            var drawn = DrawnGraphic.OnScreen();
            var isPictureShown = drawn.Exists(item =>
                item.Graphic is Image { Texture: { } picture }
                && picture == screens.CaptureTexture
                && item.Alpha > 0.01f
            );
            if (!isPictureShown || !drawn.Exists(item => item.Graphic == text && item.Alpha > 0.01f))
                continue;
            fading++;
            var pictured = screens.CapturesTaken > taken ? moved : stood;
            Assert.True(
                pictured == UIGeometry.ScreenRect(text.Object),
                $"Frame {frame} of the fade: the picture shows the text at {pictured}, the live screen at {moved}."
            );
        }
        Assert.True(fading > 0, "The screen came back without a fade.");
    }

    /// <summary>
    /// Notices that come one after another, each after an answer from the server, never turn the header's countdown
    /// back: in every frame the figure drawn, live or in the picture behind the popups, reads the seconds left to the
    /// server's next point, or one more as it waits for its refresh.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(1f / 30)]
    public void The_headers_countdown_keeps_to_the_clock_as_notices_come_one_after_another(float frameSeconds)
    {
        using var game = HomeWithNoStamina();
        var since = game.OnServer(player => player.Status.recovery_ap_ts);
        var interval = MasterGlobalDataService.Instance.RecoverApTermSec;
        var screens = TLTransitionManager.Instance;
        var bar = game.Find<HeaderMenuUI>();
        var (taken, inPicture, last) = (screens.CapturesTaken, "", (Seconds: int.MaxValue, At: 0.0));
        var faults = new List<string>();
        void Look()
        {
            var now = game.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
            var left = interval - (now - since) % interval;
            if (screens.CapturesTaken != taken)
                (taken, inPicture) = (screens.CapturesTaken, StaminaUnder(bar));
            var picture = DrawnGraphic
                .OnScreen()
                .Exists(item =>
                    item.Alpha > 0.05f
                    && item.Graphic is Image { Texture: { } texture }
                    && texture == screens.CaptureTexture
                );
            var shown = game
                .Texts.Where(text => text.Contains('/') && text.Contains(':'))
                .Select(text => (Text: text, Where: "live"))
                .ToList();
            if (picture)
                shown.Add((inPicture, "in the picture"));
            foreach (var (text, where) in shown)
            {
                var seconds = (int)TimeSpan.ParseExact(text.Split('\n')[1], @"mm\:ss", null).TotalSeconds;
                var steppedBack = seconds > last.Seconds && now - last.At < interval - 2;
                if (steppedBack || seconds > Math.Ceiling(left) + 1 || seconds < Math.Floor(left))
                    faults.Add(
                        $"{now - since:0.00} s: {seconds} s shown {where}, {left:0.00} s left, {last.Seconds} before"
                    );
                last = (seconds, now);
            }
        }

        var notices = 0;
        void Next(OneButtonPopup.Result _) =>
            UserDataService.Instance.SyncAp(() =>
            {
                if (++notices < 6)
                    TLTransitionManager.WhenIdle(() =>
                        OneButtonPopup.ShowOk(TransitionType.Overlay, "Mission Cleared!", $"Notice {notices}", Next)
                    );
            });
        // As a run of notices does, the dim is held between them while the server answers.
        screens.HoldPopupDim(bar);
        game.FrameSeconds = frameSeconds;
        TLTransitionManager.WhenIdle(() =>
            OneButtonPopup.ShowOk(TransitionType.Overlay, "Mission Cleared!", "Notice 0", Next)
        );
        for (var seen = 0; seen < 6; seen++)
        {
            game.Until(
                () =>
                {
                    Look();
                    return game.IsCalm && game.Shows($"Notice {seen}") && game.CanTap("Close");
                },
                what: $"notice {seen}"
            );
            var close = UIGeometry.VisibleScreenRect(game.Named("Close").First(TapChecks.LooksReady)).Center;
            // Each notice's Close comes where the last one's stood: the player taps it once it can have been seen.
            game.Until(
                () =>
                {
                    Look();
                    return UISystem.Current.TakesPressAt(close);
                },
                what: $"a press on notice {seen}'s Close to be taken"
            );
            UserInput.SendPointer(close, isDown: true);
            UserInput.SendPointer(close, isDown: false);
        }
        for (var end = FrameClock.RealNow + 3; FrameClock.RealNow < end; Look())
            game.Step();
        game.FrameSeconds = null;
        screens.ReleasePopupDim(bar);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
    }

    /// <summary>
    /// Through a run of popups that holds the dim, the screen stays behind its picture between two of them rather than
    /// fading in under the dim and out again as the next comes; once the hold is let go with nothing more to show, it is
    /// back at once, in full.
    /// </summary>
    [Fact]
    public void A_screen_stays_behind_its_picture_between_the_popups_of_a_held_run_and_is_back_at_once_when_let_go()
    {
        var (game, label) = UnderAPopup("Behind the run");
        using var _ = game;
        var screens = TLTransitionManager.Instance;
        screens.HoldPopupDim(label);
        for (var shown = 1; shown <= 3; shown++)
        {
            game.Back();
            var word = $"Word {shown}";
            // The next popup comes after a request's wait, as a run's notices do.
            for (var frame = 0; frame < 10; frame++, game.Step())
                Assert.True(
                    UIGeometry.GroupAlpha(label.Object) < 0.05f,
                    $"Between popups the screen's text was drawn at {UIGeometry.GroupAlpha(label.Object):0.00}."
                );
            TLTransitionManager.WhenIdle(() => OneButtonPopup.ShowOk(TransitionType.Overlay, "Bonus", word));
            game.See(word).Settle();
        }
        game.Back().Wait(0.5f);
        screens.ReleasePopupDim(label);
        game.Step(2);
        Assert.Equal(1f, UIGeometry.GroupAlpha(label.Object));
    }

    /// <summary>A screen with a text of its own, settled behind a popup that has a close button.</summary>
    /// <summary>
    /// A line's words go with the line: a popup that opens while they stand (the home host's word on a reward, say)
    /// has the screen beneath it pictured without them, not with them frozen half under its window for as long as it
    /// is open. A host's words that stay by the screen until its next line are the screen's, and stay in the picture.
    /// </summary>
    [Fact]
    public void A_popup_opened_while_a_line_is_spoken_has_no_words_of_it_in_the_picture_beneath()
    {
        using var game = Game.Start(Preset.Veteran);
        game.GoTo(SceneId.MedalDetail).WaitFor(ViewId.MedalDetail).Wait(1);
        var screens = TLTransitionManager.Instance;
        screens
            .GetCanvasTransform(TLTransitionManager.CanvasType.UI)
            .Children(Kit.Layer(TalkCaption.Draft(out var caption, 420, 104).At(Anchor.Bottom, 0, 120)));
        const string Line = "Your reward has come. Open it carefully.";
        caption.Say(Line, null, "Lucan");
        TLTransitionManager.WhenIdle(() => OneButtonPopup.ShowOk(TransitionType.Overlay, "Bonus", "A word."));
        game.See("A word.").Settle().Wait(0.5f);
        Assert.True(caption.Object.ActiveSelf, "The line ended before the popup came.");
        Assert.Contains("Medals", Pictured());
        Assert.DoesNotContain(Line, Pictured());

        caption.Stays = true;
        caption.Say("Take your time.", null, "Lucan");
        Assert.Contains("Take your time.", Pictured());

        // The texts drawn into the picture of the screen, taken again as a change under the popup has it taken.
        List<string> Pictured()
        {
            List<string> drawn = [];
            var cameras = Camera.All.Where(camera => camera.Target is null).ToArray();
            var before = cameras.Select(camera => camera.AfterRender).ToArray();
            foreach (var camera in cameras)
                camera.AfterRender += () =>
                    drawn.AddRange(
                        DrawnGraphic
                            .OnScreen()
                            .Where(item => item.Graphic is Label && item.Alpha > 0.01f)
                            .Select(item => ((Label)item.Graphic).Text)
                    );
            screens.RetakeCapture();
            game.Step();
            for (var i = 0; i < cameras.Length; i++)
                cameras[i].AfterRender = before[i];
            return drawn;
        }
    }

    static (Game Game, Label Text) UnderAPopup(string text)
    {
        var game = Game.Start(Preset.Veteran);
        game.GoTo(SceneId.MedalDetail).WaitFor(ViewId.MedalDetail).Wait(1);
        var label = new SceneObject("Screen text")
            .Enter(TLTransitionManager.Instance.GetCanvasTransform(TLTransitionManager.CanvasType.UI))
            .Add<Label>(shown => shown.Text = text);
        TLTransitionManager.WhenIdle(() => OneButtonPopup.ShowOk(TransitionType.Overlay, "Bonus", "A word."));
        game.See("A word.").Settle().Wait(1);
        return (game, label);
    }

    /// <summary>The stamina figure with its countdown, as the header holds it while it is hidden.</summary>
    static string StaminaUnder(HeaderMenuUI bar) =>
        ScreenLint.PlainText(
            bar.Object.GetAllInChildren<Label>(includeInactive: true)
                .Single(label => label.Text.Contains('/') && label.Text.Contains(':'))
        );

    /// <summary>The stamina figure with its countdown, as the header shows it.</summary>
    static string Stamina(Game game) => game.Texts.Single(text => text.Contains('/') && text.Contains(':'));

    /// <summary>The veteran at home with no stamina left, so that the header counts down to the next point.</summary>
    static Game HomeWithNoStamina()
    {
        var game = Game.Start(Preset.Veteran);
        game.OnServer(player => player.Status.ap = 0);
        game.Restart();
        game.WaitFor(ViewId.Home).Wait(1);
        return game;
    }
}
