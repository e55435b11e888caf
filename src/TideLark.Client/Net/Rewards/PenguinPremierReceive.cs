namespace TideLark.Net;

/// <summary>Receives the premier pass's reward of the day.</summary>
public sealed class RequestPenguinPremierReceive(
    string uri,
    RequestNonParamater parameter,
    Action<ResponsePenguinPremierReceive>? callback
) : RequestBase<RequestNonParamater, ResponsePenguinPremierReceive>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The answer to <see cref="RequestPenguinPremierReceive"/>.</summary>
public sealed class ResponsePenguinPremierReceive : ResponseBase<ResponseDataPenguinPremierReceive>;

/// <summary>The envelope around <see cref="PenguinPremierReceive"/>.</summary>
public sealed class ResponseDataPenguinPremierReceive : ResponseData<PenguinPremierReceive>;

/// <summary>The reward, and the pass after the receipt.</summary>
public sealed class PenguinPremierReceive : ResponseItemsInfoData
{
    public PenguinPremierData? datas;
}
