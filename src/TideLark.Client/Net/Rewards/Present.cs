namespace TideLark.Net;

/// <summary>Lists the present box.</summary>
public sealed class RequestPresent(string uri, RequestNonParamater parameter, Action<ResponsePresent>? callback)
    : RequestBase<RequestNonParamater, ResponsePresent>(uri, parameter, callback);

/// <summary>The answer to <see cref="RequestPresent"/>.</summary>
public sealed class ResponsePresent : ResponseBase<ResponseDataPresent>;

/// <summary>The envelope around <see cref="PresentData"/>.</summary>
public sealed class ResponseDataPresent : ResponseData<PresentData>;

/// <summary>The presents in the box.</summary>
public sealed class PresentData
{
    public List<UserPresentData> datas = [];
}
