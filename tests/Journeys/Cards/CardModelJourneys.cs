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
    /// At the step that the model opens at, each character's model, weapon and all, stands whole inside its area at either
    /// shape, as it appears and through its idle pose: a sword held out ran off the window's left edge.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Every_character_s_model_opens_whole_in_its_area(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, height));
        var cards = UserCardDataService
            .Instance.GetList()
            .Select(card => MasterCardDataService.Instance.GetMasterCardDataEntity(card.card_id)!)
            .Where(card => card.unit_model_id != "")
            .DistinctBy(card => card.character_id);
        List<string> outside = [];
        foreach (var card in cards)
        {
            game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.id)).WaitFor(ViewId.CardDetail);
            var screen = game.Find<CardDetailView>();
            game.Tap("Model").Until(() => screen.CharaModel?.IsLoadComplete() == true && !screen.IsLoadingModel);
            Look($"{card.id} at first");
            for (var pose = 0; pose < 6; pose++)
                Look(
                    $"{card.id} {game.Wait(0.25f).Find<CardDetailView>().CharaModel!.MyAnimator?.Time:0.00} s into its pose"
                );
            game.GoTo(SceneId.CharacterList).WaitFor(ViewId.CharacterList);
        }
        Assert.Empty(outside);

        void Look(string when)
        {
            var screen = game.Find<CardDetailView>();
            var area = UIGeometry
                .ScreenRect(game.World.FindObject("ModelArea")!)
                .Intersect(new Rect(Vector2.Zero, Display.Size));
            var drawn = DrawnOnScreen(screen);
            if (area.Intersect(drawn) != drawn)
                outside.Add($"{when}: {drawn} outside {area}");
        }
    }

    /// <summary>Where the model's parts show on the screen, through its camera and the picture that shows its view.</summary>
    static Rect DrawnOnScreen(CardDetailView screen)
    {
        var (camera, model) = (screen.CharaCamera!, screen.CharaModel!.TransformForModel!);
        var picture = UIGeometry.ScreenRect(screen.ModelPicture.Object);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in model.GetAllInChildren<MeshRenderer>().Where(part => part.Object.ActiveInHierarchy))
        foreach (var vertex in part.Mesh?.Vertices ?? [])
        {
            var viewport = camera.WorldToViewport(Vector3.Transform(vertex.Position, part.Object.LocalToWorld));
            var point = new Vector2(picture.X + viewport.X * picture.Width, picture.YMax - viewport.Y * picture.Height);
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        }
        return Rect.FromCorners(low, high);
    }
}
