namespace TideLark.Net;

/// <summary>Moves the player to another chat room.</summary>
public sealed class RequestRoomChatChangeRoom(
    string uri,
    RequestParameterRoomChatChangeRoom parameter,
    Action<ResponseRoomChatChangeRoom>? callback
)
    : RequestBase<RequestParameterRoomChatChangeRoom, ResponseRoomChatChangeRoom>(
        uri,
        parameter,
        callback,
        HttpMethodType.POST
    );

/// <summary>The room to move to.</summary>
public sealed class RequestParameterRoomChatChangeRoom(int roomId) : RequestParamaterBase
{
    readonly int room_id = roomId;
}

/// <summary>The answer to <see cref="RequestRoomChatChangeRoom"/>.</summary>
public sealed class ResponseRoomChatChangeRoom : ResponseBase<ResponseDataRoomChatChangeRoom>;

/// <summary>The envelope around <see cref="RoomChatChangeRoom"/>.</summary>
public sealed class ResponseDataRoomChatChangeRoom : ResponseData<RoomChatChangeRoom>;

/// <summary>The new room and its token.</summary>
public sealed class RoomChatChangeRoom : RoomChat;
