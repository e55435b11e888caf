using TideLark.Cards;
using TideLark.Content;
using TideLark.Home;
using TideLark.Server;
using TideLark.Social;
using TideLark.Testing;
using TideLark.UI;

namespace TideLark.Journeys.Home;

public sealed class LobbyJourneys
{
    /// <summary>The middle of the banner strip, from the bottom right as its layout places it.</summary>
    static Vector2 Banner(float dx = 0) => Game.ScreenPoint(Anchor.BottomRight, -320 + dx, 84);

    static ViewId ShopView => (ViewId)TransitionConfig.GetSceneData(SceneId.Shop).ViewId;

    /// <remarks>A home held on goes only once the next home comes: until then its lobby's pictures stay on the device.</remarks>
    [Fact]
    public void A_home_left_for_another_screen_is_let_go_of_with_its_lobby()
    {
        using var game = Game.Start(Preset.Veteran);
        game.Settle();
        var watched = new Watched()
            .Add("the home", () => game.Find<SceneHome>())
            .Add("the home's view", () => game.Find<HomeView>());
        game.GoTo(SceneId.Option);
        Assert.Empty(watched.Alive(game));
    }

    [Fact]
    public void A_drag_pans_within_the_limits_and_opens_nothing_while_a_tap_on_furniture_does()
    {
        using var game = Game.Start(Preset.Veteran);
        var camera = game.Find<HomeCamera>();
        game.Wait(1).Shot("home");
        // Nothing in front of the room, the character's touch areas included, takes a sign's tap from it.
        var room = new Rect(Vector2.Zero, Display.Size);
        foreach (var button in game.World.FindComponents<HomeContentButton>().Where(button => button.Object.ActiveSelf))
        {
            var middle = UIGeometry.ScreenRect(button.ButtonRect.Object).Center;
            if (room.Contains(middle))
                Assert.Contains(button.Object.Name, UISystem.ClickTarget(middle)?.Path);
        }
        game.Drag(new(1150, 260), new(500, 260)).Wait(1).Shot("home-right");
        Assert.Equal(camera.RightLimit, camera.Object.LocalPosition.X);
        game.Drag(new(520, 260), new(1200, 260)).Wait(1).Drag(new(520, 260), new(1200, 260)).Wait(1).Shot("home-left");
        Assert.Equal((camera.LeftLimit, ViewId.Home), (camera.Object.LocalPosition.X, game.ViewId));

        var sign = camera.Camera.WorldToScreen(game.Find<SceneHome>().NodeList[(int)HomeNode.PictureBook].Position);
        game.TapAt(new(sign.X, sign.Y - 90)).WaitFor(ViewId.PictureBook).Shot("library").Back().WaitFor(ViewId.Home);
        game.Back().Tap("Yes").ReachTitle();
    }

    /// <summary>
    /// The pips under the arena's and the raid's signs are the marks that the header counts those staminas with, not
    /// the quest stamina's bolt.
    /// </summary>
    [Fact]
    public void The_pips_under_a_sign_draw_the_headers_mark_for_their_stamina()
    {
        using var game = Game.Start(Preset.Veteran);
        game.Settle();
        foreach (
            var (pips, kind) in new (HomeStaminaUI?, HeaderMenuUI.IconKind)[]
            {
                (game.World.FindComponent<HomeArenaAp>(), HeaderMenuUI.IconKind.Arenakey),
                (game.World.FindComponent<HomeRaidAp>(), HeaderMenuUI.IconKind.RaidAp),
            }
        )
        {
            Assert.NotNull(pips);
            var drawn = pips
                .Object.GetAllInChildren<Image>()
                .Where(image => image.Object != pips.Object && image.Object.ActiveInHierarchy)
                .ToList();
            Assert.NotEmpty(drawn);
            Assert.All(drawn, image => Assert.Equal(HeaderMenuUI.Mark(kind).Glyph.Sprite(), image.Sprite));
        }
    }

    /// <summary>Before the player pans it, the room shows each sign whole and clear of the side buttons and the bars.</summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(960, 720, 960, 720)]
    [InlineData(1280, 720, 960, 720)]
    [InlineData(960, 720, 1280, 720)]
    public void At_rest_every_sign_is_whole_and_free_at_each_shape_and_after_a_resize(
        int width,
        int height,
        int resizedWidth,
        int resizedHeight
    )
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.GoTo(SceneId.Option).GoHome().Shape(resizedWidth, resizedHeight).Wait(1);
        game.Shot($"home-{width}-to-{resizedWidth}").Lint("at rest", atRest: true);
        // Whichever signs carry a tag, as the quests' "Event on now!", each stands clear of its plate and the others.
        foreach (var sign in game.World.FindComponents<HomeContentButton>())
            sign.SetMessage("Event on now!");
        game.Wait(1).Shot($"home-tags-{width}-to-{resizedWidth}").Lint("with tags", atRest: true);

        AssertFigureOffSigns(game);
    }

    /// <summary>
    /// A player who has not panned the room sees a sign for every mode, with the beginner strip and the side buttons out:
    /// none has stepped out of sight behind them or past the screen's edge.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void In_the_rooms_first_view_every_sign_shows_whole(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.PassArrival().Wait(1).Shot($"home-first-view-{width}");
        Assert.True(game.Find<HomeUIButton>().IsMiniPopOpen, "The beginner strip is not out.");
        var screen = new Rect(Vector2.Zero, Display.Size);
        var signs = ShownSigns(game).ToList();
        Assert.Equal(7, signs.Count);
        Assert.All(signs, sign =>
            Assert.True(
                screen.Intersect(sign.Plate) == sign.Plate,
                $"{sign.Node} at {sign.Point}: its sign stands at {sign.Plate}"
            )
        );
        // Each stands by its own furniture, nearer its node than any other's, or a player reads it as the other's.
        Assert.All(signs, sign =>
        {
            var own = Distance(sign.Point, sign.Plate);
            var nearer = signs.Where(other => other.Node != sign.Node && Distance(other.Point, sign.Plate) < own);
            Assert.True(!nearer.Any(), $"{sign.Node}'s sign at {sign.Plate} stands nearer {string.Join(", ", nearer)}");
        });
        game.Lint("first view", atRest: true);
    }

    /// <summary>
    /// A present that arrives while the player is at home, as a friend's greeting does, lights the header's present box:
    /// its badge pulses clear of the screen's top, its gift and the gear beside it, at each shape.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_present_box_badge_pulses_clear_of_the_screen_top_its_icon_and_the_gear(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.PassArrival();
        Assert.False(BadgeManager.Instance.PresentBoxVisible);
        game.OnServer(player =>
        {
            player.SendPresent(Goods.Item(ItemID.FriendPoint, 10), "");
            var counters = player.State<Notices>().Counters;
            counters[Notices.Present] = counters.GetValueOrDefault(Notices.Present) + 1;
        });
        game.Until(() => BadgeManager.Instance.PresentBoxVisible, 30, "the present box's badge");
        game.Wait(1).Shot($"home-presents-waiting-{width}").Lint("with presents waiting", atRest: true);
        // The badge answers a tap as its gift does.
        var header = game.World.FindComponent<HeaderMenuUI>()!.Object;
        var badge = game.World.FindComponents<NotificationBadgeIcon>().Single(icon => icon.Object.IsWithin(header));
        game.Tap(badge.Object.FindDescendant("Alert")!).WaitFor(ViewId.PresentBox);
    }

    /// <summary>The home figure, whatever it wears on its head, never lies over a sign.</summary>
    static void AssertFigureOffSigns(Game game)
    {
        var drawn = DrawnGraphic.OnScreen();
        var figure = game.World.FindComponent<HomeView>()!.Object.Find("Character")!;
        foreach (var sign in drawn.Where(item => item.Graphic.Object.GetInParent<HomeContentButton>() is not null))
            Assert.DoesNotContain(drawn, item =>
                item.Graphic.Object.IsWithin(figure)
                && item.Order > sign.Order
                && item.InkRect().Overlaps(sign.InkRect())
            );
    }

    /// <summary>
    /// A sign that hops between two frames while the room stands still takes a tap pressed on it to wherever it went,
    /// and the tap is lost; so while the figure talks, falls silent and stands frozen between its lines, every sign
    /// stays where it stood, off the figure's face.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void While_the_room_stands_still_its_signs_stay_put_off_the_figure_as_it_falls_silent(int width, int height)
    {
        const float MostStep = 2f;
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.PassArrival();
        var figure = game.Find<OutgameChara2D>();
        var signs = game.World.FindComponents<HomeContentButton>().Where(button => button.Object.ActiveSelf).ToList();
        Vector2[] Places() => [.. signs.Select(sign => UIGeometry.ScreenRect(sign.ButtonRect.Object).Center)];
        var (before, froze) = (Places(), false);
        for (var frame = 0; frame < 8 * FrameClock.TargetRate; frame++)
        {
            var now = Places();
            foreach (var (index, sign) in signs.Index())
                Assert.True(
                    Vector2.Distance(now[index], before[index]) <= MostStep,
                    $"At frame {frame} {sign.Object.Name} hopped from {before[index]} to {now[index]}."
                );
            froze |= !figure.Object.ActiveSelf;
            before = now;
            game.Step();
        }
        Assert.True(froze, "The figure never fell silent.");
        game.Shot($"home-silent-{width}");
        AssertFigureOffSigns(game);
    }

    /// <summary>
    /// Wherever the player stops the room, its signs stand whole and clear of the buttons and strips over it and of one
    /// another, plate, medallion, bubble and gauge, and of the host's words as he speaks, and all else over the room, the
    /// ticker's line included, reads whole.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Wherever_the_room_comes_to_rest_every_sign_is_whole_and_free(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.PassArrival().Wait(1);
        var middle = Display.Size / 2;
        var picture = game.Find<OutgameChara2D>().chara2d.View.Object;
        // The ticker's line runs through its frame on its own; it is held whole between its runs.
        var line = game.Find<MiniChat>().Object.GetAllInChildren<Travelling>(includeInactive: true).Single()!;
        bool IsRunning() => !line.IsResting && UIGeometry.GroupAlpha(line.Object) > 0.05f;
        // Steps shorter than a sign, right across the room and back.
        float[] steps = [.. Enumerable.Repeat(-120f, 6), .. Enumerable.Repeat(90f, 8)];
        foreach (var (index, step) in steps.Index())
        {
            game.Drag(middle, middle + new Vector2(step, 0), frames: 30).Wait(1.5f).Until(() => !IsRunning());
            // The host speaks as the room stops: at 1280 the arena's gauge came down against his words.
            game.Find<HomeView>()
                .Object.GetInChildren<TalkCaption>(includeInactive: true)!
                .Say("Where does it hurt? No, on you.", null);
            game.Step();
            List<string> findings =
            [
                .. ScreenLint.Look(game.ViewId.ToString(), atRest: true).Select(finding => finding.ToString()),
                .. SignsOnSigns(),
                .. SignsOnFace(game, picture),
                .. SignsGone(game),
                .. SignsAfar(game),
                .. SignsCrowdingColumns(game),
            ];
            Assert.True(findings.Count == 0, $"After pan {index}: {string.Join("\n", findings)}");
        }
    }

    /// <summary>
    /// A chat line slides in and out beside the notice icons and the mission strip, never over them: in every frame of
    /// its life, from its first faint frame to its last, the ticker's plate keeps clear of both.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_ticker_keeps_clear_of_the_notice_icons_as_a_line_comes_and_goes(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height)).GoHome();
        game.Until(() => ChatManager.Instance.ChatLogs.Count > 0);
        var view = game.Find<HomeView>().Object;
        var plate = game.Find<MiniChat>()
            .Object.GetAllInChildren<AlphaGroup>(includeInactive: true)
            .First(group => group.Object.Name == "Plate");
        var neighbours = view.GetAllInChildren<CommonButtonUI>()
            .Where(button => button.Object.ActiveInHierarchy && button.Object.GetInParent<MiniChat>() is null)
            .Select(button => button.Object)
            .Where(button => UIGeometry.ScreenRect(button).Y > Display.Size.Y / 2)
            .ToList();
        Assert.Contains(neighbours, button => button.Name == "HOME_NOTICE");
        game.OnServer(player =>
            ChatRooms.Say(player.Call.Others.First(other => other.IsSimulated), 1, "Lanterns at the quay tonight")
        );
        var (seen, gone) = (false, false);
        for (var frame = 0; frame < 12 * FrameClock.TargetRate && !gone; frame++)
        {
            game.Step();
            var drawn = plate.Object.ActiveInHierarchy && UIGeometry.GroupAlpha(plate.Object) > 0;
            (seen, gone) = (seen || drawn, seen && !drawn);
            if (!drawn)
                continue;
            var at = UIGeometry.ScreenRect(plate.Object);
            foreach (var button in neighbours)
                Assert.False(
                    at.Overlaps(UIGeometry.ScreenRect(button)),
                    $"At frame {frame} the ticker {at} lies on {button.Name} {UIGeometry.ScreenRect(button)}."
                );
        }
        Assert.True(seen && gone, $"The line was seen: {seen}, and went: {gone}.");
    }

    /// <summary>The rank over the header dims with the header's figures under the open menu and behind a popup.</summary>
    [Fact]
    public void The_rank_dims_with_the_rest_of_the_header()
    {
        using var game = Game.Start(Preset.Veteran);
        game.PassArrival().Wait(1);
        var rank = game.Find<HeaderUserProfile>().Object.GetAllInChildren<Label>().First(label => label.Text == "42");
        var stamina = game
            .World.FindComponents<Label>()
            .First(label => label.Text.Contains('/') && label.Object.GetInParent<HeaderMenuUI>() is not null);
        void AssertAlike(string when)
        {
            var (ofRank, ofStamina) = (CoverOver(rank.Object), CoverOver(stamina.Object));
            Assert.True(
                float.IsNaN(ofRank) ? float.IsNaN(ofStamina) : Math.Abs(ofRank - ofStamina) < 0.05f,
                $"{when} the rank is covered by {ofRank} and the stamina by {ofStamina}."
            );
        }
        AssertAlike("At rest");
        game.Tap("Menu").Wait(0.5f);
        AssertAlike("Under the open menu");
        Assert.True(CoverOver(rank.Object) > 0.3f, "The open menu does not dim the header.");
        game.Tap("Menu").Wait(0.5f).Back().Wait(1);
        AssertAlike("Behind a popup");
        game.Tap("No").Wait(1);
        AssertAlike("Back at rest");
    }

    /// <summary>How opaque the strongest graphic drawn over a text's middle is, 0 for none; NaN when the text is not drawn.</summary>
    static float CoverOver(SceneObject text)
    {
        var drawn = DrawnGraphic.OnScreen();
        var own = drawn.FindIndex(seen => seen.Graphic.Object == text && seen.Alpha > 0.05f);
        if (own < 0)
            return float.NaN;
        var point = UIGeometry.ScreenRect(text).Center;
        return drawn
            .Skip(own + 1)
            .Where(seen =>
                !seen.Graphic.Additive
                && seen.Clip.Contains(point)
                && !seen.InkRect().IsEmpty
                && UIGeometry.ScreenRect(seen.Graphic.Object).Contains(point)
            )
            .Select(seen => seen.Alpha)
            .DefaultIfEmpty(0)
            .Max();
    }

    /// <summary>
    /// Where a node stands on the screen, though maybe under the side buttons, and its sign is not in sight: the player
    /// sees the furniture and nothing that leads there.
    /// </summary>
    /// <summary>
    /// Where a piece of a sign comes closer than a few pixels to what stands in the columns beside the room, the event
    /// icons' labels and the side buttons included: a sign that all but touches a label reads as one with it.
    /// </summary>
    static IEnumerable<string> SignsCrowdingColumns(Game game)
    {
        const float LeastAir = 4;
        SceneObject[] columns = [game.Find<HomeEventIconManager>().Object.Parent!, game.Find<HomeUIButton>().Object];
        // A glow is light, not a plate.
        var drawn = DrawnGraphic
            .OnScreen()
            .Where(item => item.Alpha > 0.05f && !item.Graphic.Additive && !item.InkRect().IsEmpty)
            .ToList();
        Rect Ink(DrawnGraphic item) =>
            (item.Graphic is Label ? item.InkRect() : UIGeometry.ScreenRect(item.Graphic.Object)).Intersect(item.Clip);
        var signs = drawn.Where(item =>
            item.Graphic.Object.GetInParent<HomeContentButton>() is { } sign
            && item.Graphic.Object != sign.ButtonRect.Object
        );
        var beside = drawn.Where(item => columns.Any(column => item.Graphic.Object.IsWithin(column)));
        return from piece in signs
            from other in beside
            let one = Ink(piece)
            let two = Ink(other)
            let air = MathF.Max(
                MathF.Max(one.X - two.XMax, two.X - one.XMax),
                MathF.Max(one.Y - two.YMax, two.Y - one.YMax)
            )
            where air < LeastAir
            select $"{piece.Graphic.Object.Path} stands {air:0} px from {other.Graphic.Object.Path}";
    }

    /// <summary>Each shown sign's node, the screen point of the node and the sign's plate on the screen.</summary>
    static IEnumerable<(string Node, Vector2 Point, Rect Plate)> ShownSigns(Game game)
    {
        var scene = game.Find<SceneHome>();
        return from button in game.World.FindComponents<HomeContentButton>()
            where button.Object.ActiveSelf
            let node = scene.NodeList.Single(node => node.Name == button.Object.Name)
            select (
                node.Name,
                scene.HomeCamera.Camera.WorldToScreen(node.Position).XY,
                UIGeometry.ScreenRect(button.ButtonRect.Object)
            );
    }

    static float Distance(Vector2 point, Rect plate) =>
        Vector2.Distance(point, Vector2.Clamp(point, plate.Min, plate.Max));

    /// <summary>A shown sign whose plate stands further from its node's point than a plate's width.</summary>
    static IEnumerable<string> SignsAfar(Game game) =>
        from sign in ShownSigns(game)
        where sign.Plate.XMax > 0
        let gap = Vector2.Distance(sign.Point, Vector2.Clamp(sign.Point, sign.Plate.Min, sign.Plate.Max))
        where gap > sign.Plate.Width
        select $"{sign.Node} stands at {sign.Point} and its sign {gap:0} px away at {sign.Plate}";

    /// <summary>
    /// A sign out of sight while its node stands well within the screen; by the screen's sides the side buttons and the
    /// figure may leave it no room near enough to name it.
    /// </summary>
    static IEnumerable<string> SignsGone(Game game) =>
        from sign in ShownSigns(game)
        let x = sign.Point.X
        where x > sign.Plate.Width && x < Display.Width - sign.Plate.Width && sign.Plate.XMax <= 0
        select $"{sign.Node} stands at x {x} and its sign is out of sight";

    /// <summary>
    /// Where a sign's plate lies on the home figure's face: from the brow to the chin, a little under a third down its
    /// picture to three fifths, across the middle third.
    /// </summary>
    static IEnumerable<string> SignsOnFace(Game game, SceneObject figure)
    {
        var picture = UIGeometry.ScreenRect(figure);
        var face = new Rect(
            picture.Center.X - picture.Width / 6,
            picture.YMax - picture.Height * 0.6f,
            picture.Width / 3,
            picture.Height * 0.3f
        );
        return game
            .World.FindComponents<HomeContentButton>()
            .Where(button => button.Object.ActiveSelf)
            .Select(button => (button.Object.Name, Plate: UIGeometry.ScreenRect(button.ButtonRect.Object)))
            .Where(sign => sign.Plate.Overlaps(face))
            .Select(sign => $"{sign.Name} at {sign.Plate} lies on the figure's face at {face}");
    }

    /// <summary>Where a piece of one sign (plate, medallion, title, bubble, gauge or badge) lies on a piece of another.</summary>
    static IEnumerable<string> SignsOnSigns()
    {
        var pieces = DrawnGraphic
            .OnScreen()
            .Where(item => item.Alpha > 0.05f && !item.InkRect().IsEmpty)
            .Select(item => (Sign: item.Graphic.Object.GetInParent<HomeContentButton>(), Item: item))
            // The sign's tap area draws nothing that shows.
            .Where(piece => piece.Sign is { } sign && piece.Item.Graphic.Object != sign.ButtonRect.Object)
            .Select(piece =>
                (
                    Sign: piece.Sign!.Object.Name,
                    piece.Item.Graphic.Object.Path,
                    Ink: (
                        piece.Item.Graphic is Label
                            ? piece.Item.InkRect()
                            : UIGeometry.ScreenRect(piece.Item.Graphic.Object)
                    ).Intersect(piece.Item.Clip)
                )
            )
            .ToList();
        return from one in pieces
            from other in pieces
            where string.CompareOrdinal(one.Sign, other.Sign) < 0
            let common = one.Ink.Intersect(other.Ink)
            where common.Width > 1 && common.Height > 1
            select $"{one.Path} on {other.Path} at {common}";
    }

    [Fact]
    public void A_released_drag_glides_on_and_slows_each_frame_until_it_stops()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var camera = game.Find<HomeCamera>().Object;
        // Released where the finger last was, as a mouse button usually is.
        game.Drag(new(700, 300), new(620, 300), frames: 2);
        List<float> steps = [];
        for (var (x, frame) = (camera.LocalPosition.X, 0); frame < 40; frame++, x = camera.LocalPosition.X)
            steps.Add(game.Step().Find<HomeCamera>().Object.LocalPosition.X - x);

        Assert.True(steps[0] > 0, "The room stopped dead when the finger left it.");
        var glide = steps.TakeWhile(step => step > 0).ToList();
        Assert.All(glide.Zip(glide.Skip(1)), pair => Assert.Equal(0.8f, pair.Second / pair.First, 3));
        Assert.InRange(glide[^1], 0, 0.01f);
        Assert.All(steps.Skip(glide.Count), step => Assert.Equal(0, step));
    }

    [Fact]
    public void Every_node_opens_its_mode()
    {
        using var game = Game.Start(Preset.Veteran);
        (HomeNode, ViewId)[] doors =
        [
            (HomeNode.Raid, Opening(SceneId.RaidTop)),
            (HomeNode.Gacha, Opening(SceneId.Gacha)),
            (HomeNode.Arena, Opening(SceneId.PvP)),
            (HomeNode.Quest, ViewId.QuestTop),
            (HomeNode.Express, Opening(SceneId.PenguinExpress)),
            (HomeNode.PictureBook, ViewId.PictureBook),
            (HomeNode.Shop, Opening(SceneId.Shop)),
        ];
        foreach (
            var (node, view) in doors.Where(door => Templates.Exists(TransitionConfig.GetViewData(door.Item2).Path))
        )
        {
            // The beginner course's notice runs along the top of the room, above every node's sign.
            game.TapNode(node).Until(() => game.ViewId == view).GoTo(SceneId.Option).GoHome();
        }

        static ViewId Opening(SceneId scene) => (ViewId)TransitionConfig.GetSceneData(scene).ViewId;
    }

    /// <summary>
    /// Home and the gacha share a level, so nothing that a change of level frees is freed between them: each return
    /// must find the lobby that the first one found, and not another beside it.
    /// </summary>
    [Fact]
    public void Rounds_of_home_and_gacha_leave_home_holding_what_it_held_after_the_first_return()
    {
        const int Rounds = 3;
        using var game = Game.Start(Preset.Veteran, player => (player.Status.jem, player.Status.jem_pay) = (5000, 0));
        (int Objects, int? Resources) first = default;
        for (var round = 0; round < Rounds; round++)
        {
            game.TapNode(HomeNode.Gacha).WaitFor(ViewId.Gacha).Wait(1);
            if (game.CanTap("No, Thanks"))
                game.Tap("No, Thanks");
            game.Tap("Tab 2").Wait(0.5f).Tap("Multiple draw").Tap("Yes").Tap("Skip");
            game.Until(() => game.ViewId != ViewId.GachaPlay || game.CanTap("Back"), 90, "the results").Wait(1);
            game.PassArrivalUntil(() => game.ViewId == ViewId.GachaPlay && game.CanTap("Back"));
            game.GoHome().Settle().Wait(1);
            if (round == 0)
                first = game.Held();
        }

        var last = game.Held();
        Assert.True(last.Objects <= first.Objects, $"Home holds {last.Objects} scene objects, not {first.Objects}.");
        Assert.True(
            (last.Resources ?? 0) <= (first.Resources ?? 0),
            $"The device holds {last.Resources}, not {first.Resources}."
        );
    }

    [Fact]
    public void Banners_turn_by_time_flick_and_long_drag_and_open_their_pages()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var (strip, camera) = (game.Find<HomeBannerManager>(), game.Find<HomeCamera>().Object);
        game.Until(() => strip.CurrentBanner == 2).Until(() => strip.CurrentBanner == 0);
        var still = camera.LocalPosition.X;
        foreach (var (distance, frames, shown) in new[] { (-120, 20, 0), (-260, 20, 1), (100, 4, 0), (100, 4, 2) })
        {
            game.Drag(Banner(), Banner(distance), frames).Wait(0.5f);
            Assert.Equal((shown, still), (strip.CurrentBanner, camera.LocalPosition.X));
        }

        // The pages' links are the game's own commands: this one leaves home for the shop and closes the page.
        game.TapAt(Banner()).WaitFor(ViewId.WebPopup).Tap("Go to the shop").Until(() => game.ViewId == ShopView);
        Assert.Null(game.World.FindComponent<WebViewPopup>());
        game.GoHome();
        game.Tap(game.Find<HomeEventIcon>()).WaitFor(ViewId.WebPopup).See("Lantern Festival");
        // Opened without a title, the page is named in the header by its own heading, not left blank.
        game.Until(() => game.Find<WebViewPopup>().Title == "The Lantern Festival").Shot("event-page");
        game.Back().WaitFor(ViewId.Home);

        MasterScheduleDataService.Instance.GetScheduleData(game.Find<HomeEventIcon>().Id)!.end_time = 0;
        game.Until(() => game.World.FindComponent<HomeEventIcon>() is null, seconds: 2);
    }

    /// <summary>
    /// The host's words stand while his voice plays and a few seconds more, and go: the menu opened and closed over
    /// them and a wait bring none back, and his next line brings its own, for its own time.
    /// </summary>
    [Fact]
    public void The_hosts_words_go_as_his_line_ends_and_come_with_the_next()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var lines = MasterHomeTalkDataService.Instance.masterHomeTalkDatas;
        bool Speaks() => lines.Any(line => game.Shows(line.str_sentence));
        game.Until(() => game.Find<HomeView>().HasArrived, what: "the home to arrive");
        game.Until(Speaks, LineSeconds, "the host's words on arrival");
        game.Until(() => !Speaks(), LineSeconds, "the host's words to go");
        game.Tap("Menu").Wait(0.5f).Tap("Close").Wait(1);
        Assert.False(Speaks(), "The host's words came back with the menu's closing.");
        game.Wait(LineSeconds);
        Assert.False(Speaks(), "The host's words came back by themselves.");

        game.Tap("TouchArea");
        Assert.True(Speaks());
        game.Until(() => !Speaks(), LineSeconds, "the words of the next line to go");
    }

    /// <summary>
    /// The host's words stand clear of his face and body as his figure paints them, at both shapes, for every one of the
    /// cast who can keep the home, whose figures stand at different places and sizes.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_hosts_words_stand_clear_of_the_figure(int width)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, 720));
        var lines = MasterHomeTalkDataService.Instance.masterHomeTalkDatas;
        var screen = Rect.FromCorners(Vector2.Zero, Display.Size);
        foreach (var host in lines.Select(line => line.id).Distinct())
        {
            UserDataService.Instance.UserStatusData.home_character_id = host;
            game.GoTo(SceneId.Option).GoTo(SceneId.Home);
            game.Until(() => game.World.FindComponent<HomeView>() is { HasArrived: true }, what: "the home to arrive");
            game.Until(() => lines.Any(line => game.Shows(line.str_sentence)), LineSeconds, "the host's words");
            var words = UIGeometry.ScreenRect(
                game.Find<HomeView>().Object.SelfAndDescendants().First(item => item.Name == "TalkWindow")
            );
            var figure = game.Find<OutgameChara2D>().chara2d;
            var painted = figure.PaintedIn(UIGeometry.ScreenRect(figure.View.Object));
            Assert.NotEmpty(painted);
            var under = painted.Where(row => row.Overlaps(words)).ToList();
            Assert.True(
                under.Count == 0,
                $"{host}'s words at {words} lie on the figure from {under.FirstOrDefault()}."
            );
            Assert.True(screen.Intersect(words) == words, $"The words at {words} run off the screen.");
            // A banner sliding past the strip's cut edge seems to run into words nearer than the kit's gap on the screen.
            var banners = UIGeometry.ScreenRect(game.Find<HomeBannerManager>().Object);
            Assert.True(
                banners.X - words.XMax >= Theme.Gap,
                $"The words at {words} end {banners.X - words.XMax:0} px short of the banners at {banners}."
            );
            // The longest of the host's lines rests whole in them, on nothing else.
            var longest = lines.Where(line => line.id == host).MaxBy(line => line.str_sentence.Length)!;
            game.Find<HomeView>().Object.GetInChildren<TalkCaption>()!.Say(longest.str_sentence, null);
            game.Step().Lint($"host {host}'s longest words at {width}");
        }
        game.Shot($"home-words-{width}");
    }

    /// <summary>
    /// A sign keeps off the host's words wherever they stand: with his words raised under the arena's sign, as a room
    /// that put a node lower than this one's would have them, the sign steps clear of them, its gauge and all, and stays
    /// clear as the words come and go.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_sign_keeps_off_the_hosts_words(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.PassArrival().Wait(1);
        var view = game.Find<HomeView>().Object;
        var words = view.SelfAndDescendants().First(item => item.Name == "TalkWindow");
        var arena = game.World.FindComponent<HomeArenaAp>()!.Object;
        var window = UIGeometry.ScreenRect(words);
        // The room pans the arena's gauge over the words, whose top then comes up to its middle.
        var middle = Display.Size / 2;
        var across = window.Center.X - UIGeometry.ShownScreenRect(arena).Center.X;
        game.Drag(middle, middle + new Vector2(across, 0), frames: 30).Wait(1.5f);
        var gauge = UIGeometry.ShownScreenRect(arena);
        Assert.True(gauge.X < window.XMax && window.X < gauge.XMax, $"The gauge at {gauge} is not over {window}.");
        words.Rect.AnchoredPosition +=
            new Vector2(0, gauge.Center.Y - window.YMax) / words.GetInParent<Canvas>()!.ScaleFactor;
        view.GetInChildren<TalkCaption>(includeInactive: true)!.Say("Where does it hurt? No, on you.", null);
        game.Wait(0.5f).Shot($"home-sign-over-words-{width}").Lint("the host speaking", atRest: true);
        var plate = arena.GetInParent<HomeContentButton>()!;
        var (raised, above) = (UIGeometry.ScreenRect(words), UIGeometry.ScreenRect(plate.ButtonRect.Object));
        Assert.True(
            above.XMax > 0 && above.Y > raised.YMax,
            $"The arena's sign at {above} is not above the words at {raised}."
        );
        game.Wait(LineSeconds).Lint("the host silent", atRest: true);
        Assert.Equal(above, UIGeometry.ScreenRect(plate.ButtonRect.Object));
    }

    /// <summary>A line of the host's stands no longer than this: its voice, and the few seconds that it stays for.</summary>
    const float LineSeconds = 6;

    [Fact]
    public void The_character_wakes_for_a_touch_and_ignores_another_while_speaking()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var lines = MasterHomeTalkDataService.Instance.masterHomeTalkDatas;
        var figure = game.Find<OutgameChara2D>();
        game.Until(() => !figure.Object.ActiveSelf).Tap("TouchArea");
        var said = lines
            .First(line => line.probability.normal_touch > 0 && game.Shows(line.str_sentence))!
            .str_sentence;
        Assert.True(figure.Object.ActiveSelf);
        Assert.True(game.Tap("TouchArea").Shows(said));
    }

    /// <summary>However often the player asks while staying home, the host never says one line twice running.</summary>
    [Fact]
    public void The_host_never_says_one_line_twice_running_while_the_player_stays_home()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var lines = MasterHomeTalkDataService.Instance.masterHomeTalkDatas;
        var figure = game.Find<OutgameChara2D>();
        game.Until(() => !figure.Object.ActiveSelf);
        List<string> said = [];
        for (var touch = 0; touch < 8; touch++)
        {
            game.Until(() => figure.IsVoicePlayable).Tap("TouchArea");
            said.Add(
                lines.First(line => line.probability.normal_touch > 0 && game.Shows(line.str_sentence)).str_sentence
            );
        }
        Assert.All(said.Zip(said.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_beginner_pop_out_shows_the_current_mission_and_folds_away(int width, int height)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, height));
        // The longest of the beginner course's missions.
        const string Title = "Clear a quest of the main story.";
        MasterMissionDataService.Instance.MasterMission.Add(
            new()
            {
                id = -1,
                str_title = Title,
                item_type = (int)ItemType.Item,
                item_id = (int)ItemID.StaminaFull,
                // The largest reward of the beginner course.
                item_num = 30_000,
            }
        );
        UserMissionDataService.Instance.UserMission.beginner = [new() { mission_id = -1 }];
        var menu = game.Find<HomeUIButton>();
        menu.StartTask(menu.MissionClearNotification());

        game.See(Title).See("30,000").See("View Missions").Wait(1).Shot($"beginner-pop-out-{width}");
        // The count reads at its own size beside the icon, inside the strip, on nothing else.
        var count = DrawnGraphic.OnScreen().First(item => item.Graphic is Label { Text: "x30,000" });
        var (ink, label) = (count.InkRect(), (Label)count.Graphic);
        var strip = UIGeometry.ScreenRect(count.Graphic.Object.Parent!);
        var icon = UIGeometry.ScreenRect(game.Find<HomeUIButton>().Object.GetInChildren<ItemLoader>()!.Object);
        Assert.Equal(label.SetSize, label.ShownSize);
        Assert.True(strip.Intersect(ink) == ink && !ink.Overlaps(icon), $"{ink} in {strip}, icon {icon}");
        // The mission's words keep the kit's gap from the count, rather than touch it.
        var words = DrawnGraphic.OnScreen().First(item => item.Graphic is Label { Text: Title }).InkRect();
        Assert.True(words.X - ink.XMax >= Theme.Gap * count.Canvas.ScaleFactor - 2, $"{words} beside {ink}");
        // Out with its strip, the button greys as one held in, keeping its brass and blue, rather than taking the dull
        // olive look of a button that cannot be pressed.
        var shade = Color.White;
        for (
            var item = game.Named("Beginner").First(item => item.ActiveInHierarchy);
            item is not null;
            item = item.Parent
        )
            if (item.Get<AlphaGroup>() is { Enabled: true } group)
                shade *= group.Tint;
        Assert.True(
            shade.R == shade.G && shade.G == shade.B && shade.R >= 0.8f,
            $"the beginner button is tinted {shade}"
        );
        Assert.False(game.Tap("CloseMiniPop").Shows(Title));
        // Another pass of the notices fills the button again without reopening what the player closed.
        menu.StartTask(menu.MissionClearNotification());
        Assert.False(game.Wait(1).Shows(Title));
        game.Tap("Beginner").See(Title);
        // With the strip out, the beginner button still acts: it opens the beginner missions.
        game.Tap("Beginner").WaitFor(ViewId.BeginnerMissionPopup);
    }

    [Fact]
    public void A_new_chimera_keeps_its_badge_over_a_restart_until_its_entry_is_opened()
    {
        using var game = Game.Start(Preset.Veteran);
        var cardId = Bestiary.Chimeras.First(chimera => chimera.Name == "Brassclaw").CardId;
        BadgeManager.Instance.UpdatePictureBookNewChimera(cardId);
        Assert.True(game.Restart().Find<BadgeManager>().PictureBookVisible);

        // The Library's badge leads on to the book that holds the new chimera, whose cover carries the mark.
        game.TapNode(HomeNode.PictureBook).WaitFor(ViewId.PictureBook);
        Assert.True(game.Find<PictureBookView>().ChimeraBookMarked);
        game.Tap("Chimeras").WaitFor(ViewId.ChimeraPictureBook).See("NEW").Wait(1).Shot("chimera-page");
        game.Tap("Entry").See("No. 001").Wait(1).Shot("chimera-entry").Tap("PreviousPage");
        var last = MasterPictureBookDataService.Instance.MasterPictureBooks.First(row =>
            game.Shows($"No. {row.sort_no:000}") && game.Shows(row.name)
        )!;
        game.Back().See(last.name);
        Assert.True(game.CanTap("NextPage"));
        // A book of one page has no page to turn to, so its arrows cannot be pressed.
        game.Tap("Apparitions").Wait(1).Shot("chimera-humanoids");
        Assert.Equal((false, false), (game.CanTap("PreviousPage"), game.CanTap("NextPage")));
        // An entry not yet met names nothing, on its page as in its own layout.
        var unmet = game
            .World.FindComponents<ChimeraPictureBookItem>()
            .Where(item =>
                item.Object.ActiveInHierarchy && !UserPictureBookDataService.Instance.IsDiscovered(item.Entity)
            )
            .ToList();
        Assert.NotEmpty(unmet);
        Assert.DoesNotContain(unmet, item => game.Shows(item.Entity!.name));
        game.See("???");

        game.Back().WaitFor(ViewId.Home).PassArrival();
        Assert.False(BadgeManager.Instance.PictureBookVisible);
        game.TapNode(HomeNode.PictureBook).WaitFor(ViewId.PictureBook);
        Assert.False(game.Find<PictureBookView>().ChimeraBookMarked);
    }
}
