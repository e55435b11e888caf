/*
 * Builds the store rows of the fault table: shop, draws, presents, mission rewards and medal
 * sales. Each case gives the account what the operation needs, taps through to the request and
 * then follows the result. Both draws come from one helper that varies only path, banner and
 * button. Holdings on the server are compared with a clean run afterwards, so the amounts prepared
 * here are what would show a request applied twice.
 */
using TideLark.Rewards;
using TideLark.Server;
using TideLark.Testing;
using ShopType = TideLark.Data.Master.MasterShopTypeDataEntity.ShopType;

namespace TideLark.Journeys.Soak;

partial class NetworkFaultJourneys
{
    /// <summary>Buying, drawing, receiving and selling.</summary>
    static Case[] StoreCases =>
        [
            new(
                "/shop/buy",
                Preset.Veteran,
                player => player.Grant(Goods.Jewels(200)),
                game =>
                    game.GoTo(SceneId.Shop, new ShopView.TakeOverParameter(ShopType.Special))
                        .See("Newcomer's Chest")
                        .Tap("Buy")
                        .See("Pay 100 for this?")
                        .Settle()
                        .Tap("Yes"),
                game => game.See("Your purchase is complete.").Settle().Tap("Close").Settle()
            ),
            // A single draw is offered on the bond banner, paid with friend points.
            Draw("/gacha/exec", "Tab 3", "Single draw"),
            Draw("/gacha/exec-multiple", "Tab 2", "Multiple draw"),
            new(
                "/present/receive",
                Preset.Veteran,
                player =>
                {
                    // Two presents give Receive All more than one thing to take in a single
                    // request. Together they hold 10 + 20 = 30 friend points; applied twice they
                    // would come to 60.
                    player.SendPresent(Goods.Item(ItemID.FriendPoint, 10), "");
                    player.SendPresent(Goods.Item(ItemID.FriendPoint, 20), "Thank you for staying with us: ");
                },
                game => game.GoTo(SceneId.PresentBox).See("Receive All").Settle().Tap("Receive All"),
                game => game.See("Received All").Tap("OK").Settle()
            ),
            new(
                "/mission/receive",
                Preset.AfterTutorial,
                player => player.Count(MasterMissionDataService.ActionType.ACTION_QUEST_CLEAR),
                game =>
                {
                    game.Tap("Missions").WaitFor(ViewId.Mission);
                    var screen = game.Find<MissionView>();
                    // The mission view is up before its list has loaded, so Claim is tapped only
                    // after IsLoading has turned false and the screen has settled.
                    game.Until(() => !screen.IsLoading).Settle().Tap("Claim");
                },
                game => game.WaitFor(ViewId.MissionRewardPopup)
            ),
            new(
                "/card/medal-sale",
                Preset.AfterTutorial,
                player =>
                {
                    // Takes the first silver row of the master data and throws if there is none.
                    var kind = player
                        .Call.Masters.Get<MasterMedalData>()
                        .First(row => row.rarity == (int)MedalRarity.Silver);
                    // Three medals are granted and two cells chosen for sale, so the player never
                    // sells all of them.
                    player.Grant([Goods.Medal(kind.id, 3), Goods.Gold(100_000)]);
                    // The walk taps Sell as soon as the screen opens and has no step for a
                    // tutorial, so the medal tutorial must already be complete.
                    player.ReachStep(UserDataService.TutorialType.Medal, UserDataService.TUTORIAL_STEP_COMPLETE);
                },
                game =>
                    game.GoTo(SceneId.MedalDetail)
                        .Tap("Sell")
                        .Tap("Medal Cell", 0)
                        .Tap("Medal Cell", 1)
                        .Tap("Sell Chosen"),
                game => game.Settle()
            ),
        ];

    /// <summary>A draw on one of the banners, skipped to its results.</summary>
    static Case Draw(string path, string banner, string button) =>
        new(
            path,
            Preset.Veteran,
            player => (player.Status.jem, player.Status.jem_pay) = (500, 0),
            game => game.GoTo(SceneId.Gacha).Tap(banner).Wait(0.5f).Tap(button).Tap("Yes"),
            game =>
            {
                game.Tap("Skip");
                // Either sign ends this wait: Back can be tapped on the results, or another view
                // has come over the draw. Asking for Back alone would hang behind such a popup
                // until the 90 seconds ran out.
                game.Until(() => game.ViewId != ViewId.GachaPlay || game.CanTap("Back"), 90, "the results").Wait(1);
                // Here both must hold at once, so whatever lies over the results is passed first
                // and the case ends on the draw's own view with Back free to tap.
                game.PassArrivalUntil(() => game.ViewId == ViewId.GachaPlay && game.CanTap("Back"));
            }
        );
}
