namespace TideLark.Net;

/// <summary>Raises a card's grade.</summary>
public sealed class RequestCardGrade(
    string uri,
    RequestParameterCardGrade parameter,
    Action<ResponseCardGrade>? callback
) : RequestBase<RequestParameterCardGrade, ResponseCardGrade>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The card and the grade to reach.</summary>
public sealed class RequestParameterCardGrade(int cardId, int nextGrade) : RequestParamaterBase
{
    readonly int card_id = cardId;
    readonly int grade = nextGrade;
}

/// <summary>The answer to <see cref="RequestCardGrade"/>.</summary>
public sealed class ResponseCardGrade : ResponseBase<ResponseDataCardGrade>;

/// <summary>The envelope around <see cref="CardGradeData"/>.</summary>
public sealed class ResponseDataCardGrade : ResponseData<CardGradeData>;

/// <summary>Whether it was done.</summary>
public sealed class CardGradeData
{
    public bool is_success;
}
