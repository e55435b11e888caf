namespace TideLark.Net;

/// <summary>Sets a sphere in a card's slot.</summary>
public sealed class RequestCardSphere(
    string uri,
    RequestParameterCardSphere parameter,
    Action<ResponseCardSphere>? callback
) : RequestBase<RequestParameterCardSphere, ResponseCardSphere>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The card and the slot, counted from 1.</summary>
public sealed class RequestParameterCardSphere(int cardId, int positionNo) : RequestParamaterBase
{
    readonly int card_id = cardId;
    readonly int position_no = positionNo;
}

/// <summary>The answer to <see cref="RequestCardSphere"/>.</summary>
public sealed class ResponseCardSphere : ResponseBase<ResponseDataCardSphere>;

/// <summary>The envelope around <see cref="CardSphereData"/>.</summary>
public sealed class ResponseDataCardSphere : ResponseData<CardSphereData>;

/// <summary>Whether it was done.</summary>
public sealed class CardSphereData
{
    public bool is_success;
}
