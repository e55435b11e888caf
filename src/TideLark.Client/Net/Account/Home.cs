namespace TideLark.Net;

/// <summary>Fetches what the home screen has on offer.</summary>
public sealed class RequestHome(string uri, RequestNonParamater parameter, Action<ResponseHome>? callback)
    : RequestBase<RequestNonParamater, ResponseHome>(uri, parameter, callback);

/// <summary>The answer to <see cref="RequestHome"/>.</summary>
public sealed class ResponseHome : ResponseBase<ResponseHomeData>;

/// <summary>The envelope around <see cref="ResponseHomeDataEntity"/>.</summary>
public sealed class ResponseHomeData : ResponseData<ResponseHomeDataEntity>;

/// <summary>What the home screen has on offer.</summary>
public sealed class ResponseHomeDataEntity
{
    public Schedule schedule = new();
}
