namespace TideLark.Net;

/// <summary>Reads the profile of a player to visit.</summary>
public sealed class RequestUserSearch(
    string uri,
    RequestParamaterUserSearch parameter,
    Action<ResponseUserSearch>? callback
) : RequestBase<RequestParamaterUserSearch, ResponseUserSearch>(uri, parameter, callback);

/// <summary>The player to visit.</summary>
public sealed class RequestParamaterUserSearch(string otherUserId) : RequestParamaterBase
{
    readonly string other_user_id = otherUserId;

    public override string ToQuery() => CreateCommonQuery().Add(nameof(other_user_id), other_user_id).ToQuery();
}

/// <summary>The answer to <see cref="RequestUserSearch"/>.</summary>
public sealed class ResponseUserSearch : ResponseBase<ResponseDataUserSearch>;

/// <summary>The envelope around <see cref="UserSearch"/>.</summary>
public sealed class ResponseDataUserSearch : ResponseData<UserSearch>;

/// <summary>The visited player.</summary>
public sealed class UserSearch
{
    public OtherUser? other_user;
}
