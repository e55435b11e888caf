namespace TideLark.Net;

/// <summary>Skips an SP quest with a ticket.</summary>
public sealed class RequestSPQuestTicket(
    string uri,
    RequestParameterSPQuestTicket parameter,
    Action<ResponseSPQuestTicket>? callback
) : RequestBase<RequestParameterSPQuestTicket, ResponseSPQuestTicket>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The quest to skip.</summary>
public sealed class RequestParameterSPQuestTicket(int questId) : RequestParamaterBase
{
    readonly int quest_sp_id = questId;
}

/// <summary>The answer to <see cref="RequestSPQuestTicket"/>.</summary>
public sealed class ResponseSPQuestTicket : ResponseBase<ResponseDataSPQuestTicket>;

/// <summary>The envelope around <see cref="SPQuestTicket"/>.</summary>
public sealed class ResponseDataSPQuestTicket : ResponseData<SPQuestTicket>;

/// <summary>The skipped run of an SP quest.</summary>
public sealed class SPQuestTicket : QuestTicketData
{
    public LogQuestTicket? log_quest_sp;

    public override ITicketResult? TicketResult => log_quest_sp;
}
