namespace TideLark.Net;

/// <summary>Skips an Another quest with a ticket.</summary>
public sealed class RequestAnotherQuestTicket(
    string uri,
    RequestParameterAnotherQuestTicket parameter,
    Action<ResponseAnotherQuestTicket>? callback
)
    : RequestBase<RequestParameterAnotherQuestTicket, ResponseAnotherQuestTicket>(
        uri,
        parameter,
        callback,
        HttpMethodType.POST
    );

/// <summary>The quest to skip.</summary>
public sealed class RequestParameterAnotherQuestTicket(int questId) : RequestParamaterBase
{
    readonly int quest_another_id = questId;
}

/// <summary>The answer to <see cref="RequestAnotherQuestTicket"/>.</summary>
public sealed class ResponseAnotherQuestTicket : ResponseBase<ResponseDataAnotherQuestTicket>;

/// <summary>The envelope around <see cref="AnotherQuestTicket"/>.</summary>
public sealed class ResponseDataAnotherQuestTicket : ResponseData<AnotherQuestTicket>;

/// <summary>The skipped run of an Another quest.</summary>
public sealed class AnotherQuestTicket : QuestTicketData
{
    public LogQuestTicket? log_quest_another;

    public override ITicketResult? TicketResult => log_quest_another;
}
