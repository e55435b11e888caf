namespace TideLark.Net;

/// <summary>Registers a new player.</summary>
public sealed class RequestRegisterSubmit(
    string uri,
    RequestParamaterRegisterSubmit parameter,
    Action<ResponseRegisterSubmit>? callback
) : RequestBase<RequestParamaterRegisterSubmit, ResponseRegisterSubmit>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The key to register under (empty, unless an account link issued one) and the device's id.</summary>
public sealed class RequestParamaterRegisterSubmit(string loginKey, string identificationId) : RequestParamaterBase
{
    readonly string login_key = loginKey;
    readonly string ebt_id = identificationId;
}

/// <summary>The answer to a registration or a login.</summary>
public sealed class ResponseRegisterSubmit : ResponseBase<ResponseRegisterData>;

/// <summary>The envelope around <see cref="RegisterSubmitData"/>.</summary>
public sealed class ResponseRegisterData : ResponseData<RegisterSubmitData>;

/// <summary>The player's only credential: never log or show it.</summary>
public sealed class RegisterSubmitData
{
    public string login_key = "";
}
