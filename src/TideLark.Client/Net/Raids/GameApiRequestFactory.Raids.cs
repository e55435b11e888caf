/*
 * Builds the raid requests that GameApiManager sends, each from an address, a parameter object and
 * a callback that already includes the manager's handler.
 */
using static TideLark.Net.URIMapper;

namespace TideLark.Net;

partial class GameApiRequestFactory
{
    /// <summary>
    /// Null tokens leave the token object null, whereas an empty sequence still creates one, with
    /// an empty list.
    /// </summary>
    public RequestRaidList CreateRequestRaidList(
        Action<ResponseRaidList>? callback,
        IEnumerable<string>? tokens = null
    ) => new(GetUri(EndpointType.UserRaid), new(tokens is null ? null : new(tokens)), callback);

    public RequestRaidStart CreateRequestRaidStart(
        ulong raidNo,
        int partsNo,
        IReadOnlyList<int> deckInfo,
        IReadOnlyList<int> supportInfo,
        Action<ResponseRaidClear>? callback
    ) => new(GetUri(EndpointType.UserRaidStart), new(raidNo, partsNo, new(deckInfo, supportInfo)), callback);

    /// <summary>
    /// The raid's parts are numbered from 1, so partsNo is not a list index.
    /// </summary>
    public RequestRaidRanking CreateRequestRaidRanking(
        ulong raidNo,
        int partsNo,
        Action<ResponseRaidRanking>? callback
    ) => new(GetUri(EndpointType.UserRaidRanking), new(raidNo, partsNo), callback);

    public RequestRaidReward CreateRequestRaidReward(ulong raidNo, Action<ResponseRaidReward>? callback) =>
        new(GetUri(EndpointType.UserRaidReward), new(raidNo), callback);
}
