namespace TideLark.Net;

/// <summary>Logs in.</summary>
public sealed class RequestLoginSubmit(
    string uri,
    RequestParameterLoginSubmit parameter,
    Action<ResponseRegisterSubmit>? callback
) : RequestBase<RequestParameterLoginSubmit, ResponseRegisterSubmit>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The key, and whether the player agreed to the coin reset of a takeover.</summary>
public sealed class RequestParameterLoginSubmit(string loginKey, bool coinReset) : RequestParamaterBase
{
    readonly string login_key = loginKey;
    readonly string coin_reset_confirmation = coinReset ? "true" : "";
}
