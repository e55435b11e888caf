namespace TideLark.Net;

/// <summary>Reads the player's premier passes.</summary>
public sealed class RequestPenguinPremier(
    string uri,
    RequestNonParamater parameter,
    Action<ResponsePenguinPremier>? callback
) : RequestBase<RequestNonParamater, ResponsePenguinPremier>(uri, parameter, callback);

/// <summary>The answer to <see cref="RequestPenguinPremier"/>.</summary>
public sealed class ResponsePenguinPremier : ResponseBase<ResponseDataPenguinPremier>;

/// <summary>The envelope around <see cref="PenguinPremier"/>.</summary>
public sealed class ResponseDataPenguinPremier : ResponseData<PenguinPremier>;

/// <summary>The passes, the current one first.</summary>
public sealed class PenguinPremier
{
    public List<PenguinPremierData> datas = [];
}
