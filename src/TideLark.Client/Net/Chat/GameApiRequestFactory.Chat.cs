/*
 * Builds the chat requests, each from an endpoint's address, a parameter object and the callback,
 * and leaves the sending to GameApiManager.
 */
using static TideLark.Net.URIMapper;

namespace TideLark.Net;

partial class GameApiRequestFactory
{
    /// <summary>
    /// Unlike the other chat requests, this one names no HTTP method, so the default of RequestBase
    /// applies.
    /// </summary>
    public RequestRoomChat CreateRequestRoomChat(Action<ResponseRoomChat>? callback) =>
        new(GetUri(EndpointType.UserChat), new(), callback);

    /// <summary>
    /// The request's constructor sets its own error handling, so callers cannot choose it here.
    /// </summary>
    public RequestSendChatMessage CreateRequestSendChatMessage(
        string message,
        Action<ResponseSendChatMessage>? callback
    ) => new(GetUri(EndpointType.SendChatMessage), new(message), callback);

    public RequestRoomChatChangeRoom CreateRequestRoomChatChangeRoom(
        int roomId,
        Action<ResponseRoomChatChangeRoom>? callback
    ) => new(GetUri(EndpointType.RoomChatChangeRoom), new(roomId), callback);

    public RequestChatBlockListAppend CreateRequestChatBlockListAppend(
        string userId,
        Action<ResponseChatBlockListAppend>? callback
    ) => new(GetUri(EndpointType.ChatBlockListAppend), new(userId), callback);

    public RequestChatBlockListRemove CreateRequestChatBlockListRemove(
        string userId,
        Action<ResponseChatBlockListRemove>? callback
    ) => new(GetUri(EndpointType.ChatBlockListRemove), new(userId), callback);
}
