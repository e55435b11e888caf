using TideLark.App;
using TideLark.Home;
using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Social;
using TideLark.Testing;
using static TideLark.Const.Battle;
using Intro = TideLark.Home.EventIntro;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.Home;

public sealed class ArrivalJourneys
{
    [Fact]
    public void The_notice_and_the_intro_greet_a_login_and_not_the_next_arrival()
    {
        using var game = Game.Launch(Preset.AfterTutorial);
        game.ReachTitle()
            .Tap("Tap to Start")
            .PassDownload()
            .WaitFor(ViewId.WebPopup)
            .See("Harbour Gazette")
            .Shot("notice");
        game.PassArrivalUntil(() => game.World.FindComponent<Intro>() is not null)
            .Wait(0.3f)
            .TapThroughWait(Display.Size / 2);
        game.Wait(3).Shot("intro");
        Assert.False(game.Find<Intro>().IsEnd);
        game.PassArrival().See("Event on now!").Wait(1).Shot("home-locked");

        var before = game.Requests.Count;
        game.GoTo(SceneId.Option).GoTo(SceneId.Home).Until(() => game.Find<HomeView>().HasArrived);
        // The premier pass, not yet used today, needs no fresh look.
        Assert.Equal(
            ["/home", "/mission"],
            game.Requests.Skip(before).Intersect(["/premium", "/user/login-bonus", "/home", "/mission"])
        );
    }

    [Fact]
    public void A_tap_on_the_quests_as_soon_as_the_home_looks_ready_after_coming_back_acts()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.GoTo(SceneId.Option).GoTo(SceneId.Home);
        // No settling first: the tap comes at the first frame the quests look ready, as the dim over the home lifts.
        game.Until(() => game.World.FindComponent<HomeView>() is not null).Tap("Quest");
        game.Until(() => game.ViewId != ViewId.Home, what: "the quests to open").Settle();
    }

    /// <summary>
    /// On a machine that cannot keep its frame rate the home's opening zoom and fade take their length in seconds: the
    /// dim lifts about 1.5 s after the zoom starts, not after the frames that 1.5 s would take at full rate.
    /// </summary>
    [Fact]
    public void On_a_slow_machine_the_homes_opening_takes_its_seconds_not_its_frames()
    {
        const float frame = 1;
        using var game = Game.Start(Preset.AfterTutorial);
        game.GoTo(SceneId.Option);
        UserDataService.Instance.EnableHomeOpeningAction();
        game.FrameSeconds = frame;
        TLTransitionManager.Instance.LoadSceneAsync(SceneId.Home);
        var home = game.Find<HomeView>();
        var camera = game.Find<SceneHome>().HomeCamera.Camera;
        var widest = camera.FieldOfView;
        double? zoomStart = null;
        game.Until(() =>
        {
            if (camera.FieldOfView > widest)
                widest = camera.FieldOfView;
            else if (zoomStart is null && camera.FieldOfView < widest)
                zoomStart = FrameClock.RealNow - frame;
            return home.HasArrived;
        });
        Assert.NotNull(zoomStart);
        // The zoom's second and the fade's half, each ending in the frame in which its time is up, and the frame after
        // them that lifts the filter.
        var took = FrameClock.RealNow - zoomStart!.Value;
        Assert.True(took <= 1.5 + 2.5 * frame, $"The opening took {took:0.0} s at {frame} s a frame.");
    }

    /// <summary>
    /// Back from a raid, the room comes in wide and closes in to its first view. It closes in undimmed: under the dim
    /// that holds the taps a wide, signless room that moves looks like a lobby that has hung, at every shape.
    /// </summary>
    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void Back_from_a_raid_the_room_closes_in_undimmed(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.Settle().TapNode(HomeNode.Raid).Until(() => game.ViewId == ViewId.RaidTop, what: "the raids").Settle();
        // As a raid's result does.
        UserDataService.Instance.EnableHomeOpeningAction();
        game.TapHeaderBack();
        var home = game.Find<HomeView>();
        var camera = game.Find<SceneHome>().HomeCamera.Camera;
        var previous = camera.FieldOfView;
        List<(float Fov, float Dim)> seen = [];
        game.Until(
            () =>
            {
                if (camera.FieldOfView != previous)
                    seen.Add((previous = camera.FieldOfView, DimOnScreen()));
                return home.HasArrived;
            },
            what: "the home to arrive"
        );
        // From the widest view on, as the room closes in.
        var zoom = seen[seen.FindIndex(frame => frame.Fov == seen.Max(other => other.Fov))..];
        Assert.True(zoom.Count > 1, "The room did not close in.");
        var halfway = zoom.First(frame => frame.Fov <= (zoom[0].Fov + zoom[^1].Fov) / 2);
        Assert.True(halfway.Dim < 0.01f, $"Halfway in, the room is dimmed {halfway.Dim:0.00}.");
        Assert.All(zoom.Zip(zoom.Skip(1)), pair =>
            Assert.True(
                pair.Second.Dim <= pair.First.Dim,
                $"The dim deepens from {pair.First.Dim:0.00} as the room closes in."
            )
        );
    }

    /// <summary>
    /// The host's speech box stands in front of his figure from the first frame it shows: it comes in whole under the
    /// lifting dim, never see-through with the figure showing through its name and words.
    /// </summary>
    [Fact]
    public void The_speech_box_is_whole_in_front_of_the_host_as_the_home_fades_in()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.GoTo(SceneId.Option).GoTo(SceneId.Home).Until(() => game.World.FindComponent<HomeView>() is not null);
        var talk = game.Find<HomeView>().Object.SelfAndDescendants().First(item => item.Name == "TalkWindow");
        var seen = new List<float>();
        game.Until(
            () =>
            {
                seen.Add(talk.Get<AlphaGroup>()!.Alpha);
                return game.Find<HomeView>().HasArrived;
            },
            what: "the home to arrive"
        );
        Assert.All(seen, alpha =>
            Assert.True(alpha is 0 or 1, $"The speech box is drawn at {alpha:0.##} over the host.")
        );
        Assert.Equal(1, seen[^1]);
    }

    /// <summary>The home's entries that a player who knows the home taps on its arrival, by text, or none for the event icon.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("News")]
    [InlineData("Missions")]
    [InlineData("Menu")]
    [InlineData("Quest")]
    public void A_tap_on_an_entry_as_soon_as_it_shows_on_arriving_home_acts(string? entry)
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.GoTo(SceneId.Option);
        TLTransitionManager.Instance.LoadSceneAsync(SceneId.Home);
        // No settling: the entry is tapped at the first frame that it is drawn half opaque, while it may still fade in.
        game.TapAsSoonAsSeen(
            () =>
                game.World.FindComponent<HomeView>() is null ? null
                : entry is null ? game.World.FindComponent<HomeEventIcon>()?.Object.GetInChildren<Control>()?.Object
                : game.Named(entry).FirstOrDefault(TapChecks.LooksShown),
            entry ?? "the event icon"
        );
    }

    /// <summary>
    /// A player takes a button drawn bright for a ready one, though the dim of the arrival lies over it: on arriving
    /// home, each of the home's own buttons is tapped at the first frame that it is drawn so, and the tap must act.
    /// </summary>
    [Theory]
    [InlineData("Beginner")]
    [InlineData("Missions")]
    [InlineData("Premier")]
    [InlineData("News")]
    [InlineData("Menu")]
    public void A_tap_on_a_side_button_drawn_bright_on_arriving_home_acts(string entry)
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.GoTo(SceneId.Option);
        TLTransitionManager.Instance.LoadSceneAsync(SceneId.Home);
        game.TapAsSoonAsBright(
            () =>
                game.World.FindComponent<HomeView>() is null
                    ? null
                    : game.Named(entry).FirstOrDefault(item => item.ActiveInHierarchy && TapChecks.LooksBright(item)),
            entry
        );
    }

    /// <summary>
    /// The side buttons stand where they stay from the first frame that they are drawn on an arrival: the beginner
    /// button, which comes in once the missions are fetched afresh, takes a slot kept for it, and Missions never drops
    /// as the home comes in.
    /// </summary>
    [Fact]
    public void The_side_buttons_keep_their_places_through_an_arrival()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.GoTo(SceneId.Option);
        TLTransitionManager.Instance.LoadSceneAsync(SceneId.Home);
        Rect? first = null;
        game.Until(
            () =>
            {
                // From the first frame that it is drawn, under the dim of the arrival too.
                var drawn = game.Named("Missions")
                    .Where(item => item.ActiveInHierarchy && UIGeometry.GroupAlpha(item) > 0);
                if (drawn.FirstOrDefault() is not { } missions)
                    return false;
                var place = UIGeometry.ScreenRect(missions);
                first ??= place;
                Assert.True(first == place, $"Missions moves from {first} to {place}.");
                return game.Find<HomeView>().HasArrived;
            },
            what: "the arrival"
        );
        Assert.True(game.LooksReady("Beginner"));
    }

    /// <summary>Back from a mode that a sign of the room opened, the Menu toggle hears the first tap that it looks ready for.</summary>
    [Fact]
    public void A_tap_on_Menu_as_soon_as_it_shows_on_coming_back_from_the_raids_acts()
    {
        using var game = Game.Start(Preset.Veteran);
        game.Settle().TapNode(HomeNode.Raid).Until(() => game.ViewId == ViewId.RaidTop, what: "the raids").Settle();
        game.TapHeaderBack();
        game.TapAsSoonAsSeen(
            () =>
                game.ViewId == ViewId.Home && game.World.FindComponent<HomeView>() is not null
                    ? game.Named("Menu").FirstOrDefault(TapChecks.LooksShown)
                    : null,
            "Menu"
        );
        game.Until(() => !BadgeManager.Instance.UniversalNaviVisible, what: "the menu to open");
    }

    /// <summary>
    /// Back from the gacha, the header, the side buttons, the banner and the menu come alive with the room's signs, not
    /// after them: no frame shows a sign ready to press beside a greyed one of them, and Menu, tapped at the first frame
    /// that the signs look pressable, opens the menu.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Back_from_the_gacha_the_menus_come_alive_with_the_signs(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.Settle().TapNode(HomeNode.Gacha).Until(() => game.ViewId == ViewId.Gacha, what: "the gacha").Settle();
        game.TapHeaderBack();
        string[] chrome = ["News", "Missions", "Premier", "Menu"];
        game.TapAsSoonAsSeen(
            () =>
            {
                if (game.ViewId != ViewId.Home || game.World.FindComponent<HomeView>() is null)
                    return null;
                var sign = game
                    .World.FindComponents<HomeContentButton>()
                    .FirstOrDefault(button =>
                        button.Object.GetInChildren<Control>()?.Object is { ActiveInHierarchy: true } face
                        && TapChecks.LooksShown(face)
                    );
                if (sign is null)
                    return null;
                var greyed = chrome.Where(name =>
                    game.Named(name).FirstOrDefault(item => item.ActiveInHierarchy) is { } item
                    && TapChecks.LooksGreyed(item)
                );
                Assert.True(
                    !greyed.Any(),
                    $"The sign {sign.Object.Name} looks ready while {string.Join(", ", greyed)} stay greyed."
                );
                return game.Named("Menu").First(item => item.ActiveInHierarchy);
            },
            "Menu"
        );
        game.Until(() => !BadgeManager.Instance.UniversalNaviVisible, what: "the menu to open");
    }

    [Fact]
    public void A_tap_on_the_event_icon_as_it_fades_back_in_on_a_home_that_hears_acts()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var old = game.Settle().Find<HomeEventIcon>();
        // The event's end passes, so the icons fade out to be rebuilt; it is put back before they are, so it returns.
        var row = MasterScheduleDataService.Instance.GetScheduleData(old.Id)!;
        var kept = row.end_time;
        row.end_time = 0;
        game.Until(() => UIGeometry.GroupAlpha(old.Object) < 1, seconds: 2);
        row.end_time = kept;
        game.TapAsSoonAsSeen(
                () =>
                    game.World.FindComponent<HomeEventIcon>() is { } icon && icon != old
                        ? icon.Object.GetInChildren<Control>()?.Object
                        : null,
                "the returning event icon"
            )
            .WaitFor(ViewId.WebPopup);
    }

    [Fact]
    public void The_mission_strip_shows_its_reward_as_it_comes_in_and_keeps_it_through_a_fresh_look_at_the_missions()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.GoTo(SceneId.Option);
        TLTransitionManager.Instance.LoadSceneAsync(SceneId.Home);
        // Frames in which the strip is seen with its reward's place empty, or a spinner in it.
        var blank = 0;
        void Count()
        {
            if (
                game.World.FindComponent<HomeUIButton>() is { MissionStrip: var strip }
                && strip.ActiveInHierarchy
                && UIGeometry.GroupAlpha(strip) > 0.05f
                && strip.GetInChildren<ItemLoader>()!.GetImage() is { Sprite: null } or { Enabled: false }
            )
                blank++;
        }
        game.Until(() =>
        {
            Count();
            return game.World.FindComponent<HomeView>() is { HasArrived: true };
        });
        var arriving = blank;

        (blank, var end) = (0, FrameClock.Frame + 30);
        game.Find<HomeUIButton>().UpdateMissionState();
        game.Until(() =>
        {
            Count();
            return FrameClock.Frame >= end;
        });
        // A picture loaded afresh arrives a frame after it is asked for.
        Assert.True(arriving <= 2 && blank == 0, $"blank for {arriving} frames on arriving and {blank} after");
    }

    /// <summary>
    /// As the camera flies towards each node and narrows, as it does to present an unlock, no sign of the room lies on
    /// the buttons beside it or on the mission strip, though a node comes to stand above the header.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void No_sign_lies_on_the_side_buttons_or_the_strip_as_the_camera_flies_to_a_node(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.GoHome();
        var (scene, menu) = (game.Find<SceneHome>(), game.Find<HomeUIButton>());
        var camera = scene.HomeCamera.Camera;
        var (start, wide) = (camera.Object.Position, camera.FieldOfView);
        List<string> piled = [];
        foreach (var node in scene.NodeList)
            for (var rate = 0f; rate <= 1; rate += 0.125f)
            {
                var end = new Vector3(node.Position.X, (start.Y + node.Position.Y) / 2, start.Z);
                camera.Object.Position = Vector3.Lerp(start, end, rate);
                camera.FieldOfView = Maths.Lerp(wide, wide / 1.5f, rate);
                game.Step(2);
                var drawn = DrawnGraphic
                    .OnScreen()
                    .Where(seen => seen is { Alpha: > 0.05f, Graphic.Additive: false })
                    .Select(seen => (seen.Graphic.Object, Box: UIGeometry.ScreenRect(seen.Graphic.Object)))
                    .ToList();
                var fixedParts = drawn.Where(seen => seen.Object.IsWithin(menu.Object)).ToList();
                foreach (
                    var (part, box) in drawn.Where(seen => seen.Object.GetInParent<HomeContentButton>() is not null)
                )
                foreach (var (other, otherBox) in fixedParts)
                    if (box.Intersect(otherBox) is { Width: > 1, Height: > 1 })
                        piled.Add($"{part.Path} {box} on {other.Path} {otherBox} towards {node.Name} at {rate}");
            }
        Assert.True(piled.Count == 0, string.Join("\n", piled.Distinct().Take(10)));
        camera.Object.Position = start;
        camera.FieldOfView = wide;
    }

    [Fact]
    public void Between_the_notices_that_greet_the_player_the_home_stays_dimmed()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var home = HomeAfterMissionsClear(game);
        HashSet<TideLark.Rewards.MissionClearPopup> notices = [];
        List<(int Frame, bool IsPopup, bool IsHeld, float Dim)> frames = [];
        game.PassArrivalUntil(() =>
        {
            if (game.View is TideLark.Rewards.MissionClearPopup notice)
            {
                notices.Add(notice);
                AssertTitleKeepsToItsRoom(notice);
            }
            var filter = game
                .World.FindComponents<Image>()
                .FirstOrDefault(image => image.Object.Name == "HomeInputFilter");
            // Until the home's own controls fade in, the filter is at its full strength on every frame.
            var isHeld = filter is { Object.ActiveInHierarchy: true } && filter.Color.A >= Theme.Scrim.A;
            frames.Add((FrameClock.Frame, game.View is TLBasePopup, isHeld, DimOnScreen()));
            return home.HasArrived;
        });
        Assert.True(notices.Count >= 2, "No two notices came one after the other.");
        Assert.All(frames.Where(frame => frame.IsHeld), frame =>
            Assert.True(frame.Dim >= Theme.Scrim.A - 0.01f, $"Frame {frame.Frame}: the home shows undimmed.")
        );

        // Once the first popup's dim is up, the room is seen as through a popup's dim in every frame until the last popup
        // opens: the one that closes leaves its dim to the one that follows, and the home's own gives way to it.
        var behindPopup = Theme.PopupDim.A - 0.01f;
        var first = frames.FindIndex(frame => frame.IsPopup && frame.Dim >= behindPopup);
        var last = frames.FindLastIndex(frame => frame.IsPopup);
        Assert.True(first >= 0, "No popup dimmed the home.");
        Assert.All(frames[first..last], frame =>
            Assert.True(frame.Dim >= behindPopup, $"Frame {frame.Frame}: the screen is dimmed {frame.Dim:0.00}.")
        );
    }

    [Theory]
    [InlineData(1280, 1)]
    [InlineData(1280, 2)]
    [InlineData(1280, 3)]
    [InlineData(1280, 7)]
    [InlineData(960, 2)]
    public void Notices_closed_as_fast_as_they_come_leave_the_home_undimmed(int width, int framesPerTap)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, 720));
        var home = HomeAfterMissionsClear(game);
        HashSet<TideLark.Rewards.MissionClearPopup> notices = [];
        var isDown = false;
        // OK is pressed and let go as soon as a notice stands, and on through its closing and the next one's coming.
        game.PassArrivalUntil(() =>
        {
            if (game.View is TideLark.Rewards.MissionClearPopup notice)
                notices.Add(notice);
            var ok = notices.LastOrDefault() is { IsDestroyed: false } last
                ? last.Object.GetAllInChildren<CommonButtonUI>().FirstOrDefault(button => button.Text == "OK")
                : null;
            if ((ok is not null || isDown) && FrameClock.Frame % framesPerTap == 0)
                UserInput.SendPointer(
                    ok is null ? Display.Size / 2 : UIGeometry.VisibleScreenRect(ok.Object).Center,
                    isDown = !isDown
                );
            return home.HasArrived;
        });
        Assert.True(notices.Count >= 2, "No two notices came one after the other.");
        game.Wait(1);
        var dim = game.World.FindComponents<Image>().FirstOrDefault(image => image.Object.Name == "Held Dim");
        Assert.False(dim is { Enabled: true, Object.ActiveInHierarchy: true }, "The held dim stays over the home.");
        Assert.True(DimOnScreen() < 0.01f, $"The home stays dimmed {DimOnScreen():0.00}.");
    }

    [Fact]
    public void A_tap_between_the_notices_that_greet_the_player_reaches_nothing_behind_their_dim()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var home = HomeAfterMissionsClear(game);
        var sign = home
            .Object.GetAllInChildren<HomeContentButton>()
            .First(button => button.Object.Name == SceneHome.NODE_GACHA_NAME)
            .Object;
        var filter = game.World.FindComponents<Image>().First(image => image.Object.Name == "HomeInputFilter").Object;
        var (taps, isDown) = (0, false);
        List<int> reached = [];
        bool Reached() =>
            UISystem.Current.LastTap is var tap
            && new[] { tap.Held, tap.Clicked }.Any(item => item is not null && item.IsWithin(sign));

        // Between two notices only the held dim stands over the home: the sign is tapped on every other frame, and
        // neither holds the tap for later nor takes it. Once let go after the last, the dim only lifts, and what it
        // uncovers takes taps.
        game.PassArrivalUntil(() =>
        {
            if (Reached())
                reached.Add(FrameClock.Frame);
            var dim = game.World.FindComponents<Image>().FirstOrDefault(image => image.Object.Name == "Held Dim");
            if (
                isDown
                || (
                    game.View is not TLBasePopup
                    && dim is { Enabled: true, CatchesTaps: true, Object.ActiveInHierarchy: true }
                )
            )
            {
                // The home's own filter, which stands until its controls are in, is left out: the held dim alone
                // must keep the tap, as it does for a notice that comes once the home is up.
                filter.SetActive(false);
                UserInput.SendPointer(UIGeometry.VisibleScreenRect(sign).Center, isDown = !isDown);
                taps += isDown ? 1 : 0;
            }
            return (home.HasArrived || home.IsDestroyed || game.ViewId is ViewId.Gacha) && !isDown;
        });
        // A held tap waits up to a second for its control to hear.
        for (var frame = 0; frame < 2 * FrameClock.TargetRate; frame++)
        {
            game.Step();
            if (Reached())
                reached.Add(FrameClock.Frame);
        }
        Assert.True(taps > 0, "No frame between the notices showed the held dim.");
        Assert.True(reached.Count == 0, $"Frames {string.Join(", ", reached)}: the dim let a tap through.");
        Assert.NotEqual(ViewId.Gacha, game.ViewId);
    }

    [Fact]
    public void A_tap_on_the_room_before_the_home_has_arrived_opens_nothing()
    {
        using var game = Game.Launch(Preset.AfterTutorial);
        game.ReachTitle().Tap("Tap to Start").PassDownload();
        game.Until(() => game.World.FindComponent<HomeView>() is { } view && view.Object.ActiveInHierarchy);
        var home = game.Find<HomeView>();
        var room = game.Find<SceneHome>();
        var isDown = false;
        List<string> opened = [];
        var sign = game
            .World.FindComponents<HomeContentButton>()
            .Single(button => button.Object.Name == SceneHome.NODE_GACHA_NAME)
            .ButtonRect.Object;
        // Between the popups that greet the player, while the home is dimmed and its signs unseen, the room's gacha is
        // pressed and let go on every other frame, until the home has arrived or its sign begins to show through the
        // lifting dim, when a tap on it must act, however faint the sign and the dim are by then.
        game.PassArrivalUntil(() =>
        {
            if (game.ViewId is not ViewId.Home || !TLTransitionManager.Instance.IsCurrentScene(SceneId.Home))
                if (game.View is not TLBasePopup)
                    opened.Add($"{game.ViewId} at frame {FrameClock.Frame}");
            var gacha = room.HomeCamera.Camera.WorldToScreen(room.NodeList[(int)HomeNode.Gacha].Position).AsVector2();
            var isDone = home.HasArrived || opened.Count > 0 || UIGeometry.GroupAlpha(sign) > 0;
            // A press still held when the home is done is let go too, so that it ends as the others did.
            if (isDown || (!isDone && game.View is not TLBasePopup && game.World.FindComponent<Intro>() is null))
                UserInput.SendPointer(gacha, isDown = !isDown);
            return isDone;
        });
        // A tap that waits for a control to hear waits up to a second.
        game.Wait(2);
        if (game.ViewId is not ViewId.Home)
            opened.Add($"{game.ViewId} once the home had arrived");
        Assert.True(opened.Count == 0, $"A tap before the home arrived opened {string.Join(", ", opened)}.");
    }

    /// <summary>
    /// A press on a side button through the dim that holds the home's controls draws no sparks, which would tell the
    /// player that the button took it; once the home hears, a press there does.
    /// </summary>
    [Fact]
    public void A_press_through_the_homes_dim_draws_no_sparks_and_one_on_the_live_button_does()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var home = HomeAfterMissionsClear(game);
        var sparks = game.World.FindComponent<TapEffectController>()!.Object.Get<ParticleEmitter>()!;
        var filter = game.World.FindComponents<Image>().First(image => image.Object.Name == "HomeInputFilter").Object;
        var button = game.Find<HomeUIButton>().Object.FindDescendant("HOME_MISSION")!;
        var (pressed, sparked) = (false, false);
        game.PassArrivalUntil(() =>
        {
            // The home's dim alone: no popup stands over it, nor is on its way in, whose surround would take the press.
            if (
                !pressed
                && filter.ActiveInHierarchy
                && game.World.FindComponent<TLBasePopup>() is null
                && !sparks.IsAlive
            )
            {
                var point = UIGeometry.VisibleScreenRect(button).Center;
                UserInput.SendPointer(point, isDown: true);
                game.Step();
                (pressed, sparked) = (true, sparks.IsAlive);
                UserInput.SendPointer(point, isDown: false);
            }
            return home.HasArrived;
        });
        Assert.True(pressed, "The home's dim never stood alone over the side buttons.");
        Assert.False(sparked, "A press through the home's dim drew the sparks of a tap taken.");

        game.Wait(1);
        var live = UIGeometry.VisibleScreenRect(button).Center;
        UserInput.SendPointer(live, isDown: true);
        game.Step();
        Assert.True(sparks.IsAlive, "A press on the live side button drew no sparks.");
        UserInput.SendPointer(live, isDown: false);
        game.WaitFor(ViewId.Mission);
    }

    /// <summary>
    /// A newcomer who closes the game while the first mission's notice greets them, and opens it again the same day, is
    /// greeted by the news, as at every login, but given no second stamp and not told of that mission again.
    /// </summary>
    [Fact]
    public void A_relaunch_the_same_day_shows_nothing_seen_before_but_the_news()
    {
        using var game = Game.Start(Preset.AtStep(Step.HomeTalkLast));
        game.TapThroughToGuestBook().Tap("Input").Type("Wren").Tap("Male").Tap("OK");
        game.WaitFor(ViewId.PlayerInfoConfirmPopup).Tap("OK");
        game.Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.Home), 120, "home");
        var first = ArrivalUntil(game, seen => seen.Any(view => view.StartsWith("Cleared ")));
        Assert.Contains(nameof(ViewId.LoginBonusDailyPopup), first);

        game.Relaunch().ReachTitle().Tap("Tap to Start").PassDownload();
        var home = game.Find<HomeView>();
        var again = ArrivalUntil(game, _ => home.HasArrived);
        Assert.Contains(nameof(ViewId.WebPopup), again);
        Assert.DoesNotContain(nameof(ViewId.LoginBonusDailyPopup), again);
        Assert.Empty(again.Intersect(first.Where(view => view.StartsWith("Cleared "))));
    }

    /// <summary>
    /// Passes the arrival until a condition on what it has shown holds: each view in turn, a mission's notice as
    /// "Cleared " and its title, once the notice stands calm.
    /// </summary>
    static List<string> ArrivalUntil(Game game, Func<List<string>, bool> isDone)
    {
        List<string> seen = [];
        game.PassArrivalUntil(() =>
        {
            var view = game.View switch
            {
                TideLark.Rewards.MissionClearPopup { NormaText: { Length: > 0 } title } when game.IsCalm =>
                    $"Cleared {title}",
                TideLark.Rewards.MissionClearPopup => null,
                _ => game.ViewId.ToString(),
            };
            if (view is not null && !seen.Contains(view))
                seen.Add(view);
            return isDone(seen);
        });
        return seen;
    }

    /// <summary>Goes home from a won battle that clears missions, whose notices then greet the player one by one.</summary>
    static HomeView HomeAfterMissionsClear(Game game)
    {
        game.Play(
            ResultType.Win,
            [
                .. UserCardDataService
                    .Instance.GetList()
                    .DistinctBy(card => card.CharaId)
                    .Take(5)
                    .Select(card => card.card_id),
            ]
        );
        return game.GoTo(SceneId.Home).Find<HomeView>();
    }

    /// <summary>How much of the room the dark covers drawn over the whole screen hide, one over another.</summary>
    static float DimOnScreen()
    {
        var seen = 1f;
        foreach (var item in DrawnGraphic.OnScreen())
            if (
                item.Graphic is Image { Color: { R: < 0.1f, G: < 0.1f, B: < 0.15f } }
                && item.InkRect() is var ink
                && ink is { X: <= 1, Y: <= 1 }
                && ink.XMax >= Display.Width - 1
                && ink.YMax >= Display.Height - 1
            )
                seen *= 1 - item.Alpha;
        return 1 - seen;
    }

    /// <summary>
    /// A locked node's sign is greyed whole, its name with its plate, and shows no badge even when one is set; once open
    /// it is drawn in its own colours and shows its badge, as the open signs beside it do.
    /// </summary>
    [Fact]
    public void A_locked_node_looks_disabled_name_and_all_and_shows_its_badge_only_once_open()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var signs = game.World.FindComponents<HomeContentButton>().ToList();
        var express = signs.Single(button => button.Object.Name == SceneHome.NODE_EXPRESS_NAME);
        bool BadgeShown() =>
            express.Object.GetAllInChildren<NotificationBadgeIcon>().Any(badge => badge.Object.ActiveInHierarchy);
        bool NameGreyed(HomeContentButton sign) =>
            TapChecks.LooksGreyed(sign.ButtonRect.Object.GetAllInChildren<CommonTextUI>().Single()!.Object);
        Assert.False(MasterUnlockDataService.Instance.IsUnlockedPengEx(MasterUnlockDataService.PengExType.Mail));
        // A badge command may set the flag whatever the node's state.
        BadgeManager.Instance.PenguinExpressVisible = true;
        game.Wait(0.2f).Shot("express-locked-badge");
        Assert.False(BadgeShown());
        string[] locked = [SceneHome.NODE_EXPRESS_NAME, SceneHome.NODE_RAID_NAME, SceneHome.NODE_ARENA_NAME];
        Assert.Equal(
            signs.Select(sign => (sign.Object.Name, locked.Contains(sign.Object.Name))),
            signs.Select(sign => (sign.Object.Name, NameGreyed(sign)))
        );

        express.SetMode(true);
        Assert.True(BadgeShown());
        Assert.False(NameGreyed(express));
    }

    /// <summary>The toast that opens the express node names the service as its sign and its screen do.</summary>
    [Fact]
    public void The_express_opens_under_the_name_of_its_sign_and_its_screen()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var texts = MasterTextDataService.Instance;
        var opened = MasterUnlockDataService.Instance.UnlockConditionForPengEx(
            MasterUnlockDataService.PengExType.Mail
        )!;
        var title = texts.GetText("PENGUIN_EXPRESS_TITLE");
        Assert.Contains(texts.GetText("HOME_EXPRESS"), title);
        Assert.Contains(title, opened.str_opened);
    }

    /// <summary>
    /// The demo's player, enrolled on a fresh device as the demo enrols it, with the openings that a device long played on
    /// has shown, arrives home with the gated signs open from the home's first frame and no show of an opening long past.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_veteran_on_the_demos_device_sees_its_signs_open_from_the_first_frame(int width)
    {
        using var game = Game.Launch(shape: (width, 720));
        var server = game.Server;
        LaunchView.Enrol(() => server.CreatePlayer(Preset.Demo), server.Switches.PolicyVersion, server.ClearedUnlocks);
        game.ReachTitle().Tap("Tap to Start").PassDownload();
        var unlocks = MasterUnlockDataService.Instance;
        string[] opened =
        [
            unlocks.UnlockConditionForRaid()!.str_opened,
            unlocks.UnlockConditionForArena()!.str_opened,
            unlocks.UnlockConditionForPengEx(MasterUnlockDataService.PengExType.Mail)!.str_opened,
        ];
        var home = game.Until(() => game.World.FindComponent<HomeView>() is not null, what: "the home")
            .Find<HomeView>();
        var locked = new HashSet<string>();
        var shown = new HashSet<string>();
        game.PassArrivalUntil(() =>
        {
            foreach (var node in (HomeNode[])[HomeNode.Raid, HomeNode.Arena, HomeNode.Express])
                if (
                    game.Named(SceneHome.nodes[(int)node]).FirstOrDefault()?.Get<HomeContentButton>() is
                    { IsLocked: true }
                )
                    locked.Add(SceneHome.nodes[(int)node]);
            shown.UnionWith(opened.Where(game.Shows));
            return home.HasArrived;
        });

        Assert.Empty(locked);
        Assert.Empty(shown);
    }

    [Fact]
    public void An_unlock_is_presented_once_and_until_then_its_node_names_its_condition()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var raid = MasterUnlockDataService.Instance.UnlockConditionForRaid()!;
        game.TapNode(HomeNode.Raid).See(raid.str_condition).Wait(0.3f).Shot("locked-toast");
        Assert.Equal(ViewId.Home, game.ViewId);

        game.OnServer(player => player.RecordAttempt(QuestType.Main, raid.quest_id, stars: 1));
        game.Relaunch().ReachTitle().Tap("Tap to Start").PassDownload();
        // A squarer window widens the lobby's view, so the zoom is measured against the view it starts from.
        var camera = game.Find<HomeCamera>().Camera;
        var wide = 0f;
        game.PassArrivalUntil(() => camera.FieldOfView < (wide = Math.Max(wide, camera.FieldOfView)) / 1.5f + 0.01f)
            .Wait(0.6f)
            .Shot("unlock")
            .See(raid.str_opened)
            .PassArrival();
        Assert.Equal(
            (SceneHome.ArrivalEyeX, MathF.Round(wide, 2)),
            (camera.Object.LocalPosition.X, MathF.Round(camera.FieldOfView, 2))
        );
        Assert.False(game.TapNode(HomeNode.Raid).Wait(0.5f).Shows(raid.str_condition));

        game.Relaunch().ReachTitle().Tap("Tap to Start").PassDownload();
        var home = game.Find<HomeView>();
        game.PassArrivalUntil(() => home.HasArrived || game.Shows(raid.str_opened));
        Assert.True(home.HasArrived);
    }

    /// <summary>
    /// The beginner strip steps aside while an unlock's show flies the view, and comes back as it stood: out if it was
    /// out, and closed if the player had closed it, rather than open again as though the × had never been pressed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_beginner_strip_comes_back_from_an_unlock_show_as_the_player_left_it(bool closed)
    {
        using var game = Game.Start(Preset.AfterTutorial);
        bool StripOut() => game.Named("CloseMiniPop").Any(button => button.ActiveInHierarchy);
        game.Until(StripOut);
        if (closed)
        {
            game.Tap("CloseMiniPop").Wait(0.5f);
            Assert.False(StripOut());
        }
        var raid = MasterUnlockDataService.Instance.UnlockConditionForRaid()!;
        game.OnServer(player => player.RecordAttempt(QuestType.Main, raid.quest_id, stars: 1));
        game.Relaunch().ReachTitle().Tap("Tap to Start").PassDownload();
        var home = game.Find<HomeView>();
        var (stepsAside, shown) = (false, false);
        game.PassArrivalUntil(() =>
        {
            stepsAside |= game.Shows(raid.str_opened) && !StripOut();
            shown |= game.Shows(raid.str_opened);
            return home.HasArrived;
        });
        Assert.True(shown && stepsAside, "The strip stood out through the unlock's show.");
        game.Wait(1).Shot($"beginner-strip-after-unlock-{(closed ? "closed" : "open")}");
        Assert.Equal(!closed, StripOut());
    }

    /// <summary>
    /// While an unlock's show flies the view from node to node, every sign's tag keeps the kit's small gap below the
    /// header's line, however high its node passes. The Quest sign's "Event on now!" once hung from the line.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_signs_tags_keep_below_the_header_while_an_unlock_show_flies_the_view(int width)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, 720));
        var raid = MasterUnlockDataService.Instance.UnlockConditionForRaid()!;
        game.OnServer(player => player.RecordAttempt(QuestType.Main, raid.quest_id, stars: 1));
        game.Relaunch().ReachTitle().Tap("Tap to Start").PassDownload();
        var home = game.Find<HomeView>();
        var (closest, tags) = (float.MaxValue, 0);
        game.PassArrivalUntil(() =>
        {
            foreach (var room in RoomUnderHeader())
            {
                closest = Math.Min(closest, room);
                tags++;
            }
            return home.HasArrived;
        });
        Assert.True(tags > 0, "No tag showed during the arrival.");
        Assert.True(closest >= Theme.SmallGap - 0.5f, $"A tag came within {closest:0.#} units of the header's line.");

        // How far below the header's line each tag that shows over a sign stands, in the canvas's units.
        IEnumerable<float> RoomUnderHeader()
        {
            if (game.World.FindComponent<HeaderMenuUI>() is not { Object: { ActiveInHierarchy: true } header })
                yield break;
            var (line, scale) = (UIGeometry.ScreenRect(header).Y, header.GetInParent<Canvas>()!.ScaleFactor);
            foreach (var sign in game.World.FindComponents<HomeContentButton>())
                if (sign.Tag is { ActiveInHierarchy: true } tag && UIGeometry.ShownScreenRect(tag) is var shown)
                    if (shown.X < Display.Width && shown.XMax > 0 && UIGeometry.GroupAlpha(tag) > 0.5f)
                        yield return (line - shown.YMax) / scale;
        }
    }

    /// <summary>
    /// While an unlock's show flies the view to its node, the chat's line holds back: the node's sign rises to where the
    /// line stands, and its lock breaks there. A line that came meanwhile slides in once the view is back.
    /// </summary>
    [Fact]
    public void The_chat_line_holds_back_while_an_unlock_show_flies_the_view()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var raid = MasterUnlockDataService.Instance.UnlockConditionForRaid()!;
        game.OnServer(player => player.RecordAttempt(QuestType.Main, raid.quest_id, stars: 1));
        game.Relaunch().ReachTitle().Tap("Tap to Start").PassDownload();
        var (camera, home) = (game.Find<HomeCamera>().Camera, game.Find<HomeView>());
        var wide = camera.FieldOfView;
        const string Body = "Lanterns at the quay tonight";
        var before = ChatManager.Instance.ChatLogs.Count;
        game.OnServer(player =>
            ChatRooms.Say(player.Call.Others.First(other => other.IsSimulated), player.State<ChatSeat>().Room, Body)
        );
        var ticker = game.Find<MiniChat>().Object;
        var text = ticker.GetAllInChildren<Travelling>(includeInactive: true).Single()!.Object.Get<Label>()!;
        var plate = ticker
            .GetAllInChildren<AlphaGroup>(includeInactive: true)
            .First(group => group.Object.Name == "Plate");
        bool Drawn() => plate.Object.ActiveInHierarchy && UIGeometry.GroupAlpha(plate.Object) > 0;
        var (inFlight, heard) = (false, false);
        game.PassArrivalUntil(() =>
        {
            var flying = camera.FieldOfView < wide - 0.01f;
            inFlight |= flying && Drawn();
            heard |= flying && ChatManager.Instance.ChatLogs.Count > before;
            return home.HasArrived;
        });
        Assert.True(heard, "The line never came while the view flew.");
        Assert.False(inFlight, "The chat's line was drawn while the view flew.");
        game.Until(() => Drawn() && text.Text.Contains(Body, StringComparison.Ordinal), seconds: 10)
            .Shot("unlock-chat");
    }

    /// <summary>
    /// At every frame of a title's rise over a popup, neither the title nor its flash reaches the popup's own texts or
    /// its buttons, the close button included.
    /// </summary>
    static void AssertTitleKeepsToItsRoom(TLBasePopup popup)
    {
        if (popup.Object.GetInChildren<EffectCommonUpAnimation>() is not { } effect)
            return;
        var drawn = DrawnGraphic.OnScreen().Where(item => item.Alpha > 0.05f).ToList();
        var title = drawn.Where(item =>
            item.Graphic.Object.IsWithin(effect.Object) && item.Graphic.Object.Name != "Light"
        );
        var others = drawn.Where(item =>
            item.Graphic.Object.IsWithin(popup.Object)
            && !item.Graphic.Object.IsWithin(effect.Object)
            && (item.Graphic is Label || item.Graphic.Object.GetInParent<CommonButtonUI>() is not null)
        );
        foreach (var part in title)
        foreach (var other in others)
        {
            var meeting = UIGeometry.ScreenRect(part.Graphic.Object).Intersect(other.InkRect());
            Assert.False(
                meeting.Width > 4 && meeting.Height > 4,
                $"Frame {FrameClock.Frame}: the title's {part.Graphic.Object.Name} lies on {other.Graphic.Object.Path}."
            );
        }
    }

    [Fact]
    public void A_saved_lobby_that_does_not_exist_gives_way_to_the_usual_one()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        UserSaveDataService.Instance.HomeResourceName = "lobby_demolished";
        game.GoTo(SceneId.Option).GoHome();
        Assert.All(game.Find<SceneHome>().NodeList, node => Assert.NotNull(node.Find(SceneHome.TapAreaName)));
        Assert.Equal(SceneHome.DefaultLobby, UserSaveDataService.Instance.HomeResourceName);
    }

    [Theory]
    [InlineData("01", "11")]
    [InlineData("10", "01")]
    [InlineData("11", "00")]
    [InlineData("00", "10")]
    public void Bonuses_are_sorted_and_marked_for_voice_and_one_without_a_row_is_skipped(string complete, string speaks)
    {
        List<UserLoginBonusDataEntity> entries =
        [
            new() { login_bonus_id = 2, day_num = complete[1] - '0' },
            new() { login_bonus_id = 0 },
            new() { login_bonus_id = 1, day_num = complete[0] - '0' },
        ];
        var shown = HomeView.ArrangeLoginBonuses(entries, id => id == 0 ? null : new() { sort_no = id, day_num = 1 });
        Assert.Equal([1, 2], shown.Select(entry => entry.login_bonus_id));
        Assert.Equal(speaks, string.Concat(shown.Select(entry => entry.IsPlayVoice ? 1 : 0)));
    }
}
