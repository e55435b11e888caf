/*
 * Builds the arena requests without sending them, each from its endpoint's address, a parameter
 * object and the callback.
 */
using static TideLark.Net.URIMapper;

namespace TideLark.Net;

partial class GameApiRequestFactory
{
    public RequestArenaStart CreateRequestArenaStart(
        IReadOnlyList<int> deckInfo,
        IReadOnlyList<int> supportInfo,
        Action<ResponseArenaStart>? callback
    ) => new(GetUri(EndpointType.UserArenaStart), new(new(deckInfo, supportInfo)), callback);

    /// <summary>
    /// Takes no deck; the answer has the same type as a start's, so SaveArenaDeck can handle both.
    /// </summary>
    public RequestArenaRestart CreateRequestArenaRestart(Action<ResponseArenaStart>? callback) =>
        new(GetUri(EndpointType.UserArenaRestart), new(), callback);

    public RequestArenaClear CreateRequestArenaClear(
        string responseCode,
        Battle.ResultType result,
        CheckBattleData log,
        int battleTime,
        Action<ResponseUserStatus>? callback
    ) => new(GetUri(EndpointType.UserArenaClear), new(responseCode, result, log, battleTime), callback);
}
