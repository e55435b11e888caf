/*
 * Loses the answers to a gacha draw that the server has already carried out, then checks that
 * retrying shows that draw without a second payment, while drawing again does cost more. Balances
 * are checked on the client and on the server.
 */
using TideLark.Gacha;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Net;

public sealed class WithheldAnswerJourneys
{
    const int FirstDraw = 500;
    const int SecondDraw = 800;

    static int JewelsHeld => UserDataService.Instance.JemFree + UserDataService.Instance.JemPay;

    static void ReachResults(Game game)
    {
        // Leaving the play screen also ends this wait, because arrival screens may come before the
        // results and are passed next.
        game.Until(() => game.ViewId != ViewId.GachaPlay || game.CanTap("Back"), 90, "the results").Wait(1);
        game.PassArrivalUntil(() => game.ViewId == ViewId.GachaPlay && game.CanTap("Back"));
    }

    [Fact]
    public void A_draw_whose_answers_are_lost_is_retried_shown_and_paid_once_and_a_new_draw_is_paid_again()
    {
        using var game = Game.Start(Preset.Veteran, player =>
            (player.Status.jem, player.Status.jem_pay) = (FirstDraw + SecondDraw, 0)
        );
        const string Draw = "/gacha/exec-multiple";
        // The server draws, but neither the first answer nor that of the request layer's own retry arrives.
        game.Break(Draw, NetworkFault.LostAnswer);
        game.GoTo(SceneId.Gacha).Tap("Tab 2").Wait(0.5f);
        var before = JewelsHeld;
        game.Tap("Multiple draw").Tap("Yes");
        game.Until(() => game.Shows("Connection Lost"), what: "the network popup").Wait(1).Shot("withheld-draw");
        // Paid jewels start at 0, so this balance is the whole: 1300 - 500 = 800, already taken
        // although the client has heard nothing.
        Assert.Equal(before - FirstDraw, game.OnServer(player => player.Status.jem));

        game.Tap("Retry").Tap("Skip");
        ReachResults(game);
        Assert.Equal(11, game.World.FindComponents<GachaItemUI>().Count);
        Assert.Equal((1, before - FirstDraw), (game.RequestsReaching(Draw), JewelsHeld));
        game.AssertMatchesServer();

        game.Tap("Draw again").Tap("Yes").Tap("Skip");
        ReachResults(game);
        // The new draw raises the count to 2 and takes the last 800 jewels, leaving 0.
        Assert.Equal((2, before - FirstDraw - SecondDraw), (game.RequestsReaching(Draw), JewelsHeld));
        game.AssertMatchesServer();
    }
}
