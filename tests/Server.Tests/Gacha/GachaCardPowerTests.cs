/*
 * Takes each collectible card in the server's master tables and checks that the first and the
 * second limit break both raise its computed power. The cards measured are made up on the spot for
 * each number of breaks, so the player needs to own none of them.
 */
namespace TideLark.Tests.Server;

/// <summary>What the result grid shows of a limit break: the power it brings, for every card a draw can give.</summary>
public sealed class GachaCardPowerTests : IDisposable
{
    readonly TestServer m_server = new();
    readonly TestClient m_client;

    public GachaCardPowerTests() => m_client = m_server.Join();

    public void Dispose() => m_server.Dispose();

    [Fact]
    public void A_limit_break_raises_the_power_of_every_card_a_draw_can_give()
    {
        m_client.With(player =>
        {
            foreach (var card in player.Call.Masters.CollectibleCards())
            {
                // Level and grade stay at 1, so any difference in power comes from the breaks
                // alone.
                int PowerAt(int breaks) =>
                    player.PowerOf(
                        new UserCardDataEntity
                        {
                            card_id = card.id,
                            lv = 1,
                            grade = 1,
                            limit_break_count = breaks,
                        }
                    );
                Assert.True(PowerAt(1) > PowerAt(0), $"A limit break leaves card {card.id} as strong as before.");
                Assert.True(PowerAt(2) > PowerAt(1), $"A second limit break leaves card {card.id} as it was.");
            }
        });
    }
}
