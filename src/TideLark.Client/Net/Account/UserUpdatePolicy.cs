namespace TideLark.Net;

/// <summary>Accepts the terms of use and the privacy policy.</summary>
public sealed class RequestUserUpdatePolicy(
    string uri,
    RequestParameterUserUpdatePolicy parameter,
    Action<ResponseUserStatus>? callback
) : RequestBase<RequestParameterUserUpdatePolicy, ResponseUserStatus>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The version accepted.</summary>
public sealed class RequestParameterUserUpdatePolicy(string version) : RequestParamaterBase
{
    readonly string checked_policy_version = version;
}
