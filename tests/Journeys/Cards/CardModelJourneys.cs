using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Cards;

public sealed class CardModelJourneys
{
    [Fact]
    public void Only_the_latest_card_gets_a_model_and_a_missing_one_still_ends_its_load()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var (controller, cards) = (
            Templates.Instantiate<OutgameCharacterModelController>(),
            UserCardDataService.Instance.GetList()
        );
        List<int> loaded = [];

        // Models are fetched on demand, by whoever is about to show them.
        var downloader = MissingFileDownloadManager.Instance;
        foreach (var card in cards)
            downloader.AddRequestData(
                MasterCardDataService.Instance.GetMasterCardDataEntity(card.card_id)!.unit_model_id,
                true,
                fileNameOnly: true
            );
        downloader.Run();
        game.Step().Until(() => !downloader.IsDownload);

        Load(cards[0].card_id);
        game.Step();
        Load(cards[1].card_id);
        game.Until(() => loaded.Count > 0).Settle();
        Assert.Equal([cards[1].card_id], loaded);
        Assert.Same(controller.TransformForModel, Assert.Single(controller.Object.Children, child => child.ActiveSelf));

        controller.playMotion(OutgameCharacterModelController.MotionType.attack);
        game.Until(() => controller.MyAnimator!.StateName.Contains("Attack"));

        Load(999_999);
        game.Until(() => loaded.Count > 1);
        Assert.Null(controller.MyAnimator);

        void Load(int cardId)
        {
            controller.setLoadSetting(cardId, 1, swingBone: true, _ => loaded.Add(cardId));
            controller.LoadStart();
        }
    }

    /// <summary>
    /// A player's click on the model plays a motion and a long press does not, also on a machine so busy that its frames
    /// run long: the window sees the button once a frame, so a click of 0.15 s in frames of a tenth of a second read as
    /// 0.2 s, a long press, and the model stood still.
    /// </summary>
    [Fact]
    public void A_click_on_the_model_plays_a_motion_and_a_long_press_does_not_however_long_the_frames()
    {
        using var game = Game.Start(Preset.Veteran);
        var card = UserCardDataService.Instance.GetList()[0].card_id;
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card)).WaitFor(ViewId.CardDetail);
        var screen = game.Find<CardDetailView>();
        game.Tap("Model").Until(() => screen.CharaModel?.IsLoadComplete() == true && !screen.IsLoadingModel).Wait(1);
        var area = UIGeometry.ScreenRect(game.World.FindObject("ModelArea")!).Center;
        List<string> faults = [];
        foreach (var frame in (float[])[1f / 60, 1f / 10, 1f / 5])
        foreach (var (held, plays) in new[] { (Game.WindowTapSeconds, true), (0.6f, false) })
        {
            game.FrameSeconds = frame;
            game.Hold(area, held);
            if (screen.IsPlayedMotion != plays)
                faults.Add($"a press of {held} s in frames of {frame:0.000} s: motion {screen.IsPlayedMotion}");
            game.FrameSeconds = null;
            game.Until(() => !screen.IsPlayedMotion, what: "the model back at its idle motion");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Where the close-up cuts the figure, it is cut by the brass edge of a window drawn over it, at either shape: cut by a
    /// bare clip, the body and the book ended in straight lines in the open screen, the night going on below them.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_close_up_is_cut_only_by_the_edge_of_a_window_drawn_round_it(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var card = UserCardDataService.Instance.GetList()[0].card_id;
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card)).WaitFor(ViewId.CardDetail);
        var screen = game.Find<CardDetailView>();
        game.Tap("Model").Until(() => screen.CharaModel?.IsLoadComplete() == true && !screen.IsLoadingModel);
        game.Hold(UIGeometry.ScreenRect(screen.ZoomIn.Object).Center, 0).Step(2).Wait(0.5f);
        Assert.Equal(CardDetailView.ZOOM_STEP_MAX, screen.ModelZoom);

        var drawn = DrawnGraphic.OnScreen();
        var picture = drawn.Single(item => item.Graphic.Object == screen.ModelPicture.Object);
        var seen = picture.Clip.Intersect(picture.InkRect());
        Assert.NotEqual(picture.InkRect(), seen);
        var reach = Theme.SmallGap * picture.Canvas.ScaleFactor;
        var edges = drawn
            .Where(item =>
                item.Order > picture.Order && item.Graphic is Image { Sprite: var sprite } && sprite == Skins.Frame
            )
            .Select(item => UIGeometry.ScreenRect(item.Graphic.Object))
            .ToList();
        Assert.True(
            edges.Any(edge =>
                edge.Intersect(seen) == seen
                && edge.Width - seen.Width <= 2 * reach
                && edge.Height - seen.Height <= 2 * reach
            ),
            $"the picture is seen at {seen}, the edges drawn over it at {string.Join(", ", edges)}"
        );
    }

    /// <summary>
    /// Each character's model, at either shape, at every zoom step as its buttons reach them and through its idle pose:
    /// the whole figure, weapon and all, at the two far steps and the head and shoulders at the closest stand inside its
    /// area and the window, the zoom buttons off them, and each step comes closer than the one before. A sword held out
    /// ran off the window's edge; the buttons lay across a lantern and the legs; the close-up's face ran past both edges
    /// of the area, the buttons over its chin; the close-up's body and daggers ran on past the card and under the buttons.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Every_zoom_step_frames_its_part_of_the_model_in_its_area_clear_of_the_buttons(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var cards = UserCardDataService
            .Instance.GetList()
            .Select(card => MasterCardDataService.Instance.GetMasterCardDataEntity(card.card_id)!)
            .Where(card => card.unit_model_id != "")
            .DistinctBy(card => card.character_id);
        List<string> faults = [];
        foreach (var card in cards)
        {
            game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.id)).WaitFor(ViewId.CardDetail);
            var screen = game.Find<CardDetailView>();
            game.Tap("Model").Until(() => screen.CharaModel?.IsLoadComplete() == true && !screen.IsLoadingModel);
            var sizes = new float[CardDetailView.ZOOM_STEP_MAX + 1];
            foreach (
                var (button, step) in new[] { (null, 1), (screen.ZoomIn, 2), (screen.ZoomOut, 1), (screen.ZoomOut, 0) }
            )
            {
                // A press on the button itself: what a step changes is the camera's framing of the model's picture, which
                // the tap check does not look at, so the step reached is checked instead.
                if (button is not null)
                    game.Hold(UIGeometry.ScreenRect(button.Object).Center, 0).Step(2);
                Assert.Equal(step, screen.ModelZoom);
                sizes[step] = screen.CharaCamera!.OrthographicSize;
                // As it comes to the step, and on through its idle pose.
                for (var pose = 0; pose < 3; pose++, game.Wait(0.5f))
                    Look(
                        screen,
                        $"{card.id} at step {step}, {screen.CharaModel!.MyAnimator?.Time:0.00} s into its pose"
                    );
                if (step != CardDetailView.ZOOM_STEP_MAX)
                    TurnRound(screen, $"{card.id} at step {step}");
            }
            if (!(sizes[0] > sizes[1] && sizes[1] > sizes[2]))
                faults.Add($"{card.id}: the steps' sizes {string.Join(", ", sizes)} do not come closer");
            game.GoTo(SceneId.CharacterList).WaitFor(ViewId.CharacterList);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // A player turns the figure by dragging across it, slowly enough that the release plays no motion, all the way
        // round: the whole figure stays in its area at every turn. A sword held toward the eye swung out past the area at
        // three-quarters.
        void TurnRound(CardDetailView screen, string when)
        {
            var area = UIGeometry.ScreenRect(game.World.FindObject("ModelArea")!).Center;
            var model = screen.CharaModel!.Object;
            var (turned, drags) = (0f, 0);
            for (; turned < MathF.Tau && drags < MostTurnDrags; drags++)
            {
                var start = model.LocalRotation;
                game.Drag(area, area + new Vector2(TurnDrag, 0), frames: 30).Wait(0.2f);
                turned += 2 * MathF.Acos(Math.Clamp(Math.Abs(Quaternion.Dot(start, model.LocalRotation)), 0, 1));
                Look(screen, $"{when}, turned {turned * 180 / MathF.PI:0} degrees");
            }
            if (turned < MathF.Tau)
                faults.Add($"{when}: {drags} drags turned the figure only {turned * 180 / MathF.PI:0} degrees");
            game.Until(() => !screen.IsPlayedMotion, what: "the model at its idle motion");
        }

        void Look(CardDetailView screen, string when)
        {
            var area = UIGeometry
                .ScreenRect(game.World.FindObject("ModelArea")!)
                .Intersect(new Rect(Vector2.Zero, Display.Size));
            var part =
                screen.ModelZoom == CardDetailView.ZOOM_STEP_MAX
                    ? HeadAndShouldersOnScreen(screen)
                    : Drawn(screen, _ => true);
            if (part.IsEmpty || area.Intersect(part) != part)
                faults.Add($"{when}: {part} outside {area}");
            // Nor is any of it seen past the area, whatever the step leaves out: a close-up's body and its weapons
            // ran on past the card to the window's edge, under the buttons.
            var seen = UIGeometry
                .VisibleScreenRect(screen.ModelPicture.Object)
                .Intersect(new Rect(Vector2.Zero, Display.Size));
            if (area.Intersect(seen) != seen)
                faults.Add($"{when}: its picture is seen at {seen}, past {area}");
            foreach (var button in new[] { screen.ZoomIn, screen.ZoomOut })
            foreach (var shown in (Rect[])[part, seen])
                if (UIGeometry.ScreenRect(button.Object).Overlaps(shown))
                    faults.Add($"{when}: a zoom button at {UIGeometry.ScreenRect(button.Object)} lies on {shown}");
        }
    }

    /// <summary>How far each drag that turns the figure runs, in the screen's pixels, and how many a whole turn may take.</summary>
    const float TurnDrag = 30;
    const int MostTurnDrags = 40;

    /// <summary>
    /// What a close-up shows whole: the upper arms that make the shoulders, and the head's parts, its hair and hat, down to
    /// the shoulders' foot.
    /// </summary>
    static Rect HeadAndShouldersOnScreen(CardDetailView screen)
    {
        var shoulders = Drawn(screen, part => part.Parent?.Name is "LeftArm" or "RightArm");
        var head = Drawn(screen, part => Ancestors(part).Any(joint => joint.Name == "Head"), shoulders.Min.Y);
        return head.Union(shoulders);
    }

    static IEnumerable<SceneObject> Ancestors(SceneObject part)
    {
        for (var joint = part.Parent; joint is not null; joint = joint.Parent)
            yield return joint;
    }

    /// <summary>
    /// Where the model's chosen parts show on the screen, through its camera and the picture that shows its view, as far as
    /// they lie above a height of the screen; the screen and the viewport both count up from the bottom left.
    /// </summary>
    static Rect Drawn(CardDetailView screen, Func<SceneObject, bool> parts, float floor = float.MinValue)
    {
        var (camera, model) = (screen.CharaCamera!, screen.CharaModel!.TransformForModel!);
        var picture = UIGeometry.ScreenRect(screen.ModelPicture.Object);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (
            var part in model
                .GetAllInChildren<MeshRenderer>()
                .Where(part => part.Object.ActiveInHierarchy && parts(part.Object))
        )
        foreach (var vertex in part.Mesh?.Vertices ?? [])
        {
            var viewport = camera.WorldToViewport(Vector3.Transform(vertex.Position, part.Object.LocalToWorld));
            var point = picture.Min + viewport.AsVector2() * picture.Size;
            if (point.Y >= floor)
                (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        }
        return low.X > high.X ? default : Rect.FromCorners(low, high);
    }
}
