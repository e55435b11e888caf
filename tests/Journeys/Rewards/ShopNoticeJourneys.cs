using TideLark.Server;
using TideLark.Testing;
using ShopType = TideLark.Data.Master.MasterShopTypeDataEntity.ShopType;

namespace TideLark.Journeys.Rewards;

public sealed class ShopNoticeJourneys
{
    /// <summary>
    /// From Yes to the notice of what was bought, the shop stands held: a slow answer, which comes after the question
    /// has closed, leaves no frame in which a tab looks ready and can be reached just before the notice comes over it.
    /// The harness fails the journey on such a frame. The notice says that the purchase went through, as the other
    /// line-ups' notice does, where the set's showed only its picture and Close.
    /// </summary>
    [Theory]
    [InlineData(1, 1280)]
    [InlineData(16, 960)]
    public void A_set_bought_leads_from_Yes_to_its_notice_with_no_tab_open_between(int latency, int width)
    {
        const int moonlitSet = 2;
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, 720));
        game.GoTo(SceneId.Shop, new ShopView.TakeOverParameter(ShopType.Special, moonlitSet))
            .WaitFor(ViewId.ShopSetConfirmPopup)
            .Settle();
        game.Latency = latency;
        game.Tap("Yes")
            .Until(
                () => game.ViewId == ViewId.ShopSetConfirmPopup && game.Shows("Close") && !game.Shows("Yes"),
                what: "the notice of the set bought"
            )
            .See("Your purchase is complete.")
            .Settle()
            .Shot($"shop-set-bought-{latency}-{width}");
    }
}
