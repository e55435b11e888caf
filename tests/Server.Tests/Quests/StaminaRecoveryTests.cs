/*
 * Checks the endpoint that refills quest stamina, paid for with friend points or with one
 * full-stamina item. The theory runs once per payment: it prepares the player, posts the refill
 * and compares the outcome with the price and gain read from the server's own master tables, so no
 * amount is fixed here.
 */
using TideLark.Tests.Server;

namespace TideLark.Tests.Quests;

/// <summary>Refilling quest stamina for friend points or a full-stamina item.</summary>
public sealed class StaminaRecoveryTests : IDisposable
{
    readonly TestServer m_server = new();
    readonly TestClient m_client;

    public StaminaRecoveryTests() => m_client = m_server.Join(Preset.Veteran);

    public void Dispose() => m_server.Dispose();

    Masters Tables => m_server.Host.Masters;

    (int Cost, int Gain) FriendOffer
    {
        get
        {
            var (cost, product) = Tables.FriendPointOffer();
            return (cost, Tables.Get<MasterItemData>().ById(product)!.value_1);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_refill_answers_200_with_the_status_and_costs_its_price_once(int friendPoints)
    {
        var (cost, gain) =
            friendPoints == 1 ? FriendOffer : (1, Tables.Get<MasterItemData>().ById((int)ItemID.StaminaFull)!.value_1);
        var payment = friendPoints == 1 ? ItemID.FriendPoint : ItemID.StaminaFull;
        m_client.With(player =>
        {
            // Stamina starts at zero, so the amount afterwards equals the gain. What the preset
            // holds is charged away before one price is granted, so the balance of 0 later proves
            // a single charge and leaves the second post nothing to pay with.
            player.Status.ap = 0;
            if (player.Held(Goods.Item(payment)) is var held and > 0)
                player.Charge(Goods.Item(payment, held));
            player.Grant(Goods.Item(payment, cost));
        });
        Assert.True(cost > 0 && gain > 0);

        var reply = m_client.Post("/user/ap-recovery", new { is_friend_point = friendPoints });

        Assert.Equal(200, reply.Status);
        Assert.Equal(gain, (int)reply.Envelope["data"]!["user"]!["ap"]!);
        Assert.Equal(0, m_client.With(player => player.Held(Goods.Item(payment))));
        Assert.NotEqual(200, m_client.Post("/user/ap-recovery", new { is_friend_point = friendPoints }).Status);
        Assert.Equal(gain, m_client.Status.ap);
    }
}
