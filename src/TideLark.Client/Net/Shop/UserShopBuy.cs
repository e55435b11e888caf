namespace TideLark.Net;

/// <summary>Buys one line-up of a shop.</summary>
public sealed class RequestUserShopBuy(
    string uri,
    RequestParamaterUserShopBuy parameter,
    Action<ResponseUserShopBuy>? callback
) : RequestBase<RequestParamaterUserShopBuy, ResponseUserShopBuy>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The shop and the line-up.</summary>
public sealed class RequestParamaterUserShopBuy(int shopId, int lineUpNo) : RequestParamaterBase
{
    readonly int shop_id = shopId;
    readonly int line_up_no = lineUpNo;
}

/// <summary>The answer to <see cref="RequestUserShopBuy"/>.</summary>
public sealed class ResponseUserShopBuy : ResponseBase<ResponseDataUserShopBuy>;

/// <summary>The envelope around <see cref="UserShopBuy"/>.</summary>
public sealed class ResponseDataUserShopBuy : ResponseData<UserShopBuy>
{
    /// <summary>Unlike other answers, a purchase is valid with status 200 alone.</summary>
    public override bool Validation() => base.Validation() && status == STATUS_SUCCESS_200;
}

/// <summary>What the purchase cost and gave.</summary>
public sealed class UserShopBuy : ResponseItemsInfoData;
