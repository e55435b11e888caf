/*
 * Sends the chat requests: each method has the factory build one and passes it to Send with the
 * caller's callback unchanged.
 */
namespace TideLark.Net;

partial class GameApiManager
{
    public void APICall_GetRoomChat(Action<ResponseRoomChat>? callback) =>
        Send(m_factory.CreateRequestRoomChat(callback));

    /// <summary>
    /// If the player gives the message up, the callback's answer has only a status, because an
    /// empty body is not parsed.
    /// </summary>
    public void APICall_PostSendChatMessage(string message, Action<ResponseSendChatMessage>? callback) =>
        Send(m_factory.CreateRequestSendChatMessage(message, callback));

    public void APICall_RoomChatChangeRoom(int roomId, Action<ResponseRoomChatChangeRoom>? callback) =>
        Send(m_factory.CreateRequestRoomChatChangeRoom(roomId, callback));

    public void APICall_ChatBlockListAppend(string userId, Action<ResponseChatBlockListAppend>? callback) =>
        Send(m_factory.CreateRequestChatBlockListAppend(userId, callback));

    public void APICall_ChatBlockListRemove(string userId, Action<ResponseChatBlockListRemove>? callback) =>
        Send(m_factory.CreateRequestChatBlockListRemove(userId, callback));
}
