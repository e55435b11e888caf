namespace TideLark.Net;

/// <summary>Looks a player up by their short id.</summary>
public sealed class RequestFriendSearch(
    string uri,
    RequestParameterFriendSearch parameter,
    Action<ResponseFriendSearch>? callback
) : RequestBase<RequestParameterFriendSearch, ResponseFriendSearch>(uri, parameter, callback);

/// <summary>The short id as it was typed.</summary>
public sealed class RequestParameterFriendSearch(string friendShortId) : RequestParamaterBase
{
    readonly string friend_short_id = friendShortId;
}

/// <summary>The answer to <see cref="RequestFriendSearch"/>.</summary>
public sealed class ResponseFriendSearch : ResponseBase<ResponseDataFriendSearch>;

/// <summary>The envelope around <see cref="FriendSearchData"/>.</summary>
public sealed class ResponseDataFriendSearch : ResponseData<FriendSearchData>;

/// <summary>The player found.</summary>
public sealed class FriendSearchData
{
    public FriendData? u_friend;
}
