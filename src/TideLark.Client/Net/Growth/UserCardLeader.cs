namespace TideLark.Net;

/// <summary>Chooses the card that other players see.</summary>
public sealed class RequestUserCardLeader(
    string uri,
    RequestParameterUserCardLeader parameter,
    Action<ResponseUserCardLeader>? callback
) : RequestBase<RequestParameterUserCardLeader, ResponseUserCardLeader>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The new leader.</summary>
public sealed class RequestParameterUserCardLeader(int cardId) : RequestParamaterBase
{
    readonly int card_id = cardId;
}

/// <summary>The answer to <see cref="RequestUserCardLeader"/>.</summary>
public sealed class ResponseUserCardLeader : ResponseBase<ResponseDataUserCardLeader>;

/// <summary>The envelope around <see cref="UserStatusDataEntity"/>.</summary>
public sealed class ResponseDataUserCardLeader : ResponseData<UserStatusDataEntity>;
