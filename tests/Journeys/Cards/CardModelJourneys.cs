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
}
