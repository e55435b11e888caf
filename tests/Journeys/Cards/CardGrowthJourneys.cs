using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Cards;

public sealed class CardGrowthJourneys
{
    static CardDetailView Open(Game game, int cardId)
    {
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(cardId)).WaitFor(ViewId.CardDetail);
        return game.Find<CardDetailView>();
    }

    static int Border(int cardId, int level) => MasterCardRarityDataService.Instance.GetExpBorderByLv(cardId, level);

    static (int Free, int Suit) Pools(int cardId) =>
        (
            UserDataService.Instance.GetExpPoint(CardType.Free),
            UserDataService.Instance.GetExpPoint(MasterCardDataService.Instance.GetCardTypeById(cardId))
        );

    [Fact]
    public void A_hold_past_two_levels_sends_one_request_that_ends_on_the_border_and_survives_a_new_login()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var card = UserCardDataService.Instance.GetList()[0];
        var (cardId, level) = (card.card_id, card.lv);
        var screen = Open(game, cardId);
        game.Wait(1);
        game.Shot("card-detail");

        var sent = game.Requests.Count(path => path == "/card/level-point");
        game.Hold("LevelUp", 4.5f).Step(2);
        Assert.Equal(sent + 1, game.Requests.Count(path => path == "/card/level-point"));
        var stored = UserCardDataService.Instance.GetUserCard(cardId)!;
        Assert.Equal(level + 2, stored.lv);
        Assert.Equal(Border(cardId, stored.lv), stored.exp);

        game.WaitFor(ViewId.CardLevelUpPopup).Shot("card-level-up");
        Assert.Equal(level + 2, screen.ViewData.DeepCopyUserCard!.lv);
        game.Until(() => game.ViewId == ViewId.CardDetail || game.Tap("OK").Wait(1) is null);
        game.AssertMatchesServer();

        var pools = Pools(cardId);
        game.Restart();
        Assert.Equal(
            (level + 2, Border(cardId, level + 2)),
            (
                UserCardDataService.Instance.GetUserCard(cardId)!.lv,
                UserCardDataService.Instance.GetUserCard(cardId)!.exp
            )
        );
        Assert.Equal(pools, Pools(cardId));
    }

    [Fact]
    public void A_refused_level_up_puts_the_card_and_the_points_back()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var card = UserCardDataService.Instance.GetList()[0];
        var (cardId, level, pools) = (card.card_id, card.lv, Pools(card.card_id));
        var screen = Open(game, cardId);
        game.Wait(1);
        game.Server.Switches.ForcedStatus["/card/level-point"] = GameApiStatus.ERR_USER_EXP_POINT_ALMIGHTY;

        game.Hold("LevelUp", 3.5f).See("could not be saved").Shot("card-level-up-refused");
        Assert.Equal(level, screen.ViewData.DeepCopyUserCard!.lv);
        Assert.Equal(pools, Pools(cardId));
        Assert.Equal(pools.Free, screen.ViewData.DeepCopyUserStatus!.GetExpPoint(CardType.Free));
        game.Tap("OK").WaitFor(ViewId.CardDetail);
        game.AssertMatchesServer();
    }
}
