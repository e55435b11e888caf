/*
 * Builds the gacha requests, each from its address, parameters and callback, for the manager to
 * send.
 */
using static TideLark.Net.URIMapper;

namespace TideLark.Net;

partial class GameApiRequestFactory
{
    public RequestGachaList CreateRequestGachaList(Action<ResponseGachaList>? callback) =>
        new(GetUri(EndpointType.UserGachaList), new(), callback);

    /// <summary>
    /// isMultiple changes only the address; the parameter object is given just gachaId either way.
    /// </summary>
    public RequestGachaPrizeList CreateRequestGachaPrizeList(
        bool isMultiple,
        int gachaId,
        Action<ResponseGachaPrizeList>? callback
    ) =>
        new(
            GetUri(isMultiple ? EndpointType.UserGachaDrawMultiple : EndpointType.UserGachaDraw),
            new(gachaId),
            callback
        );
}
