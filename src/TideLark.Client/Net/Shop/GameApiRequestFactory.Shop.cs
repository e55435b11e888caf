/*
 * Builds the purchase request from its endpoint's address, the shop and line-up numbers and the
 * callback.
 */
using static TideLark.Net.URIMapper;

namespace TideLark.Net;

partial class GameApiRequestFactory
{
    public RequestUserShopBuy CreateRequestUserShopBuy(
        int shopId,
        int lineUpNo,
        Action<ResponseUserShopBuy>? callback
    ) => new(GetUri(EndpointType.UserShopBuy), new(shopId, lineUpNo), callback);
}
