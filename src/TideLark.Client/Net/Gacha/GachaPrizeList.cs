namespace TideLark.Net;

/// <summary>Draws a gacha; the address alone tells a single draw from a multiple one.</summary>
public sealed class RequestGachaPrizeList(
    string uri,
    RequestParameterGachaPrizeList parameter,
    Action<ResponseGachaPrizeList>? callback
) : RequestBase<RequestParameterGachaPrizeList, ResponseGachaPrizeList>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The gacha to draw.</summary>
public sealed class RequestParameterGachaPrizeList(int gachaId) : RequestParamaterBase
{
    readonly int gacha_id = gachaId;
}

/// <summary>The answer to <see cref="RequestGachaPrizeList"/>.</summary>
/// <remarks>
/// Like every answer it starts with an empty envelope, so an unread draw is one without data: the draw handler tests
/// for data and then neither applies nor reports anything.
/// </remarks>
public sealed class ResponseGachaPrizeList : ResponseBase<ResponseDataGachaPrizeList>;

/// <summary>The envelope around <see cref="GachaPrizeList"/>.</summary>
public sealed class ResponseDataGachaPrizeList : ResponseData<GachaPrizeList>;

/// <summary>The prizes in draw order, the gacha's state afterwards and any extra prizes.</summary>
public sealed class GachaPrizeList : ResponseItemsInfoData
{
    public List<GachaPrizeDataEntity> results = [];
    public List<UserGachaData> datas = [];
    public List<GachaPrizeDataEntity> bonus_list = [];
}
