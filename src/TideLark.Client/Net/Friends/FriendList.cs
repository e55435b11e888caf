namespace TideLark.Net;

/// <summary>Lists the player's friends and open requests.</summary>
public sealed class RequestFriendList(string uri, RequestNonParamater parameter, Action<ResponseFriendList>? callback)
    : RequestBase<RequestNonParamater, ResponseFriendList>(uri, parameter, callback);

/// <summary>The answer to <see cref="RequestFriendList"/>.</summary>
public sealed class ResponseFriendList : ResponseBase<ResponseDataFriendList>;

/// <summary>The envelope around <see cref="FriendList"/>.</summary>
public sealed class ResponseDataFriendList : ResponseData<FriendList>;

/// <summary>The friends, the requests the player has sent, and those waiting for an answer.</summary>
public sealed class FriendList
{
    public List<FriendData> u_friends = [];
    public List<FriendData> request_u_friends = [];
    public List<FriendData> accept_u_friends = [];
}
