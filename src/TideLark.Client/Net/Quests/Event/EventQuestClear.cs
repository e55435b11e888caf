namespace TideLark.Net;

/// <summary>Reports how the battle of an event quest ended.</summary>
public sealed class RequestEventQuestClear(
    string uri,
    RequestParameterEventQuestClear parameter,
    Action<ResponseEventQuestClear>? callback
)
    : RequestBase<RequestParameterEventQuestClear, ResponseEventQuestClear>(
        uri,
        parameter,
        callback,
        HttpMethodType.POST
    );

/// <summary>The quest and the report of its battle.</summary>
public sealed class RequestParameterEventQuestClear(
    string code,
    int questId,
    int deckResultNum,
    int isFail,
    CheckBattleData log
) : QuestClearParameter("quest_event_id", code, questId, deckResultNum, isFail, log);

/// <summary>The answer to <see cref="RequestEventQuestClear"/>.</summary>
public sealed class ResponseEventQuestClear : ResponseBase<ResponseDataEventQuestClear>;

/// <summary>The envelope around <see cref="EventQuestClear"/>.</summary>
public sealed class ResponseDataEventQuestClear : ResponseData<EventQuestClear>;

/// <summary>The closed run of an event quest.</summary>
public sealed class EventQuestClear : QuestClearData
{
    public LogQuest? log_quest_event;

    public override LogQuest? Log => log_quest_event;
}
