namespace TideLark.Net;

/// <summary>Skips a tower floor with a ticket.</summary>
public sealed class RequestTowerQuestTicket(
    string uri,
    RequestParameterTowerQuestTicket parameter,
    Action<ResponseTowerQuestTicket>? callback
)
    : RequestBase<RequestParameterTowerQuestTicket, ResponseTowerQuestTicket>(
        uri,
        parameter,
        callback,
        HttpMethodType.POST
    );

/// <summary>The quest to skip.</summary>
public sealed class RequestParameterTowerQuestTicket(int questId) : RequestParamaterBase
{
    readonly int quest_id = questId;
}

/// <summary>The answer to <see cref="RequestTowerQuestTicket"/>.</summary>
public sealed class ResponseTowerQuestTicket : ResponseBase<ResponseDataTowerQuestTicket>;

/// <summary>The envelope around <see cref="TowerQuestTicket"/>.</summary>
public sealed class ResponseDataTowerQuestTicket : ResponseData<TowerQuestTicket>;

/// <summary>The skipped run of a tower floor.</summary>
public sealed class TowerQuestTicket : QuestTicketData
{
    public LogQuestTicket? log_quest_tower;

    public override ITicketResult? TicketResult => log_quest_tower;
}
