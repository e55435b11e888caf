/*
 * Posts a shop purchase whose answer passes through three handlers in order: GainCarriedItems, the
 * caller's callback, then CheckStatus.
 */
namespace TideLark.Net;

partial class GameApiManager
{
    public void APICall_UserShopBuy(int shopId, int lineUpNo, Action<ResponseUserShopBuy>? callback) =>
        Send(
            m_factory.CreateRequestUserShopBuy(
                shopId,
                lineUpNo,
                (answer => GainCarriedItems(answer.Content.data)) + callback + CheckStatus
            )
        );
}
