namespace TideLark.Net;

/// <summary>Receives one present.</summary>
public sealed class RequestPresentReceive(
    string uri,
    RequestParameterPresentReceive parameter,
    Action<ResponsePresentReceive>? callback
) : RequestBase<RequestParameterPresentReceive, ResponsePresentReceive>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The present; a special receipt also names the item chosen for an exchange ticket.</summary>
public sealed class RequestParameterPresentReceive(UserPresentData userPresentData, bool isReceiveSpecial)
    : RequestParamaterBase
{
    readonly UserPresentData user_present_data = userPresentData;
    readonly bool is_Receive_Special = isReceiveSpecial;

    public override RequestForm ToForm()
    {
        var form = CreateCommonForm()
            .Add("present_no", user_present_data.present_no)
            .Add("present_type", user_present_data.present_type);
        return is_Receive_Special
            ? form.Add("item_id", user_present_data.item_id).Add("item_type", user_present_data.item_type)
            : form;
    }
}

/// <summary>The answer to the receipt of a present or a mission reward.</summary>
public sealed class ResponsePresentReceive : ResponseBase<ResponseDataPresentReceive>;

/// <summary>The envelope around <see cref="ResponseItemsInfoData"/>.</summary>
public sealed class ResponseDataPresentReceive : ResponseData<ResponseItemsInfoData>
{
    public bool IsLimitedTimeOver => status == GameApiStatus.ERR_PRESENT_LIMITED_TIME_OVER;
}
