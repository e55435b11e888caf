namespace TideLark.Net;

/// <summary>Refills the arena or the raid stamina.</summary>
public sealed class RequestContentsStaminaRecovery(
    string uri,
    RequestParameterContentsStaminaResovery parameter,
    Action<ResponseUserStatus>? callback
)
    : RequestBase<RequestParameterContentsStaminaResovery, ResponseUserStatus>(
        uri,
        parameter,
        callback,
        HttpMethodType.POST
    );

/// <summary>1 to pay with a recovery ticket, 0 with jewels.</summary>
public sealed class RequestParameterContentsStaminaResovery(int consumeTicket) : RequestParamaterBase
{
    readonly int is_use_item = consumeTicket;
}
