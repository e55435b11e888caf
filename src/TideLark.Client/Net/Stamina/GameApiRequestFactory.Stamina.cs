/*
 * Builds the stamina refill requests: the quest one has a fixed endpoint, while the other takes
 * its endpoint from the caller, because arena and raid share one request type.
 */
using static TideLark.Net.URIMapper;

namespace TideLark.Net;

partial class GameApiRequestFactory
{
    public RequestUserApRecovery CreateRequestUserApRecovery(
        int isFriendPoint,
        Action<ResponseUserApRecovery>? callback
    ) => new(GetUri(EndpointType.UserApRecovery), new(isFriendPoint), callback);

    public RequestContentsStaminaRecovery CreateRequestContentsStaminaRecovery(
        int consumeTicket,
        EndpointType endPoint,
        Action<ResponseUserStatus>? callback
    ) => new(GetUri(endPoint), new(consumeTicket), callback);
}
