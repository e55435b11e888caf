namespace TideLark.Net;

/// <summary>Lists what an exchange ticket in the present box can be exchanged for.</summary>
public sealed class RequestPresentTicketSelect(
    string uri,
    RequestParameterPresentTicketSelect parameter,
    Action<ResponsePresentTicketSelect>? callback
) : RequestBase<RequestParameterPresentTicketSelect, ResponsePresentTicketSelect>(uri, parameter, callback);

/// <summary>The ticket. This is the one request without a time stamp.</summary>
public sealed class RequestParameterPresentTicketSelect(UserPresentData userPresentData) : RequestParamaterBase
{
    readonly UserPresentData user_present_data = userPresentData;

    public override string ToQuery() => ToForm().ToQuery();

    public override RequestForm ToForm() =>
        new RequestForm()
            .Add("present_no", user_present_data.present_no)
            .Add("present_type", user_present_data.present_type);
}

/// <summary>The answer to <see cref="RequestPresentTicketSelect"/>.</summary>
public sealed class ResponsePresentTicketSelect : ResponseBase<ResponseDataPresentTicketSelectReceive>;

/// <summary>The envelope around <see cref="PresentTicketData"/>.</summary>
public sealed class ResponseDataPresentTicketSelectReceive : ResponseData<PresentTicketData>;

/// <summary>The choices.</summary>
public sealed class PresentTicketData
{
    public List<ReceiveItemList> datas = [];
}
