namespace TideLark.Net;

/// <summary>Lists the presents already received.</summary>
public sealed class RequestPresentHistory(
    string uri,
    RequestNonParamater parameter,
    Action<ResponsePresentHistory>? callback
) : RequestBase<RequestNonParamater, ResponsePresentHistory>(uri, parameter, callback);

/// <summary>The answer to <see cref="RequestPresentHistory"/>.</summary>
public sealed class ResponsePresentHistory : ResponseBase<ResponseDataPresentHistory>;

/// <summary>The envelope around <see cref="PresentHistoryData"/>.</summary>
public sealed class ResponseDataPresentHistory : ResponseData<PresentHistoryData>;

/// <summary>The received presents, by kind.</summary>
public sealed class PresentHistoryData
{
    public List<UserPresentHistoryData> datas = [];
}

/// <summary>The received presents of one kind.</summary>
public sealed class UserPresentHistoryData
{
    public string user_id = "";
    public int present_type;
    public List<UserPresentData> present_history = [];
}
