using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using TideLark.Content;
using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.RaidArena;

/// <summary>Finding a raid boss, attacking its parts, and taking the rewards.</summary>
public sealed class RaidJourneys
{
    const int Quest = UserQuestDataService.FIRST_QUEST;

    static int Cost => MasterQuestDataService.Instance.GetQuestMaster(Quest)!.GetQuestData(Quest)!.UseAp;

    /// <summary>The photo's lines read as a table: captions down one edge, figures down the other, each pair level.</summary>
    static void AssertLinesAligned(RaidPhotoItem photo)
    {
        string[] keys = ["RAID_INFO_DISCOVERER", "RAID_INFO_TIME", "RAID_INFO_LEFT_HP", "RAID_INFO_REMAINING_COUNT"];
        // In the photo's own frame: photos lie tilted on the board.
        Matrix4x4.Invert(photo.Object.LocalToWorld, out var toPhoto);
        Rect Ink(SceneObject text)
        {
            var toLocal = text.LocalToWorld * toPhoto;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var vertex in text.Get<Graphic>()!.BuildMesh())
            {
                var at = Vector3.Transform(vertex.Position, toLocal);
                (min, max) = (Vector2.Min(min, new(at.X, at.Y)), Vector2.Max(max, new(at.X, at.Y)));
            }
            return Rect.FromCorners(min, max);
        }
        var lines = keys.Select(key => photo.Object.FindDescendant(key)!)
            .Select(caption => (Caption: Ink(caption), Value: Ink(caption.Parent!.Children[1])))
            .ToList();
        // Glyphs stand on whole pixels of the window, so the slack is a pixel and a half of it, whatever the scale, and
        // a hair for the rounding of the frames between.
        var slack = 1.51f / Display.PixelsPerUnit;
        foreach (var (caption, value) in lines)
        {
            Assert.InRange(caption.X - lines[0].Caption.X, -slack, slack);
            Assert.InRange(value.XMax - lines[0].Value.XMax, -slack, slack);
            // Letters of one size on one line share their middle, whatever each word's ascenders and descenders.
            Assert.InRange(caption.Center.Y - value.Center.Y, -4, 4);
        }
    }

    /// <summary>
    /// The photo's lines read at the kit's caption size, not at the least size, at either shape of the window: on a
    /// card tilted and scaled to the board they were letters of a dozen pixels.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_raid_photos_lines_read_at_the_caption_size(int width)
    {
        using var game = Game.Start(Preset.Veteran, player => OpenRaid(player, hp: 1000), shape: (width, 720));
        game.GoTo(SceneId.RaidTop).Until(() => game.Find<RaidPhotoItem>().Param is not null).Wait(2);
        var photo = game.Find<RaidPhotoItem>().Object;
        var scale = photo.GetInParent<Canvas>()!.ScaleFactor;
        var lines = DrawnGraphic
            .OnScreen()
            .Where(drawn => drawn.Graphic is Label && drawn.Graphic.Object.IsWithin(photo));
        foreach (var key in (string[])["RAID_INFO_DISCOVERER", "RAID_INFO_TIME"])
        {
            var caption = lines.Single(drawn => drawn.Graphic.Object == photo.FindDescendant(key));
            var pixels = ((Label)caption.Graphic).ShownSize * caption.PixelsPerUnit();
            Assert.True(
                pixels >= 22 * scale - 0.01f,
                $"\"{((Label)caption.Graphic).Text}\" stands {pixels} pixels high."
            );
        }
    }

    [Fact]
    public void A_found_boss_takes_one_attack_of_three_cards_and_shows_less_hp()
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            WithoutRaids(player);
            (player.Status.quest_ticket, player.Status.ap) = (40, 999);
        });
        FindBoss(game);
        game.WaitFor(ViewId.RaidEncount).Wait(1).Shot("raid-encounter");
        game.Until(() => game.CanTap("Hunt It")).Wait(1).Shot("raid-encounter-choice").Tap("Hunt It");

        game.WaitFor(ViewId.RaidTop).Until(() => game.Find<RaidPhotoItem>().Param is not null).Wait(2).Shot("raid-top");
        AssertLinesAligned(game.Find<RaidPhotoItem>());
        var raid = game.Find<RaidPhotoItem>().Param!;
        var (hpBefore, attacksBefore) = (raid.GetPartsHpRemaining(1), raid.RemainingCount);
        game.Tap(game.Find<RaidPhotoItem>()).WaitFor(ViewId.RaidDetail).Wait(2).Shot("raid-detail");
        game.Tap("RaidPart2").Wait(1).Shot("raid-detail-part2");
        // The chosen part is lit as chosen, not greyed as if it could not be chosen.
        var part = game.Find<RaidDetailView>().Object.FindDescendant("RaidPart2")!;
        Assert.False(part.Get<AlphaGroup>()!.Grey);
        Assert.True(part.Find("Chosen")!.ActiveInHierarchy);
        game.Tap("Attack");

        game.WaitFor(ViewId.RaidDeckEdit).Wait(1);
        var screen = new Party.PartyScreen(game);
        while (screen.Deck.DeckCardCount > 3)
            game.Tap(screen.Deck.DeckCards[0]).Wait(0.5f);
        while (screen.Deck.DeckCardCount < 3)
            screen.TapCard(card => !screen.Deck.DeckIds.Contains(card.card_id));
        // The slots stand staggered: the first card by order value in the last place, the odd places raised.
        var placed = game.Find<RaidDeckCardsController>()
            .DeckCards.OrderByDescending(icon => icon.CardData!.Param.order)
            .Select(icon =>
                (icon.Index, icon.Object.Parent!.Name, MathF.Round(icon.Object.Rect.AnchoredPosition.Y, 1))
            );
        Assert.Equal([(2, "RaidSlot2", -73.8f), (1, "RaidSlot1", 67.8f), (0, "RaidSlot0", -73.8f)], placed);
        // Each card stands inside the slot area with room to spare, and the suit bonus keeps clear of the party power.
        var area = UIGeometry.ScreenRect(game.Find<RaidDeckCardsController>().Object);
        Assert.All(game.Find<RaidDeckCardsController>().DeckCards, icon =>
        {
            var card = UIGeometry.ScreenRect(icon.Object);
            Assert.InRange(Math.Min(card.Y - area.Y, area.YMax - card.YMax), 4, float.MaxValue);
        });
        var suitBonus = UIGeometry.ScreenRect(game.Find<RaidSuitBonus>().Object.Children[0]);
        Assert.False(suitBonus.Overlaps(UIGeometry.ScreenRect(game.Find<DeckStatusController>().Object)));
        game.Wait(1).Shot("raid-party");
        var shownPower = screen.Power;
        // The figure is the damage that the party will deal, as each card's is, and is not called its power, which the
        // quest and arena parties show for the same cards.
        game.See("Party Damage");
        Assert.DoesNotContain(DrawnGraphic.OnScreen(), item => item.Graphic is Label { Text: "Party Power" });
        Assert.Contains(screen.Deck.SupporterIdsBySlot, supporter => supporter != 0);
        game.Tap("Battle");
        game.Until(() => game.CanTap("Yes") || TLTransitionManager.Instance.IsCurrentScene(SceneId.RaidMovie));
        if (game.CanTap("Yes"))
            game.Tap("Yes");

        game.Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.RaidMovie)).Wait(2).Shot("raid-movie");
        game.Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.Raid), 60).Wait(4).Shot("raid-replay");
        var attack = game.Find<RaidView>().GetTakeParam<RaidTakeoverParam>();
        Assert.Equal(3, attack.Damages.Length);
        Assert.Equal(attack.Score, Math.Min(attack.Damages.Sum(), attack.PartsHpMax));
        // The supporters sent with the party strike too: the damage is the raid power that the party showed.
        Assert.Equal(shownPower, attack.Damages.Sum());
        Assert.Equal(attacksBefore - 1, raid.RemainingCount);
        var (attacks, hpAfter) = game.OnServer(player =>
        {
            var served = player.Call.World<RaidBoard>().Raids.Single()!;
            return (served.Attacks.Count(hit => hit.UserId == player.Id), served.Hp[1]);
        });
        Assert.Equal((1, hpBefore - attack.Damages.Sum()), (attacks, hpAfter));

        game.WaitFor(ViewId.RaidResult, 120).Wait(1.5f).Shot("raid-result-counting");
        game.Until(() => game.CanTap("Back to the Raid")).Wait(1).Shot("raid-result");
        Assert.True(game.Shows($"{attack.Score:#,0}"));
        // The party's figure comes back under the name that the party screen gave it, the damage that it was to deal,
        // not as the party's power: a player who reads both screens reads one figure under one name.
        Assert.Equal(shownPower, attack.Power);
        var texts = MasterTextDataService.Instance;
        Assert.Equal(texts.GetText("PARTY_RAID_DAMAGE"), texts.GetText("RAID_RESULT_POWER"), ignoreCase: true);
        // The find and the grade both pay in raid coins, and each keeps its own cell, in the answer's order, reading the
        // figure that the rewards popup lists for it: one cell of their sum matched no row there.
        var log = ((RaidClear)attack.itemsInfoData).log_raid!;
        Assert.Contains(log.find_rewards, item => item.item_id == (int)ItemID.RaidCoin);
        Assert.Contains(log.damage_rank_rewards, item => item.item_id == (int)ItemID.RaidCoin);
        var cells = game.Find<RaidResultView>()
            .Object.GetAllInChildren<RaidRewardItem>()
            .Where(cell => cell.Object.ActiveInHierarchy)
            .Select(cell => cell.Object.GetAllInChildren<Label>().Last(label => label.Object.ActiveInHierarchy).Text);
        Assert.Equal(log.find_rewards.Concat(log.damage_rank_rewards).Select(item => $"x{item.item_num:#,0}"), cells);
        game.Tap("Statistics").WaitFor(ViewId.QuestResultStatisticsPopup).Wait(1).Shot("raid-result-statistics");
        // Three cards take one column, and the window holds that column without an empty half beside it; each row holds
        // its card at its start and its gauges to its end, with no empty stretch before the card.
        var popup = game.Find<QuestResultStatisticsPopup>().Object;
        var window = UIGeometry.ScreenRect(popup.GetInChildren<PopupWindow>()!.Panel);
        var rows = popup
            .GetAllInChildren<Image>()
            .Where(image => image.Object.ActiveInHierarchy && image.Object.Rect.Size.Y == 86)
            .Select(image => image.Object)
            .ToList();
        Assert.Equal(3, rows.Count);
        Assert.InRange(window.Width - UIGeometry.ScreenRect(rows[0]).Width, 0, window.Width / 4);
        foreach (var row in rows)
        {
            var plate = UIGeometry.ScreenRect(row);
            var card = UIGeometry.ScreenRect(row.GetInChildren<CardThumbnail>()!.Object);
            var gauges = UIGeometry.ScreenRect(row.FindDescendant(StatisticsGaugeIcon.DamageBar)!.Parent!);
            Assert.InRange(card.Min.X - plate.Min.X, 0, 2 * Theme.Gap * plate.Height / 86);
            Assert.InRange(plate.Max.X - gauges.Max.X, 0, 2 * Theme.Gap * plate.Height / 86);
        }
        game.Back().WaitFor(ViewId.RaidResult);
        game.Tap("Back to the Raid").WaitFor(ViewId.RaidDetail).Wait(2).Shot("raid-detail-after");
        Assert.Equal(hpAfter, raid.GetPartsHpRemaining(1));
        Assert.True(game.Shows($"{attacksBefore - 1}/"));

        // The player now ranks on the part, so the own standing sits above a shorter list.
        game.Tap("All Hunters").WaitFor(ViewId.RaidMemberPopup).Wait(1).Tap(raid.GetPartsName(1)!);
        game.Until(() => game.Find<RaidMemberPopup>().OwnStanding.IsShown);
        Assert.Equal((true, 350f), game.Find<RaidMemberPopup>().OwnStanding);
        game.Wait(1).Shot("raid-hunters-own");

        // A part the player has not struck hides the standing and lengthens the list; the title and tabs stay put.
        var hunters = game.Find<RaidMemberPopup>().Object;
        string[] heads =
        [
            "Hunters",
            .. Enumerable.Range(0, RaidCaseParam.PARTS_MAX).Select(i => raid.GetPartsName(i)!),
        ];
        List<Rect> TitleAndTabs() =>
            [
                .. hunters
                    .GetAllInChildren<CommonTextUI>()
                    .Where(text => text.Object.ActiveInHierarchy && heads.Contains(text.Text))
                    .Select(text => UIGeometry.ScreenRect(text.Object)),
            ];
        var before = TitleAndTabs();
        Assert.Equal(heads.Length, before.Count);
        game.Tap(raid.GetPartsName(0)!).Wait(1).Shot("raid-hunters-unstruck");
        Assert.Equal((false, 385f), game.Find<RaidMemberPopup>().OwnStanding);
        Assert.Equal(before, TitleAndTabs());
    }

    /// <summary>
    /// Each marker's line starts on the part it names, the shell on a tentacle or the crown on the head, in the whole
    /// boss's view that the screen opens on and with each part chosen: a marker joined to another place (the crown's to
    /// the face) stands off the wrong spot.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Each_part_s_marker_is_joined_to_that_part_in_every_view(int width, int height)
    {
        using var game = AtRaidTop(width, height);
        var (renderer, _, onScreen) = Filming(ToDetail(game).Wait(2));
        var shells = renderer
            .Object.GetAllInChildren<MeshRenderer>()
            .Where(mesh => mesh.Object.Name == RaidBoss01.ArmourName)
            .ToDictionary(mesh => mesh.Object.Parent!.Name);

        // Where a part's shell lies on the screen, through the camera that films the boss into the picture.
        Rect Shell(int part)
        {
            var box = shells[RaidBoss01.m_damageNodeName[part]].WorldBounds;
            var corners = Enumerable
                .Range(0, 8)
                .Select(corner =>
                    box.Center
                    + box.Size
                        / 2
                        * new Vector3((corner & 1) * 2 - 1, (corner >> 1 & 1) * 2 - 1, (corner >> 2 & 1) * 2 - 1)
                )
                .Select(onScreen)
                .ToList();
            return Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        }
        void AssertJoined(string moment)
        {
            var icons = game.World.FindComponents<RaidPartsFollowIcon>().ToList();
            Assert.Equal(RaidBosses.Parts.Length, icons.Count);
            foreach (var icon in icons)
            {
                // The screen reorders the markers by depth, so each is known by the joint that it follows.
                var followed =
                    typeof(RaidPartsFollowIcon)
                        .GetField("followNode", BindingFlags.NonPublic | BindingFlags.Instance)!
                        .GetValue(icon) as SceneObject;
                var part = Array.FindIndex(RaidBosses.Parts, entry => entry.Joint == followed?.Name);
                var line = icon.Object.Children.First(child => child.Name != "Target");
                var start = Vector2.Transform(
                    new Vector2(line.Rect.Bounds.X, line.Rect.Bounds.Center.Y),
                    Matrix3x2Of(line.LocalToWorld)
                );
                var at = line.GetInParent<Canvas>()!.WorldToScreen(new(start, 0));
                Assert.True(
                    Shell(part).Contains(at),
                    $"{moment}: the marker of {RaidBosses.Parts[part].Name} starts at {at}, off its part {Shell(part)}."
                );
            }
        }
        AssertJoined("At opening");
        foreach (var part in new[] { 2, 3, 1 })
        {
            game.Tap($"RaidPart{part}").Wait(1.5f);
            AssertJoined($"Part {part} chosen");
        }
    }

    /// <summary>
    /// Zoomed on whichever part is chosen, the boss stands whole below the stage's title and within the picture that
    /// films it in every frame of its sway: zoomed on a part, the crown's tips once passed under the title band and the
    /// tentacles' tips ran off the picture's foot.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_boss_stands_whole_below_its_title_whichever_part_is_chosen(int width, int height)
    {
        using var game = AtRaidTop(width, height);
        ToDetail(game).Wait(2);
        var view = game.Find<RaidDetailView>().Object;
        var ceiling = UIGeometry.ScreenRect(view.FindDescendant("Boss title underline")!).Y;
        var (renderer, picture, onScreen) = Filming(game);
        var meshes = renderer.Object.GetAllInChildren<MeshRenderer>();
        Rect Boss()
        {
            var points = meshes
                .Where(mesh => mesh is { IsActiveAndEnabled: true, Mesh: not null })
                .SelectMany(mesh =>
                    mesh.Mesh!.Vertices.Select(vertex => Vector3.Transform(vertex.Position, mesh.Object.LocalToWorld))
                )
                .Select(onScreen)
                .ToList();
            return Rect.FromCorners(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        }
        foreach (var part in new[] { 2, 3, 1 })
        {
            game.Tap($"RaidPart{part}").Wait(1);
            for (var frame = 0; frame < 20; frame++)
            {
                var boss = Boss();
                Assert.True(
                    boss.YMax <= ceiling && boss.X >= picture.X && boss.XMax <= picture.XMax && boss.Y >= picture.Y,
                    $"part {part}, {frame / 10f:0.0} s after the zoom: the boss {boss} reaches past its title's foot "
                        + $"{ceiling} or the picture {picture}"
                );
                game.Wait(0.1f);
            }
        }
    }

    /// <summary>The camera that films the boss on the detail screen, the picture it fills, and where a point of the world shows in it.</summary>
    static (RaidModelRenderer Renderer, Rect Picture, Func<Vector3, Vector2> OnScreen) Filming(Game game)
    {
        var renderer = game.World.FindComponents<RaidModelRenderer>().Single()!;
        var camera = renderer.Object.Get<Camera>()!;
        var picture = UIGeometry.ScreenRect(renderer.Screen!.Object);
        return (renderer, picture, point => camera.WorldToViewport(point).AsVector2() * picture.Size + picture.Min);
    }

    static Matrix3x2 Matrix3x2Of(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_boss_stage_holds_its_title_and_reaches_down_to_the_parts_at_both_shapes(int width, int height)
    {
        using var game = AtRaidTop(width, height);
        game.Tap(game.Find<RaidPhotoItem>()).WaitFor(ViewId.RaidDetail).Wait(2).Shot($"raid-detail-{width}");
        var view = game.Find<RaidDetailView>().Object;
        Rect Of(string name) => UIGeometry.ScreenRect(view.FindDescendant(name)!);
        var stage = Of("Stage");
        Assert.All(["Boss title", "Boss title underline"], name =>
            Assert.True(Of(name).XMax <= stage.XMax && Of(name).X >= stage.X, $"{name} {Of(name)} on {stage}")
        );
        // No empty band lies between the stage and the row of parts below it.
        var scale = view.GetInParent<Canvas>()!.ScaleFactor;
        Assert.InRange(stage.Y - Of("RaidPart1").YMax, 0, 3 * Theme.Gap * scale);
        // At either shape the stage's foot stays clear of the raid's facts below it.
        Assert.InRange(stage.Y - Of("Raid facts").YMax, 0, 2 * Theme.Gap * scale);

        // Whichever part the boss is turned and zoomed to, and however the player turns it, the markers on its parts
        // keep inside the stage's frame and below its title.
        var ceiling = Of("Boss title underline").Y;
        void AssertMarkersInside(string moment)
        {
            var markers = World
                .Current.FindComponents<RaidPartsFollowIcon>()
                .Where(icon => icon.Object.ActiveInHierarchy)
                .Select(icon =>
                    icon.Object.Children.Select(UIGeometry.ScreenRect).MaxBy(rect => rect.Width * rect.Height)
                );
            Assert.All(markers, marker =>
                Assert.True(
                    marker.X >= stage.X && marker.XMax <= stage.XMax && marker.Y >= stage.Y && marker.YMax <= ceiling,
                    $"{moment}: marker {marker} across the stage {stage} or its title's foot {ceiling}"
                )
            );
        }
        // The screen opens on the first part, so the others are chosen first.
        foreach (var part in new[] { 2, 3, 1 })
        {
            game.Tap($"RaidPart{part}").Wait(1.5f);
            AssertMarkersInside($"part {part}");
            game.Drag(stage.Center, stage.Center + new Vector2(stage.Width / 3, 0)).Wait(1.5f);
            AssertMarkersInside($"part {part} turned");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_raid_party_keeps_its_cards_in_their_panel_and_its_notes_apart_at_both_shapes(int width, int height)
    {
        using var game = AtRaidTop(width, height, hp: 30_000);
        ToDetail(game).Tap("Attack");
        game.WaitFor(ViewId.RaidDeckEdit).Wait(1).Shot($"raid-party-{width}");
        var view = game.Find<RaidDeckEditView>().Object;
        var scale = view.GetInParent<Canvas>()!.ScaleFactor;
        var slots = view.FindDescendant("Raid slots")!;
        var panel = UIGeometry.ScreenRect(slots);
        var room = Theme.SmallGap * scale - 1;
        // The panel's foot shows below the lowered cards, and the window's edge below the panel, with as much night
        // under its faint frame at 4:3, where each unit is drawn smaller, as at 16:9.
        Assert.True(panel.Y >= Theme.SmallGap - 1, $"panel {panel} on the window's edge");
        // The places where the cards stand, and the band along the characters, keep a gap from the panel's edges.
        var inside = Enumerable
            .Range(0, DeckCardsController.Capacity)
            .Select(index => $"RaidPlace{index}")
            .Append("RaidBand")
            .Select(name => (name, rect: UIGeometry.ScreenRect(slots.FindDescendant(name)!)));
        Assert.All(inside, item =>
        {
            var (name, ink) = item;
            Assert.True(
                ink.X >= panel.X + room
                    && ink.XMax <= panel.XMax - room
                    && ink.Y >= panel.Y + room
                    && ink.YMax <= panel.YMax - room,
                $"{name} {ink} reaches the edge of the panel {panel}"
            );
        });
        // Each card, with the marks that stand out past its top corners, keeps the same gap from the panel's edges and
        // stands clear of the band, where the characters' chips lie.
        var band = UIGeometry.ScreenRect(slots.FindDescendant("RaidBand")!);
        var drawn = DrawnGraphic.OnScreen();
        Assert.NotEmpty(game.Find<RaidDeckCardsController>().DeckCards);
        Assert.All(game.Find<RaidDeckCardsController>().DeckCards, icon =>
        {
            Graphic[] marks = [icon.ImageClass, icon.ImageRarity, icon.ImageSupport];
            var ink = drawn
                .Where(item => marks.Contains(item.Graphic))
                .Select(item => item.InkRect())
                .Aggregate(UIGeometry.ScreenRect(icon.Object), (all, mark) => mark.IsEmpty ? all : all.Union(mark));
            Assert.True(
                ink.Y >= panel.Y + room && ink.YMax <= panel.YMax - room && !ink.Overlaps(band),
                $"card {icon.Index} with its marks {ink} lies on the band {band} or the edge of the panel {panel}"
            );
        });
        // The free first attack's tag stands clear of the suit bonus box above it.
        var tag = UIGeometry.ScreenRect(view.FindDescendant("First attack")!);
        var bonus = UIGeometry.ScreenRect(view.FindDescendant("Suit bonus")!);
        Assert.True(game.Shows("First attack is free"));
        Assert.True(bonus.Y - tag.YMax >= room, $"tag {tag} on the suit bonus {bonus}");

        PartyScreen.AssertListRunsDownTo(game, panel);
    }

    [Theory]
    [InlineData(1, 1280, 720)]
    [InlineData(2, 1280, 720)]
    [InlineData(1, 960, 720)]
    public void Fewer_raids_than_the_board_holds_stand_together_in_its_middle(int raids, int windowWidth, int height)
    {
        using var game = Game.Start(Preset.Veteran, WithoutRaids, shape: (windowWidth, height));
        game.OnServer(player =>
        {
            for (var i = 0; i < raids; i++)
                OpenRaid(player, hp: 2_000);
        });
        game.GoTo(SceneId.RaidTop).WaitFor(ViewId.RaidTop);
        game.Until(() => game.World.FindComponents<RaidPhotoItem>().Count(photo => photo.Param is not null) == raids)
            .Wait(1);
        game.Shot($"raid-top-{raids}-{windowWidth}");
        var photos = game
            .World.FindComponents<RaidPhotoItem>()
            .Select(photo => UIGeometry.ScreenRect(photo.Object))
            .ToList();
        var board = UIGeometry.ScreenRect(game.Find<RaidTopView>().Object);
        var (left, right) = (photos.Min(photo => photo.X), photos.Max(photo => photo.XMax));
        // As much board to either side of the photos, give or take a photo's tilt.
        Assert.InRange(left - board.X - (board.XMax - right), -24, 24);
        // Side by side and apart (a tilted photo's box is wider than the photo), and none beyond the board.
        var width = RaidPhotoItem.Width * game.Find<RaidTopView>().Object.GetInParent<Canvas>()!.ScaleFactor;
        var byX = photos.OrderBy(photo => photo.X).ToList();
        Assert.All(byX.Zip(byX.Skip(1)), pair =>
            Assert.True(pair.Second.Center.X - pair.First.Center.X >= width, "photos overlap")
        );
        Assert.True(left >= board.X && right <= board.XMax);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_four_kinds_of_raid_reward_are_told_at_one_size(int width, int height)
    {
        using var game = AtRaidTop(width, height);
        game.Tap("Rewards").WaitFor(ViewId.RaidRewardTypePopup).Wait(1).Shot($"raid-reward-kinds-{width}");
        // A longer line shrank its row's name and line below those of the rows beside it.
        var rows = World.Current.FindComponents<RaidRewardTypeItem>().ToList();
        Assert.Equal(4, rows.Count);
        Assert.All(rows.SelectMany(row => row.Object.GetAllInChildren<Label>()), label =>
            Assert.Equal(label.FontSize, label.ShownSize)
        );
        // Each is told as a name over its line, both from one left edge, and not as a button with a centred label.
        var drawn = DrawnGraphic.OnScreen();
        Assert.All(rows, row =>
        {
            var labels = row.Object.GetAllInChildren<Label>().ToList();
            var (name, line) = (
                drawn.Single(item => item.Graphic == labels[0]).InkRect(),
                drawn.Single(item => item.Graphic == labels[1]).InkRect()
            );
            Assert.True(Math.Abs(name.X - line.X) <= 3, $"the name at {name} and its line at {line} start apart");
        });
    }

    /// <summary>The grade's rings, spinning or not, stay below the title's panel: a ring drawn over it reads as a fault.</summary>
    static void AssertRingsClearOfTitle(RaidResultView result)
    {
        var title = UIGeometry.ScreenRect(
            result.Object.GetAllInChildren<Label>().Single(label => label.Text == "Raid Result").Object.Parent!
        );
        Assert.All(RingsOf(result), ring =>
        {
            var top = ring.Centre.Y + ring.Radius;
            // The screen's y runs up from its foot.
            Assert.True(
                top <= title.Y,
                $"A ring reaches up to {top:0} over the title's panel, which ends at {title.Y:0}"
            );
        });
    }

    /// <summary>The circles of the grade's rings now shown, on the screen.</summary>
    static List<(Vector2 Centre, float Radius)> RingsOf(RaidResultView result)
    {
        var rings = result
            .Object.GetAllInChildren<Image>()
            .Where(image => image.Object.ActiveInHierarchy && image.Sprite == Skins.Ring)
            .Select(ring =>
            {
                // The upright box of a turned square is wider than the square: the circle within has the square's side.
                var box = UIGeometry.ScreenRect(ring.Object);
                var m = ring.Object.LocalToWorld;
                var turn = MathF.Atan2(m.M12, m.M11);
                return (box.Center, box.Width / (MathF.Abs(MathF.Cos(turn)) + MathF.Abs(MathF.Sin(turn))) / 2);
            })
            .ToList();
        Assert.NotEmpty(rings);
        return rings;
    }

    /// <summary>Attacks the raid on the detail screen with a party, skips the movie and the replay, and waits for the grade.</summary>
    static RaidResultView AttackAndSkipToResult(Game game)
    {
        AttackToResult(game).Tap("Skip").Until(() => game.CanTap("Back to the Raid"));
        return game.Find<RaidResultView>();
    }

    /// <summary>Attacks the raid on the detail screen with a party and skips the movie and the replay, to the count.</summary>
    internal static Game AttackToResult(Game game)
    {
        game.Tap("Attack").WaitFor(ViewId.RaidDeckEdit).Wait(1);
        if (!game.Find<DeckListScrollView>().IsFullDeck)
            game.Tap("Auto-Set").Wait(0.5f);
        game.Tap("Battle");
        game.Until(
            () =>
                TLTransitionManager.Instance.IsCurrentScene(SceneId.RaidMovie)
                || TLTransitionManager.Instance.IsCurrentScene(SceneId.Raid),
            60
        );
        if (TLTransitionManager.Instance.IsCurrentScene(SceneId.RaidMovie))
            game.Wait(1).Tap("Skip");
        game.WaitFor(ViewId.Raid, 60).Wait(1).Tap("Skip");
        return game.WaitFor(ViewId.RaidResult, 60);
    }

    /// <summary>The large damage as its digits are drawn, and the damage as it is written beside them.</summary>
    static (int Drawn, int Written) CountOf(RaidResultView result)
    {
        var places = result
            .Object.GetInChildren<RaidBmpValue>()!
            .Object.GetAllInChildren<Image>()
            .Where(image => image.Object.ActiveInHierarchy && int.TryParse(image.Object.Name, out _))
            .OrderByDescending(image => int.Parse(image.Object.Name, CultureInfo.InvariantCulture));
        var drawn = 0;
        foreach (var digit in places)
            drawn = drawn * 10 + Array.IndexOf(ResultArt.BrassDigits, digit.Sprite!);
        var row = result.Object.FindDescendant("Score");
        Assert.NotNull(row);
        var written = row.GetAllInChildren<Label>()[^1].Text;
        return (drawn, int.Parse(written, NumberStyles.AllowThousands, CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_raid_result_counts_its_damage_alike_in_both_figures_clear_of_the_grade_and_the_gauge_and_its_earnings_read(
        int width,
        int height
    )
    {
        // A part that a full party cannot break, so that the damage is as long as a strong attack's.
        using var game = AtRaidTop(width, height, hp: 900_000);
        ToDetail(game);
        // The damage drawn large and the damage written beside it agree on every frame of the count, and at its end.
        var result = AttackToResult(game).Find<RaidResultView>();
        var counts = new List<(int Drawn, int Written)>();
        while (!game.CanTap("Back to the Raid") && counts.Count < 600)
            counts.Add(CountOf(game.Step().Find<RaidResultView>()));
        Assert.Contains(counts, count => count.Drawn > 0 && count.Drawn < result.Takeover!.Score);
        Assert.All(counts, count => Assert.Equal(count.Drawn, count.Written));
        Assert.Equal((result.Takeover!.Score, result.Takeover.Score), CountOf(result));
        game.Wait(1).Shot($"raid-result-{width}");

        // Each digit of the large damage lies outside every ring of the grade.
        var digits = result
            .Object.GetInChildren<RaidBmpValue>()!
            .Object.GetAllInChildren<Image>()
            .Where(image => image.Object.ActiveInHierarchy)
            .Select(image => UIGeometry.ScreenRect(image.Object))
            .ToList();
        Assert.NotEmpty(digits);
        foreach (var (centre, radius) in RingsOf(result))
            Assert.All(digits, digit =>
            {
                var nearest = Vector2.Clamp(centre, digit.Min, digit.Max);
                Assert.True(
                    Vector2.Distance(nearest, centre) >= radius,
                    $"the damage's digit {digit} lies on the ring round {centre} of radius {radius:0}"
                );
            });

        // The written damage keeps a gap from the gauge's plate, as the large one does.
        var scale = result.Object.GetInParent<Canvas>()!.ScaleFactor;
        var score = UIGeometry.ScreenRect(result.Object.FindDescendant("Score")!);
        var plate = UIGeometry.ScreenRect(result.Object.FindDescendant("Gauge plate")!);
        Assert.True(
            plate.X - score.XMax >= Theme.Gap * scale - 1,
            $"the written damage {score} crowds the gauge's plate {plate}"
        );

        // The earned counts read at the size of the game's small print at every shape, not merely at the least.
        var earned = DrawnGraphic
            .OnScreen()
            .Where(item => item.Graphic is Label && item.Graphic.Object.GetInParent<RaidRewardItem>() is not null)
            .ToList();
        Assert.NotEmpty(earned);
        Assert.All(earned, count =>
        {
            var pixels = ((Label)count.Graphic).ShownSize * count.PixelsPerUnit();
            Assert.True(
                pixels >= CommonTextUI.SmallestSize - 0.5f,
                $"the count \"{((Label)count.Graphic).Text}\" reads at {pixels:0.0} px"
            );
        });
    }

    /// <summary>
    /// An attack that breaks its part with more than the part had left is scored, and graded, on all it dealt, as the
    /// party screen promised; the part takes only what it had left, and so does the player's line among its hunters. The
    /// settled result says how much that was, so that the boss screen's figures agree with what the result told; an
    /// attack that leaves its part standing says nothing of the kind, and the party's cheer at its top grade tells of a
    /// great blow, not of the chimera gone.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void An_attack_that_breaks_its_part_tells_what_the_part_took_as_the_boss_screen_then_shows_it(
        int width,
        int height
    )
    {
        const int Left = 2_000;
        using var game = ToDetail(AtRaidTop(width, height, hp: Left));
        game.Tap("Attack").WaitFor(ViewId.RaidDeckEdit).Wait(1);
        if (!game.Find<DeckListScrollView>().IsFullDeck)
            game.Tap("Auto-Set").Wait(0.5f);
        var promised = new Party.PartyScreen(game).Power;
        game.Back().WaitFor(ViewId.RaidDetail).Wait(1);
        var result = AttackAndSkipToResult(game);
        game.Wait(1).Shot($"raid-result-broken-{width}");

        var dealt = result.Takeover!.Score;
        Assert.True(result.Takeover.IsBroken && dealt > Left, $"the attack dealt {dealt} on a part of {Left}");
        Assert.Equal((dealt, dealt), CountOf(result));
        Assert.Equal($"{promised:#,0}", LabelUnder(result, "Party damage"));
        var note = result.Object.GetAllInChildren<Label>().Where(label => label.Text.StartsWith("Broken!")).ToList();
        Assert.Single(note);
        Assert.True(note[0].Object.ActiveInHierarchy);
        Assert.Contains($" {Left:#,0} ", note[0].Text);

        game.Tap("Back to the Raid").WaitFor(ViewId.RaidDetail).Wait(1);
        var raid = result.Takeover.Param;
        Assert.Equal(0, raid.GetPartsHpRemaining(result.Takeover.PartsId));
        var credited = game.OnServer(player =>
            player.Call.World<RaidBoard>().Raids.Single()!.Attacks.Single(hit => hit.UserId == player.Id).Damage
        );
        Assert.Equal(Left, credited);
        // The screen comes back on the next part: the broken one's hunters are a tap away.
        game.Tap($"RaidPart{result.Takeover.PartsId + 1}").Wait(1).Shot($"raid-detail-broken-{width}");
        Assert.Contains(
            $"{Left:#,0}",
            game.Find<RaidDetailView>()
                .Object.GetAllInChildren<RaidDetailMemberScrollItem>()
                .Where(row => row.Object.ActiveInHierarchy)
                .SelectMany(row => row.Object.GetAllInChildren<Label>())
                .Select(label => label.Text)
        );

        // Another attack, on a part that it leaves standing, says nothing of what the part took.
        game.Tap($"RaidPart{result.Takeover.PartsId + 2}").Wait(1);
        game.OnServer(player =>
            player.Call.World<RaidBoard>().Raids.Single()!.Hp[result.Takeover.PartsId + 1] = 900_000
        );
        var standing = AttackAndSkipToResult(game);
        Assert.DoesNotContain(standing.Object.GetAllInChildren<Label>(), label =>
            label.Object.ActiveInHierarchy && label.Text.StartsWith("Broken!")
        );

        // Its top grade draws the same line from the party as a break does, so no one's line says the chimera is gone.
        game.Wait(1).Shot($"raid-result-standing-{width}");
        Assert.Equal((int)RaidDefine.RealRank.S2, (int)standing.currentRank);
        var said = standing.Object.GetInChildren<TalkCaption>()!.Words;
        Assert.NotEqual("", said);
        var topGradeLines = Cast
            .Playable.Select(member =>
                MasterTextDataService.Instance.GetText(VoiceWords.KeyOf($"vo_raid_defeat_c{member.Code}"))
            )
            .ToList();
        Assert.Contains(said, topGradeLines);
        Assert.All(topGradeLines, words => Assert.DoesNotMatch(EndOfAChimera, words));
    }

    /// <summary>Words that tell of a chimera brought down, which no blow that leaves it standing may say.</summary>
    static readonly Regex EndOfAChimera = new(
        @"\b(down|gone|fall(s|en)?|fell|sinks?|sunk|pruned|defeated|dead|finished)\b",
        RegexOptions.IgnoreCase
    );

    /// <summary>The figure written under a caption of the result's panel.</summary>
    static string LabelUnder(RaidResultView result, string caption)
    {
        var labels = result.Object.GetAllInChildren<Label>();
        var at = labels.FindIndex(label => label.Text == caption);
        Assert.True(at >= 0, $"no \"{caption}\" on the result");
        return labels[at + 1].Text;
    }

    /// <summary>
    /// The skip only shortens the count: the way out that comes where the skip stood takes nothing of the finger that
    /// skipped, whether it is held on as the count ends or comes down again at once, so the player reads the final
    /// score and grade, and leaves by a tap of their own.
    /// </summary>
    [Theory]
    [InlineData("held as the window holds a tap", 1280)]
    [InlineData("held past the count's end", 960)]
    [InlineData("tapped twice at once", 960)]
    [InlineData("tapped twice at once", 1280)]
    public void A_skip_of_the_raid_result_s_count_never_presses_the_way_out_that_comes_under_it(
        string finger,
        int width
    )
    {
        using var game = AtRaidTop(width, 720, hp: 900_000);
        game.TapSeconds = Game.WindowTapSeconds;
        ToDetail(game);
        var result = AttackToResult(game).Wait(1).Find<RaidResultView>();
        var skip = UIGeometry.VisibleScreenRect(result.Object.FindDescendant("RAID_RESULT_SKIP")!).Center;
        if (finger == "tapped twice at once")
            game.Tap("Skip").Hold(skip, 0.15f);
        else
            game.Hold(skip, finger == "held past the count's end" ? 2 : 0.15f);

        game.Wait(2).Shot($"raid-result-skipped-{width}");
        Assert.Equal(ViewId.RaidResult, game.ViewId);
        Assert.Equal((result.Takeover!.Score, result.Takeover.Score), CountOf(result));
        game.Tap("Back to the Raid").WaitFor(ViewId.RaidDetail);
    }

    /// <summary>
    /// The count that runs to its end by itself puts the way out where the skip stood: a tap aimed at the skip that
    /// comes down a moment after, as the window's mouse holds it, reaches nothing, and the player reads the result;
    /// once the way out has stood a while, a tap there leaves.
    /// </summary>
    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void A_tap_aimed_at_the_skip_as_the_count_ends_by_itself_does_not_leave_the_result(int width)
    {
        using var game = AtRaidTop(width, 720, hp: 900_000);
        game.TapSeconds = Game.WindowTapSeconds;
        ToDetail(game);
        var result = AttackToResult(game).Find<RaidResultView>();
        var skip = UIGeometry.VisibleScreenRect(result.Object.FindDescendant("RAID_RESULT_SKIP")!).Center;
        game.Until(() => result.Object.FindDescendant("RAID_RESULT_BACK") is { ActiveInHierarchy: true }, 20);

        game.Wait(0.1f).TapAt(skip).Wait(1);
        Assert.Equal(ViewId.RaidResult, game.ViewId);
        Assert.NotNull(UISystem.Current.LastTap.Refused);
        game.TapAt(skip).WaitFor(ViewId.RaidDetail);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_raid_popups_keep_each_part_s_name_and_each_grade_s_border_whole_on_its_line_at_both_shapes(
        int width,
        int height
    )
    {
        using var game = AtRaidTop(width, height, hp: 30_000);
        var raid = game.Find<RaidPhotoItem>().Param!;
        ToDetail(game);

        game.Tap("Rewards").WaitFor(ViewId.RaidRewardGradePopup).Wait(1);
        var labels = EachPart(
            game,
            raid,
            game.Find<RaidRewardGradePopup>().Object,
            $"raid-reward-grades-{width}",
            rows =>
                rows.GetAllInChildren<RaidPartsRewardScrollItem>()
                    .Where(row => row.Object.ActiveInHierarchy)
                    .SelectMany(row => row.Object.GetAllInChildren<Label>())
        );
        Assert.Contains(labels, label => label.Text.StartsWith("Grade S+", StringComparison.Ordinal));

        game.Back().WaitFor(ViewId.RaidDetail).Tap("All Hunters").WaitFor(ViewId.RaidMemberPopup).Wait(1);
        var hunters = game.Find<RaidMemberPopup>();
        var wholeRows = new List<int>();
        EachPart(game, raid, hunters.Object, $"raid-hunters-{width}", popup =>
        {
            wholeRows.Add(WholeRows(popup));
            return [];
        });
        // Without the player's own standing above it, the list holds its first four hunters whole.
        Assert.Contains(wholeRows, count => count >= 4);
        Assert.All(wholeRows, count => Assert.True(count >= 4 || hunters.OwnStanding.IsShown, $"{count} rows whole"));

        static int WholeRows(SceneObject popup) =>
            popup
                .GetAllInChildren<RaidMemberScrollItem>()
                .Where(row => row.Object.ActiveInHierarchy)
                .Select(row =>
                    (Whole: UIGeometry.ScreenRect(row.Object), Shown: UIGeometry.VisibleScreenRect(row.Object))
                )
                .Count(row => row.Shown.Height >= row.Whole.Height - 0.5f);

        // Opens each part's tab, and checks its name and the labels that the list shows for the part: none breaks a line
        // where the text has no break of its own, as a name split in two or "from" parted from its figure would.
        static List<Label> EachPart(
            Game game,
            RaidCaseParam raid,
            SceneObject popup,
            string shot,
            Func<SceneObject, IEnumerable<Label>> rows
        )
        {
            var all = new List<Label>();
            for (var part = 0; part < RaidCaseParam.PARTS_MAX; part++)
            {
                var name = raid.GetPartsName(part)!;
                var tab = popup.GetAllInChildren<Label>().First(label => label.Text == name);
                // The chosen tab takes no tap.
                if (tab.Object.GetInParent<CommonButtonUI>()!.Interactable)
                    game.Tap(name).Wait(1);
                game.Shot($"{shot}-{part}");
                var labels = rows(popup).Append(tab).Where(label => !string.IsNullOrEmpty(label.Text)).ToList();
                Assert.All(labels, label =>
                    Assert.True(
                        label.Block.LineCount == label.Text.Count(c => c == '\n') + 1,
                        $"\"{label.Text}\" runs onto {label.Block.LineCount} lines"
                    )
                );
                all.AddRange(labels);
            }
            return all;
        }
    }

    /// <summary>
    /// A hunter's place past the medals reads as the bare figure on the raid boss screen's list, as the Hunters popup
    /// writes it, rather than "No. 4" beside a popup's plain "4".
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_hunters_place_reads_alike_on_the_boss_screen_and_in_the_hunters_popup(int width, int height)
    {
        using var game = ToDetail(AtRaidTop(width, height, hp: 30_000));
        var places = game.Find<RaidDetailView>()
            .Object.GetAllInChildren<RaidDetailMemberScrollItem>()
            .Where(row => row.Object.ActiveInHierarchy)
            .SelectMany(row => row.Object.GetAllInChildren<Label>())
            .Where(label => label.Object.ActiveInHierarchy && label.Text.Length > 0 && label.Text.Any(char.IsDigit))
            .Select(label => label.Text)
            .ToList();
        Assert.Contains("4", places);
        Assert.DoesNotContain(places, text => text.StartsWith("No.", StringComparison.Ordinal));
        game.Shot($"raid-detail-places-{width}");
    }

    /// <summary>Where in the attack a player taps Skip, if anywhere.</summary>
    public enum SkipMoment
    {
        Never,
        IntroCard,
        FilmStart,
        MidFilm,
    }

    /// <summary>
    /// The first attack on a raid, with the boss's intro card, skipped at one moment or never: however it is skipped the
    /// result settles on the damage that the party screen promised and the server dealt, on the grade that the server
    /// gave, and its Earned row holds what the server paid for the find and the grade. A skip shortens the showing only.
    /// </summary>
    [Theory]
    [InlineData(SkipMoment.Never)]
    [InlineData(SkipMoment.IntroCard)]
    [InlineData(SkipMoment.FilmStart)]
    [InlineData(SkipMoment.MidFilm)]
    public void A_skip_at_any_moment_of_an_attack_leaves_its_damage_grade_and_earnings_as_the_server_dealt_them(
        SkipMoment moment
    )
    {
        // A part that the party cannot break, so the damage is not cut at the part's hit points.
        using var game = AtRaidTop(1280, 720, hp: 900_000);
        ToDetail(game).Tap("Attack").WaitFor(ViewId.RaidDeckEdit).Wait(1);
        if (!game.Find<DeckListScrollView>().IsFullDeck)
            game.Tap("Auto-Set").Wait(0.5f);
        var promised = new Party.PartyScreen(game).Power;
        game.Tap("Battle");
        game.Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.RaidMovie), 60).Wait(0.5f);
        if (moment == SkipMoment.IntroCard)
            // As a player's click: pressed, held a tenth of a second, and let go where the film's Skip will stand.
            game.Hold("Skip", 0.1f)
                .Until(() => !TLTransitionManager.Instance.IsCurrentScene(SceneId.RaidMovie), 1, "the card to go");
        game.WaitFor(ViewId.Raid, 60).Until(() => RaidCameraManager.Instance is not null, 60);
        if (moment == SkipMoment.IntroCard)
            Assert.False(RaidCharacterManager.Instance.IsSkip, "a skip of the intro card skipped the film too");
        if (moment == SkipMoment.FilmStart)
            game.Tap("Skip");
        if (moment == SkipMoment.MidFilm)
            game.Until(() => RaidManager.Instance.RemainingDamageCount < RaidCharacterManager.Instance.PlayerCount, 60)
                .Tap("Skip");
        game.WaitFor(ViewId.RaidResult, 60).Until(() => game.CanTap("Back to the Raid"), 60);

        var result = game.Find<RaidResultView>();
        var log = ((RaidClear)result.Takeover!.itemsInfoData).log_raid!;
        var served = game.OnServer(player =>
        {
            var attack = player.Call.World<RaidBoard>().Raids.Single()!.Attacks.Single(hit => hit.UserId == player.Id);
            return (attack.Damage, attack.Grade);
        });
        Assert.Equal((promised, promised), (served.Damage, log.damage_hp));
        Assert.Equal((served.Damage, served.Damage), CountOf(result));
        Assert.Equal(served.Grade, result.currentRank);
        Assert.Equal(served.Grade, log.damage_rank);
        // Each thing paid has its cell, the find's and the grade's apart.
        var paid = log.find_rewards.Concat(log.damage_rank_rewards).Select(item => $"x{item.item_num:#,0}").Order();
        var shown = result
            .Object.GetAllInChildren<RaidRewardItem>()
            .Where(cell => cell.Object.ActiveInHierarchy)
            .Select(cell => cell.Object.GetAllInChildren<Label>()[^1].Text)
            .Order();
        Assert.Equal(paid, shown);
    }

    [Fact]
    public void Breaking_every_part_with_skips_reaches_s_plus_and_the_reward_is_granted_once()
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            WithoutRaids(player);
            player.Status.raid_ap = 10;
        });
        game.OnServer(player => OpenRaid(player, hp: 2_000));
        game.GoTo(SceneId.RaidTop).WaitFor(ViewId.RaidTop).Until(() => game.Find<RaidPhotoItem>().Param is not null);
        var raid = game.Find<RaidPhotoItem>().Param!;
        game.Tap("Rewards").WaitFor(ViewId.RaidRewardTypePopup).Wait(1).Shot("raid-reward-kinds");
        // A broken part's chest comes with the raid's end, not with the attack that broke it, and the kinds say so.
        Assert.True(game.Shows("its chest when the raid ends"));
        game.Back();
        ToDetail(game.WaitFor(ViewId.RaidTop));
        game.Tap("Rewards").WaitFor(ViewId.RaidRewardGradePopup).Wait(1).Shot("raid-reward-grades");
        Assert.True(game.Shows("Grade S+"));
        game.Back().WaitFor(ViewId.RaidDetail).Tap("All Hunters").WaitFor(ViewId.RaidMemberPopup).Wait(1);
        game.Shot("raid-hunters").Back().WaitFor(ViewId.RaidDetail);

        for (var part = 1; part <= RaidCaseParam.PARTS_MAX; part++)
        {
            // The screen opens on the part after the last one struck.
            Assert.Equal(part - 1, game.Find<RaidDetailView>().CurrentPartsIndex);
            var result = AttackAndSkipToResult(game);
            Assert.Equal((int)RaidDefine.RealRank.S2, result.currentRank);
            if (part == RaidCaseParam.PARTS_MAX)
            {
                game.Wait(1).Shot("raid-result-s-plus");
                AssertRingsClearOfTitle(result);
            }
            game.Tap("Back to the Raid").WaitFor(ViewId.RaidDetail).Wait(1);
        }

        Assert.True(raid.IsFinished && raid.HaveReward);
        game.Shot("raid-detail-check");
        var coins = UserItemDataService.Instance.GetItemCount((int)ItemID.RaidCoin, true);
        game.Tap("Receive Reward").WaitFor(ViewId.RaidRewardGetPopup).Wait(1).Shot("raid-reward-received");
        game.Tap("OK").WaitFor(ViewId.RaidDetail);
        Assert.False(game.CanTap("Receive Reward"));
        Assert.True(UserItemDataService.Instance.GetItemCount((int)ItemID.RaidCoin, true) > coins);
        Assert.Equal(1, game.Requests.Count(path => path.EndsWith("/raid2/reward")));
        game.AssertMatchesServer();
    }

    /// <summary>
    /// The boss stands on its screen without the shells of its broken parts, as the replay left it; once the attack
    /// that finished it is behind, the screen offers only the reward, its receipt shows in the header at once, and a
    /// return to the screen by the history, as from the present box, neither offers the attack nor the reward again.
    /// </summary>
    [Fact]
    public void A_finished_raid_shows_its_broken_parts_and_offers_its_reward_once_however_it_is_reached()
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            WithoutRaids(player);
            player.Status.raid_ap = 10;
        });
        game.OnServer(player => OpenRaid(player, hp: 2_000).Hp = [0, 0, 2_000]);
        game.GoTo(SceneId.RaidTop).WaitFor(ViewId.RaidTop).Until(() => game.Find<RaidPhotoItem>().Param is not null);
        var raid = game.Find<RaidPhotoItem>().Param!;
        ToDetail(game).Wait(2);
        bool[] Shelled()
        {
            var model = game.World.FindComponents<RaidModelRenderer>().Single()!.Object;
            return [.. Enumerable.Range(0, 3).Select(part => RaidBoss01.ShellOf(model, part)!.ActiveInHierarchy)];
        }
        Assert.Equal([false, false, true], Shelled());
        // The Tidal Crown is the sovereign's crown: with the part broken, the head wears nothing over its face.
        var head = game.World.FindComponents<RaidModelRenderer>().Single()!.Object.FindDescendant("Head")!;
        Assert.Equal(
            ["Face"],
            head.GetAllInChildren<MeshRenderer>()
                .Where(mesh => mesh.Object.ActiveInHierarchy)
                .Select(mesh => mesh.Object.Name)
        );

        AttackAndSkipToResult(game);
        game.Tap("Back to the Raid").WaitFor(ViewId.RaidDetail).Wait(2).Shot("raid-detail-finished");
        Assert.Equal([false, false, false], Shelled());
        Assert.True(game.CanTap("Receive Reward"));
        Assert.False(game.CanTap("Attack"));

        game.Tap("Receive Reward").WaitFor(ViewId.RaidRewardGetPopup).Wait(1).Tap("OK").WaitFor(ViewId.RaidDetail);
        string Shown(HeaderMenuUI.IconKind kind) =>
            game.Find<HeaderMenuUI>().Object.FindDescendant(kind.ToString())!.GetInChildren<CommonTextUI>()!.Text;
        foreach (var item in (ItemID[])[ItemID.RaidCoin, ItemID.RaidCoin2])
        {
            var held = UserItemDataService.Instance.GetItemCount((int)item, true);
            Assert.Equal($"{held:#,0}", Shown(Enum.Parse<HeaderMenuUI.IconKind>(item.ToString())));
        }

        game.Tap("PresentBox").WaitFor(ViewId.PresentBox).Wait(1).Back().WaitFor(ViewId.RaidDetail).Wait(2);
        game.Shot("raid-detail-rewarded");
        Assert.True(game.Shows("Receive Reward"));
        Assert.False(game.CanTap("Receive Reward") || game.CanTap("Attack"));
        Assert.False(raid.HaveReward);
        Assert.Equal(1, game.Requests.Count(path => path.EndsWith("/raid2/reward")));
    }

    [Fact]
    public void A_ticket_refills_raid_stamina_and_receive_all_takes_two_rewards()
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            WithoutRaids(player);
            (player.Status.raid_ap, player.Status.recovery_raid_ap_ts) = (0, (int)player.Call.Now);
            player.Grant(Goods.Item(ItemID.RaidStaminaFull, 2));
        });
        game.OnServer(player =>
        {
            OpenRaid(player, hp: 30_000).EntrantOf(player.Id)!.IsFreeAttack = false;
            foreach (var _ in Enumerable.Range(0, 2))
                Defeat(player, OpenRaid(player, hp: 10_000));
        });
        var tickets = UserItemDataService.Instance.GetItemCount((int)ItemID.RaidStaminaFull, true);
        game.GoTo(SceneId.RaidTop).WaitFor(ViewId.RaidTop).Until(() => game.Find<RaidPhotoItem>().Param is not null);
        game.Wait(1).Shot("raid-top-reward-waiting");
        Assert.True(BadgeManager.Instance.RaidRewardVisible);

        game.Tap("History").WaitFor(ViewId.RaidHistoryPopup).Wait(1).Shot("raid-history");
        Assert.False(game.Shows("Nothing here"));
        game.Tap("Receive All").WaitFor(ViewId.RaidRewardGetPopup).Wait(1).Shot("raid-receive-all");
        Assert.Equal(2, game.Requests.Count(path => path.EndsWith("/raid2/reward")));
        game.Tap("OK").WaitFor(ViewId.RaidHistoryPopup).See("Nothing here").Shot("raid-history-emptied");
        game.Back().WaitFor(ViewId.RaidTop).Wait(1);
        Assert.DoesNotContain(game.Find<RaidTopView>().HistoryList, raid => raid.HaveReward);
        Assert.False(game.Find<RaidTopView>().IsRewardBadgeShown);

        ToDetail(game).Tap("Attack");
        game.WaitFor(ViewId.RaidDeckEdit).Wait(1).Shot("raid-party-full").Tap("Battle");
        game.WaitFor(ViewId.ContentsStaminaStatusPopup).Wait(1).Shot("raid-stamina-ticket").Tap("Yes");
        game.WaitFor(ViewId.ContentsStaminaStatusPopup).Wait(1).Shot("raid-stamina-recovered").Tap("OK");
        game.Until(
            () =>
                TLTransitionManager.Instance.IsCurrentScene(SceneId.RaidMovie)
                || TLTransitionManager.Instance.IsCurrentScene(SceneId.Raid),
            60
        );
        Assert.Equal(tickets - 1, UserItemDataService.Instance.GetItemCount((int)ItemID.RaidStaminaFull, true));
        Assert.Equal(1, game.Requests.Count(path => path.EndsWith("/raid2/start")));
    }

    [Theory]
    [InlineData(GameApiStatus.ERR_RAID_NO_ATTACK, "Request Declined")]
    [InlineData(GameApiStatus.ERR_RAID_PARTS_FINISH, "already been broken")]
    public void A_refused_start_says_why_and_frees_the_start_button(int status, string words)
    {
        using var game = Game.Start(Preset.Veteran);
        game.OnServer(player => OpenRaid(player, hp: 30_000));
        game.GoTo(SceneId.RaidTop).WaitFor(ViewId.RaidTop).Until(() => game.Find<RaidPhotoItem>().Param is not null);
        var raid = game.Find<RaidPhotoItem>().Param!;
        ToDetail(game).Tap("Attack");
        game.WaitFor(ViewId.RaidDeckEdit).Wait(1);
        game.Server.Switches.ForcedStatus["/raid2/start"] = status;

        game.Tap("Battle").See(words).Wait(1).Shot($"raid-start-refused-{status}");
        Assert.True(game.Find<DeckEditBattleButton>().Button.Interactable);
        if (status != GameApiStatus.ERR_RAID_PARTS_FINISH)
            return;
        Assert.Equal(0, raid.GetPartsHpRemaining(0));
        game.Tap("Close").WaitFor(ViewId.RaidDetail).Wait(1);
        Assert.True(game.Shows("Broken"));

        // On the boss screen Attack stays live on the broken part, and says why it goes no further.
        game.Tap("RaidPart1").Wait(1).Tap("Attack").See(words).Wait(1).Shot("raid-detail-attack-broken");
        game.Tap("Close").WaitFor(ViewId.RaidDetail);
    }

    /// <summary>
    /// Refresh tells the player when it found no raid the board lacked, which the board alone, drawn again as it was,
    /// does not; opening the board and a refresh that brings a new raid say nothing.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Refresh_says_so_when_it_finds_no_new_raid(int width, int height)
    {
        const string None = "No new bounties";
        using var game = Game.Start(Preset.Veteran, WithoutRaids, shape: (width, height));
        game.OnServer(player => OpenRaid(player, hp: 2_000));
        game.GoTo(SceneId.RaidTop).WaitFor(ViewId.RaidTop).Until(() => game.Find<RaidPhotoItem>().Param is not null);
        var board = game.Find<RaidTopView>();
        var raids = board.ActiveList.Count;
        game.Wait(1);
        Assert.False(game.Shows(None), "opening the board told of a refresh");

        game.Tap("Refresh").Until(() => game.Shows(None)).Wait(0.5f).Shot($"raid-refresh-none-{width}");
        Assert.Equal(raids, board.ActiveList.Count);
        game.Until(() => !game.Shows(None));

        game.OnServer(player => OpenRaid(player, hp: 2_000));
        game.Tap("Refresh").Until(() => board.ActiveList.Count == raids + 1).Wait(0.5f);
        Assert.False(game.Shows(None), "a refresh that found a raid said it found none");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_raid_history_shows_a_defeated_raid_and_an_escaped_one_whole_at_both_shapes(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, WithoutRaids, shape: (width, height));
        game.OnServer(player =>
        {
            Defeat(player, OpenRaid(player, hp: 10_000));
            // Struck once, then left until its time ran out: its row shows the hit points it kept.
            var escaped = OpenRaid(player, hp: 10_000);
            escaped.Attacks.Add(
                new()
                {
                    UserId = player.Id,
                    PartsNo = 1,
                    Damage = 4_000,
                    Grade = 10,
                    Ts = player.Call.Now,
                }
            );
            escaped.Hp[0] -= 4_000;
            escaped.EntrantOf(player.Id)!.LastAttackTs = player.Call.Now;
            escaped.EndTs = player.Call.Now - 1;
        });
        game.GoTo(SceneId.RaidTop).WaitFor(ViewId.RaidTop).Until(() => game.Find<RaidTopView>().HistoryList.Count == 2);
        game.Tap("History").WaitFor(ViewId.RaidHistoryPopup).Wait(1).Shot($"raid-history-{width}");
        Assert.True(game.Shows("Defeated") && game.Shows("Escaped") && game.Shows("26,000"));
        // Only a row whose reward waits asks the player to claim it.
        var waiting = game.Find<RaidTopView>().HistoryList.Count(raid => raid.HaveReward);
        Assert.InRange(waiting, 1, 1);
        Assert.Equal(waiting, game.Texts.Count(text => text.StartsWith("Claim within", StringComparison.Ordinal)));
        Assert.Equal(
            2 - waiting,
            game.Texts.Count(text => text.StartsWith("Leaves the list in", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// A photo on the board takes no tap until its boss's picture is there, which on a machine drawing five frames a
    /// second is most of a second after the board shows it: in every frame that it is seen meanwhile it is drawn
    /// greyed, and a tap on it once it looks ready opens the raid.
    /// </summary>
    [Theory]
    [InlineData(1280, null)]
    [InlineData(960, 0.2f)]
    [InlineData(1280, 0.2f)]
    public void A_photo_looks_ready_only_once_it_takes_a_tap(int width, float? frame)
    {
        using var game = Game.Start(Preset.Veteran, WithoutRaids, shape: (width, 720));
        game.OnServer(player => OpenRaid(player, hp: 2_000));
        game.FrameSeconds = frame;
        game.TapSeconds = Game.WindowTapSeconds;
        game.GoTo(SceneId.RaidTop);
        List<int> bright = [];
        SceneObject? photo = null;
        for (var at = 0; at < 100 && photo?.Get<Control>() is not { Interactable: true }; at++)
        {
            game.Step();
            var card = game.World.FindComponent<RaidPhotoItem>()?.Object;
            photo = card?.GetInChildren<CommonButtonUI>()?.Object;
            var deaf = photo?.Get<Control>() is { Interactable: false };
            // The card as drawn: its tap area draws nothing, so that area's own grey is not seen.
            if (deaf && card!.ActiveInHierarchy && UIGeometry.GroupAlpha(card) > 0.5f && !TapChecks.LooksGreyed(card))
                bright.Add(at);
        }
        Assert.True(bright.Count == 0, $"drawn ready and deaf at frames {string.Join(", ", bright)}");
        game.TapAsSoonAsSeen(() => photo, "the photo").WaitFor(ViewId.RaidDetail);
    }

    [Fact]
    public void A_refused_receive_all_says_so_and_shows_no_empty_receipt()
    {
        using var game = Game.Start(Preset.Veteran);
        game.OnServer(player =>
        {
            foreach (var _ in Enumerable.Range(0, 2))
                Defeat(player, OpenRaid(player, hp: 10_000));
        });
        game.GoTo(SceneId.RaidTop).WaitFor(ViewId.RaidTop).Until(() => game.Find<RaidTopView>().HistoryList.Count == 2);
        game.Tap("History").WaitFor(ViewId.RaidHistoryPopup).Wait(1);
        game.Server.Switches.ForcedStatus["/raid2/reward"] = GameApiStatus.ERR_RAID_REWARD_RECEIVED;

        game.Tap("Receive All").See("Request Declined").Wait(1).Shot("raid-receive-all-refused");
        Assert.Equal(1, game.Requests.Count(path => path.EndsWith("/raid2/reward")));
        Assert.False(game.Shows("Rewards Received"));
        Assert.Equal(2, game.Find<RaidTopView>().HistoryList.Count(raid => raid.HaveReward));
    }

    /// <summary>
    /// A veteran at the raids' top, in a window of the given shape, with one raid of their own found, its parts at the
    /// given hit points.
    /// </summary>
    static Game AtRaidTop(int width, int height, int hp = 2_000)
    {
        var game = Game.Start(Preset.Veteran, WithoutRaids, shape: (width, height));
        game.OnServer(player => OpenRaid(player, hp));
        game.GoTo(SceneId.RaidTop).WaitFor(ViewId.RaidTop).Until(() => game.Find<RaidPhotoItem>().Param is not null);
        return game;
    }

    /// <summary>A veteran on the detail of a raid of their own whose parts outlast an attack, settled.</summary>
    internal static Game AtRaidDetail(int width, int height) => ToDetail(AtRaidTop(width, height, hp: 60_000));

    /// <summary>From the raids' top, the first raid's detail, settled.</summary>
    static Game ToDetail(Game game) => game.Tap(game.Find<RaidPhotoItem>()).WaitFor(ViewId.RaidDetail).Wait(1);

    /// <summary>Takes away the raid that waits for a new veteran, so that a journey sees only the raids it opens.</summary>
    internal static void WithoutRaids(Account player) =>
        player.Call.World<RaidBoard>().Raids.RemoveAll(raid => raid.FinderId == player.Id);

    /// <summary>A raid the player has found, with every part at the given hit points.</summary>
    internal static RaidRecord OpenRaid(Account player, int hp)
    {
        var boss = player.Call.Masters.Get<MasterRaidData>().ById(RaidBosses.RaidId)!;
        var raid = RaidSightings.Open(player.Call, player, boss, lv: 1);
        raid.Hp = [hp, hp, hp];
        return raid;
    }

    /// <summary>The player strikes every part of the raid to nothing.</summary>
    internal static void Defeat(Account player, RaidRecord raid)
    {
        for (var part = 1; part <= raid.Hp.Length; part++)
        {
            raid.Attacks.Add(
                new()
                {
                    UserId = player.Id,
                    PartsNo = part,
                    Damage = raid.Hp[part - 1],
                    Grade = 18,
                    Ts = player.Call.Now,
                }
            );
            raid.Hp[part - 1] = 0;
        }
        raid.EntrantOf(player.Id)!.LastAttackTs = player.Call.Now;
    }

    /// <summary>Skips the first quest with tickets until a run turns up a raid boss.</summary>
    static void FindBoss(Game game)
    {
        TLTransitionManager.Instance.Overlay(
            ViewId.TicketPopup,
            new TicketPopup.TakeOverParameter(
                () =>
                    TLTransitionManager.Instance.Overlay(
                        ViewId.TicketResultPopup,
                        new TicketResultPopup.TakeOverParam(
                            Quest,
                            Cost,
                            new MainQuestTicketTitleBuilder(Quest, 1, 1, 1)
                        )
                    ),
                Cost
            )
        );
        game.WaitFor(ViewId.TicketPopup).Tap("Yes");
        game.Until(() => game.ViewId == ViewId.RaidEncount || game.CanTap("Skip Again"));
        while (game.ViewId != ViewId.RaidEncount)
            game.Tap("Skip Again").Until(() => game.ViewId == ViewId.RaidEncount || game.CanTap("Skip Again"));
    }
}
