namespace TideLark.Net;

/// <summary>Reserves a run of an event quest.</summary>
public sealed class RequestEventQuestStart(
    string uri,
    RequestParameterEventQuestStart parameter,
    Action<ResponseEventQuestStart>? callback
)
    : RequestBase<RequestParameterEventQuestStart, ResponseEventQuestStart>(
        uri,
        parameter,
        callback,
        HttpMethodType.POST
    );

/// <summary>Asks for the unfinished run of an event quest again.</summary>
public sealed class RequestEventQuestRestart(
    string uri,
    RequestNonParamater parameter,
    Action<ResponseEventQuestStart>? callback
) : RequestBase<RequestNonParamater, ResponseEventQuestStart>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The quest, the party and the guest.</summary>
public sealed class RequestParameterEventQuestStart(int questId, RequestParameterDeckInfo deck, string? friendId)
    : QuestStartParameter("quest_event_id", questId, deck, friendId);

/// <summary>The answer to <see cref="RequestEventQuestStart"/>.</summary>
public sealed class ResponseEventQuestStart : ResponseBase<ResponseDataEventQuestStart>;

/// <summary>The envelope around <see cref="EventQuestStart"/>.</summary>
public sealed class ResponseDataEventQuestStart : ResponseData<EventQuestStart>;

/// <summary>The reserved run of an event quest.</summary>
public sealed class EventQuestStart : QuestStartData
{
    public LogQuest? log_quest_event;

    public override LogQuest? Log => log_quest_event;
}
