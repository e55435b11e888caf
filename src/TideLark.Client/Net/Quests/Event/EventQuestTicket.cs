namespace TideLark.Net;

/// <summary>Skips an event quest with a ticket.</summary>
public sealed class RequestEventQuestTicket(
    string uri,
    RequestParameterEventQuestTicket parameter,
    Action<ResponseEventQuestTicket>? callback
)
    : RequestBase<RequestParameterEventQuestTicket, ResponseEventQuestTicket>(
        uri,
        parameter,
        callback,
        HttpMethodType.POST
    );

/// <summary>The quest to skip.</summary>
public sealed class RequestParameterEventQuestTicket(int questId) : RequestParamaterBase
{
    readonly int quest_event_id = questId;
}

/// <summary>The answer to <see cref="RequestEventQuestTicket"/>.</summary>
public sealed class ResponseEventQuestTicket : ResponseBase<ResponseDataEventQuestTicket>;

/// <summary>The envelope around <see cref="EventQuestTicket"/>.</summary>
public sealed class ResponseDataEventQuestTicket : ResponseData<EventQuestTicket>;

/// <summary>The skipped run of an event quest.</summary>
public sealed class EventQuestTicket : QuestTicketData
{
    public LogQuestTicket? log_quest_event;

    public override ITicketResult? TicketResult => log_quest_event;
}
