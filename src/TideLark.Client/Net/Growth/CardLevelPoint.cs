namespace TideLark.Net;

/// <summary>Spends exp points on a card.</summary>
public sealed class RequestCardLevelPoint(
    string uri,
    RequestParameterCardLevelPoint parameter,
    Action<ResponseCardLevelPoint>? callback
) : RequestBase<RequestParameterCardLevelPoint, ResponseCardLevelPoint>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The card, the points of its own suit and the points that suit any card.</summary>
public sealed class RequestParameterCardLevelPoint(int cardId, int expPoint, int expPointAlmighty)
    : RequestParamaterBase
{
    readonly int card_id = cardId;
    readonly int exp_point = expPoint;
    readonly int exp_point_almighty = expPointAlmighty;
}

/// <summary>The answer to <see cref="RequestCardLevelPoint"/>.</summary>
public sealed class ResponseCardLevelPoint : ResponseBase<ResponseDataCardLevelPoint>;

/// <summary>The envelope around <see cref="CardLevelPoint"/>.</summary>
public sealed class ResponseDataCardLevelPoint : ResponseData<CardLevelPoint>;

/// <summary>The player's status afterwards.</summary>
public sealed class CardLevelPoint
{
    public UserStatusDataEntity? user;
}
