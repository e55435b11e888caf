namespace TideLark.Net;

/// <summary>Lists the gachas on offer and where the player stands in each.</summary>
public sealed class RequestGachaList(string uri, RequestNonParamater parameter, Action<ResponseGachaList>? callback)
    : RequestBase<RequestNonParamater, ResponseGachaList>(uri, parameter, callback);

/// <summary>The answer to <see cref="RequestGachaList"/>.</summary>
public sealed class ResponseGachaList : ResponseBase<ResponseDataGachaList>;

/// <summary>The envelope around <see cref="GachaList"/>.</summary>
public sealed class ResponseDataGachaList : ResponseData<GachaList>;

/// <summary>The player's state of each gacha.</summary>
public sealed class GachaList
{
    public List<UserGachaData> datas = [];
}
