namespace TideLark.Net;

/// <summary>Refills the quest stamina.</summary>
public sealed class RequestUserApRecovery(
    string uri,
    RequestParameterUserApRecovery parameter,
    Action<ResponseUserApRecovery>? callback
) : RequestBase<RequestParameterUserApRecovery, ResponseUserApRecovery>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>1 to pay with friend points, 0 with jewels.</summary>
public sealed class RequestParameterUserApRecovery(int isFriendPoint) : RequestParamaterBase
{
    readonly int is_friend_point = isFriendPoint;
}

/// <summary>The answer to <see cref="RequestUserApRecovery"/>.</summary>
public sealed class ResponseUserApRecovery : ResponseBase<ResponseDataUserApRecovery>;

/// <summary>The envelope around <see cref="UserApRecovery"/>.</summary>
public sealed class ResponseDataUserApRecovery : ResponseData<UserApRecovery>;

/// <summary>The player's status after the refill.</summary>
public sealed class UserApRecovery
{
    public UserStatusDataEntity? user;
}
