namespace TideLark.Net;

/// <summary>Fetches the chat's sign-in token. It fails silently: the chat retries on its own schedule.</summary>
public sealed class RequestRoomChat : RequestBase<RequestNonParamater, ResponseRoomChat>
{
    public RequestRoomChat(string uri, RequestNonParamater parameter, Action<ResponseRoomChat>? callback)
        : base(uri, parameter, callback) => ErrorHandringType = ErrHandringType.THROUGH_ALL;
}

/// <summary>The answer to <see cref="RequestRoomChat"/>.</summary>
public sealed class ResponseRoomChat : ResponseBase<ResponseDataRoomChat>;

/// <summary>The envelope around <see cref="RoomChat"/>.</summary>
public sealed class ResponseDataRoomChat : ResponseData<RoomChat>;

/// <summary>The player's chat room, the token that signs in to it, and how long the token lasts.</summary>
public class RoomChat
{
    public string token = "";
    public int room_id;
    public int active_seconds;
}
