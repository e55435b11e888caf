namespace TideLark.Net;

/// <summary>Makes a sphere from its recipe.</summary>
public sealed class RequestSphereMake(
    string uri,
    RequestParameterSphereMake parameter,
    Action<ResponseSphereMake>? callback
) : RequestBase<RequestParameterSphereMake, ResponseSphereMake>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The sphere to make.</summary>
public sealed class RequestParameterSphereMake(int sphereId) : RequestParamaterBase
{
    readonly int sphere_id = sphereId;
}

/// <summary>The answer to <see cref="RequestSphereMake"/>.</summary>
public sealed class ResponseSphereMake : ResponseBase<ResponseDataSphereMake>;

/// <summary>The envelope around <see cref="SphereMakeData"/>.</summary>
public sealed class ResponseDataSphereMake : ResponseData<SphereMakeData>;

/// <summary>Whether it was done.</summary>
public sealed class SphereMakeData
{
    public bool is_success;
}
