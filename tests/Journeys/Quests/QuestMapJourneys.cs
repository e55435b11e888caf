using TideLark.Content;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Quests;

public sealed class QuestMapJourneys
{
    /// <remarks>The glow swells and shrinks, so it is weighed over a whole pulse.</remarks>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_start_buttons_glow_stays_on_the_episode_panel_through_its_pulse(int width)
    {
        const int PulseFrames = 80;
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, 720));
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(2);
        game.Tap("Main Quest").WaitFor(ViewId.QuestAreaMap).Wait(1).See("Episode 2");
        var glow = game.Find<QuestGoButton>().Object.FindDescendant("Glow")!;
        var panel = UIGeometry.ScreenRect(
            game.Find<QuestEpisodeInfoParts>()
                .Object.GetAllInChildren<Image>()
                .First(image => image.Sprite == Skins.Panel)
                .Object
        );
        Assert.True(glow.ActiveInHierarchy);
        var reach = UIGeometry.ScreenRect(glow);
        for (var frame = 0; frame < PulseFrames; frame++)
            reach = reach.Union(
                UIGeometry.ScreenRect(game.Step().Find<QuestGoButton>().Object.FindDescendant("Glow")!)
            );
        Assert.True(panel.Union(reach) == panel, $"The glow reaches {reach}, past its panel {panel}.");
    }

    [Fact]
    public void The_menu_leads_through_the_main_map_to_the_party_screen()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(2).Shot("quest-top");
        game.Tap("Main Quest").WaitFor(ViewId.QuestAreaMap).Wait(1).See("Episode 2").Shot("quest-map");
        game.Tap("01").Wait(1).See("Episode 1");
        game.Tap("Reward Details").WaitFor(ViewId.RewardInfoPopup).Wait(1).Shot("quest-rewards").Back();
        game.Tap("Enemy Details").WaitFor(ViewId.EnemyInfoPopup).Wait(1).Shot("quest-enemies").Back();
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit);
    }

    [Fact]
    public void Chapters_page_and_short_stamina_is_refilled_with_friend_points()
    {
        using var game = Game.Start(Preset.Veteran);
        game.OnServer(player =>
        {
            player.Status.ap = 0;
            player.Grant(Goods.Item(ItemID.FriendPoint, 5000));
        });
        game.Restart();
        game.GoTo(SceneId.QuestAreaMap, new QuestAreaMapBase.TakeOverParam(UserQuestDataService.FIRST_QUEST));
        game.Tap("Next Chapter").Wait(1).See("Episode 8").Shot("quest-chapter-2");
        game.Tap("Start").WaitFor(ViewId.StaminaRecoveryPopup).Wait(1).Shot("quest-stamina");
        // Counts of four digits and more carry their separators: "Owned: 5,000", not "Owned: 5000".
        Assert.DoesNotContain(game.Texts, text => System.Text.RegularExpressions.Regex.IsMatch(text, @"\d{4}"));
        game.Tap("Recover").See("Your friends restored").Shot("quest-stamina-done").Tap("Close");
        game.AssertMatchesServer();
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit);
    }

    /// <summary>
    /// Both story maps head their chapter with the season's and the chapter's title pictures, as plates in the window
    /// at either shape, rather than the side story's chapter number in bare letters over the town.
    /// </summary>
    [Theory]
    [InlineData(SceneId.QuestAreaMap, ViewId.QuestAreaMap, 1280)]
    [InlineData(SceneId.QuestAreaMap, ViewId.QuestAreaMap, 960)]
    [InlineData(SceneId.AnotherQuestAreaMap, ViewId.AnotherQuestAreaMap, 1280)]
    [InlineData(SceneId.AnotherQuestAreaMap, ViewId.AnotherQuestAreaMap, 960)]
    public void A_story_map_heads_its_chapter_with_the_season_s_and_the_chapter_s_titles(
        SceneId scene,
        ViewId map,
        int width
    )
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.GoTo(scene).WaitFor(map).Settle().Shot($"quest-map-titles-{map}-{width}");
        var window = new Rect(Vector2.Zero, Display.Size);
        foreach (var plate in (SceneObject[])[game.Find<SeasonImage>().Object, game.Find<QuestChapterImage>().Object])
        {
            var pictures = plate
                .GetAllInChildren<Image>()
                .Where(image =>
                    image is { Enabled: true, Sprite: not null }
                    && image.Object.ActiveInHierarchy
                    && UIGeometry.GroupAlpha(image.Object) > 0.9f
                )
                .Select(image => UIGeometry.ScreenRect(image.Object))
                .ToList();
            Assert.True(pictures.Count > 0, $"{plate.Path} shows no title on the {map}.");
            Assert.All(pictures, rect =>
                Assert.True(window.Intersect(rect) == rect, $"{plate.Path} at {rect} runs out.")
            );
        }
        Assert.DoesNotContain("Chapter 1", game.Texts);
    }

    [Fact]
    public void A_changing_chapter_shows_one_title_at_one_place_on_every_frame()
    {
        using var game = Game.Start(Preset.Veteran);
        game.GoTo(SceneId.QuestAreaMap, new QuestAreaMapBase.TakeOverParam(UserQuestDataService.FIRST_QUEST)).Settle();
        var banner = game.Find<QuestChapterImage>().Object;
        game.Tap("Next Chapter");
        for (var frame = 0; frame < FrameClock.TargetRate; frame++)
        {
            var shown = banner
                .GetAllInChildren<Image>()
                .Where(image =>
                    image is { Enabled: true, Sprite: not null } && UIGeometry.GroupAlpha(image.Object) > 0.05f
                )
                .ToList();
            Assert.True(shown.Select(image => image.Sprite).Distinct().Count() <= 1, $"two titles on frame {frame}");
            Assert.True(
                shown.Select(image => UIGeometry.ScreenRect(image.Object)).Distinct().Count() <= 1,
                $"the title at two places on frame {frame}"
            );
            game.Step();
        }
    }

    [Theory]
    [InlineData("Event", ViewId.EventQuestAreaMap)]
    [InlineData("Tower", ViewId.QuestTowerAreaMap)]
    [InlineData("Another", ViewId.AnotherQuestAreaMap)]
    public void An_unlocked_mode_opens_on_a_quest_that_can_be_started(string entry, ViewId map)
    {
        using var game = Game.Start(Preset.Veteran);
        UserDataService.Instance.CompleteTutorial(UserDataService.TutorialType.Tower);
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(8);
        game.Tap(entry).WaitFor(map).Wait(1).Shot($"quest-{entry}");
        // The veteran's raid shows its boss on the map, clear of every other button there.
        var icon = game.Find<RaidBossIcon>().Object;
        Assert.True(icon.ActiveInHierarchy);
        var others = World
            .Current.FindComponents<Button>()
            .Where(button =>
                button.Object.ActiveInHierarchy && !button.Object.IsWithin(icon) && !icon.IsWithin(button.Object)
            );
        Assert.DoesNotContain(others, button =>
            UIGeometry.ScreenRect(button.Object).Overlaps(UIGeometry.ScreenRect(icon))
        );
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit);
    }

    /// <summary>
    /// The tower's raid boss is marked new while the raid that the player found waits for a first attack, and not once
    /// the player has attacked it, though the raid board was left without passing it again.
    /// </summary>
    [Fact]
    public void The_tower_marks_a_found_raid_new_only_until_the_player_attacks_it()
    {
        using var game = Game.Start(Preset.Veteran, shape: (960, 720));
        UserDataService.Instance.CompleteTutorial(UserDataService.TutorialType.Tower);
        UserDataService.Instance.CompleteTutorial(UserDataService.TutorialType.Raid);
        var newMark = MasterTextDataService.Instance.GetText("RAID_MAP_ICON_NEW");
        bool IsMarkedNew() =>
            game
                .World.FindComponents<Label>()
                .Any(label =>
                    label.Text == newMark
                    && label.Object.ActiveInHierarchy
                    && label.Object.IsWithin(game.Find<RaidBossIcon>().Object)
                );
        game.GoTo(SceneId.RaidTop).WaitFor(ViewId.RaidTop).Until(() => game.Find<RaidPhotoItem>().Param is not null);
        game.GoTo(SceneId.QuestTowerAreaMap).WaitFor(ViewId.QuestTowerAreaMap).Wait(1);
        Assert.True(IsMarkedNew(), "a found raid waits unattacked");

        game.GoTo(SceneId.RaidTop).WaitFor(ViewId.RaidTop).Until(() => game.Find<RaidPhotoItem>().Param is not null);
        game.Tap(game.Find<RaidPhotoItem>()).WaitFor(ViewId.RaidDetail).Wait(1);
        game.Tap("Attack").WaitFor(ViewId.RaidDeckEdit).Wait(1).Tap("Battle");
        game.Until(() => game.CanTap("Yes") || game.ViewId is ViewId.RaidMovie or ViewId.Raid);
        if (game.CanTap("Yes"))
            game.Tap("Yes");
        game.WaitFor(ViewId.RaidResult, 180).Until(() => game.CanTap("Back to the Raid"), 60);
        game.Tap("Back to the Raid").WaitFor(ViewId.RaidDetail);
        game.GoTo(SceneId.QuestTowerAreaMap).WaitFor(ViewId.QuestTowerAreaMap).Wait(1).Shot("quest-tower-after-raid");
        Assert.False(IsMarkedNew(), "the raid was attacked");
    }

    /// <summary>
    /// The episode panel stands inside the window with the screen's margin at its right, as the map's other plates keep
    /// theirs, and clear of the chapter strip's arrow, at either shape of the window.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_episode_panel_keeps_the_margin_from_the_screens_edge_and_the_chapter_arrow(int width)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, 720));
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(1);
        game.Tap("Main Quest").WaitFor(ViewId.QuestAreaMap).Wait(1).See("Episode 2");
        var panel = game.Find<QuestEpisodeInfoParts>()
            .Object.GetAllInChildren<Image>()
            .First(image => image.Sprite == Skins.Panel)
            .Object;
        var (box, scale) = (UIGeometry.ScreenRect(panel), panel.GetInParent<Canvas>()!.ScaleFactor);
        Assert.InRange((Display.Size.X - box.XMax) / scale, Theme.Margin - 0.5f, 2 * Theme.Margin);
        var arrows = game.Find<ChapterArrows>().Object;
        var arrow = UIGeometry.ScreenRect(
            arrows.GetAllInChildren<Button>().Select(button => button.Object).Last(next => next.Name == "Next Chapter")
        );
        Assert.True(arrow.XMax < box.X, $"the chapter arrow {arrow} on the panel {box}");
    }

    /// <summary>
    /// The tower's card is marked new until its first floor is cleared, the SP card until a stage of it has a star: a
    /// floor cleared in an earlier session takes the mark off the tower's card, and off it alone.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void The_tower_card_is_new_until_a_floor_is_cleared(int floorsCleared, bool isNew)
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            foreach (
                var row in player
                    .Call.Masters.Get<MasterTowerQuestData>()
                    .datas.Where(row => row.floor <= floorsCleared)
            )
                player.RecordAttempt(QuestType.Tower, row.quest_id, 3);
        });
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(2);
        bool Marked(QuestType type) =>
            game
                .World.FindComponents<QuestTopItem>()
                .Single(item => item.Type == type && item.Object.ActiveInHierarchy)
                .Object.GetAllInChildren<Label>()
                .Exists(label => label.Text == "NEW" && label.Object.ActiveInHierarchy);
        Assert.Equal(isNew, Marked(QuestType.Tower));
        Assert.True(Marked(QuestType.SP));
    }

    /// <summary>
    /// The first visit to the quest menu tells of the modes that it has opened; the message stands where it hides none of
    /// the menu's captions nor any of its cards, which the player came to choose from, at either shape of the window.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_first_visits_unlock_message_hides_no_caption_nor_card_of_the_quest_menu(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.Tap("Quest").WaitFor(ViewId.QuestTop).See("You have unlocked Tower floors").Wait(0.3f);
        game.Shot($"quest-top-unlocked-{width}");
        var box = UIGeometry.ScreenRect(game.Find<ToastNotification>().Object);
        var captions = DrawnGraphic
            .OnScreen()
            .Where(drawn => drawn.Graphic is Label && drawn.Graphic.Object.GetInParent<ToastNotification>() is null)
            .SelectMany(drawn => drawn.LineRects());
        Assert.DoesNotContain(captions, box.Overlaps);
        var cards = game
            .World.FindComponents<QuestTopItem>()
            .Where(card => card.Object.ActiveInHierarchy)
            .Select(card => UIGeometry.ScreenRect(card.Object));
        Assert.DoesNotContain(cards, box.Overlaps);
        Assert.InRange(box.Y, Theme.Margin / 2, Display.Size.Y - box.Height - Theme.Margin / 2);
    }

    /// <summary>The SP card's time-limit tag and its pulsing glow lie wholly on the card, at either shape of the window.</summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_sp_cards_time_limit_tag_and_its_glow_stay_on_the_card(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(8);
        var tag = game.Find<QuestTopItemBadge>().Object;
        var card = UIGeometry.ScreenRect(tag.GetInParent<QuestTopItem>()!.Object);
        var glow = tag.GetAllInChildren<Image>().Single(image => image.Sprite == Skins.Light).Object;
        Assert.True(glow.ActiveInHierarchy);
        // Through a whole pulse, its widest included.
        for (var frame = 0; frame < 40; frame++)
        {
            foreach (var part in new[] { tag, glow })
                Assert.Equal(UIGeometry.ScreenRect(part), UIGeometry.ScreenRect(part).Intersect(card));
            game.Step(1);
        }
    }

    /// <summary>
    /// The reason reads whole under the greyed Start at either shape, at the least size of running words, clear of
    /// Start above it and, by a gap, of the rewards' caption below it.
    /// </summary>
    [Theory]
    [InlineData("Event", ViewId.EventQuestAreaMap, "02", "Clear the episode before this one first", 1280)]
    [InlineData("Event", ViewId.EventQuestAreaMap, "02", "Clear the episode before this one first", 960)]
    [InlineData("Tower", ViewId.QuestTowerAreaMap, "5F", "Clear 1F first", 1280)]
    [InlineData("Tower", ViewId.QuestTowerAreaMap, "5F", "Clear 1F first", 960)]
    public void A_quest_that_cannot_start_yet_says_what_opens_it(
        string entry,
        ViewId map,
        string quest,
        string reason,
        int width
    )
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        UserDataService.Instance.CompleteTutorial(UserDataService.TutorialType.Tower);
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(8);
        game.Tap(entry).WaitFor(map).Wait(1);
        Assert.False(game.Shows(reason));
        game.Tap(quest).Wait(1).See(reason).Shot($"quest-{entry}-locked-{width}");
        Assert.False(game.CanTap("Start"));
        var drawn = DrawnGraphic.OnScreen();
        var note = drawn.Single(item => item.Graphic is Label { Text: var text } && text == reason);
        Assert.False(((Label)note.Graphic).Overflows, "the reason runs out of its room");
        var (words, start) = (
            note.InkRect(),
            UIGeometry.VisibleScreenRect(game.Find<QuestEpisodeInfoParts>().StartButton)
        );
        Assert.False(words.Overlaps(start), "the reason lies under Start");
        var rewards = drawn.Single(item =>
            item.Graphic is Label { Text: "Rewards" } && item.Graphic.Object.ActiveInHierarchy
        );
        // It reads with the Start that it tells of: it stands no nearer the caption below than Start above, where its
        // third line once all but touched the caption at 960.
        static float Apart(Rect a, Rect b) => Math.Max(a.Y - b.YMax, b.Y - a.YMax);
        var (toStart, toRewards) = (Apart(words, start), Apart(words, rewards.InkRect()));
        Assert.True(
            toRewards >= toStart - 1,
            $"the reason stands {toRewards:0.#} px from the rewards' caption and {toStart:0.#} px from Start"
        );
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_episode_tiles_of_the_event_map_hide_its_picture_whether_open_or_locked(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(8);
        game.Tap("Event").WaitFor(ViewId.EventQuestAreaMap).Wait(1).Shot("quest-event-tiles");
        List<EpisodeButton> tiles =
        [
            .. game.Find<EventQuestAreaMapView>()
                .Object.GetAllInChildren<EpisodeButton>()
                .Where(tile => tile.Object.ActiveInHierarchy),
        ];
        // The festival's lanterns drift behind the strip: a faint face lets them show through as grey squares.
        Assert.Contains(tiles, tile => tile.Object.GetAllInChildren<Label>().Any(label => label.Color == Theme.Mist));
        Assert.All(tiles, tile =>
        {
            var face = tile.Object.GetAllInChildren<Image>().First()!;
            var sprite = face.Sprite!;
            var centre = sprite.Texture.GetPixel((int)sprite.Rect.Center.X, (int)sprite.Rect.Center.Y);
            Assert.InRange(centre.A * face.Color.A, 0.9f, 1f);
        });
        // The panel's button reads on one line: in two it crowds its icons and reads as two buttons.
        var about = DrawnGraphic
            .OnScreen()
            .Single(drawn =>
                drawn.Graphic is Label { Text: "About the Event" } && drawn.Graphic.Object.ActiveInHierarchy
            );
        Assert.Single(about.LineRects());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_event_maps_picture_stands_framed_clear_of_every_panel_over_a_filled_screen(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(8);
        game.Tap("Event").WaitFor(ViewId.EventQuestAreaMap).Wait(1).Shot($"quest-event-map-{width}");
        var map = game.Find<EventQuestAreaMapView>();
        var view = map.Object;
        var illustration = view.FindDescendant("Illustration")!;
        var picture = UIGeometry.ScreenRect(illustration);
        // In the kit's frame, as the quests' other banners, its art in rounded corners and at its own size.
        var images = illustration.GetAllInChildren<Image>();
        Assert.Contains(images, image => image.Sprite == Skins.Frame && image.Object.ActiveInHierarchy);
        var art = illustration.Find("Art")!.Get<Image>()!;
        Assert.True(art.CornerRadius > 0, "The event's picture has square corners.");
        Assert.Equal(art.NativeSize.Y * Display.PixelsPerUnit, UIGeometry.ScreenRect(art.Object).Height, 0.5f);
        // A gap apart from the event's panel beside it, rather than butted against it or behind it.
        var panel = UIGeometry.ScreenRect(map.BannerColumn);
        Assert.True(
            picture.X - panel.XMax >= Theme.Gap * Display.PixelsPerUnit - 0.5f,
            $"The picture {picture} stands {picture.X - panel.XMax} px from the event's panel {panel}."
        );
        List<(string What, Rect Box)> others =
        [
            ("the episode panel", UIGeometry.ScreenRect(game.Find<QuestEpisodeInfoParts>().Object.Children[0])),
            ("the side menu", game.Find<HomeUIButton>().ShownButtons()),
            ("the chapter strip", UIGeometry.ScreenRect(game.Find<ChapterArrows>().Object)),
        ];
        Assert.All(others, other =>
            Assert.True(
                picture.Intersect(other.Box).IsEmpty,
                $"The picture {picture} lies on {other.What} {other.Box}."
            )
        );
        // The event's own background, drawn at its own shape, leaves no band of another picture at either side.
        var background = game.Find<EventQuestAreaMapStage>()
            .Object.GetAllInChildren<Image>()
            .Single(image => image.Sprite != Skins.Backdrop);
        var ratio = UIGeometry.ScreenRect(background.Object).Size / background.NativeSize;
        var drawn =
            background.NativeSize
            * (
                background.Fit switch
                {
                    ImageFit.Cover => new Vector2(Math.Max(ratio.X, ratio.Y)),
                    ImageFit.Contain => new Vector2(Math.Min(ratio.X, ratio.Y)),
                    _ => ratio,
                }
            );
        Assert.True(
            drawn.X >= width - 1 && drawn.Y >= height - 1,
            $"The background is drawn {drawn} on {width}x{height}."
        );
    }

    /// <summary>
    /// The tower opens with the chosen floor in view, whichever it is, and scrolled to its top it shows the top floor
    /// under the open sky, not only sky.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_tower_opens_on_the_chosen_floor_and_its_top_shows_the_top_floor(int width, int height)
    {
        using var game = StartPastTowerHelp(Preset.Veteran, width, height);
        var top = TopFloor;
        Rect Viewport() => UIGeometry.ScreenRect(game.Find<FloorButton>().Object.GetInParent<ScrollView>()!.Object);
        bool InView(int floor)
        {
            var button = game.World.FindComponents<FloorButton>().Single(button => button.Data!.floor == floor);
            var (rect, view) = (UIGeometry.ScreenRect(button.Object), Viewport());
            return rect.Min.Y >= view.Min.Y - 0.5f && rect.Max.Y <= view.Max.Y + 0.5f;
        }

        foreach (var floor in new[] { 1, top / 2, top - 1, top })
        {
            game.GoHome().GoTo(SceneId.QuestTowerAreaMap, new QuestTowerAreaMapView.TakeOverParameter(floor)).Wait(1);
            Assert.True(InView(floor), $"{floor}F lies out of the list {Viewport()} on opening");
        }
        var list = Viewport();
        for (var pull = 0; pull < 6; pull++)
            game.Drag(
                    list.Center + new Vector2(0, list.Height * 0.4f),
                    list.Center - new Vector2(0, list.Height * 0.4f)
                )
                .Wait(0.3f);
        game.Wait(1.5f).Shot($"quest-tower-top-{width}");
        Assert.True(InView(top) && InView(top - 1), $"the top of the list {list} shows no {top}F");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_tower_floor_panel_shows_no_empty_band_where_its_description_is_hidden(int width, int height)
    {
        using var game = StartPastTowerHelp(Preset.Veteran, width, height);
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(8);
        game.Tap("Tower").WaitFor(ViewId.QuestTowerAreaMap).Wait(1).Shot("quest-tower-panel");
        // Between the panel's top and the enemies lie the floor's heading and the enemies' caption, and no more.
        var parts = game.Find<QuestEpisodeInfoParts>().Object;
        var scale = parts.GetInParent<Canvas>()!.ScaleFactor;
        var top = UIGeometry.ScreenRect(parts.Children[0]).YMax;
        var enemies = UIGeometry.ScreenRect(parts.FindDescendant("Enemy Details")!).YMax;
        Assert.InRange(top - enemies, 0, 160 * scale);
        // A replayable floor's tag lies on its own card, clear of the card's framed edge, not across it.
        var inset = Theme.SmallGap * scale;
        var replayable = game
            .World.FindComponents<FloorButton>()
            .Where(floor => floor.Object.ActiveInHierarchy)
            .Select(floor =>
                (Card: UIGeometry.ScreenRect(floor.Object), Tag: floor.Object.FindDescendant("Replayable"))
            )
            .Where(floor => floor.Tag is { ActiveInHierarchy: true })
            .ToList();
        Assert.NotEmpty(replayable);
        Assert.All(replayable, floor =>
        {
            var tag = UIGeometry.ScreenRect(floor.Tag!);
            var inner = new Rect(
                floor.Card.X + inset,
                floor.Card.Y + inset,
                floor.Card.Width - 2 * inset,
                floor.Card.Height - 2 * inset
            );
            Assert.True(inner.Intersect(tag) == tag, $"The tag {tag} reaches the edge of its floor {floor.Card}.");
            // Nor does the picture behind the list show through the card between its edge and the tag, where the
            // lighthouse's lantern read as a frame that the tag crossed: the card's ground there hides what lies below.
            var above = Rect.FromCorners(new(tag.X, tag.Y), new(tag.XMax, floor.Card.YMax));
            var ground = floor
                .Tag!.Parent!.Children.TakeWhile(item => item != floor.Tag)
                .Where(item => item.ActiveInHierarchy && UIGeometry.ScreenRect(item).Intersect(above) == above)
                .Select(item => item.Get<Image>())
                .OfType<Image>()
                .Aggregate(0f, (hidden, image) => 1 - (1 - hidden) * (1 - CentreAlpha(image)));
            Assert.True(
                ground > 0.99f,
                $"Behind the tag {tag}, the card {floor.Card} hides only {ground:P0} of what lies below."
            );
            // Nor does it lie on the floor's marks (the lock or the tick, and the loop's mark by its figures) or on the
            // reward's ring.
            var marks = floor
                .Tag!.Parent!.SelfAndDescendants()
                .Where(item =>
                    item.ActiveInHierarchy
                    && !item.IsWithin(floor.Tag)
                    && item.Get<Image>() is { Sprite: { } sprite }
                    && (sprite.IsGlyph() || sprite == Skins.Ring)
                );
            Assert.All(marks, mark =>
                Assert.True(
                    UIGeometry.ScreenRect(mark).Intersect(tag).IsEmpty,
                    $"The tag {tag} lies on {mark.Path} at {UIGeometry.ScreenRect(mark)}."
                )
            );
        });
    }

    /// <summary>How opaque an image is at its middle, its colour's alpha with its picture's.</summary>
    static float CentreAlpha(Image image)
    {
        if (image.Sprite is not { Texture: var texture, Rect: var rect } || texture.PixelBytes != Texture.BytesPerPixel)
            return 0;
        var (x, y) = ((int)rect.Center.X, (int)rect.Center.Y);
        return image.Color.A * texture.Pixels[(y * texture.Width + x) * Texture.BytesPerPixel + 3] / 255f;
    }

    /// <summary>
    /// The three kinds of floor read apart as drawn: the reached floor is the brightest, its number and body included; a
    /// cleared floor's reward is grey; and each floor past the reached one is dimmed as a whole, its reward and ring
    /// included, below the cleared floors' rewards too.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_open_the_cleared_and_the_unreached_floors_read_apart(int width, int height)
    {
        using var game = StartWithThreeFloorsCleared(width, height);
        var arrival = UserQuestDataService.Instance.GetTowerArrivalFloor();
        game.GoTo(SceneId.QuestTowerAreaMap).Wait(1.5f).Shot($"quest-tower-floors-{width}");
        var drawn = DrawnGraphic.OnScreen();
        float Brightest(SceneObject part) =>
            drawn.Where(seen => seen.Graphic is not TapCatcher && seen.Graphic.Object.IsWithin(part)).Max(Light);
        (float Row, float Title, float Reward) Look(FloorButton floor) =>
            (
                Brightest(floor.Object),
                Brightest(floor.Object.GetInChildren<CommonTextUI>()!.Object),
                Brightest(floor.Object.GetInChildren<Thumbnail>()!.Object.Parent!)
            );
        // The floors seen whole enough to read: one cut by the list's edge may show its body and not its title.
        bool Seen(SceneObject part) =>
            drawn.Any(seen => seen.Graphic is not TapCatcher && seen.Graphic.Object.IsWithin(part));
        var floors = game
            .World.FindComponents<FloorButton>()
            .Where(floor =>
                Seen(floor.Object.GetInChildren<CommonTextUI>()!.Object)
                && Seen(floor.Object.GetInChildren<Thumbnail>()!.Object.Parent!)
            )
            .ToDictionary(floor => floor.Data!.floor);
        var open = Look(floors[arrival]);
        var cleared = floors.Values.Where(floor => floor.Status == FloorButton.FloorStauts.CLEAR).ToList();
        var unreached = floors.Values.Where(floor => floor.Data!.floor > arrival).ToList();
        Assert.NotEmpty(cleared);
        Assert.NotEmpty(unreached);
        Assert.All(cleared, floor =>
            Assert.True(
                floor.Object.GetInChildren<Thumbnail>()!.Object.Parent!.Require<Image>().Grey,
                $"{floor.Data!.floor}F is cleared but its reward is drawn in colour"
            )
        );
        var dimmest = cleared.Min(floor => Look(floor).Reward);
        Assert.All(unreached, floor =>
        {
            var look = Look(floor);
            Assert.True(
                look.Row < open.Row * 0.6f
                    && look.Title < open.Title * 0.6f
                    && look.Reward < open.Reward * 0.6f
                    && look.Reward < dimmest,
                $"{floor.Data!.floor}F is drawn {look} against the open {arrival}F {open} and cleared rewards at {dimmest}"
            );
        });
    }

    /// <summary>
    /// A selected floor's number and replay cost read on the selection's fill, whichever floor it is: the open one, a
    /// cleared one, and one not reached yet, which still reads as out of reach, its number not in the open floor's brass
    /// and its reward dimmed below the open floor's.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_selected_floors_words_read_on_its_fill_whatever_the_floor(int width, int height)
    {
        using var game = StartWithThreeFloorsCleared(width, height);
        var arrival = UserQuestDataService.Instance.GetTowerArrivalFloor();
        game.GoTo(SceneId.QuestTowerAreaMap).Wait(1.5f);
        FloorButton Floor(int floor) =>
            game.World.FindComponents<FloorButton>().Single(button => button.Data!.floor == floor);
        var unreached = Enumerable
            .Range(arrival + 1, 3)
            .First(floor => Floor(floor).Object.FindDescendant("Replayable") is { ActiveSelf: true });
        foreach (var floor in new[] { arrival, arrival - 1, unreached, unreached + 2 })
        {
            game.Tap($"{floor}F").Wait(1.5f).Shot($"quest-tower-selected-{floor}F-{width}");
            var drawn = DrawnGraphic.OnScreen();
            var button = Floor(floor);
            var fill = drawn.Single(seen =>
                seen.Graphic is Image { Sprite: var sprite }
                && sprite == Skins.PlateSelected
                && seen.Graphic.Object.IsWithin(button.Object)
            );
            var words = drawn
                // The replayable tag's words lie on a pill of their own.
                .Where(seen =>
                    seen.Graphic is Label { Text: not "" }
                    && seen.Graphic.Object.IsWithin(button.Object)
                    && !seen.Graphic.Object.IsWithin(button.Object.FindDescendant("Replayable")!)
                )
                .ToList();
            Assert.NotEmpty(words);
            Assert.All(words, seen =>
            {
                var contrast = Contrast(seen, fill);
                Assert.True(
                    contrast >= 3,
                    $"\"{((Label)seen.Graphic).Text}\" on selected {floor}F reads at {contrast:0.0}:1 on its fill"
                );
            });
        }
        var drawnLast = DrawnGraphic.OnScreen();
        float RewardLight(int floor) =>
            drawnLast
                .Where(seen =>
                    seen.Graphic is not TapCatcher
                    && seen.Graphic.Object.IsWithin(Floor(floor).Object.GetInChildren<Thumbnail>()!.Object.Parent!)
                )
                .Max(Light);
        Assert.NotEqual(
            Theme.Brass,
            Floor(unreached).Object.GetInChildren<CommonTextUI>()!.Object.Require<Graphic>().Color
        );
        Assert.True(
            RewardLight(unreached) < RewardLight(arrival) * 0.6f,
            $"Selected, {unreached}F's reward is lit {RewardLight(unreached):0.00} as the open {arrival}F's {RewardLight(arrival):0.00}"
        );
    }

    /// <summary>The light a graphic is drawn with: its colour through the tints of its own group and those above, and its alpha.</summary>
    static float Light(DrawnGraphic seen) => Luma(Tinted(seen)) * seen.Alpha;

    static Color Tinted(DrawnGraphic seen)
    {
        var color = seen.Graphic.Color;
        for (var item = seen.Graphic.Object; item is not null; item = item.Parent)
            if (item.Get<AlphaGroup>() is { Enabled: true } group)
                color *= group.Tint;
        return color;
    }

    static float Luma(Color color) => 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;

    /// <summary>The contrast of a text, blended as drawn, against the middle of the plate it lies on, as a ratio of their relative luminance.</summary>
    static float Contrast(DrawnGraphic text, DrawnGraphic plate)
    {
        var image = (Image)plate.Graphic;
        var (texture, rect) = (image.Sprite!.Texture, image.Sprite.Rect);
        var at = ((int)rect.Center.Y * texture.Width + (int)rect.Center.X) * Texture.BytesPerPixel;
        var ground =
            Tinted(plate)
            * new Color(texture.Pixels[at] / 255f, texture.Pixels[at + 1] / 255f, texture.Pixels[at + 2] / 255f, 1);
        var (ink, alpha) = (Tinted(text), text.Alpha);
        var drawn = new Color(
            ground.R + (ink.R - ground.R) * alpha,
            ground.G + (ink.G - ground.G) * alpha,
            ground.B + (ink.B - ground.B) * alpha,
            1
        );
        static float Relative(Color color)
        {
            static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
            return 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);
        }
        var (a, b) = (Relative(drawn), Relative(ground));
        return (Math.Max(a, b) + 0.05f) / (Math.Min(a, b) + 0.05f);
    }

    /// <summary>A veteran whose first three floors are cleared, so that the list shows every kind of floor at once.</summary>
    static Game StartWithThreeFloorsCleared(int width, int height)
    {
        var game = StartPastTowerHelp(Preset.Veteran, width, height);
        game.OnServer(player =>
        {
            foreach (
                var row in MasterQuestDataService.Instance.MasterTowerQuestDatas.datas.Where(row => row.floor <= 3)
            )
            {
                var record = player.State<QuestBook>().Open(QuestType.Tower, row.quest_id);
                (record.is_clear, record.max_star, record.play_count, record.clear_count) = (1, 3, 1, 1);
            }
        });
        game.Restart();
        UserDataService.Instance.CompleteTutorial(UserDataService.TutorialType.Tower);
        Assert.Equal(4, UserQuestDataService.Instance.GetTowerArrivalFloor());
        return game;
    }

    /// <summary>
    /// The rows are opaque and the sky behind the list is a picture with a lighthouse at its foot, which sinks as the list
    /// climbs: in the floors' column, from the window's foot to the header, every room between two floors in view and
    /// round them (under the lowest, over the highest but the top floor, where the sky is open) lies on something opaque
    /// drawn over the sky, at the foot and scrolled, so no sliver of the lamp or its bands shows there. A plate's own
    /// rectangle counts, not its shadow, which spreads over the room beside it and is see-through.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1280, 720, 4)]
    [InlineData(1280, 720, 17)]
    [InlineData(960, 720, 1)]
    [InlineData(960, 720, 4)]
    [InlineData(960, 720, 10)]
    [InlineData(960, 720, 17)]
    public void The_room_between_the_tower_floors_shows_no_sliver_of_the_sky_behind(int width, int height, int floor)
    {
        using var game = StartPastTowerHelp(Preset.Veteran, width, height);
        game.GoTo(SceneId.QuestTowerAreaMap, new QuestTowerAreaMapView.TakeOverParameter(floor)).Wait(1.5f);
        game.Shot($"quest-tower-gaps-{floor}F-{width}");
        var drawn = DrawnGraphic.OnScreen();
        var sky = game.Find<TowerBackground>().Object;
        var lastOfSky = drawn.FindLastIndex(seen => seen.Graphic.Object.IsWithin(sky));
        var header = UIGeometry.ScreenRect(game.Find<HeaderMenuUI>().Object).Y;
        // A floor is seen only within the list: what lies past the list's edge is the sky's.
        var list = UIGeometry.ScreenRect(game.Find<FloorButton>().Object.GetInParent<ScrollView>()!.Object);
        var cards = game
            .World.FindComponents<FloorButton>()
            .Where(button => button.Object.ActiveInHierarchy)
            .Select(button => (Floor: button.Data!.floor, Card: UIGeometry.ScreenRect(button.Object).Intersect(list)))
            .Where(floor => floor.Card.Height > 0.5f && floor.Card.YMax > 0 && floor.Card.Y < header)
            .OrderBy(floor => floor.Card.Y)
            .ToList();
        Assert.True(cards.Count >= 4, $"{cards.Count} floors under the header at {header}");
        var (left, right) = (cards[0].Card.X + 1, cards[0].Card.XMax - 1);
        var edges = cards.Select(floor => (Bottom: floor.Card.Y, Top: floor.Card.YMax)).ToList();
        var rooms = edges
            .Zip(edges.Skip(1), (lower, upper) => (From: lower.Top, To: upper.Bottom))
            .Prepend((From: 0, To: edges[0].Bottom))
            .Append((From: edges[^1].Top, To: cards[^1].Floor == TopFloor ? edges[^1].Top : header))
            .Select(room => (From: Math.Max(room.From, 0) + 0.5f, To: Math.Min(room.To, header) - 0.5f))
            .Where(room => room.To > room.From)
            .Select(room => Rect.FromCorners(new(left, room.From), new(right, room.To)))
            .ToList();
        Assert.All(rooms, room =>
            Assert.True(
                drawn
                    .Skip(lastOfSky + 1)
                    .Any(seen =>
                        seen.Alpha >= 0.99f
                        && seen.Graphic is not TapCatcher
                        && !seen.Graphic.Additive
                        && UIGeometry.ScreenRect(seen.Graphic.Object).Intersect(room) == room
                        && seen.Clip.Intersect(room) == room
                    ),
                $"The room {room} by the floors shows the sky behind the list (the header's foot at {header})."
            )
        );
    }

    /// <summary>
    /// The sky's drone, wherever the tower opens, is whole in the window and nothing is drawn over it: not the header,
    /// not the floors. It sinks with the sky as the floors climb, past the openings where it met the header's foot.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1280, 720, 7)]
    [InlineData(1280, 720, 8)]
    [InlineData(1280, 720, 9)]
    [InlineData(1280, 720, 15)]
    [InlineData(1280, 720, 0)]
    [InlineData(960, 720, 1)]
    [InlineData(960, 720, 4)]
    [InlineData(960, 720, 7)]
    [InlineData(960, 720, 8)]
    [InlineData(960, 720, 9)]
    [InlineData(960, 720, 0)]
    public void The_towers_drone_is_whole_and_clear_of_the_header_and_the_floors(int width, int height, int floor)
    {
        using var game = StartPastTowerHelp(Preset.Veteran, width, height);
        floor = floor == 0 ? TopFloor : floor;
        game.GoTo(SceneId.QuestTowerAreaMap, new QuestTowerAreaMapView.TakeOverParameter(floor)).Wait(1.5f);
        game.Shot($"quest-tower-drone-{floor}F-{width}");
        var drawn = DrawnGraphic.OnScreen();
        var sky = game.Find<TowerBackground>().Object;
        // Every piece of the drone but its glow and its blinking lamp, which may be dark in the shot.
        var craft = drawn
            .Single(seen => seen.Graphic.Object.IsWithin(sky) && seen.Graphic.Object.Name == "Body")
            .Graphic.Object.Parent;
        var parts = drawn.FindAll(seen =>
            seen.Graphic.Object.Parent == craft && seen.Graphic.Object.Name is not ("Glow" or "Lamp")
        );
        var window = new Rect(0, 0, Display.Width, Display.Height);
        Assert.True(parts.Count > 2, $"The drone draws only {parts.Count} pieces.");
        var drone = parts
            .Select(seen => seen.InkRect())
            .Aggregate((a, b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        Assert.True(window.Intersect(drone) == drone, $"The drone {drone} runs out of the window {window}.");
        Assert.All(parts, seen =>
            Assert.True(seen.Clip.Intersect(drone) == drone, $"The drone {drone} is cut to {seen.Clip}.")
        );
        var over = drawn
            .Skip(drawn.FindLastIndex(parts.Contains) + 1)
            .Where(seen => !seen.Graphic.Object.IsWithin(sky) && seen.Alpha > 0.05f && seen.Graphic is not TapCatcher)
            .Where(seen => !seen.InkRect().Intersect(seen.Clip).Intersect(drone).IsEmpty)
            .Select(seen => $"{seen.Graphic.Object.Name} {seen.InkRect()}")
            .ToList();
        Assert.True(!over.Any(), $"Drawn over the drone {drone}: {string.Join(", ", over)}");
    }

    /// <summary>
    /// At the foot of the climb the tower itself stands whole in the sky, from its lantern's roof to its rock, in the
    /// window and under the header, with nothing drawn over it: not the floors, not the floor's panel, not the buttons
    /// by the header; not only its lamp peeping out beside the list with the rest of it behind.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void At_the_foot_the_tower_stands_whole_in_the_sky_beside_the_floors(int width, int height)
    {
        using var game = StartPastTowerHelp(Preset.Veteran, width, height);
        game.GoTo(SceneId.QuestTowerAreaMap, new QuestTowerAreaMapView.TakeOverParameter(1)).Wait(1.5f);
        game.Shot($"quest-tower-foot-{width}");
        var drawn = DrawnGraphic.OnScreen();
        var sky = game.Find<TowerBackground>().Object;
        var picture = drawn.FindLastIndex(seen =>
            seen.Graphic.Object.IsWithin(sky) && seen.Graphic.Object.Parent?.Name == TowerBackground.BgImageName
        );
        Assert.True(picture >= 0, "The tower's sky is not drawn.");
        var area = UIGeometry.ScreenRect(drawn[picture].Graphic.Object);
        var (across, down) = (area.Width / Backdrop.Width, area.Height / TowerBackground.PictureHeight);
        var inSky = QuestPicturesRecipe.TowerInSky;
        var tower = new Rect(
            area.X + inSky.X * across,
            area.YMax - inSky.YMax * down,
            inSky.Width * across,
            inSky.Height * down
        );
        var header = UIGeometry.ScreenRect(game.Find<HeaderMenuUI>().Object).Y;
        Assert.True(
            tower.X >= 0 && tower.XMax <= Display.Width && tower.Y >= 0 && tower.YMax <= header,
            $"The tower {tower} runs out of the window under the header's foot at {header}."
        );
        var over = drawn
            .Skip(picture + 1)
            .Where(seen => !seen.Graphic.Object.IsWithin(sky) && seen.Alpha > 0.05f && seen.Graphic is not TapCatcher)
            .Where(seen => !seen.InkRect().Intersect(seen.Clip).Intersect(tower).IsEmpty)
            .Select(seen => $"{seen.Graphic.Object.Path} {seen.InkRect()}")
            .Distinct()
            .ToList();
        Assert.True(over.Count == 0, $"Drawn over the tower {tower}: {string.Join(", ", over.Take(8))}");
    }

    /// <summary>The top floors of a new player's tower are locked, and a replayable one's tag stands clear of its lock.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_locked_replayable_floors_tag_stands_clear_of_its_lock(int width, int height)
    {
        using var game = StartPastTowerHelp(Preset.AfterTutorial, width, height);
        var top = TopFloor;
        game.GoTo(SceneId.QuestTowerAreaMap, new QuestTowerAreaMapView.TakeOverParameter(top)).Wait(1.5f);
        var locked = game
            .World.FindComponents<FloorButton>()
            .Where(floor => floor.Status == FloorButton.FloorStauts.LOCK);
        Assert.Contains(locked, floor =>
            floor.Data!.floor == top && floor.Object.FindDescendant("Replayable")!.ActiveSelf
        );
        game.Shot($"quest-tower-locked-top-{width}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_beginner_strip_on_a_tower_floor_lies_within_the_floor_panel(int width, int height)
    {
        using var game = StartPastTowerHelp(Preset.Veteran, width, height);
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(8);
        game.Tap("Tower").WaitFor(ViewId.QuestTowerAreaMap).Wait(1);
        var missions = UserMissionDataService.Instance;
        var title = MasterMissionDataService.Instance.GetMission(missions.CurrentBeginnerMission!)!.str_title;
        game.Tap("Beginner").See(title).Wait(1).Shot("quest-tower-beginner-strip");
        var panel = UIGeometry.ScreenRect(game.Find<QuestEpisodeInfoParts>().Object.Children[0]);
        var strip = UIGeometry.ScreenRect(game.Find<HomeUIButton>().MissionStrip);
        Assert.True(panel.Intersect(strip) == strip, $"The strip {strip} runs out of the panel {panel}.");
        // Every title of the beginner course reads whole in the narrowed strip, no word broken in two; the lint at each
        // shot sees its lines keep off the strip's edges and the strip off the panel's words below it.
        var menu = game.Find<HomeUIButton>();
        foreach (
            var mission in MasterMissionDataService.Instance.MasterMission.Where(row =>
                row.mission_type == (int)MasterMissionDataService.MissionType.Beginner
            )
        )
        {
            missions.UserMission.beginner = [new() { mission_id = mission.id }];
            menu.StartTask(menu.MissionClearNotification());
            if (!game.Wait(0.5f).Shows(mission.str_title))
                game.Tap("Beginner");
            game.See(mission.str_title).Shot($"quest-tower-beginner-strip-{mission.id}");
            var words = menu
                .MissionStrip.Children.Select(child => child.Get<Label>())
                .First(label => label?.Text == mission.str_title)!;
            Assert.False(words.Block.SplitsWord, $"\"{mission.str_title}\" breaks a word in the narrowed strip.");
            Assert.False(words.Overflows, $"\"{mission.str_title}\" runs out of the narrowed strip.");
        }
    }

    /// <summary>
    /// On the main and the side-story maps the strip keeps off the titles and the raid boss's icon, and off the crystal
    /// over the chosen episode's lantern, and on the event's map off its banner and panel.
    /// </summary>
    [Theory]
    [InlineData("Main Quest", ViewId.QuestAreaMap, 1280)]
    [InlineData("Main Quest", ViewId.QuestAreaMap, 960)]
    [InlineData("Another", ViewId.AnotherQuestAreaMap, 1280)]
    [InlineData("Another", ViewId.AnotherQuestAreaMap, 960)]
    [InlineData("Event", ViewId.EventQuestAreaMap, 1280)]
    [InlineData("Event", ViewId.EventQuestAreaMap, 960)]
    [InlineData(nameof(SPQuestScrollViewItem), ViewId.SPQuestAreaMap, 1280)]
    [InlineData(nameof(SPQuestScrollViewItem), ViewId.SPQuestAreaMap, 960)]
    public void The_beginner_strip_on_a_quest_map_keeps_off_its_titles(string entry, ViewId map, int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(8);
        if (map == ViewId.SPQuestAreaMap)
            game.Tap("SP Quest").WaitFor(ViewId.SPQuestSelect).Wait(1);
        game.Tap(entry).WaitFor(map).Wait(1);
        var missions = UserMissionDataService.Instance;
        var title = MasterMissionDataService.Instance.GetMission(missions.CurrentBeginnerMission!)!.str_title;
        game.Tap("Beginner").See(title).Wait(1).Shot($"quest-map-beginner-strip-{map}-{width}");
        var strip = UIGeometry.ScreenRect(game.Find<HomeUIButton>().MissionStrip);
        var beside = game
            .World.FindComponents<SeasonImage>()
            .Select(image => image.Object)
            .Concat(game.World.FindComponents<QuestChapterImage>().Select(image => image.Object))
            .Concat(game.World.FindComponents<RaidBossIcon>().Select(icon => icon.Object))
            .Concat(game.World.FindComponents<EventQuestAreaMapView>().Select(view => view.BannerColumn))
            .Concat(game.World.FindComponents<SPQuestAreaMapView>().Select(view => view.TitlePanel))
            .Where(item => item.ActiveInHierarchy);
        Assert.All(beside, item =>
        {
            var rect = UIGeometry.ScreenRect(item);
            Assert.True(strip.Intersect(rect).IsEmpty, $"The strip {strip} lies on {item.Path} at {rect}.");
        });
        if (map is ViewId.EventQuestAreaMap or ViewId.SPQuestAreaMap)
            return;
        var stage = game.Find<QuestAreaMapStage>();
        var landmark = stage.ChosenLandmark!;
        // The crystal that rises over the chosen lantern; the ring of light lies flat round the lantern's foot.
        var drawn = stage.Camera!.ScreenRect(landmark.Find("Crystal")!.Get<MeshRenderer>()!.WorldBounds);
        Assert.True(
            strip.Intersect(drawn).IsEmpty,
            $"The strip {strip} lies on the chosen {landmark.Path} at {drawn}."
        );
    }

    /// <summary>
    /// The town's tall props stand whole in the window or out of it, never a sliver at its edge: in every episode's
    /// view, at both shapes, at least the larger part of the lighthouse across is in the window if any of it is.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void No_episode_s_view_cuts_the_lighthouse_to_a_sliver_at_the_window_s_edge(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(2);
        game.Tap("Main Quest").WaitFor(ViewId.QuestAreaMap).Wait(2);
        foreach (var tile in Enumerable.Range(1, 8).Select(episode => $"{episode:00}"))
        {
            game.Tap(tile).Wait(3);
            var stage = game.Find<QuestAreaMapStage>();
            var town = game.World.FindComponents<MeshRenderer>().First(mesh => mesh.Object.Name == "Town").Object;
            var foot = QuestMapModel.Lighthouse + new Vector3(0, QuestMapModel.LighthouseSize.Y / 2, 0);
            var drawn = stage.Camera!.ScreenRect(
                new Bounds(foot, QuestMapModel.LighthouseSize).Transformed(town.LocalToWorld)
            );
            var inside = Math.Max(0, Math.Min(drawn.XMax, Display.Size.X) - Math.Max(drawn.X, 0)) / drawn.Width;
            Assert.True(
                inside == 0 || inside >= 0.5f,
                $"Episode {tile}'s view shows {inside:P0} of the lighthouse across, at {drawn}."
            );
        }
    }

    [Fact]
    public void The_beginner_strip_opens_on_a_map_only_when_asked_and_stays_closed_once_closed()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Tap("Main Quest").WaitFor(ViewId.QuestAreaMap).Wait(1);
        var missions = UserMissionDataService.Instance;
        var title = MasterMissionDataService.Instance.GetMission(missions.CurrentBeginnerMission!)!.str_title;
        Assert.False(game.Shows(title));
        game.Tap("Beginner").See(title).Shot("quest-map-beginner-strip").Tap("CloseMiniPop");
        game.Back().WaitFor(ViewId.Home).Wait(2);
        Assert.False(game.Shows(title));
        game.Tap("Beginner").See(title);
    }

    [Fact]
    public void An_open_SP_group_leads_to_its_map_and_the_party_screen()
    {
        using var game = Game.Start(Preset.Veteran);
        game.GoTo(SceneId.SPQuestSelect).Wait(1).Shot("quest-sp-list");
        game.Tap(nameof(SPQuestScrollViewItem)).WaitFor(ViewId.SPQuestAreaMap).Wait(1).Shot("quest-sp-map");
        // A quest with fewer drops than slots shows no empty frames: every icon slot on show holds a picture.
        var slots = game.Find<QuestEpisodeInfoParts>()
            .Object.SelfAndDescendants()
            .Select(item => item.Get<Thumbnail>())
            .OfType<Thumbnail>()
            .Where(slot => slot.Object.ActiveInHierarchy)
            .ToList();
        Assert.All(slots, slot => Assert.Equal(SpriteLoaderEx.LoadState.LoadComplete, slot.State));
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit).Wait(1).Tap("Back").WaitFor(ViewId.SPQuestAreaMap);
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit).Wait(1).Back().WaitFor(ViewId.SPQuestAreaMap);
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void An_SP_maps_picture_lies_clear_of_its_panels_menus_and_buttons(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        game.GoTo(SceneId.SPQuestSelect).Wait(1);
        game.Tap(nameof(SPQuestScrollViewItem)).WaitFor(ViewId.SPQuestAreaMap).Wait(1).Shot($"quest-sp-map-{width}");
        var view = game.Find<SPQuestAreaMapView>().Object;
        var picture = UIGeometry.ScreenRect(view.FindDescendant("Illustration")!);
        var panel = game.Find<QuestEpisodeInfoParts>().Object.Children[0];
        var title = view.GetAllInChildren<CommonTextUI>().First(text => text.Text.Length > 0).Object.Parent!;
        List<(string What, Rect Box)> others =
        [
            ("the episode panel", UIGeometry.ScreenRect(panel)),
            ("the side menu", game.Find<HomeUIButton>().ShownButtons()),
            ("the title panel", UIGeometry.ScreenRect(title)),
            .. game.Find<QuestSelectMenuParts>()
                .Object.GetAllInChildren<StageSelectMenuItem>()
                .Where(button => button.Object.ActiveInHierarchy)
                .Select(button => ("a difficulty", UIGeometry.ScreenRect(button.Object))),
        ];
        Assert.All(others, other =>
            Assert.True(
                picture.Intersect(other.Box).IsEmpty,
                $"The picture {picture} lies on {other.What} {other.Box}."
            )
        );
    }

    [Fact]
    public void An_SP_map_reached_from_a_spheres_drop_list_takes_the_party_screen_back_to_it()
    {
        using var game = Game.Start(Preset.Veteran);
        var (quests, progress) = (MasterQuestDataService.Instance, UserQuestDataService.Instance);
        var (sphere, drop) = MasterSphereDataService
            .Instance.GetSphereDatas()
            .Where(sphere => MasterSphereDataService.GetSphereMaterialIdCount(sphere) == 0)
            .Select(sphere =>
                (
                    sphere,
                    drop: quests
                        .GetSphereQuests(sphere)
                        .FirstOrDefault(quest => quest.Type == QuestType.SP && progress.IsSPQuestOpening(quest.Id))
                )
            )
            .First(pair => pair.drop is not null);
        game.OnServer(player =>
        {
            var record = player.State<QuestBook>().Open(QuestType.SP, drop!.Id);
            (record.is_clear, record.max_star, record.play_count, record.clear_count) = (1, 3, 1, 1);
        });
        game.Restart();
        var title = quests.GetSPQuestMainData(drop!.Id).title_1;
        var card = UserCardDataService.Instance.GetList()[0];
        game.GoTo(SceneId.Home).WaitFor(ViewId.Home);
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id)).WaitFor(ViewId.CardDetail);
        CardSpherePopup.Show(card, sphere.id, isSameGrade: false, isTutorial: false, callback: null);
        game.WaitFor(ViewId.CardSpherePopup).Wait(1).Tap("How to get").Wait(1);
        // The SP rows come after the main ones, below the fold.
        var list = game.View!.Object.GetInChildren<SphereStageScrollUI>()!.Object;
        var middle = UIGeometry.ScreenRect(list).Center;
        game.Drag(middle, middle + new Vector2(0, 600)).Wait(1);
        game.Tap(
            game.View!.Object.GetAllInChildren<SphereStageScrollableUI>()
                .First(row =>
                    row.Object.ActiveInHierarchy
                    && row.Object.GetAllInChildren<CommonTextUI>().Any(text => text.Text == title)
                )
                .Object.GetInChildren<CommonButtonUI>()!
        );

        game.WaitFor(ViewId.SPQuestAreaMap).Wait(1).Tap("Start").WaitFor(ViewId.QuestDeckEdit).Wait(1);
        game.Tap("Back").WaitFor(ViewId.SPQuestAreaMap).Wait(1).Shot("quest-sp-map-from-sphere");
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit).Wait(1).Back().WaitFor(ViewId.SPQuestAreaMap).Wait(1);
        game.Back().WaitFor(ViewId.Home);
    }

    [Fact]
    public void A_retried_SP_party_screen_goes_back_to_its_map()
    {
        using var game = Game.Start(Preset.Veteran);
        game.GoTo(SceneId.SPQuestSelect).Wait(1);
        game.Tap(nameof(SPQuestScrollViewItem)).WaitFor(ViewId.SPQuestAreaMap).Wait(1);
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit).Wait(1);
        var party = new Party.PartyScreen(game);
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();
        game.Until(() => game.ViewId == ViewId.QuestResult, 300);
        while (!game.Until(() => game.CanTap("Retry") || game.CanTap("OK") || game.CanTap("No"), 60).CanTap("Retry"))
            game.Tap(game.CanTap("OK") ? "OK" : "No").Wait(1);

        game.Tap("Retry").WaitFor(ViewId.QuestDeckEdit).Wait(1);
        // The map announces the missions that the clear finished, as clearing any quest is one.
        game.Tap("Back").Until(() => game.IsCalm && game.ViewId is ViewId.SPQuestAreaMap or ViewId.MissionClearPopup);
        while (game.CanTap("OK"))
            game.Tap("OK").Wait(1);
        game.WaitFor(ViewId.SPQuestAreaMap).Wait(1).Back().WaitFor(ViewId.SPQuestSelect);
    }

    [Fact]
    public void A_key_opens_a_closed_SP_group()
    {
        using var game = Game.Start(Preset.Veteran);
        game.OnServer(player => player.Grant(Goods.Item(ItemID.SPOpenKey)));
        game.Restart();
        game.GoTo(SceneId.SPQuestSelect).Wait(1).Tap("Special").Wait(1);
        game.Tap(nameof(SPQuestScrollViewItem), 2)
            .Wait(1)
            .Shot("quest-sp-key")
            .Tap("Yes")
            .See("is now open")
            .Tap("Close");
        game.AssertMatchesServer();
    }

    [Fact]
    public void A_mastered_SP_difficulty_is_skipped_at_once_under_its_group_title()
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            player.RecordAttempt(QuestType.SP, UserQuestDataService.MakeSPQuestID(1, 1, 1), 3);
            QuestPlayers.AlreadyHunting(player);
        });
        var (tickets, group) = (
            UserDataService.Instance.QuestTicket,
            MasterQuestDataService.Instance.GetSPQuestMainData(UserQuestDataService.MakeSPQuestID(1, 1, 1))
        );
        game.GoTo(SceneId.SPQuestSelect).Wait(1);
        game.Tap(nameof(SPQuestScrollViewItem)).WaitFor(ViewId.SPQuestAreaMap).Wait(1).See(group.title_2);

        // No question first: the popup runs once as it opens.
        game.Tap("Skip").WaitFor(ViewId.TicketResultPopup).See("Run 1").See(group.title_1);
        game.Until(() => game.CanTap("Skip Again")).Wait(1).Shot("ticket-sp-results");
        Assert.Equal(tickets - 1, UserDataService.Instance.QuestTicket);
        Assert.Equal(1, game.Requests.Count(path => path.EndsWith("/quest-sp/ticket")));
        game.Tap("Back to the Map").WaitFor(ViewId.SPQuestAreaMap).AssertMatchesServer();
    }

    /// <summary>
    /// A grey skip button says why under it: three stars are wanted, or there is no ticket to use. A ready one says
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "No tickets left")]
    [InlineData(1, 2, "Needs three stars")]
    [InlineData(3, 2, "")]
    public void A_grey_skip_button_gives_its_reason(int stars, int tickets, string reason)
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            player.RecordAttempt(QuestType.SP, UserQuestDataService.MakeSPQuestID(1, 1, 1), stars);
            player.Status.quest_ticket = tickets;
        });
        game.GoTo(SceneId.SPQuestSelect).Wait(1);
        game.Tap(nameof(SPQuestScrollViewItem))
            .WaitFor(ViewId.SPQuestAreaMap)
            .Wait(1)
            .Shot($"ticket-reason-{stars}-{tickets}");
        var button = game.Find<QuestTicketButton>().Object;
        string[] reasons = ["No tickets left", "Needs three stars"];
        var said = button
            .GetAllInChildren<Label>()
            .Where(label => label.Object.ActiveInHierarchy && reasons.Contains(label.Text))
            .Select(label => label.Text);
        Assert.Equal(reason == "" ? [] : [reason], said);
        Assert.Equal(reason == "", game.LooksReady("Skip"));
    }

    /// <summary>
    /// The event map's lit Skip acts as the main map's does: it asks first, with the stamina before and after, runs the
    /// ticket under the chapter's title and returns to the event map, where a tap on the lit button once did nothing.
    /// </summary>
    [Fact]
    public void A_mastered_event_episode_is_skipped_after_the_question()
    {
        var quest = UserQuestDataService.MakeEventQuestID(1, 1, 1);
        using var game = Game.Start(Preset.Veteran, player =>
        {
            player.RecordAttempt(QuestType.Event, quest, 3);
            QuestPlayers.AlreadyHunting(player);
        });
        var (tickets, stamina) = (UserDataService.Instance.QuestTicket, UserDataService.Instance.Ap);
        var row = MasterQuestDataService.Instance.GetEventQuestData(quest)!;
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(8);
        game.Tap("Event").WaitFor(ViewId.EventQuestAreaMap).Wait(1).Tap("01").Wait(1);
        Assert.True(game.LooksReady("Skip"));

        game.Tap("Skip").WaitFor(ViewId.TicketPopup).See($"{stamina - row.use_ap}").Shot("ticket-event-question");
        game.Tap("Yes").WaitFor(ViewId.TicketResultPopup).See("Run 1").See("Episode 1");
        game.Until(() => game.CanTap("Back to the Map")).Wait(1).Shot("ticket-event-results");
        Assert.Equal(tickets - 1, UserDataService.Instance.QuestTicket);
        Assert.Equal(1, game.Requests.Count(path => path.EndsWith("/quest-event/ticket")));
        game.Tap("Back to the Map").WaitFor(ViewId.EventQuestAreaMap).Wait(1).AssertMatchesServer();
        // The event's items that the run brought are counted on the map's panel at once.
        var chapter = MasterQuestDataService.Instance.GetEventQuestMainData(row.event_id, row.chapter_id)!;
        game.See($"x{UserItemDataService.Instance.GetItemCount(chapter.item_id_1, true):#,0}");
    }

    /// <summary>Short of stamina, the SP skip offers a refill, as every other map does, not an empty result.</summary>
    [Fact]
    public void An_SP_skip_short_of_stamina_offers_a_refill_and_makes_no_run()
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            player.RecordAttempt(QuestType.SP, UserQuestDataService.MakeSPQuestID(1, 1, 1), 3);
            player.Spend(Stamina.Quest, player.Held(Stamina.Quest));
        });
        game.GoTo(SceneId.SPQuestSelect).Wait(1);
        game.Tap(nameof(SPQuestScrollViewItem)).WaitFor(ViewId.SPQuestAreaMap).Wait(1);
        game.Tap("Skip").WaitFor(ViewId.StaminaRecoveryPopup).Wait(1).Shot("ticket-sp-short");
        Assert.DoesNotContain(game.Requests, path => path.EndsWith("/quest-sp/ticket"));
    }

    /// <summary>A game of <paramref name="preset"/> at the given shape, the tower's first-time help already read.</summary>
    static Game StartPastTowerHelp(Preset preset, int width, int height)
    {
        var game = Game.Start(preset, shape: (width, height));
        UserDataService.Instance.CompleteTutorial(UserDataService.TutorialType.Tower);
        return game;
    }

    /// <summary>The tower's top floor.</summary>
    static int TopFloor => MasterQuestDataService.Instance.MasterTowerQuestDatas.datas.Max(row => row.floor);
}
