using TideLark.Cards;
using TideLark.Effect;
using TideLark.Home;
using TideLark.Quests;
using TideLark.Server;
using TideLark.Story;
using TideLark.Testing;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.Home;

public sealed class TutorialVisitJourneys
{
    static RectLayout? Hole(Game game) => game.World.FindComponent<InteractiveTutorialUI>()?.Hole;

    /// <summary>Taps through a scene, if one plays.</summary>
    static Game Watch(Game game, Func<bool> isOver) =>
        game.Until(() => isOver() || game.TapOn().Wait(0.3f) is null, seconds: 120).Wait(0.6f);

    static bool HoleIsRound(Game game) =>
        Hole(game)!.Object.GetAllInChildren<Image>(includeInactive: true).Single(image => image.Sprite == Skins.Cutout)
            is { Object.ActiveInHierarchy: true };

    /// <summary>
    /// The lesson's ring stands within the window, round the face of the button it names and clear of its label, whose
    /// letters the hole lights whole, with air: a frame that ran up to them read as cutting them, at one shape or the other.
    /// </summary>
    static void AssertFramed(Game game, string label)
    {
        var rings = game
            .World.FindComponents<EffectButtonHighlight>()
            .Where(highlight => highlight.Object.ActiveInHierarchy)
            .Select(highlight => UIGeometry.ScreenRect(highlight.Frame))
            .ToList();
        var ink = DrawnGraphic
            .OnScreen()
            .Where(item => item.Graphic is Label { Text: var text } && text == label)
            .SelectMany(item => item.LineRects())
            .Aggregate((a, b) => a.Union(b));
        var hole = UIGeometry.ScreenRect(Hole(game)!.Object);
        var screen = new Rect(Vector2.Zero, Display.Size);
        Assert.True(
            rings.Count == 1 && screen.Contains(rings[0].Min) && screen.Contains(rings[0].Max),
            $"{label}: the lesson's rings {string.Join(", ", rings)} within the window {screen}"
        );
        Assert.False(rings[0].Overlaps(ink), $"{label}: the ring at {rings[0]} on the label's letters at {ink}");
        var aired = Rect.FromCorners(ink.Min - new Vector2(2), ink.Max + new Vector2(2));
        Assert.True(aired.Intersect(hole) == aired, $"{label}: the hole at {hole} cuts the label's letters at {ink}");
    }

    static string? UnderHole(Game game) => UISystem.ClickTarget(UIGeometry.ScreenRect(Hole(game)!.Object).Center)?.Path;

    [Fact]
    public void The_first_visit_leaves_only_the_quest_node_in_the_middle_of_the_hole()
    {
        using var game = Game.Start(Preset.AtStep(Step.Story_0));
        game.Until(() => Hole(game) is not null).Wait(0.6f).Shot("tutorial-quest");
        var sign = Assert.Single(game.World.FindComponents<HomeContentButton>(), button => button.Object.ActiveSelf);
        Assert.InRange(Vector2.Distance(sign.Object.Rect.AnchoredPosition, new(210, 76)), 0, 4);
        Assert.Contains(SceneHome.NODE_QUEST_NAME, UnderHole(game));
        // The words speak of the globe, which the hole shows only in part: they keep off the whole of it as drawn.
        var room = game.World.FindComponent<SceneHome>()!;
        var globe = room.NodeList[(int)HomeNode.Quest].Find(SceneHome.TapAreaName)!.Get<MeshRenderer>()!;
        var drawn = room.HomeCamera.Camera.ScreenRect(globe.WorldBounds);
        var words = game.World.FindComponent<CommonTutorialMessageWindow>()!.Message;
        Assert.False(drawn.IsEmpty);
        Assert.False(drawn.Overlaps(UIGeometry.ScreenRect(words)), $"the message lies on the globe at {drawn}");
    }

    /// <summary>
    /// The lessons' hand presses on the outline of what it points at, at either shape, rather than at the edge of the box
    /// that the hole lights round it: the lobby's Quest sign, a bar with half-round ends, inside a ring round the globe;
    /// the Quests screen's Main Quest name inside its whole entry; the first card of the opened character's list.
    /// </summary>
    [Theory]
    [InlineData("sign", 1280, 720)]
    [InlineData("sign", 960, 720)]
    [InlineData("main quest", 1280, 720)]
    [InlineData("main quest", 960, 720)]
    [InlineData("card", 1280, 720)]
    [InlineData("card", 960, 720)]
    public void The_lessons_hand_presses_on_the_outline_of_what_it_points_at(string step, int width, int height)
    {
        using var game = Game.Start(
            Preset.AtStep(step == "card" ? Step.HomeTalkGotoCardEnforce : Step.Story_0),
            shape: (width, height)
        );
        Rect plate;
        var radius = 0f;
        if (step == "card")
        {
            game.WaitFor(ViewId.CharacterList);
            var list = game.World.FindComponent<CharacterListScrollView>()!;
            game.Until(() => Hole(game) is not null).Wait(1);
            if (list.ActiveIndex != 0)
                game.TapAt(UIGeometry.ScreenRect(Hole(game)!.Object).Center).Until(() => list.ActiveIndex == 0).Wait(2);
            plate = UIGeometry.ScreenRect(list.GetCellViewAtIndex(0)!.FirstCard!.Object);
        }
        else
        {
            game.Until(() => Hole(game) is not null).Wait(1);
            var sign = Assert.Single(game.World.FindComponents<HomeContentButton>(), button =>
                button.Object.ActiveSelf
            );
            plate = UIGeometry.ScreenRect(sign.Plate);
            radius = plate.Height / 2;
            if (step == "main quest")
            {
                game.TapAt(UIGeometry.ScreenRect(Hole(game)!.Object).Center).WaitFor(ViewId.QuestTop);
                game.Until(() => Hole(game) is not null).Wait(2);
                var main = game.World.FindComponents<QuestTopItem>().Single(item => item.Type == QuestType.Main);
                (plate, radius) = (UIGeometry.ScreenRect(main.Plate), 0);
            }
        }
        game.Shot($"lesson-hand-{step.Replace(' ', '-')}-{width}");
        var hand = game
            .World.FindComponents<InteractiveTutorialUI>()
            .Select(ui => ui.Object.GetInChildren<CommonTutorialHand>())
            .Single(hand => hand is { Object.ActiveInHierarchy: true })!;
        // The outline is the plate's box drawn in by its rounding: the tip's way to it, out of the plate or into it.
        var tip = hand.TipAtPress - plate.Center;
        var core = plate.Size / 2 - new Vector2(radius);
        var nearest = Vector2.Clamp(tip, -core, core);
        var off =
            nearest == tip
                ? -Math.Min(core.X - Math.Abs(tip.X), core.Y - Math.Abs(tip.Y)) - radius
                : Vector2.Distance(tip, nearest) - radius;
        // Short of the outline by no more than a pixel's rounding; on the plate no deeper than its rim, the quarter of it
        // round the middle that the hand leaves in sight, where a fingertip reads as pressing on it.
        var rim = Math.Max(4, Math.Min(plate.Width, plate.Height) / 4);
        Assert.True(off <= 4 && off >= -rim, $"The {step}'s hand presses at {hand.TipAtPress}, {off} px off {plate}.");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_first_visit_leads_to_the_maps_start_and_lights_the_whole_of_it(int width, int height)
    {
        using var game = Game.Start(Preset.AtStep(Step.Story_0), shape: (width, height));
        foreach (var next in new[] { ViewId.QuestTop, ViewId.QuestAreaMap })
        {
            game.Until(() => Hole(game) is { SizeDelta: { X: > 0, Y: > 0 } }).Wait(0.6f);
            game.TapAt(UIGeometry.ScreenRect(Hole(game)!.Object).Center).WaitFor(next);
        }
        game.Until(() => Hole(game) is { SizeDelta: { X: > 0, Y: > 0 } }).Wait(1);
        // The screen's lint finds a hole that leaves part of the button it lights in the shade.
        game.Shot($"tutorial-map-start-{width}");
        var start = game.Find<QuestGoButton>().Object;
        Assert.Contains(start.Path, UnderHole(game));
    }

    [Theory]
    [InlineData(Step.QuestBattle, "FOOTER_CHARACTER", 1280, 720)]
    [InlineData(Step.QuestBattle, "FOOTER_CHARACTER", 960, 720)]
    [InlineData(Step.CardGradeup, "FOOTER_GACHA", 1280, 720)]
    [InlineData(Step.CardGradeup, "FOOTER_GACHA", 960, 720)]
    public void Later_visits_lead_through_the_footer(Step reached, string buttonKey, int width, int height)
    {
        using var game = Game.Start(Preset.AtStep(reached)).Shape(width, height);
        // While the scene plays and the hand leads, the header's shortcuts would lead out of the lesson.
        game.Until(() => game.View is HomeView && game.World.FindComponent<InteractiveTutorialUI>() is not null);
        Assert.False(game.CanTap("Option"));
        Assert.False(game.CanTap("PresentBox"));
        Watch(game, () => Hole(game) is not null).Shot($"tutorial-{reached}-menu");
        // The round Menu button's hole is shaded at its corners: else the room shows unshaded as a square round it.
        Assert.True(HoleIsRound(game));
        Assert.False(game.CanTap("Option"));
        Assert.False(game.CanTap("Quest"));
        AssertFramed(game, "Menu");
        // Whole on the screen, the round hole stands centred on Menu's face and label, not moved in off the screen's edges.
        var toggle = CommonFrameUI.Instance.UniversalNavi.ToggleButton;
        var (hole, menu) = (
            UIGeometry.ScreenRect(Hole(game)!.Object).Center,
            UIGeometry.ScreenRect(toggle.Face).Union(UIGeometry.ScreenRect(toggle.Label)).Center
        );
        Assert.True(Vector2.Distance(hole, menu) < 1, $"The round hole at {hole} stands off Menu at {menu}.");
        var onToggle = UIGeometry.ScreenRect(Hole(game)!.Object);
        game.Tap("Menu");
        // The hand leaves the toggle for a button of the bar only once the bar stands open round it.
        game.Until(() => UIGeometry.ScreenRect(Hole(game)!.Object) != onToggle, 2, "the hand to move to the bar");
        Assert.True(CommonFrameUI.Instance.IsUniversalNaviOpen, "the hand points at the bar while it still unfolds");
        game.Wait(1).Shot($"tutorial-{reached}-button");
        Assert.True(game.CanTap(MasterTextDataService.Instance.Get(buttonKey)));
        AssertFramed(game, MasterTextDataService.Instance.Get(buttonKey));
        // On the bar the hole stays square, so that the ends of a long label are not dimmed.
        Assert.False(HoleIsRound(game));
        Assert.False(game.CanTap("Shop"));
    }

    /// <summary>
    /// The scenes of the later visits play over the home, under its header: on each of their lines every figure's head,
    /// hat and hair stand whole under the bar, at either shape.
    /// </summary>
    [Theory]
    [InlineData(Step.QuestBattle, 1280, 720)]
    [InlineData(Step.QuestBattle, 960, 720)]
    [InlineData(Step.CardGradeup, 1280, 720)]
    [InlineData(Step.CardGradeup, 960, 720)]
    [InlineData(Step.Gacha, 1280, 720)]
    [InlineData(Step.Gacha, 960, 720)]
    public void A_visits_scene_stands_its_figures_under_the_header(Step reached, int width, int height)
    {
        using var game = Game.Start(Preset.AtStep(reached)).Shape(width, height);
        game.Until(() => game.View is HomeView && StoryManager.IsInstance && StoryManager.Instance.IsStarted);
        var (lines, story) = (0, StoryManager.Instance);
        game.Until(
            () =>
            {
                if (story.IsDestroyed || story.IsEnd)
                    return true;
                var isRead = story.IsWaitTap || story.IsWaitText && story.IsTextEnd;
                if (!isRead || !StoryCharaManager.Instance.Chara2DShown().Any())
                    return false;
                if (lines++ == 0)
                    game.Shot($"tutorial-{reached}-scene-{width}");
                else
                    game.Lint($"line {lines} of the scene at {reached}, {width} wide");
                game.TapOn();
                return false;
            },
            120,
            "the scene's end"
        );
        Assert.True(lines > 0, "The scene showed no figure.");
    }

    /// <summary>
    /// The last visit asks who the player is, in the guest book and its confirmation: they are the lesson's last steps,
    /// so the header's shortcuts and the menu look held under their dim, in the picture of the home behind it, as
    /// through the talk before them, rather than light up as the lesson's overlay goes.
    /// </summary>
    [Fact]
    public void The_last_visit_asks_who_the_player_is_with_the_header_held_to_the_end()
    {
        using var game = Game.Start(Preset.AtStep(Step.Gacha));
        var lit = new List<string>();
        // Under a popup the header is hidden behind the picture taken of it, and keeps the look that it had then.
        void Look(string when)
        {
            var frame = CommonFrameUI.Instance;
            var header = game
                .World.Roots.SelectMany(root => root.SelfAndDescendants())
                .Where(item => item.GetInParent<HeaderMenuUI>() is not null)
                .ToList();
            SceneObject?[] chrome =
            [
                .. ((string[])["Option", "PresentBox"]).Select(name => header.Find(item => item.Name == name)),
                frame.IsVisibleUniversalNavi ? frame.UniversalNavi.ToggleButton.Object : null,
            ];
            Assert.True(chrome[0] is not null && chrome[1] is not null, "The header has no gear or gift.");
            foreach (var item in chrome)
                if (item is { ActiveSelf: true } && !TapChecks.LooksGreyed(item))
                    lit.Add($"{item.Name} {when}");
        }
        var frames = 0;
        game.Until(
            () =>
            {
                if (game.View is PlayerInfoSettingPopup)
                    return true;
                if (game.ViewId == ViewId.Home && game.World.FindComponent<StoryManager>() is { IsStable: true })
                    Look("in the talk");
                if (++frames % 10 == 0)
                    game.TapOn();
                return false;
            },
            120,
            "the guest book"
        );
        game.Settle().Shot("tutorial-name");
        Look("under the guest book");
        game.Tap("Input").Type("Wren").Tap("Male").Tap("OK").WaitFor(ViewId.PlayerInfoConfirmPopup);
        Look("under the confirmation");
        Assert.True(lit.Count == 0, string.Join(", ", lit.Distinct()));
    }
}
