namespace TideLark.Net;

/// <summary>Greets, asks, accepts, turns down or drops another player; the address tells which.</summary>
public sealed class RequestFriendPost(
    string uri,
    RequestParameterFriendPost parameter,
    Action<ResponseFriendPost>? callback
) : RequestBase<RequestParameterFriendPost, ResponseFriendPost>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The other player.</summary>
public sealed class RequestParameterFriendPost(string friendUserId) : RequestParamaterBase
{
    readonly string friend_user_id = friendUserId;
}

/// <summary>The answer to <see cref="RequestFriendPost"/>.</summary>
public sealed class ResponseFriendPost : ResponseBase<ResponseDataFriendPost>;

/// <summary>The envelope around <see cref="ResponseFriendPostInfoData"/>.</summary>
public sealed class ResponseDataFriendPost : ResponseData<ResponseFriendPostInfoData>;

/// <summary>The player's own status afterwards.</summary>
public sealed class ResponseFriendPostInfoData
{
    public UserStatusDataEntity? user;
}
