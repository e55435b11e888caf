namespace TideLark.Net;

/// <summary>Skips a main quest with a ticket.</summary>
public sealed class RequestQuestTicket(
    string uri,
    RequestParameterQuestTicket parameter,
    Action<ResponseQuestTicket>? callback
) : RequestBase<RequestParameterQuestTicket, ResponseQuestTicket>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The quest to skip.</summary>
public sealed class RequestParameterQuestTicket(int questId) : RequestParamaterBase
{
    readonly int quest_id = questId;
}

/// <summary>The answer to <see cref="RequestQuestTicket"/>.</summary>
public sealed class ResponseQuestTicket : ResponseBase<ResponseDataQuestTicket>;

/// <summary>The envelope around <see cref="QuestTicket"/>.</summary>
public sealed class ResponseDataQuestTicket : ResponseData<QuestTicket>;

/// <summary>The skipped run of a main quest.</summary>
public sealed class QuestTicket : QuestTicketData
{
    public LogQuestTicket? log_quest;

    public override ITicketResult? TicketResult => log_quest;
}
