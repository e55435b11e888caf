/*
 * Posts a medal sale whose form ToForm writes by hand, and reads the answer through the response
 * type that medal levelling and installing use too.
 */
namespace TideLark.Net;

/// <summary>Sells medals.</summary>
public sealed class RequestUserMedalSale(
    string uri,
    RequestParamaterUserMedalSale parameter,
    Action<ResponseUserMedalLvUp>? callback
) : RequestBase<RequestParamaterUserMedalSale, ResponseUserMedalLvUp>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The gold the sale yields and the medals sold.</summary>
public sealed class RequestParamaterUserMedalSale(int gold, ReqParamMedalNumbers medals) : RequestParamaterBase
{
    readonly int money = gold;
    readonly ReqParamMedalNumbers numbers = medals;

    /// <summary>
    /// The medal list goes out as JSON under medal_info, not under the name of its field.
    /// </summary>
    public override RequestForm ToForm() => CreateCommonForm().Add(nameof(money), money).AddJson("medal_info", numbers);
}
