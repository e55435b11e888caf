namespace TideLark.Net;

/// <summary>Takes a penguin express delivery, which goes to the present box.</summary>
public sealed class RequestExpressReceive(
    string uri,
    RequestParameterExpressReceive parameter,
    Action<ResponseExpressReceive>? callback
) : RequestBase<RequestParameterExpressReceive, ResponseExpressReceive>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The kind of delivery.</summary>
public sealed class RequestParameterExpressReceive(int idExpressType) : RequestParamaterBase
{
    readonly int id_express_type = idExpressType;

    public override RequestForm ToForm() => CreateCommonForm().Add("express_type", id_express_type);
}

/// <summary>The answer to <see cref="RequestExpressReceive"/>.</summary>
public sealed class ResponseExpressReceive : ResponseBase<ResponseDataExpressReceive>;

/// <summary>The envelope around <see cref="ExpressReceive"/>.</summary>
public sealed class ResponseDataExpressReceive : ResponseData<ExpressReceive>;

/// <summary>The delivery, and the player's status with the time of the next one.</summary>
public sealed class ExpressReceive
{
    public UserPresentData? datas;
    public UserStatusDataEntity? user;
}
